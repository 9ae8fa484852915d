namespace Tavrin.Game;

/// <summary>Makes a scene a loading scene: it leads to the one after it in the build order.</summary>
public class LoadingNextScene : Component
{
    public const float Duration = 3;

    protected override void OnStart() => Run(Countdown());

    static IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(Duration);
        SceneExit.ToNextInBuildOrder();
    }
}
