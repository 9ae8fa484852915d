/*
 * Builds three props that break when their health runs out. Barrel and Crate assemble a shell of
 * separate child meshes and pass it to MakeBreakable, which adds the body, sound,
 * destroyableObject and health, and ties death to Break; that clears the bullet marks, destroys
 * the prop and throws its pieces apart. The barrel's blast and louder sound are set on those
 * components afterwards, so MakeBreakable has to come first. Pot goes its own way: it is a single
 * mesh, which Shatter cuts up at death.
 */
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>Loose props that break when they have taken enough. Each stands on the position given.</summary>
public static class Breakables
{
    /// <summary>
    /// Sizes both the visible blast and the reach of its damage, so that the two stay in step.
    /// </summary>
    public const float BlastRadius = 4.5f;
    public const float BlastDamage = 120;

    const int Staves = 5;

    /// <summary>
    /// The drum's sheets are surfaces without thickness, and their inner side comes into view once
    /// they fly apart.
    /// </summary>
    static readonly Material SheetMetal = new(Materials.Glossy) { TwoSided = true };
    static readonly Color Warning = Color.Hex(0xD8362B);
    static readonly Color Band = Color.Hex(0xFFD24A);
    static readonly Color Iron = Color.Hex(0x3A3D45);

    /// <summary>A red drum, 1 m tall, that blows up after a shot or two.</summary>
    public static SceneObject Barrel(Vec3 position)
    {
        var barrel = new SceneObject("Explosive Barrel", localPosition: position).Solid(new(0.62f, 1, 0.62f));
        for (int i = 0; i < Staves; i++)
            barrel
                .AddChild("Side", localEulerAngles: new(0, i * 360f / Staves, 0))
                .AddMesh(Meshes.Cached("Barrel Side", BarrelSide), SheetMetal);
        // A lid's disc reaches 2 cm either way, so the two fill 0.01 to 0.05 and 0.95 to 0.99,
        // within the height of the end hoops.
        foreach (float height in (float[])[0.03f, 0.97f])
            barrel.AddChild("Lid", Vec3.Up * height).AddMesh(Meshes.Cached("Barrel Lid", BarrelLid), Materials.Glossy);

        var breaking = MakeBreakable(barrel, SoundSurface.Metal, mass: 40, toughness: 20, Sounds.Explosion, scatter: 7);
        breaking.destroyedParticles = Template.Shared(
            "Barrel Blast",
            static root => Effects.Explosion(root.AddChild("Centre", Vec3.Up * 0.6f), BlastRadius)
        );
        breaking.useExplosionForceWhenDestroyed = breaking.userLayerMask = true;
        breaking.layer = GameLayers.Targets;
        (breaking.explosionRadius, breaking.explosionDamage, breaking.damageTypeID) = (
            BlastRadius,
            BlastDamage,
            DamageTypes.Explosion
        );
        (breaking.explosionForce, breaking.forceMode) = (9, ForceMode.Impulse);
        breaking.useEventOnObjectDestroyed = true;
        breaking.eventOnObjectDestroyed.Add(
            barrel.AddShakeSource(CameraShakes.Explosion, 16),
            static shake => shake.setCameraShake()
        );
        // Replaces the 5 that MakeBreakable gave the source, so it has to come after that call.
        barrel.Require<AudioSource>().MinDistance = 14;
        barrel.Require<health>().scorchMarkPrefab = ScorchUnder(barrel);
        return barrel;
    }

    /// <summary>
    /// Mass, toughness and splinters are the same at whatever size; only the shell and its
    /// collision shape grow.
    /// </summary>
    public static SceneObject Crate(Vec3 position, float size = 0.9f, float yaw = 0)
    {
        var crate = new SceneObject("Breakable Crate", localPosition: position).Solid(Vec3.One * size);
        crate.Transform.LocalEulerAngles = new(0, yaw, 0);
        var wood = Scenery.Palette.Wood.Shade(1.2f);
        // Size and colour are baked into the mesh, so both belong in the key: under the name
        // alone, a crate of another size would get the first one's sides.
        var side = Meshes.Cached(
            ("Crate Side", size, wood),
            shape => CrateSide(shape.At(scale: Vec3.One * size), wood)
        );
        // CrateSide draws the +z face about the crate's middle. Four turns about the vertical make
        // the walls, then 90 about x brings it to the bottom and -90 to the top.
        foreach (
            var facing in (Vec3[])
                [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(-90, 0, 0)]
        )
            crate.AddChild("Side", Vec3.Up * size / 2, facing).AddMesh(side);

        MakeBreakable(
            crate,
            SoundSurface.Wood,
            mass: 25,
            toughness: 40,
            Sounds.WoodBreak,
            scatter: 3
        ).destroyedParticles = Template.Shared(
            "Crate Splinters",
            static root =>
            {
                // Turned so that its forward points up. The template's key holds no size, so the
                // height is a fixed half metre for large and small crates alike.
                var upward = root.AddChild("Centre", Vec3.Up / 2, new(-90, 0, 0));
                Effects.Chips(upward, Color.Hex(0xD9A960), count: 24, size: 0.16f);
                Effects.Dust(upward, size: 0.8f);
            }
        );
        return crate;
    }

