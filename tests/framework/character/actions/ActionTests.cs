/*
 * Checks how a character offers, plays, chains, interrupts and ends actions, and that it gets its
 * controls back afterwards. Tests add actions to the rig during setup or use those of BodySample,
 * start them by name or with a key, and follow them through playerActionSystem. There,
 * actionActive covers the whole action, delay and walk included, while playingAnimation turns true
 * once the animation starts, and getCurrentActionName may already name an action that is still
 * waiting. Recorded events and times show the order of things.
 */
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.Characters;

public class ActionTests
{
    static playerActionSystem ActionsOf(Play play) => play.Hero.mainPlayerActionSystem;

    /// <summary>
    /// Adds an action that plays the sitting clip, so a test can tell from the animator state
    /// whether it is running or has been left.
    /// </summary>
    static ActionRecipe Pose(CharacterRig rig, string name, float seconds = 1) =>
        rig.AddAction(name, ChoreClips.Sit, seconds: seconds);

    [Fact]
    public void The_hero_walks_to_the_lever_and_pulls_it_with_the_hand_on_it()
    {
        using var play = Play.Scene<BodySample>();
        var (hero, actions) = (play.Hero, ActionsOf(play));
        play.Teleport(new(-12, 0.05f, 14.4f), yaw: 120);
        play.Seconds(0.3f);

        play.Press(Key.E);
        // The animation starts only after the walk to the lever, so the place and the facing are
        // checked at that moment.
        play.Until(() => actions.playingAnimation, 6);
        Assert.InRange(Vec3.Distance(hero.Transform.Position, new(-13.7f, 0, 14.95f)), 0, 0.3f);
        Assert.InRange(Vec3.Angle(hero.Transform.Forward, Vec3.Forward), 0, 5);
        Assert.False(play.Shows("Pull"));

        // S would lead the hero away from the lever if the action let movement through, and the
        // hand would leave the handle.
        play.Hold(Key.S);
        play.Seconds(ChoreClips.LeverGripped);
        Near.Equal(
            play.Find("Wrist").Transform.Position,
            hero.getCharacterHumanBone(HumanBone.RightHand).Position,
            0.07f
        );
        play.Release(Key.S);

        play.Until(() => !actions.actionActive, 2);
        play.Seconds(0.6f);
        // The gate sinks as a result of the pull, which shows that the action had its effect and
        // not just its animation.
        Assert.True(play.Find("Gate").Transform.Position.Y < -2);
        Assert.True(hero.canMove && play.Shows("Pull"));
    }

    /// <summary>
    /// The length is 2 / (2 * animator speed) plus the delay of 0.5: at speed 1 that is 1 + 0.5 =
    /// 1.5, and at 0.5 it is 2 + 0.5 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(0.5f, 2.5f)]
    public void A_step_lasts_its_duration_over_its_speed_and_its_delay(float animatorSpeed, float lasts)
    {
        var times = new List<float>();
        using var play = Play.Stage(rig =>
        {
            // With accumulating delays the second event waits 0.5 after the first, so they come at
            // 0.5 and 1. Both rows expect these times, so the animator speed must not stretch
            // them.
            var pose = Pose(rig, "Pose", 2)
                .At(0.5f, times, static t => t.Add(Time.Now))
                .At(0.5f, times, static t => t.Add(Time.Now));
            (pose.Step.animationSpeed, pose.Step.delayToPlayAnimation, pose.Step.useAccumulativeDelay) = (
                2,
                0.5f,
                true
            );
            pose.Action.useEventAfterResumePlayer = true;
            pose.Action.eventOnEndAction.Listen(() => times.Add(Time.Now));
            pose.Action.eventAfterResumePlayer.Listen(() => times.Add(Time.Now));
        });
        // Keeps the hero from overwriting the animator speed set on the next line.
        play.Hero.setAnimatorSpeedUpdatePausedState(true);
        play.Hero.animator.Speed = animatorSpeed;

        // The action was added as "Pose", so this also shows that letter case is ignored.
        play.Hero.activateCustomAction("pose");
        // Until returns the time waited, which is the delay before the animation. The times below
        // are counted from here.
        Assert.Equal(0.5f, play.Until(() => ActionsOf(play).playingAnimation, 1), 0.04f);
        float begun = Time.Now;
        play.Seconds(3);

        // The event after the player resumes follows the end event by 0.1 seconds.
        Assert.Equal(
            [0.5f, 1, lasts, lasts + 0.1f],
            times.Select(time => time - begun),
            (a, b) => MathF.Abs(a - b) < 0.05f
        );
    }

