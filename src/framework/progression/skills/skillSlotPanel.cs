namespace Tavrin.Progression;

/// <summary>One slot of the skills menu: its button, its three state overlays, its level counter and selection mark.</summary>
public class skillSlotPanel : Component
{
    public skillSlotPanelInfo mainSkillSlotPanelInfo = new();
}

public class skillSlotPanelInfo
{
    public SceneObject skillSlot;
    public SceneObject slotActive;
    public SceneObject slotLocked;
    public SceneObject slotUnlocked;

    /// <summary>Levels bought out of levels.</summary>
    public Text slotSkillAmountText;
    public SceneObject slotPressedIcon;

    /// <summary>Where the confirmation panel goes when this slot offers a purchase.</summary>
    public Transform confirmUseSkillPointsPanelPosition;
}
