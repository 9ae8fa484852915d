/*
 * Runs a stance in which the player aims a cut by rolling a panel and then swings a point across
 * it. setCuttingModeActiveState enters and leaves: it resets the panel and switches the camera,
 * animator, movement and slow motion. While the mode is on, OnFrame turns the panel and feeds the
 * point's place to the animator, using hashes computed on entry, so the mode must be entered
 * through that method. inputActivateCut spends stamina, starts the Swing routine that moves the
 * point, and raises eventOnCutting. Swing and the reset on entry share cutDirection,
 * cuttingInProcess and the point itself.
 */
using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>
/// A stance for aimed cuts: a panel before the character that the player rolls with the camera's horizontal axis, and a
/// point on it that each swing sends to the other side. What a swing cuts is whatever the scene binds to <see cref="eventOnCutting"/>.
/// </summary>
public class cuttingModeSystem : Component
{
    /// <summary>Local x of the panel's reference point at either end of a swing.</summary>
    const float SwingReach = 1.3f;

    /// <summary>Metres from its end at which a swing counts as arrived.</summary>
    const float Arrived = 0.01f;

    public bool cuttingModeActive;

    /// <summary>Degrees of roll per unit of horizontal camera axis, each frame.</summary>
    public float cuttingPanelRotationSpeed = 5;

    /// <summary>Metres a second of the reference point in a swing.</summary>
    public float cuttingSpeed = 10;
    public bool playerCanMoveOnCuttingModeActive = true;
    public bool useCameraStateOnCuttingMode;
    public string cameraStateNameOnCuttingMode = "";
    public bool setBulletTime;
    public float bulletTimeScale;

    /// <summary>Seconds of game time from entering the mode to the slow motion.</summary>
    public float delayToSetBulletTime;
    public bool canToggleCameraRotation;
    public bool pauseCameraRotationAtStartOnCutModeActive = true;
    public int cuttingModeStateID = 50000;
    public string cuttingModeActionActiveName = "Action Active Upper Body";
    public string cuttingModeActionIDName = "Action ID";
    public string horizontalAnimatorName = "Horizontal Action";
    public string verticalAnimatorName = "Vertical Action";

    public bool useStaminaOnSliceEnabled = true;
    public string sliceStaminaState = "Slice Object";
    public float staminaToUseOnSlice = 10;
    public float customRefillStaminaDelayAfterSlice;
    public float generalStaminaUseMultiplier = 1;

    public EventList eventOnCuttingModeStart = new();
    public EventList eventOnCuttingModeEnd = new();
    public EventList eventOnCutting = new();

    public Transform cutParticlesParent;
    public SceneObject cuttingPanelGameObject;
    public Transform cuttingPanelTransform;
    public Transform cuttingPanelTransformReference;
    public Transform cuttingPanelFirstReferenceTransform;
    public Transform cuttingPanelSecondReferenceTransform;
    public Transform cuttingDirectionTransform;
    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public playerInputManager mainPlayerInputManager;
    public timeBullet timeBulletManager;
    public staminaSystem mainStaminaSystem;
    public Animator mainAnimator;

    /// <summary>
    /// Camera state to go back to, held only between entering and leaving.
    /// </summary>
    public string previousCameraStateName = "";
    public Vec2 axisValues;
    public float horizontalRotationValue;
    public float verticalRotationValue;

    /// <summary>+1 or -1: the side that the next swing starts from.</summary>
    public float cutDirection = 1;
    public bool cutPanelRotationActive = true;
    public bool sliceInputPausedForStamina;
    public float horizontalOffset = 0.3f;
    public float verticalOffset = 0.18f;
    public Vec2 rotationValues;
    /// <summary>
    /// True from the start of a swing until a frame after it ends, or until the swing is stopped;
    /// cuts asked for meanwhile are dropped, not queued.
    /// </summary>
    public bool cuttingInProcess;

    int horizontalAnimatorID;
    int verticalAnimatorID;
    Routine moveReferencePanelOnCutCoroutine;
    Routine bulletTimeCoroutine;

