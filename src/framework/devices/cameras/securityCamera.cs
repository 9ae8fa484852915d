using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A camera in the level on a panning base that carries a tilting one. Off until a desk or remote control drives it;
/// then it renders, turns within limits and zooms by its field of view.
/// </summary>
public partial class securityCamera : Component
{
    /// <summary>Degrees a frame per unit of the desk's input.</summary>
    public float sensitivity;

    /// <summary>Pan limits: from -x to y degrees.</summary>
    public Vec2 clampTiltY;

    /// <summary>Tilt limits: from -x to y degrees.</summary>
    public Vec2 clampTiltX;

    /// <summary>Narrowest (x) and widest (y) field of view, degrees.</summary>
    public Vec2 zoomLimit;

    /// <summary>Degrees of field of view a second while zooming.</summary>
    public float zoomSpeed;

    /// <summary>Degrees a frame per unit of remote-control input.</summary>
    public float inputRotationSpeed = 5;
    public float overrideRotationSpeed = 10;
    public SceneObject baseX;
    public SceneObject baseY;
    public overrideInputManager overrideInput;
    public Camera cam;

    public bool activated;
    public bool controlOverriden;

    /// <summary>Pan (x) and tilt (y) driven by a desk.</summary>
    public Vec2 lookAngle;
    public Vec2 axisValues;
    public float originalFov;

    /// <summary>Tilt (x) and pan (y) under remote control.</summary>
    public Vec2 currentLookAngle;
    public float horizontalInput;
    public float verticalInput;
    public Quat currentBaseXRotation = Quat.Identity;
    public Quat currentBaseYRotation = Quat.Identity;

    protected override void OnStart()
    {
        cam = cam.Or(Object.GetInChildren<Camera>(includeInactive: true));
        if (cam != null)
        {
            cam.Enabled = false;
            originalFov = cam.FieldOfView;
        }
        overrideInput = overrideInput.Or(Get<overrideInputManager>());
    }

    protected override void OnFrame()
    {
        if (activated)
        {
            lookAngle.Y = Maths.Clamp(lookAngle.Y + sensitivity * axisValues.Y, -clampTiltX.X, clampTiltX.Y);
            lookAngle.X = Maths.Clamp(lookAngle.X + sensitivity * axisValues.X, -clampTiltY.X, clampTiltY.Y);
            if (baseX != null)
                baseX.Transform.LocalRotation = Quat.Euler(-lookAngle.Y, 0, 0);
            if (baseY != null)
                baseY.Transform.LocalRotation = Quat.Euler(0, lookAngle.X, 0);
        }

        if (!controlOverriden || overrideInput == null)
            return;

        axisValues = overrideInput.getCustomMovementAxis() + overrideInput.getCustomMouseAxis();
        (horizontalInput, verticalInput) = (axisValues.X, axisValues.Y);
        currentLookAngle.X = Maths.Clamp(
            currentLookAngle.X - verticalInput * inputRotationSpeed,
            -clampTiltX.X,
            clampTiltX.Y
        );
        currentLookAngle.Y = Maths.Clamp(
            currentLookAngle.Y + horizontalInput * inputRotationSpeed,
            -clampTiltY.X,
            clampTiltY.Y
        );
        currentBaseXRotation = Quat.Euler(currentLookAngle.X, 0, 0);
        currentBaseYRotation = Quat.Euler(0, currentLookAngle.Y, 0);
        float blend = Time.Delta * overrideRotationSpeed;
        if (baseX != null)
            baseX.Transform.LocalRotation = Quat.Slerp(baseX.Transform.LocalRotation, currentBaseXRotation, blend);
        if (baseY != null)
            baseY.Transform.LocalRotation = Quat.Slerp(baseY.Transform.LocalRotation, currentBaseYRotation, blend);
    }

    public void changeCameraState(bool state)
    {
        activated = state;
        if (cam == null)
            return;
        cam.Enabled = state;
        if (!state)
            cam.FieldOfView = originalFov;
    }

    public void getLookValue(float x, float y) => axisValues = new(x, y);

    /// <summary>-1 zooms in, +1 out, at <see cref="zoomSpeed"/> and within <see cref="zoomLimit"/>.</summary>
    public void setZoom(int mult)
    {
        if (cam != null)
            cam.FieldOfView = Maths.Clamp(cam.FieldOfView + Time.Delta * mult * zoomSpeed, zoomLimit.X, zoomLimit.Y);
    }

    public void startOverride() => overrideControlState(true);

    public void stopOverride() => overrideControlState(false);

    public void overrideControlState(bool state)
    {
        if (state)
        {
            // Read in a form that is zero for bases turned only about their own axes, so that control begins by
            // bringing the camera back towards its centre.
            currentLookAngle = new(
                baseX != null ? baseX.Transform.LocalRotation.Y : 0,
                baseY != null ? baseY.Transform.LocalRotation.X : 0
            );
        }
        else
            currentLookAngle = axisValues = Vec2.Zero;
        controlOverriden = state;
    }
}
