using Tavrin.Abilities;
using Tavrin.Cameras;

namespace Tavrin.Tests.Cameras;

public class PhotoTests
{
    static string[] Photos(Play play) => Directory.GetFiles(play.Find<cameraCaptureSystem>().getDataPath());

    [Fact]
    public void Photo_mode_flies_within_its_radius_while_time_stands_still_and_restores_slow_motion()
    {
        using var play = Play.Stage();
        var photos = play.Find<photoModeSystem>();
        play.Find<timeBullet>().setTimeValues(true, 0.5f);
        // Once the camera has gone out to its shoulder in the open, where photo mode brings it back to.
        play.Seconds(2);
        var (start, standing) = (play.Eye.Position, play.Hero.Transform.Position);

        play.Press(Key.F5);
        play.Press(Key.W, seconds: 4);
        Assert.Equal(0, Time.Scale);
        Assert.Equal(photos.maxCameraRadius, Vec3.Distance(start, play.Eye.Position), 0.02f);
        Near.Equal(standing, play.Hero.Transform.Position);

        play.Press(Key.F5);
        play.Until(() => !photos.resetingCamera);
        Assert.Equal(0.5f, Time.Scale);
        Near.Equal(start, play.Eye.Position, 0.02f);
        play.Press(Key.W, seconds: 1);
        Assert.True(play.Hero.Transform.Position.Z > 0.5f);
    }

    /// <summary>
    /// Standing on a ceiling with gravity turned round, the hero comes back from photo mode as he stood, looking the way
    /// the photo camera was turned, rather than set upright under the ceiling and pushed up into it.
    /// </summary>
    [Fact]
    public void Leaving_photo_mode_on_a_ceiling_keeps_the_hero_and_his_camera_upside_down()
    {
        using var play = Play.Stage(_ => new SceneObject("Ceiling", localPosition: new(0, 6, 0)).Solid(new(40, 1, 40)));
        var photos = play.Find<photoModeSystem>();
        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.isPlayerOnGround() && play.Hero.Transform.Position.Y > 5, 5);
        play.Seconds(1);

        play.Press(Key.F5);
        for (int turn = 0; turn < 20; turn++)
            play.MoveMouse(20, 0);
        float heading = photos.mainTransform.EulerAngles.Y;
        play.Press(Key.F5);
        play.Until(() => !photos.resetingCamera);
        play.Seconds(1);

