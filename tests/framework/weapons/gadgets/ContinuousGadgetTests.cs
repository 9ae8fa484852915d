/*
 * Checks the gadgets that work for as long as they are used: the laser, the healing spray, the
 * flashlight, the beam in first person and the phone's camera. Most tests walk onto a pad of the
 * arsenal to draw the gadget, hold the aim key until it is raised, and then fire while reading
 * health, ammunition or the gadget's own flags. Small magazines and fixed amounts are set
 * beforehand, so that the expected numbers can be worked out by hand. The first-person test uses a
 * level instead, and the phone test needs a window to take pictures.
 */
using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.Gadgets;

public class BeamTests
{
    const int LaserLane = 10;

    /// <summary>
    /// The lane's dummy is the one nearest to its pad. With no dummy in the scene, First throws.
    /// </summary>
    static health DummyOf(int lane) =>
        Scene
            .FindAll<TrainingDummy>()
            .OrderBy(dummy => Vec3.Distance(dummy.Transform.Position, ArsenalSample.Pad(lane)))
            .First()
            .Health;

    [Fact]
    public void The_laser_burns_a_steady_amount_each_frame_runs_on_into_the_sky_from_the_muzzle_and_stops_when_empty()
    {
        using var play = InTheArsenal.Open(
            LaserLane,
            Firearms.BeamRifle,
            () =>
            {
                // With the minimum time between burns switched off, 0.3 is taken in every frame.
                var laser = Scene.Find<weaponLaser>()!;
                (laser.laserDamage, laser.useMinTimeToUseLaserDamageRate) = (0.3f, false);
            }
        );
        var laser = play.Find<weaponLaser>();
        var dummy = DummyOf(LaserLane);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(dummy.placeToShoot.Position);

        play.Hold(Key.Mouse0);
        // Waits for the first burn, so that the ten frames counted next all have the beam on the
        // dummy.
        play.Until(() => dummy.healthAmount < dummy.maxHealthAmount, seconds: 1);
        float before = dummy.healthAmount;
        play.Frames(10);
        // Ten frames at 0.3 each take 3.
        Assert.Equal(3, before - dummy.healthAmount, 0.01f);

        // Aimed at the sky the beam meets nothing, so it must end 1000 m along the muzzle's
        // forward direction and show no sparks.
        play.AimAt(play.HeroCamera.Transform.Position + new Vec3(0, 40, 30));
        play.Frames(2);
        var beam = laser.Transform;
        Assert.Equal(2, laser.lRenderer.PositionCount);
        Near.Equal(beam.Position, laser.lRenderer.Positions[0], 0.01f);
        Near.Equal(beam.Position + beam.Forward * 1000, laser.lRenderer.Positions[1], 0.01f);
        Assert.False(laser.hitSparks.Active);

        play.AimAt(dummy.placeToShoot.Position);
        // Cuts the magazine to 3 so that the beam runs dry within the second allowed.
        play.Held.weaponSystemManager.weaponSettings.clipSize = 3;
        play.Until(() => !laser.weaponLaserEnabled, seconds: 1);
        Assert.Equal(0, play.Loaded);
        Assert.Equal(0, laser.lRenderer.PositionCount);
        // Fire is still held here, so it is the empty magazine, not a released key, that keeps the
        // dummy from harm.
        before = dummy.healthAmount;
        play.Frames(10);
        Assert.Equal(before, dummy.healthAmount);

        play.Release(Key.Mouse0);
        play.Press(Key.R);
        play.Until(() => play.Loaded > 0 && !play.Held.weaponSystemManager.reloading, seconds: 3);
        play.AimAt(dummy.placeToShoot.Position);
        play.Hold(Key.Mouse0);
        play.Frames(3);
        Assert.True(laser.weaponLaserEnabled);
        Assert.True(dummy.healthAmount < before);
    }
}

public class HealingTests
{
    const int Lane = 12;

