namespace Tavrin.Content;

/// <summary>The game's one look. Screens are laid out on 1280 × 720 units; a wider or taller display only adds room.</summary>
public static class Theme
{
    public const float TitleSize = 56;
    public const float HeadingSize = 28;
    public const float BodySize = 18;
    public const float CaptionSize = 14;

    public const float PanelRadius = 16;
    public const float ControlRadius = 10;
    public const float ControlHeight = 46;

    /// <summary>Between neighbours in a row or column.</summary>
    public const float Gap = 10;

    /// <summary>Inside a panel, and between the screen's edge and anything on it.</summary>
    public const float Margin = 24;

    public static readonly Color Accent = Color.Hex(0xFFB547);
    public static readonly Color OnAccent = Color.Hex(0x241703);
    public static readonly Color Ink = Color.Hex(0xF3F5F9);
    public static readonly Color Muted = Color.Hex(0x9DA9BC);

    public static readonly Color Night = Color.Hex(0x0B0F17);
    public static readonly Color Panel = Color.Hex(0x121926, 0.92f);

    /// <summary>A lighter panel, for what stays on screen during play.</summary>
    public static readonly Color Glass = Color.Hex(0x0E141F, 0.62f);

    /// <summary>The face of a control.</summary>
    public static readonly Color Raised = Color.Hex(0x2A3549);

    /// <summary>A track, slot or list that is sunk into a panel.</summary>
    public static readonly Color Well = Color.Hex(0x04060B, 0.55f);
    public static readonly Color Edge = Color.Hex(0xFFFFFF, 0.1f);

    public static readonly Color Good = Color.Hex(0x5FD68B);
    public static readonly Color Danger = Color.Hex(0xF2554F);
    public static readonly Color Cool = Color.Hex(0x58B4FF);

    /// <summary>
    /// The arc round the crosshair that points the way a hit came from: a warm white of its own, since in the red of the
    /// foes' markers an arc for a hit from behind was read as the marker of a foe standing there in view.
    /// </summary>
    public static readonly Color Hurt = Color.Hex(0xFFEBDD);

    /// <summary>A canvas over the whole screen.</summary>
    public static Canvas Canvas(string name, SceneItem? parent = null, int order = 0)
    {
        var canvas = WithClicks(new SceneObject(name, parent).Add(new Canvas { Order = order }));
        canvas.Fit();
        return canvas;
    }

    /// <summary>A canvas in the scene, read by looking along its forward. Its size is in units.</summary>
    public static Canvas WorldCanvas(
        string name,
        SceneItem? parent,
        Vec3 localPosition,
        Vec2 size,
        float unitsPerMetre = 200
    )
    {
        var canvas = new SceneObject(name, parent, localPosition).Add(new Canvas { Mode = CanvasMode.World });
        canvas.Transform.LocalScale = Vec3.One / unitsPerMetre;
        return WithClicks(canvas).Sized(size.X, size.Y);
    }

    static Canvas WithClicks(Canvas canvas)
    {
        var speaker = canvas.Object.Add(new AudioSource { IgnoreGlobalPause = true });
        canvas.ControlUsed.Add(speaker, static s => s.PlayOneShot(Sounds.Click));
        return canvas;
    }
}
