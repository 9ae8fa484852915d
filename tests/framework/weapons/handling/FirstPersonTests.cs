/*
 * Checks what a weapon does in first person, or in both views: the change of view itself, the
 * turned hold, the recoil and the sway. The tests open the sample range with the rifle drawn,
 * change the view with the V key where they need to, and compare transforms after a measured time.
 * Several of them rely on Until returning the time it waited, so they test durations as well as
 * end poses.
 */
namespace Tavrin.Tests.WeaponHandling;

public class FirstPersonTests
{
    [Fact]
    public void A_drawn_weapon_is_carried_over_to_the_other_view_and_back()
    {
        using var play = OnTheRange.Open();
        var (arms, rifle) = (play.Arms, play.Held);
        var mesh = rifle.mainWeaponMeshTransform.Object;

        play.ChangeTo(Key.V);
        Assert.Equal(GameLayers.Weapons, mesh.Layer);
        Assert.True(rifle.firstPersonArms.ActiveInHierarchy && arms.weaponsCamera.Enabled);

        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        Assert.Equal(rifle.aimFovValue, arms.mainCamera.FieldOfView);
        Assert.True(rifle.IsAt(rifle.firstPersonWeaponInfo.aimPosition));

        // The aim button is still down from the step above, yet the change of view must end the
        // aim and restore the layer, the field of view and both cameras' state.
        play.Press(Key.V, 1);
        Assert.Equal((CameraStates.FieldOfView, Layers.Default), (arms.mainCamera.FieldOfView, mesh.Layer));
        Assert.False(arms.isAimingWeapons() || rifle.firstPersonArms.Active || arms.weaponsCamera.Enabled);
        OnTheRange.AssertOnGrips(rifle.thirdPersonWeaponInfo);
    }

    [Fact]
    public void A_weapon_held_turned_is_turned_in_first_person_as_well()
    {
        using var play = OnTheRange.Open();
        play.ChangeTo(Key.V);
        var (arms, rifle) = (play.Arms, play.Held);
        arms.getCurrentWeaponRotation(rifle);

        arms.checkSetExtraRotationCoroutine(true);
        // Directly after the call the turn has only begun or is partly done. It reaches the
        // weapon's full value within 1.1 seconds, and it is applied with the sign reversed: an
        // extraRotation of 20 is a local yaw of -20.
        Assert.InRange(arms.extraRotation, 0.1f, 35);
        Near.Equal(Quat.Euler(0, -arms.extraRotation, 0), rifle.Transform.LocalRotation);
        play.Seconds(1.1f);
        Assert.Equal(rifle.extraRotation, arms.extraRotation);
        Near.Equal(Quat.Euler(0, -rifle.extraRotation, 0), rifle.Transform.LocalRotation);
    }

    [Fact]
    public void At_speed_1_recoil_takes_half_a_second_each_way()
    {
        using var play = OnTheRange.Open();
        var (rifle, info) = (play.Held, play.Held.thirdPersonWeaponInfo);
        (info.recoilSpeed, info.endRecoilSpeed, info.useExtraRandomRecoil) = (1, 1, false);
        play.RaiseAt("Near Dummy");

        // The shot takes 0.04 of the half second, so about 0.45 remains for the way out. The way
        // back is timed from its start and gets the whole 0.5.
        Assert.Equal(1, play.ShotsIn(0.04f));
        Assert.Equal(
            0.45f,
            play.Until(() => rifle.weaponTransform.LocalPosition == info.aimRecoilPosition.LocalPosition),
            0.05f
        );
        Assert.Equal(
            0.5f,
            play.Until(() => rifle.weaponTransform.LocalPosition == info.aimPosition.LocalPosition),
            0.04f
        );
    }

    [Fact]
    public void Turning_sways_the_mesh_in_first_person_only_and_it_breathes_after_three_still_seconds()
    {
        // Third person gets the same sway settings as first person, so the zero offset checked
        // below comes from the view and not from missing values.
        using var play = OnTheRange.Open(arms =>
            arms.weaponsList[0].thirdPersonSwayInfo = arms.weaponsList[0].firstPersonSwayInfo
        );
        var mesh = play.Held.mainWeaponMeshTransform;

        play.Seconds(0.3f, () => play.Devices.MoveMouseBy(new(20, 0)));
        Assert.Equal(Vec3.Zero, mesh.LocalPosition);

        play.ChangeTo(Key.V);
        play.Seconds(0.3f, () => play.Devices.MoveMouseBy(new(20, 0)));
        Assert.InRange(mesh.LocalPosition.X, -0.03f, -0.003f);
        var held = play.Held;
        // The mesh follows the goal of this step: shifted against the turn, and rolled into it.
        Assert.True(held.swayPosition.X <= mesh.LocalPosition.X && held.swayRotation.Z < 0);
        // The wait starts as the mouse stops, so the time it returns is the length of the
        // stillness.
        Assert.Equal(3, play.Until(() => play.Held.idleActive), 0.15f);
    }
}
