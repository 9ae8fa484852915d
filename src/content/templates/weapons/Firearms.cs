/*
 * Sets up each gun once, as a static property holding an immutable Firearm, and gathers them in a
 * list. A gun's Tuning is only stored here: it runs anew each time Firearm.Build passes it a
 * FiringUnitBuilder, so every built gun gets its own firing unit while the record is shared.
 * Static initialisers run from top to bottom, so a gun made from another with "with" must stand
 * below it: SecondPistol copies Pistol, and GrenadeRifle copies Rifle and appends to its Tuning.
 * Moved above its source, such a gun would read null and the type would fail to initialise.
 */
namespace Tavrin.Content;

/// <summary>The catalogue of guns, ready to hand to a character or to lay on a pickup. These are the conventional ones.</summary>
public static partial class Firearms
{
    /// <summary>
    /// Without a Foregrip it is held in one hand, and with Stock left at 0.05 its Length is 0.05 +
    /// 0.19 = 0.24. Pivot is unset, so the slide must be modelled in the gun's own space.
    /// SecondPistol takes over everything but the name, so a change here alters both, and they
    /// share key 1.
    /// </summary>
    public static Firearm Pistol { get; } =
        new()
        {
            Name = "Pistol",
            Key = 1,
            Icon = Icons.Pistol,
            Shape = GunModels.Pistol,
            MovingPart = GunModels.PistolSlide,
            Sight = new(0, 0.104f, -0.025f),
            Muzzle = new(0, 0.076f, 0.19f),
            Kick = 1.3f,
            Zoom = 1.2f,
            Tuning = gun =>
                gun.Fires(Rounds.Bullet(damage: 22), every: 0.16f)
                    .Holds(12, reserve: 72, reloadSeconds: 1)
                    .Scatters(aimed: 0.25f, unaimed: 1)
                    .Reports(Sounds.PistolShot, heardWithin: 20)
                    .Flashes(0.3f)
                    .Cycles(travel: 0.04f, seconds: 0.03f)
                    .Ejects(Munitions.BrassCase, port: new(0.025f, 0.09f, 0.06f))
                    .Drops(GunModels.PistolMagazine, well: new(0, -0.08f, -0.02f)),
        };

    /// <summary>The twin of <see cref="Pistol"/>, for the other hand.</summary>
    public static Firearm SecondPistol { get; } = Pistol with { Name = "Second Pistol" };

    /// <summary>
    /// Kick stays at the default of 1, the measure that the other guns' recoil is a multiple of.
    /// GrenadeRifle inherits the key, the measurements and the Fitting, and its Tuning runs this
    /// one first and then mounts the launcher, so changes to damage, magazine or spread reach that
    /// gun too.
    /// </summary>
    public static Firearm Rifle { get; } =
        new()
        {
            Name = "Rifle",
            Key = 2,
            Icon = Icons.Rifle,
            Shape = GunModels.Rifle,
            Foregrip = new(0, 0.045f, 0.26f),
            Sight = new(0, 0.147f, 0),
            Muzzle = new(0, 0.082f, 0.585f),
            Stock = 0.24f,
            Zoom = 1.5f,
            Fitting = RifleKit.AddTo,
            Tuning = gun =>
                gun.Fires(Rounds.Bullet(damage: 12), every: 0.1f, automatic: true)
                    .Holds(30, reserve: 90, reloadSeconds: 1.4f)
                    .Scatters(aimed: 0.45f, unaimed: 1.4f)
                    .Reports(Sounds.RifleShot, heardWithin: 25)
                    .Flashes(0.42f)
                    .Ejects(Munitions.BrassCase, port: new(0.035f, 0.09f, 0.095f))
                    .Drops(GunModels.RifleMagazine, well: new(0, -0.08f, 0.134f)),
        };

    /// <summary>
    /// One pull sends 8 pellets of 11, so 88 if all of them hit. The wide spread even when aimed,
    /// 2.4 against the rifle's 0.45, thins that out with distance. The pump's 0.24 has to fit
    /// within the 0.7 between shots.
    /// </summary>
    public static Firearm Shotgun { get; } =
        new()
        {
            Name = "Shotgun",
            Key = 3,
            Icon = Icons.Shotgun,
            Shape = GunModels.Shotgun,
            MovingPart = GunModels.ShotgunPump,
            Foregrip = new(0, 0.025f, 0.29f),
            Sight = new(0, 0.126f, 0.01f),
            Muzzle = new(0, 0.09f, 0.625f),
            Stock = 0.245f,
            Kick = 2.6f,
            Zoom = 1.15f,
            Tuning = gun =>
                gun.Fires(Rounds.Bullet(damage: 11, push: 0.8f), every: 0.7f, pellets: 8)
                    .Holds(6, reserve: 24, reloadSeconds: 1.6f)
                    .Scatters(aimed: 2.4f, unaimed: 3.2f)
                    .Reports(Sounds.ShotgunShot, heardWithin: 28)
                    .Flashes(0.65f)
                    .Cycles(travel: 0.07f, seconds: 0.24f, Sounds.Cock)
                    .Ejects(Munitions.ShotgunHull, port: new(0.04f, 0.085f, 0.1f)),
        };

