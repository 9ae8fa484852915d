namespace Tavrin.SceneTools;

/// <summary>Keeps its object at one rotation in the world, however its parent turns.</summary>
public class setFixedRotation : Component
{
    /// <summary>Euler angles.</summary>
    public Vec3 rotationValue;

    protected override void OnFrame() => Transform.EulerAngles = rotationValue;
}
