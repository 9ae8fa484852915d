using System.Numerics;

namespace Tavrin.Desktop;

/// <summary>One camera's look at the scene, for one frame.</summary>
readonly struct View
{
    /// <summary>The engine's clip space has depth from 0 to 1, OpenGL's from -1 to 1.</summary>
    public static readonly Matrix4x4 ToOpenGL = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public readonly Camera Camera;
    public readonly Vec3 Eye,
        Right,
        Up,
        Forward;
    public readonly Matrix4x4 ViewProjection;
    public readonly Frustum Frustum;
    public readonly Atmosphere Air;

    public View(Camera camera, Atmosphere air)
    {
        var view = camera.ViewMatrix;
        var toClip = view * camera.ProjectionMatrix;
        Matrix4x4.Invert(view, out var pose);
        (Camera, Air, Frustum, ViewProjection) = (camera, air, new(toClip), toClip * ToOpenGL);
        (Eye, Right, Up, Forward) = (pose.Translation, pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3());
    }

    public bool HasFog => Camera.ShowsFogAndShadows && Air.FogEnd > 0;

    /// <summary>From clip space to the direction seen there. The sky keeps its perspective under any projection.</summary>
    public Matrix4x4 ScreenToDirection
    {
        get
        {
            var spread = MathF.Tan(Camera.FieldOfView * Maths.DegToRad / 2);
            return Matrix4x4.Create(
                new Vector4(Right * spread * Camera.Aspect, 0),
                new(Up * spread, 0),
                new(Forward, 0),
                Vector4.UnitW
            );
        }
    }
}
