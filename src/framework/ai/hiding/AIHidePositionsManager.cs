namespace Tavrin.AI;

/// <summary>The places in a scene that allies can be ordered to hide at.</summary>
public class AIHidePositionsManager : Component
{
    public List<Transform> hidePositionList = [];

    /// <summary>Adds a place a metre ahead of the last one.</summary>
    public Transform addNewWayPoint()
    {
        var place = Object.AddChild((hidePositionList.Count + 1).ToText()).Transform;
        if (hidePositionList is [.., var last])
            place.Position = last.Position + last.Forward;
        hidePositionList.Add(place);
        return place;
    }
}
