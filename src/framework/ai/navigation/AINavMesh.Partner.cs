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
    /// companion is in the way of his view and steps aside as it would from him; 0 for never.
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

    /// <summary>What to walk to this frame: the partner, or a place out of the partner's way.</summary>
    Transform MakeRoomForPartner()
    {
        bool inView = InPartnersView(out var right, out float across);
        if (!leavingSpaceToPartner && inView)
        {
            // Beside him, out of the view on the side of it that is nearer, or else on the other.
            float side = across < 0 ? -1 : 1;
            var aside = right * (ViewSideStep * side);
            leavingSpaceToPartner = TryPlaceAside(partner.Position + aside) || TryPlaceAside(partner.Position - aside);
        }
        if (!leavingSpaceToPartner && currentDistanceToTarget < minDistanceWithPartner)
        {
            float side = Rng.Value < 0.5f ? 3 : -3;
            leavingSpaceToPartner = TryPlaceAside(side) || TryPlaceAside(-side);
        }
        if (!leavingSpaceToPartner)
            return currentTarget;

        leavingSpaceToPartner =
            (currentDistanceToTarget <= maxDistanceToReturnWithPartner || inView)
            && Vec3.Distance(AITransform.Position, placeAside.Position) >= 0.3f;
        return leavingSpaceToPartner ? placeAside : currentTarget;
    }

    /// <summary>Metres to the side of a player partner at which a companion stands out of his view.</summary>
    const float ViewSideStep = 2.5f;

    /// <summary>
    /// Whether the companion stands between a player partner and his camera, or just behind it, where it would fill
    /// his view and hold his camera in against him; with the level direction to the right as he looks, and how far to
    /// that side of the camera's line the companion stands.
    /// </summary>
    bool InPartnersView(out Vec3 right, out float across)
    {
        (right, across) = (Vec3.Zero, 0);
        if (partnerViewWidthToLeave <= 0 || !partner.TryGet(out playerController motor))
            return false;
        if (
            motor.playerCameraManager is not playerCamera camera
            || camera == null
            || camera.usedByAI
            || !camera.isCameraTypeFree()
            || camera.isFirstPersonActive()
        )
            return false;

        var view = camera.Transform;
        var forward = (view.Forward with { Y = 0 }).Normalized;
        right = (view.Right with { Y = 0 }).Normalized;
        // The whole way back that the camera's state asks for, since the companion may be what holds it in.
        float back = Math.Max(-camera.currentState.camPositionOffset.Z, 1) + partnerViewWidthToLeave;
        var offset = AITransform.Position - partner.Position;
        float behind = -Vec3.Dot(offset, forward);
        across = Vec3.Dot(offset, right) - camera.mainCameraTransform.LocalPosition.X;
        return behind > 0 && behind < back && Math.Abs(across) < partnerViewWidthToLeave;
    }

    bool TryPlaceAside(float side) => TryPlaceAside(partner.Position + partner.Right * side + partner.Forward * 1.5f);

    bool TryPlaceAside(Vec3 place)
    {
        if (!updateCurrentNavMeshPath(place) || currentNavMeshPath.Status != NavPathStatus.Complete)
            return false;

        if (placeAside == null)
            placeAside = new SceneObject("Temporal Target Position Transform").Transform;
        placeAside.Position = place;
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
