/*
 * Plays the helpers yard station by station and checks what the devices there do to the scene.
 * Each test opens its own HelpersSample scene, lets it run for half a second, then moves the hero
 * about, works the keys or the mouse where a device needs them, and reads the components' state.
 * Input needs frames to take effect, so a wait or a few frames stand between a key and its
 * assertion. Where timing matters, the expected moment is bracketed by game time.
 */
using Tavrin.SceneTools;
using Tavrin.Tests.Core;

namespace Tavrin.Tests.Samples;

/// <summary>The helpers yard, played by keys and the mouse.</summary>
public class HelpersSampleTests
{
    /// <summary>
    /// The three tasks are done in turn, and the gate is read after the second as well, to show
    /// that two of them don't open it.
    /// </summary>
    [Fact]
    public void The_gate_rises_once_its_button_is_pressed_its_crate_broken_and_its_token_bought()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        var gate = play.Find("Gate").Transform;
        var counter = play.Find<taskCounterSystem>();
        float closed = gate.Position.Y;

        play.Teleport(HelpersSample.ButtonAt + new Vec3(0, 0, -1.3f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        // A second press must not count again: the counter still reads 1.
        play.Press(Key.E);
        play.Frames(2);
        Assert.Equal(1, counter.currentTaskCounter);

        play.Teleport(HelpersSample.CrateAt + new Vec3(0, 0, -4));
        play.AimAt(HelpersSample.CrateAt + Vec3.Up * 0.45f);
        for (int frame = 0; counter.currentTaskCounter < 2; frame++)
        {
            Assert.True(frame < 600, "The crate still stands after 10 s of shooting.");
            // The trigger is down for frames 0 to 7 and up for 8 to 15 of each 16, so a weapon
            // that fires once a pull keeps firing.
            play.Devices.SetKey(Key.Mouse0, frame % 16 < 8);
            play.Frames();
        }
        play.Release(Key.Mouse0);
        Assert.True(gate.Position.Y - closed < 0.01f);

        // The token is bought at the stand for all the hero's money, once.
        var purse = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getCurrencySystem();
        play.Teleport(HelpersSample.StandAt + new Vec3(0, 0, -0.3f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => counter.taskComplete, seconds: 1);
        play.Seconds(1.5f);
        Assert.Equal(HelpersSample.StartingMoney - HelpersSample.TokenPrice, purse.getCurrentMoneyAmount());

        // Walked into, a coin goes into the hero's pocket.
        play.Teleport(HelpersSample.CoinAt + new Vec3(0, 0, -2.5f));
        play.Hold(Key.W);
        play.Until(() => play.Hero.Get<coinPocketSystem>()!.getCoinAmount() == 1, seconds: 3);
        play.Release(Key.W);
        play.Seconds(2.5f);
        // At least four seconds have run since the purchase, 1.5 before the coin and 2.5 after it,
        // so the gate has had time to end its rise.
        Assert.Equal(closed + 2.9f, gate.Position.Y, 0.05f);
    }

    [Fact]
    public void The_lamp_needs_its_bulb_far_posts_come_back_as_the_hero_nears_and_free_hands_are_noticed()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        var note = play.Find<Text>("Sample Notes");
        var light = play.Find("Lamp Light");
        // Goes back to the lamp each time, so that it works from wherever the test has left the
        // hero.
        void UseLamp()
        {
            play.Teleport(HelpersSample.LampAt + new Vec3(0, 0, -1.4f));
            play.Seconds(0.3f);
            play.Press(Key.E);
            play.Frames(2);
        }
        // Used twice, since with the bulb it is the second use that gives light: one try alone
        // would prove nothing.
        UseLamp();
        UseLamp();
        Assert.False(light.Active);

        // With the bulb from the bag, the first use puts it in and the next switches the lamp on.
        play.Teleport(HelpersSample.BulbAt + new Vec3(0, 0, -1));
        play.Seconds(0.5f);
        UseLamp();
        Assert.False(light.Active);
        UseLamp();
        Assert.True(light.Active);

        var post = play.Find("Far Post 3");
        Assert.False(post.Active);
        play.Teleport(new(0, 0, 20));
        play.Seconds(0.3f);
        Assert.True(post.Active);

        // Three seconds with the pistol put away, and the hero says so.
        play.Press(Key.T);
        play.Until(() => !play.Hero.isPlayerUsingWeapons(), seconds: 2);
        // 2.6 s is too early and 3.2 s late enough, which brackets the three seconds.
        play.Seconds(2.6f);
        Assert.Equal("", note.Value);
        play.Seconds(0.6f);
        Assert.Equal("Hands free for three seconds", note.Value);
    }

    [Fact]
    public void The_wind_shoves_crates_carries_a_glider_only_in_the_air_and_lets_go_of_it_on_leaving()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        var crate = play.Find("Blown Crate 1").Transform;
        var start = crate.Position;
        var glider = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.mainParagliderSystem;

        // Standing in the wind, the hero is not moved.
        var standing = new Vec3(4, 0, 20);
        play.Teleport(standing);
        play.Seconds(1);
        Assert.True(Vec3.Distance(Flat(play.Hero.Transform.Position), Flat(standing)) < 0.1f);
        Assert.True(crate.Position.X - start.X > 1.5f, $"The crate went from {start} to {crate.Position}.");
        Assert.Equal(start.Z, crate.Position.Z, 0.3f);
        // The wind has hold of the glider's system even while the hero stands; leaving must clear
        // both the counter and the flag.
        Assert.True(glider.externalForceActive);

        play.Teleport(new(-4, 0, 8));
        play.Seconds(0.3f);
        Assert.Equal((0, false), (glider.externalForcesCounter, glider.externalForceActive));
    }

