/*
 * Lays out a row of stations and joins the parts of each by events. Build makes the hero and the
 * managers first, because some stations wire their events to them, then hands each station method
 * its place. A station builds its props, sets up components on them and adds handlers to event
 * lists, so the work happens later, when a pad, a ray or a delay raises an event. Handlers are
 * static lambdas that get their target as an argument. Names such as "Cheer" or "Dissolve" join a
 * raiser to its listener and must match on both sides.
 */
using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>A row of pads to step on, and a gong to shoot, each wired to something by events alone.</summary>
public sealed partial class EventsSample : Sample
{
    const float Spacing = 6;

    public override string Name => "sample-events";

    public override void Build()
    {
        Scenery.Backdrop(reach: 32);
        var hero = HeroTemplate.Build(new(0, 0, -4)).Arm(Firearms.Pistol);
        var managers = Managers.Build();

        Gong(Station(-4));
        Tripwire(Station(-3));
        Orbs(Station(-2));
        Crates(Station(-1));
        Countdown(Station(0), hero);
        Blast(Station(1), managers.BulletTime);
        Charge(Station(2), hero);
        Language(Station(3), managers.Root);
        Hat(Station(4), hero);
        Flush(Station(5));
    }

    /// <summary>
    /// Places may be negative: -4 gives x = -24 and 5 gives x = 30, with the row 8 units in z from
    /// the hero's start at z = -4.
    /// </summary>
    static Vec3 Station(int place) => new(place * Spacing, 0, 4);

    /// <summary>A block that flushes red when its pad is stepped on, and takes three seconds to fade back.</summary>
    static void Flush(Vec3 at)
    {
        Signpost(at, "Colours\nThe block flushes red, then fades back");
        var block = Scenery.Block(
            at + new Vec3(1.2f, 0, 4),
            Vec3.One * 1.2f,
            Theme.Raised,
            material: Materials.Lit(Color.White)
        );
        block.Name = "Flushing block";
        block.Add<changeObjectColors>();
        Stepped("Flush Pad", at, Theme.Danger)
            .Add(
                block.Get<MeshRenderer>()!,
                static look =>
                {
                    // Red is set outright, and only then is white handed over as the colour to go
                    // back to, so each step on the pad starts again from full red.
                    look.Material.Color = Theme.Danger;
                    look.Get<changeObjectColors>()!.setCurrentColors([look.Material], [Color.White]);
                }
            );
    }

    /// <summary>Three lamps light after 1, 2 and 3 more seconds, and then the hero is told to jump.</summary>
    static void Countdown(Vec3 at, CharacterRig hero)
    {
        Signpost(at, "Delays\nStay for six seconds");
        var trigger = Pad("Countdown Pad", at, Theme.Good);
        (trigger.triggerEventType, trigger.dontUseDelay) = (eventTriggerSystem.triggerType.both, false);
        // One exit entry serves all three lamps, and has to exist before the loop reaches for
        // exitEventList[0].
        trigger.exitEventList.Add(new() { useEventFunction = true });
        for (int i = 1; i <= 3; i++)
        {
            var post = Scenery.Block(at + new Vec3(i - 1.6f, 0, 3), new(0.25f, 0.4f * i, 0.25f));
            var bulb = Ball($"Bulb {i}", post, Vec3.Up * (0.4f * i + 0.2f), Theme.Raised);
            var light = bulb.Add(
                new replaceMaterialSystem { objectToUse = bulb, materialToReplace = Materials.Unlit(Theme.Good) }
            );
            // Each delay counts from the entry before it: 1, 2 and 3 light the lamps at 1, 3 and 6
            // seconds, which is the six that the sign asks for.
            trigger.enterEventList.Add(new() { secondsDelay = i, useEventFunction = true });
            trigger.enterEventList[^1].eventFunction.Add(light, static l => l.setMaterialState(true));
            trigger.exitEventList[0].eventFunction.Add(light, static l => l.setMaterialState(false));
        }

        (trigger.enterEventList[^1].useRemoteEvent, trigger.enterEventList[^1].remoteEventNameList) = (true, ["Cheer"]);
        // The third lamp's entry raises this name, so the jump comes with that lamp at six
        // seconds, and the two spellings must agree.
        hero.Directory.mainRemoteEventSystem.Entry("Cheer").eventToActive.Add(hero.Motor, static m => m.inputJump());
    }

