using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.AI;

// Joining a partner, making room for one, and leading one to a place.
public partial class AINavMesh
{
    /// <summary>Announce itself to a new partner's friend list, by the remote events below.</summary>
    public bool addAIAsPlayerPartner = true;
    public string addAIToFriendListManagerEventName = "Add AI To Friend List Manager";
    public string removeAIToFriendListManagerEventName = "Remove AI From Friend List Manager";
    public EventList eventOnPartnerFound = new();

    /// <summary>Step aside when the partner comes within the one distance, until it is beyond the other.</summary>
    public bool checkToLeaveSpaceToPartner;
    public float minDistanceWithPartner;
    public float maxDistanceToReturnWithPartner;

    /// <summary>
    /// Metres to either side of the line from a player partner back to his camera, and beyond it, within which a
    /// companion is in the way of his view and steps aside as it would from him, and to either side of the same line
    /// ahead of him, where it would stand in his fire; 0 for never.
    /// </summary>
    public float partnerViewWidthToLeave;

    /// <summary>A guide waits for a partner who is farther behind than this.</summary>
    public float maxDistanceToPartnerWhenGuidingHim = 10;

    /// <summary>How quickly it comes to a halt then.</summary>
    public float targetToGuideOutOfRangeLerpSpeed = 10;

    /// <summary>How much nearer the partner must come before it goes on.</summary>
    public float distanceOffsetToSetGuideBackToRange = 1;
    public bool returnToTargetToGuideWhenOutOfRange;
    public float maxDistanceToReturnToTargetToGuide;

    public Transform partner;
    public bool partnerLocated;
    public bool followingPartner;
    public bool leavingSpaceToPartner;
    public bool guidingPartnerActive;

    Transform placeAside;
    public Transform currentPositionTransformToGuide;
    public bool returningToTargetToGuideActive;

    /// <summary>Waiting for the partner to catch up.</summary>
    public bool checkForPartnerToGuidDistance;
    public Vec3 lastMoveDirection;

    /// <summary>How far behind the guided partner is, and whether that is near enough to go on.</summary>
    public float currentDistanceToPartnerToGuide;
    public bool partnerToGuideOnRange;

    bool IsGuiding => guidingPartnerActive && !attacking && (targetIsFriendly || targetIsObject);

    public Transform getCurrentPartner() => partner;

    public void partnerFound(Transform currentPartner)
    {
        setTarget(currentPartner);
        setPartnerFoundInfo(currentPartner);
    }

    /// <summary>Takes a partner without going to it yet.</summary>
    public void setPartnerFoundInfo(Transform currentPartner)
    {
        (partner, patrolling) = (currentPartner, false);
        eventOnPartnerFound.Raise();
        if (PartnersEvents(out var remote))
            remote.callRemoteEventWithGameObject(addAIToFriendListManagerEventName, AIGameObject);
        partnerLocated = partner != null;
    }

    public void removeFromPartnerList()
    {
        if (PartnersEvents(out var remote))
            remote.callRemoteEventWithTransform(removeAIToFriendListManagerEventName, AITransform);
    }

    public void removePartner()
    {
        removeFromPartnerList();
        if (partner != null && currentTarget == partner)
            removeTarget();
        partner = null;
        followingPartner = partnerLocated = leavingSpaceToPartner = false;
    }

    /// <summary>Leads the partner to what is now the target.</summary>
    public void setGuidingPartnerActiveState(bool state)
    {
        (guidingPartnerActive, checkForPartnerToGuidDistance) = (state, false);
        if (state && currentTarget != null)
            currentPositionTransformToGuide = currentTarget;
    }

    bool PartnersEvents(out remoteEventSystem remote)
    {
        remote = null;
        return addAIAsPlayerPartner && partner != null && partner.TryGet(out remote);
    }

