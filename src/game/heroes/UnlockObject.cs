namespace Tavrin.Game;

/// <summary>Takes the locks off the heroes that were bought earlier.</summary>
public class UnlockObject : Component
{
    public SceneObject Hero02,
        Hero03;

    /// <summary>What the settings say was paid.</summary>
    public int HeroNum02,
        HeroNum03;

    protected override void OnStart()
    {
        HeroNum02 = HeroOffer.Second.Paid;
        if (HeroOffer.Second.IsBought)
            Hero02.Active = false;

        HeroNum03 = HeroOffer.Third.Paid;
        if (HeroOffer.Third.IsBought)
            Hero03.Active = false;
    }
}
