using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>What the home screen's hero cards do: show that hero, with the way to play or to buy.</summary>
public sealed class HeroPicker : Component
{
    /// <summary>By hero, from the first.</summary>
    public List<SceneObject> Outlines = [],
        PriceTags = [];

    /// <summary>One of the play buttons was pressed.</summary>
    public EventList Confirmed = new();

    int shown;

    public static HeroOffer? OfferFor(int hero) =>
        hero switch
        {
            2 => HeroOffer.Second,
            3 => HeroOffer.Third,
            _ => null,
        };

    public void Pick(int hero)
    {
        var (select, shop) = (Require<Select>(), Require<Unlockables>());
        (Action Preview, Action Play, Action? Offer, Action? Buy) acts = hero switch
        {
            2 => (select.ShowHero2, select.ShowStartHero2, select.BuyHero2, shop.Hero02Unlock),
            3 => (select.ShowHero3, select.ShowStartHero3, select.BuyHero3, shop.Hero03Unlock),
            _ => (select.ShowHero1, select.ShowStartHero1, null, null),
        };

        bool insisting = hero == shown;
        shown = hero;
        for (int i = 0; i < Outlines.Count; i++)
            Outlines[i].Active = i + 1 == hero;
        shop.HideNoCoin();
        acts.Preview();

        if (OfferFor(hero) is not { IsBought: false } offer)
        {
            PriceTags[hero - 1].Active = false;
            acts.Play();
            return;
        }

        select.PlayHero1.Active = select.PlayHero2.Active = select.PlayHero3.Active = false;
        acts.Offer!();

        // Pressing a hero again who costs too much gets the shop's explanation.
        if (insisting && GobalCash.TotalCash < offer.Price)
            acts.Buy!();
    }

    /// <summary>Shows the same hero afresh, after a purchase or a notice.</summary>
    public void Reopen()
    {
        (int hero, shown) = (shown, 0);
        Pick(hero);
    }

    protected override void OnStart() => Pick(Math.Max(GobalHero.HeroType, 1));
}
