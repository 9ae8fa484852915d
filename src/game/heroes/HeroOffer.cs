namespace Tavrin.Game;

/// <summary>A hero who must be bought. The settings hold the price under the hero's key once it is paid.</summary>
public sealed record HeroOffer(string Key, int Price)
{
    public static readonly HeroOffer Second = new("Hero2", 1500);
    public static readonly HeroOffer Third = new("Hero3", 3000);

    public int Paid => Settings.GetInt(Key, 0, Price, Price);
    public bool IsBought => Paid == Price;
}
