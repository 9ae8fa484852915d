/*
 * Picks the body that a push should move and carries pushes out, sending those on characters to
 * their ragdolls. Kinematic bodies count as not pushable. A ragdoll is reached in two ways:
 * RagdollOf goes through the character's health, while pushRagdoll and the layer methods ask for
 * the ragdollActivator directly, so the object passed in must suit the method.
 */
using Tavrin.Characters;
using Tavrin.Vehicles;

namespace Tavrin.Health;

public static partial class applyDamage
{
    /// <summary>Whether the object has a free body. Players, enemies and friends are pushed through their ragdolls instead.</summary>
    public static bool canApplyForce(SceneObject objectToCheck) =>
        FreeBodyOf(objectToCheck) != null
        && !(
            Has(objectToCheck, out characterDamageReceiver part)
            && part.character.Tag is "Player" or "enemy" or "friend"
        );

    /// <summary>The body that a hit on this object should push, if any.</summary>
    public static Body applyForce(SceneObject objectToCheck)
    {
        if (Has(objectToCheck, out Body body))
        {
            // Ends the search even for a vehicle panel or a limb: the body behind it is not tried.
            if (body.Kinematic)
                return null;
            if (Has(objectToCheck, out characterDamageReceiver part))
                return BodyBehind(part, body);
        }
        // A panel hands over its vehicle's body, or null if that is missing or kinematic. Anything
        // else gets its own body, if it has one.
        return Has(objectToCheck, out vehicleDamageReceiver panel) ? FreeBodyOf(panel.vehicle) : body;
    }

    /// <summary>Knocks a living character down, and gives anything else an impulse.</summary>
    public static void pushAnyCharacter(
        SceneObject character,
        float pushCharacterForce,
        float pushCharacterRagdollForce,
        Vec3 direction
    )
    {
        if (Has(character, out Body body) && body.Kinematic)
            return;

        if (body != null && Has(character, out characterDamageReceiver part) && !part.isCharacterDead())
        {
            // This force is not multiplied by mass, unlike the impulse below.
            pushCharacter(part.character, direction * pushCharacterRagdollForce);
            return;
        }

        if (Has(character, out vehicleDamageReceiver panel))
            body = FreeBodyOf(panel.vehicle);
        // An impulse is divided by mass, so multiplying by it gives the same change of speed to
        // light and heavy things: force 5 on 80 kg is an impulse of 400, and 5 m/s.
        if (body != null)
            body.AddForce(direction * pushCharacterForce * body.Mass, ForceMode.Impulse);
    }

    public static void pushCharacter(SceneObject character, Vec3 direction) =>
        RagdollOf(character)?.pushCharacter(direction);

    public static void pushCharacterWithoutForce(SceneObject character) =>
        RagdollOf(character)?.pushCharacterWithoutForce();

    public static void pushCharacterWithoutForceAndPauseGetUp(SceneObject character)
    {
        pushCharacterWithoutForce(character);
        RagdollOf(character)?.setCheckGetUpPausedState(true);
    }

    /// <summary>
    /// False without a health, and unless both of its settings are on.
    /// </summary>
    public static bool checkIfCharacterCanBePushedOnExplosions(SceneObject character) =>
        On<health>(character) is { advancedSettings: { haveRagdoll: true, allowPushCharacterOnExplosions: true } };

    public static void pushRagdoll(SceneObject character, Vec3 direction) =>
        On<ragdollActivator>(character)?.pushCharacter(direction);

    /// <summary>Null without a ragdoll.</summary>
    public static List<int> getBodyColliderLayerList(SceneObject character) =>
        On<ragdollActivator>(character)?.getBodyColliderList().ConvertAll(static limb => limb.Object.Layer);

    /// <summary>
    /// Pairs limbs and layers by position and stops at the shorter list: 8 layers for 10 limbs
    /// leave the last 2 as they were. A null list changes nothing.
    /// </summary>
    public static void setBodyColliderLayerList(SceneObject character, List<int> newLayerList)
    {
        if (newLayerList != null && Has(character, out ragdollActivator ragdoll))
            foreach (var (limb, layer) in ragdoll.getBodyColliderList().Zip(newLayerList))
                limb.Object.Layer = layer;
    }

    public static void setBodyColliderLayerList(SceneObject character, int newLayer)
    {
        if (Has(character, out ragdollActivator ragdoll))
            foreach (var limb in ragdoll.getBodyColliderList())
                limb.Object.Layer = newLayer;
    }

    /// <summary>
    /// A dead character's limb takes the push itself. Alive, a player yields nothing, an enemy or
    /// friend yields the limb only while limp, and other tags yield the character's main body,
    /// which is not checked for being kinematic.
    /// </summary>
    static Body BodyBehind(characterDamageReceiver part, Body own) =>
        part.isCharacterDead()
            ? own
            : part.character.Tag switch
            {
                "Player" => null,
                "enemy" or "friend" => part.characterIsOnRagdollState() ? own : null,
                _ => part.character.Get<Body>(),
            };

    static Body FreeBodyOf(SceneObject target) => On<Body>(target) is { Kinematic: false } body ? body : null;

    static ragdollActivator RagdollOf(SceneObject character) =>
        On<health>(character) is { HasRagdoll: true } health ? health.ragdollManager : null;
}
