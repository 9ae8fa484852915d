namespace Tavrin.Core;

/// <summary>A panel that lists what the player can do in some situation, in a keyboard and a gamepad variant.</summary>
public class screenActionInfo
{
    public string screenActionName = "";
    public SceneObject screenActionsGameObject;

    /// <summary>The panel of ordinary play, which gives way to any other and returns afterwards.</summary>
    public bool isMainGameScreenActionPanel;
    public bool mainGameScreenActionPanelActive;

    /// <summary>The keyboard variant.</summary>
    public SceneObject mainScreenActionGameObject;
    public SceneObject screenActionsGamepadGameObject;
    public bool hasSecondaryActionPanel;
    public SceneObject secondaryActionPanelGameObject;
    public SceneObject secondaryActionPanelGamepadGameObject;

    internal bool IsShown => screenActionsGameObject != null && screenActionsGameObject.Active;

    internal void Show(bool shown, bool gamepad)
    {
        screenActionsGameObject.Show(shown);
        ShowVariant(shown, gamepad);
    }

    internal void Toggle(bool gamepad)
    {
        var variant = gamepad ? screenActionsGamepadGameObject : mainScreenActionGameObject;
        screenActionsGameObject.Show(!IsShown);
        ShowVariant(variant != null && !variant.Active, gamepad);
    }

    internal void ShowVariant(bool shown, bool gamepad)
    {
        mainScreenActionGameObject.Show(shown && !gamepad);
        screenActionsGamepadGameObject.Show(shown && gamepad);
    }

    internal void ShowSecondary(bool shown, bool gamepad)
    {
        secondaryActionPanelGameObject.Show(shown && !gamepad);
        secondaryActionPanelGamepadGameObject.Show(shown && gamepad);
    }
}
