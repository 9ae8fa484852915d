/*
 * Sets up what an impact leaves behind: a mark, a sound and a burst of particles for each surface.
 * BuildManager turns every SoundSurface value into one table entry through Describe, which takes
 * the mark from MarkOf and the particles from BuildBurst. MadeOf is the other end: it stamps an
 * object with the number and name by which its entry is found. The number works as a list position
 * only while the enum runs from 0 without gaps. Marks and bursts are shared templates that go back
 * to a pool when they are done.
 */
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>What a shot leaves on each <see cref="SoundSurface"/>, whose number is also its surface index.</summary>
public static class Surfaces
{
    /// <summary>What a terrain's texture layers are taken for, in order.</summary>
    public static readonly SoundSurface[] TerrainLayers =
    [
        SoundSurface.Grass,
        SoundSurface.Dirt,
        SoundSurface.Gravel,
        SoundSurface.Sand,
    ];

    /// <summary>
    /// Used as a rate, 1 / 16 or 0.0625 a second, both by the manager and by each entry, so the two
    /// stay in step.
    /// </summary>
    const float MarkSeconds = 16;

    static readonly Texture Dent = Pit("Dent", rim: Color.Hex(0xD5DAE0), static _ => 0.62f);
    /// <summary>
    /// Two waves of 5 and 9 lobes make the outline uneven; the reach stays between 0.5 and 0.94,
    /// inside the texture.
    /// </summary>
    static readonly Texture Chipped = Pit(
        "Chipped",
        Color.Hex(0x6B665E),
        static angle => 0.72f + 0.12f * MathF.Sin(angle * 5) + 0.1f * MathF.Sin(angle * 9 + 1)
    );
    /// <summary>
    /// The eighth power is near zero except close to straight up and down, so the hole is a tall
    /// sliver: about 0.42 sideways, and 0.85 to 0.99 at its ends.
    /// </summary>
    static readonly Texture Splintered = Pit(
        "Splintered",
        Color.Hex(0xEBCB94),
        static angle => 0.42f + 0.5f * MathF.Pow(MathF.Sin(angle), 8) + 0.07f * MathF.Sin(angle * 13)
    );
    /// <summary>
    /// Gives seven thin cracks, one every 2π / 7, that reach 0.96. The even power keeps the value
    /// positive and lets the outline meet itself where the angle jumps from π to -π.
    /// </summary>
    static readonly Texture Cracked = Pit(
        "Cracked",
        Color.White,
        static angle => 0.36f + 0.6f * MathF.Pow(MathF.Sin(angle * 3.5f), 16)
    );

    /// <summary>Makes shots and steps on this object look and sound like something other than concrete.</summary>
    public static SceneObject MadeOf(this SceneObject thing, SoundSurface surface)
    {
        // GetOrAdd lets an object be given another surface later: the components it has are
        // changed, not doubled.
        var type = thing.GetOrAdd<decalTypeInformation>();
        (type.impactDecalIndex, type.impactDecalName) = ((int)surface, surface.ToString());
        // Melee hits get the surface by name, so this text has to equal the surfaceName that
        // Describe writes.
        thing.GetOrAdd<meleeAttackSurfaceInfo>().surfaceName = surface.ToString();
        return thing.SoundsLike(surface);
    }

    /// <summary>
    /// Enum.GetValues returns the values in ascending order, and the list keeps that order; sorting
    /// or filtering it would break the indices that MadeOf hands out.
    /// </summary>
    public static void BuildManager(SceneObject root) =>
        root.Add(
            new decalManager
            {
                fadeDecals = true,
                fadeSpeed = 1 / MarkSeconds,
                impactListInfo = [.. Enum.GetValues<SoundSurface>().Select(Describe)],
            }
        );

    static impactInfo Describe(SoundSurface surface)
    {
        var (texture, tint, size) = MarkOf(surface);
        // Template names include the surface, so each has its own mark and burst. The terrain
        // index is the place in TerrainLayers, 2 for gravel, and -1 for a surface that isn't
        // there, for which checkTerrain is false.
        return new()
        {
            name = surface.ToString(),
            surfaceName = surface.ToString(),
            impactSound = Sounds.Impact(surface),
            scorch =
                texture == null ? null! : Template.Shared($"{surface} Mark", root => BuildMark(root, texture, tint)),
            scorchScale = size,
            fadeScorch = true,
            timeToFade = 1 / MarkSeconds,
            impactParticles = Template.Shared($"{surface} Impact", root => BuildBurst(root, surface)),
            checkTerrain = TerrainLayers.Contains(surface),
            terrainTextureIndex = Array.IndexOf(TerrainLayers, surface),
        };
    }

