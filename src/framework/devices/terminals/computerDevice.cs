using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A computer with an on-screen keyboard that also reads the real one: the player types a password, with capitals,
/// blanks and deletion, and confirms it with enter. The right one unlocks it and its device.
/// </summary>
public partial class computerDevice : Component
{
    /// <summary>Seconds after the use begins in which typed keys are ignored, so that the key that began it is not read.</summary>
    const float KeyboardDelay = 0.3f;

    public bool locked;

    /// <summary>Compared exactly: case counts.</summary>
    public string code = "";
    public Color unlockedColor;

    /// <summary>Once the entry is longer than this, each key shifts the entry text, so that it scrolls in its field.</summary>
    public int numberLetterToStartToMovePasswordText;
    public float passwordTextMoveDistacePerLetter;
    public bool allowToUseKeyboard;
    public bool disableUseDeviceActionButton;
    public AudioClip wrongPassSound;
    public AudioClip corretPassSound;
    public AudioClip keyPressSound;

    /// <summary>Lower-case key names that are read; every other key is ignored.</summary>
    public List<string> allowedKeysList = [];
    public string passwordText = "Password";
    public string unlockedText = "Unlocked";
    public string leftShiftKey = "leftshift";

    /// <summary>A key name that contains it types the digit that ends it.</summary>
    public string numberKey = "alpha";
    public string spaceKey = "space";
    public string deleteKey = "delete";
    public string backSpaceKey = "backspace";
    public string enterKey = "enter";
    public string returnKey = "return";
    public string capsLockKey = "capslock";
    public bool showDebugPrint;
    public bool printKeysPressed;

    /// <summary>
    /// Actions that keep their keys while the computer reads the keyboard, such as the one that leaves it; every other
    /// key that it reads is kept from the characters' actions.
    /// </summary>
    public List<string> actionsKeptWhileTyping = [];
    public bool useEventOnComputerUnlocked;
    public EventList eventOnComputerUnlocked = new();

    public SceneObject keyboard;
    public Text currentCode;
    public Text stateText;
    public SceneObject computerLockedContent;
    public SceneObject computerUnlockedContent;
    public Image wallPaper;
    public AudioSource audioSource;
    public electronicDevice deviceManager;
    public inputManager input;

    public bool usingDevice;
    public bool unlocked;
    public bool changeScreen;
    public bool changedColor;
    public bool touchPlatform;
    public List<Image> keysList = [];
    public int totalKeysPressed;
    public bool letterAdded;
    public bool capsLockActivated;
    public SceneObject currentPlayer;
    public usingDevicesSystem usingDevicesManager;
    public float lastTimeComputerActive;

    readonly List<PointerHit> captureRaycastResults = [];
    SceneObject currentCaptured;
    public string originalKeyPressed = "";
    public string currentKeyPressed = "";
    Vec3 originalCurrentCodePosition;
    RectTransform currentCodeRectTransform;
    bool keysTaken;
    int typedMatched;

    protected override void OnStart()
    {
        if (keyboard != null)
            keyboard.GetAllInChildren(results: keysList);
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (!locked)
        {
            if (computerLockedContent != null)
                computerLockedContent.Active = false;
            if (computerUnlockedContent != null)
                computerUnlockedContent.Active = true;
        }

        audioSource = audioSource.Or(Get<AudioSource>());
        deviceManager = deviceManager.Or(Get<electronicDevice>());
        input = input.Or(SceneManagers.Find<inputManager>());
        if (currentCode != null)
        {
            currentCodeRectTransform = currentCode.Require<RectTransform>();
            originalCurrentCodePosition = currentCodeRectTransform.Transform.LocalPosition;
        }
    }

    protected override void OnFrame()
    {
        if (unlocked)
        {
            FadeAndSwapScreen();
            return;
        }
        if (!usingDevice || !locked)
            return;

        for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count; i++)
        {
            var touch = DevicePointers.At(i);
            Ui.Raycast(touch.Position, captureRaycastResults);
            foreach (var result in captureRaycastResults)
            {
                currentCaptured = result.Target;
                if (touch.Phase == TouchPhase.Began)
                    checkButton(currentCaptured);
            }
        }

        if (!allowToUseKeyboard || input == null || Time.Now <= lastTimeComputerActive + KeyboardDelay)
            return;

