/*
 * Tests how experience turns into levels, points, stat rewards and HUD-facing stats on a staged
 * hero. Most tests call Hero, which wires a playerExperienceSystem to the hero's playerStatsSystem
 * and gives it three small levels, so that expected values can be added up by hand. Experience
 * then comes in directly, through a kill or from a defeated object, and the assertions read the
 * totals back from the component and sometimes from the stats. The test for a level set by the
 * scene stages its own hero, because there the component must not start until the loading flag is
 * set.
 */
using Tavrin.Health;
using Tavrin.Progression;

namespace Tavrin.Tests.Progression;

public class ExperienceTests
{
    /// <summary>
    /// The same name is given to the hero's stat and to the level rewards, so a reward lands on the
    /// stat that the tests read back.
    /// </summary>
    const string Strength = "Grit";

    /// <summary>A hero whose experience lives in its stats, with levels needing 100, 200 and 300.</summary>
    static Play Hero(Action<playerExperienceSystem>? configure = null) =>
        Play.Stage(hero =>
        {
            hero.AddStat(Strength, 5);
            var experience = hero.Body.GetOrAdd<playerExperienceSystem>();
            // A kill is handed only the hero's object and transform, so the component is
            // registered here as the hero's main one as well as being added to the body.
            hero.Directory.mainPlayerExperienceSystem = experience;
            experience.playerStatsManager = hero.Part<playerStatsSystem>();
            // Points and rewards belong to reaching a level, the requirement to leaving it. Going
            // from level 1 to 3 therefore costs 100 + 200 experience and brings 2 + 3 points and 3
            // + 4 Grit.
            experience.levelInfoList =
            [
                Level(1, 100, 0),
                Level(2, 200, 2, new playerExperienceSystem.statInfo { Name = Strength, statExtraValue = 3 }),
                Level(3, 300, 3, new playerExperienceSystem.statInfo { Name = Strength, statExtraValue = 4 }),
            ];
            // Runs last, so a test can override whatever was set above while the stage is still
            // being built.
            configure?.Invoke(experience);
        });

    /// <summary>
    /// Builds one row of the level table: required is what must be gained within this level to
    /// leave it, while points and rewards are what arriving at it grants.
    /// </summary>
    static playerExperienceSystem.levelInfo Level(
        int number,
        int required,
        int points,
        params playerExperienceSystem.statInfo[] rewards
    ) =>
        new()
        {
            levelNumber = number,
            experienceRequiredToNextLevel = required,
            experiencePointsAmount = points,
            statInfoList = [.. rewards],
        };

    [Fact]
    public void A_multiplied_kill_crosses_two_levels_and_grants_each_once_then_the_multiplier_ends()
    {
        using var play = Hero();
        var experience = play.Hero.Get<playerExperienceSystem>()!;
        var stats = play.Find<playerStatsSystem>();
        int enabled = 0,
            disabled = 0;
        // Both events are counted, not just noted, so a multiplier that switched on or off twice
        // would fail the test.
        experience.eventOnExperienceMultiplerEnabled.Listen(() => enabled++);
        experience.eventOnExperienceMultiplerDisabled.Listen(() => disabled++);
        play.Seconds(0.5f);

        // The multiplier is 1.5 for 2 seconds. The kill's 220 becomes 330: 100 finishes level 1,
        // 200 finishes level 2, and 30 stay in level 3.
        experience.setExperienceMultiplier(1.5f, 2);
        applyDamage.setExperience(220, play.Hero.Object, play.Hero.Transform, false, default);

        Assert.Equal(
            (3, 30, 330, 5),
            (
                experience.currentLevel,
                experience.currentLevelExperienceAmount,
                experience.totalExperienceAmount,
                experience.totalExperiencePoints
            )
        );
        // 5 at the start, plus 3 for level 2 and 4 for level 3. A level granted twice or skipped
        // would change the sum.
        Assert.Equal(12, stats.getStatValue(Strength));
        // The stats hold their own copy of the progress, looked up by name, and must agree with
        // the component. The values follow the order of the names below.
        Assert.Equal(
            [5, 330, 30, 300, 3],
            new[]
            {
                "Skill Points",
                "Experience",
                "Current Level Experience Amount",
                "Current Level Experience To Next Level Amount",
                "Level",
            }.Select(stats.getStatValue)
        );

        // Goes just past the multiplier's 2 seconds; the 10 gained afterwards then count as 10,
        // taking 30 to 40 and not to 45.
        play.Seconds(2.2f);
        Assert.Equal((1f, 1, 1), (experience.currentExperienceMultiplier, enabled, disabled));
        experience.getExperienceAmount(10);
        Assert.Equal(40, experience.currentLevelExperienceAmount);
    }

