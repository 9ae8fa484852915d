using Tavrin.Core;

namespace Tavrin.Weapons;

// The ways a weapon gets from one pose to another. Only one move runs at a time.
public partial class IKWeaponSystem
{
    Routine weaponMovement;

    /// <summary>Cuts the running move short, and with it whatever that move was keeping the weapon from.</summary>
    public void stopWeaponMovement()
    {
        if (weaponMovement is { IsRunning: true })
            moving = aimingWeaponInProcess = reloadingWeapon = meleeAtacking = false;
        Stop(weaponMovement);
        if (resetingWeaponSwayValue)
            stopResetSwayValue();
        weaponOnRecoil = false;
    }

    void Begin(IEnumerable<Wait> move) => Begin(move.GetEnumerator());

    void Begin(IEnumerator<Wait> move)
    {
        stopWeaponMovement();
        Restart(ref weaponMovement, move);
    }

    /// <summary>Begins a <see cref="Glide"/> on the weapon's one set of glide steps, as a move made many times a minute.</summary>
    /// <param name="then">Called on arrival, in the frame of the last step.</param>
    /// <param name="recoil">Marks the weapon as on recoil from the first step on.</param>
    void BeginGlide(Transform pose, float speed, Action then = null, bool recoil = false) =>
        BeginGlide(pose.LocalPosition, pose.LocalRotation, speed, then, recoil);

    void BeginGlide(Vec3 position, Quat rotation, float speed, Action then = null, bool recoil = false) =>
        Begin((glide ??= new(this)).To(position, rotation, speed, then, recoil));

    GlideSteps glide;

    /// <summary>The steps of <see cref="Glide"/>, kept and set up again for each move.</summary>
    sealed class GlideSteps(IKWeaponSystem weapon) : Steps
    {
        Vec3 start,
            position;
        Quat startRotation,
            rotation;
        float speed,
            t;
        bool started,
            recoil;
        Action then;

        public GlideSteps To(Vec3 position, Quat rotation, float speed, Action then, bool recoil)
        {
            (this.position, this.rotation, this.speed, this.then, this.recoil) = (
                position,
                rotation,
                speed,
                then,
                recoil
            );
            (t, started) = (0, false);
            return this;
        }

        public override bool MoveNext()
        {
            var moved = weapon.weaponTransform;
            if (!started)
            {
                started = true;
                if (recoil)
                    weapon.weaponOnRecoil = true;
                (start, startRotation) = (moved.LocalPosition, moved.LocalRotation);
            }
            if (t < 1)
            {
                t += Time.Delta * speed;
                moved.SetLocalPose(Vec3.Lerp(start, position, t), Quat.Slerp(startRotation, rotation, t));
                Current = Wait.Frame;
                return true;
            }

            // Last, since what it does may start the next move on these same steps.
            var arrived = then;
            then = null;
            arrived?.Invoke();
            return false;
        }
    }

    void SnapTo(Transform pose) => weaponTransform.SetLocalPose(pose.LocalPosition, pose.LocalRotation);

    IEnumerable<Wait> Glide(Transform pose, float speed) => Glide(pose.LocalPosition, pose.LocalRotation, speed);

    /// <summary>An even move that takes 1 / <paramref name="speed"/> seconds, however far it goes.</summary>
    IEnumerable<Wait> Glide(Vec3 position, Quat rotation, float speed)
    {
        var (start, startRotation) = (weaponTransform.LocalPosition, weaponTransform.LocalRotation);
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * speed;
            weaponTransform.SetLocalPose(Vec3.Lerp(start, position, t), Quat.Slerp(startRotation, rotation, t));
            yield return Wait.Frame;
        }
    }

    /// <summary>A move that starts fast and lands softly, and takes the longer the farther it goes.</summary>
    /// <param name="speed">Units per second.</param>
    /// <param name="curved">Swing about the parent's origin, where otherwise the way is straight.</param>
    IEnumerable<Wait> Settle(Transform pose, float speed, bool curved = true)
    {
        const float nearDegrees = 0.2f,
            nearDistance = 0.01f,
            patience = 1;

        var weapon = weaponTransform;
        var (position, rotation) = (pose.LocalPosition, pose.LocalRotation);
        float duration = Vec3.Distance(weapon.Position, pose.Position) / speed;
        for (float elapsed = 0; elapsed <= duration + patience; )
        {
            elapsed += Time.Delta;
            float t = elapsed / duration;
            weapon.SetLocalPose(
                curved ? Vec3.Slerp(weapon.LocalPosition, position, t) : Vec3.Lerp(weapon.LocalPosition, position, t),
                Quat.Slerp(weapon.LocalRotation, rotation, t)
            );
            yield return Wait.Frame;
            if (
                Quat.Angle(weapon.LocalRotation, rotation) < nearDegrees
                && Vec3.Distance(weapon.LocalPosition, position) < nearDistance
            )
                break;
        }
    }

    IEnumerable<Wait> Follow(BezierSpline spline, float duration, float turnSpeed, bool backwards = false)
    {
        foreach (float progress in Blend.Progress(duration))
        {
            float t = backwards ? 1 - progress : progress;
            weaponTransform.Position = spline.GetPoint(t);
            weaponTransform.LocalRotation = Quat.Slerp(
                weaponTransform.LocalRotation,
                Quat.Euler(spline.GetLookDirection(t)),
                Time.Delta * turnSpeed
            );
            yield return Wait.Frame;
        }
    }
}
