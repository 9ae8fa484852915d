using Tavrin.AI;
using Tavrin.Content;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// Under the laboratory loading bay's fixed camera the hero's own camera is out of sight, so the aim goes through the
/// weapon's cursor: a click raises the weapon and shows the cursor where the hero points, the mouse moves it over the
/// screen, and Fire hits what it is on. The mouse turned the hero's own camera out of sight instead, the hero turning
/// after it as he aimed, and the shots went where that camera looked while the cursor stood in the middle of the screen.
/// </summary>
public class FixedCameraAimTests
{
    /// <remarks>
    /// From the bay's west end a guard is seen in the yard beyond, some 16 m off, where the way out leads: shots aimed at
    /// the point under the cursor on the ground behind him, from beside the hero, passed beside him.
    /// </remarks>
    [Theory]
    [InlineData(1, 0.5f, -25.5f, 3, -19)]
    [InlineData(2, 0.5f, -25.5f, -1, -21)]
    [InlineData(3, 0.5f, -25.5f, 1.5f, -19.5f)]
    [InlineData(1, -5, -17.8f, -5.3f, -2.2f)]
    [InlineData(2, -5, -17.8f, -7, -4)]
    public void In_the_loading_bay_the_mouse_puts_the_cursor_on_a_guard_and_fire_hits_him(
        int hero,
        float heroX,
        float heroZ,
        float x,
        float z
    )
    {
        using var play = Play.Level(8, hero);
        play.Seconds(1);
        play.Teleport(new(heroX, 0, heroZ), yaw: 0);
        play.Seconds(1);
        var guard = StandStill(play, new(x, 0, z));
        var (camera, cursor) = (play.HeroCamera, play.Hero.weaponsManager.cursorRectTransform);
        Vec3 Chest() => camera.mainCamera.WorldToScreen(guard.Transform.Position + Vec3.Up * 1.3f);
        Assert.True(camera.cameraCurrentlyLocked, "The loading bay's camera does not hold the view.");
        Assert.True(Chest() is { Z: > 0, X: > 0 } on && on.X < Screen.Width, "The guard is not in the bay's view.");

        play.Press(Key.Mouse0, 0.12f);
        BringOnto(play, cursor, Chest);

        play.Hold(Key.Mouse0);
        play.Seconds(1);
        play.Release(Key.Mouse0);
        Assert.True(guard.healthAmount < guard.maxHealthAmount, "Fire with the cursor on the guard did not hit him.");
    }

    /// <summary>
    /// The aim raised while the view still glides from the bay's camera back to the hero's own, out in the yard, is the
    /// own camera's, which the mouse turns once the glide is over. It went through the cursor of the bay's camera, and
    /// the hero's camera held on the point under that cursor, the mouse turning nothing, until the aim went down.
    /// </summary>
    [Fact]
    public void An_aim_raised_on_the_way_out_of_the_loading_bay_is_turned_by_the_mouse()
    {
        using var play = Play.Level(8);
        play.Seconds(1);
        var (camera, arms) = (play.HeroCamera, play.Hero.weaponsManager);
        // A shot in the bay first, which leaves the beam rifle drawn, to be raised at once.
        play.Press(Key.Mouse0, 0.12f);
        play.Until(() => !arms.isAimingWeapons(), seconds: 3);
        play.Teleport(new(0, 0, -14), yaw: 0);
        play.Frames(5);
        play.Hold(Key.Mouse1);
        play.Until(arms.isAimingWeapons, seconds: 1);
        Assert.True(camera.lockedCameraMoving, "The view has come home before the aim is up.");
        play.Until(() => !camera.cameraCurrentlyLocked, seconds: 3);
        play.Seconds(0.3f);

        float before = camera.mainCamera.Transform.EulerAngles.Y;
        for (int frame = 0; frame < 10; frame++)
            play.MoveMouse(20, 0);
        float turned = Maths.DeltaAngle(before, camera.mainCamera.Transform.EulerAngles.Y);
        play.Release(Key.Mouse1);
        Assert.True(turned > 20, $"The mouse turned the aimed view by {turned:0} degrees.");
    }

