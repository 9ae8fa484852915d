namespace Tavrin.Engine;

/// <summary>The running application's interface: what is selected, and what is under the pointer.</summary>
public static class Ui
{
    internal static UiSystem State => Application.Shared<UiSystem>();

    /// <summary>The object whose control the keyboard and gamepad work, if any.</summary>
    public static SceneObject? Selected
    {
        get => State.Navigator.Selected;
        set => State.Navigator.Selected = value;
    }

    /// <summary>Off while the arrows, stick and confirm button are wanted for something else, such as steering a cursor.</summary>
    public static bool NavigationEnabled
    {
        get => State.Navigator.Enabled;
        set => State.Navigator.Enabled = value;
    }

    /// <summary>
    /// Whether this frame's cancel press, Escape or the gamepad's east button, closes an open list: the game's own
    /// use of that press, such as leaving the page, waits for the next.
    /// </summary>
    public static bool CancelTaken => State.CancelTaken;

    /// <summary>Whether this frame's cancel press, Escape or the gamepad's east button, is free for the page's way back.</summary>
    public static bool CancelPressed => Navigator.CancelPressed && !State.CancelTaken;

    /// <summary>
    /// Whether this frame's confirm press, Enter or the gamepad's south button, worked the selected control, as the pause
    /// menu's Resume: the game's own use of that key, such as an action bound to it, waits for the next press.
    /// </summary>
    public static bool ConfirmTaken => State.ConfirmTaken;

    /// <summary>The enabled canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> Canvases => State.Canvases;

    /// <summary>Fills the list with every element and pointable collider under a screen point, front first.</summary>
    public static void Raycast(Vec2 screenPoint, List<PointerHit> hits) => State.Picker.Pick(screenPoint, hits);

    /// <summary>The frontmost element or pointable collider under a screen point.</summary>
    public static SceneObject? ObjectAt(Vec2 screenPoint) => State.Picker.Front(screenPoint)?.Target;

    /// <summary>Lays out an element and everything below it now, rather than before the frame is drawn.</summary>
    public static void RebuildLayout(Component element) => Arranger.Arrange(element.Transform);
}
