using static Tavrin.Core.remoteEventActivator;

namespace Tavrin.Core;

/// <summary>Calls remote events on everything within a radius, once for each collider found.</summary>
public class remoteEventSearcher : Component
{
    /// <summary>A named search, and the call that it makes.</summary>
    public class remoteEventSearcherInfo : removeEventInfo
    {
        public bool remoteEventEnabled = true;
        public float radiusToSearch;
        public LayerMask radiusLayer;

        public bool useRemoveEventInfoList;
        public bool useSameRemoteEventToCall = true;
        public List<removeEventInfo> mainRemoveEventInfoList = [];

        /// <summary>Skips the tags and objects below.</summary>
        public bool ignoreCharacters;
        public List<string> tagsToIgnore = [];
        public List<SceneObject> characterObjectToIgnoreList = [];

        internal bool Skips(SceneObject found) =>
            ignoreCharacters && (tagsToIgnore.Contains(found.Tag) || characterObjectToIgnoreList.Contains(found));
    }

    public bool remoteEventsEnabled = true;

    /// <summary>This object when empty.</summary>
    public Transform mainTransformCenter;
    public List<remoteEventSearcherInfo> remoteEventSearcherInfoList = [];

    int currentRemoteEventSearcherInfoIndex;

    /// <summary>Runs the last search of this name. An unknown name repeats the previous one.</summary>
    public void activateRemoteEventSearcher(string remoteEventSearcherName)
    {
        if (!remoteEventsEnabled || remoteEventSearcherInfoList.Count == 0)
            return;

        if (
            remoteEventSearcherInfoList.FindLastIndex(entry => entry.Name == remoteEventSearcherName)
            is >= 0
                and var index
        )
            currentRemoteEventSearcherInfoIndex = index;
        if (remoteEventSearcherInfoList[currentRemoteEventSearcherInfoIndex] is not { remoteEventEnabled: true } search)
            return;

        var found = new List<Collider>();
        Physics.OverlapSphere(
            mainTransformCenter.Or(Transform).Position,
            search.radiusToSearch,
            found,
            search.radiusLayer
        );
        foreach (var collider in found.Where(collider => !search.Skips(collider.Object)))
            search.CallOn(
                collider,
                search.useRemoveEventInfoList ? search.mainRemoveEventInfoList : null,
                search.useSameRemoteEventToCall
            );
    }
}
