/*
 * Lays out the yard, one method to a station, and wires its pads to the hero. The ground, the wall
 * and the crystal only need to be there for the body to respond to them. The postures are switched
 * on by a pad and off again by a timer, through Lasting. Furnish hands the hero's rig to the
 * stations that act on it, and the others need only the scene.
 */
using Tavrin.Characters;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>What a body does by itself: planting its feet, leaning on walls, looking round, floating, falling and getting up.</summary>
public sealed partial class BodySample : HeroSample
{
    public override string Name => "sample-body";

    protected override float Reach => 28;

    protected override void Furnish(CharacterRig hero)
    {
        Scenery.Floor(new(5, 0.02f, 9), new(22, 22)).SoundsLike(SoundSurface.Concrete);
        TitleSign("The body\nFeet and hands to the left,\nfalls to the right");
        UnevenGround();
        LeaningWall();
        Beacon();
        Postures(hero);
        Falls(hero);
        Volunteers();
        Actions(hero);
        DevicesAndModes(hero);
    }

    static void UnevenGround()
    {
        var palette = Scenery.Palette;
        Scenery.Sign(new(-4.5f, 0, 12.5f), "Feet\nStand astride the kerb,\nor across the slope");
        // A kerb 0.15 high, which puts one foot above the other. The ramp beside it rises 1.2 over
        // 4, a slope of about 17 degrees.
        Scenery.Block(new(-3, 0.02f, 9), new(1.6f, 0.15f, 4), palette.Accent);
        Scenery.Ramp(new(-5, 0.02f, 9), new(1.8f, 1.2f, 4), palette.Wood);
    }

    static void LeaningWall()
    {
        Scenery.Sign(new(-4.5f, 0, 17), "Hands\nStand close to the wall");
        Scenery.Wall(new(-2, 0, 14), new(-2, 0, 19), height: 2.4f);
    }

    static void Beacon()
    {
        Scenery.Sign(new(1.5f, 0, 18), "Eyes\nWalk past the crystal");
        var crystal = Meshes.Cached(
            "Crystal",
            static shape =>
                shape
                    .Paint(Scenery.Palette.Trim)
                    .Cylinder(Vec3.Zero, Vec3.Up * 1.3f, 0.14f)
                    .Paint(Color.Cyan, glow: 1)
                    .Sphere(Vec3.Up * 1.55f, 0.22f, sides: 4)
        );
        // The point that draws the eye is the middle of the glowing stone at 1.55, not the foot of
        // the post. Only the post, up to 1.3, is solid.
        Scenery
            .Piece("Crystal", new(1.5f, 0, 15), 0, crystal)
            .Solid(new(0.3f, 1.3f, 0.3f))
            .DrawsTheEye(Vec3.Up * 1.55f);
    }

    static void Postures(CharacterRig hero)
    {
        var (motor, bend) = (hero.Motor, hero.Part<upperBodyRotationSystem>());
        Scenery.Sign(new(8, 0, 17), "Postures\nEach lasts a few seconds");
        Lasting(new(5, 0, 14), "Aim", on => bend.enableOrDisableIKUpperBody(on));
        Lasting(new(8, 0, 14), "Point", on => motor.IKSystemManager.changeArmState(on ? 1 : 0));
        // Floating is switched on before the push of 5 upward, and switching it off gives no push.
        // VelocityChange sets the speed whatever the body's mass.
        Lasting(
            new(11, 0, 14),
            "Float",
            on =>
            {
                motor.setfreeFloatingModeOnState(on);
                if (on)
                    motor.useJumpPlatform(Vec3.Up * 5, ForceMode.VelocityChange);
            }
        );

        var freeze = hero.Body.Add(
            new pauseAnimationSystem
            {
                animator = hero.Animator,
                mainPlayerController = motor,
                numberOfFrames = 4,
            }
        );
        // Called once the component has its animator and motor, and before the pad can ask for the
        // first pause.
        freeze.storeCharacterBones();
        StepPad.Build(new(14, 0, 14), "Stop motion", Color.Cyan).Does(_ => freeze.activatPauseAnimationXSeconds(5));

        // Calls set with true at the step and with false 5 seconds later. Each call keeps its own
        // timer in ending, so the pads do not cut each other short.
        static void Lasting(Vec3 position, string label, Action<bool> set)
        {
            var pad = StepPad.Build(position, label, Color.Cyan);
            Routine? ending = null;
            pad.Does(_ =>
            {
                // A new step drops the timer that is running: stepping on again after 3 seconds
                // ends the posture at 8, where the old timer would have ended it at 5. On the
                // first step there is none yet, and null is passed.
                Component.Stop(ending);
                set(true);
                ending = pad.After(Wait.Seconds(5), () => set(false));
            });
        }
    }
}
