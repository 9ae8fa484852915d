/*
 * Links one player's panel system to the shared canvas, and shows or hides the object that holds
 * its action screens. checkInputPanelUISystem searches the scene, copies the prefab if that is
 * allowed, and searches again. A successful search also takes over the canvas's screen list and
 * parent object. The visibility methods at the end act on that parent and depend on
 * screenActionPanelsActive.
 */
namespace Tavrin.Core;

// The canvas that holds the action screens, which all players share. It is found or made when first needed.
public partial class playerInputPanelSystem
{
    public inputPanelUISystem mainInputPanelUISystem;
    public SceneObject inputPanelPrefab;
    public bool instantiateInputPanelUIIfNotFound = true;
    public SceneObject screenActionParent;

    bool mainInputPanelUISystemFound,
        panelParentActivePreviously;

    public void checkInputPanelUISystem()
    {
        if (!mainInputPanelUISystemFound)
            getInputPanelUISystem();
        if (!mainInputPanelUISystemFound && instantiateInputPanelUIIfNotFound)
        {
            instantiateInputPanelPrefab();
            // The copy counts as found once this second search has set the flag and taken over the
            // list and the parent.
            getInputPanelUISystem();
        }
        if (!mainInputPanelUISystemFound)
            Log.Warning("WARNING: No Input Panel UI system found, make sure to drop it on the scene");
    }

    public void getInputPanelUISystem()
    {
        mainInputPanelUISystemFound = SceneManagers.Find(ref mainInputPanelUISystem) != null;
        if (mainInputPanelUISystemFound)
            (screenActionInfoList, screenActionParent) = (
                mainInputPanelUISystem.screenActionInfoList,
                mainInputPanelUISystem.screenActionParent
            );
    }

    public void instantiateInputPanelPrefab()
    {
        // Also returns when no prefab is assigned; checkInputPanelUISystem then searches once more
        // and logs its warning.
        if (mainInputPanelUISystem != null || inputPanelPrefab == null)
        {
            Log.Info("Player Input Panel is already on the scene");
            return;
        }

        var copy = inputPanelPrefab.Copy(Vec3.Zero, Quat.Identity);
        copy.GetInChildren<inputPanelUISystem>().searchPlayerInputPanelSystem(this);
        pauseManager.addNewCanvasToList(copy.GetInChildren<Canvas>());
    }

    public void setInputPanelUISystem(inputPanelUISystem canvas) =>
        (mainInputPanelUISystem, screenActionParent) = (canvas, canvas.screenActionParent);

    public void setInputPanelGameObjectActiveState(bool state)
    {
        if (mainInputPanelUISystemFound)
            mainInputPanelUISystem.setInputPanelGameObjectActiveState(state);
    }

    /// <summary>The action screens never show beside the touch controls.</summary>
    public void enableOrDisableScreenActionParent(bool state)
    {
        // Touch controls block showing but not hiding, so a screen that is already up can still be
        // put away.
        if (screenActionPanelsActive && !(state && playerInput.isUsingTouchControlsOnGameManager()))
            screenActionParent.Show(state);
    }

    /// <summary>Hides the action screens, or lets them be as they were before.</summary>
    public void setScreenActionPanelsActiveState(bool state)
    {
        if (screenActionParent == null)
            return;

        // Remembered only while the panels are allowed, so a repeated false cannot overwrite it
        // with the hidden state: shown, then false, false, true ends in a request to show again.
        if (screenActionPanelsActive)
            panelParentActivePreviously = screenActionParent.Active;
        screenActionPanelsActive = state;
        // Written directly, because enableOrDisableScreenActionParent does nothing once
        // screenActionPanelsActive is false.
        if (!state)
            screenActionParent.Active = false;
        else if (panelParentActivePreviously)
            enableOrDisableScreenActionParent(true);
    }
}
