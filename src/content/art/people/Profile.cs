namespace Tavrin.Content;

/// <summary>A cut across a part of the body: how far along it is, its half-width and half-depth, and how far forward its middle lies.</summary>
readonly record struct Section(float At, float Width, float Depth, float Forward = 0)
{
    public Section Grown(float metres) => this with { Width = Width + metres, Depth = Depth + metres };

    public Section Scaled(float factor) => this with { Width = Width * factor, Depth = Depth * factor };

    /// <summary>A corner of its outline, as (right, forward): between an oval and a box, with a flat face to the front.</summary>
    public Vec2 Corner(int index, int sides)
    {
        var (sin, cos) = MathF.SinCos((index + 0.5f) * MathF.Tau / sides);
        static float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 0.8f), value);
        return new(Squared(sin) * Width, Squared(cos) * Depth + Forward);
    }

    /// <summary>How far forward the front of the outline is at a distance from its middle.</summary>
    public float Front(float x, int sides)
    {
        x = MathF.Abs(x);
        int index = 1;
        while (index < sides / 4 && Corner(index, sides).X < x)
            index++;
        var (inner, outer) = (Corner(index - 1, sides), Corner(index, sides));
        return Maths.Lerp(inner.Y, outer.Y, Maths.InverseLerp(inner.X, outer.X, x));
    }
}

/// <summary>The shape of a trunk, limb or head, as sections in rising order. Clothes are slices of it, grown a little.</summary>
sealed class Profile(IEnumerable<Section> shape)
{
    readonly Section[] sections = [.. shape];

    public Section this[float at]
    {
        get
        {
            int index = Math.Clamp(Array.FindLastIndex(sections, section => section.At <= at), 0, sections.Length - 2);
            var (low, high) = (sections[index], sections[index + 1]);
            float t = Maths.InverseLerp(low.At, high.At, at);
            return new(
                at,
                Maths.Lerp(low.Width, high.Width, t),
                Maths.Lerp(low.Depth, high.Depth, t),
                Maths.Lerp(low.Forward, high.Forward, t)
            );
        }
    }

    /// <param name="flare">Grown by this much more at the start than at the end.</param>
    public IEnumerable<Section> Slice(float from, float to, float grow = 0, float flare = 0) =>
        sections
            .Where(section => section.At > from + 0.005f && section.At < to - 0.005f)
            .Prepend(this[from])
            .Append(this[to])
            .Select(section => section.Grown(grow + flare * Maths.InverseLerp(to, from, section.At)));
}
