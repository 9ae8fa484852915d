/*
 * Decides who holds the mouse cursor and the camera as menus open and close over each other.
 * showOrHideCursor and changeCameraState take the requests, and cursorState keeps the present and
 * the previous value of each, so closing an upper screen uses up one remembered step and only the
 * next close returns control to play. The setters overwrite that memory directly, and
 * changeCursorState does so without touching the camera. CaptureCursorOnClick takes the cursor
 * back for the game when the player clicks outside menus.
 */
namespace Tavrin.Core;

// The cursor and the camera. Each remembers one step back, so that a screen over another gives back what it found.
public partial class menuPause
{
    const float timeToResetCursorAfterDisable = 0.1f;

    public class cursorStateInfo
    {
        public bool currentVisible;
        public bool previousVisible;
        public bool currentCameraEnabled;
        public bool previousCameraEnabled;
    }

    public mouseCursorController mouseCursorControllerManager;
    public cursorStateInfo cursorState = new();

    /// <summary>The player is at a device, console or tutorial.</summary>
    public bool usingDevice;
    public bool usingPointAndClick;

    /// <summary>A click in the game view leaves the cursor free.</summary>
    public bool ignoreHideCursorOnClickActive;

    bool checkLockCursorBetweenMenus;
    Routine delayedLock;

    public static void setCursorVisibleState(bool state) => Cursor.Visible = state;

    public static void setCursorLockState(bool state) => Cursor.Locked = state;

    public static bool isCursorVisible() => Cursor.Visible;

    public void showOrHideCursor(bool value)
    {
        // Two screens deep, the first hide only spends the remembered step. Opening A gives
        // current true, previous false; opening B over it gives true, true; closing B clears
        // previous and returns with the cursor still free; closing A gets past here and hides it.
        // With touch controls a cursor once shown stays shown, whatever is asked.
        if (cursorState.currentVisible && (cursorState.previousVisible || useTouchControls))
        {
            cursorState.previousVisible = false;
            return;
        }

        // Locking moves the cursor to the middle, so after a player menu it waits to see whether the next one opens.
        Stop(delayedLock);
        if (!value && checkLockCursorBetweenMenus)
            delayedLock = After(Wait.RealSeconds(timeToResetCursorAfterDisable), LockIfHidden);
        else
            Cursor.Locked = !value;
        checkLockCursorBetweenMenus = false;
        cursorState.previousVisible = Cursor.Visible;
        cursorState.currentVisible = Cursor.Visible = value;

        // Looks at the cursor again when the wait is over, and leaves the lock alone if something
        // has shown the cursor in the meantime.
        static void LockIfHidden() => Cursor.Locked |= !Cursor.Visible;
    }

    /// <summary>Holds or releases the camera. One that something else had switched off stays off.</summary>
    public void changeCameraState(bool state)
    {
        if (!TakeCameraTurn())
            return;

        // The flag is read before and after the call, so the memory holds what the camera really
        // did and not what was asked of it.
        cursorState.previousCameraEnabled = playerCameraManager.cameraCanBeUsed;
        playerCameraManager.pauseOrPlayCamera(state);
        cursorState.currentCameraEnabled = playerCameraManager.cameraCanBeUsed;
    }

    public void changeCursorState(bool state)
    {
        // Only the memory changes: with state true it reads as if the camera had been on and is
        // now held, so the next request gets its turn.
        if (TakeCameraTurn())
            (cursorState.previousCameraEnabled, cursorState.currentCameraEnabled) = (state, !state);
    }

    /// <summary>True while <em>no</em> device screen or in-game menu covers the game.</summary>
    public bool inGameWindowOpened() =>
        !(usingDevice && (!playerControllerManager.driving || playerMenuActive))
        && !usingPointAndClick
        && !ingameMenuInfoList.Exists(static menu => menu.menuOpened);

    public void setCurrentCursorState(bool value) => cursorState.currentVisible = value;

    public void setPreviousCursorState(bool value) => cursorState.previousVisible = value;

    public void setCurrentCameraState(bool value) => cursorState.currentCameraEnabled = value;

    public void setPreviousCameraState(bool value) => cursorState.previousCameraEnabled = value;

    public void usingDeviceState(bool state) => usingDevice = state;

    public void usingPointAndClickState(bool state) => usingPointAndClick = state;

    public void setIgnoreHideCursorOnClickActiveState(bool state) => ignoreHideCursorOnClickActive = state;

    public bool isUsingGamepad() => input.usingGamepad;

    public void showOrHideMouseCursorController(playerInputManager newInput, bool state, bool pausingGame) =>
        mouseCursorControllerManager.showOrHideMouseController(newInput, state, playerInput.playerID, pausingGame);

    public void showOrHideMouseCursorController(bool state) =>
        mouseCursorControllerManager.showOrHideMouseController(state, pausingGame: false);

    public void setMouseCursorControllerSpeedOnGameValue(float newValue) =>
        mouseCursorControllerManager.setMouseCursorControllerSpeedOnGameValue(newValue);

    public void setOriginalMouseCursorControllerSpeedOnGameValue() =>
        mouseCursorControllerManager.setOriginalMouseCursorControllerSpeedOnGameValue();

    void ShowGamepadCursor(bool state, bool pausingGame)
    {
        // With a gamepad in use, this player's input goes along, so that the cursor controller
        // knows whose pad is to move it.
        if (isUsingGamepad())
            showOrHideMouseCursorController(playerInput, state, pausingGame);
        else
            mouseCursorControllerManager.showOrHideMouseController(state, pausingGame);
    }

    /// <summary>Whether this request may change the camera. If not, the next one may.</summary>
    bool TakeCameraTurn()
    {
        if (playerCameraManager == null)
            return false;

        // With both flags false, two holds lie on the camera, and this request only undoes the
        // upper one. Holding twice leaves previous and current false; the first release sets
        // previous to true and is refused, and the second is let through. Without a camera manager
        // the flags don't change.
        bool ours = cursorState.currentCameraEnabled || cursorState.previousCameraEnabled;
        cursorState.previousCameraEnabled |= !ours;
        return ours;
    }

    void CaptureCursorOnClick()
    {
        // Goes on only for a left or right press while the cursor is visible or unlocked; one
        // already captured needs nothing.
        if (!Input.WentDown(Key.Mouse0) && !Input.WentDown(Key.Mouse1) || Cursor.Locked && !Cursor.Visible)
            return;
        if (gamePaused || mouseButtonPressPaused || useTouchControls || ignoreHideCursorOnClickActive)
            return;
        if (dead || mainGameManager.anyCharacterDead() || !inGameWindowOpened())
            return;

        // When a gamepad is in use, the click counts only if the cursor controller is on this
        // player's pad, so one player can't capture the cursor for another.
        if (!isUsingGamepad() || mouseCursorControllerManager.joystickNumber == playerInput.playerID)
            showOrHideCursor(false);
    }

    /// <summary>
    /// Sets the cursor directly and leaves cursorState as it was, so the remembered step isn't used
    /// up.
    /// </summary>
    static void SetCursorFree(bool free) => (Cursor.Locked, Cursor.Visible) = (!free, free);
}
