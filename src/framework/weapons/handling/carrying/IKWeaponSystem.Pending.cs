namespace Tavrin.Weapons;

// Attachments and the creation tools.
public partial class IKWeaponSystem
{
    public bool pickupAttachment(string attachmentName) => false;

    public bool checkAttachmentsHUD() => false;

    public void enableAllAttachments() { }

    public void setWeaponAttachmentSystem(weaponAttachmentSystem attachments) { }

    public void checkWeaponBuilder() { }
}
