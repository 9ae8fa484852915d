namespace Tavrin.Engine;

/// <summary>How an image is uncovered as its fill amount grows. The radial fills start at the top.</summary>
public enum FillMode
{
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>A box, rounded box, disc or ring that is sharp at any size, plain or with a sprite. A sprite with a border is sliced.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Makes the image a backdrop: what is behind it shows blurred by the material's "_Size".</summary>
    public Material? Material { get; set; }

    /// <summary>Half the shorter side, or more, makes a pill or a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Above zero the shape is hollow, with a band this wide.</summary>
    public float Thickness { get; set; }

    /// <summary>The width over which the shape fades out, for glows and shadows.</summary>
    public float Softness { get; set; }

    /// <summary>When set, the colour blends down to this one.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>A line just inside the rim. It fades with the image.</summary>
    public Color EdgeColor { get; set; }
    public float EdgeWidth { get; set; }

    public FillMode Fill { get; set; }
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    internal override void Draw(CanvasMesh mesh)
    {
        var box = new CanvasBox(Rect.Area, Shown) { Radius = CornerRadius };
        if (Material != null && Material.GetFloat(ShaderProperty.BlurSize) is > 0 and var blur)
            mesh.AddBox(box with { Color = Color.White, Blur = blur });

        box = box with
        {
            Thickness = Thickness,
            Softness = Softness,
            BottomColor = BottomColor,
            Texture = Sprite?.Texture,
            Uv = Sprite?.Area ?? default,
        };
        if (Fill == FillMode.None || FillAmount == 1)
            DrawWhole(mesh, box);
        else if (Fill is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawSector(mesh, box);
        else if (FillAmount > 0)
            DrawPart(mesh, box);
    }

    void DrawPart(CanvasMesh mesh, in CanvasBox box)
    {
        var growth = Fill switch
        {
            FillMode.LeftToRight => Vec2.Right,
            FillMode.RightToLeft => Vec2.Left,
            FillMode.BottomToTop => Vec2.Up,
            _ => Vec2.Down,
        };
        using (mesh.Clip(box.Area.Center + growth * box.Area.Size * (FillAmount - 0.5f), -growth))
            DrawWhole(mesh, box);
    }

    // Clipping keeps only convex regions, so each half turn is drawn by itself.
    void DrawSector(CanvasMesh mesh, in CanvasBox box)
    {
        float side = Fill == FillMode.Clockwise ? 1 : -1;
        Vec2 Onward(float turns) => new(side * MathF.Cos(turns * MathF.Tau), -MathF.Sin(turns * MathF.Tau));

        for (float from = 0; from < FillAmount; from += 0.5f)
            using (mesh.Clip(box.Area.Center, Onward(from)))
            using (mesh.Clip(box.Area.Center, -Onward(MathF.Min(FillAmount, from + 0.5f))))
                DrawWhole(mesh, box);
    }

    void DrawWhole(CanvasMesh mesh, in CanvasBox box)
    {
        if (Sprite is { Border: > 0 })
            mesh.AddSliced(box, Sprite.Border, Sprite.Area.Size / Sprite.Size * Sprite.Border);
        else
            mesh.AddBox(box);

        if (EdgeWidth > 0)
        {
            var color = EdgeColor.WithAlpha(EdgeColor.A * Maths.Clamp01(Color.A * 4));
            mesh.AddBox(new(box.Area, color) { Radius = CornerRadius, Thickness = EdgeWidth });
        }
    }
}
