/*
 * Tests audio without a sound device: playing time is measured on sources run by a Play, and
 * loudness by mixing into an array and reading its end. Source puts a configured AudioSource on an
 * object of its own, and Heard mixes a short stretch with the test's mixer. Level, a steady 0.4,
 * makes an expected loudness easy to work out from the gains. Other tests load sound files, play a
 * video and go through the stock sounds.
 */
namespace Tavrin.Tests.Sound;

public class AudioTests
{
    const int Rate = 8000;

    /// <summary>One second at a steady level, so that the mix shows the gain.</summary>
    static readonly AudioClip Level = new("Level", Enumerable.Repeat(0.4f, Rate).ToArray(), Rate);

    readonly AudioMixer mixer = new(Rate);

    /// <summary>
    /// Pitch 2 halves the second that the clip lasts, while a time scale of 0 changes nothing, as
    /// sound runs in real time.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 0.5f)]
    [InlineData(1, 0, 1)]
    public void A_clip_takes_its_length_in_real_time_with_no_device(float pitch, float timeScale, float seconds)
    {
        using var play = Play.Empty();
        Time.Scale = timeScale;
        var source = Source(
            new()
            {
                Clip = Level,
                Pitch = pitch,
                PlayOnEnable = true,
            }
        );

        Assert.Equal(seconds, play.Until(() => !source.IsPlaying), 0.02f);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void Pausing_holds_the_time_seeking_moves_it_and_deactivating_stops_everything()
    {
        using var play = Play.Empty();
        var source = Source(
            new()
            {
                Clip = Level,
                Loop = true,
                Time = 0.75f,
                PlayOnEnable = true,
            }
        );
        var menu = Source(
            new()
            {
                Clip = Level,
                IgnoreGlobalPause = true,
                PlayOnEnable = true,
            }
        );

        Audio.Paused = true;
        play.Seconds(0.5f);
        Assert.Equal(0.75f, source.Time);
        Assert.Equal(0.5f, menu.Time, 0.01f);

        Audio.Paused = false;
        source.Pause();
        play.Seconds(0.5f);
        Assert.False(source.IsPlaying);
        source.Play();
        play.Seconds(0.5f);
        // Playback resumes at 0.75, and 0.75 + 0.5 = 1.25 wraps round the one-second loop to 0.25.
        Assert.Equal(0.25f, source.Time, 0.01f);

        source.Object.Active = false;
        source.PlayOneShot(Level);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Distance_and_direction_are_heard_by_the_listener_in_use()
    {
        using var play = Play.Empty();
        new SceneObject("Near").Add<AudioListener>();
        var source = Source(
            new()
            {
                Clip = Level,
                Loop = true,
                SpatialBlend = 1,
                PlayOnEnable = true,
            }
        );

        source.Transform.Position = Vec3.Forward * 8;
        // Straight ahead, both ears get the same: half of the 0.4 level.
        Near.Equal(Vec2.One * 0.2f, Heard());

        source.Transform.Position = Vec3.Right * 4;
        Assert.True(Heard() is { X: > 0 and < 0.15f, Y: > 0.5f });

        // The newer listener takes over while enabled, and from 500 away nothing is heard;
        // disabling it gives the first one its place back.
        var far = new SceneObject("Far", localPosition: Vec3.Left * 500).Add<AudioListener>();
        Near.Equal(Vec2.Zero, Heard());
        far.Enabled = false;
        Assert.True(Heard().Y > 0.5f);
    }

    [Fact]
    public void One_shots_add_up_without_clipping_and_follow_the_global_volume()
    {
        using var play = Play.Empty();
        var source = Source(new());
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(Level);
        source.PlayOneShot(Level, 0.5f);
        // The two add up to 0.4 + 0.4 * 0.5 = 0.6, which the global volume then halves.
        Assert.Equal(0.6f, Heard().X, 0.001f);
        Audio.Volume = 0.5f;
        Assert.Equal(0.3f, Heard().X, 0.001f);

        for (int i = 0; i < 200; i++)
            source.PlayOneShot(Level);
        // The plain sum would be about 40, so the mix has to be held down to 1.
        Assert.InRange(Heard().X, 0.9f, 1);
        source.Stop();
        Near.Equal(Vec2.Zero, Heard());
    }

    [Fact]
    public void A_wav_file_loads_and_damaged_files_are_reported_and_skipped()
    {
        using var play = Play.Empty();
        AudioClip? Load(byte[] bytes)
        {
            string path = Path.Combine(play.DataFolder, "My.Song.wav");
            File.WriteAllBytes(path, bytes);
            return Audio.Load(path);
        }
        // A chunk named odd stands ahead of fmt, so the loader must step over chunks it does not
        // use.
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVEodd \x01\0\0\0!\0fmt "u8,
            16,
            0,
            0,
            0,
            1,
            0,
            2,
            0,
            0x40,
            0x1F,
            0,
            0,
            0,
            0,
            0,
            0,
            4,
            0,
            16,
            0,
            .. "data"u8,
            4,
            0,
            0,
            0,
            1,
            0,
            0xFE,
            0xFF,
        ];

        var clip = Load(wav)!;
        Assert.Equal(("My.Song.wav", 8000, 2), (clip.Name, clip.SampleRate, clip.Channels));
        Assert.Equal([1, -2], clip.Samples.ToArray());

        play.Expect("Skipped the sound file");
        // Each prefix, from empty to one byte short, must give null and not throw.
        for (int length = 0; length < wav.Length; length++)
            Assert.Null(Load(wav[..length]));
        // The whole file follows the wrong signature, so the start alone has to rule it out.
        Assert.Null(Load([.. "OggS"u8, .. wav]));
        Assert.Contains("damaged", play.Logged[^1].Text);
    }

    [Fact]
    public void A_video_shows_its_frames_in_one_texture_and_sounds_while_the_game_is_paused()
    {
        using var play = Play.Empty();
        Time.Scale = 0;
        var speaker = Source(new());
        var clip = new VideoClip(
            [new(2, 2, (_, _) => Color.Red), new(2, 2, (_, _) => Color.Blue)],
            framesPerSecond: 4,
            Level
        );
        var player = speaker.Object.Add(new VideoPlayer { Clip = clip, Speaker = speaker });

        player.Prepare();
        // Kept from here on: the second frame has to appear in this same texture object.
        var picture = player.Texture!;
        Assert.Equal(Color.Red, picture.GetPixel(0, 0));
        player.Play();
        play.Seconds(0.3f);
        // Each of the two frames lasts 0.25 s, so 0.3 s falls in the second and 0.2 s remain. The
        // sound is a second long, so the player must stop it at the end.
        Assert.Equal(Color.Blue, picture.GetPixel(0, 0));
        Assert.True(speaker.IsPlaying);

        Assert.Equal(0.2f, play.Until(() => !player.IsPlaying), 0.03f);
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void Every_stock_sound_is_short_audible_and_unclipped()
    {
        // As the game does at launch, several at a time.
        Sounds.SynthesiseAll();
        // A property is taken as a list of clips or as one clip, and a value of another type fails
        // the cast. Steps and Impacts take a surface and are not properties, so they are added by
        // hand.
        var clips = typeof(Sounds)
            .GetProperties()
            .Select(sound => sound.GetValue(null))
            .SelectMany(value => value as List<AudioClip> ?? [(AudioClip)value!])
            .Concat(
                Enum.GetValues<SoundSurface>()
                    .SelectMany(surface => Sounds.Steps(surface).Concat(Sounds.Impacts(surface)))
            );

        Assert.All(
            clips,
            clip =>
            {
                Assert.InRange(clip.Length, 0.03f, 6);
                Assert.InRange(clip.Samples.ToArray().Max(sample => Math.Abs((int)sample)), 3000, 32000);
            }
        );
    }

    static AudioSource Source(AudioSource source) => new SceneObject("Source").Add(source);

    /// <summary>The left and right level, once the mix has settled.</summary>
    Vec2 Heard()
    {
        // 1600 values are 800 left and right pairs, or 0.1 s; only the last pair is read, after
        // the gains have moved to their targets.
        var samples = new float[Rate / 5];
        mixer.Listen();
        mixer.Mix(samples);
        return new(samples[^2], samples[^1]);
    }
}
