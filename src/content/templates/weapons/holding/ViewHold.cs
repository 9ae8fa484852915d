/*
 * Sets up how a firearm looks from its holder's own eyes. Place is the entry: it tunes aiming and
 * movement, then has PlacePoses turn stances into marker transforms for the two-handed hold and
 * for each hand alone, and finishes with the sway and, given a figure, the arms. The stances start
 * from Carried and Aimed, which are worked out from the firearm's measurements, so a gun of
 * another size needs no numbers of its own. The weapon must already have its built unit and
 * first-person info, because the fields read them on construction.
 */
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>A firearm's first-person poses, arms and sway. Places are metres from the eye.</summary>
sealed class ViewHold(Firearm firearm, IKWeaponSystem weapon)
{
    readonly IKWeaponInfo info = weapon.firstPersonWeaponInfo;
    readonly SceneObject mesh = weapon.weaponSystemManager.weaponSettings.weaponMesh;
    /// <summary>
    /// Added on construction, so a second instance for the same weapon would add a second set of
    /// markers.
    /// </summary>
    readonly SceneObject marks = weapon.Object.AddChild("First Person");

    /// <summary>
    /// Taking off the sight's height puts the sight, not the grip, at a fixed drop below the eye:
    /// with Sight.Y at 0.12 a long gun's origin sits at -0.23 and its sight at -0.11.
    /// </summary>
    Stance Carried =>
        firearm.IsLong
            ? new(0.19f, -0.11f - firearm.Sight.Y, 0.42f, 0, -3)
            : new(0.16f, -0.09f - firearm.Sight.Y, 0.46f, 0, -4);

    /// <summary>The sight just under the line of the eye.</summary>
    Stance Aimed => new(new Vec3(0, -0.012f, firearm.IsLong ? 0.21f : 0.42f) - firearm.Sight);

    public void Place(Figure? figure)
    {
        weapon.canAimInFirstPerson = true;
        weapon.aimFovValue = CameraStates.FieldOfView / firearm.Zoom;
        weapon.aimFovSpeed = 160;
        weapon.useLowerRotationSpeedAimed = true;
        // Turning slows in step with the narrower view: a zoom of 2 halves the field of view and
        // gives 1.6 here. Zoom divides both, so it must not be zero.
        weapon.verticalRotationSpeedAimedInFirstPerson = weapon.horizontalRotationSpeedAimedInFirstPerson =
            3.2f / firearm.Zoom;

        info.drawWeaponMovementSpeed = 1.2f;
        info.aimMovementSpeed = 7;
        (info.checkSurfaceCollision, info.collisionMovementSpeed) = (true, 6);
        (info.useRunPosition, info.runMovementSpeed, info.hideCursorOnRun) = (true, 5, true);
        (info.useNewFovOnRun, info.newFovOnRun, info.changeFovSpeed) = (true, CameraStates.FieldOfView + 8, 50);
        (info.useJumpPositions, info.delayAtJumpEnd) = (true, 0.03f);
        (info.jumpStartMovementSpeed, info.jumpEndtMovementSpeed, info.resetJumpMovementSped) = (4, 12, 6);
        info.useCrouchPosition = true;
        // Both names share one marker, so moving it moves both poses.
        info.sightPosition = info.aimPosition = Aimed.Mark(marks, "Aim");
        // A kick of 1 throws the aimed gun 15 mm back and 2.5 mm up, and tips the muzzle up 0.6
        // degrees.
        info.sightRecoilPosition = info.aimRecoilPosition = Aimed
            .Kicked(0.015f * firearm.Kick, 0.6f * firearm.Kick)
            .Mark(marks, "Aim Recoil");

        PlacePoses(info, BodySide.Right, Carried);
        // Held in one hand, the gun sits 5 cm further out. Both calls pass right-side numbers, and
        // PlacePoses mirrors them for the left.
        PlacePoses(info.Side(true), BodySide.Right, Carried + new Stance(0.05f, 0, 0));
        PlacePoses(info.Side(false), BodySide.Left, Carried + new Stance(0.05f, 0, 0));
        TuneSway();
        if (figure != null)
            AddArms(figure);
    }

