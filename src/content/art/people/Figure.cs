namespace Tavrin.Content;

/// <summary>What a person looks like. Make variants of <see cref="Figures"/> with <c>with</c>.</summary>
public sealed record Figure(string Name)
{
    public const float StandardHeight = 1.8f;

    /// <summary>Metres. The whole model is scaled, and its strides with it.</summary>
    public float Height { get; init; } = StandardHeight;

    /// <summary>Girths, each 1 for an average build.</summary>
    public float Chest { get; init; } = 1;
    public float Waist { get; init; } = 1;
    public float Hips { get; init; } = 1;
    public float Arms { get; init; } = 1;
    public float Legs { get; init; } = 1;
    public float Jaw { get; init; } = 1;

    public Color Skin { get; init; } = Color.Hex(0xE2A882);
    public Color Hair { get; init; } = Color.Hex(0x3A2A22);
    public Color Eyes { get; init; } = Color.Hex(0x33241E);
    public Color Top { get; init; } = Color.Grey;
    public Color Trousers { get; init; } = Color.Hex(0x3E4350);
    public Color Boots { get; init; } = Color.Hex(0x35302F);

    /// <summary>Unset, the same as the top.</summary>
    public Color? Sleeves { get; init; }

    /// <summary>Fingerless. Unset, the hands are bare.</summary>
    public Color? Gloves { get; init; }

    /// <summary>Metres from the shoulder: the elbow is at 0.285 and the wrist at 0.54. At 0 the arms are bare.</summary>
    public float SleeveLength { get; init; } = 0.52f;
    public float BootHeight { get; init; } = 0.27f;

    /// <summary>Degrees that the brows slope down toward the nose.</summary>
    public float Frown { get; init; } = 6;

    /// <summary>Degrees that the corners of the mouth turn up.</summary>
    public float Smile { get; init; } = 10;

    /// <summary>Adds hair, gear and everything else that is worn over the plain clothes.</summary>
    public Action<Tailor>? Outfit { get; init; }

    public Mesh Mesh => Meshes.Cached(this, builder => new Tailor(builder, this).Make());

    public override string ToString() => Name;
}
