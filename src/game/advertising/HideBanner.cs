namespace Tavrin.Game;

/// <summary>Hides the banner when it starts.</summary>
public class HideBanner : Component
{
    protected override void OnStart()
    {
        Advertising.Instance.HideBanner();
        Log.Info("HideBanner");
    }
}
