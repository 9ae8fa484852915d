/*
 * Moves a physics body along the route a NavAgent works out, touring its stops in turn. OnStep
 * copies the agent's desired velocity to the body, leaps when the agent reaches a link and picks
 * the next stop after a rest; a click in OnFrame sets a destination at once. Both ways go through
 * SetOut, which can also draw the path.
 */
namespace Tavrin.Content;

/// <summary>Drives a body round its stops by an agent's desired velocity, and jumps the links on the way.</summary>
public sealed class CourseWalker : Component
{
    const float JumpSeconds = 0.9f;

    public required Body Body;
    public required NavAgent Agent;
    public List<Vec3> Stops = [];

    /// <summary>Seconds spent at each stop.</summary>
    public float Rest = 1;

    /// <summary>If set, a click in this camera's picture sends the walker there.</summary>
    public Camera? ClickedIn;
    public LineRenderer? PathLine;

    readonly NavPath shownPath = new();
    int nextStop;
    float leaveAt,
        landAt;

    protected override void OnFrame()
    {
        if (
            ClickedIn != null
            && Input.WentDown(Key.Mouse0)
            && Physics.Raycast(ClickedIn.ScreenToRay(Input.MousePosition), out var hit, layers: GameLayers.World)
        )
            SetOut(hit.Point);
    }

    protected override void OnStep()
    {
        // In flight the body must keep its launch velocity; steering now would cut the leap short.
        if (Time.Now < landAt)
            return;

        if (Agent.IsOnLink)
        {
            Jump(Agent.CurrentLink.End);
            return;
        }

        // Falling speed is kept so that gravity still works, but upward speed is dropped.
        Body.Velocity = Agent.DesiredVelocity with { Y = MathF.Min(Body.Velocity.Y, 0) };
        // The deadline is pushed ahead while the walker is under way, so the rest is counted from
        // arrival.
        if (Agent.RemainingDistance > 0.5f)
            leaveAt = Time.Now + Rest;
        else if (Time.Now >= leaveAt && Stops.Count > 0)
            SetOut(Stops[nextStop++ % Stops.Count]);
    }

    void Jump(Vec3 landing)
    {
        // Solves d = vt + gt²/2 for v. A level 5 m link in 0.9 s, with gravity of 9.81, needs
        // about 5.6 m/s across and 4.4 up.
        Body.Velocity = (landing - Transform.Position) / JumpSeconds - Physics.Gravity * (JumpSeconds / 2);
        landAt = Time.Now + JumpSeconds;
        Audio.PlayAt(Sounds.Jump, Transform.Position);
    }

    void SetOut(Vec3 destination)
    {
        Agent.SetDestination(destination);
        if (PathLine == null || !Agent.FindPath(destination, shownPath))
            return;

        PathLine.Positions = [.. shownPath.Corners.Select(corner => corner + Vec3.Up * 0.3f)];
        // Yellow marks a path that does not reach its destination.
        PathLine.SetColor(shownPath.Status == NavPathStatus.Complete ? Color.White : Color.Yellow);
    }
}
