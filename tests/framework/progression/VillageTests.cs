/*
 * Plays the progression sample scene through the hero's own systems: experience, stats, skills
 * menu and dialogs. Village starts the scene, then a test moves the hero with Teleport, presses
 * keys and clicks on texts, and reads the outcome from the panels as well as from the systems
 * behind them. TalkTo is the way into the talks, and Content gives the speaker's own record of
 * which dialog comes next. Input takes effect as frames run, so steps are often followed by
 * Frames, Seconds or Until before the state is read.
 */
using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Tests.Progression;

/// <summary>The hero grows and talks in the village: experience from a kill, the skills board, the smith and the walker.</summary>
public class VillageTests
{
    /// <summary>
    /// Runs half a second of the scene before handing it over, so that a test meets objects that
    /// have already had their first frames. The caller disposes of the play.
    /// </summary>
    static Play Village()
    {
        var play = Play.Scene<ProgressionSample>();
        play.Seconds(0.5f);
        return play;
    }

    static playerExperienceSystem Experience(Play play) => play.Hero.Get<playerExperienceSystem>()!;

    static playerStatsSystem Stats(Play play) => play.Hero.Get<playerStatsSystem>()!;

    [Fact]
    public void A_multiplied_kill_flies_its_experience_to_the_bar_and_crosses_two_levels()
    {
        using var play = Village();
        var experience = Experience(play);
        var stats = Stats(play);
        float strength = stats.getStatValue("Strength");
        // Set before the hero reaches the pickup, so that the boost it gives takes this length. It
        // has to outlast drawing the rifle and the whole fight, or the kill would pay less than
        // 330.
        play.Find<experienceMultiplierPickup>().experienceMultiplierDuration = 15;
        play.Teleport(ProgressionSample.Multiplier + new Vec3(0, 0, -0.6f));
        play.Until(() => experience.experienceMultiplerEnabled, seconds: 2);
        Assert.True(experience.experienceMultiplierTextPanel.Active);

        // Shot down from where the canister stood, with the rifle drawn, aimed and fired as a player does.
        var brawler = play.Find<health>("Brawler");
        play.Press(Key.T);
        // Gives the rifle time to be drawn before the attack starts.
        play.Seconds(0.8f);
        var player = new ScriptedPlayer(play) { Range = 25 };
        player.Attack(brawler, brawler.isDead);

        Assert.True(play.Shows("330 XP"));
        Assert.Equal("LV 3", experience.currentLevelText.Value);
        // Of the 330 points, 300 went into the two levels crossed, which leaves 30 on a bar that
        // now runs to 300.
        Assert.Equal((30f, 300f), (experience.experienceSlider.Value, experience.experienceSlider.MaxValue));
        // The stats hold the same figures as the bar, under their own names; the expected values
        // follow the order of the names below.
        Assert.Equal(
            [3, 330, 30, 300, 4],
            new[]
            {
                "Level",
                "Experience",
                "Current Level Experience Amount",
                "Current Level Experience To Next Level Amount",
                "Skill Points",
            }.Select(stats.getStatValue)
        );
        // The strength was read before the kill, so the difference is two level-ups' worth and
        // nothing the hero started with.
        Assert.Equal(strength + 2 * ProgressionBuilder.StrengthPerLevel, stats.getStatValue("Strength"));
        Assert.True(experience.levelUpPanel.Active);

        play.Until(() => !play.Shows("330 XP"), seconds: 3);
        // The panel goes away when the boost runs out. The multiplier is read after that, when it
        // must be back at 1.
        play.Until(() => !experience.experienceMultiplierTextPanel.Active, seconds: 15);
        Assert.Equal(1, experience.currentExperienceMultiplier);
    }

