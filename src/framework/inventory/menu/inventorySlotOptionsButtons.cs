/*
 * Shows or hides eight option buttons and sizes the panel to the number shown. setButtonsState
 * restarts the count, passes each flag through show, which does the counting, and then computes
 * both heights, so a new button's show call must come before the sizing.
 */
namespace Tavrin.Inventory;

/// <summary>The small panel beside a pressed slot, with a button for each thing its object allows; it fits its height to them.</summary>
public class inventorySlotOptionsButtons : Component
{
    public int buttonHeight;
    public int extraHeight;
    public int panelBackgroundOffset;
    public SceneObject useButton;
    public SceneObject equipButton;
    public SceneObject unEquipButton;
    public SceneObject dropButton;
    public SceneObject combineButton;
    public SceneObject examineButton;
    public SceneObject holdButton;
    public SceneObject discardButton;
    public RectTransform optionsPanel;
    public RectTransform panelBackground;
    public int numberOfOptionsEnabled;

    public void setButtonsState(
        bool use,
        bool equip,
        bool unEquip,
        bool drop,
        bool combine,
        bool examine,
        bool hold,
        bool discard
    )
    {
        numberOfOptionsEnabled = 0;
        show(useButton, use);
        show(equipButton, equip);
        show(unEquipButton, unEquip);
        show(dropButton, drop);
        show(combineButton, combine);
        show(examineButton, examine);
        show(holdButton, hold);
        show(discardButton, discard);
        // With extraHeight 10, buttonHeight 40 and three options on, the height is 10 + 3 * 40 =
        // 130. The width is kept.
        if (optionsPanel != null)
            optionsPanel.SizeDelta = new(optionsPanel.SizeDelta.X, extraHeight + numberOfOptionsEnabled * buttonHeight);
        if (panelBackground != null)
            panelBackground.SizeDelta = new(
                panelBackground.SizeDelta.X,
                panelBackgroundOffset + buttonHeight * numberOfOptionsEnabled
            );
    }

    void show(SceneObject button, bool state)
    {
        // Counted before the null check, so an allowed option with no button object still adds its
        // height.
        if (state)
            numberOfOptionsEnabled++;
        if (button != null)
            button.Active = state;
    }
}
