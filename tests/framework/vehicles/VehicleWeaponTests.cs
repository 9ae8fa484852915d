/*
 * Drives the armed car's weapons from the hero's seat with real key and mouse input: machine gun,
 * homing missiles, laser and mortar. The gunner fixture builds the stage, puts the hero in the car
 * and offers aiming and weapon choice, and each test owns one and disposes of it. Weapons act over
 * frames, so the tests press or hold a key, let frames pass, and then read the weapon system, the
 * hub's display or the targets. The mortar's launch speed is the exception, as it is asked for
 * directly and tried on a loose ball.
 */
using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Progression;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Tests.Vehicles;

public class VehicleWeaponTests
{
    /// <summary>The hero at the wheel of the armed car, with whatever the case puts before it.</summary>
    sealed class Gunner : IDisposable
    {
        public readonly Play Play;
        public readonly vehicleWeaponSystem Weapons;
        public readonly vehicleHUDManager Hub;

        public Gunner(Vec3 origin, Action<Vec3>? furnish = null)
        {
            // Filled by the stage callback, where the car is built after whatever the case
            // furnishes.
            vehicleWeaponSystem weapons = null!;
            Play = Play.Stage(_ =>
            {
                furnish?.Invoke(origin);
                weapons = ArmedCars.ArmedCar("Armed Car", origin + new Vec3(0, 0.3f, 6), Cars.SkidMarks());
            });
            (Weapons, Hub) = (weapons, weapons.hudManager);
            // The car and the hero are both placed relative to the origin, so a case may run far
            // from the world's centre.
            Play.Teleport(origin + new Vec3(-2.2f, 0, 5.6f), yaw: 90);
            Play.Seconds(0.5f);
            Play.Press(Key.E);
            Play.Seconds(1);
            // Fails here if getting in did not work, before a case can blame the weapon.
            Assert.True(Hub.isBeingDriven && Weapons.weaponsActivate);
        }

        /// <summary>
        /// Read afresh from the weapon system, so it follows a change of weapon; a case that stores
        /// it keeps the weapon it had then.
        /// </summary>
        public vehicleWeaponSystem.vehicleWeapons Current => Weapons.currentWeapon;

        /// <summary>Turns the view with the mouse until its middle is on a target's chest.</summary>
        public void AimAt(health target)
        {
            // Works as a feedback loop: each check casts a ray through the middle of the view, and
            // if it does not end on the target, nudges the mouse and looks again.
            var view = Weapons.mainCameraTransform;
            Play.Until(
                () =>
                {
                    // Hitting the target is not enough: the hit must also lie within 0.15 of the
                    // aiming point's height.
                    if (
                        Physics.Raycast(
                            view.Position,
                            view.Forward,
                            out var hit,
                            layers: Weapons.layer,
                            triggers: false
                        )
                        && applyDamage.getCharacterOrVehicle(hit.Object) == target.Object
                        && MathF.Abs(hit.Point.Y - target.placeToShoot.Position.Y) < 0.15f
                    )
                        return true;

                    // In the view's own axes X is how far right the target lies and Y how far up.
                    // Only the signs are used, so the mouse moves at most one unit on each axis
                    // per check and creeps up on the target.
                    var local = view.DirectionToLocal(target.placeToShoot.Position - view.Position);
                    Play.Devices.MoveMouseBy(new(MathF.Sign(local.X), MathF.Sign(local.Y)));
                    return false;
                },
                seconds: 6
            );
        }

        public void Choose(Key number, string name)
        {
            Play.Press(number);
            Play.Frames(2);
            // The name is checked because a key that chose nothing would leave the former weapon
            // in hand.
            Assert.Equal(name, Weapons.currentWeaponName);
        }

        public void Dispose() => Play.Dispose();
    }

    /// <summary>Projectiles taken so far, new or again from their pool.</summary>
    static int Projectiles(Play play) =>
        Scene
            .FindAll<projectileSystem>(includeInactive: true)
            .Sum(projectile => 1 + TVR_PoolingSystem.LifeOf(projectile.Object));

    /// <summary>
    /// Inactive shells are found as well, then left out by the check on the hierarchy, so one that
    /// is switched off but still exists does not count as lying about.
    /// </summary>
    static int LiveShells() =>
        Scene.FindAll<weaponShellSystem>(includeInactive: true).Count(shell => shell.Object.ActiveInHierarchy);

