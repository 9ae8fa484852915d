using Tavrin.Abilities;
using Tavrin.SceneTools;
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>
/// The hero's abilities, each at a station round the start: a wall to hook and pull to, a gantry to swing from over a
/// pit, hook targets and crates to haul in, a ledge to teleport up to, lanes to dash along and a room without air.
/// </summary>
public sealed class AbilitiesSample : HeroSample
{
    public override string Name => "sample-abilities";

    /// <summary>Where the wall to pull to stands, and its face toward the start.</summary>
    public static readonly Vec3 PullWall = new(-16, 0, 24);

    /// <summary>The platforms either side of the pit, and the beam above it, all on x = 0.</summary>
    public const float PlatformHeight = 6,
        NearPlatformZ = 16,
        FarPlatformZ = 34,
        BeamZ = 25,
        BeamHeight = 14;

    /// <summary>The side wall along the pit.</summary>
    public const float PitWallX = 5;

    public static readonly Vec3 TargetsStand = new(16, 0, 10);
    public static readonly Vec3 LeftTarget = new(12.5f, 5, 22);
    public static readonly Vec3 RightTarget = new(19.5f, 5, 22);
    public static readonly Vec3 HiddenTarget = new(16, 2.2f, 21.5f);
    public static readonly Vec3 CrateAt = new(21, 0, 15);
    public static readonly Vec3 Ledge = new(-16, 0, -16);
    public const float LedgeHeight = 7;
    public static readonly Vec3 Lanes = new(0, 0, -18);
    public static readonly Vec3 AirlessRoom = new(17, 0, -17);
    public static readonly Vec3 AirCanister = AirlessRoom + new Vec3(3, 0, 0);
    public static readonly Vec3 StealthCanister = new(-5, 0, 5);

    protected override float Reach => 42;

    protected override void Furnish(CharacterRig hero)
    {
        Floor(new(0, 0.02f, 4), new(56, 76)).SoundsLike(SoundSurface.Concrete);
        hero.Offer(AbilitiesBuilder.Teleport);
        hero.Offer(AbilitiesBuilder.Hook);
        var dash = hero.Part<dashSystem>();
        dash.dashInfoList[0].useDoubleTapToDashOnThirdPersonEnabled = true;
        TitleSign(
            $"Abilities\nHold {Controls.AbilityWheel.Said} for the wheel; {Controls.UseAbility.Said} uses the one chosen.\n"
                + ControlWords.Where($"{Controls.AbilityEditor.Said} chooses what the wheel shows.\n")
                + $"{Controls.Hook.Said} throws the hook{ControlWords.Where($", {Controls.Dash.Said} dashes")}."
        );

        AddLockedAbilities(hero);
        BuildPullWall();
        BuildSwing(hero.Part<grapplingHookSystem>(), hero.Body);
        BuildTargets();
        BuildLedge();
        BuildLanes();
        BuildAirlessRoom(hero.Part<oxygenSystem>(), hero.Body);
    }

    /// <summary>
    /// Three more kinds of ability that the hero has but not yet on: they stay off the wheel until enabled. A canister
    /// by the start unlocks the stealth.
    /// </summary>
    static void AddLockedAbilities(CharacterRig hero)
    {
        Pickups.Ability(StealthCanister, "Stealth");
        Sign(StealthCanister + new Vec3(-2.3f, 0, 0.6f), "Stealth\nLocked until you take\nthis canister", 60);
        var manager = hero.Part<playerAbilitiesSystem>();
        var holder = manager.abilityInfoList[0].Object.Transform.Parent!.Object;
        abilityInfo[] locked =
        [
            holder.AddChild("Stealth").Add(new playerStealthSystem { Name = "Stealth" }),
            holder
                .AddChild("Gravity")
                .Add(new playerGravitySystem { Name = "Gravity", mainGravitySystem = hero.Gravity }),
            holder.AddChild("Spare").Add(new templateAbilitySystem { Name = "Spare" }),
        ];
        foreach (var ability in locked)
        {
            (ability.mainPlayerAbilitiesSystem, ability.abilityCanBeShownOnWheelSelection) = (manager, false);
            (ability.useInputOnPressDown, ability.abilityTexture) = (true, Icons.Lock);
            manager.abilityInfoList.Add(ability);
        }
    }

    void BuildPullWall()
    {
        Block(PullWall, new(8, 10, 1), Palette.Stone.Shade(0.85f));
        Block(PullWall + new Vec3(0, 10, -0.5f), new(8.4f, 0.3f, 1.6f), Palette.Trim);
        Sign(
            new(-14, 0, 8),
            $"Pull\nAim at the wall and press {Controls.Hook.Said}:\nthe rope hauls you in. {Controls.Hook.Said} again lets go.",
            -15
        );
    }

