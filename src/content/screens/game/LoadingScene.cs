/*
 * Shows a briefing and a filling bar while LoadingNextScene waits to move on. The number given to
 * the constructor sets both the scene's name and which of three texts Build shows: a level's, the
 * one after the last win, or the one on the way home.
 */
using Tavrin.Core;
using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>Three seconds of briefing before the scene that follows it in the build order.</summary>
/// <param name="number">1 to 10 lead to those levels, 11 to the level select after the last win, and 12 home.</param>
public sealed class LoadingScene(int number) : MenuScene
{
    public const int AfterLastLevel = 11;
    public const int Homeward = 12;

    public override string Name => NameOf(number);

    /// <summary>
    /// Static, so that a level card can name its loading scene without building one: 3 gives
    /// "Loading3".
    /// </summary>
    public static string NameOf(int number) => $"Loading{number}";

    protected override void Build(Canvas screen, SceneObject flow)
    {
        flow.Add<LoadingNextScene>();
        flow.Add<HideBanner>();
        MenuStage.AddCamera();

        var column = screen.Dimmer("Ground", 1).Column("Briefing", 620, 12);
        // Level 1 is at index 0. A number outside the list, such as 11 with ten levels, gives null
        // and falls through, so AfterLastLevel must stay above the level count.
        if (Level.All.ElementAtOrDefault(number - 1) is { } level)
        {
            flow.Add(new WarmUpLevel { level = number });
            LevelPoster.Add(column, level, 620, 230);
            AddLines(column, $"Level {number}", level.Title, level.Briefing);
        }
        else if (number == AfterLastLevel)
        {
            column.Icon(Icons.Trophy, 120).Tinted(Theme.Accent);
            AddLines(
                column,
                "All ten levels",
                "The citadel has fallen",
                "Thank you for playing. Every level stays open, for every hero."
            );
            flow.Add<Auto_Popup>();
        }
        else
            AddLines(column, "Tavrin", "Heading home", "Spend your coins on a new hero.");

        column.Spacer(8);
        column.Bar("Progress", Theme.Accent, height: 8).Object.Add<ProgressBar>();
    }

    static void AddLines(SceneItem column, string label, string title, string text)
    {
        column.Spacer(4);
        column.SectionLabel(label).Aligned(Anchor.Center);
        column.Title(title, 44);
        ControlText.On(column.Paragraph("", size: 19), text).Aligned(Anchor.Top);
    }

    sealed class ProgressBar : Component
    {
        protected override void OnStart()
        {
            var bar = Require<Slider>();
            // Takes its length from LoadingNextScene, so that the bar and the wait keep the same
            // duration if it changes.
            Run(Blend.Over(LoadingNextScene.Duration, t => bar.Value = t));
        }
    }
}
