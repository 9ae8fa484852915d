/*
 * Builds particle effects from a few shared materials and per-effect settings. Each effect fills
 * in a new ParticleSystem and passes it to Burst, for a single puff, or directly to Stream, for a
 * continuous flow; Burst only overrides the emission settings and then calls Stream, which creates
 * the child object and attaches the system. Compound effects such as MuzzleFlash, Explosion and
 * Fire hang their further layers under the first one and return that, so moving or activating its
 * object acts on the whole. Halo stands apart: it adds a sprite rather than particles.
 */
namespace Tavrin.Content;

/// <summary>
/// Stock particle effects. Each adds a child to the parent and returns its system, for tuning.
/// Bursts fly along the parent's forward and replay whenever it is activated; the rest run until stopped.
/// </summary>
public static class Effects
{
    /// <summary>
    /// These materials are white so that colour comes from each system's settings, and they are
    /// shared by the effects that use them; changing one at run time would change all of those
    /// effects.
    /// </summary>
    static readonly Material Light = Materials.Glow(Color.White, Textures.Dot);
    static readonly Material Flare = Materials.Glow(Color.White, Textures.Star);
    static readonly Material Wave = Materials.Glow(Color.White, Textures.Ring);
    static readonly Material Billow = Materials.Sprite(Color.White, Textures.Puff);
    static readonly Material Splinter = Materials.Sprite(Color.White, Textures.Chip);
    static readonly Material Drop = Materials.Sprite(Color.White, Textures.Disc);
    /// <summary>
    /// With as many pixels per unit as the texture is wide, the sprite is one unit across at scale
    /// 1, so the size given to Halo is its width.
    /// </summary>
    static readonly Sprite Spot = new(Textures.Dot) { PixelsPerUnit = Textures.Dot.Width };

    static readonly Color Flame = Color.Hex(0xFFC85A);
    /// <summary>
    /// Zero alpha makes this an end colour that also fades out; the fireball and the fire turn
    /// towards it as they age.
    /// </summary>
    static readonly Color Cooling = new(1, 0.3f, 0.1f, 0);
    static readonly Color Soot = Color.Hex(0x55545A, 0.6f);
    /// <summary>
    /// A turn of -90 degrees about x points forward straight up. It is relative to the parent, so
    /// children of an effect already turned this way must not apply it again.
    /// </summary>
    static readonly Vec3 Upwards = new(-90, 0, 0);

    /// <summary>
    /// Quick streaks that gravity pulls down and drag slows. The returned system can still be
    /// retuned, as Explosion does for larger, longer-lived sparks.
    /// </summary>
    public static ParticleSystem Sparks(SceneObject parent, Color? color = null, int count = 14) =>
        Burst(
            parent,
            "Sparks",
            Light,
            count,
            new()
            {
                StartColor = color ?? Flame,
                Lifetime = 0.45f,
                StartSpeed = 8,
                StartSize = 0.06f,
                Variation = 0.65f,
                Spread = 65,
                Gravity = 10,
                Drag = 2,
                Stretch = 0.04f,
            }
        );

    /// <summary>
    /// Speed follows size, so a bigger puff also spreads further: the default 0.4 starts at 2.4.
    /// Negative gravity lets the dust rise a little as it thins.
    /// </summary>
    public static ParticleSystem Dust(SceneObject parent, Color? color = null, float size = 0.4f) =>
        Burst(
            parent,
            "Dust",
            Billow,
            6,
            new()
            {
                StartColor = color ?? Color.Hex(0xD8CBB4, 0.6f),
                Lifetime = 0.75f,
                StartSpeed = size * 6,
                StartSize = size,
                Growth = 2.2f,
                Spread = 70,
                Drag = 5,
                Gravity = -0.4f,
                Spin = 60,
            }
        );

    /// <summary>Splinters of wood, stone or glass.</summary>
    public static ParticleSystem Chips(SceneObject parent, Color color, int count = 9, float size = 0.09f) =>
        Burst(
            parent,
            "Chips",
            Splinter,
            count,
            new()
            {
                StartColor = color,
                EndTint = Color.White,
                Lifetime = 0.8f,
                StartSpeed = 5,
                StartSize = size,
                Growth = 0.4f,
                Variation = 0.6f,
                Spread = 55,
                Gravity = 13,
                Spin = 600,
            }
        );

