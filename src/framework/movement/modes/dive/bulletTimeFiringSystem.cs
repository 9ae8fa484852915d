using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// A leap forward or aside from the ground while the world slows down: the character keeps looking and firing where the
/// camera points, lands, and gets up facing the camera. It is not a movement mode: the motor goes on moving the
/// character, which this only pushes, and other actions wait until it is over.
/// </summary>
public partial class bulletTimeFiringSystem : OnAnimatorIKComponent
{
    public bool movementEnabled = true;

    /// <summary>Only with a firearm in hand that is not being changed, put away or moved.</summary>
    public bool useOnlyWhenUsingFireWeapons;
    public bool onlyActiveIfUsingFireWeapons;

    /// <summary>The impulse up and the impulse along the dive.</summary>
    public float jumpForce,
        pushForce;

    /// <summary>Rolls first, and pushes after this many seconds of game time.</summary>
    public bool startActionWithRoll;
    public float rollOnStartDuration;
    public int actionID = 323565,
        actionIDWithRoll = 323566;

    /// <summary>A further push along the dive, each step within a window of time after the start.</summary>
    public float extraSpeedOnFall,
        delayToAddExtraSpeedOnFall,
        addExtraSpeedOnFallDuration;

    /// <summary>Landing is not noticed before this many seconds.</summary>
    public float minWaitToCheckOnGroundState;
    public bool getUpAfterDelayOnGround;
    public float delayToGetUpOnGround;

    /// <summary>Real seconds of getting up before control comes back.</summary>
    public float delayToResumeAfterGetUp = 1;
    public bool useTimeBullet;
    public float timeBulletScale = 0.5f;
    public bool useEventsOnTimeBullet;
    public float timeBulletDuration;
    public EventList eventOnTimeBulletStart = new();
    public EventList eventOnTimeBulletEnd = new();
    public bool keepWeaponsDuringAction;
    public bool drawWeaponsAfterAction;

    /// <summary>Metres ahead of the camera of the point that head and chest turn to.</summary>
    public float lookDirectionForwardOffset = 1000;
    public float timeForRaisingHands = 0.5f;
    public float bodyWeightLerpSpeed = 1;
    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";

    /// <summary>The motor's action category during the dive and after it; a negative one is left alone.</summary>
    public int customActionCategoryID = -1,
        regularActionCategoryID = -1;

    public string externalControlleBehaviorActiveAnimatorName = "External Behavior Active";
    public string actionIDAnimatorName = "Action ID";
    public string horizontalAnimatorName = "Horizontal Action";
    public string verticalAnimatorName = "Vertical Action";

    public EventList eventOnStart = new();
    public EventList eventOnEnd = new();
    public EventList eventOnGetUpForward = new();
    public EventList eventOnGetUpBackward = new();
    public EventList eventOnGetUpRight = new();
    public EventList eventOnGetUpLeft = new();
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public playerInputManager playerInput;
    public timeBullet mainTimeBullet;
    public Animator mainAnimator;
    public Camera mainCamera;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public headTrack mainHeadTrack;
    public Transform playerTransform;

    /// <summary>Diving, the get-up included.</summary>
    public bool movementActive;
    public bool activateGetUp;
    public float lastTimeMovementActive,
        lastTimeGetup;
    public Vec3 lastJumpDirection;
    public bool groundDetectedAfterJump;

    /// <summary>The roll before the push is under way.</summary>
    public bool jumpCoroutineActive;
    public bool timeBulletActive;
    public bool carryingWeaponsPreviously;
    public bool playerIsCarryingWeapons;
    public string previousCameraState = "";
    public Vec3 lookDirectionTarget;
    public float bodyWeight;
    public float currentTimeForRisingHands;
    public bool armsIKActive;

    Routine jumpCoroutine;
    int externalBehaviorActiveID,
        actionIDAnimatorID,
        horizontalAnimatorID,
        verticalAnimatorID;

