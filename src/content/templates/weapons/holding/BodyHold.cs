using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// A firearm's third-person poses and hands. Places are metres from the point between the feet of a person at rest, and
/// are carried along by the chest; only holsters are given from the bone that they hang on.
/// </summary>
sealed class BodyHold(Firearm firearm, IKWeaponSystem weapon, int slot)
{
    /// <summary>The aimed weapon pitches about the shoulders.</summary>
    static readonly Vec3 Shoulders = new(0, 1.42f, 0);

    readonly IKWeaponInfo info = weapon.thirdPersonWeaponInfo;
    readonly SceneObject mesh = weapon.weaponSystemManager.weaponSettings.weaponMesh;
    readonly SceneObject marks = weapon.Object.AddChild("Third Person");

    /// <summary>The stock in the shoulder, or the arms stretched, with the sight a little under the eye.</summary>
    Stance Aimed =>
        firearm.IsLong
            ? new(
                0.14f,
                1.54f - Maths.Clamp(firearm.Sight.Y, 0.1f, 0.18f),
                Maths.Clamp(firearm.Stock - 0.04f, 0.2f, 0.3f)
            )
            : new(0.1f, 1.47f, 0.53f);

    Stance Carried => CarriedBy(firearm.IsLong);

    /// <summary>Low and ahead, the barrel along the way the body faces, where the other hand can reach under it.</summary>
    internal static Stance CarriedBy(bool isLong) =>
        isLong ? new(0.04f, 1.12f, 0.09f, 18, 0, 10) : new(0.07f, 1.12f, 0.34f, 36, 0);

    /// <summary>Slung muzzle down across the back, or at the hip.</summary>
    Stance Holstered =>
        firearm.IsLong
            ? new(0.13f - 0.13f * (slot % 2), 0.06f + 0.05f * (slot % 2), -0.19f - 0.04f * (slot % 2), 66, -90)
            : new(0.2f, -0.02f, -0.03f, 84);

    Stance HalfDrawn => firearm.IsLong ? new(0.36f, 1.16f, 0.06f, 55, -10) : new(0.25f, 1.12f, 0.1f, 60);

    public void Place()
    {
        var unit = weapon.weaponSystemManager;
        (unit.useHumanBodyBonesEnum, unit.weaponParentBone) = (true, firearm.IsLong ? HumanBone.Chest : HumanBone.Hips);
        weapon.hideWeaponIfKeptInThirdPerson = slot >= (firearm.IsLong ? 2 : 1);
        weapon.extraRotation = firearm.IsLong ? 36 : 10;
        (weapon.headLookWhenAiming, weapon.headLookSpeed) = (true, 6);

        info.drawWeaponMovementSpeed = 3;
        info.aimMovementSpeed = 8;
        (info.drawWeaponActionName, info.keepWeaponActionName) = (FirearmClips.Draw, FirearmClips.Keep);
        info.delayToPlaceWeaponOnHandOnDrawAnimation = info.delayToPlaceWeaponOnKeepAnimation =
            FirearmClips.HandAtHolster;
        info.checkSurfaceCollision = true;
        info.collisionMovementSpeed = 7;
        (info.useRunPosition, info.runMovementSpeed) = (true, 5);
        info.runPosition = (Carried + (firearm.IsLong ? new(0, 0.02f, -0.02f, -34, 0) : new(0.02f, 0.1f, 0, -14))).Mark(
            marks,
            "Run"
        );
        info.meleeAttackRaycastPosition = new Stance(
            Vec3.Up * 1.25f,
            Quat.Euler(FirearmClips.ChestAtImpact).Inverse.EulerAngles
        ).Mark(marks, "Strike Ray");
        info.editAttachmentPosition = new Stance(0.12f, 1.3f, 0.36f, -6, -78).Mark(marks, "Edit");
        info.attachmentCameraPosition = new Stance(0, 1.42f, 1.25f, 4, 180).Mark(marks, "Edit Camera");

        PlacePoses(info, BodySide.Right, Carried, Aimed);
        info.handsInfo =
        [
            Hand(BodySide.Right, Stance.Wrist(BodySide.Right), draws: true),
            Hand(BodySide.Left, firearm.SupportingHand, draws: false),
        ];
        info.leftHandMesh = info.handsInfo[1].position.Object;
        AddRotationPoint();

        info.canBeUsedAsDualWeapon = !firearm.IsLong;
        PlaceSide(BodySide.Right);
        PlaceSide(BodySide.Left);
    }

