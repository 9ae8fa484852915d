using Tavrin.Maps;

namespace Tavrin.Progression;

// Reaching and removing markers: the target's reach event, its map entries, and a tint fading back.
public partial class screenObjectivesSystem
{
    const string PathElementType = "Path Element";

    /// <summary>A player reached the marker of this ID: the target is done for every player.</summary>
    public void removeElementFromObjectiveListCalledByPlayer(int objectId, SceneObject currentPlayer)
    {
        if (!showObjectivesActive)
            return;

        var record = objectiveList.Find(entry => entry.ID == objectId);
        if (record != null)
        {
            checkObjectiveInfoOnMapSystem(record);
            if (objectiveList.Contains(record))
            {
                if (record.materials.Count == 0)
                    objectiveList.Remove(record);
                else
                    changeObjectColors(record, removeElement: true);
            }
        }

        foreach (var player in playerScreenObjectivesList)
            if (player != null && player.Object != currentPlayer)
                player.removeElementFromList(objectId);
    }

    /// <summary>The target is done: its reach event fires and each of its markers goes, once its tint has faded.</summary>
    public void removeGameObjectFromList(SceneObject objectToSearch)
    {
        if (!showObjectivesActive)
            return;

        foreach (var record in objectiveList.ToArray())
        {
            if (record.mapObject != objectToSearch || record.iconRemoved)
                continue;
            checkObjectiveInfoOnMapSystem(record);
            if (record.materials.Count == 0)
                removeElementFromObjectiveList(record);
            else
                changeObjectColors(record, removeElement: true);
        }
    }

    /// <summary>Takes away the markers and map entries of these targets, as when a path is stopped: nothing fires.</summary>
    public void removeGameObjectListFromList(List<SceneObject> list)
    {
        if (!showObjectivesActive)
            return;

        foreach (var target in list)
        {
            foreach (var record in objectiveList.ToArray())
            {
                if (record.mapObject != target)
                    continue;
                if (mapCreatorManager != null)
                    mapCreatorManager.removeMapObject(target, isPathElement: true);
                removeElementFromObjectiveList(record);
            }
        }
    }

    /// <summary>Marks the record handled, fires the target's reach event and takes it off the maps.</summary>
    public void checkObjectiveInfoOnMapSystem(objectiveInfo record)
    {
        var target = record.mapObject;
        if (target == null)
            return;

        record.iconRemoved = true;
        bool isPathElement = false;
        var information = target.Get<mapObjectInformation>();
        if (information != null)
        {
            information.checkPointReachedEvent();
            isPathElement = information.typeName == PathElementType;
        }
        if (mapCreatorManager != null)
            mapCreatorManager.removeMapObject(target, isPathElement);
    }

    /// <summary>Every player drops its icon of the marker, and the scene its record.</summary>
    public void removeElementFromObjectiveList(objectiveInfo record)
    {
        foreach (var player in playerScreenObjectivesList)
            if (player != null)
                player.removeElementFromList(record.ID);
        int index = objectiveList.FindIndex(entry => entry.ID == record.ID);
        if (index >= 0)
            objectiveList.RemoveAt(index);
    }

    public void removeElementFromList(objectiveInfo record) => removeElementFromObjectiveList(record);

    /// <summary>Fades the target's colours back over a second of game time, then removes the marker when asked.</summary>
    public void changeObjectColors(objectiveInfo record, bool removeElement) => Run(FadeTint(record, removeElement));

    IEnumerator<Wait> FadeTint(objectiveInfo record, bool removeElement)
    {
        for (float elapsed = 0; elapsed < 1; )
        {
            elapsed += Time.Delta;
            for (int i = 0; i < record.materials.Count; i++)
            {
                var material = record.materials[i];
                if (material != null && i < record.originalColor.Count)
                    material.Color = Color.Lerp(material.Color, record.originalColor[i], elapsed / TintFadeTime);
            }
            yield return Wait.Frame;
        }
        if (removeElement)
            removeElementFromList(record);
    }
}
