/*
 * Takes over a conversation from a dialogContentSystem and holds the state that the panel and the
 * subtitles work from. setNewDialogContent is the way in: it settles what to do with a
 * conversation already in process, copies lines, texts and settings into the fields, and only then
 * starts the subtitles or opens the panel. OnFrame can end the conversation by distance.
 * PlayingAnimation raises a playing flag for the speaker or the player, and
 * disableDialogComponents reads those flags to know whose animation to end.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>
/// Plays a character's dialog content to this player, in one of two ways chosen per conversation: on a panel, with
/// answers that may test the player's stats and lead elsewhere, while the player's devices wait; or as subtitles, while
/// the player keeps playing, line after line on timers or on input, revealed part by part or letter by letter.
/// </summary>
public partial class dialogSystem : Component
{
    /// <summary>Seconds after a conversation begins during which the next-line input is ignored.</summary>
    public const float InputDelayAfterStart = 0.5f;

    public bool dialogEnabled = true;
    public Color regularAnswerColor = new(1, 1, 1, 1);
    public Color notAvailableAnswerColor = new(1, 0, 0, 1);
    public Color availableAnswerColor = new(0, 1, 0, 1);
    public string dialogueActiveAnimatorName = "Dialogue Active";
    public bool showDebugPrint;
    /// <summary>
    /// Read again as each conversation begins; it selects the template that supplies the texts.
    /// </summary>
    public string currentLanguage = "";

    /// <summary>Answer buttons, made from <see cref="dialogOptionPrefab"/> as needed and used again.</summary>
    public List<dialogPanelInfo> dialogPanelInfoList = [];
    public dialogContentSystem currentDialogContentSystem;
    /// <summary>
    /// The content last accepted by setNewDialogContent, kept to tell a repeated start of the same
    /// content from a change to another one.
    /// </summary>
    public dialogContentSystem previousDialogContentSystem;

    /// <summary>Position of the current line in the conversation.</summary>
    public int currentDialogContentIndex;
    public bool dialogActive;
    public bool dialogInProcess;

    // Copies of the settings of the conversation that plays.
    public bool playDialogWithoutPausingPlayerActions;
    public bool showDialogLineWordByWord;
    public bool showDialogLineLetterByLetter;
    public bool playDialogsAutomatically;
    public bool canUseInputToSetNextDialog;
    public bool showFullDialogLineOnInputIfTextPartByPart;
    public bool useCustomTextAnchorAndAligment;
    public bool stopDialogIfPlayerDistanceTooFar;
    /// <summary>
    /// Compared with the distance between the content's object and the player, and read only while
    /// stopDialogIfPlayerDistanceTooFar is set.
    /// </summary>
    public float maxDistanceToStopDialog;
    /// <summary>
    /// When set, a conversation stopped by distance keeps its index; when not, the content moves on
    /// to its next conversation.
    /// </summary>
    public bool rewindLastDialogIfStopped;

    /// <summary>A line is being revealed, or a subtitle conversation runs on its timers.</summary>
    public bool textingShowingPartByPart;
    public EventList eventOnPausePlayerActionsInput = new();
    public EventList eventOnResumePlayerActionsInput = new();

    public SceneObject dialogPanel;
    public Text currentDialogOwnerNameText;
    public SceneObject dialogContentWithoutOptions;
    public SceneObject dialogContentWithOptions;
    public Text mainLineText;
    public Text mainLineTextWithoutOptions;
    public Text mainLineTextWithOptions;
    public SceneObject dialogOptionsPanel;
    public RectTransform dialogOptionsPanelRectTransform;
    public Transform dialogOptionsParent;
    public SceneObject nextLineButton;
    public SceneObject closeDialogButton;
    public ScrollView dialogOptionsScrollRect;
    public RectTransform dialogOptionsScrollRectRectTransform;

    /// <summary>An answer button whose click calls <see cref="setDialogContentAnswer"/> with itself.</summary>
    public SceneObject dialogOptionPrefab;
    public RectTransform dialogOptionsWithDialogLinePosition;
    public RectTransform dialogOptionsWithoutDialogLinePosition;
    public RectTransform dialogOptionsListSizeWithDialog;
    public RectTransform dialogOptionsListSizeWithoutDialog;
    public SceneObject simpleDialogContent;
    public Text simpleDialogText;
    public AudioSource dialogAudioSource;

    public SceneObject playerGameObject;
    public usingDevicesSystem usingDevicesManager;
    public playerStatsSystem mainPlayerStatsSystem;
    public menuPause pauseManager;
    public playerController mainPlayerController;
    public Animator mainAnimator;
    /// <summary>
    /// Found through the content's dialogOwner as a conversation begins; null when there is no
    /// owner or the lookup fails, and remote events are then skipped.
    /// </summary>
    public remoteEventSystem currentRemoteEventSystem;

    public completeDialogInfo currentCompleteDialogInfo;
    public List<dialogInfo> currentDialogInfoList = [];

    /// <summary>The answer last visited.</summary>
    public dialogLineInfo currentDialogLineInfo;

    /// <summary>The line last left through the next-line or condition operations.</summary>
    public dialogInfo currentDialogInfo;
    public string currentDialogLine = "";
    public string previousDialogLine = "";

    public Routine playDialogCoroutine;
    public Routine playNextDialogWithoutPausingPlayerShowingDialogLine;
    public Routine characterAnimationCoroutine;
    /// <summary>
    /// Handle of the pending delayed end of the player's animation, kept so that a new animation
    /// can cancel it.
    /// </summary>
    public Routine disableDialogCharacterAnimatorCoroutine;
    public SceneObject currentDialogContentSystemGameObject;
    /// <summary>
    /// Start time against which the next-line input measures InputDelayAfterStart.
    /// </summary>
    public float lastTimeDialogStarted;
    public Animator currentCharacterAnimator;
    public bool useAnimations;
    /// <summary>
    /// This flag and the player's one go up when an animation really starts, so closing leaves
    /// alone a side that did not play any.
    /// </summary>
    public bool playingCharacterAnimation;
    public bool playingPlayerAnimation;
    public bool useDialogContentTemplate;
    public completeDialogInfoTemplate currentCompleteDialogInfoTemplate;
    public simpleCompleteDialogInfo currentSimpleCompleteDialogInfo;
    /// <summary>
    /// Texts from the template for the current language, at the same conversation index; empty when
    /// no template is used or none matches.
    /// </summary>
    public List<simpleDialogInfo> dialogInfoList = [];

    /// <summary>The answer waiting for the result of its condition, or -1.</summary>
    public int currentDialogAnswerIndex = -1;

    public class dialogPanelInfo
    {
        public string Name = "";
        public SceneObject dialogOptionGameObject;
        public Button dialogOptionButton;
        public Text dialogOptionText;
    }

    protected override void OnStart()
    {
        SetActive(dialogPanel, false);
        checkCurrentGameLanguage();
    }

    public const string NothingToSayWarning = "WARNING: this dialog content has no line to play, so nothing starts";

    /// <summary>
    /// Starts the content's current conversation for this player. The order matters: a running
    /// conversation is dealt with first, then the fields are filled, and the first line is shown
    /// last, because showing it depends on those fields.
    /// </summary>
    public void setNewDialogContent(dialogContentSystem newDialogContent)
    {
        // Beginning reads the first line, which a content without conversations or lines does not have.
        if (newDialogContent.CurrentDialog is not { dialogInfoList.Count: > 0 })
        {
            Log.Warning(NothingToSayWarning, newDialogContent);
            // A refused content must not stay marked as active.
            newDialogContent.dialogActive = false;
            return;
        }

        // Must come before TakeTemplateTexts, which looks the template up by this language.
        checkCurrentGameLanguage();
        dialogActive = true;
        Ui.Selected = null;

        // Another content replaces the one in process, while the same content asked for again
        // simply plays on from its current line, unless it is marked as an external dialog, in
        // which case it starts over.
        if (newDialogContent != previousDialogContentSystem)
        {
            // The interrupted speaker has to be told: its in-process state is cleared and its
            // stopped event raised before the new content takes over the fields.
            if (dialogInProcess && previousDialogContentSystem != null)
            {
                stopPlayDialogWithoutPausingPlayerCoroutine();
                dialogInProcess = false;
                previousDialogContentSystem.setDialogInProcessState(false);
                SetActive(simpleDialogContent, false);
                previousDialogContentSystem.activateEventOnDialogStopped();
            }
            previousDialogContentSystem = newDialogContent;
        }
        else if (dialogInProcess && !newDialogContent.playingExternalDialog)
            return;

        currentDialogContentSystem = newDialogContent;
        currentDialogContentSystemGameObject = newDialogContent.Object;
        currentDialogContentIndex = 0;
        currentCompleteDialogInfo = newDialogContent.completeDialogInfoList[newDialogContent.currentDialogIndex];
        currentDialogInfoList = currentCompleteDialogInfo.dialogInfoList;
        currentDialogInfo = currentDialogInfoList.Count > 0 ? currentDialogInfoList[0] : null;
        // Done before any line is shown, so that the first line already has its template text.
        TakeTemplateTexts(newDialogContent);

        currentRemoteEventSystem =
            newDialogContent.dialogOwner != null
            && playerComponentsManager.TryFind(
                newDialogContent.dialogOwner,
                static d => d.mainRemoteEventSystem,
                out var remote
            )
                ? remote
                : null;

        // The branch below and the subtitle code read these copies, so they must be in place
        // before either way of playing starts.
        CopySettings(currentCompleteDialogInfo);
        useAnimations = newDialogContent.useAnimations;
        currentCharacterAnimator = useAnimations ? newDialogContent.mainAnimator : null;

        if (playDialogWithoutPausingPlayerActions)
        {
            playDialogWithoutPausingPlayer();
            if (currentCompleteDialogInfo.pausePlayerMovementInput)
                HoldPlayerStill(true);
            if (currentCompleteDialogInfo.pausePlayerActionsInput)
                eventOnPausePlayerActionsInput.Raise();
        }
        else
        {
            // The button for using devices is switched off while the panel is open; the subtitle
            // way leaves it alone.
            usingDevicesManager?.setUseDeviceButtonEnabledState(false);
            SetActive(dialogPanel, true);
            updateDialogContent();
        }

        // Stamped in both ways of playing, since the next-line input checks it in both.
        lastTimeDialogStarted = Time.Now;
        newDialogContent.checkEventsOnDialog(true);
        newDialogContent.checkIfPauseOrResumeAI(true);
    }

    /// <summary>
    /// Clears the texts of the previous conversation first, so that an early return or a missing
    /// match cannot leave them behind. A template holding two conversations has nothing for index
    /// 2, so the simple texts stay null and the list empty.
    /// </summary>
    void TakeTemplateTexts(dialogContentSystem content)
    {
        useDialogContentTemplate = content.useDialogContentTemplate;
        currentCompleteDialogInfoTemplate = null;
        currentSimpleCompleteDialogInfo = null;
        dialogInfoList = [];
        if (!useDialogContentTemplate)
            return;

        currentCompleteDialogInfoTemplate = content.getCompleteDialogInfoTemplateByLanguageName(currentLanguage);
        var dialogs = currentCompleteDialogInfoTemplate?.completeDialogInfoList;
        if (dialogs != null && content.currentDialogIndex < dialogs.Count)
        {
            currentSimpleCompleteDialogInfo = dialogs[content.currentDialogIndex];
            dialogInfoList = currentSimpleCompleteDialogInfo.dialogInfoList;
        }
    }

    /// <summary>
    /// Later changes to the conversation's own settings do not reach these copies until it is
    /// started again. The reveal speeds and the pause options are not copied; they are read from
    /// currentCompleteDialogInfo when needed.
    /// </summary>
    void CopySettings(completeDialogInfo dialog)
    {
        playDialogWithoutPausingPlayerActions = dialog.playDialogWithoutPausingPlayerActions;
        showDialogLineWordByWord = dialog.showDialogLineWordByWord;
        showDialogLineLetterByLetter = dialog.showDialogLineLetterByLetter;
        playDialogsAutomatically = dialog.playDialogsAutomatically;
        canUseInputToSetNextDialog = dialog.canUseInputToSetNextDialog;
        showFullDialogLineOnInputIfTextPartByPart = dialog.showFullDialogLineOnInputIfTextPartByPart;
        useCustomTextAnchorAndAligment = dialog.useCustomTextAnchorAndAligment;
        stopDialogIfPlayerDistanceTooFar = dialog.stopDialogIfPlayerDistanceTooFar;
        maxDistanceToStopDialog = dialog.maxDistanceToStopDialog;
        rewindLastDialogIfStopped = dialog.rewindLastDialogIfStopped;
    }

    /// <summary>Stops the player's legs for a subtitle conversation, dropping whatever it was pressing.</summary>
    void HoldPlayerStill(bool still)
    {
        if (mainPlayerController == null)
            return;
        mainPlayerController.setMoveInputPausedState(still);
        if (still)
        {
            mainPlayerController.resetPlayerControllerInput();
            mainPlayerController.resetOtherInputFields();
        }
    }

    /// <summary>The player walking away from a conversation that asks to be stopped so.</summary>
    protected override void OnFrame()
    {
        // The null checks stand before the distance because both positions are read there. A
        // player exactly at the limit still counts as near: with a limit of 5, a distance of 5
        // goes on and 5.1 stops.
        if (
            !dialogActive
            || !stopDialogIfPlayerDistanceTooFar
            || currentDialogContentSystemGameObject == null
            || playerGameObject == null
            || Vec3.Distance(
                currentDialogContentSystemGameObject.Transform.Position,
                playerGameObject.Transform.Position
            ) <= maxDistanceToStopDialog
        )
            return;

        // Kept in a local so that the index step after closeDialog applies to the content that was
        // stopped, whatever closing does to the field.
        var content = currentDialogContentSystem;
        // The timed routine is stopped before the flags are cleared, so it cannot show another
        // line of a conversation that is ending.
        stopPlayDialogWithoutPausingPlayerCoroutine();
        dialogInProcess = false;
        content.setDialogInProcessState(false);
        SetActive(simpleDialogContent, false);
        content.activateEventOnDialogStopped();
        closeDialog();
        // Without rewinding, the next talk with this character begins at the conversation that
        // follows; with it, the interrupted one is played again.
        if (!rewindLastDialogIfStopped)
            content.setNextCompleteDialogIndex();
    }

    /// <summary>The line's events: the player to those that want it, the line's own, then the speaker's remote event.</summary>
    public void checkDialogEvents()
    {
        var line = Line;
        if (line == null)
            return;
        if (line.useEventToSendPlayer)
            line.eventToSendPlayer.Raise(playerGameObject);
        line.eventOnDialog.Raise();
        // Needs both the line's own flag and a remote event system found for the speaker; a
        // speaker without one skips this step quietly.
        if (line.activateRemoteTriggerSystem && currentRemoteEventSystem != null)
            currentRemoteEventSystem.callRemoteEventWithGameObject(line.remoteTriggerName, playerGameObject);
    }

    public void checkCurrentGameLanguage() => currentLanguage = TVR_Utils.getCurrentLanguage();

    public void setDialogAnimatorState(bool state) =>
        dialogContentSystem.SetDialogAnimatorState(
            mainAnimator,
            mainPlayerController,
            dialogueActiveAnimatorName,
            state
        );

    /// <summary>
    /// Ends the player's dialog animation after a delay. It does nothing for a conversation without
    /// animations, and the handle lets PlayingAnimation cancel the wait.
    /// </summary>
    public void disableDialogCharacterAnimatorState(float delayAmount)
    {
        if (useAnimations)
            After(
                ref disableDialogCharacterAnimatorCoroutine,
                Wait.Seconds(delayAmount),
                () => setDialogAnimatorState(false)
            );
    }

    public void stopDisableDialogCharacterAnimatorStateCoroutine() => Stop(disableDialogCharacterAnimatorCoroutine);

    /// <summary>Ends the speaker's and the player's dialog animations, after the last line's delay when it has one.</summary>
    public void disableDialogComponents()
    {
        // The delay comes from currentDialogInfo, which begins as the first line and is replaced
        // as lines are left. Zero means the animations end at once.
        float delay = currentDialogInfo is { useDelayToDisableAnimation: true } line ? line.delayToDisableAnimation : 0;
        if (playingCharacterAnimation && currentDialogContentSystem != null)
        {
            if (delay > 0)
                currentDialogContentSystem.disableDialogCharacterAnimatorState(delay);
            else
                currentDialogContentSystem.setDialogAnimatorState(false);
        }
        if (playingPlayerAnimation)
        {
            if (delay > 0)
                disableDialogCharacterAnimatorState(delay);
            else
                setDialogAnimatorState(false);
        }
        // Lowered at once even when a delayed end is still pending, so a second call does not
        // schedule another.
        playingCharacterAnimation = playingPlayerAnimation = false;
    }

    /// <summary>
    /// Plays a line's animation on the speaker or on the player: after the delay the animator's dialog flag goes up,
    /// the named state plays, and the playing flag is kept so that closing ends it.
    /// </summary>
    IEnumerator<Wait> PlayingAnimation(string animationName, float delay, bool onPlayer)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        // The conditions are tested after the delay, since the conversation may have changed
        // during the wait. Leaving early keeps the playing flag down, so closing has nothing to
        // end.
        if (onPlayer)
        {
            if (mainAnimator == null || currentDialogContentSystem is not { playerAnimationsOnDialogEnabled: true })
                yield break;
            // A delayed end left from an earlier animation would otherwise lower the dialog flag
            // in the middle of this one.
            stopDisableDialogCharacterAnimatorStateCoroutine();
            setDialogAnimatorState(true);
            mainAnimator.Play(animationName);
            playingPlayerAnimation = true;
        }
        else
        {
            if (currentCharacterAnimator == null || currentDialogContentSystem == null)
                yield break;
            // The speaker has a pending end of its own, held by its content system, and it is
            // cancelled for the same reason.
            currentDialogContentSystem.stopDisableDialogCharacterAnimatorStateCoroutine();
            currentDialogContentSystem.setDialogAnimatorState(true);
            currentCharacterAnimator.Play(animationName);
            playingCharacterAnimation = true;
        }
    }

    /// <summary>
    /// Accepts null, so a panel or text object that is not assigned is passed over.
    /// </summary>
    static void SetActive(SceneObject item, bool state)
    {
        if (item != null)
            item.Active = state;
    }
}
