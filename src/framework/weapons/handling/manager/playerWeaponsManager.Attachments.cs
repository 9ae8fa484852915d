/*
 * Hands attachments to weapons, shows their panel on the HUD and opens or closes the attachment
 * editor. inputEditWeaponAttachments checks whether the moment allows it, editWeaponAttachments
 * flips editingWeaponAttachments and passes the new state to the editor of one weapon or of both,
 * and openOrCloseWeaponAttachmentEditor applies that state to the character and the pointer.
 * cancelWeaponAttachmentEditor ends the editing without going through the weapons' editors.
 * SetEditing is where the flag changes, so that the pause menu hears of each change.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// Picking up attachments, their panel on the HUD, and the character's side of the editor in which they are fitted.
public partial class playerWeaponsManager
{
    /// <summary>What the pause menu knows the attachment editor by among the windows opened during play.</summary>
    public const string EditorMenuName = "Player Weapons Manager";

    public bool openWeaponAttachmentsMenuEnabled = true;
    public bool setFirstPersonForAttachmentEditor;

    /// <summary>An attachment for a weapon that the character lacks goes to the one in hand.</summary>
    public bool useUniversalAttachments;
    public bool useForwardDirectionOnLaserAttachments;
    public simpleSniperSightSystem mainSimpleSniperSightSystem;

    public SceneObject attachmentPanel;
    public SceneObject rightAttachmentPanel;
    public SceneObject leftAttachmentPanel;
    public Text attachmentAmmoText;
    public RawImage currentAttachmentIcon;

    public bool editingWeaponAttachments;

    public bool isEditinWeaponAttachments() => editingWeaponAttachments;

    public bool isUseForwardDirectionOnLaserAttachmentsActive() => useForwardDirectionOnLaserAttachments;

    /// <summary>
    /// When the named weapon is found its answer is final, even if it refuses. Only when it is not
    /// found may the weapons in hand be asked, and Any stops at the first that accepts, so a pair
    /// takes the attachment once.
    /// </summary>
    public bool pickupAttachment(string weaponName, string attachmentName) =>
        getIKWeaponSystem(weaponName) is { } named
            ? named.pickupAttachment(attachmentName)
            : useUniversalAttachments && InHand.Any(weapon => weapon.pickupAttachment(attachmentName));

    public void enableAllAttachmentsInCurrentWeapon()
    {
        foreach (var weapon in InHand)
            weapon.enableAllAttachments();
    }

    public void checkSniperSightUsedOnWeapon(bool state)
    {
        if (mainSimpleSniperSightSystem != null)
            mainSimpleSniperSightSystem.enableOrDisableSniperSight(state);
    }

    public void setAttachmentPanelState(bool state) => attachmentPanel.Show(state);

    public void setRightWeaponAttachmentPanelState(bool state) => rightAttachmentPanel.Show(state);

    public void setLeftWeaponAttachmentPanelState(bool state) => leftAttachmentPanel.Show(state);

    public void setAttachmentIcon(Texture icon)
    {
        if (currentAttachmentIcon != null)
            currentAttachmentIcon.Texture = icon;
    }

    public void setAttachmentPanelAmmoText(string text)
    {
        if (attachmentAmmoText != null)
            attachmentAmmoText.Value = text;
    }

    public void inputEditWeaponAttachments()
    {
        // canMove is waived while editing, so that the same input can close the editor when the
        // character may not move. The other conditions hold for closing as well as opening.
        if (
            generalWeaponsInputActive
            && openWeaponAttachmentsMenuEnabled
            && (canMove || editingWeaponAttachments)
            && weaponsModeActive
            && anyWeaponAvailable
            && HasSelection
            && !checkIfWeaponStateIsBusy()
            && !isAimingWeapons()
            && !weaponsAreMoving()
        )
            editWeaponAttachments();
    }

    /// <summary>Opens or closes the editor of the weapon in hand, or of both.</summary>
    public void editWeaponAttachments()
    {
        if (playerManager.usingDevice || playerManager.gamePaused || Leading == null)
            return;
        // These two obstacles only stop the editor from opening. One that is already open can
        // still be closed with a menu active or a device in reach.
        if (
            !editingWeaponAttachments
            && (playerManager.playerMenuActive || (usingDevicesManager != null && usingDevicesManager.hasDeviceToUse()))
        )
            return;

        // Either weapon may lack an editor that can be opened; the other is then edited alone.
        // Only when both lack one does nothing happen.
        var first = EditableOf(Leading);
        var second = usingDualWeapon ? EditableOf(currentLeftIkWeapon) : null;
        if (first == null && second == null)
            return;

        // The flag is flipped before the editors are called, because ToggleEditor passes them its
        // new value.
        SetEditing(!editingWeaponAttachments);
        // The first editor is given the left weapon's attachments even when those cannot be opened
        // by themselves, so this may also set null.
        if (first != null && usingDualWeapon)
            first.secondaryWeaponAttachmentSystem = currentLeftIkWeapon.mainWeaponAttachmentSystem;
        // Only the leading weapon's editor may adjust the third-person camera, so two open editors
        // do not both move it.
        ToggleEditor(first, movesCamera: true);
        ToggleEditor(second, movesCamera: false);
    }

    /// <summary>
    /// Null stands both for a weapon without attachments and for one whose editor cannot be opened
    /// now, so callers need a single test.
    /// </summary>
    static weaponAttachmentSystem EditableOf(IKWeaponSystem weapon) =>
        weapon.mainWeaponAttachmentSystem != null && weapon.mainWeaponAttachmentSystem.canBeOpened()
            ? weapon.mainWeaponAttachmentSystem
            : null;

    /// <summary>
    /// The assignment inside the call gives the field and the pause menu the same value.
    /// </summary>
    void SetEditing(bool state) =>
        pauseManager.setIngameMenuOpenedState(EditorMenuName, editingWeaponAttachments = state, true);

    void ToggleEditor(weaponAttachmentSystem attachments, bool movesCamera)
    {
        if (attachments == null)
            return;
        attachments.adjustThirdPersonCameraActive = movesCamera;
        attachments.usingDualWeapon = usingDualWeapon;
        attachments.openOrCloseWeaponAttachmentEditor(editingWeaponAttachments);
    }

    /// <summary>Called by the attachments as their editor opens and closes: holds the character still and frees the pointer.</summary>
    public void openOrCloseWeaponAttachmentEditor(bool state, bool disableHUDWhenEditingAttachments)
    {
        if (headTrackManager != null)
            headTrackManager.useSmoothHeadTrackDisable = state;
        playerManager.headTrackCanBeUsed = !state;
        // A dead character's script state is left as it is, so closing the editor does not switch
        // it back on. The head tracking and the pointer are still set.
        if (!playerIsDead && !playerManager.isDead)
            playerManager.changeScriptState(!state);
        FreePointer(state, disableHUDWhenEditingAttachments);
    }

    public void cancelWeaponAttachmentEditor(bool disableHUDWhenEditingAttachments)
    {
        // Without this test, cancelling when no editor is open would still change the camera
        // state, the character and the pointer.
        if (!editingWeaponAttachments)
            return;
        SetEditing(false);
        pauseManager.changeCameraState(true);
        openOrCloseWeaponAttachmentEditor(false, disableHUDWhenEditingAttachments);
    }

    public void checkPressedAttachmentButton(Button pressedButton)
    {
        foreach (var weapon in InHand)
            if (weapon.mainWeaponAttachmentSystem != null)
                weapon.mainWeaponAttachmentSystem.checkPressedAttachmentButton(pressedButton);
    }
}
