/*
 * Assembles a two-door cupboard around a closetSystem. Carcass makes the fixed boards, then each
 * door gets a hinge with a leaf and an open pose, and a prompt whose device tells the closet which
 * leaf to move. A second pass links the doors to each other and puts the kept objects behind them,
 * and only then does the closet receive its door list. Positions are relative to a body whose
 * origin is the middle of the floor, with the front towards negative Z.
 */
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>A cupboard of two hinged doors that keeps things: what is inside shows while either door is open.</summary>
public static class Closets
{
    public static readonly Vec3 Size = new(2, 2.2f, 0.8f);

    /// <param name="kept">Put inside, one behind each door; they are hidden while the cupboard is shut.</param>
    public static closetSystem Cupboard(string name, Vec3 position, float yaw, params SceneObject[] kept)
    {
        var body = new SceneObject(name, localPosition: position);
        body.Transform.LocalEulerAngles = new(0, yaw, 0);
        Carcass(body);
        var closet = body.Add(new closetSystem { openType = closetSystem.doorOpenType.rotate });

        var doors = new List<closetSystem.closetDoorInfo>();
        foreach (var (side, label) in ((float, string)[])[(-1, "Left"), (1, "Right")])
        {
            // Hinged at the outer edge of the front, each door turns outwards by a little more than a quarter.
            var hinge = body.AddChild($"{name} {label} Hinge", new(side * Size.X / 2, 0.05f, -Size.Z / 2 - 0.03f));
            // Leaf and open pose are both children of the hinge, so their rotations can be
            // compared directly; the hinge itself stays still.
            var leaf = hinge.AddChild($"{name} {label} Door");
            // The panel extends from its hinge towards the middle. On the left, side is -1 and the
            // centre is at +0.5, so with a width of 0.96 the panel covers 0.02 to 0.98.
            var centre = new Vec3(-side * Size.X / 4, (Size.Y - 0.1f) / 2, 0);
            leaf.AddMesh(
                Meshes.Cached(
                    ("Closet door", side),
                    shape =>
                        shape
                            .Paint(Scenery.Palette.Wood)
                            .Box(centre, new(Size.X / 2 - 0.04f, Size.Y - 0.1f, 0.05f), bevel: 0.01f)
                            .Paint(Scenery.Palette.Trim)
                            .Box(centre + new Vec3(-side * (Size.X / 4 - 0.15f), 0, -0.05f), new(0.05f, 0.25f, 0.05f))
                )
            );
            leaf.Add(new BoxCollider { Center = centre, Size = new(Size.X / 2 - 0.04f, Size.Y - 0.1f, 0.05f) });
            var open = hinge.AddChild($"{name} {label} Open");
            // The sign mirrors the swing: the left door opens to +100 degrees, the right one to
            // -100, both out through the front.
            open.Transform.LocalEulerAngles = new(0, -side * 100, 0);

            // Being a child of the leaf, the prompt moves with the door and stays within reach for
            // closing it.
            var prompt = leaf.AddPrompt("Open", reach: 1.4f, height: 1.2f);
            prompt.secondaryDeviceAction = "Close";
            prompt.Object.Transform.LocalPosition = centre with { Y = 0, Z = -0.6f };
            var device = prompt.Object.Add(
                new electronicDevice { useOnlyForTrigger = true, sendCurrentPlayerOnEvent = true }
            );
            // The closet is told who is using it, apart from the call below that moves the door.
            device.setCurrentPlayerEvent.Add(closet, static (c, player) => c.setCurrentPlayer(player));
            // The leaf's transform identifies the door, so it has to be the same one that is
            // stored as doorTransform.
            device.functionToUseDevice.Add(
                closet,
                leaf.Transform,
                static (c, door) => c.changeDoorOpenCloseState(door)
            );
            doors.Add(
                new()
                {
                    Name = leaf.Name,
                    openSpeed = 1.5f,
                    doorTransform = leaf.Transform,
                    rotatedPosition = open.Transform,
                    closed = true,
                }
            );
        }

        // Needs a second loop because each door refers to the other, and the right one doesn't
        // exist while the left is being built. The index 1 - i holds for exactly two doors.
        for (int i = 0; i < doors.Count; i++)
        {
            doors[i].othersDoors = [doors[1 - i].doorTransform];
            if (i < kept.Length)
            {
                // Parented to the body, not the leaf, so that things stay put when a door swings.
                // The parent comes first because the position below is local to it.
                kept[i].Transform.SetParent(body.Transform);
                kept[i].Transform.LocalPosition = new((i == 0 ? -1 : 1) * Size.X / 4, Shelf, 0);
                // Starts hidden to match doors that start closed. With one kept object the right
                // side stays empty, and objects after the second are not touched.
                kept[i].Active = false;
                doors[i].objectsInDoor.Add(kept[i]);
            }
        }
        closet.closetDoorList = doors;
        return closet;
    }

    // The height of the shelf that the kept things stand on.
    const float Shelf = 1.05f;

    /// <summary>Back, sides, top, bottom and a shelf, open at the front.</summary>
    static void Carcass(SceneObject body)
    {
        // Each position is the middle of a board's underside, so the shelf is placed one thickness
        // below Shelf and its top lies exactly at 1.05, where the kept things stand.
        const float Board = 0.05f;
        var paint = Scenery.Palette.Wood.Shade(0.8f);
        (Vec3 Size, Vec3 At)[] boards =
        [
            (new(Size.X, Size.Y, Board), new(0, 0, Size.Z / 2 - Board / 2)),
            (new(Board, Size.Y, Size.Z), new(-Size.X / 2 + Board / 2, 0, 0)),
            (new(Board, Size.Y, Size.Z), new(Size.X / 2 - Board / 2, 0, 0)),
            (new(Size.X, Board, Size.Z), new(0, Size.Y - Board, 0)),
            (new(Size.X, Board, Size.Z), new(0, 0, 0)),
            (new(Size.X, Board, Size.Z), new(0, Shelf - Board, 0)),
        ];
        foreach (var (size, at) in boards)
        {
            var board = Scenery.Block(Vec3.Zero, size, paint);
            // The board takes on the body's pose instead of keeping its own, so it turns with the
            // cupboard's yaw.
            board.Transform.SetParent(body.Transform, keepWorldPose: false);
            board.Transform.LocalPosition = at;
        }
    }
}