    static void Orbs(Vec3 at)
    {
        Signpost(at, "Pool\nThree orbs ride a spline, and are used again");
        var track = new SceneObject("Track", localPosition: at).Add(
            BezierSpline.Through(new(0, 0.5f, 2), new(2, 2, 4), new(0, 3.5f, 6), new(-2, 3, 4))
        );
        var orb = Template.Create(() => Ball("Orb", null, Vec3.Zero, Theme.Cool));
        orb.Add(
            new SplineWalker
            {
                spline = track,
                duration = 2,
                mode = SplineWalkerMode.PingPong,
            }
        );
        // Four seconds is twice the walker's duration. The orb then goes to the pool instead of
        // being destroyed, and as the countdown starts on enabling, a reused orb gets a new one.
        orb.Add(new destroyGameObject { timer = 4, destroyObjectOnEnable = true })
            .setSendObjectToPoolSystemToDisableState(true);
        track.Object.Add(
            new TVR_SimplePoolPreloadSystem
            {
                poolObjectPreloadInfoList = [new() { prefabObject = orb, objectAmount = 3 }],
            }
        );

        // With delays adding up, three entries of 0.3 spawn orbs at 0.3, 0.6 and 0.9 seconds, one
        // for each of the three preloaded. A reused orb may still hold the progress of its last
        // ride, so each spawn sets it back to 0.
        var volley = track.Object.Add(new eventInfoSystem { useAccumulativeDelay = true });
        for (int i = 0; i < 3; i++)
        {
            volley.eventInfoList.Add(new() { delayToActivate = 0.3f });
            volley
                .eventInfoList[i]
                .eventToUse.Add(
                    orb,
                    static o =>
                        TVR_PoolingSystem.Spawn(o, Vec3.Down, Quat.Identity).Require<SplineWalker>().progress = 0
                );
        }
        Stepped("Orb Pad", at, Theme.Cool).Add(volley, static v => v.activateActionEventInfoList());
    }

    static void Crates(Vec3 at)
    {
        Signpost(at, "Spawner\nOrange makes up to three crates. Red dissolves them.");
        var crate = Template.Create(() => LooseCrate(Vec3.Zero));
        var dissolve = crate.Add(
            new dissolveObject
            {
                dissolveSpeed = 1,
                timeToDestroyObject = 1,
                dissolveColor = Theme.Accent,
                dissolveColorAlpha = 1,
            }
        );
        // The template carries this entry, so the searcher below can reach spawned crates that it
        // holds no reference to.
        crate
            .Add<remoteEventSystem>()
            .Entry("Dissolve")
            .eventToActive.Add(dissolve, static d => d.activateDissolve(d.Object));

        var chute = new SceneObject("Spawner", localPosition: at + new Vec3(1, 3, 4));
        var spawner = chute.Add(
            new spawnObject
            {
                objectToSpawn = crate,
                radiusToSpawn = 1,
                storeSpawnedObjects = true,
                useSpawnLimitAmount = true,
                spawnLimitAmount = 3,
            }
        );
        // The search is named "Crates" and the event it raises is "Dissolve": the pad asks for the
        // first, and crates within 6 units of the chute answer to the second.
        var searcher = chute.Add<remoteEventSearcher>();
        searcher.remoteEventSearcherInfoList.Add(
            new()
            {
                Name = "Crates",
                remoteEventToCall = "Dissolve",
                radiusToSearch = 6,
                radiusLayer = GameLayers.World,
            }
        );
        Stepped("Spawn Pad", at + Vec3.Left, Theme.Accent).Add(spawner, static s => s.activateSpawnObject());
        Stepped("Dissolve Pad", at + Vec3.Right, Theme.Danger)
            .Add(searcher, static s => s.activateRemoteEventSearcher("Crates"));
    }

    static void Blast(Vec3 at, timeBullet bulletTime)
    {
        Signpost(at, "Slow motion\nRed throws the crates. Green puts them back.");
        var charge = new SceneObject("Blast", localPosition: at + new Vec3(1, 0, 4));
        var blast = charge.Add(
            new setRigidbodyStateSystem
            {
                forceMode = ForceMode.VelocityChange,
                forceAmount = 9,
                explosionRadius = 6,
                explosioUpwardAmount = 2,
            }
        );
        // Integer division gives the rows: i from 0 to 3 puts crates at (-0.5, -0.5), (0.5, -0.5),
        // (-0.5, 0.5) and (0.5, 0.5) in x and z, a square around the charge.
        for (int i = 0; i < 4; i++)
            blast.rigidbodyList.Add(LooseCrate(charge.Transform.Position + new Vec3(i % 2 - 0.5f, 0, i / 2 - 0.5f)));

        // A marker trails the first crate, and stays upright however that tumbles.
        var marker = new SceneObject("Marker");
        Ball("Dot", marker, Vec3.Up * 1.3f, Theme.Danger).Transform.LocalScale = Vec3.One * 0.2f;
        marker.Add(new followObjectPositionUpdateSystem { objectToFollow = blast.rigidbodyList[0].Transform });
        marker.Add<setFixedRotation>();

        var tidied = Stepped("Tidy Pad", at + Vec3.Right, Theme.Good);
        foreach (var crate in blast.rigidbodyList)
        {
            // The place is noted now, while the crate still stands where it was built, and is what
            // the green pad puts it back to.
            var home = crate.Add(
                new setInitialPositionAtGameStart
                {
                    positionOffset = crate.Transform.Position,
                    objectsToMoveList = [crate.Transform],
                }
            );
            tidied.Add(home, static h => h.setInitialPosition());
        }
        // Added after the four moves, so that the crates are made kinematic once they are back and
        // no speed left from the blast carries them off.
        tidied.Add(blast, static b => b.setKinematicState(true));

        var stepped = Stepped("Blast Pad", at + Vec3.Left, Theme.Danger);
        stepped.Add(blast, static b => b.addExplosiveForce(b.Transform));
        stepped.Add(bulletTime, static b => b.activateTimeBulletXSeconds(3, 0.2f));
    }