    /// <summary>
    /// The two amounts tell the ways of rounding apart: 2.5 costs 2, where rounding halves up would
    /// take 3, and 3.5 costs 4, where cutting off the fraction would take 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Each_heal_pays_its_amount_from_the_magazine_rounded_to_the_even_cartridge(float amount, int cartridges)
    {
        using var play = InTheArsenal.Open(
            Lane,
            Firearms.HealingSpray,
            () => Scene.Find<healerWeapon>()!.healtAmount = amount
        );
        var patient = play.Find<health>("Patient");
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(patient.placeToShoot.Position);

        float health = patient.healthAmount;
        int loaded = play.Loaded;
        play.Hold(Key.Mouse0);
        play.Until(() => patient.healthAmount > health, seconds: 1);
        Assert.Equal(health + amount, patient.healthAmount, 0.001f);
        Assert.Equal(loaded - cartridges, play.Loaded);

        // Each heal is rounded by itself. Two of 2.5 cost 2 + 2 = 4 rounds, not the 5 that their
        // sum would.
        play.Until(() => patient.healthAmount > health + amount, seconds: 1);
        Assert.Equal(loaded - 2 * cartridges, play.Loaded);
    }
}

public class HandheldTests
{
    [Fact]
    public void A_flashlight_runs_on_its_magazine_goes_out_when_it_is_empty_and_comes_back_on_after_a_reload()
    {
        using var play = InTheArsenal.Open(
            13,
            Firearms.Flashlight,
            () => Scene.Find<flashlight>()!.amountEnergyUsed = 2
        );
        var lamp = play.Find<flashlight>();
        // With 2 used at a time, a magazine of 3 leaves 1 after the press and cannot pay in full a
        // second time.
        play.Held.weaponSystemManager.weaponSettings.clipSize = 3;
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);

        play.Press(Key.Mouse0);
        Assert.True(lamp.isActivated && lamp.mainLight.Active);
        Assert.Equal(1, play.Loaded);
        // Until returns the time it waited, which is how long the lamp stayed lit: one interval of
        // use.
        float lit = play.Until(() => !lamp.isActivated, seconds: 2);
        Assert.Equal(lamp.useEnergyRate, lit, 0.05f);
        Assert.Equal(0, play.Loaded);
        Assert.False(lamp.mainLight.Active);

        play.Press(Key.R);
        // No second press of fire: the reload alone must bring the light back.
        play.Until(() => lamp.isActivated, seconds: 3);
        Assert.True(lamp.mainLight.Active);
        Assert.True(play.Loaded > 0);
    }
}

/// <summary>The laboratory's beam rifle, fired in first person at its first partition.</summary>
public class FirstPersonBeamTests
{
    /// <summary>
    /// The weapon in first person is drawn by a camera of its own that reaches 10 m and draws over everything; the beam
    /// and its burn on the wall are the main camera's, near or far, while the glow at the muzzle stays with the weapon.
    /// The burn's glow keeps clear of the wall.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void In_first_person_the_beam_and_its_burn_are_drawn_with_the_world(float metres)
    {
        using var play = Play.Level(8);
        foreach (var enemy in play.Find<LevelReferee>().Enemies)
            enemy.Object.Active = false;
        // The partition's face is at Z 0.75, so the hero stands the given distance short of it. 3
        // m is within the weapon camera's reach and 12 m is beyond it.
        play.Teleport(new(-2, 0, 0.75f - metres), yaw: 0);
        play.Seconds(0.3f);
        play.Press(Key.V);
        play.Until(() => play.Hero.firstPersonActive, seconds: 2);

        // The partition's face; a first press raises the lowered rifle.
        var mark = new Vec3(-2, 1.3f, 0.75f);
        play.AimAt(mark);
        play.Press(Key.Mouse0);
        play.Seconds(0.5f);
        play.AimAt(mark);
        play.Hold(Key.Mouse0);
        play.Seconds(0.3f);

        var laser = play.Find<weaponLaser>();
        var (main, weapons) = (play.HeroCamera.mainCamera, play.Arms.weaponsCamera);
        Assert.True(laser.hitSparks.Active, "the burn shows");
        Near.Equal(mark, laser.hitSparks.Transform.Position, 0.1f);
        // Each part must be seen by the main camera and not by the weapon camera, or it would be
        // drawn twice or over the wall.
        foreach (var part in (SceneObject[])[laser.Object, laser.hitSparks, laser.hitSmoke])
            Assert.True(
                main.Mask.Contains(part.Layer) && !weapons.Mask.Contains(part.Layer),
                $"The {part.Name} is on layer {part.Layer}."
            );
        Assert.True(weapons.Mask.Contains(laser.laserLight.Layer), "the muzzle glow stays with the weapon");

        // The glow of the burn faces the camera; standing off the wall by half its size, the wall cannot cut it flat.
        var glow = laser.hitSparks.GetInChildren<SpriteRenderer>()!.Transform;
        // The hero looks along +Z, so a glow in front of the wall has the smaller Z. A glow 0.4
        // wide must stand between 0.19 and 0.4 m off.
        Assert.InRange(mark.Z - glow.Position.Z, glow.LocalScale.X / 2 - 0.01f, glow.LocalScale.X);
    }
}