    /// <summary>
    /// What to walk to this frame: the target, the partner or a foe, or a place out of the partner's way. Out of his
    /// view, or off his line of fire ahead of him, as on the way to the foe that he aims at, that place lies to the side
    /// of the line, beside him, or behind his camera where the way past it is too narrow; too near him on the
    /// way to a foe, level with him, out of his line of fire; too near him while following, to its own side of him and
    /// a little ahead as he looks, or a step sideways or back where every way round him would pass through him, as in a
    /// gateway that he stands in. No way aside brushes past him, passes by his camera or crosses the line from him back
    /// to it while there is another, and none ends where another character stands.
    /// </summary>
    Transform MakeRoomForPartner()
    {
        float fromPartner = Vec3.Distance(AITransform.Position, partner.Position);
        // On the way to a foe or at one, it keeps off his line of fire ahead of him too, or it would stand between him
        // and the foe that he aims at; following him, it walks behind him out of the view that he looks along.
        var view = PartnersView() with
        {
            FireLineKept = !followingPartner,
        };
        bool inView = view.InTheWay(AITransform.Position - partner.Position, partnerViewWidthToLeave);
        if (!leavingSpaceToPartner && (inView || !followingPartner && fromPartner < minDistanceWithPartner))
        {
            // Beside him, out of the view on the side of it that is nearer, or else on the other.
            var (right, across) = view.Known
                ? (view.Right, view.Across(AITransform.Position - partner.Position))
                : (partner.Right, Vec3.Dot(AITransform.Position - partner.Position, partner.Right));
            var aside = right * (ViewSideStep * (across < 0 ? -1 : 1));
            var behindTheCamera = partner.Position - view.Forward * (view.Back + 1);
            // Standing in the view, the shortest way out of it is straight across, on the nearer side, or straight
            // away from the camera when at it: on the way to beside him it would walk along the camera's line, which
            // the camera comes in to meet its body on.
            float outward = (across < 0 ? -1 : 1) * (partnerViewWidthToLeave + 0.5f) - across;
            var fromTheCamera = (AITransform.Position - view.Eye) with { Y = 0 };
            var awayFromTheCamera = AITransform.Position + fromTheCamera.Normalized * (CameraRoom + 0.5f);
            // Where another stands at that place, just past him.
            float past = (across < 0 ? -1 : 1) * PastAnother;
            leavingSpaceToPartner =
                inView && TryClearPlaceAside(AITransform.Position + right * outward, view, roundHim: 0)
                || inView && TryClearPlaceAside(AITransform.Position + right * (outward + past), view, roundHim: 0)
                || inView
                    && fromTheCamera.Length < CameraRoom
                    && TryClearPlaceAside(awayFromTheCamera, view, roundHim: 0)
                // Past him or his camera only as a last resort: standing in his view is worse.
                || TryClearPlaceAside(partner.Position + aside, view, roundHim: inView ? 0 : PartnerRoom)
                || TryClearPlaceAside(partner.Position - aside, view, roundHim: inView ? 0 : PartnerRoom)
                || view.Known && TryClearPlaceAside(behindTheCamera, view, roundHim: inView ? 0 : PartnerRoom)
                || TryPlaceAside(partner.Position + aside)
                || TryPlaceAside(partner.Position - aside);
        }
        if (!leavingSpaceToPartner && followingPartner && fromPartner < minDistanceWithPartner)
        {
            // To the side of him that it stands on, and of his camera's line where his view is known: the other would
            // take it across in front of him, or across that line. Ahead as he looks, not as his body faces: strafing,
            // he faces the way he goes, and an ally there was sent behind him, into his camera's way.
            var away = (AITransform.Position - partner.Position) with
            {
                Y = 0,
            };
            var (right, forward) = view.Known ? (view.Right, view.Forward) : (partner.Right, partner.Forward);
            float side = (view.Known ? view.Across(away) : Vec3.Dot(away, right)) < 0 ? -3 : 3;
            var sideways = Vec3.Cross(Vec3.Up, away).Normalized * (side < 0 ? -1 : 1);
            var ahead = partner.Position + forward * 1.5f;
            leavingSpaceToPartner =
                TryClearPlaceAside(ahead + right * side, view, ThroughHim)
                || TryClearPlaceAside(ahead - right * side, view, ThroughHim)
                || TryClearPlaceAside(AITransform.Position + sideways * BackingAway, view)
                || TryClearPlaceAside(AITransform.Position - sideways * BackingAway, view)
                || TryClearPlaceAside(AITransform.Position + away.Normalized * BackingAway, view);
        }
        if (!leavingSpaceToPartner)
            return currentTarget;

        // A place that his walking on or turning has brought into his view is given up, and another is found.
        leavingSpaceToPartner =
            (fromPartner <= maxDistanceToReturnWithPartner || inView)
            && Vec3.Distance(AITransform.Position, placeAside.Position) >= 0.3f
            && !view.InTheWay(placeAside.Position - partner.Position, partnerViewWidthToLeave);
        return leavingSpaceToPartner ? placeAside : currentTarget;
    }

