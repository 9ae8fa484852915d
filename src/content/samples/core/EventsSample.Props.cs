/*
 * Builds the props that the event stations share: signs, a gong to shoot, pads to step on, balls
 * and loose crates. Pad makes a plate with its trigger, and Stepped wraps it to hand back one
 * event list, to which a station then adds its handlers. Nothing is kept in fields, so a caller
 * that needs a prop later must hold on to what it gets back.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Content;

public sealed partial class EventsSample
{
    static void Signpost(Vec3 at, string text, float yaw = 0) => Scenery.Sign(at + new Vec3(-1.8f, 0, 4.5f), text, yaw);

    /// <summary>A bronze gong with no health to lose, whose board names whoever shot it last.</summary>
    static void Gong(Vec3 at)
    {
        Signpost(at, "Owner\nShoot the gong with the pistol (1): the board names who fired.");
        var board = Board(at);
        board.Object.Name = "Gong Board";
        var text = board.Title("Nobody yet", 40).Stretched();
        var hanging = at + new Vec3(-0.4f, 0, 1.6f);
        foreach (int side in (int[])[-1, 1])
            Scenery.Block(hanging + Vec3.Right * (0.75f * side), new(0.1f, 2, 0.1f), Scenery.Palette.Wood);
        Scenery.Block(hanging + Vec3.Up * 1.95f, new(1.7f, 0.1f, 0.1f), Scenery.Palette.Wood);
        var gong = Scenery.Piece(
            "Gong",
            hanging + Vec3.Up * 1.2f,
            yaw: 0,
            Meshes.Cached(
                "Gong",
                static shape =>
                    shape.Paint(Color.Hex(0xC8902E)).Cylinder(Vec3.Back * 0.03f, Vec3.Forward * 0.03f, 0.55f, sides: 20)
            ),
            Materials.Glossy
        );
        // The box matches the cylinder above: 1.1 is twice the radius of 0.55, and 0.06 is the
        // depth from 0.03 behind to 0.03 in front, so the two must change together.
        gong.Add(new BoxCollider { Size = new(1.1f, 1.1f, 0.06f) });
        gong.MadeOf(SoundSurface.Metal)
            .Add<externalDamageProperties>()
            .eventToSetDamageOwner.Add(text, static (board, shooter) => board.Value = $"Hit by {shooter.Name}");
    }

    /// <summary>A plate that clicks and triggers whenever a player steps on it.</summary>
    static eventTriggerSystem Pad(string name, Vec3 position, Color color)
    {
        // The colour is part of the cache key because the mesh is painted with it; under the name
        // alone, pads of different colours would share one mesh.
        var mesh = Meshes.Cached(
            ("Pad", color),
            shape => shape.Paint(color).Box(Vec3.Up * 0.02f, new(1.3f, 0.06f, 1.3f), 0.02f)
        );
        var pad = Scenery.Piece("Plate", position, 0, mesh).AddChild(name);
        pad.Layer = Layers.IgnoreRaycast;
        // Centred 1 up and 2 high, the trigger reaches from the plate to 2 above it; being 1 wide
        // on a plate of 1.3, it leaves a rim of 0.15 that does not trigger.
        pad.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vec3.Up,
                Size = new(1, 2, 1),
            }
        );
        pad.Add(new AudioSource { SpatialBlend = 1 });
        pad.Add(new playSoundOnTriggerEnter { soundToPlay = Sounds.Switch, tagListToCheck = ["Player"] });
        return pad.Add(
            new eventTriggerSystem
            {
                useTagToTrigger = true,
                tagNeededToTrigger = "Player",
                callFunctionEveryTimeTriggered = true,
                dontUseDelay = true,
            }
        );
    }

    /// <summary>A pad, as the event that it raises.</summary>
    static EventList Stepped(string name, Vec3 position, Color color)
    {
        // The entry's own list is returned, so handlers added after this call still belong to the
        // pad.
        var entry = new eventTriggerSystem.eventInfo { useEventFunction = true };
        Pad(name, position, color).eventList.Add(entry);
        return entry.eventFunction;
    }

    static SceneObject Ball(string name, SceneObject? parent, Vec3 position, Color color)
    {
        var ball = new SceneObject(name, parent, position) { Transform = { LocalScale = Vec3.One * 0.4f } };
        ball.AddMesh(Meshes.Sphere, Materials.Lit(color, 0.4f));
        return ball;
    }

    static SceneObject LooseCrate(Vec3 position)
    {
        var crate = Scenery.Crate(position, 0.7f);
        crate.Add<Body>();
        crate.Add(new AudioSource { Clip = Sounds.Land, SpatialBlend = 1 });
        crate.Add(new playSoundOnCollision { useMinSpeedForSound = true, minSpeedForSound = 2 });
        return crate;
    }
}
