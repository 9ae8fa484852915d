/*
 * Answers that the attachment editor cannot be opened, and takes open, close and button requests
 * without acting on them.
 */
namespace Tavrin.Weapons;

public partial class weaponAttachmentSystem : Component
{
    public weaponAttachmentSystem secondaryWeaponAttachmentSystem;
    public bool adjustThirdPersonCameraActive = true;
    public bool usingDualWeapon;

    public bool canBeOpened() => false;

    public void openOrCloseWeaponAttachmentEditor(bool state) { }

    public void checkPressedAttachmentButton(Button pressedButton) { }
}
