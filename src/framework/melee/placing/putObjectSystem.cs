/*
 * Watches a trigger for a fitting object, takes it from the hands and slides it to
 * placeToPutObject. OnTriggerEnter remembers the candidate, checkIfCanBePlaced claims it once the
 * conditions hold, and Slide moves it there. While a candidate is not yet placed, OnFrame keeps
 * trying. A grab of the placed object arrives through removePlacedObject, which either removes it
 * at once or lets OnFrame decide by distance. The fields currentObjectPlaced, objectPlaced and
 * checkingIfObjectIsRemoved hold the stage reached, so they have to change together.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>A socket: it takes the right object out of the hands that bring it, and slides it into place.</summary>
public class putObjectSystem : Component
{
    /// <summary>
    /// Seconds after which a slide ends even if the object has not arrived.
    /// </summary>
    const float LongestSlide = 3;

    /// <summary>
    /// Chooses how objects are recognised: by being certainObjectToPlace or a part of it, or else
    /// by objectNameToPlace.
    /// </summary>
    public bool useCertainObjectToPlace;
    public SceneObject certainObjectToPlace;
    public string objectNameToPlace = "";
    public Transform placeToPutObject;
    /// <summary>
    /// Divides the distance to give the slide's time scale: 2 units at speed 4 give 0.5 seconds.
    /// </summary>
    public float placeObjectPositionSpeed;
    public Collider mainTrigger;

    public bool useRotationLimit;
    public float maxUpRotationAngle = 30;
    public float maxForwardRotationAngle = 30;
    public bool usePositionLimit;
    public float maxPositionDistance;

    /// <summary>Waits until other sockets' events have counted exactly this many objects.</summary>
    public bool needsOtherObjectPlacedBefore;
    public int numberOfObjectsToPlaceBefore;
    public int currentNumberObjectsPlaced;
    /// <summary>
    /// Claim then switches off the object's own placing and grabbing, so a grab no longer takes it
    /// out.
    /// </summary>
    public bool disableObjectOnceIsPlaced;

    /// <summary>A grabbed object counts as removed only once it is this far away.</summary>
    public bool useLimitToCheckIfObjectRemoved;
    public float minDistanceToRemoveObject;
    public float minWaitToPutSameObjectAgain = 0.7f;

    /// <summary>Looks again at an object that came back too soon, once the wait is over.</summary>
    public bool updateTriggerStateAfterWait;

    /// <summary>Raises the placed event at the end of the slide, not at its start.</summary>
    public bool waitToObjectPlacedToCallEvent;
    public EventList objectPlacedEvent = new();
    public EventList objectRemovedEvent = new();
    public bool useSoundEffectOnObjectPlaced;
    public bool useSoundEffectOnObjectRemoved;
    public AudioClip soundEffectOnObjectPlaced;
    public AudioClip soundEffectOnObjectRemoved;
    public AudioSource mainAudioSource;

    /// <summary>The accepted object, placed or still only inside the trigger.</summary>
    public SceneObject currentObjectPlaced;
    public bool objectPlaced;
    public bool checkingIfObjectIsRemoved;

    objectToPlaceSystem currentObjectToPlaceSystem;
    /// <summary>
    /// Kept after a removal, so that the same object is recognised when it comes back.
    /// </summary>
    SceneObject lastObjectPlaced;
    /// <summary>
    /// Starts at minus infinity, so the wait cannot hold up the first object.
    /// </summary>
    float lastTimeObjectRemoved = float.NegativeInfinity;
    Routine placeObjectCoroutine;
    Routine pauseCoroutine;

    protected override void OnTriggerEnter(Collider other)
    {
        if (objectPlaced || Accepted(other) is not { } item)
            return;

        // Only the same object has to wait; another may enter at once. Removed at 10.0 with a wait
        // of 0.7, it is turned away at 10.5 and accepted from 10.7 on.
        if (item == lastObjectPlaced && Time.Now < lastTimeObjectRemoved + minWaitToPutSameObjectAgain)
        {
            if (updateTriggerStateAfterWait)
                pausePutObject();
            Log.Info("same object to soon, pausing", this);
            return;
        }

        lastObjectPlaced = currentObjectPlaced = item;
        currentObjectToPlaceSystem = item.Get<objectToPlaceSystem>();
        // With a limit in use, the object is only remembered here and OnFrame places it once it is
        // lined up.
        if (!useRotationLimit && !usePositionLimit)
            checkIfCanBePlaced(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A placed object may leave the trigger without being forgotten, since its removal is
        // decided elsewhere.
        if (objectPlaced || Accepted(other) == null)
            return;

        (currentObjectPlaced, lastTimeObjectRemoved) = (null, Time.Now);
        Log.Info("updating last time", this);
    }

    protected override void OnFrame()
    {
        if (currentObjectPlaced == null)
            return;

        var item = currentObjectPlaced.Transform;
        if (!objectPlaced)
        {
            if (IsWithinLimits(item))
                checkIfCanBePlaced(false);
        }
        else if (checkingIfObjectIsRemoved)
        {
            // Beyond the distance the object is removed. Nearer than that, it is left alone while
            // held and slides back once let go. With a limit of 0.5, letting go at 0.3 brings it
            // back.
            if (Vec3.Distance(item.Position, placeToPutObject.Position) > minDistanceToRemoveObject)
                removeObject();
            else if (currentObjectToPlaceSystem == null || !currentObjectToPlaceSystem.objectInGrabbedState)
                checkIfCanBePlaced(true);
        }
    }

    /// <param name="objectPlacedPreviously">It only slides back, without sound or event.</param>
    public void checkIfCanBePlaced(bool objectPlacedPreviously)
    {
        if (needsOtherObjectPlacedBefore && currentNumberObjectsPlaced != numberOfObjectsToPlaceBefore)
            return;

        // Hands that have only just taken the object refuse to let go, so the socket asks again next frame.
        TVR_Utils.checkDropObject(currentObjectPlaced);
        if (currentObjectPlaced.Get<grabPhysicalObjectSystem>() is { objectGrabed: true })
            return;

        (objectPlaced, checkingIfObjectIsRemoved) = (true, false);
        // The object already counts as placed here, so trigger events during the slide are
        // ignored.
        moveObjectToPlace(objectPlacedPreviously);
    }

    public void moveObjectToPlace(bool objectPlacedPreviously)
    {
        // A pending second look would switch the trigger off and on while the object is being
        // placed.
        stopPausePutObjectCoroutine();
        // An object without the component cannot forbid the event, so it is announced.
        bool announced =
            !objectPlacedPreviously
            && (currentObjectToPlaceSystem == null || currentObjectToPlaceSystem.objectCanCallPlacedEvent);
        Restart(ref placeObjectCoroutine, Slide(currentObjectPlaced.Transform, announced));
    }

    public void stopMoveObjectToPlaceCoroutine() => Stop(placeObjectCoroutine);

    public void removePlacedObject()
    {
        if (!useLimitToCheckIfObjectRemoved)
        {
            removeObject();
            return;
        }

        // A slide still running would pull the object out of the hands that have just taken it.
        stopMoveObjectToPlaceCoroutine();
        checkingIfObjectIsRemoved = true;
    }

    public void removeObject()
    {
        stopMoveObjectToPlaceCoroutine();
        // Cleared before the event is raised, so listeners find the socket free, though
        // currentObjectPlaced still names the object that left.
        objectPlaced = checkingIfObjectIsRemoved = false;
        if (currentObjectToPlaceSystem == null || currentObjectToPlaceSystem.objectCanCallRemovedEvent)
        {
            if (useSoundEffectOnObjectRemoved)
                playSound(soundEffectOnObjectRemoved);
            objectRemovedEvent.Raise();
        }

        // By now it may hang from someone's hands.
        if (currentObjectPlaced != null && currentObjectPlaced.Transform.Parent == placeToPutObject)
            currentObjectPlaced.Transform.SetParent(null);

        // Hands that snatch it have it leave and enter the trigger anew, which must not put it straight back.
        (currentObjectPlaced, currentObjectToPlaceSystem, lastTimeObjectRemoved) = (null, null, Time.Now);
    }

    public void pausePutObject() => After(ref pauseCoroutine, Wait.Seconds(minWaitToPutSameObjectAgain), LookAgain);

    public void stopPausePutObjectCoroutine() => Stop(pauseCoroutine);

    public void playSound(AudioClip sound)
    {
        if (mainAudioSource != null)
            mainAudioSource.PlayOneShot(sound);
    }

    public void disableObjectPlacedFromGrab()
    {
        if (currentObjectPlaced != null)
            currentObjectPlaced.Tag = SceneObject.Untagged;
    }

    public void increaseNumberObjectsPlaced() => currentNumberObjectsPlaced++;

    /// <summary>
    /// Stops at zero, so a surplus removal does not make a later count too low.
    /// </summary>
    public void decreaseNumberObjectsPlaced() =>
        currentNumberObjectsPlaced = Math.Max(currentNumberObjectsPlaced - 1, 0);

    /// <summary>
    /// Forgets the object without raising the removed event or detaching it from the socket.
    /// </summary>
    public void resetNumberObjectsPlaced()
    {
        stopMoveObjectToPlaceCoroutine();
        (currentNumberObjectsPlaced, currentObjectPlaced, objectPlaced) = (0, null, false);
    }

    /// <summary>The object of a solid collider, if it fits. The wide trigger that offers it to characters does not count.</summary>
    SceneObject Accepted(Collider other)
    {
        // The certain object is matched through any collider in its hierarchy, while a match by
        // name needs the component on the collider itself.
        bool fits = useCertainObjectToPlace
            ? certainObjectToPlace != null && other.Transform.IsWithin(certainObjectToPlace.Transform)
            : other.TryGet(out objectToPlaceSystem placeable) && placeable.objectName == objectNameToPlace;
        return fits && !other.IsTrigger ? other.Object : null;
    }

    /// <summary>
    /// Angles and distance are measured from the socket's own transform, not from placeToPutObject,
    /// and a value equal to the limit passes. With both angles at 30, a forward angle of 20 and an
    /// up angle of 35 fail.
    /// </summary>
    bool IsWithinLimits(Transform item) =>
        (
            !useRotationLimit
            || Vec3.Angle(Transform.Forward, item.Forward) <= maxForwardRotationAngle
                && Vec3.Angle(Transform.Up, item.Up) <= maxUpRotationAngle
        ) && (!usePositionLimit || Vec3.Distance(item.Position, Transform.Position) <= maxPositionDistance);

    /// <summary>
    /// Claims the object before raising the event, so listeners see it as placed, and only then
    /// moves it.
    /// </summary>
    IEnumerator<Wait> Slide(Transform item, bool announced)
    {
        if (announced && useSoundEffectOnObjectPlaced)
            playSound(soundEffectOnObjectPlaced);
        Claim(item);
        if (announced && !waitToObjectPlacedToCallEvent)
            objectPlacedEvent.Raise();

        // As a child of the place, the object has arrived when its local pose is zero;
        // removeObject also tells by this parent whether to detach it.
        item.SetParent(placeToPutObject);
        float seconds = Vec3.Distance(item.Position, placeToPutObject.Position) / placeObjectPositionSpeed;
        for (float elapsed = 0, t = 0; elapsed < LongestSlide && item != null; elapsed += Time.Delta)
        {
            // Both are needed: t reaches 1 when the turn is complete, but a long way may still
            // have some distance left then.
            if (t >= 1 && item.LocalPosition == Vec3.Zero)
                break;

            // An object that is already in place has no time to divide by, so t goes to 1 and it
            // is turned at once.
            t += seconds > 0 ? Time.Delta / seconds : 1;
            // The growing t is also the largest step, so the slide speeds up. At 2 units, 0.5
            // seconds and frames of 0.1, the steps are 0.2, 0.4, 0.6 and 0.8, which cover the way
            // in four frames if the place is not scaled.
            item.SetLocalPose(
                Vec3.MoveTowards(item.LocalPosition, Vec3.Zero, t),
                Quat.Lerp(item.LocalRotation, Quat.Identity, t)
            );
            yield return Wait.Frame;
        }

        // Reached as well when the time runs out or the object is destroyed on the way, but not
        // when the routine is stopped.
        if (announced && waitToObjectPlacedToCallEvent)
            objectPlacedEvent.Raise();
    }

    void Claim(Transform item)
    {
        // Made kinematic so that physics does not pull against the slide.
        if (item.TryGet(out Body body))
            body.Kinematic = true;
        if (currentObjectToPlaceSystem == null)
            return;

        (currentObjectToPlaceSystem.currentPutObjectSystem, currentObjectToPlaceSystem.objectPlaced) = (this, true);
        if (!disableObjectOnceIsPlaced)
            return;

        // From now on setObjectInGrabbedState returns at once, so the socket hears of no further
        // grab.
        currentObjectToPlaceSystem.objectToPlacedEnabled = false;
        item.Get<grabPhysicalObjectSystem>()?.disableGrabPhysicalObject();
    }

    void LookAgain()
    {
        var trigger = mainTrigger.Or(Get<Collider>());
        if (trigger == null)
            return;

        // Switching the collider off and on makes an object already inside count as entering
        // again, which runs OnTriggerEnter anew.
        trigger.Enabled = false;
        trigger.Enabled = true;
    }
}