    [Fact]
    public void Every_muzzle_fires_its_projectiles_for_one_round_the_hud_follows_the_reloads_and_shells_are_kept_few()
    {
        using var gunner = new Gunner(Vec3.Zero);
        var (play, gun, hub) = (gunner.Play, gunner.Current, gunner.Hub);
        Assert.Equal((ArmedCars.MachineGun, 60, 60), (gun.Name, gun.ammoPerClip, gun.clipSize));
        Assert.Equal("60/600", hub.ammoAmountText.Value);

        // Three muzzles with two projectiles each: six projectiles and three rounds a shot.
        gun.projectilesPerShoot = 2;
        // The count takes in projectiles used again from the pool, so the difference is what this
        // shot fired, even if no new object was made.
        int before = Projectiles(play);
        play.Press(Key.Mouse0);
        play.Frames();
        Assert.Equal(before + 6, Projectiles(play));
        // Rounds go by muzzle and not by projectile: 60 - 3 = 57, although six projectiles left.
        Assert.Equal(57, gun.clipSize);
        Assert.Equal("57/600", hub.ammoAmountText.Value);
        Assert.Equal(57, hub.vehicleAmmo.Value);

        // Held, the gun empties its magazine; the next pull reloads it from the reserve, as the HUD shows.
        int most = 0;
        play.Hold(Key.Mouse0);
        play.Until(
            () =>
            {
                // The peak is taken on every check, since the shells lying at the end would not
                // show a moment over the limit.
                most = Math.Max(most, LiveShells());
                return gun.clipSize <= 0;
            },
            seconds: 10
        );
        // The 57 rounds go in 19 shots of three, so the magazine ends on exactly 0.
        Assert.Equal(0, gun.clipSize);
        // Both ends are 15: the firing must reach the limit and must not pass it.
        Assert.InRange(most, 15, 15);
        Assert.True(gunner.Weapons.shells.Count <= 15);
        // The trigger is still held here, and that is what sets off the reload of the empty
        // magazine.
        play.Until(() => gunner.Weapons.reloading, seconds: 1);
        play.Release(Key.Mouse0);
        play.Until(() => !gunner.Weapons.reloading, seconds: 3);
        // The full 60 come out of the reserve: 600 - 60 = 540.
        Assert.Equal((60, 540), (gun.clipSize, gun.remainAmmo));
        Assert.Equal("60/540", hub.ammoAmountText.Value);

        // The shells lie for three seconds after the last shot.
        play.Press(Key.Mouse0);
        // The two waits lie on either side of the three seconds: shells are still there after 2.8
        // and gone after 3.2.
        play.Seconds(2.8f);
        Assert.True(LiveShells() > 0);
        play.Seconds(0.4f);
        Assert.Equal(0, LiveShells());
    }

    [Fact]
    public void The_turret_follows_the_view_within_its_window_and_goes_back_to_rest_on_getting_out()
    {
        using var gunner = new Gunner(Vec3.Zero);
        var (play, weapons) = (gunner.Play, gunner.Weapons);
        var (turret, cradle) = (weapons.baseY.Transform, weapons.baseX.Transform);

        // A turn of the view to the right turns the base; the barrel keeps level with a view that looks down a little.
        for (int i = 0; i < 20; i++)
            play.MoveMouse(25, 0);
        // The base needs time to catch up with the view before its angle is read.
        play.Seconds(1);
        float yaw = turret.LocalEulerAngles.Y;
        // Local angles run from 0 to 360, so a turn to the left would read above 180 and fail.
        Assert.InRange(yaw, 10, 180);
        Assert.True(weapons.aimingCorrectly);
        // The base must have arrived at the angle it was asked for, give or take 2 degrees.
        Assert.Equal(weapons.rotationY, yaw, 2f);

        play.Press(Key.E);
        play.Frames();
        Assert.False(weapons.weaponsActivate);
        play.Seconds(0.34f);
        // Rest is compared as a rotation, so the base must be back at its start and not just near
        // it, a third of a second after getting out.
        Assert.True(turret.LocalRotation == Quat.Identity, $"{turret.LocalEulerAngles}");
        Assert.True(cradle.LocalRotation == Quat.Identity, $"{cradle.LocalEulerAngles}");
    }

