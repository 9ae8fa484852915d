namespace Tavrin.Engine;

/// <summary>A value at a time in seconds. Written as a tuple: <c>(0.5f, value)</c> or <c>(0.5f, value, Ease.Out)</c>.</summary>
public readonly record struct ClipKey<T>(float Time, T Value, Ease Ease = Ease.InOut)
{
    public static implicit operator ClipKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
