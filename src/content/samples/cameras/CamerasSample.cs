/*
 * Furnishes the square and connects what the hero does there to what the cameras do. Furnish
 * readies the hero's camera and rifle, makes the one CameraZones that the three locked stations
 * share, and then builds the stations one by one. The rest works through events: Plate returns the
 * list raised by stepping into a ring, and the caller adds to it a target and what to do with it.
 * Photographs start the owl and the puzzle instead.
 */
using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>A square with a station on each side: lock-on, three kinds of locked camera, photos, shakes and a cut-scene.</summary>
public sealed partial class CamerasSample : HeroSample
{
    public override string Name => "sample-cameras";

    protected override void Furnish(CharacterRig hero)
    {
        Scenery.Floor(Vec3.Zero, new(24, 24));
        TitleSign(
            $"Cameras\n{Controls.ChangeView.Said} view{ControlWords.Where($", {Controls.Zoom.Said} zoom")}{ControlWords.Where($", {Controls.CameraDistance.Said} distance")}\n"
                + ControlWords.Where(
                    $"{Controls.PhotoMode.Said} photo, {Controls.NextCameraEffect.Said} effect, {Controls.Gallery.Said} gallery",
                    "Photo mode takes the keys"
                )
        );
        // The lamps stand on the corners of the square and the trees on the same diagonals, 11 *
        // 2.7 = 29.7 out along each axis.
        foreach (var corner in new Vec3[] { new(-11, 0, -11), new(11, 0, -11), new(-11, 0, 11), new(11, 0, 11) })
        {
            Scenery.Lamp(corner);
            Scenery.Tree(corner * 2.7f);
        }

        hero.Camera.moveCameraPositionWithMouseWheelActive = true;

        // A locked camera aims through the weapon's cursor, which the aim assist hands over.
        hero.Arm(Firearms.Rifle);
        hero.Weapons.useAimAssistInThirdPerson = true;

        // Handed to all three locked stations, so that one object makes their cameras and areas.
        var zones = new CameraZones();
        Courtyard(zones);
        SideLane(zones);
        Market(zones);
        LockOnYard();
        Plates(hero);
        CutScene();
        PerspectivePuzzle(hero);
        Owl(new(-17, 0, 19));
    }

    /// <summary>A carved owl that lights the lamp beside it the first time it is photographed.</summary>
    static void Owl(Vec3 spot)
    {
        Scenery.Sign(
            spot + new Vec3(3, 0, 0),
            $"Owl\nPhotograph it "
                + ControlWords.Where(
                    $"({Controls.PhotoMode.Said}, {Controls.TakePhoto.Said})\nand its lamp lights",
                    "in photo mode\nand its lamp lights\n(photo mode takes the keys)"
                ),
            yaw: 0
        );
        var owl = Scenery.Block(spot + new Vec3(0, 0, 5), new(1.4f, 2.4f, 0.8f), Scenery.Palette.Wood);
        owl.Name = "Owl";
        var lamp = owl.AddChild("Lamp", new(1.4f, 0.4f, 0))
            .Add(
                new Light
                {
                    Color = Theme.Accent,
                    Intensity = 3,
                    Range = 5,
                }
            );
        // Off until a capture switches it on. A later photograph only sets it to true again, so it
        // stays lit.
        lamp.Enabled = false;
        owl.Add(new eventObjectFoundOnCaptureSystem()).eventToCallOnCapture.Add(lamp, static l => l.Enabled = true);
    }

    static void LockOnYard()
    {
        // Beyond the near target, where from the start it stands too far to read as a turn of the view right takes it
        // under the ability pad, as it did before the yard.
        Scenery.Sign(
            new(-7, 0, 17),
            $"Lock-on\n{ControlWords.Where($"{Controls.LockOn.Said} locks\nFlick {ControlWords.Look} to switch", "Locking on takes the keys")}"
        );
        // Hides the target 1.5 behind it from somebody on the square; the other two stand to the
        // sides of the wall, in the open.
        Scenery.Wall(new(-1.6f, 0, 11), new(1.6f, 0, 11), height: 2.6f);
        Target("Hidden target", new(0, 0, 12.5f));
        Target("Near target", new(-4, 0, 14));
        Target("Far target", new(9.5f, 0, 17));
    }

