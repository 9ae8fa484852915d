namespace Tavrin.Cameras;

// The point that a locked camera follows: a group's middle or a focus area, moved ahead and kept within limits.
public partial class playerCamera
{
    public bool followingMultipleTargets;
    public List<Transform> multipleTargetsToFollowList = [];
    public bool useMultipleTargetFov;
    public float multipleTargetsMinFov = 20;
    public float multipleTargetsMaxFov = 70;

    /// <summary>The group's width at which the field of view is widest.</summary>
    public float multipleTargetsFovSpeed = 40;

    /// <summary>The group's width at which the camera has backed off by <see cref="multipleTargetsMaxHeight"/>.</summary>
    public float multipleTargetsYPositionSpeed;
    public float multipleTargetsMaxHeight = 30;
    public float multipleTargetsHeightMultiplier = 0.5f;
    public float maxMultipleTargetHeight = 30;
    public float minMultipleTargetHeight = -1;

    /// <summary>Added when a single character is followed.</summary>
    public Vec3 extraPositionOffset;
    public bool useCameraLimit;

    /// <summary>An offset that eases toward wherever it is wanted.</summary>
    struct LookAhead
    {
        Vec3 offset;
        Vec3 velocity;

        public Vec3 Toward(Vec3 wanted, float smoothTime) =>
            offset = Vec3.SmoothDamp(offset, wanted, ref velocity, smoothTime);
    }

    LookAhead horizontalOffsetOnSide;
    LookAhead horizontalOffsetOnSideOnMoving;
    LookAhead verticalOffsetOnMove;
    Bounds focusArea;
    float groupWidth;
    Vec3 currentCameraLimitPosition;

    // From the limit position; infinite where there is no limit.
    Vec2 widthLimits;
    Vec2 heightLimits;
    Vec2 depthLimits;

    public void setFollowingMultipleTargetsState(bool state) => followingMultipleTargets = state;

    public void setMultipleTargetsToFollowList(List<Transform> targets) =>
        multipleTargetsToFollowList = targets is { Count: > 0 } ? targets : [];

    public void setextraPositionOffsetValue(Vec3 offset) => extraPositionOffset = offset;

    public void setCameraLimit(
        bool useCameraLimitValue,
        bool useWidthLimit,
        float widthLimitRight,
        float widthLimitLeft,
        bool useHeightLimit,
        float heightLimitUpper,
        float heightLimitLower,
        Vec3 limitPosition,
        bool useDepthLimit,
        float depthLimitFront,
        float depthLimitBackward
    )
    {
        var unlimited = new Vec2(float.NegativeInfinity, float.PositiveInfinity);
        (useCameraLimit, currentCameraLimitPosition) = (useCameraLimitValue, limitPosition);
        widthLimits = useWidthLimit ? new(-widthLimitLeft, widthLimitRight) : unlimited;
        heightLimits = useHeightLimit ? new(-heightLimitLower, heightLimitUpper) : unlimited;
        depthLimits = useDepthLimit ? new(-depthLimitBackward, depthLimitFront) : unlimited;
    }

    /// <summary>Glides the camera to another depth from its pivot, which the placement then keeps.</summary>
    public void setNewCameraForwardPosition(float depth)
    {
        if (previousLockedCameraAxisInfo == null)
            return;

        var position = lockedCameraAxis.LocalPosition;
        position[DepthAxis] = Placement.originalCameraAxisLocalPosition[DepthAxis] = depth;
        mainCamera.Transform.SetParent(null);
        lockedCameraAxis.LocalPosition = position;
        mainCamera.Transform.SetParent(lockedCameraPosition);
        lockedCameraMovement(true);
    }

    /// <param name="calculateOnRunTime">False on entry, when there is nothing to look ahead of yet.</param>
    public Vec3 getPositionToLimit(bool calculateOnRunTime)
    {
        var point = followingMultipleTargets ? FrameGroup() : targetToFollow.Position + extraPositionOffset;
        if (calculateOnRunTime)
        {
            if (Placement.useBoundToFollowPlayer)
                point = calculateBoundPosition(true);
            point += LookAheadOffset();
        }
        return useCameraLimit ? WithinLimits(point) : point;
    }

    /// <summary>The middle of an area that only moves when the character pushes one of its sides.</summary>
    /// <param name="calculateOnRunTime">False first sets the area up around the character.</param>
    public Vec3 calculateBoundPosition(bool calculateOnRunTime)
    {
        var body = Motor.mainCollider.Bounds;
        if (!calculateOnRunTime)
        {
            var feet = body.Center with { Y = body.Min.Y };
            focusArea = new(
                feet - new Vec3(Placement.widthBoundLeft, 0, Placement.depthBoundBackward),
                feet + new Vec3(Placement.widthBoundRight, Placement.heightBoundTop, Placement.depthBoundFront)
            );

            // An area smaller than the body would be pushed from both sides in turn, and shake.
            focusArea = focusArea.Including(body);
        }

        var shift = Vec3.Min(body.Min - focusArea.Min, Vec3.Zero) + Vec3.Max(body.Max - focusArea.Max, Vec3.Zero);
        focusArea = new(focusArea.Min + shift, focusArea.Max + shift);
        return focusArea.Center + Placement.boundOffset;
    }

