using Tavrin.Cameras;
using Tavrin.Movement;

namespace Tavrin.Content;

// A yard seen from above where the hero walks to what is clicked, and a lane to dive along in slow motion.
public sealed partial class GravitySample
{
    public static readonly Vec3 YardCentre = new(44, 0, 20),
        IslandTop = YardCentre + new Vec3(6, IslandHeight, 5),
        TowerTop = YardCentre + new Vec3(-6, 2.5f, 6),
        LampPlace = YardCentre + new Vec3(-6, 0, -6),
        CornerLampPlace = YardCentre + new Vec3(-9.5f, 0, -1),
        SlopePlace = YardCentre + new Vec3(6, 0, -6),
        RemoteStart = YardCentre + new Vec3(-16, 0, -8),
        RemoteEnd = YardCentre + new Vec3(-16, 0, 6),
        DiveLaneStart = YardCentre + new Vec3(-6, 0, -20),
        DiveTarget = YardCentre + new Vec3(14, 0, -16);

    public const float IslandHeight = 1.2f,
        LinkLength = 4,
        SlopeDegrees = 80;

    partial void Extras(CharacterRig hero)
    {
        PointAndClickYard();
        YardLanguages();
        RemoteWalk();
        DiveLane();
    }

    static void PointAndClickYard()
    {
        var zones = new CameraZones();
        var view = zones.TopDown("Point And Click View", YardCentre + new Vec3(0, 0, -6), height: 16);
        view.usePointAndClickSystem = true;
        zones.Area(view, YardCentre, new(22, 5, 22));
        Scenery.Sign(
            YardCentre + new Vec3(-2, 0, -12),
            $"Point and {ControlWords.Click}\nWalk in: the view looks down, and a {ControlWords.Click}\nsends you there round the wall",
            0
        );

        Scenery.Block(YardCentre + new Vec3(0, 0, 1), new(9, 2, 0.6f), Scenery.Palette.Trim).Name = "Yard Wall";
        Island();
        Scenery.Block(TowerTop with { Y = 0 }, new(3, TowerTop.Y, 3), Violet.Shade(0.6f)).Name = "Out Of Reach";
        Scenery.Sign(
            TowerTop with
            {
                Y = 0,
                Z = TowerTop.Z - 2.5f,
            },
            $"Out of reach\nA {ControlWords.Click} on top: the path turns yellow",
            0
        );
        Slope();
        Lamp("Yard Lamp", LampPlace);
        Lamp("Corner Lamp", CornerLampPlace);
        Scenery.Sign(
            LampPlace + new Vec3(-2.5f, 0, -2),
            $"Two lamps\nPoint at one: its ring lights. Double-{ControlWords.Click} it:\nwalk over, then Switch on and Cancel",
            0
        );
    }

    /// <summary>A block that no stairs reach: a link from the ground lets the hero jump onto it and off.</summary>
    static void Island()
    {
        Scenery.Block(IslandTop with { Y = 0 }, new(3, IslandHeight, 3), Scenery.Palette.Wood).Name = "Island";
        var across = MathF.Sqrt(LinkLength * LinkLength - IslandHeight * IslandHeight);
        var foot = IslandTop + new Vec3(0, -IslandHeight, -across);
        new SceneObject("Island Link").Add(new NavLink { Start = foot, End = IslandTop });
        Scenery.Sign(
            foot + new Vec3(2.5f, 0, -1),
            $"A 4 m jump\nSend the hero onto the block with a {ControlWords.Click}",
            0
        );
    }

    /// <summary>A slab tilted too steeply to stand on: clicks on it are refused.</summary>
    static void Slope()
    {
        // Leaning back, so that its face toward the yard lies at the angle from the ground's up.
        var slab = Scenery.Block(SlopePlace, new(3, 3.5f, 0.3f), Scenery.Palette.Stone);
        slab.Name = "Steep Slab";
        slab.Transform.Rotation = Quat.Euler(90 - SlopeDegrees, 0, 0);
        Scenery.Sign(
            SlopePlace + new Vec3(2.5f, 0, -2),
            $"80 degrees\nToo steep: a {ControlWords.Click} on it does nothing",
            0
        );
    }