    public void setCuttingModeActiveState(bool state)
    {
        cuttingModeActive = state;
        if (state)
        {
            (horizontalAnimatorID, verticalAnimatorID) = (
                Animator.Hash(horizontalAnimatorName),
                Animator.Hash(verticalAnimatorName)
            );
            cuttingPanelTransform.LocalEulerAngles = Vec3.Zero;
            cuttingPanelTransformReference.LocalEulerAngles = Vec3.Zero;
            // A swing still running would go on pulling the point to its old target, so it is
            // stopped before the side and the point are reset.
            stopActivateCutCoroutine();
            cutDirection = 1;
            cuttingPanelFirstReferenceTransform.LocalPosition = new(SwingReach * cutDirection, 0, 0);
            // Undoes the half turns that earlier cuts added to both transforms.
            cutParticlesParent.LocalEulerAngles = cuttingDirectionTransform.LocalEulerAngles = Vec3.Zero;
            cutPanelRotationActive = true;
        }
        cuttingPanelGameObject.Show(state);

        if (useCameraStateOnCuttingMode)
        {
            if (state)
            {
                // Read before the camera is switched, so that it names the state from before the
                // mode.
                previousCameraStateName = mainPlayerCamera.currentStateName;
                mainPlayerCamera.setCameraState(cameraStateNameOnCuttingMode);
            }
            else
            {
                mainPlayerCamera.setCameraState(previousCameraStateName);
                previousCameraStateName = "";
            }
        }

        mainAnimator.SetInt(cuttingModeActionIDName, state ? cuttingModeStateID : 0);
        mainAnimator.SetBool(cuttingModeActionActiveName, state);
        if (pauseCameraRotationAtStartOnCutModeActive)
            mainPlayerCamera.changeCameraRotationState(!state);
        if (!playerCanMoveOnCuttingModeActive)
            HoldStill(state);

        // The start or end event comes after this, so its listeners find the mode's other changes
        // already made.
        checkSetBulletTime(state);
        (state ? eventOnCuttingModeStart : eventOnCuttingModeEnd).Raise();
    }

    protected override void OnFrame()
    {
        if (!cuttingModeActive || !mainPlayerCamera.cameraCanBeUsed)
            return;

        // With panel rotation off the axis counts as zero, but the rest still runs, so the
        // animator keeps following a swing.
        axisValues = cutPanelRotationActive ? mainPlayerInputManager.getPlayerMouseAxis() : Vec2.Zero;
        // A positive axis lowers Z: 0.5 at speed 5 takes off 2.5 degrees.
        var angles = cuttingPanelTransform.LocalEulerAngles;
        cuttingPanelTransform.LocalEulerAngles = angles with
        {
            Z = angles.Z - axisValues.X * cuttingPanelRotationSpeed,
        };
        cuttingPanelTransformReference.LocalEulerAngles = cuttingPanelTransform.LocalEulerAngles;

        // Setting the world position and reading back the local one converts the moving point into
        // the space of the second transform's parent.
        cuttingPanelSecondReferenceTransform.Position = cuttingPanelFirstReferenceTransform.Position;
        var point = cuttingPanelSecondReferenceTransform.LocalPosition;
        // With the default offsets, a point at (1.3, 0) becomes (1.6, 0.18) and is clamped to (1,
        // 0.18); one at (-1.3, 0) gives (-1, 0.18).
        horizontalRotationValue = Math.Clamp(point.X + horizontalOffset, -1, 1);
        verticalRotationValue = Math.Clamp(point.Y + verticalOffset, -1, 1);
        rotationValues = new(horizontalRotationValue, verticalRotationValue);
        // Clamping each axis still allows lengths up to about 1.41, so longer values are scaled
        // back to the unit circle: (1, 0.18) becomes about (0.98, 0.18). Shorter ones keep their
        // length.
        if (rotationValues.Length > 1)
            rotationValues = rotationValues.Normalized;
        mainAnimator.SetFloat(horizontalAnimatorID, rotationValues.X);
        mainAnimator.SetFloat(verticalAnimatorID, rotationValues.Y);
    }