    [Fact]
    public void The_roll_key_rolls_ahead_unhurt_and_a_wall_stops_it()
    {
        using var play = Play.Stage(_ => Scenery.Block(new(0, 0, 5), new(6, 3, 1)));
        var hero = play.Hero;
        play.Press(Key.LeftControl);
        // Checked right after the press, since the protection must hold from the start of the
        // roll.
        Assert.True(hero.Require<health>().invincible);
        play.Seconds(1.2f);
        Assert.InRange(hero.Transform.Position.Z, 2.4f, 3.5f);

        play.Press(Key.LeftControl);
        play.Seconds(1.2f);
        // The wall's near face is at 4.5. A second free roll would add at least 2.4 and pass it,
        // so staying within 4.25 shows the wall stopped him.
        Assert.InRange(hero.Transform.Position.Z, 4, 4.25f);
        Assert.True(hero.canMove);
    }

    /// <summary>
    /// The first row uses the built-in roll, which leaves the weapon in hand. The other two use a
    /// pose that empties the hands and forces third person, the last one starting from first
    /// person.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_armed_hero_can_shoot_again_after_an_action(bool emptyHands, bool firstPerson)
    {
        using var play = Play.Stage(rig =>
        {
            rig.Arm(Firearms.Rifle);
            if (emptyHands)
                Pose(rig, "Pose").WithEmptyHands().Action.changeCameraViewToThirdPersonOnAction = true;
        });
        var weapons = play.Hero.weaponsManager;
        play.Seconds(1.5f);
        if (firstPerson)
            play.Press(Key.V);
        play.Seconds(1);
        play.Hero.activateCustomAction(emptyHands ? "Pose" : "Roll");
        // The trigger is held during the action on purpose: it must not fire then.
        play.Hold(Key.Mouse0);
        play.Seconds(0.5f);
        Assert.Equal(!emptyHands, weapons.isUsingWeapons());
        Assert.False(weapons.isCharacterShooting() || play.HeroCamera.firstPersonActive);
        // The trigger is let go before the action ends, so the shooting at the end comes from a
        // new pull.
        play.Release(Key.Mouse0);

        play.Seconds(2);
        // The forced change of view must be undone, but only for a player who was in first person
        // before.
        Assert.Equal(firstPerson, play.HeroCamera.firstPersonActive);
        Assert.True(weapons.isUsingWeapons());
        play.Hold(Key.Mouse0);
        play.Until(weapons.isCharacterShooting, 1);
    }

    [Fact]
    public void An_action_offered_meanwhile_waits_and_survives_the_removal_of_the_first()
    {
        ActionRecipe first = null!,
            next = null!;
        using var play = Play.Stage(rig => (first, next) = (Pose(rig, "First"), Pose(rig, "Next")));
        // The first action is removed when it ends, so the waiting one must not depend on it to
        // get started.
        first.Step.destroyActionOnEnd = true;
        var actions = ActionsOf(play);

        actions.activateCustomAction("first");
        // The second request must be queued and not replace the first, which is still named as
        // current below.
        actions.activateCustomAction("NEXT");
        Assert.Equal("First", actions.getCurrentActionName());

        play.Seconds(1.2f);
        // At 1.2 seconds the first action, 1 second long, has ended and compares as null, while
        // the second one still exists and is playing.
        Assert.True(first.Action == null && next.Action != null);
        Assert.True(actions.actionActive && play.Hero.animator.IsInState(ChoreClips.Sit));
        play.Seconds(1);
        Assert.True(!actions.actionActive && play.Hero.canMove);
    }

