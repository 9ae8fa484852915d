namespace Tavrin.Characters;

public partial class IKSystem : Component
{
    public bool IKBodyPaused;

    public void setIKBodyState(bool state, string name) { }

    public void enableOrDisableIKSystemManagerState(bool state) { }
}
