namespace Tavrin.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// The round window through which alone the picture shows, as a scope's lens within its black rim: its middle and
    /// radius in screen pixels. Null while the whole viewport shows. What the interface marks over the world keeps
    /// within it.
    /// </summary>
    public (Vec2 Centre, float Radius)? Lens { get; set; }

    /// <summary>Whether the picture shows at a screen pixel of the viewport: within the lens, while there is one.</summary>
    public bool ShowsAt(Vec2 pixel) => Lens is not { } lens || Vec2.Distance(pixel, lens.Centre) < lens.Radius;
}
