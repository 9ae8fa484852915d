namespace Tavrin.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen, in pixels from the bottom left.</summary>
/// <param name="Delta">How far it moved since the last frame.</param>
public readonly record struct Touch(int FingerId, Vec2 Position, Vec2 Delta, TouchPhase Phase)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
