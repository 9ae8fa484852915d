/*
 * Watches a held object on a rail and decides when it has arrived. While usingRail is set and
 * activated is not, OnFrame measures the distance to the stop and to the end, and has the object
 * dropped at either. The stop sends it back; the end engages it, or sends it back when
 * mechanismCanBeEngaged is false. setUsingRailState must be called when the rail is taken and let
 * go. Moves without a hand go through resetPosition and Move, and share resetCoroutine and
 * currentTimer.
 */
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// An object that the player grabs and pushes along a rail until it engages at its far end, or is stopped and sent
/// back. The hands move it at <see cref="displaceRailSpeed"/> while they hold it.
/// </summary>
public class railMechanism : Component
{
    /// <summary>
    /// Distance, in world units, at which the stop or the end counts as reached.
    /// </summary>
    const float Reached = 0.05f;

    public bool checkIfFinalPositionReached = true;
    public bool usePositionToMoveOnFinal;
    public bool resetToInitialPositionOndrop;
    public float resetToInitialPositionSpeed;
    public float displaceRailSpeed = 1;

    /// <summary>Units a second, for the moves it makes by itself.</summary>
    public float movementSpeed = 2;
    /// <summary>
    /// Scales progress in Move: at 0.5, a move with a duration of 2 seconds needs 4 for its timer
    /// to reach 1.
    /// </summary>
    public float multiplierValue = 1;

    /// <summary>Kept for the settings' sake.</summary>
    public bool speedReduced;

    /// <summary>Engaged for good.</summary>
    public bool activated;

    /// <summary>Held by the player.</summary>
    public bool usingRail;
    public bool mechanismCanBeEngaged = true;
    public Transform objectOnRail;
    public Transform stopPosition;
    public Transform finalPosition;
    public Transform positionToMoveOnFinal;
    public Transform initialPositionTransform;
    public Transform positionToMoveOnStop;
    public bool moveObjectsWhileRailIsMoving;
    public List<Transform> objectsToMoveList = [];
    public EventList eventOnMechanismConnected = new();
    public EventList eventOnMechanismStopped = new();
    public bool useEventOnUsingRail;
    public EventList eventOnUsingRail = new();
    public bool useEventOnDropRail;
    public EventList eventOnDropRail = new();

    // How the rail is drawn while editing; the game draws none of it.
    public bool showGizmo;
    public float gizmoRadius = 0.2f;
    public float gizmoScale = 0.2f;

    public float originalMultiplierValue = 1;

    public Vec3 initPos;
    public SceneObject currentGrabbedObject;
    /// <summary>
    /// Radius around positionToMoveOnFinal within which the rail counts as near its end. Measured
    /// once at start, so moving either transform later does not change it.
    /// </summary>
    public float distanceToPositionToMoveOnFinal;
    public float distanceToFinalPosition;
    public float currentDistanceToFinalPosition;
    public float currentDistanceToPositionToMoveOnFinal;
    public float currentDistanceToStopPosition;
    public float currentTimer;

    Routine resetCoroutine;

    protected override void OnStart()
    {
        if (initialPositionTransform != null)
            initPos = initialPositionTransform.Position;
        if (positionToMoveOnFinal != null && finalPosition != null)
            distanceToPositionToMoveOnFinal = Vec3.Distance(positionToMoveOnFinal.Position, finalPosition.Position);
        // Measured from initPos, so it has to follow the assignment above. Without an
        // initialPositionTransform, the value initPos already holds is used.
        if (finalPosition != null)
            distanceToFinalPosition = Vec3.Distance(initPos, finalPosition.Position);
    }

    protected override void OnFrame()
    {
        if (!usingRail || activated)
            return;

        var at = objectOnRail.Position;
        // Tested before the end, so the stop wins where both are within reach.
        if (stopPosition != null)
        {
            currentDistanceToStopPosition = Vec3.Distance(at, stopPosition.Position);
            if (currentDistanceToStopPosition < Reached)
            {
                Stopped();
                return;
            }
        }

        currentDistanceToFinalPosition = Vec3.Distance(at, finalPosition.Position);
        // With the end at 10 and positionToMoveOnFinal at 9 along the rail, the radius is 1, so
        // the rail counts as near its end once past 8, well before it is within Reached of 10.
        bool nearFinal =
            positionToMoveOnFinal != null
            && (currentDistanceToPositionToMoveOnFinal = Vec3.Distance(at, positionToMoveOnFinal.Position))
                < distanceToPositionToMoveOnFinal;
        if (currentDistanceToFinalPosition < Reached || nearFinal)
        {
            checkToDropObjectOnRail();
            // With checkIfFinalPositionReached off, a rail that may engage is dropped here but
            // neither engaged nor sent back.
            if (!mechanismCanBeEngaged)
                SendBack();
            else if (checkIfFinalPositionReached)
            {
                // Let go at its end, it stays there: the drop must not send it back to its start.
                stopResetCoroutine();
                engaged();
                // Already engaged above, so this last move passes false; true would raise the
                // connected event a second time on arrival.
                if (usePositionToMoveOnFinal)
                    resetPosition(positionToMoveOnFinal, movementSpeed, enganeAfterCoroutine: false);
            }
            return;
        }

        if (moveObjectsWhileRailIsMoving)
        {
            // Distance travelled from the start, judged by what is left: on a rail 4 long with 1
            // to go it is 3. Pulled back behind the start, 5 from the end, it would be -1 and is
            // held at 0.
            float along = Maths.Clamp(
                distanceToFinalPosition - currentDistanceToFinalPosition,
                0,
                distanceToFinalPosition
            );
            foreach (var moved in objectsToMoveList)
                moved.LocalPosition = moved.LocalPosition with { Z = along };
        }
    }

