using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>A line through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    readonly List<Vec3> drawn = [];

    public List<Vec3> Positions { get; set; } = [Vec3.Zero, Vec3.Zero];

    /// <summary>Off, the points move with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Raising it adds points at the origin.</summary>
    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            while (Positions.Count < value)
                Positions.Add(Vec3.Zero);
            CollectionsMarshal.SetCount(Positions, Math.Max(value, 0));
        }
    }

    public override bool IsEmpty => Positions.Count < 2;

    public Vec3 GetPosition(int index) => Positions[index];

    /// <summary>Moves a point, lengthening the line if it has too few.</summary>
    public void SetPosition(int index, Vec3 position)
    {
        PositionCount = Math.Max(PositionCount, index + 1);
        Positions[index] = position;
    }

    protected override ReadOnlySpan<Vec3> WorldPoints()
    {
        var matrix = UseWorldSpace ? Matrix4x4.Identity : Transform.DrawnMatrix;
        drawn.Clear();
        foreach (var position in Positions)
            drawn.Add(Vector3.Transform(position, matrix));
        if (Loop && drawn.Count > 2)
            drawn.Add(drawn[0]);
        return CollectionsMarshal.AsSpan(drawn);
    }
}
