namespace Tavrin.Engine;

/// <summary>A scene's sky, fog and ambient light.</summary>
public sealed class Atmosphere : Component
{
    public Color Zenith { get; set; } = new(0.27f, 0.52f, 0.87f);

    /// <summary>The colour of the lowest sky and of the fog, so that the ground melts into the sky.</summary>
    public Color Horizon { get; set; } = new(0.78f, 0.87f, 0.94f);

    /// <summary>The light that falls on shaded surfaces from above.</summary>
    public Color AmbientSky { get; set; } = new(0.6f, 0.66f, 0.78f);

    /// <summary>The light that bounces up from the ground.</summary>
    public Color AmbientGround { get; set; } = new(0.52f, 0.48f, 0.45f);

    /// <summary>Metres from the camera at which the fog begins.</summary>
    public float FogStart { get; set; } = 25;

    /// <summary>Metres beyond which nothing is seen; 0 for no fog.</summary>
    public float FogEnd { get; set; } = 260;

    /// <summary>How brightly stars show, from 0 to 1.</summary>
    public float Stars { get; set; }

    internal override void Attach() => Stage.Current.atmospheres.Add(this);

    internal override void Detach() => Stage.Current.atmospheres.Remove(this);
}
