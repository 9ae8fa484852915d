using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>Coins that float in a level until the hero walks into them.</summary>
public sealed class CoinPickup : Component
{
    static readonly Color Gold = Color.Hex(0xFFC83D);

    public EventList Taken = new();

    /// <summary>One, two and three coins, worth 10, 30 and 50.</summary>
    public static List<SceneObject> Templates() =>
        [Build(1, static c => c.p10_coin()), Build(2, static c => c.p30_coin()), Build(3, static c => c.p50_coin())];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag("Player") || !Object.Active)
            return;

        Audio.PlayAt(Sounds.Coin, Transform.Position);
        Taken.Raise();
        Object.Active = false;
    }

    static SceneObject Build(int coins, Action<coin> grant) =>
        Template.Create(
            "Coins",
            pickup =>
            {
                (pickup.Layer, pickup.Transform.LocalPosition) = (Layers.IgnoreRaycast, Vec3.Up * 0.9f);
                pickup.AddMesh(Meshes.Cached(("Coins", coins), shape => Shape(shape, coins)), Materials.Glossy);
                pickup.Add(new Turntable { DegreesPerSecond = 140 });
                pickup.Add(new SphereCollider { Radius = 0.9f, IsTrigger = true });
                // A hull round the coins as they turn that only the camera meets, as it meets a tree's needles, so that
                // it stops short of them rather than among them: drawing the bow with the view raised and coins just
                // behind him, the camera stood in them, and they filled the picture.
                var hull = pickup.AddChild("Hull");
                hull.Layer = GameLayers.Foliage;
                hull.Add(new SphereCollider { Radius = CoinRadius + CoinSpacing * (coins - 1) / 2 + 0.03f });
                hull.Add(new NavArea { Ignore = true });
                pickup.Add<CoinPickup>().Taken.Add(pickup.Add<coin>(), grant);
                Effects.Halo(pickup, Gold.WithAlpha(0.35f), 1.3f);
            }
        );

    /// <summary>A coin's radius, and the metres from one coin's middle to the next one's across the row.</summary>
    const float CoinRadius = 0.22f,
        CoinSpacing = 0.2f;

    static void Shape(MeshBuilder shape, int coins)
    {
        for (int i = 0; i < coins; i++)
        {
            float place = i - (coins - 1) / 2f;
            shape
                .At(new(place * CoinSpacing, place * 0.06f, place * 0.08f))
                .Paint(Gold, glow: 0.45f)
                .Cylinder(Vec3.Back * 0.025f, Vec3.Forward * 0.025f, CoinRadius, sides: 12)
                .Paint(Gold.Shade(0.78f), glow: 0.45f)
                .Cylinder(Vec3.Back * 0.032f, Vec3.Forward * 0.032f, 0.13f, sides: 4);
        }
    }
}
