using static Tavrin.Content.GunModels;

namespace Tavrin.Content;

// Special weapons and gadgets. Several share a key with another, so a level changes it where it offers both.
public static partial class Firearms
{
    public static Firearm SpearGun { get; } =
        new()
        {
            Name = "Spear Gun",
            Key = 5,
            Icon = Icons.Bow,
            Shape = GunModels.SpearGun,
            Foregrip = new(0, 0.03f, 0.27f),
            Sight = new(0, 0.125f, 0),
            Muzzle = new(0, Axis, 0.8f),
            Stock = 0.22f,
            Kick = 2,
            Tuning = gun =>
                gun.Fires(Rounds.Spear, every: 0.6f)
                    .Holds(1, reserve: 8, reloadSeconds: 1.2f)
                    .Reports(Sounds.BowShot, heardWithin: 6),
        };

    public static Firearm Dissolver { get; } =
        Sidearm(
            "Dissolver",
            key: 7,
            Icons.Drop,
            GunModels.Dissolver,
            muzzle: new(0, 0.08f, 0.24f),
            gun =>
                gun.Fires(Rounds.DissolvingBolt, every: 0.9f)
                    .Holds(3, reserve: 6, reloadSeconds: 1.8f)
                    .Reports(Sounds.LaserShot, heardWithin: 15)
                    .Flashes(0.4f, Acid)
        );

    public static Firearm MineLayer { get; } =
        LongGun(
            "Mine Layer",
            key: 6,
            Icons.Mine,
            GunModels.MineLayer,
            length: 0.45f,
            gun =>
                gun.Fires(Rounds.Mine(damage: 60), every: 0.5f)
                    .Holds(4, reserve: 8, reloadSeconds: 1.5f)
                    .Reports(Sounds.GrenadeLaunch, heardWithin: 8)
                    .ShowsArc()
        ) with
        {
            Kick = 1.4f,
        };

    /// <summary>The secondary action turns its head between level and upright cuts.</summary>
    public static Firearm Cutter { get; } =
        Sidearm(
            "Cutter",
            key: 9,
            Icons.Bolt,
            GunModels.Cutter,
            muzzle: new(0, 0.08f, 0.27f),
            gun =>
                gun.Fires(Rounds.PlasmaBlade, every: 0.35f)
                    .Holds(10, reserve: 40, reloadSeconds: 1.2f)
                    .Reports(Sounds.PlasmaShot, heardWithin: 18)
                    .Flashes(0.45f, Plasma)
                    .AddCutterHead()
        ) with
        {
            MovingPart = CutterHead,
            Pivot = new(0, 0.08f, 0),
        };

    /// <summary>
    /// Hold fire on a loose object to lift it and build up a charge; release to throw it. A click at nothing does
    /// nothing, and a click on an object lets it fall again as the aim that it raised goes down: the strip says so as
    /// the gun is taken.
    /// </summary>
    public static Firearm GravityGun { get; } =
        LongGun("Gravity Gun", key: 8, Icons.Hand, GunModels.GravityGun, length: 0.55f, Movers.AddGravityGun) with
        {
            MovingPart = GravityClaws,
            Pivot = new(0, Axis, 0),
            Fitting = Movers.FitGravityGun,
            Told = [(Controls.Fire, "Hold to lift what it points at, let go to throw")],
        };

    /// <summary>The gravity gun for everything loose nearby at once.</summary>
    public static Firearm Attractor { get; } =
        LongGun("Attractor", key: 8, Icons.Crate, GunModels.Attractor, length: 0.52f, Movers.AddAttractor) with
        {
            Fitting = Movers.FitAttractor,
        };

    public static Firearm BeamRifle { get; } =
        LongGun(
            "Beam Rifle",
            key: 9,
            Icons.Beam,
            GunModels.BeamRifle,
            length: 0.54f,
            gun => gun.Holds(60, reserve: 180, reloadSeconds: 1.5f).AddLaser()
        );

    public static Firearm Flamethrower { get; } =
        LongGun(
            "Flamethrower",
            key: 4,
            Icons.Flame,
            GunModels.Flamethrower,
            length: 0.57f,
            gun => gun.Holds(60, reserve: 180, reloadSeconds: 1.8f).AddFlame()
        );

    /// <summary>The secondary action switches between healing and draining.</summary>
    public static Firearm HealingSpray { get; } =
        Sidearm(
            "Healing Spray",
            key: 7,
            Icons.Medkit,
            GunModels.HealingSpray,
            muzzle: new(0, 0.075f, 0.21f),
            gun => gun.Holds(100, reserve: 200, reloadSeconds: 1.2f).AddHealer()
        ) with
        {
            Kick = 0,
        };

    /// <summary>Fire switches it; the secondary action brightens it while held.</summary>
    public static Firearm Flashlight { get; } =
        Sidearm(
            "Flashlight",
            key: 8,
            Icons.Eye,
            GunModels.Flashlight,
            muzzle: new(0, 0.085f, 0.17f),
            gun => gun.Holds(60, reserve: 120, reloadSeconds: 1).AddLamp()
        ) with
        {
            Kick = 0,
        };

    /// <summary>Fire takes a photo; the secondary action starts and stops the zoom.</summary>
    public static Firearm Phone { get; } =
        Sidearm("Phone", key: 9, Icons.Camera, GunModels.Phone, muzzle: new(0, 0.115f, 0.04f), Handhelds.AddPhone) with
        {
            Kick = 0,
            Zoom = 1,
            Sight = new(0, 0.115f, 0),
        };

    static Firearm Sidearm(
        string name,
        int key,
        Texture icon,
        Action<MeshBuilder> shape,
        Vec3 muzzle,
        Action<FiringUnitBuilder> tuning
    ) =>
        new()
        {
            Name = name,
            Key = key,
            Icon = icon,
            Shape = shape,
            Sight = new(0, 0.16f, -0.02f),
            Muzzle = muzzle,
            Kick = 1.3f,
            Zoom = 1.2f,
            Tuning = tuning,
        };

    /// <summary>One of the guns on the shared chassis, which has no recoil.</summary>
    static Firearm LongGun(
        string name,
        int key,
        Texture icon,
        Action<MeshBuilder> shape,
        float length,
        Action<FiringUnitBuilder> tuning
    ) =>
        new()
        {
            Name = name,
            Key = key,
            Icon = icon,
            Shape = shape,
            Foregrip = new(0, -0.005f, 0.26f),
            Sight = new(0, 0.19f, 0),
            Muzzle = new(0, Axis, length),
            Stock = 0.22f,
            Kick = 0,
            Zoom = 1.2f,
            Tuning = tuning,
        };
}