    [Theory]
    // Degrees below the car's level, the view's and then the barrel's: followed within its window, else held at its edge.
    [InlineData(10, 10)]
    [InlineData(50, 25)]
    [InlineData(-30, -30)]
    [InlineData(-60, -45)]
    public void The_barrel_follows_the_view_from_25_degrees_down_to_45_up(float view, float barrel)
    {
        using var gunner = new Gunner(Vec3.Zero);
        var (play, weapons) = (gunner.Play, gunner.Weapons);
        // A view that may look farther up and down than the barrel can follow.
        weapons.vehicleCameraManager.currentState.xLimits = new(80, 80);
        // Wrapped to a signed angle, so that looking up reads as -30 and can be compared with the
        // case's value.
        float Pitch(Transform part) => Maths.WrapAngle(part.LocalEulerAngles.X);
        // Steers by the angle still missing until the view is within a degree; the count of turns
        // keeps a view that cannot get there from looping for ever.
        for (int frame = 0; MathF.Abs(Pitch(weapons.weaponLookDirection) - view) > 1; frame++)
        {
            Assert.True(frame < 600, $"the view is at {Pitch(weapons.weaponLookDirection)}");
            // The step is the missing angle, held to 8 either way, so it shrinks as the view comes
            // close.
            play.MoveMouse(0, Math.Clamp(Pitch(weapons.weaponLookDirection) - view, -8, 8));
            // The view takes a frame's move in the next physics step: it is read once the move has landed.
            play.Frames(2);
        }
        play.Seconds(1);
        Assert.Equal(barrel, Pitch(weapons.baseX.Transform), 1.5f);
        // Where the barrel is held at its edge, as with a view of 50 and a barrel of 25, the aim
        // must be reported as not correct.
        Assert.Equal(view == barrel, weapons.aimingCorrectly);
    }

    static void TwoTargets(Vec3 origin)
    {
        // The targets stand ten units apart, so the view has to swing from one to the other and
        // cannot mark both at once.
        foreach (var (x, name) in new[] { (-5f, "Left Target"), (5f, "Right Target") })
            TrainingDummy.Build(origin + new Vec3(x, 0, 30), name: name).Object.Tag = "enemy";
    }

    [Fact]
    public void Held_homing_missiles_mark_two_targets_and_on_release_send_one_missile_to_each()
    {
        using var gunner = new Gunner(Vec3.Zero, TwoTargets);
        var (play, weapons) = (gunner.Play, gunner.Weapons);
        gunner.Choose(Key.Alpha2, ArmedCars.HomingMissiles);
        var left = play.Find<health>("Left Target");
        var right = play.Find<health>("Right Target");
        var screen = play.Hero.Require<playerComponentsManager>().mainPlayerScreenObjectivesSystem;

        // The key stays down through both aims, because letting go is what fires.
        play.Hold(Key.Mouse0);
        play.Frames(2);
        Assert.True(weapons.aimingHomingProjectile);
        gunner.AimAt(left);
        // Waits for the first mark before the view leaves the target, or it might move off before
        // the target is located.
        play.Until(() => weapons.locatedEnemies.Count == 1, seconds: 1);
        gunner.AimAt(right);
        play.Until(() => weapons.locatedEnemies.Count == 2, seconds: 1);
        // Copied, because the weapon system's own list is emptied on release and the marks are
        // checked again after that.
        var marks = weapons.locatedEnemies.ToList();
        // What is marked is the object of the aiming point, not the target's root.
        Assert.Contains(left.placeToShoot.Object, marks);
        Assert.Contains(right.placeToShoot.Object, marks);
        Assert.All(marks, mark => Assert.True(screen.objectAlreadyOnList(mark)));

        int before = Projectiles(play);
        play.Release(Key.Mouse0);
        play.Frames();
        // One missile for each mark, counted in the frame of the release.
        Assert.Equal(before + 2, Projectiles(play));
        Assert.Empty(weapons.locatedEnemies);
        Assert.All(marks, mark => Assert.False(screen.objectAlreadyOnList(mark)));
        Assert.Equal(4, weapons.currentWeapon.clipSize);

        // Each missile goes to its own target.
        play.Until(
            () => left.healthAmount < left.maxHealthAmount && right.healthAmount < right.maxHealthAmount,
            seconds: 6
        );
    }

