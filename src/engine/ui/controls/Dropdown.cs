namespace Tavrin.Engine;

/// <summary>Shows one of several texts, and opens a list to choose another from.</summary>
public class Dropdown : Control
{
    public EventList<int> Changed = new();
    public List<string> Options = [];

    SceneObject? popup;

    /// <summary>Shows the chosen option.</summary>
    public Text? Caption { get; set; }

    /// <summary>An inactive scroll view, placed where the list opens and as tall as it may get. Its content holds one button, the pattern of a row.</summary>
    public ScrollView? ListTemplate { get; set; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Math.Clamp(field, 0, Math.Max(0, Options.Count - 1));
        set
        {
            int before = Value;
            field = value;
            field = Value;
            if (field != before)
                Changed.Raise(field);
        }
    }

    /// <summary>The chosen option; empty while there are none.</summary>
    public string SelectedText => Options.Count > 0 ? Options[Value] : "";

    public bool IsOpen => popup != null;

    public void Open()
    {
        if (IsOpen || ListTemplate == null || Options.Count == 0 || Canvas is not { } canvas)
            return;

        // The list goes last on the canvas, clear of any mask, over an invisible button that closes it.
        popup = new SceneObject("Dropdown list", canvas.Transform);
        Ui.State.OpenLists.Add(this);
        RectTransform.Of(popup).Stretch();
        popup.Add<LayoutItem>().Ignored = true;
        popup.Add<Image>().Color = Color.Clear;
        popup.Add<PointerEvents>().Click.Add(this, static d => d.Close());

        var list = ListTemplate.Object.Copy(Transform).Require<ScrollView>();
        list.Object.Active = true;
        var chosen = FillRows(list);
        Ui.RebuildLayout(list);
        Float(list, canvas);
        Ui.RebuildLayout(list);
        list.Reveal(chosen.Rect);
        chosen.Select();
    }

    public void Close()
    {
        if (popup == null)
            return;

        if (Ui.Selected != null && Ui.Selected.Transform.IsWithin(popup.Transform))
            Select();
        popup.Active = false;
        popup.Destroy();
        popup = null;
        Ui.State.OpenLists.Remove(this);
    }

    protected override void OnSubmit() => Open();

    protected internal override void OnFrame()
    {
        if (IsOpen && Navigator.CancelPressed)
            Close();
    }

    protected internal override void OnDisable() => Close();

    internal override bool Arrange()
    {
        if (Caption != null)
            Caption.Value = SelectedText;
        return base.Arrange();
    }

    Button FillRows(ScrollView list)
    {
        List<Button> rows = [list.Content!.GetInChildren<Button>()!];
        while (rows.Count < Options.Count)
            rows.Add(rows[0].Object.Copy(list.Content.Transform).Require<Button>());

        foreach (var (index, row) in rows.Index())
        {
            row.Object.Name = row.GetInChildren<Text>()!.Value = Options[index];
            row.Clicked.Add(this, index, static (d, i) => d.Choose(i));
        }
        return rows[Value];
    }

    /// <summary>Trims the list to its rows and moves it to the popup, above the control if there is no room below.</summary>
    void Float(ScrollView list, Canvas canvas)
    {
        var rect = list.Rect;
        var size = new Vec2(rect.Width, rect.Height + MathF.Min(0, list.Content!.Height - list.Viewport.Height));
        rect.Size = size;
        if (canvas.Transform.PointToLocal(rect.WorldPoint(Vec2.Zero)).Y < canvas.Rect.Area.Y)
            rect.AnchoredPosition = new(rect.AnchoredPosition.X, Rect.Height + size.Y - rect.AnchoredPosition.Y);

        var position = rect.Position;
        rect.Transform.SetParent(popup!.Transform);
        rect.AnchorMin = rect.AnchorMax = Vec2.Zero;
        (rect.Size, rect.Position) = (size, position);
    }

    void Choose(int index)
    {
        Close();
        Value = index;
    }
}
