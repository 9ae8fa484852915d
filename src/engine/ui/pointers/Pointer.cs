namespace Tavrin.Engine;

/// <summary>The mouse or one finger. Positions are screen pixels from the bottom left.</summary>
public sealed class Pointer
{
    public const int MouseId = -1;

    /// <summary>The touch's id, or <see cref="MouseId"/>.</summary>
    public int Id { get; init; } = MouseId;
    public Vec2 Position { get; set; }

    /// <summary>How far it has moved since the last frame.</summary>
    public Vec2 Delta { get; internal set; }
    public Vec2 PressPosition { get; internal set; }

    /// <summary>Notches of the wheel in this frame; positive is away from the player.</summary>
    public float Scroll { get; internal set; }

    /// <summary>The frontmost thing under it.</summary>
    public PointerHit? Hit { get; internal set; }
    public bool IsDown { get; internal set; }
    public bool IsDragging { get; internal set; }

    internal List<SceneObject> Hovered { get; } = [];
    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Dragged { get; set; }
}

/// <summary>Something under a screen point. The distance is from the camera, and zero on the screen itself.</summary>
public readonly record struct PointerHit(SceneObject Target, Vec3 WorldPoint, float Distance);