    [Fact]
    public void The_laser_burns_at_its_rate_ends_where_it_hits_and_reaches_its_full_length_far_from_the_origin()
    {
        // At this distance, about 3,900 units from the centre, a beam end worked out from the
        // world's origin instead of the laser would be far off.
        var far = new Vec3(3000, 0, -2500);
        using var gunner = new Gunner(
            far,
            at =>
            {
                Scenery.Floor(at + new Vec3(0, 0, 10), new(40, 60));
                TrainingDummy.Build(at + new Vec3(0, 0, 22), name: "Target");
            }
        );
        var (play, weapons) = (gunner.Play, gunner.Weapons);
        gunner.Choose(Key.Alpha3, ArmedCars.Laser);
        var laser = play.Find<vehicleLaser>();
        (laser.laserDamage, laser.laserDamageRate) = (0.3f, 0.5f);
        var target = play.Find<health>("Target");
        var line = laser.lRenderer;

        // Aimed at the dummy, a tick at once and one every half second.
        gunner.AimAt(target);
        play.Hold(Key.Mouse0);
        play.Frames(2);
        Assert.True(laser.laserActive && weapons.usingLaser);
        // Two frames in, the first tick has already landed: the damage does not wait for the first
        // half second.
        Assert.Equal(target.maxHealthAmount - 0.3f, target.healthAmount, 0.001f);
        play.Seconds(1.6f);
        // Ticks fall at about 0, 0.5, 1 and 1.5 seconds, four in all, so 4 * 0.3 = 1.2 is gone.
        Assert.Equal(target.maxHealthAmount - 4 * 0.3f, target.healthAmount, 0.001f);
        Assert.Same(target.Object, laser.hit.Object);
        // The line's second point is the drawn end of the beam and must be where the ray hit.
        Assert.True(Vec3.Distance(line.GetPosition(1), laser.hit.Point) < 0.001f);

        // Raised to the sky, it runs its full length from where it starts, along the view.
        for (int i = 0; i < 30; i++)
            play.MoveMouse(0, 30);
        play.Frames(2);
        var (start, end) = (line.GetPosition(0), line.GetPosition(1));
        Assert.True(Vec3.Distance(start, laser.Transform.Position) < 0.001f);
        // With nothing in the way the beam is 1000 long, measured from its own start.
        Assert.Equal(1000, Vec3.Distance(start, end), 0.5f);
        Assert.True(Vec3.Angle(end - start, laser.Transform.Forward) < 0.1f);
        // The sparks belong to a hit, so they must be off when the beam meets nothing.
        Assert.False(laser.hitSparks.Active);

        play.Release(Key.Mouse0);
        play.Frames(2);
        Assert.False(laser.laserActive || weapons.usingLaser);
    }

    [Fact]
    public void The_laser_looking_down_over_the_bonnet_passes_its_own_car_and_burns_what_lies_beyond()
    {
        using var gunner = new Gunner(Vec3.Zero);
        var (play, hub) = (gunner.Play, gunner.Hub);
        gunner.Choose(Key.Alpha3, ArmedCars.Laser);
        var laser = play.Find<vehicleLaser>();
        for (int i = 0; i < 30; i++)
            play.MoveMouse(0, -30);
        // Taken before firing, to show later that the beam did not burn the gunner's own car.
        float health = hub.healthAmount;

        play.Hold(Key.Mouse0);
        play.Seconds(2);
        Assert.True(laser.laserActive);
        // The beam must have met something, or the check that it was not the car would prove
        // nothing.
        Assert.NotNull(laser.hit.Collider);
        Assert.False(
            hub.checkIfDetectSurfaceBelongToVehicle(laser.hit.Collider),
            $"The beam burns {laser.hit.Object.Name}."
        );
        Assert.Equal(health, hub.healthAmount);
        // Also rules out a hit point on the body that the check by collider might miss.
        Assert.True(
            Vec3.Distance(laser.hit.Point, hub.Transform.Position) > 2,
            $"The beam ends at {laser.hit.Point}, on the car."
        );
        play.Release(Key.Mouse0);
    }

    [Fact]
    public void A_lobbed_shell_takes_two_seconds_to_a_point_forty_away_and_lands_on_it()
    {
        using var gunner = new Gunner(Vec3.Zero);
        var (play, weapons) = (gunner.Play, gunner.Weapons);
        gunner.Choose(Key.Alpha4, ArmedCars.Mortar);
        var from = new Vec3(20, 5, 0);
        // 24 across and 32 ahead make 40 along the ground, since 576 + 1024 = 1600; both ends are
        // at the same height.
        var to = from + new Vec3(24, 0, 32);
        // No aiming has run in this case, so the flag is set by hand before the speed is asked
        // for.
        weapons.objectiveFound = true;
        var velocity = weapons.getParableSpeed(from, to, Vec3.Forward);

        var ball = new SceneObject("Ball", localPosition: from);
        var body = ball.Add(new Body { Mass = 1 });
        // A trigger is not pushed by what it touches, so gravity and the launch speed alone shape
        // the flight.
        ball.Add(new SphereCollider { Radius = 0.05f, IsTrigger = true });
        body.Velocity = velocity;
        // Over 40 units in two seconds the level speed must be 20, and the ball must have risen
        // and come back to its first height by then.
        play.Seconds(2);
        Assert.True(Vec3.Distance(to, ball.Transform.Position) < 0.3f, $"{ball.Transform.Position}");
    }
}
