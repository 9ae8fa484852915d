namespace Tavrin.Core;

static class PanelFade
{
    /// <summary>Fades a group in, from nothing if it is fully shown; or out, and then hides the panel.</summary>
    /// <param name="speed">Alpha a second.</param>
    public static IEnumerator<Wait> Run(
        CanvasGroup group,
        SceneObject panel,
        bool fadingOut,
        float speed,
        Func<float> frameTime
    )
    {
        float goal = fadingOut ? 0 : 1;
        if (!fadingOut && group.Alpha == 1)
            group.Alpha = 0;
        while (group.Alpha != goal)
        {
            group.Alpha = Maths.MoveTowards(group.Alpha, goal, speed * frameTime());
            yield return Wait.Frame;
        }
        if (fadingOut)
            panel.Show(false);
    }
}
