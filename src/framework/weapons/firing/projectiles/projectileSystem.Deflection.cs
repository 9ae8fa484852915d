using Tavrin.Health;

namespace Tavrin.Weapons;

public partial class projectileSystem
{
    const float ReturnSpeed = 15;

    public string armorSurfaceLayer = "Armor Surface";

    /// <summary>Armour has held it in this life: it can now hurt whoever fired it, and is not caught again.</summary>
    bool projectileCaptured;

    /// <summary>Throws a captured projectile back, at its old owner unless told otherwise.</summary>
    /// <param name="direction">The point to fly at instead.</param>
    public void returnBullet(Vec3 direction, SceneObject owner, bool ignoreProjectileOwner)
    {
        if (Info.owner == null || ignoreProjectileOwner)
            Transform.LookAt(direction);
        else if (applyDamage.getPlaceToShoot(Info.owner) is var aimPoint && aimPoint != null)
        {
            (Info.target, currentTargetTransform) = (aimPoint.Object, aimPoint);
            Transform.LookAt(aimPoint.Position);
        }

        Info.owner = owner;
        Info.projectileSpeed = ReturnSpeed;
        Info.useRayCastShoot = false;
        ShowTrail(true);
        mainCollider.Enabled = true;
        projectilePaused = false;
        previousPosition = null;
        Transform.SetParent(null);
        Freeze(false);
        FlyForward();
    }

    /// <summary>Whether armour here would hold the projectile now, where otherwise it would pass through.</summary>
    public bool wouldBeCaughtBy(SceneObject touched) =>
        Info.projectileCanBeDeflected
        && !projectileCaptured
        && touched.Layer == Layers.IndexOf(armorSurfaceLayer)
        && touched.TryGet<armorSurfaceSystem>(out var armor)
        && armor.armorActive;

    /// <summary>Whether the contact is with armour, which either captures the projectile or lets it pass.</summary>
    bool MeetsArmor(SceneObject touched)
    {
        if (!Info.projectileCanBeDeflected || touched.Layer != Layers.IndexOf(armorSurfaceLayer))
            return false;
        if (projectileCaptured)
            return true;
        if (!touched.TryGet<armorSurfaceSystem>(out var armor))
            return false;
        if (!armor.armorActive)
            return true;

        ShowTrail(false);
        Transform.SetParent(touched.Transform.Parent);
        Freeze();
        projectilePaused = projectileCaptured = true;
        armor.addProjectile(this);
        return true;
    }
}
