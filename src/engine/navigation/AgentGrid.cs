namespace Tavrin.Engine;

/// <summary>
/// The agents by square cells of the ground, taken afresh for each step and each frame, so that an agent making room
/// for others looks only at those near it rather than at every agent in the scene.
/// </summary>
sealed class AgentGrid
{
    /// <summary>Metres that an agent may move between the taking of the grid and a look at it, and still be found.</summary>
    const float Drift = 1;

    /// <summary>So few agents are quicker to look through one by one.</summary>
    const int FewAgents = 16;

    readonly Dictionary<(int X, int Z), List<int>> cells = [];
    readonly List<List<int>> spare = [];
    readonly List<int> scratch = [];
    float cellSize,
        widest;
    (int Frame, double Time, bool InStep, int Roll) takenFor = (-1, 0, false, 0);

    /// <summary>Goes up whenever an agent joins or leaves, which renumbers them.</summary>
    public int Roll { get; set; }

    /// <summary>
    /// Fills <paramref name="found"/> with the agents, other than the one asking, that may lie within <paramref name="gap"/>
    /// of its edge, in the order of <paramref name="agents"/>.
    /// </summary>
    public void Near(NavAgent asking, Vec3 at, float gap, List<NavAgent> agents, List<NavAgent> found)
    {
        found.Clear();
        if (agents.Count <= FewAgents)
        {
            foreach (var other in agents)
                if (other != asking)
                    found.Add(other);
            return;
        }

        TakeIfStale(asking.Object.App.Clock, gap, agents);
        float reach = gap + asking.Radius + widest + Drift;
        var (fromX, toX, fromZ, toZ) = (Cell(at.X - reach), Cell(at.X + reach), Cell(at.Z - reach), Cell(at.Z + reach));
        var indices = scratch;
        indices.Clear();
        for (int x = fromX; x <= toX; x++)
        for (int z = fromZ; z <= toZ; z++)
            if (cells.TryGetValue((x, z), out var cell))
                indices.AddRange(cell);

        indices.Sort();
        foreach (var index in indices)
            if (agents[index] != asking)
                found.Add(agents[index]);
    }

    int Cell(float metres) => (int)MathF.Floor(metres / cellSize);

    void TakeIfStale(Clock clock, float gap, List<NavAgent> agents)
    {
        var now = (clock.Frame, clock.Now, clock.InStep, Roll);
        if (now == takenFor)
            return;

        takenFor = now;
        foreach (var (_, cell) in cells)
        {
            cell.Clear();
            spare.Add(cell);
        }
        cells.Clear();

        widest = 0;
        foreach (var agent in agents)
            widest = MathF.Max(widest, agent.Radius);
        cellSize = gap + 2 * widest + Drift;
        for (int i = 0; i < agents.Count; i++)
        {
            var position = agents[i].Transform.Position;
            var key = (Cell(position.X), Cell(position.Z));
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = spare.Count > 0 ? spare[^1] : [];
                if (spare.Count > 0)
                    spare.RemoveAt(spare.Count - 1);
                cells[key] = cell;
            }
            cell.Add(i);
        }
    }
}
