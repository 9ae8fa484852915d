using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Greys out a player menu's arrows while the menu cannot be left for another, as when a pad opened it.</summary>
public sealed class PagingArrows : Component
{
    public ingameMenuPanel Panel = null!;
    public Button Previous = null!,
        Next = null!;

    protected override void OnLateFrame() =>
        Previous.Interactable = Next.Interactable = Panel.pauseManager is not { changeBetweenIngameMenuPaused: true };
}
