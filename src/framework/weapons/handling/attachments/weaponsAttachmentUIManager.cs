namespace Tavrin.Weapons;

/// <summary>The editor's shared templates, which each weapon's attachments copy when they are linked.</summary>
public class weaponsAttachmentUIManager : Component
{
    public SceneObject attachmentInfoGameObject;
    public SceneObject attachmentSlotGameObject;
    public SceneObject weaponAttachmentsMenu;
    public Transform attachmentHoverInfoPanelGameObject;
    public Text attachmentHoverInfoText;
    public Camera weaponsCamera;
}
