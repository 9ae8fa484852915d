/*
 * Covers changing a weapon's parts and poses after it has been made. The first class equips a
 * pistol from a template that carries a weaponBuilder and has it built, then copies and pastes a
 * rifle's poses through stored data marked with a weapon ID. The second walks the hero of the
 * arsenal scene until his pistol is rebuilt, and checks it in the hand and lying dropped. Starting
 * values are read before each change, because the same transforms are read again afterwards.
 */
using Tavrin.Inventory;
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class WeaponBuilderTests
{
    [Fact]
    public void A_built_weapon_has_the_new_mesh_and_name_sits_in_the_old_ones_pocket_and_fires()
    {
        using var play = Play.Stage(hero =>
        {
            var arms = hero.Arm(Firearms.Rifle, Firearms.Pistol).Weapons;
            // The old pistol starts in this pocket, and the built weapon is looked for in the same
            // list at the end.
            arms.weaponPocketList =
            [
                new() { weaponOnPocketList = [new() { weaponList = [hero.Carry(Firearms.Pistol).Object] }] },
            ];
            var barrel = Template.Create("Long Barrel", model => model.AddMesh(Meshes.Cylinder, Materials.Glossy));
            var template = Template.Create(() =>
            {
                var weapon = (Firearms.Pistol with { Name = "Pistol Mk2", Key = 3 }).BuildHeld(
                    new SceneObject("Templates")
                );
                var unit = weapon.weaponSystemManager;
                // The part below swaps this child for the barrel, so after the build the first
                // renderer under the weapon is Long Barrel.
                var mesh = unit.Object.Transform.Children.First(child => child.Object.Name == "Mesh").Object;
                weapon.Object.Add(
                    new weaponBuilder
                    {
                        mainIKWeaponSystem = weapon,
                        mainPlayerWeaponSystem = unit,
                        weaponMeshParent = unit.Object,
                        weaponName = "Long Pistol",
                        previousWeaponName = "Pistol",
                        weaponPartInfoList =
                        [
                            new()
                            {
                                Name = "Body",
                                weaponMeshParent = unit.Transform,
                                currentWeaponMesh = mesh,
                                newWeaponMesh = barrel,
                            },
                        ],
                    }
                );
                return weapon.Object;
            });
            arms.usableWeaponPrefabInfoList = [new() { Name = "Pistol Mk2", usableWeaponPrefab = template }];
        });
        play.UntilReady();
        var arms = play.Arms;
        // Set before equipWeapon, so that the name is looked up among the templates staged above.
        // The weapon is equipped as Pistol Mk2 and found as Long Pistol after the build.
        arms.useUsableWeaponPrefabInfoList = true;
        var built = arms.equipWeapon("Pistol Mk2", false, false, "", "");
        var builder = built.Require<weaponBuilder>();
        // The template gives the builder no manager, so it must have been filled in by the time
        // equipWeapon returns.
        Assert.Same(arms, builder.mainPlayerWeaponsManager);

        builder.buildWeapon();
        play.Frames();
        Assert.Same(built, arms.getIKWeaponSystem("Long Pistol"));
        Assert.Equal("Long Barrel", built.weaponSystemManager.Object.GetInChildren<MeshRenderer>()!.Object.Name);
        Assert.Contains(built.Object, arms.weaponPocketList[0].weaponOnPocketList[0].weaponList);
        Assert.Null(built.weaponPrefabModel);

        arms.selectWeaponByName("Long Pistol", true);
        // The name alone does not show that the weapon is drawn, so the wait also needs weapons in
        // use and both movement checks clear.
        play.Until(() =>
            arms.currentWeaponName == "Long Pistol"
            && arms.isUsingWeapons()
            && !arms.currentWeaponIsMoving()
            && !arms.weaponsAreMoving()
        );
        play.UntilReady();
        Assert.True(play.AimedShotsIn(0.3f) > 0);
    }

    /// <summary>
    /// Stages a rifle whose walk and aim poses are listed under weapon ID 7, with fresh stored data
    /// for a copy to fill. The transforms returned are the ones listed, so a test can move them and
    /// see what a paste does.
    /// </summary>
    static (Play, weaponTransformInfoSystem, List<Transform>) Presets()
    {
        var play = Play.Stage(hero => hero.Arm(Firearms.Rifle));
        var rifle = play.Arms.getIKWeaponSystem("Rifle");
        List<Transform> poses = [rifle.thirdPersonWeaponInfo.walkPosition, rifle.thirdPersonWeaponInfo.aimPosition];
        var presets = rifle.Object.Add(
            new weaponTransformInfoSystem
            {
                weaponID = 7,
                mainWeaponTransformData = new weaponTransformData(),
                weaponsTransformInfoList = [new() { Name = "Carry", objectTransformInfoList = poses }],
            }
        );
        return (play, presets, poses);
    }

    [Fact]
    public void Poses_copied_and_then_moved_return_when_pasted()
    {
        var (play, presets, poses) = Presets();
        // Deconstruction cannot declare a using variable, so this one disposes of the play when
        // the test ends.
        using var _ = play;
        var before = poses.ConvertAll(static pose => (pose.LocalPosition, pose.LocalRotation));
        presets.copyTransformValuesToBuffer();
        // A second copy must not add a second entry to the stored data, which the check below
        // confirms.
        presets.copyTransformValuesToBuffer();
        Assert.Single(presets.mainWeaponTransformData.objectsTransformInfoList);

        // Every pose is moved up by one unit, so a paste that did nothing would be caught by the
        // position check.
        foreach (var pose in poses)
            pose.SetLocalPose(pose.LocalPosition + Vec3.Up, Quat.Euler(0, 45, 0));
        presets.pasteTransformValuesToBuffer();
        Assert.Equal(2, presets.numberOfElements);
        for (int i = 0; i < poses.Count; i++)
        {
            Near.Equal(before[i].LocalPosition, poses[i].LocalPosition);
            Assert.True(Quat.Angle(before[i].LocalRotation, poses[i].LocalRotation) < 0.01f);
        }
    }

    [Fact]
    public void Poses_stored_for_another_weapon_are_not_pasted()
    {
        var (play, presets, poses) = Presets();
        using var _ = play;
        presets.copyTransformValuesToBuffer();
        // The stored data now says 8 while the component still says 7, and this mismatch makes the
        // paste refuse and leave the moved pose alone.
        presets.mainWeaponTransformData.weaponID = 8;
        var moved = poses[0].LocalPosition + Vec3.Up;
        poses[0].LocalPosition = moved;

        play.Expect("You are trying to use the stored positions from another weapon");
        presets.pasteTransformValuesToBuffer();
        Assert.Equal(moved, poses[0].LocalPosition);
    }
}

