/*
 * Builds the states of the base layer and the transitions between them. Four ground stances, told
 * apart by crouching and strafing, share the layer with an airborne state, a landing and the quick
 * turns. Inside a state, nested blends and choices pick the clip from the motor's parameters.
 * MotionSet creates this once and then adds variants through the public choices and AddCrouch,
 * each under an identifier; an identifier without an entry plays the default given here.
 */
namespace Tavrin.Content;

/// <summary>The base layer: standing, the gaits, strafing, crouching and the air, as the motor's parameters steer them.</summary>
sealed class Locomotion
{
    /// <summary>Degrees a second at a "Turn" of 1.</summary>
    const float StandingTurnRate = 150;
    /// <summary>
    /// Lower than the standing rate, and used by Steered for each gait on the move, crouched or
    /// upright.
    /// </summary>
    const float MovingTurnRate = 80;

    const string RightTrigger = "Quick Turn Right Direction";
    const string LeftTrigger = "Quick Turn Left Direction";
    const int TankMode = 1;
    const float GaitFade = 0.22f;

    static readonly When Aloft = When.Off("OnGround");

    /// <summary>
    /// Both crouching choices read the same "Crouch ID", so a variant has to be added to both, as
    /// AddCrouch does. In only one, the arms would change when strafing starts or stops.
    /// </summary>
    readonly MotionChoice crouches = new("Crouch ID", Crouch("Crouch", Postures.Crouching));
    readonly MotionChoice crouchStrafes = new("Crouch ID", CrouchStrafe("Crouch", Postures.Crouching));

    public Locomotion(AnimatorLayer layer)
    {
        // Set here and not in an initialiser because FreeMovement is an instance method that reads
        // Idles, which property initialisers have filled by now.
        Statuses = new("Player Status ID", FreeMovement());
        (AnimatorState State, When[] Conditions)[] stances =
        [
            (layer.Add("Grounded", Statuses), Stance(crouching: false, strafing: false)),
            (layer.Add("Strafing", Strafes), Stance(crouching: false, strafing: true)),
            (layer.Add("Crouching", crouches), Stance(crouching: true, strafing: false)),
            (layer.Add("Crouch Strafing", crouchStrafes), Stance(crouching: true, strafing: true)),
        ];
        // Grounded must stay first in the list: the landing and the quick turns return to it.
        var (grounded, airborne) = (stances[0].State, layer.Add("Airborne", Airs));

        layer.FromAnyState(airborne, 0.14f, Aloft);
        // Whenever the landing's conditions hold, Grounded's hold too, since they are the same
        // three with two more. The narrower transition is therefore added before the loop adds the
        // general one.
        AddLanding(layer, airborne, grounded);
        AddQuickTurns(layer, grounded);
        foreach (var (target, conditions) in stances)
        {
            airborne.To(target, 0.12f, conditions);
            // Links each stance directly to the other three, twelve transitions in all, so that
            // crouching while strafing needs no detour through Grounded.
            foreach (var (source, _) in stances.Where(other => other.State != target))
                source.To(target, GaitFade, conditions).InStep();
        }
    }

    public MotionChoice Idles { get; } = new("Idle ID", Motion.Unsynced(IdleClips.Breathing()));
    public MotionChoice Strafes { get; } = new("Strafe ID", Strafe("Strafe", Postures.Ready));
    public MotionChoice Airs { get; } = new("Air ID", AirClips.JumpAndFall());
    public MotionChoice Statuses { get; }

    public void AddCrouch(int id, string name, Arm left, Arm right)
    {
        var stance = Postures.Crouching with { LeftArm = left, RightArm = right };
        crouches.Add(id, Crouch(name, stance));
        crouchStrafes.Add(id, CrouchStrafe(name, stance));
    }

    public static Motion Strafe(string name, Posture stance)
    {
        // One still motion is the centre of both the walk and the run, so "Movement Speed" makes
        // no difference while the stick is at rest.
        var still = Still(name, stance, turnRate: 0);
        return Motion.Blend(
            "Movement Speed",
            (1, EightWays($"{name} Walk", WithArms(Gaits.StrafeWalk, stance), still)),
            (2, EightWays($"{name} Run", WithArms(Gaits.StrafeRun, stance), still))
        );
    }

    /// <summary>
    /// With "Crouch" and "Strafe Mode Active" at 0 or 1, exactly one of the four stances matches on
    /// the ground, and none in the air.
    /// </summary>
    static When[] Stance(bool crouching, bool strafing) =>
        [When.On("OnGround"), When.Is("Crouch", crouching ? 1 : 0), When.Is("Strafe Mode Active", strafing ? 1 : 0)];

    /// <summary>
    /// Nests the motions from the outside in: the mode picks tank or free movement, "Forward" or
    /// "Vertical" picks the gait, and "Turn" bends it. Only standing still in free movement reaches
    /// the idles. The moving gaits are built once and shared by both modes.
    /// </summary>
    MotionChoice FreeMovement()
    {
        var turnRight = Gaits.Shuffle.Turning(StandingTurnRate).Clip("Turn Right");
        var turnLeft = Gaits.Shuffle.Turning(-StandingTurnRate).Clip("Turn Left");
        var standing = Motion.Blend("Turn", (-1, turnLeft), (0, Idles), (1, turnRight));

        (float, Motion)[] moving =
        [
            (0.25f, Steered("Stroll", Gaits.Stroll)),
            (0.5f, Steered("Walk", Gaits.Walk)),
            (0.7f, Steered("Jog", Gaits.Jog)),
            (1, Steered("Run", Gaits.Run)),
            (2, Steered("Sprint", Gaits.Sprint)),
        ];
        // Standing reads "Horizontal" at a rate of 0, so the feet step while the clip itself does
        // not rotate the body.
        var tank = Motion.Blend(
            "Vertical",
            [
                (-1, Gaits.Walk.Toward(180).Clip("Walk Back")),
                (0, Still("Tank", Postures.Standing, 0, "Horizontal")),
                .. moving,
            ]
        );
        return new MotionChoice("Player Mode ID", Motion.Blend("Forward", [(0, standing), .. moving])).Add(
            TankMode,
            tank
        );
    }

