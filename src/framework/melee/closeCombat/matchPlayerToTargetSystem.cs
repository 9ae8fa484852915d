using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

/// <summary>
/// Closes the gap as a blow starts: picks one of the characters around, slides the attacker in a straight line to a
/// point at a chosen distance in front of it, and turns the attacker to face it.
/// </summary>
public class matchPlayerToTargetSystem : Component
{
    /// <summary>Degrees and metres within which a move counts as arrived.</summary>
    const float ArrivedAngle = 0.2f;
    const float ArrivedDistance = 0.01f;

    /// <summary>Seconds that a move may overrun its planned duration.</summary>
    const float Overrun = 1;

    public bool matchSystemEnabled = true;

    /// <summary>Metres per second of the slide; above 0.</summary>
    public float matchSpeed = 10;

    /// <summary>Metres kept from the target's edge when the caller gives none.</summary>
    public float positionOffset;
    public bool ignoreCustomPositionOffset;

    /// <summary>The own offset is this share of the distance to the target.</summary>
    public bool useDistancePercentageAsOffset;
    public float positionOffsetPercentage;

    /// <summary>The attacker slides only when the target lies strictly between these distances.</summary>
    public float minDistanceToMatchPosition,
        maxDistanceToMatchPosition;

    /// <summary>... and turns only when it must turn strictly between these degrees.</summary>
    public float minAngleToMatchRotation,
        maxAngleToMatchRotation;

    /// <summary>Turns even when the target is out of sliding range, if it lies within the next two distances.</summary>
    public bool adjustRotationEvenIfNotMoved;
    public float minDistanceToMatchRotation,
        maxDistanceToMatchRotation;

    /// <summary>With a free camera, ignores characters this many pixels or more from the middle of the screen.</summary>
    public bool useMaxDistanceToCameraCenter;
    public float maxDistanceToCameraCenter;

    /// <summary>While the movement input is held, picks the character nearest to its direction.</summary>
    public bool useMoveInputAsDirectionToClosestTarget;
    public bool showDebugPrint;

    public bool useEventsOnTargetsChange;
    public EventList eventOnTargetsDetected = new();
    public EventList eventOnTargetsRemoved = new();
    public bool useEventOnFirstTargetDetected;
    public EventList eventOnFirstTargetDetected = new();
    public bool useEventOnLastTargetRemoved;
    public EventList eventOnLastTargetRemoved = new();

    public Transform playerTransform;

    /// <summary>When set, always the target.</summary>
    public Transform debugTargetToMatchTransform;
    public Camera mainCamera;
    public playerCamera mainPlayerCamera;
    public playerController mainPlayerController;
    public playerInputManager mainPlayerInputManager;

    public bool movementActive;

    /// <summary>Set from outside: matching is refused.</summary>
    public bool matchPositionPaused;

    /// <summary>In the order they came near.</summary>
    public readonly List<Transform> charactersAround = [];

    Routine movementCoroutine;

    /// <summary>Picks a target among the characters around and moves toward it.</summary>
    /// <param name="customOffset">Metres to keep from the target's edge; 0 for the component's own.</param>
    public void activateMatchPosition(float customOffset)
    {
        if (!matchSystemEnabled || matchPositionPaused)
            return;
        if (debugTargetToMatchTransform != null)
        {
            activateMatchPosition(debugTargetToMatchTransform, customOffset);
            return;
        }

        if (ChooseTarget() is { } target)
            activateMatchPosition(target, customOffset);
        if (charactersAround.Count == 0)
        {
            checkEventsOnTargetsChange(false);
            checkEventOnLastTargetRemoved();
        }
    }

    public void activateMatchPosition(Transform targetToUse, float customOffset)
    {
        stopMovement();
        if (targetToUse != null)
            Restart(ref movementCoroutine, activateMatchPositionCoroutine(targetToUse, customOffset));
    }

    /// <summary>Ends a running move, leaving the attacker where it is.</summary>
    public void stopMovement()
    {
        Stop(movementCoroutine);
        movementActive = false;
    }

    /// <summary>For a detection volume's enter event.</summary>
    public void addCharacterAround(Transform character)
    {
        if (charactersAround.Contains(character))
            return;

        charactersAround.Add(character);
        checkRemoveEmptyObjects();
        if (charactersAround.Count == 1)
            checkEventOnFirstTargetDetected();
        checkEventsOnTargetsChange(true);
        if (showDebugPrint)
            Log.Info("Adding target " + character.Object.Name, this);
    }

    /// <summary>For a detection volume's exit event.</summary>
    public void removeCharacterAround(Transform character)
    {
        if (charactersAround.Remove(character))
        {
            checkRemoveEmptyObjects();
            if (showDebugPrint)
                Log.Info("Removing target " + character.Object.Name, this);
        }

        if (charactersAround.Count > 0)
            return;
        checkEventsOnTargetsChange(false);
        checkEventOnLastTargetRemoved();
    }

    public void checkRemoveEmptyObjects() => charactersAround.RemoveAll(static character => character == null);

    public void setMatchPositionPausedState(bool state) => matchPositionPaused = state;

    public void setMatchSystemEnabledstate(bool state) => matchSystemEnabled = state;

    public void checkEventOnFirstTargetDetected()
    {
        if (useEventOnFirstTargetDetected)
            eventOnFirstTargetDetected.Raise();
    }

