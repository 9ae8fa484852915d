namespace Tavrin.Content;

/// <summary>Works out the postures of a <see cref="Gait"/>. A phase runs from 0 to 1 over the cycle.</summary>
sealed class GaitCycle(Gait gait)
{
    /// <summary>1 when the feet point the way they go, -1 when backing.</summary>
    readonly float forwardness = MathF.Cos((gait.Heading - gait.Facing) * Maths.DegToRad);
    readonly Vec3 direction = Quat.Euler(0, gait.Heading, 0) * Vec3.Forward;

    public AnimationClip Bake(string name)
    {
        // One steady drop that lets every stance be reached looks better than a dip at each heel strike.
        float sink = Enumerable.Range(0, 32).Max(i => SinkNeeded(PostureAt(i / 32f, 0)));
        return ClipScript.Generate(name, gait.Cycle, loops: true, phase => PostureAt(phase, sink), RootAt);
    }

    static float SinkNeeded(Posture posture)
    {
        var trunk = Trunk.Of([new(posture, 1)]);
        float SinkFor(BodySide side) =>
            posture.LegOn(side).Contact < 1 ? 0 : trunk.SinkFor(side, posture.LegOn(side).Place(side, trunk));
        return MathF.Max(SinkFor(BodySide.Left), SinkFor(BodySide.Right));
    }

    RootMove RootAt(float phase)
    {
        float yaw = gait.TurnRate * gait.Cycle * phase;
        float half = yaw / 2 * Maths.DegToRad;
        float chord = gait.Speed * gait.Cycle * phase * (MathF.Abs(half) < 1e-4f ? 1 : MathF.Sin(half) / half);
        return new(Quat.Euler(0, yaw / 2, 0) * direction * chord, yaw);
    }

    Posture PostureAt(float phase, float sink)
    {
        var carriage = gait.Carriage;
        float onLeft = MathF.Sin(phase * MathF.Tau);
        float midStance = -MathF.Cos(phase * 2 * MathF.Tau);
        float twist = RightLegAhead(phase) * gait.Twist;
        float hipDrop = onLeft * gait.Sway * 170;
        var pelvis = carriage.Pelvis + new Vec3(0, gait.Facing * 0.8f - twist, -hipDrop);
        var chest =
            carriage.Pelvis
            + carriage.Torso
            + new Vec3(-midStance * gait.Bounce * 40, twist * (gait.ArmSwing > 0 ? 1.1f : 0.2f), hipDrop * 0.3f);

        return carriage with
        {
            Hips = carriage.Hips + new Vec3(-onLeft * gait.Sway, midStance * gait.Bounce - sink, 0),
            Pelvis = pelvis,
            Torso = Wrapped((Quat.Euler(pelvis).Inverse * Quat.Euler(chest)).EulerAngles),
            Head = carriage.Head + new Vec3(0, twist * 0.15f, 0),
            LeftArm = ArmAt(BodySide.Left, phase),
            RightArm = ArmAt(BodySide.Right, phase + 0.5f),
            LeftLeg = LegAt(BodySide.Left, phase, midStance: 0.25f),
            RightLeg = LegAt(BodySide.Right, phase, midStance: 0.75f),
        };
    }

    float RightLegAhead(float phase) => -MathF.Cos(phase * MathF.Tau) * forwardness;

    static Vec3 Wrapped(Vec3 angles) =>
        new(Maths.WrapAngle(angles.X), Maths.WrapAngle(angles.Y), Maths.WrapAngle(angles.Z));

    /// <summary>An arm goes with the opposite leg. The forearm trails a little, and folds across the body as it comes forward.</summary>
    Arm ArmAt(BodySide side, float phase)
    {
        if (gait.ArmSwing == 0)
            return gait.Carriage.ArmOn(side);

        float swing = RightLegAhead(phase - 0.01f);
        float fold = RightLegAhead(phase - 0.07f);
        return Arm.Swing(
                forward: gait.ArmSwing * swing - gait.Elbow * 0.16f,
                outward: 9 + gait.Elbow * 0.05f,
                elbow: gait.Elbow + fold * (5 + gait.ArmSwing * 0.28f),
                inward: 14 + 8 * swing
            )
            .With(gait.Elbow > 60 ? HandShape.Handle : HandShape.Relaxed);
    }

    Leg LegAt(BodySide side, float phase, float midStance)
    {
        float sinceLanding = Maths.Repeat(phase - midStance + gait.Contact / 2, 1);
        float plantedAt = gait.Contact / 2 - sinceLanding;
        if (sinceLanding <= gait.Contact)
            return Footprint(side, plantedAt, StancePitch(sinceLanding / gait.Contact));

        float t = (sinceLanding - gait.Contact) / (1 - gait.Contact);
        float kick = gait.HeelKick * Maths.Lerp(0.4f, 1, forwardness);
        float lift = kick * Hump(t, peak: 0.34f) + gait.KneeLift * Hump(t, peak: 0.62f);
        float pitch =
            Maths.Lerp(StancePitch(1), StancePitch(0), Ease.InOut.Apply((t - 0.2f) / 0.75f))
            + kick * 190 * Hump(t / 0.8f, peak: 0.4f);
        return Footprint(side, plantedAt, pitch)
            .Toward(Footprint(side, plantedAt + 1, pitch), Ease.InOut.Apply(t), lift);
    }

    /// <summary>Where a foot is planted for the stance whose middle is some phase from now.</summary>
    Leg Footprint(BodySide side, float phaseFromNow, float pitch)
    {
        // A leg reaches further behind, with the heel up, than ahead.
        float trail = gait.Speed * gait.Cycle * gait.Contact * 0.11f * forwardness;
        var spot = Quat.Euler(0, gait.Facing, 0) * new Vec3(gait.Width * (int)side, 0, 0) - direction * trail;
        return Leg.At(spot.X, spot.Z, gait.Facing + 5 * (int)side, pitch).LeftBehind(RootAt(-phaseFromNow));
    }

    /// <summary>Heel, sole, ball; and the other way round when backing.</summary>
    float StancePitch(float t)
    {
        float ahead =
            gait.ToeOff * Ease.In.Apply((t - 0.45f) / 0.55f) - gait.HeelStrike * (1 - Ease.Out.Apply(t / 0.22f));
        float backing = gait.ToeOff * 0.65f * (1 - Ease.Out.Apply(t / 0.45f));
        return Maths.Lerp(backing, ahead, (forwardness + 1) / 2);
    }

    /// <summary>Rises from 0 to 1 at the peak and falls back to 0 at 1.</summary>
    static float Hump(float t, float peak) =>
        t < peak
            ? MathF.Sin(t / peak * MathF.PI / 2)
            : MathF.Pow(MathF.Sin(Maths.InverseLerp(1, peak, t) * MathF.PI / 2), 1.4f);
}
