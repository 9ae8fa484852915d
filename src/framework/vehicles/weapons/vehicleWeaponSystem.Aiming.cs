/*
 * Turns the view or the cursor into a pitch for the barrel, a yaw for the base and a direction for
 * shots. getCameraInfo supplies the view and prepares the cursor; getWeaponBaseRotation then picks
 * the aim source, calling MoveCursorAim when the cursor steers, and limits the angles.
 * setVehicleWeaponCameraDirection reads currentMainCameraPosition, so it depends on the aim worked
 * out before it. Showing and hiding the cursor share weaponCursorDisabled and lastTimeFired.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Vehicles;

// Where the weapons point: the aim pivot follows the camera, or a cursor that the player moves; the base turns in yaw
// and the barrel in pitch within their windows; the cursor takes each weapon's reticle and may hide between shots.
public partial class vehicleWeaponSystem
{
    public Transform vehicleCameraTransform;
    public Transform mainCameraTransform;

    /// <summary>The vehicle camera's current view turns with the player's look input.</summary>
    public bool currentCameraUseRotationInput;
    /// <summary>
    /// Remembers that the last pass did not aim by a free, turning camera, so that the cursor is
    /// centred once on the way back rather than on each pass.
    /// </summary>
    public bool usingCameraWithNoInput;
    public bool playerCameraIsLocked;

    /// <summary>Its forward is the aim: the vehicle camera, or the cursor-steered pivot.</summary>
    public Transform currentWeaponDirection;

    /// <summary>Where aimed shots start.</summary>
    public Vec3 currentMainCameraPosition;

    /// <summary>Where aimed shots go; not of unit length under the cursor.</summary>
    public Vec3 projectileDirectionToLook;
    /// <summary>
    /// The point aimed at under the cursor; a surface's place to shoot, when it has one, replaces
    /// the point the ray met.
    /// </summary>
    public Vec3 pointTargetPosition;
    public bool pointTargetPositionFound;
    public bool pointTargetPositionSurfaceFound;
    /// <summary>
    /// The surface of the last pass, kept so that its place to shoot is looked up only when the
    /// surface changes.
    /// </summary>
    public SceneObject currentDetectedSurface;
    public SceneObject currentTargetDetected;
    public Transform currentTargetToAim;
    public Vec3 targetDirection;
    public Quat targetRotation = Quat.Identity;

    /// <summary>Yaw and pitch toward the cursor's target, in degrees.</summary>
    public Vec2 lookAngle;
    public Quat noInputWeaponDirectionTargetRotation = Quat.Identity;

    /// <summary>The barrel's pitch and the base's yaw, in degrees.</summary>
    public float rotationX;
    public float rotationY;

    /// <summary>The aim's pitch lies within the barrel's window.</summary>
    public bool aimingCorrectly;

    /// <summary>The base's target angles: yaw only.</summary>
    public Vec3 baseXTargetRotation;

    /// <summary>The barrel's target angles: pitch only.</summary>
    public Vec3 baseYTargetRotation;

    public RectTransform weaponCursor;
    public RawImage weaponCursorImage;
    public playerHUDManager.vehicleHUDElements currentHUDElements;
    public bool usingCustomReticle;
    public bool weaponCursorDisabled;
    /// <summary>
    /// Cursor size at the last setup, taken off the screen size to get the two limits below.
    /// </summary>
    public Vec2 currentLockedCameraCursorSize;

    /// <summary>The cursor's reach on screen, in pixels.</summary>
    public float horizontaLimit;
    public float verticalLimit;
    public Vec2 axisValues;
    public float horizontalMouse;
    public float verticalMouse;
    public float posX;
    public float posY;
    public Vec3 newCameraPosition;

    /// <summary>
    /// Also centres the cursor and measures its limits again, so a change of view drops any offset
    /// the player had given it.
    /// </summary>
    public void getCameraInfo(Transform cameraTransform, bool useRotationInput)
    {
        vehicleCameraTransform = mainCameraTransform = cameraTransform;
        currentCameraUseRotationInput = useRotationInput;
        getWeaponCursorElements();
    }

    /// <summary>
    /// Picks the transform whose forward is the aim, then splits that direction into yaw for the
    /// base and pitch for the barrel. An angle outside its window leaves the last accepted one in
    /// place.
    /// </summary>
    void getWeaponBaseRotation()
    {
        playerCameraIsLocked = playerCameraManager != null && !playerCameraManager.isCameraTypeFree();
        if (!playerCameraIsLocked && currentCameraUseRotationInput)
        {
            currentWeaponDirection = vehicleCameraTransform;
            if (mainCameraTransform != null)
                currentMainCameraPosition = mainCameraTransform.Position;
            if (usingCameraWithNoInput)
            {
                resetWeaponCursorPosition();
                usingCameraWithNoInput = false;
            }
        }
        else
        {
            usingCameraWithNoInput = true;
            currentWeaponDirection = noInputWeaponDirection;
            if (playerCameraIsLocked)
            {
                // Stays false after the lock ends, until getCameraInfo passes a new value; the
                // cursor goes on steering until then.
                currentCameraUseRotationInput = false;
                vehicleCameraTransform = mainCameraTransform = playerCameraManager.lockedCameraPosition;
            }
            if (weaponCursor != null)
            {
                // A weapon that fires forward ignores the cursor, which is held at the centre
                // while the camera gives the aim.
                if (currentWeapon.fireWeaponForward)
                {
                    currentWeaponDirection = vehicleCameraTransform;
                    if (mainCameraTransform != null)
                        currentMainCameraPosition = mainCameraTransform.Position;
                    resetWeaponCursorPosition();
                }
                else if (canRotateWeaponsWithNoCameraInput && !GamePaused)
                    MoveCursorAim();
            }
        }

        if (currentWeaponDirection == null || weaponLookDirection == null)
            return;

        // Set in world space but read back as local angles, so the windows below are relative to
        // the pivot's parent.
        weaponLookDirection.Rotation = Quat.LookRotation(currentWeaponDirection.Forward);
        var angles = weaponLookDirection.LocalEulerAngles;
        // The window wraps through zero: with minimumX 30 and maximumX 330, pitches of 10 and 350
        // are accepted, while 90 keeps the old rotationX and clears aimingCorrectly.
        if (angles.X <= minimumX || angles.X >= maximumX)
            (rotationX, aimingCorrectly) = (angles.X, true);
        else
            aimingCorrectly = false;
        // Yaw has the same kind of window but does not affect aimingCorrectly.
        if (angles.Y <= minimumY || angles.Y >= maximumY)
            rotationY = angles.Y;
        baseXTargetRotation = new(0, rotationY, 0);
        baseYTargetRotation = new(rotationX, 0, 0);
    }

    bool GamePaused => playerInput != null && playerInput.isGameManagerPaused();

    // The cursor moves with the look axes, and the aim pivot turns toward what lies under it.
    void MoveCursorAim()
    {
        axisValues = actionManager != null ? actionManager.getPlayerMouseAxis() : Vec2.Zero;
        (horizontalMouse, verticalMouse) = (axisValues.X, axisValues.Y);
        // Not scaled by frame time: the axis values count as movement for this one call.
        var moved = weaponCursor.AnchoredPosition + axisValues * weaponCursorMovementSpeed;
        // These limits are offsets either side of the anchor and must not be negative, since
        // Math.Clamp throws when the lower bound exceeds the upper.
        if (useWeaponCursorScreenLimit)
            weaponCursor.AnchoredPosition = new(
                Math.Clamp(moved.X, -weaponCursorHorizontalLimit, weaponCursorHorizontalLimit),
                Math.Clamp(moved.Y, -weaponCursorVerticalLimit, weaponCursorVerticalLimit)
            );
        else
        {
            weaponCursor.AnchoredPosition = moved;
            var screen = weaponCursor.Position;
            var size = weaponCursor.Size;
            // A cursor 64 wide on a screen 1920 wide has a limit of 1856 and stays between 64 and
            // 1856. Math.Max keeps the upper bound from falling below the lower on a very small
            // screen, where Math.Clamp would throw.
            posX = Math.Clamp(screen.X, size.X, Math.Max(size.X, horizontaLimit));
            posY = Math.Clamp(screen.Y, size.Y, Math.Max(size.Y, verticalLimit));
            weaponCursor.Position = new(posX, posY, 0);
        }
        // By now the cursor has moved; without a camera only the turning of the pivot is left out.
        if (mainCamera == null || currentWeaponDirection == null)
            return;

        var ray = mainCamera.ScreenToRay(weaponCursor.Position.XY);
        newCameraPosition = ray.Origin;
        SceneObject surface = null;
        if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, layers: weaponCursorRaycastLayer, triggers: false))
        {
            pointTargetPositionFound = false;
            // The ray may meet this vehicle first; a weapon that asks for it looks past the body
            // to what lies behind.
            if (
                PartOfVehicle(hit.Collider)
                && currentWeapon.useRaycastAllToCheckSurfaceFound
                && !currentWeapon.fireWeaponForward
            )
            {
                if (
                    FirstBeyondVehicle(ray.Origin, ray.Direction, currentWeapon.maxDistanceToRaycastAll, out var beyond)
                )
                    (pointTargetPosition, surface) = (beyond.Point, beyond.Object);
                else
                    surface = currentDetectedSurface;
            }
            else
                (pointTargetPositionFound, pointTargetPosition, surface) = (true, hit.Point, hit.Object);
        }
        else
            pointTargetPosition = new(ray.Origin.X, currentWeaponDirection.Position.Y, ray.Origin.Z);
        pointTargetPositionSurfaceFound = surface != null;

        // A null surface also counts as a change and clears the target.
        if (surface != currentDetectedSurface)
        {
            currentDetectedSurface = currentTargetDetected = surface;
            currentTargetToAim = surface != null ? applyDamage.getPlaceToShoot(surface) : null;
        }
        // Read on each pass, so the aim follows a target that moves while the surface stays the
        // same.
        if (currentTargetToAim != null)
            pointTargetPosition = currentTargetToAim.Position;

        targetDirection = pointTargetPosition - currentWeaponDirection.Position;
        targetRotation = Quat.LookRotation(targetDirection);
        var angles = targetRotation.EulerAngles;
        // Stored yaw first, whereas Quat.Euler takes pitch first, hence the swapped order below;
        // roll is dropped.
        lookAngle = new(angles.Y, angles.X);
        noInputWeaponDirectionTargetRotation = Quat.Euler(lookAngle.Y, lookAngle.X, 0);
        // Covers only part of the remaining angle on each pass, so the pivot trails the cursor and
        // a higher speed closes the gap sooner.
        if (noInputWeaponDirection != null)
            noInputWeaponDirection.Rotation = Quat.Slerp(
                noInputWeaponDirection.Rotation,
                noInputWeaponDirectionTargetRotation,
                noCameraInputWeaponRotationSpeed * Time.Delta
            );
        // Under the cursor this field carries the target point, which
        // setVehicleWeaponCameraDirection turns into a direction.
        currentMainCameraPosition = pointTargetPosition;
    }

    void setVehicleWeaponCameraDirection()
    {
        if (mainCameraTransform != null)
            projectileDirectionToLook = mainCameraTransform.Forward;
        // With the cursor's target at (0, 0, 30) and the pivot at (0, 2, 0), the result is (0, -2,
        // 30), about 30.07 long, so normalise it before using it as a unit direction.
        if (!currentCameraUseRotationInput && weaponLookDirection != null)
            projectileDirectionToLook = currentMainCameraPosition - weaponLookDirection.Position;
    }

    /// <summary>Finds the driver's cursor and how far it may go on this screen.</summary>
    public void getWeaponCursorElements()
    {
        if (vehicleHUDInfoManager == null || vehicleHUDInfoManager.getVehicleCursor() == null)
            return;

        // Looked up once and kept; later calls only centre the cursor and measure the limits
        // again.
        if (weaponCursor == null)
        {
            var cursor = vehicleHUDInfoManager.getVehicleCursor();
            weaponCursor = RectTransform.Of(cursor);
            weaponCursorImage = cursor.Get<RawImage>();
            currentHUDElements = vehicleHUDInfoManager.hudElements;
        }
        resetWeaponCursorPosition();
        currentLockedCameraCursorSize = weaponCursor.Size;
        // Taken from the screen size at this moment; a later resize counts only after the next
        // call.
        horizontaLimit = Screen.Width - currentLockedCameraCursorSize.X;
        verticalLimit = Screen.Height - currentLockedCameraCursorSize.Y;
    }

    public void resetWeaponCursorPosition()
    {
        if (weaponCursor != null)
            weaponCursor.AnchoredPosition = Vec2.Zero;
    }

    /// <summary>The current weapon's own reticle, or the HUD's own once a weapon with a reticle has been used.</summary>
    public void checkCurrentWeaponCustomReticle()
    {
        // weaponCursorImage is filled by getWeaponCursorElements, so nothing changes before the
        // cursor has been found.
        if (weaponCursorImage == null || !currentWeaponLocated)
            return;

        var weapon = currentWeapon;
        if (weapon.useCustomReticle)
        {
            weaponCursorImage.Texture = weapon.customReticle;
            // Colour and size change only if the weapon asks for it; otherwise the cursor keeps
            // those it has.
            if (weapon.useCustomReticleColor)
                weaponCursorImage.Color = weapon.customReticleColor;
            if (weapon.useCustomReticleSize)
                weaponCursor.SizeDelta = weapon.customReticleSize;
            usingCustomReticle = true;
        }
        else if (usingCustomReticle && currentHUDElements != null)
        {
            weaponCursorImage.Texture = currentHUDElements.defaultVehicleCursor;
            weaponCursorImage.Color = currentHUDElements.defaultVehicleCursorColor;
            weaponCursor.SizeDelta = currentHUDElements.defaultVehicleCursorSize;
        }
    }

    /// <summary>After a shot: a cursor that hides between shots shows again, and the time is noted.</summary>
    public void checkIfEnableWeaponCursor()
    {
        if (!currentWeapon.disableWeaponCursorWhileNotShooting)
            return;

        ShowCursor();
        lastTimeFired = Time.Now;
    }

    /// <summary>
    /// Hides the cursor once the delay since the last noted shot has passed: fired at 10 with a
    /// delay of 2, it goes after 12. A weapon without this setting brings back a cursor that an
    /// earlier weapon left hidden.
    /// </summary>
    void checkIfDisableWeaponCursor()
    {
        if (weaponCursor == null)
            return;

        if (!currentWeapon.disableWeaponCursorWhileNotShooting)
            ShowCursor();
        else if (!weaponCursorDisabled && Time.Now > lastTimeFired + currentWeapon.delayToDisableWeaponCursor)
        {
            weaponCursor.Object.Active = false;
            weaponCursorDisabled = true;
        }
    }

    /// <summary>
    /// Acts only on a cursor that checkIfDisableWeaponCursor has hidden, so one switched off
    /// elsewhere is left alone.
    /// </summary>
    void ShowCursor()
    {
        if (!weaponCursorDisabled || weaponCursor == null)
            return;

        weaponCursor.Object.Active = true;
        weaponCursorDisabled = false;
    }
}
