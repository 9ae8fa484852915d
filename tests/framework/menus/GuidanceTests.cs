/*
 * Checks what the level tells the player: tutorials, hints, timed state triggers and a vehicle's
 * list of controls. Most tests teleport the hero onto a pad of the sample scene, wait until the
 * trigger has answered, and then read the shown texts and the hero's state. Waiting on a condition
 * comes first because a trigger answers some frames after the teleport. The stair and vehicle
 * tests need no pad and call the component or HUD directly on a bare stage.
 */
using Tavrin.Core;

namespace Tavrin.Tests.Menus;

public class GuidanceTests
{
    [Fact]
    public void A_tutorial_holds_the_hero_plays_once_and_can_be_replayed_from_the_pause_menu()
    {
        using var play = Play.Scene<MenusSample>();
        var tutorials = play.Find<playerTutorialSystem>();
        play.Teleport(MenusSample.TutorialPad);
        play.Until(() => tutorials.tutorialOpened);
        Assert.False(play.Hero.canMove);
        play.Seconds(0.5f);
        // A page ignores Space until it has been up for a while. The press after half a second
        // leaves the index at 0, the one after a further half turns to 1, and the press straight
        // after that is ignored, so the index stays at 1.
        play.Press(Key.Space);
        Assert.Equal(0, tutorials.currentTutorialPanelIndex);
        play.Seconds(0.5f);
        play.Press(Key.Space);
        play.Press(Key.Space);
        Assert.Equal(1, tutorials.currentTutorialPanelIndex);
        // The tutorial has three pages. From index 1 two presses close it, while the replay below
        // starts at index 0 and needs three.
        TurnPages(2);
        // Closing does not free the input at once: it stays paused for about 0.45 seconds more,
        // within 0.07.
        Assert.Equal(0.45f, play.Until(() => !play.Hero.playerInput.inputPaused), 0.07f);
        Assert.True(Cursor.Locked && play.Hero.canMove && play.HeroCamera.cameraCanBeUsed);
        AssertPadIsSpent();

        play.Press(Key.Escape);
        play.Click("Tutorials");
        play.Click(MenusSample.Tutorial);
        Assert.True(tutorials.tutorialOpened);
        TurnPages(3);
        play.Press(Key.Escape);
        play.Click("Resume");
        AssertPadIsSpent();

        // The count must reach past the last page, as the tutorial has to be closed at the end.
        // The wait before each press lets the page accept the key.
        void TurnPages(int count)
        {
            for (int i = 0; i < count; i++)
            {
                play.Seconds(0.45f);
                play.Press(Key.Space, seconds: 0.01f);
            }
            Assert.False(tutorials.tutorialOpened);
        }

        void AssertPadIsSpent()
        {
            // The hero leaves the pad first, so that the second teleport counts as a new entry.
            // The same check after the replay shows that replaying does not arm the pad again.
            play.Teleport(Vec3.Zero);
            play.Teleport(MenusSample.TutorialPad);
            play.Seconds(0.2f);
            Assert.False(tutorials.tutorialOpened || play.Hero.playerInput.inputPaused);
        }
    }

    [Fact]
    public void Each_page_plays_its_own_video_also_after_paging_back()
    {
        using var play = Play.Scene<MenusSample>();
        var tutorials = play.Find<playerTutorialSystem>();
        var tutorial = play.Find<tutorialUISystem>().tutorialInfoList[0];
        // Pages now turn when their video ends, so reaching index 1 below needs no key.
        tutorial.setNextPanelWhenVideoEnds = true;
        play.Teleport(MenusSample.TutorialPad);
        play.Until(() => tutorials.currentTutorialPanelIndex == 1);

        // Back to page 0 and on to page 1 with no frame between. The player must end on the clip
        // of page 1 and not keep that of page 0.
        tutorials.setPreviousPanelOnTutorial();
        tutorials.setNextPanelOnTutorial();
        Assert.Same(tutorial.videoInfoList[1].videoFile, play.Find<VideoPlayer>().Clip);
    }

