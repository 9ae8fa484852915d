namespace Tavrin.Engine;

/// <summary>The picture settings. A change applies from the next frame.</summary>
public sealed class Quality
{
    public static readonly IReadOnlyList<QualityLevel> Levels =
    [
        new("Low", ShadowMapSize: 0, ShadowDistance: 0, SoftShadows: false, Lamps: 1),
        new("Medium", ShadowMapSize: 2048, ShadowDistance: 36, SoftShadows: false, Lamps: 3),
        new("High", ShadowMapSize: 2048, ShadowDistance: 40, SoftShadows: true, Lamps: 6),
        new("Ultra", ShadowMapSize: 4096, ShadowDistance: 60, SoftShadows: true, Lamps: 8),
    ];

    int level = 2;
    int antiAliasing = 4;
    bool verticalSync = true;

    static Quality Settings => Application.Shared<Quality>();

    /// <summary>An index into <see cref="Levels"/>.</summary>
    public static int Level
    {
        get => Settings.level;
        set => Settings.level = Math.Clamp(value, 0, Levels.Count - 1);
    }

    public static QualityLevel Current => Levels[Level];

    /// <summary>Samples for each pixel: 0 (off), 2, 4 or 8.</summary>
    public static int AntiAliasing
    {
        get => Settings.antiAliasing;
        set => Settings.antiAliasing = Math.Clamp(value, 0, 8);
    }

    public static bool VerticalSync
    {
        get => Settings.verticalSync;
        set => Settings.verticalSync = value;
    }
}

/// <param name="ShadowMapSize">Pixels along a side; 0 for no shadows.</param>
/// <param name="ShadowDistance">Half the width of the shadowed area, in metres.</param>
/// <param name="Lamps">How many point and spot lights can fall on one object.</param>
public sealed record QualityLevel(string Name, int ShadowMapSize, float ShadowDistance, bool SoftShadows, int Lamps);
