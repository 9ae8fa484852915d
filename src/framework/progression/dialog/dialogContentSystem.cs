using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.SceneTools;

namespace Tavrin.Progression;

/// <summary>
/// What a character has to say: its conversations in order, of which <see cref="currentDialogIndex"/> plays next. The
/// device the player uses to talk hands over the player and activates this; the player's <see cref="dialogSystem"/>
/// plays it. Each use of the device activates it twice, once as the dialog opens and once as it closes.
/// </summary>
public partial class dialogContentSystem : Component
{
    public const string MissingPlayerWarning =
        "WARNING: current player hasn't been assigned, make sure to assign the function to set current player into the electronic device component";

    /// <summary>Identity within the scene, which saved games use.</summary>
    public int dialogContentID;
    public int dialogContentScene;
    public List<completeDialogInfo> completeDialogInfoList = [];

    /// <summary>The conversation that plays next.</summary>
    public int currentDialogIndex;
    public SceneObject dialogOwner;
    public bool showDialogOnwerName;

    /// <summary>Pairs the opening and closing halves of one use of the device.</summary>
    public bool dialogActive;

    /// <summary>A subtitle conversation is playing.</summary>
    public bool dialogInProcess;

    /// <summary>Set while a conversation begun from outside plays.</summary>
    public bool playingExternalDialog;
    public bool useEventsOnStartEndDialog;
    public EventList eventOnStartDialog = new();
    public EventList eventOnEndDialog = new();
    public bool pauseAIOnDialogStart;
    public bool resumeAIOnDialogEnd;
    public bool interruptWanderAroundStateIfActiveOnDialogStart;
    public bool disableWanderAroundStateOnDialogEnd;
    public bool useAnimations;
    public Animator mainAnimator;
    public playerController mainPlayerController;
    public bool playerAnimationsOnDialogEnabled = true;
    public string dialogueActiveAnimatorName = "Dialogue Active";
    public SceneObject newCharacterToAddDialog;

    /// <summary>Texts come from <see cref="mainDialogContentTemplate"/> in the current language.</summary>
    public bool useDialogContentTemplate;
    public dialogContentTemplate mainDialogContentTemplate;
    public SceneObject currentPlayer;

    Routine triggerEnterCoroutine;
    Routine disableAnimatorStateCoroutine;

    public void setCurrentPlayer(SceneObject newPlayer) => currentPlayer = newPlayer;

    public completeDialogInfo CurrentDialog =>
        currentDialogIndex >= 0 && currentDialogIndex < completeDialogInfoList.Count
            ? completeDialogInfoList[currentDialogIndex]
            : null;

    bool CurrentIsSubtitles => CurrentDialog is { playDialogWithoutPausingPlayerActions: true };

    public void activateDialog()
    {
        if (dialogInProcess)
        {
            if (!playingExternalDialog || !CurrentIsSubtitles)
                return;
            dialogActive = false;
        }

        if (currentPlayer == null)
        {
            Log.Warning(MissingPlayerWarning, this);
            return;
        }

        dialogActive = !dialogActive;
        if (!dialogActive)
            return;

        if (playerComponentsManager.TryFind(currentPlayer, static d => d.mainDialogSystem, out var player))
            player.setNewDialogContent(this);
    }

    public void setDialogInProcessState(bool state)
    {
        dialogInProcess = state;
        if (!state)
            dialogActive = false;
    }

    public void activateEventOnDialogStopped()
    {
        if (CurrentIsSubtitles)
            CurrentDialog.eventOnDialogStopped.Raise();
    }

    int LastIndex => Math.Max(completeDialogInfoList.Count - 1, 0);

    public void setNextCompleteDialogIndex() => currentDialogIndex = Math.Min(currentDialogIndex + 1, LastIndex);

    public void setPrevioustCompleteDialogIndex() => currentDialogIndex = Math.Max(currentDialogIndex - 1, 0);

    public void setCompleteDialogIndex(int newIndex) => currentDialogIndex = Math.Clamp(newIndex, 0, LastIndex);

    public void setPlayingExternalDialogState(bool state) => playingExternalDialog = state;

    public void checkIfPlayDialogOnTriggerEnter() => Restart(ref triggerEnterCoroutine, PlayingOnTriggerEnter());

    IEnumerator<Wait> PlayingOnTriggerEnter()
    {
        yield return Wait.EndOfFrame;
        if (CurrentDialog is { playDialogOnTriggerEnter: true } dialog)
            dialog.eventToPlayDialogOnTriggerEnter.Raise();
    }

    public void setDialogAnimatorState(bool state) =>
        SetDialogAnimatorState(mainAnimator, mainPlayerController, dialogueActiveAnimatorName, state);

    /// <summary>Raises or lowers a character's dialog flag, and holds its root motion on while the flag is up.</summary>
    internal static void SetDialogAnimatorState(Animator animator, playerController controller, string flag, bool state)
    {
        if (animator != null)
            animator.SetBool(flag, state);
        if (controller != null)
            controller.setApplyRootMotionAlwaysActiveState(state);
    }

    public void disableDialogCharacterAnimatorState(float delayAmount)
    {
        if (useAnimations)
            After(ref disableAnimatorStateCoroutine, Wait.Seconds(delayAmount), () => setDialogAnimatorState(false));
    }

    public void stopDisableDialogCharacterAnimatorStateCoroutine() => Stop(disableAnimatorStateCoroutine);

    public void checkEventsOnDialog(bool state)
    {
        if (useEventsOnStartEndDialog)
            (state ? eventOnStartDialog : eventOnEndDialog).Raise();
    }

    /// <summary>Holds the speaker's mind still for the conversation, and lets it go after.</summary>
    public void checkIfPauseOrResumeAI(bool state)
    {
        if (
            dialogOwner == null
            || !dialogOwner.TryGet(out playerComponentsManager directory)
            || directory.GetInChildren<AINavMesh>() is not { } navigation
            || directory.GetInChildren<findObjectivesSystem>() is not { } mind
        )
            return;

        if (state)
        {
            if (interruptWanderAroundStateIfActiveOnDialogStart)
                mind.checkIfInterruptWanderState();
            if (pauseAIOnDialogStart)
                navigation.pauseAI(true);
        }
        else
        {
            if (resumeAIOnDialogEnd)
                navigation.pauseAI(false);
            if (disableWanderAroundStateOnDialogEnd)
                mind.disableWanderState();
        }
    }

    public void setDialogAnswerConditionCheckResult(bool state)
    {
        if (dialogActive && PlayerDialog() is { } player)
            player.setDialogAnswerConditionCheckResult(state);
    }

    public void setNextDialogWithConditionCheckResult(bool state)
    {
        if (dialogActive && PlayerDialog() is { } player)
            player.setNextDialogWithConditionCheckResult(state);
    }

    dialogSystem PlayerDialog() =>
        playerComponentsManager.TryFind(currentPlayer, static d => d.mainDialogSystem, out var player) ? player : null;

    public completeDialogInfoTemplate getCompleteDialogInfoTemplateByLanguageName(string languageName) =>
        mainDialogContentTemplate?.completeDialogInfoTemplateList.Find(t => t.language == languageName);
}
