namespace Tavrin.Engine;

/// <summary>The names of the layers that objects can lie on.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 1;
    public const int UI = 2;

    /// <summary>The engine's own layers. The game's follow them, from <see cref="ApplicationOptions.Layers"/>.</summary>
    internal static readonly string[] BuiltIn = ["Default", "Ignore Raycast", "UI"];

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Application.Current.LayerNames, name);

    public static string NameOf(int layer) => Application.Current.LayerNames.ElementAtOrDefault(layer) ?? "";
}
