using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Health;

/// <summary>
/// Knows the scene's surface types, and answers a hit on one with its mark, particles and sound. The static operations
/// use the manager that started last, and make the default one if the scene has none.
/// </summary>
public partial class decalManager : Component
{
    sealed class SceneState
    {
        public decalManager Manager;
        public Transform Parent;
    }

    public const string DefaultName = "Decal Manager";
    public const int NoSurface = -1;

    /// <summary>The type depends on the texture layer where the hit lands.</summary>
    public const int TerrainSurface = -2;

    const int PoolSize = 30;

    /// <summary>Whether marks that belong to no surface type fade, and how fast.</summary>
    public bool fadeDecals;
    public float fadeSpeed;

    /// <summary>A surface index is a position in this list.</summary>
    public List<impactInfo> impactListInfo = [];
    public SceneObject projectileImpactSoundPrefab;

    public IEnumerable<string> SurfaceNames => impactListInfo.Select(static surface => surface.name);

    public static Transform decalParent =>
        State.Parent != null ? State.Parent : State.Parent = new SceneObject("Decal Parent").Transform;
    public static bool fadeDecalsValue => Current is { fadeDecals: true };
    public static float fadeSpeedValue => Current?.fadeSpeed ?? 0;
    public static List<impactInfo> impactListInfoValue => Current?.impactListInfo ?? [];
    public static SceneObject projectileImpactSoundPrefabObject => Current?.projectileImpactSoundPrefab;

    static SceneState State => Application.SceneShared<SceneState>();
    static decalManager Current => SceneManagers.FindOrCreate(ref State.Manager, DefaultName) ? State.Manager : null;

    protected override void OnStart() => State.Manager = this;

    public bool surfaceUseNoise(int surfaceIndex) =>
        impactListInfo.ElementAtOrDefault(surfaceIndex) is { useNoise: true };

    /// <summary>The surface index of an object.</summary>
    public static int checkIfHasDecalImpact(SceneObject objectToCheck)
    {
        if (objectToCheck.TryGet(out decalTypeInformation surface))
            return surface.getDecalImpactIndex();
        if (objectToCheck.TryGet(out healthManagement target))
            return target.getDecalImpactIndexWithHealthManagement();
        return objectToCheck.Get<TerrainCollider>() != null ? TerrainSurface : NoSurface;
    }

    /// <summary>Answers a projectile's hit. False when the surface has no type, and the caller should use effects of its own.</summary>
    public static bool setImpactDecal(
        int surfaceIndex,
        Transform projectile,
        SceneObject objectToDamage,
        float rayDistance,
        LayerMask layer,
        bool useScorch,
        bool usePool
    )
    {
        if (SurfaceAt(surfaceIndex, projectile.Position, objectToDamage) is not { decalEnabled: true } surface)
            return false;

        if (surface.impactSound != null && projectile.TryGet(out projectileSystem shot))
            shot.createImpactSound(surface.impactSound);

        var (marks, bursts) = (useScorch && surface.scorch != null, surface.impactParticles != null);
        var origin = projectile.Position - projectile.Forward * 0.4f;
        if (!(marks || bursts) || !Physics.Raycast(origin, projectile.Forward, out var hit, rayDistance, layer))
            return true;

        if (marks)
            setScorchFromList(
                projectile.Rotation,
                surface.scorch,
                hit,
                objectToDamage,
                surface.scorchScale,
                surface.fadeScorch,
                surface.timeToFade,
                usePool
            );
        if (bursts)
        {
            var outward = Quat.LookRotation(hit.Normal, Vec3.Cross(projectile.Forward, hit.Normal));
            var burst = Spawn(surface.impactParticles, JustOff(hit), outward, usePool);
            burst.SetParent(
                objectToDamage.Get<Body>() != null
                    ? objectToDamage.Transform
                    : VehicleMount(objectToDamage).Or(decalParent)
            );
        }
        return true;
    }

    /// <summary>The texture layer with the largest weight under a point. Beyond the edge it is the edge's.</summary>
    public static int GetMainTexture(Vec3 worldPosition, TerrainCollider terrain) => terrain.MainLayerAt(worldPosition);

    public static void setImpactSoundParent(Transform sound) => sound.SetParent(decalParent);

    static impactInfo SurfaceAt(int index, Vec3 point, SceneObject target)
    {
        if (index != TerrainSurface)
            return impactListInfoValue.ElementAtOrDefault(index);
        if (!target.TryGet(out TerrainCollider terrain))
            return null;

        int layer = GetMainTexture(point, terrain);
        return impactListInfoValue.Find(surface =>
            surface is { decalEnabled: true, checkTerrain: true } && surface.terrainTextureIndex == layer
        );
    }
}
