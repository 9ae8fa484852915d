namespace Tavrin.Game;

/// <summary>The two answers of the consent popup, which is this component's own object.</summary>
public class GDPRPopup : Component
{
    public void YesButtonPressed() => Answer(true);

    public void NoButtonPressed() => Answer(false);

    void Answer(bool consent)
    {
        Advertising.Instance.SetUserConsent(consent);
        Advertising.Instance.Initialize();
        Object.Active = false;
    }
}
