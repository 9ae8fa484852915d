namespace Tavrin.Characters;

// How the character gets to where the step plays, and moves during it. Speeds are in units a second.
public partial class actionInfo
{
    public bool usePlayerWalkTarget;
    public Transform playerWalkTarget;

    /// <summary>As a share of the running speed.</summary>
    public float maxWalkSpeed = 1;
    public bool useWalkAtTheEndOfAction;
    public bool useRaycastToAdjustTargetTransform;
    public bool activateDynamicObstacleDetection;

    /// <summary>The ground that the walk, position and match targets are dropped onto.</summary>
    public LayerMask layerForRaycast;

    public bool setPlayerFacingDirection;
    public Transform playerFacingDirectionTransform;
    public bool adjustRotationAtOnce;
    public float maxRotationAmount = 1;
    public float minRotationAmount = 0.3f;

    /// <summary>Degrees off the facing at which the turn is done.</summary>
    public float minRotationAngle = 5;
    public bool adjustFacingDirectionBasedOnPlayerPosition;
    public Transform facingDirectionPositionTransform;

    public bool usePositionToAdjustPlayer;
    public Transform positionToAdjustPlayer;
    public float adjustPlayerPositionSpeed;
    public bool useRaycastToAdjustPositionToAdjustPlayer;

    public bool movePlayerOnDirection;

    /// <summary>In the character's own axes.</summary>
    public Vec3 movePlayerDirection;
    public float movePlayerOnDirectionRaycastDistance;
    public float movePlayerOnDirectionSpeed;
    public LayerMask movePlayerOnDirectionLayermask;
    public bool usePhysicsForceOnMovePlayer;
    public float physicsForceOnMovePlayer;

    /// <summary>As a share of the move's time.</summary>
    public float physicsForceOnMovePlayerDuration;
    public bool checkIfPositionReachedOnPhysicsForceOnMovePlayer;

    /// <summary>Root motion goes through the motor, and so collides. Otherwise it is written to the transform.</summary>
    public bool actionUsesMovement;
    public bool adjustRotationDuringMovement;

    /// <summary>Bends the root motion so that a part of the body meets <see cref="matchTargetTransform"/>.</summary>
    public bool adjustPlayerPositionRotationDuring;
    public MatchedPart mainAvatarTarget;
    public Transform matchTargetTransform;
    public Vec3 matchTargetPositionWeightMask;
    public float matchTargetRotationWeightMask;

    /// <summary>In normalised time of the clip, like <see cref="matchEndValue"/>.</summary>
    public float matchStartValue;
    public float matchEndValue;
    public bool useRaycastToAdjustMatchTransform;
    public bool matchPlayerRotation;
    public float matchPlayerRotationSpeed;
    public Transform playerTargetTransform;

    /// <summary>Slides to <see cref="matchTargetTransform"/> in place of any root motion.</summary>
    public bool useMovingPlayerToPositionTarget;
    public float movingPlayerToPositionTargetSpeed = 5;
    public float movingPlayerToPositionTargetDelay;

    /// <summary>Attaches an object to a bone, at the local pose of <see cref="bonePositionReference"/>.</summary>
    public bool setObjectParent;
    public HumanBone boneParent = HumanBone.Hips;
    public Transform objectToSetParent;
    public Transform bonePositionReference;
    public float waitTimeToParentObject;
    public float setObjectParentSpeed;
}
