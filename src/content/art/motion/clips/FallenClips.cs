/*
 * Builds the death and get-up clips and wires them into an animator layer. Add takes the layer's
 * first state as the neutral one, lets death and both get-ups start from any state, and leads each
 * back to neutral. Within a clip, later poses are mostly made from earlier ones using "with", so a
 * part that is not set again carries over. The forward value of a key is a step added to the
 * earlier steps, while feet are placed relative to the moving body. A foot that should stay
 * planted therefore has to shift the opposite way by the same amount in the next pose.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Dying, which ends on the back, and getting up from the back or the belly in under two seconds.</summary>
static class FallenClips
{
    /// <summary>Down on the right knee, with the left foot planted where it will stand.</summary>
    static readonly Posture Kneeling = new()
    {
        Hips = new(0.02f, -0.5f, -0.24f),
        Pelvis = new(24, 0, 0),
        Torso = new(22, 0, 0),
        Gaze = 0.55f,
        LeftArm = Arm.At(new(-0.15f, 0.56f, 0.14f)),
        RightArm = Arm.Swing(forward: 36, outward: 14, elbow: 24),
        LeftLeg = Standing.LeftLeg,
        RightLeg = Leg.At(0.14f, -0.58f, heel: 68),
    };

    /// <summary>
    /// Keeps the left leg of Standing, as Kneeling does, so only the right foot has to come up from
    /// behind on the way to standing.
    /// </summary>
    static readonly Posture Rising = Standing with
    {
        Hips = new(-0.03f, -0.2f, -0.1f),
        Pelvis = new(24, 0, 0),
        Torso = new(14, 0, 0),
        Gaze = 0.7f,
        Arms = Arm.Swing(forward: 22, outward: 14, elbow: 40),
        RightLeg = Leg.At(0.14f, -0.3f, heel: 35, lift: 0.04f),
    };

    /// <summary>
    /// The layer must already hold its neutral state at index 0, which is read before the death
    /// state is added.
    /// </summary>
    public static void Add(AnimatorLayer layer)
    {
        var (none, death) = (layer.States[0], layer.Add("Death", Death()));
        layer.FromAnyState(death, 0.12f, When.On("Dead"));
        death.To(none, 0.3f, When.Off("Dead"));

        foreach (var clip in new[] { GetUpFromBack(), GetUpFromBelly() })
        {
            // A limp body blends into the clip by itself, and needs the lying pose at once to line up with.
            var getUp = layer.Add(clip.Name, clip);
            // The clip's name is also the state's name and the parameter that starts it, so
            // renaming a clip means renaming whatever sets that parameter.
            layer.FromAnyState(getUp, 0, When.TurnsOn(clip.Name));
            getUp.To(none, 0.2f).After(0.95f);
        }
    }

    static AnimationClip Death()
    {
        var struck = Standing with
        {
            Hips = new(0, -0.03f, -0.03f),
            Torso = new(-20, 10, 0),
            Head = new(-18, 0, 0),
            Gaze = 0,
            Arms = Arm.Swing(forward: 24, outward: 32, elbow: 55).With(HandShape.Open),
        };
        // The left foot is left behind by the same 0.22 that this pose's key moves the body back,
        // so the two numbers must change together.
        var buckling = struck with
        {
            Hips = new(0.02f, -0.26f, -0.04f),
            Pelvis = new(-4, 12, 0),
            Torso = new(22, 6, -6),
            Head = new(22, 0, -8),
            LeftArm = Arm.Carried(new(0, 1.22f, 0.15f)),
            RightArm = Arm.Swing(forward: 20, outward: 18, elbow: 25),
            LeftLeg = Standing.LeftLeg.LeftBehind(new(new(0, 0, -0.22f), 0)),
            RightLeg = Leg.At(0.16f, -0.04f, yaw: 20),
        };
        // The left foot's 0.66 is the backward travel so far, 0.22 + 0.44, which keeps it in place
        // as the hips drop. The head is not set, so it stays bent forward from the buckling.
        var seated = buckling with
        {
            Hips = new(0, -0.83f, 0),
            Pelvis = new(-46, 4, 0),
            Torso = new(24, 0, 0),
            Arms = Arm.Swing(forward: 42, outward: 38, elbow: 35),
            LeftLeg = Leg.At(-0.135f, 0.66f, yaw: -10, heel: -35),
            RightLeg = Leg.At(0.16f, 0.42f, yaw: 20, heel: -10),
        };
        var flat = OnBack with
        {
            Head = new(4, 6, 0),
            Arms = Arm.Swing(forward: 24, outward: 56, elbow: 40),
            LeftLeg = Leg.Bent(forward: 22, knee: 24, outward: 9),
            RightLeg = Leg.Bent(forward: 42, knee: 66, outward: 8),
        };
        // The steps add up to 0.72 backward, so the body comes to rest behind where it stood.
        return new ClipScript("Death", Standing)
            .Key(0.12f, struck, Ease.Out)
            .Key(0.5f, buckling, forward: -0.22f)
            .Key(0.84f, seated, Ease.In, forward: -0.44f)
            .Key(1.02f, flat, Ease.Linear, forward: -0.06f)
            .Key(1.4f, OnBack, Ease.InOut)
            .Once();
    }

    static AnimationClip GetUpFromBack()
    {
        var sitting = new Posture
        {
            Hips = new(0, -0.86f, 0),
            Pelvis = new(-48, 0, 0),
            Torso = new(36, 8, 0),
            Gaze = 0.5f,
            LeftArm = Arm.Swing(forward: 48, outward: 14, elbow: 40),
            RightArm = Arm.Propped(0.3f, -0.14f),
            LeftLeg = Leg.At(-0.135f, 0.42f, yaw: -10),
            RightLeg = Leg.At(0.16f, 0.52f, yaw: 14, heel: -20),
        };
        // The left foot stays planted: 0.42 less this key's step of 0.22 gives 0.2. The right foot
        // is drawn in under the hips instead.
        var squatting = sitting with
        {
            Hips = new(0.05f, -0.64f, -0.06f),
            Pelvis = new(4, 14, -10),
            Torso = new(40, 6, -12),
            LeftArm = Arm.Swing(forward: 76, outward: 10, elbow: 30),
            RightArm = Arm.Propped(0.34f, -0.14f),
            LeftLeg = Leg.At(-0.135f, 0.2f, yaw: -10),
            RightLeg = Leg.At(0.16f, -0.08f, yaw: 20, heel: 30),
        };
        // The right foot of Rising is replaced to suit this clip: -0.08 less the step of 0.18
        // gives -0.26, so it does not slide.
        return new ClipScript("Get Up From Back", OnBack)
            .Hold(0.15f)
            .Key(0.62f, sitting)
            .Key(1.05f, squatting, forward: 0.22f)
            .Key(1.42f, Rising with { RightLeg = Leg.At(0.16f, -0.26f, yaw: 20, heel: 25) }, forward: 0.18f)
            .Key(1.85f, Standing)
            .Once();
    }

    static AnimationClip GetUpFromBelly()
    {
        var pushing = OnBelly with
        {
            Hips = new(0, -0.73f, -0.02f),
            Pelvis = new(72, 0, 0),
            Torso = new(-14, 0, 0),
            Head = new(-10, 0, 0),
            Arms = Arm.Propped(0.33f, 0.48f),
            Legs = Leg.Bent(forward: 4, knee: 26, pointed: 45),
        };
        var onAllFours = pushing with
        {
            Hips = new(0, -0.5f, -0.12f),
            Pelvis = new(80, 0, 0),
            Torso = new(10, 0, 0),
            Head = new(-25, 0, 0),
            Arms = Arm.Propped(0.3f, 0.4f),
            LeftLeg = Leg.Bent(forward: 104, knee: 122, outward: 8),
            RightLeg = Leg.Bent(forward: 72, knee: 92, pointed: 10),
        };
        // Only the kneeling key moves forward, so the left foot, once planted there, stays put
        // through Rising and Standing.
        return new ClipScript("Get Up From Belly", OnBelly)
            .Hold(0.15f)
            .Key(0.48f, pushing)
            .Key(0.8f, onAllFours)
            .Key(1.15f, Kneeling, forward: 0.12f)
            .Key(1.5f, Rising)
            .Key(1.85f, Standing)
            .Once();
    }
}
