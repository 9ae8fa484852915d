/*
 * Builds the closet, screens, note, timed run and self-moving things of the devices yard. The
 * methods share a pattern: make a block, give it a prompt or a lever, add a component that does
 * the work, and join the two with listeners that take their target as an argument. The objects
 * stay linked through those listeners and through components on the same object, not through
 * fields of this class. Movers gets its levers from Switch and decides itself what on and off do.
 */
using Tavrin.Devices;

namespace Tavrin.Content;

// Before the wall, to either side: a closet, screens, a note, a timed run and things that move by themselves.
public sealed partial class DevicesSample
{
    static void Closet()
    {
        var tin = Scenery.Crate(Vec3.Zero, 0.35f, color: Theme.Cool);
        tin.Name = "Closet Tin";
        var box = Scenery.Crate(Vec3.Zero, 0.35f, color: Theme.Good);
        box.Name = "Closet Box";
        var closet = Closets.Cupboard("Closet", ClosetAt, 0, tin, box);

        // A tin on the bottom board, kept behind the left door once it is put away there, and left out again.
        var spare = Scenery.Crate(ClosetAt + new Vec3(-0.5f, 0.05f, 0), 0.3f, color: Theme.Accent);
        spare.Name = "Spare Tin";
        var store = spare.AddPrompt("Put away", reach: 1.6f, height: 0.6f);
        store.secondaryDeviceAction = "Leave out";
        // The button carries the tin it stands for. Store looks for this component to learn what
        // to keep, so it must be on the same object as the prompt.
        store.Object.Add(new SceneTools.simpleActionButton { objectToActive = spare });
        var use = store.Object.Add(new electronicDevice { useOnlyForTrigger = true });
        // One use sets off two listeners: this one swaps the prompt between "Put away" and "Leave
        // out", and the next moves the tin in or out.
        use.functionToUseDevice.Add(store, static s => s.changeActionName(!s.showingSecondaryAction));
        use.functionToUseDevice.Add(closet, store.Object, static (c, button) => Store(c, button));
        Scenery.Sign(ClosetAt + new Vec3(-2.4f, 0, -0.5f), "Closet\nOpen either door:\nall it keeps shows", 20);
    }

    /// <summary>Keeps the tin behind the left door when that is open, or leaves it out once kept.</summary>
    static void Store(closetSystem closet, SceneObject button)
    {
        var door = closet.closetDoorList[0];
        // The door's own list tells whether the tin is kept, so no flag is needed here. The first
        // use finds it missing and adds it; the next finds it there, takes it out and returns
        // early, so that it is not added straight back.
        if (door.objectsInDoor.Contains(button.Require<SceneTools.simpleActionButton>().objectToActive))
        {
            // Names the object first, because the call after it passes only the door. The adding
            // pair below needs the same order.
            closet.setObjectToRemoveFromCloset(button);
            closet.removeObjectFromCloset(door.doorTransform);
            return;
        }
        closet.setObjectToAddToCloset(button);
        closet.addObjectToCloset(door.doorTransform);
    }

    static void Terminals()
    {
        Screens.Terminal("Terminal", TerminalAt, 0, "Camera feed\nUse again to leave");
        Screens.Terminal("Old Terminal", OldTerminalAt, 0, "Works once", oneUse: true);
        Scenery.Sign(
            TerminalAt + new Vec3(1.8f, 0, -1.5f),
            "Screens\nUse one: the view goes\nto it; use it again",
            -20
        );
    }

    /// <summary>A note on a stand, read until it is used again.</summary>
    static void Note()
    {
        var stand = Scenery.Block(NoteAt, new(0.5f, 1.1f, 0.4f), Scenery.Palette.Wood);
        stand.Name = "Note";
        var prompt = stand.AddPrompt("Read", reach: 1.5f, height: 1.3f);
        // Reading ends on the second use, so the prompt offers this while the note is being read.
        prompt.secondaryDeviceAction = "Put down";
        prompt.Object.Add(
            new interactionObjectMessage
            {
                message = "The lift at the back runs to the top.\nThe zipline starts on the deck.",
                tagToDetect = ["Player"],
                pressSecondTimeToStopReading = true,
            }
        );
    }

