namespace Tavrin.Cameras;

/// <summary>Steps a camera's field of view, for buttons and other events.</summary>
public class setCameraFOVValue : Component
{
    public bool cameraFOVChangeEnabled = true;
    public Camera mainCamera;
    public float changeFOVAmount = 0.4f;

    /// <summary>The lowest and highest field of view.</summary>
    public Vec2 FOVClampValue;

    public void increaseFov()
    {
        if (cameraFOVChangeEnabled)
            changeFOV(1);
    }

    public void decreaseFOV()
    {
        if (cameraFOVChangeEnabled)
            changeFOV(-1);
    }

    public void changeFOV(int direction) => setCameraFOV(mainCamera.FieldOfView + changeFOVAmount * direction);

    public void setCameraFOV(float value) =>
        mainCamera.FieldOfView = Maths.Clamp(value, FOVClampValue.X, FOVClampValue.Y);

    public void clampFOVValue() => setCameraFOV(mainCamera.FieldOfView);

    public void enableOrDisableCameraFOVChange(bool state) => cameraFOVChangeEnabled = state;
}
