using Tavrin.Health;

namespace Tavrin.AI;

/// <summary>What characters and turrets have in common when they look at something.</summary>
static class Sight
{
    /// <summary>The given point, else the target's own place to shoot, else a metre above its origin.</summary>
    public static Vec3 AimPoint(SceneObject target, Transform known)
    {
        var place = known != null ? known : applyDamage.getPlaceToShoot(target);
        return place != null ? place.Position : target.Transform.Position + target.Transform.Up;
    }

    /// <summary>Eases a transform's forward toward a direction, at a rate per second.</summary>
    public static void EaseToward(this Transform turned, Vec3 direction, Vec3 up, float rate)
    {
        if (direction != Vec3.Zero)
            turned.Rotation = Quat.Slerp(turned.Rotation, Quat.LookRotation(direction, up), rate * Time.Delta);
    }
}
