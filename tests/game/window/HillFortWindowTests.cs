using Tavrin.Content;
using Tavrin.Maps;

namespace Tavrin.Tests.GameLayer;

/// <summary>The hill fort played in a real window, with the map opened on its key as a newcomer would.</summary>
[Collection(nameof(Window))]
public class HillFortWindowTests
{
    [DeviceFact]
    public void A_newcomer_opens_the_map_in_the_yard_finds_the_guards_on_it_and_wins()
    {
        using var level = new WindowedPlay(5);
        var (play, hands, player) = level;
        var map = play.Find<mapSystem>();

        // The map at the start: the hillside, with the hero and the allies on it.
        hands.Press(Controls.Map.Key);
        RealDevices.Until(play, () => map.mapOpened);
        Assert.Equal("OUTDOORS - GROUND", map.currentMapZoneText.Value);
        play.Seconds(1.1f);
        hands.Snap("hill-fort-0-map");
        hands.Press(Controls.Map.Key);
        RealDevices.Until(play, () => !map.mapOpened);

        // Through the gate and into the yard, where the guards come in sight, and onto the fort's own map.
        player.GoTo(new(0, 0, -6));
        Assert.Equal("Fort", map.currentBuildingName);
        player.GoTo(new(-9, 0, 8));
        play.Until(() => map.mapObjects.Exists(IsGuard), seconds: 8);
        hands.Press(Controls.Map.Key);
        RealDevices.Until(play, () => map.mapOpened);
        Assert.Equal("FORT - YARD", map.currentMapZoneText.Value);
        play.Seconds(1.1f);
        Assert.Contains(map.mapObjects, entry => IsGuard(entry) && entry.mapIcon.Object.ActiveInHierarchy);
        hands.Snap("hill-fort-1-guards");
        hands.Press(Controls.Map.Key);
        RealDevices.Until(play, () => !map.mapOpened);

        player.Fight();
        Assert.True(player.HasWon);
    }

    static bool IsGuard(mapSystem.mapObjectInfo entry) => entry.typeName == MapIcons.Enemy && entry.mapIcon != null;
}
