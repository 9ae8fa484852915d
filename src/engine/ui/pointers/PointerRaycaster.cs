/*
 * Casts a ray from the camera on the same object through the screen point and adds what it meets
 * to the picker's hits. It is registered with the picker from Attach to Detach.
 */
namespace Tavrin.Engine;

/// <summary>On a camera's object: lets the pointer hit 3D colliders. It passes through triggers that have no pointer handler.</summary>
public sealed class PointerRaycaster : Component
{
    readonly List<RayHit> found = [];

    public LayerMask Layers { get; set; } = LayerMask.Raycastable;
    public float Range { get; set; } = 100;

    internal override void Attach() => Ui.State.Picker.Raycasters.Add(this);

    internal override void Detach() => Ui.State.Picker.Raycasters.Remove(this);

    /// <summary>
    /// Only appends, since the list already holds canvas hits; the picker sorts afterwards. A
    /// collider's layer must be in both masks.
    /// </summary>
    internal void Pick(Vec2 screenPoint, List<PointerHit> hits)
    {
        if (Get<Camera>() is not { Enabled: true } camera || !camera.PixelRect.Contains(screenPoint))
            return;

        var ray = camera.ScreenToRay(screenPoint);
        Physics.RaycastAll(ray.Origin, ray.Direction, found, Range, Layers & camera.Mask);
        foreach (var hit in found)
            if (!hit.Collider.IsTrigger || hit.Collider.Get<IPointerHandler>() != null)
                hits.Add(new(hit.Object, hit.Point, hit.Distance));
    }
}
