using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>A heavy object that, once grabbed, squares up in front of a character and goes where they go.</summary>
public class dragObjectSystem : Component
{
    /// <summary>How far the object may be off its spot, along x and along z, without being moved.</summary>
    const float Leeway = 0.1f;

    public float distanceToPlayer;
    public float dragObjectSpeed = 36;
    public float adjustObjectPositionSpeed = 5;

    /// <summary>How far ahead of the object, in the direction of the movement input, its obstacle trigger is held.</summary>
    public float checkObstacleRaycastDistance;
    public Collider obstacleTrigger;

    /// <summary>Raised in every step that finds the character this far from <see cref="playerDragPosition"/>.</summary>
    public EventList eventOnFarFromObject = new();
    public float minDistanceToDropObject = 1;

    /// <summary>Moves with the object, and marks where the character stands.</summary>
    public Transform playerDragPosition;
    public Body mainRigidbody;
    public Transform mainTransform;
    public bool showDebugPrint;

    Transform player;
    playerInputManager playerInput;
    float extraAngle;
    Routine approach;
    Routine drag;

    public bool objectGrabbed { get; private set; }
    public bool adjustingObjectPosition => approach is { IsRunning: true };

    public void setCurrentPlayer(SceneObject character) =>
        (player, playerInput) = (character.Transform, character.Get<playerInputManager>());

    public void grabObject()
    {
        mainTransform = mainTransform.Or(Transform);
        objectGrabbed = true;
        translateObjectToGrabPosition();
        Restart(ref drag, DragEveryStep());
    }

    public void dropObject()
    {
        objectGrabbed = false;
        stopTranslateObjectToGrabPosition();
        stopUpdateCoroutine();
    }

    public void setObstacleFoundState(bool obstacleFound) => mainRigidbody.Kinematic = obstacleFound;

    public void translateObjectToGrabPosition() => Restart(ref approach, Approach());

    public void stopTranslateObjectToGrabPosition() => Stop(approach);

    public void stopUpdateCoroutine() => Stop(drag);

    static float NearestQuarterTurn(float angle) =>
        Maths.Sign(angle)
        * (
            Math.Abs(angle) switch
            {
                < 45 => 0,
                > 45 and < 135 => 90,
                > 135 => 180,
                var between => between,
            }
        );

    Vec3 SpotBeforePlayer()
    {
        var (spot, now) = (player.Position + player.Forward * distanceToPlayer, mainRigidbody.Position);
        return new(Maths.MoveTowards(spot.X, now.X, Leeway), now.Y, Maths.MoveTowards(spot.Z, now.Z, Leeway));
    }

    IEnumerator<Wait> Approach()
    {
        var away = mainTransform.Position - player.Position;
        float angle = Vec3.SignedAngle(away with { Y = 0 }, mainTransform.Forward, Vec3.Up);
        extraAngle = NearestQuarterTurn(angle);
        if (showDebugPrint)
            Log.Info($"Direction {away.Normalized}, angle {angle}, snapped to {extraAngle}", this);

        var (position, rotation) = (SpotBeforePlayer(), Quat.Euler(player.EulerAngles + mainTransform.Up * extraAngle));
        float duration = away.Length / adjustObjectPositionSpeed;
        float elapsed = 0;
        while (elapsed <= duration + 1 && Vec3.Distance(mainTransform.Position, position) >= 0.01f)
        {
            yield return Wait.Frame;
            elapsed += Time.Delta;
            mainTransform.SetPose(
                Vec3.Lerp(mainTransform.Position, position, elapsed * duration),
                Quat.Slerp(mainTransform.Rotation, rotation, elapsed * duration)
            );
        }

        // The mark is placed in the object's final heading, or the first step of the drag would swing it away.
        FaceLikePlayer();
        playerDragPosition.Position = player.Position;
    }

    IEnumerator<Wait> DragEveryStep()
    {
        while (true)
        {
            yield return Wait.Step;
            if (!adjustingObjectPosition)
                Drag();
        }
    }

    void Drag()
    {
        var axis = playerInput.getPlayerMovementAxis();
        var objectDirection = player.Rotation * new Vec3(axis.X, 0, axis.Y);
        if (objectDirection == Vec3.Zero)
            obstacleTrigger.Transform.LocalPosition = Vec3.Zero;
        else
            obstacleTrigger.Transform.Position =
                mainTransform.Position + objectDirection * checkObstacleRaycastDistance;

        mainRigidbody.Position = Vec3.Lerp(
            mainRigidbody.Position,
            SpotBeforePlayer(),
            dragObjectSpeed * Time.StepLength
        );
        FaceLikePlayer();
        if (Vec3.Distance(playerDragPosition.Position, player.Position) >= minDistanceToDropObject)
            eventOnFarFromObject.Raise();
    }

    void FaceLikePlayer() =>
        mainTransform.EulerAngles = mainTransform.EulerAngles with { Y = player.EulerAngles.Y + extraAngle };
}
