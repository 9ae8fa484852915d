using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// Keeps the markers of things in view from being drawn over the on-screen buttons: a marker stands where its thing
/// stands and cannot be moved aside, so while it lies over a button that shows it is not drawn at all.
/// </summary>
public sealed class MarkersClearOfButtons : Component
{
    public playerScreenObjectivesSystem Markers = null!;
    public playerInputManager Input = null!;

    readonly List<RectTransform> buttons = [];

    protected override void OnStart()
    {
        if (Input.touchPanel != null)
            buttons.AddRange(TouchButtons.Of(Input.touchPanel));
    }

    protected override void OnLateFrame()
    {
        if (Input.touchPanel is not { ActiveInHierarchy: true })
            return;
        foreach (var marker in Markers.objectiveList)
        {
            var holder = marker.iconTransform;
            if (holder == null)
                continue;
            holder.Transform.LocalScale = Vec3.One;
            if (marker.onScreenIcon is { ActiveInHierarchy: true } icon && OnAButton(RectTransform.Of(icon)))
                holder.Transform.LocalScale = Vec3.Zero;
        }
    }

    bool OnAButton(RectTransform icon)
    {
        var area = Area(icon);
        foreach (var button in buttons)
            if (button.Object.ActiveInHierarchy && button.Transform.Scale.X > 0 && Area(button).Overlaps(area))
                return true;
        return false;
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