    /// <summary>
    /// Each row ends the same action in another way and then runs the same checks, so a new way of
    /// ending needs just a row and, if something must trigger it, a case in the switch.
    /// </summary>
    [Theory]
    [InlineData("finished")]
    [InlineData("interrupted")]
    [InlineData("stopped")]
    [InlineData("stopped by name")]
    [InlineData("stopped while disabled")]
    [InlineData("stopped before it begins")]
    [InlineData("knocked down")]
    [InlineData("death")]
    public void However_an_action_ends_the_character_gets_everything_back(string ending)
    {
        using var play = Play.Stage(rig =>
        {
            var step = Pose(rig, "Grip").Step;
            // The step takes away as much as it can: gravity, collider, camera rotation, camera
            // actions and interaction. Each of these has to come back.
            step.disablePlayerGravity = step.disablePlayerCollider = step.pausePlayerCameraRotationInput = true;
            step.pausePlayerCameraActionsInput = step.pauseInteractionButton = true;
            step.useNewCameraStateOnActionStart = step.setPreviousCameraStateOnActionEnd = true;
            step.newCameraStateNameOnActionStart = rig.Camera.defaultMoveCameraAwayStateName;
            // Only this row delays the animation. Its stop comes at 0.3 seconds, before the 0.6
            // are over, when the action is active but not yet playing.
            step.delayToPlayAnimation = ending == "stopped before it begins" ? 0.6f : 0;
            rig.AddAction("Wave").OnUpperBody().Interrupting("Others");
        });
        var (hero, camera, actions) = (play.Hero, play.HeroCamera, ActionsOf(play));
        var ragdoll = hero.Require<ragdollActivator>();
        string cameraState = camera.currentStateName;
        actions.activateCustomAction("Grip");
        play.Seconds(0.3f);
        // Shows that control really was taken away, since otherwise the checks at the end would
        // prove nothing.
        Assert.True(hero.gravityForcePaused && !camera.cameraCanRotate && !hero.canMove);

        // The "finished" row has no case here: its action of 1 second simply runs out during the
        // wait below.
        switch (ending)
        {
            case "interrupted":
                actions.activateCustomAction("Wave");
                Assert.Equal("Wave", actions.getCurrentActionName());
                break;
            case "stopped while disabled":
                // Disabling the action first must not keep the stop from reaching it.
                actions.disableCustomActionByName("Grip");
                actions.stopAllActions();
                Assert.False(actions.actionActive);
                break;
            case "stopped" or "stopped before it begins":
                actions.stopAllActions();
                break;
            case "stopped by name":
                // Names the other action although "Grip" is playing, and still no action may be
                // active afterwards.
                actions.stopCustomAction("Wave");
                Assert.False(actions.actionActive);
                break;
            case "knocked down":
                ragdoll.pushCharacterWithoutForce();
                break;
            case "death":
                hero.Require<health>().killByButton();
                // A dead hero must stay without control for as long as he lies there. He is raised
                // only after that, so the common checks can run.
                play.Seconds(3);
                Assert.False(actions.actionActive || hero.canMove);
                ragdoll.getUp();
                break;
        }

        play.Seconds(2.2f);
        // Getting up from the ground takes longer than the other endings, hence a wait of up to 8
        // seconds for both kinds of freedom to move.
        play.Until(() => hero.canMove && hero.canRagdollMove, 8);
        play.Frames(2);
        Assert.False(actions.actionActive || hero.actionActive || hero.animator.IsInState(ChoreClips.Sit));
        Assert.False(hero.gravityForcePaused || hero.capsule.IsTrigger || !hero.capsule.Enabled);
        Assert.True(camera.cameraCanRotate && camera.cameraActionsInputEnabled);
        Assert.True(hero.playerActionsInputEnabled);
        Assert.True(hero.playerInput.getPlayerInputMultiAxesState(Controls.WeaponsGroup));
        // The action switched the camera to another state, so the name saved at the start must be
        // back.
        Assert.Equal(cameraState, camera.currentStateName);

        var start = hero.Transform.Position;
        // Flags alone could be right while input is still blocked, so the hero has to walk a real
        // distance.
        play.Press(Key.W, 0.8f);
        Assert.InRange(Vec3.Distance(start, hero.Transform.Position), 1.5f, 4);
    }

