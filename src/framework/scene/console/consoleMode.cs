using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// The developer console: a window in which the player types commands on the keyboard, with a prompt, a scrolling list
/// of past lines, a history on the arrow keys and completion on the tab key. The commands are entries of the scene's
/// table; each fires the events bound to it, usually one of the console's own operations below. A command runs only
/// what is bound to it: typed text is never run or used as a path.
/// </summary>
public partial class consoleMode : Component
{
    /// <summary>One command of the table.</summary>
    public class commandInfo
    {
        /// <summary>The command word or words, matched without regard to case.</summary>
        public string Name = "";
        public string description = "";
        public string commandExecutedText = "";
        public string incorrectParametersText = "";
        public EventList eventToCall = new();

        /// <summary>Fires the lists that carry the typed values, in place of <see cref="eventToCall"/>.</summary>
        public bool eventSendValues;
        public bool containsAmount;
        public bool containsBool;
        public bool containsName;
        public eventToCallWithAmount eventToCallAmount = new();
        public eventToCallWithBool eventToCallBool = new();
        public eventToCallWithName eventToCallName = new();

        internal bool TakesParameters => containsAmount || containsBool || containsName;
    }

    public class eventToCallWithAmount : EventList<float>;

    public class eventToCallWithBool : EventList<bool>;

    public class eventToCallWithName : EventList<string>;

    public const string MenuName = "Console Mode";
    public const string NoCatalogueWarning =
        "WARNING: No prefabs manager component has been found in the scene, make sure this elements has been adde to the level";
    public const string UnknownObjectText = "That object doesn't exist";

    public bool consoleModeEnabled = true;
    public List<commandInfo> commandInfoList = [];
    public SceneObject consoleWindow;
    public Transform commandTextParent;
    public RectTransform commandTextParentRectTransform;

    /// <summary>The prompt line, and the template of the log lines.</summary>
    public Text currentConsoleCommandText;
    public string incorrectCommandMessage = "";

    /// <summary>The height of one row of the lines; a line too long for the column wraps to more rows.</summary>
    public float lineSpacingAmount;
    public inputManager input;
    public playerInputManager playerInput;
    public menuPause pauseManager;
    public playerController playerControllerManager;
    public gameManager mainGameManager;
    public bool consoleOpened;
    public ScrollView commandListScrollRect;
    public Transform spawnPosition;
    public float maxRadiusToInstantiate;
    public float deletingTextRate = 0.3f;
    public float startDeletingTimeAmount = 0.5f;

    /// <summary>Lower-case names of the keys that the console takes.</summary>
    public List<string> allowedKeysList = [];
    public bool showDebugPrint;

    public string tabKeyName = "tab";
    public string deleteKeyName = "delete";
    public string spaceKeyName = "space";
    public string backSpaceKeyName = "backspace";
    public string returnKeyName = "return";
    public string enterKeyName = "enter";
    public string leftShiftKeyName = "leftshift";
    public string downArrowKeyName = "downarrow";
    public string upArrowKeyName = "uparrow";
    public string alphaKeyName = "alpha";
    public string capslockKeyName = "capslock";

    public List<SceneObject> commandTextGameObjectList = [];
    public string currentKeyPressed = "";

    /// <summary>The text that the key being handled adds.</summary>
    public string originalKeyPressed = "";
    public string currentTextWritten = "";

    /// <summary>The last line entered, in lower case.</summary>
    public string previousTextWritten = "";
    public bool capsLockActivated;
    public prefabsManager mainPrefabsManager;
    public bool prefabsManagerLocated;

    /// <summary>The rows that the lines above the prompt take.</summary>
    public int numberOfLines;
    public bool arrowKeyPressed;
    public List<string> previousCommandList = [];
    public int previousCommandListIndex;
    public bool canStartDeletingText;
    public bool deletingText;
    public float lastTimeDeletePressed;
    public float lastTimeDeletingText;
    public bool autocompletingCommand;
    public int currentAutocompleteCommandIndex;

    /// <summary>The prefix that repeated tabs complete.</summary>
    public string currentAutocompleteCommandFound = "";
    public Routine scrollRectCoroutine;
    public Routine consoleCoroutine;

