using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Engine;

namespace Tavrin.Tests.GameLayer;

/// <summary>The names under the open map's icons, read where the map opens and as the player zooms in.</summary>
public class OpenMapNamesTests
{
    /// <summary>
    /// The hill fort, the smallest level, opens its map closest in: there the two allies at the hero's side stood
    /// 4 m apart, some 29 px on the map, and each one's name ran under the other's icon.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void At_the_hill_fort_the_map_opens_without_names_over_the_heros_arrow_and_names_the_allies_once_zoomed_in(
        int width,
        int height
    )
    {
        using var play = Play.Level(5);
        Screen.Resize(width, height);
        var map = play.Hero.Get<playerComponentsManager>()!.getMapSystem();
        play.Seconds(0.5f);
        play.Press(Controls.Map.Key);
        play.Until(() => map.mapOpened && !map.changingCameraSize, seconds: 3);
        play.Seconds(1);
        var named = map.mapObjects.Where(static entry => entry.textName != null).ToList();
        Assert.True(named.Count >= 2, "The allies have no names on the map.");
        NamesClearOfIcons(map, named);

        // Closer in the names come up, and all the way in there is room for them beside the icons.
        play.Hold(Controls.ZoomIn.Key);
        play.Until(() => map.currentCameraSize <= map.minZoom + 0.5f, seconds: 6);
        play.Release(Controls.ZoomIn.Key);
        Assert.Contains(named, static entry => entry.textName.Object.ActiveInHierarchy);
        play.Seconds(0.5f);
        NamesClearOfIcons(map, named);
    }

    static void NamesClearOfIcons(Tavrin.Maps.mapSystem map, List<Tavrin.Maps.mapSystem.mapObjectInfo> named)
    {
        var icons = map
            .mapObjects.Where(static entry => entry.mapIcon != null && entry.mapIcon.Object.ActiveInHierarchy)
            .Select(static entry => (entry.name, rect: entry.mapIcon))
            .Append((name: "the hero's arrow", rect: map.playerIconChild))
            .ToList();
        foreach (var entry in named.Where(static entry => entry.textName.Object.ActiveInHierarchy))
        {
            var text = entry.textName.Object.GetInChildren<Text>()!;
            var (middle, size) = (entry.textName.ScreenPoint(new(0.5f, 0.5f)), text.PreferredSize);
            var name = new Rect(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
            foreach (var (owner, rect) in icons.Where(icon => icon.rect != entry.mapIcon))
            {
                // Round all four corners, as an icon may be turned.
                var corners = new[] { new Vec2(0, 0), new(1, 0), new(0, 1), new(1, 1) }
                    .Select(rect.ScreenPoint)
                    .ToList();
                var (low, high) = (
                    new Vec2(corners.Min(static c => c.X), corners.Min(static c => c.Y)),
                    new Vec2(corners.Max(static c => c.X), corners.Max(static c => c.Y))
                );
                var drawn = new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
                Assert.False(name.Overlaps(drawn), $"{entry.name}'s name at {name} lies over {owner} at {drawn}.");
            }
        }
    }
}
