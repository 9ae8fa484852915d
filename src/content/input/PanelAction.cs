using Tavrin.Core;
using static Tavrin.Core.inputManager;

namespace Tavrin.Content;

/// <summary>
/// Hears one of the player's actions while its panel is up and holds the player's input, as a talk's panel does: the
/// character's own bindings are silent then, so an action that belongs to the panel would otherwise do nothing.
/// </summary>
public sealed class PanelAction : Component
{
    public playerInputManager playerInput = null!;
    public menuPause pauseManager = null!;
    public string actionName = "";
    public int groupIndex;
    public int actionIndex;
    public EventList eventOnPress = new();

    public void Hear(GameAction action) =>
        (actionName, groupIndex, actionIndex) = (action.Name, action.GroupIndex, action.Index);

    protected override void OnFrame()
    {
        // While the player's input runs, his own binding hears the action: hearing it here too would take it twice.
        if (!playerInput.isInputPaused() || pauseManager.gamePaused || playerInput.input == null)
            return;
        if (
            playerInput.input.checkPlayerInputButtonFromMultiAxesList(
                groupIndex,
                actionIndex,
                buttonType.getKeyDown,
                playerInput.playerID,
                false,
                playerInput.useOnlyKeyboard
            )
        )
            eventOnPress.Raise();
    }
}
