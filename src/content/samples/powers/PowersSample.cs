/*
 * Sets up the hero's powers and a yard of targets to use them on. Furnish does the work in order:
 * the floor, the powers and their starting mode, the pickups that grant the nano blade or restore
 * energy, and then one Build method for each station. The stations hang on the fixed points at the
 * top, so moving a yard moves what is placed from it. AddAbilityStations runs last and takes the
 * powers component made here, because the shield and the spells work through it.
 */
using Tavrin.Abilities;
using Tavrin.Health;
using Tavrin.Vehicles;
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>
/// The hero's powers, each at a station round the start: crates of two weights, a vehicle stand-in and a dummy to
/// push, a pair of dummies to slow and brainwash, a knot of them for the black hole, a wall for the join and the
/// gravity power, and a caster who fires back.
/// </summary>
public sealed partial class PowersSample : HeroSample
{
    public override string Name => "sample-powers";

    public static readonly Vec3 PushYard = new(-12, 0, 10);
    /// <summary>
    /// Static fields are set in the order they are written, so PushYard has to stand above the
    /// points that add to it. Written below them, it would still be zero when they are worked out.
    /// </summary>
    public static readonly Vec3 LightCrateAt = PushYard + new Vec3(-1.2f, 0, 3);
    public static readonly Vec3 HeavyCrateAt = PushYard + new Vec3(1.2f, 0, 3);
    public static readonly Vec3 VehicleAt = PushYard + new Vec3(-4, 0, 3.5f);
    public static readonly Vec3 PushDummyAt = PushYard + new Vec3(4, 0, 3);
    public static readonly Vec3 SlowYard = new(12, 0, 10);
    public static readonly Vec3 HoleYard = new(0, 0, 28);
    public static readonly Vec3 JoinWall = new(-22, 0, -10);
    public static readonly Vec3 CasterAt = new(22, 0, 32);

    /// <summary>
    /// Fifty to one, so that a push on the two crates side by side shows what weight does.
    /// </summary>
    public const float LightCrate = 1,
        HeavyCrate = 50;

    protected override float Reach => 46;

    /// <summary>All the powers, the last two kept off the wheel until the arranging screen puts them on.</summary>
    public static readonly Power[] Handed =
    [
        Power.Bolt,
        Power.Slow,
        Power.Push,
        Power.BlackHole,
        Power.Brainwash,
        Power.Join,
        Power.Gravity,
        Power.NanoBlade,
        Power.Homing,
        Power.Burst,
        Power.Swap,
        Power.Reach,
        Power.Weightless,
    ];

    public static readonly Vec3 SwitchAt = new(-22, 0, 6);
    public static readonly Vec3 PickupAt = new(6, 0, -6);
    public static readonly Vec3 EnergyAt = new(-5, 0, -6);

