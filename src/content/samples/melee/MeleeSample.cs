using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Content;

/// <summary>A yard with a sword, an axe and a bow on the ground, straw men to cut, and walls of stone, wood and steel that ring differently.</summary>
public sealed class MeleeSample : HeroSample
{
    public static readonly Vec3 SwordPlace = new(-1, 0, 2.5f);
    public static readonly Vec3 AxePlace = new(1, 0, 2.5f);
    public static readonly Vec3 BowPlace = new(3, 0, 2.5f);
    public static readonly Vec3 TwinBladesPlace = new(-1.8f, 0, 4.4f);
    public static readonly Vec3 TurretPost = new(-12, 0, 24);
    public static readonly Vec3 CratePlace = new(-2, 0, 4.6f);
    public static readonly Vec3 PuddlePlace = new(3.4f, 0, 4.2f);

    /// <summary>Where clay pots stand, beside the straw men, to be broken.</summary>
    public static readonly Vec3[] Pots = [new(-3.4f, 0, 7.4f), new(3.4f, 0, 7.6f)];
    public static readonly Vec3 StoneWall = new(-6, 0, 6);
    public static readonly Vec3 WoodPost = new(5, 0, 5);
    public static readonly Vec3 SteelPlate = new(-5, 0, 11);
    public static readonly Vec3 SwordsmanPost = new(6, 0, 18);
    public static readonly Vec3 BanditPost = new(-5, 0, 17);

    /// <summary>Unarmed enemies behind the start who only watch: something to throw a blade at, alone or in turn.</summary>
    public static readonly Vec3[] Targets = [new(-4, 0, -9), new(0, 0, -10), new(4, 0, -9)];

    /// <summary>Where the straw men stand, facing the hero.</summary>
    public static readonly Vec3[] Dummies = [new(-2, 0, 7), new(0, 0, 7.5f), new(2, 0, 7)];