    /// <summary>
    /// With one rocket loaded, the reload of 1.3 sets the pace and not the 0.8 between shots, which
    /// would count only if it held more. It shares key 4, and so a pocket, with the flamethrower.
    /// </summary>
    public static Firearm Launcher { get; } =
        new()
        {
            Name = "Launcher",
            Key = 4,
            Icon = Icons.Launcher,
            Shape = GunModels.Launcher,
            Foregrip = new(0, -0.005f, 0.255f),
            Sight = new(0, 0.215f, 0.02f),
            Muzzle = new(0, 0.115f, 0.62f),
            Stock = 0.3f,
            Kick = 3,
            Tuning = gun =>
                gun.Fires(Rounds.Rocket(damage: 110, radius: 4), every: 0.8f)
                    .Holds(1, reserve: 8, reloadSeconds: 1.3f)
                    .Reports(Sounds.RocketLaunch, heardWithin: 30)
                    .Flashes(0.9f),
        };

    /// <summary>
    /// The round starts as an ordinary bullet, and But then sets two of its fields together: it may
    /// break through objects, with the number of impacts at 3. Aimed shots have no spread at all,
    /// while unaimed ones stray more than the rifle's, 2 against 1.4.
    /// </summary>
    public static Firearm SniperRifle { get; } =
        new()
        {
            Name = "Sniper Rifle",
            Key = 5,
            Icon = Icons.Sniper,
            Shape = GunModels.SniperRifle,
            Foregrip = new(0, 0.035f, 0.27f),
            Sight = new(0, 0.152f, -0.06f),
            Muzzle = new(0, 0.094f, 0.825f),
            Stock = 0.245f,
            Kick = 2.8f,
            Zoom = 3,
            Tuning = gun =>
                gun.Fires(
                        Rounds
                            .Bullet(damage: 100, push: 6)
                            .But(s => (s.breakThroughObjects, s.numberOfImpacts) = (true, 3)),
                        every: 1
                    )
                    .Holds(5, reserve: 20, reloadSeconds: 1.8f)
                    .Scatters(aimed: 0, unaimed: 2)
                    .Reports(Sounds.SniperShot, heardWithin: 35)
                    .Flashes(0.6f)
                    .Ejects(Munitions.BrassCase, port: new(0.035f, 0.1f, 0.08f))
                    .Scoped(),
        };

    /// <summary>
    /// No Scatters call is made, so the tuning sets no spread, and ShowsArc goes with a round that
    /// is lobbed. It shares key 6 with the mine layer.
    /// </summary>
    public static Firearm GrenadeLauncher { get; } =
        new()
        {
            Name = "Grenade Launcher",
            Key = 6,
            Icon = Icons.Grenade,
            Shape = GunModels.GrenadeLauncher,
            Foregrip = new(0, 0.01f, 0.3f),
            Sight = new(0, 0.166f, 0.09f),
            Muzzle = new(0, 0.098f, 0.47f),
            Stock = 0.235f,
            Kick = 2,
            Zoom = 1.15f,
            Tuning = gun =>
                gun.Fires(Rounds.Grenade(damage: 100, fuse: 1), every: 0.6f)
                    .Holds(6, reserve: 12, reloadSeconds: 1.8f)
                    .Reports(Sounds.GrenadeLaunch, heardWithin: 15)
                    .Flashes(0.4f)
                    .ShowsArc(),
        };

    /// <summary>Hold fire and sweep over enemies to lock up to three; release to launch.</summary>
    public static Firearm HomingMissiles { get; } =
        new()
        {
            Name = "Homing Missiles",
            Key = 7,
            Icon = Icons.Launcher,
            Shape = GunModels.MissilePod,
            Foregrip = new(0, -0.005f, 0.245f),
            Sight = new(0, 0.218f, 0),
            Muzzle = GunModels.MissileTubes[0],
            Stock = 0.22f,
            Kick = 2.2f,
            Fitting = LockMarkers.AddTo,
            Tuning = gun =>
                gun.Fires(Rounds.Missile(damage: 60), every: 0.6f)
                    .Holds(3, reserve: 18, reloadSeconds: 1.5f)
                    .Reports(Sounds.RocketLaunch, heardWithin: 30)
                    .Flashes(0.5f)
                    .Settings.projectilePosition.AddRange(
                        GunModels.MissileTubes[1..].Select(mouth => gun.Model.AddChild("Muzzle", mouth).Transform)
                    ),
        };

    /// <summary>A rifle whose secondary action fires the grenade launcher under its barrel.</summary>
    public static Firearm GrenadeRifle { get; } =
        Rifle with
        {
            Name = "Grenade Rifle",
            Tuning = Rifle.Tuning + (gun => gun.MountLauncher()),
        };

    /// <summary>
    /// Built afresh on each read, though the guns in it are the same instances, so keep the result
    /// rather than read it in a loop. Being computed and not initialised matters: the order in
    /// which initialisers run across the declarations of a partial class is undefined, and a list
    /// filled at that time could hold nulls. A new gun must be added here by hand. Several entries
    /// share a key, such as 7 for the homing missiles, dissolver and healing spray, so Key does not
    /// identify a gun.
    /// </summary>
    public static IReadOnlyList<Firearm> All =>
        [
            Pistol,
            SecondPistol,
            Rifle,
            Shotgun,
            Launcher,
            SniperRifle,
            GrenadeLauncher,
            HomingMissiles,
            GrenadeRifle,
            SpearGun,
            Dissolver,
            MineLayer,
            Cutter,
            GravityGun,
            Attractor,
            BeamRifle,
            Flamethrower,
            HealingSpray,
            Flashlight,
            Phone,
        ];
}
