/*
 * Answers UI calls and the Escape key by switching pages and starting scenes. Page changes by name
 * end in submenuInfo.Switch, which takes subMenuActive by reference and so can update it along
 * with the pages. Scene numbers go to the inherited Load, which applies the loading-screen
 * settings.
 */
namespace Tavrin.Core;

/// <summary>The menu of a scene without a player: pages by name, loading a scene, and quitting.</summary>
public class homeMenu : SceneChanger
{
    public bool useInitialUIElementSelected;
    public SceneObject initialUIElementSelected;

    /// <summary>The page that Escape opens.</summary>
    public string mainMenuName = "Main Menu";
    public List<submenuInfo> submenuInfoList = [];
    public bool subMenuActive;

    protected override void OnStart()
    {
        if (useInitialUIElementSelected)
            TVR_Utils.setSelectedGameObjectOnUI(false, true, initialUIElementSelected, false);
        // Pause and time scale are static and outlive a scene, so a game left while paused or
        // slowed would otherwise carry that state into this menu.
        Audio.Paused = false;
        Time.Scale = 1;
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Escape))
            openPauseMenuByName(mainMenuName);
    }

    public void openOrClosePauseMenuByName(string menuName, bool state) =>
        submenuInfo.Switch(submenuInfoList, menuName, state, ref subMenuActive);

    public void openPauseMenuByName(string menuName) => openOrClosePauseMenuByName(menuName, true);

    public void closePauseMenuByName(string menuName) => openOrClosePauseMenuByName(menuName, false);

    public void enterSubMenu() => subMenuActive = true;

    public void exitSubMenu() => subMenuActive = false;

    public void disableMenuList() => submenuInfoList.ForEach(static page => page.Dismiss());

    public void loadScene(int sceneNumber) => Load(sceneNumber);

    public void confirmExit() => Application.Quit();
}
