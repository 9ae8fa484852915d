namespace Tavrin.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    Sky,
    Color,
    Depth,
    Nothing,
}

/// <summary>A view along the object's forward, drawn to part of the screen or into a texture.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera tagged "MainCamera", or else the first that draws to the screen.</summary>
    public static Camera Main
    {
        get
        {
            var all = Stage.Current.cameras;
            var tagged = all.FindIndex(static camera => camera.HasTag(MainTag));
            return tagged >= 0 ? all[tagged] : all.Find(static camera => camera.Target == null)!;
        }
    }

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public float Order { get; set; }

    /// <summary>The part of the screen or target that is drawn, from (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The layers that this camera sees.</summary>
    public LayerMask Mask { get; set; } = LayerMask.All;
    public ClearMode Clear { get; set; }
    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Off for maps and icons, which want the scene without fog or shadows.</summary>
    public bool ShowsFogAndShadows { get; set; } = true;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Rect PixelRect
    {
        get
        {
            var (width, height) = Target == null ? (Screen.Width, Screen.Height) : (Target.Width, Target.Height);
            return new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);
    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } area ? area.Width / area.Height : 1;

    /// <summary>Draws into the <see cref="Target"/> now, even while disabled.</summary>
    public void Render()
    {
        if (Target == null)
            return;

        if (Stage.Current.Device is { } device)
            device.Render(this);
        else
            Target.Fill(Clear == ClearMode.Sky && Stage.Current.Atmosphere is { } air ? air.Horizon : Background);
    }

    /// <summary>Takes a picture of the given size. Without a window it is a plain image.</summary>
    public Texture Capture(int width, int height)
    {
        var picture = new Texture(width, height);
        Capture(new RenderTexture(width, height), picture);
        return picture;
    }

    /// <summary>Renders once into a target of the picture's size and copies it into the picture; both can be used again.</summary>
    public void Capture(RenderTexture target, Texture picture)
    {
        var before = (Target, Viewport);
        (Target, Viewport) = (target, new(0, 0, 1, 1));
        Render();
        target.ReadBack(picture);
        (Target, Viewport) = before;
    }

    internal override void Attach() => Stage.Current.cameras.Add(this);

    internal override void Detach() => Stage.Current.cameras.Remove(this);
}
