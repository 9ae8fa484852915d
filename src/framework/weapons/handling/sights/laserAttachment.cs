/*
 * Casts a laser beam each frame and draws it as a two-point line. Where MayFollowCamera allows it,
 * a ray from the camera picks the point to meet; then the beam is cast from the emitter, and a
 * further ray checks that camera and laser reach the same object. If they do, a hit is kept and
 * can be marked by the dot; otherwise the line is drawn as a miss. The outcome stays in
 * sameObjectFound and steers the emitter in the next frame. Switch it through
 * setLaserEnabledState, which also finds the camera and resets the emitter, line and dot.
 */
using Tavrin.Characters;

namespace Tavrin.Weapons;

/// <summary>
/// A laser sight fitted as an attachment. While on it draws a beam from the weapon, turns the emitter so the beam meets
/// what the camera looks at, and marks the hit with a dot (or an icon on the HUD).
/// </summary>
public class laserAttachment : laser
{
    /// <summary>Units a beam that hits nothing reaches.</summary>
    const float MissLength = 1000;

    /// <summary>Units the dot stands off the surface, so that it is not hidden in it.</summary>
    const float DotStandOff = 0.01f;

    /// <summary>
    /// Shared by the camera's ray, the beam and the check ray, so that the objects they find can be
    /// compared.
    /// </summary>
    public LayerMask layer;
    public bool laserEnabled = true;

    /// <summary>How fast the emitter turns, as a blend factor per second.</summary>
    public float laserRotationSpeed = 20;
    /// <summary>
    /// Lifts only the recoil condition in MayFollowCamera; the others still hold.
    /// </summary>
    public bool alwaysLookInCameraDirection;
    public bool useLaserDot;
    public bool useLaserDotIconOnScreen;
    public bool sendMessageOnContact;
    public EventList contantFunctions = new();
    public bool sameObjectFound;
    public bool hittingSurface;
    public bool laserCanBeUsed;

    /// <summary>Shift of the hit point, per axis, along the up direction of <see cref="offsetReference"/>.</summary>
    public Vec3 hitPointOffset;
    public Transform offsetReference;
    public bool laserDotActive;
    public playerWeaponsManager weaponsManager;
    public playerWeaponSystem weaponManager;
    public IKWeaponSystem IkWeaponManager;
    public Transform mainCameraTransform;
    public SceneObject laserDot;
    public laserDotOnScreenSystem mainLaserDotOnScreenSystem;
    public RayHit hit;
    public Vec3 hitPointPosition;
    public float rayDistance;
    /// <summary>
    /// Not cleared when the beam misses, so leaving an object and coming back to it does not raise
    /// the contact events again unless another object was hit in between.
    /// </summary>
    public SceneObject lastObjectDetected;
    public Quat targetRotation;
    public Vec3 direction;
    public SceneObject objectDetectedByCamera;
    public SceneObject objectDetectedByLaser;
    public Vec3 hitPointCameraDirection;
    public Vec3 currentHitNormal;
    public Vec3 currentTransformPosition;
    public Vec3 currentCameraPosition;
    public Vec3 currentForwardDirection;
    public bool useForwardDirectionOnLaserAttachments;
    public bool firstPersonActive;
    public bool firstPersonViewFirstCheck;
    public bool componentsInitialized;

    bool UsesIcon => useLaserDotIconOnScreen && mainLaserDotOnScreenSystem != null;

    protected override void OnStart() => rayDistance = float.PositiveInfinity;

    /// <summary>
    /// Leaves componentsInitialized unset while there is no weaponManager, so a later call tries
    /// again. If no playerComponentsManager is found the flag is set all the same, and Beam then
    /// takes the camera from weaponManager.
    /// </summary>
    public void initializeComponents()
    {
        if (componentsInitialized || weaponManager == null)
            return;
        if (weaponManager.weaponsManager is { } manager && manager.Get<playerComponentsManager>() is { } directory)
            mainCameraTransform = directory.getPlayerCamera().mainCameraTransform;
        componentsInitialized = true;
    }

