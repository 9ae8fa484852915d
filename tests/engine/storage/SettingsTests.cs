namespace Tavrin.Tests.EngineCore;

public class SettingsTests
{
    static string FileOf(Play play) => Path.Combine(play.DataFolder, "settings.json");

    [Fact]
    public void Settings_are_on_disk_by_the_end_of_the_frame_and_survive_a_restart()
    {
        using var play = Play.Empty();
        Settings.SetInt("coins", 7);
        Settings.SetFloat("volume", 0.25f);
        Settings.SetString("name", "Añil");
        Settings.SetInt("gone", 1);
        Settings.Delete("gone");
        play.Frames();
        Assert.Contains("coins", File.ReadAllText(FileOf(play)));

        play.Restart();
        Assert.Equal(
            (7, 0.25f, "Añil"),
            (Settings.GetInt("coins"), Settings.GetFloat("volume"), Settings.GetString("name"))
        );
        Assert.Equal((false, -1), (Settings.Has("gone"), Settings.GetInt("name", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"Integers\": {\"coi")]
    public void A_damaged_store_is_reported_once_and_kept_aside(string content)
    {
        using var play = Play.Empty();
        File.WriteAllText(FileOf(play), content);
        play.Expect("is damaged");

        Assert.Equal(3, Settings.GetInt("coins", 3));
        play.Restart();
        Assert.False(Settings.Has("coins"));
        Assert.Single(play.Logged);
        Assert.Equal(content, File.ReadAllText(FileOf(play) + ".damaged"));
    }

    [Fact]
    public void Until_a_write_is_complete_the_old_file_stands_whole()
    {
        using var play = Play.Empty();
        File.WriteAllText(FileOf(play), "old");

        StoredFile.Write(
            FileOf(play),
            stream =>
            {
                stream.Write("ne"u8);
                stream.Flush();
                Assert.Equal("old", File.ReadAllText(FileOf(play)));
                stream.Write("w"u8);
            }
        );
        Assert.Equal("new", File.ReadAllText(Assert.Single(Directory.GetFiles(play.DataFolder))));
    }
}