    protected override void Furnish(CharacterRig hero)
    {
        Troops.BakeNavigation();
        Floor(new(0, 0.02f, 8), new(64, 84)).SoundsLike(SoundSurface.Concrete);
        var powers = hero.AddPowers(Handed);
        hero.Part<Tavrin.Characters.playerStatesManager>().setInitialPlayersModeOnStart(PowersBuilder.Mode);
        // The first eight powers keep their number keys, which the signs quote, as in Push (3);
        // Homing and those after it get none. The slice is a new list of the same power objects,
        // so the change reaches the real ones. It throws if fewer than eight powers were handed
        // out.
        foreach (var power in powers.shootsettings.powersList[8..])
            power.numberKey = -1;

        // The nano blade waits in a canister by the start.
        powers.shootsettings.powersList.Find(p => p.Name == Power.NanoBlade.Name)!.powerEnabled = false;
        // The blade is among the powers from the start but switched off, and this component holds
        // the events that switch it on and off again. The new entry is the first in its list,
        // which is why it is reached by index 0.
        var general = hero.Body.Add(new powersAndAbilitiesSystem());
        general.powerInfoList.Add(new() { Name = Power.NanoBlade.Name });
        // The name written out here must equal Power.NanoBlade.Name, which the entry and the
        // canister use.
        general.powerInfoList[0].eventToEnable.Add(powers, static p => p.enableRegularPowerListElement("Nano Blade"));
        general.powerInfoList[0].eventToDisable.Add(powers, static p => p.disableRegularPowerListElement("Nano Blade"));
        Pickups.Power(PickupAt, Power.NanoBlade.Name);
        Sign(PickupAt + new Vec3(2, 0, 1), "Nano Blade\nWalk over the canister to gain it.", -40);
        Pickups.Energy(EnergyAt, 40);
        Pickups.Energy(EnergyAt + new Vec3(-1.5f, 0, 0), 40);
        Sign(EnergyAt + new Vec3(-0.7f, 0, 1.6f), "Energy\nEach power spends it.\nThese cells give it back.", 40);
        // A flask keeps in the bag for when the energy runs low.
        Pickups.Stored(EnergyAt + new Vec3(1.5f, 0, 0), InventoryCatalogue.EnergyFlask, 2);
        Sign(
            EnergyAt + new Vec3(2.2f, 0, 1.6f),
            "Energy flasks\nThey go in the bag:\nuse one there when you run low.",
            -20
        );
        // The first line suits every kind of control. OnTouch then chooses between a sentence
        // about keys and one about gestures, so an added control needs words in both.
        TitleSign(
            $"Powers\nYou start with them; {Controls.ChangeMode.Said} changes mode. {Controls.FirePower.Said} fires, {Controls.AimPower.Said} aims.\n"
                + ControlWords.OnTouch(
                    $"{Controls.PreviousPower.Said} and {Controls.NextPower.Said} choose; hold {Controls.PowersWheel.Said} for the wheel; {Controls.PowersEditor.Said} arranges it.",
                    "On the power's plate a swipe chooses, a finger held opens the wheel, and a double tap arranges it."
                )
        );

        BuildPushYard();
        BuildSlowYard();
        BuildHoleYard();
        BuildJoinWall();
        BuildCaster();
        // The abilities need the finished powers component, so this comes after AddPowers; the
        // shield and the three spells are built on it.
        AddAbilityStations(hero, powers);
    }

    void BuildPushYard()
    {
        Track(2, Palette.Trim, PushYard + new Vec3(-6, 0, 0), PushYard + new Vec3(6, 0, 0));
        Throwables.LooseCrate(LightCrateAt, size: 0.6f, weight: LightCrate).Name = "Light Crate";
        Throwables.LooseCrate(HeavyCrateAt, size: 0.9f, weight: HeavyCrate).Name = "Heavy Crate";
        VehicleStandIn(VehicleAt);
        Troops.Guard(PushDummyAt, 180, name: "Push Dummy").Slowable();
        Sign(
            PushYard + new Vec3(0, 0, -2.5f),
            "Push (3)\nStand on the line and push:\ncrates, the cart and the dummy all go.",
            218
        );
    }

    /// <summary>A cart of three parts that takes damage as a vehicle does: a push moves it once, at a fifth.</summary>
    SceneObject VehicleStandIn(Vec3 at)
    {
        // The lift of 0.6 m keeps the lowest box, the axle, off the ground: 0.6 - 0.4 - 0.15
        // leaves 5 cm beneath it.
        var cart = new SceneObject("Cart", localPosition: at + Vec3.Up * 0.6f) { Tag = "vehicle" };
        var body = cart.Add(new Body { Mass = 80 });
        var hub = cart.Add(
            new vehicleHUDManager
            {
                vehicleName = "Cart",
                healthAmount = 400,
                maxHealthAmount = 400,
                mainRigidbody = body,
                vehicleRadius = 1.2f,
            }
        );
        foreach (
            var (name, centre, size) in new[]
            {
                ("Bed", new Vec3(0, 0, 0), new Vec3(1.4f, 0.5f, 2.2f)),
                ("Cab", new Vec3(0, 0.55f, 0.7f), new Vec3(1.2f, 0.6f, 0.7f)),
                ("Axle", new Vec3(0, -0.4f, 0), new Vec3(1.6f, 0.3f, 0.3f)),
            }
        )
        {
            // Each part has its own collider and damage receiver, but all three name the same cart
            // and hub. One push can therefore touch the cart three times, and whoever handles it
            // must count them as one vehicle.
            var part = cart.AddChild(name, centre);
            part.Add(new BoxCollider { Size = size });
            part.Add(new vehicleDamageReceiver { vehicle = cart, hudManager = hub });
            // A block is placed by its base and a collider by its centre, hence the half height
            // taken off: the bed's base comes to 0.6 - 0.25 = 0.35 m. The block's own collider
            // goes at once, so that it cannot press against the cart's.
            Block(at + Vec3.Up * 0.6f + centre - Vec3.Up * size.Y / 2, size, Palette.Trim.Shade(1.2f))
                .Require<Collider>()
                .DestroyNow();
        }
        return cart;
    }

