namespace Tavrin.Melee;

// How the object is held.
public partial class grabPhysicalObjectSystem
{
    /// <summary>The hand and movement settings of one carry, as they were when it began.</summary>
    public record grabPhysicalObjectInfo(
        SceneObject objectToGrab,
        bool IKSystemEnabled,
        bool changeAnimationSpeed,
        float animationSpeed,
        bool setNewMovementTreeID,
        int newMovementTreeID,
        bool applyAnimatorVelocityWithoutMoving,
        Transform rightHandPosition,
        Transform lefHandPosition,
        bool useRightHand,
        bool useLeftHand,
        bool useRightElbow,
        bool useLeftElbow,
        Transform rightElbowPosition,
        Transform lefElbowPosition,
        bool useRightHandForObjectParent,
        bool useAnimationGrabbingHand,
        int rightGrabbingHandID,
        int leftGrabbingHandID
    );

    /// <summary>The size and centre that the carrier's carry collider takes.</summary>
    public Vec3 colliderScale,
        colliderOffset;

    /// <summary>Hangs the object from a free node that follows the carry place, not from the character.</summary>
    public bool carryObjectOutOfPlayerBody;

    /// <summary>Limits the carrier's walk speed to <see cref="animationSpeed"/>.</summary>
    public bool changeAnimationSpeed;
    public float animationSpeed = 1;
    public bool setNewMovementTreeID;
    public int newMovementTreeID;
    public bool applyAnimatorVelocityWithoutMoving;

    public bool checkViewToGrabObject;
    public bool canBeGrabbedOnFirstPerson = true;
    public bool canBeGrabbedOnThirdPerson = true;

    /// <summary>The object copies this node's local pose under whatever it hangs from.</summary>
    public Transform referencePosition;
    public bool useReferencePositionForEveryView;
    public Transform referencePositionThirdPerson;
    public Transform referencePositionFirstPerson;

    public Transform referencePositionToKeepObject;
    public bool useBoneToKeepObject;
    public HumanBone boneToKeepObject = HumanBone.Hips;
    public bool useMountPointToKeepObject;
    public string mountPointTokeepObjectName = "";

    /// <summary>The hands reach for the object. Otherwise it hangs from one of them.</summary>
    public bool IKSystemEnabled = true;
    public bool useRightHandForObjectParent = true;
    public bool useRightHand = true;
    public bool useLeftHand = true;
    public Transform rightHandPosition;
    public Transform lefHandPosition;
    public bool useRightElbow;
    public bool useLeftElbow;
    public Transform rightElbowPosition;
    public Transform lefElbowPosition;
    public bool useAnimationGrabbingHand;
    public int rightGrabbingHandID;
    public int leftGrabbingHandID;

    public bool isCanBeGrabbedOnFirstPersonEnabled() => canBeGrabbedOnFirstPerson;

    public bool isCanBeGrabbedOnThirdPersonEnabled() => canBeGrabbedOnThirdPerson;

    public bool isUseReferencePositionForEveryViewActive() => useReferencePositionForEveryView;

    public Transform getReferencePosition() => referencePosition;

    public Transform getReferencePositionThirdPerson() => referencePositionThirdPerson;

    public Transform getReferencePositionFirstPerson() => referencePositionFirstPerson;

    internal bool MayBeCarriedIn(bool firstPerson) =>
        !checkViewToGrabObject || (firstPerson ? canBeGrabbedOnFirstPerson : canBeGrabbedOnThirdPerson);

    internal Transform ReferenceFor(bool firstPerson) =>
        !useReferencePositionForEveryView ? referencePosition
        : firstPerson ? referencePositionFirstPerson
        : referencePositionThirdPerson;

    grabPhysicalObjectInfo Describe() =>
        new(
            objectToGrabParent,
            IKSystemEnabled,
            changeAnimationSpeed,
            animationSpeed,
            setNewMovementTreeID,
            newMovementTreeID,
            applyAnimatorVelocityWithoutMoving,
            rightHandPosition,
            lefHandPosition,
            useRightHand,
            useLeftHand,
            useRightElbow,
            useLeftElbow,
            rightElbowPosition,
            lefElbowPosition,
            useRightHandForObjectParent,
            useAnimationGrabbingHand,
            rightGrabbingHandID,
            leftGrabbingHandID
        );
}
