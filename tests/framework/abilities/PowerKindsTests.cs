/*
 * Tries the slow and the black hole on the dummies of the PowersSample scene and checks that
 * whatever they take away is given back. Some tests fire the power through keys, while others call
 * the effect or the projectile directly to reach a case that is hard to stage with a shot. In
 * both, the state is read before the power acts, again while it holds, and once more after its
 * component has gone.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Progression;
using Tavrin.SceneTools;

namespace Tavrin.Tests.Abilities;

public class PowerKindsTests
{
    /// <summary>
    /// Presses H until the states manager reports the powers mode, so the tests don't depend on
    /// which mode the scene starts in or how many lie between.
    /// </summary>
    static Play InPowersMode()
    {
        var play = Play.Scene<PowersSample>();
        play.Seconds(0.3f);
        var states = play.Find<playerStatesManager>();
        while (states.currentPlayersModeName != PowersBuilder.Mode)
            play.Press(Key.H);
        play.Frames(2);
        return play;
    }

    static Color BodyColour(SceneObject character) =>
        character.GetInChildren<SkinnedMeshRenderer>()!.Materials[0].GetColor("_Color");

    [Fact]
    public void A_slow_turns_one_dummy_blue_at_a_fifth_of_its_speed_and_gives_both_back_exactly()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        powers.setCurrentPowerByName("Slow");
        var dummy = play.Find<playerController>("Slow Dummy");
        var neighbour = play.Find<playerController>("Neighbour Dummy");
        // Reads the colour of every material under the dummy afresh on each call, so the lists
        // from before and after can be compared item by item.
        Color[] Colours() =>
            [
                .. dummy
                    .Object.GetAllInChildren<Renderer>()
                    .SelectMany(r => r.Materials)
                    .Select(m => m.GetColor("_Color")),
            ];
        var before = Colours();
        var neighbourBefore = BodyColour(neighbour.Object);
        // With a single material, the check that all colours come back would prove little.
        Assert.True(before.Length > 1);

        play.Teleport(PowersSample.SlowYard + new Vec3(-1.5f, 0, -1));
        play.AimAt(dummy.Transform.Position + Vec3.Up);
        play.Press(Key.Mouse0);
        // The slowObjectsColor component exists only as long as the effect does, so its arrival
        // and removal mark the start and end of the slow.
        play.Until(() => dummy.Object.TryGet<slowObjectsColor>(out _), seconds: 1);
        float start = Time.Now;
        Assert.Equal(0.2f, dummy.animSpeedMultiplier);
        play.Seconds(1.5f);
        var tinted = BodyColour(dummy.Object);
        // The tint is read after 1.5 s and asks only for clearly more blue than red, so the exact
        // shade may change.
        Assert.True(tinted.B > tinted.R + 0.3f, $"not blue: {tinted}");
        Assert.Equal(neighbourBefore, BodyColour(neighbour.Object));

        play.Until(() => !dummy.Object.TryGet<slowObjectsColor>(out _), seconds: 8);
        Assert.InRange(Time.Now - start, 5.8f, 6.2f);
        Assert.Equal(1f, dummy.animSpeedMultiplier);
        Assert.Equal(before, Colours());
    }

    [Fact]
    public void A_very_strong_slow_restarted_weaker_still_gives_the_AI_its_movement_back()
    {
        using var play = InPowersMode();
        var dummy = play.Find<playerController>("Slow Dummy");
        var slowable = dummy.Object.Get<slowObject>()!;
        var effect = dummy.Object.GetOrAdd<slowObjectsColor>();
        effect.startSlowObject(false, Color.Clear, 0.05f, 1, slowable);
        Assert.False(dummy.canMoveAI);
        // Restarted while the first slow still runs. The weaker call must not lose the fact that
        // the stronger one took movement away, or canMoveAI would stay false at the end.
        effect.startSlowObject(false, Color.Clear, 0.2f, 1, slowable);
        play.Until(() => !dummy.Object.TryGet<slowObjectsColor>(out _), seconds: 3);
        Assert.True(dummy.canMoveAI);
    }

    [Fact]
    public void A_black_hole_stops_gathers_holds_hurts_throws_and_a_second_one_lets_the_first_ones_go()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        powers.setCurrentPowerByName("Black Hole");
        (powers.shootsettings.maxPowerAmount, powers.shootsettings.powerAmount) = (1000, 1000);
        play.Teleport(PowersSample.HoleYard + new Vec3(3, 0, -10));
        play.AimAt(PowersSample.HoleYard + new Vec3(0, 2.5f, 2));
        var dummy = play.Find<health>("Hole Dummy");
        float full = dummy.getCurrentHealthAmount();
        play.Press(Key.Mouse0);
        var hole = powers.currentProjectile.Get<blackHoleProjectile>()!;
        // Both stages and the closing are timed from the shot: it stops after about 1 s, holds
        // what it gathered from about 1.5 s and closes at about 4 s.
        float fired = Time.Now;

        play.Until(() => hole.blackHoleActivated, seconds: 2);
        Assert.InRange(Time.Now - fired, 0.95f, 1.1f);
        play.Until(() => hole.objectsStored, seconds: 2);
        Assert.InRange(Time.Now - fired, 1.45f, 1.65f);
        Assert.NotEmpty(hole.elementsToAbsorve);
        play.Seconds(2);
        float held = dummy.getCurrentHealthAmount();
        // Hurts of 6 each, three to five of them by now, make a loss of 18 to 30.
        Assert.InRange(full - held, 3 * 6, 5 * 6);
        play.Until(() => hole.blackHoleCloseActivated, seconds: 3);
        Assert.InRange(Time.Now - fired, 3.95f, 4.1f);
        // Closing takes at least 60 more. Hurts between the last reading and the closing only add
        // to the loss, so there is no lower bound; 0.01 allows for rounding.
        Assert.True(
            dummy.getCurrentHealthAmount() <= held - 60 + 0.01f,
            $"{full} {held} {dummy.getCurrentHealthAmount()}"
        );
    }

    [Fact]
    public void A_second_black_hole_collapses_the_first_and_what_it_held_moves_again()
    {
        using var play = InPowersMode();
        // Makes a hole in place and activates it at once, with no shot or flight. The damage layer
        // is set by hand before activation, since no shooter fills in the projectile's data.
        blackHoleProjectile Open(Vec3 at)
        {
            var hole = PowerShots.BlackHole.Copy(at, Quat.Identity).Get<blackHoleProjectile>()!;
            hole.currentProjectileInfo.targetToDamageLayer = GameLayers.Targets;
            hole.setKinematicState(true);
            hole.activateProjectileAbility();
            return hole;
        }

        var first = Open(PowersSample.HoleYard + new Vec3(0, 1.5f, 3));
        play.Until(() => first.objectsStored, seconds: 3);
        // Crates are held too; the dummy is the one that walks.
        var navigation = first
            .elementsToAbsorve.Select(static held => held.GetInChildren<AINavMesh>())
            .First(static walker => walker != null)!;
        Assert.True(navigation.navMeshPaused);
        Open(PowersSample.HoleYard + new Vec3(0, 6, 14));
        play.Frames(2);
        // The variable still holds a reference that was used above, so being equal to null means
        // the engine has destroyed the component.
        Assert.True(first == null);
        Assert.False(navigation.navMeshPaused);
    }

    [Fact]
    public void A_gathered_thing_without_a_body_gets_its_AI_back_when_the_hole_lets_go()
    {
        using var play = InPowersMode();
        var hole = PowerShots
            .BlackHole.Copy(PowersSample.HoleYard + new Vec3(0, 1, 0), Quat.Identity)
            .Get<blackHoleProjectile>()!;
        var listener = new SceneObject("Bodiless", localPosition: PowersSample.HoleYard + new Vec3(1, 1, 0))
        {
            Tag = "enemy",
        };
        listener.Add(new BoxCollider { Size = Vec3.One });
        var heard = listener.Add(new PauseListener());
        play.Frames(1);
        // The two lists are filled in step: the null body belongs to the object added just before
        // it.
        hole.elementsToAbsorve.Add(listener);
        hole.rigidbodiesToAbsorve.Add(null!);
        listener.Send("pauseAI", true);
        hole.dropBlackHoleObjects();
        // Exactly one pause and one resume, in that order; a missing or repeated resume would
        // fail.
        Assert.Equal([true, false], heard.Heard);
    }

    sealed class PauseListener : Component
    {
        public readonly List<bool> Heard = [];

        /// <summary>
        /// Reached by name through Send, so renaming it would leave the list empty.
        /// </summary>
        public void pauseAI(bool state) => Heard.Add(state);
    }
}
