using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class VehicleWeaponChoiceTests
{
    /// <summary>A weapon system on its own, in use, with weapons on these number keys; a negative key is not enabled.</summary>
    static (Play Play, vehicleWeaponSystem Weapons) Rack(int slots, params int[] keys)
    {
        vehicleWeaponSystem weapons = null!;
        var play = Play.Scene(() =>
        {
            weapons = new SceneObject("Rack").Add(new vehicleWeaponSystem { weaponsSlotsAmount = slots });
            for (int i = 0; i < keys.Length; i++)
                weapons.weapons.Add(
                    new()
                    {
                        Name = $"W{i}",
                        numberKey = Math.Abs(keys[i]),
                        enabled = keys[i] >= 0,
                        clipSize = 10,
                        remainAmmo = 30,
                        reloadTime = 0.5f,
                    }
                );
            weapons.setVehicleWeaponsComponents();
        });
        play.Frames();
        weapons.changeWeaponState(true);
        return (play, weapons);
    }

    [Theory]
    // Keys 0, 2 and 5 of six slots: next from 5 wraps to 0, previous from 0 wraps past 6 down to 5.
    [InlineData(new[] { 0, 2, 5 }, 2, true, 0)]
    [InlineData(new[] { 0, 2, 5 }, 0, false, 2)]
    [InlineData(new[] { 0, 2, 5 }, 1, true, 2)]
    // Two on one key: next takes the later in the list, previous the earlier.
    [InlineData(new[] { 0, 3, 3 }, 0, true, 2)]
    [InlineData(new[] { 3, 3, 5 }, 2, false, 0)]
    // With none enabled but the current one's neighbours off, nothing changes.
    [InlineData(new[] { 1, -2, -3 }, 0, true, 0)]
    public void Next_and_previous_go_round_the_number_keys(int[] keys, int from, bool next, int to)
    {
        var (play, weapons) = Rack(5, keys);
        using var _ = play;
        weapons.choosedWeapon = from;
        weapons.weaponChanged();
        weapons.inputNextOrPreviousWeapon(next);
        Assert.Equal(to, weapons.choosedWeapon);
    }

    [Theory]
    // Two left of ten with thirty in reserve: the left-overs are kept, or thrown away.
    [InlineData(2, 30, false, false, 10, 22)]
    [InlineData(2, 30, true, false, 10, 20)]
    // An empty magazine with four in reserve takes the four.
    [InlineData(0, 4, false, false, 4, 0)]
    // A shot from several muzzles left it below zero: it is filled afresh.
    [InlineData(-2, 30, false, false, 10, 20)]
    // No limit: the magazine fills and the reserve is untouched.
    [InlineData(3, 0, false, true, 10, 0)]
    public void A_reload_fills_whichever_weapon_is_in_hand_when_it_ends(
        int left,
        int reserve,
        bool throwAway,
        bool infinite,
        int magazine,
        int after
    )
    {
        var (play, weapons) = Rack(3, 1, 2);
        using var _ = play;
        var (first, second) = (weapons.weapons[0], weapons.weapons[1]);
        (second.clipSize, second.remainAmmo, second.removePreviousAmmoOnClip, second.infiniteAmmo) = (
            left,
            reserve,
            throwAway,
            infinite
        );

        // A pull on the empty first weapon starts the reload; the second is chosen during its wait.
        first.clipSize = 0;
        weapons.shootWeapon(true);
        Assert.True(weapons.reloading);
        weapons.inputNextOrPreviousWeapon(true);
        Assert.Same(second, weapons.currentWeapon);
        play.Seconds(0.6f);
        Assert.False(weapons.reloading);
        Assert.Equal((magazine, after), (second.clipSize, second.remainAmmo));
        Assert.Equal(second.remainAmmo, second.auxRemainAmmo);
        Assert.Equal(0, first.clipSize);
    }

    [Fact]
    public void On_a_touch_screen_a_swipe_across_the_weapon_panel_chooses_the_next_or_the_previous_weapon()
    {
        using var play = Play.Scene<VehiclesSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var weapons = Engine
            .Scene.FindAll<vehicleWeaponSystem>()
            .Single(found => found.hudManager.Transform.Parent!.Object.Name == "Armed Car");
        var car = weapons.hudManager.Transform;
        play.Teleport(Flat(car.Position - car.Right * 2.4f), yaw: car.EulerAngles.Y + 90);
        play.Seconds(0.5f);
        play.Tap("Use", finger: 1);
        play.Seconds(1);
        Assert.True(play.Hero.driving && weapons.touchEnabled);
        var (first, second) = (weapons.weapons[0].Name, weapons.weapons[1].Name);
        Assert.Equal(first, weapons.currentWeaponName);

        // Leftwards takes the next, rightwards the one before; a short slide or one off the panel changes nothing.
        var panel = play.PointOf("Vehicle Weapon Panel");
        play.Drag(panel, panel + new Vec2(-90, 0), finger: 0);
        Assert.Equal(second, weapons.currentWeaponName);
        play.Drag(panel, panel + new Vec2(10, 0), finger: 0);
        Assert.Equal(second, weapons.currentWeaponName);
        play.Drag(panel * 0.5f, panel * 0.5f + new Vec2(-90, 0), finger: 0);
        Assert.Equal(second, weapons.currentWeaponName);
        play.Drag(panel, panel + new Vec2(90, 0), finger: 0);
        Assert.Equal(first, weapons.currentWeaponName);
    }

    static Vec3 Flat(Vec3 point) => new(point.X, 0, point.Z);
}
