namespace Tavrin.Game;

public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>A smart banner spans the screen.</summary>
public enum BannerType
{
    Standard,
    Smart,
}

public enum FullScreenAd
{
    None,
    Interstitial,
    RewardedVideo,
}

/// <summary>The game's own advertising, which uses no network. It says what is on show; each scene's view draws that.</summary>
/// <remarks>Before <see cref="Initialize"/> nothing is available, so nothing shows.</remarks>
public sealed class Advertising
{
    /// <summary>In real seconds.</summary>
    public const float VideoLength = 5;

    const string ConsentKey = "AdvertisingConsent";

    Action<bool> onClosed;
    float shownAt;

    public static Advertising Instance => Application.Shared<Advertising>();

    public bool IsInitialized { get; private set; }

    /// <summary>The answer is stored as 1 or 0; anything else counts as no answer.</summary>
    public bool UserConsentWasSet => Settings.GetInt(ConsentKey, -1, 0, 1) >= 0;
    public (BannerPosition Position, BannerType Type)? Banner { get; private set; }
    public FullScreenAd FullScreen { get; private set; }

    /// <summary>How much of the rewarded video has been watched, in 0..1.</summary>
    public float VideoProgress =>
        FullScreen == FullScreenAd.RewardedVideo ? Maths.Clamp01((Time.UnscaledNow - shownAt) / VideoLength) : 0;

    public void Initialize() => IsInitialized = true;

    public void SetUserConsent(bool given) => Settings.SetInt(ConsentKey, given ? 1 : 0);

    public void ShowBanner(BannerPosition position, BannerType type) =>
        Banner = IsInitialized ? (position, type) : null;

    public void HideBanner() => Banner = null;

    public void ShowInterstitial(Action closed = null) => Show(FullScreenAd.Interstitial, _ => closed?.Invoke());

    /// <param name="completed">Called once, with whether the video was watched to the end.</param>
    public void ShowRewardedVideo(Action<bool> completed) => Show(FullScreenAd.RewardedVideo, completed);

    public void CloseFullScreen()
    {
        bool watched = VideoProgress >= 1;
        (var callback, onClosed, FullScreen) = (onClosed, null, FullScreenAd.None);
        callback?.Invoke(watched);
    }

    void Show(FullScreenAd kind, Action<bool> closed)
    {
        if (IsInitialized && FullScreen == FullScreenAd.None)
            (FullScreen, onClosed, shownAt) = (kind, closed, Time.UnscaledNow);
        else
            closed(false);
    }
}
