/*
 * Checks how skills are bought, set up and changed by name, without a hero or a menu. Tree builds
 * two categories that both hold a skill named Swim, and one skill with levels, Climbing, whose
 * level events write into a list. A test opens an empty scene first, because Tree puts a scene
 * object into it, then acts on the skills system and compares the prices returned, the list of
 * events or the skill's state.
 */
using Tavrin.Progression;
using static Tavrin.Progression.playerSkillsSystem;

namespace Tavrin.Tests.Progression;

public class SkillsTests
{
    static playerSkillsSystem Tree(out skillInfo climbing, out List<float> heard)
    {
        var levels = new[] { 2, 3, 4 }
            .Select(
                (price, i) =>
                    new skillLevelInfo
                    {
                        neededSkillPoints = price,
                        useFloatValue = true,
                        currentValue = 10 * (i + 1),
                    }
            )
            .ToList();
        climbing = new skillInfo
        {
            Name = "Climbing",
            neededSkillPoints = 1,
            useSkillLevel = true,
            skillLevelInfoList = levels,
        };
        // A lambda cannot capture an out parameter, so the listeners hold sink, which is the same
        // list as heard. A purchase adds its value as it is and setting up adds it negated, so 20
        // and -20 tell the two events apart.
        var sink = heard = [];
        var skills = new SceneObject("Skills").Add<playerSkillsSystem>();
        foreach (var level in levels)
        {
            level.eventToIncreaseSkill.Listen(sink.Add);
            level.eventToInitializeSkill.Listen(value => sink.Add(-value));
        }
        skills.skillCategoryInfoList =
        [
            new() { Name = "Body", skillInfoList = [climbing, new() { Name = "Swim", useFloatValue = true }] },
            new() { Name = "Mind", skillInfoList = [new() { Name = "Swim", useFloatValue = true }] },
        ];
        return skills;
    }

    [Fact]
    public void A_skill_with_three_levels_is_bought_at_its_own_price_then_each_level_and_completes_on_the_fourth()
    {
        using var play = Play.Empty();
        var skills = Tree(out var climbing, out var heard);

        Assert.Equal(-1, skills.useSkillPoints(0, 0, 0, false));
        Assert.False(climbing.skillActive);

        // Ten points are offered afresh at each call, and the price is what comes back. The first
        // call buys the skill itself for 1 and raises no level event, so four purchases leave
        // three values in heard.
        var prices = Enumerable.Range(0, 4).Select(_ => skills.useSkillPoints(0, 0, 10, false)).ToList();

        Assert.Equal([1, 2, 3, 4], prices);
        Assert.Equal([10f, 20f, 30f], heard);
        Assert.Equal((true, true, 2), (climbing.skillActive, climbing.skillComplete, climbing.currentSkillLevel));
    }

    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new float[0])]
    [InlineData(2, new[] { -10f })]
    [InlineData(3, new[] { -20f })]
    [InlineData(4, new[] { -30f })]
    public void Setting_up_hands_over_the_last_level_bought_and_no_more(int purchases, float[] expected)
    {
        using var play = Play.Empty();
        var skills = Tree(out _, out var heard);
        for (int i = 0; i < purchases; i++)
            skills.useSkillPoints(0, 0, 10, false);
        // Drops what the purchases raised, so that what is left comes from setting up.
        heard.Clear();

        skills.initializeSkillsValues();

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Changes_by_name_reach_every_skill_of_that_name_and_a_free_skill_ignores_the_lock()
    {
        using var play = Play.Empty();
        var skills = Tree(out var climbing, out _);

        skills.increasePlayerSkill("Swim", 2);
        Assert.Equal(
            [2f, 2f],
            skills.skillCategoryInfoList.Select(c => c.skillInfoList.Find(s => s.Name == "Swim")!.currentValue)
        );
        // Without a category the first match counts: Swim is at 1 in Body, though at 0 in Mind.
        Assert.Equal(
            (1, 1, 0),
            (skills.getCategoryIndex("Mind"), skills.getSkillIndex("Swim"), skills.getSkillIndex("Mind", "Swim"))
        );

        skills.setPlayerSkillsActiveState(false);
        // This is more than a lookup: Climbing is active afterwards, although the skills were
        // switched off just before.
        skills.getSkillByName("Climbing");
        Assert.True(climbing.skillActive);
    }
}
