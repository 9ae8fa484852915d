using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>The laser room's pieces: emitters, receivers that want one colour, cubes that send a beam on, and mirrors.</summary>
public static class Lasers
{
    /// <summary>A box on the floor that fires a beam of its colour along its forward, with a connector for links.</summary>
    public static laserDevice Emitter(
        string name,
        Vec3 position,
        float yaw,
        Color color,
        laserDevice.laserType type = laserDevice.laserType.simple
    )
    {
        var box = Scenery.Block(position, new(0.5f, 0.6f, 0.5f), Scenery.Palette.Trim.Shade(0.6f), yaw);
        box.Name = name;
        var nozzle = box.AddChild($"{name} Beam", new(0, 0.45f, 0.3f));
        // The beam's renderer is its line alone: a player's beam that takes the light on takes its colour from it.
        nozzle
            .AddChild("Nozzle")
            .AddMesh(
                Meshes.Cached(
                    ("Laser nozzle", color),
                    shape => shape.Paint(color, 1).Cylinder(new(0, 0, -0.05f), Vec3.Zero, 0.05f)
                )
            );
        return AddBeam(nozzle, color, type);
    }

    static laserDevice AddBeam(SceneObject nozzle, Color color, laserDevice.laserType type)
    {
        nozzle.Add(new LineRenderer { SharedMaterial = Materials.Beam(color) });
        var connector = nozzle.AddChild("Connector");
        connector.Add(new LineRenderer { SharedMaterial = Materials.Beam(color), UseWorldSpace = false });
        connector.Add(
            new laserConnector
            {
                layer = Mask,
                maxWidth = 0.08f,
                pulseSpeed = 2,
            }
        );
        connector.Active = false;
        return nozzle.Add(
            new laserDevice
            {
                layer = Mask,
                lasertype = type,
                laserConnector = connector,
                maxWidth = 0.08f,
                pulseSpeed = 2,
                damageAmount = 0.2f,
                canDamagePlayer = true,
            }
        );
    }

    /// <summary>What the beams meet: the world and characters.</summary>
    static LayerMask Mask => GameLayers.World | LayerMask.Of(GameLayers.Characters);

    /// <summary>A post whose lamp turns when a beam of exactly its colour reaches it, and that tells an object so.</summary>
    public static laserReceiver Receiver(
        string name,
        Vec3 position,
        Color color,
        SceneObject? told = null,
        string message = ""
    )
    {
        var post = Scenery.Block(position, new(0.5f, 1.2f, 0.5f), Scenery.Palette.Stone.Shade(0.8f));
        post.Name = name;
        var indicator = new SceneObject("Indicator", post, new(0, 1.35f, 0));
        indicator.Transform.SiblingIndex = 0;
        indicator.AddMesh(
            Meshes.Cached(
                "Receiver lamp",
                shape => shape.Paint(Color.White, 0.8f).Box(Vec3.Zero, new(0.3f, 0.3f, 0.08f), bevel: 0.03f)
            )
        );
        return post.Add(
            new laserReceiver
            {
                colorNeeded = color,
                objectToConnect = told!,
                activeFunctionName = message,
            }
        );
    }

    /// <summary>A glass cube that a beam lights: it then fires a beam of its own colour along where the light came.</summary>
    public static refractionCube Cube(string name, Vec3 position, Color color)
    {
        var cube = new SceneObject(name, localPosition: position + Vec3.Up * 0.35f);
        var emitter = new SceneObject($"{name} Emitter", cube);
        emitter.Transform.SiblingIndex = 0;
        var beam = AddBeam(emitter, color, laserDevice.laserType.simple);
        beam.laserConnector.Transform.LocalPosition = Vec3.Forward * 0.4f;
        emitter.Active = false;
        cube.AddMesh(
            Meshes.Cached(
                "Refraction cube",
                shape => shape.Paint(Color.White).Box(Vec3.Zero, Vec3.One * 0.6f, bevel: 0.05f)
            )
        );
        cube.Add(new BoxCollider { Size = Vec3.One * 0.6f });
        return cube.Add(new refractionCube { refractionCubeColor = color, cubeLaserDeviceGameObject = emitter });
    }

    /// <summary>A mirror panel that a bouncing beam reflects from.</summary>
    public static SceneObject Mirror(Vec3 position, float yaw)
    {
        var mirror = Scenery.Block(position, new(1.2f, 1.8f, 0.1f), Theme.Cool.Shade(1.2f), yaw);
        mirror.Name = "Mirror";
        return mirror;
    }

    /// <summary>The player's own beam, which the shield shows while a laser meets it.</summary>
    public static laserPlayer EquipPlayerLaser(CharacterRig hero)
    {
        var beam = hero.Body.AddChild("Player Laser", new(0.3f, 1.3f, 0.4f));
        beam.Add(new LineRenderer { SharedMaterial = Materials.Beam(Color.White) });
        var laser = beam.Add(
            new laserPlayer
            {
                layer = Mask,
                mainCameraTransform = hero.View.Transform,
                player = hero.Root,
                lasertype = laserDevice.laserType.refraction,
                maxWidth = 0.08f,
            }
        );
        beam.Active = false;
        return laser;
    }

    /// <summary>A dial on a stand whose slider sets how often the player's beam may bounce.</summary>
    public static setLaserRefractions BounceDial(string name, Vec3 position, float yaw)
    {
        var stand = Scenery.Block(position, new(0.6f, 1.1f, 0.3f), Scenery.Palette.Stone.Shade(0.7f), yaw);
        stand.Name = name;
        var canvas = Theme.WorldCanvas($"{name} Panel", stand, new(0, 1.3f, -0.16f), new(120, 60), 200);
        canvas.Plate("Back", Theme.Night.WithAlpha(0.9f), 6).Stretched();
        canvas.Label("Bounces", size: 11, bold: true).At(Anchor.TopLeft, 8, -6);
        var shown = canvas.Label("10", size: 14, bold: true).Tinted(Theme.Accent).At(Anchor.TopRight, -8, -6);
        var slider = canvas.Slider("Bounces", 0, 10, 10, 100).At(Anchor.Bottom, 0, 12);
        slider.WholeNumbers = true;
        var dial = stand.Add(new setLaserRefractions { textValue = shown });
        slider.Changed.Add(dial, slider, static (d, s) => d.getSliderValue(s));
        var view = stand.AddChild($"{name} View", new(0, 1.3f, -0.8f));
        var device = Screens.Viewed(stand, "Set bounces", view);
        device.functionToUseDevice.Add(dial, device, static (d, u) => d.setCurrentPlayer(u.currentPlayer));
        return dial;
    }
}
