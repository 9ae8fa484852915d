namespace Tavrin.Weapons;

/// <summary>One hand on a weapon: the weapon says where it should be and how firmly, and the IK driver takes it there.</summary>
public class IKWeaponsPosition
{
    public string Name = "";
    public Transform handTransform;
    public IKGoal limb;
    public bool handUsedInWeapon = true;
    public bool usedToDrawWeapon;

    /// <summary>The grip.</summary>
    public Transform position;

    /// <summary>A free transform that the hand follows whenever it is not on the grip.</summary>
    public Transform waypointFollower;

    /// <summary>The hand's way from rest to the weapon.</summary>
    public List<Transform> wayPoints = [];

    /// <summary>Units per second.</summary>
    public float handMovementSpeed = 2;
    public IKWeaponsPositionElbow elbowInfo = new();
    public bool useGrabbingHandID;
    public int grabbingHandID = 1;

    public float HandIKWeight;
    public float targetValue;

    /// <summary>The weights may fall but not rise: the hand stays free.</summary>
    public bool ignoreIKWeight;
    public bool handInPositionToAim;
    public Transform transformFollowByHand;

    internal Routine handMovementCoroutine;

    /// <summary>The steps of the hand's last walk to or from its grip, kept for the next.</summary>
    internal Steps handWalk;

    public bool IsRight => limb == IKGoal.RightHand;

    /// <summary>Leaves the hand where the grip is now, however the weapon moves on.</summary>
    public void Park()
    {
        waypointFollower.SetPose(position);
        transformFollowByHand = waypointFollower;
    }

    /// <summary>Puts the hand firmly on the grip at once.</summary>
    public void Seize()
    {
        waypointFollower.SetPose(position);
        HandIKWeight = targetValue = 1;
        transformFollowByHand = position;
    }

    /// <summary>Sets the weights of hand and elbow, and what they tend to.</summary>
    public void SetWeights(float weight) =>
        HandIKWeight = targetValue = elbowInfo.elbowIKWeight = elbowInfo.targetValue = weight;
}

/// <summary>Where the elbow of a weapon hand points.</summary>
public class IKWeaponsPositionElbow
{
    public string Name = "";
    public IKHint elbow;
    public Transform position;

    /// <summary>The parent that <see cref="position"/> returns to at each draw.</summary>
    public Transform elbowOriginalPosition;
    public float elbowIKWeight;
    public float targetValue;
}
