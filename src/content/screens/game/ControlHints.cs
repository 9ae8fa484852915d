using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// The controls that a level needs, along the bottom of the screen for its first seconds. On getting into a vehicle
/// the strip shows the vehicle's own controls for a while, and on getting out the ones on foot again.
/// </summary>
public sealed class ControlHints : Component
{
    const float SecondsShown = 9;

    /// <summary>The most of a vehicle's own actions that the strip shows, besides driving and getting out.</summary>
    const int MostVehicleActions = 4;

    /// <summary>A vehicle's actions worth telling, in the order told, with what the strip calls them.</summary>
    static readonly (GameAction Action, string Text)[] VehicleActions =
    [
        (Controls.Brake, "Brake"),
        (Controls.VehicleFire, "Fire"),
        (Controls.Boost, "Boost"),
        (Controls.VehicleJump, "Jump"),
        (Controls.Ascend, "Rise"),
        (Controls.Descend, "Sink"),
        (Controls.LandOrTakeOff, "Land"),
        (Controls.ChangeView, "View"),
        (Controls.Horn, "Horn"),
    ];

    /// <summary>The caps on foot, with the names of their actions.</summary>
    public List<(Text Cap, string Action)> Caps = [];

    /// <summary>The caps of the vehicle last got into; empty before.</summary>
    public List<(Text Cap, string Action)> VehicleCaps = [];

    public SceneObject OnFoot = null!;

    /// <summary>The strip of the vehicle last got into; null before.</summary>
    public SceneObject? InVehicle;

    public playerController Motor = null!;

    bool hidden,
        driving;
    inputManager input = null!;

    public static ControlHints Build(SceneItem hud, Level level, playerController motor)
    {
        var strip = Strip(hud, "Control Hints");
        var hints = hud.Object.Add(new ControlHints { OnFoot = strip.Object, Motor = motor });
        Add(strip, "W A S D", "Move");
        Add(strip, "Mouse", "Look");
        // Sprint and jump come last, unless the level has already said what they do there.
        var told = level.Hints;
        (GameAction Action, string Text)[] always = [(Controls.Sprint, "Sprint"), (Controls.Jump, "Jump")];
        var untold = always.Where(basic => !told.Any(hint => hint.Action == basic.Action));
        foreach (var (action, text) in told.Concat(untold))
            hints.Caps.Add((Add(strip, action.KeyText, text), action.Name));
        return hints;
    }

    static RowLayout Strip(SceneItem hud, string name, float above = 112)
    {
        var strip = hud.Chip(name, 48).At(Anchor.Bottom, 0, above);
        strip.Object.Add(
            new Fade
            {
                Out = true,
                Delay = SecondsShown,
                Seconds = 1,
            }
        );
        return strip;
    }

    static Text Add(RowLayout strip, string key, string text)
    {
        var cap = strip.KeyCap(key);
        strip.Label(text, 16, bold: true);
        strip.Spacer(4);
        return cap;
    }

    /// <summary>Makes way for a panel, which would otherwise be drawn over by the strip.</summary>
    public void Hide()
    {
        hidden = true;
        OnFoot.Active = false;
        if (InVehicle != null)
            InVehicle.Active = false;
    }

    protected override void OnStart()
    {
        input = Scene.Find<inputManager>()!;
        // On a touch screen the buttons speak for themselves.
        hidden |= Application.Platform == Platform.Touch;
        OnFoot.Active = !hidden;
        Speak(Caps);
    }

    protected override void OnFrame()
    {
        if (hidden || Motor.driving == driving)
            return;
        driving = Motor.driving;
        if (InVehicle != null)
            InVehicle.Destroy();
        InVehicle = null;
        VehicleCaps.Clear();
        if (driving && Motor.getCurrentVehicle() is { } vehicle && vehicle != null)
            InVehicle = BuildVehicleStrip(vehicle);
        // Shown again from the start, each on its own.
        OnFoot.Active = false;
        OnFoot.Active = !driving;
    }

    SceneObject BuildVehicleStrip(SceneObject vehicle)
    {
        // Above a cockpit's display, which would otherwise hide it.
        bool cockpit = vehicle.GetInChildren<shipInterfaceInfo>(includeInactive: true) != null;
        var strip = Strip(Object, "Vehicle Control Hints", above: cockpit ? 236 : 112);
        var own = vehicle.GetInChildren<inputActionManager>() ?? vehicle.GetInParents<inputActionManager>();
        // As the caps' own names go: a pad's while it is in use and was the last pressed.
        bool pad = input.usingGamepad && !input.usingKeyBoard || input.lastButtonPressedOnGamepad;
        if (pad)
        {
            VehicleCaps.Add((Add(strip, Controls.Accelerate.KeyText, "Drive"), Controls.Accelerate.Name));
            VehicleCaps.Add((Add(strip, Controls.Reverse.KeyText, "Reverse"), Controls.Reverse.Name));
        }
        else
            Add(strip, "W A S D", "Drive");
        foreach (var (action, text) in VehicleActions.Where(told => Binds(own, told.Action)).Take(MostVehicleActions))
            VehicleCaps.Add((Add(strip, action.KeyText, text), action.Name));
        VehicleCaps.Add((Add(strip, Controls.Use.KeyText, "Get out"), Controls.Use.Name));
        Speak(VehicleCaps);
        return strip.Object;
    }

    static bool Binds(inputActionManager? own, GameAction action) =>
        own != null && own.GroupNamed(action.Group)?.axes.Exists(entry => entry.Name == action.Name) == true;

    void Speak(List<(Text Cap, string Action)> caps)
    {
        foreach (var (cap, action) in caps)
            cap.Value = KeyNames.Spoken(input.getButtonKey(action) is { Length: > 0 } key ? key : cap.Value);
    }
}
