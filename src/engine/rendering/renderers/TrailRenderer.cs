using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>A band left behind a moving object. Its start is at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first.
    readonly List<Vec3> points = [];
    readonly List<float> births = [];

    /// <summary>Seconds that a stretch of trail lasts.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Metres between the points that are kept.</summary>
    public float Spacing { get; set; } = 0.1f;
    public bool Emitting { get; set; } = true;

    public int PositionCount => points.Count;

    public override bool IsEmpty => points.Count < 2;

    public void Clear()
    {
        points.Clear();
        births.Clear();
    }

    /// <summary>Lays a point where the object is now, for one that will have moved on by the end of the frame.</summary>
    public void DropPoint()
    {
        points.Insert(0, Transform.Position);
        births.Insert(0, Time.Now);
    }

    internal override void Detach()
    {
        base.Detach();
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        while (births.Count > 0 && Time.Now - births[^1] > Lifetime)
        {
            points.RemoveAt(points.Count - 1);
            births.RemoveAt(births.Count - 1);
        }
        if (!Emitting || Lifetime <= 0)
            return;

        // The head slides along with the object until it is far enough from the point behind it to stay.
        Vec3 head = Transform.DrawnMatrix.Translation;
        if (points.Count > 1 && Vec3.Distance(points[0], points[1]) < Spacing)
        {
            (points[0], births[0]) = (head, Time.Now);
            return;
        }
        points.Insert(0, head);
        births.Insert(0, Time.Now);
    }

    protected override ReadOnlySpan<Vec3> WorldPoints() => CollectionsMarshal.AsSpan(points);
}