    [Fact]
    public void An_action_that_takes_over_the_turn_but_waits_for_the_button_is_not_ended_with_the_one_that_played()
    {
        int gripEnds = 0,
            waveEnds = 0;
        using var play = Play.Stage(rig =>
        {
            Pose(rig, "Grip").Action.eventOnEndAction.Listen(() => gripEnds++);
            var wave = rig.AddAction("Wave").Interrupting();
            // Wave becomes the current action at once but must wait for the button before it
            // plays.
            wave.Step.useInteractionButtonToActivateAnimation = true;
            wave.Action.eventOnEndAction.Listen(() => waveEnds++);
        });
        var actions = ActionsOf(play);
        actions.activateCustomAction("Grip");
        play.Seconds(0.3f);
        actions.activateCustomAction("Wave");
        Assert.Equal("Wave", actions.getCurrentActionName());

        play.Until(() => !actions.actionActive, 2);
        // When Grip runs out, only its own end event may fire, although Wave is the current action
        // by then.
        Assert.Equal((1, 0), (gripEnds, waveEnds));
        // Wave is still on offer, and waiting for it must not hold the hero.
        Assert.True(play.Hero.canMove && actions.actionFound);

        // Starts the waiting action directly in place of the button, and now its own end event
        // must follow exactly once.
        actions.playCurrentAnimation();
        Assert.True(actions.actionActive);
        play.Until(() => !actions.actionActive, 4);
        Assert.Equal((1, 1), (gripEnds, waveEnds));
    }

    [Fact]
    public void An_offer_withdrawn_while_another_action_plays_still_waits_for_its_end()
    {
        actionSystem wave = null!;
        using var play = Play.Stage(rig =>
        {
            Pose(rig, "Grip");
            wave = rig.AddAction("Wave").Action;
        });
        var actions = ActionsOf(play);
        actions.activateCustomAction("Grip");
        play.Seconds(0.3f);
        actions.activateCustomAction("Wave");
        // Withdrawing the offer hands the name back to the action that is playing but does not
        // cancel the request, which is met when Grip ends.
        actions.setPlayerActionDeactivate(wave);
        Assert.Equal("Grip", actions.getCurrentActionName());

        play.Until(() => actions.getCurrentActionName() == "Wave", 2);
    }

    [Fact]
    public void Stopping_by_name_does_not_leave_the_named_action_waiting_to_play()
    {
        using var play = Play.Stage(rig => Pose(rig, "Pose"));
        var actions = ActionsOf(play);
        actions.activateCustomAction("Pose");
        actions.stopCustomAction("roll");
        // No frame has passed between starting and stopping, so a start still pending would show
        // up within these three.
        play.Frames(3);
        Assert.False(actions.actionActive);
    }

    [Fact]
    public void Jumping_frees_the_seated_hero_and_raises_the_stop_events()
    {
        using var play = Play.Scene<BodySample>();
        var (hero, actions, raised) = (play.Hero, ActionsOf(play), new List<string>());
        var sit = play.Find<actionSystem>("Bench Device");
        // Both events are set 60 seconds in, far beyond the length of this test, so only stopping
        // the action can raise one. The one flagged to run even if stopped must fire, the plain
        // one must not.
        new ActionRecipe(sit, sit.actionInfoList[0])
            .At(60, raised, static r => r.Add("flagged"), evenIfStopped: true)
            .At(60, raised, static r => r.Add("plain"));
        play.Teleport(new(-18.6f, 0.05f, 9.5f), yaw: -90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => actions.playingAnimation, 6);
        play.Seconds(3);
        // Hips at this height mean he is really seated before the jump is tried.
        Assert.InRange(hero.getCharacterHumanBone(HumanBone.Hips).Position.Y, 0.5f, 0.65f);

        play.Press(Key.Space);
        play.Until(() => hero.Transform.Position.Y > 0.8f, 0.5f);
        Assert.Equal(["flagged"], raised);
    }

