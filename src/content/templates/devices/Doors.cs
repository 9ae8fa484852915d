using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>
/// Doors in an opening of a wall. The door's object holds the trigger; the leaf and its open pose are its children, so
/// that both are read in the same space.
/// </summary>
public static class Doors
{
    public static readonly Vec3 LeafSize = new(2, 2.4f, 0.15f);

    /// <summary>Seconds of walking that the trigger reaches out on each side, at a run.</summary>
    const float Reach = 3;

    /// <summary>A leaf that slides sideways by its width, in front of the wall, at two units a second.</summary>
    /// <param name="front">How far in front of the door's line the leaf runs, clear of the wall.</param>
    public static doorSystem Sliding(string name, Vec3 position, float yaw = 0, float front = 0.35f)
    {
        var door = Frame(name, position, yaw);
        var leaf = Leaf(door, new(0, 0, front), new(-LeafSize.X / 2, 0, -LeafSize.Z / 2));
        var open = door.AddChild($"{name} Open", new(LeafSize.X, 0, front));
        var doors = door.Add(
            new doorSystem
            {
                movementType = doorSystem.doorMovementType.translate,
                openSpeed = 2,
                tagListToOpen = ["Player", "friend"],
                doorsInfo = [new() { doorMesh = leaf, openedPosition = open }],
            }
        );
        return doors;
    }

    /// <summary>A leaf hinged at its left edge that turns a quarter round in a second.</summary>
    public static doorSystem Swinging(string name, Vec3 position, float yaw = 0)
    {
        var door = Frame(name, position, yaw);
        var hinge = new Vec3(-LeafSize.X / 2, 0, 0);
        var leaf = Leaf(door, hinge, new(0, 0, -LeafSize.Z / 2));

        // Unmirrored, the leaf swings to the front: away from a character who comes from behind.
        var open = door.AddChild($"{name} Open", hinge);
        open.Transform.LocalEulerAngles = new(0, -90, 0);
        return door.Add(
            new doorSystem
            {
                movementType = doorSystem.doorMovementType.rotate,
                openSpeed = 9,
                rotateInBothDirections = true,
                tagListToOpen = ["Player", "friend"],
                doorsInfo = [new() { doorMesh = leaf, rotatedPosition = open }],
            }
        );
    }

    /// <summary>
    /// A sliding door that opens when its glowing panel is used. The panel fades while the door is open, and comes
    /// back once it has shut and nobody stands before it.
    /// </summary>
    public static hologramDoor Hologram(string name, Vec3 position, float yaw = 0)
    {
        var doors = Sliding(name, position, yaw);
        doors.doorTypeInfo = doorSystem.doorType.hologram;
        var door = doors.Object;

        var canvas = Theme.WorldCanvas($"{name} Hologram", door, new(0, 1.5f, -0.45f), new(220, 220));
        canvas.Plate("Glow", Theme.Accent.WithAlpha(0.25f), Displays.Round).Stretched();
        var ring = canvas.Ring("Ring", Theme.Accent.WithAlpha(0.9f), 200, thickness: 10);
        var icon = canvas.Icon(Icons.Hand, 60).Tinted(Theme.Accent);
        icon.Transform.LocalPosition = new(0, 30, 0);
        var text = canvas.Label("", size: 34, bold: true).Aligned(Anchor.Center).Stretched();
        text.Transform.LocalPosition = new(0, -40, 0);

        var prompt = door.AddPrompt("Open", reach: 2.5f);
        prompt.Object.Transform.LocalPosition = new(0, 0, -1);
        var panel = prompt.Object.Add(
            new hologramDoor
            {
                doorToOpen = door,
                unlockedText = "Unlocked",
                lockedText = "Locked",
                openText = "Open",
                openDelay = 0.5f,
                tagListToOpen = ["Player"],
                lockedColor = Theme.Danger,
                holograms = [canvas.Object],
                hologramCentralRing = [ring.Object],
                hologramText = [text],
            }
        );
        doors.hologram = prompt.Object;
        return panel;
    }

    static SceneObject Frame(string name, Vec3 position, float yaw)
    {
        var door = new SceneObject(name, localPosition: position);
        door.Transform.LocalEulerAngles = new(0, yaw, 0);
        door.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vec3.Up * (LeafSize.Y / 2),
                Size = new(LeafSize.X + 1, LeafSize.Y, 2 * Reach),
            }
        );
        door.Layer = Layers.IgnoreRaycast;
        return door;
    }

    /// <summary>
    /// A leaf on a hinge at its left edge that nothing opens: a player grabs it from afar and pulls it open or shut,
    /// a quarter round either way at the most.
    /// </summary>
    public static movableDoor Grabbed(string name, Vec3 position, float yaw = 0)
    {
        var door = Frame(name, position, yaw);
        var leaf = Leaf(door, new Vec3(-LeafSize.X / 2, 0, 0), new(0, 0, -LeafSize.Z / 2));
        leaf.MakeGrabbable(20);
        leaf.Require<Body>().AngularDrag = 4;
        leaf.Add(new HingeJoint { Axis = Vec3.Up, Limits = (-90, 90) });
        return leaf.Add(
            new movableDoor
            {
                rotationSpeed = 40,
                doorAxis = Vec3.Up,
                limitXAxis = new(90, 270),
            }
        );
    }

    /// <summary>
    /// Two half leaves that part sideways, each by its own width, and that only a button or a lift moves: walking up
    /// to them does nothing.
    /// </summary>
    public static doorSystem Parting(string name, Vec3 position, float yaw = 0, float front = 0)
    {
        var door = Frame(name, position, yaw);
        var half = LeafSize with { X = LeafSize.X / 2 };
        var leaves = new List<doorSystem.singleDoorInfo>();
        foreach (var side in (float[])[-1, 1])
        {
            var shut = new Vec3(side * half.X / 2, 0, front);
            var leaf = Leaf(door, shut, (-half / 2) with { Y = 0 }, half, Scenery.Palette.Stone.Shade(0.7f));
            leaf.Name = $"{name} Leaf {(side < 0 ? "Left" : "Right")}";
            var open = door.AddChild($"{leaf.Name} Open", shut + Vec3.Right * (side * half.X * 0.95f));
            leaves.Add(new() { doorMesh = leaf, openedPosition = open });
        }
        return door.Add(
            new doorSystem
            {
                movementType = doorSystem.doorMovementType.translate,
                doorTypeInfo = doorSystem.doorType.button,
                openSpeed = 1,
                tagListToOpen = ["Player", "friend"],
                doorsInfo = leaves,
            }
        );
    }

    /// <param name="corner">Where the leaf's lower left back corner lies from its pivot.</param>
    static SceneObject Leaf(SceneObject door, Vec3 pivot, Vec3 corner) =>
        Leaf(door, pivot, corner, LeafSize, Scenery.Palette.Wood);

    static SceneObject Leaf(SceneObject door, Vec3 pivot, Vec3 corner, Vec3 size, Color paint)
    {
        var centre = corner + size / 2;
        var leaf = door.AddChild($"{door.Name} Leaf", pivot);
        leaf.AddMesh(
            Meshes.Cached(
                ("Door Leaf", centre, size, paint),
                shape =>
                    shape
                        .Paint(paint)
                        .Box(centre, size, bevel: 0.03f)
                        .Paint(Scenery.Palette.Trim)
                        .Box(centre + new Vec3(size.X / 2 - 0.3f, 0, 0), new(0.12f, 0.06f, size.Z + 0.1f))
            )
        );
        leaf.Add(new BoxCollider { Center = centre, Size = size });
        return leaf;
    }
}
