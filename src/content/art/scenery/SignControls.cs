using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Keeps a sign's words naming the controls of the device played with: they are written again when a gamepad is taken
/// up or the keys are gone back to, and when the player gives an action another key.
/// </summary>
public sealed class SignControls : Component
{
    /// <summary>The sign's words with their marks, heading first.</summary>
    public string Text = "";

    /// <summary>The heading and the rest of each face.</summary>
    public List<(TextRenderer Heading, TextRenderer Body)> Faces = [];

    inputManager? input;
    Device? shown;
    int shownBindings;

    protected override void OnStart() => input = Scene.Find<inputManager>();

    protected override void OnFrame()
    {
        var (device, bindings) = (ControlWords.InUse(input), input?.bindingChanges ?? 0);
        if (device == shown && bindings == shownBindings)
            return;
        (shown, shownBindings) = (device, bindings);
        var lines = ControlWords.Fill(Text, device, input).Split('\n', 2);
        foreach (var (heading, body) in Faces)
            (heading.Text, body.Text) = (lines[0], lines.ElementAtOrDefault(1) ?? "");
    }
}
