using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A rolling ball that its rider sits hidden inside: it rolls where the camera looks, jumps, climbs walls while Q is
/// held, and swims in water. Its body never turns; only the shell does, as far as it has rolled.
/// </summary>
public static class Spheres
{
    public const float Radius = 0.9f;

    static readonly Color Shell = new(0.2f, 0.55f, 0.78f);
    static readonly Color Band = new(0.95f, 0.78f, 0.25f);

    /// <summary>The ball at rest with its centre <see cref="Radius"/> above <paramref name="position"/>.</summary>
    public static sphereController Sphere(string name, Vec3 position, float yaw = 0)
    {
        var frame = new VehicleFrame(name, position + Vec3.Up * Radius, yaw, mass: 200, useRadius: 2.4f);
        var body = frame.Body;
        // The controller writes the velocity and adds gravity itself, and the ball is turned only for looks.
        (body.UseGravity, body.FreezeRotation, body.AngularDrag) = (false, true, 0);
        frame.Seats.playerVisibleInVehicle = false;
        frame.Hull("Shell", new SphereCollider { Radius = Radius, Material = PhysicsMaterial.ZeroFriction });

        var ball = frame.Vehicle.AddChild("Ball");
        ball.AddMesh(BallMesh(), Materials.Glossy);
        frame.Rig(height: 1.6f, distance: 6, eye: Vec3.Up * 0.4f);
        frame.Seat(Vec3.Down * 0.5f, exitSide: 1.8f);

        var controller = frame.Vehicle.Add(
            new sphereController
            {
                sphereTransform = ball.Transform,
                sphereRadius = Radius,
                maxSpeed = 10,
                maxClimbSpeed = 4,
                maxAcceleration = 12,
                maxAirAcceleration = 3,
                probeDistance = 1.6f,
                probeMask = GameLayers.Footing,
                climbMask = GameLayers.World,
                stairsMask = LayerMask.None,
                waterMask = LayerMask.Of(GameLayers.Water),
                submergenceOffset = 0.6f,
                submergenceRange = 1.4f,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 10,
                    canJump = true,
                    jumpPower = 1.6f,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.6f,
                },
            }
        );
        controller.settings.vehicleCamera = frame.Camera.Object;
        frame.Input.OnPress(Controls.VehicleJump, frame.Hub, static h => h.inputJump());
        frame.Input.OnPressAndRelease(Controls.Climb, controller, static (c, held) => c.inputSetClimbState(held));
        frame.GravityControl(controller, pulls: false, groundRay: Radius + 0.3f);
        return frame.Finish(controller);
    }

    static Mesh BallMesh() =>
        Meshes.Cached(
            "Sphere Vehicle",
            shape =>
                shape
                    .Paint(Shell)
                    .Sphere(Vec3.Zero, Radius, sides: 20)
                    .Paint(Band, glow: 0.3f)
                    .Torus(Vec3.Zero, Radius * 0.99f, 0.06f, segments: 28, sides: 6)
                    .At(Vec3.Zero, new Vec3(90, 0, 0))
                    .Torus(Vec3.Zero, Radius * 0.99f, 0.04f, segments: 28, sides: 6)
        );
}
