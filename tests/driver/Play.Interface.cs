namespace Tavrin.Tests;

// Working the interface as a player does: through the real devices, and only where an element is really within reach.
public sealed partial class Play
{
    /// <summary>The showing element of this name or, failing that, the one that says this text.</summary>
    public RectTransform Element(string nameOrText)
    {
        var shown = Ui.Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>()).ToList();
        var found = shown
            .Where(rect => rect.Object.Name == nameOrText)
            .Concat(shown.Where(rect => rect.Get<Text>()?.Value == nameOrText));
        return found
                .OrderByDescending(IsReachable)
                .ThenByDescending(rect => rect.GetInParents<Control>() != null)
                .FirstOrDefault()
            ?? throw new InvalidOperationException($"Nothing on screen is called or says \"{nameOrText}\".");
    }

    /// <summary>Whether a text that is showing contains this.</summary>
    public bool Shows(string text) =>
        Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<Text>())
            .Any(label => label.Enabled && label.Value.Contains(text));

    /// <summary>The screen position of an element's middle, scrolled into view. Fails if something else would take a press there.</summary>
    public Vec2 PointOf(SceneItem element)
    {
        var rect = element.Require<RectTransform>();
        Ui.RebuildLayout(rect.GetInParents<Canvas>()!);
        if (
            rect.GetInParents<ScrollView>() is { Content: { } content } view
            && rect.Transform.IsWithin(content.Transform)
        )
            view.Reveal(rect);

        Assert.True(
            IsReachable(rect),
            $"{rect.Object.Path} is out of reach; in front there is {Ui.ObjectAt(Middle(rect))?.Path ?? "nothing"}."
        );
        return Middle(rect);
    }

    public Vec2 PointOf(string nameOrText) => PointOf(Element(nameOrText));

    public void Hover(string nameOrText)
    {
        Devices.MoveMouseTo(PointOf(nameOrText));
        Frames();
    }

    public void Click(string nameOrText) => Click(PointOf(nameOrText));

    public void Click(SceneItem element) => Click(PointOf(element));

    /// <summary>
    /// From the pause menu's front page, switches the on-screen controls on or off on its page of controls and goes back
    /// to the game, from the card left open if switching did not close it.
    /// </summary>
    public void SwitchTheOnScreenControlsFromThePauseMenu()
    {
        Click("Controls");
        Seconds(0.5f);
        Click("Touch controls on / off");
        Seconds(0.5f);
        if (Shows("Paused"))
            Click("Resume");
    }

    public void Tap(string nameOrText, int finger = 0) => Tap(PointOf(nameOrText), finger);

    public void Tap(SceneItem element, int finger = 0) => Tap(PointOf(element), finger);

    /// <summary>Drags an element by so many pixels, with the mouse or, if one is given, a finger.</summary>
    public void Drag(string nameOrText, Vec2 pixels, int? finger = null) =>
        Drag(PointOf(nameOrText), PointOf(nameOrText) + pixels, finger);

    public void Drag(string from, string onto, int? finger = null) => Drag(PointOf(from), PointOf(onto), finger);

    /// <summary>Presses, moves, comes to rest and lets go.</summary>
    public void Drag(Vec2 from, Vec2 to, int? finger = null)
    {
        const int MovingFrames = 8,
            RestingFrames = 12;
        for (int frame = 0; frame <= MovingFrames + RestingFrames; frame++)
        {
            var position = Vec2.Lerp(from, to, (float)frame / MovingFrames);
            if (finger is int id)
                Devices.SetTouch(id, position);
            else
            {
                Devices.MoveMouseTo(position);
                Hold(Key.Mouse0);
            }
            Frames();
        }

        if (finger is int lifted)
            Devices.LiftTouch(lifted);
        else
            Release(Key.Mouse0);
        Frames();
    }

    static Vec2 Middle(RectTransform rect) => rect.ScreenPoint(Anchor.Center.Fraction());

    // A label is reached through the button that it lies on.
    static bool IsReachable(RectTransform rect) =>
        Ui.ObjectAt(Middle(rect))?.Transform is { } front
        && (
            front.IsWithin(rect.Transform) || rect.Transform.IsWithin(front.GetInParents<Control>()?.Transform ?? front)
        );
}
