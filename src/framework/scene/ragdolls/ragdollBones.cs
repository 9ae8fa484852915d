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

    public bool checkAllBonesFound() => ElevenBones.All(bone => bone != null);
}