    [Fact]
    public void A_slot_is_chosen_then_bought_level_by_level_at_the_price_shown_and_mastery_unlocks_the_next()
    {
        using var play = Village();
        var experience = Experience(play);
        var menu = play.Hero.Get<playerSkillsUISystem>()!;
        int notEnough = 0;
        menu.eventOnNotEnoughSkillPoints.Listen(() => notEnough++);
        // Eight points against prices of 2, 1, 2 and 2 leave 8 - 7 = 1, which is one short of the
        // 2 that Toughness costs at the end.
        experience.getSkillPoints(8);

        play.Teleport(ProgressionSample.SkillsBoard + new Vec3(1.6f, 0, -0.8f), -70);
        play.Press(Key.E);
        play.Until(() => menu.skillsMenuOpened, seconds: 2);
        play.Frames(2);
        var confirm = menu.confirmUseSkillPointsPanel.Object;
        var slot = menu.skillUICategoryInfoList[0].skillUIInfoList[0].mainSkillSlotPanel.mainSkillSlotPanelInfo;

        // The open category's tab is underlined, and the mark follows the tab pressed.
        Assert.Equal((true, false), (Underlined(menu, 0), Underlined(menu, 1)));
        play.Click(menu.skillUICategoryInfoList[1].categorySlot);
        play.Frames(2);
        Assert.Equal((false, true), (Underlined(menu, 0), Underlined(menu, 1)));
        play.Click(menu.skillUICategoryInfoList[0].categorySlot);
        play.Frames(2);
        Assert.True(Underlined(menu, 0));

        // The tab opens with its first slot chosen. After another slot, a press chooses and a second offers to buy.
        play.Click(ProgressionBuilder.Toughness);
        // The first price buys the skill itself and the other three its levels. That is why the
        // counter still says 0/3 after the first purchase and reaches 3/3 with the fourth.
        int[] prices = [2, 1, 2, 2];
        string[] counters = ["0/3", "1/3", "2/3", "3/3"];
        for (int purchase = 0; purchase < prices.Length; purchase++)
        {
            // Read anew in each round, so that the round checks its own price and not the running
            // total.
            int before = experience.getSkillPointsAmount();
            play.Click(ProgressionBuilder.Might);
            Assert.False(confirm.Active);
            Assert.Equal(prices[purchase].ToString(), menu.requiredSkillPointsText.Value);
            play.Click(ProgressionBuilder.Might);
            Assert.True(confirm.Active);
            play.Click("Buy");
            Assert.False(confirm.Active);
            Assert.Equal(before - prices[purchase], experience.getSkillPointsAmount());
            Assert.Equal(counters[purchase], slot.slotSkillAmountText.Value);
            // Moves the choice away from Might, so that the next round's first press merely
            // chooses it again. After the last round it also leaves Toughness chosen, which is why
            // a single press below opens the offer.
            play.Click(ProgressionBuilder.Toughness);
        }

        // Mastering Might has unlocked Toughness; with one point left its price of two is refused.
        var toughness = menu.skillUICategoryInfoList[0].skillUIInfoList[1];
        Assert.False(toughness.mainSkillSlotPanel.mainSkillSlotPanelInfo.slotLocked.Active);
        Assert.Equal(1, experience.getSkillPointsAmount());
        play.Click(ProgressionBuilder.Toughness);
        Assert.True(confirm.Active);
        play.Click("Buy");
        // The refusal raises its event once and takes no point.
        Assert.Equal((1, 1), (notEnough, experience.getSkillPointsAmount()));
        Assert.False(menu.playerSkillsManager.getSkillInfoByIndex(0, 1).skillActive);
        // The hero starts with 50, and the four purchases of Might add the same amount each, the
        // skill itself included.
        Assert.Equal(50 + 4 * ProgressionBuilder.MightStrength, Stats(play).getStatValue("Strength"));

        play.Click("Close Skills");
        Assert.False(menu.skillsMenuPanel.Active);
    }

    static dialogContentSystem Content(Play play, string speaker) =>
        play.Find(speaker).Require<characterDialogContentSystem>().mainDialogContentSystem;

