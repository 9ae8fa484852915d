using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A combination lock with a row of number wheels, turned by touch, swipes, number keys, the stick or the mouse wheel.
/// The code shown on the wheels opens it at once, before the last wheel has finished turning.
/// </summary>
public partial class padlockSystem : Component
{
    [Serializable]
    public class wheelInfo
    {
        public string name = "";
        public int currentNumber;

        /// <summary>What the player touches, turned about its local z axis.</summary>
        public Transform wheelTransform;
        public bool wheelRotating;
    }

    /// <summary>One decimal digit per wheel, in wheel order.</summary>
    public string correctCode = "";

    /// <summary>Fractions of a turn a second: a turn lasts its inverse.</summary>
    public float rotateWheelSpeed;
    public int numbersPerWheel;
    public float waitDelayAfterUnlock;
    public bool allowToUseKeyboard;

    /// <summary>Vertical swipes that begin on a wheel turn it; otherwise a finger resting on one turns it again and again.</summary>
    public bool useSwipeToRotateWheels;
    public float minSwipeDist;

    /// <summary>With swipes on, a tap also turns its wheel one number.</summary>
    public bool useSwipeAndClickForWheels;
    public bool allowKeyboardControls;
    public bool useMouseWheelToRotateActive = true;
    public List<wheelInfo> wheels = [];
    public bool useEventsOnUnlock;
    public EventList eventOnUnlock = new();

    /// <summary>Ends the use before the unlock events rather than after them.</summary>
    public bool callEventsAfterActivateUnlock;
    public SceneObject resetButton;
    public SceneObject resolveButton;
    public AudioClip corretPassSound;
    public AudioClip keyPressSound;
    public Transform currentWheelMark;
    public Vec3 currentWheelMarkOffset;
    public AudioSource audioSource;
    public electronicDevice deviceManager;
    public examineObjectSystem examineObjectManager;

    public string currentCodeOnWheels = "";
    public bool usingDevice;
    public bool unlocked;

    /// <summary>Degrees per number, in whole degrees.</summary>
    public float anglePerWheel;
    public int currentWheelIndex;
    public wheelInfo currentWheelInfo;
    public int currentWheelRotationDirection = 1;
    public bool touching;
    public bool resetingPadlock;
    public bool pressingHorizontalRight;
    public bool pressingHorizontalLeft;
    public Vec2 axisValues;
    public bool touchPlatform;
    public SceneObject currentPlayer;
    public playerInputManager playerInput;
    public padlockSystemPlayerManagement currentPadlockSystemPlayerManagement;

    readonly List<PointerHit> captureRaycastResults = [];
    SceneObject currentCaptured;
    Vec2 swipeStartPos,
        swipeFinalPos;

    protected override void OnStart()
    {
        anglePerWheel = numbersPerWheel > 0 ? 360 / numbersPerWheel : 0;
        touchPlatform = touchJoystick.checkTouchPlatform();
        audioSource = audioSource.Or(Get<AudioSource>());
        deviceManager = deviceManager.Or(Get<electronicDevice>());
        examineObjectManager = examineObjectManager.Or(Get<examineObjectSystem>());
    }

    protected override void OnFrame()
    {
        if (unlocked || !usingDevice || playerInput != null && playerInput.isGameManagerPaused())
            return;

        for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count && !unlocked; i++)
            ReadPointer(DevicePointers.At(i));

        if (allowToUseKeyboard)
            for (int digit = 0; digit <= 9 && !unlocked; digit++)
                if (Input.WentDown(Key.Alpha0 + digit))
                    checkNumberByKeyboard(digit);

        if (allowKeyboardControls && playerInput != null && !unlocked)
            ReadAxes();
    }

    void ReadPointer(Touch touch)
    {
        Ui.Raycast(touch.Position, captureRaycastResults);
        if (captureRaycastResults.Count > 0)
        {
            currentCaptured = captureRaycastResults[0].Target;
            if (touch.Phase == TouchPhase.Began)
                PressAt(currentCaptured, touch.Position);
        }

        if (touch.IsLifted)
        {
            if (touching && useSwipeToRotateWheels)
            {
                swipeFinalPos = touch.Position;
                int direction = DevicePointers.SwipeDirection(swipeFinalPos - swipeStartPos, minSwipeDist);
                if (direction is 0 or 1)
                {
                    currentWheelRotationDirection = direction == 0 ? -1 : 1;
                    StepCurrent();
                }
                if (useSwipeAndClickForWheels)
                    StepCurrent();
            }
            changeExamineObjectState(true);
            touching = false;
            currentWheelInfo = null;
        }
        else if (touching && !useSwipeToRotateWheels)
            StepCurrent();
    }

    void PressAt(SceneObject pressed, Vec2 position)
    {
        foreach (var wheel in wheels)
            if (wheel.wheelTransform == pressed.Transform)
            {
                touching = true;
                changeExamineObjectState(false);
                currentWheelInfo = wheel;
                swipeStartPos = position;
            }
        if (resetButton != null && pressed == resetButton)
            resetPadLock();
        if (resolveButton != null && pressed == resolveButton)
            setCorrectCode();
    }

    void ReadAxes()
    {
        axisValues = playerInput.getPlayerMovementAxis();
        if (axisValues.Y != 0 && wheels.Count > 0)
        {
            currentWheelInfo = wheels[currentWheelIndex];
            currentWheelRotationDirection = axisValues.Y < 0 ? -1 : 1;
            StepCurrent();
        }

        if (axisValues.X > 0 && !pressingHorizontalRight)
        {
            setCurrentWheelIndex(1);
            pressingHorizontalRight = true;
        }
        else if (axisValues.X < 0 && !pressingHorizontalLeft)
        {
            setCurrentWheelIndex(-1);
            pressingHorizontalLeft = true;
        }
        else if (axisValues.X == 0)
            pressingHorizontalRight = pressingHorizontalLeft = false;
    }

    void StepCurrent()
    {
        if (currentWheelInfo != null)
            checkNumber(currentWheelInfo, -1);
    }
}
