namespace Tavrin.Saving;

/// <summary>A player's switch for saving the scene's elements, and the link to the scene's register of them.</summary>
public class elementsOnSceneSystem : Component
{
    public bool saveCurrentPlayerElementsOnSceneToSaveFile;
    public string mainElementsOnSceneManagerName = "Elements On Scene Manager";
    public elementOnSceneManager mainElementOnSceneManager;
}