    void PlacePoses(WeaponPoses poses, BodySide side, Stance carried, Stance aimed)
    {
        poses.walkPosition = Mark(carried, "Walk");
        poses.aimPosition = Mark(aimed, "Aim");
        poses.aimRecoilPosition = Mark(
            aimed.Kicked(0.035f * MathF.Sqrt(firearm.Kick), (firearm.IsLong ? 2.5f : 9) * firearm.Kick),
            "Aim Recoil"
        );
        poses.surfaceCollisionPosition = Mark(new(aimed.Position.X + 0.02f, 1.28f, 0.24f, -68, -25), "Blocked");
        poses.surfaceCollisionRayPosition = Mark(new(0.1f, 1.45f, 0.15f), "Surface Ray");
        poses.keepPosition = Mark(Holstered, "Holster");
        poses.deactivateIKDrawPath = poses.keepPath = [Mark(HalfDrawn, "Half Drawn"), poses.walkPosition];

        // Hand mount points sit in the palm, and the gun's origin is its grip.
        poses.weaponPositionInHandForDeactivateIK = Mark(default, "In Hand");

        Transform Mark(Stance stance, string name) => stance.On(side).Mark(marks, name);
    }

    /// <summary>Held in one hand, alone or as one of a pair.</summary>
    void PlaceSide(BodySide side)
    {
        var poses = info.Side(side == BodySide.Right);
        var aimed = firearm.IsLong ? new Stance(0.24f, 1.26f, 0.36f) : new(0.2f, 1.43f, 0.56f, 0, 0, 8);
        PlacePoses(poses, side, new(0.26f, 1.06f, 0.26f, 30), aimed);
        poses.runPosition = poses.walkPosition;
        poses.editAttachmentPosition = new Stance(0.2f, 1.3f, 0.4f, -6, -60).On(side).Mark(marks, "Edit");
        poses.attachmentCameraPosition = info.attachmentCameraPosition;
        poses.placeWeaponOnKeepPositionSideBeforeDraw = true;
        poses.handsInfo = [Hand(side, Stance.Wrist(side), draws: true)];
    }

    IKWeaponsPosition Hand(BodySide side, Stance wrist, bool draws)
    {
        bool right = side == BodySide.Right;

        // Attachments shift the grip within its seat.
        var grip = default(Stance).Mark(wrist.Mark(mesh, $"{side} Hand Seat"), $"{side} Hand Grip");
        var elbowSeat = (draws ? new Stance(0.6f, 1.0f, -0.05f) : new(0.3f, 0.9f, 0.2f))
            .On(side)
            .Mark(marks, $"{side} Elbow Seat");
        return new()
        {
            Name = $"{side} Hand",
            limb = right ? IKGoal.RightHand : IKGoal.LeftHand,
            usedToDrawWeapon = draws,
            position = grip,
            wayPoints = [grip],
            waypointFollower = default(Stance).Mark(marks, $"{side} Hand Follower"),
            handMovementSpeed = 3,
            useGrabbingHandID = true,
            grabbingHandID = draws ? HandGrips.Trigger : HandGrips.Cupped,
            elbowInfo =
            {
                elbow = right ? IKHint.RightElbow : IKHint.LeftElbow,
                elbowOriginalPosition = elbowSeat,
                position = default(Stance).Mark(elbowSeat, $"{side} Elbow"),
            },
        };
    }

    /// <summary>The back bends through most of the aim's pitch, and the arms through the rest.</summary>
    void AddRotationPoint()
    {
        info.useWeaponRotationPoint = true;
        info.weaponRotationPoint = new Stance(Shoulders).Mark(marks, "Rotation Point");
        info.weaponRotationPointHolder = new Stance(-Shoulders).Mark(info.weaponRotationPoint, "Holder");
        info.weaponRotationPointHeadLookTarget = new Stance(0.3f, -0.6f, 8).Mark(
            info.weaponRotationPoint,
            "Head Look Target"
        );
        info.rotationPointInfo.rotationUpPointAmountMultiplier =
            info.rotationPointInfo.rotationDownPointAmountMultiplier = 1 / (1 - WeaponsBuilder.BackShareOfPitch);
    }
}
