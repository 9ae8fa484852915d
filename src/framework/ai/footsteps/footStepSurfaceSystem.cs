namespace Tavrin.AI;

/// <summary>Says what a piece of ground is made of, for the sound of steps on it.</summary>
public class footStepSurfaceSystem : Component
{
    public string surfaceName = "";

    public string getSurfaceName() => surfaceName;
}
