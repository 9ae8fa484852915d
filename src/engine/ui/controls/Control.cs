namespace Tavrin.Engine;

/// <summary>Something that the player works with the pointer, or selects and works with the keyboard or gamepad.</summary>
public abstract class Control : Element, IPointerHandler
{
    const float HoverHighlight = 0.12f;
    const float PressHighlight = -0.25f;
    const float HighlightSpeed = 2.5f;
    const float FocusGap = 4;

    int hovering;
    int pressing;

    // Whether the press that a click ends found the control usable: pressed while its page was still coming in and
    // let go once it was in, it was clicked though the press had met nothing that could take it.
    bool pressedUsable;

    /// <summary>The graphic that lightens under the pointer and darkens when pressed.</summary>
    public Graphic? Face { get; set; }

    /// <summary>Off fades the control and makes it ignore the player. Code can still set its value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A gauge: it only shows a value, so it ignores the player without looking disabled.</summary>
    public bool DisplayOnly { get; set; }

    /// <summary>Whether the arrows and the stick can reach it.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Becomes the selection whenever it appears: a page's default button.</summary>
    public bool SelectOnEnable { get; set; }

    /// <summary>The ring around it while it is selected.</summary>
    public Color FocusColor { get; set; } = Color.White;

    public bool IsUsable => IsLive && !DisplayOnly && Interactable && GroupsAllow();
    public bool IsSelected => Ui.Selected == Object;
    public bool IsHovered => hovering > 0;
    public bool IsPressed => pressing > 0;

    public virtual Gestures Wanted => DisplayOnly ? Gestures.None : Gestures.Hover | Gestures.Press;

    internal bool LooksDisabled => !DisplayOnly && !(Interactable && GroupsAllow());
    internal bool ShowsFocus => IsSelected && IsUsable;

    public void Select() => Ui.Selected = Object;

    public void OnPointerEnter(Pointer pointer) => hovering++;

    public void OnPointerExit(Pointer pointer) => hovering = Math.Max(0, hovering - 1);

    public virtual void OnPointerDown(Pointer pointer)
    {
        pressing++;
        pressedUsable = IsUsable;
    }

    public void OnPointerUp(Pointer pointer) => pressing = Math.Max(0, pressing - 1);

    public void OnPointerClick(Pointer pointer)
    {
        if (pressedUsable)
            Submit();
    }

    /// <summary>Does what a click or the confirm button does, if the control is usable.</summary>
    public void Submit()
    {
        if (!IsUsable)
            return;

        Canvas?.ControlUsed.Raise();
        OnSubmit();
    }

    protected virtual void OnSubmit() { }

    /// <summary>An arrow was pressed while it is selected. True if the control used it, so that the selection stays.</summary>
    protected internal virtual bool OnMove(Vec2 direction) => false;

    internal override void Attach()
    {
        Ui.State.Controls.Add(this);
        if (SelectOnEnable)
            Select();
    }

    internal override void Detach()
    {
        Ui.State.Controls.Remove(this);
        if (Face != null)
            Face.Highlight = 0;
    }

    internal override bool Arrange()
    {
        if (Face == null || DisplayOnly)
            return false;

        float wanted =
            IsPressed ? PressHighlight
            : IsHovered || IsSelected ? HoverHighlight
            : 0;
        Face.Highlight = Maths.MoveTowards(
            Face.Highlight,
            wanted != 0 && IsUsable ? wanted : 0,
            HighlightSpeed * Time.UnscaledDelta
        );
        return false;
    }

    internal void DrawFocus(CanvasMesh mesh)
    {
        float radius = Get<Image>()?.CornerRadius ?? 0;
        mesh.AddBox(
            new(((Insets)(-FocusGap)).Shrink(Rect.Area), FocusColor) { Radius = radius + FocusGap, Thickness = 2 }
        );
    }

    bool GroupsAllow()
    {
        for (var node = Transform; node != null; node = node.Parent)
            if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }
}
