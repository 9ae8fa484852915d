/*
 * Builds the three stations where the view is locked while the hero is inside an area. Each one
 * makes its props, asks the shared CameraZones for a camera of its kind, and then ties that camera
 * to a box as wide and deep as the station's floor. A station that is moved or resized therefore
 * needs its floor, its props and its area changed together. Market gets its roofed stalls from
 * Stall.
 */
using Tavrin.Cameras;

namespace Tavrin.Content;

public sealed partial class CamerasSample
{
    static void Courtyard(CameraZones zones)
    {
        // The floor runs from x = -29 to -15, and the side toward the square has no wall, so that
        // is the way in.
        Vec3 middle = new(-22, 0, 0);
        Scenery.Sign(
            new(-12, 0, 3),
            $"Fixed camera\nIt watches from the corner\n{Controls.ChangeView.Said} frees it for a while",
            yaw: -90
        );
        Scenery.Floor(middle, new(14, 14));
        Scenery.Wall(new(-29, 0, -7), new(-29, 0, 7));
        Scenery.Wall(new(-29, 0, 7), new(-15, 0, 7));
        // Only 1 high, because the camera stands 5 up right above the line of this wall and looks
        // across it at the middle.
        Scenery.Wall(new(-29, 0, -7), new(-15, 0, -7), height: 1);
        Scenery.Crate(new(-26, 0, 4), yaw: 20);
        Scenery.Barrel(new(-24.5f, 0, 5.2f));
        Scenery.Lamp(new(-19, 0, 5.5f));

        zones.Area(zones.Fixed("Courtyard", new(-27, 5, -7), middle), middle, new(14, 6, 14));
    }

    static void SideLane(CameraZones zones)
    {
        Vec3 middle = new(0, 0, -22);
        Scenery.Sign(
            new(-4.5f, 0, -17),
            $"Side view\nRun with {ControlWords.Sideways}; {Controls.Aim.Said} aims\nLeave the lane at either end",
            yaw: 180
        );
        Scenery.Floor(middle, new(30, 3));
        // The two fences leave a gap from -2 to 2 on the side toward the square.
        Scenery.Fence(new(-15, 0, -20.3f), new(-2, 0, -20.3f));
        Scenery.Fence(new(2, 0, -20.3f), new(15, 0, -20.3f));
        // Steps to climb in the side view: 0.9 high, then 1.8 after a gap of 1, then stairs down.
        // The second block ends at 9 + 1.25 = 10.25, where the stairs, 3 long, begin.
        Scenery.Block(new(5.5f, 0, -22), new(2.5f, 0.9f, 2));
        Scenery.Block(new(9, 0, -22), new(2.5f, 1.8f, 2));
        Scenery.Stairs(new(11.75f, 0, -22), new(2, 1.8f, 3), yaw: -90);
        Scenery.Crate(new(-7, 0, -22));

        var lane = zones.Side("Lane", middle);
        lane.clampAimDirections = lane.useCameraLimitSystem = true;
        // The floor runs 15 to either side of the middle but the limits allow 11, which holds the
        // camera back from the lane's ends. The limits stand on an object of their own, 3 above
        // the lane.
        lane.mainCamera2_5dZoneLimitSystem = new SceneObject("Lane limits", null, middle + Vec3.Up * 3).Add(
            new camera2_5dZoneLimitSystem
            {
                widthLimitLeft = 11,
                widthLimitRight = 11,
                heightLimitLower = 1,
                heightLimitUpper = 3,
            }
        );
        zones.Area(lane, middle, new(30, 10, 3));
    }

    static void Market(CameraZones zones)
    {
        Vec3 middle = new(24, 0, 0);
        // Beside the way east, right of the start and past the reach of a turn of the view from it: ahead of the way,
        // a turn right brought it under the mini map.
        Scenery.Sign(
            new(12, 0, -2.5f),
            $"From above\nRoofs fade{ControlWords.Where($", {Controls.CameraDistance.Said} zooms")}"
                + ControlWords.Where($"\n{Controls.TurnCameraLeft.Said} and {Controls.TurnCameraRight.Said} turn"),
            yaw: 90
        );
        Scenery.Floor(middle, new(18, 18));
        // Roofs 5.5 wide at 20.5 and 28 leave an open strip of 2 between them, from 23.25 to
        // 25.25.
        Stall("West roof", new(20.5f, 0, 3));
        Stall("East roof", new(28, 0, 3));
        Scenery.Barrel(new(22, 0, -5));
        Scenery.Crate(new(27, 0, -4), yaw: 30);

        zones.Area(zones.TopDown("Market", middle), middle, new(18, 8, 18));
    }

    /// <summary>
    /// A roof resting on four posts, both meeting at a height of 2.8, with a crate beneath it. The
    /// roof is a separate, named object, so it can be told apart from its posts.
    /// </summary>
    static void Stall(string roofName, Vec3 position)
    {
        Scenery.Block(position + Vec3.Up * 2.8f, new(5.5f, 0.25f, 6), Theme.Danger.Shade(0.8f)).Name = roofName;
        foreach (
            var post in new Vec3[]
            {
                new(-2.4f, 0, -2.6f),
                new(2.4f, 0, -2.6f),
                new(-2.4f, 0, 2.6f),
                new(2.4f, 0, 2.6f),
            }
        )
            Scenery.Block(position + post, new(0.25f, 2.8f, 0.25f), Scenery.Palette.Trim);
        Scenery.Crate(position + new Vec3(1.4f, 0, 1.8f), 0.8f);
    }
}
