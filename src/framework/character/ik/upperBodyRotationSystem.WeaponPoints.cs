/*
 * Tilts weapon pivots by a share of the aim's pitch, for one weapon or a pair. The setters store
 * the pivots and raise usingWeaponRotationPoint, and OnStep calls UpdateRotationPoints while that
 * flag is up. When the upper body bend ends, the same update eases the pivots back to level and
 * then lowers the flag itself.
 */
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Characters;

// Pitches the pivot of each held weapon with the aim.
public partial class upperBodyRotationSystem
{
    /// <summary>Its local x angle is the pitch of the aim.</summary>
    public Transform weaponRotationPointToFollow;

    /// <summary>Clears itself once the bend is off and every pivot is level again.</summary>
    public bool usingWeaponRotationPoint;
    public bool usingDualWeapon;

    RotationPoint singlePoint;
    RotationPoint rightPoint;
    RotationPoint leftPoint;

    /// <summary>
    /// Direction multiplies the pitch, so -1 tilts the pivot the other way. Info is read only when
    /// Pivot is set.
    /// </summary>
    readonly record struct RotationPoint(Transform Pivot, weaponRotationPointInfo Info, int Direction);

    public void setCurrentWeaponRotationPoint(Transform point, weaponRotationPointInfo info, int direction) =>
        singlePoint = new(point, info, direction);

    public void setCurrentRightWeaponRotationPoint(Transform point, weaponRotationPointInfo info, int direction) =>
        rightPoint = new(point, info, direction);

    public void setCurrentLeftWeaponRotationPoint(Transform point, weaponRotationPointInfo info, int direction) =>
        leftPoint = new(point, info, direction);

    public void setUsingWeaponRotationPointState(bool state) => usingWeaponRotationPoint = state;

    public void setUsingDualWeaponState(bool state) => usingDualWeapon = state;

    void UpdateRotationPoints()
    {
        bool aiming = IKUpperBodyActive && weaponRotationPointToFollow != null;
        // ShareOf tells up from down by the sign, so the angle must be signed: 10 degrees up is
        // -10, not 350.
        float pitch = aiming ? Maths.WrapAngle(weaponRotationPointToFollow.LocalEulerAngles.X) : 0;

        bool level = true;
        foreach (
            var (pivot, info, direction) in usingDualWeapon
                ? [rightPoint, leftPoint]
                : (ReadOnlySpan<RotationPoint>)[singlePoint]
        )
        {
            if (pivot == null)
            {
                // A missing hand of a pair is passed over, but a missing single pivot counts as
                // not level and keeps the update running.
                level &= usingDualWeapon;
                continue;
            }

            // Read before easing, so the flag drops one step after the last pivot arrives.
            level &= pivot.LocalRotation == Quat.Identity;
            pivot.EaseLocalRotation(
                Quat.Euler(aiming ? ShareOf(pitch, info) * direction : 0, 0, 0),
                info.rotationPointSpeed
            );
        }
        usingWeaponRotationPoint = aiming || !level;
    }

    static float ShareOf(float pitch, weaponRotationPointInfo info)
    {
        // The multiplier divides: a pitch of -30 with 2 gives 15, a limit of 10 cuts that to 10,
        // and the sign makes it -10. A multiplier of 0 gives no tilt.
        var (divisor, clamped, limit) =
            pitch < 0
                ? (info.rotationUpPointAmountMultiplier, info.useRotationUpClamp, info.rotationUpClampAmount)
                : (info.rotationDownPointAmountMultiplier, info.useRotationDownClamp, info.rotationDownClamp);
        float share = divisor == 0 ? 0 : MathF.Abs(pitch) / divisor;
        return Maths.Sign(pitch) * (clamped ? Maths.Clamp(share, 0, limit) : share);
    }
}
