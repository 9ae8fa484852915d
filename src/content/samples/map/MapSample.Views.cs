using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

// The pad that turns the map side-on, and an icon of every kind.
public sealed partial class MapSample
{
    /// <summary>
    /// A pad on which the map turns to look at the town side-on from the south, its floors seen edge-on one above the
    /// other, and off which it looks straight down again.
    /// </summary>
    static void BuildSideView(mapCreator creator)
    {
        // The hall's and the tower's profiles seen from the south, standing upright along their south walls: a map that
        // looks down sees them edge-on, one that looks side-on sees them whole.
        foreach (
            var (min, max, height, color) in ((Vec2, Vec2, float, Color)[])
                [(HallMin, HallMax, Storey, SceneMap.Low), (TowerMin, TowerMax, 2 * Storey, SceneMap.High)]
        )
        {
            var profile = SceneMap.PartOf(creator, 0, 0, color, 0, SceneMap.Rectangle(min.X, 0, max.X, height));
            profile.Transform.SetPose(new(0, 0, min.Y), Quat.Identity);
            // Already upright: the 3D view has the town's own blocks.
            profile.generate3dMapPartMesh = false;
        }

        var pad = Scenery.Block(SideView, new(3, 0.1f, 3), Theme.Cool);
        pad.Name = "Side View Pad";
        var area = pad.AddChild("Side View", Vec3.Up);
        area.Layer = Layers.IgnoreRaycast;
        area.Add(new BoxCollider { IsTrigger = true, Size = new(3, 2, 3) });
        // From the south, level and facing north; then back above, facing down, as the map starts.
        var south = new SceneObject("Side View Point", localPosition: new(0, 0, -60));
        var above = new SceneObject("Top View Point", localPosition: new(0, 80, 0));
        above.Transform.LocalEulerAngles = new(90, 0, 0);
        var side = area.Add(
            new setMapOrientationSystem
            {
                mapCameraMovementType = setMapOrientationSystem.mapCameraMovement.XY,
                mapOrientationTransform = south.Transform,
            }
        );
        var top = area.Add(
            new setMapOrientationSystem
            {
                mapCameraMovementType = setMapOrientationSystem.mapCameraMovement.XZ,
                mapOrientationTransform = above.Transform,
            }
        );
        var events = area.Add(
            new eventTriggerSystem
            {
                triggerEventType = eventTriggerSystem.triggerType.both,
                useTagToTrigger = true,
                tagNeededToTrigger = "Player",
                callFunctionEveryTimeTriggered = true,
                dontUseDelay = true,
            }
        );
        events.enterEventList.Add(Turn(side));
        events.exitEventList.Add(Turn(top));
        Scenery.Sign(
            SideView + new Vec3(2.2f, 0, -1.4f),
            "A side view\nOn the pad the map looks at\nthe town side-on; off it, down again",
            -30
        );

        static eventTriggerSystem.eventInfo Turn(setMapOrientationSystem orientation)
        {
            var entry = new eventTriggerSystem.eventInfo
            {
                sendObjectDetected = true,
                sendObjectDetectedByEvent = true,
                useEventFunction = true,
            };
            entry.eventToSendObjectDetected.Add(orientation, static (o, entrant) => o.setCurrentPlayer(entrant));
            entry.eventFunction.Add(orientation, static o => o.setMapOrientation());
            return entry;
        }
    }

    /// <summary>An enemy to be sighted, an ally, an objective and a path, each with its icon.</summary>
    static void BuildIcons(CharacterRig hero)
    {
        Troops.Guard(new(18, 0, 26), yaw: 200, name: "Sentry");
        NpcTemplate.Ally(Ally, 180, "Helper");
        var target = Scenery.Block(Target, new(1.2f, 1.2f, 1.2f), Theme.Accent);
        target.Name = "Objective";
        target.Add(
            new addMapObjectInformation
            {
                activateAtStart = true,
                addMapIcon = true,
                mapObjectName = "Supply Drop",
                mapObjectTypeName = MapIcons.Objective,
                description = "Something to find",
                visibleInAllFloors = true,
            }
        );
        var cart = Scenery.Block(new(-4, 0, 12), new(1, 1, 1.6f), Palette.Morning.Trim);
        cart.Name = "Path Post";
        var post = cart.Add(new mapObjectInformation { mapObjectName = "Path", visibleInAllFloors = true });
        post.setPathElementInfo(true, true, true);
        Scenery.Sign(
            Target + new Vec3(1.6f, 0, -1.4f),
            "Icons\nOpen the legend on the map\nto show or hide each kind",
            10
        );
    }
}
