using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Fades an element in or out whenever it appears, in real time. It takes no input until that is over.</summary>
public sealed class Fade : Component
{
    public float Delay;
    public float Seconds = 0.25f;

    /// <summary>Counts the delay and the fade in the game's time, which stands still while the game is paused.</summary>
    public bool InGameTime;

    /// <summary>Fades out instead, and then hides the element.</summary>
    public bool Out;

    /// <summary>
    /// Once faded in, how long the mouse's buttons and the screen must be left alone before the element takes input: a
    /// player still clicking fire at what ended the round clicks on, and the pointer freed for the card stands on its
    /// first button.
    /// </summary>
    public float Settle;

    protected override void OnEnable() => Run(Play(Object.GetOrAdd<CanvasGroup>()));

    IEnumerator<Wait> Play(CanvasGroup group)
    {
        (group.Alpha, group.Interactable) = (Out ? 1 : 0, false);
        if (Delay > 0)
            yield return InGameTime ? Wait.Seconds(Delay) : Wait.RealSeconds(Delay);

        foreach (float t in Blend.Progress(Seconds, realTime: !InGameTime))
        {
            group.Alpha = Maths.SmoothStep(0, 1, Out ? 1 - t : t);
            yield return Wait.Frame;
        }

        for (
            float still = 0;
            still < Settle;
            still = Pressing ? 0 : still + (InGameTime ? Time.Delta : Time.UnscaledDelta)
        )
            yield return Wait.Frame;

        group.Interactable = true;
        Object.Active = !Out;
        this.FocusDefault();
    }

    static bool Pressing =>
        Input.IsHeld(Key.Mouse0) || Input.IsHeld(Key.Mouse1) || Input.IsHeld(Key.Mouse2) || Input.Touches.Length > 0;
}