    /// <summary>
    /// Looks through inactive children too, because the mark of a closed category is hidden and
    /// would otherwise not be found. Single throws if a tab has no mark or more than one.
    /// ActiveInHierarchy also counts a hidden parent as not underlined.
    /// </summary>
    static bool Underlined(playerSkillsUISystem menu, int category) =>
        menu.skillUICategoryInfoList[category]
            .categorySlot.GetAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Object.Name == Widgets.OpenMarkName)
            .Object.ActiveInHierarchy;

    /// <summary>
    /// Puts the hero 1.4 behind the speaker with the speaker's own heading, so he looks at the
    /// speaker's back when E is pressed. The two frames let the talk open before the caller checks
    /// it.
    /// </summary>
    static void TalkTo(Play play, string speaker)
    {
        var body = play.Find(speaker).Transform;
        play.Teleport(body.Position - body.Forward * 1.4f, body.EulerAngles.Y);
        play.Press(Key.E);
        play.Frames(2);
    }

    [Fact]
    public void The_smith_stops_to_talk_and_an_answer_waits_for_the_strength_it_needs()
    {
        using var play = Village();
        var dialog = play.Hero.Get<dialogSystem>()!;
        var smith = play.Find<AINavMesh>("Smith");
        var talk = Content(play, "Smith");
        const string Lift = "Let me lift that anvil for you.";

        var hud = play.Find<Canvas>("HUD");
        Assert.True(hud.Enabled);
        TalkTo(play, "Smith");
        Assert.True(dialog.dialogPanel.Active);
        Assert.True(smith.navMeshPaused);
        // The gauges and weapon panel would lie under the panel's corners: they stand aside until the talk is over.
        Assert.False(hud.Enabled);
        // The second answer of the smith's first dialog. The same record is used again on the
        // third visit, when its button shows the other colour.
        var gated = talk.completeDialogInfoList[0].dialogInfoList[0].dialogLineInfoList[1];
        // The suffix names the strength the answer asks for (56), not the hero's own 50.
        Assert.True(play.Shows(Lift + " (Strength -> 56 )"));
        Assert.False(play.Shows(Lift + " (Strength -> 50 )"));
        Assert.Equal(dialog.notAvailableAnswerColor, gated.dialogLineButton.GetInChildren<Text>()!.Color);

        play.Click(Lift + " (Strength -> 56 )");
        // The click on an answer out of reach changes nothing: the talk stays at its first content
        // and Goodbye can still be chosen.
        Assert.Equal(0, dialog.currentDialogContentIndex);
        play.Click("Goodbye.");
        Assert.True(play.Shows("Safe roads, then."));
        play.Click("Close");
        play.Frames(2);
        Assert.False(dialog.dialogPanel.Active);
        Assert.False(smith.navMeshPaused);
        Assert.False(play.Hero.playerMenuActive);
        Assert.True(hud.Enabled);
        // Finishing the first talk moves the smith on to dialog 1, the greeting for a hero who
        // comes back. Finishing that one returns him to 0, so the third visit offers the anvil
        // again.
        Assert.Equal(1, talk.currentDialogIndex);

        TalkTo(play, "Smith");
        Assert.True(play.Shows("Back again? The road's still there."));
        play.Click("Close");
        play.Frames(2);
        Assert.Equal(0, talk.currentDialogIndex);

        // 50 + 12 = 62, which is above the 56 asked for.
        Stats(play).increasePlayerStat("Strength", 12);
        TalkTo(play, "Smith");
        Assert.Equal(dialog.availableAnswerColor, gated.dialogLineButton.GetInChildren<Text>()!.Color);
        // Read just before the click, so that the 50 points can only be the answer's reward.
        int before = Experience(play).totalExperienceAmount;
        play.Click(Lift + " (Strength -> 56 )");
        Assert.True(play.Shows("Ha! Not bad at all. That's worth something."));
        Assert.Equal(before + 50, Experience(play).totalExperienceAmount);
    }

    [Fact]
    public void Right_arrow_goes_on_to_the_next_line_and_closes_the_last_on_the_smiths_panel()
    {
        using var play = Village();
        var dialog = play.Hero.Get<dialogSystem>()!;

        TalkTo(play, "Smith");
        play.Click("I'm looking for work.");
        Assert.True(play.Shows("Bring down the guards up the road. Come back stronger."));
        // The key is ignored shortly after a talk starts, as the walker's test shows, and 0.6
        // seconds is past that time. The second press below belongs to the same talk and needs no
        // wait.
        play.Seconds(0.6f);
        var hub = dialog.pauseManager;
        play.Press(Key.RightArrow);
        play.Frames(2);
        Assert.True(play.Shows("Strangers rarely come up this road. What brings you?"));

        play.Click("Goodbye.");
        Assert.True(play.Shows("Safe roads, then."));
        play.Press(Key.RightArrow);
        play.Frames(2);
        Assert.False(dialog.dialogPanel.Active);
    }

    [Fact]
    public void The_walker_talks_letter_by_letter_while_the_hero_walks_and_stops_when_he_walks_off()
    {
        using var play = Village();
        var dialog = play.Hero.Get<dialogSystem>()!;
        var talk = Content(play, "Walker");
        const string First = "They say the smith was a soldier once.";

        TalkTo(play, "Walker");
        Assert.True(dialog.dialogInProcess);
        Assert.False(dialog.dialogPanel.Active);
        play.Seconds(0.3f);
        // The text is caught while it is still being written: it already has the speaker's name
        // and the first word, but is shorter than the whole line.
        string early = dialog.simpleDialogText.Value;
        Assert.StartsWith("Walker: They", early);
        Assert.True(early.Length < ("Walker: " + First).Length);

        // Too soon after the start the next-line key is ignored; later it shows the whole line at once.
        play.Press(Key.RightArrow);
        Assert.NotEqual("Walker: " + First, dialog.simpleDialogText.Value);
        play.Seconds(0.3f);
        play.Press(Key.RightArrow);
        Assert.Equal("Walker: " + First, dialog.simpleDialogText.Value);

        // The hero walks on while she talks, and out of earshot she stops; her talk is offered again next time.
        var start = play.Hero.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(start, play.Hero.Transform.Position) > 0.5f);
        Assert.True(dialog.dialogActive);
        // Three beyond earshot, measured from where the walker is now, since she may have moved
        // on.
        play.Teleport(play.Find("Walker").Transform.Position + new Vec3(0, 0, ProgressionSample.WalkerEarshot + 3));
        play.Frames(2);
        Assert.False(dialog.dialogActive);
        Assert.False(dialog.simpleDialogContent.Active);
        Assert.Equal(0, talk.currentDialogIndex);

        // With the rewind off, the same walk out of earshot counts the broken-off talk as done.
        // The index goes on to 1, where it stayed at 0 above.
        talk.completeDialogInfoList[0].rewindLastDialogIfStopped = false;
        TalkTo(play, "Walker");
        Assert.True(dialog.dialogInProcess);
        play.Teleport(play.Find("Walker").Transform.Position + new Vec3(0, 0, ProgressionSample.WalkerEarshot + 3));
        play.Frames(2);
        Assert.Equal(1, talk.currentDialogIndex);
    }

    [Fact]
    public void In_Spanish_the_closed_menus_the_skills_the_prompts_the_smith_and_the_bag_speak_it()
    {
        using var play = Village();
        var menu = play.Hero.Get<playerSkillsUISystem>()!;
        Tavrin.Tests.Core.SceneToolTests.StepOn(play, "Español Pad");

        // The menus were hidden as the language changed.
        string[] fixedTexts =
        [
            .. menu
                .skillsMenuPanel.GetAllInChildren<languageCheckerUIElement>(includeInactive: true)
                .Select(static element => element.mainText.Value),
        ];
        Assert.Contains("Habilidades", fixedTexts);
        Assert.Contains("Pulsa una habilidad, y otra vez para comprarla", fixedTexts);
        Assert.Contains("Poderío", fixedTexts);
        Assert.Equal(
            "Experiencia",
            play.Hero.Get<playerExperienceSystem>()!.statsMenuPanel.GetInChildren<Text>()!.Value
        );
        // A text without a translation comes back as it was asked for, neither empty nor null.
        Assert.Equal("No such text", skillsLocalizationManager.GetLocalizedValue("No such text"));

        play.Teleport(ProgressionSample.SkillsBoard + new Vec3(1.6f, 0, -0.8f), -70);
        Assert.True(play.Shows("Estudiar habilidades"));
        play.Press(Key.E);
        play.Until(() => menu.skillsMenuOpened, seconds: 2);
        Assert.Equal(("Cuerpo", "Poderío"), (menu.currentSkillCategoryNameText.Value, menu.currentSkillNameText.Value));
        Assert.Equal("Cada compra suma 3 de Fuerza", menu.currentSkillDescriptionText.Value);
        play.Click("Close Skills");

        TalkTo(play, "Smith");
        Assert.True(play.Shows("Los forasteros rara vez suben por este camino. ¿Qué te trae?"));
        Assert.True(play.Shows("Herrero"));
        // The answer is translated but the suffix with the stat's name is not, so the text to look
        // for is in two languages.
        Assert.True(play.Shows("Déjame levantar ese yunque. (Strength -> 56 )"));
        play.Click("Adiós.");
        Assert.True(play.Shows("Buen camino, pues."));
        Assert.True(play.Shows("Cerrar"));
        play.Click("Cerrar");

        // What the bag holds is named in the language too.
        play.Press(Key.BackQuote);
        play.Frames(2);
        Assert.True(play.Shows("Botiquín"));
        Assert.False(play.Shows("Health Pack"));
    }
}
