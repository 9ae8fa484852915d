namespace Tavrin.Core;

/// <summary>A page of the pause menu or the home menu.</summary>
public class submenuInfo
{
    public string Name = "";
    public SceneObject menuGameObject;

    /// <summary>The pause button leads back from it to the main page.</summary>
    public bool isSubMenu;

    /// <summary>With a gamepad, the page is worked by its selection alone, and shows no cursor.</summary>
    public bool setSelectedUIGameObjectOnOpenMenu;
    public SceneObject UIGameObjectToSelectOnOpenMenu;
    public bool menuOpened;
    public EventList eventOnOpen = new();

    /// <summary>Raises <see cref="eventOnClose"/> also when another page takes this one's place.</summary>
    public bool useEventOnClose;
    public EventList eventOnClose = new();

    /// <summary>Opens a page in place of all others, or closes it. Null when there is none of that name.</summary>
    internal static submenuInfo Switch(List<submenuInfo> pages, string name, bool state, ref bool subMenuActive)
    {
        if (pages.Named(name, static page => page.Name) is not { } page)
            return null;

        foreach (var other in pages)
            if (state && other != page && other.Dismiss() && other.isSubMenu)
                subMenuActive = false;
        (state ? page.eventOnOpen : page.eventOnClose).Raise();
        page.menuGameObject.Show(page.menuOpened = state);
        if (page.isSubMenu)
            subMenuActive = state;
        return page;
    }

    /// <summary>Hides the page, and tells whether it was open.</summary>
    internal bool Dismiss()
    {
        menuGameObject.Show(false);
        if (!menuOpened)
            return false;

        menuOpened = false;
        if (useEventOnClose && eventOnClose.Count > 0)
            eventOnClose.Raise();
        return true;
    }
}
