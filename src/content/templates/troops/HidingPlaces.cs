using Tavrin.AI;

namespace Tavrin.Content;

/// <summary>Where characters can get out of the enemies' sight.</summary>
public static class HidingPlaces
{
    /// <summary>A round patch that hides whoever crouches in it, unless an enemy is already after them.</summary>
    public static hideFromEnemiesSystem TallGrass(Vec3 position, float radius = 2.5f)
    {
        var grass = Scenery.Piece("Tall Grass", position, 0, Meshes.Cached(("Tall Grass", radius), shape => Blades(shape, radius)));
        grass.Layer = Layers.IgnoreRaycast;
        grass.Add(new SphereCollider { Center = Vec3.Up * 0.4f, Radius = radius, IsTrigger = true });
        return grass.Add(
            new hideFromEnemiesSystem
            {
                layerToCharacters = LayerMask.Of(GameLayers.Characters),
                characterNeedToCrouch = true,
                useCharacterStateIcon = true,
                visibleCharacterStateName = StateIconsBuilder.Visible,
                notVisibleCharacterStateName = StateIconsBuilder.NotVisible,
            }
        );
    }

    /// <summary>The places that allies go to when they are ordered to hide.</summary>
    public static AIHidePositionsManager ForAllies(params Vec3[] places)
    {
        var manager = new SceneObject("Hide Positions").Add<AIHidePositionsManager>();
        foreach (var place in places)
            manager.addNewWayPoint().Position = place;
        return manager;
    }

    /// <summary>Spread evenly, as the seeds of a sunflower are.</summary>
    static void Blades(MeshBuilder shape, float radius)
    {
        int count = (int)(radius * radius * 30);
        for (int i = 0; i < count; i++)
        {
            float outward = MathF.Sqrt((i + 0.5f) / count);
            var root = Quat.Euler(0, i * 137.5f, 0) * Vec3.Forward * outward * radius;
            var lean = Quat.Euler(0, i * 53, 0) * Vec3.Forward * 0.25f;
            float height = 1.25f - 0.35f * outward * outward - 0.08f * (i % 4);
            shape
                .Gradient(Color.Hex(0x3F6B2E), 0, Color.Hex(0xB9C45A), 1.2f)
                .Cone(root, root + lean + Vec3.Up * height, 0.07f, sides: 3);
        }
    }
}
