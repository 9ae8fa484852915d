using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The page on which the touch buttons are dragged to new places.</summary>
public static class TouchLayoutScreen
{
    public static void Add(CharacterRig rig)
    {
        var hub = rig.Hub;
        var editor = hub.editControlPositionManager = rig.Managers.Add(
            new editControlPosition
            {
                loadButtonsPositionEnabled = true,
                initializeTouchButtonsPositionEnabled = true,
                earlierLayouts = TouchControlsBuilder.EarlierLayouts(),
            }
        );
        editor.Adopt(rig.Input.touchPanel.GetAllInChildren<touchButtonListener>(includeInactive: true));

        var page = rig.Menus.AddPage("Touch Layout Menu");
        rig.Menus.OfferOnly(rig.Menus.AddEntry("Touch layout", Icons.Hand, page), withTouch: true);
        page.menuGameObject.Require<Image>().ReceivesPointer = false;
        page.eventOnOpen.Add(editor, static e => e.activateEdit());

        // The blur would hide the buttons.
        page.eventOnOpen.Add(hub, static h => h.changeBlurUIPanelValue(false, h.pauseMenuParent, true));
        page.eventOnClose.Add(hub, static h => h.resetPauseMenuBlurPanel());

        // Above the buttons' grid and left of those in the top right corner, over the compass, which a player moving
        // buttons has no need of.
        var card = page.menuGameObject.Card("Layout Card", 520).At(Anchor.Top, 0, -16);
        editor.keptClearOf.Add(RectTransform.Of(card.Object));
        card.Label("Drag the buttons to where you want them").Aligned(Anchor.Center);
        var buttons = card.Row("Buttons");
        rig.Menus.AddBack(buttons, "Cancel");
        buttons.Button("Reset", Icons.Restart, 150).OnClick(editor, static e => e.changeToDefault());
        buttons
            .Button("Save", Icons.Check, 150)
            .Primary()
            .OnClick(editor, static e => e.activateEdit())
            .OnClick(hub, static h => h.pauseGame());
    }
}
