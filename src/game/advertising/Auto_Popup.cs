namespace Tavrin.Game;

/// <summary>Shows an interstitial when it starts.</summary>
public class Auto_Popup : Component
{
    protected override void OnStart()
    {
        Advertising.Instance.ShowInterstitial();
        Log.Info("Auto_Popup");
    }
}
