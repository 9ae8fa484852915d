/*
 * Pauses characters and moves an AI character to another faction while the game runs. The pauses
 * that take a priority all go through pauseOrResumeCharacter, which records it on the motor and
 * also stops navigation, while pauseOrResumeAllCharactersScene works on the motor alone through
 * Freeze. activateBrainWashOnCharacter changes the faction, clears what the brain knew and then
 * has contacts reported again. Components are reached through Slot, so a missing one skips its own
 * step or ends the method.
 */
using Tavrin.AI;
using Tavrin.Characters;

namespace Tavrin.Core;

// Freezing characters, and changing whose side they are on.
public static partial class TVR_Utils
{
    /// <summary>
    /// Searches the scene at each access, so the loops below need no list kept up to date.
    /// </summary>
    static IEnumerable<playerController> AIMotors =>
        Scene.FindAll<playerController>().Where(static motor => motor.usedByAI);

    /// <summary>Freezes or frees a character, unless a pause of a higher priority holds it.</summary>
    public static void pauseOrResumeCharacter(bool state, playerController motor, int priority)
    {
        // With a pause of priority 2 in force, a call with 1 is ignored, whether it pauses or
        // resumes, while 2 or 3 goes through. Whoever paused can therefore resume with the same
        // number.
        if (motor == null || motor.pauseCharacterPriority > priority)
            return;

        // Only one number is kept, not a count, so a single accepted resume ends the pause however
        // many calls asked for it.
        motor.pauseCharacterPriority = state ? priority : 0;
        motor.addExtraRotationPaused = state;
        Freeze(motor, state);
        if (NavigationOf(motor) is not { } navigation)
            return;

        navigation.pauseAI(state);
        if (!state)
            BrainOf(motor)?.forceFovTriggerToDetectAnythingAround();
    }

    public static void pauseOrResumeAIOnScene(bool state, int priority)
    {
        foreach (var motor in AIMotors)
            pauseOrResumeCharacter(state, motor, priority);
    }

    /// <summary>Only those who count the named faction as an enemy.</summary>
    public static void pauseOrResumeEnemyAIOnScene(bool state, string factionName, int priority)
    {
        // A motor without a faction manager yields null, which is not true, so it is left alone.
        foreach (var motor in AIMotors)
            if (Slot(motor, static d => d.mainCharacterFactionManager)?.isCharacterEnemy(factionName) == true)
                pauseOrResumeCharacter(state, motor, priority);
    }

    /// <summary>Players too, and whatever the priorities.</summary>
    public static void pauseOrResumeAllCharactersScene(bool state)
    {
        // Neither the recorded priority nor navigation changes here, so navigation paused by
        // pauseOrResumeCharacter stays paused until that method resumes it.
        foreach (var motor in Scene.FindAll<playerController>())
            Freeze(motor, state);
    }

    public static void removeTargetFromAIEnemyList(SceneObject target)
    {
        foreach (var motor in AIMotors)
            BrainOf(motor)?.setObjectOutOfRange(target);
    }

    public static void removeEnemiesFromNewFriendFaction(Transform character)
    {
        // Forgetting comes first; the other way round it could wipe out contacts that were just
        // reported.
        ForgetEnemies(character);
        ReportContactsAnew(character);
    }

    /// <summary>Converts an AI character to another faction.</summary>
    public static void activateBrainWashOnCharacter(
        SceneObject character,
        string factionName,
        string tag,
        bool setNewName,
        string newName,
        bool isFriend,
        bool followPartnerOnTrigger,
        bool setPlayerAsPartner,
        SceneObject partner,
        bool useRemoteEvents,
        List<string> remoteEventNames
    )
    {
        // Without a faction manager nothing is changed, not even the tag or the name.
        if (Slot(character, static d => d.mainCharacterFactionManager) is not { } faction)
            return;

        // The character is taken out under its old faction and added under the new one, so the
        // change must stay between the two calls.
        faction.removeCharacterDeadFromFaction();
        faction.changeCharacterToFaction(factionName);
        faction.addCharacterFromFaction();
        character.Tag = tag;
        if (setNewName)
            Rename(character, newName, isFriend);

        // Bypasses the priority on the motor and ends with navigation resumed, even if it was
        // paused before.
        NavigationOf(character)?.pauseAI(true);
        NavigationOf(character)?.pauseAI(false);
        ForgetEnemies(character);
        BrainOf(character)?.followPartnerOnTrigger = followPartnerOnTrigger;
        if (setPlayerAsPartner)
            BrainOf(character)?.addPlayerAsPartner(partner);
        // The events run once faction, tag, name and partner are set, so their handlers see the
        // converted character.
        if (useRemoteEvents)
            Slot(character, static d => d.mainRemoteEventSystem)?.CallAll(remoteEventNames);
        ReportContactsAnew(character);
    }

    static void Freeze(playerController motor, bool frozen)
    {
        motor.overrideAnimationSpeedActive = frozen;
        if (frozen)
            motor.setReducedVelocity(0);
        else
            motor.setNormalVelocity();
        motor.setCanMoveAIState(!frozen);
        motor.ignoreCameraDirectionOnStrafeMovement = frozen;
    }

    static void Rename(SceneObject character, string name, bool isFriend)
    {
        if (Slot(character, static d => d.mainHealth) is not { } life)
            return;

        // A null or empty name keeps the present one, yet the label is still refreshed below as
        // ally or enemy. The cast gives both method groups one delegate type.
        if (!string.IsNullOrEmpty(name))
            (isFriend ? life.setAllyNewNameIngame : (Action<string>)life.setEnemyNewNameIngame)(name);
        if (isFriend)
            life.updateNameWithAlly();
        else
            life.updateNameWithEnemy();
    }

    static void ForgetEnemies(SceneItem character)
    {
        if (BrainOf(character) is not { } brain)
            return;

        brain.clearFullEnemiesList();
        brain.removeCharacterAsTargetOnSameFaction();
        brain.resetAITargets();
    }

    /// <summary>Makes everyone around notice the character again, now that it is something else to them.</summary>
    static void ReportContactsAnew(SceneItem character)
    {
        if (Slot(character, static d => d.mainPlayerController)?.getMainCollider() is not { } collider)
            return;

        // The collider must go off and on again because one that simply stays inside a trigger
        // does not count as entering it.
        collider.Enabled = false;
        collider.Enabled = true;
    }

    /// <summary>
    /// Searches below the character's directory at each call, as the brain has no slot of its own
    /// there.
    /// </summary>
    static findObjectivesSystem BrainOf(SceneItem character) =>
        Slot(character, static d => d.GetInChildren<findObjectivesSystem>());

    static AINavMesh NavigationOf(SceneItem character) => Slot(character, static d => d.GetInChildren<AINavMesh>());
}
