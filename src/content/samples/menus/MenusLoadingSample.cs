/*
 * Builds the loading screen that the home menu's scene changes pass through: a ring and a bar,
 * both starting at nothing, handed with their texts to the component that drives them.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The loading scene that <see cref="MenusHomeSample"/> leads through.</summary>
public sealed class MenusLoadingSample : Sample
{
    public const string SceneName = "sample-menus-loading";

    public override string Name => SceneName;

    public override void Build()
    {
        var screen = MenusHomeSample.Ground("Loading");
        var track = screen.Ring("Track", Theme.Edge, 140, 10).At(Anchor.Center, 0, 60);
        // A child of the track with the same size and thickness, so the filled part covers the
        // track exactly.
        var ring = track.Ring("Progress", Theme.Accent, 140, 10);
        var bar = screen.Bar("Progress Bar", Theme.Accent, 420).At(Anchor.Center, 0, -60);
        (ring.FillAmount, bar.MaxValue, bar.Value) = (0, 100, 0);
        // The loading text starts as advice for someone who opens this scene directly, with no
        // load under way.
        screen.Object.Add(
            new TVRLoadingScreenSystem
            {
                fakeLoadSpeed = 1,
                fill = ring,
                mainSlider = bar,
                percentegeText = track.Heading("0 %").At(Anchor.Center),
                mainLoadingText = screen
                    .Label($"Nothing to load: begin at {MenusHomeSample.SceneName}.")
                    .At(Anchor.Center, 0, -104),
            }
        );
    }
}
