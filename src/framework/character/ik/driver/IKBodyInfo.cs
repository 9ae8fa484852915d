namespace Tavrin.Characters;

/// <summary>One limb of a body pose: a hand or foot goal, or an elbow or knee hint.</summary>
public class IKBodyInfo
{
    public string Name = "";
    public bool IKBodyPartEnabled = true;
    public Transform targetToFollow;
    public IKGoal IKGoal;

    /// <summary>The limb yields to whatever else needs the hands.</summary>
    public bool isHand;
    public bool useIKHint;
    public IKHint IKHint;

    public float weightLerpSpeed;
    public float limbsMovementSpeed;

    /// <summary>Drifts on a sine, or else on a cosine.</summary>
    public bool useSin = true;
    public float limbMovementAmount;

    /// <summary>Radians per second of the drift, without and with movement input.</summary>
    public float limbVerticalMovementSpeed,
        slowLimbVerticalMovementSpeed = 0.2f;

    /// <summary>How far the limb trails the movement: X limits its local x, and Y its local z.</summary>
    public Vec2 minClampPosition,
        maxClampPosition;

    internal bool bodyPartBusy;
    internal float currentIKWeight;
    internal float IKBodyWeigthTarget;
    internal Vec3 IKGoalPosition;
    internal Quat IKGoalRotation = Quat.Identity;
    internal Vec3 originalPosition;
    internal float posTargetY;
}
