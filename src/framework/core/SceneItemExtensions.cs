namespace Tavrin.Core;

public static class SceneItemExtensions
{
    /// <summary>Activates or deactivates an optional object, or the object of an optional component.</summary>
    public static void Show(this SceneItem item, bool shown)
    {
        if (item != null)
            item.Object.Active = shown;
    }

    /// <summary>The null-coalescing that also sees through destroyed items.</summary>
    public static T Or<T>(this T item, T fallback)
        where T : SceneItem => item != null ? item : fallback;
}
