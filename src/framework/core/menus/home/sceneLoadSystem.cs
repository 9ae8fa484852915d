/*
 * Turns sceneInfoList into clickable cards at start and maps a clicked button back to its entry.
 * OnStart copies sceneSlotPrefab for each listed entry, and AddSlot stores the new card's button
 * in that entry. loadScene(Button) later searches for that button and passes the entry's
 * sceneNumber to the inherited Load. The numbering and listing methods only edit the entries, so a
 * change to the listing has to come before OnStart to affect the cards.
 */
namespace Tavrin.Core;

/// <summary>Fills a scrolling list with a card for each scene, and loads the one that is picked.</summary>
public class sceneLoadSystem : SceneChanger
{
    public class sceneInfo
    {
        public string Name = "";
        public string sceneDescription = "";

        /// <summary>Its place in the build order.</summary>
        public int sceneNumber;
        public Texture sceneImage;
        public Button sceneButton;
        public bool addSceneToList = true;
        public int fontSize = 20;
    }

    /// <summary>Hidden once a scene has been picked.</summary>
    public SceneObject mainMenuContent;
    public SceneObject sceneLoadMenu;
    public SceneObject sceneSlotPrefab;
    public Transform sceneSlotsParent;
    public Scrollbar mainScrollbar;
    public ScrollView mainScrollRect;
    public List<sceneInfo> sceneInfoList = [];
    public int startingSceneIndex = 1;
    public bool addSceneNumberToName = true;

    protected override void OnStart()
    {
        // The number is the place in the whole list, so unlisted entries leave gaps: of three
        // entries with the second unlisted, the cards are numbered 1 and 3.
        foreach (var (index, scene) in sceneInfoList.Index())
            if (scene.addSceneToList)
                AddSlot(scene, index + 1);
        // The template is hidden only after the copying, so that the cards aren't copied from an
        // inactive object.
        sceneSlotPrefab.Active = false;
        After(Wait.EndOfFrame, RewindList);
    }

    /// <summary>
    /// The button must be one that AddSlot stored in an entry; one that matches no entry hides the
    /// menu content and loads nothing.
    /// </summary>
    public void loadScene(Button buttonToCheck)
    {
        mainMenuContent.Show(false);
        foreach (var scene in sceneInfoList.Where(scene => scene.sceneButton == buttonToCheck))
            Load(scene.sceneNumber);
    }

    public void setSceneNumberInOrder() => setSceneNumberInOrderByIndex(0);

    /// <summary>Numbers the entries from one on, beginning with <see cref="startingSceneIndex"/>.</summary>
    public void setSceneNumberInOrderByIndex(int index)
    {
        // The offset restarts at the first entry not skipped: with index 2 and startingSceneIndex
        // 5, the third entry gets 5 and the fourth 6, while the first two keep their numbers.
        foreach (var (offset, scene) in sceneInfoList.Skip(index).Index())
            scene.sceneNumber = startingSceneIndex + offset;
    }

    public void enableAddSceneToListByIndex(int index) => ListFrom(index, true);

    public void disableAddSceneToListByIndex(int index) => ListFrom(index, false);

    void ListFrom(int index, bool listed)
    {
        foreach (var scene in sceneInfoList.Skip(index))
            scene.addSceneToList = listed;
    }

    void AddSlot(sceneInfo scene, int number)
    {
        var card = sceneSlotPrefab.CopyOnto(sceneSlotsParent);
        card.Object.Name = $"Scene Slot {number}";
        var slot = card.Require<sceneSlot>().sceneSlotInfo;
        slot.sceneNameText.Value = addSceneNumberToName ? $"{number} - {scene.Name}" : scene.Name;
        (slot.sceneDescriptionText.Value, slot.sceneDescriptionText.FontSize) = (
            scene.sceneDescription,
            scene.fontSize
        );
        slot.sceneImage.Texture = scene.sceneImage;
        scene.sceneButton = slot.sceneButton;
    }

    void RewindList()
    {
        sceneLoadMenu.Active = true;
        (mainScrollRect.VerticalPosition, mainScrollRect.HorizontalPosition, mainScrollbar.Value) = (0, 0.5f, 0);
        sceneLoadMenu.Active = false;
    }
}
