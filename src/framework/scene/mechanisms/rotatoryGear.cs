namespace Tavrin.SceneTools;

/// <summary>Marks an object as a gear: the hands turn it while they hold it, once it may turn.</summary>
public class rotatoryGear : Component
{
    public bool rotationEnabled;

    public void setRotationEnabledState(bool state) => rotationEnabled = state;
}
