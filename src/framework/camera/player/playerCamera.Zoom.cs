namespace Tavrin.Cameras;

// The field of view: zoomed in, widened by speed, or as the state has it.
public partial class playerCamera
{
    /// <summary>Degrees a second, for zooming.</summary>
    public float zoomSpeed = 120;

    /// <summary>Degrees a second, for widening.</summary>
    public float fovChangeSpeed;

    public float firstPersonVerticalRotationSpeedZoomIn = 2.5f;
    public float firstPersonHorizontalRotationSpeedZoomIn = 2.5f;
    public float thirdPersonVerticalRotationSpeedZoomIn = 2.5f;
    public float thirdPersonHorizontalRotationSpeedZoomIn = 2.5f;

    public bool usingZoomOn;

    /// <summary>The view is widened.</summary>
    public bool usingZoomOff;
    public bool fieldOfViewChanging;
    public bool pauseChangeCameraFovActive;

    /// <summary>The field of view that the zoom narrows to, as far as the character's framing allows.</summary>
    float zoomedFov;

    Routine changeFovCoroutine;
    Routine cameraFovStartAndEndCoroutine;
    Routine zoomStateDurationCoroutine;

    public void setMainCameraFov(float target, float speed)
    {
        stopCameraFovStartAndEndCoroutine();
        Restart(ref changeFovCoroutine, (fovSteps ??= new(this)).To(target, speed));
    }

    /// <summary>Goes to one field of view and from there to another.</summary>
    public override void setMainCameraFovStartAndEnd(float start, float end, float speed) =>
        Restart(ref cameraFovStartAndEndCoroutine, ChangeFovTwice(start, end, speed));

    public void stopFovChangeCoroutine() => Stop(changeFovCoroutine);

    public void stopCameraFovStartAndEndCoroutine() => Stop(cameraFovStartAndEndCoroutine);

    public void quickChangeFovValue(float value) => mainCamera.FieldOfView = value;

    public void setOriginalCameraFov() => setMainCameraFov(currentState.initialFovValue, zoomSpeed);

    public float getMainCameraCurrentFov() => mainCamera.FieldOfView;

    public override float getOriginalCameraFov() => currentState.initialFovValue;

    public bool isFOVChanging() => fieldOfViewChanging;

    public void setZoom(bool state) => Zoom(state, state ? currentState.minFovValue : currentState.initialFovValue);

    /// <summary>Forgets the zoom, leaving the field of view to whoever asks next.</summary>
    public void disableZoom()
    {
        if (!usingZoomOn)
            return;
        setOriginalRotationSpeed();
        setUsingZoomOnValue(false);
    }

    public void setUsingZoomOnValue(bool state)
    {
        usingZoomOn = state;
        setScannerManagerState(state);
    }

    public void setScannerManagerState(bool state)
    {
        if (scannerManager != null)
            scannerManager.enableOrDisableScannerZoom(state);
    }

    public bool isUsingZoom() => usingZoomOn;

    public void setZoomEnabledState(bool state) => settings.zoomEnabled = state;

    /// <summary>Allows or forbids zooming for a time, then zooms out and allows or forbids it again.</summary>
    public void setZoomStateDuration(bool during, float seconds, bool after)
    {
        settings.zoomEnabled = during;
        After(ref zoomStateDurationCoroutine, Wait.Seconds(seconds), End);

        void End()
        {
            setZoom(false);
            settings.zoomEnabled = after;
        }
    }

    public override void changeCameraFov(bool state)
    {
        if (pauseChangeCameraFovActive || !settings.enableMoveAwayInAir || Motor.aimingInFirstPerson)
            return;
        if (weaponsManager != null && weaponsManager.playerRunningWithNewFov)
            return;

        usingZoomOff = state;

        // The target state's values: a sprint often ends in the very frame that an aim begins.
        float target = state ? lerpState.maxFovValue : lerpState.initialFovValue;
        setMainCameraFov(target, usingZoomOn ? zoomSpeed : fovChangeSpeed);
        if (usingZoomOn)
            ZoomWeaponsCamera(false, target);
        disableZoom();
    }

    public void setPauseChangeCameraFovActiveState(bool state) => pauseChangeCameraFovActive = state;