    /// <summary>Four posts to reach in order within 65 seconds, with a line through those still to reach.</summary>
    static void TimedRun()
    {
        var post = Scenery.Block(RunStartAt, new(0.4f, 1.2f, 0.4f), Theme.Good);
        post.Name = "Run Start";
        var prompt = post.AddPrompt("Start the timed run", reach: 1.5f);
        var device = prompt.Object.Add(new electronicDevice { useOnlyForTrigger = true });

        var hud = Theme.Canvas("Timed Run");
        var timer = hud.Label("", size: 40, bold: true).At(Anchor.Top, 0, -70);
        // Starts hidden. The run below gets the label as its timer text, and nothing else here
        // touches it again.
        timer.Object.Active = false;
        // The time is split over two fields: 1 minute and 5 seconds make the 65 seconds.
        var run = prompt.Object.Add(
            new waypointPlayerPathSystem
            {
                inOrder = true,
                useTimer = true,
                timerSpeed = 1,
                minutesToComplete = 1,
                secondsToComplete = 5,
                extraTimePerPoint = 3,
                useLineRenderer = true,
                lineRendererWidth = 0.15f,
                screenTimerText = timer,
            }
        );
        // Using the post starts the path from its beginning, so a second use during a run begins
        // it anew.
        device.functionToUseDevice.Add(run, static r => r.resetPath());

        // The points go into the run in the order of the array, and with inOrder set that is the
        // order to reach them in.
        for (int i = 0; i < RunPoints.Length; i++)
        {
            var point = prompt.Object.AddChild($"Run Point {i + 1}");
            // The point floats one metre above the foot of its post. The sensor and the run work
            // with the point; the post is only there to be seen.
            point.Transform.Position = RunPoints[i] + Vec3.Up;
            var marker = Scenery.Block(RunPoints[i], new(0.3f, 2.2f, 0.3f), Theme.Good.Shade(0.8f));
            marker.Name = $"Run Post {i + 1}";
            // The same transform is reported here and stored in the run's list below, which lets
            // the run tell which point was reached. The sensor's 1.2 repeats triggerRadius, so
            // change both together.
            PlayerSensor.Add(point, 1.2f).Entered.Add(run, point.Transform, static (r, p) => r.pointReached(p));
            run.wayPoints.Add(
                new()
                {
                    Name = point.Name,
                    point = point.Transform,
                    triggerRadius = 1.2f,
                }
            );
        }
        // "Left to right" holds because the x values of RunPoints rise: -8, 0, 8, 14.
        Scenery.Sign(RunStartAt + new Vec3(-2, 0, 1.5f), "Timed run\nReach the green posts\nin order, left to right");
    }

