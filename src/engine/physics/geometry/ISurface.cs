using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>Triangles in their own unscaled space, which can be looked up by region.</summary>
interface ISurface
{
    JBoundingBox Box { get; }

    int TriangleCount { get; }

    /// <summary>How long a stretch of a ray is worth looking up at once.</summary>
    float Stride { get; }

    JTriangle Triangle(int index);

    /// <summary>Adds every triangle that may reach into the region.</summary>
    void Collect(in JBoundingBox region, List<int> triangles);
}
