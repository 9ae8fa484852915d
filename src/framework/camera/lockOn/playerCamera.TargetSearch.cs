/*
 * Picks the transform that the camera locks on to and leaves it in targetToLook. Both searches
 * first refill one shared list through GatherCandidates, which collects by tag or by layer, may
 * add marked points, and drops what the given sight test rejects. The free camera then takes the
 * candidate with the least distance, from the rig or from the picture's middle, and may narrow it
 * to a body part. The locked camera takes the nearest to the rig and keeps the list in that order,
 * with the index back at 0. A target's aim point, where it has one, replaces the target itself.
 */
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Cameras;

// Choosing what to lock on to.
public partial class playerCamera
{
    public List<string> tagToLookList = [];
    public bool useLayerToSearchTargets;

    /// <summary>Where targets are searched by layer, and what hides them.</summary>
    public LayerMask layerToLook;
    /// <summary>
    /// Measured from the rig, both as the radius of the collider searches and as the bound for
    /// tagged objects.
    /// </summary>
    public float maxDistanceToFindTarget;
    /// <summary>
    /// This and checkObstaclesToTarget steer the free search; the locked search reads its
    /// conditions from Placement.
    /// </summary>
    public bool lookOnlyIfTargetOnScreen;
    public bool checkObstaclesToTarget;

    /// <summary>Choose by distance from the middle of the picture, not from the character.</summary>
    public bool getClosestToCameraCenter;
    /// <summary>
    /// With body parts on, this limits which part may be taken even when getClosestToCameraCenter
    /// is off.
    /// </summary>
    public bool useMaxDistanceToCameraCenter;

    /// <summary>In pixels.</summary>
    public float maxDistanceToCameraCenter;
    public bool searchPointToLookComponents;
    public LayerMask pointToLookComponentsLayer;
    public bool lookAtBodyPartsOnCharacters;
    public List<string> bodyPartsToLook = [];

    /// <summary>
    /// Holds the result of the last search: nearest first after the locked one, in the order found
    /// after the free one.
    /// </summary>
    readonly List<Transform> targetsListToLookTransform = [];
    int currentTargetToLookIndex;
    float originalMaxDistanceToFindTarget;
    bool originalUsemaxDistanceToCameraCenterValue;
    float originalMaxDistanceToCameraCenterValue;
    bool originalLookAtBodyPartsOnCharactersValue;

    /// <summary>
    /// Infinity stands for no limit, so that callers can compare with it in either case.
    /// </summary>
    float CentreReach => useMaxDistanceToCameraCenter ? maxDistanceToCameraCenter : float.PositiveInfinity;

    public void setMaxDistanceToFindTargetValue(float distance) => maxDistanceToFindTarget = distance;

    public void setOriginalmaxDistanceToFindTargetValue() => maxDistanceToFindTarget = originalMaxDistanceToFindTarget;

    public void setLookAtBodyPartsOnCharactersState(bool state) => lookAtBodyPartsOnCharacters = state;

    public void setOriginalLookAtBodyPartsOnCharactersState() =>
        lookAtBodyPartsOnCharacters = originalLookAtBodyPartsOnCharactersValue;

    public void setMaxDistanceToCameraCenter(bool useMaxDistance, float maxDistance) =>
        (useMaxDistanceToCameraCenter, maxDistanceToCameraCenter) = (useMaxDistance, maxDistance);

    /// <summary>The free camera's search. True when it has set a target.</summary>
    public bool getClosestTargetToLook()
    {
        GatherCandidates(IsSeenByFreeCamera);
        // With body parts on, the reach is not applied yet: a target's aim point may lie outside
        // it while one of its parts lies inside.
        var chosen = getClosestToCameraCenter
            ? Least(
                targetsListToLookTransform,
                candidate => DistanceFromCentre(AimPointOf(candidate)),
                lookAtBodyPartsOnCharacters ? float.PositiveInfinity : CentreReach
            )
            : Least(targetsListToLookTransform, DistanceFromRig);
        if (chosen == null)
            return false;

        // Given the candidate itself, not its part or aim point, so that moving between parts of
        // one target does not call the start events again.
        checkRemoveEventOnLockedOnStart(chosen);
        ChooseTarget(chosen);
        if (lookAtBodyPartsOnCharacters && Least(BodyPartsOf(chosen), DistanceFromCentre, CentreReach) is { } part)
        {
            targetToLook = part;
            return true;
        }

        targetToLook = AimPointOf(chosen);
        // No part was in reach, so the aim point must pass the limit that was put off above. With
        // a reach of 100 pixels and an aim point 140 away, the search fails.
        if (lookAtBodyPartsOnCharacters && getClosestToCameraCenter && DistanceFromCentre(targetToLook) > CentreReach)
            targetToLook = null;
        return targetToLook != null;
    }

    /// <summary>The locked camera's search, which also orders the targets for cycling. True when it has set one.</summary>
    public bool getClosestTargetToLookOnLockedCamera()
    {
        GatherCandidates(IsSeenByLockedCamera);
        currentTargetToLookIndex = 0;
        if (targetsListToLookTransform.Count == 0)
            return false;

        // Copied to an array before the list is cleared, because the sort reads from that same
        // list. Equal distances keep the order in which they were found.
        Transform[] nearestFirst = [.. targetsListToLookTransform.OrderBy(DistanceFromRig)];
        targetsListToLookTransform.Clear();
        targetsListToLookTransform.AddRange(nearestFirst);
        ChooseTarget(nearestFirst[0]);
        // Reads targetToLook and not the array, so it has to follow ChooseTarget.
        targetToLook = AimPointOf(targetToLook);
        return true;
    }

