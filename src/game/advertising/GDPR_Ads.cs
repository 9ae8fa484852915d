namespace Tavrin.Game;

/// <summary>Asks for consent to advertising, unless an answer is stored.</summary>
public class GDPR_Ads : Component
{
    public SceneObject GDPRPopup;

    protected override void OnStart()
    {
        bool answered = Advertising.Instance.UserConsentWasSet;
        if (answered)
            Advertising.Instance.Initialize();
        GDPRPopup.Active = !answered;
    }
}
