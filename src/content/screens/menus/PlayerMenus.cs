using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Makes the menus that a player opens and pages through during play.</summary>
public static class PlayerMenus
{
    /// <summary>Adds a window to the hero's ring of menus, and returns its entry in the hub.</summary>
    /// <param name="fill">Adds the contents to the window. It is built as a template, which the hub copies at start.</param>
    public static menuPause.ingameMenuInfo AddPlayerMenu(
        this CharacterRig rig,
        string name,
        Texture icon,
        Action<ColumnLayout> fill,
        float width = 560
    )
    {
        rig.Hub.playerMenuInfoList.Add(new() { Name = name });
        rig.Hub.ingameMenuInfoList.Add(
            new()
            {
                Name = name,
                useMenuCanvasGroup = true,
                menuPanelPrefab = Template.Create(Build),
            }
        );
        return rig.Hub.ingameMenuInfoList[^1];

        SceneObject Build()
        {
            var canvas = Theme.Canvas($"{name} Menu", order: 20);
            var page = canvas.Dimmer("Page", 0).Object.Add<CanvasGroup>();
            var panel = canvas.Object.Add(
                new ingameMenuPanel
                {
                    menuPanelName = name,
                    menuPanelObject = page.Object,
                    useBlurUIPanel = true,
                }
            );
            var card = page.Window(name, width, icon);
            fill(card);
            var buttons = card.Row("Buttons");
            var previous = buttons
                .IconButton("Previous menu", Icons.ChevronLeft)
                .OnClick(panel, static p => p.openPreviousPlayerOpenMenu());
            var next = buttons
                .IconButton("Next menu", Icons.ChevronRight)
                .OnClick(panel, static p => p.openNextPlayerOpenMenu());
            buttons.Object.Add(
                new PagingArrows
                {
                    Panel = panel,
                    Previous = previous,
                    Next = next,
                }
            );
            buttons.Spacer().Growing();
            buttons.Button("Close", Icons.Close, 150).Focused().OnClick(panel, Close);
            return canvas.Object;
        }

        static void Close(ingameMenuPanel panel)
        {
            if (panel.pauseManager.openMenuSystemAssigned)
                panel.pauseManager.currentOpenMenuSystem.closeMenu();
            else if (panel.menuPanelOpened)
                panel.closePlayerMenuByName(panel.menuPanelName);
        }
    }
}