    void ResetFollowing()
    {
        horizontalOffsetOnSide = horizontalOffsetOnSideOnMoving = verticalOffsetOnMove = default;
        lockedCameraFollowPlayerPositionVelocity = Vec3.Zero;
        lockedCameraPivot.DrawnOffsetSource = null;
        if (Placement.useBoundToFollowPlayer)
            calculateBoundPosition(false);
    }

    Vec3 FrameGroup()
    {
        var bounds = BoundsOf(multipleTargetsToFollowList);
        var point = bounds?.Center ?? targetToFollow.Position;
        if (multipleTargetsToFollowList.Count > 1 && bounds is { Size: var size })
        {
            if (useTopDownView || using2_5ViewActive)
                groupWidth = size[useTopDownView ? 0 : PlaneAxis];
            if (!useMultipleTargetFov)
            {
                float height = point.Y + size.XZ.Length / 2 * multipleTargetsHeightMultiplier;
                point.Y = Maths.Clamp(height, minMultipleTargetHeight, maxMultipleTargetHeight);
            }
        }

        if (useMultipleTargetFov)
            quickChangeFovValue(
                Maths.Lerp(multipleTargetsMinFov, multipleTargetsMaxFov, groupWidth / multipleTargetsFovSpeed)
            );
        if (using2_5ViewActive || useTopDownView)
            point[using2_5ViewActive ? DepthAxis : 1] += Maths.Lerp(
                0,
                multipleTargetsMaxHeight,
                groupWidth / multipleTargetsYPositionSpeed
            );
        return point;
    }

    Vec3 LookAheadOffset()
    {
        if (useTopDownView)
            return OffsetToward(Character.Forward);
        if (!using2_5ViewActive)
            return Vec3.Zero;

        var along = Vec3.Zero;
        along[PlaneAxis] = SideFacedBy(Character.Forward);
        var offset = OffsetToward(along);
        if (!Placement.use2_5dVerticalOffsetOnMove)
            return offset;

        float height = Motor.rawAxisValues.Y switch
        {
            > 0 => Placement.verticalTopOffsetOnMove,
            < 0 => -Placement.verticalBottomOffsetOnMove,
            _ => 0,
        };
        return offset + verticalOffsetOnMove.Toward(Vec3.Up * height, Placement.verticalOffsetOnMoveSpeed);
    }

    Vec3 OffsetToward(Vec3 facing)
    {
        bool stands = Placement.useHorizontalOffsetOnFaceSide && !Moves(Placement.inputToleranceOnFaceSide);
        bool moves =
            Placement.useHorizontalOffsetOnFaceSideOnMoving && Moves(Placement.inputToleranceOnFaceSideOnMoving);
        var standing = facing * (stands ? Placement.horizontalOffsetOnFaceSide : 0);
        var moving = facing * (moves ? Placement.horizontalOffsetOnFaceSideOnMoving : 0);
        return horizontalOffsetOnSide.Toward(standing, Placement.horizontalOffsetOnFaceSideSpeed)
            + horizontalOffsetOnSideOnMoving.Toward(moving, Placement.horizontalOffsetOnFaceSideOnMovingSpeed);

        bool Moves(float tolerance) =>
            useTopDownView ? Motor.isPlayerMoving(tolerance) : Motor.isPlayerMovingHorizontal(tolerance);
    }

    /// <summary>1 or -1, for the way along the side view's plane that a direction points.</summary>
    float SideFacedBy(Vec3 direction) => Maths.Sign(lockedCameraPivot.DirectionToLocal(direction)[PlaneAxis]);

    /// <summary>Height, and width along x, limit the camera itself; the rest limit the pivot.</summary>
    Vec3 WithinLimits(Vec3 point)
    {
        bool alongX = Placement.moveInXAxisOn2_5d;
        var axis = lockedCameraAxis.LocalPosition;
        var origin = currentCameraLimitPosition - new Vec3(alongX ? axis.X : 0, axis.Y, 0);
        var offset = point - origin;
        return origin
            + new Vec3(
                Within(offset.X, alongX ? widthLimits : depthLimits),
                Within(offset.Y, heightLimits),
                Within(offset.Z, alongX ? depthLimits : widthLimits)
            );
    }
}
