using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Keeps a sign's words naming the controls of the device played with: they are written again when a gamepad is taken
/// up or the keys are gone back to.
/// </summary>
public sealed class SignControls : Component
{
    /// <summary>The sign's words with their marks, heading first.</summary>
    public string Text = "";

    /// <summary>The heading and the rest of each face.</summary>
    public List<(TextRenderer Heading, TextRenderer Body)> Faces = [];

    inputManager? input;
    Device? shown;

    protected override void OnStart() => input = Scene.Find<inputManager>();

    protected override void OnFrame()
    {
        var device = ControlWords.InUse(input);
        if (device == shown)
            return;
        shown = device;
        var lines = ControlWords.Fill(Text, device, input).Split('\n', 2);
        foreach (var (heading, body) in Faces)
            (heading.Text, body.Text) = (lines[0], lines.ElementAtOrDefault(1) ?? "");
    }
}
