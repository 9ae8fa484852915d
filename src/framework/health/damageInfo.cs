namespace Tavrin.Health;

/// <summary>The arguments of one hit, for code that keeps it to deal later.</summary>
public class damageInfo
{
    public SceneObject projectile;
    public SceneObject objectToDamage;
    public float damageAmount;
    public Vec3 direction;
    public Vec3 position;
    public SceneObject projectileOwner;
    public bool damageConstant;
    public bool searchClosestWeakSpot;
    public bool ignoreShield;
    public bool ignoreDamageInScreen;
}
