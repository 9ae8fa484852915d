/*
 * Keeps the settings and state of one attractable object and steers its bodies as an attraction
 * starts, stops and fades out. setAttractObjectState is the way in: it switches gravity, raises
 * the events and, on a stop, may start the ReduceSpeed routine. That routine saves the motion,
 * holds the bodies at a reduced speed, then has resumeSpeed give the saved motion back.
 * attractionHookRemovedByDistance has to be set before the stop, because the routine reads it
 * once, at its start. The stopGrapplingHook methods cut a hold short, each leaving the bodies with
 * a different motion.
 */
namespace Tavrin.Abilities;

/// <summary>
/// Says what the hook does to this object: pull it to the hook's user, or pull the user to it. Gravity is off while it
/// flies, and after arriving it may drift on slowly for a moment before falling.
/// </summary>
public class objectToAttractWithGrapplingHook : Component
{
    public bool attractObjectEnabled = true;

    /// <summary>The hook's user is pulled to this object instead.</summary>
    public bool attractPlayerEnabled;
    /// <summary>
    /// Gates both directions: while this is false, gravity is neither turned off at the start nor
    /// turned on at the end.
    /// </summary>
    public bool enableGravityOnDeactivateAttract = true;
    public bool useReducedVelocityOnDisableAttract;

    /// <summary>Speed held after an attraction that arrived.</summary>
    public float maxReducedSpeed;

    /// <summary>Seconds of that reduced speed.</summary>
    public float reducedSpeedDuration;
    /// <summary>
    /// Scales the saved motion handed back after the hold: 1 restores it in full, 0 leaves the
    /// bodies at rest.
    /// </summary>
    public float newSpeedAfterReducedDurationMultiplier = 1;
    public bool ignoreApplySpeedOnHookStopOnPlayer;
    public bool resetPlayerSpeedOnHookStop;
    public bool autoGrabObjectOnCloseDistance;
    public float minDistanceToAutoGrab;
    public bool activateInteractionActionWithObject;
    public float minDistanceToActivateInteractionActionWithObject;
    public SceneObject objectToActivate;
    public bool useHookTargetPostionOffset;
    public Vec3 hookTargetPositionOffset;
    public Body mainRigidbody;
    public bool useRigidbodyList;
    public List<Body> rigidbodyList = [];
    public bool useCustomForceAttractionValues;
    public float customMinDistanceToStopAttractObject = 5;
    public bool customAddUpForceForAttraction;
    public float customUpForceForAttraction;
    public float customAddUpForceForAttractionDuration;
    public bool useEventsOnAttractState;
    public EventList eventOnActivateAttract = new();
    public EventList eventOnDeactivateAttract = new();
    public bool useEventAfterReduceSpeed;
    public EventList eventAfterReduceSpeed = new();
    public bool useRemoteEventsOnStateChange;
    public List<string> remoteEventNameListOnStart = [];
    public List<string> remoteEventNameListOnEnd = [];
    public Transform mainTransform;
    public bool showGizmo;
    public Color gizmoLabelColor = new(0, 1, 0, 1);
    public Color gizmoColor = new(1, 1, 1, 1);
    public float gizmoRadius = 0.3f;

    public bool attractingObjectActive;

    /// <summary>Set by the hook when the attraction ended because the object arrived.</summary>
    public bool attractionHookRemovedByDistance;
    public bool reducedSpeedInProcess;
    public Routine reduceSpeedCoroutine;
    /// <summary>
    /// Unit direction saved when the hold begins, or zero for a body almost at rest; previousSpeed
    /// holds the matching length.
    /// </summary>
    public Vec3 speedDirection;
    public float previousSpeed;
    public Vec3 previousAngularVelocity;

    /// <returns>Whether the object is being attracted now.</returns>
    public bool setAttractObjectState(bool state)
    {
        // A disabled object refuses stops as well as starts, so its state and gravity stay as they
        // were.
        if (!attractObjectEnabled)
            return false;

        attractingObjectActive = state;
        if (enableGravityOnDeactivateAttract)
            ForEachBody(body => body.UseGravity = !state);
        if (useEventsOnAttractState)
            (state ? eventOnActivateAttract : eventOnDeactivateAttract).Raise();
        if (state)
            return true;

        checkToReduceSpeed();
        return false;
    }

    public Body getRigidbodyToAttract() => mainRigidbody;

    public void setAttractionHookRemovedByDistanceState(bool state) => attractionHookRemovedByDistance = state;

    public void checkToReduceSpeed()
    {
        if (useReducedVelocityOnDisableAttract)
            Restart(ref reduceSpeedCoroutine, ReduceSpeed());
    }

    /// <summary>
    /// Ends the routine only; the flags and saved motion remain, so the methods that call this go
    /// on to resume or clear them.
    /// </summary>
    public void stopCheckToReduceSpeed() => Stop(reduceSpeedCoroutine);

    /// <summary>
    /// Ends a hold early with the same result as letting it run out. Without a hold in progress it
    /// does nothing.
    /// </summary>
    public void stopGrapplingHookAndResumeValues()
    {
        if (!reducedSpeedInProcess)
            return;

        stopCheckToReduceSpeed();
        resumeSpeed();
        eventAfterReduceSpeed.RaiseIf(useEventAfterReduceSpeed);
        attractionHookRemovedByDistance = reducedSpeedInProcess = false;
    }

