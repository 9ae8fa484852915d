using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A timed mini-game on a panel that slides into view: the player repeats a row of random direction icons with the
/// arrows, the stick or swipes before the time bar fills. Success and failure each raise an event list, which the
/// scene binds to what the hack achieves.
/// </summary>
public partial class hackTerminal : Component
{
    const string HackingText = "Hacking...";
    const string SuccessText = "Hacked Successfully!";
    const string FailureText = "Hack failed!";

    /// <summary>Bar units a second at which the time bar runs back after an attempt.</summary>
    const float BarReturnSpeed = 15;

    /// <summary>Game seconds before the camera comes back after an attempt.</summary>
    const float CameraReturnDelay = 1;

    public bool resetAfterIncorrectHack;

    /// <summary>Time-bar units added per second of game time.</summary>
    public float timerSpeed = 10;

    /// <summary>Seconds to type a whole status text; 0 types a character a frame.</summary>
    public float typeTime;

    /// <summary>Pixels a swipe must exceed.</summary>
    public float minSwipeDist = 50;

    /// <summary>Played backwards to open the display and forwards to close it.</summary>
    public string hackingAnimation = "";
    public SceneObject electronicDeviceGameObject;
    public Transform hackTerminalTargetTransform;

    /// <summary>Left, right, up and down; the row has one step per icon.</summary>
    public List<Texture> icons = [];
    public EventList correctHackedlyFunction = new();
    public EventList incorrectlyHackedFunction = new();
    public SceneObject hackHud;
    public SceneObject hackText;
    public SceneObject content;
    public SceneObject objectToHack;
    public Image backGround;
    public Text currentPasswordText;
    public Color hackedColor;
    public Slider timeSlider;
    public moveCameraToDevice cameraMovementManager;

    public bool usingPanel;
    public bool hacked;
    public bool checkHackState;
    public List<int> order = [];
    public List<RawImage> iconsImage = [];
    public int currentButtonIndex;
    public float hackTimer;
    public bool keyPressed;
    public bool swiping;
    public bool touchPlatform;
    public bool setSliderToZero;
    public bool disableHud;
    public bool changeColor;
    public bool hackTextComplete;
    public bool hackTerminalOpened;
    public bool panelClosed;
    public bool hackTerminalMoving;
    public playerInputManager playerInput;

    Color alpha;
    Vec2 swipeStartPos,
        swipeFinalPos;
    Vec3 originalHackTerminalPosition;
    Quat originalHackTerminalRotation;
    Vec3 hackTerminalTargetPosition;
    Quat hackTerminaTargetRotation;
    Routine hackTerminalMovementCoroutine;
    Routine cameraReturn;
    ClipPlayer hackHudAnimation;
    Text statusText;

    protected override void OnStart()
    {
        alpha = new(1, 1, 1, 0.5f);
        getElements();
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (currentPasswordText != null)
        {
            currentPasswordText.Value = "";
            if (objectToHack != null && objectToHack.TryGet<accessTerminal>(out var terminal))
                currentPasswordText.Value = new string('#', terminal.code.Length);
        }

        if (content != null)
            content.Active = false;
        if (hackHud != null)
            hackHudAnimation = hackHud.Get<ClipPlayer>();
        getCameraMovementManager();
        if (content != null)
        {
            originalHackTerminalPosition = content.Transform.LocalPosition;
            originalHackTerminalRotation = content.Transform.LocalRotation;
        }
    }

    public void getElements()
    {
        if (hackText != null)
            statusText = hackText.Get<Text>();
        if (hackHud == null)
            return;
        hackHud.Active = true;
        hackHud.GetAllInChildren(results: iconsImage);
        hackHud.Active = false;
    }

    public void getCameraMovementManager() =>
        cameraMovementManager = cameraMovementManager.Or(Get<moveCameraToDevice>());

    /// <summary>Opens an attempt, unless one is open or the hack has succeeded.</summary>
    public void activeHack()
    {
        if (usingPanel || hacked)
            return;

        if (content != null)
            content.Active = true;
        moveHackTerminal(true);
        setCurrentPlayer();
        if (cameraMovementManager != null)
            cameraMovementManager.moveCamera(true);

        order.Clear();
        currentButtonIndex = 0;
        if (hackHud != null)
            hackHud.Active = true;
        PlayDisplay(forward: false);
        hackTimer = 0;
        setHackText(HackingText);
        if (timeSlider != null)
            timeSlider.Value = 0;

        for (int i = 0; i < icons.Count; i++)
        {
            int icon = Rng.Range(0, icons.Count);
            if (i < iconsImage.Count)
            {
                iconsImage[i].Texture = icons[icon];
                iconsImage[i].Color = alpha;
            }
            order.Add(icon);
        }

        checkHackState = true;
        usingPanel = true;
        HoldNavigation(true);
    }

    /// <summary>
    /// While an attempt is open its arrows, stick and confirm button are the panel's: the interface's own navigation,
    /// which starts a choice from nothing on a press of them while the pointer is free, chose the first slot of the bar
    /// along the foot of the view on the first arrow entered, and left it chosen once the attempt was over.
    /// </summary>
    void HoldNavigation(bool held)
    {
        if (held == holdingNavigation)
            return;
        if (held)
            (navigationBefore, Ui.NavigationEnabled) = (Ui.NavigationEnabled, false);
        else
            Ui.NavigationEnabled = navigationBefore;
        holdingNavigation = held;
    }

