/*
 * Checks what a player sees of damage: floating health bars, the shared panel, damage numbers, the
 * red tint and the arrows towards attackers. The tests drive the view and the hits through Play,
 * let a few frames pass so that the HUD catches up, and then read its lists and widgets directly.
 * Several depend on timing, since hits close together merge and tints and arrows expire.
 */
using Tavrin.Health;

namespace Tavrin.Tests.Health;

public class HudTests
{
    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.Camera)]
    public void A_bar_shows_once_sighted_and_while_its_owner_is_in_view_in_range_and_in_the_clear(CanvasMode mode)
    {
        using var play = Play.Stage(hero =>
        {
            TrainingDummy.Build(new(3, 0, 8));
            // The tuple assigns from left to right, so the canvas has its camera before it changes
            // to a mode that may need one.
            var canvas = hero.Hud.Require<Canvas>();
            (canvas.Camera, canvas.Mode) = (hero.View, mode);
        });
        var (bar, view) = (play.Bars().Single(), play.HeroCamera.mainCamera);
        // Four frames pass before the bar is read, so each call also moves the game on.
        bool Shows()
        {
            play.Frames(4);
            return bar.sliderGameObject.Active;
        }
        Assert.False(Shows());

        play.AimAt(new(3, 1.2f, 8));
        Assert.True(Shows());
        // The aim is now 3 m beside the dummy. Having been sighted once, it keeps its bar as long
        // as it stays in view.
        play.AimAt(new(0, 1, 8));
        Assert.True(Shows());
        // The owner's offset position, projected to the screen, must match the middle of the bar
        // within 1, whichever way the canvas is drawn.
        Near.Equal(
            view.WorldToScreen(bar.sliderOwner.Position + bar.sliderOffset).XY,
            bar.sliderRectTransform.ScreenPoint(Vec2.One / 2),
            1
        );

        // The wall spans x from -0.5 to 4.5 at z = 6, and the line from the hero to the dummy
        // crosses there at x = 2.25.
        var wall = Scenery.Block(new(2, 0, 6), new(5, 4, 0.3f));
        Assert.False(Shows());
        wall.Active = false;
        // With the wall off, distance and direction decide: -20 is behind the view, 190 is still
        // in range and 200 is not.
        foreach (var (z, shown) in ((float, bool)[])[(-20, false), (190, true), (200, false)])
        {
            bar.sliderOwner.Position = new(3, 0, z);
            Assert.Equal(shown, Shows());
        }
    }

    [Fact]
    public void Each_player_has_a_bar_of_their_own_and_both_go_with_the_owner()
    {
        using var play = Play.Stage(_ =>
        {
            HeroTemplate.Build(new(2, 0, 0), hero: Persona.Brawler);
            TrainingDummy.Build(new(0, 0, 8)).settings.removeHealthBarSliderOnDeath = false;
        });
        var huds = Scene.FindAll<playerHealthBarManagementSystem>();
        var dummy = play.Find("Dummy");

        // The attacker is the second player, so that player's HUD alone counts the dummy as
        // sighted, while the value of 90 reaches both bars.
        dummy.Hit(10, attacker: huds[1].playerGameObject);
        var bars = huds.ConvertAll(hud => hud.healthSliderInfoList.Single());
        Assert.Equal([false, true], bars.Select(bar => bar.sliderOwnerLocated));
        Assert.All(bars, bar => Assert.Equal(90, bar.sliderInfo.healthSlider.Value));

        // The dummy is destroyed, not killed, so its bars have to go even though removal on death
        // is switched off.
        dummy.Destroy();
        play.Frames(4);
        Assert.All(bars, bar => Assert.True(bar.sliderGameObject == null));
        Assert.Empty(play.Find<healthBarManagementSystem>().healthSliderInfoList);
    }

    [Fact]
    public void The_panel_shows_the_most_central_of_the_targets_that_ask_for_it()
    {
        using var play = Play.Stage(_ =>
        {
            foreach (var (name, x) in ((string, float)[])[("Ogre", -3), ("Troll", 3)])
            {
                var boss = TrainingDummy.Build(new(x, 0, 9), name: name);
                boss.useHealthSlideInfoOnScreen = boss.settings.healthBarSliderActiveOnStart = true;
            }
        });
        var panel = play.Find<playerHealthBarManagementSystem>().mainHealtSliderInfoOnScreen;

        // Aiming at x = 2 puts Troll 1 m off the centre and Ogre 5 m, so the panel must take
        // Troll.
        play.AimAt(new(2, 1.5f, 9));
        play.Find("Troll").Hit(25);
        Assert.Equal(("Troll", 75, true), (panel.nameText.Value, panel.healthSlider.Value, panel.Object.Active));
        // A target shown on the panel must not have a floating bar lit as well.
        Assert.DoesNotContain(play.Bars(), bar => bar.sliderGameObject.Active);

        play.AimAt(new(0, 1.5f, -9));
        Assert.False(panel.Object.Active);
    }

    /// <summary>
    /// The hits of one blast that land on a target together add up into one number, where a "6" and a "22" launched at
    /// one spot read "622"; a hit a moment later has a number of its own.
    /// </summary>
    [Fact]
    public void The_hits_of_one_blast_add_up_into_one_number_and_a_later_hit_has_its_own()
    {
        using var play = Hits.WithDummy(out var dummy);
        var hud = play.Find<playerDamageOnScreenInfoSystem>();
        play.Frames(2);

        // The two hits are one frame apart and so count as one blast: 6 + 22 = 28.
        dummy.Hit(6);
        play.Frames();
        dummy.Hit(22);
        Assert.Equal(["28"], hud.Numbers().Select(number => number.damageNumberText.Value));

        // Once the number has risen.
        play.Seconds(0.3f);
        dummy.Hit(5);
        Assert.Equal(["28", "5"], hud.Numbers().Select(number => number.damageNumberText.Value));
    }

    [Fact]
    public void A_player_who_joins_late_sees_numbers_over_the_right_target()
    {
        using var play = Hits.WithDummy(out var first);
        // The second player arrives after the first dummy and before the second, so the list of
        // targets has to cover one from before that player's time and one from after.
        var late = Scene.Assemble(() => HeroTemplate.Build(new(2, 0, 0))).Part<playerDamageOnScreenInfoSystem>();
        TrainingDummy.Build(new(3, 0, 6), name: "Second");
        play.Frames(2);

        // A moment apart, each once the last number has risen, so that each is a hit of its own rather than one blast.
        foreach (float amount in (float[])[35.4f, 0.46f, 0.04f])
        {
            if (amount < 35)
                play.Seconds(0.3f);
            first.Hit(amount);
        }

        var target = Assert.Single(late.targetInfoList, entry => entry.containsNumberToShow);
        Assert.Equal(first.Transform, target.target);
        // Large amounts are shown whole (35.4 as 35) and small ones with one decimal (0.46 as
        // 0.5). A hit of 0.04 shows 0.1, not zero.
        Assert.Equal(["35", "0.5", "0.1"], late.Numbers().Select(number => number.damageNumberText.Value));
    }

    [Theory]
    [InlineData(50, 0.5f)]
    [InlineData(90, 0.6f)]
    public void The_tint_follows_the_missing_health_up_to_its_ceiling_and_then_fades(float damage, float alpha)
    {
        using var play = Play.Stage();
        var screen = play.Find<damageScreenSystem>();

        play.HeroHealth().takeHealth(damage);
        // The tint is read 0.1 s before healing may start, while it is still at its peak: half the
        // health gone gives 0.5, and 90 of 100 stops at 0.6.
        play.Seconds(screen.timeToStartToHeal - 0.1f);
        Assert.Equal(alpha, screen.damageImage.Alpha, 0.01f);

        play.Until(() => !screen.damageScreen.Active, 2);
    }

    [Fact]
    public void Arrows_point_to_unseen_attackers_on_their_own_side_and_give_way_to_a_marker()
    {
        using var play = Play.Stage();
        var screen = play.Find<damageScreenSystem>();
        var eye = play.HeroCamera.mainCamera.Transform;
        // The places are given in the eye's own space: to the right, behind and slightly left,
        // behind and slightly right. All are at eye height, so the arrows must point purely
        // sideways.
        Vec3[] places =
        [
            eye.PointToWorld(new(10, 0, 1)),
            eye.PointToWorld(new(-1, 0, -10)),
            eye.PointToWorld(new(1, 0, -10)),
        ];
        // Each attacker hits twice, yet three entries are expected below, so a repeated hit has to
        // reuse its entry.
        foreach (var attacker in places.Select(place => new SceneObject("Attacker", localPosition: place)))
            for (int shot = 0; shot < 2; shot++)
                screen.setDamageDirectionWithDamageScreen(attacker);
        play.Frames();

        var entries = screen.enemiesDamageList;
        Assert.All(entries, entry => Assert.True(entry.damageDirection.Object.Active));
        // A right-hand attacker gives -90 and a left-hand one 90. Wrapping turns 270 into -90, and
        // rounding to steps of 5 absorbs small deviations: -88 becomes -90.
        Assert.Equal(
            [-90, 90, -90],
            entries.Select(entry =>
                MathF.Round(Maths.WrapAngle(entry.damageDirection.Transform.LocalEulerAngles.Z) / 5) * 5
            )
        );

        play.AimAt(places[0]);
        Assert.Equal(
            (false, true),
            (entries[0].damageDirection.Object.Active, entries[0].damagePosition.Object.Active)
        );

        // Once this delay has passed without a new hit, the entries themselves must be gone, not
        // just hidden.
        play.Seconds(screen.timeToStartToHeal);
        Assert.Empty(entries);
    }
}
