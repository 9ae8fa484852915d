using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>
/// The places a weapon takes in one view, held one way: alone, or as the right or the left of a pair. A move copies a
/// pose's <em>local</em> position and rotation, so each must share the parent that the weapon has when it takes it.
/// </summary>
public abstract class WeaponPoses
{
    public Transform aimPosition;
    public Transform aimRecoilPosition;
    public Transform walkPosition;
    public Transform walkRecoilPosition;

    /// <summary>The holster.</summary>
    public Transform keepPosition;
    public Transform crouchPosition;
    public Transform crouchRecoilPosition;
    public Transform runPosition;
    public Transform jumpStartPosition;
    public Transform jumpEndPosition;
    public Transform meleeAttackPosition;
    public Transform meleeAttackRaycastPosition;
    public Transform editAttachmentPosition;
    public Transform attachmentCameraPosition;

    /// <summary>Pulled back from a wall.</summary>
    public Transform surfaceCollisionPosition;

    /// <summary>Its forward axis is the ray that feels for walls.</summary>
    public Transform surfaceCollisionRayPosition;
    public float collisionRayDistance = 0.54f;
    public Transform lowerWeaponPosition;

    /// <summary>While not aimed, the weapon hangs from the drawing hand and the arms keep their animation.</summary>
    public bool deactivateIKIfNotAiming;
    public bool placeWeaponOnWalkPositionBeforeDeactivateIK = true;
    public List<Transform> deactivateIKDrawPath = [];

    /// <summary>In the space of the hand's mount point.</summary>
    public Transform weaponPositionInHandForDeactivateIK;

    /// <summary>The way out of the holster, ending at the walk pose. A keep takes it backwards.</summary>
    public List<Transform> keepPath = [];

    /// <summary>The weapon appears in the hand, which does not fetch it.</summary>
    public bool useQuickDrawKeepWeapon;
    public bool useBezierCurve;
    public BezierSpline spline;
    public float bezierDuration = 0.5f;
    public float lookDirectionSpeed = 11;

    /// <summary>Exactly two for a weapon held alone, one for each weapon of a pair.</summary>
    public List<IKWeaponsPosition> handsInfo = [];
    public bool handsInPosition;

    public bool useReloadMovement;
    public BezierSpline reloadSpline;
    public float reloadDuration = 1;
    public float reloadLookDirectionSpeed = 11;
}

/// <summary>The poses of a weapon as the right or the left one of a pair.</summary>
public class dualWeaponInfo : WeaponPoses
{
    public SceneObject firstPersonHandMesh;

    /// <summary>The weapon jumps to this side's holster before it is drawn.</summary>
    public bool placeWeaponOnKeepPositionSideBeforeDraw;
}
