/*
 * Builds the poster back to front, since later siblings draw over earlier ones: sky, sun, peaks,
 * hills, then the emblem, with nearly every measure a fraction of the given width or height so it
 * scales.
 */
namespace Tavrin.Content;

/// <summary>A level's emblem over a landscape in its own colours.</summary>
public static class LevelPoster
{
    public static Image Add(SceneItem parent, Level level, float width, float height)
    {
        var palette = level.Palette;
        var poster = parent.Plate("Poster", palette.Sky.Zenith, 4).Sized(width, height);
        poster.BottomColor = palette.Sky.Horizon;
        // Clips the children to the plate; the hills and peaks are far larger than what should
        // show.
        poster.Object.Add<Mask>();

        poster.Disc("Sun", palette.Sky.Sun, height * 0.16f).At(Anchor.Center, width * 0.34f, height * 0.32f);
        AddPeak(-0.3f, 0.55f, Color.Lerp(palette.Stone, palette.Sky.Horizon, 0.4f));
        AddPeak(0.28f, 0.42f, Color.Lerp(palette.Trim, palette.Sky.Horizon, 0.45f));
        // The offset subtracts the disc's own size, so both 1.3 factors must change together to
        // keep the crest at 0.24 of the height.
        poster
            .Disc("Far Hill", palette.Foliage, width * 1.3f)
            .At(Anchor.Bottom, -width * 0.35f, height * 0.24f - width * 1.3f);
        poster
            .Disc("Near Hill", palette.Ground, width * 1.8f)
            .At(Anchor.Bottom, width * 0.3f, height * 0.18f - width * 1.8f);

        var emblem = poster
            .Disc("Emblem", Theme.Night.WithAlpha(0.78f), height * 0.44f)
            .At(Anchor.Center, 0, height * 0.05f);
        (emblem.EdgeColor, emblem.EdgeWidth) = (palette.Accent, 3);
        emblem.Icon(level.Emblem, height * 0.27f);
        return poster;

        // A square on its corner, mostly below the poster's edge.
        void AddPeak(float x, float summit, Color color)
        {
            // Half the diagonal of a square with side 1 is 0.707, so the top corner lands at
            // summit times height above the bottom edge: 0.55 puts the centre at -0.657 and the
            // tip 0.05 above the middle.
            var peak = poster
                .Plate("Peak", color, 6)
                .Sized(height, height)
                .At(Anchor.Center, width * x, height * (summit - 0.5f - 0.707f));
            peak.Transform.LocalEulerAngles = new(0, 0, 45);
        }
    }
}
