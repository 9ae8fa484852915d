/*
 * Turns number keys, buttons, the mouse wheel and swipes into a change of weapon. Buttons and
 * wheel go through CycleOnInput, which checks the switch for that kind of input, and then
 * setNextOrPreviousWeapon, which checks the character and the selection before it steps. Swipes
 * build up over several calls of FollowSwipes in swipeStartPos and fingerPressingTouchPanel, which
 * are cleared together when a touch ends.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// Choosing a weapon by number key, button, wheel or swipe.
public partial class playerWeaponsManager
{
    public bool changeWeaponsWithNumberKeysActive = true;
    public bool changeWeaponsWithMouseWheelActive = true;
    public bool changeWeaponsWithKeysActive = true;

    /// <summary>In pixels, sideways.</summary>
    public float minSwipeDist;

    bool fingerPressingTouchPanel;
    Vec2? swipeStartPos;

    public void setChangeWeaponsWithNumberKeysActiveState(bool state) => changeWeaponsWithNumberKeysActive = state;

    public void setChangeWeaponsWithKeysActive(bool state) => changeWeaponsWithKeysActive = state;

    /// <summary>Bound to the panel on which swipes start.</summary>
    public void setTouchingMenuPanelState(bool state) => fingerPressingTouchPanel = state;

    public void inputNextOrPreviousWeaponByButton(bool setNextWeapon) =>
        CycleOnInput(changeWeaponsWithKeysActive, setNextWeapon);

    public void inputNextOrPreviousWeapnByMouse(bool setNextWeapon) =>
        CycleOnInput(changeWeaponsWithMouseWheelActive, setNextWeapon);

    void CycleOnInput(bool enabled, bool next)
    {
        if (enabled && generalWeaponsInputActive && !isActionActiveOtherThanReload())
            setNextOrPreviousWeapon(next);
    }

    public void setNextOrPreviousWeapon(bool setNextWeapon)
    {
        if (IsAble && !playerCurrentlyBusy && CurrentIsSelected && MayChangeWeapon)
            Cycle(setNextWeapon ? 1 : -1, dropping: false, needsTwo: true);
    }

    bool ReadNumberKeys()
    {
        if (!changeWeaponsWithNumberKeysActive || playerInput.isUsingTouchControls())
            return false;
        int key = playerInput.checkNumberInput(weaponsSlotsAmount);
        // A negative key stops the check here. Weapons that share a key are offered in turn until
        // one is accepted.
        return key >= 0 && canUseInput() && MayChangeWeapon && OwnedWithKey(key).Any(Offer);
    }

    void FollowSwipes()
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            var touch = Touches.At(i);
            // Only the first position after the panel is pressed is kept, so the distance is
            // measured from the start of the swipe and not from the last call.
            if (fingerPressingTouchPanel)
                swipeStartPos ??= touch.Position;
            if (touch.Phase != TouchPhase.Ended)
                continue;

            // Without a recorded start the subtraction gives null and nothing happens. With
            // minSwipeDist 50, a move from X 300 to X 200 gives -100 and steps forward by 1; a
            // move of exactly 50 is ignored.
            if (
                touch.Position.X - swipeStartPos?.X is { } swipe
                && MathF.Abs(swipe) > minSwipeDist
                && !weaponsAreMoving()
            )
            {
                if (usingDualWeapon)
                    keepDualWeaponAndDrawSingle(swipe >= 0);
                else
                    Cycle(swipe >= 0 ? -1 : 1, dropping: false, needsTwo: true);
            }
            (swipeStartPos, fingerPressingTouchPanel) = (null, false);
        }
    }
}
