namespace Tavrin.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, over everything. World positions are screen pixels.</summary>
    Overlay,

    /// <summary>Covers one camera's viewport, and shows only while that camera does. World positions are screen pixels.</summary>
    Camera,

    /// <summary>Stands in the scene like any object, readable when looking along its forward.</summary>
    World,
}

/// <summary>The root of a tree of elements. Parents are drawn before their children, and siblings in order.</summary>
public sealed class Canvas : Element
{
    /// <summary>Raised when any of its controls is clicked or confirmed.</summary>
    public EventList ControlUsed = new();

    public CanvasMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The camera whose viewport it covers or, in the world, that it is pointed at through (the main one if unset).</summary>
    public Camera? Camera
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The canvas is scaled so that this many of its units just fit the screen. Zero makes a unit a pixel.</summary>
    public Vec2 ReferenceResolution
    {
        get;
        set => Change(ref field, value);
    } = new(1280, 720);

    /// <summary>Higher orders are drawn later, and get the pointer first.</summary>
    public int Order { get; set; }

    /// <summary>Pixels to a unit.</summary>
    public float ScaleFactor =>
        Mode == CanvasMode.World || ReferenceResolution.X * ReferenceResolution.Y <= 0
            ? 1
            : MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    /// <summary>The mode in force: a camera canvas without a camera is an overlay.</summary>
    public CanvasMode ActiveMode => Mode == CanvasMode.Camera && Camera == null ? CanvasMode.Overlay : Mode;

    /// <summary>The camera that it is seen through; none for an overlay.</summary>
    public Camera? Eye =>
        ActiveMode == CanvasMode.Overlay ? null
        : Camera != null ? Camera
        : Camera.Main;

    /// <summary>The part of the screen that it can show in.</summary>
    public Rect PixelRect => Eye is { } eye ? eye.PixelRect : new(0, 0, Screen.Width, Screen.Height);

    /// <summary>False while the camera that it needs is switched off.</summary>
    public bool IsSeen => ActiveMode == CanvasMode.Overlay || Eye is { IsLive: true };

    public Vec2 ToScreen(Vec3 worldPoint) =>
        (Mode == CanvasMode.World && Eye is { } eye ? eye.WorldToScreen(worldPoint) : worldPoint).XY;

    internal Ray RayThrough(Vec2 screenPoint) =>
        Mode == CanvasMode.World && Eye is { } eye ? eye.ScreenToRay(screenPoint) : FlatRay(screenPoint);

    internal static Ray FlatRay(Vec2 screenPoint) => new(screenPoint.WithZ(), Vec3.Forward);

    internal override void Attach()
    {
        Ui.State.Canvases.Add(this);
        Ui.State.SortCanvases();
        Fit();
    }

    internal override void Detach() => Ui.State.Canvases.Remove(this);

    /// <summary>Matches the rectangle to the screen or viewport. It is done every frame, and whenever a setting changes.</summary>
    public void Fit()
    {
        if (Mode == CanvasMode.World)
            return;

        var (pixels, scale) = (PixelRect, ScaleFactor);
        Rect.Size = pixels.Size / scale;
        Transform.LocalScale = Vec3.One * scale;
        Transform.SetPose(pixels.Center.WithZ(), Quat.Identity);
    }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsLive)
            Fit();
    }
}
