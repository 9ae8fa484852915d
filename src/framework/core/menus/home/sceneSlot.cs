namespace Tavrin.Core;

/// <summary>One scene's card in the list of <see cref="sceneLoadSystem"/>.</summary>
public class sceneSlot : Component
{
    public sceneSlotInfo sceneSlotInfo = new();
}

public class sceneSlotInfo
{
    public Text sceneNameText;
    public Text sceneDescriptionText;
    public RawImage sceneImage;
    public Button sceneButton;
}
