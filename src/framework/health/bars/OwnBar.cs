namespace Tavrin.Health;

/// <summary>What a player's own health bar and shield bar have in common.</summary>
static class OwnBar
{
    public static void Show(Slider bar, Text figure, float value)
    {
        bar.Value = value;
        if (figure != null)
            figure.Value = Maths.RoundToInt(value).ToText();
    }

    public static void Hang(RectTransform bar, RectTransform parent)
    {
        if (bar == null || parent == null)
            return;

        bar.Transform.SetParent(parent.Transform, keepWorldPose: false);
        bar.Transform.ResetLocalPose();
    }

    /// <summary>Shows a bar until the time is up or its owner opens a menu.</summary>
    public static IEnumerator<Wait> ShowFor(float seconds, health owner, Action<bool> show)
    {
        show(true);
        for (float end = Time.Now + seconds; Time.Now <= end && !owner.isPlayerMenuActive(); )
            yield return Wait.Frame;
        yield return Wait.Frame;
        show(false);
    }
}
