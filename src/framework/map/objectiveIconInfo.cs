namespace Tavrin.Maps;

/// <summary>The parts of a screen marker's template: what shows while its target is in view, and while it is not.</summary>
public class objectiveIconInfo : Component
{
    public SceneObject onScreenIcon;
    public SceneObject offScreenIcon;

    /// <summary>The distance to the target, in whole metres.</summary>
    public Text iconText;
}
