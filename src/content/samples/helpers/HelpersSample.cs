using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>
/// The small behaviours that scenes are wired from. Ahead: a gate that a counter opens once a button is pressed, a
/// crate broken and a token bought at the stand. To the left: a lamp, a beacon, a chime and a smoke stack. To the right: a tripwire,
/// a poster stuck where the hero looks, a tilted sign to straighten and a dummy. Far out: posts that switch off with
/// distance.
/// </summary>
public sealed partial class HelpersSample : HeroSample
{
    public override string Name => "sample-helpers";

    public static readonly Vec3 GateAt = new(0, 0, 14);
    public static readonly Vec3 ButtonAt = new(-3, 0, 8);
    public static readonly Vec3 CrateAt = new(0, 0, 9);
    public static readonly Vec3 CoinAt = new(6, 0, 9);
    public static readonly Vec3 LampAt = new(-9, 0, 4);
    public static readonly Vec3 BeaconAt = new(-9, 0, 9);
    public static readonly Vec3 ChimeAt = new(-12, 0, 6.5f);
    public static readonly Vec3 StackAt = new(-13, 0, 11);
    public static readonly Vec3 DropperAt = new(-5, 0, 8);
    public static readonly Vec3 TripwireAt = new(9, 0, 4);
    public static readonly Vec3 PosterAt = new(10, 0, 10);
    public static readonly Vec3 TiltedSignAt = new(13, 0, 6);
    public static readonly Vec3 DummyAt = new(12, 0, 13);
    public static readonly Vec3 DroneAt = new(6, 0, 6);
    public static readonly Vec3 TowerAt = new(-4, 0, 22);
    public static readonly Vec3 WindAt = new(3, 0, 24);
    public static readonly Vec3 WindSize = new(12, 12, 8);
    public static readonly Vec3[] BlownCrates = [new(0.5f, 0, 22.5f), new(0.5f, 0, 25.5f)];
    public const float TowerHeight = 6;

    /// <summary>Metres from the hero's view within which the far posts stay on.</summary>
    public const float PostsSeenWithin = 28;
    public const float PostsKeptBehindWithin = 12;