    /// <summary>Metres to the side of a player partner at which a companion stands out of his view.</summary>
    const float ViewSideStep = 2.5f;

    /// <summary>
    /// Metres from a partner's camera, and from the partner, within which a companion's way aside may not pass while
    /// there is another.
    /// </summary>
    const float CameraRoom = 1.2f,
        PartnerRoom = 0.9f;

    /// <summary>
    /// Metres from the line between a partner and his camera within which a companion's way aside may not pass while
    /// there is another: its body's half width and the room that the camera keeps from it, with some to spare.
    /// </summary>
    const float LineRoom = 0.8f;

    /// <summary>Metres from the partner within which a way passes through his body.</summary>
    const float ThroughHim = 0.3f;

    /// <summary>Metres further out that a companion steps to when another stands where it would step out of the view to.</summary>
    const float PastAnother = 1;

    /// <summary>Metres that a companion too near its partner steps away by when every way round him passes through him.</summary>
    const float BackingAway = 1.5f;

    /// <summary>
    /// A player partner's view over the level: the level directions forward and to the right as he looks, the camera's
    /// place, its sideways offset, and how far back from him the view is kept clear. Unknown for a partner without a
    /// free third-person camera of his own.
    /// </summary>
    readonly record struct PartnerView(bool Known, Vec3 Forward, Vec3 Right, Vec3 Eye, float Shoulder, float Back)
    {
        /// <summary>Whether the companion keeps off the partner's line of fire as well as out of his view's way.</summary>
        public bool FireLineKept { get; init; }

        /// <summary>How far to the right of the camera's line a point lies, given from the partner.</summary>
        public float Across(Vec3 offset) => Vec3.Dot(offset, Right) - Shoulder;

        /// <summary>
        /// The camera's line over the level: from beside the partner at the camera's shoulder back to the camera. A body
        /// on it holds the camera in before itself.
        /// </summary>
        public (Vec3 Near, Vec3 Far) Line(Vec3 partner) => (partner + Right * Shoulder, Eye);

        /// <summary>
        /// Whether a point, given from the partner, lies between him and his camera, or just behind it, where a
        /// companion would fill his view and hold his camera in against him.
        /// </summary>
        public bool Holds(Vec3 offset, float width)
        {
            float behind = -Vec3.Dot(offset, Forward);
            return Known && width > 0 && behind > 0 && behind < Back && Math.Abs(Across(offset)) < width;
        }

        /// <summary>
        /// Whether a point, given from the partner, lies ahead of him on his camera's line, where his rounds go and
        /// where a companion would stand in the middle of his picture, in front of the foe that he aims at.
        /// </summary>
        public bool InLineOfFire(Vec3 offset, float width)
        {
            float ahead = Vec3.Dot(offset, Forward);
            return Known && width > 0 && ahead > 0 && ahead < FireLineReach && Math.Abs(Across(offset)) < width;
        }

        /// <summary>
        /// Whether a companion at a point, given from the partner, stands in his view's way, or in his fire where it
        /// keeps off that.
        /// </summary>
        public bool InTheWay(Vec3 offset, float width) =>
            Holds(offset, width) || FireLineKept && InLineOfFire(offset, width);
    }

    /// <summary>Metres ahead of a player partner within which a companion on his camera's line stands in his fire.</summary>
    const float FireLineReach = 25;

