/*
 * Checks how StoredFile replaces files: single writes, records with a last good copy, and batches
 * opened by Together, whose writes land as a whole or not at all. Tests work in the data folder of
 * their own play and compare its file list as well as the contents, since a leftover draft would
 * show up as an extra name. A write that cannot succeed returns false and logs a message, which
 * the test announces first with play.Expect.
 */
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
        // The target is relative, so it is resolved from the link's own folder.
        File.CreateSymbolicLink(link, "real.json");

        Assert.True(StoredFile.Write(link, stream => stream.Write("new"u8)));

        // Replacing the link itself by a new file would leave no target here and the old text in
        // the real file.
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
        // Opening a pipe for writing waits until somebody reads it, so the reader needs a thread
        // of its own. As a background thread it cannot keep the process alive if nothing ever
        // arrives.
        var reader = new Thread(() => read = File.ReadAllText(pipe)) { IsBackground = true };
        reader.Start();

        Assert.True(StoredFile.Write(pipe, stream => stream.Write("through"u8)));

        // ReadAllText returns once the writer has closed the pipe. The join also has to come
        // before "read" is looked at, since the other thread assigns it.
        Assert.True(reader.Join(TimeSpan.FromMinutes(1)), "The pipe was sent nothing.");
        Assert.Equal("through", read);
        Assert.Equal("pipe", Assert.Single(Directory.GetFiles(play.DataFolder).Select(Path.GetFileName)));
        // A pipe reports length zero, while a plain file holding "through" would report 7.
        Assert.True(new FileInfo(pipe).Length == 0, "The pipe became a plain file.");
    }

    [Fact]
    public void A_folder_is_not_replaced()
    {
        using var play = Play.Empty();
        string folder = Directory.CreateDirectory(Path.Combine(play.DataFolder, "taken")).FullName;
        // Something inside shows that the folder was neither emptied nor swapped for a new one.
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
        // A draft is named after its file, followed by the id of the writing process and ".tmp".
        // The largest integer serves as the id of a process that is not running and this process's
        // own id as one that is, while "notes.tmp" has no id at all.
        string stale = Path.Combine(photos, $"Photo_a.png.{int.MaxValue}.tmp"),
            live = Path.Combine(photos, $"Photo_b.png.{Environment.ProcessId}.tmp"),
            foreign = Path.Combine(photos, "notes.tmp"),
            photo = Path.Combine(photos, "Photo_c.png");
        foreach (string file in (string[])[stale, live, foreign, photo])
            File.WriteAllText(file, "");

        play.Restart();

        // Only the stale draft is gone. Ordinal order puts the capital P before the small n.
        Assert.Equal(
            ["Photo_b.png." + Environment.ProcessId + ".tmp", "Photo_c.png", "notes.tmp"],
            Directory.GetFiles(photos).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>A file written three times over, keeping its last good copy, then damaged in one way or another.</summary>
    [Theory]
    [InlineData("cut", "copy")]
    [InlineData("scrambled", "copy")]
    [InlineData("cut, and its copy too", "lost")]
    [InlineData("a folder", "lost")]
    [InlineData("a pipe", "copy")]
    public void A_damaged_file_falls_back_to_its_last_good_copy_and_one_without_is_named_as_lost(
        string damage,
        string outcome
    )
    {
        if (damage == "a pipe" && !OperatingSystem.IsLinux())
            return;
        using var play = Play.Empty();
        string file = Path.Combine(play.DataFolder, "Save", "Gold 3-01.txt");
        // Each write keeps the previous content as the good copy, so after three rounds the file
        // holds 3 and its copy 2.
        foreach (int round in (int[])[1, 2, 3])
            Assert.True(StoredFile.WriteRecords(file, new List<int> { round }, keepGoodCopy: true));
        Assert.True(StoredFile.TryReadRecords<List<int>>(file + StoredFile.GoodCopySuffix, out var copy));
        Assert.Equal([2], copy);

        byte[] whole = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut":
                File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
                break;
            case "scrambled":
                // Changes every byte but keeps the length, so size alone cannot give the damage
                // away.
                File.WriteAllBytes(file, [.. whole.Select(static b => (byte)(b ^ 0x5A))]);
                break;
            case "cut, and its copy too":
                // Nine bytes are too few for either of them to be read.
                File.WriteAllBytes(file, whole[..9]);
                File.WriteAllBytes(file + StoredFile.GoodCopySuffix, whole[..9]);
                break;
            // The copy is intact here, yet the case ends as lost, unlike that of the pipe, which
            // falls back to it.
            case "a folder":
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            case "a pipe":
                File.Delete(file);
                Process.Start("mkfifo", [file]).WaitForExit();
                break;
        }
        play.Expect("Gold 3-01.txt\"");

        bool read = StoredFile.TryReadRecords<List<int>>(file, out var points);
        if (outcome == "copy")
        {
            Assert.True(read, damage);
            // The value of the second round: falling back costs the latest write and no more.
            Assert.Equal([2], points);
            Assert.Empty(StoredFile.LostFiles);

            // Put back in the file's place, so the next read needs no copy and reports nothing.
            int reported = play.Logged.Count;
            Assert.True(StoredFile.TryReadRecords<List<int>>(file, out points));
            Assert.Equal([2], points);
            Assert.Equal(reported, play.Logged.Count);
        }
        else
        {
            Assert.False(read, damage);
            // Lost files are listed by full path, once each.
            Assert.Equal([Path.GetFullPath(file)], StoredFile.LostFiles);
        }
    }

    /// <summary>
    /// A disk that fills up part way through a write: of a file alone, in a batch, or of a file that the batch has
    /// written once already, beside the draft of its last good copy. A batch drafts nothing more, and says so once.
    /// </summary>
    [Theory]
    [InlineData("alone")]
    [InlineData("together")]
    [InlineData("together, the second time")]
    public void A_write_that_fails_part_way_leaves_the_old_file_and_no_draft(string how)
    {
        using var play = Play.Empty();
        string folder = Path.Combine(play.DataFolder, "Save"),
            file = Path.Combine(folder, "file.txt");
        Assert.True(StoredFile.Write(file, stream => stream.Write("old"u8), check: static _ => { }));
        play.Expect("No space left on device");

        static void FillsTheDisk(Stream stream)
        {
            // Flushed before the failure, so a good part of the draft has been written out when
            // the exception comes.
            stream.Write(new byte[200_000]);
            stream.Flush();
            throw new IOException("No space left on device : '/somewhere'");
        }

        bool landed;
        if (how == "alone")
            landed = StoredFile.Write(file, FillsTheDisk, check: static _ => { });
        else
        {
            // Declared outside the using statement because Landed and Failure are read after the
            // batch has closed.
            StoredFile.Writes writes;
            using (writes = StoredFile.Together(folder))
            {
                // This write is accepted, yet the file must still read "old" afterwards, since the
                // next one fails the whole batch.
                if (how == "together, the second time")
                    Assert.True(StoredFile.Write(file, stream => stream.Write("new"u8), check: static _ => { }));
                Assert.False(StoredFile.Write(file, FillsTheDisk, check: static _ => { }));
                // After a failure the batch turns further writes away without calling them. The
                // callback would fail the test if it ran.
                Assert.False(StoredFile.Write(Path.Combine(folder, "next.txt"), _ => Assert.Fail("It was drafted.")));
            }
            landed = writes.Landed;
            // The path in the exception's message is left out, and a full stop is added.
            Assert.Equal("No space left on device.", writes.Failure);
        }
        // One report, though two writes were refused in a batch.
        Assert.Single(play.Logged, entry => entry.Level != LogLevel.Info);

        Assert.False(landed, how);
        Assert.Equal("old", File.ReadAllText(file));
        Assert.Equal(["file.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Writes_that_land_together_report_a_failure_and_leave_every_file_and_no_draft()
    {
        using var play = Play.Empty();
        string folder = Path.Combine(play.DataFolder, "Save"),
            first = Path.Combine(folder, "first.txt"),
            second = Path.Combine(folder, "second.txt");
        Assert.True(StoredFile.Write(first, stream => stream.Write("old"u8)));
        // A folder under the second name makes exactly one of the two writes fail.
        Directory.CreateDirectory(second);
        play.Expect("It is a folder");

        StoredFile.Writes writes;
        using (writes = StoredFile.Together(folder))
        {
            // Inside a batch, true means that the write was accepted, not that it has landed: the
            // file still reads "old" at the end.
            Assert.True(StoredFile.Write(first, stream => stream.Write("new"u8)));
            // A batch opened inside another for the same folder belongs to it, so its failure
            // marks the outer one as failed.
            using (var inner = StoredFile.Together(folder))
                Assert.False(StoredFile.Write(second, stream => stream.Write("new"u8)));
            Assert.True(writes.Failed);
        }

        Assert.Equal((false, "It is a folder."), (writes.Landed, writes.Failure));
        Assert.Equal("old", File.ReadAllText(first));
        // GetFiles leaves folders out, so "second.txt" is not listed although it exists.
        Assert.Equal(["first.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));

        // With the obstacle gone the same two writes land in a new batch, so the earlier failure
        // does not linger.
        Directory.Delete(second);
        using (writes = StoredFile.Together(folder))
        {
            StoredFile.Write(first, stream => stream.Write("new"u8));
            StoredFile.Write(second, stream => stream.Write("new"u8));
        }
        // Read after the batch has closed, which is when its writes land.
        Assert.True(writes.Landed);
        Assert.Equal(["new", "new"], ((string[])[first, second]).Select(File.ReadAllText));
    }
}
