using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Turns entering an animator state into a message, or a named remote event, on the animated object.</summary>
public class animatorTriggerEvent
{
    public bool eventEnabled = true;
    public string eventMessage = "";
    public bool useMessageParameter = true;
    public string eventMessageParameter = "";

    /// <summary>Calls the remote event in place of sending the message.</summary>
    public bool useRemoteAnimatorTriggerEventSystem;
    public string RemoteAnimatorTriggerEventName = "";

    public void AttachTo(AnimatorState state) => state.Entered += OnEntered;

    void OnEntered(Animator animator)
    {
        if (!eventEnabled)
            return;

        if (!useRemoteAnimatorTriggerEventSystem)
            animator.Send(eventMessage, useMessageParameter ? eventMessageParameter : null);
        else if (animator.TryGet(out remoteAnimatorEventTriggerSystem events))
            events.callRemoteEvent(RemoteAnimatorTriggerEventName);
    }
}
