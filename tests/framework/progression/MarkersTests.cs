/*
 * Tests the on-screen markers that lead players to targets, from their placement and distance text
 * to their removal. Mark registers a target with the scene's one screenObjectivesSystem, which
 * gives each playerScreenObjectivesSystem a marker of its own; Markers fetches the staged hero's.
 * Tests run a few frames after a change before reading a marker, since its placement and text are
 * brought up to date as the scene runs. The later tests work through the manager or the reach
 * event and check that players, and in one case their maps, follow.
 */
using Tavrin.Maps;
using Tavrin.Progression;
using static Tavrin.Progression.screenObjectivesSystem;

namespace Tavrin.Tests.Progression;

public class MarkersTests
{
    /// <summary>
    /// Marks a target with distance and off-screen display switched on, leaving tests to vary the
    /// radius, the reach check and the kind. The custom colour is switched off, so the white passed
    /// here does not count and the kind's own colour applies.
    /// </summary>
    static void Mark(SceneObject target, float radius = 0, bool reach = false, string kind = ScreenMarkers.Objective) =>
        Scene
            .Find<screenObjectivesSystem>()!
            .addElementToScreenObjectiveList(
                target,
                useCloseDistance: reach,
                showOffScreen: true,
                showDistanceInfo: true,
                showDistanceOffScreen: true,
                kind,
                useCustomObjectiveColor: false,
                radius,
                Color.White,
                iconOffset: 0,
                removeCustomObjectiveColor: false
            );

    static playerScreenObjectivesSystem Markers(Play play) =>
        play.Hero.Object.GetInChildren<playerScreenObjectivesSystem>()!;

