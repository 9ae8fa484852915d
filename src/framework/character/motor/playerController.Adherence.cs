namespace Tavrin.Characters;

// On the ground there is no gravity. The body is pulled toward a point of the surface instead: the one below it, or
// one a little ahead, which is what carries it along slopes and up stairs. Adherences are in units per second.
public partial class playerController
{
    public float regularGroundAdherence = 5;
    public float slopesGroundAdherenceUp = 2;
    public float slopesGroundAdherenceDown = 4;
    public float noAnimatorSlopesGroundAdherenceUp = 1;
    public float noAnimatorSlopesGroundAdherenceDown = 8;
    public float noAnimatorStairsGroundAdherence = 2;

    /// <summary>How far ahead the probe, slope and stair rays start.</summary>
    public float maxRayDistanceRange = 0.5f,
        maxSlopeRayDistance = 0.5f,
        maxStairsRayDistance = 0.5f;

    public bool useMaxSlopeInclination = true;
    public float maxSlopeInclination = 80;
    public float minSlopeInclination = -80;

    /// <summary>The heights that count as a stair step.</summary>
    public float stairsMinValue = 0.2f,
        stairsMaxValue = 0.25f;
    public float stairsGroundAdherence = 8;
    public bool checkStairsWithInclination;
    public float minStairInclination = -10;
    public float maxStairInclination = 10;

    /// <summary>Let a <see cref="stairAdherenceSystem"/> on the surface replace the stair values.</summary>
    public bool checkForStairAdherenceSystem;
    public float currentStairAdherenceSystemMinValue;
    public float currentStairAdherenceSystemMaxValue;
    public float currentStairAdherenceSystemAdherenceValue;

    public bool slopeFound;
    public bool movingOnSlopeUp;
    public bool movingOnSlopeDown;
    public bool stairsFound;

    /// <summary>A step is being climbed. This lasts until the feet are level with it.</summary>
    public bool stairStepDetected;

    Vec3 hitPoint;
    float currentGroundAdherence;
    bool stairInclinationDetected;
    bool stairAdherenceSystemDetected;
    SceneObject currentTargetDetected;

    /// <summary>At a run the probes stop short of the ground ray, so that they notice only what rises ahead.</summary>
    float ProbeLength => Pace <= 0.5f ? rayDistance : rayDistance - 0.2f;

    /// <summary>An AI's pace is the length of its move; everyone else's is <see cref="walkSpeed"/>.</summary>
    float Pace => usedByAI ? currentMoveInput.Length : walkSpeed;

    public void setStairsValues(float minHeight, float maxHeight, float adherence)
    {
        currentStairAdherenceSystemMinValue = minHeight;
        currentStairAdherenceSystemMaxValue = maxHeight;
        currentStairAdherenceSystemAdherenceValue = adherence;
    }

    void AdhereToGround()
    {
        slopeFound = movingOnSlopeUp = movingOnSlopeDown = stairsFound = false;
        (hitPoint, currentGroundAdherence) = (mainHitPoint, regularGroundAdherence);

        var ahead = AdherenceInput();
        bool probeHit = CastDown(RayOrigin + ahead * maxRayDistanceRange, ProbeLength, out var probe);
        float probeAngle = probeHit ? AngleOf(probe) : 0;

        bool sloped = probeAngle != 0 || hitAngle != 0;
        bool tooSteep = sloped && useMaxSlopeInclination && !(IsWalkableSlope(hitAngle) && IsWalkableSlope(probeAngle));
        if (sloped && !tooSteep)
            FollowSlope(ahead);

        var stairsMoveInput = walkSpeed > 0 ? ahead / walkSpeed : Vec3.Zero;
        var surfaceAhead = LookAheadForStairs(stairsMoveInput);
        bool treadAhead = hitAngle == 0 || stairInclinationDetected;
        bool treadBelow = !slopeFound || mainHitAngle == 0 || IsStairInclination(mainHitAngle);
        if (probeHit && !tooSteep && treadAhead && treadBelow)
            ClimbStairs(stairsMoveInput, surfaceAhead);

        HoldStill();
        Transform.Position = Vec3.MoveTowards(
            Transform.Position,
            hitPoint,
            currentFixedUpdateDeltaTime * currentGroundAdherence
        );
    }

    /// <summary>
    /// An AI's pace is the length of its move, and at a stroll a look that short ahead would fall within its own capsule
    /// and never find the step that stops it. So an AI looks a full length ahead whatever its pace.
    /// </summary>
    Vec3 AdherenceInput()
    {
        var input = MovesRelativeToLockedCamera ? lockedCameraMoveInput : currentMoveInput;
        return usedByAI && input.Length > 0.1f ? input.Normalized : input;
    }

    bool IsWalkableSlope(float angle) => angle >= minSlopeInclination && angle <= maxSlopeInclination;

    bool IsStairInclination(float angle) => angle >= minStairInclination && angle <= maxStairInclination;