    /// <summary>The pad knows only the name of a remote event; what it means is the hero's affair.</summary>
    static void Hat(Vec3 at, CharacterRig hero)
    {
        Signpost(at, "Remote event\nStep up for a light to carry");
        var ball = Ball("Light", null, at + new Vec3(1, 1, 3), Theme.Accent);
        var halo = hero.Body.AddChild("Halo", Vec3.Up * 2.2f);
        // The light travels by a chain: the pad has the ball call "Take Light" on the player it
        // finds, and that entry on the hero moves the ball under the halo, 2.2 above the body.
        var carrier = halo.Add(
            new setObjectParentSystem
            {
                parentTransform = halo.Transform,
                childList = [ball.Transform],
                resetChildLocalPosition = true,
            }
        );
        hero.Directory.mainRemoteEventSystem.Entry("Take Light")
            .eventToActive.Add(carrier, static c => c.setObjectsParent());

        var caller = ball.Add(
            new remoteEventActivator
            {
                remoteEventToCall = "Take Light",
                assignObjectManually = true,
                searchPlayerOnSceneIfNotAssigned = true,
            }
        );
        Stepped("Light Pad", at, Theme.Accent).Add(caller, static c => c.callEvent());
    }

    static void Tripwire(Vec3 at)
    {
        Signpost(at, "Ray\nBreak the beam to swell the ball. The pad shrinks it.");
        var ball = Ball("Balloon", null, at + new Vec3(1, 1.5f, 4), Theme.Accent);
        var scale = ball.Add(new setObjectScaleSystem { objectToScale = ball.Transform, changeScaleSpeed = 1 });
        // Small is the 0.4 that Ball starts with, so the pad brings the balloon back to its first
        // size; Large is five times that.
        scale.scaleStateInfoList =
        [
            new() { Name = "Large", objectScale = Vec3.One * 2 },
            new() { Name = "Small", objectScale = Vec3.One * 0.4f },
        ];

        var emitter = Scenery
            .Block(at + new Vec3(-2, 0, -2), new(0.2f, 1, 0.2f))
            .AddChild("Emitter", Vec3.Up * 0.8f, new(0, 90, 0));
        var beam = emitter.AddChild("Beam", Vec3.Forward * 2);
        // Only a picture of the ray: centred 2 ahead and 4 long, it covers the same 0 to 4 that
        // the ray checks, so the two lengths must change together.
        beam.AddMesh(Meshes.Cube, Materials.Unlit(Theme.Danger)).Transform.LocalScale = new(0.02f, 0.02f, 4);
        var ray = emitter.Add(
            new eventObjectFoundOnRaycastSystem
            {
                raycastTransform = emitter.Transform,
                rayDistanceToCheckObjectFound = 4,
                layerToCheckObjectFound = LayerMask.Of(GameLayers.Characters),
                checkObjectsOnUpdate = true,
                useEventToCallObjecObjectDetected = true,
            }
        );
        // Sits on the emitter and not on the beam, so that it and the ray stay active while the
        // beam is off.
        var lit = emitter.Add(new setGameObjectActiveState { objectToActive = beam });
        ray.eventToCallOnObjectDetected.Add(scale, static s => s.setScaleState("Large"));
        ray.eventToCallOnObjectDetected.Add(lit, static l => l.setActiveState(false));

        var stepped = Stepped("Reset Pad", at, Theme.Accent);
        stepped.Add(scale, static s => s.setScaleState("Small"));
        stepped.Add(lit, static l => l.setActiveState(true));
    }
}