    public override string Name => "sample-melee";
    protected override float Reach => 30;

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Pistol).Part<playerStatesManager>().setInitialPlayersModeOnStart(MeleeBuilder.Mode);
        var manager = hero.Part<meleeWeaponsGrabbedManager>();
        (manager.startGameWithShield, manager.shieldNameToStartGame) = (true, MeleeBuilder.ShieldName);
        LayOutWeapons();
        SetUpTargets();
        PostFoes();
    }

    /// <summary>The blades, the bow and a crate on the ground before the hero, each with its sign.</summary>
    static void LayOutWeapons()
    {
        Scenery.Sign(
            new(-4.7f, 0, -0.5f),
            $"Blades\n{Controls.Grab.Said} picks up a blade or the crate. {Controls.Attack.Said} swings, {Controls.HeavyAttack.Said} swings heavy, {Controls.Block.Said} guards. "
                + $"{Controls.DrawMeleeWeapon.Said} puts it away; {Controls.NextWeapon.Said} chooses. {Controls.ChangeMode.Said} changes to fists and to the pistol.",
            yaw: -20
        );
        MeleeWeaponBuilder.Build(MeleeWeapons.Sword, SwordPlace, yaw: 90);
        MeleeWeaponBuilder.Build(MeleeWeapons.Axe, AxePlace, yaw: 90);
        LongBow.Build(BowPlace, yaw: 90);
        Throwables.Crate(CratePlace, yaw: 15);
        Scenery.Sign(
            BowPlace + new Vec3(2.1f, 0, 3.9f),
            $"Bow\nHold {Controls.Aim.Said} to draw; {Controls.Fire.Said} looses once the string is back. A longer pull hits harder and flies flatter.",
            yaw: 20
        );
        MeleeWeaponBuilder.Build(MeleeWeapons.TwinBlades, TwinBladesPlace, yaw: 90);
        Scenery.Sign(
            new(-7, 0, 1.9f),
            $"Twin blades\nBoth cut in every swing. The second light swing and {Controls.HeavyAttack.Said} throw sparks; swing in a jump to dive.",
            yaw: -30
        );
    }

    /// <summary>Straw men and pots to cut and break, and a wall, a post, a puddle and a plate that each answer a blade in their own way.</summary>
    static void SetUpTargets()
    {
        foreach (var place in Dummies)
            TrainingDummy.Build(place).Object.MadeOf(SoundSurface.Wood);
        foreach (var place in Pots)
            Breakables.Pot(place);

        Scenery
            .Wall(StoneWall + Vec3.Back * 2, StoneWall + Vec3.Forward * 2, height: 2.5f)
            .MadeOf(SoundSurface.Concrete);
        Scenery.Block(WoodPost, new(0.4f, 2, 0.4f), Scenery.Palette.Wood).MadeOf(SoundSurface.Wood);
        Puddle(PuddlePlace);
        Scenery.Block(SteelPlate, new(2, 2.2f, 0.15f), GunShapes.Steel).MadeOf(SoundSurface.Metal);
        Scenery.Sign(SteelPlate + new Vec3(2, 0, -0.5f), "Steel\nA blade glances off it in sparks.");
    }

    /// <summary>A swordsman to duel, a bandit to cut, a turret whose missiles a guard sends back, and three watchers to throw at.</summary>
    static void PostFoes()
    {
        Scenery.Sign(
            SwordsmanPost + new Vec3(-3, 0, -4),
            "Swordsman\nHe guards against your swings; strike when he swings.",
            yaw: 20
        );
        Troops.Swordsman(SwordsmanPost, yaw: 200, skill: Skill.Regular with { Sight = 9 }).MakeSliceable();

        Scenery.Sign(
            BanditPost + new Vec3(3.3f, 0, -3),
            $"Cutting stance\n"
                + ControlWords.Where(
                    $"With a blade drawn, {Controls.CuttingMode.Said} takes the stance. {ControlWords.Look} turns the cut; {Controls.Attack.Said} cuts through whatever it crosses.",
                    "The stance takes the keys."
                ),
            yaw: -20
        );
        Troops.Guard(BanditPost, yaw: 160, name: "Bandit").MakeSliceable();

        Scenery.Sign(
            TurretPost + new Vec3(3, 0, -2),
            "Deflection\nRaise the sword's guard as a missile comes: in its first second the guard sends it back.",
            yaw: -40
        );
        Turrets.Build(TurretPost, yaw: 140, weapon: AITurret.weaponType.cannon, sight: 12).missileFireRate = 2.5f;

        Scenery.Sign(
            Targets[0] + new Vec3(-2.5f, 0, 3.5f),
            $"Throwing\n{Controls.ThrowMeleeWeapon.Said} throws the blade, and {Controls.ThrowMeleeWeapon.Said} again calls it back. Hold {Controls.ThrowMeleeWeapon.Said} and sweep the view across these three: the blade visits each in turn.",
            yaw: 160
        );

        // They keep their places.
        for (int i = 0; i < Targets.Length; i++)
            Troops.Guard(Targets[i], name: $"Target {i + 1}").Navigation.navMeshPaused = true;
        Troops.BakeNavigation();
    }

    /// <summary>Rain water lying in a hollow, which an overhead cut landing beside it throws up.</summary>
    static void Puddle(Vec3 place)
    {
        const float Radius = 0.8f;
        var puddle = Scenery.Piece(
            "Puddle",
            place,
            yaw: 0,
            Meshes.Cached(
                "Puddle",
                static shape =>
                    shape.Paint(Color.Hex(0x5E7C8C)).Cylinder(Vec3.Zero, Vec3.Up * 0.012f, Radius, sides: 18)
            ),
            Materials.Lit(Color.White, gloss: 0.9f)
        );
        puddle.Add(new BoxCollider { Center = Vec3.Up * 0.006f, Size = new(Radius * 1.6f, 0.012f, Radius * 1.6f) });
        puddle.MadeOf(SoundSurface.Water).Add<hiddenMeleeSurface>();
    }
}
