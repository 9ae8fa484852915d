/*
 * Checks a radio that plays song files from a folder, a health recharger and a vending machine,
 * using the puzzles course. The radio tests write generated sound files to a folder, point
 * songsManager at it, and then work the radio through its own methods. Songs load over several
 * frames, so they wait for loading to finish before reading the list.
 */
using Tavrin.Devices;
using Tavrin.Health;

namespace Tavrin.Tests.Devices;

public class PropTests
{
    static byte[] Wav(string name, float seconds) => File.ReadAllBytes(Sound(name, seconds));

    static string Sound(string name, float seconds)
    {
        // A fresh Guid in the name keeps two calls from writing to the same file.
        string path = Path.Combine(Path.GetTempPath(), $"tavrin-song-{Guid.NewGuid():N}.wav");
        // The samples are left at zero, so the clip is silent. Its length comes from the count: 4
        // seconds at 8000 a second is 32000 samples.
        Audio.SaveWav(new AudioClip(name, new short[(int)(8000 * seconds)], 8000), path);
        return path;
    }

    /// <summary>The puzzles course with its radio reading a folder of these files, named and filled as given.</summary>
    static Play RadioWith(params (string Name, byte[] Bytes)[] files)
    {
        string folder = "";
        var play = Play.Scene<PuzzlesSample>(() =>
        {
            folder = Path.Combine(Application.DataFolder, "Test Songs");
            Directory.CreateDirectory(folder);
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            // The manager is pointed at the folder only once the files are in it. With no files
            // given, the folder still exists but is empty.
            Scene.Find<songsManager>()!.absolutePathBuild = folder;
        });
        return play;
    }

    [Fact]
    public void The_radio_lists_only_readable_songs_resumes_in_place_seeks_and_stops_after_the_last()
    {
        var song = Wav("song", 4);
        // Only b.ogg and track.01.wav are listed. The same bytes are refused as a.OGG, whose
        // ending is in capitals, and as notes.txt, while c.wav has a fitting name but unreadable
        // contents. Labels stop at the first dot, so track.01.wav shows as track.
        using var play = RadioWith(
            ("a.OGG", song),
            ("b.ogg", song),
            ("track.01.wav", song),
            ("c.wav", "RIFF....WAVEjunk"u8.ToArray()),
            ("notes.txt", song)
        );
        play.Expect("c.wav");
        var radio = play.Find<radioSystem>();
        var songs = play.Find<songsManager>();
        radio.setRadioActiveState(true);
        play.Until(() => radio.songsLoaded, seconds: 2);
        Assert.True(songs.allSongsLoaded());
        Assert.Equal(
            ["b", "track"],
            radio
                .songListElementParent.Transform.Children.Where(c => c.Object.Active)
                .Select(c => c.Object.GetInChildren<Text>()!.Value)
        );

        radio.playCurrentSong();
        play.Seconds(0.5f);
        radio.pauseCurrentSong();
        float paused = radio.source.Time;
        play.Seconds(0.5f);
        radio.playCurrentSong();
        // Half a second passed while paused, so an equal time means the song resumed where it
        // stopped.
        Assert.Equal(paused, radio.source.Time, 2);

        // The slider is a fraction of the song: 0.5 of 4 seconds seeks to 2.
        radio.songLenghtSlider.Value = 0.5f;
        radio.setSongPart();
        Assert.Equal(2, radio.source.Time, 1);

        radio.setNextSong();
        Assert.Equal(1, radio.currentIndex);
        // Index 1 is the last of the two songs, and 0.03 seconds of it remain. Its end stops the
        // radio and returns the index to 0 instead of playing on.
        radio.source.Time = 3.97f;
        play.Frames();
        Assert.False(radio.playingSong);
        Assert.Equal(0, radio.currentIndex);
        Assert.True(radio.playButton.Active);
    }

    [Fact]
    public void A_song_button_plays_its_own_song_even_where_its_name_lies_within_another()
    {
        // The name x1 also lies within ax1, so a lookup by partial name could pick the wrong song.
        using var play = RadioWith(("ax1.wav", Wav("ax1", 1)), ("x1.wav", Wav("x1", 1)));
        var radio = play.Find<radioSystem>();
        radio.setRadioActiveState(true);
        play.Until(() => radio.songsLoaded, seconds: 2);
        var button = play.Find("Song List Element (x1)");
        radio.selectSongOnList(button);
        Assert.Equal("x1.wav", radio.source.Clip!.Name);
    }

    [Fact]
    public void An_empty_songs_folder_still_finishes_loading_and_lists_the_scenes_own_clips()
    {
        using var play = RadioWith();
        var songs = play.Find<songsManager>();
        songs.useInternalSongsList = true;
        songs.internalClips = [new AudioClip("inside.tune", new short[800], 8000)];
        // The clips are set after the scene has started, so the list has to be loaded again to
        // take them in.
        songs.ReloadSounds();
        play.Frames(2);
        Assert.True(songs.allSongsLoaded());
        Assert.Equal(["inside.tune"], songs.getSongsList().Select(c => c.Name));
    }

    [Fact]
    public void The_recharger_fills_health_at_its_speed_while_the_player_stays_and_the_vending_machine_drops_three()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var station = play.Find<rechargerStation>();
        var life = play.Hero.Require<health>();
        // The damage makes room for healing, so a second at healSpeed isn't cut short by full
        // health.
        life.takeConstantDamage(60);
        float hurt = life.getCurrentHealthAmount();
        play.Teleport(PuzzlesSample.RechargerAt);
        play.Seconds(0.3f);
        Assert.True(station.buttonCollider.Enabled, "offered");
        station.healPlayer();
        play.Seconds(1);
        Assert.Equal(hurt + station.healSpeed, life.getCurrentHealthAmount(), 0);
        play.Teleport(PuzzlesSample.RechargerAt + new Vec3(0, 0, 3));
        play.Seconds(0.3f);
        // Read after the hero has been away for 0.3 seconds; no change over the next half second
        // shows that healing stopped.
        float left = life.getCurrentHealthAmount();
        play.Seconds(0.5f);
        Assert.Equal(left, life.getCurrentHealthAmount());
        Assert.False(station.healing);

        var machine = play.Find<vendingMachine>();
        // Four requests yield three cans, so the last one must give nothing.
        for (int i = 0; i < 4; i++)
            machine.getObject();
        play.Frames();
        Assert.Equal(3, Scene.FindAll<Body>().Count(b => b.Object.Name == "Can" && b.Object.ActiveInHierarchy));
    }
}