    public void checkEventsOnTargetsChange(bool state)
    {
        if (useEventsOnTargetsChange)
            (state ? eventOnTargetsDetected : eventOnTargetsRemoved).Raise();
    }

    public void checkEventOnLastTargetRemoved()
    {
        if (useEventOnLastTargetRemoved)
            eventOnLastTargetRemoved.Raise();
    }

    /// <summary>The nearest living character, or the one nearest the input's direction. Among equals, the later one.</summary>
    Transform ChooseTarget()
    {
        var centre = mainPlayerCamera.getScreenCenter();
        var attacker = playerTransform.Position;
        bool free = mainPlayerCamera.isCameraTypeFree();
        var input = InputDirection(free);

        Transform chosen = null;
        float best = float.PositiveInfinity;
        for (int i = charactersAround.Count - 1; i >= 0; i--)
        {
            var character = charactersAround[i];
            if (character == null || character.Object.IsDestroyed || applyDamage.checkIfDead(character.Object))
            {
                charactersAround.RemoveAt(i);
                continue;
            }

            // One that the move would neither slide to nor turn to is passed over for one that it would.
            if (Moves(character) is (false, false))
                continue;

            float score;
            if (input is { } wanted)
            {
                var toward = Level(character.Position - attacker);
                score = Vec3.Angle(wanted, toward.Normalized);
            }
            else
            {
                var screenPoint = mainCamera.WorldToScreen(character.Position);
                float fromCentre = Vec2.Distance(screenPoint.XY, centre);
                if (useMaxDistanceToCameraCenter && free && fromCentre >= maxDistanceToCameraCenter)
                    continue;
                score = Vec3.Distance(character.Position, attacker);
            }

            if (score < best)
                (chosen, best) = (character, score);
        }
        return chosen;
    }

    Vec3? InputDirection(bool free)
    {
        if (!useMoveInputAsDirectionToClosestTarget || mainPlayerInputManager == null)
            return null;

        var axis = mainPlayerInputManager.rawMovementAxis;
        if (axis.LengthSquared < 1e-10f)
            return null;

        var frame = free ? mainPlayerCamera.Transform : mainPlayerCamera.lockedCameraPosition;
        return (frame.Forward * axis.Y + frame.Right * axis.X).Normalized;
    }

    static Vec3 Level(Vec3 v) => new(v.X, 0, v.Z);

    /// <summary>Whether a move toward a target from where the attacker stands now would slide it, and turn it.</summary>
    (bool Slides, bool Turns) Moves(Transform target)
    {
        var attacker = playerTransform;
        var dir = Level(target.Position - attacker.Position).Normalized;
        float angle = MathF.Abs(Vec3.SignedAngle(attacker.Forward, dir, attacker.Up));
        float distance = Vec3.Distance(target.Position, attacker.Position);
        bool turnsInRange = minAngleToMatchRotation < angle && angle < maxAngleToMatchRotation;
        bool slides = minDistanceToMatchPosition < distance && distance < maxDistanceToMatchPosition;
        bool turns = slides
            ? turnsInRange
            : adjustRotationEvenIfNotMoved
                && minDistanceToMatchRotation < distance
                && distance < maxDistanceToMatchRotation
                && turnsInRange;
        return (slides, turns);
    }

    IEnumerator<Wait> activateMatchPositionCoroutine(Transform target, float customOffset)
    {
        movementActive = true;
        var attacker = playerTransform;
        var (start, goal) = (attacker.Position, target.Position);
        var dir = Level(goal - start).Normalized;
        float angle = Vec3.SignedAngle(attacker.Forward, dir, attacker.Up);
        float distance = Vec3.Distance(goal, start);
        var (positionChangeActive, rotationChangeActive) = Moves(target);

        float offset = customOffset;
        if (customOffset == 0 || ignoreCustomPositionOffset)
            offset = useDistancePercentageAsOffset ? distance * positionOffsetPercentage : positionOffset;
        float move =
            distance - (offset + TVR_Utils.getCharacterRadius(target) + TVR_Utils.getCharacterRadius(attacker));
        var targetPosition = start + dir * move;
        var targetRotation = Quat.Euler(attacker.EulerAngles + attacker.Up * angle);
        float duration = Vec3.Distance(targetPosition, start) / matchSpeed;
        if (rotationChangeActive && mainPlayerCamera != null)
            mainPlayerCamera.followTurnToTarget();

        float t = 0,
            movementTimer = 0;
        while (true)
        {
            t += duration > 0 ? Time.Delta / duration : 1;
            if (positionChangeActive)
                attacker.Position = Vec3.Lerp(attacker.Position, targetPosition, t);
            if (rotationChangeActive)
                attacker.Rotation = Quat.Lerp(attacker.Rotation, targetRotation, t);

            float a =
                MathF.Abs(Quat.Dot(attacker.Rotation, targetRotation)) > 0.999999f
                    ? 0
                    : Quat.Angle(attacker.Rotation, targetRotation);
            float d = Vec3.Distance(attacker.Position, targetPosition);
            movementTimer += Time.Delta;
            bool targetReached =
                a < ArrivedAngle
                || d < ArrivedDistance
                || movementTimer > duration + Overrun
                || !positionChangeActive && !rotationChangeActive;
            if (targetReached)
                break;
            yield return Wait.Frame;
        }
        movementActive = false;
    }
}
