/*
 * Turns a property's keys into its value at any time, easing between neighbouring keys by the
 * later key's ease.
 */
using System.Numerics;

namespace Tavrin.Engine;

/// <summary>The keys of one property of one object.</summary>
sealed class Track(string path, AnimatedProperty property, ClipKey<Vector4>[] keys)
{
    public string Path => path;
    public AnimatedProperty Property => property;

    public Vector4 Sample(float time)
    {
        // Rotation keys hold Euler angles, blended as angles before conversion, so keys at 0 and
        // 360 degrees give a full turn.
        var value = Interpolate(time);
        return property == AnimatedProperty.Rotation ? Packed.From(Quat.Euler(Packed.ToVec3(value))) : value;
    }

    Vector4 Interpolate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        // Needs keys in ascending time; previous.Time <= time < next.Time then keeps the divisor
        // above zero.
        for (int i = 1; i < keys.Length; i++)
        {
            var (previous, next) = (keys[i - 1], keys[i]);
            if (time < next.Time)
                return Vector4.Lerp(
                    previous.Value,
                    next.Value,
                    next.Ease.Apply((time - previous.Time) / (next.Time - previous.Time))
                );
        }
        return keys[^1].Value;
    }
}
