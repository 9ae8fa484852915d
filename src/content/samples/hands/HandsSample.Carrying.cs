/*
 * Lays out a yard for trying out grabbing, carrying and lifting, with CrateYard placing each
 * station and the helpers building the parts. Boxes and sockets are matched by the shared name
 * Cog: CogBox gives it to a box and Socket asks for it. The two sockets are chained by events that
 * keep a count on the second, and the dispenser gives out a copy of the same cog box, so what it
 * hands over fits them too.
 */
using Tavrin.Melee;

namespace Tavrin.Content;

public sealed partial class HandsSample
{
    /// <summary>The name that the sockets take.</summary>
    const string Cog = "Cog";

    /// <summary>Crates to aim at, grab and throw; boxes to carry; sockets to fill; a dispenser; things to lift at once.</summary>
    static void CrateYard()
    {
        Scenery.Sign(
            new(-6.5f, 0, 3),
            $"Grabbing\nAim at a crate and press {Controls.Grab.Said}. Hold the button to throw.\nYou can lift fifty kilos; the grey canister adds ten.",
            yaw: 60
        );
        // This crate weighs exactly the hero's strength and the next one kilo more, to show both
        // sides of the limit. The sign and the crate names spell out fifty and fifty-one, so they
        // must be edited by hand if GrabBuilder.Strength changes.
        Throwables.LooseCrate(new(-9, 0, 3), 0.8f, weight: GrabBuilder.Strength).Name = "Fifty kilo crate";
        Throwables
            .LooseCrate(new(-9, 0, 5), 0.8f, weight: GrabBuilder.Strength + 1, color: Scenery.Palette.Stone)
            .Name = "Fifty-one kilo crate";
        // Ten more kilos make the limit 60, which brings the 51 kilo crate within it.
        Pickups.Strength(new(-7.5f, 0, 5), kilos: 10);
        Throwables.LooseCrate(new(-10.5f, 0, 4), 0.6f, weight: 8).Name = "Light crate";
        Scenery.Wall(new(-12.5f, 0, 1.5f), new(-12.5f, 0, 6.5f), height: 1.6f);
        NpcTemplate.Enemy(new(-14, 0, 4), 90, "Grabbed guard", Figures.Thug);
        LanternCrate(new(-9, 0, 7.5f));
        HandledCrate(new(-10.8f, 0, 7.5f));

        Scenery.Sign(
            new(-6, 0, -3.5f),
            $"Carrying\nWalk up to a box and press {Controls.Grab.Said}.\nIt slips into a socket turned like it.",
            yaw: 90
        );
        foreach (var z in (float[])[-2, -4])
            Throwables.Crate(new(-8, 0, z)).Name = "Box";
        var first = Socket(new(-11, 0, -2.5f), "First socket");
        // Needs one filled socket before it: placing a box in the first raises the second's count
        // from 0 to 1, and taking it out lowers it to 0 again. Both events are needed, or the
        // count would no longer match what the first socket holds.
        var second = Socket(new(-11, 0, -5), "Second socket");
        (second.needsOtherObjectPlacedBefore, second.numberOfObjectsToPlaceBefore) = (true, 1);
        first.objectPlacedEvent.Add(second, static s => s.increaseNumberObjectsPlaced());
        first.objectRemovedEvent.Add(second, static s => s.decreaseNumberObjectsPlaced());
        // One cog box for each socket; the dispenser holds a third.
        foreach (var z in (float[])[-7, -8.5f])
            CogBox(new(-8, 0, z));

        Dispenser(new(-6, 0, -9));
        LiftingPad(new(-3, 0, -7));
    }

    /// <summary>A crate with a lamp inside that is lit for as long as someone holds it.</summary>
    static void LanternCrate(Vec3 position)
    {
        Scenery.Sign(
            position + new Vec3(-3.5f, 0, 0.6f),
            "Lantern crate\nIt lights up while you hold it.\nThe one beside it is taken by its bar.",
            yaw: 60
        );
        var crate = Throwables.LooseCrate(position, 0.6f, weight: 10, color: Theme.Accent);
        crate.Name = "Lantern crate";
        var lamp = crate
            .AddChild("Lamp")
            .Add(
                new Light
                {
                    Color = Theme.Accent,
                    Intensity = 2,
                    Range = 5,
                }
            );
        // Starts dark, because the events below act only when the crate is grabbed or dropped.
        lamp.Enabled = false;
        // The drop event has its own switch, and it is what puts the lamp out again.
        var events = crate.Add(new grabObjectEventSystem { useEventOnDrop = true });
        events.eventOnGrab.Add(lamp, static light => light.Enabled = true);
        events.eventOnDrop.Add(lamp, static light => light.Enabled = false);
    }

