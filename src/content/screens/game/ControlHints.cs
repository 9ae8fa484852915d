using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The controls that a level needs, along the bottom of the screen for its first seconds.</summary>
public sealed class ControlHints : Component
{
    const float SecondsShown = 9;

    public List<(Text Cap, string Action)> Caps = [];

    public static ControlHints Build(SceneItem hud, Level level)
    {
        var strip = hud.Chip("Control Hints", 48).At(Anchor.Bottom, 0, 112);
        var hints = strip.Object.Add<ControlHints>();
        Add("W A S D", "Move");
        Add("Mouse", "Look");
        // Sprint and jump come last, unless the level has already said what they do there.
        var told = level.Hints;
        (GameAction Action, string Text)[] always = [(Controls.Sprint, "Sprint"), (Controls.Jump, "Jump")];
        var untold = always.Where(basic => !told.Any(hint => hint.Action == basic.Action));
        foreach (var (action, text) in told.Concat(untold))
            hints.Caps.Add((Add(action.KeyText, text), action.Name));
        strip.Object.Add(
            new Fade
            {
                Out = true,
                Delay = SecondsShown,
                Seconds = 1,
            }
        );
        return hints;

        Text Add(string key, string text)
        {
            var cap = strip.KeyCap(key);
            strip.Label(text, 16, bold: true);
            strip.Spacer(4);
            return cap;
        }
    }

    /// <summary>Makes way for a panel, which would otherwise be drawn over by the strip.</summary>
    public void Hide() => Object.Active = false;

    protected override void OnStart()
    {
        // On a touch screen the buttons speak for themselves.
        Object.Active = Application.Platform != Platform.Touch;
        var input = Scene.Find<inputManager>()!;
        foreach (var (cap, action) in Caps)
            cap.Value = KeyNames.Spoken(input.getButtonKey(action) is { Length: > 0 } key ? key : cap.Value);
    }
}