    static Motion Crouch(string name, Posture stance) =>
        Motion.Blend(
            "Forward",
            (0, Still(name, stance, StandingTurnRate)),
            (0.8f, Steered($"{name} Walk", WithArms(Gaits.Sneak, stance))),
            (1, Steered($"{name} Brisk Walk", WithArms(Gaits.Sneak with { Speed = 1.7f, Cycle = 0.78f }, stance))),
            (2, Steered($"{name} Run", WithArms(Gaits.Scurry, stance)))
        );

    static Motion CrouchStrafe(string name, Posture stance) =>
        EightWays($"{name} Strafe", WithArms(Gaits.Sneak, stance), Still($"{name} Strafe", stance, turnRate: 0));

    /// <summary>Holding a stance, and stepping round while turning. At a rate of 0 the turning itself is left to the motor.</summary>
    static Motion Still(string name, Posture stance, float turnRate, string parameter = "Turn")
    {
        // Takes the whole stance as its carriage, where WithArms would take only the arms, so the
        // body keeps its height and lean while the feet step.
        var steps = Gaits.Shuffle with { Carriage = stance, Width = 0.15f };
        return Motion.Blend(
            parameter,
            (-1, steps.Turning(-turnRate).Clip($"{name} Turn Left")),
            (0, Motion.Unsynced(stance.Held($"{name} Idle"))),
            (1, steps.Turning(turnRate).Clip($"{name} Turn Right"))
        );
    }

    static Motion Steered(string name, Gait gait) =>
        Motion.Blend(
            "Turn",
            (-1, gait.Turning(-MovingTurnRate).Clip($"{name} Left")),
            (0, gait.Clip(name)),
            (1, gait.Turning(MovingTurnRate).Clip($"{name} Right"))
        );

    static Motion EightWays(string name, Gait gait, Motion still)
    {
        string[] ways =
        [
            "Back Left",
            "Left",
            "Forward Left",
            "Forward",
            "Forward Right",
            "Right",
            "Back Right",
            "Back",
        ];
        (Vec2, Motion) Way(string way, int index)
        {
            // The order of the names sets the headings: index 0 is -135 degrees (Back Left), 3 is
            // 0 (Forward), 5 is 90 (Right) and 7 is 180 (Back). Each clip sits on the unit circle,
            // so Forward Right is at about (0.71, 0.71), not (1, 1).
            float heading = (index - 3) * 45;
            return ((Quat.Euler(0, heading, 0) * Vec3.Forward).XZ, gait.Toward(heading).Clip($"{name} {way}"));
        }
        return Motion.Blend("Horizontal Strafe", "Vertical Strafe", still, [.. ways.Select(Way)]);
    }

    /// <summary>
    /// Keeps the gait's own hips, pelvis and torso and borrows only the arms, so a weapon stance
    /// does not undo the lean of the gait.
    /// </summary>
    static Gait WithArms(Gait gait, Posture stance) =>
        gait with
        {
            Carriage = gait.Carriage with { LeftArm = stance.LeftArm, RightArm = stance.RightArm },
        };

    /// <summary>Someone who lands standing still takes the fall in the knees; someone on the move just runs on.</summary>
    static void AddLanding(AnimatorLayer layer, AnimatorState airborne, AnimatorState grounded)
    {
        var land = layer.Add("Land", AirClips.Land());
        // A drop slower than 1.5 skips the landing and goes straight to Grounded.
        airborne.To(
            land,
            0.06f,
            [.. Stance(crouching: false, strafing: false), When.Below("Jump", -1.5f), When.Below("Forward", 0.2f)]
        );
        // After counts in fractions of the clip: 0.7 of Land's 0.52 seconds is about 0.36 seconds.
        land.To(grounded, 0.2f).After(0.7f);
        // The threshold is above the 0.2 that lets the landing start, so a "Forward" hovering
        // around 0.2 does not cut it off at once.
        land.To(grounded, 0.15f, When.Above("Forward", 0.25f));
        land.To(grounded, 0.15f, When.On("Strafe Mode Active"));
    }

    /// <summary>
    /// Looks up "Crouching" by name, so the stances must already be in the layer.
    /// </summary>
    static void AddQuickTurns(AnimatorLayer layer, AnimatorState grounded)
    {
        // Someone crouching must not spring up to turn: the trigger is spent on the crouch itself.
        foreach (string trigger in new[] { RightTrigger, LeftTrigger })
            layer.FromAnyState(layer["Crouching"], 0.1f, When.Triggered(trigger), When.On("Crouch")).InStep();

        // The clip's position serves as both the index into Paces and the value of "Quick Turn
        // Direction ID", so the two lists must keep the same order.
        foreach (var (pace, right) in QuickTurnClips.ToTheRight().Index())
        {
            string name = $"Quick Turn {QuickTurnClips.Paces[pace]}";
            Add(right.Once(), RightTrigger, pace);
            Add(right.Mirrored($"{name} Left").Once(), LeftTrigger, pace);
        }

        void Add(AnimationClip clip, string trigger, int pace)
        {
            var state = layer.Add(clip.Name, clip);
            layer.FromAnyState(state, 0.1f, When.Triggered(trigger), When.Is("Quick Turn Direction ID", pace));
            state.To(grounded, 0.18f).After(0.88f);
        }
    }
}