    public void setLaserEnabledState(bool state)
    {
        laserEnabled = state;
        initializeComponents();
        if (state && weaponsManager == null && weaponManager != null)
            weaponsManager = weaponManager.weaponsManager;
        if (lRenderer != null)
            lRenderer.Enabled = state;
        // Lines the emitter up with its parent at once, whereas TurnBack gets there over several
        // frames.
        Transform.LocalRotation = Quat.Identity;
        if (!state && useLaserDot)
            HideDot();
        // Makes MarkHit choose the dot's parent and layer anew at the next hit, even if the view
        // has not changed.
        firstPersonViewFirstCheck = false;
    }

    protected override void OnFrame()
    {
        if (laserEnabled)
            Beam();
    }

    void Beam()
    {
        if (weaponsManager != null)
            useForwardDirectionOnLaserAttachments = weaponsManager.isUseForwardDirectionOnLaserAttachmentsActive();
        // Picking up the camera takes this frame; following it starts with the next.
        if (mainCameraTransform == null)
        {
            if (weaponManager != null)
                mainCameraTransform = weaponManager.mainCameraTransform;
        }
        else
        {
            laserCanBeUsed = MayFollowCamera();
            (currentTransformPosition, currentCameraPosition) = (Transform.Position, mainCameraTransform.Position);
            if (laserCanBeUsed)
                FollowCameraPoint();
            else if (sameObjectFound)
            {
                TurnBack();
                // With null here CheckSameObject finds a match only where its own ray hits
                // nothing, so a beam cast along hitPointCameraDirection marks no hit once the
                // camera is not followed.
                objectDetectedByCamera = null;
            }
        }

        currentForwardDirection = useForwardDirectionOnLaserAttachments ? Transform.Forward : hitPointCameraDirection;
        CastBeam();
        // Has to come after CastBeam, because it may take back the hittingSurface just set there,
        // and before the choice below, which rests on that flag.
        CheckSameObject();
        if (hittingSurface)
            MarkHit();
        else
            MissEverything();
    }

    /// <summary>
    /// A null weaponManager or IkWeaponManager refuses, while a null weaponsManager merely skips
    /// the editing test.
    /// </summary>
    bool MayFollowCamera() =>
        weaponManager != null
        && IkWeaponManager != null
        && !weaponManager.weaponIsMoving()
        && (weaponManager.aimingInThirdPerson || weaponManager.carryingWeaponInFirstPerson)
        && !(weaponsManager != null && weaponsManager.editingWeaponAttachments)
        && (alwaysLookInCameraDirection || !weaponManager.isWeaponOnRecoil())
        && !IkWeaponManager.surfaceDetected
        && !IkWeaponManager.weaponInRunPosition
        && !IkWeaponManager.meleeAtacking;

    void FollowCameraPoint()
    {
        if (Physics.Raycast(currentCameraPosition, mainCameraTransform.Forward, out var seen, rayDistance, layer))
        {
            // Aims from the emitter, not the camera, so that the two rays meet. With the camera at
            // the origin seeing (0, 0, 10) and the emitter at (0.3, -0.4, 0), this is (-0.3, 0.4,
            // 10) normalized; a beam parallel to the view would land 0.5 units off.
            direction = (seen.Point - currentTransformPosition).Normalized;
            targetRotation = Quat.LookRotation(direction);
            objectDetectedByCamera = seen.Object;
            currentHitNormal = seen.Normal;
        }
        else
        {
            direction = mainCameraTransform.Forward;
            targetRotation = Quat.LookRotation(direction);
            objectDetectedByCamera = null;
        }
        hitPointCameraDirection = direction;
        // Still the answer of the last frame: after a mismatch CheckSameObject turns the emitter
        // to rest, and turning it here too would pull against that. At speed 20 and a frame of
        // 1/60 second the blend is 1/3, so 30 degrees left become 20.
        if (sameObjectFound)
            Transform.Rotation = Quat.Slerp(Transform.Rotation, targetRotation, Time.Delta * laserRotationSpeed);
    }

    /// <summary>
    /// Beam and CheckSameObject can both call this in one frame, which then takes two steps towards
    /// rest.
    /// </summary>
    void TurnBack()
    {
        targetRotation = Quat.Identity;
        Transform.LocalRotation = Quat.Slerp(Transform.LocalRotation, targetRotation, Time.Delta * laserRotationSpeed);
    }

