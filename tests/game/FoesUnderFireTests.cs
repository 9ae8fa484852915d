using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A foe under the hero's fire fires back. In the citadel the Warlord, who keeps stepping aside as he fights, held his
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
