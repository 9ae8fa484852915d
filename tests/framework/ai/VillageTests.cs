/*
 * Drives the enemies sample as a player would and reads back how its characters respond. Each test
 * opens its own scene, moves the hero by teleport or by holding the forward key, lets simulated
 * time pass and then looks at positions, factions or health. The two recruit tests build on the
 * same step: standing on the pad beside him wins him over, and the second goes on to what he does
 * afterwards.
 */
using Tavrin.AI;
using Tavrin.Tests.Enemies;

namespace Tavrin.Tests.AI;

/// <summary>The village of the enemies sample: its bell and its recruit.</summary>
public class VillageTests
{
    [Fact]
    public void The_bell_once_rung_swings_rings_and_calls_the_villagers_to_it()
    {
        using var play = Play.Scene<EnemiesSample>();
        var bell = play.Find("Village bell").Transform.Position;
        var (yoke, speaker) = (play.Find("Yoke").Transform, play.Find<AudioSource>("Village bell"));
        var villagers = Scene.FindAll<findObjectivesSystem>().Where(mind => mind.Object.Name == "Villager").ToList();
        // They must all start farther off than the 3 metres awaited at the end, or that wait would
        // prove nothing.
        Assert.All(villagers, villager => Assert.True(Vec3.Distance(villager.Transform.Position, bell) > 4));
        play.Seconds(1);
        Near.Equal(Quat.Identity, yoke.LocalRotation);
        Assert.False(speaker.IsPlaying);

        play.Teleport(bell + new Vec3(3, 0, 2));
        play.Seconds(0.4f);
        Assert.True(Quat.Angle(Quat.Identity, yoke.LocalRotation) > 10);
        Assert.True(speaker.IsPlaying);

        // The hero moves 10 metres from the bell, so a villager within 3 metres of it has come to
        // the bell and not to him.
        play.Teleport(bell + new Vec3(8, 0, 6));
        play.Until(() => villagers.Any(villager => Vec3.Distance(villager.Transform.Position, bell) < 3), seconds: 20);
    }

    [Fact]
    public void The_recruit_won_over_on_his_pad_changes_sides()
    {
        using var play = Play.Scene<EnemiesSample>();
        var recruit = play.Find("Recruit");
        var pad = recruit.Transform.Position + new Vec3(2.5f, 0, 2);
        Assert.Equal(Factions.Villagers, recruit.Require<characterFactionManager>().getFactionName());

        play.Teleport(pad);
        play.Seconds(0.5f);
        Assert.Equal(
            (Factions.Allies, "friend"),
            (recruit.Require<characterFactionManager>().getFactionName(), recruit.Tag)
        );
    }

    [Fact]
    public void The_recruit_won_over_follows_the_hero_and_fights_his_enemies()
    {
        // Set by the callback while the scene is being built, so it may be read only after the
        // next line.
        CharacterRig raider = null!;
        using var play = Play.Scene<EnemiesSample>(() => raider = Troops.Guard(new(22, 0, -48), -90, name: "Raider"));
        var recruit = play.Find("Recruit").GetInChildren<findObjectivesSystem>()!;
        // Worked out once, because the recruit leaves this place as soon as he follows.
        var pad = recruit.Transform.Position + new Vec3(2.5f, 0, 2);
        play.Teleport(pad, yaw: 75);
        play.Seconds(1);

        Walk(4);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, pad) > 12);
        play.Until(() => Behind() < 4, seconds: 10);

        // He keeps a step away, as a companion does, in place of walking up to every footstep he hears.
        play.Seconds(2);
        Assert.InRange(Behind(), 1.5f, 4);
        // Still unhurt here, so the damage awaited below comes from the fight after the second
        // walk.
        Assert.Equal(100, raider.Health.healthAmount);

        // On towards someone the hero could not have seen from the village.
        Walk(3);
        var gun = recruit.Object.GetInChildren<AIFireWeaponsSystemBrain>()!;
        bool fired = false;
        play.Until(
            () =>
            {
                // Latched, since the gun may be idle again in the frame that shows the damage.
                fired |= gun.shootingWeapon;
                return raider.Health.healthAmount < 100;
            },
            seconds: 10
        );
        Assert.Same(raider.Body, recruit.targetToAttack);
        Assert.True(fired);

        float Behind() => Vec3.Distance(recruit.Transform.Position, play.Hero.Transform.Position);

        void Walk(float seconds)
        {
            play.Hold(Key.W);
            play.Seconds(seconds);
            play.Release(Key.W);
        }
    }
}