    void CastBeam()
    {
        hittingSurface = Physics.Raycast(
            currentTransformPosition,
            currentForwardDirection,
            out hit,
            rayDistance,
            layer
        );
        if (!hittingSurface)
            return;

        hitPointPosition = hit.Point;
        if (hitPointOffset != Vec3.Zero && offsetReference != null)
        {
            // Each axis of the up direction is scaled by itself: with up (0, 1, 0) an offset of
            // (0, 0.2, 5) moves the point by (0, 0.2, 0).
            var up = offsetReference.Up;
            hitPointPosition += new Vec3(up.X * hitPointOffset.X, up.Y * hitPointOffset.Y, up.Z * hitPointOffset.Z);
        }
        if (hit.Object != lastObjectDetected)
        {
            lastObjectDetected = hit.Object;
            contantFunctions.RaiseIf(sendMessageOnContact && contantFunctions.Count > 0);
        }
        currentHitNormal = hit.Normal;
    }

    /// <summary>A beam that ends elsewhere than the camera's ray shows no hit, and the emitter turns back to rest.</summary>
    void CheckSameObject()
    {
        objectDetectedByLaser = Physics.Raycast(
            currentTransformPosition,
            hitPointCameraDirection,
            out var check,
            rayDistance,
            layer
        )
            ? check.Object
            : null;
        // Two nulls match as well: when neither ray hits anything the emitter goes on following
        // the view.
        sameObjectFound = objectDetectedByCamera == objectDetectedByLaser;
        if (sameObjectFound)
            return;
        hittingSurface = false;
        TurnBack();
    }

    void MarkHit()
    {
        lRenderer.SetPosition(0, currentTransformPosition);
        lRenderer.SetPosition(1, hitPointPosition);
        // The dot object is needed even when the icon is used, since without it this returns
        // before the icon is placed.
        if (!useLaserDot || laserDot == null)
            return;

        if (!laserDotActive)
            ShowDot();
        laserDot.Transform.SetPose(
            hitPointPosition + currentHitNormal * DotStandOff,
            Quat.LookRotation(currentHitNormal, Transform.Up)
        );
        bool firstPerson = weaponManager != null && weaponManager.carryingWeaponInFirstPerson;
        if (firstPerson != firstPersonActive || !firstPersonViewFirstCheck)
        {
            (firstPersonActive, firstPersonViewFirstCheck) = (firstPerson, true);
            if (weaponsManager != null)
            {
                laserDot.Transform.SetParent(firstPerson ? Transform.Parent : weaponsManager.temporalParentForWeapons);
                weaponsManager.setWeaponPartLayerFromCameraView(laserDot, firstPerson);
            }
        }
        if (UsesIcon)
            mainLaserDotOnScreenSystem.updateLaserDotPosition(hitPointPosition);
    }

    void MissEverything()
    {
        laserDistance = MissLength;
        lRenderer.SetPosition(0, currentTransformPosition);
        // While the camera is followed the line ends far along the camera's own ray, so it runs
        // towards the middle of the view; otherwise it goes straight out of the emitter.
        lRenderer.SetPosition(
            1,
            laserCanBeUsed
                ? currentCameraPosition + mainCameraTransform.Forward * MissLength
                : currentTransformPosition + Transform.Forward * MissLength
        );
        if (useLaserDot && laserDotActive)
            HideDot();
    }

    void ShowDot()
    {
        if (UsesIcon)
            mainLaserDotOnScreenSystem.setLasetDotIconActiveState(true);
        else
            laserDot.Active = true;
        laserDotActive = true;
    }

    /// <summary>
    /// Checks laserDot for null because setLaserEnabledState can call it with none assigned;
    /// ShowDot is reached only after MarkHit has made that check.
    /// </summary>
    void HideDot()
    {
        if (UsesIcon)
            mainLaserDotOnScreenSystem.setLasetDotIconActiveState(false);
        else if (laserDot != null)
            laserDot.Active = false;
        laserDotActive = false;
    }
}