    void Stopped()
    {
        checkToDropObjectOnRail();
        SendBack();
    }

    /// <summary>
    /// Without a positionToMoveOnStop no move starts, but the stopped event is still raised.
    /// </summary>
    void SendBack()
    {
        resetPosition(positionToMoveOnStop, movementSpeed, enganeAfterCoroutine: false);
        eventOnMechanismStopped.Raise();
    }

    public void setUsingRailState(bool state)
    {
        usingRail = state;
        if (state)
        {
            eventOnUsingRail.RaiseIf(useEventOnUsingRail);
            // Ends a return in progress, so that it and the hand do not both set the position.
            // Coming after the event, it also stops a move that a handler has just started.
            stopResetCoroutine();
            return;
        }

        // An engaged rail is not pulled back to its start when let go.
        if (!activated && resetToInitialPositionOndrop)
            resetPosition(initialPositionTransform, resetToInitialPositionSpeed, enganeAfterCoroutine: false);
        eventOnDropRail.RaiseIf(useEventOnDropRail);
    }

    /// <summary>
    /// Engages when Move arrives, without going through OnFrame, so mechanismCanBeEngaged is not
    /// consulted.
    /// </summary>
    public void engageRailAutomatically()
    {
        checkToDropObjectOnRail();
        resetPosition(
            usePositionToMoveOnFinal ? positionToMoveOnFinal : finalPosition,
            movementSpeed,
            enganeAfterCoroutine: true
        );
    }

    /// <summary>
    /// Besides setting the multiplier, starts a return to the initial position. The multiplier then
    /// applies to later moves too, until setNormalVelocity restores it.
    /// </summary>
    public void setReducedVelocity(float newMultiplierValue)
    {
        multiplierValue = newMultiplierValue;
        resetPosition(initialPositionTransform, resetToInitialPositionSpeed, enganeAfterCoroutine: false);
    }

    public void setNormalVelocity() => multiplierValue = originalMultiplierValue;

    public void setMechanismCanBeEngagedState(bool state) => mechanismCanBeEngaged = state;

    public float getDisplaceRailSpeed() => displaceRailSpeed;

    public void checkToDropObjectOnRail()
    {
        // The object counts as held only if it carries a grabbedObjectState, which also names the
        // holder to drop it from; otherwise nothing happens.
        if (objectOnRail != null && objectOnRail.Object.TryGet(out Melee.grabbedObjectState state))
            TVR_Utils.dropObject(state.currentHolder, objectOnRail.Object);
    }

    public void resetPosition(Transform targetTransform, float resetMovementSpeed, bool enganeAfterCoroutine)
    {
        // With no target the call is ignored, and a move already running goes on.
        if (targetTransform != null)
            Restart(ref resetCoroutine, Move(targetTransform.Position, resetMovementSpeed, enganeAfterCoroutine));
    }

    IEnumerator<Wait> Move(Vec3 target, float speed, bool engageOnArrival)
    {
        // Seconds at a multiplier of 1: 4 units at speed 2 give 2. The speed must be above zero.
        float duration = Vec3.Distance(objectOnRail.Position, target) / speed;
        currentTimer = 0;
        // Skipped when the object is already at the target, so an engaging move then engages at
        // once.
        while (objectOnRail.Position != target)
        {
            currentTimer += Time.Delta / duration * multiplierValue;
            // Blends from the present position with a growing fraction, so the object closes in
            // before the timer reaches 1.
            objectOnRail.Position = Vec3.Lerp(objectOnRail.Position, target, Maths.Clamp01(currentTimer));
            bool close = Vec3.Distance(objectOnRail.Position, target) < 0.01f;
            yield return Wait.Frame;
            if (close)
                break;
        }
        // Reached only when the move runs to its end; one that is stopped on the way does not
        // engage.
        if (engageOnArrival)
            engaged();
    }

    public void engaged()
    {
        // Raised before activated is set, so on the first engagement a handler still reads it as
        // false.
        eventOnMechanismConnected.Raise();
        activated = true;
        Object.Tag = SceneObject.Untagged;
    }

    public void stopResetCoroutine() => Stop(resetCoroutine);
}
