/*
 * Plays out fist fights between the hero and one enemy, and the hero's blows on stone and crates.
 * Ring builds the usual scene with both fighters and lets it settle; tests needing a different
 * layout pass a position for the foe or an adjust callback that runs while the stage is being
 * built. Presses feeds timed key presses and returns the attack states seen, and results are read
 * from health, combat flags and positions. Expected damage is a base value times the factor of the
 * body part hit.
 */
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class CloseCombatTests
{
    /// <summary>
    /// With the factors below a punch costs the foe 10 * 2 = 20 and a kick 15 * 0.5 = 7.5. Three
    /// punches bring it from 500 to 440, and a kick after them to 432.5.
    /// </summary>
    const int Punch = 10;
    const int Kick = 15;

    // What the foe's weak spots make of a blow: the fists land on the body, the kick on the shins.
    const float Body = 2;
    const float Shins = 0.5f;

    /// <summary>A bare floor with the hero in close-combat mode and a still enemy just ahead of it.</summary>
    static Play Ring(out CharacterRig foe, Vec3? at = null, Action<CharacterRig, CharacterRig>? adjust = null)
    {
        // The rig is made inside the stage callback, where an out parameter cannot be captured, so
        // it passes through this local.
        CharacterRig? made = null;
        var play = Play.Stage(hero =>
        {
            hero.Part<playerStatesManager>().setInitialPlayersModeOnStart(CloseCombatBuilder.Mode);
            made = NpcTemplate.Enemy(at ?? new(0, 0, 1.1f), 180, "Foe");
            // Far more health than any test takes away, so that the foe stays alive and its losses
            // can be added up.
            made.Health.healthAmount = made.Health.maxHealthAmount = 500;
            adjust?.Invoke(hero, made);
        });
        foe = made!;
        play.Seconds(0.5f);
        return play;
    }

    static closeCombatSystem Fists(Play play) => play.Hero.Get<closeCombatSystem>()!;

    static closeCombatSystem.combatTypeInfo Combo(closeCombatSystem fists, string name) =>
        fists.getCombatTypeInfoByName(name);

    /// <summary>
    /// The state on the actions layer, which reads "No Action" when no blow is being played.
    /// </summary>
    static string Playing(Play play) => play.Hero.animator.CurrentState(BaseController.ActionsLayer);

    /// <summary>Presses at these moments, in seconds from now, and gives the attack states played, in order.</summary>
    static List<string> Presses(Play play, Key key, float[] moments, float seconds)
    {
        List<string> played = [];
        float start = Time.Now;
        int next = 0;
        play.Seconds(
            seconds,
            () =>
            {
                // At most one press is sent per frame, so moments lying closer together than a
                // frame are spread over the following ones. The moments must be in ascending
                // order, since only the next one is looked at.
                if (next < moments.Length && Time.Now - start >= moments[next])
                {
                    play.Press(key);
                    next++;
                }
                // Consecutive frames of one state are recorded once, and a repeat of the same blow
                // is not seen as a new entry.
                if (Playing(play) is var state && state != "No Action" && (played.Count == 0 || played[^1] != state))
                    played.Add(state);
            }
        );
        return played;
    }

    [Fact]
    public void Three_presses_throw_the_whole_combo_each_fist_landing_once_on_the_body_with_a_flinch_a_sound_and_a_mark_and_a_kick_lands_on_the_shins()
    {
        using var play = Ring(out var foe);
        var fists = Fists(play);

        int flinches = 0;
        var reactions = foe.Part<damageHitReactionSystem>();
        reactions.useMainEventOnHitReactionFound = true;
        reactions.mainEventOnHitReactionFound.Listen(() => flinches++);
        var fistSounds = fists.mainAudioSource;
        bool heard = false,
            marked = false;
        // The sound and the mark are short-lived, so each frame is checked and any sighting is
        // kept; looking only at the end could miss both.
        play.FrameEnded = () =>
        {
            heard |= fistSounds.IsPlaying;
            marked |= Engine.Scene.FindObject("Blow Mark") != null;
        };
        var played = Presses(play, Key.Mouse0, [0, 0.35f, 0.7f], 1.8f);
        play.FrameEnded = null;

        Assert.Equal([FistClips.Jab, FistClips.Cross, FistClips.Hook], played);
        Assert.Equal(500 - 3 * Punch * Body, foe.Health.healthAmount);
        // A flinch still running may swallow the next one, so fewer than three are accepted, while
        // the damage above must show exactly three hits.
        Assert.InRange(flinches, 1, 3);
        Assert.True(heard && marked, $"Heard {heard}, marked {marked}.");
        Assert.False(fists.combatPlaying);

        Presses(play, Key.Q, [0], 1.2f);
        Assert.Equal(500 - 3 * Punch * Body - Kick * Shins, foe.Health.healthAmount);
    }

    [Fact]
    public void A_press_that_comes_too_early_plays_its_blow_when_the_last_one_ends_unless_the_combo_punishes_it()
    {
        using var play = Ring(out _);
        var fists = Fists(play);
        var jab = Combo(fists, CloseCombatBuilder.Punches).combatAttackInfoList[0];
        // The moment the jab's strike is over. The cross, asked for at 0.1 s, may not begin until
        // about then.
        float jabEnds = FistClips.StrikeEnds(FistClips.JabSeconds);

        float crossAt = -1;
        float start = Time.Now;
        play.Press(Key.Mouse0);
        play.Seconds(0.1f);
        play.Press(Key.Mouse0);
        play.Seconds(
            0.8f,
            () =>
            {
                if (crossAt < 0 && Playing(play) == FistClips.Cross)
                    crossAt = Time.Now - start;
            }
        );
        // The window runs from just before the jab's end to 0.15 s after it, so neither an
        // immediate cut nor a dropped press passes.
        Assert.InRange(crossAt, jabEnds - 0.05f, jabEnds + 0.15f);
        play.Seconds(1);

        // The same early press now breaks the combo instead of waiting, so the cross never shows.
        jab.resetComboIfIncorrectMinTime = true;
        var played = Presses(play, Key.Mouse0, [0, 0.1f], 1);
        Assert.Equal([FistClips.Jab], played);
        Assert.False(fists.combatPlaying);
    }

    [Fact]
    public void A_timed_schedule_arms_the_fist_between_its_shares_of_the_blow_and_finds_a_foe_already_inside()
    {
        using var play = Ring(out var foe);
        var fists = Fists(play);
        // The blow is given a duration of 1 at double speed below, and the windows checked later
        // are in seconds of play: armed between 0.1 and 0.2 s, disarmed between 0.3 and 0.4 s.
        var jab = Combo(fists, CloseCombatBuilder.Punches).combatAttackInfoList[0];
        (jab.attackDuration, jab.animationSpeed) = (1, 2);

        // So wide that the foe is inside the moment it arms.
        (jab.damageTriggerActiveInfoList[0].setNewTriggerRadius, jab.damageTriggerActiveInfoList[0].newTriggerRadius) =
            (true, 1.5f);
        var fist = fists.combatLimbList.Find(limb => limb.limbType == colliderPlace.left_arm)!.hitCombatManager;

        float? startedAt = null,
            armedAt = null,
            disarmedAt = null;
        play.Press(Key.Mouse0);
        play.Seconds(
            0.6f,
            () =>
            {
                // Each moment is kept the first time it is seen. Disarming counts only after
                // arming, because the fist is also off before the blow.
                startedAt ??= fists.combatPlaying && Playing(play) == FistClips.Jab ? Time.Now : null;
                if (fist.currentlyEnabled)
                    armedAt ??= Time.Now;
                else if (armedAt != null)
                    disarmedAt ??= Time.Now;
            }
        );

        float clipStart = startedAt!.Value;
        Assert.InRange(armedAt!.Value - clipStart, 0.1f, 0.2f);
        Assert.InRange(disarmedAt!.Value - clipStart, 0.3f, 0.4f);
        // Although the foe is inside the trigger for as long as it is armed, one blow costs it 20
        // once.
        Assert.Equal(500 - Punch * Body, foe.Health.healthAmount);
    }

    [Fact]
    public void After_a_combo_the_hero_moves_and_looks_about_as_before()
    {
        using var play = Ring(out _);
        var motor = play.Hero;

        play.Press(Key.Mouse0);
        play.Seconds(0.2f);
        // During the blow input is paused, root motion drives the hero and head tracking is off;
        // all three have to be restored afterwards, or the hero would stay stuck or stare ahead.
        Assert.Equal(
            (true, true, false),
            (motor.moveIputPaused, motor.applyRootMotionAlwaysActive, motor.headTrackCanBeUsed)
        );

        play.Seconds(1);
        Assert.Equal(
            (false, false, true, false),
            (
                motor.moveIputPaused,
                motor.applyRootMotionAlwaysActive,
                motor.headTrackCanBeUsed,
                motor.closeCombatAttackInProcess
            )
        );
    }

    /// <summary>
    /// The hero starts at 100 and a punch costs it 10. The guard leaves 5 of that, and only if the
    /// foe stands in front and its attack can be blocked.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5)]
    [InlineData(180, false, 10)]
    [InlineData(0, true, 10)]
    public void A_raised_guard_halves_a_blow_from_the_front_but_not_one_from_behind_or_one_that_cannot_be_blocked(
        float foeBearing,
        bool unblockable,
        float lost
    )
    {
        // Bearing 0 puts the foe at z = 1.1 and bearing 180 at z = -1.1, behind the hero's back;
        // it is then turned to look at the centre, so its punch lands either way.
        var place = Quat.Euler(0, foeBearing, 0) * new Vec3(0, 0, 1.1f);
        using var play = Ring(out var foe, place);
        var (hero, attacker) = (play.Hero.Get<health>()!, foe.Part<closeCombatSystem>());
        foe.Body.Transform.Rotation = Quat.LookRotation(-place);
        // The foe has no key presses to put it in fighting mode, so the mode is set directly
        // before it attacks.
        attacker.setCurrentPlayerMode(true);
        foreach (var attack in attacker.combatTypeInfoList[0].combatAttackInfoList)
            attack.attackCantBeBlocked = unblockable;

        play.Hold(Key.Mouse1);
        play.Seconds(0.3f);
        Assert.True(Fists(play).blockActive);
        attacker.useAttack(CloseCombatBuilder.Punches);
        play.Seconds(0.6f);

        Assert.Equal(100 - lost, hero.healthAmount);
    }

    [Fact]
    public void A_blow_on_stone_jars_the_fist_and_ends_the_combo()
    {
        // The foe is parked eight metres behind the hero so that the fist can only meet the block.
        using var play = Ring(
            out _,
            new(0, 0, -8),
            static (_, _) => Scenery.Block(new(0, 0, 0.75f), new(0.6f, 2.2f, 0.6f)).MadeOf(SoundSurface.Concrete)
        );
        var fists = Fists(play);

        play.Press(Key.Mouse0);
        play.Until(() => fists.combatPlaying);
        float hitAt = play.Until(() => !fists.combatPlaying, seconds: 1);

        // The combo must end at least 0.1 s before the jab would have run out, which shows that
        // the impact cut it short.
        Assert.True(hitAt < FistClips.StrikeEnds(FistClips.JabSeconds) - 0.1f, $"The combo ran {hitAt} s.");
        Assert.Equal(HitClips.Flinch.Name, play.Hero.mainPlayerActionSystem.currentActionName);
    }

    [Fact]
    public void A_blow_at_a_foe_off_to_the_side_turns_the_hero_and_slides_it_to_the_foe()
    {
        using var play = Ring(
            out var foe,
            new(5, 0, 0),
            static (hero, foe) => hero.Motor.characterRadius = foe.Motor.characterRadius = 0.5f
        );
        var fists = Fists(play);
        var matcher = play.Hero.Get<matchPlayerToTargetSystem>()!;
        // The foe stands 5 away, so the reach is set to 6 to let the slide cover that distance.
        matcher.maxDistanceToMatchPosition = 6;
        fists.combatTypeInfoList[0].combatAttackInfoList[0].matchPositionOffset = 1.6f;
        matcher.addCharacterAround(foe.Body.Transform);

        play.Press(Key.Mouse0);
        play.Seconds(1);

        var gap = foe.Body.Transform.Position - play.Hero.Transform.Position;
        // Two radii of 0.5 plus the offset of 1.6 make 2.6, which the range allows for with some
        // slack on both sides.
        Assert.InRange(gap.Length, 2.4f, 2.9f);
        Assert.InRange(Vec3.Angle(play.Hero.Transform.Forward, gap), 0, 10);
    }

    [Fact]
    public void A_dodge_as_a_foe_strikes_slows_the_foes_for_four_seconds_and_cannot_be_repeated_at_once()
    {
        using var play = Ring(out var foe, new(0, 0, 1.6f));
        var attacker = foe.Part<closeCombatSystem>();
        var slowMotion = play.Hero.Get<perfectDodgeSystem>()!;
        attacker.setCurrentPlayerMode(true);

        attacker.useAttack(CloseCombatBuilder.Punches);
        // The foe's attack has to be under way before the dodge is pressed, as only a dodge made
        // during a strike counts as perfect.
        play.Frames(2);
        play.Press(Key.LeftAlt);
        Assert.True(slowMotion.perfectDodgeActive);
        float first = slowMotion.lastTimePerfectDodgeActive;
        Assert.Equal(0.2f, foe.Motor.animSpeedMultiplier);
        Assert.Equal(1, play.Hero.animSpeedMultiplier);

        play.Seconds(0.3f);
        // A second activation while the first is running must change nothing; an altered start
        // time would stretch the slow motion.
        slowMotion.activatePerfectDodge();
        Assert.Equal(first, slowMotion.lastTimePerfectDodgeActive);

        play.Seconds(3.5f);
        // At 3.8 s after the dodge the foe is still slowed, and at 4.2 s it is back to normal,
        // which brackets the four seconds.
        Assert.Equal(0.2f, foe.Motor.animSpeedMultiplier);
        play.Seconds(0.4f);
        Assert.False(slowMotion.perfectDodgeActive);
        Assert.Equal(1, foe.Motor.animSpeedMultiplier);
    }

    [Fact]
    public void A_guard_lasts_while_its_key_is_held_and_ends_when_it_is_let_go()
    {
        using var play = Ring(out _);
        var fists = Fists(play);
        play.Hold(Key.Mouse1);
        play.Seconds(0.3f);

        Assert.True(fists.blockActive);
        // While the key is held this check leaves the guard alone; further down, with the guard
        // raised without any key, the same call takes it down.
        fists.checkIfBlockInputIsCurrentlyInUse();
        Assert.True(fists.blockActive);

        play.Release(Key.Mouse1);
        play.Frames();
        fists.setBlockStateWithoutInputCheck(true);
        Assert.True(fists.blockActive);
        fists.checkIfBlockInputIsCurrentlyInUse();
        Assert.False(fists.blockActive);
    }

    /// <summary>In the crate yard of the sample, some metres short of a crate of this size, with the kick or the punches.</summary>
    [Theory]
    [InlineData("Box", 0.46f, 0.8f, false, false)]
    [InlineData("Box", 0.46f, 0.8f, true, false)]
    [InlineData("Fifty kilo crate", 0.8f, 0.8f, true, false)]
    [InlineData("Fifty kilo crate", 0.8f, 0.6f, true, true)]
    public void A_kick_and_a_body_hook_land_on_low_crates_and_knock_them_away(
        string name,
        float size,
        float gap,
        bool asleep,
        bool punch
    )
    {
        using var play = Play.Scene<HandsSample>();
        var crate = play.Find(name);
        var (body, start) = (crate.Get<Body>()!, crate.Transform.Position);
        // Puts the hero so that gap is the distance from its centre to the near face of the crate:
        // for the box, 0.46 / 2 + 0.8 = 1.03 from the crate's centre.
        play.Teleport(new(start.X, 0, start.Z - size / 2 - gap));
        // Long enough for a resting crate to fall asleep. The assertion below confirms which state
        // is really being tested, since a sleeping body may react differently to a blow.
        play.Seconds(2.5f);
        if (!asleep)
        {
            body.Wake();
            play.Frames();
        }
        Assert.Equal(asleep, body.IsSleeping);

        var fists = Fists(play);
        if (punch)
            Presses(play, Key.Mouse0, [0, 0.35f, 0.7f], 1.6f);
        else
            Presses(play, Key.Q, [0], 0.8f);

        var limb = punch ? colliderPlace.left_arm : colliderPlace.right_leg;
        // Checks that the crate was met by the expected limb, so a crate pushed by the hero's body
        // alone does not pass.
        Assert.Contains(
            fists.combatLimbList,
            met => met.limbType == limb && met.hitCombatManager.lastSurfaceDetected == crate
        );
        Assert.True(crate.Transform.Position.Z - start.Z > 0.3f, $"The crate stayed at {crate.Transform.Position}.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kick_set_to_push_nothing_hurts_a_crate_and_leaves_it_where_it_stands(bool forceless)
    {
        using var play = Ring(out _, new(0, 0, -8), static (_, _) => Breakables.Crate(new(0, 0, 1.05f)).Name = "Crate");
        var (fists, crate) = (Fists(play), play.Find("Crate"));
        var life = crate.Get<health>()!;
        Combo(fists, CloseCombatBuilder.Kicks).combatAttackInfoList[0].ignoreForcesToApplyOnAttack = forceless;

        // A foot that the first victim disarms.
        var foot = fists.combatLimbList.Find(limb => limb.limbType == colliderPlace.right_leg)!.hitCombatManager;
        // The kick must cost the crate exactly 15 even with this list off, and the push must not
        // depend on it either.
        foot.storeDetectedObjectOnList = false;
        var start = crate.Transform.Position;

        Presses(play, Key.Q, [0], 1);
        Assert.Equal(life.maxHealthAmount - Kick, life.healthAmount);
        // Damage is the same in both cases; only the movement differs, with 0.2 as the line
        // between settling and being knocked away.
        Assert.Equal(!forceless, Vec3.Distance(crate.Transform.Position, start) > 0.2f);
    }
}
