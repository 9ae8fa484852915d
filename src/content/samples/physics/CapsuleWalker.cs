namespace Tavrin.Content;

/// <summary>The plainest motor there is: a capsule driven by velocity, slippery while it moves and gripping while it stands.</summary>
public sealed class CapsuleWalker : Component
{
    const float Speed = 6,
        JumpSpeed = 5,
        ThrowSpeed = 18,
        Pull = 9.81f;

    public Transform View = null!;

    /// <summary>An inactive object, of which copies are thrown.</summary>
    public SceneObject Ball = null!;

    Body body = null!;
    Collider capsule = null!;
    Vec3 up = Vec3.Up,
        facing = Vec3.Forward;
    Quat frame = Quat.Identity;

    protected override void OnCreate() => (body, capsule) = (Require<Body>(), Require<Collider>());

    protected override void OnFrame()
    {
        if (
            Input.WentDown(Key.Space)
            && Physics.Raycast(Transform.Position + up * 0.3f, -up, 0.5f, GameLayers.World, triggers: false)
        )
            body.AddForce(up * JumpSpeed, ForceMode.VelocityChange);
        if (Input.WentDown(Key.F))
            Throw();
        if (Input.WentDown(Key.G))
            TurnGravity();
        if (Input.WentDown(Key.R))
            Scenes.Load(Object.Scene.Name);
    }

    protected override void OnStep()
    {
        var wish = frame * new Vec3(Lean(Key.D, Key.A), 0, Lean(Key.W, Key.S)).Normalized;
        capsule.Material = wish == Vec3.Zero ? PhysicsMaterial.HighFriction : PhysicsMaterial.ZeroFriction;
        body.Velocity = wish * Speed + Vec3.Project(body.Velocity, up);
        if (wish != Vec3.Zero)
            facing = wish;

        // Turning about the middle keeps the feet out of the floor when gravity turns.
        var rotation = Quat.RotateTowards(Transform.Rotation, Quat.LookRotation(facing, up), 720 * Time.Delta);
        if (rotation != Transform.Rotation)
            Transform.SetPose(body.WorldCenterOfMass - rotation * body.CenterOfMass, rotation);

        // Only this body is pulled sideways, so that the rest of the yard stays where it is.
        body.AddForce(-up * Pull - Physics.Gravity, ForceMode.Acceleration);
    }

    protected override void OnLateFrame()
    {
        var target = Transform.DrawnPosition + Vec3.Up * 1.5f;
        View.SetPose(target + new Vec3(0, 3.6f, -7.5f), Quat.Euler(14, 0, 0));
    }

    static float Lean(Key positive, Key negative) =>
        (Input.IsHeld(positive) ? 1 : 0) - (Input.IsHeld(negative) ? 1 : 0);

    void Throw()
    {
        var ball = Ball.Copy(Transform.Position + up * 1.2f + facing * 0.7f, Quat.Identity);
        ball.Active = true;
        ball.Require<Body>().Velocity = facing * ThrowSpeed + up * 3;
        ball.Destroy(10);
    }

    void TurnGravity()
    {
        frame = up == Vec3.Up ? Quat.Euler(-90, 0, 0) : Quat.Identity;
        (up, facing) = (frame * Vec3.Up, frame * Vec3.Forward);
    }
}
