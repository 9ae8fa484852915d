/*
 * Deals the damage of one contact and tells the attacker, or a chosen receiver, what came of it.
 * The contact handler calls checkDamageToApplyOnObject before it pushes the victim, and the result
 * decides which message goes out and whether the volume stays armed. The setters change values
 * that are read afresh at each contact, so they take effect from the next blow.
 */
using Tavrin.Health;

namespace Tavrin.Melee;

public partial class hitCombat
{
    public float hitDamage = 5;
    public float damageMultiplier = 1;
    public bool configureDamageAsConstant;
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;
    public bool damageCanBeBlocked = true;

    /// <summary>Names the attack or limb in the damage message.</summary>
    public int triggerId;
    public bool sendMessageOnDamageDetected = true;
    public string messageOnDamageDetectedName = "setDamageDetectedOnTriggerById";
    public bool sendMessageOnSurfaceWithNoDamageDetected;
    public string messageOnSurfaceWithNoDamageDetectedName = "setNoDamageDetectedOnTriggerById";
    /// <summary>
    /// When true, only customObjectToSendMessage is considered; if that is null, no message is
    /// sent, not even to the attacker.
    /// </summary>
    public bool useCustomObjectToSendMessage;
    public SceneObject customObjectToSendMessage;

    /// <summary>
    /// Stays true through later harmless contacts, until setCurrentState arms or disarms the
    /// volume.
    /// </summary>
    public bool damageAppliedInLastAttack;

    /// <returns>Whether the object takes damage at all.</returns>
    public bool activateDamage(SceneObject met) =>
        applyDamage.checkCanBeDamaged(
            Object,
            met,
            getLastDamageApplied(),
            -Transform.Forward,
            Transform.Position,
            currentPlayer,
            configureDamageAsConstant,
            searchClosestWeakSpot: true,
            ignoreShield,
            ignoreDamageInScreen: false,
            damageCanBeBlocked,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );

    public void checkDamageToApplyOnObject(SceneObject met)
    {
        if (!activateDamage(met))
        {
            if (sendMessageOnSurfaceWithNoDamageDetected)
                Report(messageOnSurfaceWithNoDamageDetectedName, met);
            // Leaves the volume armed, so touching a wall first does not use up the blow.
            return;
        }

        if (showDebugPrint)
            Log.Info($"Object detected {met.Name} {getLastDamageApplied().ToText()}", this);
        // In single-victim mode this ends the attack: checkTriggerInfo ignores further contacts
        // until the volume is armed again. With the list in use it stays armed, and Remember
        // filters out repeats.
        if (!storeDetectedObjectOnList)
            currentlyEnabled = ignoreForcesToApplyOnAttackActive = false;
        damageAppliedInLastAttack = true;
        // Carries triggerId, whereas the no-damage message carries the object that was met.
        if (sendMessageOnDamageDetected)
            Report(messageOnDamageDetectedName, triggerId);
    }

    /// <summary>
    /// Worked out on each call and never stored: 5 with a multiplier of 2 gives 10, and setting
    /// either value again does not compound.
    /// </summary>
    public float getLastDamageApplied() => hitDamage * damageMultiplier;

    public bool getDamageAppliedInLastAttackState() => damageAppliedInLastAttack;

    /// <param name="value">The multiplier. Zero or less means none.</param>
    public void setCurrentExtraDamageValue(float value) => damageMultiplier = value > 0 ? value : 1;

    public void setCustomDamageCanBeBlockedState(bool state)
    {
        damageCanBeBlocked = state;
        if (showDebugPrint)
            Log.Info($"setting can be blocked state {state}", this);
    }

    /// <summary>
    /// Replaces the base only; damageMultiplier still applies on top.
    /// </summary>
    public void setNewHitDamage(float damage) => hitDamage = damage;

    public void setConfigureDamageAsConstant(bool state) => configureDamageAsConstant = state;

    public void setCanActivateReactionSystemTemporallyState(bool state) => canActivateReactionSystemTemporally = state;

    public void setNewDamageReactionID(int id) => damageReactionID = id;

    public void setNewDamageTypeID(int id) => damageTypeID = id;

    public void setTriggerId(int id) => triggerId = id;

    public void setCustomObjectToSendMessage(SceneObject receiver) => customObjectToSendMessage = receiver;

    public void setSendMessageOnDamageDetectedState(bool state) => sendMessageOnDamageDetected = state;

    void Report(string message, object argument)
    {
        var receiver = useCustomObjectToSendMessage ? customObjectToSendMessage : currentPlayer;
        if (receiver != null)
            receiver.Send(message, argument);
    }
}
