/*
 * Checks how ammunition and weapons on the ground pass to the hero or to an enemy, and how weapons
 * leave the hero by exchange, by the drop key and by death. Each test stages its scene, waits
 * until the hero is ready, then walks or presses keys and looks up pickups by object name, such as
 * "Rifle Pickup". WalkUntil and PocketStage hold the steps that several tests share. Waiting for
 * readiness comes before each action that needs the weapon in hand. A separate class plays the
 * same exchange from an enemy's side.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Inventory;

public class WeaponPickupTests
{
    static int Reserve(Play play, string weapon) =>
        play.Arms.getIKWeaponSystem(weapon).weaponSystemManager.weaponSettings.remainAmmo;

    /// <summary>Walks the hero straight ahead until a condition holds.</summary>
    static void WalkUntil(Play play, Func<bool> condition, float seconds = 4)
    {
        play.Hold(Key.W);
        play.Until(condition, seconds);
        // Letting go as soon as the wait ends keeps the hero from walking on through the checks
        // that follow.
        play.Release(Key.W);
    }

    [Fact]
    public void Ammunition_is_taken_by_touch_and_by_button()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle);
            // One box lies straight ahead for the touch and the other to the left for the button,
            // so that walking ahead reaches only the first.
            Pickups.Ammo(new(0, 0, 3), Firearms.Rifle, 30);
            Pickups.Ammo(new(-3, 0, 0), Firearms.Rifle, 25).ByButton();
        });
        play.UntilReady();

        WalkUntil(play, () => Reserve(play, "Rifle") == 120);
        // Both boxes carry the same name, so the one found is told apart by its place: X below -1
        // can only be the box at -3, which means the one ahead is gone.
        play.Until(() => Scene.FindObject("Rifle Ammo") is { } left && left.Transform.Position.X < -1);
        Assert.True(play.Shows("Ammo Rifle x 30"));

        // A yaw of -90 faces the hero along negative X, 0.8 short of the box at -3.
        play.Teleport(new(-2.2f, 0, 0), yaw: -90);
        // Standing this close changes nothing by itself; the 25 rounds arrive only after E, giving
        // 145.
        Assert.Equal(120, Reserve(play, "Rifle"));
        play.Press(Key.E);
        play.Frames(2);
        Assert.Equal(145, Reserve(play, "Rifle"));
        Assert.Null(Scene.FindObject("Rifle Ammo"));
    }

    [Fact]
    public void A_weapon_pickup_gives_the_weapon_by_touch_or_by_button()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Pistol);
            // Carrying a weapon does not yet make it available, as the check on the sniper rifle
            // below shows; the pickup is what unlocks it.
            hero.Carry(Firearms.Shotgun with { Key = 3 });
            hero.Carry(Firearms.SniperRifle with { Key = 4 });
            Pickups.Weapon(new(0, 0, 3), Firearms.Shotgun);
            Pickups.Weapon(new(-3, 0, 0), Firearms.SniperRifle).ByButton();
        });
        play.UntilReady();

        WalkUntil(play, () => play.Arms.checkIfWeaponIsAvailable("Shotgun"));
        play.Until(() => Scene.FindObject("Shotgun Pickup") == null);
        Assert.True(play.Shows("Shotgun Picked"));

        play.Teleport(new(-2.2f, 0, 0), yaw: -90);
        play.UntilReady();
        Assert.False(play.Arms.checkIfWeaponIsAvailable("Sniper Rifle"));
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(play.Arms.checkIfWeaponIsAvailable("Sniper Rifle"));
    }

    /// <summary>The hero holds the shotgun; the rifle shares its place and lies ahead.</summary>
    static Play PocketStage(bool shotgunDroppable = true)
    {
        // The play is returned undisposed, so the calling test owns it and holds it in a using
        // declaration.
        var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Shotgun);
            var rifle = hero.Carry(Firearms.Rifle);
            var shotgun = hero.Carry(Firearms.Shotgun);
            shotgun.canBeDropped = shotgunDroppable;
            // Listing both weapons in the same pocket entry makes them rivals for one place, so
            // taking the rifle has to displace the shotgun.
            hero.Weapons.weaponPocketList =
            [
                new() { weaponOnPocketList = [new() { weaponList = [shotgun.Object, rifle.Object] }] },
            ];
            Pickups.Weapon(new(0, 0, 3), Firearms.Rifle);
        });
        play.UntilReady();
        return play;
    }

    [Fact]
    public void Picking_a_weapon_drops_the_one_in_its_place_as_a_pickup_that_can_be_taken_again()
    {
        using var play = PocketStage();
        WalkUntil(play, () => play.Arms.checkIfWeaponIsAvailable("Rifle"));
        Assert.False(play.Arms.checkIfWeaponIsAvailable("Shotgun"));
        var dropped = play.Find("Shotgun Pickup");
        // The shotgun must nearly come to rest first, since its position decides where the hero is
        // put next.
        play.Until(() => dropped.Require<Body>().Velocity.Length < 0.05f);

        // Subtracting the height and two units of Z puts the hero on the ground behind the pickup:
        // one lying at (1, 0.2, 5) gives (1, 0, 3). Walking ahead then leads straight into it.
        play.Teleport(dropped.Transform.Position - new Vec3(0, dropped.Transform.Position.Y, 2));
        play.UntilReady();
        WalkUntil(play, () => play.Arms.checkIfWeaponIsAvailable("Shotgun"));
        Assert.False(play.Arms.checkIfWeaponIsAvailable("Rifle"));
        Assert.NotNull(play.Find("Rifle Pickup"));
    }

    [Fact]
    public void A_weapon_that_may_not_be_dropped_keeps_the_other_on_the_ground()
    {
        using var play = PocketStage(shotgunDroppable: false);
        var rifle = play.Find("Rifle Pickup");
        var message = play.Arms.weaponsMessageWindow;
        WalkUntil(play, () => message.Active);
        // The wait returns the seconds that passed, which measures how long the message stayed up.
        float shown = play.Until(() => !message.Active);

        Assert.Equal(play.Arms.weaponMessageDuration, shown, 0.05f);
        Assert.NotNull(rifle);
        // A refused pickup must not even be marked as touched, the state in which a taken one
        // starts its flight.
        Assert.False(rifle.Require<pickUpObject>().touched);
        Assert.True(play.Arms.checkIfWeaponIsAvailable("Shotgun"));
        Assert.False(play.Arms.checkIfWeaponIsAvailable("Rifle"));
    }

    [Fact]
    public void A_tap_drops_gently_and_a_long_hold_throws_at_most_the_full_force_and_hurts()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle, Firearms.Pistol);
            TrainingDummy.Build(new(0, 0, 2.5f));
        });
        play.UntilReady();
        var arms = play.Arms;

        // A tenth of a second counts as a tap, and the dropped weapon gets no launchedObjects
        // component, unlike the one thrown after a long hold.
        play.Press(Key.Backspace, 0.1f);
        play.Frames(2);
        var gentle = play.Find("Rifle Pickup").Require<Body>();
        Assert.Null(gentle.Get<launchedObjects>());
        // A force acting for one step changes speed by force times step length divided by mass;
        // the tolerance of 0.2 leaves room for what the frames after the drop add or take away.
        Assert.Equal(arms.dropWeaponForceThirdPerson * Time.StepLength / gentle.Mass, gentle.Velocity.Z, 0.2f);

        // The rifle is gone, so this waits for the pistol to be ready before it is thrown.
        play.UntilReady();
        var dummy = play.Find<TrainingDummy>().Health;
        play.Hold(Key.Backspace);
        play.Seconds(1.5f);
        // The force is read while the key is still down, and equality after 1.5 seconds shows that
        // it stops growing at the maximum.
        Assert.Equal(arms.maxDropForce, arms.currentDropForce);
        play.Release(Key.Backspace);
        play.Frames(2);
        var thrown = play.Find("Pistol Pickup");
        Assert.NotNull(thrown.Get<launchedObjects>());
        // The dummy stands 2.5 ahead in the line of the throw, and any loss of health proves the
        // hit.
        play.Until(() => dummy.healthAmount < dummy.maxHealthAmount, seconds: 1);
    }

    [Fact]
    public void Dying_leaves_one_pickup_for_each_weapon_owned_that_passes_through_the_body_and_lies_clear_of_it()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle, Firearms.Pistol, Firearms.Shotgun);
            hero.Weapons.dropAllWeaponsWhenDie = true;
        });
        play.UntilReady();
        play.Hero.Get<health>()!.killByButton();
        play.Seconds(1.5f);

        var pickups = Scene.FindAll<weaponPickup>();
        // Sorting the names makes the check independent of the order in which the scene lists
        // them, and comparing the whole list rules out a missing or doubled pickup.
        Assert.Equal(["Pistol", "Rifle", "Shotgun"], pickups.Select(p => p.weaponName).Order());
        var limbs = play.Hero.Get<ragdollActivator>()!.getBodyColliderList();
        Assert.All(
            pickups,
            pickup => Assert.All(limbs, limb => Assert.True(Physics.IgnoresCollision(pickup.Get<Collider>()!, limb)))
        );

        // Overlap is judged only once the bodies sleep. Because collisions with the limbs are
        // ignored, physics would not push a pickup out of the body, so lying clear has to come
        // from the way it was dropped.
        play.Until(() => pickups.TrueForAll(p => p.Get<Body>()!.IsSleeping), seconds: 5);
        Assert.All(
            pickups,
            pickup =>
                Assert.All(
                    limbs,
                    limb =>
                        Assert.False(Physics.Penetration(pickup.Get<Collider>()!, limb, out _, out _), limb.Object.Name)
                )
        );
    }
}

/// <summary>
/// Follows an enemy that has lost its gun from the search for a pickup to the first hit on the
/// hero.
/// </summary>
public class ArmingTests
{
    [Fact]
    public void A_disarmed_enemy_fetches_a_weapon_pickup_and_fires_it()
    {
        CharacterRig guard = null!;
        using var play = Play.Scene(() =>
        {
            Scenery.Ground(40);
            Troops.BakeNavigation();
            HeroTemplate.Build(new(0, 0, -12));
            // The guard faces the hero, 16 units away, while the rifle lies off to the side and
            // behind it, so fetching it needs a real detour.
            guard = Troops.Guard(new(0, 0, 4), yaw: 180, gun: Firearms.Rifle);
            guard.Part<AIFireWeaponsSystemBrain>().searchWeaponsPickupsOnLevelIfNoWeaponsAvailable = true;
            Pickups.Weapon(new(6, 0, 6), Firearms.Rifle);
            Managers.Build();
        });
        play.Seconds(0.5f);
        guard.Weapons.unequipWeapon("Rifle", false);
        // The brain is told to look at its weapons again after the rifle is taken away; the check
        // below confirms that none is left before the search is awaited.
        guard.Part<AIFireWeaponsSystemBrain>().updateWeaponsAvailableState();
        Assert.False(guard.Weapons.checkIfWeaponsAvailable());

        play.Until(() => guard.Weapons.checkIfWeaponIsAvailable("Rifle"), seconds: 15);
        // Being within 2 units of the pickup's place shows that the guard walked there for the
        // rifle.
        Assert.InRange(Vec3.Distance(guard.Body.Transform.Position, new(6, 0, 6)), 0, 2);
        Assert.Null(Scene.FindObject("Rifle Pickup"));
        var hero = play.Hero.Get<health>()!;
        // The hero's loss of health is the evidence that the fetched rifle is really fired.
        play.Until(() => hero.healthAmount < hero.maxHealthAmount, seconds: 15);
    }
}