    [Fact]
    public void The_dropper_sets_its_stack_down_on_the_ground_below_it_turned_a_quarter()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        var stack = play.Find("Held Stack").Transform;
        play.Teleport(HelpersSample.DropperAt + new Vec3(0, 0, -1.3f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        Assert.Equal(0, stack.Position.Y, 0.05f);
        Assert.Equal(90, stack.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void The_drone_is_made_once_follows_the_hero_and_is_sent_away_and_called_back()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        play.Teleport(HelpersSample.DroneAt + new Vec3(0, 0, -1.3f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        var drone = play.Find<flyingTurretSystem>().flyingTurretObject;
        Assert.True(drone.Active);
        Assert.Same(play.Hero.Object, drone.GetInChildren<Tavrin.AI.AITurret>()!.turretAttacker);

        play.Teleport(new(0, 0, 0));
        play.Seconds(0.3f);
        Assert.True(Vec3.Distance(drone.Transform.Position, play.Hero.Transform.Position) < 0.05f);

        play.Teleport(HelpersSample.DroneAt + new Vec3(0, 0, -1.3f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        // Sent away, the drone is switched off but kept: the next press must bring back the same
        // object, with no second gun in the scene.
        Assert.False(drone.Active);
        play.Press(Key.E);
        play.Frames(2);
        Assert.Same(drone, play.Find<flyingTurretSystem>().flyingTurretObject);
        Assert.True(drone.Active);
        Assert.Single(Engine.Scene.FindAll<Tavrin.AI.AITurret>(), turret => turret.Object.Name == "Companion Gun");
    }

    [Fact]
    public void The_lever_dissolves_one_twin_a_fifth_a_second_and_takes_it_whole_at_nine_tenths_leaving_the_other_as_it_was()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        var dissolve = play.Find<dissolveObject>();
        var twin = dissolve.Object;
        var motor = twin.GetInChildren<Tavrin.Characters.playerController>()!;
        // Both are fetched before the pull, since they are gone at the end and could no longer be
        // looked up through the twin.
        var (body, managers) = (motor.Object, motor.getPlayerManagersParentGameObject());
        var other = play.Find<Tavrin.Characters.playerController>(
            HelpersSample.KeptTwinName
        ).Object.Transform.Root.Object;
        (Material Material, Shader Shader)[] Looks(SceneObject character) =>
            [.. character.GetAllInChildren<Renderer>().SelectMany(r => r.SharedMaterials).Select(m => (m, m.Shader))];
        var othersBefore = Looks(other);
        // The twins must share a material to begin with, or finding the other one unchanged would
        // prove nothing.
        Assert.NotEmpty(
            Looks(twin).Select(look => look.Material).Intersect(othersBefore.Select(look => look.Material))
        );

        play.Teleport(HelpersSample.DissolveLeverAt + new Vec3(0, 0, 1.3f), yaw: 180);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => dissolve.lastTimeDissolveActivated > 0, seconds: 1);
        // Read after the pull, when the twin should have a material of its own; the shared ones
        // are checked at the end to be as they were.
        var material = twin.GetInChildren<SkinnedMeshRenderer>()!.SharedMaterials[0];
        Assert.Same(Shader.Dissolve, material.Shader);

        // The amount keeps pace with a fifth of the time since the pull, until the character goes at 0.9 s.
        float started = dissolve.lastTimeDissolveActivated;
        while (!body.IsDestroyed)
        {
            float since = Time.Now - started;
            Assert.True(since < 0.95f, "The twin is still there.");
            // Half a second in, the amount should be 0.1; the tolerance of 0.005 equals 0.025 s of
            // dissolving.
            Assert.Equal(0.2f * since, material.GetFloat("_Amount"), 0.005f);
            play.Frames();
        }
        Assert.InRange(Time.Now - started, 0.9f, 0.94f);
        Assert.True(managers.IsDestroyed);
        Assert.Empty(twin.GetAllInChildren<Renderer>(includeInactive: true));
        // Compares each material with its shader, so a shader switched on a shared material would
        // show as well as a replaced material.
        Assert.Equal(othersBefore, Looks(other));
        Assert.DoesNotContain(othersBefore, look => look.Material.HasProperty("_Amount"));
    }

    [Fact]
    public void The_anvils_sparks_go_back_to_their_pool_six_tenths_of_a_second_after_each_strike()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        play.Teleport(HelpersSample.AnvilAt + new Vec3(0, 0, 1.3f), yaw: 180);
        play.Seconds(0.3f);
        // Searches inactive objects too, as a burst back in the pool is switched off.
        // SingleOrDefault throws on two matches, so a strike that made a second burst would fail
        // here.
        SceneObject? Sparks() =>
            Engine
                .Scene.FindAll<destroyGameObject>(includeInactive: true)
                .Select(timer => timer.Object)
                .SingleOrDefault(burst => burst.Name.StartsWith(HelpersSample.SparksName));

        SceneObject? first = null;
        for (int strike = 0; strike < 2; strike++)
        {
            play.Hold(Key.E);
            play.Until(() => Sparks() is { Active: true }, seconds: 0.5f);
            play.Release(Key.E);
            var burst = Sparks()!;
            first ??= burst;
            Assert.Same(first, burst);
            float struck = Time.Now;

            // Asking again while the timer runs changes nothing.
            play.Seconds(0.3f);
            // If this call restarted the timer, the burst would last 0.3 + 0.6 = 0.9 s, past the
            // 0.64 s allowed below.
            burst.Require<destroyGameObject>().checkToDestroyObjectInTime(callingFromStart: false);
            play.Until(() => !burst.Active, seconds: 0.5f);
            Assert.InRange(Time.Now - struck, 0.59f, 0.64f);
            Assert.False(burst.IsDestroyed);
        }
    }

    [Fact]
    public void A_far_post_switches_off_and_back_by_its_on_and_off_screen_distances_with_one_event_a_change()
    {
        using var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        var post = play.Find("Far Post 3");
        var switcher = post.Require<enableOrDisableObjectOnDistanceManager>();
        // Counting starts while the post is already off, so the first event expected is the one
        // for switching on.
        var (on, off) = (new Tally(switcher.eventOnEnableObject), new Tally(switcher.eventOnDisableObject));
        var camera = play.Hero.mainCameraTransform;
        Assert.False(post.Active);

        // From the middle of the yard the post is near enough in view, yet too far behind the view; from the start
        // it is too far even in view.
        const float Seen = HelpersSample.PostsSeenWithin,
            Behind = HelpersSample.PostsKeptBehindWithin;
        (Vec3 Position, float Yaw, bool Active, int On, int Off)[] steps =
        [
            (new(0, 0, 12), 0, true, 1, 0),
            (new(0, 0, 12), 180, false, 1, 1),
            (new(0, 0, 12), 0, true, 2, 1),
            (new(0, 0, -4), 0, false, 2, 2),
        ];
        // The counts are running totals. At Z 12 only the turn of the view decides: ahead the post
        // is on, at yaw 180 off. At Z -4 it is off though the view faces it.
        foreach (var (position, yaw, active, ons, offs) in steps)
        {
            play.Teleport(position, yaw);
            play.Seconds(0.5f);
            float distance = Vec3.Distance(camera.Position, post.Transform.Position);
            // Checks the setup first: the camera, not the hero, must stand between the two
            // distances, or past the larger one in the last step, for the result to mean anything.
            Assert.True(position.Z < 0 ? distance > Seen : distance is > Behind and < Seen, $"{distance} m away");
            Assert.Equal((active, ons, offs), (post.Active, on.Count, off.Count));
        }
    }

    /// <summary>
    /// Drops the height, so that a hero settling onto the ground after a teleport doesn't count as
    /// moved.
    /// </summary>
    static Vec3 Flat(Vec3 point) => new(point.X, 0, point.Z);
}
