/*
 * Builds scene objects that act on whatever enters them, each made of an object, a trigger box and
 * one effect component. The burning ground and the round pads go through Area, which sizes the box
 * from a radius, aims the effect at characters and switches it on. The spikes and the kill zone
 * call Sensor directly, because they need a box of their own size and settings. The methods return
 * the effect component, already attached, so a caller can adjust it or reach its object. No state
 * is kept between calls apart from the cached meshes.
 */
using Tavrin.Health;

namespace Tavrin.Content;

/// <summary>Places that do something to whoever walks into them. Each lies on the position given.</summary>
public static class Hazards
{
    static readonly Color Metal = Color.Hex(0x4A4F5A);

    /// <summary>Burning ground: 10 a second while in it, and three smaller burns after.</summary>
    public static applyDamageOnArea Fire(Vec3 position, float radius = 1.2f)
    {
        // The cache key carries the radius because Embers bakes it into the mesh; without it, pits
        // of different sizes would ask for the same entry.
        var pit = Scenery.Piece(
            "Fire",
            position,
            0,
            Meshes.Cached(("Fire Pit", radius), shape => Embers(shape, radius))
        );
        // The flames are fitted to the pit after creation: a radius of 1.2 gives a flame radius of
        // 0.66 and 2.2 times the default rate, so wider pits don't look sparse.
        var flames = Effects.Fire(pit, 0.9f);
        (flames.Radius, flames.Rate) = (radius * 0.55f, flames.Rate * (1 + radius));
        pit.Add(
            new AudioSource
            {
                Clip = Sounds.FireLoop,
                Loop = true,
                PlayOnEnable = true,
                SpatialBlend = 1,
                MinDistance = 2,
                MaxDistance = 14,
            }
        );
        // The burn after leaving takes 3 every 0.6 seconds for 2 seconds. Three whole intervals
        // fit, at 0.6, 1.2 and 1.8, so it adds 9 in all.
        return Area(
            pit,
            radius,
            new applyDamageOnArea
            {
                useEffectRate = true,
                effectRate = 1,
                effectAmount = 10,
                damageTypeID = DamageTypes.Fire,
                applyEffectOnExit = true,
                damageObjectOverTimeOnExit = true,
                damageOverTimeOnExitAmount = 3,
                damageOverTimeOnExitRate = 0.6f,
                damageOverTimeOnExitDuration = 2,
            }
        );
    }

    /// <summary>Gives back 10 every half second.</summary>
    public static applyHealOnArea HealingPad(Vec3 position, float radius = 1.2f) =>
        Area(
            Pad("Healing Pad", position, radius, Theme.Good),
            radius,
            new applyHealOnArea
            {
                useEffectRate = true,
                effectRate = 0.5f,
                effectAmount = 10,
            }
        );

    /// <summary>Staggers whoever steps on it, without hurting.</summary>
    public static activateReactionSystem ShockPlate(Vec3 position, float radius = 1.2f) =>
        Area(
            Pad("Shock Plate", position, radius, Theme.Accent),
            radius,
            new activateReactionSystem { activateReaction = true, damageToSendOnReaction = 100 }
        );

    /// <summary>Dissolves the loose props that get into it.</summary>
    public static applyDissolveOnArea Dissolver(Vec3 position, float radius = 1.2f)
    {
        var glow = Color.Hex(0xC06BFF);
        var area = Area(
            Pad("Dissolver", position, radius, glow),
            radius,
            new applyDissolveOnArea
            {
                shaderToApply = Shader.Dissolve,
                dissolveTexture = Textures.Clouds,
                dissolveColor = glow,
                dissolveColorAlpha = 1,
                dissolveSpeed = 0.6f,
                timeToDestroyObject = 2,
            }
        );
        // This has to follow Area, which sets the mask to characters; set in the initializer
        // above, it would be overwritten.
        area.layerToAffect = GameLayers.World;
        return area;
    }

    /// <summary>A bed of spikes that takes 15 every half second from one character at a time.</summary>
    public static damageOrHealTrigger Spikes(Vec3 position, float width = 2.4f)
    {
        var bed = Scenery.Piece(
            "Spikes",
            position,
            0,
            Meshes.Cached(("Spikes", width), shape => SpikeBed(shape, width)),
            Materials.Glossy
        );
        // Sensor returns the collider, so Object leads back to the bed for the next Add. The box
        // is 0.6 high, enough to cover spikes that end at 0.38. With removeAmountEnabled set, the
        // heal rate and amount describe what is taken away.
        return Sensor(bed, new(width, 0.6f, width))
            .Object.Add(
                new damageOrHealTrigger
                {
                    useWithPlayer = true,
                    useWithCharacters = true,
                    tagToAffectList = ["enemy", "friend"],
                    removeAmountEnabled = true,
                    canHeal = true,
                    healRate = 0.5f,
                    healtAmount = 15,
                }
            );
    }

