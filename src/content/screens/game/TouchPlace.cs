using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Puts a part of the HUD in a place of its own while the on-screen controls are in use, where their buttons stand in
/// the part's usual place, and back there once they are put away: the visor's reading, low and right of the middle,
/// lay over five of the buttons under the right thumb.
/// </summary>
public class TouchPlace : Component
{
    public RectTransform Part = null!;

    /// <summary>
    /// Where the part stands without the on-screen controls: a place of its parent, with an offset right and up, by the
    /// point of the part that it was built with, as a chip that grows to the right from a place left of the middle.
    /// </summary>
    public Anchor Anchor;
    public Vec2 Offset;

    /// <summary>Where it stands while they are in use.</summary>
    public Anchor TouchAnchor;
    public Vec2 TouchOffset;

    inputManager input = null!;
    bool? touching;
    Vec2 pivot;

    protected override void OnStart()
    {
        input = SceneManagers.Find<inputManager>();
        pivot = Part.Pivot;
    }

    protected override void OnLateFrame()
    {
        bool now = input.isUsingTouchControlsOnGameManager();
        if (now == touching)
            return;
        touching = now;
        Part.Place(now ? TouchAnchor : Anchor, now ? TouchOffset : Offset);
        if (!now)
            Part.Pivot = pivot;
        Placed(now);
    }

    /// <summary>What else the part does in its new place, once it stands there.</summary>
    protected virtual void Placed(bool touching) { }
}
