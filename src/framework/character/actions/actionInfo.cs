namespace Tavrin.Characters;

/// <summary>One step of an <see cref="actionSystem"/>: its animation, when it starts, and what follows it.</summary>
public partial class actionInfo
{
    public string Name = "";

    /// <summary>Plays the animator state <see cref="actionName"/>.</summary>
    public bool useActionName;
    public string actionName = "";
    public bool useCrossFadeAnimation = true;
    public bool useActionID;
    public int actionID;
    public bool removeActionIDValueImmediately;

    /// <summary>Seconds. The step is timed by this, not by its clip.</summary>
    public float animationDuration;
    public float actionDurationOnFirstPerson = 1;

    /// <summary>Divides the durations. It does not speed the clip up.</summary>
    public float animationSpeed = 1;

    /// <summary>Seconds waited before the animation, and once more after it.</summary>
    public float delayToPlayAnimation;
    public bool ignoreAnimationTransitionCheck;
    public bool disableAnyStateConfiguredWithExitTime;

    /// <summary>Waits for the interaction button or a start by name. Otherwise it plays as soon as it is offered.</summary>
    public bool useInteractionButtonToActivateAnimation = true;
    public bool animationTriggeredByExternalEvent;
    public bool checkIfPlayerOnGround = true;
    public bool checkPlayerToNotCrouch;
    public bool checkIfPlayerCanGetUpFromCrouch;
    public bool checkConditionsToStartActionOnUpdate;
    public bool playerMovingToStartAction;

    /// <summary>Holds AI characters to the action's angle limit too.</summary>
    public bool checkUseMinAngleToActivateAction;

    public bool stopActionIfPlayerIsOnAir;
    public float delayToStopActionIfPlayerIsOnAir;
    public bool jumpCanResumePlayer;

    /// <summary>The action ends with this step. Otherwise the next step plays, or this one again.</summary>
    public bool resumePlayerAfterAction;
    public bool increaseActionIndexAfterComplete;
    public bool waitForNextPlayerInteractionButtonPress;
    public bool stayInState;
    public bool resetActionIndexAfterComplete;
    public bool destroyActionOnEnd;
    public bool removeActionOnEnd;

    /// <summary>Feeds the movement input to the animator's action axes.</summary>
    public bool useMovementInput;
    public bool setActionState;
    public string actionStateName = "";
    public bool actionStateToConfigure;
    public bool useEventIfActionStopped;
    public EventList eventIfActionStopped = new();
    public bool useEventInfoList;
    public bool useAccumulativeDelay;
    public List<actionSystem.eventInfo> eventInfoList = [];
    public List<actionSystem.eventInfo> firstPersonEventInfoList = [];
}
