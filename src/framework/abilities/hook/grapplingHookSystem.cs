/*
 * Holds the settings and state of the hook and the calls by which input and other components steer
 * it. Input methods check grapplingHookEnabled, and mostly grapplingHookActive too, before they
 * reach Throw, ReleaseRequest or a flag that the next step reads. Letting go by request takes two
 * calls, counted in checkingToRemoveHookActive, whereas switching the hook off or reaching a limit
 * of the swing calls removeHook directly. The target for aimed throws comes from
 * grapplingHookTargetsSystem through setGrapplingHookTarget. The swing step shares these fields,
 * above all initialDistanceToTarget and currentDistance.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Abilities;

/// <summary>
/// Shoots a hook along the aim and fixes it where it hits. Until it is released, every physics step either pulls the
/// character straight to the point, swings it on a rope of fixed length below the point, or pulls a hooked object in.
/// The drawn rope is another component, driven by this one's events.
/// </summary>
public partial class grapplingHookSystem : Component
{
    /// <summary>A movement mode that the hook pauses rather than ends.</summary>
    public class otherExternalControllerInfo
    {
        /// <summary>
        /// Must equal the mode's behaviorName exactly, including case, or the mode is not paused.
        /// </summary>
        public string Name = "";
        /// <summary>
        /// When this is off the mode is still paused; only the event is left out.
        /// </summary>
        public bool useEventsOnExternalController;
        public EventList eventToPauseExternalController = new();
        public EventList eventToResumeExternalController = new();
    }

    /// <summary>
    /// Checked by the input methods and by checkRemoveGrapplingHook, but not by
    /// removeGrapplingHook, which works on a switched-off hook as well.
    /// </summary>
    public bool grapplingHookEnabled = true;
    public float maxRaycastDistance = 100;
    /// <summary>
    /// The swing's overlap test and rays use these layers too, so a surface outside them neither
    /// enters its collision correction nor counts as ground.
    /// </summary>
    public LayerMask layerToCheckSurfaces;

    /// <summary>Pulling releases when the body point comes this close to the hook point.</summary>
    public float minDistanceToAttract = 0.5f;
    public float regularMovementSpeed = 6;
    public float increasedMovementSpeed;
    public float inputMovementMultiplier = 3;
    public float airControlAmount = 20;
    public bool useVerticalMovementOnHook;
    public bool ignoreBackWardsMovementOnHook;
    public bool addVerticalFallingSpeed;
    public float verticalFallingSpeed;
    public bool rotatePlayerTowardTargetDirection;
    public float rotatePlayerSpeed;
    public float minAngleDifferenceToRotatePlayer;
    public bool applySpeedOnHookStop;
    public float extraForceOnHookStopMultiplier = 4;
    public float maxForceToApplyOnHookStop = 40;
    public float extraSpeedOnHookStopMultiplier = 1;

    /// <summary>Release when the distance stops shrinking.</summary>
    public bool checkIfObjectStuck = true;
    public float timeToStopHookIfStuck = 2;
    public float minDistanceToCheckStuck = 1;

    public bool attractObjectsEnabled = true;
    public float regularAttractionForce;
    public float increasedAttractionForce;
    public float minDistanceToStopAttractObject;
    public bool addUpForceForAttraction;
    public float upForceForAttraction;
    public float addUpForceForAttractionDuration;
    /// <summary>
    /// While this is off, checkExternalControllerBehaviorToPause does nothing, whatever the list
    /// holds.
    /// </summary>
    public bool checkExternalControllerStatesToIgnore;
    public List<otherExternalControllerInfo> otherExternalControllerInfoList = [];

    /// <summary>Negative leaves the motor's category as it is.</summary>
    public int customActionCategoryID = -1;
    public int regularActionCategoryID = -1;
    public bool changeCameraStateOnThirdPerson;
    public string cameraStateNameOnGrapplingHookActivate = "";
    public string cameraStateNameOnGrapplingHookDeactivate = "";
    public bool keepCameraStateActiveWhileOnAir;
    public bool changeFovOnHookActive;
    public float changeFovSpeed;
    /// <summary>
    /// Set when the speed increase ends, and increaseSpeedFov when it starts, both only with
    /// changeFovOnHookActive.
    /// </summary>
    public float regulaFov;
    public float increaseSpeedFov;
    public bool useCameraShake;
    public string regularCameraShakeName = "";
    public string increaseCamaraShakeName = "";
    public bool setAnimatorState;
    public string hookStartActionName = "";
    public string hookEndActionName = "";
    public int hookStartActionID;
    public int hookEndActionID;
    public string actionActiveAnimatorName = "Action Active";
    public string actionIDAnimatorName = "Action ID";

    /// <summary>The end action plays below this share of the starting distance.</summary>
    public float minDistancePercentageToUseHookEndAction = 0.1f;
    public bool useAnimationToThrowHook;
    public string throwHookAnimationName = "";
    public float throwHookAnimationDuration;
    public bool checkIfSurfaceDetectedBeforeAnimation;
    public bool useEventsOnGrapplingHook;
    public EventList eventOnGrapplingHookActivate = new();
    public EventList eventOnGrapplingHookDeactivate = new();
    public EventList<Vec3> eventWithDirectionOnHookActive = new();
    public bool useEventsOnChangeCameraView;
    public EventList eventOnSetFirstPersonView = new();
    public EventList eventOnSetThirdPersonView = new();

    /// <summary>Lives under this object while the hook is free.</summary>
    public Transform grapplingHookTipTransform;
    public Transform playerControllerTransform;
    public playerController mainPlayerController;
    public gravitySystem mainGravitySystem;
    public Transform mainCameraTransform;
    public Body mainRigidbody;
    public playerCamera mainPlayerCamera;
    public remoteEventSystem mainRemoteEventSystem;
    public Animator mainAnimator;

    /// <summary>
    /// Most inputs are ignored while this is false, so it has to be true for the whole time the
    /// hook holds.
    /// </summary>
    public bool grapplingHookActive;
    public bool grapplingHookUpdateActive;
    public Routine grapplingHookCoroutine;
    public bool attractingObjectActive;
    public bool attractPlayerActive;

    /// <summary>The first release request after an attach only arms this; the next one releases.</summary>
    public bool checkingToRemoveHookActive;
    public bool increaseSpeedActive;
    /// <summary>
    /// Serves as the rope length during a swing. The step only ever lowers it, and only under
    /// manual or automatic pull, so the rope does not grow back when the pull ends.
    /// </summary>
    public float initialDistanceToTarget;
    /// <summary>
    /// The swing step takes this as given for its release and length checks, so a stale value
    /// delays both.
    /// </summary>
    public float currentDistance;
    public float currentMovementSpeed;
    public float currentMinDistanceToStopAttractObject;
    public Vec3 pullForceToApply;
    public Vec3 pullForceToApplyNormalize;
    public Vec3 currentForceToApply;
    /// <summary>
    /// During a swing this is the normalized raw input, x sideways and z forward, before the camera
    /// turns it into a world direction.
    /// </summary>
    public Vec3 movementDirection;
    /// <summary>
    /// After a swing step this equals swingGravityForces, with collisions and the rope already
    /// taken into account.
    /// </summary>
    public Vec3 lastVelocityAdded;
    public float angleToTargetDirection;
    public bool closeToReachTargetChecked;
    public bool firstPersonActive;
    public bool previoslyFirstPersonActive;
    public bool checkinGrapplingHookCameraStateAfterDeactivate;
    /// <summary>
    /// Null when no target is selected, which makes inputThrowGrapplingHookIfTargetLocated do
    /// nothing.
    /// </summary>
    public Transform currentGrapplingHookTarget;
    public objectToAttractWithGrapplingHook currentobjectToAttractWithGrapplingHook;
    public SceneObject currentObjectToAttract;
    public Body currentRigidbodyToAttract;
    public float customMinDistanceToStopAttractObject;
    public bool useCustomForceAttractionValues;
    public bool customAddUpForceForAttraction;
    public float customUpForceForAttraction;
    public float customAddUpForceForAttractionDuration;
    public bool useHookTargetPostionOffset;
    public Vec3 hookTargetPositionOffset;
    public bool ignoreApplySpeedOnHookStopOnPlayer;
    public bool resetPlayerSpeedOnHookStop;
    public bool attractionHookRemovedByDistance;
    /// <summary>
    /// The automatic pull after a throw counts from this time: at 20 with a duration of 1, it holds
    /// until 21.
    /// </summary>
    public float lastTimeHookActive;
    public Vec3 currentRaycastPosition;
    public Vec3 currentRaycastDirection;
    public RayHit hit;
    public RayHit swingRacyastCheck;
    public bool swingRaycastDetected;
    /// <summary>
    /// Blocks a second throw while the first is still being animated.
    /// </summary>
    public bool throwAnimationInProcess;
    public Routine animationCoroutine;
    public bool ignoreApplySpeedOnHookStopTemporally;
    public int actionActiveAnimatorID;
    public int actionIDAnimatorID;

    /// <summary>
    /// The names are hashed once here, so a name changed afterwards does not reach the ids.
    /// </summary>
    protected override void OnStart()
    {
        actionActiveAnimatorID = Animator.Hash(actionActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
    }

    /// <summary>
    /// Without a camera this is false and FreeCamera is true, so such a character counts as third
    /// person with a free camera.
    /// </summary>
    bool FirstPerson => mainPlayerCamera != null && mainPlayerCamera.isFirstPersonActive();

    bool FreeCamera => mainPlayerCamera == null || mainPlayerCamera.isCameraTypeFree();

    /// <summary>One unit above the feet.</summary>
    Vec3 BodyPoint => playerControllerTransform.Position + playerControllerTransform.Up;

    /// <summary>
    /// The offset is added along the world axes and does not turn with the tip: a tip at (0, 10, 0)
    /// with an offset of (0, -1, 0) gives (0, 9, 0).
    /// </summary>
    Vec3 HookPoint =>
        grapplingHookTipTransform.Position + (useHookTargetPostionOffset ? hookTargetPositionOffset : Vec3.Zero);

    /// <summary>
    /// Needs no selected target, unlike inputThrowGrapplingHookIfTargetLocated.
    /// </summary>
    public void inputThrowGrapplingHook()
    {
        if (grapplingHookEnabled && !throwAnimationInProcess)
            Throw();
    }

    public void inputRemoveGrapplingHook()
    {
        if (grapplingHookEnabled)
            checkRemoveGrapplingHook();
    }

    /// <summary>
    /// Works as a toggle on one input: throws when the hook is free and asks for release when it is
    /// out. The target is checked first, so without one it does neither.
    /// </summary>
    public void inputThrowGrapplingHookIfTargetLocated()
    {
        if (!grapplingHookEnabled || currentGrapplingHookTarget == null)
            return;

        if (grapplingHookActive)
            checkRemoveGrapplingHook();
        else
            inputThrowGrapplingHook();
    }

    /// <summary>
    /// Ignored while the hook is free, so a key already held at the throw has to be reported again
    /// to count.
    /// </summary>
    public void inputIncreaseOrDecreaseMovementSpeed(bool state)
    {
        if (!grapplingHookEnabled || !grapplingHookActive)
            return;

        increaseSpeedActive = state;
        if (changeFovOnHookActive && mainPlayerCamera != null)
            mainPlayerCamera.setMainCameraFov(state ? increaseSpeedFov : regulaFov, changeFovSpeed);
        // The shake stays on in both cases; state only chooses which one plays.
        if (useCameraShake && mainPlayerCamera != null)
            mainPlayerCamera.setShakeCameraState(true, state ? increaseCamaraShakeName : regularCameraShakeName);
    }

    /// <summary>
    /// Has an effect only during a swing; at other times the call is dropped and the flag keeps its
    /// value.
    /// </summary>
    public void inputSetManualPullActiveState(bool state)
    {
        if (grapplingHookEnabled && grapplingHookActive && useSwingForcesActive)
            manualPullActive = state;
    }

    public void inputToggleManualPullActiveState()
    {
        if (grapplingHookEnabled && grapplingHookActive && useSwingForcesActive)
            manualPullActive = !manualPullActive;
    }

    /// <summary>
    /// The jump is built from the character's own axes, and X of the amount is not used: (0, 10, 5)
    /// pushes 10 along its up and 5 along its forward.
    /// </summary>
    public void inputUseJumpOnSwing()
    {
        if (!grapplingHookEnabled || !grapplingHookActive || !useSwingForcesActive || !jumpOnSwingEnabled)
            return;

        ReleaseRequest();
        var body = playerControllerTransform;
        mainPlayerController.useJumpPlatform(
            body.Up * jumpOnSwingForceAmount.Y + body.Forward * jumpOnSwingForceAmount.Z,
            ForceMode.Impulse
        );
    }

    /// <summary>
    /// Called by grapplingHookTargetsSystem when its selection changes; null means that no target
    /// is offered.
    /// </summary>
    public void setGrapplingHookTarget(Transform target) => currentGrapplingHookTarget = target;

    /// <summary>Switching the hook off lets go at once: no input could make the second request afterwards.</summary>
    public void setGrapplingHookEnabledState(bool state)
    {
        grapplingHookEnabled = state;
        if (!state && grapplingHookActive)
            removeHook();
    }

    /// <summary>
    /// Follows the same two-request rule as checkRemoveGrapplingHook, but without looking at
    /// grapplingHookEnabled.
    /// </summary>
    public void removeGrapplingHook() => ReleaseRequest();

    public void checkRemoveGrapplingHook()
    {
        if (grapplingHookEnabled)
            ReleaseRequest();
    }

    /// <summary>
    /// Every counted release request ends up here. Requests made while the hook is free are
    /// dropped, so they cannot arm the release of a later hook.
    /// </summary>
    void ReleaseRequest()
    {
        if (!grapplingHookActive)
            return;

        if (checkingToRemoveHookActive)
            removeHook();
        checkingToRemoveHookActive = true;
    }

    public void setAttractObjectsEnabled(bool state) => attractObjectsEnabled = state;

    public void setUseSwingForcesActiveState(bool state) => useSwingForcesActive = state;

    /// <summary>
    /// Accepted only while the hook is out, so a call made before the throw has no effect on it.
    /// </summary>
    public void setIgnoreApplySpeedOnHookStopTemporallyState(bool state)
    {
        if (grapplingHookActive)
            ignoreApplySpeedOnHookStopTemporally = state;
    }

    /// <summary>
    /// Pauses the mode only if it is the one now running, carries the given name and is listed. The
    /// mode itself is paused before its event is raised, so listeners find it already paused.
    /// </summary>
    public void checkExternalControllerBehaviorToPause(string behaviorName)
    {
        if (!grapplingHookActive || !checkExternalControllerStatesToIgnore)
            return;

        var mode = mainPlayerController.currentExternalControllerBehavior;
        if (mode == null || mode.behaviorName != behaviorName || Listed(behaviorName) is not { } entry)
            return;

        mode.checkPauseStateDuringExternalForceOrBehavior();
        entry.eventToPauseExternalController.RaiseIf(entry.useEventsOnExternalController);
    }

    /// <summary>
    /// Returns null when no entry matches. If a name is listed twice, the first entry wins.
    /// </summary>
    otherExternalControllerInfo Listed(string behaviorName) =>
        otherExternalControllerInfoList.Find(entry => entry.Name == behaviorName);

    /// <summary>
    /// A stopped routine cannot clear its own flag, so the flag is cleared here with it.
    /// </summary>
    public void stopGrapplingHookCoroutine()
    {
        Stop(grapplingHookCoroutine);
        grapplingHookUpdateActive = false;
    }

    /// <summary>
    /// The flag must fall together with the routine, since inputThrowGrapplingHook refuses to throw
    /// while it is set.
    /// </summary>
    public void stopThrowHookAnimationCoroutine()
    {
        Stop(animationCoroutine);
        throwAnimationInProcess = false;
    }

    /// <summary>Returns v without its part along the world up.</summary>
    public static Vec3 ToHorizontal(Vec3 v) => Vec3.ProjectOnPlane(v, Vec3.Up);

    /// <summary>
    /// The result has unit length however steeply t is tilted, so looking down does not weaken
    /// camera-relative input in the swing.
    /// </summary>
    public static Vec3 TransformDirectionHorizontal(Transform t, Vec3 v) =>
        ToHorizontal(t.DirectionToWorld(v)).Normalized;

    /// <summary>
    /// The flattening comes after the conversion, so what is dropped is the part along t's own y
    /// axis, not the world's.
    /// </summary>
    public static Vec3 InverseTransformDirectionHorizontal(Transform t, Vec3 v) =>
        ToHorizontal(t.DirectionToLocal(v)).Normalized;

    /// <summary>
    /// Returns a changed copy, as the next two do: WithX of (1, 2, 3) and 9 gives (9, 2, 3).
    /// </summary>
    public static Vec3 WithX(Vec3 v, float value) => new(value, v.Y, v.Z);

    public static Vec3 WithY(Vec3 v, float value) => new(v.X, value, v.Z);

    public static Vec3 WithZ(Vec3 v, float value) => new(v.X, v.Y, value);
}