    /// <summary>Drops of water or blood.</summary>
    public static ParticleSystem Splash(SceneObject parent, Color color, int count = 16, float speed = 4) =>
        Burst(
            parent,
            "Splash",
            Drop,
            count,
            new()
            {
                StartColor = color,
                Lifetime = 0.6f,
                StartSpeed = speed,
                StartSize = 0.07f,
                Growth = 0.5f,
                Variation = 0.6f,
                Spread = 40,
                Gravity = 11,
                Stretch = 0.015f,
            }
        );

    /// <summary>
    /// Two stars that stay in place for 0.08 seconds, about five frames at 60 a second. Local space
    /// keeps them on a parent that moves during that time.
    /// </summary>
    public static ParticleSystem Flash(SceneObject parent, Color? color = null, float size = 0.6f) =>
        Burst(
            parent,
            "Flash",
            Flare,
            2,
            new()
            {
                StartColor = color ?? Flame,
                Lifetime = 0.08f,
                StartSpeed = 0,
                StartSize = size,
                Variation = 0.25f,
                Spin = 1,
                LocalSpace = true,
            }
        );

    /// <summary>
    /// The flash is the root, with the jet and the wisp beneath it, so activating the returned
    /// system's object replays all three.
    /// </summary>
    public static ParticleSystem MuzzleFlash(SceneObject parent, Color? color = null, float size = 0.4f)
    {
        var flash = Flash(parent, color, size);
        // At the default size the jet leaves at 0.4 * 22 = 8.8 and lives 0.07 seconds, a reach of
        // about 0.6. It follows the muzzle, as the flash does.
        Burst(
            flash.Object,
            "Jet",
            Light,
            4,
            new()
            {
                StartColor = color ?? Flame,
                Lifetime = 0.07f,
                StartSpeed = size * 22,
                StartSize = size * 0.5f,
                Spread = 7,
                Stretch = 0.025f,
                LocalSpace = true,
            }
        );
        // Unlike the other two layers this one does not set local space, and it keeps its grey
        // whatever colour is passed in. It also lasts longest, at half a second.
        Burst(
            flash.Object,
            "Wisp",
            Billow,
            2,
            new()
            {
                StartColor = new(0.85f, 0.85f, 0.85f, 0.22f),
                Lifetime = 0.5f,
                StartSpeed = 2.5f,
                StartSize = size * 0.4f,
                Growth = 2.5f,
                Drag = 5,
                Gravity = -1,
                Spin = 80,
            }
        );
        return flash;
    }

    /// <summary>A ring that spreads over the ground.</summary>
    public static ParticleSystem Shockwave(SceneObject parent, Color color, float radius = 3) =>
        Burst(
            parent,
            "Shockwave",
            Wave,
            1,
            new()
            {
                StartColor = color,
                Lifetime = 0.4f,
                StartSpeed = 0,
                StartSize = radius / 5,
                Growth = 10,
                Variation = 0,
                Flat = true,
            },
            Upwards
        );

