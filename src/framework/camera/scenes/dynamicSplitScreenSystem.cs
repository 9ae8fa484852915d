/*
 * Splits the view of two players once they are more than splitDistance apart, and joins it again
 * when they come closer. Each step measures the gap, turns the mask to match its direction and
 * switches the mask and the second camera. When the state flips, both player cameras are told
 * whether to follow the two players together. During a split they also get fresh position offsets
 * every step. Players and cameras come from the fields or from the longer
 * setDynamicSplitScreenActiveState, and must be set before a step runs with the feature active.
 */
using Tavrin.Characters;

namespace Tavrin.Cameras;

/// <summary>
/// Two players share one view while they are close. Farther apart, the second camera shows through a mask on the first,
/// whose edge turns to stay between them.
/// </summary>
public class dynamicSplitScreenSystem : Component
{
    public bool dynamicSplitScreenActive = true;
    public float splitDistance = 5;
    public float screenRotationSpeed = 20;
    public LayerMask secondPlayerCameraCullingMask;
    public LayerMask regularCameraCullingMask;

    public bool usingTopDownView;
    public Vec3 extraPositionOffset1TopDown;
    public Vec3 extraPositionOffset2TopDown;

    public bool using2_5dView;
    public bool movingOnXAxis;
    public bool reverseMovementDirection;

    /// <summary>The vertical offset while one player is right above the other, gone at the distance below.</summary>
    public float horizontaAxisOffset2_5d;
    public float minHorizontalAxisDistanceToOffset2_5d;

    /// <summary>Beyond this the far range limits the mask's angle, and within it the close one.</summary>
    public float maxHorizontalDistanceForVerticalSplit = 20;
    public Vec2 farScreenRotationClampValues;
    public Vec2 closeScreenRotationClampValues;

    public Transform player1;
    public Transform player2;
    public playerCamera mainPlayerCameraManager1;
    public playerCamera mainPlayerCameraManager2;
    public Camera camera1;
    public Camera camera2;

    /// <summary>The mask, in front of the first camera. Unturned, it covers the lower half of the picture.</summary>
    public SceneObject splitter;

    /// <summary>
    /// The angle in degrees that the mask is turning toward. It keeps its last value while both
    /// players stand on one spot.
    /// </summary>
    float currentScreenRotation;

    /// <summary>
    /// The state last passed to the player cameras, which lets OnStep call them on a change rather
    /// than on every step.
    /// </summary>
    public bool maxDistanceReached { get; private set; }

    protected override void OnStart()
    {
        if (!dynamicSplitScreenActive)
            return;
        if (camera1 == null || camera2 == null)
        {
            setDynamicSplitScreenActiveState(false);
            return;
        }

        // The mask may be inactive while the view is shared, so inactive children are searched
        // too.
        splitter.GetInChildren<Renderer>(includeInactive: true).SortingOrder = 2;
        (camera1.Order, camera2.Order) = (1, 0);
    }

    protected override void OnStep()
    {
        // With the feature off the gap counts as zero, so a positive splitDistance yields no split
        // and the player transforms are not read.
        var apart = dynamicSplitScreenActive ? player1.Position - player2.Position : Vec3.Zero;
        bool split = apart.Length > splitDistance;
        if (dynamicSplitScreenActive)
        {
            // Turned even while the view is shared, so that the edge is already near its proper
            // angle when the mask appears.
            TurnSplitter(apart);
            splitter.Active = camera2.Enabled = split;
        }

        if (split != maxDistanceReached)
        {
            maxDistanceReached = split;
            mainPlayerCameraManager1.setFollowingMultipleTargetsState(!split);
            mainPlayerCameraManager2.setFollowingMultipleTargetsState(!split);
            // Clears the offsets on both changes. After a split begins, PushCamerasTogether sets
            // new ones in this same step; after a join the zeros stay.
            SetOffsets(Vec3.Zero, Vec3.Zero);
        }
        if (split)
            PushCamerasTogether(apart);
    }

    public void setDynamicSplitScreenActiveState(bool state) => Enabled = dynamicSplitScreenActive = state;

    public void setDynamicSplitScreenActiveState(bool state, SceneObject first, SceneObject second)
    {
        setDynamicSplitScreenActiveState(state);
        // A null player leaves that side's transform and cameras as they were.
        if (first != null)
            (player1, mainPlayerCameraManager1, camera1) = PartsOf(first);
        if (second != null)
            (player2, mainPlayerCameraManager2, camera2) = PartsOf(second);

        if (camera2 != null)
            camera2.Mask = state ? secondPlayerCameraCullingMask : regularCameraCullingMask;
        Log.Info($"Setting dynamic split camera state as {state}");
    }

