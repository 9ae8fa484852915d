using static Tavrin.Core.inputManager;

namespace Tavrin.Content;

/// <summary>One of the game's actions, with its default bindings and its place in the input manager's table.</summary>
public sealed record GameAction(
    string Group,
    string Name,
    Key Key,
    joystickButtons Button,
    string? TouchButton,
    int GroupIndex,
    int Index
)
{
    public string KeyText =>
        Key != Key.None ? Key.ToString()
        : Button == joystickButtons.None ? "Wheel"
        : "";

    /// <summary>Its mark in a sign's or a hint's text, which names its control on the device played with.</summary>
    public string Said => ControlWords.Of(this);
}

public static partial class Controls
{
    /// <summary>The touch panel that holds the on-screen buttons.</summary>
    public const string TouchPanel = "Actions";

    public static IReadOnlyList<GameAction> All => Declared;

    /// <summary>A new binding table with the defaults.</summary>
    public static List<multiAxes> Table() =>
        [
            .. All.GroupBy(
                action => action.Group,
                (name, actions) => new multiAxes { axesName = name, axes = [.. actions.Select(Row)] }
            ),
        ];

    static Axes Row(GameAction action) =>
        new(action.Name, action.KeyText)
        {
            key = action.Key,
            joystickButton = action.Button,
            showActionInRebindPanel = action.Key != Key.None,
            touchButtonPanel = action.TouchButton is null ? null : TouchPanel,
            touchButtonName = action.TouchButton,
        };

    static GameAction Add(
        string group,
        string name,
        Key key,
        joystickButtons button = joystickButtons.None,
        string? touchButton = null
    )
    {
        // The table lists the groups in the order in which each first appears, so an action added later to an
        // earlier group takes that group's place.
        int groupIndex = Declared.Find(action => action.Group == group) is { } earlier
            ? earlier.GroupIndex
            : Declared.Select(action => action.Group).Distinct().Count();
        Declared.Add(
            new(group, name, key, button, touchButton, groupIndex, Declared.Count(action => action.Group == group))
        );
        return Declared[^1];
    }
}