    /// <summary>
    /// A lamp to double-click: the hero walks over, and the panel's buttons switch it on and off. A ring round its foot
    /// lights while the pointer is on it.
    /// </summary>
    static void Lamp(string name, Vec3 place)
    {
        var lamp = Scenery.Block(place, new(0.4f, 2.2f, 0.4f), Scenery.Palette.Trim);
        lamp.Name = name;
        var bulb = lamp.AddChild("Bulb", Vec3.Up * 2.4f);
        bulb.AddMesh(
            Meshes.Cached("Yard lamp bulb", shape => shape.Paint(Color.Hex(0xFFD27A), glow: 1).Sphere(Vec3.Zero, 0.3f))
        );
        bulb.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Color.Hex(0xFFD27A),
                Range = 8,
                Intensity = 2,
            }
        );
        bulb.Active = false;
        var device = lamp.Usable("Switch on", "Switch off", reach: 2.5f).OnUse(bulb, static (b, on) => b.Active = on);
        var ring = lamp.AddChild("Hover Ring");
        ring.AddMesh(HoverRing);
        ring.Active = false;

        var spot = lamp.AddChild("Lamp Spot", new(0, 0.5f, -1.3f));
        var clickable = lamp.AddChild("Lamp Clickable", Vec3.Up * 1.2f);
        clickable.Layer = PointAndClickBuilder.ElementsLayer;
        clickable.Add(new BoxCollider { Size = new(1.2f, 2.6f, 1.2f), IsTrigger = true });
        var element = clickable.Add(
            new pointAndClickElement
            {
                elementType = pointAndClickElement.typeOfObject.device,
                objectToUse = device.Object,
                positionForNavMesh = spot,
                useOnOffDeviceState = true,
                useElementTextInfo = true,
                elementTextInfo = "Double-click to walk over, then switch it on",
                layerForElements = LayerMask.Of(GameLayers.Characters),
                useEventsOnHover = true,
            }
        );
        element.eventOnHoverOn.Add(ring, static r => r.Active = true);
        element.eventOnHoverOff.Add(ring, static r => r.Active = false);
    }

    static readonly Mesh HoverRing = Meshes.Cached(
        "Yard lamp hover ring",
        shape => shape.Paint(Color.Hex(0xFFD27A), glow: 1).Torus(Vec3.Up * 0.05f, 0.8f, 0.05f, segments: 24)
    );

    /// <summary>A pad that walks the hero across by itself, and one at the far end that gives control back.</summary>
    static void RemoteWalk()
    {
        var remote = new SceneObject("Remote Walk").Add(
            new remotePlayerNavmeshOverrideSystem
            {
                activateNavmesh = true,
                navmeshTargetTransform = new SceneObject("Remote Walk End", localPosition: RemoteEnd),
            }
        );
        StepPad.Build(RemoteStart, "Walk me", Violet).Entered.Add(remote, static (r, _) => r.activateRemoteNavmesh());
        StepPad.Build(RemoteEnd, "Let go", Color.White).Entered.Add(remote, static (r, _) => r.disableRemoteNavmesh());
        Scenery.Sign(
            RemoteStart + new Vec3(-2.5f, 0, -1.5f),
            "Walked by the scene\nStep on the pad: clicks are ignored\nuntil the far pad",
            0
        );
    }

    /// <summary>A lane with a target at its end: dive along it and shoot while the world slows.</summary>
    static void DiveLane()
    {
        Scenery.Floor(DiveLaneStart + new Vec3(9, 0, 0), new(22, 3), Scenery.Palette.Stone);
        YardProps.Target(DiveTarget, -90);
        Pickups.Weapon(DiveLaneStart + new Vec3(-2, 0, 0), Firearms.Rifle);
        Scenery.Sign(
            DiveLaneStart + new Vec3(-1, 0, 3),
            $"Bullet-time dive\n"
                + ControlWords.Where(
                    $"Take the rifle, steer and press {Controls.Dive.Said}:\nleap in slow motion and keep firing",
                    "A dive takes the keys."
                ),
            0
        );
    }
}