    protected override void OnStart()
    {
        externalBehaviorActiveID = Animator.Hash(externalControlleBehaviorActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
        verticalAnimatorID = Animator.Hash(verticalAnimatorName);
        if (mainTimeBullet == null)
            mainTimeBullet = SceneManagers.Find<timeBullet>();
    }

    public void inputSetTimeBullettFiring() => checkIfSetBulletTimeFiringState();

    /// <summary>Starts a dive from the ground; during one, gets up on the ground or ends it at once in the air.</summary>
    public void checkIfSetBulletTimeFiringState()
    {
        var motor = mainPlayerController;
        if (!movementEnabled || activateGetUp || motor.closeCombatAttackInProcess)
            return;
        if (
            useOnlyWhenUsingFireWeapons
            && (
                !motor.isPlayerUsingWeapons()
                || mainPlayerWeaponsManager.weaponsAreMoving()
                || mainPlayerWeaponsManager.currentWeaponIsMoving()
            )
        )
            return;
        if (motor.isExternalControllBehaviorActive() || motor.actionActive || motor.playerIsBusy() || !motor.canMove)
            return;

        playerIsCarryingWeapons = motor.isPlayerUsingWeapons();
        if (!playerIsCarryingWeapons && onlyActiveIfUsingFireWeapons)
            return;

        bool onGround = motor.playerOnGround;
        if (movementActive)
        {
            if (onGround)
                setMovementActiveState(false);
            else
                disableMovement();
        }
        else if (onGround)
            setMovementActiveState(true);
    }

    /// <summary>True starts a dive; false begins the get-up.</summary>
    public void setMovementActiveState(bool state)
    {
        if (!movementEnabled || state == movementActive)
            return;

        if (state)
            Begin();
        else
            BeginGetUp();
    }

    void Begin()
    {
        movementActive = true;
        lastTimeMovementActive = Time.UnscaledNow;
        if (startActionWithRoll)
            Restart(ref jumpCoroutine, RollThenPush());
        else
            activateJumpForces();
        setPlayerState(true);
        checkTimeBullet(true);
        groundDetectedAfterJump = false;
    }

    IEnumerator<Wait> RollThenPush()
    {
        jumpCoroutineActive = true;
        yield return Wait.Seconds(rollOnStartDuration);
        jumpCoroutineActive = false;
        activateJumpForces();
    }

    /// <summary>
    /// Pushes along the way the character is steered, in the world, so that forward is where the camera looks;
    /// without steering, along the character's forward.
    /// </summary>
    public void activateJumpForces()
    {
        updateIKEnabled = true;
        lastJumpDirection = IsSteered() ? mainPlayerController.getMoveInputDirection() : playerTransform.Forward;
        mainPlayerController.useJumpPlatform(
            lastJumpDirection * pushForce + playerTransform.Up * jumpForce,
            ForceMode.Impulse
        );
    }

    bool IsSteered() => playerInput.getPlayerRawMovementAxis() != Vec2.Zero;

    public void stopActivateJumpForcesCoroutine()
    {
        Stop(jumpCoroutine);
        jumpCoroutineActive = false;
    }

    void BeginGetUp()
    {
        var way = IsSteered() ? mainPlayerController.getMoveInputDirection() : playerTransform.Forward;
        float angle = Vec3.SignedAngle(way, mainCamera.Transform.Forward, playerTransform.Up);
        bool facingForward = MathF.Abs(angle) < 160;
        Print($"looking in forward direction {facingForward} {MathF.Abs(angle)}");

        activateGetUp = true;
        lastTimeGetup = Time.UnscaledNow;
        mainAnimator.SetBool(externalBehaviorActiveID, false);
        mainAnimator.SetInt(actionIDAnimatorID, 0);
        if (!facingForward)
            eventOnGetUpBackward.Raise();
        else if (MathF.Abs(angle) < 45)
            eventOnGetUpForward.Raise();
        else if (angle < 0)
        {
            Print("activating event on right");
            eventOnGetUpRight.Raise();
        }
        else
        {
            Print("activating event on left");
            eventOnGetUpLeft.Raise();
        }

        checkTimeBullet(false);
        lastJumpDirection = Vec3.Zero;
        groundDetectedAfterJump = false;
    }

    /// <summary>Ends the dive at once.</summary>
    public void disableMovement()
    {
        if (!movementActive)
            return;

        stopActivateJumpForcesCoroutine();
        movementActive = activateGetUp = false;
        setPlayerState(false);
    }

    /// <summary>Animator "Action ID" back to 0, for the dive clip's event.</summary>
    public void resetActionIdOnTimeBulletJump() => mainAnimator.SetInt(actionIDAnimatorID, 0);

    public void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int category = movementActive ? customActionCategoryID : regularActionCategoryID;
        if (category >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(category);
    }

    void Print(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
