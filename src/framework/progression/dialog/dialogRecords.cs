using static Tavrin.Core.eventParameters;

namespace Tavrin.Progression;

/// <summary>
/// One conversation: its lines in order, and how it plays. Jumps name lines by their position in
/// <see cref="dialogInfoList"/>, so the order is part of the content.
/// </summary>
public class completeDialogInfo
{
    public string Name = "";
    public int ID;

    /// <summary>Plays as subtitles while the player keeps moving: no panel and no answers.</summary>
    public bool playDialogWithoutPausingPlayerActions;

    /// <summary>As subtitles, lines follow one another on their timers rather than on input.</summary>
    public bool playDialogsAutomatically = true;
    public bool pausePlayerActionsInput;
    public bool pausePlayerMovementInput;
    public bool canUseInputToSetNextDialog = true;

    /// <summary>While a line is being revealed, the next-line input completes it instead of skipping it.</summary>
    public bool showFullDialogLineOnInputIfTextPartByPart = true;
    public bool showDialogLineWordByWord;

    /// <summary>Seconds per part of a line revealed part by part.</summary>
    public float dialogLineWordSpeed = 0.5f;
    public bool showDialogLineLetterByLetter;

    /// <summary>Seconds per letter of a line revealed letter by letter.</summary>
    public float dialogLineLetterSpeed = 0.03f;
    public bool useCustomTextAnchorAndAligment;
    public Anchor textAnchor = Anchor.Center;
    public bool stopDialogIfPlayerDistanceTooFar;

    /// <summary>Metres between the content's object and the player beyond which the dialog stops.</summary>
    public float maxDistanceToStopDialog;

    /// <summary>A stopped dialog is offered again next time, rather than moving on to the next one.</summary>
    public bool rewindLastDialogIfStopped;
    public EventList eventOnDialogStopped = new();
    public bool playDialogOnTriggerEnter;
    public EventList eventToPlayDialogOnTriggerEnter = new();
    public List<dialogInfo> dialogInfoList = [];
}

/// <summary>One line of a conversation, with the answers it offers, if any.</summary>
public class dialogInfo
{
    public string Name = "";
    public int ID;
    public string dialogOwnerName = "";
    public string dialogContent = "";
    public bool showPreviousDialogLineOnOptions;
    public List<dialogLineInfo> dialogLineInfoList = [];
    public EventList eventOnDialog = new();
    public bool useEventToSendPlayer;
    public eventToCallWithGameObject eventToSendPlayer = new();

    /// <summary>The line's events wait for the dialog to close on this line rather than firing as it is shown.</summary>
    public bool activateWhenDialogClosed;
    public bool activateRemoteTriggerSystem;
    public string remoteTriggerName = "";
    public bool useNexLineButton = true;
    public bool isEndOfDialog;
    public bool changeToDialogInfoID;
    public int dialogInfoIDToActivate;
    public bool useRandomDialogInfoID;
    public bool useRandomDialogRange;
    public Vec2 randomDialogRange;
    public List<int> randomDialogIDList = [];
    public bool checkConditionForNextLine;
    public int dialogInfoIDToActivateOnConditionTrue;
    public int dialogInfoIDToActivateOnConditionFalse;
    public EventList eventToCheckConditionForNextLine = new();
    public bool useEventToSendPlayerToCondition;
    public eventToCallWithGameObject eventToSendPlayerToCondition = new();
    public bool disableDialogAfterSelect;

    /// <summary>Where a jump to this line goes instead once the line is disabled.</summary>
    public int dialogInfoIDToJump;
    public bool dialogInfoDisabled;
    public bool setNextCompleteDialogID;
    public bool setNewCompleteDialogID;
    public int newCompleteDialogID;

    /// <summary>As subtitles: seconds the line stays up.</summary>
    public float delayToShowNextDialogLine = 5;

    /// <summary>As subtitles: seconds before the line appears.</summary>
    public float delayToShowThisDialogLine;
    public bool useDialogLineSound;
    public AudioClip dialogLineSound;
    public bool useAnimations;
    public string animationName = "";
    public float delayToPlayAnimation;
    public bool useDelayToDisableAnimation;
    public float delayToDisableAnimation;
    public bool animationUsedOnPlayer;
}

/// <summary>One answer that a line offers.</summary>
public class dialogLineInfo
{
    public string Name = "";
    public int ID;
    public string dialogLineContent = "";
    public int dialogInfoIDToActivate;
    public bool useRandomDialogInfoID;
    public bool useRandomDialogRange;
    public Vec2 randomDialogRange;
    public List<int> randomDialogIDList = [];
    public bool activateRemoteTriggerSystem;
    public string remoteTriggerName = "";
    public Button dialogLineButton;
    public bool disableLineAfterSelect;
    public bool lineDisabled;

    /// <summary>The answer can only be chosen while a player stat passes a test.</summary>
    public bool useStatToShowLine;
    public string statName = "";
    public bool statIsAmount;
    public float minStateValue;
    public bool boolStateValue;
    public bool answerNotAvailable;

    /// <summary>The stat and its value, shown after the answer.</summary>
    public string extraDialogLineContent = "";
    public bool checkConditionForNextLine;
    public int dialogInfoIDToActivateOnConditionTrue;
    public int dialogInfoIDToActivateOnConditionFalse;
    public EventList eventToCheckConditionForNextLine = new();
    public bool useEventToSendPlayerToCondition;
    public eventToCallWithGameObject eventToSendPlayerToCondition = new();
}

/// <summary>
/// The texts of a character's dialogs in each language. It mirrors the content position by position: dialog k, line j
/// and answer i here give the texts of dialog k, line j and answer i there.
/// </summary>
public class dialogContentTemplate : Asset
{
    public int ID;
    public List<completeDialogInfoTemplate> completeDialogInfoTemplateList = [];
}

public class completeDialogInfoTemplate
{
    public string language = "";
    public List<simpleCompleteDialogInfo> completeDialogInfoList = [];
}

public class simpleCompleteDialogInfo
{
    public string Name = "";
    public int ID;
    public List<simpleDialogInfo> dialogInfoList = [];
}

public class simpleDialogInfo
{
    public string Name = "";
    public int ID;
    public string dialogOwnerName = "";
    public string dialogContent = "";
    public AudioClip dialogLineSound;
    public List<simpleDialogLineInfo> dialogLineInfoList = [];
}

public class simpleDialogLineInfo
{
    public string Name = "";
    public int ID;
    public string dialogLineContent = "";
}
