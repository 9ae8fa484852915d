using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Lists the bindings as they are each time it appears.</summary>
public sealed class BindingList : Component
{
    public RectTransform Rows = null!;

    /// <summary>The actions to list, without headings. Empty for all.</summary>
    public List<string> Only = [];

    protected override void OnEnable()
    {
        foreach (var row in Rows.Transform.Children.ToList())
            row.Object.DestroyNow();
        var input = SceneManagers.Find<inputManager>();
        // On a touch screen each row also names its button, whose icon alone says too little.
        bool touch = Application.Platform == Platform.Touch;
        AddRow("Move", "W A S D", "Left Stick", touch ? "Stick, left" : null, null);
        AddRow("Look", "Mouse", "Right Stick", touch ? "Drag, right" : null, null);
        foreach (var group in input.multiAxesList)
        {
            if (Only.Count == 0)
                Rows.Row("Heading", height: 40, alignment: Anchor.BottomLeft).SectionLabel($" {group.axesName}");
            foreach (
                var action in group.axes.Where(action =>
                    action.actionEnabled && (Only.Count == 0 || Only.Contains(action.Name))
                )
            )
                AddRow(
                    action.Name,
                    KeyNames.Spoken(action.keyButton),
                    KeyNames.Spoken(action.joystickButton.ToString()),
                    touch ? action.touchButtonName ?? "" : null,
                    touch ? IconOf(input, action.touchButtonName) : null
                );
        }
    }

    /// <param name="touchButton">The on-screen button's name, or null when the screen shows none.</param>
    void AddRow(string action, string key, string button, string? touchButton, Texture? icon)
    {
        var row = Rows.Row(action, height: 30);
        row.Label($" {action}", 16).Growing();
        var keyCell = row.Row("Key Cell", 30).Wide(130);
        if (key != "")
            keyCell.KeyCap(key, 24);
        row.Label(button, 15).Wide(130).Tinted(Theme.Muted);
        if (touchButton is null)
            return;
        var touchCell = row.Row("Touch Cell", 30).Wide(150);
        if (icon != null)
            touchCell.Icon(icon, 22);
        touchCell.Label(touchButton, 15).Tinted(Theme.Muted);
    }

    /// <summary>The icon drawn on the touch button of that name.</summary>
    static Texture? IconOf(inputManager input, string? name) =>
        name is null
            ? null
            : input
                .touchButtonList.Find(button => button != null && button.Object.Name == name)
                ?.Object.GetInChildren<RawImage>(includeInactive: true)
                ?.Texture;
}