    protected override void OnStart()
    {
        if (input == null && playerInput != null)
            input = playerInput.getInputManager();
        if (consoleWindow != null && consoleWindow.Active)
            consoleWindow.Active = false;
    }

    public void inputActivateConsoleMode()
    {
        if (consoleModeEnabled && (pauseManager == null || !pauseManager.openOrClosePlayerOpenMenuByNamePaused))
            openOrCloseConsoleMode(!consoleOpened);
    }

    public void setConsoleModeEnabledState(bool state) => consoleModeEnabled = state;

    public void openOrCloseConsoleMode(bool state)
    {
        if (state == consoleOpened)
            return;

        consoleOpened = state;
        Stop(consoleCoroutine);
        if (state)
            consoleCoroutine = Run(PollingKeys());
        consoleWindow.Show(state);
        if (pauseManager != null)
        {
            pauseManager.showOrHideCursor(state);
            pauseManager.setHeadBobPausedState(state);
            pauseManager.changeCursorState(!state);
        }
        if (playerControllerManager != null)
            playerControllerManager.changeScriptState(!state);
        if (pauseManager != null)
        {
            pauseManager.openOrClosePlayerMenu(state, null, false);
            pauseManager.usingDevice = state;
        }
        if (mainGameManager != null)
            mainGameManager.gamePaused = state;
        if (playerInput != null)
            playerInput.inputEnabled = !state;
        canStartDeletingText = deletingText = false;
        pauseManager?.setIngameMenuOpenedState(MenuName, state, true);
    }

    IEnumerator<Wait> PollingKeys()
    {
        while (consoleOpened)
        {
            PollOnce();
            yield return Wait.Seconds(0.00001f);
        }
    }

    void PollOnce()
    {
        if (input == null)
            return;

        // Each press and release in the order made: a quick typist's keys can fall within one frame, and each types.
        foreach (var change in input.getKeyChanges(true))
        {
            string key = change.Key.ToString();
            string name = key.ToLowerInvariant();
            if (change.Down)
            {
                checkKeyPressed(key);
                if (IsDeletion(name))
                    (deletingText, lastTimeDeletePressed) = (true, Time.Now);
            }
            else if (name == leftShiftKeyName)
                capsLockActivated = !capsLockActivated;
            else if (IsDeletion(name))
                canStartDeletingText = deletingText = false;
        }

        if (!deletingText)
            return;
        float now = Time.Now;
        if (!canStartDeletingText)
        {
            if (now > lastTimeDeletePressed + startDeletingTimeAmount)
                canStartDeletingText = true;
        }
        else if (now > lastTimeDeletingText + deletingTextRate)
        {
            if (currentTextWritten.Length > 0)
                currentTextWritten = currentTextWritten[..^1];
            ShowPrompt();
            lastTimeDeletingText = now;
        }
    }

    bool IsDeletion(string key) => key == deleteKeyName || key == backSpaceKeyName;

    void ShowPrompt()
    {
        if (currentConsoleCommandText == null)
            return;
        currentConsoleCommandText.Value = "> " + currentTextWritten;
        ShowNewest();
    }

    /// <summary>Makes a line as tall as the rows that its text wraps to at the column's width, and says how many.</summary>
    int FitRows(Text line)
    {
        int rows = Math.Max(1, line.LineCount);
        line.Rect.Height = lineSpacingAmount * rows;
        return rows;
    }

    /// <summary>Lifts the lines so that the prompt, however many rows it wraps to, ends at the foot.</summary>
    void ShowNewest()
    {
        int promptRows = currentConsoleCommandText != null ? FitRows(currentConsoleCommandText) : 1;
        setScrollRectPosition(Vec3.Up * lineSpacingAmount * (numberOfLines + promptRows - 1));
    }

    /// <summary>Deletion repeats while its key is held; this ends it.</summary>
    public void stopDeletingText() => canStartDeletingText = deletingText = false;

    /// <summary>Authoring only: a new entry at the end of the table.</summary>
    public void addCommand() => commandInfoList.Add(new() { Name = "New Command" });

    /// <summary>Authoring only: nothing to refresh in the running game.</summary>
    public void updateComponent() { }
}