public class WorkbenchTests
{
    [Fact]
    public void The_arsenal_workbench_rebuilds_a_pistol_with_a_silencer_a_muzzle_further_out_and_aim_poses_drawn_in_and_loses_no_weapon()
    {
        using var play = Play.Scene<ArsenalSample>();
        play.Seconds(0.2f);
        var pistol = play.Arms.getIKWeaponSystem("Pistol Blank");
        var unit = pistol.weaponSystemManager;
        var aims = (Transform[])[pistol.thirdPersonWeaponInfo.aimPosition, pistol.firstPersonWeaponInfo.aimPosition];
        var aimed = Array.ConvertAll(aims, static pose => pose.LocalPosition);
        var muzzle = unit.weaponSettings.projectilePosition[0];
        var start = muzzle.LocalPosition;
        // A copy of the list, since comparing the live list with itself would miss a weapon lost
        // or moved.
        var listed = play.Arms.weaponsList.ToList();

        play.Teleport(new(14, 0, -10.4f), yaw: 180);
        play.Hold(Key.W);
        play.Until(() => play.Arms.currentWeaponName == "Long Pistol");
        play.Release(Key.W);
        play.UntilReady();

        Assert.Same(pistol, play.Held);
        Assert.Equal(listed, play.Arms.weaponsList);
        Assert.Equal("Long Pistol", unit.getWeaponSystemName());
        Assert.Contains(unit.Transform.Find("Mesh")!.Children, part => part.Object.Name == "Silencer");
        Near.Equal(start + Vec3.Forward * 0.15f, muzzle.LocalPosition);
        // Both aim poses, third person and first person, are measured from their own starting
        // places, as the two need not begin alike.
        for (int i = 0; i < aims.Length; i++)
            Near.Equal(aimed[i] + Vec3.Back * 0.06f, aims[i].LocalPosition);

        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        Assert.True(play.ShotsIn(0.3f) > 0);
    }

    [Fact]
    public void The_rebuilt_pistol_dropped_lies_with_its_silencer_and_without_the_arms_and_light_of_the_hands()
    {
        using var play = Play.Scene<ArsenalSample>();
        play.Seconds(0.2f);
        play.Teleport(new(14, 0, -10.4f), yaw: 180);
        play.Hold(Key.W);
        play.Until(() => play.Arms.currentWeaponName == "Long Pistol");
        play.Release(Key.W);
        play.UntilReady();
        // Taken while the pistol is in the hand, as Held may no longer give it after the drop.
        var model = play.Held.weaponSystemManager.weaponSettings.weaponMesh;

        play.Press(Key.Backspace);
        play.Until(() => Engine.Scene.FindAll<weaponPickup>().Any(pickup => pickup.weaponName == "Long Pistol"));
        // Single throws on a second pickup of this name, so one drop must leave exactly one.
        var lying = Engine.Scene.FindAll<weaponPickup>().Single(pickup => pickup.weaponName == "Long Pistol").Object;

        Assert.NotNull(lying.Transform.Find("Silencer"));
        Assert.Empty(lying.GetAllInChildren<Light>(includeInactive: true));
        Assert.DoesNotContain(
            lying.GetAllInChildren<MeshRenderer>(includeInactive: true),
            part => part.Object.Name.EndsWith("Forearm", StringComparison.Ordinal)
        );
        // The hands' model still has a light, so its absence from the dropped pistol is not for
        // want of one to begin with.
        Assert.NotEmpty(model.GetAllInChildren<Light>(includeInactive: true));
    }
}
