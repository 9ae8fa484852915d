using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>
/// A lift in an open shaft: a cabin with a parting door and a button for each floor, and on each floor a landing, an
/// outside door and a switch that calls the cabin. The cabin and its floor poses share the shaft's object.
/// </summary>
public static class Elevators
{
    /// <summary>Inside width and depth of the cabin.</summary>
    public const float CabinSize = 3;
    const float CabinHeight = 2.8f;
    const float Wall = 0.2f;

    /// <summary>Between the middles of the two front pillars, and how thick each is.</summary>
    const float PillarsApart = 2 * (CabinSize / 2 + Wall + 0.3f),
        PillarSize = 0.4f;

    /// <summary>How far the landings reach out in front of the shaft.</summary>
    public const float LandingDepth = 5;

    /// <param name="heights">Of each floor above the foot, from the bottom.</param>
    /// <param name="speed">Units a second.</param>
    public static elevatorSystem Shaft(string name, Vec3 foot, float[] heights, float yaw = 0, float speed = 20)
    {
        var shaft = new SceneObject(name, localPosition: foot);
        shaft.Transform.LocalEulerAngles = new(0, yaw, 0);

        var cabin = shaft.AddChild($"{name} Cabin", Vec3.Up * heights[0]);
        cabin.Layer = Layers.IgnoreRaycast;
        cabin.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vec3.Up * 1.3f,
                Size = new(CabinSize - 0.4f, 2.4f, CabinSize - 0.4f),
            }
        );
        var elevator = cabin.Add(new elevatorSystem { elevatorSpeed = speed });
        Cabin(cabin);
        var door = Doors.Parting($"{name} Cabin Door", Vec3.Zero);
        Attach(door.Object, cabin, new(0, 0, -CabinSize / 2 + 0.1f));
        elevator.insideElevatorDoor = door.Object;

        for (int i = 0; i < heights.Length; i++)
            elevator.floors.Add(Floor(shaft, elevator, i, heights[i]));
        FloorPanel(cabin, elevator);
        Pillars(shaft, heights[^1] + CabinHeight + 0.4f);
        return elevator;
    }

    static elevatorSystem.floorInfo Floor(SceneObject shaft, elevatorSystem elevator, int index, float height)
    {
        string label = index == 0 ? "Ground floor" : $"Floor {index}";
        var pose = shaft.AddChild($"{shaft.Name} {label}", Vec3.Up * height);

        if (height > 0.1f)
        {
            var landing = Scenery.Block(
                Vec3.Zero,
                new(CabinSize + 3, 0.4f, LandingDepth),
                Scenery.Palette.Stone.Shade(0.9f)
            );
            Attach(landing, shaft, new(0, height - 0.4f, -CabinSize / 2 - LandingDepth / 2 - 0.05f));
        }

        var outside = Doors.Parting($"{shaft.Name} {label} Door", Vec3.Zero);
        Attach(outside.Object, shaft, new(0, height, -CabinSize / 2 - 0.2f));

        // Against the outer side of the front pillar, as one block with it: half a metre from its corner, it left a gap
        // that looked wide enough to walk through and caught whoever tried.
        var post = Scenery.Block(Vec3.Zero, new(0.3f, 1.2f, 0.3f), Theme.Accent);
        post.Name = $"{shaft.Name} {label} Call";
        Attach(post, shaft, new(PillarsApart / 2 + PillarSize / 2 + 0.15f, height, -PillarsApart / 2));
        var call = post.AddPrompt("Call lift", reach: 1.6f, height: 1.5f);
        call.Object.Add(
            new simpleSwitch
            {
                buttonUsesAnimation = false,
                useEventLists = false,
                objectToActive = elevator.Object,
                activeFunctionName = nameof(elevatorSystem.callElevator),
                sendThisButton = true,
            }
        );

        return new()
        {
            name = label,
            floorNumber = index,
            floorPosition = pose.Transform,
            hasFloorButton = true,
            floorButton = call.Object,
            hasOutSideElevatorDoor = true,
            outsideElevatorDoor = outside.Object,
        };
    }

    /// <summary>
    /// A screen on the cabin's back wall with a button for each floor. Using it brings the camera before it and frees
    /// the cursor; a floor's button sends the lift off and gives the view back.
    /// </summary>
    static void FloorPanel(SceneObject cabin, elevatorSystem elevator)
    {
        var board = Scenery.Block(Vec3.Zero, new(0.9f, 0.9f, 0.06f), Theme.Night);
        board.Name = $"{cabin.Name} Floor Panel";
        Attach(board, cabin, new(0, 1.1f, CabinSize / 2 - 0.05f));
        var canvas = Theme.WorldCanvas($"{board.Name} Screen", board, new(0, 0.45f, -0.04f), new(160, 160), 200);
        canvas.Transform.LocalEulerAngles = Vec3.Zero;
        var list = canvas.Column("Floors", width: 150, spacing: 6).At(Anchor.Center);
        var template = list.Button("Floor", width: 140);

        // Far enough back that the board lies in the band of the screen between the clock at its top and the prompt
        // and the quick slots at its foot, at 4:3 too: nearer, it filled the screen's height and ran under them.
        var view = board.AddChild($"{board.Name} View", new(0, 0.45f, -1.35f));
        var device = Screens.Viewed(board, "Choose a floor", view);
        device.Object.Transform.LocalPosition = new(0, 0, -1);
        var panel = device.Object.Add(
            new elevatorFloorsPanel
            {
                elevatorManager = elevator,
                floorButton = template.Object,
                floorListContent = list.Transform,
            }
        );
        template.Clicked.Add(template, panel, static (button, p) => p.goToFloor(button));
    }

    static void Cabin(SceneObject cabin)
    {
        var paint = Scenery.Palette.Stone.Shade(0.75f);
        float half = CabinSize / 2 + Wall / 2;
        Attach(
            Scenery.Block(Vec3.Zero, new(CabinSize + 2 * Wall, 0.3f, CabinSize + Wall), paint),
            cabin,
            new(0, -0.25f, 0)
        );
        Attach(
            Scenery.Block(Vec3.Zero, new(CabinSize + 2 * Wall, 0.2f, CabinSize + Wall), paint),
            cabin,
            new(0, CabinHeight, 0)
        );
        Attach(Scenery.Block(Vec3.Zero, new(CabinSize, CabinHeight, Wall), paint), cabin, new(0, 0, half));
        foreach (var side in (float[])[-1, 1])
        {
            Attach(
                Scenery.Block(Vec3.Zero, new(Wall, CabinHeight, CabinSize + Wall), paint),
                cabin,
                new(side * half, 0, 0)
            );
            // The front beside the door's opening.
            float width = (CabinSize - Doors.LeafSize.X) / 2;
            Attach(
                Scenery.Block(Vec3.Zero, new(width, CabinHeight, Wall), paint),
                cabin,
                new(side * (Doors.LeafSize.X / 2 + width / 2), 0, -half)
            );
        }
        Attach(
            Scenery.Block(Vec3.Zero, new(Doors.LeafSize.X, CabinHeight - Doors.LeafSize.Y, Wall), paint),
            cabin,
            new(0, Doors.LeafSize.Y, -half)
        );
    }

    /// <summary>Two posts at the front corners that carry the shaft's height; the back is left open to its wall.</summary>
    static void Pillars(SceneObject shaft, float height)
    {
        foreach (var x in (float[])[-1, 1])
            Attach(
                Scenery.Block(Vec3.Zero, new(PillarSize, height, PillarSize), Scenery.Palette.Stone),
                shaft,
                new(x * PillarsApart / 2, 0, -PillarsApart / 2)
            );
    }

    /// <summary>Puts a piece under a parent at a pose in the parent's space.</summary>
    static void Attach(SceneObject piece, SceneObject parent, Vec3 localPosition)
    {
        piece.Transform.SetParent(parent.Transform, keepWorldPose: false);
        piece.Transform.LocalPosition = localPosition;
    }
}