/// <summary>
/// Sharing one collection makes xUnit run the tests that use a window one after another.
/// </summary>
[Collection(nameof(Window))]
public class PhoneTests
{
    /// <summary>The mean difference of two pictures of the same size, from 0 to 255.</summary>
    static double Difference(Texture a, Texture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        // Every fourth value is alpha and is left out, so the sum is divided by three quarters of
        // the length: a picture of 2 by 2 has 16 values and 12 count.
        for (int i = 0; i < a.Pixels.Length; i++)
            sum += i % 4 == 3 ? 0 : Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (a.Pixels.Length * 3 / 4);
    }

    /// <summary>A picture as a photo is stored: without its alpha.</summary>
    static Texture Stored(Texture picture) => Texture.DecodePng(picture.EncodePng(withAlpha: false))!;

    [WindowFact]
    public void The_phone_sweeps_its_zoom_between_its_bounds_stops_for_a_photo_and_stores_what_its_own_camera_sees()
    {
        using var play = InTheArsenal.Open(14, Firearms.Phone);
        using var window = new Window(play);
        var phone = play.Find<smartphoneDevice>();
        var lens = phone.getSmarthphoneMainCamera();
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        Assert.True(phone.isActivated);

        play.Press(Key.X);
        var seen = new List<float>();
        play.Seconds(3, () => seen.Add(lens.FieldOfView));
        // The sweep covers 40 degrees a second and turns only once it has passed a bound, so it
        // may overshoot by what one frame adds.
        float step = 40 * (float)play.FrameLength;
        Assert.InRange(seen.Min(), 20 - step, 20);
        Assert.InRange(seen.Max(), 60, 60 + step);
        int lowest = seen.IndexOf(seen.Min());
        // Three seconds at that speed cover 120 degrees, enough to go down to 20, up to 60 and
        // down again.
        Assert.True(lowest < seen.IndexOf(seen.Max()) && seen[^1] < seen.Max(), "It should fall, rise and fall again.");

        var folder = play.Find<Tavrin.Cameras.cameraCaptureSystem>().getDataPath();
        play.Press(Key.Mouse0);

        // While the flash still shines.
        Assert.True(phone.cameraFlash.Active);
        // Single also checks that the press stored exactly one file in the folder.
        var photo = Texture.DecodePng(File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder))))!;
        // Captured before time moves on, with the same zoom and flash as the photo, and passed
        // through the same encoding.
        double own = Difference(photo, Stored(lens.Capture(photo.Width, photo.Height)));
        double main = Difference(photo, Stored(play.HeroCamera.mainCamera.Capture(photo.Width, photo.Height)));
        float zoom = lens.FieldOfView;
        play.Frames(10);
        Assert.Equal(zoom, lens.FieldOfView);
        Assert.False(phone.cameraFlash.Active);
        // The photo must nearly match the phone's own view and be clearly unlike the main
        // camera's: with a difference of 2 for the first, the second has to exceed 16.
        Assert.True(own < 3 && main > 3 * own + 10, $"From its own camera {own}, from the main camera {main}.");
    }
}