    /// <summary>A clay pot about knee high that a blow or a shot breaks into shards.</summary>
    public static SceneObject Pot(Vec3 position, float yaw = 0)
    {
        var pot = Scenery.Piece("Clay Pot", position, yaw, Meshes.Cached("Clay Pot", PotShape), Materials.Matte);
        // A convex hull spans the hollow of the neck: at 0.62 m up it is about 0.17 in radius,
        // where the clay is 0.12.
        pot.Add(new MeshCollider { IsConvex = true });
        pot.MadeOf(SoundSurface.Dirt);

        // Three passes: in two, then each half in two, and each of those again.
        var shatter = pot.Add(
            new runtimeShatterRecursive
            {
                objectsToShatter = [pot],
                numberOfShatters = 3,
                crossSectionMaterial = Materials.Lit(Clay.Shade(0.7f)),
                applyForceOnShatter = true,
                forceToApplyToCutPart = 2.5f,
                forceMode = ForceMode.VelocityChange,
            }
        );
        var health = pot.Add(
            new health
            {
                healthAmount = 10,
                maxHealthAmount = 10,
                objectIsCharacter = false,
            }
        );
        health.settings.layer = GameLayers.World;
        health.deadFuncionCall.Add(shatter, static s => Shatter(s));
        // Played at a point in the world near the pot's middle, so the sound needs no source on an
        // object that is being cut up.
        health.deadFuncionCall.Add(
            pot.Transform,
            static at => Audio.PlayAt(Sounds.PotBreak, at.Position + Vec3.Up * 0.3f)
        );
        return pot;
    }

    /// <summary>
    /// The shards are kicked aside by the first step into them and let the feet through after that, so that a pile of
    /// them neither lifts a character walking across it nor makes him stumble.
    /// </summary>
    static void Shatter(runtimeShatterRecursive pot)
    {
        // Has to come first: the list starts out holding only the whole pot, and the loop counts
        // on finding the shards there.
        pot.activateShatterOnObject();
        foreach (var shard in pot.objectsToShatter)
            shard.Add(new ignoreCollisionHelper { layerToIgnore = LayerMask.Of(GameLayers.Characters) });
    }

    static readonly Color Clay = Color.Hex(0xB8643C);

    /// <summary>A round belly on a narrow foot, a short neck and a lip.</summary>
    static void PotShape(MeshBuilder shape) =>
        shape
            .Gradient(Clay.Shade(0.8f), 0, Clay, 0.7f)
            .Lathe(
                [
                    new(0.14f, 0),
                    new(0.25f, 0.18f),
                    new(0.27f, 0.34f),
                    new(0.18f, 0.56f),
                    new(0.12f, 0.62f),
                    new(0.15f, 0.68f),
                ],
                sides: 14
            );

    /// <param name="scatter">About how fast the pieces fly, in m/s.</param>
    static destroyableObject MakeBreakable(
        SceneObject prop,
        SoundSurface surface,
        float mass,
        float toughness,
        AudioClip sound,
        float scatter
    )
    {
        prop.MadeOf(surface).Add(new Body { Mass = mass });
        prop.Add(
            new AudioSource
            {
                SpatialBlend = 1,
                MinDistance = 5,
                MaxDistance = 90,
            }
        );
        // A velocity change leaves mass out, so scatter works as a speed. Break reads it back from
        // meshesExplosionForce for its own throw.
        var breaking = prop.Add(
            new destroyableObject
            {
                destroyedSound = sound,
                timeToFadePieces = 2,
                meshesExplosionForce = scatter,
                meshesExplosionForceMode = ForceMode.VelocityChange,
            }
        );

        // Looking for receivers below, and finding none, keeps it from being taken for a limb.
        var health = prop.Add(
            new health
            {
                healthAmount = toughness,
                maxHealthAmount = toughness,
                objectIsCharacter = false,
                checkDamageReceiverOnChildrenTransform = true,
            }
        );
        health.settings.layer = GameLayers.World;
        health.deadFuncionCall.Add(breaking, static b => Break(b));
        return breaking;
    }

