using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>The templates of the attachment editor: a panel for each place, a button for each option.</summary>
static class AttachmentsBuilder
{
    const float ButtonWidth = 112;
    const float ButtonHeight = 34;
    const float PanelHeight = 84;

    /// <summary>How far below its panel's top the row of buttons stands, from the top of a button.</summary>
    const float ButtonsBelow = PanelHeight - ButtonHeight - 8;

    const float DescriptionHeight = 60;

    public static void AddAttachmentEditor(this CharacterRig rig, playerWeaponsManager weapons)
    {
        var layer = rig.Hud.Group("Attachment Editor");
        var menu = layer.Group("Weapon Attachments Menu").Hidden();
        var panel = Panel(menu, weapons);
        var slot = Slot(menu, weapons);

        var hover = layer.Plate("Attachment Description", Theme.Panel, 10).Sized(240, DescriptionHeight).Hidden();
        var hoverText = hover.Label("", Theme.CaptionSize).Stretched(new(10, 6));

        rig.Directory.mainWeaponsAttachmentUIManager = rig.Body.Add(
            new weaponsAttachmentUIManager
            {
                attachmentInfoGameObject = panel,
                attachmentSlotGameObject = slot,
                weaponAttachmentsMenu = menu.Object,
                attachmentHoverInfoPanelGameObject = hover.Transform,
                attachmentHoverInfoText = hoverText,
                weaponsCamera = weapons.weaponsCamera,
            }
        );
        weapons.setFirstPersonForAttachmentEditor = false;

        // Open, the editor counts as a window: a click on its buttons leaves the pointer free rather than taking it
        // back to the view, and what shuts the windows, as the pause menu, shuts it too.
        var window = new menuPause.ingameMenuInfo { Name = playerWeaponsManager.EditorMenuName };
        window.closeMenuEvent.Add(weapons, static w => CloseEditor(w));
        rig.Hub.ingameMenuInfoList.Add(window);
    }

    static void CloseEditor(playerWeaponsManager weapons)
    {
        if (weapons.editingWeaponAttachments)
            weapons.editWeaponAttachments();
    }

    /// <summary>A place's panel: its number and name over a row of buttons, the first of which is "none".</summary>
    static SceneObject Panel(RectTransform menu, playerWeaponsManager weapons)
    {
        var panel = menu.Plate("Attachment Place", Theme.Glass, 12)
            .Sized(4 * (ButtonWidth + 6) + 14, PanelHeight)
            .Hidden();
        var number = panel.Label("", Theme.CaptionSize, bold: true).Tinted(Theme.Accent).At(Anchor.TopLeft, 12, -8);
        var name = panel.Label("", Theme.CaptionSize, bold: true).At(Anchor.TopLeft, 30, -8);
        var grid = panel.Grid("Options", 4, ButtonWidth, ButtonHeight, 6).At(Anchor.BottomLeft, 8, 8);
        var none = OptionButton(grid, weapons, "NONE");

        var marker = menu.Disc("Attachment Point", Theme.Accent, 10).Hidden();
        var line = panel.Plate("Attachment Line", Theme.Accent, 1).Sized(2, 10).At(Anchor.Bottom);
        panel.Object.Add(
            new attachmentIconInfo
            {
                attachmentIconManager = new()
                {
                    iconRectTransform = RectTransform.Of(panel),
                    attachmentNumberText = number,
                    attachmentNameText = name,
                    attachmentContent = grid.Transform,
                    notAttachmentButton = none,
                    attachmentPointTransform = RectTransform.Of(marker),
                    attachmentLineTransform = RectTransform.Of(line),
                },
            }
        );
        return panel.Object;
    }

    static SceneObject Slot(RectTransform menu, playerWeaponsManager weapons)
    {
        var slot = OptionButton(menu, weapons, "");
        var button = slot.slotButton.Object;
        button.Active = false;
        button.Add(new attachmentSlotInfo { attachmentSlotManager = slot });
        return button;
    }

    /// <summary>A button that tells the weapons which button it is when it is pressed.</summary>
    static attachmentSlot OptionButton(SceneItem parent, playerWeaponsManager weapons, string text)
    {
        var button = parent.Tile("Attachment Option", ButtonWidth, ButtonHeight);
        var chosen = button.Plate("Chosen", Theme.Accent, 4).Sized(ButtonWidth - 16, 3).At(Anchor.Bottom, 0, 4);
        var label = button.Label(text, Theme.CaptionSize, bold: true).At(Anchor.Center, 0, 2);
        // The card that tells of the option stands over the option's panel, clear of its number and name.
        var place = button.Node("Description Place", 0, 0).At(Anchor.Top, 0, ButtonsBelow + DescriptionHeight / 2 + 6);
        button.OnClick(weapons, button, static (w, b) => w.checkPressedAttachmentButton(b));
        return new()
        {
            slotButton = button,
            attachmentNameText = label,
            attachmentSelectedIcon = chosen.Object,
            attachmentHoverInfoPanelPosition = place.Transform,
        };
    }
}