    bool holdingNavigation,
        navigationBefore;

    protected override void OnDisable() => HoldNavigation(false);

    /// <summary>
    /// Ends an open attempt as a failure when the user leaves the device. A second view of a device that has its own
    /// is stopped where it is, and the device's brings the camera back; a view that is the device's only one brings it
    /// back itself, or the user was left held before the panel with no way off it.
    /// </summary>
    public void stopHacking()
    {
        setHackText(FailureText);
        incorrectlyHackedFunction.Raise();
        EndAttempt();
        if (cameraMovementManager == null)
            return;
        if (cameraMovementManager.secondMoveCameraToDevice)
            cameraMovementManager.stopMovement();
        else
            MoveCameraBack();
    }

    /// <summary>Ends an attempt with no outcome; true brings the camera back after a second, false at once.</summary>
    public void disableHack(bool state)
    {
        EndAttempt();
        ReturnCamera(state ? CameraReturnDelay : 0);
    }

    void EndAttempt()
    {
        hackTextComplete = false;
        setSliderToZero = true;
        currentButtonIndex = 0;
        checkHackState = false;
        HoldNavigation(false);
    }

    public void setTextContent(string textContent)
    {
        if (currentPasswordText != null)
            currentPasswordText.Value = textContent;
    }

    public void hasMoveCameraToDevice()
    {
        getCameraMovementManager();
        if (cameraMovementManager != null)
            cameraMovementManager.secondMoveCameraToDevice = true;
    }

    public void setCurrentPlayer()
    {
        if (electronicDeviceGameObject == null || !electronicDeviceGameObject.TryGet<electronicDevice>(out var device))
            return;
        var player = device.getCurrentPlayer();
        if (player == null)
            return;

        playerInput = player.Get<playerInputManager>();
        if (cameraMovementManager != null)
            cameraMovementManager.setCurrentPlayer(player);
    }

    /// <summary>One input: 0 left, 1 right, 2 up, 3 down, -1 when time ran out.</summary>
    public void checkButton(int pressedButton)
    {
        if (currentButtonIndex < order.Count && pressedButton == order[currentButtonIndex])
        {
            if (currentButtonIndex < iconsImage.Count)
                iconsImage[currentButtonIndex].Color = Color.White;
            if (++currentButtonIndex < icons.Count)
                return;

            setHackText(SuccessText);
            correctHackedlyFunction.Raise();
            EndAttempt();
            ReturnCamera(CameraReturnDelay);
            changeColor = true;
            hacked = true;
            return;
        }

        setHackText(FailureText);
        incorrectlyHackedFunction.Raise();
        if (resetAfterIncorrectHack)
            disableHack(false);
        else
        {
            EndAttempt();
            ReturnCamera(CameraReturnDelay);
        }
    }

    void ReturnCamera(float delay)
    {
        if (delay <= 0)
        {
            MoveCameraBack();
            return;
        }
        Stop(cameraReturn);
        cameraReturn = After(Wait.Seconds(delay), MoveCameraBack);
    }

    void MoveCameraBack()
    {
        if (cameraMovementManager != null)
            cameraMovementManager.moveCamera(false);
    }

    /// <summary>One random printable character, shown at the end of a status text while it is typed.</summary>
    public string randomChar()
    {
        int code = (int)Rng.Range(41f, 128f);
        return code > 127 ? "?" : ((char)code).ToString();
    }

    void PlayDisplay(bool forward)
    {
        if (hackHudAnimation == null || hackHudAnimation[hackingAnimation] is not { } clip)
            return;
        clip.Speed = forward ? 1 : -1;
        if (!forward)
            clip.Time = clip.Length;
        hackHudAnimation.Play(hackingAnimation);
    }

    bool DisplayPlaying => hackHudAnimation != null && hackHudAnimation.IsPlaying(hackingAnimation);

    /// <summary>True slides the panel in, once; false sends it back, after which it stays back.</summary>
    public void moveHackTerminal(bool state)
    {
        if (content == null)
            return;
        if (state)
        {
            if (hackTerminalOpened || hackTerminalTargetTransform == null)
                return;
            hackTerminalTargetPosition = hackTerminalTargetTransform.LocalPosition;
            hackTerminaTargetRotation = hackTerminalTargetTransform.LocalRotation;
            hackTerminalOpened = true;
        }
        else
        {
            if (!hackTerminalOpened)
                return;
            hackTerminalTargetPosition = originalHackTerminalPosition;
            hackTerminaTargetRotation = originalHackTerminalRotation;
            panelClosed = true;
        }
        Restart(ref hackTerminalMovementCoroutine, Slide());
    }

    // The slide takes one second, easing out as it goes from wherever the panel is.
    IEnumerator<Wait> Slide()
    {
        hackTerminalMoving = true;
        var panel = content.Transform;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta;
            panel.LocalPosition = Vec3.Lerp(panel.LocalPosition, hackTerminalTargetPosition, t);
            panel.LocalRotation = Quat.Slerp(panel.LocalRotation, hackTerminaTargetRotation, t);
            yield return Wait.Frame;
        }
        hackTerminalMoving = false;
    }
}
