using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

/// <summary>Small steps that firing units, projectiles and gadgets share.</summary>
static class Firing
{
    /// <summary>
    /// Kept for one scene only: what the last query found stays in the list until the next, and a hit from a level
    /// that has been left would hold that whole level.
    /// </summary>
    sealed class Scratch
    {
        public readonly List<RayHit> Hits = [];
    }

    /// <summary>A lobbed shot covers the straight line to its target at this many units a second.</summary>
    public const float LobPace = 20;

    /// <summary>
    /// The velocity that carries a shot from one point onto another under gravity: the straight flight at
    /// <see cref="LobPace"/>, plus as much speed along <paramref name="up"/> as gravity takes back on the way.
    /// </summary>
    public static Vec3 LobVelocity(Vec3 origin, Vec3 target, Vec3 up)
    {
        float flightTime = Vec3.Distance(origin, target) / LobPace;
        return (target - origin) / flightTime + up * (flightTime * Physics.Gravity.Length / 2);
    }

    public static SceneObject Spawn(SceneObject template, Vec3 position, Quat rotation, bool pooled, int capacity) =>
        pooled ? TVR_PoolingSystem.Spawn(template, position, rotation, capacity) : template.Copy(position, rotation);

    public static void Remove(SceneObject instance, bool pooled)
    {
        if (instance == null)
            return;

        if (pooled)
            TVR_PoolingSystem.Despawn(instance);
        else
            instance.Destroy();
    }

    /// <summary>Plays a clip once at the pace of the game clock, if there are both a source and a clip.</summary>
    public static void PlayAtGameSpeed(this AudioSource source, AudioClip clip)
    {
        if (source == null || clip == null)
            return;

        TVR_Utils.checkAudioSourcePitch(source);
        source.PlayOneShot(clip);
    }

    /// <summary>
    /// A ray that passes through the shooter, whom a third-person camera looks past, and through triggers, which are
    /// zones and not things. The triggers that a shot meets are armour ready to catch it, and a body that lets the
    /// world through.
    /// </summary>
    /// <param name="shot">The projectile that flies along the ray; none when the ray only aims.</param>
    /// <param name="metShooter">Whether the shooter was in the way.</param>
    public static bool RaycastPast(
        Collider shooter,
        Ray ray,
        out RayHit hit,
        float distance,
        LayerMask layers,
        out bool metShooter,
        projectileSystem shot = null
    )
    {
        var found = Application.SceneShared<Scratch>().Hits;
        Physics.RaycastAll(ray.Origin, ray.Direction, found, distance, layers, triggers: shot != null);
        metShooter = false;
        foreach (var candidate in found)
        {
            var collider = candidate.Collider;
            if (shooter != null && (collider == shooter || IsLimbOf(candidate.Object, shooter.Object)))
                metShooter = true;
            else if (
                !collider.IsTrigger
                || IsBodyLettingTheWorldThrough(collider)
                || shot.wouldBeCaughtBy(candidate.Object)
            )
            {
                hit = candidate;
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// A character's own body, which is a trigger while he hangs from a ledge or rides a line so that the wall or the
    /// line's ends do not push him off, and is still there to be hit.
    /// </summary>
    public static bool IsBodyLettingTheWorldThrough(Collider collider) =>
        collider.Object.TryGet<playerController>(out var body) && body.getMainCollider() == collider;

    public static bool IsLimbOf(SceneObject part, SceneObject character) =>
        character != null && applyDamage.getCharacter(part) == character;

    /// <summary>Pushes what was hit, if it may be pushed.</summary>
    /// <param name="force">Per unit of mass.</param>
    public static void Push(SceneObject hit, Vec3 force, ForceMode mode, bool vehiclesToo, float vehicleFactor = 1)
    {
        var body =
            vehiclesToo ? applyDamage.applyForce(hit)
            : applyDamage.canApplyForce(hit) ? hit.Get<Body>()
            : null;
        if (body == null)
            return;

        if (vehiclesToo && applyDamage.isVehicle(hit))
            force *= vehicleFactor;
        body.AddForce(force * body.Mass, mode);
    }
}
