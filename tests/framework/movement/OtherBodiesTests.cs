/*
 * Checks how customCharacterControllerManager swaps the hero's own body for others and back.
 * TwoBodies registers two bodies on a stage, and the tests take, toggle or drop them by name
 * through the manager. They then read its entries, events and current name, and the hero's own
 * flags, mesh, camera and mode. The two entries' order in the list matters to the tests.
 */
using Tavrin.Cameras;
using Tavrin.Content;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class OtherBodiesTests
{
    /// <summary>
    /// The manager finds a body by this name, so it has to differ from Wolves.BodyName; both tell
    /// the entries apart although the two bodies are wolves.
    /// </summary>
    const string Second = "Grey Wolf";

    /// <summary>
    /// Wolves.BodyName has to be registered before Second: the random pick leaves out the last
    /// entry, and its test expects the first body each time.
    /// </summary>
    static Play TwoBodies() =>
        Play.Stage(hero =>
        {
            hero.CanBecomeWolf();
            hero.Part<customCharacterControllerManager>()
                .addNewCustomCharacterControllerToSpawn(Wolves.BodyTemplate, Second);
        });

    [Fact]
    public void Going_from_one_body_to_another_ends_the_first_before_the_second_starts_and_keeps_the_own_camera_names()
    {
        using var play = TwoBodies();
        var bodies = play.Hero.Require<customCharacterControllerManager>();
        var heard = new List<string>();
        foreach (var entry in bodies.characterControllerStateInfoList)
        {
            string name = entry.Name;
            // Both bodies write to one list, so it shows the order of events across bodies and not
            // merely that each event came.
            entry.eventOnStateStart.Listen(() => heard.Add("start " + name));
            entry.eventOnStateEnd.Listen(() => heard.Add("end " + name));
        }

        bodies.setCustomCharacterControllerState(Wolves.BodyName);
        // Asking for the body already in use must do nothing: the expected list holds a single
        // start for it and no end in between.
        bodies.setCustomCharacterControllerState(Wolves.BodyName);
        bodies.setCustomCharacterControllerState(Second);
        play.Frames(2);
        Assert.Equal(["start " + Wolves.BodyName, "end " + Wolves.BodyName, "start " + Second], heard);
        // The change from the first body to the second must not store the first body's camera as
        // the hero's own, or dropping the second would bring back the wrong view.
        Assert.Equal(CameraStates.ThirdPerson, bodies.originalCameraStateThirdPerson);
        Assert.NotSame(
            bodies.characterControllerStateInfoList[0].customCharacterInstantiatedObject,
            bodies.characterControllerStateInfoList[1].customCharacterInstantiatedObject
        );

        // Made once: taking a body again uses the same object.
        var made = bodies.characterControllerStateInfoList[1].customCharacterInstantiatedObject;
        bodies.disableCustomCharacterControllerState();
        bodies.setCustomCharacterControllerState(Second);
        Assert.Same(made, bodies.characterControllerStateInfoList[1].customCharacterInstantiatedObject);

        bodies.disableCustomCharacterControllerState();
        // With the last body dropped, the default camera and the player mode are the hero's own
        // again.
        Assert.Equal(CameraStates.ThirdPerson, play.HeroCamera.getDefaultThirdPersonStateName());
        Assert.Equal(
            PlayerModesBuilder.Weapons,
            play.Hero.Require<Tavrin.Characters.playerStatesManager>().getCurrentPlayersModeName()
        );
    }

    [Fact]
    public void A_name_that_no_body_has_leaves_the_body_in_use_and_that_body_can_be_taken_again()
    {
        using var play = TwoBodies();
        var bodies = play.Hero.Require<customCharacterControllerManager>();
        bodies.setCustomCharacterControllerState(Wolves.BodyName);

        // An unknown name still ends the body in use. Nothing takes its place, so the hero is back
        // in his own mesh and the current name is empty.
        bodies.setCustomCharacterControllerState("Bear");
        Assert.False(bodies.customCharacterControllerActive);
        Assert.False(play.Hero.customCharacterControllerActive);
        Assert.Equal("", bodies.currentCharacterControllerName);
        Assert.True(play.Hero.characterMeshGameObject.Active);

        bodies.setCustomCharacterControllerState(Wolves.BodyName);
        Assert.True(bodies.customCharacterControllerActive);
    }

    [Fact]
    public void Toggling_is_refused_while_paused_but_not_from_outside_and_the_random_pick_never_takes_the_last()
    {
        using var play = TwoBodies();
        var bodies = play.Hero.Require<customCharacterControllerManager>();
        // The pause holds back only the plain toggle. The external one passes it both ways: the
        // first call takes the body, the second drops it.
        bodies.setToggleCustomCharacterControllerPausedState(true);
        bodies.toggleCustomCharacterController(Second);
        Assert.False(bodies.isCustomCharacterControllerActive());
        bodies.toggleCustomCharacterControllerExternally(Second);
        Assert.Equal(Second, bodies.currentCharacterControllerName);
        bodies.toggleCustomCharacterControllerExternally(Second);
        Assert.False(bodies.isCustomCharacterControllerActive());

        // An even pick between two bodies would give the first one eight times running only once
        // in 256 runs, so a pass by luck is unlikely. Dropping the body each round makes every
        // pick start from the hero's own.
        for (int i = 0; i < 8; i++)
        {
            bodies.setRandomCustomCharacterControllerState();
            Assert.Equal(Wolves.BodyName, bodies.currentCharacterControllerName);
            bodies.disableCustomCharacterControllerState();
        }
    }
}