    static void Break(destroyableObject prop)
    {
        // Its bullet holes would fly off as pieces of their own.
        foreach (var mark in prop.GetAllInChildren<fadeObject>())
            mark.Object.DestroyNow();
        // Read while the prop is still whole, as the point from which the pieces are thrown
        // outward.
        var centre = prop.Require<Collider>().Bounds.Center;
        prop.destroyObject();

        // By itself the break throws a small prop's pieces nearly straight up, still in formation.
        foreach (var piece in prop.GetAllInChildren<MeshRenderer>())
        {
            // A unit vector away from the middle plus up to a third of random drift, so its length
            // lies between 2/3 and 4/3. With the barrel's scatter of 7 and the factor 0.6 that
            // adds 2.8 to 5.6 m/s; with the crate's 3, 1.2 to 2.4.
            var outward = (piece.Bounds.Center - centre).Normalized + Rng.InsideUnitSphere / 3;
            piece.Require<Body>().AddForce(outward * prop.meshesExplosionForce * 0.6f, ForceMode.VelocityChange);
            piece.Require<Body>().AngularVelocity = Rng.OnUnitSphere * prop.meshesExplosionForce;
        }
    }

    static SceneObject ScorchUnder(SceneObject barrel)
    {
        // Laid flat and raised 3 cm, so that it does not share a plane with the floor.
        var scorch = barrel.AddChild("Scorch", Vec3.Up * 0.03f, new(90, 0, 0));
        scorch.Transform.LocalScale = Vec3.One * 3.4f;
        scorch.AddMesh(Meshes.Quad, Materials.Sprite(Color.Hex(0x14110F, 0.7f), Textures.Scorch)).CastsShadows = false;
        return scorch;
    }

    /// <summary>One curved sheet of the drum, with its share of the hoops and the warning band.</summary>
    static void BarrelSide(MeshBuilder shape)
    {
        // Each band starts at the height where the last one ends, from 0 to 1, or the drum would
        // show a gap. Hoops at 0.35 stand 2 cm out from the walls at 0.33.
        foreach (
            var (from, to, radius, color) in ((float, float, float, Color)[])
                [
                    (0, 0.06f, 0.35f, Iron),
                    (0.06f, 0.36f, 0.33f, Warning.Shade(0.88f)),
                    (0.36f, 0.4f, 0.35f, Iron),
                    (0.4f, 0.6f, 0.33f, Band),
                    (0.6f, 0.64f, 0.35f, Iron),
                    (0.64f, 0.94f, 0.33f, Warning),
                    (0.94f, 1, 0.35f, Iron),
                ]
        )
            shape.Paint(color).Loft([Sheet(from, radius), Sheet(to, radius)], capped: false);
        // A square turned on its corner, about 7 cm from middle to tip, so it stays inside the
        // yellow band from 0.4 to 0.6. Its front at 0.34 stands 1 cm out from the wall.
        shape.Paint(Iron).At(new(0, 0.5f, 0.325f), new Vec3(0, 0, 45)).Box(default, new(0.1f, 0.1f, 0.03f));

        // Three points at 36, 0 and -36 degrees for five staves: a sheet spans 72 degrees, its
        // edges meet its neighbours', and the whole drum has ten flats.
        static Vec3[] Sheet(float height, float radius) =>
            [
                .. ((float[])[0.5f, 0, -0.5f]).Select(share =>
                    Quat.Euler(0, share * 360 / Staves, 0) * new Vec3(0, height, radius)
                ),
            ];
    }

    static void BarrelLid(MeshBuilder shape) =>
        shape
            .Paint(Warning.Shade(0.8f))
            .Cylinder(Vec3.Down * 0.02f, Vec3.Up * 0.02f, 0.32f)
            .Paint(Iron)
            .Cylinder(new(0.16f, 0.02f, 0), new(0.16f, 0.045f, 0), 0.05f, sides: 6);

    static void CrateSide(MeshBuilder shape, Color wood)
    {
        // Planks 0.29 high at steps of 0.305 leave gaps of 0.015, and the darker middle one sets
        // them apart.
        for (int plank = -1; plank <= 1; plank++)
            shape
                .Paint(wood.Shade(plank == 0 ? 0.86f : 0.94f))
                .Box(new(0, plank * 0.305f, 0.455f), new(0.9f, 0.29f, 0.03f));
        // The uprights' front lies at 0.485 + 0.015 = 0.5, half the unit crate's edge, so that
        // after scaling it is flush with the crate's nominal size.
        shape.Paint(wood.Shade(1.1f)).Mirror(half => half.Box(new(0.4f, 0, 0.485f), new(0.13f, 0.93f, 0.03f)));
        shape.Beam(new(-0.34f, -0.38f, 0.48f), new(0.34f, 0.38f, 0.48f), 0.025f, 0.11f);
    }
}