        // Each press and release in the order made: a Shift, its letter and the next letter of a quick typist can
        // fall within one frame, and read as held keys they would lose a letter or put the capital on the wrong one.
        // Where the platform tells what was typed, a letter takes the case it was typed in.
        var changes = input.getKeyChanges(false);
        typedMatched = 0;
        for (int i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            if (unlocked || !change.Key.IsKeyboard)
                continue;
            if (change.Down)
                checkKeyPressed(change.Key.ToString(), TypedAsCapital(change.Key));
            else if (change.Key.ToString().Equals(leftShiftKey, StringComparison.OrdinalIgnoreCase))
                capsLockActivated = !capsLockActivated;
        }
    }

    /// <summary>Whether a letter's key was typed as a capital, by the next character typed this frame that is that letter.</summary>
    bool? TypedAsCapital(Key key)
    {
        if (key is < Key.A or > Key.Z)
            return null;
        char letter = (char)('a' + (key - Key.A));
        string typed = Input.TypedText;
        for (int i = typedMatched; i < typed.Length; i++)
            if (char.ToLowerInvariant(typed[i]) == letter)
            {
                typedMatched = i + 1;
                return char.IsUpper(typed[i]);
            }
        return null;
    }

    void FadeAndSwapScreen()
    {
        if (!changedColor)
        {
            changedColor = ScreenFade.Step(unlockedColor, wallPaper, stateText);
            return;
        }
        if (!changeScreen)
            return;

        if (computerLockedContent != null)
            computerLockedContent.Active = false;
        if (computerUnlockedContent != null)
            computerUnlockedContent.Active = true;
        changeScreen = false;
    }

    public void activateComputer()
    {
        usingDevice = !usingDevice;
        if (disableUseDeviceActionButton)
        {
            if (currentPlayer == null && deviceManager != null)
            {
                currentPlayer = deviceManager.getCurrentPlayer();
                if (currentPlayer != null)
                    usingDevicesManager = currentPlayer.Get<usingDevicesSystem>();
            }
            if (usingDevicesManager != null)
                usingDevicesManager.setUseDeviceButtonEnabledState(!usingDevice);
        }
        if (usingDevice)
            lastTimeComputerActive = Time.Now;
        TakeKeysWhileTyping();
    }

    protected override void OnDisable()
    {
        if (keysTaken && input != null)
            input.giveBackKeys(this);
        keysTaken = false;
    }

    /// <summary>While the password is being typed, its keys type it and nothing else.</summary>
    void TakeKeysWhileTyping()
    {
        bool typing = usingDevice && locked && !unlocked && allowToUseKeyboard;
        if (typing == keysTaken || input == null)
            return;
        keysTaken = typing;
        if (!typing)
        {
            input.giveBackKeys(this);
            return;
        }
        var kept = actionsKeptWhileTyping.ConvertAll(input.keyOfAction);
        input.takeKeys(
            this,
            Keys.All.Where(key =>
                key.IsKeyboard && allowedKeysList.Contains(key.ToString().ToLowerInvariant()) && !kept.Contains(key)
            )
        );
    }

    public void checkButton(SceneObject button)
    {
        if (button != null && button.TryGet<Image>(out var image) && keysList.Contains(image))
            checkKeyPressed(button.Name);
    }

    /// <summary>One key, by its name as the key list holds it: a letter, a blank, deletion, capitals or a confirmation.</summary>
    /// <param name="capital">The case that the keyboard typed the letter in, where known; otherwise capitals follow Shift and Caps Lock.</param>
    public void checkKeyPressed(string keyPressed, bool? capital = null)
    {
        originalKeyPressed = keyPressed;
        string message = keyPressed.ToLowerInvariant();
        if (!allowedKeysList.Contains(message))
            return;
        if (showDebugPrint && printKeysPressed)
            Log.Info(message);

        letterAdded = true;
        if (totalKeysPressed == 0)
            SetEntry("");
        if (message.Contains(numberKey, StringComparison.Ordinal))
        {
            message = message[^1..];
            originalKeyPressed = originalKeyPressed[^1..];
        }
        currentKeyPressed = message;

        bool confirmation = false;
        if (message == spaceKey)
            SetEntry(Entry + " ");
        else if (message == deleteKey || message == backSpaceKey)
        {
            if (Entry.Length > 0)
            {
                SetEntry(Entry[..^1]);
                letterAdded = false;
            }
        }
        else if (message == enterKey || message == returnKey)
            confirmation = true;
        else if (message == capsLockKey || message == leftShiftKey)
        {
            capsLockActivated = !capsLockActivated;
            return;
        }
        else
            SetEntry(
                Entry
                    + (
                        capital ?? capsLockActivated
                            ? originalKeyPressed.ToUpperInvariant()
                            : originalKeyPressed.ToLowerInvariant()
                    )
            );

        totalKeysPressed = Entry.Length;
        playSound(keyPressSound);
        if (confirmation)
            Confirm();
        else if (totalKeysPressed > numberLetterToStartToMovePasswordText && currentCodeRectTransform != null)
            currentCodeRectTransform.Transform.LocalPosition += new Vec3(
                (letterAdded ? -1 : 1) * passwordTextMoveDistacePerLetter,
                0,
                0
            );
    }

    void Confirm()
    {
        if (Entry == code)
        {
            enableAccessToCompturer();
            return;
        }

        playSound(wrongPassSound);
        SetEntry(passwordText);
        totalKeysPressed = 0;
        if (currentCodeRectTransform != null)
            currentCodeRectTransform.Transform.LocalPosition = originalCurrentCodePosition;
    }

    string entry = "";

    string Entry => entry;

    void SetEntry(string value)
    {
        entry = value;
        if (currentCode != null)
            currentCode.Value = value;
    }

    public void enableAccessToCompturer()
    {
        playSound(corretPassSound);
        if (stateText != null)
            stateText.Value = unlockedText;
        unlocked = true;
        TakeKeysWhileTyping();
        if (deviceManager != null)
            deviceManager.unlockObject();
        eventOnComputerUnlocked.RaiseIf(useEventOnComputerUnlocked);
    }

    public void unlockComputer() => changeScreen = true;

    public void unlockComputerWithUsb()
    {
        changeScreen = true;
        enableAccessToCompturer();
    }

    public void playSound(AudioClip clip)
    {
        if (audioSource != null && clip != null)
            audioSource.PlayOneShot(clip);
    }
}
