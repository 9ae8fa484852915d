namespace Tavrin.Game;

/// <summary>Offers coins for watching a video to the end.</summary>
public abstract class RewardOffer(int coins) : Component
{
    /// <summary>The offer, and what replaces it once it has been taken.</summary>
    public SceneObject Reward,
        off;

    public int Coins => coins;

    /// <summary>
    /// An offer taken earlier in the run stays taken when the menu is shown again: it was replaced by what follows it,
    /// and coming back to the menu is no way to be paid for the same video twice.
    /// </summary>
    protected override void OnStart()
    {
        if (GameState.Current.TakenRewards.Contains(coins))
            Take();
    }

    public void ShowRewardVideo() => Advertising.Instance.ShowRewardedVideo(VideoCpmplete);

    public void VideoCpmplete(bool completed)
    {
        if (!completed)
            return;

        GobalCash.Add(coins);
        GameState.Current.TakenRewards.Add(coins);
        Take();
    }

    void Take()
    {
        Reward.Active = false;
        off.Active = true;
    }
}

public class ShowRewaedAds50() : RewardOffer(50);

public class ShowRewaedAds80() : RewardOffer(80);

public class ShowRewaedAds100() : RewardOffer(100);