    PartnerView PartnersView()
    {
        if (!partner.TryGet(out playerController motor))
            return default;
        if (
            motor.playerCameraManager is not playerCamera camera
            || camera == null
            || camera.usedByAI
            || !camera.isCameraTypeFree()
            || camera.isFirstPersonActive()
        )
            return default;

        var view = camera.Transform;
        // The whole way back that the camera's state asks for, since the companion may be what holds it in.
        return new(
            true,
            (view.Forward with { Y = 0 }).Normalized,
            (view.Right with { Y = 0 }).Normalized,
            camera.mainCamera.Transform.Position,
            camera.mainCameraTransform.LocalPosition.X,
            Math.Max(-camera.currentState.camPositionOffset.Z, 1) + partnerViewWidthToLeave
        );
    }

    /// <summary>
    /// Takes a place to step aside to, if there is a way to it that goes round the partner rather than brushing past
    /// him, and keeps clear of his camera and of the line from him to it when the view is known. A place off the mesh
    /// is taken where the way to it ends, and not at all if that lies in his view or at his camera.
    /// </summary>
    bool TryClearPlaceAside(Vec3 place, PartnerView view, float roundHim = PartnerRoom)
    {
        if (!FindWayAside(place))
            return false;
        // Never nearer than it stands already, for a companion that is close to either.
        if (ClosestApproach(partner.Position) < Room(roundHim, partner.Position))
            return false;
        if (view.Known && ClosestApproach(view.Eye) < Room(CameraRoom, view.Eye))
            return false;
        // Crossing behind him, the companion would draw the camera in before it and stay at the camera as it walked on.
        var (near, far) = view.Line(partner.Position);
        if (view.Known && ClosestApproach(near, far) < Room(LineRoom, near, far))
            return false;
        var end = wayAside.Corners.Count > 0 ? wayAside.Corners[^1] : place;
        if (
            view.InTheWay(end - partner.Position, partnerViewWidthToLeave)
            || view.Known && Vec3.Distance(end with { Y = view.Eye.Y }, view.Eye) < CameraRoom
        )
            return false;
        return TryPlaceAside(end);
    }

    float Room(float wanted, Vec3 from) => Room(wanted, from, from);

    /// <summary>
    /// The room wanted from a stretch of the level, or less for a companion that stands nearer already, where it stands
    /// or where the path just planned sets out from the mesh.
    /// </summary>
    float Room(float wanted, Vec3 from, Vec3 to)
    {
        var here = AITransform.Position.XZ;
        float already = Apart(here, here, from.XZ, to.XZ);
        if (wayAside.Corners.Count > 0)
        {
            var start = wayAside.Corners[0].XZ;
            already = Math.Min(already, Apart(start, start, from.XZ, to.XZ));
        }
        return Math.Min(wanted, already - 0.1f);
    }

    /// <summary>How near the path just planned comes to a point, over the level.</summary>
    float ClosestApproach(Vec3 point) => ClosestApproach(point, point);

