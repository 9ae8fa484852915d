/*
 * Builds a practice target and animates it with a damped spring. Build assembles the stand, the
 * rocking figure, the health and its weak spots, then connects health events to the component: a
 * hit pushes the tilt speed, death and revival switch the post's collider. OnStep does the moving,
 * reading the health's dead flag to choose whether the spring pulls upright or towards lying down.
 */
using Tavrin.Health;

namespace Tavrin.Content;

/// <summary>A straw figure on a sprung post: it rocks when hit, tips over when beaten, and stands up again.</summary>
public sealed class TrainingDummy : Component
{
    const float Height = 1.85f;
    /// <summary>
    /// Damping of 7 is well under the critical value for this stiffness, about 16.7, so the figure
    /// swings past its rest pose a few times before it settles.
    /// </summary>
    const float Stiffness = 70;
    const float Damping = 7;

    static readonly Color Straw = Color.Hex(0xE2C27A);
    static readonly Color Rope = Color.Hex(0x8A6636);
    static readonly Color Paint = Color.Hex(0xD8362B);

    public health Health = null!;

    /// <summary>What rocks.</summary>
    public Transform Figure = null!;

    /// <summary>
    /// Degrees about the figure's X axis, negative when tipped over, with the speed in degrees a
    /// second.
    /// </summary>
    float tilt;
    float tiltSpeed;

    /// <param name="yaw">At 180 it faces a hero who stands at a lower z.</param>
    public static health Build(Vec3 position, float yaw = 180, string name = "Dummy")
    {
        var root = Scenery.Piece(name, position, yaw, Meshes.Cached("Dummy Stand", Stand));
        root.Add(
            new CapsuleCollider
            {
                Height = Height,
                Radius = 0.25f,
                Center = Vec3.Up * Height / 2,
            }
        );
        // The pivot is at the top of the stand, so the figure tips about its foot. What hangs on
        // it, such as head, chest and arms, tilts along; the stand and the capsule on the root
        // stay upright.
        var figure = root.AddChild("Figure", Vec3.Up * 0.12f);
        figure.AddMesh(Meshes.Cached("Dummy", Shape));

        var health = root.Add(
                new health
                {
                    objectIsCharacter = false,
                    checkDamageReceiverOnChildrenTransform = true,
                    placeToShoot = figure.AddChild("Chest", Vec3.Up * 1.15f).Transform,
                    impactDecalIndex = (int)SoundSurface.Wood,
                    resurrectAfterDelayEnabled = true,
                    resurrectDelay = 3,
                }
            )
            .WithBar(name, Height);
        // Must come after WithBar, which replaces the whole settings object.
        health.settings.allySliderColor = Theme.Accent;
        health.advancedSettings.useWeakSpots = true;
        health.addWeakSpot(figure.AddChild("Head", Vec3.Up * 1.6f).Transform, "Head", 2, killedInOneShot: false);
        health.addWeakSpot(health.placeToShoot, "Upper Body", 1, killedInOneShot: false);

        // The arms have a box and damage receiver of their own that halves a hit: 20 becomes 10.
        var arms = figure.AddChild("Arms", Vec3.Up * 1.28f);
        arms.Layer = GameLayers.Limbs;
        arms.Add(new BoxCollider { Size = new(1.3f, 0.16f, 0.16f) });
        arms.Add(new characterDamageReceiver { damageMultiplier = 0.5f });

        var dummy = root.Add(new TrainingDummy { Health = health, Figure = figure.Transform });
        // Hits add up, and push the same way whatever side they come from. A single one from rest
        // rocks the figure by about 8 degrees.
        health.eventOnDamage.Add(dummy, static d => d.tiltSpeed -= 110);
        health.eventToResurrectAfterDelay.Add(health, static h => h.resurrect());
        // A beaten dummy's post stops colliding until the resurrection, 3 seconds later, turns it
        // on again.
        health.deadFuncionCall.Add(root.Require<Collider>(), static post => post.Enabled = false);
        health.resurrectFunctionCall.Add(root.Require<Collider>(), static post => post.Enabled = true);
        return health;
    }

    protected override void OnStep()
    {
        float off = (Health.dead ? -80 : 0) - tilt;
        // Both distance and speed have to be small; testing distance alone would freeze the figure
        // as it swings through its rest pose.
        if (MathF.Abs(off) + MathF.Abs(tiltSpeed) < 0.05f)
            return;

        tiltSpeed += (off * Stiffness - tiltSpeed * Damping) * Time.Delta;
        // Unclamped, a fall from upright would overshoot -80 to about -99; the limit stops it at
        // -84.
        tilt = MathF.Max(tilt + tiltSpeed * Time.Delta, -84);
        Figure.LocalEulerAngles = new(tilt, 0, 0);
    }

    static void Stand(MeshBuilder shape) =>
        shape
            .Paint(Rope.Shade(0.8f))
            .Box(Vec3.Up * 0.05f, new(0.9f, 0.1f, 0.16f), 0.02f)
            .Box(Vec3.Up * 0.06f, new(0.16f, 0.12f, 0.9f), 0.02f);

    static void Shape(MeshBuilder shape)
    {
        shape
            .Paint(Rope)
            .Cylinder(default, Vec3.Up * 1.5f, 0.05f, sides: 6)
            .Cylinder(new(-0.66f, 1.28f, 0), new(0.66f, 1.28f, 0), 0.035f, sides: 6);
        shape
            .Paint(Straw)
            .Lathe(
                [new(0.22f, 0.55f), new(0.16f, 0.72f), new(0.24f, 1), new(0.25f, 1.28f), new(0.08f, 1.42f)],
                sides: 8
            );
        shape.Mirror(half => half.Cylinder(new(0.2f, 1.28f, 0), new(0.56f, 1.28f, 0), 0.07f, 0.1f, sides: 6));
        shape.Paint(Straw.Shade(1.08f)).Sphere(Vec3.Up * 1.57f, new Vec3(0.16f, 0.18f, 0.16f), sides: 8);
        shape.Paint(Rope).Cylinder(Vec3.Up * 0.69f, Vec3.Up * 0.75f, 0.18f, sides: 8);
        // Each smaller disc ends 0.005 further forward than the one around it, so that all three
        // rings stay visible.
        foreach (
            var (radius, front, color) in ((float, float, Color)[])
                [(0.17f, 0.255f, Paint), (0.115f, 0.26f, Color.White), (0.06f, 0.265f, Paint)]
        )
            shape.Paint(color).Cylinder(new(0, 1.12f, 0.15f), new(0, 1.12f, front), radius, sides: 12);
    }
}
