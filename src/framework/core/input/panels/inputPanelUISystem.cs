namespace Tavrin.Core;

/// <summary>The scene's canvas of action screens.</summary>
public class inputPanelUISystem : Component
{
    public playerInputPanelSystem mainPlayerInputPanelSystem;
    public SceneObject inputPanelGameObject;
    public SceneObject screenActionParent;
    public List<screenActionInfo> screenActionInfoList = [];

    /// <summary>Registers with a player, or with null with the scene's first.</summary>
    public void searchPlayerInputPanelSystem(playerInputPanelSystem player)
    {
        mainPlayerInputPanelSystem = SceneManagers.Find(ref player);
        player?.setInputPanelUISystem(this);
    }

    public void setInputPanelGameObjectActiveState(bool state) => inputPanelGameObject.Show(state);
}
