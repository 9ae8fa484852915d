namespace Tavrin.Engine;

/// <summary>Everything switched on that takes part in the picture. The renderer reads it each frame.</summary>
public sealed class Stage
{
    internal readonly List<Renderer> renderers = [];
    internal readonly List<Camera> cameras = [];
    internal readonly List<Light> lights = [];
    internal readonly List<Atmosphere> atmospheres = [];
    internal uint particleSeed;

    public static Stage Current => Application.Shared<Stage>();

    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The atmosphere that was switched on last, if any.</summary>
    public Atmosphere? Atmosphere => atmospheres.Count > 0 ? atmospheres[^1] : null;

    /// <summary>Null without a window.</summary>
    public IGraphicsDevice? Device { get; set; }
}