    /// <summary>How near the path just planned comes to a stretch between two points, over the level.</summary>
    float ClosestApproach(Vec3 from, Vec3 to)
    {
        var corners = wayAside.Corners;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i + 1 < corners.Count; i++)
            nearest = Math.Min(nearest, Apart(corners[i].XZ, corners[i + 1].XZ, from.XZ, to.XZ));
        return nearest;
    }

    /// <summary>The distance between two stretches of the ground, either of which may be a single point.</summary>
    static float Apart(Vec2 a, Vec2 b, Vec2 c, Vec2 d)
    {
        if (
            Vec2.Cross(b - a, c - a) * Vec2.Cross(b - a, d - a) < 0
            && Vec2.Cross(d - c, a - c) * Vec2.Cross(d - c, b - c) < 0
        )
            return 0;
        return Math.Min(
            Math.Min(ToStretch(a, c, d), ToStretch(b, c, d)),
            Math.Min(ToStretch(c, a, b), ToStretch(d, a, b))
        );
    }

    static float ToStretch(Vec2 point, Vec2 from, Vec2 to)
    {
        var along = to - from;
        float squared = Vec2.Dot(along, along);
        float t = squared > 0 ? Math.Clamp(Vec2.Dot(point - from, along) / squared, 0, 1) : 0;
        return Vec2.Distance(point, from + along * t);
    }

    /// <summary>
    /// Plans the way to a place weighed for stepping aside afresh, on a path of its own. The agent's path and destination
    /// are kept for half a second while the goal moves less than a metre: weighed on them, a place was judged by the way
    /// to the one weighed before it, and the agent was sent on to a place that had been turned down.
    /// </summary>
    bool FindWayAside(Vec3 place) => agent.FindPath(place, wayAside) && wayAside.Status == NavPathStatus.Complete;

    readonly NavPath wayAside = new();

    /// <summary>
    /// Whether another character stands at a place, or so near it that the companion sent there would walk into him and
    /// stop short: in the hill fort's gateway an ally stepping out of the view walked on the spot against the other ally,
    /// who stood where it was going, and stood at the camera.
    /// </summary>
    bool AnotherStandsAt(Vec3 place)
    {
        Physics.OverlapCapsule(
            place + Vec3.Up * 0.5f,
            place + Vec3.Up * 1.3f,
            agent.Radius + 0.2f,
            standing,
            triggers: false
        );
        foreach (var collider in standing)
            if (collider.GetInParents<playerController>() is { } character && character != playerControllerManager)
                return true;
        return false;
    }

    readonly List<Collider> standing = [];

    /// <summary>
    /// Takes a place to step aside to where the way to it ends. Beside a partner who stood at the hill fort's barracks,
    /// Tolan was sent to a place inside its wall and walked on the spot at the wall's foot, the way's end, for seconds:
    /// he was never within reach of the place itself, and so never out of the way.
    /// </summary>
    bool TryPlaceAside(Vec3 place)
    {
        if (!FindWayAside(place))
            return false;
        var end = wayAside.Corners.Count > 0 ? wayAside.Corners[^1] : place;
        if (AnotherStandsAt(end))
            return false;

        if (placeAside == null)
            placeAside = new SceneObject("Temporal Target Position Transform").Transform;
        placeAside.Position = end;
        // Planned for at once, however near the last goal it lies.
        lastTimeUpdateNavMeshPosition = lastTimeCalculatePath = float.NegativeInfinity;
        return true;
    }

    void KeepGuiding()
    {
        if (!IsGuiding || returningToTargetToGuideActive || currentPositionTransformToGuide == null)
            return;
        if (currentTarget != currentPositionTransformToGuide)
            setTarget(currentPositionTransformToGuide);
    }

    Vec3 WaitForGuidedPartner(Vec3 move)
    {
        float gap = currentDistanceToPartnerToGuide = Vec3.Distance(partner.Position, AITransform.Position);
        if (currentTarget == partner)
        {
            if (gap < maxDistanceToPartnerWhenGuidingHim + 0.5f && currentPositionTransformToGuide != null)
            {
                returningToTargetToGuideActive = false;
                setTarget(currentPositionTransformToGuide);
            }
            return move;
        }

        if (!checkForPartnerToGuidDistance)
        {
            lastMoveDirection = move.Normalized;
            partnerToGuideOnRange = gap < maxDistanceToPartnerWhenGuidingHim;
            if (partnerToGuideOnRange)
                return move;
        }

        checkForPartnerToGuidDistance = gap >= maxDistanceToPartnerWhenGuidingHim - distanceOffsetToSetGuideBackToRange;
        lastMoveDirection = Vec3.Lerp(lastMoveDirection, Vec3.Zero, Time.Delta * targetToGuideOutOfRangeLerpSpeed);
        if (returnToTargetToGuideWhenOutOfRange && gap > maxDistanceToReturnToTargetToGuide)
        {
            setTarget(partner);
            (returningToTargetToGuideActive, lastMoveDirection) = (true, Vec3.Zero);
        }
        return lastMoveDirection;
    }
}
