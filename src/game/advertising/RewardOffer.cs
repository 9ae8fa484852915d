namespace Tavrin.Game;

/// <summary>Offers coins for watching a video to the end.</summary>
public abstract class RewardOffer(int coins) : Component
{
    /// <summary>The offer, and what replaces it once it has been taken.</summary>
    public SceneObject Reward,
        off;

    public int Coins => coins;

    public void ShowRewardVideo() => Advertising.Instance.ShowRewardedVideo(VideoCpmplete);

    public void VideoCpmplete(bool completed)
    {
        if (!completed)
            return;

        GobalCash.Add(coins);
        Reward.Active = false;
        off.Active = true;
    }
}

public class ShowRewaedAds50() : RewardOffer(50);

public class ShowRewaedAds80() : RewardOffer(80);

public class ShowRewaedAds100() : RewardOffer(100);
