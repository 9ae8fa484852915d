/*
 * Turns pointer hits and number keys into one entry string and unlocks when that string equals the
 * code. While usingDevice is set and the game is not paused, OnFrame sends presses to checkNumber,
 * pointer hits by way of checkButton, and a match calls setLockedState(true). From then on the
 * unlocked flag leaves each frame nothing but the colour fade and the return of the number keys.
 * The methods that begin a use also fetch the player's camera, without which the pointer mark
 * cannot be placed.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A keypad on a screen in the world. While it is used, the player clicks or touches its number keys, or types them,
/// and the code it is set to unlocks its device. It may carry a hack panel that reveals or enters the code.
/// </summary>
public partial class accessTerminal : Component
{
    const string UnlockedText = "Unlocked";

    /// <summary>Its length is the number of keys that make one attempt.</summary>
    public string code = "";

    /// <summary>An unlock opens only the terminal's own screen: the device stays locked and in use.</summary>
    public bool unlockThisTerminal;
    public bool disableCodeScreenAfterUnlock;

    /// <summary>What the ray that places the pointer mark on the screen hits.</summary>
    public LayerMask layer;
    public Color unlockedColor;
    public bool allowToUseKeyboard;

    /// <summary>The hack panel's own camera move then comes on top of the terminal's.</summary>
    public bool useMoveCameraToDevice;

    /// <summary>Game seconds between the unlock and the end of the device's use.</summary>
    public float waitDelayAfterUnlock;
    public string backgroundPanelName = "terminal";
    public AudioClip wrongPassSound;
    public AudioClip corretPassSound;
    public AudioClip keyPressSound;
    public bool useEventOnDeviceUnlocked;
    public EventList eventOnDeviceUnlocked = new();

    public RectTransform pointer;
    public SceneObject keys;
    public Text currectCode;
    public Text stateText;
    public Image wallPaper;
    public SceneObject hackPanel;
    public SceneObject hackActiveButton;
    public SceneObject codeScreen;
    public SceneObject unlockedScreen;
    public AudioSource audioSource;
    public electronicDevice deviceManager;
    public hackTerminal hackTerminalManager;

    public bool usingDevice;
    public bool unlocked;
    public List<Image> keysList = [];
    /// <summary>
    /// Counts presses, not characters: each call of checkNumber adds one, however long its string.
    /// </summary>
    public int totalKeysPressed;
    public int length;
    /// <summary>
    /// Set by pressButtonOnScreen; it makes the hits of the next pointer read count as presses in
    /// whatever phase that pointer is.
    /// </summary>
    public bool checkPressedButton;
    public bool changedColor;
    public bool touchPlatform;
    public SceneObject currentPlayer;
    public Camera mainCamera;
    public gameManager mainGameManager;
    public bool hackingTerminal;

    readonly List<PointerHit> captureRaycastResults = [];
    SceneObject currentCaptured;
    string entry = "";
    inputManager input;
    /// <summary>
    /// Whether this terminal holds the number keys at the input manager, so that they are taken and
    /// given back once per change.
    /// </summary>
    bool digitsTaken;

    protected override void OnStart()
    {
        // An image counts as a number key when its object's name parses as an integer; that same
        // name is later appended to the entry.
        if (keys != null)
            foreach (var key in keys.GetAllInChildren<Image>())
                if (int.TryParse(key.Object.Name, out _))
                    keysList.Add(key);

        // Read once, so the code has to be set before this runs: a later code of another length
        // would still be checked after the old number of presses.
        length = code.Length;
        if (currectCode != null)
            currectCode.Value = new string('0', length);
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (hackPanel != null)
        {
            hackTerminalManager = hackTerminalManager.Or(hackPanel.Get<hackTerminal>());
            if (useMoveCameraToDevice && hackTerminalManager != null)
                hackTerminalManager.hasMoveCameraToDevice();
        }

        audioSource = audioSource.Or(Get<AudioSource>());
        deviceManager = deviceManager.Or(Get<electronicDevice>());
        mainGameManager = mainGameManager.Or(SceneManagers.Find<gameManager>());
    }

    protected override void OnFrame()
    {
        // Has to come before the returns below, or the number keys would stay taken after an
        // unlock or while the game is paused.
        TakeDigitsWhileTyping();
        if (unlocked)
        {
            FadeToUnlockedColor();
            return;
        }
        if (!usingDevice || mainGameManager != null && mainGameManager.gamePaused)
            return;

        ReadPointers();
        if (!allowToUseKeyboard)
            return;
        // Digits that go down in the same frame are entered in ascending order, not in the order
        // pressed.
        for (int digit = 0; digit <= 9; digit++)
            if (Input.WentDown(Key.Alpha0 + digit))
                checkNumber(digit.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void ReadPointers()
    {
        for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count; i++)
        {
            var touch = DevicePointers.At(i);
            Ui.Raycast(touch.Position, captureRaycastResults);
            foreach (var result in captureRaycastResults)
            {
                currentCaptured = result.Target;
                if (currentCaptured.Name == backgroundPanelName)
                    PlacePointer(touch.Position);
                if (touch.Phase == TouchPhase.Began)
                    checkButton(currentCaptured);
                if (checkPressedButton)
                    checkButton(currentCaptured);
                // A press may have unlocked the terminal or ended its use, so the hits left under
                // this pointer are not read.
                if (unlocked || !usingDevice)
                    break;
            }
            checkPressedButton = false;
        }
    }

    void PlacePointer(Vec2 screenPoint)
    {
        // The screen point is cast into the world through the player's camera; if nothing on the
        // layer is hit, the mark stays where it was.
        if (
            pointer != null
            && mainCamera != null
            && Physics.Raycast(mainCamera.ScreenToRay(screenPoint), out var hit, layers: layer, triggers: false)
        )
            pointer.Transform.Position = hit.Point;
    }

    void FadeToUnlockedColor()
    {
        // ScreenFade skips a missing part, and changedColor ends the stepping once the rest show
        // the colour.
        if (!changedColor)
            changedColor = ScreenFade.Step(unlockedColor, wallPaper, stateText);
    }

    protected override void OnDisable()
    {
        if (digitsTaken && input != null)
            input.giveBackKeys(this);
        // Cleared so that, if the terminal is enabled again in mid-use, the next frame takes the
        // keys anew.
        digitsTaken = false;
    }

    /// <summary>While the code is being typed, the number keys type it and choose no weapon.</summary>
    void TakeDigitsWhileTyping()
    {
        bool typing = usingDevice && !unlocked && allowToUseKeyboard;
        // The manager is looked up only when the state has to change; if it is not found,
        // digitsTaken stays as it was and the next frame tries again.
        if (typing == digitsTaken || SceneManagers.Find(ref input) == null)
            return;
        digitsTaken = typing;
        if (typing)
            input.takeKeys(this, Enumerable.Range(0, 10).Select(static digit => Key.Alpha0 + digit));
        else
            input.giveBackKeys(this);
    }

    public void activateTerminal()
    {
        // Each call flips the use, so a caller that needs a definite state should use
        // enableTerminal or disableTerminal.
        usingDevice = !usingDevice;
        if (usingDevice)
            getCurrentUser();
        else
            StopHackIfRunning();
    }

    public void enableTerminal()
    {
        usingDevice = true;
        getCurrentUser();
    }

    public void disableTerminal()
    {
        usingDevice = false;
        StopHackIfRunning();
    }

    void StopHackIfRunning()
    {
        if (!hackingTerminal)
            return;
        if (hackTerminalManager != null)
            hackTerminalManager.stopHacking();
        hackingTerminal = false;
    }

    public void getCurrentUser()
    {
        if (deviceManager == null)
            return;
        currentPlayer = deviceManager.getCurrentPlayer();
        // If the player has no playerController, the camera of an earlier use is kept.
        if (currentPlayer != null && currentPlayer.TryGet<playerController>(out var motor))
            mainCamera = motor.getPlayerCameraManager().mainCamera;
    }

    public void checkButton(SceneObject button)
    {
        if (button == null || !button.TryGet<Image>(out var image))
            return;

        if (keysList.Contains(image))
            checkNumber(button.Name);
        else if (hackActiveButton != null && button == hackActiveButton && hackTerminalManager != null)
        {
            hackTerminalManager.activeHack();
            hackingTerminal = true;
        }
    }

    public void checkNumber(string numberString)
    {
        // A count of zero marks a new attempt. With code "4821", the presses 4, 8 and 2 only build
        // up the entry, and the fourth brings the count to 4 and has it compared.
        if (totalKeysPressed == 0)
            entry = "";
        entry += numberString;
        if (currectCode != null)
            currectCode.Value = entry;
        totalKeysPressed++;
        PlaySound(keyPressSound);
        // After a match the count is not reset, so further presses run past length and start no
        // new attempt.
        if (totalKeysPressed != length)
            return;

        if (entry == code)
            setLockedState(true);
        else
        {
            // The wrong entry stays on the screen until the next key clears it.
            PlaySound(wrongPassSound);
            totalKeysPressed = 0;
        }
    }

    public void pressButtonOnScreen() => checkPressedButton = true;

    public void setLockedState(bool state)
    {
        if (!state)
            return;

        PlaySound(corretPassSound);
        if (stateText != null)
            stateText.Value = UnlockedText;
        // Set before the device and the event list are called, so that whatever they call back
        // already finds the terminal unlocked.
        unlocked = true;
        if (!unlockThisTerminal && deviceManager != null)
        {
            deviceManager.unlockObject();
            Run(EndUseAfterDelay());
        }
        if (hackPanel != null)
        {
            if (hackTerminalManager != null)
                hackTerminalManager.moveHackTerminal(false);
            // Cleared without stopHacking, since the panel has just been told to move; a later
            // disableTerminal then finds no hack to stop.
            hackingTerminal = false;
        }
        if (disableCodeScreenAfterUnlock)
        {
            if (codeScreen != null)
                codeScreen.Active = false;
            if (unlockedScreen != null)
                unlockedScreen.Active = true;
        }
        eventOnDeviceUnlocked.RaiseIf(useEventOnDeviceUnlocked);
    }

    IEnumerator<Wait> EndUseAfterDelay()
    {
        // The device's setting is read after the wait, so a change made during the delay still
        // counts. The one caller has checked deviceManager.
        yield return Wait.Seconds(waitDelayAfterUnlock);
        if (deviceManager.stopUsingDeviceWhenUnlock)
            deviceManager.setDeviceState(false);
    }

    /// <summary>A lock switch made of a scrollbar: all the way down locks, all the way up unlocks.</summary>
    public void setLockState(Scrollbar scrollbar)
    {
        // Values between the ends, such as 0.5, do nothing. The calls go straight to the device,
        // leaving the terminal's entry and sounds out of it.
        if (scrollbar.Value == 0)
        {
            deviceManager.lockObject();
            if (scrollbar.Value > 0)
                scrollbar.Value = 0;
        }
        else if (scrollbar.Value == 1)
        {
            deviceManager.unlockObject();
            if (scrollbar.Value < 1)
                scrollbar.Value = 1;
        }
    }

    /// <summary>Enters the whole code at once, whatever was typed before.</summary>
    public void unlockAccessTerminal()
    {
        entry = "";
        // Makes the next call count as the last press: for "4821" the count goes from 3 to 4, the
        // entry is the whole code, and the usual comparison unlocks with its sounds and events.
        totalKeysPressed = length - 1;
        checkNumber(code);
    }

    public void showPasswordOnHackPanel()
    {
        if (hackTerminalManager != null)
            hackTerminalManager.setTextContent(code);
    }

    public void activateHackButton()
    {
        if (hackActiveButton != null)
            hackActiveButton.Active = true;
    }

    void PlaySound(AudioClip clip)
    {
        if (audioSource != null && clip != null)
            audioSource.PlayOneShot(clip);
    }
}
