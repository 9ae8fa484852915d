namespace Tavrin.Engine;

/// <summary>On a camera's object: lets the pointer hit the 3D colliders that the camera shows.</summary>
public sealed class PointerRaycaster : Component
{
    public LayerMask Layers = LayerMask.All;
    public float Range = 100;

    internal override void Attach() => Ui.State.Picker.Raycasters.Add(this);

    internal override void Detach() => Ui.State.Picker.Raycasters.Remove(this);

    internal void Pick(Vec2 screenPoint, List<PointerHit> hits)
    {
        if (Get<Camera>() is not { Enabled: true } camera || !camera.PixelRect.Contains(screenPoint))
            return;
    }
}
