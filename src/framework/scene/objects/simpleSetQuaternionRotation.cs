namespace Tavrin.SceneTools;

/// <summary>Puts an object's rotation back to none.</summary>
public class simpleSetQuaternionRotation : Component
{
    public void resetRotation() => Transform.Rotation = Quat.Identity;
}
