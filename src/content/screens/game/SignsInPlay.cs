namespace Tavrin.Content;

/// <summary>
/// Weighs the screen frame by frame as play goes on, and the signs in the players' views with it. A sign that the view
/// turns past, or that the hero walks past, slips under the interface's corners and bars for a moment; one that stays
/// under the same part for longer than a glance is hidden from a player who would read it, and that counts. So too the
/// heroes, over whom the mark of a thing that he hides may not stay.
/// </summary>
public sealed class SignsInPlay
{
    /// <summary>The seconds of play for which a sign's letters may lie under one part before they are hidden.</summary>
    public const float Glance = 1;

    /// <summary>How long each covering seen in the last frame has lasted: the covered sign's name and the cover's.</summary>
    Dictionary<(string Sign, string Over), float> covered = [];

    /// <summary>What is wrong with the screen now, one line each, by the rules given.</summary>
    public List<string> Faults(ScreenLayout layout)
    {
        var before = covered;
        covered = [];
        return layout.Faults(
            [.. HudLayout.SignsInView(), .. HudLayout.HeroesInPlay()],
            (sign, over) =>
            {
                var pair = (sign.Name, over.Name);
                float lasted = before.GetValueOrDefault(pair) + Time.UnscaledDelta;
                covered[pair] = lasted;
                return lasted > Glance;
            },
            HudLayout.Viewers()
        );
    }
}
