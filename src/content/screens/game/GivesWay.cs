namespace Tavrin.Content;

/// <summary>
/// Lets a part of the HUD that is read at leisure give way to the messages and bars that come up in its place for a
/// moment: while one of them is drawn over it, the part is not drawn, and it comes back as soon as that has gone. So the
/// visor's reading gives way to a message that names a key to press, as one to throw a grenade back, and the scan's
/// status to the charge of a throw and to the rows of things received that pass beside the aim. What it gives way to
/// is weighed by what each of its graphics draws, as the screen's check weighs it: a stack of rows, by each row.
/// </summary>
public sealed class GivesWay : Component
{
    /// <summary>The part that gives way.</summary>
    public Transform Part = null!;

    /// <summary>The HUD that what it gives way to is found in, once it is built.</summary>
    public Transform Hud = null!;

    /// <summary>The names of what it gives way to: every one of each name in the HUD.</summary>
    public string[] To = [];

    readonly List<Transform> before = [];
    readonly List<Rect> pieces = [];
    Vec3 scale;

    protected override void OnStart()
    {
        scale = Part.LocalScale;
        foreach (var node in Hud.Object.GetAllInChildren<RectTransform>(includeInactive: true))
            if (Array.IndexOf(To, node.Object.Name) >= 0)
                before.Add(node.Transform);
    }

    // With the interface laid out as it will be drawn: a message that has just changed its words stands at its new width.
    protected override void OnImmediateUi() => Settle();

    /// <summary>
    /// Shows the part, or has it give way to what is drawn over it now. The marks over the world, which keep off the
    /// part while it shows, have it settle first, before they are placed: in the canyon the scan's status, given way to
    /// the rows of things received on the frame before, came back after the prompt to ride the hovercraft had been put
    /// where it had been, just under the scan's bar, and lay on it.
    /// </summary>
    public void Settle()
    {
        Part.LocalScale = scale;
        if (!ScreenLayout.IsSeen(Part) || ScreenLayout.AreaOf(Part) is not { } area)
            return;
        foreach (var other in before)
            if (
                other.Scale.X > 0
                && ScreenLayout.IsSeen(other)
                && ScreenLayout.AreaOf(other) is { } drawn
                && drawn.Overlaps(area)
                && PiecesOver(other, area)
            )
            {
                Part.LocalScale = Vec3.Zero;
                return;
            }
    }

    bool PiecesOver(Transform other, Rect area)
    {
        pieces.Clear();
        ScreenLayout.PiecesOf(other, pieces);
        foreach (var piece in pieces)
            if (piece.Overlaps(area))
                return true;
        return false;
    }
}
