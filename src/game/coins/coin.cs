namespace Tavrin.Game;

/// <summary>Grants of coins, for buttons and pickups.</summary>
public class coin : Component
{
    public void p10_coin() => GobalCash.Add(10);

    public void p30_coin() => GobalCash.Add(30);

    public void p50_coin() => GobalCash.Add(50);

    public void p250_coin() => GobalCash.Add(250);

    /// <summary>Worth 350, whatever its name says.</summary>
    public void p500_coin() => GobalCash.Add(350);

    public void p100000_coin() => GobalCash.Add(100000);
}
