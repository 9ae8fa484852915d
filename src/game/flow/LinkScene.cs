namespace Tavrin.Game;

/// <summary>A button that goes to a scene, and unlocks nothing.</summary>
public class LinkScene : Component
{
    public void MENU_ACTION_GotoPage(string sceneName) => SceneExit.To(sceneName);
}