    void PlacePoses(WeaponPoses poses, BodySide side, Stance carried)
    {
        var crouched = carried + new Stance(-0.03f, 0, -0.02f, 0, 0, 14);
        // The shove grows with the root of the kick but the turn grows in proportion: from a kick
        // of 1 to 4 a sidearm goes from 3 to 6 cm and from 6 to 24 degrees.
        float metres = 0.03f * MathF.Sqrt(firearm.Kick),
            degrees = (firearm.IsLong ? 2 : 6) * firearm.Kick;

        poses.walkPosition = Mark(carried, "Walk");
        poses.walkRecoilPosition = Mark(carried.Kicked(metres, degrees), "Walk Recoil");
        poses.crouchPosition = Mark(crouched, "Crouch");
        poses.crouchRecoilPosition = Mark(crouched.Kicked(metres, degrees), "Crouch Recoil");
        poses.keepPosition = Shifted(new(0.05f, -0.36f, -0.15f, 45), "Holster");
        poses.runPosition = Shifted(new(-0.03f, -0.03f, -0.03f, 8, -8, 8), "Run");
        poses.jumpStartPosition = Shifted(new(0, 0.015f, 0, -4), "Jump");
        poses.jumpEndPosition = Shifted(new(0, -0.03f, 0, 4), "Landing");
        poses.lowerWeaponPosition = Shifted(new(0, -0.05f, -0.04f, 25, -12), "Lowered");
        poses.surfaceCollisionPosition = Shifted(new(0, -0.03f, -0.08f, -22, -40), "Blocked");
        // Measured from the eye rather than from the carried stance, so it stays put whatever the
        // gun's size.
        poses.surfaceCollisionRayPosition = Mark(new(0.08f, -0.08f, 0), "Surface Ray");
        poses.meleeAttackPosition = Shifted(new(-0.14f, 0.08f, 0.16f, -8, -62, 55), "Strike");
        poses.editAttachmentPosition = Mark(new(0.14f, -0.14f, 0.55f, -4, -70), "Edit");

        var tilted = carried + new Stance(-0.04f, -0.02f, -0.03f, -26, -24, -28);
        poses.useReloadMovement = true;
        // Taken from the weapon's own reload time, so that the movement lasts as long as the
        // reload.
        poses.reloadDuration = weapon.weaponSystemManager.weaponSettings.reloadTimeFirstPerson;
        // The gun tips over, dips 5 cm, rises a little past the tilted stance and returns. The
        // carried stance closes the list twice, so the last stretch begins and ends at rest.
        poses.reloadSpline = Spline(
            carried,
            tilted,
            tilted + new Stance(0, -0.05f, 0, 10),
            tilted + new Stance(0, 0.02f, 0),
            carried,
            carried
        );

        // Place runs PlacePoses three times, so several markers under the same parent share a
        // name; reach them through the poses, not by name.
        Transform Mark(Stance stance, string name) => stance.On(side).Mark(marks, name);
        Transform Shifted(Stance shift, string name) => Mark(carried + shift, name);

        BezierSpline Spline(params Stance[] way)
        {
            var spline = marks
                .AddChild("Reload")
                .Add(BezierSpline.Through([.. way.Select(stance => stance.On(side).Position)]));
            // The first stance gives no turn: six points make five turns, one for the end of each
            // stretch.
            spline.lookDirectionList = [.. way.Skip(1).Select(stance => stance.On(side).Mark(spline, "Turn"))];
            return spline;
        }
    }

    void TuneSway()
    {
        weapon.firstPersonSwayInfo = Sway(stride: 4.5f, bob: 0.008f);
        weapon.runFirstPersonSwayInfo = Sway(stride: 7, bob: 0.03f);
        weapon.useWeaponIdle = true;
        weapon.idleSpeed = new(0.9f, 1.7f, 0);
        weapon.idlePositionAmount = new(0.002f, 0.004f, 0);
        weapon.idleRotationAmount = new(0.5f, 0.3f, 0);
    }

    /// <summary>
    /// Up and down runs at twice the sideways speed and 0.8 of its size: a stride of 4.5 and a bob
    /// of 0.008 give speeds of 4.5 and 9, and amounts of 0.008 and 0.0064.
    /// </summary>
    static weaponSwayInfo Sway(float stride, float bob) =>
        new()
        {
            useSway = true,
            usePositionSway = true,
            useRotationSway = true,
            useBobPosition = true,
            useBobRotation = true,
            minMouseAmountForSway = 0.05f,
            swayPositionSmooth = 9,
            swayRotationSmooth = 9,
            swayRotationVertical = 5,
            swayRotationHorizontal = -8,
            bobPositionSpeed = new(stride, stride * 2, 0),
            bobPositionAmount = new(bob, bob * 0.8f, 0),
            bobRotationVertical = 1,
            bobRotationHorizontal = -4,
            swayPositionPercentageAiming = 0.2f,
            swayRotationPercentageAiming = 0.2f,
            bobPositionPercentageAiming = 0.6f,
        };

    void AddArms(Figure figure)
    {
        // Hung on the weapon's mesh, so the arms follow the gun through its poses.
        var arms = weapon.firstPersonArms = mesh.AddChild("Arms");
        Arm(arms, BodySide.Right, Stance.Wrist(BodySide.Right), toElbow: new(0.3f, -0.45f, -0.8f));
        info.leftHandMesh = Arm(arms, BodySide.Left, firearm.SupportingHand, toElbow: new(-0.5f, -0.55f, -0.65f));
        arms.Active = false;

        // One-handed holds need arms of their own: in the pair above the left wrist is at the
        // supporting place, while alone it closes on the grip.
        foreach (var side in (BodySide[])[BodySide.Right, BodySide.Left])
        {
            var alone = info.Side(side == BodySide.Right).firstPersonHandMesh = mesh.AddChild($"{side} Arm");
            // The side's number serves as the sign of x, which puts the elbow on the outer side of
            // either arm.
            Arm(alone, side, Stance.Wrist(side), new(0.3f * (int)side, -0.45f, -0.8f));
            alone.Active = false;
            mesh.LeftOffPickups(alone);
        }
        mesh.LeftOffPickups(arms);

        SceneObject Arm(SceneObject parent, BodySide side, Stance wrist, Vec3 toElbow)
        {
            var arm = parent.AddChild($"{side} Forearm");
            arm.AddMesh(FirstPersonArm.Of(figure, side, wrist, toElbow));
            return arm;
        }
    }
}
