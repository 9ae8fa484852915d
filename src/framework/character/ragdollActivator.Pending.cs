/*
 * Answers each ragdoll query with a fixed result, no limp body and no bones, and accepts the
 * commands without changing any state.
 */
namespace Tavrin.Characters;

public partial class ragdollActivator : Component
{
    public class bodyPart
    {
        public Transform transform;
    }

    public Vec3 damageDirection;
    public Transform currentRootMotion;

    public bool isRagdollActive() => false;

    /// <summary>
    /// Creates a new empty list on each call, so callers can loop without a null check, and what
    /// they add is not kept.
    /// </summary>
    public List<Collider> getBodyColliderList() => [];

    public List<bodyPart> getBodyPartsList() => [];

    public void die(Vec3 position) { }

    public void pushCharacter(Vec3 direction) { }

    public void pushFullCharacter(Vec3 direction) { }

    public void pushCharacterWithoutForce() { }

    public void pushHipsRigidobdy(Vec3 force) { }

    public void setCheckGetUpPausedState(bool state) { }

    public void setImpactReceivedInfo(Vec3 velocity, Collider other) { }

    public void sedateCharacter(float delay, bool untilDamage, float duration) { }

    public void stopSedateStateCoroutine() { }
}
