/*
 * Furnishes the map sample with its ways to travel: two beacons, a station listing other levels, a
 * save station and an exit that changes level. BuildTravel places each at a fixed position the
 * class declares and wires it by events, so that use of the station, or a tagged body entering the
 * exit's trigger, calls the travel component. Beacon builds a pad, its arrival point and its
 * trigger.
 */
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

// The beacons for quick travel, the stations and the way out.
public sealed partial class MapSample
{
    /// <summary>
    /// Two beacons to travel between on the map, a station that lists the game's stations, a save station that keeps
    /// those found, and a way out.
    /// </summary>
    static void BuildTravel(CharacterRig hero)
    {
        // Just one beacon starts active. The other has to be walked onto first, which is what the
        // sign asks for.
        Beacon("West Beacon", FirstBeacon, activeFromStart: true);
        Beacon("East Beacon", SecondBeacon, activeFromStart: false);
        Scenery.Sign(
            FirstBeacon + new Vec3(1.6f, 0, 1.2f),
            "A beacon\nWalk onto the far one; then\nchoose it on the map and travel",
            30
        );

        var station = Scenery.Block(Station, new(1, 1.4f, 1), Theme.Cool);
        station.Name = "Travel Station";
        // The station's own pair, 1 and 1, repeats the Town entry, and Harbour's 3 and 2 are the
        // same pair the level exit below loads. Change them together.
        var stations = station.Add(
            new travelStationSystem
            {
                sceneNumberToLoad = 1,
                levelManagerIDToLoad = 1,
                travelStationInfoList =
                [
                    new()
                    {
                        Name = "Town",
                        sceneNumberToLoad = 1,
                        levelManagerIDToLoad = 1,
                    },
                    new()
                    {
                        Name = "Harbour",
                        sceneNumberToLoad = 3,
                        levelManagerIDToLoad = 2,
                    },
                ],
            }
        );
        var use = station.Usable("Open the travel list", "Close the travel list");
        // Coming within reach makes the station one the player has found.
        use.sendCurrentPlayerOnEvent = true;
        // The station component acts for one player, so whoever comes within reach is handed to it
        // here, apart from the use that opens the list.
        use.setCurrentPlayerEvent.Add(stations, static (s, player) => s.setCurrentPlayer(player));
        use.OnUse(stations, static (s, _) => s.activateTravelStation());
        Scenery.Sign(
            Station + new Vec3(1.6f, 0, 1),
            $"The station\n{Controls.Use.Said} lists the stations\nyou have found",
            -30
        );

        SaveStations.Build(SaveStation, 180, hero.Part<menuPause>());
        Scenery.Sign(
            SaveStation + new Vec3(1.8f, 0, 1.2f),
            "Stations found are kept\nSave here: after a load\nthe list still has them",
            20
        );

        var exit = new SceneObject("Level Exit", localPosition: Exit);
        // Two high and centred one up, the box reaches from the ground to 2 above it, across a way
        // 3 wide.
        exit.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(3, 2, 1),
                Center = Vec3.Up,
            }
        );
        exit.Layer = Layers.IgnoreRaycast;
        var leave = exit.Add(
            new levelManagerIngame
            {
                sceneNumberToLoad = 3,
                levelManagerIDToLoad = 2,
                changeLevelWithDelay = true,
                levelManagerID = 1,
            }
        );
        var events = exit.Add(new eventTriggerSystem { useTagToTrigger = true, tagNeededToTrigger = "Player" });
        // The entry must be in the list before index 0 is read on the next line.
        events.eventList.Add(new() { useEventFunction = true });
        events.eventList[0].eventFunction.Add(leave, static l => l.activateChangeOfLevel());
        exit.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.Exit,
                mapObjectName = "Way Out",
                description = "To the next level",
                visibleInAllFloors = true,
            }
        );
        Scenery.Gateway(Exit, 4);
    }

    static void Beacon(string name, Vec3 at, bool activeFromStart)
    {
        var pad = Scenery.Block(at, new(2, 0.15f, 2), Theme.Good);
        pad.Name = name;
        // The pad and its trigger reach 1 from the centre, so 2.2 sets the arrival 1.2 past their
        // edge and a traveller doesn't land inside the trigger. For the west beacon at (-4, 0, -6)
        // that is (-4, 1, -3.8).
        var arrival = pad.AddChild("Arrival", new Vec3(0, 1, 2.2f));
        var trigger = pad.AddChild("Beacon Trigger", Vec3.Up);
        trigger.Layer = Layers.IgnoreRaycast;
        trigger.Add(new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) });
        trigger.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.Beacon,
                mapObjectName = name,
                description = "A beacon to travel to",
                activateAtStart = false,
                visibleInAllFloors = true,
                visibleInAllBuildings = true,
            }
        );
        // Both components on this object have an activateAtStart: the icon's is false for either
        // beacon, and this one follows the parameter.
        trigger.Add(
            new quickTravelStationSystem
            {
                quickTravelTransform = arrival.Transform,
                layer = GameLayers.World,
                activateAtStart = activeFromStart,
            }
        );
    }
}
