namespace Tavrin.Engine;

public enum LightKind
{
    Point,
    Spot,
    Sun,
}

/// <summary>A lamp or the sun. Spots and the sun shine along their forward; the brightest sun casts the shadows.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which a lamp has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full width of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 45;
    public bool CastsShadows { get; set; } = true;

    internal override void Attach() => Stage.Current.lights.Add(this);

    internal override void Detach() => Stage.Current.lights.Remove(this);
}
