namespace Tavrin.Engine;

/// <summary>
/// Plans the way to a destination but moves nothing: its owner keeps the agent's object on the character and steers by
/// <see cref="DesiredVelocity"/>. While it is disabled or off the mesh, its operations do nothing and it wants to stand still.
/// </summary>
public sealed partial class NavAgent : Component
{
    readonly NavPath path = new();

    /// <summary>The length of the desired velocity in open ground.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>The room it leaves for other agents. The distance from walls is baked into the mesh.</summary>
    public float Radius { get; set; } = 0.35f;
    public float StoppingDistance { get; set; }
    public int AreaMask { get; set; } = NavAreas.All;

    /// <summary>Whether reaching a link's end completes it. Otherwise the owner calls <see cref="CompleteLink"/>.</summary>
    public bool CrossesLinks { get; set; } = true;

    /// <summary>Stands still, but keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vec3 Destination { get; private set; }
    public bool HasPath => path.Status != NavPathStatus.Invalid;
    public bool IsOnMesh => IsLive && Navigation.Sample(Transform.Position, 1, out _, AreaMask);

    /// <summary>Along the path; 0 without one.</summary>
    public float RemainingDistance => CatchUp() ? remaining : 0;

    /// <summary>True from arriving at a link's start until it is completed.</summary>
    public bool IsOnLink => CatchUp() && OnLinkLeg;

    /// <summary>The ends of the link it is on, in the direction of travel.</summary>
    public (Vec3 Start, Vec3 End) CurrentLink => IsOnLink ? (LegStart, LegEnd) : default;

    /// <summary>Level, and at most <see cref="Speed"/> long. It steers round corners and other agents.</summary>
    public Vec3 DesiredVelocity
    {
        get
        {
            var velocity = CatchUp() && !IsStopped ? Steer() * Speed : Vec2.Zero;
            return new(velocity.X, 0, velocity.Y);
        }
    }

    /// <summary>Answers whether there is a path, complete or partial. A link that is being crossed is finished first.</summary>
    public bool SetDestination(Vec3 destination)
    {
        if (!IsLive)
            return false;

        Destination = destination;
        if (!IsOnLink)
            Plan();
        return HasPath;
    }

    /// <summary>Finds a path from here (on a link, from its end) without setting out on it.</summary>
    public bool FindPath(Vec3 to, NavPath result)
    {
        result.Clear();
        return IsLive && Navigation.FindPath(IsOnLink ? LegEnd : Transform.Position, to, result, AreaMask);
    }

    public void ResetPath() => path.Clear();

    /// <summary>Puts the agent's object somewhere else, leaving any link, and plans anew from there. Answers whether that is on the mesh.</summary>
    public bool Warp(Vec3 position)
    {
        Transform.Position = position;
        if (HasPath)
            Plan();
        return IsOnMesh;
    }

    /// <summary>Leaves the link, and goes on from wherever the agent is.</summary>
    public void CompleteLink()
    {
        if (OnLinkLeg)
            Plan();
    }

    internal override void Attach()
    {
        Navigation.World.Agents.Add(this);
        Navigation.World.Grid.Roll++;
    }

    internal override void Detach()
    {
        Navigation.World.Agents.Remove(this);
        Navigation.World.Grid.Roll++;
        ResetPath();
    }
}
