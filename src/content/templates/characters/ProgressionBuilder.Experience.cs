using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Content;

// Experience and levels: the stats that hold them, the level table, the bar, the floating gains and the stats page;
// and on an enemy, what bringing it down is worth.
public static partial class ProgressionBuilder
{
    /// <summary>What an enemy is worth to whoever brings it down, unless a scene says otherwise.</summary>
    public const int EnemyExperience = 60;

    /// <summary>Experience from level n to level n + 1 is n hundred, up to the last level.</summary>
    public const int LastLevel = 10;

    /// <summary>Strength, which some answers in dialog ask for, grows with each level reached.</summary>
    public const float StrengthPerLevel = 2;

    const float BarWidth = 220,
        PlaceWidth = BarWidth + 90,
        PlaceHeight = 34;

    static void AddExperience(CharacterRig rig)
    {
        var stats = rig.Part<playerStatsSystem>();
        var experience = rig.Body.GetOrAdd<playerExperienceSystem>();
        (experience.playerStatsManager, experience.playerControllerManager) = (stats, rig.Motor);
        (experience.mainPlayerCamera, experience.mainCamera, experience.pauseManager) = (rig.Camera, rig.View, rig.Hub);
        experience.experienceTextMovementSpeed = 900;
        experience.levelInfoList = [.. Enumerable.Range(1, LastLevel).Select(Level)];
        rig.Directory.mainPlayerExperienceSystem = experience;
        AddExperienceStats(rig, experience);
        AddBar(rig, experience);
        AddStatsPage(rig, experience);
    }

    static playerExperienceSystem.levelInfo Level(int number) =>
        new()
        {
            Name = "Level " + number,
            levelNumber = number,
            experienceRequiredToNextLevel = number * 100,
            experiencePointsAmount = number == 1 ? 0 : 2,
            statInfoList = number == 1 ? [] : [new() { Name = "Strength", statExtraValue = StrengthPerLevel }],
        };

    /// <summary>The numbers live in stats, which a saved game keeps and hands back at start-up.</summary>
    static void AddExperienceStats(CharacterRig rig, playerExperienceSystem experience)
    {
        Bind(experience.totalExperiencePointsName, 0, static (e, v) => e.initializeTotalExperiencePointsAmount(v));
        Bind(experience.totalExperienceAmountName, 0, static (e, v) => e.initializeTotalExperienceAmount(v));
        Bind(experience.currentLevelName, 1, static (e, v) => e.initializeCurrentLevelAmount(v));
        Bind(
            experience.currentLevelExperienceAmountName,
            0,
            static (e, v) => e.initializeCurrentLevelExperienceAmount(v)
        );
        Bind(
            experience.currentLevelExperienceToNextLevelName,
            100,
            static (e, v) => e.initializeCurrentLevelExperienceToNextLevelAmount(v)
        );

        void Bind(string name, float value, Action<playerExperienceSystem, float> initialise) =>
            rig.AddStat(name, value).eventToInitializeStat.Add(experience, initialise);
    }

