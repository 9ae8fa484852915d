namespace Tavrin.SceneTools;

/// <summary>The eleven bones a humanoid ragdoll is made of, as the ragdoll builders take them.</summary>
public abstract class ragdollBones : Component
{
    public Transform pelvis;
    public Transform leftHips;
    public Transform leftKnee;
    public Transform rightHips;
    public Transform rightKnee;
    public Transform leftArm;
    public Transform leftElbow;
    public Transform rightArm;
    public Transform rightElbow;
    public Transform middleSpine;
    public Transform head;

    protected Transform[] ElevenBones =>
        [pelvis, leftHips, leftKnee, rightHips, rightKnee, leftArm, leftElbow, rightArm, rightElbow, middleSpine, head];

    /// <summary>Takes the eleven bones from a humanoid rig; a bone the rig lacks is left empty.</summary>
    public void TakeBonesOf(Animator rig)
    {
        (pelvis, middleSpine, head) = (Bone(HumanBone.Hips), Bone(HumanBone.Chest), Bone(HumanBone.Head));
        (leftHips, leftKnee) = (Bone(HumanBone.LeftUpperLeg), Bone(HumanBone.LeftLowerLeg));
        (rightHips, rightKnee) = (Bone(HumanBone.RightUpperLeg), Bone(HumanBone.RightLowerLeg));
        (leftArm, leftElbow) = (Bone(HumanBone.LeftUpperArm), Bone(HumanBone.LeftLowerArm));
        (rightArm, rightElbow) = (Bone(HumanBone.RightUpperArm), Bone(HumanBone.RightLowerArm));

        Transform Bone(HumanBone bone) => rig.GetBone(bone);
    }

    public bool checkAllBonesFound() => ElevenBones.All(bone => bone != null);
}