    /// <summary>
    /// Brings held bodies to rest: the saved values are zeroed first, so resumeSpeed writes a zero
    /// velocity.
    /// </summary>
    public void stopGrapplingHookAndResumeValuesWithoutForce()
    {
        (previousSpeed, speedDirection, previousAngularVelocity) = (0, Vec3.Zero, Vec3.Zero);
        stopGrapplingHookAndResumeValues();
    }

    /// <summary>
    /// Drops the hold without resumeSpeed or the event, so the bodies keep whatever velocity they
    /// have at that moment.
    /// </summary>
    public void stopGrapplingHookIfActiveOnGrabObject()
    {
        if (!reducedSpeedInProcess)
            return;

        stopCheckToReduceSpeed();
        attractionHookRemovedByDistance = reducedSpeedInProcess = false;
        (previousSpeed, speedDirection, previousAngularVelocity) = (0, Vec3.Zero, Vec3.Zero);
    }

    /// <summary>Authoring: lists the bodies with solid colliders below the root, the first of them the main one.</summary>
    public void searchRigidbodyElements()
    {
        var root = mainTransform != null ? mainTransform : Transform;
        rigidbodyList.Clear();
        // A body on the root itself is left out. Comparing c.Body matters with nested bodies: a
        // parent does not qualify through solid colliders that belong to a child body.
        foreach (var body in root.Object.GetAllInChildren<Body>(includeInactive: true))
            if (
                body.Transform != root
                && body.Object.GetAllInChildren<Collider>(includeInactive: true)
                    .Exists(c => !c.IsTrigger && c.Body == body)
            )
                rigidbodyList.Add(body);
        useRigidbodyList = true;
        if (rigidbodyList.Count > 0)
            mainRigidbody = rigidbodyList[0];
    }

    IEnumerator<Wait> ReduceSpeed()
    {
        // An attraction that ended before arrival gets no hold: a frame later the event is raised,
        // and the velocity is left alone.
        if (!attractionHookRemovedByDistance)
        {
            yield return Wait.Frame;
            eventAfterReduceSpeed.RaiseIf(useEventAfterReduceSpeed);
            attractionHookRemovedByDistance = reducedSpeedInProcess = false;
            yield break;
        }

        reducedSpeedInProcess = true;
        // Sampled from mainRigidbody alone, so it must be set in list mode too; its motion then
        // serves every listed body.
        var velocity = mainRigidbody.Velocity;
        previousSpeed = velocity.Length;
        // The threshold avoids dividing by a length near zero. A velocity of (0, 0, 8) gives speed
        // 8 and direction (0, 0, 1).
        speedDirection = previousSpeed < 0.00001f ? Vec3.Zero : velocity / previousSpeed;
        previousAngularVelocity = mainRigidbody.AngularVelocity;
        float elapsed = 0;
        bool done = false;
        while (!done)
        {
            elapsed += Time.Delta;
            // Tested before the hold but acted on after it, so even a duration of 0 holds for one
            // frame. With 0.5 seconds and frames of 0.2, elapsed runs 0.2, 0.4, 0.6: three held
            // frames, then the resume.
            done = elapsed >= reducedSpeedDuration;
            HoldAtReducedSpeed();
            yield return Wait.Frame;
        }

        resumeSpeed();
        eventAfterReduceSpeed.RaiseIf(useEventAfterReduceSpeed);
        attractionHookRemovedByDistance = reducedSpeedInProcess = false;
    }

    void HoldAtReducedSpeed()
    {
        if (!useRigidbodyList)
        {
            if (mainRigidbody != null)
                (mainRigidbody.Velocity, mainRigidbody.AngularVelocity) = (
                    speedDirection * maxReducedSpeed,
                    previousAngularVelocity * maxReducedSpeed
                );
            return;
        }
        foreach (var body in rigidbodyList)
            if (body != null)
                (body.Velocity, body.AngularVelocity) = (
                    speedDirection * maxReducedSpeed,
                    previousAngularVelocity * maxReducedSpeed
                );
    }

    void resumeSpeed()
    {
        // A saved speed of 8 along (0, 0, 1) with a multiplier of 0.5 gives (0, 0, 4), whatever
        // speed the hold used.
        var velocity = speedDirection * previousSpeed * newSpeedAfterReducedDurationMultiplier;
        if (useRigidbodyList)
            ForEachBody(body => body.Velocity = velocity);
        else if (mainRigidbody != null)
        {
            mainRigidbody.Velocity = velocity;
            mainRigidbody.AngularVelocity = previousAngularVelocity * newSpeedAfterReducedDurationMultiplier;
        }
        (previousSpeed, speedDirection, previousAngularVelocity) = (0, Vec3.Zero, Vec3.Zero);
    }

    void ForEachBody(Action<Body> change)
    {
        if (!useRigidbodyList)
        {
            if (mainRigidbody != null)
                change(mainRigidbody);
            return;
        }
        foreach (var body in rigidbodyList)
            if (body != null)
                change(body);
    }
}