    /// <summary>
    /// With 1000 tries at 0.5 the standard deviation is about 16, so 430 to 570 is more than four
    /// of them either side of 500 and chance failures are very rare. Probabilities 0 and 1 must be
    /// exact.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5f, 430, 570)]
    [InlineData(1, 1000, 1000)]
    public void An_action_starts_as_often_as_its_probability_says(float probability, int least, int most)
    {
        using var play = Play.Stage();
        var (actions, starts) = (ActionsOf(play), 0);
        var roll = actions.getCustomActionByName("Roll");
        (roll.useProbabilityToActivateAction, roll.probablityToActivateAction) = (true, probability);
        for (int i = 0; i < 1000; i++)
        {
            actions.activateCustomAction("Roll");
            starts += actions.actionActive ? 1 : 0;
            // Ends each try at once, so a running action cannot block the next start or be counted
            // twice.
            actions.stopAllActions();
        }
        Assert.InRange(starts, least, most);
    }

    [Fact]
    public void Steps_chain_and_a_follow_up_plays_after_the_last()
    {
        using var play = Play.Stage(rig =>
        {
            // The first step keeps the player held and moves on to the next index. Only the second
            // one resumes the player and removes the action.
            var chain = Pose(rig, "One", 0.3f);
            (chain.Step.resumePlayerAfterAction, chain.Step.increaseActionIndexAfterComplete) = (false, true);
            chain.Action.actionInfoList.Add(
                new()
                {
                    Name = "Two",
                    animationDuration = 0.3f,
                    resumePlayerAfterAction = true,
                    removeActionOnEnd = true,
                }
            );
            (
                chain.Action.activateCustomActionAfterActionComplete,
                chain.Action.customActionToActiveAfterActionComplete
            ) = (true, "Roll");
        });
        var (actions, names) = (ActionsOf(play), new List<string>());
        actions.activateCustomAction("One");
        play.Seconds(2, () => names.Add(actions.getCurrentActionName()));
        // Distinct keeps the first sighting of each name, so the list gives the order of play,
        // ending with the empty name once nothing is active. A gap between the actions would put
        // the empty name earlier and fail.
        Assert.Equal(["One", "Two", "Roll", ""], names.Distinct());
        Assert.True(play.Hero.playerActionsInputEnabled);
    }

    [Fact]
    public void The_pads_start_actions_by_name_for_everybody_and_by_themselves()
    {
        using var play = Play.Scene<BodySample>();
        var actions = ActionsOf(play);
        // The three pads lie side by side along X. The middle one must start the roll on every
        // character in the scene, so its count is taken from the scene and not fixed.
        foreach (
            var (x, name, players) in ((float, string, int)[])
                [(-10, "Roll", 1), (-13, "Roll", Scene.FindAll<playerActionSystem>().Count), (-16, "Greet", 1)]
        )
        {
            play.Teleport(new(x, 0.03f, 7.5f));
            // He is set down short of the pad and walks onto it, so entering it is what starts the
            // action.
            play.Hold(Key.W);
            play.Until(() => actions.actionActive, 2);
            play.Release(Key.W);
            Assert.Equal(name, actions.getCurrentActionName());
            Assert.Equal(players, Scene.FindAll<playerActionSystem>().Count(other => other.actionActive));
            // Lets the action finish, so the next round does not take it for the work of its own
            // pad.
            play.Seconds(2.2f);
        }
    }
}
