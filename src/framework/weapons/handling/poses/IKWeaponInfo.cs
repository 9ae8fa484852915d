/*
 * Holds the settings of one weapon for one view, on top of the poses it inherits from WeaponPoses.
 * The inherited poses serve the weapon held alone; two dualWeaponInfo objects carry further sets
 * of the same poses for the right and the left of a pair, and Side picks between them. Switches
 * and speeds declared here are stored once per weapon, so both sides of a pair share them, while
 * whatever WeaponPoses declares can differ by side. Many speeds and amounts have no initial value
 * and start at 0, so a switch and the values that go with it have to be set together.
 */
namespace Tavrin.Weapons;

/// <summary>How a weapon is held in one view. Movement speeds are fractions of the move per second, unless said.</summary>
public class IKWeaponInfo : WeaponPoses
{
    public SceneObject weapon;

    /// <summary>Units per second.</summary>
    public float drawWeaponMovementSpeed = 2;
    /// <summary>
    /// Starts at 0, which as a fraction per second means no progress, so it needs a value before
    /// the move can end.
    /// </summary>
    public float aimMovementSpeed;

    public bool checkSurfaceCollision;
    /// <summary>
    /// At 10 a tenth of the move is done in 0.01 seconds and the whole of it in 0.1.
    /// </summary>
    public float collisionMovementSpeed = 10;
    public bool hideCursorOnCollision;

    public bool useSwayInfo = true;
    public bool useRunPosition;
    public float runMovementSpeed = 10;
    public bool hideCursorOnRun;
    /// <summary>
    /// Both changeFovSpeed and newFovOnRun start at 0, so switching this on calls for setting the
    /// two of them.
    /// </summary>
    public bool useNewFovOnRun;
    public float changeFovSpeed;
    public float newFovOnRun;

    public bool useJumpPositions;
    public float jumpStartMovementSpeed = 3;
    public float jumpEndtMovementSpeed = 3;
    public float resetJumpMovementSped = 3;
    public float delayAtJumpEnd = 0.4f;

    public bool useCrouchPosition;
    public float crouchMovementSpeed = 5;

    public bool useSightPosition;
    /// <summary>
    /// This pose and its recoil are not part of WeaponPoses, so a dualWeaponInfo has no counterpart
    /// to them.
    /// </summary>
    public Transform sightPosition;
    public Transform sightRecoilPosition;

    public bool canRunWhileCarrying = true;
    public bool canRunWhileAiming = true;
    public bool useNewCarrySpeed;
    public float newCarrySpeed;
    public bool useNewAimSpeed;
    public float newAimSpeed;
    public bool useNewIdleID;
    public int newIdleID;

    public bool weaponHasRecoil = true;

    /// <summary>At 1 the kick takes half a second.</summary>
    public float recoilSpeed = 5;
    /// <summary>
    /// At 4 this move takes a quarter of a second, against a tenth for the kick at the default
    /// recoilSpeed of 5.
    /// </summary>
    public float endRecoilSpeed = 4;
    public bool useExtraRandomRecoil;
    public bool useExtraRandomRecoilPosition = true;
    public Vec3 extraRandomRecoilPosition;
    public bool useExtraRandomRecoilRotation = true;
    public Vec3 extraRandomRecoilRotation;

    public bool useMeleeAttack;
    public bool useCustomMeleeAttackLayer;
    public LayerMask customMeleeAttackLayer;

    /// <summary>Strike at the first thing found around the origin, not straight ahead.</summary>
    public bool useCapsuleRaycast;
    public float meleeAttackStartMovementSpeed;
    public float meleeAttackEndMovementSpeed;
    public float meleeAttackEndDelay;
    public float meleeAttackRaycastDistance;

    /// <summary>Everything this near the point struck is hurt.</summary>
    public float meleeAttackRaycastRadius;
    public float meleeAttackDamageAmount;
    public bool meleeAttackIgnoreShield;
    public bool useMeleeAttackShakeInfo;
    public bool applyMeleeAtackForce;
    public float meleeAttackForceAmount;
    public ForceMode meleeAttackForceMode;
    public bool meleeAttackApplyForceToVehicles;
    public float meleAttackForceToVehicles;
    public bool useMeleeAttackSound;
    public AudioClip meleeAttackSurfaceSound;
    public AudioClip meleeAttackAirSound;
    public bool useMeleeAttackParticles;
    public SceneObject meleeAttackParticles;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;
    public bool useActionSystemForMeleeAttack;
    public string meleeAttackActionName = "";

    public bool hasAttachments;
    public SceneObject leftHandMesh;
    public SceneObject extraLeftHandMesh;
    public Transform leftHandEditPosition;
    public Transform leftHandParent;
    public Transform extraLeftHandMeshParent;
    public float editAttachmentMovementSpeed = 2;
    public float editAttachmentHandSpeed = 6;
    public bool usingSecondPositionForHand;
    public Transform secondPositionForHand;

    /// <summary>The aimed weapon pitches about a point of its own, on top of the bend of the back.</summary>
    public bool useWeaponRotationPoint;
    public Transform weaponRotationPoint;

    /// <summary>A child of the rotation point, and the weapon's parent while it is aimed.</summary>
    public Transform weaponRotationPointHolder;
    public Transform weaponRotationPointHeadLookTarget;
    public weaponRotationPointInfo rotationPointInfo = new();
    public Transform weaponPivotPoint;

    public bool canBeUsedAsDualWeapon;
    public bool dualWeaponActive;
    public bool usedOnRightHand;
    /// <summary>
    /// Created with the weapon, so Side does not return null unless this is overwritten, though the
    /// transforms inside stay null until assigned.
    /// </summary>
    public dualWeaponInfo rightHandDualWeaopnInfo = new();
    public dualWeaponInfo leftHandDualWeaponInfo = new();
    public float changeOneOrTwoHandWieldSpeed = 5;
    public bool usingWeaponAsOneHandWield;

    public bool useCustomThirdPersonAimActive;
    public string customDefaultThirdPersonAimRightStateName = "";
    public string customDefaultThirdPersonAimLeftStateName = "";

    /// <summary>Draw and keep by playing character actions.</summary>
    public bool useDrawKeepWeaponAnimation;
    public string drawWeaponActionName = "";
    public string keepWeaponActionName = "";
    public float delayToPlaceWeaponOnHandOnDrawAnimation = 1;
    public float delayToPlaceWeaponOnKeepAnimation = 1;

    /// <summary>
    /// Returns the stored object itself and not a copy, so a change made through the result, such
    /// as Side(true).handsInPosition = true, stays in the weapon's right-hand poses.
    /// </summary>
    public dualWeaponInfo Side(bool right) => right ? rightHandDualWeaopnInfo : leftHandDualWeaponInfo;
}