    void ApplyFieldOfViewOfState()
    {
        // A change that has only just begun would otherwise run on to the last state's value.
        if (IsLocked || (mainCamera.FieldOfView == lerpState.initialFovValue && !fieldOfViewChanging))
            return;

        if (usingZoomOn)
            Zoom(false, lerpState.initialFovValue);
        else
            setMainCameraFov(lerpState.initialFovValue, lerpState.fovTransitionSpeed);
    }

    void Zoom(bool state, float target)
    {
        if (Motor.aimingInFirstPerson)
            return;

        setMainCameraFov(target, zoomSpeed);
        if (state)
            zoomedFov = target;
        if (!state)
            setOriginalRotationSpeed();
        else if (firstPersonActive)
            changeRotationSpeedValue(firstPersonVerticalRotationSpeedZoomIn, firstPersonHorizontalRotationSpeedZoomIn);
        else
            changeRotationSpeedValue(thirdPersonVerticalRotationSpeedZoomIn, thirdPersonHorizontalRotationSpeedZoomIn);

        setUsingZoomOnValue(state);
        ZoomWeaponsCamera(state, target);
    }

    void ZoomWeaponsCamera(bool state, float target)
    {
        if (weaponsManager != null && weaponsManager.carryingWeaponInFirstPerson)
            weaponsManager.changeWeaponsCameraFov(state, target, zoomSpeed);
    }

    /// <summary>
    /// Keeps the zoom from narrowing the view past the character's head, which the camera's shoulder offset sets off the
    /// middle: held in close by a wall or the ground, that offset spans much of a narrow picture, and the zoom left him
    /// out of it. Widens the view as far as it takes for his head to stand inside the picture's margin, no further than
    /// the view unzoomed, and narrows it again as the camera comes away. Called once the camera has been placed.
    /// </summary>
    void KeepTheHeadInTheZoom(float time)
    {
        if (!usingZoomOn || firstPersonActive || headTransform == null || EyeAway)
            return;
        float least = Math.Min(FovShowing(headTransform.DrawnPosition), currentState.initialFovValue);
        float fov = mainCamera.FieldOfView;
        if (fov < least)
            mainCamera.FieldOfView = least;
        else if (!fieldOfViewChanging && fov > zoomedFov)
            mainCamera.FieldOfView = Maths.MoveTowards(fov, Math.Max(zoomedFov, least), time * zoomSpeed);
    }

    /// <summary>The narrowest field of view, in degrees, that shows a point inside the picture's margin; 0 for one behind.</summary>
    float FovShowing(Vec3 point)
    {
        var seen = mainCamera.WorldToViewport(point);
        if (seen.Z <= mainCamera.Near)
            return 0;
        // Off the middle as shares of the half picture, which scale with the tangent of half the field of view.
        float off = Math.Max(Math.Abs(seen.X * 2 - 1), Math.Abs(seen.Y * 2 - 1)) / (1 - 2 * HeadInsidePicture);
        float slope = MathF.Tan(mainCamera.FieldOfView * Maths.DegToRad / 2) * off;
        return 2 * MathF.Atan(slope) * Maths.RadToDeg;
    }

    FovSteps fovSteps;

    /// <summary>Steps the field of view to a target, kept for the next change: aiming changes it often.</summary>
    sealed class FovSteps(playerCamera camera) : Steps
    {
        float target,
            speed;
        bool started;

        public FovSteps To(float target, float speed)
        {
            (this.target, this.speed, started) = (target, speed, false);
            return this;
        }

        public override bool MoveNext()
        {
            if (!started)
                started = camera.fieldOfViewChanging = true;
            if (camera.StepFovToward(target, speed))
            {
                Current = Wait.Frame;
                return true;
            }
            camera.fieldOfViewChanging = false;
            return false;
        }
    }

    IEnumerator<Wait> ChangeFovTwice(float start, float end, float speed)
    {
        while (StepFovToward(start, speed))
            yield return Wait.Frame;
        while (StepFovToward(end, speed))
            yield return Wait.Frame;
    }

    /// <returns>False when it was already there.</returns>
    bool StepFovToward(float target, float speed)
    {
        if (mainCamera.FieldOfView == target)
            return false;
        mainCamera.FieldOfView = Maths.MoveTowards(mainCamera.FieldOfView, target, getCurrentDeltaTime() * speed);
        return true;
    }
}