    /// <summary>A bar at the top left with the level beside it, the multiplier's chip below it and the level-up banner after it.</summary>
    static void AddBar(CharacterRig rig, playerExperienceSystem experience)
    {
        var hud = rig.Hud.Group("Experience");
        var outside = hud.Node("Experience Bar Place", PlaceWidth, PlaceHeight)
            .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
        var panel = outside.Plate("Experience Bar", Theme.Glass, Displays.Round).Stretched();
        var level = panel.Label("LV 1", Theme.CaptionSize + 2, bold: true).Sized(64, 24).At(Anchor.Left, 14);
        level.Tinted(Theme.Accent);
        var bar = panel.Bar("Experience", Theme.Accent, BarWidth, 10).At(Anchor.Right, -14);
        (bar.MinValue, bar.MaxValue, bar.Value) = (0, 100, 0);
        var target = bar.Node("Experience Text Target", 0, 0).At(Anchor.Center);
        (experience.experienceSliderPanel, experience.experienceSlider) = (panel.Object, bar);
        (experience.experienceSliderTransform, experience.experienceTextTargetPosition) = (bar.Rect, target);
        experience.currentLevelText = level;
        experience.experienceSliderPanelPositionOutsideMenu = outside.Transform;

        // Beside the bar, level with it: under the compass it lay in the ring of the arcs that point to a hit's source.
        const float bannerHeight = 56;
        var banner = hud.Chip("Level Up", bannerHeight)
            .At(Anchor.TopLeft, Theme.Margin + PlaceWidth + 12, -(Theme.Margin + (PlaceHeight - bannerHeight) / 2))
            .Hidden();
        banner.Icon(Icons.ChevronUp, 30).Tinted(Theme.Accent);
        experience.levelUpText = banner.Label("LV 2", Theme.HeadingSize, bold: true).Snug();
        experience.levelUpPanel = banner.Object;

        var multiplier = hud.Chip("Experience Multiplier", 32).At(Anchor.TopLeft, Theme.Margin, -66).Hidden();
        multiplier.Label("XP x", Theme.CaptionSize, bold: true).Tinted(Theme.Accent).Snug();
        experience.experienceMultiplerText = multiplier.Label("1", Theme.CaptionSize, bold: true).Snug();
        experience.experienceMultiplierTextPanel = multiplier.Object;

        var gains = hud.Group("Experience Gains");
        experience.experienceObtainedTextParent = gains.Transform;
        experience.experienceObtaniedTextPrefab = Template.Create(
            "Experience Gain",
            root =>
            {
                var rect = RectTransform.Of(root).Sized(160, 34);
                var text = rect.HudLabel("", Theme.HeadingSize - 4).Stretched();
                text.Bold = true;
                text.Color = Theme.Accent;
                root.Add(
                    new experienceObtainedInfoPanel
                    {
                        experienceObtainedInfo = new()
                        {
                            experienceObtainedRectTransform = rect,
                            experienceAmountText = text,
                        },
                    }
                );
            }
        );
    }

    /// <summary>The page of the hero's menus that shows the level and the stats that grow with it.</summary>
    static void AddStatsPage(CharacterRig rig, playerExperienceSystem experience)
    {
        var page = Theme.Canvas("Experience", rig.Managers, order: 20).Dimmer("Experience Menu", 0.55f).Hidden();
        var window = page.Window("Experience", 560, Icons.ChevronUp);
        window.GetInChildren<Text>()!.Translated();
        var inside = window.Node("Experience Bar Inside", PlaceWidth, PlaceHeight);
        experience.experienceSliderPanelPositionInsideMenu = inside.Transform;
        experience.experienceMenuGameObject = page.Object;
        experience.statsMenuPanel = window.Object;

        foreach (var (label, stat) in StatsShown)
        {
            var row = window.Setting(label);
            row.GetInChildren<Text>()!.Translated();
            experience.statUIInfoList.Add(new() { Name = stat, statAmountText = row.Label("", bold: true).Snug() });
        }
        var buttons = window.Row("Buttons", alignment: Anchor.Right);
        buttons
            .Button("Close", Icons.Close, 150)
            .Translated()
            .Focused()
            .OnClick(experience, static e => e.openOrCloseExperienceMenu(false));

        var menu = new menuPause.ingameMenuInfo
        {
            Name = playerExperienceSystem.MenuName,
            setCustomTimeScale = true,
            customTimeScale = 0,
        };
        menu.closeMenuEvent.Add(experience, static e => e.openOrCloseExperienceMenu(false));
        rig.Hub.ingameMenuInfoList.Add(menu);
        rig.Input.OnPress(Controls.Experience, experience, static e => e.inputOpenOrCloseObjectiveMenu())
            .EvenWhenPaused();
    }

    static readonly (string Label, string Stat)[] StatsShown =
    [
        ("Level", "Level"),
        ("Experience", "Experience"),
        ("Skill points", "Skill Points"),
        ("Strength", "Strength"),
        ("Max health", "Max Health"),
    ];

    /// <summary>What the enemy hands to whoever brings it down.</summary>
    static void AddReward(CharacterRig rig)
    {
        var reward = rig.Body.Add(new objectExperienceSystem { experienceAmount = EnemyExperience });
        rig.Health.useEventWithAttackerOnDeath = true;
        rig.Health.eventWithAttackerOnDeath.Add(reward, static (r, attacker) => r.sendExperienceToAttacker(attacker));
    }

    /// <summary>Changes what the enemy is worth to whoever brings it down.</summary>
    public static CharacterRig WorthExperience(this CharacterRig rig, int amount)
    {
        rig.Part<objectExperienceSystem>().experienceAmount = amount;
        return rig;
    }
}