    /// <summary>One swing across the panel, to its other side.</summary>
    public void inputActivateCut()
    {
        if (!cuttingModeActive || sliceInputPausedForStamina || cuttingInProcess)
            return;

        if (useStaminaOnSliceEnabled && mainStaminaSystem != null)
            mainStaminaSystem.activeStaminaStateWithCustomAmount(
                sliceStaminaState,
                generalStaminaUseMultiplier * staminaToUseOnSlice,
                customRefillStaminaDelayAfterSlice
            );
        Restart(ref moveReferencePanelOnCutCoroutine, Swing());
        // Both half turns come before the event, so its listeners see the direction of this swing.
        // The turn about Y reverses the transform's right axis, as the swing reverses its side.
        cutParticlesParent.LocalEulerAngles += new Vec3(0, 0, 180);
        cuttingDirectionTransform.LocalEulerAngles += new Vec3(0, 180, 0);
        eventOnCutting.Raise();
    }

    public void inputToggleCameraRotation()
    {
        if (!cuttingModeActive || !canToggleCameraRotation)
            return;
        // The mouse drives either the panel or the camera: turning one on here turns the other
        // off.
        cutPanelRotationActive = !cutPanelRotationActive;
        mainPlayerCamera.changeCameraRotationState(!cutPanelRotationActive);
    }

    public void setSliceInputPausedForStaminaState(bool state) => sliceInputPausedForStamina = state;

    public void setGeneralStaminaUseMultiplierValue(float value) => generalStaminaUseMultiplier = value;

    public void setUseStaminaOnSliceEnabledState(bool state) => useStaminaOnSliceEnabled = state;

    /// <summary>A stopped swing is over, so that the next is accepted.</summary>
    public void stopActivateCutCoroutine()
    {
        // A stopped routine doesn't reach its own last line, so the flag must be cleared here, or
        // every later cut would be refused. The point stays where it was.
        Stop(moveReferencePanelOnCutCoroutine);
        cuttingInProcess = false;
    }

    public void stopCheckSetBulletTimeCoroutine() => Stop(bulletTimeCoroutine);

    /// <summary>
    /// Each step lerps from where the point is now, by a share that grows with time, so it arrives
    /// sooner than the duration says. Over 2.6 m at speed 10 the duration is 0.26 s; with frames of
    /// 0.026 s the shares are 0.1, 0.2, 0.3 and so on, and the eighth step leaves about 0.009 m,
    /// which counts as arrived.
    /// </summary>
    IEnumerator<Wait> Swing()
    {
        cuttingInProcess = true;
        // Flipped before the target is computed: from 1 it becomes -1, and the point heads for x =
        // -1.3. The next swing flips it back.
        cutDirection = -cutDirection;
        var point = cuttingPanelFirstReferenceTransform;
        var target = new Vec3(SwingReach * cutDirection, 0, 0);
        // Needs a cuttingSpeed above zero. A distance of zero does no harm, since the loop that
        // divides by the duration is then not entered.
        float duration = Vec3.Distance(point.LocalPosition, target) / cuttingSpeed;
        float t = 0,
            elapsed = 0;
        // The time limit, one second past the duration, ends the swing even if something else
        // keeps the point from its target.
        while (Vec3.Distance(point.LocalPosition, target) > Arrived && elapsed <= duration + 1)
        {
            t += Time.Delta / duration;
            elapsed += Time.Delta;
            point.LocalPosition = Vec3.Lerp(point.LocalPosition, target, Math.Clamp(t, 0, 1));
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        cuttingInProcess = false;
    }

    void checkSetBulletTime(bool state)
    {
        if (!setBulletTime)
            return;

        // Leaving before the delay is over must cancel the waiting slow motion, or it would begin
        // after the mode had ended.
        stopCheckSetBulletTimeCoroutine();
        if (state)
            bulletTimeCoroutine = After(
                Wait.Seconds(delayToSetBulletTime),
                () => timeBulletManager.setBulletTimeState(true, bulletTimeScale)
            );
        else
            timeBulletManager.setBulletTimeState(false, 1);
    }

    void HoldStill(bool state)
    {
        var motor = mainPlayerController;
        if (!state)
        {
            // Leaving gives movement back and returns before the calls that clear the input.
            motor.setCanMoveState(true);
            return;
        }
        motor.smoothChangeScriptState(false);
        motor.setCanMoveState(false);
        motor.resetPlayerControllerInput();
        motor.resetOtherInputFields();
    }
}
