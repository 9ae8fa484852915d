/*
 * Gathers hits from canvases and 3D raycasters into one list, nearest first. Each canvas tree is
 * walked front to back, the raycasters append theirs, and a sort by distance merges them without
 * disturbing ties. Front returns the first entry by way of a reused list.
 */
namespace Tavrin.Engine;

/// <summary>Finds what lies under a screen point.</summary>
sealed class Picker
{
    public readonly List<PointerRaycaster> Raycasters = [];

    readonly List<PointerHit> scratch = [];

    public PointerHit? Front(Vec2 screenPoint)
    {
        Pick(screenPoint, scratch);
        PointerHit? front = scratch.Count > 0 ? scratch[0] : null;
        // Emptied at once, so that the list does not hold on to scene objects between calls.
        scratch.Clear();
        return front;
    }

    public void Pick(Vec2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        var canvases = Ui.State.Canvases;
        // Goes backwards so that, at equal distance, the later canvas comes first in the hits.
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsSeen && canvases[i].Eye?.Target == null && canvases[i].PixelRect.Contains(screenPoint))
                PickCanvas(canvases[i], screenPoint, hits);
        foreach (var raycaster in Raycasters)
            raycaster.Pick(screenPoint, hits);

        // Stable, so that the elements of one canvas stay in their drawing order.
        for (int i = 1; i < hits.Count; i++)
        for (int j = i; j > 0 && hits[j].Distance < hits[j - 1].Distance; j--)
            (hits[j], hits[j - 1]) = (hits[j - 1], hits[j]);
    }

    static void PickCanvas(Canvas canvas, Vec2 screenPoint, List<PointerHit> hits)
    {
        var ray = canvas.RayThrough(screenPoint);
        float distance = 0;
        if (canvas.Mode == CanvasMode.World)
        {
            var normal = canvas.Transform.Forward;
            float facing = Vec3.Dot(ray.Direction, normal);
            // Distance along the ray to the canvas plane: 6 units off along the normal with a
            // facing of 0.5 gives 12. A facing of zero gives no usable number, but the check below
            // then discards it.
            distance = Vec3.Dot(canvas.Transform.Position - ray.Origin, normal) / facing;
            if (facing <= 0 || distance <= 0)
                return;
        }
        PickTree(canvas.Transform, ray, distance, hits);
    }

    static void PickTree(Transform node, Ray ray, float distance, List<PointerHit> hits)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true, ReceivesPointer: false })
            return;
        // A point outside the mask rules out the node itself as well as all below it.
        if (
            node.Get<Mask>() is { Enabled: true } mask
            && !(mask.Rect.Intersect(ray) is { } inMask && mask.Contains(inMask))
        )
            return;

        // Later siblings come first and the node after its children. Every hit in one canvas has
        // the same distance, so the order of adding decides which is in front.
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (Arranger.IsShownWithParent(node.Children[i]))
                PickTree(node.Children[i], ray, distance, hits);

        if (
            node.Get<Graphic>() is { Enabled: true, ReceivesPointer: true, Rect: var rect }
            && rect.Intersect(ray) is { } point
            && rect.Area.Contains(point)
        )
            hits.Add(new(node.Object, node.PointToWorld(point.WithZ()), distance));
    }
}