    /// <summary>
    /// Layers six effects, with the fireball as root. Speeds and sizes mostly scale with the radius
    /// while lifetimes are fixed, so a larger blast covers more ground in the same time. Sorting
    /// orders put the fireball at 1 and the core and flash at 2, above the smoke, which sets none.
    /// </summary>
    public static ParticleSystem Explosion(SceneObject parent, float radius = 3)
    {
        var fireball = Burst(
            parent,
            "Explosion",
            Billow,
            12,
            new()
            {
                StartColor = Color.Hex(0xFFC04D),
                Mottle = 0.35f,
                EndTint = Cooling,
                Lifetime = 0.55f,
                StartSpeed = radius * 4.5f,
                StartSize = radius * 0.5f,
                Growth = 1.7f,
                Spread = 95,
                Drag = 6,
                Gravity = -3,
                Spin = 90,
                SortingOrder = 1,
            },
            Upwards
        );
        // No facing is given here or for the core, because the fireball's object already points up
        // and its children inherit that. The smoke lives 1.7 seconds against the fireball's 0.55,
        // so it is what remains in the air.
        Burst(
            fireball.Object,
            "Smoke",
            Billow,
            8,
            new()
            {
                StartColor = Soot,
                Mottle = 0.4f,
                Lifetime = 1.7f,
                StartSpeed = radius * 2.2f,
                StartSize = radius * 0.5f,
                Growth = 1.9f,
                Spread = 85,
                Drag = 3.5f,
                Gravity = -2.5f,
                Spin = 40,
                FadeIn = 0.12f,
            }
        );
        Burst(
            fireball.Object,
            "Core",
            Light,
            6,
            new()
            {
                StartColor = Flame,
                Lifetime = 0.4f,
                StartSpeed = radius * 2.5f,
                StartSize = radius * 0.7f,
                Spread = 80,
                Drag = 6,
                Gravity = -3,
                SortingOrder = 2,
            }
        );
        // Reuses the stock sparks and then widens them to the blast: at radius 3 they start at 18
        // instead of 8, and live twice as long.
        var sparks = Sparks(fireball.Object, count: 30);
        (sparks.StartSpeed, sparks.StartSize, sparks.Lifetime, sparks.Spread) = (radius * 6, 0.12f, 0.9f, 95);
        Flash(fireball.Object, size: radius * 2).SortingOrder = 2;
        // Shockwave turns itself upwards, but its parent here already is, and both turns together
        // would tip the ring over. Clearing the local rotation leaves only the fireball's. At
        // radius 3 the ring is asked for 3.9: it starts at 0.78 and grows tenfold to 7.8 across,
        // twice that radius.
        Shockwave(fireball.Object, Flame.WithAlpha(0.6f), radius * 1.3f).Transform.LocalRotation = Quat.Identity;
        return fireball;
    }

    /// <summary>
    /// A rate of 28 and a life of 0.75 seconds keep about 21 flames alive. Speed, source radius and
    /// lift all scale with size, so a small fire keeps the proportions of a large one.
    /// </summary>
    public static ParticleSystem Fire(SceneObject parent, float size = 0.6f)
    {
        var fire = Stream(
            parent,
            "Fire",
            Billow,
            new()
            {
                Rate = 28,
                Mottle = 0.15f,
                StartColor = Color.Hex(0xFFD04A, 0.9f),
                EndTint = Cooling,
                Lifetime = 0.75f,
                StartSpeed = size * 1.2f,
                StartSize = size,
                Growth = 0.2f,
                Radius = size * 0.3f,
                Spread = 12,
                Gravity = size * -4,
                Spin = 120,
                FadeIn = 0.1f,
            },
            Upwards
        );
        // Embers inherit the upward direction from the fire's object and so pass no facing. They
        // live twice as long as the flames, which lets them climb out above them.
        Stream(
            fire.Object,
            "Embers",
            Light,
            new()
            {
                Rate = 7,
                StartColor = Flame,
                Lifetime = 1.5f,
                StartSpeed = size * 3,
                StartSize = 0.07f,
                Radius = size * 0.4f,
                Spread = 25,
                SortingOrder = 1,
            }
        );
        return fire;
    }

    /// <summary>
    /// Six puffs a second living 2.5 seconds make about 15 at once. The slow fade-in hides the
    /// moment each one appears at the source.
    /// </summary>
    public static ParticleSystem Smoke(SceneObject parent, Color? color = null, float size = 0.6f) =>
        Stream(
            parent,
            "Smoke",
            Billow,
            new()
            {
                Rate = 6,
                StartColor = color ?? Soot,
                Lifetime = 2.5f,
                StartSpeed = size * 2,
                StartSize = size,
                Growth = 2.8f,
                Spread = 14,
                Spin = 35,
                FadeIn = 0.15f,
            },
            Upwards
        );

    /// <summary>The flame of an engine or a rocket, along the parent's forward.</summary>
    public static ParticleSystem Thrust(SceneObject parent, Color? color = null, float size = 0.3f) =>
        Stream(
            parent,
            "Thrust",
            Light,
            new()
            {
                Rate = 70,
                StartColor = color ?? Flame,
                Lifetime = 0.2f,
                StartSpeed = size * 20,
                StartSize = size,
                Growth = 0.3f,
                Spread = 5,
                Stretch = 0.02f,
                LocalSpace = true,
            }
        );

