using Tavrin.Progression;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>A row of lanes, one for each special weapon. The pad at the head of a lane puts its weapon in the hero's hands.</summary>
public sealed partial class ArsenalSample : HeroSample
{
    const float LaneWidth = 6.5f;
    const int LaneCount = 15;
    const float PadLine = 4;
    const float WallLine = 22;

    /// <summary>Where the view stands at the start, behind the hero.</summary>
    static readonly Vec3 StartView = new(0, 0, -3);

    public override string Name => "sample-arsenal";
    protected override float Reach => 52;

    /// <summary>Where the pad of a lane is, counting from the left.</summary>
    public static Vec3 Pad(int lane) => new((lane - LaneCount / 2) * LaneWidth, 0, PadLine);

    protected override void Furnish(CharacterRig hero)
    {
        hero.Weapons.weaponsSlotsAmount = LaneCount + 3;
        hero.AddGrenades(20);
        TitleSign(
            $"Arsenal\nStep on a pad for its weapon.{ControlWords.Where($" {Controls.SecondaryAction.Said} is its second function.")}\nHold {Controls.Grenade.Said} to aim a grenade, release to throw."
        );
        Scenery.Wall(new(-50, 0, WallLine), new(50, 0, WallLine), height: 5, thickness: 1);

        ProjectileLanes(hero);
        GadgetLanes(hero);
        ArmourPlate(new(8, 0, -4));
        HeavyCrate(new(-8, 0, -4));
        Supplies(hero, new(0, 0, -12));
        Workbench(hero, new(14, 0, -12));
    }

    /// <summary>Pickups to walk into: a fire to get hurt in, medkits, rounds and three plain guns to swap between.</summary>
    static void Supplies(CharacterRig hero, Vec3 at)
    {
        Scenery.Sign(
            at + new Vec3(0, 0, -2.5f),
            $"Supplies\nWalk into what you need. The medkit on the right waits for {Controls.Use.Said}.{ControlWords.Where($"\n{Controls.DropWeapon.Said} drops a gun; hold it to throw.")}",
            yaw: 180
        );
        Hazards.Fire(at + new Vec3(-9, 0, -2), radius: 0.8f);
        Pickups.Health(at + new Vec3(-4, 0, 0), amount: 25);
        Pickups.Health(at + new Vec3(-2.5f, 0, 0), amount: 50).ByButton();
        Pickups.Ammo(at, Firearms.SniperRifle, 10);
        Pickups.Ammo(at + new Vec3(1.2f, 0, 0), Firearms.GrenadeLauncher, 6);

        Firearm[] plain = [Firearms.Rifle, Firearms.Shotgun, Firearms.Pistol];
        for (int i = 0; i < plain.Length; i++)
        {
            hero.Carry(plain[i] with { Key = LaneCount + 1 + i });
            Pickups.Weapon(at + new Vec3(4 + i * 1.6f, 0, 0), plain[i]);
        }
        LoadShellByShellInFirstPerson(hero.Carry(Firearms.Shotgun));
    }

    /// <summary>In first person (V) the shotgun opens, takes its shells one at a time, and closes.</summary>
    static void LoadShellByShellInFirstPerson(IKWeaponSystem shotgun)
    {
        var animator = shotgun.Object.Add(
            new weaponAnimatorSystem
            {
                mainIKWeaponSystem = shotgun,
                reloadProjectilesOneByOne = true,
                reloadProjectileOpenDuration = 0.3f,
                reloadWithAmmoDuration = 0.45f,
                reloadProjectileCloseDuration = 0.3f,
                shootDuration = 0.5f,
            }
        );
        (shotgun.useWeaponAnimatorFirstPerson, shotgun.mainWeaponAnimatorSystem) = (true, animator);
        var clicks = shotgun.Object.GetOrAdd<AudioSource>();
        animator.eventOnReloadProjectileOneByone.Add(clicks, static c => c.PlayOneShot(Sounds.Click));
        animator.eventOnReloadProjectileClose.Add(clicks, static c => c.PlayOneShot(Sounds.Switch));
    }

    static void ProjectileLanes(CharacterRig hero)
    {
        InARow(Lane(hero, 0, Firearms.SniperRifle, "One shot goes through three."), count: 4);
        Barrels(Lane(hero, 1, Firearms.GrenadeLauncher, "Lands where the arc ends."));
        Barrels(
            Lane(
                hero,
                2,
                Firearms.GrenadeRifle,
                ControlWords.Where(
                    $"{Controls.SecondaryAction.Said} while aiming fires a grenade.",
                    "Fires a bullet; its grenade takes the keys."
                )
            )
        );

        var missiles = Lane(hero, 3, Firearms.HomingMissiles, "Hold fire over targets, then release.");
        foreach (int side in (int[])[-1, 0, 1])
            Target(missiles + new Vec3(side * 4, 0, 15));

        Target(Lane(hero, 4, Firearms.SpearGun, "Pins its victim to the wall.") + Vec3.Forward * 10);
        Crates(Lane(hero, 5, Firearms.Dissolver, "Dissolves whatever is loose."));
        Target(Lane(hero, 6, Firearms.MineLayer, "A mine shocks three times.") + Vec3.Forward * 10);

        var cutter = Lane(
            hero,
            7,
            Firearms.Cutter,
            ControlWords.Where($"{Controls.SecondaryAction.Said} turns the blade.", "Cuts along the blade's plane.")
        );
        TrainingDummy.Build(cutter + new Vec3(-1, 0, 9));
        Breakables.Crate(cutter + new Vec3(1.5f, 0, 8)).Add(new surfaceToSlice { useLimitedNumberOfCuts = true });
    }

