/*
 * Parents a character's attachments to the bones of its animator, and finds them by mount point
 * name. setCharacterBodyMountPointsInfoList gets one bone for each mount point from BoneOf, then
 * has Attach place all its objects there. The bones come from mainAnimator, so after a change of
 * model setNewAnimator has to be called before the attachments are parented again.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>A character's named attachment points, each on a bone.</summary>
public class bodyMountPointsSystem : Component
{
    public class bodyMountPointInfo
    {
        public string Name = "";
        public HumanBone boneToAttach;
        public HumanBone alternativeBoneToAttach;
        public List<objectPointInfo> objectPointInfoList = [];
    }

    public class objectPointInfo
    {
        public Transform objectTransform;
        public bool usePositionOffset;
        public Vec3 positionOffset;
        public bool useEulerOffset;
        public Vec3 eulerOffset;

        /// <summary>Keeps the local pose on moving to the bone, rather than the world pose.</summary>
        public bool setPreviousLocalValues;
    }

    public List<bodyMountPointInfo> bodyMountPointInfoList = [];
    public Animator mainAnimator;

    /// <summary>
    /// Gives only the first attachment of the mount point, and null if the name is unknown or its
    /// list is empty.
    /// </summary>
    public Transform getMountPointTransformByName(string mountPointName) =>
        bodyMountPointInfoList.Named(mountPointName, static point => point.Name)?.objectPointInfoList is [var first, ..]
            ? first.objectTransform
            : null;

    public void setNewAnimator(Animator animator) => mainAnimator = animator;

    /// <summary>Parents every attachment to its bone.</summary>
    public void setCharacterBodyMountPointsInfoList()
    {
        foreach (var point in bodyMountPointInfoList)
        {
            var bone = BoneOf(point);
            foreach (var attachment in point.objectPointInfoList)
                if (attachment.objectTransform != null)
                    Attach(attachment, bone);
        }
    }

    static void Attach(objectPointInfo attachment, Transform bone)
    {
        var attached = attachment.objectTransform;
        // Parenting comes first because the offsets are local to the bone. They replace the local
        // position or rotation rather than add to it.
        attached.SetParent(bone, keepWorldPose: !attachment.setPreviousLocalValues);
        if (attachment.usePositionOffset)
            attached.LocalPosition = attachment.positionOffset;
        if (attachment.useEulerOffset)
            attached.LocalEulerAngles = attachment.eulerOffset;
    }

    Transform BoneOf(bodyMountPointInfo point)
    {
        // The first bone that the model has wins: the chosen one, the alternative, then the hips.
        // A model with none of them gets the animator's own transform, so attachments still have a
        // parent.
        foreach (var choice in (HumanBone[])[point.boneToAttach, point.alternativeBoneToAttach, HumanBone.Hips])
            if (mainAnimator.GetBone(choice) is { } bone)
                return bone;

        Log.Warning(
            $"WARNING: No bone found on character body elements list for {point.Name} "
                + $"setting that character element inside the character model {mainAnimator.Object.Name}"
        );
        return mainAnimator.Transform;
    }
}
