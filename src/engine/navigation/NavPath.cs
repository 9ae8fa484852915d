namespace Tavrin.Engine;

public enum NavPathStatus
{
    Complete,

    /// <summary>The goal cannot be reached; the path ends as near to it as it can.</summary>
    Partial,

    /// <summary>The start or the goal is not near the mesh; the path has no corners.</summary>
    Invalid,
}

/// <summary>The answer to a path query. Reusing one allocates nothing.</summary>
public sealed class NavPath
{
    readonly List<Vec3> corners = [];
    readonly List<int> linkStarts = [];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The start, every turn, and the end. The next query into this path overwrites them.</summary>
    public IReadOnlyList<Vec3> Corners => corners;

    public float Length => LengthFrom(0);

    /// <summary>Whether the leg from this corner to the next crosses a link.</summary>
    public bool IsLinkStart(int corner) => linkStarts.Contains(corner);

    public float LengthFrom(int corner)
    {
        float length = 0;
        for (int i = corner + 1; i < corners.Count; i++)
            length += Vec3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    public void Clear()
    {
        corners.Clear();
        linkStarts.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vec3 corner, bool reachedByLink)
    {
        if (reachedByLink)
            linkStarts.Add(corners.Count - 1);
        corners.Add(corner);
    }
}