    /// <summary>Motes that drift upwards, for pickups and magic.</summary>
    public static ParticleSystem Sparkles(SceneObject parent, Color color, float radius = 0.5f) =>
        Stream(
            parent,
            "Sparkles",
            Light,
            new()
            {
                Rate = 14,
                StartColor = color,
                Lifetime = 1.2f,
                StartSpeed = 0.6f,
                StartSize = 0.13f,
                Growth = 0.3f,
                Radius = radius,
                FadeIn = 0.2f,
            },
            Upwards
        );

    /// <summary>Falls from above the parent, which should follow the camera.</summary>
    public static ParticleSystem Rain(SceneObject parent)
    {
        // The pitch of 82 degrees points almost straight down, with a slight slant along the
        // parent's forward. The box's two wide sides lie across the fall, forming a 26 by 26 sheet
        // of drops, and 500 a second for 0.9 seconds keeps about 450 in the air.
        var rain = Stream(
            parent,
            "Rain",
            Drop,
            new()
            {
                Rate = 500,
                StartColor = new(0.8f, 0.86f, 0.95f, 0.35f),
                EndTint = Color.White,
                Lifetime = 0.9f,
                StartSpeed = 20,
                StartSize = 0.02f,
                Variation = 0.15f,
                Spread = 2,
                Box = new(26, 26, 1),
                Stretch = 0.035f,
            },
            new(82, 0, 0)
        );
        // Drops cover 20 * 0.9 = 18 in their life, so starting 11 above the parent they pass it
        // and end about 7 below. Raising the sheet without lengthening the life would make them
        // vanish before the ground.
        rain.Transform.LocalPosition = Vec3.Up * 11;
        return rain;
    }

    /// <summary>Pale streaks blowing along the parent's forward through a box, for wind that can be seen.</summary>
    public static ParticleSystem Gusts(SceneObject parent, Vec3 box) =>
        Stream(
            parent,
            "Gusts",
            Drop,
            new()
            {
                Rate = box.X * box.Y * 0.6f,
                StartColor = new(1, 1, 1, 0.22f),
                Lifetime = 1.4f,
                StartSpeed = box.Z / 1.4f,
                StartSize = 0.05f,
                Variation = 0.3f,
                Spread = 3,
                Box = new(box.X, box.Y, 0.5f),
                Stretch = 0.08f,
                FadeIn = 0.3f,
            }
        );

    /// <summary>A steady glow around a source of light.</summary>
    public static SpriteRenderer Halo(SceneObject parent, Color color, float size = 1)
    {
        // The size goes into the object's scale, not the sprite, which is shared between halos.
        var halo = parent.AddChild("Halo");
        halo.Transform.LocalScale = Vec3.One * size;
        return halo.Add(
            new SpriteRenderer
            {
                Sprite = Spot,
                Color = color,
                FacesCamera = true,
                SharedMaterial = Light,
            }
        );
    }

    /// <summary>
    /// Sets emission to one release of count particles with no looping and no steady rate,
    /// replacing whatever the caller put in those four settings. The other settings pass through
    /// unchanged, and the caller's own instance is what comes back.
    /// </summary>
    static ParticleSystem Burst(
        SceneObject parent,
        string name,
        Material material,
        int count,
        ParticleSystem system,
        Vec3 facing = default
    )
    {
        (system.Loop, system.Rate, system.Burst, system.Duration) = (false, 0, count, 0);
        return Stream(parent, name, material, system, facing);
    }

    /// <summary>
    /// The common last step. The system must be a new instance for each call, since it is changed
    /// here and then attached to the new child. Without a facing the child keeps the parent's
    /// orientation, which is why such effects fly along its forward.
    /// </summary>
    static ParticleSystem Stream(
        SceneObject parent,
        string name,
        Material material,
        ParticleSystem system,
        Vec3 facing = default
    )
    {
        system.SharedMaterial = material;
        return parent.AddChild(name, localEulerAngles: facing).Add(system);
    }
}
