/*
 * Keeps the look targets that currently offer themselves and picks the one the head follows.
 * Triggers add and remove entries; on each look, InterestInTarget judges the current target first
 * and ChooseTarget runs afterwards, so a new choice shows from the next look on.
 */
namespace Tavrin.Characters;

// The look targets whose triggers the character stands in.
public partial class headTrack
{
    public LayerMask obstacleLayer;

    /// <summary>Keeps to a target for at least this many seconds.</summary>
    public bool useTimeToChangeTarget;
    public float timeToChangeTarget;

    public bool useTargetsToIgnoreList;
    public List<SceneObject> targetsToIgnoreList = [];

    /// <summary>Among several targets, those farther than this are passed over.</summary>
    public float longDistance = 1000;

    readonly List<headTrackTarget> lookTargetList = [];
    headTrackTarget currentLookTarget;
    float lastTimeTargetChanged;

    public void checkHeadTrackTarget(headTrackTarget target)
    {
        if ((useTargetsToIgnoreList && targetsToIgnoreList.Contains(target.Object)) || lookTargetList.Contains(target))
            return;

        lookTargetList.Add(target);
        // The tracking pauses itself once the list is empty and the look has died down, so a new
        // target has to wake it.
        headTrackPaused = false;
    }

    public void removeHeadTrackTarget(headTrackTarget target) => lookTargetList.Remove(target);

    Interest? InterestInTarget(Vec3 eyes)
    {
        // Null lets Look fall back to the camera's interest.
        if (currentLookTarget == null || !currentLookTarget.lookTargetVisible(eyes, obstacleLayer))
            return null;

        var direction = currentLookTarget.getLookPositon() - eyes;
        return !useHeadRangeRotation || InRange(direction, rangeAngleX, rangeAngleY)
            ? new Interest(direction, headWeight, bodyWeight)
            : null;
    }

    void ChooseTarget()
    {
        if (lookTargetList.Count == 0)
        {
            currentLookTarget = null;
            return;
        }

        // With a hold of 2 seconds and a scan at 10, the next scan comes after 12.
        if (useTimeToChangeTarget && Time.Now <= lastTimeTargetChanged + timeToChangeTarget)
            return;

        lastTimeTargetChanged = Time.Now;
        lookTargetList.RemoveAll(static target => target == null);

        // A lone target has no distance limit. With longDistance at 1000, two targets at 900 and
        // 1200 leave only the first eligible.
        float nearest = lookTargetList.Count == 1 ? float.MaxValue : longDistance;
        foreach (var target in lookTargetList)
        {
            float distance = Vec3.Distance(target.getLookPositon(), Transform.Position);
            if (distance < nearest)
                (nearest, currentLookTarget) = (distance, target);
        }
    }
}