    /// <summary>A crate with a carrying bar on top: aiming at the bar grabs the crate.</summary>
    static void HandledCrate(Vec3 position)
    {
        const float Size = 0.6f;
        var crate = Throwables.LooseCrate(position, Size, weight: 14);
        crate.Name = "Handled crate";
        // Placed in world coordinates at the crate's height of 0.6, so it rests on the top face;
        // only then is it made a child, to travel with the crate.
        var bar = Scenery.Block(position + Vec3.Up * Size, new(0.5f, 0.08f, 0.08f), Scenery.Palette.Trim);
        bar.Name = "Bar";
        bar.Transform.SetParent(crate.Transform);
        // Passes a grab of the bar on to the whole crate, so that the bar is not carried off
        // alone.
        bar.Add(new grabObjectParent { objectToGrab = crate });
    }

    /// <summary>
    /// Returns the box so that Dispenser can make its template from it; CrateYard ignores the
    /// result.
    /// </summary>
    static SceneObject CogBox(Vec3 position)
    {
        var box = Throwables.Crate(position, color: Theme.Accent);
        box.Name = "Cog box";
        box.Add(new objectToPlaceSystem { objectName = Cog });
        return box;
    }

    /// <summary>Takes a cog box that is turned within thirty degrees of it, and the second takes one only after the first.</summary>
    static putObjectSystem Socket(Vec3 position, string name)
    {
        // The order between sockets is not set here: CrateYard adds it to the second one
        // afterwards.
        var plinth = Scenery.Block(position, new(0.9f, 0.5f, 0.9f), Theme.Cool.Shade(0.6f));
        plinth.Name = name;
        // The plinth is 0.5 high and the trigger 0.8, centred at 0.85, so it reaches from 0.45 to
        // 1.25: from just under the plinth's top to well above a seated box's foot.
        var hollow = plinth.AddChild("Socket", Vec3.Up * 0.85f);
        // Keeps aiming rays from stopping at the trigger instead of the box inside it.
        hollow.Layer = Layers.IgnoreRaycast;
        var socket = hollow.Add(
            new putObjectSystem
            {
                objectNameToPlace = Cog,
                placeToPutObject = hollow.AddChild("Seat").Transform,
                placeObjectPositionSpeed = 1.5f,
                useRotationLimit = true,
                useSoundEffectOnObjectPlaced = true,
                soundEffectOnObjectPlaced = Sounds.Switch,
                mainTrigger = hollow.Add(new BoxCollider { Size = new(0.8f, 0.8f, 0.8f), IsTrigger = true }),
                mainAudioSource = hollow.Add(new AudioSource { SpatialBlend = 1 }),
            }
        );
        return socket;
    }

    /// <summary>A hatch that gives out one cog box, and then is empty.</summary>
    static void Dispenser(Vec3 position)
    {
        Scenery.Sign(position + new Vec3(2, 0, 0.5f), "Dispenser\nIt holds one box.", yaw: 90);
        var stand = Scenery.Block(position, new(1, 1.1f, 0.7f), Scenery.Palette.Stone);
        stand.Name = "Dispenser";
        // Built at the origin, since the spout decides where the copy appears.
        var template = Template.Create(static () => CogBox(Vec3.Zero));

        // The stand is 0.7 deep, so its front face is at -0.35 and the box comes out 0.55 in front
        // of it.
        var spout = stand.AddChild("Spout", new(0, 1.1f, -0.9f));
        spout.Layer = Layers.IgnoreRaycast;
        var counter = stand
            .AddChild("Units", new(0, 1.5f, -0.36f), new(0, 180, 0))
            .Add(new TextRenderer { Size = 0.3f });
        // Must come before the dispenser, which takes both the device and its collider. The lookup
        // below relies on Usable having put a Collider on the device.
        var device = stand.Usable("Take a box", reach: 2.2f, height: 1.9f);
        var dispenser = spout.Add(
            new objectDistributorSystem
            {
                objectToSpawn = template,
                useSpawnLimit = true,
                spawnLimit = 1,
                useUnitsText = true,
                unitsText = counter,
                positionToSpawn = spout.Transform,
                mainCollider = device.Get<Collider>()!,
                electronicDeviceManager = device,
            }
        );
        spout.Add(new BoxCollider { Size = new(1.2f, 1.2f, 1.2f), IsTrigger = true });
        // Wired last because it needs both objects: using the device asks the dispenser for a box,
        // and the spawn limit of 1 ends the supply.
        device.functionToUseDevice.Add(dispenser, static d => d.spawnObject());
    }

    /// <summary>A heap of light crates to lift all at once.</summary>
    static void LiftingPad(Vec3 position)
    {
        Scenery.Sign(
            position + new Vec3(2, 0, 0),
            $"Lifting\n"
                + ControlWords.Where(
                    $"{Controls.LiftAround.Said} lifts everything near you.\nHold it, then let go to hurl it all.",
                    "Lifting everything near takes the keys."
                ),
            yaw: 90
        );
        // Fills rows of three: the remainder picks the column and the whole division the row.
        // Crate 4 gets column 1 and row 1, so it lies at x 0, z -0.2 from the pad. At 6 kilos each
        // the five weigh 30 together.
        for (int i = 0; i < 5; i++)
            Throwables.LooseCrate(position + new Vec3((i % 3) * 0.7f - 0.7f, 0, (i / 3) * 0.8f - 1), 0.45f, weight: 6);
    }
}
