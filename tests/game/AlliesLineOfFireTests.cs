using Tavrin.AI;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The hill fort's allies, Mara and Tolan, fight beside the hero and never hurt him. Their rounds scatter about the line
/// to the foe, and a hero by that line, firing at the Captain from a few metres with the allies behind him or closing
/// with him, was hit by them: by Tolan from three metres off, by Mara three times in ten seconds at close quarters.
/// </summary>
public class AlliesLineOfFireTests
{
    [Theory]
    [InlineData(1, 4f, 3f)]
    [InlineData(2, 1.3f, 1.5f)]
    public void The_allies_rounds_spare_the_hero_who_stands_by_their_line_to_the_foe(
        int hero,
        float captainAhead,
        float range
    )
    {
        using var play = Play.Level(5, hero);
        var referee = play.Find<LevelReferee>();
        var captain = referee.Enemies.Single(foe => foe.Object.Name == "Captain");
        foreach (var other in referee.Enemies.Where(foe => foe != captain))
            Whole(other.Transform).Object.Active = false;
        play.Seconds(2.5f);
        // He lasts the whole exchange.
        captain.maxHealthAmount = captain.healthAmount = 100_000;

        // The Captain up the slope ahead of the hero, who faces him, and the allies two metres behind the hero.
        var at = play.Hero.Transform.Position;
        var ahead = Quat.Euler(0, 30, 0) * Vec3.Forward;
        var aside = Vec3.Cross(Vec3.Up, ahead);
        Place(captain.Object, at + ahead * captainAhead, Quat.LookRotation(-ahead));
        Place(play.Find("Tolan"), at - ahead * 2, Quat.LookRotation(ahead));
        Place(play.Find("Mara"), at - ahead * 2 + aside * 1.5f, Quat.LookRotation(ahead));

        var allies = new[] { "Tolan", "Mara" };
        var (own, hitsOnHero, hitsOnCaptain) = (play.Hero.Require<health>(), new List<string>(), 0);
        own.useEventOnDamageWithAttacker = captain.useEventOnDamageWithAttacker = true;
        own.eventOnDamageWithAttacker.Listen(attacker =>
        {
            if (allies.Contains(attacker?.Name))
                hitsOnHero.Add($"{attacker!.Name} at {Time.Now:0.0} s");
        });
        captain.eventOnDamageWithAttacker.Listen(attacker => hitsOnCaptain += allies.Contains(attacker?.Name) ? 1 : 0);

        var player = new ScriptedPlayer(play) { Range = range };
        float end = Time.Now + 10;
        player.Attack(captain, () => Time.Now > end);

        Assert.True(hitsOnCaptain >= 5, $"The allies hit the Captain only {hitsOnCaptain} times.");
        Assert.True(hitsOnHero.Count == 0, $"The allies hit the hero: {string.Join(", ", hitsOnHero)}");
    }

    static Transform Whole(Transform part)
    {
        while (part.Parent is { Parent: not null } above)
            part = above;
        return part;
    }

    static void Place(SceneObject character, Vec3 position, Quat rotation)
    {
        character.Transform.SetPose(position, rotation);
        character.GetInChildren<NavAgent>()!.Warp(position);
    }
}
