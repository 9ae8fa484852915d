namespace Tavrin.Maps;

/// <summary>One button of the travel menu, for one station of the list.</summary>
public class travelStationPanel : Component
{
    public class travelStationPanelInfo
    {
        public SceneObject panelGameObject;
        public SceneObject pressedPanelIcon;
        public Text panelText;
        public int travelStationInfoIndex;
    }

    public travelStationPanelInfo mainTravelStationPanelInfo = new();
}
