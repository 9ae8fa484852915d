using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// Crouching with a gun out. In a crouch seen from outside the gun hangs from the drawing hand and the hands follow the
/// clips, so the crouch itself must carry the gun ahead, low, with the other hand under the barrel or round the grip.
/// </summary>
static class CrouchHold
{
    /// <summary>The "Crouch ID" of a sidearm; the long guns' follow, one for each place of a foregrip.</summary>
    const int SidearmId = 31;

    /// <summary>
    /// Foregrips in the gun's space, each with its own crouch: one for every place where a gun of the game is held
    /// under the barrel, so that the other hand lies on that gun's own grip whatever its size. A long gun made
    /// elsewhere takes the nearest.
    /// </summary>
    static readonly Vec3[] Foregrips = [.. Firearms.All.Select(static gun => gun.Foregrip).OfType<Vec3>().Distinct()];

    /// <summary>
    /// Turns the standing carry back against the lean of the crouching chest, which would point the barrel at the feet,
    /// and lifts a sidearm clear of the knees.
    /// </summary>
    static Stance Lean(bool isLong) => isLong ? new(0, 0, 0, -36) : new(0, 0.06f, 0, -45);

    internal static void Add(MotionSet set)
    {
        set.Crouch(SidearmId, "Sidearm Crouch", SupportingArm(null), GunArm(isLong: false));
        foreach (var (index, foregrip) in Foregrips.Index())
            set.Crouch(
                SidearmId + 1 + index,
                $"Long Gun Crouch {index + 1}",
                SupportingArm(foregrip),
                GunArm(isLong: true)
            );
    }

    public static int IdOf(Firearm firearm) =>
        firearm.Foregrip is { } foregrip
            ? SidearmId + 1 + Foregrips.Index().MinBy(seat => Vec3.Distance(seat.Item, foregrip)).Index
            : SidearmId;

    /// <summary>The crouch of the gun in hand while it is drawn, and back to the plain one once it is put away.</summary>
    internal static void Bind(FiringSettings settings, playerController motor, Firearm firearm)
    {
        settings.useStartDrawAction = settings.useStopDrawAction = true;
        int id = IdOf(firearm);
        settings.startDrawAction.Add(motor, id, static (m, id) => m.setCurrentCrouchIDValue(id));
        settings.stopDrawAction.Add(
            motor,
            id,
            static (m, id) => m.setCurrentCrouchIDValue(m.currentCrouchID == id ? 0 : m.currentCrouchID)
        );
    }

    static Arm GunArm(bool isLong)
    {
        var carried = BodyHold.CarriedBy(isLong) + Lean(isLong);
        var turn = Quat.Euler(carried.Angles);
        return Arm.Carried(carried.Position, turn * Vec3.Forward, turn * Vec3.Up).With(HandShape.Trigger);
    }

    static Arm SupportingArm(Vec3? foregrip)
    {
        var palm = HoldBuilder.SupportingGrip(foregrip);
        var turn = Quat.Euler(palm.Angles);
        return Arm.Joined(palm.Position) with
        {
            Fingers = turn * Vec3.Forward,
            Thumb = turn * Vec3.Up,
            Hand = HandShape.Cupped,
        };
    }
}
