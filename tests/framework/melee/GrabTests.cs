/*
 * Checks how the hero singles out, lifts, carries, drops and throws things, by pressing the
 * player's keys and reading the state of grabObjects. The usual path is to raise the gun at a
 * thing with the right mouse button, press F to take it, then press F again to let go or hold the
 * left button to charge a throw. Yard, Sight and Grab share these steps, while other tests load
 * whole levels or the HandsSample scene. The waits between the steps matter, since the gun, the
 * hold and the charge each take time to come into effect.
 */
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Tests.Core;

namespace Tavrin.Tests.Melee;

public class GrabTests
{
    static grabObjects Hands(Play play) => play.Hero.Get<grabObjects>()!;

    /// <summary>A hero whose hold keeps the usual distances, and a crate ahead of it.</summary>
    static Play Yard(float weight = 20, Action<CharacterRig>? furnish = null)
    {
        // The pistol is armed here because aiming it is what picks out a distant thing. The caller
        // owns the returned Play and must dispose of it.
        var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Pistol);
            var hands = hero.Body.Get<grabObjects>()!;
            (hands.holdDistance, hands.maxDistanceHeld) = (3, 4);
            // Held at three metres plus its x scale from the camera, which is within the four that a hold may stretch to.
            var crate = Throwables.LooseCrate(new(0, 0, 5), 1, weight);
            (crate.Name, crate.Transform.LocalScale) = ("Crate", Vec3.One * 0.5f);
            // Runs last, so that a test can override the settings made above, such as the grab
            // mode, or add a figure to the scene.
            furnish?.Invoke(hero);
        });

        // The gun comes out at the start.
        play.Seconds(1);
        return play;
    }

    /// <summary>Raises the gun at a point, which is what singles out a thing to grab from afar. Lowering it lets go.</summary>
    static void Sight(Play play, Vec3 point)
    {
        // The button is still down on return, because the hold depends on the raised gun. A caller
        // that wants the gun lowered must release Mouse1 itself.
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(point);
        play.Frames(3);
    }

    /// <summary>
    /// Aims at the thing and presses F once. It returns the thing whether or not the grab took, so
    /// a test has to check objectHeld for itself.
    /// </summary>
    static SceneObject Grab(Play play, string name = "Crate")
    {
        var crate = play.Find(name);
        Sight(play, crate.Transform.Position);
        play.Press(Key.F);
        return crate;
    }

    [Fact]
    public void A_crate_in_view_is_outlined_floats_see_through_ahead_and_drops_whole_when_it_is_snagged()
    {
        using var play = Yard();
        var (hands, crate) = (Hands(play), play.Find("Crate"));
        // Taken before the grab, to be compared once the crate has been dropped.
        var (tag, layer) = (crate.Tag, crate.Layer);
        Sight(play, crate.Transform.Position);
        Assert.True(crate.Get<outlineObjectSystem>()!.isOutlineActive());

        Grab(play);
        play.Seconds(1.2f);
        var renderer = crate.GetInChildren<MeshRenderer>()!;
        Assert.Equal(crate, hands.objectHeld);
        // The hold distance of 3 plus the crate's x scale of 0.5 gives 3.5 metres, with a tenth
        // allowed either way.
        Assert.InRange(Vec3.Distance(crate.Transform.Position, hands.mainCameraTransform.Position), 3.4f, 3.6f);
        Assert.Equal((Shader.Transparent, 0.5f), (renderer.Material.Shader, renderer.Material.Color.A));

        // Back off behind a wall that the crate cannot pass.
        Scenery.Wall(new(-3, 0, -0.5f), new(3, 0, -0.5f), height: 3);
        // From z = -4 the hold point lies about 3.5 metres ahead, at the wall itself. The crate is
        // stopped on the far side, so the hold is stretched until it gives way.
        play.Teleport(new(0, 0, -4));
        play.Seconds(0.6f);

        Assert.Null(hands.objectHeld);
        Assert.Equal((tag, layer, true), (crate.Tag, crate.Layer, crate.Get<Body>()!.UseGravity));
        Assert.NotEqual(Shader.Transparent, renderer.Material.Shader);
    }

    [Fact]
    public void The_prompt_and_the_weight_of_a_blade_at_the_feet_each_make_room_for_all_they_say()
    {
        using var play = Play.Level(3);
        play.Teleport(new(-1.2f, 0, -17.5f));
        play.Seconds(1);

        foreach (string chip in (string[])["Grab Prompt", "Weight"])
        {
            var row = play.Element(chip);
            // The layout has to be brought up to date before anything is measured, or the widths
            // and places could be those of earlier words.
            Ui.RebuildLayout(row.GetInParents<Canvas>()!);
            // Starts as the left edge of the row and then becomes the right edge of each text in
            // turn. If one text ends at 140, the next may start no earlier than 139.5. This relies
            // on the texts being listed from left to right.
            float end = row.ScreenPoint(new(0, 0.5f)).X;
            var words = row.GetAllInChildren<Text>().Where(text => text.Object.ActiveInHierarchy && text.Value != "");
            // Without this, a row that showed no words would pass, as the loop below would have
            // nothing to check.
            Assert.NotEmpty(words);
            foreach (var text in words)
            {
                var rect = text.Require<RectTransform>();
                float start = rect.ScreenPoint(new(0, 0.5f)).X;
                Assert.True(rect.Width >= text.PreferredSize.X - 0.5f, $"\"{text.Value}\" spills out of its place");
                Assert.True(start >= end - 0.5f, $"\"{text.Value}\" overlaps what comes before it");
                end = rect.ScreenPoint(new(1, 0.5f)).X;
            }
            Assert.True(end <= row.ScreenPoint(new(1, 0.5f)).X + 0.5f, $"{chip} is too short for its words");
        }
    }

    /// <summary>
    /// Walked up to by keys, a thing to carry is offered by a prompt that names it once, as the hot bar names a weapon,
    /// with its weight after its name: the camp's bow, the temple court's two blades side by side, a crate in the
    /// citadel's yard.
    /// </summary>
    [Theory]
    [InlineData(4, "Bow", "1.1Kg")]
    [InlineData(3, "Sword", "1.6Kg")]
    [InlineData(3, "Axe", "2.6Kg")]
    [InlineData(10, "Crate", "12Kg")]
    public void The_prompt_to_pick_up_names_what_it_picks_up_once_and_then_its_weight(
        int level,
        string thing,
        string weight
    )
    {
        using var play = Play.Level(level);
        var item = Engine.Scene.FindAll<grabPhysicalObjectSystem>().First(carried => carried.Object.Name == thing);
        // Stops a little short of the thing, so the prompt has to come up from nearness alone,
        // with no aiming.
        new ScriptedPlayer(play).GoTo(item.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Seconds(0.3f);

        var hands = Hands(play);
        Assert.True(hands.grabObjectIcon.ActiveInHierarchy, $"No prompt showed at the {thing}.");
        var words = hands
            .grabObjectIcon.GetAllInChildren<Text>()
            .Where(text => text.Object.ActiveInHierarchy && text.Value != "")
            .Select(text => text.Value);
        // The visible texts are joined by single spaces, so a name shown twice or a weight placed
        // before it breaks the match.
        Assert.Equal($"[F] Pick up {thing} {weight}", string.Join(" ", words));
    }

    [Theory]
    [InlineData(grabObjects.grabMode.powers)]
    [InlineData(grabObjects.grabMode.realistic)]
    public void A_held_crate_names_its_holder_in_either_grab_mode_and_is_free_of_it_once_let_go(
        grabObjects.grabMode mode
    )
    {
        // The mode is set while the stage is being furnished, before the hero has run for a single
        // frame or grabbed anything.
        using var play = Yard(furnish: hero => hero.Body.Get<grabObjects>()!.currentGrabMode = mode);
        var crate = Grab(play);
        play.Seconds(0.5f);
        var state = crate.Get<grabbedObjectState>()!;
        Assert.Equal((true, play.Hero.Object), (state.grabbed, state.currentHolder));

        play.Press(Key.F);
        play.Seconds(0.3f);
        Assert.Null(Hands(play).objectHeld);
        // Letting go must take the whole component away; one left behind with its grabbed flag
        // cleared would fail here.
        Assert.Null(crate.Get<grabbedObjectState>());
    }

    [Fact]
    public void A_crate_aimed_at_by_its_bar_is_grabbed_whole_and_the_lantern_crate_is_lit_only_while_held()
    {
        using var play = Play.Scene<HandsSample>();
        var hands = Hands(play);
        var (handled, lantern) = (play.Find("Handled crate"), play.Find("Lantern crate"));
        var lamp = lantern.GetInChildren<Light>(includeInactive: true)!;
        play.Teleport(new(-10, 0, 4.5f));

        // Past the blades, to the pistol, whose sight singles out a thing to grab from afar.
        play.Press(Key.H);
        play.Frames(2);
        play.Press(Key.H);
        play.Seconds(1);

        var bar = handled.Transform.Find("Bar")!.Object;
        int layer = bar.Layer;
        Sight(play, bar.Transform.Position + Vec3.Up * 0.04f);
        play.Press(Key.F);
        play.Seconds(0.5f);
        // The aim was at the bar, a child, yet the crate above it must be what is held. The bar's
        // own layer changes too, which shows that the grab reaches the children.
        Assert.Equal((handled, hands.grabbedObjectLayer), (hands.objectHeld, Layers.NameOf(bar.Layer)));
        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.Equal(layer, bar.Layer);

        Sight(play, lantern.Transform.Position);
        // The lantern crate is already in the sights here, so being aimed at must not be enough to
        // light it.
        Assert.False(lamp.Enabled);
        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.Equal((lantern, true), (hands.objectHeld, lamp.Enabled));
        play.Press(Key.F);
        play.Seconds(0.3f);
        Assert.False(lamp.Enabled);
    }

    [Fact]
    public void The_strength_canister_lets_the_hero_lift_the_crate_that_was_a_kilo_too_heavy()
    {
        using var play = Play.Scene<HandsSample>();
        var hands = Hands(play);
        var crate = play.Find("Fifty-one kilo crate");
        play.Teleport(new(-7, 0, 3));
        play.Press(Key.H);
        play.Frames(2);
        play.Press(Key.H);
        play.Seconds(1);

        // The first pass must fail to lift the crate. It then goes by way of the canister and
        // back, and the second pass must succeed and leaves before the canister is visited again.
        foreach (var lifts in (bool[])[false, true])
        {
            Sight(play, crate.Transform.Position);
            play.Press(Key.F);
            play.Seconds(0.5f);
            Assert.Equal(lifts, hands.objectHeld == crate);
            // Lowers the gun before the walk to the canister, so that the next Sight raises it
            // anew.
            play.Release(Key.Mouse1);
            play.Seconds(0.5f);
            if (lifts)
                break;

            play.Teleport(new(-7.5f, 0, 5));
            play.Seconds(0.5f);
            // Ten more strength is ample for a crate that was one kilo over the limit.
            Assert.Equal(GrabBuilder.Strength + 10, hands.strengthAmount);
            play.Teleport(new(-7, 0, 3));
            play.Seconds(0.3f);
        }
    }

    [Fact]
    public void An_enemy_is_held_by_the_hips_and_gets_its_body_layers_back_when_let_go()
    {
        using var play = Play.Stage(static hero =>
        {
            hero.Arm(Firearms.Pistol);
            NpcTemplate.Enemy(new(0, 0, 4), 180, "Held guard");
        });
        play.Seconds(1);
        var (hands, guard) = (Hands(play), play.Find("Held guard"));
        // Each collider's layer is noted before the grab, so that every limb can be compared with
        // its own former layer and not with one common value.
        var limbs = guard.GetAllInChildren<Collider>().ToDictionary(part => part, part => part.Object.Layer);
        Sight(play, guard.Transform.Position + Vec3.Up * 1.1f);
        play.Press(Key.F);
        play.Seconds(1);

        // What is held is the hip bone's object and not the guard himself, hence the comparison by
        // name.
        Assert.Equal(HumanBone.Hips.ToString(), hands.objectHeld?.Name);
        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.Null(hands.objectHeld);
        Assert.All(limbs, pair => Assert.Equal(pair.Value, pair.Key.Object.Layer));
    }

    [Fact]
    public void A_quick_release_does_nothing_while_a_charged_one_throws_at_the_charge_whatever_the_mass()
    {
        // One range of speeds serves both masses. A throw whose speed fell with mass would send
        // the 5 kilo crate off eight times as fast as the 40 kilo one, and both could not fit.
        foreach (var weight in (float[])[5, 40])
        {
            using var play = Yard(weight);
            var (hands, crate) = (Hands(play), Grab(play));
            play.Seconds(0.1f);
            play.Press(Key.Mouse0, 0.1f);
            Assert.Equal(crate, hands.objectHeld);

            play.Seconds(0.8f);
            play.Hold(Key.Mouse0);
            play.Seconds(0.1f);
            // The power bar stays hidden after a tenth of a second and is up by three tenths, so a
            // short click never flashes it.
            Assert.False(hands.powerSlider.Object.Active);
            play.Seconds(0.2f);
            Assert.True(hands.powerSlider.Object.Active);
            play.Seconds(0.7f);
            play.Release(Key.Mouse0);
            play.Frames(3);

            Assert.Null(hands.objectHeld);
            Assert.InRange(crate.Get<Body>()!.Velocity.Length, 27, 34);
        }
    }

    [Fact]
    public void A_charged_throw_hurts_whoever_it_hits()
    {
        using var play = Yard(furnish: static _ => NpcTemplate.Enemy(new(1.5f, 0, 8), 180, "Target"));
        var target = play.Find<Tavrin.Health.health>("Target");
        var gun = play
            .Hero.Get<Tavrin.Weapons.playerWeaponsManager>()!
            .GetInChildren<Tavrin.Weapons.playerWeaponSystem>()!;
        // The left button also fires the gun, so the rounds are counted to show that charging and
        // throwing spends none.
        int rounds = gun.weaponSettings.clipSize;
        Grab(play);
        play.Seconds(1);
        // The target stands to the side of where the crate was picked up, so the held crate must
        // be swung round to him before the throw.
        play.AimAt(target.Transform.Position + Vec3.Up * 1.2f);
        play.Seconds(0.5f);

        play.Hold(Key.Mouse0);
        play.Seconds(1);
        play.Release(Key.Mouse0);
        play.Seconds(1);

        Assert.True(target.healthAmount < target.maxHealthAmount, $"The target kept all its {target.healthAmount}.");
        Assert.Equal(rounds, gun.weaponSettings.clipSize);
    }

    [Fact]
    public void The_charge_stops_near_its_ceiling()
    {
        using var play = Yard();
        var hands = Hands(play);
        Grab(play);
        play.Seconds(1);
        play.Hold(Key.Mouse0);
        play.Seconds(4);
        // Four seconds is far longer than the other throws are charged. The timer must have
        // reached maxThrowForce, and may pass it by no more than 60.
        Assert.InRange(hands.holdTimer, hands.maxThrowForce, hands.maxThrowForce + 60);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void A_hero_of_strength_fifty_lifts_fifty_kilos_and_is_told_that_more_is_too_heavy(float weight, bool lifts)
    {
        using var play = Yard(weight);
        var hands = Hands(play);
        var crate = play.Find("Crate");

        // A crate too heavy to lift is not told that it was grabbed, since it will never hear that it was let go.
        hands.useRemoteEventOnObjectsFound = true;
        (hands.remoteEventNameListOnGrabObject, hands.remoteEventNameListOnDropObject) = (["Grabbed"], ["Dropped"]);
        var told = crate.Add<remoteEventSystem>();
        var (grabbed, dropped) = (
            new Tally(told.Entry("Grabbed").eventToActive),
            new Tally(told.Entry("Dropped").eventToActive)
        );

        Sight(play, crate.Transform.Position);
        // Weight and colour are read while the crate is only aimed at, so the hero is warned
        // before he tries to lift it.
        Assert.Equal($"{weight}Kg", hands.currentObjectWeightText.Value);
        Assert.Equal(
            lifts ? hands.regularWeightTextColor : hands.tooHeavyWeightTextColor,
            hands.currentObjectWeightText.Color
        );

        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.Equal(lifts, hands.objectHeld == crate);
        // Drops the crate that was lifted. For the one too heavy it is a second attempt, which
        // must fail like the first.
        play.Press(Key.F);
        play.Seconds(0.5f);
        Assert.Null(hands.objectHeld);
        // At 50 kilos each event comes exactly once; at 51 neither comes, even after two presses.
        Assert.Equal((lifts ? 1 : 0, lifts ? 1 : 0), (grabbed.Count, dropped.Count));
    }
}
