/*
 * Checks stats and localization through what a player would see or a script would read. The stat
 * tests follow a value from a pad or a direct call to the screen text, to the typed component and
 * to its limits. The language tests either step on a pad in the events sample and read the texts
 * there, or write a small Skills.csv into the data folder of an empty scene and query the static
 * lookup. In those the file has to exist before the localization manager is added. The last test
 * watches a material's colour fade back.
 */
using Tavrin.Progression;

namespace Tavrin.Tests.Core;

public class StatsAndLanguageTests
{
    [Fact]
    public void A_stat_announces_being_used_and_refilled_by_its_pad_and_its_canister()
    {
        using var play = Play.Scene<EventsSample>();
        var text = play.Find<showValuesOnScreenSystem>().valueText;
        SceneToolTests.StepOn(play, "Use Pad");
        Assert.Equal("70 %", text.Value);
        SceneToolTests.StepOn(play, "Use Pad");
        // The second use and the charge are read together: the text goes from 70 to 90 over both,
        // so the charge gives back 20 more than a use takes.
        SceneToolTests.StepOn(play, "Charge");
        play.Seconds(0.5f);
        Assert.Equal("90 %", text.Value);
        SceneToolTests.StepOn(play, "Refill Pad");
        Assert.Equal("100 %", text.Value);
    }

    [Fact]
    public void A_typed_stat_is_set_up_with_the_scene_and_capped_by_another()
    {
        persuasionSystem persuasion = null!;
        using var play = Play.Stage(hero =>
        {
            // The fraction is dropped on the way to the typed component and not rounded: 4.9
            // arrives there as 4.
            var charm = hero.AddStat("Charm", 4.9f);
            persuasion = hero.Body.Add<persuasionSystem>();
            (charm.useCustomStatTypeForEvents, charm.customStatType) = (true, persuasion);
            (charm.useMaxAmount, charm.useOtherStatAsMaxAmount, charm.otherStatAsMaxAmountName) = (true, true, "Wit");
            // Charm has already named Wit as its maximum before Wit exists, so the cap depends on
            // a lookup by name that happens after this line.
            hero.AddStat("Wit", 6);
        });
        var stats = play.Find<playerStatsSystem>();
        Assert.Equal(4, persuasion.currentPersuasionAmount);

        // 4.9 and 5 would make 9.9, but Wit's 6 holds it back.
        stats.increasePlayerStat("Charm", 5);
        Assert.Equal((6, true), (stats.getStatValue("Charm"), stats.isStatOnMaxAmount("Charm")));
        // Taking 30 from 6 stops at 0. Stat names are matched by case, and a name that is not
        // found gives -1, which keeps it apart from an empty stat.
        stats.addOrRemovePlayerStatAmount("Charm", -30);
        Assert.Equal((0, -1), (stats.getStatValue("Charm"), stats.getStatValue("charm")));
    }

    [Fact]
    public void Choosing_Spanish_rewrites_a_text()
    {
        using var play = Play.Scene<EventsSample>();
        SceneToolTests.StepOn(play, "Spanish Pad");
        var board = Engine
            .Scene.FindAll<languageCheckerUIElement>()
            .Single(static e => e.localizationKey == "greeting");
        Assert.Equal("Hola, viajero", board.mainText.Value);
    }

    [Theory]
    [InlineData("English Pad", "Lamp", "Lamp", "Switch on")]
    [InlineData("Spanish Pad", "Lamp", "Lámpara", "Encender")]
    [InlineData("English Pad", "Lantern", "Lantern", "Light")]
    [InlineData("Spanish Pad", "Lantern", "Farol", "Prender")]
    public void A_prompt_speaks_the_chosen_language(string pad, string thing, string name, string action)
    {
        using var play = Play.Scene<EventsSample>();
        SceneToolTests.StepOn(play, pad);
        play.Teleport(play.Find(thing).Transform.Position + Vec3.Back * 1.2f);
        play.Seconds(0.3f);
        Assert.True(play.Shows(name) && play.Shows(action), $"{name}, {action}");
    }

    /// <summary>
    /// A quoted key may contain a comma, and of two rows with the same key the first wins. A cell
    /// that is there but blank counts as the translation, while a row that ends before the Spanish
    /// column, an unknown key or a language without a column gives back the key.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "yes, please", "sí")]
    [InlineData("Spanish", "twice", "primero")]
    [InlineData("Spanish", "blank", "")]
    [InlineData("Spanish", "short", "short")]
    [InlineData("Spanish", "absent", "absent")]
    [InlineData("Dutch", "twice", "twice")]
    public void A_file_gives_its_text_or_else_the_key(string language, string key, string expected)
    {
        using var play = Play.Empty();
        File.WriteAllText(
            $"{play.DataFolder}/Skills.csv",
            "\"Key\",\"English\",\"Spanish\"\r\n\"yes, please\",yes,sí\r\ntwice,first,primero\r\ntwice,second,segundo\r\nblank,b,\r\nshort,s\r\n"
        );
        // The language is set before the skills manager joins the same object, so it is in place
        // whenever the manager reads the file.
        var holder = new SceneObject("Language").Add(new gameLanguageSelector { currentLanguage = language }).Object;
        holder.Add(new skillsLocalizationManager { filePathBuild = $"{play.DataFolder}/", fileName = "Skills" });
        Assert.Equal(expected, skillsLocalizationManager.GetLocalizedValue(key));
        // The test adds no mission manager, so that lookup has nothing to draw on and returns the
        // key it was given.
        Assert.Equal(key, missionLocalizationManager.GetLocalizedValue(key));
    }

    [Theory]
    [InlineData(true, "Spanish", "sí")]
    [InlineData(false, "English", "yes")]
    public void The_players_choice_of_language_holds_only_while_choosing_is_enabled(
        bool enabled,
        string language,
        string expected
    )
    {
        using var play = Play.Empty();
        File.WriteAllText(
            $"{play.DataFolder}/Skills.csv",
            "\"Key\",\"English\",\"Spanish\"\r\n\"yes, please\",yes,sí\r\n"
        );
        var selector = new gameLanguageSelector { languageSelectionEnabled = enabled };
        new SceneObject("Language")
            .Add(selector)
            .Object.Add(new skillsLocalizationManager { filePathBuild = $"{play.DataFolder}/", fileName = "Skills" });
        play.Frames();

        // With choosing disabled this call leaves the selector at English, and the lookup below
        // must agree with the selector in both cases.
        selector.setGameLanguage("Spanish");
        Assert.Equal(language, selector.currentLanguage);
        Assert.Equal(expected, skillsLocalizationManager.GetLocalizedValue("yes, please"));
    }

    [Fact]
    public void The_flushed_block_fades_back_each_time_it_is_flushed()
    {
        using var play = Play.Scene<EventsSample>();
        var paint = play.Find("Flushing block").GetInChildren<MeshRenderer>()!.Material;
        // The second round shows that a finished fade can start again from white.
        for (int flush = 0; flush < 2; flush++)
        {
            SceneToolTests.StepOn(play, "Flush Pad");
            // Early in the fade the green channel is still clearly below 1; after three more
            // seconds the colour must be exactly white again, not merely close.
            play.Seconds(0.15f);
            Assert.True(paint.Color.G < 0.7f, $"{paint.Color}");
            play.Seconds(3);
            Assert.Equal(Color.White, paint.Color);
        }
    }
}
