/*
 * Passes button presses to the shared Advertising instance, which shows nothing before Initialize
 * and ignores an interstitial while another full-screen advertisement is up. Its banner calls
 * replace whichever banner is set.
 */
namespace Tavrin.Game;

/// <summary>Advertisements shown and hidden by buttons.</summary>
public class ButtonActive_Ads : Component
{
    public void PopupButton()
    {
        Advertising.Instance.ShowInterstitial();
        Log.Info("Button_Popup");
    }

    public void BannerButton() => Advertising.Instance.ShowBanner(BannerPosition.Top, BannerType.Standard);

    public void BannerSamrtButton() => Advertising.Instance.ShowBanner(BannerPosition.Top, BannerType.Smart);

    public void Hide_Banner()
    {
        Advertising.Instance.HideBanner();
        Log.Info("HideBanner");
    }
}
