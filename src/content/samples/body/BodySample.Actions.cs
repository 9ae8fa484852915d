/*
 * Sets out the props that make a person play a staged action, and wires them up. The lever ties
 * the person's clip to the clips of its handle and its gate through events at set times of the
 * action. The bench changes how its action ends, so that the sitter stays down. The pads go
 * through triggers and a checker that know their action by its name, so a name that changes has to
 * change on both sides.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

// Staged actions: a lever, a bench, and pads that start actions by name.
public sealed partial class BodySample
{
    static void Actions(CharacterRig hero)
    {
        Scenery.Floor(new(-14, 0.02f, 9), new(16, 22), Scenery.Palette.Stone).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(
            new(-8.5f, 0, 3.5f),
            $"Actions and devices\n{Controls.Use.Said} uses{ControlWords.Where($", {Controls.Roll.Said} rolls")},\n"
                + ControlWords.Where(
                    $"{Controls.ChangeMode.Said} and {Controls.ControlMode.Said} change modes",
                    $"{Controls.ChangeMode.Said} changes mode"
                ),
            -35
        );
        LeverAndGate();
        Bench();
        Greetings(hero);
    }

    static void LeverAndGate()
    {
        var palette = Scenery.Palette;
        Scenery.Wall(new(-21, 0, 16), new(-17.2f, 0, 16), height: 2.6f);
        Scenery.Wall(new(-14.8f, 0, 16), new(-11, 0, 16), height: 2.6f);
        // As wide as the gap that the walls leave, from -17.2 to -14.8.
        var gate = Scenery.Block(new(-16, 0, 16), new(2.4f, 2.4f, 0.2f), palette.Wood);
        gate.Name = "Gate";
        // The empty path moves the gate itself, and the keys start and end at the place it was
        // built, so a gate that is moved needs new keys too. It sinks 2.35 of its 2.4 in the first
        // second, stays down until 5 and is up again at 6.
        var winch = gate.Add<ClipPlayer>()
            .Add(
                new AnimationClip("Open", 6).Move(
                    "",
                    (0, new(-16, 0, 16)),
                    (1, new(-16, -2.35f, 16)),
                    (5, new(-16, -2.35f, 16)),
                    (6, new(-16, 0, 16))
                )
            );

        var housing = Meshes.Cached(
            "Lever Housing",
            static shape => shape.Paint(Scenery.Palette.Trim).Box(new(0, 1.28f, 0), new(0.3f, 0.6f, 0.12f), 0.02f)
        );
        var lever = Scenery.Piece("Lever", new(-13.5f, 0.02f, 15.7f), 0, housing);
        // The handle's origin is its pivot on the housing, so turning the object swings the rod
        // and the bar at its end.
        var handle = lever.AddChild("Handle", new(0, 1.28f, 0), new(45, 0, 0));
        handle.AddMesh(
            Meshes.Cached(
                "Lever Handle",
                static shape =>
                    shape
                        .Paint(Theme.Muted)
                        .Cylinder(Vec3.Zero, Vec3.Back * 0.31f, 0.018f)
                        .Paint(Theme.Danger)
                        .Cylinder(new(-0.09f, 0, -0.31f), new(0.09f, 0, -0.31f), 0.025f)
            )
        );
        // The handle's clip starts when the hand grips, so this is the time left until the pull is
        // complete, and the handle arrives just as the gate starts to open. It must stay below 2,
        // the time of the key after it.
        float pull = ChoreClips.LeverPulled - ChoreClips.LeverGripped;
        var swing = handle
            .Add<ClipPlayer>()
            .Add(
                new AnimationClip("Pull", 3).Turn(
                    "",
                    (0, new(45, 0, 0)),
                    (pull, new(-45, 0, 0)),
                    (2, new(-45, 0, 0)),
                    (3, new(45, 0, 0))
                )
            );

        // Where the right hand is brought to, at the height of the bar before the pull: 1.28 +
        // 0.31 * sin 45 = 1.5. It hangs on the lever and not on the handle, so it stays put while
        // the handle swings.
        var wrist = lever.AddChild("Wrist", new(0, 1.5f, -0.3f)).Transform;
        lever
            .OffersAction("Pull", ChoreClips.PullLever, reach: 2.5f, height: 1.9f)
            .From(lever.AddChild("Spot", new(-0.2f, 0, -0.75f)).Transform)
            .Matching(MatchedPart.RightHand, wrist, by: 0.3f)
            .At(ChoreClips.LeverGripped, swing, static s => s.Play("Pull"))
            .At(ChoreClips.LeverPulled, winch, static w => w.Play("Open"))
            .At(ChoreClips.LeverPulled, wrist, static at => Audio.PlayAt(Sounds.Switch, at.Position));
    }

    static void Bench()
    {
        Scenery.Sign(new(-20.5f, 0, 11.5f), "Bench\nJump to get up", -45);
        var bench = Scenery.Block(
            new(-20, 0.02f, 9),
            new(1.8f, ChoreClips.SeatHeight, 0.45f),
            Scenery.Palette.Wood,
            yaw: 90
        );
        bench.Name = "Bench";
        // The bench is 0.45 deep, so its front edge is 0.225 from the middle and this spot is
        // clear of it.
        var spot = bench.AddChild("Spot", Vec3.Forward * 0.55f).Transform;
        // The person is moved to the spot as the action plays. Afterwards the player is not
        // resumed but held in the sitting state, and a jump is what ends it.
        var step = bench.OffersAction("Sit", ChoreClips.Sit, height: 1).From(spot).Step;
        (step.usePositionToAdjustPlayer, step.positionToAdjustPlayer, step.adjustPlayerPositionSpeed) = (
            true,
            spot,
            0.6f
        );
        (step.resumePlayerAfterAction, step.stayInState, step.jumpCanResumePlayer) = (false, true, true);
    }

    static void Greetings(CharacterRig hero)
    {
        string wave = GestureClips.Wave.Name;

        var roller = StepPad.Build(new(-10, 0, 7), "Roll", Color.Cyan);
        var trigger = roller.Object.Add(
            new customActionSystemTrigger { activateActionOnEnter = true, actionToActivateName = "roll" }
        );
        // The trigger has to be told who stepped on the pad, as it plays the roll on that
        // character.
        roller.Entered.Add(trigger, static (t, character) => t.setPlayerOnEnter(character.Object));

        var caller = StepPad.Build(new(-13, 0, 7), "Everybody roll", Color.Cyan);
        // The list is what the call below looks its action up in, so both use RollClip.Name.
        var everybody = caller.Object.Add(
            new activateActionOnCharactersOnScene
            {
                characterActionInfoList = [new() { Name = RollClip.Name, activateAction = true }],
            }
        );
        caller.Entered.Add(everybody, static e => e.activateActionOnCharacters(RollClip.Name));

        // This one is offered like any other, and the hero's checker plays it without waiting for the button.
        var actions = hero.Motor.mainPlayerActionSystem;
        // An upper body action that leaves the legs to movement, so the hero can greet while
        // walking.
        var greeting = StepPad
            .Build(new(-16, 0, 7), "Greet", Color.Cyan)
            .Object.OffersAction("Greet", wave, reach: 0.5f)
            .OnUpperBody();
        greeting.Step.actionUsesMovement = true;
        // "Greet" here is the name of the action offered above, not of the clip it plays.
        var checker = actions.Object.Add(
            new characterActionSystemChecker
            {
                mainPlayerActionSystem = actions,
                actionsToPlayAutomaticallyList = ["Greet"],
            }
        );
        // The event for being inside is raised only with this switched on. Its check is then put
        // off by a frame instead of running within the event.
        greeting.Action.useEventsOnPlayerInsideOutside = true;
        greeting.Action.eventOnPlayerInside.Add(
            checker,
            static c => c.After(Wait.Frame, c.checkToPlayActionAutomatically)
        );
    }
}
