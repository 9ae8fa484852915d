namespace Tavrin.Characters;

/// <summary>One hand of <see cref="handsOnSurfaceIKSystem"/>.</summary>
public class handsToSurfaceInfo
{
    public string Name = "";
    public IKGoal IKGoal;
    public IKHint IKHint;
    public bool isRightHand;

    /// <summary>The elbow points halfway between this and the surface.</summary>
    public Transform raycastTransform;
    public List<multipleRayInfo> raycastTransformList = [];

    /// <summary>Shifts the wrist along the rays; negative keeps it off the surface.</summary>
    public float handSurfaceOffset;
    public float movementSpeed;
    public float walkingMovementSpeed;
    public float rotationSpeed;

    /// <summary>Leaves alone a surface that is nearer than this to <see cref="raycastTransform"/>.</summary>
    public bool useMinDistance;
    public float minDistance;

    public Transform noSurfaceHandPosition;
    public Transform noSurfaceElbowPosition;

    public float currentHandWeight;
    internal Vec3 currentHandPosition;
    internal Quat currentHandRotation = Quat.Identity;
    internal Vec3 currentElbowPosition;
}

/// <summary>A feeler that runs along its transform's forward.</summary>
public class multipleRayInfo
{
    public Transform raycastTransform;
    public float rayCastDistance;
    public bool raycastEnabled = true;
}
