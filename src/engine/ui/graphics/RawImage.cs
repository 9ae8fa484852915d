namespace Tavrin.Engine;

/// <summary>Shows a texture: an icon, a photograph, or what a camera sees. Without a texture it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture to show.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Show the texture undistorted in the middle of the rectangle.</summary>
    public bool KeepAspect { get; set; }
    public float CornerRadius { get; set; }

    internal override void Draw(CanvasMesh mesh)
    {
        if (Texture == null)
            return;

        var area = Rect.Area;
        if (KeepAspect)
        {
            var size =
                new Vec2(Texture.Width, Texture.Height)
                * MathF.Min(area.Width / Texture.Width, area.Height / Texture.Height);
            area = ((Insets)new((area.Width - size.X) / 2, (area.Height - size.Y) / 2)).Shrink(area);
        }
        mesh.AddBox(
            new(area, Shown)
            {
                Radius = CornerRadius,
                Texture = Texture,
                Uv = UvRect,
            }
        );
    }
}
