using Tavrin.Core;

namespace Tavrin.Saving;

/// <summary>
/// The scene's register of persistent elements: it numbers them, level elements from 0 and spawned ones after those,
/// and keeps what became of the level's own elements.
/// </summary>
public class elementOnSceneManager : Component
{
    /// <summary>A change of presence of an element that belonged to the level.</summary>
    public class temporalElementOnSceneInfo
    {
        public int elementScene;
        public int elementID;
        public bool elementActiveState;
        public bool useElementPrefabID;
        public int elementPrefabID;
    }

    /// <summary>The scene number given to the scene's elements: the scene's place in the build order.</summary>
    public int elementsScene;
    public bool useElementsOnSceneData;
    public elementsOnSceneData mainElementsOnSceneData;
    public bool ignoreLoadStatsOnObjectIDList;
    public List<int> ignoreLoadStatsOnObjectIDListInfo = [];
    public bool ignoreLoadStatsOnObjectPrefabIDList;
    public List<int> ignoreLoadStatsOnObjectPrefabIDListInfo = [];

    /// <summary>The last ID given.</summary>
    public int currentElementID;
    public List<elementOnScene> elementOnSceneList = [];
    public List<temporalElementOnSceneInfo> temporalElementOnSceneInfoList = [];

    /// <summary>Registers an element spawned in play under the next ID, with its template if one matches its name.</summary>
    public void setNewInstantiatedElementOnSceneManagerIngameWithInfo(elementOnScene element)
    {
        element.saveElementEnabled = true;
        element.elementActiveState = true;
        addNewElement(element, lookUpTemplate: true);
    }

    internal void addNewElement(elementOnScene element, bool lookUpTemplate)
    {
        element.elementID = ++currentElementID;
        element.elementScene = elementsScene;
        if (lookUpTemplate && useElementsOnSceneData && mainElementsOnSceneData != null)
        {
            int template = mainElementsOnSceneData.getElementScenePrefabIDByName(element.Object.Name);
            if (template >= 0)
                (element.elementPrefabID, element.useElementPrefabID) = (template, true);
        }
        elementOnSceneList.Add(element);
    }

    public void addNewElementOnSceneManager(elementOnScene element)
    {
        element.elementID = ++currentElementID;
        element.elementScene = elementsScene;
        elementOnSceneList.Add(element);
    }

    /// <summary>Registers an element that is not in the list yet under the current ID, as one of the level's.</summary>
    public void addSingleElementOnSceneToManager(elementOnScene element)
    {
        if (elementOnSceneList.Contains(element))
            return;

        element.elementActiveState = element.Object.Active;
        element.elementID = currentElementID++;
        element.objectOriginallyOnScene = true;
        element.elementScene = elementsScene;
        elementOnSceneList.Add(element);
    }

    /// <summary>Numbers the level's elements from 0 in the order of the scene, as the level is authored.</summary>
    public void getAllElementsOnSceneOnLevel()
    {
        elementOnSceneList.Clear();
        currentElementID = 0;
        foreach (var element in Scene.FindAll<elementOnScene>())
        {
            element.elementActiveState = element.Object.Active;
            element.elementID = currentElementID++;
            element.elementScene = elementsScene;
            element.objectOriginallyOnScene = true;
            elementOnSceneList.Add(element);
        }
    }

    /// <summary>Gathers the elements of the active objects without numbering them again.</summary>
    public void getAllElementsOnSceneWithoutID()
    {
        elementOnSceneList.Clear();
        elementOnSceneList.AddRange(Scene.FindAll<elementOnScene>());
    }

    internal void addTemporalElementOnSceneInfo(elementOnScene element) =>
        temporalElementOnSceneInfoList.Add(
            new()
            {
                elementScene = element.elementScene,
                elementID = element.elementID,
                elementActiveState = element.elementActiveState,
                useElementPrefabID = element.useElementPrefabID,
                elementPrefabID = element.elementPrefabID,
            }
        );

    internal void removeElementOnScene(elementOnScene element) => elementOnSceneList.Remove(element);

    /// <summary>Whether the loaded stats of an element are left alone, by its ID or its template's.</summary>
    public bool ignoresStatsOf(elementOnScene element) =>
        ignoreLoadStatsOnObjectIDList && ignoreLoadStatsOnObjectIDListInfo.Contains(element.elementID)
        || ignoreLoadStatsOnObjectPrefabIDList
            && ignoreLoadStatsOnObjectPrefabIDListInfo.Contains(element.elementPrefabID);

    public void setStatsSearchingByInfo(int scene, int id, elementOnScene element) =>
        Scene.Find<saveElementsOnSceneInfo>()?.setStatsSearchingByInfo(scene, id, element, this);
}