    /// <summary>
    /// The queries are lazy: most of the filtering, with the sight test, runs in the last line. By
    /// layer, a collider that reaches into the sphere is enough, and its tag must still be listed;
    /// by tag, the object's own position must be in range. Distinct comes before the sight test, so
    /// an object found through several colliders is tested once.
    /// </summary>
    void GatherCandidates(Func<Transform, bool> isSeen)
    {
        var nearby = useLayerToSearchTargets
            ? CollidersNearby(layerToLook)
                .Select(collider => collider.Object)
                .Where(found => tagToLookList.Contains(found.Tag))
            : tagToLookList
                .SelectMany(Scene.FindTagged)
                .Where(found => DistanceFromRig(found.Transform) < maxDistanceToFindTarget);

        var candidates = nearby.Where(found => found != playerControllerGameObject).Select(found => found.Transform);
        if (searchPointToLookComponents)
            candidates = candidates.Concat(MarkedPointsNearby());

        targetsListToLookTransform.Clear();
        targetsListToLookTransform.AddRange(candidates.Distinct().Where(isSeen));
    }

    /// <summary>
    /// Marked points need no listed tag. A marker without a transform of its own to look at offers
    /// its own place.
    /// </summary>
    IEnumerable<Transform> MarkedPointsNearby()
    {
        foreach (var collider in CollidersNearby(pointToLookComponentsLayer))
            if (collider.IsTrigger && collider.TryGet(out pointToLook point))
                yield return point.pointToLookTransform != null ? point.pointToLookTransform : point.Transform;
    }

    /// <summary>
    /// Returns a new list on each call, since one gathering may use two of them.
    /// </summary>
    List<Collider> CollidersNearby(LayerMask layers)
    {
        List<Collider> found = [];
        Physics.OverlapSphere(Rig.Position, maxDistanceToFindTarget, found, layers);
        return found;
    }

    bool IsSeenByFreeCamera(Transform candidate)
    {
        var point = AimPointOf(candidate).Position;
        if (lookOnlyIfTargetOnScreen && !IsOnScreen(point))
            return false;
        // Any hit on layerToLook between the aim point and the camera rejects the candidate,
        // whichever collider it belongs to.
        if (!checkObstaclesToTarget || !Physics.Linecast(point, mainCameraTransform.Position, out var hit, layerToLook))
            return true;

        if (showDebugPrint)
            Log.Info($"obstacle detected {hit.Collider.Object.Name} {candidate.Object.Name}");
        return false;
    }

    /// <summary>
    /// Both ends are raised half a unit along their own up. This first line may be clear or end on
    /// the candidate; anything else in between hides it.
    /// </summary>
    bool IsSeenByLockedCamera(Transform candidate)
    {
        var point = candidate.Position + candidate.Up * 0.5f;
        bool blocked = Physics.Linecast(Rig.Position + Rig.Up * 0.5f, point, out var hit, layerToLook);
        if (blocked && hit.Collider.Transform != candidate)
            return false;
        if (!Placement.lookOnlyIfTargetOnScreen)
            return true;
        if (!IsOnScreen(candidate.Position))
            return false;

        // Stricter than the first line: the one from the camera must hit the candidate itself, so
        // a clear line fails here. It counts only when the on-screen condition is set too.
        return !Placement.lookOnlyIfTargetVisible
            || (
                Physics.Linecast(mainCamera.Transform.Position, point, out hit, layerToLook)
                && hit.Collider.Transform == candidate
            );
    }

    /// <summary>
    /// Spots are matched by name; a target without a list of weak spots yields nothing.
    /// </summary>
    IEnumerable<Transform> BodyPartsOf(Transform target) =>
        from spot in applyDamage.getCharacterWeakSpotList(target.Object) ?? []
        where bodyPartsToLook.Contains(spot.name) && spot.spotTransform != null
        select spot.spotTransform;

    float DistanceFromRig(Transform target) => Vec3.Distance(target.Position, Rig.Position);

    /// <summary>Pixels across and metres in depth, so that of two targets in line the nearer wins.</summary>
    float DistanceFromCentre(Transform target) =>
        Vec3.Distance(mainCamera.WorldToScreen(target.Position), getScreenCenter().WithZ());

    /// <summary>
    /// Null gives null, and a target without a place to shoot stands for itself, so callers need
    /// not check which it was.
    /// </summary>
    static Transform AimPointOf(Transform target)
    {
        var place = target != null ? applyDamage.getPlaceToShoot(target.Object) : null;
        return place != null ? place : target;
    }

    /// <summary>The first candidate with the smallest measure below a limit.</summary>
    static Transform Least(
        IEnumerable<Transform> candidates,
        Func<Transform, float> measure,
        float limit = float.PositiveInfinity
    ) => candidates.Where(candidate => measure(candidate) < limit).MinBy(measure);
}
