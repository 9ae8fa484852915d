namespace Tavrin.Core;

// The key-binding file and the rebinding menu.
public partial class inputManager
{
    public enum loadType
    {
        loadFile,
        loadEditorConfig,
    }

    public loadType loadOption;

    void getGameManagerSettings() { }

    void loadButtonsInput() => PrepareTable();

    /// <summary>Takes over the player's edit panel template, edit menu and page text.</summary>
    void TakeRebindingMenuOf(playerInputManager player) { }

    /// <summary>The capture step of a rebinding in progress.</summary>
    void UpdateRebinding() { }

    /// <summary>A gamepad came or went, so an open menu shows its page anew.</summary>
    void RefreshOpenRebindingMenu() { }
}