    void BuildSlowYard()
    {
        // The two dummies are 3 m apart and both can be slowed, so when just one turns blue it is
        // because it alone was hit.
        Troops.Guard(SlowYard + new Vec3(-1.5f, 0, 3), 180, name: "Slow Dummy").Slowable();
        Troops.Guard(SlowYard + new Vec3(1.5f, 0, 3), 180, name: "Neighbour Dummy").Slowable();
        Troops.Guard(SlowYard + new Vec3(0, 0, 8), 180, Firearms.Pistol, Skill.Recruit, "Yard Guard").Slowable();
        Sign(
            // Beyond the dummies, right of them, where from the start it stands too far to read as a turn of the view
            // right takes it under the mini map, as it did before the yard.
            SlowYard + new Vec3(4, 0, 5),
            "Slow (2) and Brainwash (5)\nSlow one dummy: it goes blue, its neighbour does not.\nBrainwash the guard: it follows you.",
            180
        );
    }

    void BuildHoleYard()
    {
        // The three stand within about 4 m of each other, close enough to be caught together, with
        // a light crate out on either side.
        foreach (var (x, z) in ((float, float)[])[(-2, 2), (2, 2.5f), (0, 5)])
            Troops.Guard(HoleYard + new Vec3(x, 0, z), 180, name: "Hole Dummy");
        foreach (float x in (float[])[-4, 4])
            Throwables.LooseCrate(HoleYard + new Vec3(x, 0, 4), size: 0.6f, weight: 5);
        Sign(
            HoleYard + new Vec3(0, 0, -3),
            "Black Hole (4)\nFire it into the knot: it stops,\ngathers, holds and throws them.",
            180
        );
    }

    void BuildJoinWall()
    {
        // The wall is 6 m beyond the row of crates, which leaves them a clear flight when they are
        // joined to it or gravity tips that way.
        Block(JoinWall + new Vec3(0, 0, 6), new(10, 6, 0.8f), Palette.Stone.Shade(0.85f));
        foreach (float x in (float[])[-2.5f, 0, 2.5f])
            Throwables.LooseCrate(JoinWall + new Vec3(x, 0, 0), size: 0.6f, weight: 8);
        var lamp = Block(SwitchAt, new(0.3f, 1.1f, 0.3f), Theme.Danger);
        lamp.Name = "Far Switch";
        var prompt = lamp.AddPrompt("Switch", reach: 1.5f);
        // The switch goes on the prompt's object and not on the lamp, so that using the prompt is
        // what works it.
        prompt.Object.Add(new Tavrin.Devices.simpleSwitch { useSingleSwitch = false, buttonUsesAnimation = false });
        Sign(
            SwitchAt + new Vec3(2, 0, -1.5f),
            "Reach and Swap\nOn the arranging screen: Reach works\nthis switch from afar, Swap trades places.",
            -100
        );
        Sign(
            JoinWall + new Vec3(4.5f, 0, -2),
            "Join (6) and Gravity (7)\nJoin a crate, then the wall: it flies there.\nGravity at the wall tips the crates to it.",
            -120
        );
    }

    void BuildCaster()
    {
        // The with expression makes a changed copy, so the recruit skill used by other troops
        // keeps its own damage.
        var caster = Troops.Caster(CasterAt, 200, Skill.Recruit with { DamagePerSecond = 6 }, "Caster");
        caster.AddShockwave();
        Sign(
            CasterAt + new Vec3(-4, 0, -6),
            "Caster\nIt fires bolts back, and throws you off\nwhen you come close.",
            150
        );
    }
}
