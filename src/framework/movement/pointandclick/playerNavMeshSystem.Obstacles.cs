using Tavrin.Characters;

namespace Tavrin.Movement;

// Handing the move to the motor, after feeling the way round things that the mesh does not know about.
public partial class playerNavMeshSystem
{
    public bool useDynamicObstacleDetection;
    public LayerMask dynamicObstacleLayer;

    /// <summary>How quickly the move swings to the new direction.</summary>
    public float dynamicAvoidSpeed = 4;

    /// <summary>The feelers that notice an obstacle: ahead, at 60 degrees and at 90.</summary>
    public float dynamicRaycastDistanceForward = 3,
        dynamicRaycastDistanceDiagonal = 0.5f,
        dynamicRaycastDistanceSides = 1;

    /// <summary>The feelers at 45 and 90 degrees that tell, while swerving, when the obstacle has been passed.</summary>
    public float dynamicRaycastDistanceAround = 4;

    public bool obstacleDetected;
    public bool obstacleOnForward,
        obstacleOnRightForward,
        obstacleOnLeftForward,
        obstacleOnRight,
        obstacleOnLeft;
    public int numberOfObstacleDirectionDetected;

    /// <summary>The nearest obstacle that the last scan found, in metres, and never more than 3.</summary>
    public float obstacleDistance;
    public bool moveToRight;

    /// <summary>The move as it was when the obstacle was noticed.</summary>
    public Vec3 avoidDirection;
    public Vec3 newMoveDirection,
        currentMoveDirection;
    public Vec3 currentUp,
        currentForward;
    public Vec3 currentCheckObstalceDirection;

    /// <summary>The last move order handed over.</summary>
    public Vec3 currentMovementDirection;

    /// <summary>Made once and handed over every frame.</summary>
    public readonly AINavMeshMoveInfo AIMoveInput = new();

    public void moveNavMesh(Vec3 move, bool crouch, bool jump)
    {
        if (useDynamicObstacleDetection && move.LengthSquared >= 1e-10f)
            move = navMeshPaused ? Vec3.Zero : AvoidObstacles(move);
        else if (navMeshPaused)
            move = Vec3.Zero;

        if (move.Length < 0.01f)
            move = Vec3.Zero;
        currentMovementDirection = move;
        (AIMoveInput.moveInput, AIMoveInput.crouchInput, AIMoveInput.jumpInput) = (move, crouch, jump);
        if (debugMoveEnabled)
            playerControllerManager.Move(AIMoveInput);
        if (rayCastPosition != null)
            playerCameraManager.Rotate(rayCastPosition.Forward);
    }

    Vec3 AvoidObstacles(Vec3 move)
    {
        (currentUp, currentForward) = (playerTransform.Up, playerTransform.Forward);
        var direction = move.Length > 0.00001f ? move.Normalized : Vec3.Zero;
        if (!obstacleDetected)
        {
            if (Probe())
                (obstacleDetected, avoidDirection) = (true, direction);
            else
                return Blend(move);
        }

        Swerve(direction);
        return Blend(newMoveDirection);
    }

    /// <summary>The first feeler that meets something tells of an obstacle; a hit at the front or right turns the swerve left.</summary>
    bool Probe()
    {
        if (Feel(currentForward, 0, dynamicRaycastDistanceForward, out _))
        {
            if (Feel(currentForward, 60, dynamicRaycastDistanceForward, out _))
                moveToRight = false;
            return true;
        }
        if (Feel(currentForward, 60, dynamicRaycastDistanceDiagonal, out _))
        {
            moveToRight = false;
            return true;
        }
        if (Feel(currentForward, -60, dynamicRaycastDistanceDiagonal, out _))
            return true;
        if (Feel(currentForward, 90, dynamicRaycastDistanceSides, out _))
        {
            moveToRight = false;
            return true;
        }
        return Feel(currentForward, -90, dynamicRaycastDistanceSides, out _);
    }

    /// <summary>Looks round toward the end of the path, and turns away the more sharply the nearer the obstacle is.</summary>
    void Swerve(Vec3 direction)
    {
        numberOfObstacleDirectionDetected = 0;
        obstacleOnForward = obstacleOnRightForward = obstacleOnLeftForward = obstacleOnRight = obstacleOnLeft = false;
        obstacleDistance = 3;
        if (pathCorners.Count > 0)
        {
            var toEnd = pathCorners[^1] - playerTransform.Position;
            currentForward = toEnd.Length < 0.00001f ? Vec3.Zero : toEnd.Normalized;
        }
        else
            currentForward = direction;

        if (Feel(currentForward, 0, dynamicRaycastDistanceForward, out float ahead))
            (obstacleOnForward, obstacleDistance) = (Count(), ahead);
        obstacleOnRightForward = Around(45);
        obstacleOnLeftForward = Around(-45);
        obstacleOnRight = Around(90);
        obstacleOnLeft = Around(-90);
        if (obstacleOnLeft)
            moveToRight = true;
        else
            moveToRight = obstacleOnLeftForward || obstacleOnForward;

        if (numberOfObstacleDirectionDetected == 0)
        {
            obstacleDetected = false;
            return;
        }

        float angle = obstacleDistance switch
        {
            < 1 => 85,
            < 2 => 65,
            < 3 => 45,
            _ => 30,
        };
        newMoveDirection = Turned(avoidDirection, moveToRight ? angle : -angle).Normalized;

        bool Around(float degrees)
        {
            if (!Feel(currentForward, degrees, dynamicRaycastDistanceAround, out float distance))
                return false;
            obstacleDistance = MathF.Min(obstacleDistance, distance);
            return Count();
        }

        bool Count()
        {
            numberOfObstacleDirectionDetected++;
            return true;
        }
    }

    Vec3 Blend(Vec3 move)
    {
        newMoveDirection = move.Normalized;
        currentMoveDirection = Vec3.Lerp(
            currentMoveDirection,
            newMoveDirection,
            Maths.Clamp01(Time.Delta * dynamicAvoidSpeed)
        );
        return currentMoveDirection;
    }

    /// <summary>Turned about the character's up, positive to the right.</summary>
    Vec3 Turned(Vec3 direction, float degrees) => Quat.Euler(currentUp * degrees) * direction;

    bool Feel(Vec3 direction, float degrees, float reach, out float distance)
    {
        currentCheckObstalceDirection = Turned(direction, degrees);
        bool found = Physics.Raycast(
            playerTransform.Position + currentUp,
            currentCheckObstalceDirection,
            out var hit,
            reach,
            dynamicObstacleLayer,
            triggers: false
        );
        distance = hit.Distance;
        return found;
    }
}