    [Fact]
    public void The_later_hint_shows_over_its_point_and_leaving_it_restores_the_first()
    {
        const string Outer = "Walk on, to the second crate",
            Inner = "Press Space to jump onto it";
        using var play = Play.Scene<MenusSample>();
        play.Teleport(MenusSample.OuterHint + Vec3.Back * 2);
        play.Until(() => play.Shows(Outer));
        play.Teleport(MenusSample.InnerHint);
        play.Until(() => play.Shows(Inner));
        // The hint's element has to sit where the camera projects a point 1.6 above and 2 beyond
        // the inner pad, within 3 pixels.
        Near.Equal(
            play.HeroCamera.mainCamera.WorldToScreen(MenusSample.InnerHint + new Vec3(0, 1.6f, 2)).XY,
            play.Element("Hint").Position.XY,
            3
        );

        // The hero stands on the same spot in this teleport and the next, and just his facing
        // differs. Turned away he sees neither hint; facing the point again he sees the outer one,
        // so the inner has given way to it.
        play.Teleport(MenusSample.OuterHint + Vec3.Back * 4, yaw: 180);
        play.Until(() => !play.Shows(Inner) && !play.Shows(Outer));
        play.Teleport(MenusSample.OuterHint + Vec3.Back * 4);
        play.Until(() => play.Shows(Outer));
        play.Teleport(Vec3.Zero);
        play.Until(() => !play.Shows(Outer));
    }

    [Fact]
    public void A_state_trigger_forbids_jumping_at_once_with_a_message_and_a_timer()
    {
        using var play = Play.Scene<MenusSample>();
        play.Teleport(MenusSample.NoJumpPad);
        play.Until(() => play.Shows("Space does nothing for a while"));
        play.Press(Key.Space);
        play.Seconds(3, () => Assert.True(play.Hero.Transform.Position.Y < 0.2f));
        Assert.False(play.Shows("Space does nothing for a while"));
        // The timer stands at half after about three seconds, which makes the ban about six
        // seconds long. After three more, Space lifts the hero again.
        Assert.Equal(0.5f, play.Find<Slider>("Grounded Timer").Fraction, 0.08f);

        play.Seconds(3);
        play.Press(Key.Space);
        play.Until(() => play.Hero.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void A_state_trigger_gives_the_stairs_their_lowest_height_first()
    {
        using var play = Play.Stage();
        play.Hero.Object.Add(new changePlayerStateOnTriggerSystem { setStairsAdherenceValue = true })
            .changePlayerState();
        // The order is lowest, then highest: exchanged values, 0.25 and 0.2, would fail.
        Assert.Equal(
            (0.2f, 0.25f),
            (play.Hero.currentStairAdherenceSystemMinValue, play.Hero.currentStairAdherenceSystemMaxValue)
        );
    }

    [Fact]
    public void A_vehicles_list_of_controls_is_rebuilt_and_not_added_to()
    {
        using var play = Play.Stage();
        var hud = play.Find<playerHUDManager>();
        var vehicle = new SceneObject("Cart").Add<inputActionManager>();
        // Horn is marked for the controls menu and Eject is not, so one row is expected.
        vehicle.OnPress(Controls.Horn, vehicle, static _ => { }).showInControlsMenu = true;
        vehicle.OnPress(Controls.Eject, vehicle, static _ => { });

        // Set twice for the same vehicle. If the second call added to the first, the texts would
        // be Horn, H, Horn, H.
        hud.setControlList(vehicle);
        hud.setControlList(vehicle);
        hud.openOrCloseControlsMenu(true);
        Assert.Equal(
            ["Horn", "H"],
            hud.vehicleControlsMenuElement.Transform.Parent!.GetAllInChildren<Text>().Select(text => text.Value)
        );
    }
}
