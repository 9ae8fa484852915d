namespace Tavrin.Game;

/// <summary>A button that goes on to the next scene of the build order after a second.</summary>
public class NextLevel : Component
{
    public void Next_Level() => Run(Countdown());

    static IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(1);
        SceneExit.ToNextInBuildOrder();
    }
}