    /// <summary>A turntable, a swinging block, a fan and a piston, and a wall that a switch fades away.</summary>
    static void Movers()
    {
        var table = Scenery.Block(new(-24, 0, -9), new(3, 0.3f, 3), Theme.Cool.Shade(0.7f));
        table.Name = "Turntable";
        // Turned by 90 degrees, a square of 3 by 3 covers the same ground as before.
        table.Add(
            new rotatingPlatform
            {
                rotationSpeed = 1,
                rotationDelay = 1.5f,
                rotationAmount = 90,
                rotationAxis = Vec3.Up,
            }
        );

        var swinger = Scenery.Block(new(-24, 0.6f, -2), new(1, 1, 1), Theme.Danger);
        swinger.Name = "Swinging Block";
        swinger.Add(
            new moveObject
            {
                speed = 1.2f,
                moveAmount = 4,
                direction = Vec3.Right,
            }
        );

        var fan = Scenery.Block(new(-28, 0, 4), new(0.3f, 2, 0.3f), Scenery.Palette.Stone);
        fan.Name = "Fan";
        // A child of its own, just above the post's height of 2, so that the blades can turn while
        // the post stands still.
        var blades = fan.AddChild("Fan Blades", Vec3.Up * 2.1f);
        blades.AddMesh(
            Meshes.Cached(
                "Fan blades",
                shape =>
                    shape
                        .Paint(Theme.Accent)
                        .Box(Vec3.Zero, new(1.6f, 0.05f, 0.2f))
                        .Box(Vec3.Zero, new(0.2f, 0.05f, 1.6f))
            )
        );
        var spinner = fan.Add(new deviceToActive { centers = [blades] });
        var fanSwitch = Switch("Fan Switch", new(-26.5f, 0, 4), "Start the fan", "Stop the fan");
        fanSwitch.turnOnEvent.Add(spinner, static s => s.changeStateMachine(true));
        fanSwitch.turnOffEvent.Add(spinner, static s => s.changeStateMachine(false));

        var piston = new SceneObject("Piston", localPosition: new(-28, 0, 9));
        var rod = Scenery.Block(Vec3.Zero, new(0.5f, 0.5f, 0.5f), Theme.Accent);
        rod.Name = "Rod";
        // Dropping the world pose puts the rod at the piston's own spot, where the clip's first
        // key, zero, expects it. The clip finds the rod by its name, so "Rod" has to match in both
        // places.
        rod.Transform.SetParent(piston.Transform, keepWorldPose: false);
        piston
            .Add(new ClipPlayer())
            .Add(new AnimationClip("piston", 1).Move("Rod", (0, Vec3.Zero), (1, Vec3.Up * 1.5f)));
        var pump = piston.Add(new simpleObject());
        var pistonSwitch = Switch("Piston Switch", new(-26.5f, 0, 9), "Start the piston", "Stop the piston");
        // Unlike the fan's call, this one takes no wanted state, so on and off make the same call.
        // It stays in step with the lever because the two events take turns. The wall's switch
        // below relies on the same thing.
        pistonSwitch.turnOnEvent.Add(pump, static p => p.changeState());
        pistonSwitch.turnOffEvent.Add(pump, static p => p.changeState());

        var wall = Scenery.Block(new(-22, 0, -16), new(4, 2.5f, 0.3f), Theme.Cool);
        wall.Name = "Fading Wall";
        // The normal shader is read from the wall's material now, before any fading, so that the
        // wall can get back the one it was built with.
        var fading = wall.Add(
            new openStructure
            {
                objectsToFade = [wall],
                transparent = Shader.Transparent,
                normalShader = wall.Require<MeshRenderer>().Material.Shader,
            }
        );
        var wallSwitch = Switch("Wall Switch", new(-19, 0, -15), "Fade the wall", "Bring it back");
        wallSwitch.turnOnEvent.Add(fading, static f => f.changeStructureState());
        wallSwitch.turnOffEvent.Add(fading, static f => f.changeStructureState());

        Scenery.Sign(
            new(-21, 0, -4),
            "Movers\nA turntable, a swinging\nblock, a fan, a piston\nand a wall that fades",
            30
        );
    }

    /// <summary>A lever that stays on or off, with an action for each.</summary>
    static simpleSwitch Switch(string name, Vec3 position, string on, string off)
    {
        var lever = Scenery.Block(position, new(0.3f, 1.1f, 0.3f), Theme.Danger);
        lever.Name = name;
        var prompt = lever.AddPrompt(on, reach: 1.5f);
        prompt.secondaryDeviceAction = off;
        // With useSingleSwitch off, the lever has an on event and an off event. Both are returned
        // empty, and the caller adds what they do.
        return prompt.Object.Add(new simpleSwitch { useSingleSwitch = false, buttonUsesAnimation = false });
    }
}
