using Tavrin.Cameras;

namespace Tavrin.Core;

/// <summary>Shows a player the hint of the zone entered last, fixed on the screen or over a point in the world.</summary>
public class playerInfoPanelOnScreenSystem : Component
{
    public class infoPanel
    {
        public string Name = "";
        public SceneObject panelGameObject;
        public RectTransform panelRectTransform;
        public Text panelText;
        public Transform fixedPanelPosition;
        public bool isActive;
        public CanvasGroup mainCanvasGroup;

        internal Routine fade;
    }

    public bool panelOnScreenEnabled = true;
    public bool useFadePanel;

    /// <summary>Alpha a second while fading out.</summary>
    public float fadeOnPanelSpeed;

    /// <summary>Alpha a second while fading in.</summary>
    public float fadeOffPanelSpeed;
    public List<infoPanel> panelGameObjectList = [];
    public Camera mainCamera;
    public playerCamera mainPlayerCamera;
    public playerInputManager playerInput;

    /// <summary>The zones that the player is in, in the order entered, each with the point that it had then.</summary>
    readonly List<(infoPanelOnScreenSystem Zone, Transform Point)> zones = [];
    (infoPanelOnScreenSystem Zone, Transform Point) shown;
    infoPanel currentInfoPanel;
    bool showPanelInfoActive,
        targetOnScreen;

    Vec3 FollowedPoint =>
        (
            !shown.Zone.useSeparatedTransformForEveryView ? shown.Point
            : mainPlayerCamera.isFirstPersonActive() ? shown.Zone.transformForFirstPerson
            : shown.Zone.transformForThirdPerson
        ).Position + shown.Zone.panelOffset;

    // The camera turns every frame, so a panel placed only in the physics step would tremble.
    protected override void OnLateFrame()
    {
        if (!panelOnScreenEnabled || !showPanelInfoActive)
            return;

        if (shown.Point == null || shown.Zone == null)
            disablePanelInfo(null);
        else if (!shown.Zone.useFixedPanelPosition)
        {
            calculatePanelPosition();
            enableOrDisablePanel(targetOnScreen);
        }
    }

    public void getNewPanelInfo(infoPanelOnScreenSystem zone)
    {
        if (!panelOnScreenEnabled || zone == null)
            return;

        shown = (zone, zone.objectToFollow);
        if (!zones.Exists(entry => entry.Point == shown.Point))
            zones.Add(shown);
        enableOrDisablePanel(false);
        panelGameObjectList.ForEach(panel => panel.isActive = panel.Name == zone.panelName);
        currentInfoPanel = panelGameObjectList.FindLast(static panel => panel.isActive);
        showPanelInfoActive = currentInfoPanel != null;
        if (showPanelInfoActive)
            Present(zone, currentInfoPanel);
        else
            Log.Warning(
                $"WARNING: No panel with the name {zone.panelName} has been found, make sure to configure a panel with that name"
            );
    }

    /// <summary>Forgets the zone with this point, and shows the first of those left.</summary>
    public void disablePanelInfo(Transform newObjectToFollow)
    {
        zones.RemoveAll(entry => entry.Zone == null || entry.Point == null || entry.Point == newObjectToFollow);
        if (zones is [var first, ..])
        {
            getNewPanelInfo(first.Zone);
            return;
        }

        showPanelInfoActive = false;
        if (useFadePanel)
            fadePanel(currentInfoPanel, fadingPanel: true);
        else
            enableOrDisablePanel(false);
    }

    public void calculatePanelPosition()
    {
        if (shown.Point == null)
            disablePanelInfo(null);
        else
            targetOnScreen = currentInfoPanel.panelRectTransform.PlaceOver(FollowedPoint, mainCamera);
    }

    public void enableOrDisablePanel(bool state) => currentInfoPanel?.panelGameObject.Show(state);

    /// <param name="fadingPanel">Fades out; false fades in.</param>
    public void fadePanel(infoPanel panel, bool fadingPanel)
    {
        if (panel is null)
            return;

        float speed = fadingPanel ? fadeOnPanelSpeed : fadeOffPanelSpeed;
        Restart(
            ref panel.fade,
            PanelFade.Run(panel.mainCanvasGroup, panel.panelGameObject, fadingPanel, speed, static () => Time.Delta)
        );
    }

    void Present(infoPanelOnScreenSystem zone, infoPanel panel)
    {
        panel.panelText.Value = zone.panelOnScreenText.WithKeyOf(zone.includedActionNameOnText, playerInput);
        if (zone.useFixedPanelPosition)
        {
            panel.panelRectTransform.Position = panel.fixedPanelPosition.Position;
            enableOrDisablePanel(true);
        }
        if (useFadePanel)
            fadePanel(panel, fadingPanel: false);
    }
}
