namespace Tavrin.AI;

// Feeling the way round things that the mesh does not know about.
public partial class AINavMesh
{
    public bool useDynamicObstacleDetection;
    public LayerMask dynamicObstacleLayer;

    /// <summary>How quickly the move swings to the new direction.</summary>
    public float dynamicAvoidSpeed = 4;

    /// <summary>The feelers that notice an obstacle: ahead, at 60 degrees and at 90.</summary>
    public float dynamicRaycastDistanceForward = 3,
        dynamicRaycastDistanceDiagonal = 0.5f,
        dynamicRaycastDistanceSides = 1;

    /// <summary>The feelers at 45 and 90 degrees that tell when it has been passed.</summary>
    public float dynamicRaycastDistanceAround = 4;

    public bool obstacleDetected;

    /// <summary>Which way the character swerves: right, unless only its right is blocked.</summary>
    public bool moveToRight;

    /// <summary>The move as it was when the obstacle was noticed.</summary>
    public Vec3 avoidDirection;

    /// <summary>What the last scan found, looking toward the end of the path: ahead, at 45 degrees and at 90.</summary>
    public bool obstacleOnForward,
        obstacleOnRight,
        obstacleOnLeft,
        obstacleOnRightForward,
        obstacleOnLeftForward;
    public int numberOfObstacleDirectionDetected;

    /// <summary>The nearest obstacle that the last scan found, in metres, and never more than 3.</summary>
    public float obstacleDistance;

    /// <summary>The direction to swerve in, and the move that swings toward it.</summary>
    public Vec3 newMoveDirection;
    public Vec3 currentMoveDirection;

    public bool originalUseDynamicObstacleDetection;

    public void setUseDynamicObstacleDetectionState(bool state) => useDynamicObstacleDetection = state;

    public void setOriginalUseDynamicObstacleDetection() =>
        useDynamicObstacleDetection = originalUseDynamicObstacleDetection;

    Vec3 SteerRoundObstacles(Vec3 move)
    {
        if (move != Vec3.Zero && !obstacleDetected && FeelsObstacle())
            (obstacleDetected, avoidDirection) = (true, move);

        if (move != Vec3.Zero && obstacleDetected)
            Swerve(pathCorners.Count > 0 ? pathCorners[^1] - AITransform.Position : move);
        else
            newMoveDirection = move;

        if (currentDistanceToTarget > currentMinDistance + 3)
            newMoveDirection = Vec3.ClampLength(newMoveDirection, 1);
        return currentMoveDirection = Vec3.Lerp(currentMoveDirection, newMoveDirection, Time.Delta * dynamicAvoidSpeed);
    }

    bool FeelsObstacle()
    {
        var ahead = AITransform.Forward;
        return float.IsFinite(Feel(ahead, 0, dynamicRaycastDistanceForward))
            || float.IsFinite(Feel(ahead, 60, dynamicRaycastDistanceDiagonal))
            || float.IsFinite(Feel(ahead, -60, dynamicRaycastDistanceDiagonal))
            || float.IsFinite(Feel(ahead, 90, dynamicRaycastDistanceSides))
            || float.IsFinite(Feel(ahead, -90, dynamicRaycastDistanceSides));
    }

    /// <summary>Turns away the more sharply the nearer the obstacle is: to the right, unless only the right is blocked.</summary>
    void Swerve(Vec3 towardGoal)
    {
        var ahead = towardGoal.Normalized;
        obstacleDistance = 3;
        numberOfObstacleDirectionDetected = 0;
        obstacleOnForward = Found(Feel(ahead, 0, dynamicRaycastDistanceForward), setsDistance: true);
        obstacleOnRightForward = Found(Feel(ahead, 45, dynamicRaycastDistanceAround));
        obstacleOnLeftForward = Found(Feel(ahead, -45, dynamicRaycastDistanceAround));
        obstacleOnRight = Found(Feel(ahead, 90, dynamicRaycastDistanceAround));
        obstacleOnLeft = Found(Feel(ahead, -90, dynamicRaycastDistanceAround));
        if (numberOfObstacleDirectionDetected == 0)
        {
            obstacleDetected = false;
            return;
        }

        moveToRight = obstacleOnLeft || obstacleOnLeftForward || obstacleOnForward;
        float angle = obstacleDistance switch
        {
            < 1 => 85,
            < 2 => 65,
            < 3 => 45,
            _ => 30,
        };
        newMoveDirection = Quat.AngleAxis(moveToRight ? angle : -angle, AITransform.Up) * avoidDirection;

        bool Found(float distance, bool setsDistance = false)
        {
            if (!float.IsFinite(distance))
                return false;
            obstacleDistance = setsDistance ? distance : MathF.Min(obstacleDistance, distance);
            numberOfObstacleDirectionDetected++;
            return true;
        }
    }

    /// <summary>The distance to an obstacle so many degrees to the right of a direction; infinite for none.</summary>
    float Feel(Vec3 direction, float degrees, float reach) =>
        Physics.Raycast(
            AITransform.Position + AITransform.Up,
            Quat.AngleAxis(degrees, AITransform.Up) * direction,
            out var hit,
            reach,
            dynamicObstacleLayer,
            triggers: false
        )
            ? hit.Distance
            : float.PositiveInfinity;
}
