/*
 * Turns a player's input into the actions of a remotely controlled object. overrideControlState is
 * the entry: it stores the player and finds the input through setPlayerInfo, raises the start or
 * stop events, and switches a polling routine on or off. Each pass of the routine checks the
 * enabled actions of the active groups against the player's bindings and raises the events of
 * those that fire. The axis getters serve movement and looking from the same input, and
 * stopOverride lets the object itself end the control.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// The input of an object that a player controls from afar: while control lasts it reads that player's axes, and
/// fires the object's own actions from the same bindings as the player's input.
/// </summary>
public partial class overrideInputManager : Component
{
    /// <summary>How long each pass of the poll waits, in real seconds: one pass a drawn frame, also with time stopped.</summary>
    const float PollWait = 0.0001f;

    /// <summary>
    /// A group of actions switched together. An action fires only if both its group is active and
    /// it is enabled itself, so switching a group off and on keeps the state of its actions.
    /// </summary>
    [Serializable]
    public class multiAxes
    {
        /// <summary>The input manager's group that it mirrors.</summary>
        public string axesName = "";
        public List<Axes> axes = [];
        public SceneObject screenActionsGameObject;
        public bool currentlyActive = true;

        /// <summary>Index of the group in the input manager's binding table.</summary>
        public int multiAxesStringIndex;
        /// <summary>
        /// Group names as the binding table had them when updateMultiAxesList last ran. For names
        /// "Move" and "Menu", a group called "Menu" gets index 1; a name that is not there gets -1.
        /// </summary>
        public string[] multiAxesStringList = [];
    }

    [Serializable]
    public class Axes
    {
        public string actionName = "New Action";

        /// <summary>The bound action's name.</summary>
        public string Name = "";
        public bool actionEnabled = true;
        public bool canBeUsedOnPausedGame;
        public inputManager.buttonType buttonPressType;
        public EventList buttonEvent = new();

        /// <summary>Index of the action within its group in the binding table.</summary>
        public int axesStringIndex;
        public string[] axesStringList = [];
        /// <summary>
        /// Position of the owning group in this component's multiAxesList, not in the binding
        /// table. The poll passes the group's own multiAxesStringIndex to the input.
        /// </summary>
        public int multiAxesStringIndex;
    }

    public List<multiAxes> multiAxesList = [];

    /// <summary>The object is a character with an input of its own, which control hands to the player's devices.</summary>
    public bool isPlayerController;
    /// <summary>
    /// With isPlayerController this must be the character's own input and be assigned beforehand;
    /// otherwise setPlayerInfo fills it with the controlling player's.
    /// </summary>
    public playerInputManager playerInput;
    public EventList startOverrideFunction = new();
    public EventList stopOverrideFunction = new();
    public bool usePreOverrideFunctions;
    public EventList preStartOverrideFunction = new();
    public EventList preStopOverrideFunction = new();
    public bool activateActionScreen = true;
    public string actionScreenName = "";
    public bool destroyObjectOnStopOverride;
    public EventList eventToDestroy = new();
    public bool showDebugActions;
    public overrideCameraController overrideCameraControllerManager;

    public bool inputEnabled;
    public SceneObject currentPlayer;
    public playerController playerControllerManager;
    public inputManager input;
    public overrideElementControlSystem currentOverrideElementControlSystem;
    /// <summary>
    /// Number of groups when setPlayerInfo last ran with a player. Groups added later are not
    /// polled until it runs again.
    /// </summary>
    public int currentMultiAxesCount;
    public bool playerInputAssigned;

    Routine updateCoroutine;

    /// <summary>
    /// The player passed in is used when control starts. When it ends, the argument is ignored and
    /// the stored player is used, so null will do.
    /// </summary>
    public void overrideControlState(bool state, SceneObject currentPlayer)
    {
        if (state)
        {
            // Comes first because it may supply playerInput and playerControllerManager, on which
            // the steps below depend.
            setPlayerInfo(currentPlayer);
            startOverrideFunction.Raise();
        }
        else
            stopOverrideFunction.Raise();

        if (playerInput != null)
        {
            // A character with its own input has that input switched on and given the controlling
            // player's ID, so it reads the same devices. For other objects playerInput belongs to
            // the player, and it is marked inactive for as long as control lasts.
            if (isPlayerController)
            {
                playerInput.inputEnabled = state;
                if (this.currentPlayer != null && this.currentPlayer.TryGet<playerInputManager>(out var controlling))
                    playerInput.playerID = controlling.playerID;
            }
            else
                playerInput.inputCurrentlyActive = !state;
        }

        setCustomInputEnabledState(state);
        if (activateActionScreen && playerControllerManager != null && actionScreenName.Length > 0)
        {
            // The action screen is asked of the player's own input component, which differs from
            // playerInput when isPlayerController is set.
            var screens = this.currentPlayer != null ? this.currentPlayer.Get<playerInputManager>() : null;
            if (screens != null)
                screens.enableOrDisableActionScreen(actionScreenName, state);
        }
    }

    /// <summary>
    /// overrideControlState does not call this, so whoever starts or ends control has to call it
    /// for the earlier events to run.
    /// </summary>
    public void setPreOverrideControlState(bool state)
    {
        if (usePreOverrideFunctions)
            (state ? preStartOverrideFunction : preStopOverrideFunction).Raise();
    }

    public void setCustomInputEnabledState(bool state)
    {
        inputEnabled = state;
        // Any running poll is stopped before a new one starts. Enabling twice would otherwise
        // leave two polls, and each press would raise its event twice.
        Stop(updateCoroutine);
        if (state)
            updateCoroutine = Run(Poll());
    }

    /// <summary>
    /// A null player clears currentPlayer and leaves the other references as they were.
    /// </summary>
    public void setPlayerInfo(SceneObject player)
    {
        currentPlayer = player;
        if (player == null)
            return;

        input = input.Or(SceneManagers.Find<inputManager>());
        currentMultiAxesCount = multiAxesList.Count;
        if (player.TryGet<playerComponentsManager>(out var parts))
        {
            playerControllerManager = parts.getPlayerController();
            currentOverrideElementControlSystem = parts.getOverrideElementControlSystem();
            // A character's own input must not be replaced by the player's, since
            // overrideControlState is about to enable it and set its ID.
            if (!isPlayerController)
                playerInput = parts.getPlayerInputManager();
        }
        playerInputAssigned = playerInput != null;
    }

    /// <summary>
    /// The axis getters return zero when input is off or missing, so an object that reads them each
    /// frame gets no movement once control has ended.
    /// </summary>
    public Vec2 getCustomMovementAxis() =>
        inputEnabled && playerInput != null ? playerInput.getPlayerMovementAxis() : Vec2.Zero;

    public Vec2 getCustomRawMovementAxis() =>
        inputEnabled && playerInput != null ? playerInput.getPlayerRawMovementAxis() : Vec2.Zero;

    public Vec2 getCustomMouseAxis() =>
        inputEnabled && playerInput != null ? playerInput.getPlayerMouseAxis() : Vec2.Zero;

    /// <summary>
    /// Reports false until a player's input has been assigned, whatever the state of the game.
    /// </summary>
    public bool isGamePaused() => playerInputAssigned && input != null && input.isGameManagerPaused();

    /// <summary>Bound in the scene, for instance to the object's death.</summary>
    public void stopOverride()
    {
        // The inputEnabled test ties the request to this object: if it dies while not under
        // control, the player's control of some other object goes on.
        if (inputEnabled && currentOverrideElementControlSystem != null)
            currentOverrideElementControlSystem.stopCurrentOverrideControl();
    }

    public void removeNewTemporalObjectFromOverrideControlSystem(SceneObject objectToRemove)
    {
        if (currentOverrideElementControlSystem != null)
            currentOverrideElementControlSystem.removeNewTemporalObject(objectToRemove);
    }

    /// <summary>
    /// Matches by name at both levels and changes every match, so actions that share a name within
    /// the group switch together. Unknown names change nothing.
    /// </summary>
    public void setPlayerInputActionState(bool state, string multiAxesInputName, string axesInputName)
    {
        foreach (var group in multiAxesList)
            if (group.axesName == multiAxesInputName)
                foreach (var action in group.axes)
                    if (action.Name == axesInputName)
                        action.actionEnabled = state;
    }

    public void setPlayerInputMultiAxesState(bool state, string multiAxesInputName)
    {
        foreach (var group in multiAxesList)
            if (group.axesName == multiAxesInputName)
                group.currentlyActive = state;
    }

    public void enablePlayerInputMultiAxes(string multiAxesInputName) =>
        setPlayerInputMultiAxesState(true, multiAxesInputName);

    public void disablePlayerInputMultiAxes(string multiAxesInputName) =>
        setPlayerInputMultiAxesState(false, multiAxesInputName);

    public void setMultiAxesEnabledState(bool state)
    {
        foreach (var group in multiAxesList)
            group.currentlyActive = state;
    }

    /// <summary>
    /// The index counts within multiAxesList, not the binding table. With 3 groups, 0 to 2 are
    /// valid, and -1 or 3 is ignored.
    /// </summary>
    public void setAllActionsEnabledState(int multiAxesIndex, bool state)
    {
        if (multiAxesIndex < 0 || multiAxesIndex >= multiAxesList.Count)
            return;
        foreach (var action in multiAxesList[multiAxesIndex].axes)
            action.actionEnabled = state;
    }

    public overrideCameraController getOverrideCameraControllerManager() => overrideCameraControllerManager;

    /// <summary>
    /// Has no end of its own; setCustomInputEnabledState stops it.
    /// </summary>
    IEnumerator<Wait> Poll()
    {
        while (true)
        {
            FireActions();
            yield return Wait.RealSeconds(PollWait);
        }
    }

    void FireActions()
    {
        // playerInput can be null when polling was enabled directly, without a player having been
        // set.
        if (!inputEnabled || playerInput == null)
            return;

        // Bounded by both the stored count and the present length. With 3 stored, a list grown to
        // 5 is polled for its first 3 groups, and one cut to 1 stays within range.
        for (int i = 0; i < currentMultiAxesCount && i < multiAxesList.Count; i++)
        {
            var group = multiAxesList[i];
            if (!group.currentlyActive)
                continue;
            foreach (var action in group.axes)
                if (
                    action.actionEnabled
                    && playerInput.checkPlayerInputButtonFromMultiAxesList(
                        group.multiAxesStringIndex,
                        action.axesStringIndex,
                        action.buttonPressType,
                        action.canBeUsedOnPausedGame
                    )
                )
                {
                    if (showDebugActions)
                        Log.Info(action.Name);
                    // The event runs inside the loop over this group's actions, so a listener must
                    // not add or remove actions of the group: changing a list during its foreach
                    // throws.
                    action.buttonEvent.Raise();
                }
        }
    }
}
