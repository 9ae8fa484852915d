using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A foe under the hero's fire fires back, and a caster casts back. In the citadel the Warlord, who keeps stepping aside as he fights, held his
/// fire for every step, and each hit that made him flinch or stagger held it again: a Ranger who met him across the
/// courtyard felled him without taking a shot.
/// </summary>
public class FoesUnderFireTests
{
    /// <summary>At the Warlord's post, and eighteen metres south of it across the courtyard, in the open.</summary>
    static readonly Vec3 Post = new(-4, 0, 22),
        Across = new(-4, 0, 4);

    /// <summary>The middle of the rounds that the Warlord's guard walks in the inner ward.</summary>
    static readonly Vec3 Ward = new(0, 0, 7);

    [Fact]
    public void The_citadels_Warlord_who_steps_aside_as_he_fights_answers_the_Rangers_fire()
    {
        using var play = Play.Level(10, 1);
        var foes = Engine.Scene.FindAll<health>().ToList();
        var warlord = foes.Single(foe => foe.Object.Name == "Warlord");
        // His guard walks his rounds across the courtyard, between the two.
        foes.Where(foe => foe.Object.Name == "Guard")
            .MinBy(guard => Vec3.Distance(guard.Transform.Position, Ward))!
            .killCharacter();
        play.Hero.Transform.Position = Across;
        warlord.Transform.SetPose(Post, Quat.LookRotation(Across - Post));
        play.Seconds(0.2f);

        // Each fall in the hero's health is a shot of his that landed.
        var own = play.Hero.Require<health>();
        var (hits, last) = (0, own.healthAmount);
        new ScriptedPlayer(play).Attack(
            warlord,
            () =>
            {
                (hits, last) = (own.healthAmount < last ? hits + 1 : hits, own.healthAmount);
                return warlord.isDead() || hits >= 3;
            }
        );
        Assert.True(hits >= 3, $"The Warlord fell to the Ranger's fire, landing {hits} shots on him.");
    }

    /// <summary>
    /// At the station the Adept, who casts bolts from the hand, held them for every step aside that he took in the
    /// fight, and again for each hit that made him flinch or stagger. A hero who stands before him sees a bolt leave on
    /// a step, and one leave through the flinch of a pistol shot that lands as the next bolt is due.
    /// </summary>
    [Fact]
    public void At_the_station_the_Adept_casts_as_he_steps_aside_and_through_a_flinch()
    {
        using var play = Play.Level(9, 1);
        var foes = Engine.Scene.FindAll<health>().ToList();
        var adept = foes.Single(foe => foe.Object.Name == "Adept");
        // The crew's two riflemen would join in: it is the Adept's bolts that are counted.
        foreach (var guard in foes.Where(foe => foe.Object.Name == "Guard"))
            guard.killCharacter();
        var (powers, motor) = (adept.Object.GetInChildren<otherPowers>()!, adept.Object.Get<playerController>()!);
        var brain = adept.Object.GetInChildren<AIPowersSystemBrain>()!;
        var post = adept.Transform;
        play.Teleport(post.Position + post.Forward * 12, yaw: post.EulerAngles.Y + 180);
        play.Press(Key.Alpha1);

        // Each bolt spends his energy.
        float energy = powers.shootsettings.powerAmount;
        bool Casts()
        {
            bool cast = powers.shootsettings.powerAmount < energy;
            energy = powers.shootsettings.powerAmount;
            return cast;
        }

        float until = Time.Now + 20;
        bool onAStep = false;
        play.Until(() => (onAStep = Casts() && brain.walkActive) || Time.Now > until, seconds: 21);

        // A second after a bolt, the next is due as the shot lands.
        bool reeling = false;
        for (int shot = 0; shot < 4 && !reeling; shot++)
        {
            play.Until(Casts, seconds: 10);
            play.Seconds(1.2f);
            play.FireAt(adept.Transform.Position + Vec3.Up * 1.3f);
            until = Time.Now + 1;
            play.Until(() => (reeling = Casts() && motor.actionActive) || Time.Now > until, seconds: 2);
        }
        Assert.True(onAStep && reeling, $"Bolts left on a step aside: {onAStep}; through a flinch: {reeling}.");
    }

    /// <summary>
    /// At the station the power that slows a foe to a fifth of his pace slows his rifle with him: a guard slowed while he
    /// fired on the hero before him fires twice at most in the six seconds that it lasts, where he went on firing as fast as ever, and
    /// once it wears off he fires at his own pace again.
    /// </summary>
    [Fact]
    public void At_the_station_a_guard_slowed_by_the_power_fires_as_slowly_as_he_moves()
    {
        using var play = Play.Level(9, 1);
        var (player, states) = (new ScriptedPlayer(play), play.Find<playerStatesManager>());
        var powers = play.Find<otherPowers>();
        for (int presses = 0; states.currentPlayersModeName != PowersBuilder.Mode && presses < 8; presses++)
        {
            play.Press(Key.H);
            play.Seconds(0.6f);
        }
        for (int presses = 0; powers.getCurrentPower().Name != "Slow" && presses < 6; presses++)
            play.Press(Key.RightBracket);
        play.Seconds(0.5f);
        Assert.Equal("Slow", powers.getCurrentPower().Name);

        // In the open before the guard on his rounds, who opens fire.
        var guard = player.NearestEnemy()!;
        var post = guard.Transform;
        play.Teleport(post.Position + post.Forward * 8, yaw: post.EulerAngles.Y + 180);
        var gun = guard.Object.GetInChildren<playerWeaponSystem>()!;
        float opens = Time.Now + 10;
        Assert.Equal(1, ShotsWhile(() => Time.Now < opens, most: 1));

        float until = Time.Now + 6;
        int before = ShotsWhile(() => Time.Now < until);
        player.Range = 14;
        player.Attack(guard, () => guard.Object.TryGet<slowObjectsColor>(out _));
        int slowed = ShotsWhile(() => guard.Object.TryGet<slowObjectsColor>(out _));
        until = Time.Now + 6;
        int after = ShotsWhile(() => Time.Now < until);

        Assert.True(
            before >= 4 && slowed <= 2 && after >= 2,
            $"In six seconds the guard fired {before} shots, slowed for as long {slowed}, and as long after {after}."
        );

        // Counts the guard's shots while something holds, or until so many.
        int ShotsWhile(Func<bool> holds, int most = int.MaxValue)
        {
            int shots = 0;
            for (int rounds = gun.weaponSettings.clipSize; holds() && shots < most; play.Frames())
            {
                shots += gun.weaponSettings.clipSize < rounds ? 1 : 0;
                rounds = gun.weaponSettings.clipSize;
            }
            return shots;
        }
    }
}
