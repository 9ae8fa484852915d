namespace Tavrin.Core;

/// <summary>One action's row in the rebinding menu.</summary>
public class editButtonInput : Component
{
    public Text actionNameText;
    public Text actionKeyText;

    /// <summary>The key or button that the text shows in words; what a save reads.</summary>
    internal string keyName = "";
    public string keyboardActionKey = "";
    public string gamepadActionKey = "";
    public int multiAxesIndex;
    public int axesIndex;
    public SceneObject editButtonGameObject;

    /// <summary>The row has been given an action.</summary>
    public bool editButtonInputActive;
}
