/*
 * Builds one weapon's attachment menu by copying shared templates, then keeps its marks and screen
 * positions current. The first call of instantiateAttachmentIcons makes the copies and stores each
 * panel's manager in its place; later calls only refresh what those managers show.
 * activateAttachmentUIPanels lays the panels out through the same managers, so it needs the menu
 * to exist. The templates come from assignWeaponAttachmentUI, and the main camera and canvas size
 * from OnStart, so both must have run first.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The editor's panels: one by each place, with a button for each option, placed on the screen where the camera sees
// the place and pointing a line at it.
public partial class weaponAttachmentSystem
{
    /// <summary>Creates this weapon's panels the first time, and brings them up to date after that.</summary>
    public void instantiateAttachmentIcons()
    {
        if (attachmentIconGameObjectList.Count == 0)
            CreatePanels();
        else
            RefreshPanels();
    }

    void CreatePanels()
    {
        // The copy goes under the template's own parent, so it shares the template's canvas while
        // the template itself stays unfilled for other weapons.
        currentWeaponAttachmentsMenu = weaponAttachmentsMenu.Copy(weaponAttachmentsMenu.Transform.Parent);
        Place(currentWeaponAttachmentsMenu);
        currentWeaponAttachmentsMenu.Name = $"Weapon Attachments Menu ({weaponSystem.getWeaponSystemName()})";

        for (int i = 0; i < attachmentInfoList.Count; i++)
        {
            var place = attachmentInfoList[i];
            var panel = attachmentInfoGameObject.Copy(currentWeaponAttachmentsMenu.Transform);
            Place(panel);
            panel.Name = $"Attachment Info ({place.Name})";
            // The place keeps its panel's manager because RefreshPanels and
            // activateAttachmentUIPanels reach the panel only through it, and skip a place where
            // it is null.
            var icon = place.attachmentIconManager = panel.Require<attachmentIconInfo>().attachmentIconManager;
            icon.attachmentNameText.Value = place.Name;
            // Places are numbered from 1 on screen: the one at index 0 shows "1".
            icon.attachmentNumberText.Value = (i + 1).ToString();
            attachmentIconGameObjectList.Add(panel);
            // One column more than there are options leaves room for the no-attachment button:
            // three options give four columns.
            if (icon.attachmentContent.Get<GridLayout>() is { } grid)
                grid.Columns = place.attachmentPlaceInfoList.Count + 1;

            foreach (var option in place.attachmentPlaceInfoList)
            {
                var button = attachmentSlotGameObject.Copy(icon.attachmentContent);
                Place(button);
                button.Name = $"Attachment Slot ({option.Name})";
                // Kept in the option so that RefreshPanels can move the selected mark without
                // making the buttons again.
                var slot = option.attachmentSlotManager = button.Require<attachmentSlotInfo>().attachmentSlotManager;
                slot.attachmentNameText.Value = option.Name.ToUpperInvariant();
                slot.attachmentSelectedIcon.Show(option.attachmentActive);
                // A disabled option still gets its button, only hidden. This has to follow Place,
                // which switches the copy on.
                button.Active = option.attachmentEnabled;
            }

            bool anyChosen = place.attachmentPlaceInfoList.Exists(static o => o.attachmentActive);
            icon.notAttachmentButton.attachmentSelectedIcon.Show(!anyChosen);
            if (place.noAttachmentText != "")
                icon.notAttachmentButton.attachmentNameText.Value = place.noAttachmentText;
            // A place that is off, or has no enabled option, hides its panel. The panel is in the
            // list all the same, so list positions keep matching attachmentInfoList.
            if (!place.attachmentPlaceEnabled || !place.attachmentPlaceInfoList.Exists(static o => o.attachmentEnabled))
                panel.Active = false;
        }
        currentWeaponAttachmentsMenu.Active = false;
        currentAmountAttachments = attachmentInfoList.Count;
    }

    /// <summary>
    /// Switches a copy on and puts it at its parent's origin at full size. Local rotation is not
    /// touched.
    /// </summary>
    static void Place(SceneObject copy)
    {
        copy.Active = true;
        copy.Transform.LocalPosition = Vec3.Zero;
        copy.Transform.LocalScale = Vec3.One;
    }

    /// <summary>
    /// Creates and destroys nothing. A place that is off or has no panel is skipped, so its panel
    /// stays as it was.
    /// </summary>
    void RefreshPanels()
    {
        foreach (var place in attachmentInfoList)
        {
            if (!place.attachmentPlaceEnabled || place.attachmentIconManager is not { } icon)
                continue;
            if (place.noAttachmentText != "")
                icon.notAttachmentButton.attachmentNameText.Value = place.noAttachmentText;
            icon.iconRectTransform.Show(true);
            bool anyChosen = false;
            foreach (var option in place.attachmentPlaceInfoList)
            {
                // This only shows a button and never hides one, so an option that is no longer
                // chosen can still be picked again.
                if (option.attachmentActive && option.attachmentSlotManager != null)
                    option.attachmentSlotManager.slotButton.Show(true);
                if (option.attachmentSlotManager != null)
                    option.attachmentSlotManager.attachmentSelectedIcon.Show(option.attachmentActive);
                anyChosen |= option.attachmentActive;
            }
            icon.notAttachmentButton.attachmentSelectedIcon.Show(!anyChosen);
            // Only raises the flag, so a place without a choice does not undo what another place
            // has set. canBeOpened reads it.
            attachmentsActiveInWeapon |= anyChosen;
        }
    }

    /// <summary>Shows the menu and puts each place's panel by the place, as the camera sees it.</summary>
    public void activateAttachmentUIPanels()
    {
        currentWeaponAttachmentsMenu.Show(editingAttachments);
        // Chosen before the loop because ToScreen projects every point through currentCamera.
        currentCamera = OpenedInFirstPerson && weaponsCamera != null ? weaponsCamera : mainCamera;
        foreach (var place in attachmentInfoList)
        {
            if (!place.attachmentPlaceEnabled || place.attachmentIconManager is not { } icon)
                continue;
            icon.iconRectTransform.Transform.LocalScale = usingDualWeapon ? Vec3.One * dualWeaponOffsetScale : Vec3.One;
            if (useOffsetPanels)
            {
                icon.attachmentPointTransform.Show(true);
                ToScreen(
                    icon.iconRectTransform,
                    usingDualWeapon
                        ? place.dualWeaponOffsetAttachmentPlaceTransform
                        : place.offsetAttachmentPlaceTransform
                );
                ToScreen(icon.attachmentPointTransform, place.offsetAttachmentPointTransform);
                // Panel and marker must both be on their new positions by now, as the line is
                // measured between them.
                PointLine(icon);
            }
            else
            {
                // Here the panel sits on the place itself, so there is nothing to point at.
                icon.attachmentPointTransform.Show(false);
                icon.attachmentLineTransform.Show(false);
                ToScreen(icon.iconRectTransform, place.attachmentPlaceTransform);
            }
        }
    }

    void ToScreen(RectTransform element, Transform point)
    {
        if (usingScreenSpaceCamera)
        {
            // The viewport runs from 0 to 1, so scaling by the canvas and taking off half gives an
            // offset from its centre. On a canvas 1920 wide, x = 0.75 gives 1440 - 960 = 480.
            var viewport = currentCamera.WorldToViewport(point.Position);
            element.AnchoredPosition = viewport.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
        }
        else
            element.Position = currentCamera.WorldToScreen(point.Position) with { Z = 0 };
    }

    /// <summary>Turns the pointer line from its panel toward the place's marker, and stretches it to reach.</summary>
    void PointLine(attachmentIcon icon)
    {
        var line = icon.attachmentLineTransform;
        line.Show(true);
        // The angle below is measured from the unturned line; a turn left from the last call would
        // otherwise be counted in.
        line.Transform.LocalRotation = Quat.Identity;
        var toward = icon.attachmentPointTransform.Position - line.Position;
        // Measured from the line's downward direction, which is the end that gets turned to the
        // marker.
        float angle = Vec3.SignedAngle(-line.Transform.Up, toward, Vec3.Forward);
        line.Transform.LocalRotation = Quat.AngleAxis(angle, Vec3.Forward);
        float distance = Vec2.Distance(line.AnchoredPosition, icon.attachmentPointTransform.AnchoredPosition);
        // With the default multiplier of 0.1, a marker 200 units away gives a scale of 20 along
        // the line.
        line.Transform.LocalScale = new(1, distance * UILinesScaleMultiplier, 1);
    }
}
