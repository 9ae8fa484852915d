namespace Tavrin.Content;

/// <summary>Turns its object about the vertical, starting from the same side each time it appears.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 30;
    public float StartYaw;

    protected override void OnEnable() => Transform.LocalEulerAngles = new(0, StartYaw, 0);

    protected override void OnFrame() => Transform.Rotate(0, DegreesPerSecond * Time.Delta, 0);
}
