using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Swaps the on-screen buttons on getting into a vehicle and out again: the hero's own, such as the fists, the grenade
/// and the hook, give way to those of what the vehicle binds, such as its horn, its next weapon or climbing. One of the
/// hero's that a vehicle's action shares, as its brake does the crouch, stays in a vehicle that binds that action.
/// While a device is in use only the buttons that leave it and pause stay, clear of the device's own screen.
/// </summary>
public sealed class DrivingTouchButtons : Component
{
    public playerController motor = null!;

    /// <summary>The hero's buttons that do nothing in a vehicle unless it binds an action on them.</summary>
    public List<SceneObject> onFootOnly = [];

    /// <summary>Buttons of vehicles, each shown in a vehicle that binds its action.</summary>
    public List<(SceneObject Face, GameAction Action)> vehicleButtons = [];

    /// <summary>The hero's buttons that stay everywhere but at a device.</summary>
    public List<SceneObject> notAtDevices = [];

    /// <summary>
    /// Buttons that stand elsewhere in a vehicle, and where. One moved by the player stays where it was put: only one
    /// at its place on foot moves, and it moves back from the vehicle's place alone.
    /// </summary>
    public List<(RectTransform Face, Vec2 InVehicle)> movedInVehicles = [];

    readonly Dictionary<RectTransform, Vec2> onFoot = [];

    bool? driving;
    bool device;

    protected override void OnFrame()
    {
        bool atDevice = motor.usingDevice && !motor.driving;
        if (motor.driving == driving && atDevice == device)
            return;
        (driving, device) = (motor.driving, atDevice);
        var vehicle = motor.driving ? motor.getCurrentVehicle() : null;
        var own =
            vehicle == null
                ? null
                : vehicle.GetInChildren<inputActionManager>() ?? vehicle.GetInParents<inputActionManager>();
        foreach (var face in onFootOnly)
            face.Active =
                !atDevice
                && (own == null || Controls.All.Any(action => action.TouchButton == face.Name && Binds(own, action)));
        foreach (var (face, action) in vehicleButtons)
            face.Active = own != null && Binds(own, action);
        foreach (var face in notAtDevices)
            face.Active = !atDevice;
        foreach (var (face, inVehicle) in movedInVehicles)
        {
            var foot = onFoot.TryGetValue(face, out var place) ? place : onFoot[face] = face.AnchoredPosition;
            var (from, to) = motor.driving ? (foot, inVehicle) : (inVehicle, foot);
            if (Vec2.Distance(face.AnchoredPosition, from) < 0.5f)
                face.AnchoredPosition = to;
        }
    }

    static bool Binds(inputActionManager own, GameAction action) =>
        own.GroupNamed(action.Group)?.axes.Exists(entry => entry.Name == action.Name) == true;
}
