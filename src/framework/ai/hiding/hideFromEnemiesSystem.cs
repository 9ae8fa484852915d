/*
 * Keeps one entry for each character inside a trigger and uses it to switch visibleToAI on that
 * character's controller. OnTriggerEnter adds the entry, and OnTriggerExit makes the character
 * visible and drops it. In between, OnFrame looks at each entry for discovery by others, then for
 * a due periodic check, then for posture. Hide and Reveal both go through SetHidden, which keeps
 * the entry, the controller and the icon in step.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>A trigger zone, such as tall grass, inside which enemies do not notice a character.</summary>
public class hideFromEnemiesSystem : Component
{
    sealed class hiddenCharacterInfo(playerController motor, characterFactionManager faction)
    {
        public readonly playerController playerControllerManager = motor;
        public bool hidden;
        /// <summary>
        /// SetHidden writes this together with hidden, but NoteDiscovery clears hidden alone. False
        /// there and true here therefore marks a character that something else made visible, and
        /// only such an entry gets past the early return in CheckAgain.
        /// </summary>
        public bool canBeHidden;
        public float lastTimeDiscovered;
        public float lastTimeCheckIfCharacterCanBeHiddenAgain;

        public bool IsDetected =>
            faction != null && faction.isCharacterDetectedAsEnemyByOtherFaction(playerControllerManager.Object);
    }

    public LayerMask layerToCharacters;
    public bool characterNeedToCrouch;

    /// <summary>Seconds after being discovered before the periodic check hides a character again, and that check's period.</summary>
    public float timeDelayToHidenAgainIfDiscovered,
        checkIfCharacterCanBeHiddenAgainRate = 0.5f;

    /// <summary>Hiding also shakes off those who are already in pursuit.</summary>
    public bool loseTrackOfPlayerByAIOnTriggerEnterEnabled;

    /// <summary>And leaving has them all notice the character again.</summary>
    public bool reactivatePlayerColliderOnExitTrigger;

    public bool useCharacterStateIcon;
    public string visibleCharacterStateName = "";
    public string notVisibleCharacterStateName = "";

    readonly List<hiddenCharacterInfo> hiddenCharacterInfoList = [];

    protected override void OnTriggerEnter(Collider other)
    {
        // A second collider of the same object finds the entry already there, so a character is
        // not listed twice.
        if (!layerToCharacters.Contains(other.Object.Layer) || EntryOf(other.Object) != null)
            return;
        if (!other.TryGet(out playerComponentsManager directory))
            return;

        var entry = new hiddenCharacterInfo(directory.mainPlayerController, directory.mainCharacterFactionManager);
        hiddenCharacterInfoList.Add(entry);

        // Walking in upright must not shake off pursuers in the frame before the posture is looked at.
        if (!characterNeedToCrouch || entry.playerControllerManager.crouching)
            Hide(entry);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (EntryOf(other.Object) is not { } entry)
            return;

        // Visibility has to be given back before the entry goes, since OnFrame no longer looks at
        // the character afterwards.
        Reveal(entry);
        hiddenCharacterInfoList.Remove(entry);
        if (reactivatePlayerColliderOnExitTrigger)
            entry.playerControllerManager.reactivateColliderIfPossible();
    }

    protected override void OnFrame()
    {
        // Entries whose controller is gone are dropped before the loop, because the steps below
        // use it unchecked and removing from the list inside the foreach would throw.
        hiddenCharacterInfoList.RemoveAll(static entry => entry.playerControllerManager == null);
        foreach (var entry in hiddenCharacterInfoList)
        {
            // Comes first because it may clear hidden, which the two steps below test in this same
            // frame.
            NoteDiscovery(entry);
            if (
                !entry.hidden
                && Time.Now > entry.lastTimeCheckIfCharacterCanBeHiddenAgain + checkIfCharacterCanBeHiddenAgainRate
            )
                CheckAgain(entry);
            CheckPosture(entry);
        }
    }

    hiddenCharacterInfo EntryOf(SceneObject character)
    {
        foreach (var entry in hiddenCharacterInfoList)
            if (entry.playerControllerManager.Object == character)
                return entry;
        return null;
    }

    /// <summary>Something else has made the character visible.</summary>
    static void NoteDiscovery(hiddenCharacterInfo entry)
    {
        if (!entry.hidden || !entry.playerControllerManager.isCharacterVisibleToAI())
            return;

        entry.hidden = false;
        // Becoming visible without being held as an enemy leaves the time of discovery alone.
        if (entry.IsDetected)
            entry.lastTimeDiscovered = Time.Now;
    }

    void CheckAgain(hiddenCharacterInfo entry)
    {
        entry.lastTimeCheckIfCharacterCanBeHiddenAgain = Time.Now;
        if (!entry.canBeHidden)
            return;

        if (entry.IsDetected)
            Reveal(entry);
        else if (Time.Now > entry.lastTimeDiscovered + timeDelayToHidenAgainIfDiscovered)
            Hide(entry);
    }

    void CheckPosture(hiddenCharacterInfo entry)
    {
        if (characterNeedToCrouch && !entry.playerControllerManager.crouching)
        {
            // Without this return, an upright character would be revealed anew and have its time
            // of discovery restarted each frame.
            if (!entry.hidden)
                return;
            Reveal(entry);
            entry.lastTimeDiscovered = Time.Now;
        }
        else if (!entry.hidden && !(characterNeedToCrouch && entry.IsDetected))
            Hide(entry);
    }

    /// <summary>
    /// Pursuers are shaken off whenever a character is hidden, also by the checks in OnFrame and
    /// not just on entering.
    /// </summary>
    void Hide(hiddenCharacterInfo entry)
    {
        SetHidden(entry, true);
        if (loseTrackOfPlayerByAIOnTriggerEnterEnabled)
            TVR_Utils.removeTargetFromAIEnemyList(entry.playerControllerManager.Object);
    }

    void Reveal(hiddenCharacterInfo entry) => SetHidden(entry, false);

    void SetHidden(hiddenCharacterInfo entry, bool hidden)
    {
        var motor = entry.playerControllerManager;
        // Worked out before the assignments, which would make both comparisons false. Hiding a
        // character whose visibleToAI is true compares true with true, a change; hiding it again
        // compares false with true, and the icon is left alone.
        bool changes = motor.visibleToAI == hidden || entry.canBeHidden != hidden;
        entry.hidden = entry.canBeHidden = hidden;
        motor.visibleToAI = !hidden;
        if (useCharacterStateIcon && changes)
            motor.setCharacterStateIcon(hidden ? notVisibleCharacterStateName : visibleCharacterStateName);
    }
}
