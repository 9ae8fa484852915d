namespace Tavrin.Content;

/// <summary>
/// Lets a part of the HUD that stands over the view, the mini map or the ability pad, be seen through while a foe in the
/// hero's view stands behind it, so that the foe is not hidden by the piece of the screen that it takes: in the levels a
/// foe up the view's right stood wholly under the map, and one at the view's left under the ability pad. The part turns
/// see-through at once, so that the foe is seen from the first frame, and comes back over a moment once no foe stands
/// behind it. The open map, a page over the view, stays whole.
/// </summary>
public sealed class SeeThroughOverFoes : Component
{
    /// <summary>How much of the part shows while a foe stands behind it.</summary>
    public const float SeeThrough = 0.3f;

    /// <summary>How much of a foe as drawn lies under the part, at least, for it to stand behind it.</summary>
    const float Behind = 0.25f;

    /// <summary>Of the part's opacity a second, on coming back.</summary>
    const float ComeBack = 3;

    /// <summary>The hero's view, in which the foes are seen.</summary>
    public Camera Eye = null!;

    /// <summary>The map, for the mini map: it stays whole while opened over the view. None for another part.</summary>
    public Tavrin.Maps.mapSystem? Map;

    CanvasGroup shown = null!;
    readonly List<RayHit> hits = [];

    protected override void OnStart() => shown = Object.GetOrAdd<CanvasGroup>();

    // With the marks placed and the camera settled for the frame, as the interface is about to be laid out.
    protected override void OnImmediateUi()
    {
        bool behind = Map is not { mapOpened: true } && ScreenLayout.AreaOf(Transform) is { } area && FoeBehind(area);
        shown.Alpha = behind ? SeeThrough : Maths.MoveTowards(shown.Alpha, 1, ComeBack * Time.UnscaledDelta);
    }

    bool FoeBehind(Rect part)
    {
        foreach (var foe in Scene.Live<Tavrin.Health.health>())
        {
            if (!foe.HasTag("enemy") || foe.dead || Drawn(foe) is not { } body)
                continue;
            if (ScreenLayout.Intersection(body, part) is { } under && Size(under) >= Behind * Size(body) && Seen(foe))
                return true;
        }
        return false;
    }

    /// <summary>The screen pixels round a foe's body, or null where any of it lies behind the eye.</summary>
    Rect? Drawn(Tavrin.Health.health foe)
    {
        var body = foe.Get<Collider>() is { } solid
            ? solid.Bounds
            : Bounds.Around(foe.Transform.Position + Vec3.Up * 0.9f, new(0.5f, 1.8f, 0.5f));
        return HudLayout.Projected(Eye, body);
    }

    /// <summary>Whether the level leaves the middle of a foe's body in sight of the eye.</summary>
    bool Seen(Tavrin.Health.health foe)
    {
        var from = Eye.Transform.Position;
        var way = (foe.Get<Collider>() is { } solid ? solid.Bounds.Center : foe.Transform.Position) - from;
        Physics.RaycastAll(from, way, hits, way.Length - 0.5f, GameLayers.World, triggers: false);
        return hits.Count == 0;
    }

    static float Size(Rect area) => area.Width * area.Height;
}
