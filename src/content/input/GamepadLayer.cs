using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// A second use for gamepad buttons that all have one already: while its shift button is held, each of its buttons acts
/// for it, and the actions those buttons have otherwise rest. A button pressed in the layer is let go in it too, so that
/// letting go of the shift first leaves nothing held down.
/// </summary>
public sealed class GamepadLayer : Component
{
    /// <summary>What one button of the layer does on its press, in each frame while held, and on its release.</summary>
    public sealed class Button
    {
        public EventList Down = new();
        public EventList Held = new();
        public EventList Up = new();

        /// <summary>Pressed while the shift was held, and not let go since.</summary>
        public bool Pressed;
    }

    /// <summary>An action of the character's input that rests while the shift is held.</summary>
    public sealed class RestingAction
    {
        public string Group = "";
        public string Action = "";
    }

    public playerInputManager Input = null!;
    public List<Button> Buttons = [];
    public List<RestingAction> RestingActions = [];

    bool shifted;

    public void SetShifted(bool state)
    {
        if (state == shifted)
            return;

        shifted = state;
        foreach (var resting in RestingActions)
            Input.setPlayerInputActionState(!state, resting.Group, resting.Action);
        if (!state)
            for (int i = 0; i < Buttons.Count; i++)
                Release(i);
    }

    public void Press(int index)
    {
        var button = Buttons[index];
        if (!shifted || button.Pressed)
            return;
        button.Pressed = true;
        button.Down.Raise();
    }

    public void Hold(int index)
    {
        if (Buttons[index].Pressed)
            Buttons[index].Held.Raise();
    }

    public void Release(int index)
    {
        var button = Buttons[index];
        if (!button.Pressed)
            return;
        button.Pressed = false;
        button.Up.Raise();
    }
}