    /// <summary>Somebody who stands still, under a halo while locked on to.</summary>
    static void Target(string name, Vec3 position)
    {
        // The halo hangs on the body above the head, so it goes where the body goes. It starts
        // hidden.
        var body = NpcTemplate.Enemy(position, 180, name).Body;
        var halo = body.AddChild("Lock-on halo", Vec3.Up * 2.1f);
        halo.AddMesh(
            Meshes.Cached("Lock-on halo", static b => b.Paint(Theme.Accent, glow: 1).Torus(Vec3.Zero, 0.22f, 0.03f))
        );
        halo.Active = false;

        // The two names are those under which the body is told that a lock begins and ends, so
        // they have to stay as they are for the halo to follow the lock.
        var events = body.Require<remoteEventSystem>();
        events.Entry("Lock On Start").eventToActive.Add(halo, static h => h.Active = true);
        events.Entry("Lock On End").eventToActive.Add(halo, static h => h.Active = false);
    }

    static void Plates(CharacterRig hero)
    {
        // The source stands in the middle of its own plate, so whoever sets it off is well within
        // its radius of 12.
        var quake = new SceneObject("Quake", null, new(-7, 0, -7)).AddShakeSource(CameraShakes.Earthquake, radius: 12);
        Plate("Earthquake\nThree tremors", new(-7, 0, -7)).Add(quake, static q => q.setCameraShake());

        // Both lens plates work on this one component, a step of 10 at a time, and the view stays
        // between 30 and 100: from 35, a longer lens stops at 30.
        var lens = hero.CameraRig.Add(
            new setCameraFOVValue
            {
                mainCamera = hero.View,
                changeFOVAmount = 10,
                FOVClampValue = new(30, 100),
            }
        );
        Plate("Wider lens", new(-2, 0, -7)).Add(lens, static l => l.increaseFov());
        Plate("Longer lens", new(2, 0, -7)).Add(lens, static l => l.decreaseFOV());
    }

    /// <summary>
    /// Runs as a chain of events. The plate pauses the player, which hands the camera to the flight
    /// and starts it, and the end of the flight sends the camera back to the player. The parts are
    /// made first and joined at the end, since each link needs both of its sides.
    /// </summary>
    static void CutScene()
    {
        var director = new SceneObject("Cut-scene");
        // Besides taking the camera away, this has to raise its pause event, which is what sets
        // the flight going; hence useEventOnPause.
        var pause = director.Add(
            new pauseOrResumePlayerControllerAndCameraSystem
            {
                cameraIsMoved = true,
                resetCameraPositionSpeed = 6,
                useEventOnPause = true,
            }
        );
        var flight = director.Add(
            new cameraWaypointSystem
            {
                useBezierCurve = true,
                spline = director.Add(
                    BezierSpline.Through(
                        new(7, 2, -4),
                        new(17, 7, 4),
                        new(2, 9, 22),
                        new(-17, 8, 6),
                        new(-6, 5, -13),
                        new(6, 3, -13)
                    )
                ),
                movementSpeed = 2,
                rotationSpeed = 2,
                useEventOnEnd = true,
            }
        );

        // What the camera looks at in turn: the market, the lock-on yard, the courtyard, the
        // plates and last the plate that started the tour. The waypoints get only these points to
        // look at, while the path itself comes from the spline above.
        Vec3[] sights = [new(24, 1, 0), new(0, 1, 14), new(-22, 1, 0), new(0, 1, -8), new(7, 1, -7)];
        foreach (var sight in sights)
        {
            var point = flight.addNewWayPoint();
            (point.usePointToLook, point.pointToLook) = (true, director.AddChild("Sight", sight).Transform);
        }

        Plate("Cut-scene\nA tour of 20 seconds", new(7, 0, -7))
            .Add(pause, static p => p.pauseOrPlayPlayerComponents(true));
        // The flight needs the camera before it can move it, so this event passes it on.
        pause.eventToSendCamera.Add(flight, static (f, camera) => f.setCurrentCameraTransform(camera));
        pause.eventOnPause.Add(flight, static f => f.checkMovementCoroutine(true));
        flight.eventOnEnd.Add(pause, static p => p.resetCameraPosition());
    }

