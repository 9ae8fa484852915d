/*
 * Builds a two-state animator controller in code and checks which remote events are heard, and in
 * what order, when the Ringing state is entered and left. The animator and the remote event system
 * sit on the same object, where messages sent by the state arrive.
 */
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

public class StateEventTests
{
    [Fact]
    public void Entering_and_leaving_a_state_sends_its_messages_and_remote_events()
    {
        using var play = Play.Empty();
        var controller = new AnimatorController("Bell");
        var layer = controller.AddLayer("Base");
        layer.Add("Still", null);
        var ringing = layer.Add("Ringing", null);
        new animatorTriggerEvent
        {
            useRemoteAnimatorTriggerEventSystem = true,
            RemoteAnimatorTriggerEventName = "Remote",
        }.AttachTo(ringing);
        new animatorTriggerEvent { eventMessage = "callRemoteEvent", eventMessageParameter = "Message" }.AttachTo(
            ringing
        );
        new animatorTriggerEnterExitEvent
        {
            // No component answers this message, and the events around it must still be heard.
            enterEventMessage = "nobodyListens",
            exitEventMessage = "callRemoteEvent",
            exitEventMessageParameter = "Left",
        }.AttachTo(ringing);

        var bell = new SceneObject("Bell");
        var (animator, remote) = (
            bell.Add(new Animator { Controller = controller }),
            bell.Add<remoteAnimatorEventTriggerSystem>()
        );
        List<string> heard = [];
        foreach (string name in (string[])["Remote", "Message", "Left"])
            remote.Entry(name).eventToActive.Listen(() => heard.Add(name));

        // Playing Ringing enters the state and playing Still leaves it, so "Left" comes last; two
        // frames let each change take effect.
        foreach (string state in (string[])["Ringing", "Still"])
        {
            animator.Play(state);
            play.Frames(2);
        }
        Assert.Equal(["Remote", "Message", "Left"], heard);
    }
}
