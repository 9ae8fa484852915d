namespace Tavrin.Core;

public partial class menuPause : Component
{
    public bool gamePaused;
    public bool useTouchControls;
    public Canvas mainCanvas;
    public Camera mainCanvasCamera;
    public List<canvasInfo> canvasInfoList = [];

    public class canvasInfo
    {
        public string Name = "";
        public Canvas mainCanvas;
    }

    public void reloadStart() { }

    public void setMenuPausedState(bool state) { }

    public void setCanvasInfo(bool creatingCharactersOnEditor) { }

    public void enableOrDisableDynamicElementsOnScreen(bool state) { }
}
