using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Tests.GameLayer;

/// <summary>The picture that a save takes of the scene, drawn in a real window and shown by the home menu's slots.</summary>
[Collection(nameof(Window))]
public class SaveSlotPictureTests
{
    [WindowFact]
    public void A_station_save_pictures_the_yard_and_the_home_menus_saved_games_show_it()
    {
        using var play = Play.Named(SavesSample.SceneName);
        using var window = new Window(play);
        window.Show(20);
        play.UseSaveStation(SavesSample.StationStand, 0, "Save");

        string file = Path.Combine(play.DataFolder, "Save", "Save State 3-01_0.png");
        var picture = Texture.DecodePng(File.ReadAllBytes(file))!;
        // One edge of the picture is the morning sky, the other the yard's floor.
        var (top, bottom) = (Mean(picture, 2), Mean(picture, picture.Height - 3));
        var (sky, ground) = top.B - top.R > bottom.B - bottom.R ? (top, bottom) : (bottom, top);
        Assert.True(sky.B > sky.R + 0.1f, $"No edge of the picture is sky: {top} and {bottom}.");
        Assert.True(Distance(sky, ground) > 0.15f, $"The picture is all one colour: {sky}.");

        play.Press(Key.Escape);
        play.Click("Main menu");
        play.UntilScene(MenusHomeSample.SceneName);
        window.Show(20);
        play.Click("Saved games");
        window.Show(3);
        var icon = play.Find<saveGameSystem>().saveGameListElements[0].icon;
        Assert.True(
            icon.Enabled && icon.Texture is { } shown && shown.Width == picture.Width,
            "The slot shows no picture."
        );
        Assert.Equal(Mean(picture, 2), Mean(icon.Texture!, 2));
    }

    /// <summary>The average colour of a row of the picture.</summary>
    static Color Mean(Texture picture, int row)
    {
        var (r, g, b) = (0f, 0f, 0f);
        for (int x = 0; x < picture.Width; x++)
        {
            var pixel = picture.GetPixel(x, row);
            (r, g, b) = (r + pixel.R, g + pixel.G, b + pixel.B);
        }
        return new(r / picture.Width, g / picture.Width, b / picture.Width);
    }

    static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