        Near.Equal(Vec3.Down, play.Hero.Transform.Up, 0.01f);
        Near.Equal(Vec3.Down, play.HeroCamera.Transform.Up, 0.01f);
        Assert.InRange(play.Hero.Transform.Position.Y, 5.5f, 6.01f);
        var ahead = Quat.Euler(0, heading, 0) * Vec3.Forward;
        Assert.True(
            Vec3.Angle(ahead, play.HeroCamera.Transform.Forward) < 1,
            $"The camera looks {play.HeroCamera.Transform.Forward}, not {ahead}."
        );
    }

    /// <summary>
    /// Photo mode shows a first-person hero's body so that a picture may be of him. Flown back out of his head in the
    /// temple court and then fast forward through it, the camera passes through his head: the body fades away before
    /// the camera could see it from within, as it does for a camera in third person, and not only once it is about to
    /// cut the view.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Flown_through_a_first_person_hero_in_photo_mode_the_camera_never_sees_his_body_from_within(int hero)
    {
        using var play = Play.Level(3, hero);
        play.LeaveTheHeroAlone();
        play.Press(Key.V);
        play.Until(() => play.HeroCamera.isCameraPlacedInFirstPerson());

        play.Press(Key.F5);
        Assert.True(play.Hero.characterMeshGameObject.ActiveInHierarchy, "Photo mode did not show the hero's body.");
        play.FrameEnded = () => play.CheckHeroSeenFromOutside("flown through him in photo mode");
        play.Press(Key.S, 0.4f);
        var behind = play.Eye.Position;
        play.Hold(Key.LeftShift, Key.W);
        play.Seconds(0.4f);
        play.Release(Key.LeftShift, Key.W);
        Assert.True(
            Vec3.Distance(behind, play.Eye.Position) > 2.5f,
            $"The camera was flown only from {behind} to {play.Eye.Position}."
        );
    }

    [Fact]
    public void A_photo_is_an_RGB_PNG_of_the_screens_size()
    {
        using var play = Play.Stage();
        play.Press(Key.F5);
        play.Press(Key.F6);

        string photo = Assert.Single(Photos(play));
        Assert.Matches("/Captures/Photo_[a-z0-9]{10,19}\\.png$", photo);
        byte[] file = File.ReadAllBytes(photo);
        Assert.Equal([8, 2], file[24..26]);
        var picture = Texture.DecodePng(file)!;
        Assert.Equal((Screen.Width, Screen.Height), (picture.Width, picture.Height));
    }

    [Fact]
    public void A_photo_after_the_first_keeps_to_the_pictures_of_the_first()
    {
        using var play = Play.Stage();
        play.HeroCamera.takeCapture();
        long before = GC.GetAllocatedBytesForCurrentThread();
        play.HeroCamera.takeCapture();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 1 << 20, $"A photo of the screen allocated {allocated >> 10} KB.");
        Assert.Equal(2, Photos(play).Length);
    }

    [Fact]
    public void The_gallery_lists_oldest_first_and_shows_a_photo_taken_after_one_was_deleted()
    {
        using var play = Play.Stage(hero => hero.Camera.mainCameraCaptureSystem.useScreenResolution = false);
        play.HeroCamera.takeCapture();
        play.HeroCamera.takeCapture();
        string oldest = Photos(play).Max()!;
        File.SetCreationTimeUtc(oldest, new DateTime(2001, 1, 1));

        play.Press(Key.F11);
        play.Click("Capture Slot 1");
        play.Click("Delete");
        Assert.NotEqual(oldest, Assert.Single(Photos(play)));

        play.Click("Close");
        play.HeroCamera.takeCapture();
        play.Press(Key.F11);
        Assert.Equal(Photos(play).Order(), Scene.FindAll<captureSlot>().Select(slot => slot.fileName).Order());
    }

    [Fact]
    public void The_pause_key_closes_the_gallery_and_only_it_and_an_empty_gallery_says_how_to_fill_it()
    {
        using var play = Play.Stage();
        var captures = play.Find<cameraCaptureSystem>();
        var hub = play.Find<Tavrin.Core.menuPause>();
        play.Press(Key.F11);
        var note = play.Find("Gallery Note");
        Assert.True(captures.galleryOpened && note.ActiveInHierarchy);
        Assert.Equal("No photos yet. F5 opens photo mode, and F6 takes one.", note.Require<Text>().Value);

        play.Press(Key.Escape);
        Assert.False(captures.galleryOpened || play.Find("Gallery Canvas").ActiveInHierarchy || hub.gamePaused);
        play.Press(Key.W, seconds: 0.5f);
        Assert.True(play.Hero.Transform.Position.Z > 0.5f, "The hero was left frozen.");

        play.HeroCamera.takeCapture();
        play.Press(Key.F11);
        Assert.True(captures.galleryOpened);
        Assert.False(note.ActiveInHierarchy);
        play.Press(Key.Escape);
        play.Press(Key.Escape);
        Assert.True(hub.gamePaused && !captures.galleryOpened);
    }

    static List<captureSlot> Slots() => Scene.FindAll<captureSlot>();

    /// <summary>The screen pixels that a picture covers, which is as large as it needs to be read.</summary>
    static (int, int) Shown(RawImage image)
    {
        var rect = RectTransform.Of(image);
        float scale = image.GetInParents<Canvas>(includeInactive: true)!.ScaleFactor;
        return ((int)MathF.Ceiling(rect.Width * scale), (int)MathF.Ceiling(rect.Height * scale));
    }

    static bool Fits(Texture picture, (int Width, int Height) shown) =>
        picture.Width <= shown.Width && picture.Height <= shown.Height;

    [Fact]
    public void The_gallery_reads_each_photo_once_at_the_size_shown_and_skips_one_it_cannot_read()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var play = Play.Stage();
        var captures = play.Find<cameraCaptureSystem>();
        play.HeroCamera.takeCapture();
        play.HeroCamera.takeCapture();
        var whole = Photos(play).Order().ToList();
        string folder = captures.getDataPath();
        File.CreateSymbolicLink(folder + "Photo_unreadable.png", "/proc/self/mem");
        File.CreateSymbolicLink(folder + "Photo_endless.png", "/dev/zero");
        System.Diagnostics.Process.Start("mkfifo", [folder + "Photo_pipe.png"]).WaitForExit();
        File.WriteAllText($"{folder}Photo_unfinished.png.{Environment.ProcessId}.tmp", "half a photo");
        play.Expect("Photo_unreadable.png\" could not be read");
        play.Expect("Photo_endless.png\" is damaged");
        play.Expect("Photo_pipe.png\" is damaged");

        // The endless one is refused only once the largest photo's worth of it has been read, which a busy machine
        // may take many frames to do, and the photos behind it wait for a reader.
        play.Press(Key.F11);
        play.Until(() => Slots().TrueForAll(slot => slot.capture.Texture != null), seconds: 600);
        play.Until(() => play.Logged.Count(entry => entry.Level != LogLevel.Info) == 3, seconds: 600);
        var slots = Slots();
        Assert.Equal(whole, slots.Select(slot => slot.fileName).Order());
        var shown = Shown(slots[0].capture);
        Assert.All(
            slots,
            slot => Assert.True(Fits(slot.capture.Texture!, shown), $"{slot.capture.Texture} is larger than {shown}.")
        );
        var pictures = slots.ConvertAll(slot => slot.capture.Texture);

        play.Click("Close");
        play.HeroCamera.takeCapture();
        play.Press(Key.F11);
        play.Until(() => Slots().TrueForAll(slot => slot.capture.Texture != null), seconds: 600);
        slots = Slots();
        Assert.Equal(3, slots.Count);
        Assert.All(pictures, picture => Assert.Contains(slots, slot => ReferenceEquals(slot.capture.Texture, picture)));
        Assert.Equal(3, play.Logged.Count(entry => entry.Level != LogLevel.Info));

        // The enlarged photo shows the small one at once, and then itself at its own larger size.
        play.Click("Capture Slot 1");
        play.Click("Enlarge");
        var first = Slots().Find(slot => slot.Object.Name == "Capture Slot 1")!;
        var enlarged = captures.expandedCaptureImage;
        // Other cores decode it, and on a busy machine the frames without a window run far ahead of them.
        play.Until(() => enlarged.Texture != first.capture.Texture, seconds: 600);
        var large = Shown(enlarged);
        Assert.True(Fits(enlarged.Texture!, large) && enlarged.Texture!.Width > first.capture.Texture!.Width);
        Assert.True(enlarged.Texture.Width == large.Item1 || enlarged.Texture.Height == large.Item2);
    }

    [Fact]
    public void A_gallery_of_a_hundred_photos_lists_them_all_as_it_opens_and_fills_in_after()
    {
        using var play = Play.Stage();
        var captures = play.Find<cameraCaptureSystem>();
        play.HeroCamera.takeCapture();
        string photo = Assert.Single(Photos(play));
        for (int copy = 1; copy < 100; copy++)
            File.Copy(photo, $"{captures.getDataPath()}Photo_copy{copy:D3}.png");

        play.Press(Key.F11);
        Assert.True(captures.galleryOpened);
        Assert.Equal(100, Slots().Count);
        Assert.True(
            Slots().Count(slot => slot.capture.Texture != null) < 100,
            "Every photo was read in the frame that opened the gallery."
        );

        // The other cores decode the hundred, and on a busy machine the frames without a window run far ahead of them.
        play.Until(() => Slots().TrueForAll(slot => slot.capture.Texture != null), seconds: 600);
        Assert.Equal(100, Slots().Count);
    }

    /// <summary>Another program may save a photo again in a form that the game never writes itself.</summary>
    [Fact]
    public void The_gallery_shows_a_photo_saved_interlaced()
    {
        using var play = Play.Stage();
        var captures = play.Find<cameraCaptureSystem>();
        play.HeroCamera.takeCapture();
        File.WriteAllBytes(
            $"{captures.getDataPath()}Photo_interlaced.png",
            Convert.FromBase64String(
                "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAECAIAAAG+VlKBAAAAOklEQVR42h2JAQ0AMRDCsDALs1AL04KWt4AnRO32TWhCKg2dWb/sU39Cyny84ykIltmBcl4jOE7S9ALSoRHvoKCn9QAAAABJRU5ErkJggg=="
            )
        );

        play.Press(Key.F11);
        play.Until(() => Slots().Count == 2 && Slots().TrueForAll(slot => slot.capture.Texture != null), seconds: 600);
        var picture = Slots().Find(slot => slot.fileName.EndsWith("Photo_interlaced.png"))!.capture.Texture!;
        Assert.Equal((5, 4), (picture.Width, picture.Height));
        Assert.Equal(new Color(0.8f, 0, 0), picture.GetPixel(4, 3));
    }

    [Theory]
    [InlineData(0, 19, true)]
    [InlineData(20, 19, false)]
    [InlineData(0, 16, false)]
    public void The_puzzle_needs_every_barrel_in_frame_from_the_right_spot(float yaw, float z, bool solved)
    {
        using var play = Play.Scene<CamerasSample>();
        play.Teleport(new(17, 0, z), yaw);
        play.Press(Key.F5);
        play.Press(Key.F6);

        Assert.Equal(solved, play.Find<cameraPerspectiveSystem>().captureTakenCorrectly);
    }

    [Fact]
    public void Effects_cycle_a_main_effect_outlasts_switching_off_and_pixels_are_square()
    {
        using var play = Play.Stage();
        var effects = play.Find<cameraEffectSystem>();
        play.Press(Key.F8);
        Assert.IsType<solidCameraEffect>(effects.currentCameraEffect);

        effects.setMainCameraEffectByName("Pixels");
        play.Press(Key.F9);
        play.Press(Key.F7);
        var pixels = Assert.IsType<pixelCameraEffect>(effects.currentCameraEffect);
        effects.OnImageEffect(new(16, 9), new(16, 9));
        Assert.Equal(new(128, 72, 0, 0), pixels.mainMaterial.GetVector("BlockCount"));

        effects.disableMainCameraEffectActiveState("Pixels");
        Assert.False(effects.HasImageEffect);
    }

    [Fact]
    public void Photographing_the_owl_lights_its_lamp_and_a_photo_beside_it_does_not()
    {
        using var play = Play.Scene<Tavrin.Content.CamerasSample>();
        var owl = play.Find("Owl");
        var lamp = owl.GetInChildren<Light>(includeInactive: true)!;
        var photos = play.Find<photoModeSystem>();
        foreach (var (yaw, lit) in ((float, bool)[])[(180, false), (0, true)])
        {
            play.Teleport(owl.Transform.Position + Vec3.Back * 6, yaw);
            // Facing it, the middle of the view is put on it, as a player does who photographs it.
            if (lit)
                play.AimAt(owl.Require<MeshRenderer>().Bounds.Center);
            play.Press(Key.F5);
            play.Press(Key.F6);
            play.Press(Key.F5);
            play.Until(() => !photos.resetingCamera);
            Assert.Equal(lit, lamp.Enabled);
        }
    }
}