    /// <summary>
    /// From the start, each hero sidles west along the loading bay's shutters and walks on into the yard beside the white
    /// hall, raises the aim as the view glides home from the bay's camera, and holds the beam on the guard behind the
    /// first bench: he stays drawn over his shoulder. The aim raised on the way took the bay camera's state, which stands
    /// at the pivot, and once home the camera stood in his head, faded away wholly, for as long as he held the aim.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_aim_raised_on_the_way_out_of_the_loading_bay_keeps_the_hero_drawn(int hero)
    {
        using var play = Play.Level(8, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var (camera, own) = (play.HeroCamera, play.Hero.Require<health>());
        var fading = camera.Object.Get<Tavrin.Cameras.playerCullingSystem>()!;
        string doing = "walking out of the loading bay";
        float gone = 0;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckHeroFramed(doing);
            play.CheckHeroSeen(doing);
            gone = fading.cullingAmountToApply <= 0 ? gone + Time.Delta : 0;
            Assert.True(gone <= 0.3f, $"The hero has been faded away wholly for {gone:0.00} s {doing}.");
        };
        Assert.True(camera.cameraCurrentlyLocked, "The loading bay's camera does not hold the view at the start.");
        play.Hold(Key.A);
        play.Seconds(3);
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.Release(Key.A);
        play.Until(() => camera.lockedCameraMoving, seconds: 4);
        play.Release(Key.W);

        doing = "holding the beam on the guard behind the first bench";
        play.Hold(Key.Mouse1);
        var guard = new Vec3(-3, 1.2f, -0.3f);
        for (int frame = 0; frame < 150; frame++)
        {
            if (frame == 30)
                play.Hold(Key.Mouse0);
            HeroFramingTests.TurnTowards(play, guard);
        }
        Assert.False(camera.cameraCurrentlyLocked, "The view never came home from the loading bay's camera.");
        Assert.True(camera.playerAiming, "The aim is not raised.");
        play.Release(Key.Mouse0, Key.Mouse1);
    }

    /// <summary>
    /// In the loading bay the crosshair shows only while the aim is raised, as the cursor that the mouse moves, and the
    /// compass reads the bay's view as the hero walks about and the mouse turns his own camera out of sight. The
    /// crosshair stood in the middle of the screen, where nothing was aimed at, and the compass turned with the hero.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void In_the_loading_bay_the_crosshair_shows_with_the_aim_and_the_compass_reads_the_view_shown(int hero)
    {
        using var play = Play.Level(8, hero);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var (camera, arms) = (play.HeroCamera, play.Hero.weaponsManager);
        var map = play.Find<Tavrin.Maps.mapSystem>();
        Assert.True(camera.cameraCurrentlyLocked, "The loading bay's camera does not hold the view.");
        bool Crosshair() => ScreenLayout.Parts().Exists(part => part.Name.EndsWith("/Weapon Cursor"));
        void ReadsTheView(string when)
        {
            float heading = Maths.DeltaAngle(0, camera.mainCamera.Transform.EulerAngles.Y);
            float north = map.north.AnchoredPosition.X;
            Assert.True(
                MathF.Abs(north + map.compassScale * heading) < 4,
                $"{when}, north stands at {north:0} on the compass, the view heading {heading:0} degrees."
            );
        }
        Assert.True(arms.isUsingWeapons(), "The hero has no weapon drawn.");
        Assert.False(Crosshair(), "The crosshair stands in the middle of the bay's view.");
        ReadsTheView("At the start");

        for (int frame = 0; frame < 20; frame++)
            play.MoveMouse(30, 0);
        play.Frames(2);
        ReadsTheView("With the mouse moved");
        play.Hold(Key.D);
        play.Seconds(0.8f);
        play.Release(Key.D);
        play.Frames(2);
        Assert.False(Crosshair(), "The crosshair came back as the hero walked.");
        ReadsTheView("Walked to the right");

        play.Hold(Key.Mouse1);
        play.Until(arms.isAimingWeapons, seconds: 1);
        play.Frames(2);
        Assert.True(Crosshair(), "The aim is raised without its cursor.");
        play.Release(Key.Mouse1);
        play.Until(() => !arms.isAimingWeapons(), seconds: 2);
        play.Frames(2);
        Assert.False(Crosshair(), "The crosshair stayed after the aim went down.");
    }

