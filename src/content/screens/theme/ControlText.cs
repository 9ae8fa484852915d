using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Keeps a line of the interface that names controls in the words of the device played with and the keys bound now, as
/// a sign does.
/// </summary>
public sealed class ControlText : Component
{
    /// <summary>The words with the marks of <see cref="ControlWords"/>.</summary>
    public string Words = "";

    inputManager? input;
    Device? shown;
    int shownBindings;

    /// <summary>Puts the words on the text, filled in for the device as far as it is known while the scene is built.</summary>
    public static Text On(Text text, string words)
    {
        text.Value = ControlWords.Fill(words, ControlWords.InUse(null));
        if (ControlWords.Names(words))
            text.Object.Add(new ControlText { Words = words });
        return text;
    }

    protected override void OnStart() => input = Scene.Find<inputManager>();

    // A panel that shows it may have been put away while the device changed.
    protected override void OnEnable() => shown = null;

    protected override void OnFrame()
    {
        var (device, bindings) = (ControlWords.InUse(input), input?.bindingChanges ?? 0);
        if (device == shown && bindings == shownBindings)
            return;
        (shown, shownBindings) = (device, bindings);
        Require<Text>().Value = ControlWords.Fill(Words, device, input);
    }
}
