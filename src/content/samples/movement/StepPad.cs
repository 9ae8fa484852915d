using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>A glowing disc that does something to the character who steps on it.</summary>
public sealed class StepPad : Component
{
    public EventList<playerController> Entered = new();

    /// <summary>Metres from the centre to the disc's rim.</summary>
    public const float Radius = 0.85f;

    /// <summary>How high above the disc a character still counts as standing on it, as he steps or hops across.</summary>
    const float Reach = 0.5f;

    /// <summary>Metres over the disc at which its name floats, clear of the floor's edge of the view where the HUD's bars stand.</summary>
    const float LabelHeight = 1.1f;

    /// <param name="labelHeight">Metres over the disc at which its name floats, if not the usual height.</param>
    public static StepPad Build(Vec3 position, string label, Color color, float labelHeight = LabelHeight)
    {
        var disc = Meshes.Cached(
            ("Pad", color),
            shape =>
                shape
                    .Paint(Scenery.Palette.Trim)
                    .Cylinder(Vec3.Zero, Vec3.Up * 0.03f, Radius, sides: 20)
                    .Paint(color, glow: 0.6f)
                    .Cylinder(Vec3.Zero, Vec3.Up * 0.04f, 0.7f, sides: 20)
        );
        var pad = Scenery.Piece($"{label} Pad", position, 0, disc);
        pad.Layer = Layers.IgnoreRaycast;
        // The whole disc as drawn, rim included: a character whose feet are on it is on the pad.
        pad.Add(
            new MeshCollider
            {
                Mesh = Meshes.Cached(
                    "Pad reach",
                    static shape => shape.Cylinder(Vec3.Zero, Vec3.Up * Reach, Radius, sides: 20)
                ),
                IsConvex = true,
                IsTrigger = true,
            }
        );
        var name = pad.AddChild("Label", Vec3.Up * labelHeight);
        name.Add(
            new TextRenderer
            {
                Text = label,
                Size = 0.2f,
                FacesCamera = true,
                // Passed close by, as a mark over a head is, it keeps to a mark's size rather than fill the view.
                MostViewHeight = StateIconsBuilder.MostViewHeight,
            }
        );
        var built = pad.Add<StepPad>();
        built.label = name;
        return built;
    }

    /// <summary>The pad's floating name, which gives way while somebody stands on the pad.</summary>
    SceneObject? label;

    /// <summary>The characters standing on the pad now.</summary>
    int standing;

    /// <summary>A pad for each language, each <paramref name="apart"/> on from the one before, that switches the scene's texts to it.</summary>
    public static void ForLanguages(
        Vec3 at,
        Vec3 apart,
        Progression.gameLanguageSelector selector,
        params (string Label, string Language, Color Color)[] pads
    )
    {
        for (int i = 0; i < pads.Length; i++)
            Build(at + apart * i, pads[i].Label, pads[i].Color)
                .Entered.Add(selector, pads[i].Language, static (s, language) => s.setGameLanguage(language));
    }

    public StepPad Does(Action<playerController> action)
    {
        Entered.Listen(action);
        return this;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out playerController? character))
            return;
        // Stood on, its name would float in him at the eye's height, a pace before the view, over him and the gauges.
        standing++;
        label?.Active = false;
        Entered.Raise(character);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.TryGet(out playerController? _) && standing > 0 && --standing == 0)
            label?.Active = true;
    }
}