    static void GadgetLanes(CharacterRig hero)
    {
        Crates(Lane(hero, 8, Firearms.GravityGun, "Hold fire to lift, release to throw."));
        Crates(Lane(hero, 9, Firearms.Attractor, "Hold fire to gather, release to throw."));
        InARow(Lane(hero, 10, Firearms.BeamRifle, "Burns while fire is held."), count: 1);
        TrainingDummy.Build(Lane(hero, 11, Firearms.Flamethrower, "Reaches seven metres.") + Vec3.Forward * 6);

        var ward = Lane(
            hero,
            12,
            Firearms.HealingSpray,
            $"Heals.{ControlWords.Where($" {Controls.SecondaryAction.Said} switches to draining.")}"
        );
        NpcTemplate.Ally(ward + Vec3.Forward * 6, yaw: 180, name: "Patient").Health.healthAmount = 20;

        var shed = Lane(
            hero,
            13,
            Firearms.Flashlight,
            $"{Controls.Fire.Said} switches it{ControlWords.Where($", {Controls.SecondaryAction.Said} brightens it")}."
        );
        Scenery.Block(shed + Vec3.Forward * 9, new(4, 3, 1), GunShapes.Gunmetal);
        Lane(
            hero,
            14,
            Firearms.Phone,
            $"{Controls.Fire.Said} takes a photo{ControlWords.Where($", {Controls.SecondaryAction.Said} zooms")}{ControlWords.Where($", {Controls.Gallery.Said} shows the gallery")}."
        );
        PayForPhotosWithAStat(hero);
    }

    /// <summary>Gives the hero a weapon and builds its pad and sign. Returns the pad's position.</summary>
    static Vec3 Lane(CharacterRig hero, int lane, Firearm firearm, string hint)
    {
        hero.Arm(firearm with { Key = lane + 1 });
        var pad = Pad(lane);
        StepPad.Build(pad, "", Theme.Accent).Does(_ => hero.Weapons.selectWeaponByName(firearm.Name, true));
        // To the pad's left; on the lanes left of the start, further out, so that the nearest of them stands wholly out of
        // the opening view rather than half in it, under the HUD. The course's title sign stands between the lane straight
        // ahead and the next to its right, so their signs stand well down the lanes, beyond it as seen from the start.
        float side = pad.X switch
        {
            < 0 => -3.2f,
            0 => 1.7f,
            _ => -1.7f,
        };
        float along = pad.X is 0 or LaneWidth ? 8.5f : 1.5f;
        var at = pad + new Vec3(side, 0, along);
        // Those on the lanes beyond, right of the start, face their pads edge-on to the view from the start: faced
        // toward it, a turn of the view right brought them under the mini map.
        var fromStart = at - StartView;
        float yaw = pad.X > LaneWidth ? MathF.Atan2(fromStart.X, fromStart.Z) * 180 / MathF.PI + 90 : 0;
        Scenery.Sign(at, $"{firearm.Name}\n{hint}", yaw);
        return pad;
    }

    static void Target(Vec3 position) => NpcTemplate.Enemy(position, yaw: 180, name: "Target");

    static void InARow(Vec3 pad, int count)
    {
        for (int i = 0; i < count; i++)
            TrainingDummy.Build(pad + new Vec3(0.5f, 0, 9 + i * 2));
    }

    static void Barrels(Vec3 pad)
    {
        Breakables.Barrel(pad + new Vec3(1, 0, 14));
        Breakables.Crate(pad + new Vec3(-1, 0, 13), yaw: 20);
    }

    static void Crates(Vec3 pad)
    {
        for (int i = 0; i < 3; i++)
            Throwables.LooseCrate(pad + new Vec3(i * 1.4f - 1, 0, 6 + i), yaw: i * 25);
    }

    static void ArmourPlate(Vec3 position)
    {
        Scenery.Sign(position + new Vec3(-2.5f, 0, 1), "Armour\nThrows rifle shots back at you.", yaw: 180);
        var plate = Scenery.Block(position, new(2, 2.4f, 0.2f), GunModels.Plasma);
        var zone = plate.AddChild("Armour", Vec3.Up * 1.2f);
        zone.Layer = GameLayers.ArmorSurface;
        var armour = zone.Add(
            new armorSurfaceSystem
            {
                returnProjectilesOnContact = true,
                mainCollider = zone.Add(new BoxCollider { Size = new(2.2f, 2.4f, 0.8f), IsTrigger = true }),
            }
        );
        armour.eventToReturnProjectilesOnContact.Add(
            armour,
            static a => a.throwProjectilesStored(a.Transform.Position + Vec3.Up)
        );
    }

    static void PayForPhotosWithAStat(CharacterRig hero)
    {
        var phone = hero.Carry(Firearms.Phone).weaponSystemManager;
        hero.AddStat("Film", 36);
        var film = phone.Object.Add(
            new weaponAmmoUsingPlayerStat
            {
                mainPlayerStatsSystem = hero.Part<playerStatsSystem>(),
                statToUseName = "Film",
                amountToUsePerShoot = 1,
            }
        );
        phone.weaponSettings.downButtonAction.Add(film, static f => f.useWeaponAmmo());
    }

    static void HeavyCrate(Vec3 position)
    {
        Scenery.Sign(
            position + new Vec3(2.5f, 0, -1),
            $"Heavy crate\n{Controls.Use.Said} takes hold of it; walk to drag it.",
            yaw: 180
        );
        DraggableCrate.Build(position);
    }
}
