namespace Tavrin.Content;

/// <summary>Steers a kinematic body to and fro.</summary>
public sealed class Shuttle : Component
{
    public Vec3 Travel;

    /// <summary>Degrees of yaw at the far end.</summary>
    public float Turn;

    Body body = null!;
    Vec3 start;
    float phase;

    protected override void OnStart() => (body, start) = (Require<Body>(), Transform.Position);

    protected override void OnStep()
    {
        phase += Time.Delta;
        float share = (1 - MathF.Cos(phase)) / 2;
        body.MovePosition(start + Travel * share);
        body.MoveRotation(Quat.Euler(0, Turn * share, 0));
    }
}