    [Fact]
    public void A_marker_over_a_target_in_view_shows_the_distance_in_whole_metres_rounding_halves_to_even()
    {
        // 13.5 and 12.5 both lie halfway between whole metres. Rounding to even gives 14 and 12,
        // where rounding halves up would give 14 and 13, so both distances are needed to tell the
        // two apart.
        using var play = Play.Stage(_ => new SceneObject("Signpost", localPosition: new(0, 0, 13.5f)));
        Mark(play.Find("Signpost"));
        play.Frames(3);
        var marker = Markers(play).objectiveList.Single();

        Assert.Equal(
            (true, false, "14"),
            (marker.onScreenIcon.Active, marker.offScreenIcon.Active, marker.iconText.Value)
        );
        play.Find("Signpost").Transform.Position = new(0, 0, 12.5f);
        play.Frames(3);
        Assert.Equal("12", marker.iconText.Value);

        // The icon must sit within a pixel of where the camera projects the target, compared in X
        // and Y only because the projected point also carries a depth.
        var point = play.HeroCamera.mainCamera.WorldToScreen(new(0, 0, 12.5f));
        Near.Equal(point.XY, marker.iconTransform.Transform.Position.XY, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_straight_left_puts_the_arrow_on_the_left_edge_pointing_left(bool cameraCanvas)
    {
        using var play = Play.Stage(_ => new SceneObject("Signpost"));
        var markers = Markers(play);
        // Where the markers put it themselves: the HUD draws an arrow in off its panels, as the ability pad at the left.
        play.Hero.Object.GetInChildren<EdgeArrowsClear>()!.Enabled = false;
        // Stands in for a canvas drawn by a camera at 1280 × 720. The half size must stay half of
        // the full size, as positions are measured from the middle.
        if (cameraCanvas)
        {
            markers.usingScreenSpaceCamera = true;
            markers.mainCanvasSizeDelta = new(1280, 720);
            markers.halfMainCanvasSizeDelta = new(640, 360);
        }
        var camera = play.HeroCamera.mainCamera.Transform;
        // One metre ahead and 40 to the left keeps the target in front of the camera but far
        // outside its view, almost exactly level with it.
        play.Find("Signpost").Transform.Position = camera.Position - camera.Right * 40 + camera.Forward;
        Mark(play.Find("Signpost"));
        play.Frames(3);

        var marker = markers.objectiveList.Single();
        Assert.Equal((false, true), (marker.onScreenIcon.Active, marker.offScreenIcon.Active));
        // The two canvases measure differently: the anchored position already counts from the
        // centre, while the screen position counts from a corner and needs half the screen taken
        // off before they can be compared.
        var half = cameraCanvas ? markers.halfMainCanvasSizeDelta : new Vec2(Screen.Width, Screen.Height) / 2;
        // The left edge is drawn in by iconOffset as a share of the half width. With the target
        // level with the camera, the height is the middle, 0.
        var edge = new Vec2(-half.X * markers.iconOffset, 0);
        var placed = cameraCanvas
            ? marker.iconTransform.AnchoredPosition
            : marker.iconTransform.Transform.Position.XY - half;
        Near.Equal(edge, placed, 0.5f);
        // The arrow's picture points up when it is not turned, so its rotated up direction is
        // where it points.
        Near.Equal(Vec3.Left, marker.iconTransform.Transform.Rotation * Vec3.Up, 0.01f);
    }

    /// <summary>
    /// A target behind the camera and to one side is off screen, with its arrow on that side, on either kind of
    /// canvas: on the screen's own, the arrow to every target behind stood at the lower left.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(-3, false)]
    [InlineData(3, true)]
    [InlineData(-3, true)]
    public void A_target_behind_the_camera_and_to_one_side_has_its_arrow_on_that_side(float right, bool cameraCanvas)
    {
        // The target is placed only after staging, because its position is worked out from the
        // camera's.
        using var play = Play.Stage(_ => new SceneObject("Signpost"));
        var markers = Markers(play);
        if (cameraCanvas)
        {
            markers.usingScreenSpaceCamera = true;
            markers.mainCanvasSizeDelta = new(1280, 720);
            markers.halfMainCanvasSizeDelta = new(640, 360);
        }
        var camera = play.HeroCamera.mainCamera.Transform;
        // Twenty metres behind and three to one side. Projecting a point behind a perspective
        // camera mirrors it, so a marker that used the raw projection would land on the opposite
        // side.
        play.Find("Signpost").Transform.Position = camera.Position - camera.Forward * 20 + camera.Right * right;
        Mark(play.Find("Signpost"));
        play.Frames(3);

        var marker = markers.objectiveList.Single();
        Assert.True(marker.offScreenIcon.Active);
        float across = cameraCanvas
            ? marker.iconTransform.AnchoredPosition.X
            : marker.iconTransform.Transform.Position.X - Screen.Width / 2f;
        // Only the side is checked, not the exact place. An arrow in the very middle has sign 0
        // and fails too.
        Assert.Equal(MathF.Sign(right), MathF.Sign(across));
    }

    [Fact]
    public void Reaching_a_marker_fires_its_event_once_and_takes_it_from_every_player()
    {
        using var play = Play.Stage(_ =>
        {
            // A second player, 30 metres aside and never near the target, shows that one player's
            // arrival clears the marker for both.
            HeroTemplate.Build(new(30, 0, 0), hero: Persona.Brawler);
            var post = new SceneObject("Signpost", localPosition: new(0, 0, 25));
            post.Add(
                new mapObjectInformation
                {
                    typeName = ScreenMarkers.Objective,
                    callEventWhenPointReached = true,
                    visibleInAllBuildings = true,
                    visibleInAllFloors = true,
                }
            );
        });
        var post = play.Find("Signpost");
        int reached = 0;
        var reachedEvent = post.Get<mapObjectInformation>()!.pointReachedEvent;
        // Renames the target from inside the event, so clean-up that looked for it by its old name
        // afterwards would leave something behind.
        reachedEvent.Add(post, static p => p.Name = "Reached Signpost");
        reachedEvent.Listen(() => reached++);
        // A radius of -1 leaves the reach to the system, which uses 10 metres, as the check on
        // closeDistance below shows.
        Mark(post, radius: -1, reach: true);
        var players = Scene.FindAll<playerScreenObjectivesSystem>();
        var maps = Scene.FindAll<mapSystem>();
        play.Frames(2);
        Assert.All(players, player => Assert.Single(player.objectiveList));
        Assert.Equal(2, maps.Count);
        Assert.All(maps, map => Assert.Contains(map.mapObjects, icon => icon.mapObject == post));
        Assert.Equal(10, players[0].objectiveList[0].closeDistance);

        // The target stands at z = 25: at 14 the hero is 11 metres away and out of reach, at 16 he
        // is 9 metres away and within it.
        play.Teleport(new(0, 0, 14));
        Assert.Equal(0, reached);
        play.Teleport(new(0, 0, 16));
        play.Frames(5);

        // Several frames have passed inside the reach, so a count of 1 shows that the event does
        // not repeat while the player stays there.
        Assert.Equal(1, reached);
        Assert.All(players, player => Assert.Empty(player.objectiveList));
        Assert.Empty(play.Find<screenObjectivesSystem>().objectiveList);
        // Emptying the list is not enough: the icon objects under the player's canvas must be gone
        // as well, or they would stay on screen.
        Assert.Empty(players[1].objectiveIconParent.Children);
        Assert.All(maps, map => Assert.DoesNotContain(map.mapObjects, icon => icon.mapObject == post));
    }

    [Fact]
    public void Pausing_a_targets_markers_hides_them_on_every_players_screen_until_resumed()
    {
        using var play = Play.Stage(_ =>
        {
            // Three metres beside the first hero, so the target is in view for both and both
            // markers start out visible.
            HeroTemplate.Build(new(3, 0, 0), hero: Persona.Brawler);
            new SceneObject("Signpost", localPosition: new(0, 1, 12));
        });
        var post = play.Find("Signpost");
        var manager = play.Find<screenObjectivesSystem>();
        Mark(post);
        play.Frames(2);
        // The markers are collected once and checked through all three states, so the same ones
        // must come back after the pause, not new ones.
        var icons = Scene.FindAll<playerScreenObjectivesSystem>().ConvertAll(player => player.objectiveList.Single());
        Assert.All(icons, icon => Assert.True(icon.onScreenIcon.Active));

        // Here true means paused and so hidden, and false shows the markers again. The distance
        // text must go with the icon.
        manager.setScreenObjectiveVisibleState(true, post);
        play.Frames(2);
        Assert.All(icons, icon => Assert.False(icon.onScreenIcon.Active || icon.iconText.Object.Active));

        manager.setScreenObjectiveVisibleState(false, post);
        play.Frames(2);
        Assert.All(icons, icon => Assert.True(icon.onScreenIcon.Active));
    }

    [Fact]
    public void A_tinted_target_fades_back_to_its_colour_before_its_marker_goes_and_an_unknown_kind_marks_nothing()
    {
        var paint = Color.Hex(0x336699);
        using var play = Play.Stage(_ =>
        {
            new SceneObject("Signpost", localPosition: new(0, 0, 8)).AddMesh(Meshes.Quad, Materials.Unlit(paint));
        });
        var manager = play.Find<screenObjectivesSystem>();
        // Adds a kind with a colour of its own, borrowing the first kind's icon template so that
        // there is something to draw.
        manager.objectiveIconList.Add(
            new()
            {
                name = "Tinted",
                iconInfoElement = manager.objectiveIconList[0].iconInfoElement,
                objectiveColor = Color.Red,
            }
        );
        var post = play.Find("Signpost");
        // Taken before marking, so the checks below follow the tint on this very material.
        var material = post.Get<MeshRenderer>()!.Materials[0];

        // A kind missing from the list is logged and makes no marker; the ID counter stands at 1
        // afterwards.
        Mark(post, kind: "Nowhere");
        Assert.Contains(play.Logged, entry => entry.Text.Contains("Element not found in objective icon list"));
        Assert.Equal(1, manager.getCurrentID());
        Mark(post, kind: "Tinted");
        Assert.Equal(Color.Red, material.Color);

        // Removal is not immediate for a tinted target: the colour fades first, and the manager
        // keeps the entry until the fade ends.
        manager.removeGameObjectFromList(post);
        play.Seconds(0.5f);
        // Half a second in, the colour is neither red nor the paint, so the fade is under way and
        // the entry is still listed. By 1.1 seconds it is gone.
        Assert.NotEqual(Color.Red, material.Color);
        Assert.NotEqual(paint, material.Color);
        Assert.Single(manager.objectiveList);
        play.Seconds(0.6f);
        Assert.Empty(manager.objectiveList);
        Assert.Empty(Markers(play).objectiveList);
    }
}
