namespace Tavrin.Characters;

/// <summary>Something worth looking at. It offers itself to the head tracking of characters inside its trigger.</summary>
public class headTrackTarget : Component
{
    public enum targetVisibilityTypes
    {
        None,
        Raycast,
    }

    public bool targetEnabled = true;

    /// <summary>The point looked at; this object when unset.</summary>
    public Transform targetToLook;
    public Vec3 positionOffset;

    /// <summary>The target is seen from up to this far.</summary>
    public float minDistanceToLook = 4;
    public targetVisibilityTypes visibilityTypes;
    public List<string> tagsToLocate = [];

    /// <summary>What hides this target, in place of the looker's own obstacle layers.</summary>
    public bool useCustomLayer;
    public LayerMask customLayer;

    /// <summary>Remembers who it offered itself to, so that it can withdraw.</summary>
    public bool storeHeadTrackFound;
    public List<headTrack> headTrackFoundList = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TryGetLooker(other, out var looker))
            return;

        looker.checkHeadTrackTarget(this);
        if (storeHeadTrackFound && !headTrackFoundList.Contains(looker))
            headTrackFoundList.Add(looker);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TryGetLooker(other, out var looker))
            Withdraw(looker);
    }

    public Vec3 getLookPositon() =>
        targetToLook != null ? targetToLook.Position + positionOffset : Transform.PointToWorld(positionOffset);

    public bool lookTargetVisible(Vec3 headPosition, LayerMask layer)
    {
        var point = getLookPositon();
        if (!targetEnabled || Vec3.Distance(headPosition, point) > minDistanceToLook)
            return false;

        return visibilityTypes == targetVisibilityTypes.None
            || !Physics.Linecast(headPosition, point, out var hit, useCustomLayer ? customLayer : layer)
            || hit.Transform == Transform;
    }

    public void setEnableState(bool state) => targetEnabled = state;

    public void disableState() => targetEnabled = false;

    public void enableHeadTrack() => targetEnabled = Require<Collider>().Enabled = true;

    public void removeAllHeadTracksFoundAndDisableHeadTrack()
    {
        foreach (var looker in headTrackFoundList.ToArray())
            Withdraw(looker);
        targetEnabled = Require<Collider>().Enabled = false;
    }

    public void addTagToLocate(string tag)
    {
        if (tagsToLocate.Contains(tag))
            return;

        tagsToLocate.Add(tag);

        // Switching the trigger reports those who are inside already.
        var trigger = Require<Collider>();
        trigger.Enabled = false;
        trigger.Enabled = true;
    }

    public void removeTagToLocate(string tag)
    {
        foreach (var looker in headTrackFoundList.FindAll(looker => looker != null && looker.HasTag(tag)))
            Withdraw(looker);
        tagsToLocate.Remove(tag);
    }

    bool TryGetLooker(Collider other, out headTrack looker)
    {
        looker = null;
        return tagsToLocate.Contains(other.Object.Tag) && other.TryGet(out looker) && looker.Enabled;
    }

    void Withdraw(headTrack looker)
    {
        looker.removeHeadTrackTarget(this);
        headTrackFoundList.Remove(looker);
    }
}
