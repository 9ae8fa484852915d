namespace Tavrin.Engine;

/// <summary>Lets paths jump a gap or drop from a ledge. Its ends are in the object's space, and snap to the mesh when that is baked.</summary>
public sealed class NavLink : Component
{
    public Vec3 Start { get; set; }
    public Vec3 End { get; set; }
    public bool BothWays { get; set; } = true;
    public int Area { get; set; } = NavAreas.Jump;
}
