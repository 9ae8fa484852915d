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

    /// <summary>Actions that have one key from the start, which they can keep since they never apply together.</summary>
    public static List<(string, string)> ActionsSharingAKey() =>
        [
            .. from first in All
            from second in All
            where first.Key != Key.None && first.Key == second.Key && first.Name != second.Name
            select (first.Name, second.Name),
        ];
}
