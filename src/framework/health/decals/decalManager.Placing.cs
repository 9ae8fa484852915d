using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.Health;

public partial class decalManager
{
    /// <summary>Places a mark that belongs to no surface type. Characters get none.</summary>
    public static void setScorch(
        Quat rotation,
        SceneObject scorch,
        RayHit hit,
        SceneObject objectToDamage,
        bool usePool
    )
    {
        if (objectToDamage.Get<characterDamageReceiver>() == null)
            setScorchFromList(rotation, scorch, hit, objectToDamage, 1, fadeDecalsValue, fadeSpeedValue, usePool);
    }

    public static void setScorchFromList(
        Quat rotation,
        SceneObject scorch,
        RayHit hit,
        SceneObject objectToDamage,
        float scale,
        bool fade,
        float fadeSpeed,
        bool usePool
    )
    {
        var mark = Spawn(scorch, JustOff(hit), rotation, usePool);
        mark.Rotation = Quat.LookRotation(AlongSurface(mark.Right, hit.Normal), hit.Normal);
        mark.LocalScale *= scale;
        setScorchParent(objectToDamage.Transform, mark.Object, hit.Point);
        if (fade && mark.TryGet(out fadeObject fader))
            fader.activeVanish(fadeSpeed);
    }

    /// <summary>Hangs a mark where it will move with the surface.</summary>
    public static void setScorchParent(Transform objectToDamage, SceneObject scorch, Vec3 hitPoint)
    {
        bool carries =
            objectToDamage.Get<Body>() != null
            || objectToDamage.Get<decalTypeInformation>() is { parentScorchOnThisObject: true };
        scorch.Transform.SetParent(carries ? objectToDamage : BodilessMount(objectToDamage.Object));
    }

    /// <summary>Sticks a projectile into what it hit, so that it moves with it. Always true.</summary>
    public static bool placeProjectileInSurface(
        Quat rotation,
        Transform projectile,
        RayHit hit,
        SceneObject objectToDamage,
        bool attachToLimbs,
        bool keepPosition
    )
    {
        if (!keepPosition)
            projectile.SetPose(
                JustOff(hit),
                Quat.LookRotation(AlongSurface(rotation * Vec3.Forward, hit.Normal), hit.Normal)
            );

        if (objectToDamage.Get<Body>() == null)
            projectile.SetParent(BodilessMount(objectToDamage));
        else if (attachToLimbs && objectToDamage.Get<ragdollActivator>() != null)
            projectile.SetParent(applyDamage.NearestLimb(objectToDamage, projectile.Position));
        else
            projectile.SetParent(
                objectToDamage.TryGet(out characterDamageReceiver part)
                    ? part.character.Transform
                    : objectToDamage.Transform
            );
        return true;
    }

    /// <summary>Far enough off a surface not to flicker with it.</summary>
    internal static Vec3 JustOff(in RayHit hit) => hit.Point + hit.Normal * 0.03f;

    /// <summary>A head-on shot has no direction across the surface, so any will do.</summary>
    static Vec3 AlongSurface(Vec3 direction, Vec3 normal) =>
        Vec3.Cross(direction, normal) is var across && across != Vec3.Zero ? across : normal.Perpendicular;

    /// <summary>An unparented instance at the template's scale, whatever a pooled one was given in its last life.</summary>
    static Transform Spawn(SceneObject template, Vec3 position, Quat rotation, bool usePool)
    {
        var instance = (
            usePool
                ? TVR_PoolingSystem.Spawn(template, position, rotation, PoolSize)
                : template.Copy(position, rotation)
        ).Transform;
        instance.SetParent(null);
        instance.LocalScale = template.Transform.LocalScale;
        return instance;
    }

    static Transform VehicleMount(SceneObject surface) =>
        surface.TryGet(out vehicleDamageReceiver panel) ? panel.getPlaceToShootWithHealthManagement() : null;

    static Transform BodilessMount(SceneObject surface) =>
        VehicleMount(surface)
            .Or(
                surface.TryGet(out parentAssignedSystem assigned) ? assigned.getAssignedParentTransform() : decalParent
            );
}
