namespace Tavrin.Content;

/// <summary>The layers that the game adds to the engine's, and the masks that templates share.</summary>
public static class GameLayers
{
    /// <summary>A character's capsule.</summary>
    public const int Characters = 3;

    /// <summary>The limb colliders of a character.</summary>
    public const int Limbs = 4;

    /// <summary>Weapons and arms as seen in first person.</summary>
    public const int Weapons = 5;

    public const int Held = 6;
    public const int CustomGravity = 7;
    public const int ArmorSurface = 8;
    public const int Scanner = 9;

    /// <summary>Shells, splinters and other litter that nothing stands on or aims at.</summary>
    public const int Debris = 10;

    /// <summary>The mask of a dynamic split screen, which only the first player's camera sees.</summary>
    public const int Splitter = 12;

    /// <summary>A thing held up to be examined, which only the examining camera draws.</summary>
    public const int Examine = 13;

    /// <summary>A vehicle's body, which its own probes for a way out and its wheels must not see.</summary>
    public const int Vehicles = 14;

    /// <summary>The map's tiles and blocks, which only map cameras draw.</summary>
    public const int Map = 15;

    /// <summary>Volumes of water, which are triggers: what floats over them or in them looks for this layer.</summary>
    public const int Water = 16;

    /// <summary>Things to press in point-and-click navigation, whose triggers a pointer's ray looks for.</summary>
    public const int Clickable = 17;

    /// <summary>Hulls that stop only the camera: of leaves and needles, and of thin parts as a bike's bars.</summary>
    public const int Foliage = 18;

    /// <summary>Wide triggers that look for characters and props, and need not hear of limbs, litter or other triggers.</summary>
    public const int Sensors = 11;

    /// <summary>
    /// The unseen lid over a level's walls. It stops bodies, and a hero whose gravity is turned over into the open sky
    /// lands and walks on it; sight, shots and the camera pass it, as they pass the walls below it.
    /// </summary>
    public const int Lid = 19;

    /// <summary>The pairs of layers that pass through each other.</summary>
    internal static readonly (int, int)[] Unmet =
    [
        (Limbs, Characters),
        (Debris, Characters),
        (Debris, Limbs),
        (Debris, Debris),
        (Sensors, Limbs),
        (Sensors, Debris),
        (Sensors, Sensors),
        (Sensors, Layers.IgnoreRaycast),
        (Sensors, Lid),
        .. Enumerable.Range(0, Layers.Count).Select(static layer => (Foliage, layer)),
    ];

    internal static readonly string[] Names =
    [
        "Characters",
        "Limbs",
        "Weapons",
        "Held",
        "Custom Gravity",
        "Armor Surface",
        "Scanner",
        "Debris",
        "Sensors",
        "Splitter",
        "Examine",
        "Vehicle",
        "Map",
        "Water",
        "Clickable",
        "Foliage",
        "Lid",
    ];

    /// <summary>What can be stood on, and blocks sight and the camera. Keep triggers on "Ignore Raycast".</summary>
    public static LayerMask World => LayerMask.Of(Layers.Default, CustomGravity);

    /// <summary>What a character's feet, his gravity and a rolling ball take for a floor: the world, and the lid over it.</summary>
    public static LayerMask Footing => World.With(Lid);

    /// <summary>
    /// What holds a vehicle's camera short of its place: the world, the bodies of vehicles, and the hulls of leaves and
    /// needles, which it would otherwise look out of.
    /// </summary>
    public static LayerMask CameraBlockers => World | LayerMask.Of(Vehicles, Foliage);

    /// <summary>What keeps a character's own camera clear: all that a vehicle's camera keeps clear of, and other characters.</summary>
    public static LayerMask PlayerCameraBlockers => CameraBlockers | LayerMask.Of(Characters);

    /// <summary>What shots and blows can hit.</summary>
    public static LayerMask Targets => World | LayerMask.Of(Characters, Limbs, ArmorSurface, Vehicles);
}
