namespace Tavrin.Core;

/// <summary>
/// Puts interface elements over points of the world. Overlay and camera canvases both measure their world positions
/// in screen pixels, so one rule serves both, split screens included.
/// </summary>
public static class CanvasPlacement
{
    /// <summary>Whether a point is ahead of the camera and inside its viewport.</summary>
    public static bool Sees(this Camera camera, Vec3 worldPoint) =>
        camera.WorldToViewport(worldPoint) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 };

    /// <summary>Whether a point that a camera has put in screen pixels lies ahead of it and inside a screen of this size.</summary>
    public static bool OnScreen(this Vec3 screenPoint, float width, float height) =>
        screenPoint is { Z: > 0, X: > 0, Y: > 0 } && screenPoint.X < width && screenPoint.Y < height;

    /// <summary>
    /// Where a camera puts a world point, in fractions of its viewport when <paramref name="inViewport"/> (as a
    /// canvas on a screen-space camera measures) or else in pixels of a screen of this size, and whether it lies
    /// ahead of the camera and inside.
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
            return point.OnScreen(1, 1);
        }
        point = camera.WorldToScreen(worldPoint);
        return point.OnScreen(width, height);
    }

    /// <summary>Moves an element over a point if the camera sees it, and tells whether it does.</summary>
    public static bool PlaceOver(this RectTransform element, Vec3 worldPoint, Camera camera)
    {
        bool seen = camera.Sees(worldPoint);
        if (seen)
            element.Position = camera.WorldToScreen(worldPoint).XY.WithZ();
        return seen;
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
