namespace Tavrin.Game;

/// <summary>Shows the banner when it starts.</summary>
public class AutoBanner : Component
{
    protected override void OnStart()
    {
        Advertising.Instance.ShowBanner(BannerPosition.Top, BannerType.Smart);
        Log.Info("Auto_Banner");
    }
}
