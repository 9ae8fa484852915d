namespace Tavrin.Progression;

/// <summary>
/// The scene's register of dialog contents. It numbers them, and finds one by its number and scene when a saved game
/// hands back which conversation each was on.
/// </summary>
public class dialogManager : Component
{
    public const string EmptyTemplateWarning =
        "WARNING: prefab gameObject is empty, make sure it is assigned correctly";

    /// <summary>With <see cref="saveCurrentDialogContentToSaveFile"/>, whether saved games keep the dialog state.</summary>
    public bool dialogSystemEnabled = true;

    /// <summary>The scene number that the contents are given.</summary>
    public int dialogScene;
    public bool saveCurrentDialogContentToSaveFile = true;
    public LayerMask layerToPlaceObjects;
    public List<dialogContentSystem> dialogContentSystemList = [];
    public SceneObject dialogContentPrefab;
    public SceneObject externalDialogPrefab;
    public SceneObject lastObjectInstantiated;

    /// <summary>The first registered content that still exists with that number and scene, or none.</summary>
    public dialogContentSystem getDialogContentSystem(int dialogContentID, int dialogContentScene) =>
        dialogContentSystemList.Find(content =>
            content != null
            && content.dialogContentID == dialogContentID
            && content.dialogContentScene == dialogContentScene
        );

    public void getAllDialogContentSystemOnLevel()
    {
        dialogContentSystemList.Clear();
        foreach (var content in Scene.FindAll<dialogContentSystem>(includeInactive: true))
            if (!dialogContentSystemList.Contains(content))
                dialogContentSystemList.Add(content);
    }

    /// <summary>Registers every content of the level and numbers each by its place in the register.</summary>
    public void getAllDialogContentOnLevelAndAssignInfo()
    {
        getAllDialogContentSystemOnLevel();
        for (int i = 0; i < dialogContentSystemList.Count; i++)
        {
            dialogContentSystemList[i].assignIDToDialog(i);
            dialogContentSystemList[i].assignDialogContentScene(dialogScene);
        }
    }

    public void clearDialogContentList() => dialogContentSystemList.Clear();

    public void instantiateDialogContentSystem() => instantateObjectOnLevel(dialogContentPrefab);

    public void instantiateExternalDialogSystem() => instantateObjectOnLevel(externalDialogPrefab);

    /// <summary>Places a copy of a template at the origin, as there is no editing view to aim with.</summary>
    public void instantateObjectOnLevel(SceneObject objectToInstantiate)
    {
        if (objectToInstantiate == null)
        {
            Log.Warning(EmptyTemplateWarning, this);
            return;
        }

        var copy = objectToInstantiate.Copy(Vec3.Zero, Quat.Identity);
        copy.Name = objectToInstantiate.Name;
        lastObjectInstantiated = copy;
    }

    public SceneObject getLastObjectInstantiated() => lastObjectInstantiated;

    /// <summary>Places a copy of the content template under a character, and makes the character its speaker.</summary>
    public void addDialogContentToCharacter(Transform newDialogContentParent, SceneObject newDialogContentOwner)
    {
        instantateObjectOnLevel(dialogContentPrefab);
        if (lastObjectInstantiated == null)
            return;
        lastObjectInstantiated.Transform.SetParent(newDialogContentParent, keepWorldPose: false);
        if (lastObjectInstantiated.GetInChildren<dialogContentSystem>(includeInactive: true) is { } content)
            content.setDialogOwnerGameObject(newDialogContentOwner);
    }

    /// <summary>Refreshes the editing view; nothing changes at run time.</summary>
    public void updateComponent() { }
}
