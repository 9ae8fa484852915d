using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Swaps the on-screen buttons on getting into a vehicle and out again: the hero's own, such as the fists, the grenade
/// and the hook, give way to those of what the vehicle binds, such as its horn, its next weapon or climbing. One of the
/// hero's that a vehicle's action shares, as its brake does the crouch, stays in a vehicle that binds that action.
/// </summary>
public sealed class DrivingTouchButtons : Component
{
    public playerController motor = null!;

    /// <summary>The hero's buttons that do nothing in a vehicle unless it binds an action on them.</summary>
    public List<SceneObject> onFootOnly = [];

    /// <summary>Buttons of vehicles, each shown in a vehicle that binds its action.</summary>
    public List<(SceneObject Face, GameAction Action)> vehicleButtons = [];

    bool? driving;

    protected override void OnFrame()
    {
        if (motor.driving == driving)
            return;
        driving = motor.driving;
        var vehicle = driving == true ? motor.getCurrentVehicle() : null;
        var own =
            vehicle == null
                ? null
                : vehicle.GetInChildren<inputActionManager>() ?? vehicle.GetInParents<inputActionManager>();
        foreach (var face in onFootOnly)
            face.Active =
                own == null || Controls.All.Any(action => action.TouchButton == face.Name && Binds(own, action));
        foreach (var (face, action) in vehicleButtons)
            face.Active = own != null && Binds(own, action);
    }

    static bool Binds(inputActionManager own, GameAction action) =>
        own.GroupNamed(action.Group)?.axes.Exists(entry => entry.Name == action.Name) == true;
}
