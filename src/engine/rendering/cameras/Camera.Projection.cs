using System.Numerics;

namespace Tavrin.Engine;

public sealed partial class Camera
{
    /// <summary>Replaces the perspective or orthographic projection until it is set back to null.</summary>
    public Matrix4x4? CustomProjection { get; set; }

    /// <summary>From view space to clip space, where depth runs from 0 to 1.</summary>
    public Matrix4x4 ProjectionMatrix =>
        CustomProjection
        ?? (
            Orthographic
                ? OrthographicMatrix(OrthographicSize, Aspect, Near, Far)
                : PerspectiveMatrix(FieldOfView, Aspect, Near, Far)
        );

    /// <summary>From the world to view space (x right, y up, z forward) at the drawn pose. Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix => ViewFrom(Transform.DrawnMatrix);

    public Frustum Frustum => new(ViewMatrix * ProjectionMatrix);

    public static Matrix4x4 PerspectiveMatrix(float fieldOfView, float aspect, float near, float far)
    {
        near = Math.Max(near, 0.001f);
        return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(Math.Clamp(fieldOfView, 0.01f, 179)),
            aspect,
            near,
            Math.Max(far, near + 0.01f)
        );
    }

    public static Matrix4x4 OrthographicMatrix(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateOrthographicLeftHanded(2 * halfHeight * aspect, 2 * halfHeight, near, far);

    /// <summary>
    /// X and y run from 0 to 1 across the viewport. Z is the distance along the camera's forward;
    /// behind the camera it is negative, and x and y are mirrored.
    /// </summary>
    public Vec3 WorldToViewport(Vec3 point)
    {
        var seen = Vector3.Transform(point, ViewMatrix);
        var clip = Vector4.Transform(seen, ProjectionMatrix);
        var scale = 0.5f / (Math.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W);
        return new(clip.X * scale + 0.5f, clip.Y * scale + 0.5f, seen.Z);
    }

    /// <summary>Like <see cref="WorldToViewport"/>, in pixels from the screen's bottom left corner.</summary>
    public Vec3 WorldToScreen(Vec3 point) => ViewportToScreen(WorldToViewport(point));

    public Vec3 ViewportToScreen(Vec3 point)
    {
        var area = PixelRect;
        return new(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vec3 ScreenToViewport(Vec3 point)
    {
        var area = PixelRect;
        return new(
            (point.X - area.X) / Math.Max(area.Width, 1),
            (point.Y - area.Y) / Math.Max(area.Height, 1),
            point.Z
        );
    }

    /// <summary>The world point at a place in the viewport, z metres along the camera's forward.</summary>
    public Vec3 ViewportToWorld(Vec3 point)
    {
        var projection = ProjectionMatrix;
        var axis = Vector4.Transform(new Vector3(0, 0, point.Z), projection);
        var x = ((point.X * 2 - 1) * axis.W - axis.X) / projection.M11;
        var y = ((point.Y * 2 - 1) * axis.W - axis.Y) / projection.M22;
        return Transform.Position + Transform.Rotation * new Vec3(x, y, point.Z);
    }

    public Vec3 ScreenToWorld(Vec3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The line of sight through a place in the viewport, starting on the near plane.</summary>
    public Ray ViewportToRay(Vec2 point)
    {
        var origin = ViewportToWorld(new(point.X, point.Y, Near));
        return new(origin, (ViewportToWorld(new(point.X, point.Y, Near + 100)) - origin).Normalized);
    }

    public Ray ScreenToRay(Vec2 pixel)
    {
        var point = ScreenToViewport(new(pixel.X, pixel.Y, 0));
        return ViewportToRay(new(point.X, point.Y));
    }

    Matrix4x4 ViewFrom(in Matrix4x4 pose)
    {
        Vec3 forward = pose.Z.AsVector3(),
            up = pose.Y.AsVector3();
        if (Vec3.Cross(forward.Normalized, up.Normalized) == Vec3.Zero)
            (forward, up) = (Transform.Forward, Transform.Up);
        return Matrix4x4.CreateLookToLeftHanded(pose.Translation, forward, up);
    }
}
