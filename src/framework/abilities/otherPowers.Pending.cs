namespace Tavrin.Abilities;

public partial class otherPowers : Component
{
    public bool aimingInThirdPerson;

    public void changeCameraToThirdOrFirstView(bool firstPerson) { }

    public void setAimModeSide(bool right) { }
}