    /// <summary>
    /// Wires a photograph to a test of where it was taken from. The player has to be within 1.5 of
    /// the ring and look within 25 degrees of a point 9 ahead, with all three barrels to be found
    /// in the picture; then the prize is shown.
    /// </summary>
    static void PerspectivePuzzle(CharacterRig hero)
    {
        Vec3 spot = new(17, 0, 19);
        Scenery.Sign(
            spot + new Vec3(-3, 0, 0),
            $"Find the view\nFrom the ring, photograph\nall three barrels\n{ControlWords.Where($"({Controls.PhotoMode.Said}, {Controls.TakePhoto.Said})", "(photo mode takes the keys)")}"
        );
        Mark(spot, Theme.Cool);
        var prize = Scenery.Crate(spot + new Vec3(0, 0, 6), color: Theme.Accent);
        prize.Active = false;

        // A trigger of radius 5 round the ring, wider than the 1.5 that counts, on a layer that
        // raycasts ignore so that it does not get in the way of aiming.
        var zone = new SceneObject("Perspective puzzle", null, spot) { Layer = Layers.IgnoreRaycast };
        zone.Add(new SphereCollider { IsTrigger = true, Radius = 5 });
        // The outer barrels stand 7 to the side at a distance of 9, about 38 degrees off the
        // middle, so the picture has to take in some 76 degrees from the ring.
        var puzzle = zone.Add(
            new cameraPerspectiveSystem
            {
                positionToStay = zone.Transform,
                maxDistance = 1.5f,
                positionToLook = zone.AddChild("Middle of the view", new(0, 1, 9)).Transform,
                maxAngle = 25,
                objectToLookList = [Barrel(-7, Theme.Danger), Barrel(0, Theme.Good), Barrel(7, Theme.Cool)],
                layerForUsers = LayerMask.Of(GameLayers.Characters),
                activateObjectOnCapture = true,
                objectToActiveList = [prize],
                useCaptureSound = true,
                captureSound = Sounds.Confirm,
                captureAudioSource = zone.Add(new AudioSource { IgnoreGlobalPause = true }),
                useProximitySound = true,
                proximitySound = Sounds.Beep,
                bipAudioSource = zone.Add(new AudioSource { Volume = 0.25f }),
                maxPitchValue = 1.8f,
            }
        );
        // Runs for each photograph, wherever it is taken; the puzzle itself decides whether the
        // place and the view are right.
        hero.Part<photoModeSystem>().eventOnTakePhoto.Add(puzzle, hero.Camera, Judge);

        SceneObject Barrel(float x, Color color) => Scenery.Barrel(spot + new Vec3(x, 0, 9), color);

        static void Judge(cameraPerspectiveSystem puzzle, playerCamera camera) =>
            puzzle.checkCurrentPlayerPosition(camera.Transform, camera.mainCamera.Transform, camera.mainCamera);
    }

    /// <summary>A ring on the ground with a sign behind it.</summary>
    /// <returns>What stepping into the ring raises.</returns>
    static EventList Plate(string text, Vec3 position)
    {
        Scenery.Sign(position + Vec3.Back * 1.6f, text, yaw: 180);
        Mark(position, Theme.Accent);

        // The entry goes into the trigger while its list is still empty, and the caller fills the
        // returned list afterwards. useEventFunction makes the trigger raise it.
        var entry = new eventTriggerSystem.eventInfo { useEventFunction = true };
        CameraZones.PlayerTrigger("Plate", position, new(1.2f, 1, 1.2f)).eventList.Add(entry);
        return entry.eventFunction;
    }

    /// <summary>
    /// The key holds the color because the mesh is painted with it, so rings of one color can share
    /// a mesh. The ring is raised by 0.04 to show above the floor.
    /// </summary>
    static void Mark(Vec3 position, Color color) =>
        new SceneObject("Ring", null, position).AddMesh(
            Meshes.Cached(
                ("Floor ring", color),
                b => b.Paint(color, glow: 0.6f).Torus(Vec3.Up * 0.04f, 0.8f, 0.06f, segments: 24)
            )
        );
}