    /// <summary>An unseen box that kills what falls into it: for the street below a roof, or deep water.</summary>
    public static applyEffectOnArea KillZone(Vec3 position, Vec3 size)
    {
        // The position is the middle of the box's floor, not its centre: a zone at y = -10 with a
        // height of 4 reaches from -10 to -6.
        var zone = Sensor(new SceneObject("Kill Zone", localPosition: position), size)
            .Object.Add(
                new applyEffectOnArea
                {
                    activateAreaEffectAtStart = true,
                    layerToAffect = LayerMask.Of(GameLayers.Characters, GameLayers.Limbs),
                    sendObjectsDetectedOnEvent = true,
                }
            );
        // The area effect only reports whom it found; the kill happens in this handler. The zone
        // is handed in as an argument, so the static lambda captures nothing.
        zone.eventToSendObjectsDetected.Add(
            zone,
            static (area, victim) =>
                applyDamage.killCharacter(
                    area.Object,
                    victim,
                    Vec3.Up,
                    victim.Transform.Position,
                    victim,
                    damageConstant: true
                )
        );
        return zone;
    }

    /// <summary>
    /// Overwrites the collider, layer mask and start flag of the effect it is given, so other
    /// values for these must be set on the result. The fields are filled before the effect joins
    /// the object. With a radius of 1.2 the box is 1.68 wide and its corners lie 1.19 from the
    /// middle, just inside the circle.
    /// </summary>
    static T Area<T>(SceneObject place, float radius, T effect)
        where T : applyEffectOnArea
    {
        // The square inside the circle, near enough: a character is caught by the edge of its capsule.
        effect.mainCollider = Sensor(place, new(radius * 1.4f, 1.2f, radius * 1.4f));
        effect.layerToAffect = LayerMask.Of(GameLayers.Characters);
        effect.activateAreaEffectAtStart = true;
        return place.Add(effect);
    }

    /// <summary>
    /// Expects the object's origin on the ground: the box is raised by half its height so that it
    /// stands on the origin. The layer applies to the whole object, so rays that skip that layer
    /// skip its box too.
    /// </summary>
    static Collider Sensor(SceneObject place, Vec3 size)
    {
        place.Layer = Layers.IgnoreRaycast;
        return place.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = size,
                Center = Vec3.Up * size.Y / 2,
            }
        );
    }

    /// <summary>
    /// Radius and colour are both in the mesh key because both are baked in, while the name is not,
    /// so pads that differ only in name share a mesh. The centre disc ends at 0.06, a little above
    /// the base's 0.05, so that the two tops don't coincide.
    /// </summary>
    static SceneObject Pad(string name, Vec3 position, float radius, Color color)
    {
        var pad = Scenery.Piece(
            name,
            position,
            0,
            Meshes.Cached(
                ("Hazard Pad", radius, color),
                shape =>
                    shape
                        .Paint(Metal)
                        .Cylinder(default, Vec3.Up * 0.05f, radius, radius - 0.06f, sides: 20)
                        .Paint(color, glow: 0.8f)
                        .Torus(Vec3.Up * 0.05f, radius * 0.8f, 0.04f, segments: 20, sides: 4)
                        .Cylinder(default, Vec3.Up * 0.06f, radius * 0.45f, sides: 20)
            )
        );
        Effects.Sparkles(pad.AddChild("Glow", Vec3.Up * 0.4f), color, radius * 0.7f);
        return pad;
    }

    static void Embers(MeshBuilder shape, float radius)
    {
        shape.Paint(Color.Hex(0x2A2220)).Cylinder(default, Vec3.Up * 0.03f, radius, sides: 12);
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the ring of stones exactly; changing the count
            // means changing the angle.
            var outward = Quat.Euler(0, i * 30, 0) * Vec3.Forward * radius;
            shape.Paint(Color.Hex(0x7C7872)).Lump(outward + Vec3.Up * 0.04f, new(0.2f, 0.13f, 0.2f), i, sides: 5);
            // Even steps also get an ember: 0, 4 and 8 at 0.55 of the radius, 2, 6 and 10 at 0.25,
            // which makes two staggered rings of three.
            if (i % 2 == 0)
                shape
                    .Paint(Color.Hex(0xFF6A1E), glow: 0.9f)
                    .Lump(outward * (i % 4 == 0 ? 0.55f : 0.25f), new(0.22f, 0.1f, 0.22f), i, sides: 4);
        }
    }

    static void SpikeBed(MeshBuilder shape, float width)
    {
        shape.Paint(Metal).Box(Vec3.Up * 0.02f, new(width, 0.04f, width)).Paint(Color.Hex(0xC9CED6));
        // Rows start 0.3 in from the edge and repeat every 0.45. A width of 2.4 gives -0.9, -0.45,
        // 0, 0.45 and 0.9, so 25 spikes; a width under 0.3 gives none.
        for (float x = 0.3f - width / 2; x < width / 2; x += 0.45f)
        for (float z = 0.3f - width / 2; z < width / 2; z += 0.45f)
            shape.Cone(new(x, 0.04f, z), new(x, 0.38f, z), 0.07f, sides: 4);
    }
}
