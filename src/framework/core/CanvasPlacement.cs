namespace Tavrin.Core;

/// <summary>
/// Puts interface elements over points of the world. Overlay and camera canvases both measure their world positions
/// in screen pixels, so one rule serves both, split screens included.
/// </summary>
public static class CanvasPlacement
{
    /// <summary>Whether a point is ahead of the camera and inside its viewport, and within its lens while it has one.</summary>
    public static bool Sees(this Camera camera, Vec3 worldPoint) =>
        camera.WorldToViewport(worldPoint) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 } point
        && camera.ShowsAt(camera.ViewportToScreen(point).XY);

    /// <summary>Whether a point that a camera has put in screen pixels lies ahead of it and inside a screen of this size.</summary>
    public static bool OnScreen(this Vec3 screenPoint, float width, float height) =>
        screenPoint is { Z: > 0, X: > 0, Y: > 0 } && screenPoint.X < width && screenPoint.Y < height;

    /// <summary>
    /// Where a camera puts a world point, in fractions of its viewport when <paramref name="inViewport"/> (as a
    /// canvas on a screen-space camera measures) or else in pixels of a screen of this size, and whether it lies
    /// ahead of the camera and inside, within its lens while it has one.
    /// </summary>
    public static bool Projects(
        this Camera camera,
        Vec3 worldPoint,
        bool inViewport,
        float width,
        float height,
        out Vec3 point
    )
    {
        if (inViewport)
        {
            point = camera.WorldToViewport(worldPoint);
            return point.OnScreen(1, 1) && camera.ShowsAt(camera.ViewportToScreen(point).XY);
        }
        point = camera.WorldToScreen(worldPoint);
        return point.OnScreen(width, height) && camera.ShowsAt(point.XY);
    }

    /// <summary>Moves an element over a point if the camera sees it, and tells whether it does.</summary>
    public static bool PlaceOver(this RectTransform element, Vec3 worldPoint, Camera camera)
    {
        bool seen = camera.Sees(worldPoint);
        if (seen)
            element.Position = camera.WorldToScreen(worldPoint).XY.WithZ();
        return seen;
    }

    /// <summary>
    /// Moves an element that names a thing in the world, as a prompt does, beside the thing rather than over it, if the
    /// camera sees the point that it stands for: across, centred on the point; up and down, its foot a little above the
    /// thing's top as drawn, or, where the view has no room for it there, its top a little under the thing's foot, or
    /// else level with the point, by the thing's side. Over the point, the prompt to pick up the temple court's axe lay
    /// on the axe and the prompt to talk to its monk on his face. Tells whether the point is seen.
    /// </summary>
    /// <param name="thing">The renderers of the thing named.</param>
    public static bool PlaceBeside(this RectTransform element, Vec3 worldPoint, List<Renderer> thing, Camera camera)
    {
        if (!element.PlaceOver(worldPoint, camera))
            return false;
        if (ScreenArea(camera, thing) is not { } drawn || ScreenLayout.AreaOf(element.Transform) is not { } own)
            return true;
        var at = element.Position;
        var view = camera.PixelRect;
        // From the element's own point, which was just put on the thing's, to its edges.
        var (down, up) = (at.Y - own.Y, own.Max.Y - at.Y);
        if (drawn.Max.Y + ThingGap + own.Height <= view.Max.Y)
            at.Y = drawn.Max.Y + ThingGap + down;
        else if (drawn.Y - ThingGap - own.Height >= view.Y)
            at.Y = drawn.Y - ThingGap - up;
        else
        {
            var (left, right) = (at.X - own.X, own.Max.X - at.X);
            at.X =
                drawn.Max.X + ThingGap + own.Width <= view.Max.X
                    ? drawn.Max.X + ThingGap + left
                    : drawn.X - ThingGap - right;
        }
        element.Position = at;
        return true;
    }

    /// <summary>Pixels between a thing as drawn and what names it beside it.</summary>
    public const float ThingGap = 10;

    /// <summary>
    /// The screen pixels round the boxes of renderers that are drawn, or null when none is, or a corner of one lies behind
    /// the camera.
    /// </summary>
    public static Rect? ScreenArea(this Camera camera, List<Renderer> renderers)
    {
        Rect? whole = null;
        foreach (var part in renderers)
        {
            if (part == null || !part.Enabled || !part.Object.ActiveInHierarchy)
                continue;
            if (camera.ScreenArea(part.Bounds) is not { } drawn)
                return null;
            whole = whole is { } before ? Merged(before, drawn) : drawn;
        }
        return whole;
    }

    /// <summary>The screen pixels round a box in the world, or null when a corner of it lies behind the camera.</summary>
    public static Rect? ScreenArea(this Camera camera, Bounds box)
    {
        Vec2 low = new(float.PositiveInfinity, float.PositiveInfinity),
            high = new(float.NegativeInfinity, float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vec3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var point = camera.WorldToScreen(corner);
            if (point.Z <= camera.Near)
                return null;
            (low, high) = (Vec2.Min(low, point.XY), Vec2.Max(high, point.XY));
        }
        return new(low, high - low);
    }

    static Rect Merged(Rect a, Rect b)
    {
        var low = Vec2.Min(a.Min, b.Min);
        return new(low, Vec2.Max(a.Max, b.Max) - low);
    }

    /// <summary>An active copy of an element's template, unscaled and unturned at the origin of its new parent.</summary>
    public static RectTransform CopyOnto(this SceneObject template, Transform parent)
    {
        var copy = template.Copy(parent);
        copy.Transform.ResetLocalPose();
        copy.Transform.LocalScale = Vec3.One;
        copy.Active = true;
        return RectTransform.Of(copy);
    }

    /// <summary>Where a point appears on a canvas of this size that fills the viewport, measured from its middle.</summary>
    public static Vec2 WorldToCanvas(this Camera camera, Vec3 worldPoint, Vec2 canvasSize) =>
        (camera.WorldToViewport(worldPoint).XY - Vec2.One / 2) * canvasSize;
}
