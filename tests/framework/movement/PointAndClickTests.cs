/*
 * Tests playerNavMeshSystem in the gravity sample: clicks, taps and hovering are turned into
 * targets, and the hero walks or jumps to them. Most tests start with InTheYard, which waits until
 * point-and-click is on, and aim by projecting world points through the system's camera. They then
 * wait on flags such as followingTarget and measure where the hero stopped. Some skip the pointer
 * and call the system directly, with a ray, a position or an arrival distance.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class PointAndClickTests
{
    /// <summary>The gravity course with the hero standing in the yard, whose view from above turns point-and-click on.</summary>
    static (Play Play, playerNavMeshSystem Navigation) InTheYard(Vec3? at = null, Platform platform = Platform.Desktop)
    {
        var play = Play.Scene<GravitySample>(options: options => options with { Platform = platform });
        play.Teleport(at ?? GravitySample.YardCentre + new Vec3(0, 0, -6));
        var navigation = play.Find<playerNavMeshSystem>();
        play.Until(() => navigation.playerNavMeshEnabled, 3);
        // Clicks are worked out from where the camera is at that moment, so the view from above
        // gets a second to settle.
        play.Seconds(1);
        // The caller owns the Play and has to dispose it; the tests do so with a using declaration
        // right after the call.
        return (play, navigation);
    }

    /// <summary>
    /// The world point becomes a screen position through the navigation's own camera, so it has to
    /// be in view and not covered by something else.
    /// </summary>
    static void ClickOn(Play play, playerNavMeshSystem navigation, Vec3 point) =>
        play.Click(navigation.mainCamera.WorldToScreen(point).XY);

    [Fact]
    public void A_click_behind_the_wall_shows_the_marker_and_a_white_path_that_the_hero_walks_round_it()
    {
        var (play, navigation) = InTheYard();
        using var _ = play;
        var goal = GravitySample.YardCentre + new Vec3(1, 0, 7);
        ClickOn(play, navigation, goal);
        play.Frames(2);

        Assert.True(navigation.transformToFollow.Active && navigation.particlesInTransformToFollow.Active);
        Assert.True(navigation.lineRenderer.Enabled);
        Assert.Equal(Color.White, navigation.lineRenderer.StartColor);
        // A straight path has two corners, its start and its end; a third means that it bends.
        Assert.True(navigation.pathCorners.Count > 2, "The path turns round the wall.");

        play.Until(() => !navigation.followingTarget, 12);
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, goal), 0, 0.6f);
        Assert.False(navigation.lineRenderer.Enabled);
    }

    [Fact]
    public void A_click_on_the_block_jumps_the_four_metre_link_with_power_eight()
    {
        // He starts at ground height, 6 m short of the block along z, so that the way to its top
        // leads over the jump link.
        var (play, navigation) = InTheYard(GravitySample.IslandTop with { Y = 0, Z = GravitySample.IslandTop.Z - 6 });
        using var _ = play;
        ClickOn(play, navigation, GravitySample.IslandTop);
        play.Until(() => navigation.lookingPathAfterJump, 8);
        // The flag marks that the jump is under way, so the power is read while it is still the
        // one set for this link.
        Assert.InRange(play.Hero.jumpPower, 7.95f, 8.05f);

        play.Until(() => !navigation.followingTarget, 8);
        Assert.True(
            play.Hero.Transform.Position.Y > GravitySample.IslandHeight - 0.1f,
            $"{play.Hero.Transform.Position}"
        );
    }

    [Fact]
    public void On_a_touch_screen_a_tap_sends_the_hero_and_a_tap_on_the_panel_does_not()
    {
        var (play, navigation) = InTheYard(platform: Platform.Touch);
        using var _ = play;
        var goal = GravitySample.YardCentre + new Vec3(4, 0, -3);
        play.Tap(navigation.mainCamera.WorldToScreen(goal).XY);
        play.Until(() => navigation.followingTarget, 1);
        play.Until(() => !navigation.followingTarget, 8);
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, goal), 0, 0.6f);

        navigation.pointAndClickPanel.Active = true;
        // The panel was just switched on and needs a frame before its text can be tapped at its
        // place on the screen.
        play.Frames();
        play.Tap(navigation.elementInfoText);
        play.Frames(2);
        // A target here would mean that the tap went through the panel to the ground behind it.
        Assert.False(navigation.targetSelected);
    }

    [Fact]
    public void An_unreachable_spot_gives_a_yellow_path_and_a_stop_near_its_end()
    {
        var (play, navigation) = InTheYard();
        using var _ = play;
        ClickOn(play, navigation, GravitySample.TowerTop);
        play.Frames(3);
        Assert.Equal(NavPathStatus.Partial, navigation.currentNavMeshPathStatus);
        Assert.Equal(new Color(1, 235 / 255f, 4 / 255f, 1), navigation.lineRenderer.StartColor);

        play.Seconds(6);
        // A partial path ends short of the clicked point, so the distance is taken to its last
        // corner and not to the tower's top.
        float toEnd = Vec3.Distance(play.Hero.Transform.Position, navigation.pathCorners[^1]);
        Assert.InRange(toEnd, 0, 2.2f);
        Assert.True(play.Hero.Transform.Position.Y < 1);
        // Standing near the end is not enough: he must also have stopped pushing on toward the
        // spot he can't reach.
        Assert.Equal(Vec3.Zero, navigation.currentMovementDirection);
    }

    [Fact]
    public void Clicks_on_the_steep_slab_and_on_the_panel_move_nothing()
    {
        var (play, navigation) = InTheYard();
        using var _ = play;
        var slab = play.Find("Steep Slab").Transform;
        // The point is given in the slab's own space, so it turns with the slab and stays on its
        // sloping face.
        ClickOn(play, navigation, slab.PointToWorld(new(0, 1.75f, -0.15f)));
        play.Frames(2);
        Assert.False(
            navigation.targetSelected,
            $"{navigation.currentObjectPressed?.Name} {navigation.positionToReach}"
        );

        navigation.pointAndClickPanel.Active = true;
        play.Frames();
        var start = play.Hero.Transform.Position;
        play.Click(navigation.elementInfoText);
        play.Seconds(0.5f);
        Assert.False(navigation.targetSelected);
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, start), 0, 0.05f);
    }

    [Fact]
    public void A_too_steep_face_sends_the_search_down_from_just_off_it_to_the_ground_below()
    {
        var (play, navigation) = InTheYard();
        using var _ = play;
        // The test switches this search on itself; it is what turns a press on too steep a face
        // into a target on the ground.
        navigation.searchCorrectSurfaceOnHighAngle = true;
        var wall = play.Find("Yard Wall").Transform;

        // A face of the wall, pressed from the hero's side: the ground found lies right at its foot.
        var face = wall.Position + new Vec3(1, 1, -0.3f);
        // The ray starts 3 m in front of the face and runs along positive z straight into it,
        // without camera or mouse.
        navigation.checkRaycastPosition(new Ray(face + Vec3.Back * 3, Vec3.Forward));
        Assert.True(navigation.targetSelected);
        // The search drops from 0.05 m in front of the face: with the face at 0.3 m before the
        // wall's centre, the target lies 0.35 m before it, at height 0.
        Near.Equal(face with { Y = 0 } + Vec3.Back * 0.05f, navigation.positionToReach, 0.02f);
    }

    [Fact]
    public void The_lamp_needs_its_double_click_then_its_buttons_switch_it_on_and_off()
    {
        var (play, navigation) = InTheYard(GravitySample.LampPlace + new Vec3(0, 0, -4));
        using var _ = play;
        var bulb = play.Find("Yard Lamp").Transform.Find("Bulb")!.Object;
        var lamp = GravitySample.LampPlace + Vec3.Up * 1.2f;

        ClickOn(play, navigation, lamp);
        // One click only shows the hint. The wait also keeps it from pairing with the next click,
        // so the two clicks 0.15 s apart below are the double-click.
        play.Seconds(0.7f);
        Assert.False(navigation.followingTarget);
        Assert.True(play.Shows("Double-click to walk over"));

        ClickOn(play, navigation, lamp);
        play.Seconds(0.15f);
        ClickOn(play, navigation, lamp);
        play.Frames(2);
        Assert.True(navigation.followingTarget);

        play.Until(
            () => navigation.startUseDeviceButton.Active,
            10,
            $"{play.Hero.Transform.Position} {navigation.followingTarget} {navigation.targetIsObject} {navigation.currentPointAndClickElement} {navigation.devicesManager.deviceListContainsElements} {navigation.positionToReach}"
        );
        play.Click("Switch on");
        play.Frames(2);
        Assert.True(bulb.Active);
        Assert.True(navigation.stopToUseDeviceButton.Active && play.Shows("Cancel"));

        play.Click("Cancel");
        play.Frames(2);
        Assert.False(bulb.Active);
        // Cancelling brings the start button back, so the lamp can be used again without another
        // walk.
        Assert.True(navigation.startUseDeviceButton.Active);
    }

    [Fact]
    public void Pointing_moves_the_hover_from_one_lamp_to_the_other_and_off_both_leaves_none()
    {
        var (play, navigation) = InTheYard();
        using var _ = play;
        var lamps = new[] { "Yard Lamp", "Corner Lamp" }.Select(name => play.Find(name)).ToArray();
        var elements = lamps.Select(lamp => lamp.GetInChildren<pointAndClickElement>()!).ToArray();
        var rings = lamps.Select(lamp => lamp.Transform.Find("Hover Ring")!.Object).ToArray();

        void PointAt(Vec3 point)
        {
            play.Devices.MoveMouseTo(navigation.mainCamera.WorldToScreen(point).XY);
            play.Frames(2);
        }
        // Takes the index of the lamp that should be hovered, or null for none. Null equals no
        // index, so each lamp is then expected to be off; with 1, lamp 0 must be off, lamp 1 on,
        // and the system's current element must be the second.
        void Hovered(int? lamp)
        {
            for (int i = 0; i < lamps.Length; i++)
            {
                Assert.Equal(i == lamp, elements[i].hovervingPointAndClickElement);
                Assert.Equal(i == lamp, rings[i].Active);
            }
            Assert.Same(lamp is int at ? elements[at] : null, navigation.currentHoverPointAndClickElement);
        }

        Hovered(null);
        // Going back to the first lamp shows that a hover once cleared can be set again.
        foreach (int lamp in new[] { 0, 1, 0 })
        {
            PointAt(lamps[lamp].Transform.Position + Vec3.Up * 1.2f);
            Hovered(lamp);
        }
        PointAt(GravitySample.YardCentre + new Vec3(2, 0, -3));
        Hovered(null);
        Assert.False(navigation.followingTarget, "Pointing is not pressing.");
    }

    /// <summary>
    /// Each walk keeps to its own arrival distance: a lamp's own reach, the one a walk to an action's spot sets over
    /// it, and a spot handed in afterwards, which takes the ground's, not the last lamp's.
    /// </summary>
    [Fact]
    public void Each_walk_stops_at_its_own_reach_and_a_spot_handed_in_after_a_lamp_at_the_grounds()
    {
        // He stands 4 m from the lamp, inside the reach of 6 m given to it below, so the first
        // double-click should end without a step.
        var (play, navigation) = InTheYard(GravitySample.LampPlace + new Vec3(0, 0, -4));
        using var _ = play;
        var body = play.Hero.Transform;
        var element = play.Find("Yard Lamp").GetInChildren<pointAndClickElement>()!;
        (element.useCustomElementMinDistance, element.customElementMinDistance) = (true, 6);
        var lamp = GravitySample.LampPlace + Vec3.Up * 1.2f;
        void DoubleClickTheLamp()
        {
            ClickOn(play, navigation, lamp);
            play.Seconds(0.15f);
            ClickOn(play, navigation, lamp);
            play.Frames(2);
        }

        var start = body.Position;
        DoubleClickTheLamp();
        play.Seconds(0.5f);
        Assert.True(navigation.useCustomElementMinDistance);
        Assert.False(navigation.followingTarget, "The lamp is within its own reach already.");
        Near.Equal(start, body.Position, 0.1f);

        // Keeps the next double-click apart from the clicks before it.
        play.Seconds(1);
        // This distance of 1 m has to win over the lamp's 6 m; under the lamp's own he would again
        // stay where he is.
        navigation.enableCustomMinDistance(1);
        DoubleClickTheLamp();
        play.Until(() => !navigation.followingTarget, 6);
        var spot = element.getPositionForNavMesh(body.Position).Transform.Position;
        // Measured on the ground plane only: the 1 m set above and 0.1 m of tolerance.
        Assert.InRange((spot - body.Position).XZ.Length, 0, 1.1f);
        // The override stays until it is taken off, and the last walk is meant to use the ground's
        // distance.
        navigation.disableCustomMinDistance();

        // The goal is 3 m away, less than the lamp's 6 m. Were that reach still in force, the hero
        // would count as arrived at once and followingTarget would not hold.
        var goal = body.Position + new Vec3(3, 0, 0);
        navigation.setPlayerTargetPosition(goal);
        play.Frames(2);
        Assert.True(navigation.followingTarget);
        play.Until(() => !navigation.followingTarget, 6);
        Assert.InRange(Vec3.Distance(body.Position, goal), 0, 0.6f);
    }

    [Fact]
    public void The_remote_override_walks_the_hero_while_clicks_are_ignored()
    {
        using var play = Play.Scene<GravitySample>();
        var navigation = play.Find<playerNavMeshSystem>();
        play.Teleport(GravitySample.RemoteStart + Vec3.Back * 2);
        // Walking forward from 2 m before the start brings him to where the override takes over; W
        // is then released so that only the navigation moves him.
        play.Hold(Key.W);
        play.Until(() => navigation.playerNavMeshEnabled, 3);
        play.Release(Key.W);
        Assert.True(navigation.usingPlayerNavmeshExternally);

        play.Seconds(0.5f);
        var aside = GravitySample.RemoteStart + new Vec3(3, 0, 0);
        play.Click(navigation.mainCamera.WorldToScreen(aside).XY);
        // The click to the side must not divert him. The override switches the navigation off by
        // itself when it is done, so the test waits for that and not for followingTarget.
        play.Until(() => !navigation.playerNavMeshEnabled, 15);
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, GravitySample.RemoteEnd), 0, 1.5f);
        Assert.False(navigation.usingPlayerNavmeshExternally);
    }
}
