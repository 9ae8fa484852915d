/*
 * Each frame copies the coin total into cashValue and lets the two buy buttons be pressed only
 * while it covers their prices. A press runs Purchase, which pays through TryPay unless the
 * settings already record the hero as bought. It then swaps the lock and buy control for the play
 * control, or shows the notice.
 */
namespace Tavrin.Game;

/// <summary>Sells the second and third hero.</summary>
public class Unlockables : Component
{
    /// <summary>The locks, each with the button that buys the hero.</summary>
    public SceneObject Hero02,
        Hero03;

    /// <summary>The notice that there are not enough coins.</summary>
    public SceneObject ShowNoCoin;

    public SceneObject menubuy2,
        menubuy3;

    /// <summary>Hidden by a purchase.</summary>
    public SceneObject buyHero2,
        buyHero3;

    /// <summary>Shown by a purchase.</summary>
    public SceneObject PlayHero2,
        PlayHero3;

    public AudioClip Buy,
        Nocoin;
    public int cashValue;

    AudioSource audioSource;

    public void Hero02Unlock() => Purchase(HeroOffer.Second, Hero02, buyHero2, PlayHero2);

    public void Hero03Unlock() => Purchase(HeroOffer.Third, Hero03, buyHero3, PlayHero3);

    public void HideNoCoin() => ShowNoCoin.Active = menubuy2.Active = menubuy3.Active = false;

    protected override void OnStart() => audioSource = Get<AudioSource>();

    protected override void OnFrame()
    {
        cashValue = GobalCash.TotalCash;
        Hero02.Get<Button>().Interactable = cashValue >= HeroOffer.Second.Price;
        Hero03.Get<Button>().Interactable = cashValue >= HeroOffer.Third.Price;
    }

    void Purchase(HeroOffer offer, SceneObject heroLock, SceneObject buyControl, SceneObject playControl)
    {
        // Ownership is tested first, so buying an owned hero again costs nothing and just sets the
        // objects.
        if (!offer.IsBought && !TryPay(offer))
        {
            heroLock.Active = ShowNoCoin.Active = true;
            audioSource.PlayOneShot(Nocoin);
            return;
        }

        heroLock.Active = buyControl.Active = false;
        playControl.Active = true;
    }

    bool TryPay(HeroOffer offer)
    {
        if (cashValue < offer.Price)
            return false;

        audioSource.PlayOneShot(Buy);
        // Lowered here too, since the copy is otherwise renewed only in OnFrame: with 4000 coins,
        // hero 2 leaves 2500, and hero 3 at 3000 is refused even within the same frame.
        cashValue -= offer.Price;
        GobalCash.Add(-offer.Price);
        // IsBought compares the stored number with the price, so the price itself is stored.
        Settings.SetInt(offer.Key, offer.Price);
        return true;
    }
}