    /// <summary>
    /// The powers' aim in the loading bay goes through their reticle as the weapons' does: the aim button shows it where
    /// the hero points, the mouse moves it, and the bolt hits the guard it is put on. It went along the hero's own
    /// camera out of sight, which the mouse turned, while the reticle stood in the middle of the screen.
    /// </summary>
    [Fact]
    public void In_the_loading_bay_the_mouse_puts_the_power_s_reticle_on_a_guard_and_the_bolt_hits_him()
    {
        // The laboratory with a hero who has the bolt as well, which no level gives together with a fixed camera.
        using var play = Play.Scene(() =>
        {
            var site = new LevelSite(Persona.Ranger);
            Level.All.OfType<Laboratory>().Single().Build(site);
            site.Hero.AddPowers(Power.Bolt);
            new SceneObject("Navigation").Add<NavSurface>();
            Managers.Build();
        });
        play.Seconds(1);
        // The yard's first guard, the nearest of them to the bay.
        var nearest = Engine
            .Scene.FindAll<health>()
            .Where(foe => foe.Get<findObjectivesSystem>() != null)
            .MinBy(foe => foe.Transform.Position.Z);
        var guard = StandStill(play, new(3, 0, -19), nearest);
        var (camera, powers) = (play.HeroCamera, play.Hero.Object.Get<Tavrin.Abilities.otherPowers>()!);
        var reticle = powers.cursorRectTransform;
        Vec3 Chest() => camera.mainCamera.WorldToScreen(guard.Transform.Position + Vec3.Up * 1.3f);
        Assert.True(camera.cameraCurrentlyLocked, "The loading bay's camera does not hold the view.");
        play.Press(Controls.ChangeMode.Key);
        play.Seconds(0.5f);

        play.Hold(Key.Mouse1);
        play.Until(() => powers.aimingInThirdPerson, seconds: 1);
        play.Frames(2);
        BringOnto(play, reticle, Chest);

        play.Press(Key.Mouse0, 0.12f);
        play.Seconds(1);
        play.Release(Key.Mouse1);
        Assert.True(guard.healthAmount < guard.maxHealthAmount, "The bolt with the reticle on the guard missed him.");
    }

    /// <summary>
    /// A hand brings the cursor over to a point on the screen, as far as it still lies from it at each frame, and the
    /// cursor must come to rest on it.
    /// </summary>
    static void BringOnto(Play play, RectTransform cursor, Func<Vec3> point)
    {
        var raised = cursor.Position.XY;
        for (int frame = 0; frame < 30; frame++)
            play.MoveMouse((point().X - cursor.Position.X) * 0.4f, (point().Y - cursor.Position.Y) * 0.4f);
        float off = Vec2.Distance(cursor.Position.XY, point().XY);
        Assert.True(
            off < 8,
            $"The cursor stands {off:0} px off the guard, from {raised} it went to {cursor.Position.XY}."
        );
    }

    /// <summary>Brings a guard of the yard into the loading bay, where he stands and does nothing.</summary>
    static health StandStill(Play play, Vec3 at, health? guard = null)
    {
        guard ??= play.Find<LevelReferee>().Enemies[0];
        guard.Get<findObjectivesSystem>()!.Enabled = false;
        var whole = guard.Transform;
        while (whole.Parent is { Parent: not null } above)
            whole = above;
        whole.Position += at - guard.Transform.Position;
        play.Frames(2);
        return guard;
    }
}
