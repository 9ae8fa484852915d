using Tavrin.AI;
using Tavrin.Content;

namespace Tavrin.Tests.AI;

/// <summary>The village of the enemies sample: its bell and its recruit.</summary>
public class VillageTests
{
    [Fact]
    public void The_bell_once_rung_calls_the_villagers_to_it()
    {
        using var play = Play.Scene<EnemiesSample>();
        var bell = play.Find("Village bell").Transform.Position;
        var villagers = Scene.FindAll<findObjectivesSystem>().Where(mind => mind.Object.Name == "Villager").ToList();
        Assert.All(villagers, villager => Assert.True(Vec3.Distance(villager.Transform.Position, bell) > 4));

        play.Teleport(bell + new Vec3(3, 0, 2));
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
}
