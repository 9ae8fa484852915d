/*
 * Turns a collision into remote events, a physical force, a push and damage, in that order. The
 * speed limits are tested first and end the whole reaction when not met. Events and force come
 * before the choice between killing and pushing, so they happen even when no damage follows. All
 * damage goes through applyDamage.checkHealth, and only the amount differs between the modes.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Devices;

/// <summary>An object that hurts what it strikes: by default it kills a character outright and knocks loose bodies away.</summary>
public partial class damageCharacterOnCollision : Component
{
    public bool damageEnabled = true;
    public bool addForceToRigidbodies = true;
    public float forceAmountToRigidbodies = 1000;
    public bool useMinimumCollisionSpeed;
    public float minimumCollisionSpeed;
    /// <summary>
    /// Has effect only together with useMinimumCollisionSpeed.
    /// </summary>
    public bool checkMinimumSpeedOnMainRigidbody;
    public float minimumSpeedOnMainRigidbody;
    public bool killCharacterOnCollision = true;
    /// <summary>
    /// Read only when killCharacterOnCollision is off.
    /// </summary>
    public bool pushCharacterOnCollision;
    public float extraForceOnCollision;
    /// <summary>
    /// Outside the killing mode this decides whether any damage is dealt, with or without a push.
    /// </summary>
    public bool applyDamageWhenPushCharacter;
    public bool applyFixedDamageValue;
    public float fixedDamageValue;

    /// <summary>Damage per unit of impact speed.</summary>
    public float damageMultiplier = 1;
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageTypeID = -1;
    public int damageReactionID = -1;
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];

    public Body mainRigidbody;
    public ContactPoint currentContact;
    public SceneObject collisionObject;

    /// <summary>
    /// Set after the first search for a body, even one that found nothing, so the parents are not
    /// searched at every hit.
    /// </summary>
    bool bodyLooked;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!damageEnabled || collision.Contacts.Length == 0)
            return;
        // Relative speed, so a character running into a resting object counts as much as the
        // object striking the character.
        float impact = collision.RelativeVelocity.Length;
        if (useMinimumCollisionSpeed)
        {
            if (!bodyLooked)
                (mainRigidbody, bodyLooked) = (mainRigidbody.Or(GetInParents<Body>()), true);
            // Tests the object's own speed, apart from the impact speed below. With no body found,
            // this test is passed over.
            if (
                checkMinimumSpeedOnMainRigidbody
                && mainRigidbody != null
                && mainRigidbody.Velocity.Length < minimumSpeedOnMainRigidbody
            )
                return;
            if (impact < minimumCollisionSpeed)
                return;
        }

        // The contact count was checked on entry, so the first one exists.
        currentContact = collision.Contacts[0];
        collisionObject = collision.Collider.Object;
        if (useRemoteEventOnObjectsFound && collisionObject.TryGet<remoteEventSystem>(out var events))
            foreach (var name in remoteEventNameList)
                events.callRemoteEvent(name);

        if (addForceToRigidbodies && applyDamage.canApplyForce(collisionObject) && collision.Body != null)
            collision.Body.AddExplosionForce(forceAmountToRigidbodies, collisionObject.Transform.Position, 100);

        float amount;
        // The amount is the health the target has at this moment, so it grows or shrinks with the
        // target.
        if (killCharacterOnCollision)
            amount = applyDamage.getCurrentHealthAmount(collisionObject);
        else
        {
            if (pushCharacterOnCollision)
            {
                // Points from this object's centre to the contact, with length 1. An extra force
                // of 5 makes it 5 long; zero or less leaves it at 1.
                var push = (currentContact.Point - Transform.Position).Normalized;
                if (extraForceOnCollision > 0)
                    push *= extraForceOnCollision;
                applyDamage.pushCharacter(collisionObject, push);
                if (!applyDamageWhenPushCharacter)
                    return;
            }
            else if (!applyDamageWhenPushCharacter)
                return;
            // An impact of 12 with a multiplier of 1.5 gives 18; a fixed value ignores the speed.
            amount = applyFixedDamageValue ? fixedDamageValue : impact * damageMultiplier;
        }

        applyDamage.checkHealth(
            Object,
            collisionObject,
            amount,
            Transform.Forward,
            currentContact.Point,
            Object,
            false,
            true,
            ignoreShield,
            false,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );
    }

    public void setDamageEnabledState(bool state) => damageEnabled = state;

    public void enableDamage() => damageEnabled = true;

    public void disableDamage() => damageEnabled = false;
}