    protected override float Reach => 45;

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Pistol);
        hero.AddEconomy(StartingMoney);
        Scenery.Floor(new(0, 0.02f, 10), new(40, 34)).SoundsLike(SoundSurface.Concrete);
        TitleSign(
                $"Helpers\nAhead: a gate with three locks\nLeft: lights and sounds\nRight: odd jobs{ControlWords.Where($"\n{KeyOf(Controls.Console)} opens the console: type help")}"
            )
            .Add(new openInitialPopUpWindow());
        Counter(hero);
        ScannerSpecimens();
        DissolveAndSparks();
        LightsAndSounds();
        OddJobs(hero);
        Wind();
        Mechanisms();
        FarPosts();
        FrameCounter();
        SpiderCourse();
        Builders();
    }

    /// <summary>How the signs name an action's control, so that they name the one that works on the device in use.</summary>
    public static string KeyOf(GameAction action) => action.Said;

    /// <summary>A gate that rises once its button is pressed, its crate broken and its coin taken, in any order.</summary>
    static void Counter(CharacterRig hero)
    {
        Scenery.Wall(GateAt + new Vec3(-8, 0, 0), GateAt + new Vec3(-1.6f, 0, 0), 3);
        Scenery.Wall(GateAt + new Vec3(1.6f, 0, 0), GateAt + new Vec3(8, 0, 0), 3);
        var gate = Scenery.Block(GateAt, new(3.2f, 3, 0.3f), Theme.Accent);
        gate.Name = "Gate";
        var raised = new SceneObject("Gate Raised", localPosition: GateAt + Vec3.Up * 2.9f).Transform;
        var lift = gate.Add(
            new simpleMoveObjectSystem
            {
                movementSpeed = 1.5f,
                targetPositionTransform = raised,
                objectToMove = gate.Transform,
            }
        );

        var counter = new SceneObject("Gate Counter", localPosition: GateAt).Add(
            new taskCounterSystem
            {
                taskInfoList =
                [
                    new() { taskName = "Button" },
                    new() { taskName = "Crate" },
                    new() { taskName = "Purchase" },
                ],
                numberOfTasks = 3,
            }
        );
        counter.eventOnTaskCounterComplete.Add(lift, static l => l.activateMovement());

        var button = Scenery.Block(ButtonAt, new(0.5f, 1, 0.5f), Theme.Cool);
        button.Name = "Gate Button";
        var press = button
            .AddPrompt("Press", reach: 1.8f, height: 1.2f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        press.regularEventToCall.Add(counter, static c => c.addTaskCompleteState("Button"));

        var crate = Breakables.Crate(CrateAt);
        crate.Require<Health.health>().deadFuncionCall.Add(counter, static c => c.addTaskCompleteState("Crate"));

        hero.Body.Add(new coinPocketSystem { useEventsOnPickedCoin = true });
        Coin(CoinAt + Vec3.Up);
        Stand(counter, SpawnerCounter());

        Scenery.Sign(
            GateAt + new Vec3(4, 0, -1.5f),
            "Gate\nPress the button, break the crate\nand buy the token at the stand",
            0
        );
    }

    static void Coin(Vec3 position)
    {
        var coin = Scenery.Block(position, new(0.5f, 0.5f, 0.08f), Color.Hex(0xFFC83D));
        coin.Name = "Coin";
        coin.Layer = Layers.IgnoreRaycast;
        foreach (var collider in coin.GetAll<Collider>())
            collider.IsTrigger = true;
        coin.Add(new Turntable { DegreesPerSecond = 140 });
        var pickup = coin.Add(new simpleCoinPickup { coinPickupGameObject = coin });
        var touch = coin.Add(
            new checkCollisionType
            {
                onTriggerEnter = true,
                useEvents = true,
                useOnTriggerEnterEventWithObject = true,
            }
        );
        touch.onTriggerEnterEventWithObject.Add(pickup, static (p, met) => p.checkToPickCoin(met));
    }

    /// <summary>A lamp without its bulb, a beacon that flashes, a chime that rings at random and a stack that smokes.</summary>
    static void LightsAndSounds()
    {
        var lamp = Scenery.Lamp(LampAt);
        var light = lamp.AddChild("Lamp Light", Vec3.Up * 3.05f);
        light.Add(
            new Light
            {
                Color = Scenery.Lamplight,
                Intensity = 3,
                Range = 9,
            }
        );
        light.Active = false;
        var switcher = lamp.AddPrompt("Put in the bulb", reach: 1.8f, height: 1.4f);
        switcher.secondaryDeviceAction = "Switch";
        var lampUse = switcher.Object.Add(new simpleLamp { lampLight = light, switchSound = Sounds.Switch });
        switcher.Object.Add(new AudioSource());
        var fitted = switcher.Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        LampNeedsABulb(lampUse, fitted, switcher);
        Scenery.Sign(LampAt + new Vec3(1.6f, 0, -1), "Lamp\nFind its bulb, put it in,\nthen switch it", 20);

        var beacon = Scenery.Block(BeaconAt, new(0.6f, 1.2f, 0.6f), Theme.Raised);
        beacon.Name = "Beacon";
        var flash = beacon.AddChild("Flash", Vec3.Up * 1.5f);
        Effects.Halo(flash, Theme.Danger.WithAlpha(0.8f), size: 2.4f);
        flash.Active = false;
        var flare = beacon
            .AddPrompt("Flash", reach: 1.8f, height: 1.6f)
            .Object.Add(new simpleLensFlareSystem { lensFlareGameObject = flash });
        var flashUse = flare.Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        flashUse.regularEventToCall.Add(flare, static f => f.enableOrDisableLesnFlare(true));

        var chime = Scenery.Block(ChimeAt, new(0.3f, 1.8f, 0.3f), Scenery.Palette.Wood);
        chime.Name = "Chime";
        var speaker = chime.Add(new AudioSource());
        var sounds = chime.Add(
            new simpleSoundSystem
            {
                mainAudioSource = speaker,
                soundCategoryInfoList =
                [
                    new()
                    {
                        categoryName = "Bells",
                        soundInfoList =
                        [
                            new() { Name = "High", soundClip = Sounds.PianoNote(12) },
                            new() { Name = "Low", soundClip = Sounds.PianoNote(0) },
                        ],
                    },
                    new()
                    {
                        categoryName = "Clicks",
                        soundInfoList = [new() { Name = "Switch", soundClip = Sounds.Switch }],
                    },
                ],
            }
        );
        var ring = chime
            .AddPrompt("Ring", reach: 1.8f, height: 1.9f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        ring.regularEventToCall.Add(sounds, static s => s.playRandomSound());

        // A hum that starts with the scene.
        var hum = new SceneObject("Hum", localPosition: ChimeAt).Add(
            new AudioSource
            {
                Clip = Sounds.Tune("Hum", [0, 7, 12]),
                Loop = true,
                Volume = 0.3f,
            }
        );
        hum.Object.Add(new simpleAudioPlay { mainAudioSource = hum });

        var stack = Scenery.Block(StackAt, new(0.8f, 2, 0.8f), Theme.Raised);
        stack.Name = "Smoke Stack";
        var smoke = Effects.Dust(stack.AddChild("Smoke", Vec3.Up * 2.1f, new(-90, 0, 0)), size: 1.2f);
        smoke.Loop = true;
        stack.Add(new stopParticlesAtStart());
        stack.Usable("Light the stack", "Put it out").OnUse(smoke, static (s, on) => Smoke(s, on));
        // Faced to one at the beacon, and edge-on to the start: faced toward it, a turn of the view right brought it
        // under the ability pad.
        Scenery.Sign(BeaconAt + new Vec3(3, 0, 2.5f), "Beacon, chime, stack\nUse each", 64);
        Dropper();
    }

    /// <summary>Two crates held in the air until a lever drops them onto the ground below, turned a quarter.</summary>
    static void Dropper()
    {
        var lever = Scenery.Block(DropperAt, new(0.4f, 1, 0.4f), Theme.Cool);
        lever.Name = "Dropper";
        var tool = lever
            .AddPrompt("Set the crates down", reach: 1.8f, height: 1.2f)
            .Object.Add(
                new placeObjectInCameraEditorPositionSystem
                {
                    useCustomObjectToSnap = true,
                    customObjectToSnap = new SceneObject(
                        "Drop Point",
                        localPosition: DropperAt + new Vec3(-2, 3, 0)
                    ).Transform,
                }
            );
        tool.setDefaultLayermask();
        var stack = new SceneObject("Held Stack", localPosition: DropperAt + new Vec3(-2, 3, 0));
        for (int i = 0; i < 2; i++)
            Scenery.Crate(DropperAt + new Vec3(-2, 3 + i * 0.8f, 0), 0.8f, color: Theme.Accent).Transform.Parent =
                stack.Transform;
        tool.addObjectToList(stack);
        var use = tool.Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        use.regularEventToCall.Add(tool, static t => t.snapToGrounSurface());
        use.regularEventToCall.Add(tool, static t => t.rotateObject(1));
    }

    static void Smoke(ParticleSystem smoke, bool on)
    {
        if (on)
            smoke.Play();
        else
            smoke.Stop();
    }

    /// <summary>A tripwire, a poster stuck where the hero looks, a tilted sign, and a dummy whose head comes off.</summary>
    static void OddJobs(CharacterRig hero)
    {
        var post = Scenery.Block(TripwireAt + new Vec3(-1.5f, 0, 0), new(0.2f, 1, 0.2f), Theme.Raised);
        Scenery.Block(TripwireAt + new Vec3(1.5f, 0, 0), new(0.2f, 1, 0.2f), Theme.Raised);
        var beam = post.AddChild("Tripwire", new(0.15f, 0.8f, 0), new(0, 90, 0));
        beam.Add(new LineRenderer { SharedMaterial = Materials.Beam(Theme.Danger) });
        beam.Add(
            new simpleLaserObjectDetectorSystem
            {
                laserTransform = beam.Transform,
                obstacleLayermask = GameLayers.Targets,
                maxWidth = 0.04f,
            }
        );
        // Faced to one who comes up to the beam, and edge-on to the start: faced toward it, a turn of the view right
        // brought it under the mini map.
        Scenery.Sign(TripwireAt + new Vec3(0, 0, -1.5f), "Tripwire\nStep into the beam", 151);

        var wall = Scenery.Block(PosterAt + new Vec3(0, 0, 1.5f), new(4, 3, 0.3f), Theme.Raised);
        wall.Name = "Poster Wall";
        var poster = Scenery.Block(PosterAt + new Vec3(0, 0.8f, 0), new(0.8f, 1, 0.05f), Theme.Accent);
        poster.Name = "Poster";
        foreach (var collider in poster.GetAll<Collider>())
            collider.Enabled = false;
        var stick = poster
            .AddPrompt("Stick it where you look", reach: 2, height: 1.4f)
            .Object.Add(
                new simpleRaycastPlacementDetector
                {
                    raycastLayermask = GameLayers.World,
                    raycastDistance = 4,
                    raycastDirection = hero.View.Transform,
                    mainTransform = poster.Transform,
                }
            );
        var stickUse = stick.Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        stickUse.regularEventToCall.Add(stick, static s => s.activePlacement());

        var sign = Scenery.Sign(TiltedSignAt, "Tilted\nStraighten me", 0);
        // Tilted edge-on to the start, from where a turn of the view right took it under the mini map; straightened, it
        // faces the way in.
        sign.Transform.Rotation = Quat.Euler(0, -34, 25);
        var straighten = sign.Add(new simpleSetQuaternionRotation());
        var fix = sign.AddPrompt("Straighten", reach: 2, height: 1.2f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        fix.regularEventToCall.Add(straighten, static s => s.resetRotation());

        Dummy();
        Drone(hero);

        // Put the weapon away for three seconds and the hero says so.
        var watch = hero.Body.Add(
            new checkIfCharacterUsingWeaponsToChangeMode
            {
                checkStateAtStartEnabled = true,
                minTimeToCallEventsOnNoCarryingWeapons = 3,
                mainPlayerController = hero.Motor,
            }
        );
        // Under the compass.
        var note = hero.HudPart("Sample Notes").HudLabel("", 22).At(Anchor.Top, 0, -132);
        watch.eventOnNotCarryingWeapons.Add(note, static n => n.Value = "Hands free for three seconds");
    }

    /// <summary>A friendly turret that hovers at the hero's shoulder once called, and goes when sent away.</summary>
    static void Drone(CharacterRig hero)
    {
        var template = Template.Create(() =>
        {
            var root = new SceneObject("Companion Turret");
            root.Add(new followObjectPositionUpdateSystem());
            var turret = Turrets.Build(Vec3.Zero, friendly: true, sight: 18, name: "Companion Gun");
            turret.Transform.SetParent(root.Transform, keepWorldPose: false);
            turret.Transform.LocalPosition = new(1.1f, 2.1f, -0.6f);
            turret.Transform.LocalScale = Vec3.One * 0.5f;
            foreach (var agent in turret.GetAllInChildren<NavAgent>())
                agent.Object.Destroy();
            return root;
        });
        var pad = Scenery.Block(DroneAt, new(0.6f, 1, 0.6f), Theme.Good);
        pad.Name = "Drone Pad";
        var call = pad.AddPrompt("Call the drone", reach: 1.8f, height: 1.2f);
        call.secondaryDeviceAction = "Send it away";
        var caller = call.Object.Add(
            new flyingTurretSystem { flyingTurretObjectPrefab = template, objectToFollow = hero.Body.Transform }
        );
        var use = call.Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        use.regularEventToCall.Add(caller, static c => c.enableOrDisableFlyingTurret());
        use.regularEventToCall.Add(call, static c => c.changeActionName(!c.showingSecondaryAction));
    }

    static void Dummy()
    {
        var dummy = new SceneObject("Dummy", localPosition: DummyAt);
        Scenery.Block(DummyAt, new(0.5f, 1.6f, 0.3f), Scenery.Palette.Wood).Transform.Parent = dummy.Transform;
        var head = Scenery.Block(DummyAt + Vec3.Up * 1.6f, new(0.4f, 0.4f, 0.4f), Theme.Accent);
        head.Name = "Dummy Head";
        head.Transform.Parent = dummy.Transform;
        DummyKnowsABlade(head);
        var heads = dummy.Add(new headExplodeExample { headTransform = head.Transform, timeBulletDuration = 1.5f });
        var hider = dummy.Add(new hideBodyPartOnCharacterSystem { useTimeBullet = false });
        var pop = dummy.AddPrompt("Pop its head", reach: 2, height: 2.2f).Object.Add(new simpleEventSystem());
        pop.eventToCallOnActivate.Add(heads, static h => h.explode());
        pop.eventToCallOnDisable.Add(head, static h => h.Transform.LocalScale = Vec3.One);
        var arm = Scenery.Block(DummyAt + new Vec3(0.4f, 1.1f, 0), new(0.3f, 0.15f, 0.15f), Theme.Accent);
        arm.Transform.Parent = dummy.Transform;
        var lop = Scenery.Block(DummyAt + new Vec3(1.2f, 0, 0), new(0.4f, 1, 0.4f), Theme.Cool);
        lop.Name = "Arm Lever";
        var lopUse = lop.AddPrompt("Take its arm", reach: 1.6f, height: 1.2f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        lopUse.regularEventToCall.Add(hider, arm.Transform, static (h, part) => h.hideBodyPart(part));
        Scenery.Sign(DummyAt + new Vec3(-4.5f, 0, -4), "Dummy\nPop its head, take its arm", -59);
    }

    /// <summary>Wind over a patch of crates, blowing away from a tower that the hero can glide from.</summary>
    static void Wind()
    {
        Scenery.Block(TowerAt, new(3, TowerHeight, 3), Scenery.Palette.Stone);
        Scenery.Stairs(
            TowerAt + new Vec3(-1.5f - TowerHeight / 0.6f, 0, 0),
            new(1.6f, TowerHeight, TowerHeight / 0.6f),
            yaw: 90
        );
        WindZones.Build("Wind", WindAt, WindSize, yaw: 90);
        for (int i = 0; i < BlownCrates.Length; i++)
        {
            var crate = Scenery.Crate(BlownCrates[i], 0.8f, color: Theme.Cool);
            crate.Name = $"Blown Crate {i + 1}";
            crate.Add(new Body { Mass = 10 });
        }
        Scenery.Sign(
            TowerAt + new Vec3(-8, 0, -2),
            $"Wind\nClimb the tower, jump off\nand open the glider ({KeyOf(Controls.Glide)})",
            -30
        );
    }

    /// <summary>Posts far out, which switch off when the view is far from them and come back as it nears.</summary>
    static void FarPosts()
    {
        new SceneObject("Distance Switch").Add(
            new enableOrDisableObjectsOnDistanceSystem
            {
                maxDistanceObjectEnabledOnScreen = PostsSeenWithin,
                maxDistanceObjectEnableOutOfScreen = PostsKeptBehindWithin,
            }
        );
        for (int i = 0; i < 5; i++)
        {
            var post = Scenery.Block(new(-16 + i * 8, 0, 30), new(0.5f, 3, 0.5f), Theme.Good);
            post.Name = $"Far Post {i + 1}";
            post.Add(new enableOrDisableObjectOnDistanceManager { mainTransform = post.Transform });

            // Each post clicks as it comes back.
            var click = post.Add(new AudioSource { MinDistance = 30 });
            post.Add(new onEnableCheckSystem { checkEnabled = true })
                .eventOnEnabled.Add(click, static c => c.PlayOneShot(Sounds.Tick));
        }
        Scenery.Sign(new(0, 0, 24), "Far posts\nThey switch off far from view", 0);
    }

    /// <summary>Frame time in a corner, which grows while the pointer is over it.</summary>
    static void FrameCounter()
    {
        var canvas = Theme.Canvas("Sample Corner");
        var text = canvas.HudLabel("", 18).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        // Named so that the marks drawn over the world keep off it, as off the HUD's panels.
        text.Object.Name = "Frame Time";
        canvas.Object.Add(new SimpleFPSCounter { fpsText = text });
        var hover = text.Object.Add(new UIMouseHoverEvent());
        hover.eventOnTriggerEnter.Add(text, static t => t.FontSize = 26);
        hover.eventOnTriggerExit.Add(text, static t => t.FontSize = 18);
    }
}
