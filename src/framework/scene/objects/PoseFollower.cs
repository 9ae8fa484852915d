using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Copies another object's world position and rotation.</summary>
public abstract class PoseFollower : Component
{
    public bool followObjectActive = true;

    /// <summary>It can be changed later only if there was one at start.</summary>
    public Transform objectToFollow;
    public bool followPosition = true;
    public bool followRotation = true;

    /// <summary>What is moved; this object when empty.</summary>
    public Transform mainTransform;

    bool? objectToFollowLocated;

    protected bool IsFollowing => followObjectActive && objectToFollowLocated == true;

    protected override void OnStart() => initializeComponents();

    public void initializeComponents() => objectToFollowLocated ??= objectToFollow != null;

    public void updatePositionOnce()
    {
        if (objectToFollow == null)
            return;

        var moved = mainTransform.Or(Transform);
        if (followPosition)
            moved.Position = objectToFollow.Position;
        if (followRotation)
            moved.Rotation = objectToFollow.Rotation;
    }

    public void setFollowObjectActiveState(bool state) => followObjectActive = state;

    public void setEnabledState(bool state) => Enabled = state;

    public void setObjectToFollow(Transform newObject) => objectToFollow = newObject;
}