    static (Transform, playerCamera, Camera) PartsOf(SceneObject player)
    {
        // The player object must carry a playerComponentsManager with its camera assigned, since
        // both are read straight through.
        var camera = player.Get<playerComponentsManager>().mainPlayerCamera;
        return (player.Transform, camera, camera.mainCamera);
    }

    void TurnSplitter(Vec3 apart)
    {
        // Two players on one spot have no direction between them.
        if (apart != Vec3.Zero)
        {
            currentScreenRotation =
                using2_5dView ? AngleFromTheSide(apart)
                : usingTopDownView ? AngleFromAbove(apart)
                : 0;
        }

        var mask = splitter.Transform;
        // Closes a share of the remaining turn: speed 20 and a step of 0.02 seconds cover 40
        // percent.
        mask.LocalRotation = Quat.Lerp(
            mask.LocalRotation,
            Quat.Euler(0, 0, currentScreenRotation),
            screenRotationSpeed * Time.Delta
        );
    }

    static float AngleFromAbove(Vec3 apart)
    {
        // Acos gives 0 to 180 degrees, and the sign of X then tells the sides apart. A gap of (-3,
        // 0, 0) gives 90, (3, 0, 0) gives -90 and (0, 0, 4) gives 0. The clamp guards against
        // rounding past 1, where Acos returns NaN.
        float angle = MathF.Acos(Maths.Clamp(apart.Z / apart.Length, -1, 1)) * Maths.RadToDeg;
        return apart.X <= 0 ? angle : -angle;
    }

    float AngleFromTheSide(Vec3 apart)
    {
        var range =
            apart.Length > maxHorizontalDistanceForVerticalSplit
                ? farScreenRotationClampValues
                : closeScreenRotationClampValues;
        // For movement on X without reversal, a gap of (-3, 4, 0) gives -3 / 5 and so about -37
        // degrees. The gap (3, 4, 0) gives 37, which the other case turns into 180 - 37 = 143, if
        // the range allows it.
        float angle = MathF.Asin(Maths.Clamp(AlongPlane(apart) / apart.Length, -1, 1)) * Maths.RadToDeg;
        // The angle is negated before clamping so that one range serves both sides, and the half
        // turn moves the mask to the opposite side.
        return IsFirstOnTheLeft(apart)
            ? Maths.Clamp(angle, range.X, range.Y)
            : 180 + Maths.Clamp(-angle, range.X, range.Y);
    }

    float AlongPlane(Vec3 apart) => movingOnXAxis ? apart.X : apart.Z;

    /// <summary>
    /// A gap of zero along the plane counts as left, whichever way the movement is reversed.
    /// </summary>
    bool IsFirstOnTheLeft(Vec3 apart) => reverseMovementDirection ? AlongPlane(apart) >= 0 : AlongPlane(apart) <= 0;

    /// <summary>Each camera leans toward the other player, so that the halves match at the moment they part.</summary>
    void PushCamerasTogether(Vec3 apart)
    {
        var reach = Vec3.One * splitDistance / 2;
        // Half the gap, limited on each axis to half of splitDistance. With 5 and a gap of (8, 0,
        // 2), the first camera gets (-2.5, 0, -1) and the second the opposite. At exactly 5 along
        // one axis, both offsets point to the midpoint.
        var shift = Vec3.Min(Vec3.Max(-apart / 2, -reach), reach);
        if (using2_5dView)
            shift.Y = 0;

        var (first, second) = usingTopDownView ? (extraPositionOffset1TopDown, extraPositionOffset2TopDown) : default;
        // Replaces the heights, which are still zero unless the top-down offsets were chosen
        // above.
        if (using2_5dView && movingOnXAxis)
            (first.Y, second.Y) = HeightOffsets(apart);
        SetOffsets(first + shift, second - shift);
    }

    (float First, float Second) HeightOffsets(Vec3 apart)
    {
        // Fades in a straight line with the gap on X: an offset of 2 and a distance of 4 leave 1.5
        // when the gap is 1.
        float offset = Maths.Lerp(horizontaAxisOffset2_5d, 0, apart.X / minHorizontalAxisDistanceToOffset2_5d);
        // With the first player at least half a unit higher, the cameras get opposite heights, and
        // the side the player is on decides which goes up.
        if (apart.Y >= 0.5f)
            return IsFirstOnTheLeft(apart) ? (-offset, offset) : (offset, -offset);

        offset = Maths.Lerp(offset, 0, 3 * Time.Delta);
        return (offset, offset);
    }

    void SetOffsets(Vec3 first, Vec3 second)
    {
        mainPlayerCameraManager1.setextraPositionOffsetValue(first);
        mainPlayerCameraManager2.setextraPositionOffsetValue(second);
    }
}
