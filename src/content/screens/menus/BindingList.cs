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
        AddRow("Move", "W A S D", "Left Stick");
        AddRow("Look", "Mouse", "Right Stick");
        foreach (var group in SceneManagers.Find<inputManager>().multiAxesList)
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
                    KeyNames.Spoken(action.joystickButton.ToString())
                );
        }
    }

    void AddRow(string action, string key, string button)
    {
        var row = Rows.Row(action, height: 30);
        row.Label($" {action}", 16).Growing();
        var keyCell = row.Row("Key Cell", 30).Wide(130);
        if (key != "")
            keyCell.KeyCap(key, 24);
        row.Label(button, 15).Wide(130).Tinted(Theme.Muted);
    }
}
