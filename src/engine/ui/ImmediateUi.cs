namespace Tavrin.Engine;

/// <summary>Text shown for one frame, over everything, without building any elements. Call it from a component's immediate-interface call.</summary>
public static class ImmediateUi
{
    /// <summary>Shows wrapped text on a dark ground, in a rectangle of screen pixels. What does not fit is cut off.</summary>
    public static void TextView(Rect pixels, string text) => Ui.State.ImmediateViews.Show(pixels, text);
}

/// <summary>Keeps a canvas of text views, handing them out in the order of the frame's calls and hiding the rest.</summary>
sealed class ImmediateViews
{
    readonly List<(RectTransform Frame, Text Text)> views = [];
    Canvas? canvas;
    int used;

    public void Show(Rect pixels, string text)
    {
        if (canvas == null)
        {
            views.Clear();
            canvas = new SceneObject("Immediate interface").Add<Canvas>();
            (canvas.ReferenceResolution, canvas.Order, used) = (Vec2.Zero, int.MaxValue, 0);
        }
        if (used == views.Count)
            views.Add(NewView(canvas));

        var view = views[used++];
        view.Frame.Object.Active = true;
        view.Frame.Size = pixels.Size;
        view.Frame.AnchoredPosition = pixels.Min;
        view.Text.Value = text;
    }

    public void EndFrame()
    {
        for (int i = used; i < views.Count && canvas != null; i++)
            views[i].Frame.Object.Active = false;
        used = 0;
    }

    static (RectTransform, Text) NewView(Canvas canvas)
    {
        var ground = new SceneObject("Text view", canvas.Transform).Add<Image>();
        (ground.Color, ground.CornerRadius, ground.ReceivesPointer) = (new(0, 0, 0, 0.7f), 6, false);
        ground.Rect.Place(Anchor.BottomLeft, Vec2.Zero);
        ground.Object.Add<Mask>();

        var text = new SceneObject("Text", ground.Transform).Add<Text>();
        (text.FontSize, text.Alignment) = (14, Anchor.TopLeft);
        text.Rect.Stretch(8);
        return (ground.Rect, text);
    }
}