    /// <summary>
    /// The last row tells truncation from rounding: 15 × 0.5 is 7.5 and must give 7.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10, 15)]
    [InlineData(2f, 10, 20)]
    [InlineData(0.5f, 10, 5)]
    [InlineData(0.5f, 15, 7)]
    public void A_gain_is_multiplied_and_truncated(float multiplier, int amount, int expected)
    {
        // Sets the multiplier directly, without a duration, so only the arithmetic is under test.
        using var play = Hero(e => e.currentExperienceMultiplier = multiplier);
        var experience = play.Hero.Get<playerExperienceSystem>()!;
        experience.getExperienceAmount(amount);
        Assert.Equal(expected, experience.totalExperienceAmount);
    }

    [Fact]
    public void At_the_last_level_the_amount_stops_at_its_requirement_and_points_never_go_negative()
    {
        using var play = Hero();
        var experience = play.Hero.Get<playerExperienceSystem>()!;
        // 300 of the 1200 pay for the first two levels. The 900 left exceed the 300 that level 3
        // asks for, and there is no fourth level to take them.
        experience.getExperienceAmount(100 + 200 + 900);
        Assert.Equal(3, experience.currentLevel);
        experience.getExperienceAmount(1);
        // The amount within the level is held at 300, while the total goes on counting to 1201.
        Assert.Equal((300, 1201), (experience.currentLevelExperienceAmount, experience.totalExperienceAmount));

        // The hero has 2 + 3 = 5 points, so spending 50 must end at 0 and not at -45.
        experience.useSkillPoints(50);
        Assert.Equal(0, experience.getSkillPointsAmount());
    }

    /// <summary>
    /// Without a load, level 3 implies the 100 + 200 experience of the two levels below and the 0 +
    /// 2 + 3 points of the levels reached. With a load, neither is added.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 5)]
    [InlineData(true, 0, 0)]
    public void A_level_set_by_the_scene_grants_the_levels_below_it_unless_saved_stats_hold_them(
        bool loading,
        int total,
        int points
    )
    {
        using var play = Play.Stage(hero =>
        {
            // The stat and the component must name the same level, so both are set to 3.
            hero.Part<playerStatsSystem>().statInfoList.Find(static stat => stat.Name == "Level")!.currentValue = 3;
            var experience = hero.Body.GetOrAdd<playerExperienceSystem>();
            experience.playerStatsManager = hero.Part<playerStatsSystem>();
            experience.levelInfoList = [Level(1, 100, 0), Level(2, 200, 2), Level(3, 300, 3)];
            (experience.setLevelManually, experience.currentLevel) = (true, 3);
            // Kept disabled so that its start waits until the test has set isLoadingGame; enabling
            // it later is what lets the flag take effect.
            experience.Enabled = false;
        });
        var experience = play.Hero.Get<playerExperienceSystem>()!;
        // A load applies the saved stats before the component starts.
        play.Find<playerStatsSystem>().isLoadingGame = loading;
        experience.Enabled = true;
        play.Seconds(0.1f);
        Assert.Equal(
            (total, points, 300),
            (
                experience.totalExperienceAmount,
                experience.totalExperiencePoints,
                experience.currentLevelExperienceToNextLevel
            )
        );
        Assert.True(experience.levelInfoList[2].levelUnlocked);
    }

    [Fact]
    public void A_defeated_object_gives_experience_from_its_range_and_its_skill_points()
    {
        using var play = Hero();
        var experience = play.Hero.Get<playerExperienceSystem>()!;
        // A range from 40 to 40 leaves nothing to chance while still going through the random
        // branch.
        var chest = new SceneObject("Chest").Add(
            new objectExperienceSystem
            {
                useExperienceRandomRange = true,
                experienceRandomRange = new Vec2(40, 40),
                getSkillPoints = true,
                skillPointsAmount = 2,
            }
        );
        play.Seconds(0.5f);

        // Sent twice, each call pays 40 experience and 2 points. The total of 80 stays below the
        // 100 of level 1, so no level adds points of its own.
        chest.sendExperienceToAttacker(play.Hero.Object);
        chest.sendExperienceToAttacker(play.Hero.Object);

        Assert.Equal((80, 4), (experience.totalExperienceAmount, experience.totalExperiencePoints));
    }
}
