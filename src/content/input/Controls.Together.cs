using static Tavrin.Core.inputManager;

namespace Tavrin.Content;

public static partial class Controls
{
    /// <summary>
    /// The groups whose actions can fire in one frame. On foot the hero may reach for any group but the vehicles', as
    /// the keys that enter photo mode, take a remote body or start the jetpack all work there; behind the wheel only the
    /// vehicle's own, the view's, the menus' and the use key's.
    /// </summary>
    public static List<List<string>> GroupsActingTogether() =>
        [
            [.. All.Select(action => action.Group).Distinct().Where(group => group != VehiclesGroup)],
            [VehiclesGroup, CameraGroup, MenusGroup, MapGroup, GeneralGroup, PhotoModeGroup],
        ];

    /// <summary>
    /// The keys that no page changes, as the list of the controls names them: W A S D move and steer, and the number
    /// keys choose a slot of the hot bar, on foot and in an armed vehicle alike.
    /// </summary>
    public static List<Axes> FixedKeys()
    {
        var (right, left, forward, back) = Keys.Movement;
        (string Use, Key Key)[] walking =
        [
            ("Move Forward", forward),
            ("Move Left", left),
            ("Move Back", back),
            ("Move Right", right),
        ];
        var slots = Enumerable.Range(0, 10).Select(digit => ($"Slot {digit}", Key.Alpha0 + digit));
        return [.. walking.Concat(slots).Select(use => new Axes(use.Item1, use.Item2.ToString()) { key = use.Item2 })];
    }

    /// <summary>
    /// Actions that have one key from the start, which they can keep since they never apply together, and those that
    /// have a fixed key from the start as the way that key works in their place, as a car's throttle has W.
    /// </summary>
    public static List<(string, string)> ActionsSharingAKey() =>
        [
            .. from first in All
            from second in All.Select(action => (action.Name, Key: action.Key))
                .Concat(FixedKeys().Select(use => (use.Name, Key: use.key)))
            where first.Key != Key.None && first.Key == second.Key && first.Name != second.Name
            select (first.Name, second.Name),
        ];
}
