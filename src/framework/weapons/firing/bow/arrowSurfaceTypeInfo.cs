namespace Tavrin.Weapons;

/// <summary>What an arrow does on a surface kind, matched by the name of the surface it hits.</summary>
public class arrowSurfaceTypeInfo
{
    public string Name = "";
    public bool isObstacle;
    public bool arrowBounceOnSurface;

    /// <summary>The arrow goes and a pickup lies in its place.</summary>
    public bool dropArrowPickupOnBounce;
    public bool addExtraForceOnBounce;

    /// <summary>Impulse, in newton-seconds, backwards along the pickup's forward.</summary>
    public float extraForceOnBounce;
}
