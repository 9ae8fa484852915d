namespace Tavrin.Core;

public static class ActionText
{
    /// <summary>Stands in a text for the key of an action.</summary>
    public const string Placeholder = "-ACTION NAME-";

    /// <summary>The text with the key that the action is bound to at present.</summary>
    public static string WithKeyOf(this string text, string actionName, playerInputManager input) =>
        input != null && text.Contains(Placeholder) ? text.Replace(Placeholder, input.getButtonKey(actionName)) : text;
}
