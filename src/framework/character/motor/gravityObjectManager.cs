namespace Tavrin.Characters;

/// <summary>Whatever owns a character's or a vehicle's gravity direction, as far as a motor needs to know it.</summary>
public abstract class gravityObjectManager : Component
{
    /// <summary>Called on landing (true) and on take-off.</summary>
    public virtual void onGroundOrOnAir(bool state) { }

    /// <summary>Flying or falling toward a new surface to stand on.</summary>
    public virtual bool isSearchingSurface() => false;

    /// <summary>The opposite of the way things fall.</summary>
    public virtual Vec3 getCurrentNormal() => Vec3.Zero;

    public virtual Transform getGravityCenter() => null;

    /// <summary>The gravity power is choosing a surface.</summary>
    public virtual bool isPlayerSearchingGravitySurface() => false;

    /// <summary>The fall under way is one that the gravity power made, and the power sets the character down from it unhurt.</summary>
    public virtual bool LandsUnhurt() => false;
}
