/*
 * Describes the light and air of a scene as data, and turns it into scene objects on request. Of
 * makes a preset from five colours, the init properties fill in the rest, and "with" overrides
 * what differs. Build then copies the values into an Atmosphere and a sun Light, so it can be
 * called repeatedly and gives a new object each time.
 */
namespace Tavrin.Content;

/// <summary>A time of day and its weather.</summary>
public sealed record Sky(Color Zenith, Color Horizon, Color Sun, Color Ambient, Color Bounce)
{
    /// <summary>
    /// Keeps every default below, so changing one of those changes this sky, and also the other
    /// presets that don't override it.
    /// </summary>
    public static readonly Sky Morning = Of(0x3F86DC, 0xCFE4EE, 0xFFEDCC, 0x99A8C9, 0x8F8874);
    public static readonly Sky Noon = Of(0x2F7AD6, 0xC4DFF2, 0xFFF5E0, 0x9AAAC8, 0x918A7C) with { SunHeight = 58 };
    public static readonly Sky Desert = Of(0x3E93CF, 0xF5DDB8, 0xFFEBC8, 0xA0A3BE, 0xA88A6C) with { SunHeight = 48 };
    public static readonly Sky Sunset = Of(0x4A5AA5, 0xFBB684, 0xFFD09A, 0x9698C4, 0x8A6F68) with
    {
        SunHeight = 20,
        SunStrength = 1.75f,
        Cloud = Color.Hex(0xFFC9B0),
    };
    public static readonly Sky Dusk = Of(0x34357F, 0xE59CA4, 0xFFD6B8, 0x8C90C6, 0x7B6678) with
    {
        SunHeight = 24,
        SunStrength = 1.3f,
        Stars = 0.4f,
        Cloud = Color.Hex(0xF0B0BF),
    };
    /// <summary>
    /// Sets no SunHeight, so its light still falls from the default 40 degrees; the dimness comes
    /// from the colours and a strength of 0.45.
    /// </summary>
    public static readonly Sky Night = Of(0x080E28, 0x26395C, 0xA9C2FF, 0x5C6C9C, 0x3C4459) with
    {
        SunStrength = 0.45f,
        Stars = 1,
        FogStart = 10,
        FogEnd = 260,
        Cloud = Color.Hex(0x33446B),
    };
    public static readonly Sky Storm = Of(0x2A3040, 0x76828F, 0xDCE3F2, 0x8590A8, 0x62656C) with
    {
        SunStrength = 0.8f,
        FogStart = 10,
        FogEnd = 280,
        Cloud = Color.Hex(0x4B5363),
    };
    /// <summary>
    /// Fog starts at 150, where the default is 25, so near things keep their own colours for
    /// longer.
    /// </summary>
    public static readonly Sky Space = Of(0x03040D, 0x0D1230, 0xFFFFFF, 0x7F8AB2, 0x596A94) with
    {
        Stars = 1,
        FogStart = 150,
        FogEnd = 900,
        Cloud = Color.Clear,
    };

    /// <summary>Degrees above the horizon.</summary>
    public float SunHeight { get; init; } = 40;

    /// <summary>The yaw that the light travels along. By default it comes over the left shoulder of someone facing +z.</summary>
    public float SunHeading { get; init; } = 50;
    public float SunStrength { get; init; } = 1;
    public float FogStart { get; init; } = 25;
    public float FogEnd { get; init; } = 480;
    /// <summary>
    /// Zero unless set, so only Dusk, Night and Space ask for stars.
    /// </summary>
    public float Stars { get; init; }

    /// <summary>Clear for no clouds.</summary>
    public Color Cloud { get; init; } = Color.White;

    /// <summary>Puts the sun and the atmosphere in the scene.</summary>
    public SceneObject Build()
    {
        var sky = new SceneObject("Sky");
        sky.Add(
            new Atmosphere
            {
                Zenith = Zenith,
                Horizon = Horizon,
                AmbientSky = Ambient,
                AmbientGround = Bounce,
                FogStart = FogStart,
                FogEnd = FogEnd,
                Stars = Stars,
            }
        );
        // The sun's direction is carried by the child's rotation: height as pitch, heading as yaw.
        // Being a child, it also turns with the returned object, so rotating that shifts the
        // light.
        sky.AddChild("Sun", localEulerAngles: new(SunHeight, SunHeading, 0))
            .Add(
                new Light
                {
                    Kind = LightKind.Sun,
                    Color = Sun,
                    Intensity = SunStrength,
                }
            );
        return sky;
    }

    /// <summary>
    /// Takes the colours in the order of the record's own parameters; as all are ints, a swapped
    /// pair goes unnoticed by the compiler.
    /// </summary>
    static Sky Of(int zenith, int horizon, int sun, int ambient, int bounce) =>
        new(Color.Hex(zenith), Color.Hex(horizon), Color.Hex(sun), Color.Hex(ambient), Color.Hex(bounce));
}
