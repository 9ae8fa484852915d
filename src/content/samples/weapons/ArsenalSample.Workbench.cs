using Tavrin.Weapons;

namespace Tavrin.Content;

// The bench that turns the plain pistol into a long one, with the tools that build weapons from a new model.
public sealed partial class ArsenalSample
{
    const string LongPistolName = "Long Pistol";

    /// <summary>Where the shots leave the longer barrel, ahead of the pistol's own muzzle, in metres.</summary>
    const float BarrelLength = 0.15f;

    /// <summary>The rebuilt pistol, by the name that its pickup goes by.</summary>
    static readonly Firearm LongPistol = Firearms.Pistol with { Name = LongPistolName };

    static void Silencer(MeshBuilder gun) =>
        gun.Paint(GunShapes.Black)
            .Tube(0.186f, 0.186f + BarrelLength, Firearms.Pistol.Muzzle.Y, 0.017f)
            .Bore(0.186f + BarrelLength, Firearms.Pistol.Muzzle.Y, 0.007f);

    /// <summary>
    /// Stepping on the pad builds a second pistol into one with a silencer, which takes the place of the plain pistol
    /// and is handed over. A plain pistol in hand is left on the bench.
    /// </summary>
    static void Workbench(CharacterRig hero, Vec3 at)
    {
        Scenery.Sign(
            at + new Vec3(-2.2f, 0, 2),
            "Workbench\nStep on the pad for a pistol rebuilt\nwith a silencer, held a little closer."
        );
        var arms = hero.Weapons;
        arms.weaponPocketList =
        [
            new() { weaponOnPocketList = [new() { weaponList = [hero.Carry(Firearms.Pistol).Object] }] },
        ];
        var builder = Rebuilds(hero, hero.Carry(Firearms.Pistol with { Name = "Pistol Blank", Key = LaneCount + 4 }));
        StepPad
            .Build(at, "", Theme.Accent)
            .Does(_ =>
            {
                if (arms.getIKWeaponSystem(LongPistolName) == null)
                {
                    builder.buildWeapon();

                    // Dropped, it lies as it now looks, silencer and all.
                    builder.mainIKWeaponSystem.weaponPrefabModel = Pickups.WeaponTemplate(
                        LongPistol,
                        builder.weaponMeshParent
                    );
                }
                arms.pickWeapon(LongPistolName);
                arms.selectWeaponByName(LongPistolName, true);
            });
    }

    /// <summary>Readies the pistol to be rebuilt: a silencer for its barrel, a muzzle further out, and aim poses drawn in.</summary>
    static weaponBuilder Rebuilds(CharacterRig hero, IKWeaponSystem pistol)
    {
        var unit = pistol.weaponSystemManager;
        var model = unit.Transform.Find("Mesh")!;
        var silencer = Template.Shared(
            "Silencer",
            part => part.AddMesh(Meshes.Cached("pistol silencer", Silencer), Materials.Glossy)
        );
        var muzzle = unit.weaponSettings.projectilePosition[0];
        var poses = AimPresets(pistol);
        return pistol.Object.Add(
            new weaponBuilder
            {
                mainPlayerWeaponsManager = hero.Weapons,
                mainIKWeaponSystem = pistol,
                mainPlayerWeaponSystem = unit,
                weaponMeshParent = model.Object,
                weaponName = LongPistolName,
                previousWeaponName = Firearms.Pistol.Name,
                weaponPartInfoList =
                [
                    new()
                    {
                        Name = "Barrel",
                        weaponMeshParent = model,
                        newWeaponMesh = silencer,
                    },
                ],
                weaponSettingsInfoList =
                [
                    Setting(
                        "Muzzle",
                        BarrelLength,
                        muzzle,
                        static (m, length) => m.LocalPosition += Vec3.Forward * length
                    ),
                    Setting("Aim Poses", poses, static p => p.pasteTransformValuesToBuffer()),
                ],
            }
        );
    }

    /// <summary>The pistol's aim poses, stored as they are and then drawn in towards the body for the longer gun.</summary>
    static weaponTransformInfoSystem AimPresets(IKWeaponSystem pistol)
    {
        const float DrawnIn = 0.06f;

        var presets = pistol.Object.Add(
            new weaponTransformInfoSystem
            {
                weaponID = 1,
                mainWeaponTransformData = new weaponTransformData(),
                weaponsTransformInfoList =
                [
                    new()
                    {
                        Name = "Aim",
                        objectTransformInfoList =
                        [
                            pistol.thirdPersonWeaponInfo.aimPosition,
                            pistol.firstPersonWeaponInfo.aimPosition,
                        ],
                    },
                ],
            }
        );
        presets.copyTransformValuesToBuffer();
        foreach (var pose in presets.mainWeaponTransformData.objectsTransformInfoList[0].objectTransformInfoList)
            pose.objectPosition += Vec3.Back * DrawnIn;
        return presets;
    }

    static weaponBuilder.settingsInfo Setting<T>(string name, float value, T target, Action<T, float> apply)
        where T : class
    {
        var setting = new weaponBuilder.settingsInfo
        {
            Name = name,
            useFloatValue = true,
            floatValue = value,
        };
        setting.eventToSetFloatValue.Add(target, apply);
        return setting;
    }

    static weaponBuilder.settingsInfo Setting<T>(string name, T target, Action<T> apply)
        where T : class
    {
        var setting = new weaponBuilder.settingsInfo
        {
            Name = name,
            useBoolState = true,
            boolState = true,
        };
        setting.eventToSetBoolState.Add(target, apply);
        return setting;
    }
}
