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

    bool originalUseDynamicObstacleDetection;

    /// <summary>The move as it was when the obstacle was noticed.</summary>
    Vec3 avoidDirection;
    Vec3 newMoveDirection;
    Vec3 currentMoveDirection;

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
        float leftOrAhead = MathF.Min(Feel(towardGoal, 0, dynamicRaycastDistanceForward), Flank(-1));
        float obstacleDistance = MathF.Min(leftOrAhead, Flank(1));
        obstacleDetected = float.IsFinite(obstacleDistance);
        if (!obstacleDetected)
            return;

        float angle = obstacleDistance switch
        {
            < 1 => 85,
            < 2 => 65,
            < 3 => 45,
            _ => 30,
        };
        bool moveToRight = float.IsFinite(leftOrAhead);
        newMoveDirection = Quat.AngleAxis(moveToRight ? angle : -angle, AITransform.Up) * avoidDirection;

        float Flank(int side) =>
            MathF.Min(
                Feel(towardGoal, 45 * side, dynamicRaycastDistanceAround),
                Feel(towardGoal, 90 * side, dynamicRaycastDistanceAround)
            );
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
