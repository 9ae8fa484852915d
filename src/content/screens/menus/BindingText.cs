/*
 * Finds its action by name once, at the start, then each late frame compares the bound key and
 * joystick button with the pair last written.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Keeps a text saying what an action is bound to, also after a rebinding.</summary>
public sealed class BindingText : Component
{
    public string Action = "";
    public bool Gamepad;

    inputManager.Axes? binding;
    (Key, inputManager.joystickButtons)? shown;

    protected override void OnStart() =>
        binding = SceneManagers
            .Find<inputManager>()
            .multiAxesList.SelectMany(group => group.axes)
            .First(action => action.Name == Action);

    protected override void OnLateFrame()
    {
        // The pair starts as null, which equals no binding, so the first pass writes the text.
        if (binding is null || shown == (binding.key, binding.joystickButton))
            return;

        shown = (binding.key, binding.joystickButton);
        Require<Text>().Value = KeyNames.Spoken(Gamepad ? binding.joystickButton.ToString() : binding.keyButton);
    }
}
