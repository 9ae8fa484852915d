/*
 * Forwards calls to the linked elementOnScene, which does the work, so that a part needs no link
 * to the register. A call passes only while the switch is on and the element is set; otherwise the
 * commands do nothing and the getters answer -1.
 */
namespace Tavrin.Saving;

/// <summary>Lets a part of a spawned object, such as a vehicle's seat, reach the object's element.</summary>
public class elementOnSceneHelper : Component
{
    public bool checkElementOnSceneEnabled = true;
    public elementOnScene mainElementOnScene;

    bool Reaches => checkElementOnSceneEnabled && mainElementOnScene != null;

    public void setElementActiveStateToMainElementOnSceneManager(bool state)
    {
        if (Reaches)
            mainElementOnScene.setElementActiveStateToMainElementOnSceneManager(state);
    }

    public void setNewInstantiatedElementOnSceneManagerIngameWithInfo()
    {
        if (Reaches)
            mainElementOnScene.setNewInstantiatedElementOnSceneManagerIngameWithInfo();
    }

    public void setElementActiveState(bool state)
    {
        if (Reaches)
            mainElementOnScene.setElementActiveState(state);
    }

    public void setStatsSearchingByInfo(int elementScene, int elementID)
    {
        if (checkElementOnSceneEnabled)
            mainElementOnScene?.setStatsSearchingByInfo(elementScene, elementID);
    }

    public int getElementScene() => Reaches ? mainElementOnScene.elementScene : -1;

    /// <summary>
    /// IDs are counted from 0, so -1 matches no registered element.
    /// </summary>
    public int getElementID() => Reaches ? mainElementOnScene.elementID : -1;
}
