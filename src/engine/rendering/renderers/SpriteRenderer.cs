namespace Tavrin.Engine;

/// <summary>Draws a sprite in the object's XY plane, or a looping run of them.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    float clock;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Ignores the object's rotation and turns to each camera.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>While there are any, they take turns as the <see cref="Sprite"/>.</summary>
    public Sprite[] Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = 12;

    /// <summary>Off, the last frame holds.</summary>
    public bool Loop { get; set; } = true;

    public override bool IsEmpty => Sprite == null;
    public override Texture? QuadTexture => Sprite?.Texture;
    public override Bounds Bounds =>
        Bounds.Around(Vec3.Zero, Vec3.One * (2 * Size.Length)).Transformed(Transform.Matrix);

    Vec2 Size => Sprite == null ? Vec2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    /// <summary>Starts a run of frames, unless it is the one playing.</summary>
    public void Play(Sprite[] frames)
    {
        if (frames != Frames)
            (Frames, clock) = (frames, 0);
    }

    public override void Write(QuadWriter quads)
    {
        if (Sprite == null)
            return;

        var (origin, across, up) = quads.PlaneOf(Transform, FacesCamera);
        (across, up) = (across * (FlipX ? -Size.X : Size.X), up * (FlipY ? -Size.Y : Size.Y));
        quads.Quad(origin - across * Sprite.Pivot.X - up * Sprite.Pivot.Y, across, up, Sprite.Area, Color);
    }

    protected internal override void OnLateFrame()
    {
        if (Frames.Length == 0)
            return;

        var frame = (int)(clock * FramesPerSecond);
        Sprite = Frames[Loop ? frame % Frames.Length : Math.Min(frame, Frames.Length - 1)];
        clock += Time.Delta;
    }
}