    /// <summary>Two platforms with a pit between, a beam above the pit and a wall along one side.</summary>
    void BuildSwing(grapplingHookSystem hook, SceneObject body)
    {
        Block(new(0, 0, NearPlatformZ), new(6, PlatformHeight, 6), Palette.Stone);
        Block(new(0, 0, FarPlatformZ), new(6, PlatformHeight, 6), Palette.Stone);
        Stairs(new(0, 0, NearPlatformZ - 7.5f), new(3, PlatformHeight, 9));
        Stairs(new(0, 0, FarPlatformZ + 7.5f), new(3, PlatformHeight, 9), yaw: 180);
        foreach (float x in (float[])[-4.5f, 4.5f])
            Block(new(x, 0, BeamZ), new(0.8f, BeamHeight, 0.8f), Palette.Trim);
        Block(new(0, BeamHeight, BeamZ), new(10, 0.8f, 1.2f), Palette.Wood);
        Wall(new(PitWallX, 0, NearPlatformZ + 3), new(PitWallX, 0, FarPlatformZ - 3), 8, Palette.Stone.Shade(0.75f));
        Floor(new(0, 0.03f, BeamZ), new(6, 14), Palette.Stone.Shade(0.5f));
        Sign(
            new(-3.2f, PlatformHeight, NearPlatformZ),
            $"Swing\nHook the beam from here and ride it across.\n{Controls.Jump.Said} jumps off, {Controls.Hook.Said} lets go.",
            60
        );

        // Over the platforms and the pit the hook swings; elsewhere it pulls.
        var watch = BodyZone("Swing Zone", new(0, 0, (NearPlatformZ + FarPlatformZ) / 2), new(9, 16, 27), body);
        watch.onTriggerEnterEvent.Add(hook, static h => h.setUseSwingForcesActiveState(true));
        watch.onTriggerExitEvent.Add(hook, static h => h.setUseSwingForcesActiveState(false));
    }

    /// <summary>Two targets in the open, one behind a wall, and crates that the hook hauls in.</summary>
    void BuildTargets()
    {
        HookTargets.Post(LeftTarget);
        HookTargets.Post(RightTarget);
        HookTargets.Post(HiddenTarget);
        Block(new(16, 0, 19.5f), new(4, 4, 0.6f), Palette.Stone.Shade(0.8f));
        foreach (float x in (float[])[-1.6f, 0, 1.6f])
            Haulable(Crate(CrateAt + new Vec3(x, 0, 0), 0.9f, 10 * x));
        Sign(
            TargetsStand + new Vec3(-1.5f, 0, -1.5f),
            "Targets\nWalk up: the hook aims at the ringed one.\nHook a crate and it flies to you.",
            10
        );
    }

    static void Haulable(SceneObject crate)
    {
        var body = crate.Add(new Body { Mass = 15 });
        crate.Add(
            new objectToAttractWithGrapplingHook
            {
                mainRigidbody = body,
                useReducedVelocityOnDisableAttract = true,
                maxReducedSpeed = 1.5f,
                reducedSpeedDuration = 0.6f,
                newSpeedAfterReducedDurationMultiplier = 0.2f,
            }
        );
    }

    void BuildLedge()
    {
        Block(Ledge, new(6, LedgeHeight, 6), Palette.Stone.Shade(0.9f));
        Block(Ledge + new Vec3(0, LedgeHeight, 0), new(6.3f, 0.25f, 6.3f), Palette.Trim);
        Sign(
            Ledge + new Vec3(4.5f, 0, 5),
            $"Teleport\nChoose it on the wheel, hold {Controls.UseAbility.Said},\naim at the top and let go.",
            -140
        );
    }

    void BuildLanes()
    {
        foreach (float x in (float[])[-3, 3])
            Track(1.6f, Palette.Trim.Shade(1.3f), Lanes + new Vec3(x, 0, -8), Lanes + new Vec3(x, 0, 8));
        Sign(
            Lanes + new Vec3(-6, 0, 8),
            $"Dash\n"
                + ControlWords.Where(
                    $"{Controls.Dash.Said} lunges ahead. Aim, then tap a way\ntwice or dash while moving: that way.",
                    "A dash takes the keys."
                ),
            -160
        );
    }

    /// <summary>A room with a doorway, airless inside: the oxygen gauge runs down there.</summary>
    void BuildAirlessRoom(oxygenSystem oxygen, SceneObject body)
    {
        var (x, z) = (AirlessRoom.X, AirlessRoom.Z);
        Wall(new(x - 5, 0, z + 5), new(x + 5, 0, z + 5), 4);
        Wall(new(x - 5, 0, z - 5), new(x + 5, 0, z - 5), 4);
        Wall(new(x + 5, 0, z - 5), new(x + 5, 0, z + 5), 4);
        Wall(new(x - 5, 0, z + 5), new(x - 5, 0, z + 1.2f), 4);
        Wall(new(x - 5, 0, z - 1.2f), new(x - 5, 0, z - 5), 4);
        Block(new(x, 4, z), new(10.5f, 0.3f, 10.5f), Palette.Stone.Shade(0.6f));
        Sign(
            new(x - 7, 0, z + 3),
            "No air\nStep inside and watch the oxygen.\nA canister at the back gives some.",
            -90
        );
        Pickups.Oxygen(AirCanister, 40);

        var watch = BodyZone("Airless Room", AirlessRoom, new(9, 4, 9), body);
        watch.onTriggerEnterEvent.Add(oxygen, static o => o.activateOxygenState(AbilitiesBuilder.Airless));
        watch.onTriggerExitEvent.Add(oxygen, static o => o.disableOxygenState(AbilitiesBuilder.Airless));
    }

    /// <summary>An unseen box standing on <paramref name="foot"/> that tells when the hero's body enters and leaves.</summary>
    static checkCollisionType BodyZone(string name, Vec3 foot, Vec3 size, SceneObject body)
    {
        var zone = new SceneObject(name, null, foot) { Layer = GameLayers.Sensors };
        zone.Add(
            new BoxCollider
            {
                Center = Vec3.Up * size.Y / 2,
                Size = size,
                IsTrigger = true,
            }
        );
        return zone.Add(
            new checkCollisionType
            {
                onTriggerEnter = true,
                onTriggerExit = true,
                useEvents = true,
                objectToCollide = body,
            }
        );
    }
}
