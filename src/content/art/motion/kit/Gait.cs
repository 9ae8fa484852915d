namespace Tavrin.Content;

/// <summary>
/// A way of walking or running, from which a looping clip is generated. Feet are planted on the path that the root really takes,
/// so nothing slides. In every gait the left foot is in mid-stance a quarter of the way through, so any two blend.
/// </summary>
public sealed record Gait
{
    /// <summary>Metres a second.</summary>
    public float Speed { get; init; }

    /// <summary>Seconds for two steps.</summary>
    public float Cycle { get; init; } = 1;

    /// <summary>The share of the cycle that each foot is down: over a half walks, under it runs.</summary>
    public float Contact { get; init; } = 0.6f;

    /// <summary>The direction of travel, in degrees to the right of straight ahead.</summary>
    public float Heading { get; init; }

    /// <summary>Degrees a second to the right.</summary>
    public float TurnRate { get; init; }

    /// <summary>Degrees that the hips and feet are turned to the right, under a chest that still faces ahead.</summary>
    public float Facing { get; init; }

    /// <summary>Metres from the centre line to each foot.</summary>
    public float Width { get; init; } = 0.085f;

    /// <summary>Metres that a foot rises late in its swing (the knee drives) and early in it (the heel kicks up).</summary>
    public float KneeLift { get; init; } = 0.04f;
    public float HeelKick { get; init; } = 0.03f;

    /// <summary>Degrees that the toes are up as the foot lands, and the heel as it leaves.</summary>
    public float HeelStrike { get; init; }
    public float ToeOff { get; init; } = 20;

    /// <summary>Metres that the hips are higher in mid-stance than on average; negative for a run, which is lowest there.</summary>
    public float Bounce { get; init; }

    /// <summary>Metres that the hips shift over the foot that is down.</summary>
    public float Sway { get; init; } = 0.015f;

    /// <summary>Degrees that the hips turn with each stride, while the shoulders turn against them.</summary>
    public float Twist { get; init; }

    /// <summary>Degrees that the arms swing each way. At 0 they keep the pose they have in <see cref="Carriage"/>.</summary>
    public float ArmSwing { get; init; }

    /// <summary>The mean bend of swinging arms.</summary>
    public float Elbow { get; init; } = 22;

    /// <summary>The posture that the motion is added to. Its legs are ignored.</summary>
    public Posture Carriage { get; init; } = new();

    public AnimationClip Clip(string name) => new GaitCycle(this).Bake(name);

    /// <summary>The same gait along a curve, leaning into it.</summary>
    public Gait Turning(float degreesPerSecond)
    {
        float bank = Math.Clamp(degreesPerSecond * Speed * 0.028f, -16, 16);
        return this with
        {
            TurnRate = degreesPerSecond,
            Carriage = Carriage with
            {
                Hips = Carriage.Hips + new Vec3(bank * 0.009f, 0, 0),
                Pelvis = Carriage.Pelvis + new Vec3(0, 0, -bank),
                Torso = Carriage.Torso + new Vec3(0, degreesPerSecond * 0.09f, 0),
                Head = Carriage.Head + new Vec3(0, degreesPerSecond * 0.2f, 0),
            },
        };
    }

    /// <summary>The same gait in another direction, with the hips opened so that the feet pass each other.</summary>
    public Gait Toward(float heading) =>
        this with
        {
            Heading = heading,
            Facing = MathF.Abs(heading) <= 91 ? heading * 0.68f : Maths.DeltaAngle(180, heading) * 0.7f,
            Speed = Speed * Maths.Lerp(1, 0.85f, MathF.Abs(heading) / 180),
        };
}
