namespace Tavrin.SceneTools;

/// <summary>Sends the animated object one message on entering an animator state, and another on leaving it.</summary>
public class animatorTriggerEnterExitEvent
{
    public bool eventEnabled = true;
    public string enterEventMessage = "";
    public string enterEventMessageParameter = "";
    public string exitEventMessage = "";
    public string exitEventMessageParameter = "";

    public void AttachTo(AnimatorState state)
    {
        state.Entered += animator => Send(animator, enterEventMessage, enterEventMessageParameter);
        state.Exited += animator => Send(animator, exitEventMessage, exitEventMessageParameter);
    }

    void Send(Animator animator, string message, string parameter)
    {
        if (eventEnabled)
            animator.Send(message, parameter);
    }
}