    float HeightOf(Vec3 point) => Upward(point - Transform.Position);

    void FollowSlope(Vec3 ahead)
    {
        if (!CastDown(RayOrigin + SlopeDirection(ahead) * maxSlopeRayDistance, rayDistance + 0.5f, out var slope))
            return;

        slopeFound = true;
        hitPoint = slope.Point;
        movingOnSlopeUp = HeightOf(slope.Point) >= HeightOf(mainHitPoint);
        movingOnSlopeDown = !movingOnSlopeUp;
        currentGroundAdherence = (AnimatorDriven, movingOnSlopeUp) switch
        {
            (true, true) => slopesGroundAdherenceUp,
            (true, false) => slopesGroundAdherenceDown,
            (false, true) => noAnimatorSlopesGroundAdherenceUp,
            (false, false) => noAnimatorSlopesGroundAdherenceDown,
        };
    }

    /// <summary>The body's forward where clips carry it that way, otherwise the move vector.</summary>
    Vec3 SlopeDirection(Vec3 ahead)
    {
        if (firstPersonActive)
            return ahead;
        if (playerCameraManager.is2_5ViewActive())
            return playerIsAiming ? ahead : Transform.Forward;
        if (FacesCamera)
            return ahead;
        if (useTankControls)
            return isPlayerUsingVerticalInput() ? ahead : Vec3.Zero;
        return Transform.Forward;
    }

    SceneObject LookAheadForStairs(Vec3 stairsMoveInput)
    {
        if (!CastDown(RayOrigin + stairsMoveInput, ProbeLength, out var surface))
            return null;

        hitAngle = AngleOf(surface);
        if (checkStairsWithInclination)
            stairInclinationDetected =
                (stairInclinationDetected && stairStepDetected) || (hitAngle != 0 && IsStairInclination(hitAngle));
        return surface.Collider.Object;
    }

    void ClimbStairs(Vec3 stairsMoveInput, SceneObject surfaceAhead)
    {
        if (checkForStairAdherenceSystem && surfaceAhead != currentTargetDetected)
            LookForStairZone(surfaceAhead);

        var (lowest, highest, adherence) = stairAdherenceSystemDetected
            ? (
                currentStairAdherenceSystemMinValue,
                currentStairAdherenceSystemMaxValue,
                currentStairAdherenceSystemAdherenceValue
            )
            : (stairsMinValue, stairsMaxValue, stairsGroundAdherence);

        var reach = Vec3.ClampLength(Transform.Up + stairsMoveInput * maxStairsRayDistance, 1.1f);
        if (!CastDown(Transform.Position + reach, ProbeLength, out var step))
        {
            stairStepDetected = false;
            return;
        }

        float height = HeightOf(step.Point);
        // A step of just the highest height measures a hair above it or below it, as the ray's rounding falls.
        const float Rounding = 1e-3f;
        if (!stairStepDetected && !(height > 0 && height >= lowest - Rounding && height <= highest + Rounding))
            return;

        stairsFound = true;
        stairStepDetected = MathF.Abs(height) >= 0.02f;
        hitPoint = step.Point;
        currentGroundAdherence = AnimatorDriven
            ? adherence * Maths.Clamp01(walkSpeed + 0.3f)
            : noAnimatorStairsGroundAdherence;
    }

    void LookForStairZone(SceneObject surface)
    {
        currentTargetDetected = surface;
        stairAdherenceSystemDetected = false;
        if (surface == null)
            return;
        if (!surface.TryGet(out stairAdherenceSystem zone) && !currentSurfaceBelowPlayer.TryGet(out zone))
            return;

        stairAdherenceSystemDetected = zone.modifyStairsValuesOnPlayer;
        if (stairAdherenceSystemDetected)
            zone.setStairsValuesOnPlayer(this);
    }

    /// <summary>Without input, or with little, the pull toward a point ahead would walk the character on by itself.</summary>
    void HoldStill()
    {
        bool hasInput = useTankControls ? isPlayerUsingVerticalInput() : playerUsingInput;
        bool onSlope = hitAngle != 0 && slopeFound;
        if (hasInput && (!onSlope || isPlayerMoving(0.99f)))
            return;

        if (onSlope)
            HoldOnSlope(hasInput);
        else if (hitAngle == 0)
        {
            currentGroundAdherence = regularGroundAdherence;
            if (stairStepDetected)
                hitPoint = Transform.Position;
            else if (slopeFound)
                hitPoint = mainHitPoint;
        }
    }

    void HoldOnSlope(bool hasInput)
    {
        bool close =
            distanceToGround < 0.05f
            || Physics.SphereCast(RayOrigin, originalRadius, -Transform.Up, out _, 0.75f, layer, triggers: false);

        if (!close && (movingOnSlopeUp || !hasInput))
            hitPoint = mainHitPoint;
        else if (close && (movingOnSlopeUp || !isPlayerMoving(hasInput ? 0.25f : 0.05f)))
            hitPoint = Transform.Position;
    }
}