    /// <summary>
    /// Surfaces without a case, such as water and flesh, get a null texture and a size of 0;
    /// Describe then leaves out the mark but still gives sound and particles.
    /// </summary>
    static (Texture? Texture, Color Tint, float Size) MarkOf(SoundSurface surface) =>
        surface switch
        {
            SoundSurface.Concrete => (Chipped, Color.White, 0.2f),
            SoundSurface.Gravel => (Chipped, Color.Hex(0xBBB6AE), 0.22f),
            SoundSurface.Wood => (Splintered, Color.White, 0.22f),
            SoundSurface.Metal => (Dent, Color.White, 0.16f),
            SoundSurface.Glass => (Cracked, Color.White.WithAlpha(0.8f), 0.32f),
            SoundSurface.Dirt => (Textures.Scorch, Color.Hex(0x33241A), 0.28f),
            SoundSurface.Grass => (Textures.Scorch, Color.Hex(0x3B3620), 0.28f),
            SoundSurface.Sand => (Textures.Scorch, Color.Hex(0x8A7048), 0.3f),
            _ => default,
        };

    static void BuildBurst(SceneObject root, SoundSurface surface)
    {
        ReturnToPool(root, after: 1.2f);
        switch (surface)
        {
            case SoundSurface.Metal:
                Effects.Sparks(root);
                Effects.Flash(root, size: 0.35f);
                break;
            case SoundSurface.Water:
                Effects.Splash(root, Color.Hex(0xCDEBFF, 0.8f), speed: 5);
                break;
            case SoundSurface.Flesh:
                Effects.Splash(root, Color.Hex(0xC22B2B), count: 12, speed: 3);
                break;
            case SoundSurface.Glass:
                Effects.Chips(root, Color.Hex(0xDDF3FF, 0.8f), count: 12);
                break;
            // Concrete, gravel, wood, dirt, grass and sand end up here; the first two have no
            // colours of their own in CrumbsOf and take its grey fallback.
            default:
                var (chips, dust) = CrumbsOf(surface);
                Effects.Chips(root, Color.Hex(chips));
                Effects.Dust(root, Color.Hex(dust, 0.6f), size: 0.3f);
                break;
        }
    }

    static (int Chips, int Dust) CrumbsOf(SoundSurface surface) =>
        surface switch
        {
            SoundSurface.Wood => (0xD9A960, 0xD8BC8C),
            SoundSurface.Grass => (0x5E9A3C, 0x9A9468),
            SoundSurface.Dirt => (0x5A4028, 0xA58560),
            SoundSurface.Sand => (0xD9BE86, 0xEAD7A8),
            _ => (0x8E8A84, 0xD6D2CA),
        };

    static void BuildMark(SceneObject root, Texture texture, Color tint)
    {
        // The mesh sits on a turned child, which leaves the root's own rotation free for whoever
        // places the mark.
        var face = root.AddChild("Face", localEulerAngles: new(90, 0, 0))
            .AddMesh(Meshes.Quad, Materials.Sprite(tint, texture));
        face.CastsShadows = false;
        root.Add(new fadeObject { meshRenderer = face, sendObjectToPoolSystemToDisable = true });
    }

    /// <summary>
    /// Disables and pools the object instead of destroying it. The timer is tied to enabling, so a
    /// burst that is used again also runs out again.
    /// </summary>
    static void ReturnToPool(SceneObject root, float after) =>
        root.Add(
            new destroyGameObject
            {
                timer = after,
                destroyObjectOnEnable = true,
                disableInsteadOfDestroyActive = true,
                sendObjectToPoolSystemToDisable = true,
            }
        );

    /// <summary>A dark hole in a rim whose reach, from 0 to 1, varies with the angle.</summary>
    static Texture Pit(string name, Color rim, Func<float, float> reachAt) =>
        new(
            64,
            64,
            (u, v) =>
            {
                // Moves the texture's 0 to 1 coordinates to -1 to 1, so that a length of 1 touches
                // the middle of an edge and a reach below 1 stays clear of it.
                var offset = new Vec2(u - 0.5f, v - 0.5f) * 2;
                float inside = reachAt(MathF.Atan2(offset.Y, offset.X)) - offset.Length;
                // The colour goes from dark to rim between 0.26 and about 0.37 from the middle.
                // Alpha falls to 0 over the last 0.11 before the outline: with a reach of 0.62, a
                // point at 0.57 gets 0.05 * 9 = 0.45.
                return Color
                    .Lerp(Color.Hex(0x14110F), rim, (offset.Length - 0.26f) * 9)
                    .WithAlpha(Maths.Clamp01(inside * 9));
            }
        )
        {
            Name = name,
        };
}
