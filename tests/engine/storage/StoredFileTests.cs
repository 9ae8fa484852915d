using System.Diagnostics;

namespace Tavrin.Tests.EngineCore;

/// <summary>What a stored file's name points at is written to as what it is: a link stays a link, a pipe is fed.</summary>
public class StoredFileTests
{
    [Fact]
    public void A_link_stays_a_link_and_its_file_gets_what_is_written()
    {
        using var play = Play.Empty();
        string real = Path.Combine(play.DataFolder, "real.json"),
            link = Path.Combine(play.DataFolder, "link.json");
        File.WriteAllText(real, "old");
        File.CreateSymbolicLink(link, "real.json");

        Assert.True(StoredFile.Write(link, stream => stream.Write("new"u8)));

        Assert.Equal("real.json", new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(real));
        Assert.Equal(["link.json", "real.json"], Directory.GetFiles(play.DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_named_pipe_gets_what_is_written_and_stays_a_pipe()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var play = Play.Empty();
        string pipe = Path.Combine(play.DataFolder, "pipe");
        Process.Start("mkfifo", [pipe]).WaitForExit();
        string read = "";
        var reader = new Thread(() => read = File.ReadAllText(pipe)) { IsBackground = true };
        reader.Start();

        Assert.True(StoredFile.Write(pipe, stream => stream.Write("through"u8)));

        Assert.True(reader.Join(TimeSpan.FromMinutes(1)), "The pipe was sent nothing.");
        Assert.Equal("through", read);
        Assert.Equal("pipe", Assert.Single(Directory.GetFiles(play.DataFolder).Select(Path.GetFileName)));
        Assert.True(new FileInfo(pipe).Length == 0, "The pipe became a plain file.");
    }

    [Fact]
    public void A_folder_is_not_replaced()
    {
        using var play = Play.Empty();
        string folder = Directory.CreateDirectory(Path.Combine(play.DataFolder, "taken")).FullName;
        File.WriteAllText(Path.Combine(folder, "inside"), "kept");
        play.Expect("It is a folder");

        Assert.False(StoredFile.Write(folder, stream => stream.Write("new"u8)));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "inside")));
    }

    [Fact]
    public void Drafts_of_writers_that_are_gone_are_removed_at_start_and_nothing_else()
    {
        using var play = Play.Empty();
        string photos = Directory.CreateDirectory(Path.Combine(play.DataFolder, "Captures")).FullName;
        string stale = Path.Combine(photos, $"Photo_a.png.{int.MaxValue}.tmp"),
            live = Path.Combine(photos, $"Photo_b.png.{Environment.ProcessId}.tmp"),
            foreign = Path.Combine(photos, "notes.tmp"),
            photo = Path.Combine(photos, "Photo_c.png");
        foreach (string file in (string[])[stale, live, foreign, photo])
            File.WriteAllText(file, "");

        play.Restart();

        Assert.Equal(
            ["Photo_b.png." + Environment.ProcessId + ".tmp", "Photo_c.png", "notes.tmp"],
            Directory.GetFiles(photos).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
    }
}
