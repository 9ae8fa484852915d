namespace Tavrin.Game;

/// <summary>Grants its coins when it starts, which on a win panel is when the panel first shows.</summary>
public class FinishCoin : Component
{
    public const int Reward = 100;

    protected override void OnStart()
    {
        GobalCash.Add(Reward);
        Log.Info("100Coin");
    }
}
