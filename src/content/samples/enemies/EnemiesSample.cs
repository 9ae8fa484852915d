/*
 * Builds a crossroads with stations for fighting, sneaking, hacking turrets and commanding allies.
 * Furnish arms the hero, bakes navigation and calls one method per station; these share no
 * changing state. Much of the play is set off by step pads: a pad's Entered listener takes the
 * object it acts on as an argument, and several ignore characters moved by the AI. The bell and
 * the recruit go a step further and reach their effects through events looked up by name, so those
 * names must match wherever they are written.
 */
using Tavrin.AI;
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>A crossroads, with a station down each road and far enough from the others to be tried alone.</summary>
public sealed class EnemiesSample : HeroSample
{
    /// <summary>
    /// Built once for the class. It refers to parts and events by name only and holds no object of
    /// a scene, so a newly built bell can use it again.
    /// </summary>
    static readonly AnimatorController BellSwing = BuildBellSwing();

    public override string Name => "sample-enemies";
    protected override float Reach => 58;

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Rifle, Firearms.Pistol);
        (hero.Health.resurrectAfterDelayEnabled, hero.Health.resurrectDelay) = (true, 3);
        Troops.BakeNavigation();

        var dirt = Color.Hex(0xB79B6E);
        // The two tracks cross at the origin, where the start lies, and lead to the stations.
        Scenery.Track(3, dirt, new(0, 0, -34), new(0, 0, 24));
        Scenery.Track(3, dirt, new(-26, 0, 0), new(28, 0, 0));
        TitleSign("Enemies\nAhead: a patrol. Right: a firefight.\nLeft: turrets. Behind: allies.");

        PatrolYard();
        Firefight();
        TurretRow();
        AllyCamp();
        Village();
    }

    static void PatrolYard()
    {
        Scenery.Sign(
            new(3.5f, 0, 12),
            $"Patrol\nStay out of the fans. Crouch ({Controls.Crouch.Said}) in tall grass.\nA falling crate draws a guard off. Blue sends the sentry round."
        );
        // Used for both the yard guard and the sentry, so a change of sight here affects the two.
        Skill shortSighted = Skill.Recruit with { Sight = 9 };
        Vec3[] round = [new(-8, 0, 32), new(8, 0, 32), new(0, 0, 42)];
        // Starts on the first point of his round, so he has no way to walk before it begins.
        Troops.Guard(round[0], 90, Firearms.Pistol, shortSighted, "Yard guard").Patrols(round).ShowsView();
        Sentry(new(-12, 0, 38), shortSighted, pad: new(-6, 0, 19));

        Scenery.Wall(new(-4, 0, 29), new(4, 0, 29), height: 2.4f);
        Scenery.House(new(0, 0, 50), new(8, 4, 6), yaw: 180);
        Scenery.Watchtower(new(-16, 0, 42));
        HidingPlaces.TallGrass(new(-7, 0, 25));
        HidingPlaces.TallGrass(new(9, 0, 27));
        HidingPlaces.Locker(new(-12, 0, 30), yaw: 90);
        NoisyCrate(new(6, 0, 19));
    }

    /// <summary>A sentry who keeps his post until the pad beside the yard sends him on a round laid out ahead of him.</summary>
    static void Sentry(Vec3 post, Skill skill, Vec3 pad)
    {
        var sentry = Troops.Guard(post, 120, Firearms.Rifle, skill, "Sentry").ShowsView();
        // Added to the sentry's root, because the pad's listener later looks for his mind among
        // the children of this component's object.
        var rounds = sentry.Root.Add(new addPatrolSystemToAI { patrolPrefab = Round() });
        StepPad
            .Build(pad, "Send the sentry round", Theme.Cool)
            .Entered.Add(
                rounds,
                static (rounds, motor) =>
                {
                    // Only a player sends him off. The mind is looked up when the pad is stepped
                    // on, not when the yard is built, and if none is found nothing happens.
                    if (motor.usedByAI || rounds.GetInChildren<findObjectivesSystem>() is not { } mind)
                        return;
                    rounds.addPatrolSystem();
                    // Both flags would call him back to his post, after a fight or after checking
                    // a noise. They are cleared so that he stays with the round he was given.
                    mind.returnToPositionAfterNoEnemiesFound = mind.returnToPositionWhenNoiseChecked = false;
                }
            );

        // Its points lie about the spot that the round is put down on.
        static SceneObject Round() =>
            Template.Create(
                "Sentry round",
                root =>
                {
                    var route = root.Add<AIWayPointPatrol>();
                    // Makes patrol 0, which the addNewWayPoint(0) calls below add to, so it has to
                    // come first.
                    route.addNewPatrol();
                    foreach (var point in (Vec3[])[new(2, 0, -2), new(2, 0, 4), new(-2, 0, 4)])
                        route.addNewWayPoint(0).LocalPosition = point;
                    root.Add(
                        new AIPatrolSystem
                        {
                            patrolPath = route,
                            patrolSpeed = 0.45f,
                            generalWaitTimeBetweenPoints = 1.5f,
                            changeBetweenPointRandomly = false,
                        }
                    );
                }
            );
    }

    /// <summary>A pad that drops a crate in the yard.</summary>
    static void NoisyCrate(Vec3 pad)
    {
        var drop = new Vec3(14, 4, 34);
        // Built on the ground beneath the drop point. Stepping on the pad lifts it 4 up and lets
        // it fall, and stepping on it again repeats that.
        var crate = Scenery.Crate(drop with { Y = 0 }, 0.7f);
        var body = crate.Add(new Body { Mass = 8 });
        // The noise comes from the crate's collisions, so it needs the Body added above. With a
        // radius of 12 around (14, 34), the patrol's corner at (8, 32) is 6.3 away and within
        // earshot, while the sentry's post at (-12, 38) is 26 away and is not.
        crate.Add(
            new noiseSystem
            {
                useNoise = true,
                useNoiseDetection = true,
                usedOnRigidbody = true,
                useRigidbodyCollisionSpeed = true,
                noiseDetectionLayer = LayerMask.Of(GameLayers.Characters),
                noiseRadius = 12,
                noiseExpandSpeed = 25,
                collisionNoiseMultiplier = 0.5f,
                maxCollisionSpeedValue = 3,
            }
        );
        StepPad
            .Build(pad, "Drop the crate", Theme.Accent)
            .Entered.Add(body, drop, static (b, from) => b.Transform.Position = from);
    }

    static void Firefight()
    {
        // Beside the way east, right of the start and past the reach of a turn of the view from it: ahead of the way,
        // a turn right brought it under the mini map.
        Scenery.Sign(
            new(12, 0, -2.5f),
            "Firefight\nKeep moving, and use the sandbags.\nThey jump the gap to get at you.",
            yaw: 90
        );
        Troops.Guard(new(42, 0, -4), -90, Firearms.Rifle, name: "Rifleman");
        Troops.Guard(new(46, 0, 8), -100, Firearms.Shotgun, Skill.Charger, "Breacher", Figures.Thug);
        // His height of 1.2 is the top of the block built below at the same spot; change them
        // together.
        Troops.Guard(new(44, 1.2f, -18), -60, Firearms.Pistol, name: "Lookout");

        Scenery.Wall(new(37, 0, 2), new(37, 0, 9));
        foreach (var place in (Vec3[])[new(27, 0, -4), new(30, 0, 4), new(34, 0, -9)])
            Scenery.Sandbags(place, yaw: 90);

        Scenery.Block(new(44, 0, -18), new(4, 1.2f, 4));
        Scenery.Block(new(37.5f, 0, -18), new(4, 1.2f, 4));
        // Turned 90 degrees, the ramp covers x 31.5 to 35.5 and so meets the edge of the nearer
        // block, giving a way up on foot.
        Scenery.Ramp(new(33.5f, 0, -18), new(3, 1.2f, 4), yaw: 90);
        // The blocks end at x 42 and 39.5, a gap of 2.5 that cannot be walked. The link joins a
        // spot on top of each, a little in from the edge, so that paths can lead across. Move its
        // ends when the blocks move.
        new SceneObject("Gap").Add(new NavLink { Start = new(42.5f, 1.2f, -18), End = new(38.8f, 1.2f, -18) });
    }

    static void TurretRow()
    {
        Scenery.Sign(
            new(-12, 0, -3.5f),
            "Turrets\nThey overlook you while you crouch.\nCreep to the pad behind one to hack it.",
            yaw: -90
        );
        foreach (
            var (weapon, z) in ((AITurret.weaponType, float)[])
                [
                    (AITurret.weaponType.cannon, -20),
                    (AITurret.weaponType.machineGun, 0),
                    (AITurret.weaponType.laser, 20),
                ]
        )
        {
            // Faces back along the road. With a sight of 11 from x -38, the middle turret sees as
            // far as x -27, so someone at the track's end at x -26 is still out of its sight.
            var turret = Turrets.Build(new(-38, 0, z), 90, weapon, sight: 11);
            // The pad lies 4 behind the turret, away from where it faces at first, so reaching it
            // means getting round the turret.
            StepPad
                .Build(new(-42, 0, z), "Hack", Theme.Cool)
                .Entered.Add(turret.targetManager, static eyes => Hack(eyes));
            Scenery.Sandbags(new(-30, 0, z + 3), yaw: 90);
        }
        Troops.Guard(new(-47, 0, 7), 200, name: "Mechanic");

        static void Hack(manageAITarget eyes)
        {
            // The pad stays after the turret is out of action, so targeting that is gone or
            // switched off by then is left alone.
            if (eyes != null && eyes.Enabled)
                eyes.setCorrectlyHackedState();
        }
    }

    static void AllyCamp()
    {
        Scenery.Sign(
            new(3.5f, 0, -12),
            $"Allies\n{ControlWords.Where($"Walk up to them, then press {Controls.Friends.Said} for orders.", "They fight beside you; orders take the keys.")}",
            yaw: 180
        );
        Troops.Ally(new(-3, 0, -28), 0, Firearms.Rifle, name: "Mara");
        Troops.Ally(new(3, 0, -29), 0, Firearms.Shotgun, Skill.Charger, "Tolan");
        Scenery.Flag(new(0, 0, -35), color: Theme.Cool);
        Scenery.Sandbags(new(-9, 0, -22));
        Scenery.Sandbags(new(9, 0, -22));
        // The places lie 1.5 behind the sandbags above, on the side away from the crossroads, so
        // allies there have cover in front of them.
        HidingPlaces.ForAllies(new(-9, 0, -23.5f), new(9, 0, -23.5f));
    }

    static void Village()
    {
        Scenery.Sign(
            new(-14, 0, -40),
            "Villagers\nPeaceful, until you hurt one of them.\nThe bell calls them. The blue pad wins one over.",
            yaw: -130
        );
        Scenery.House(new(-28, 0, -50), new(7, 3.5f, 6), yaw: 40);
        foreach (var place in (Vec3[])[new(-20, 0, -45), new(-16, 0, -50)])
        {
            var villager = Troops
                .Guard(place, 45, Firearms.Pistol, Skill.Recruit, "Villager", Figures.Brawler)
                .Wanders(4);
            // Guard is used for his build and gun; changing the faction is what makes him a
            // villager instead of one of the guards.
            villager.Body.JoinFaction(Factions.Villagers);
        }
        VillageBell(new(-24, 0, -40));
        Recruit(new(-12, 0, -47));
    }

    /// <summary>A bell on a post that, once rung from its pad, swings and keeps calling the villagers over.</summary>
    static void VillageBell(Vec3 position)
    {
        var wood = Scenery.Palette.Wood;
        var post = Scenery.Block(position, new(0.25f, 3.1f, 0.25f), wood);
        post.Name = "Village bell";
        Scenery
            .Block(position + new Vec3(0.3f, 2.95f, 0), new(0.6f, 0.12f, 0.12f), wood)
            .Transform.SetParent(post.Transform);
        // The pivot of the bell, at the height of the arm. The bell block hangs below it as its
        // child, so turning the yoke swings the bell from its top. The clip in BuildBellSwing
        // finds it by this name.
        var yoke = post.AddChild("Yoke", new(0.55f, 2.95f, 0));
        Scenery
            .Block(yoke.Transform.Position + Vec3.Down * 0.5f, new(0.4f, 0.5f, 0.4f), Theme.Accent)
            .Transform.SetParent(yoke.Transform);

        // Within 20 of the bell at (-24, -40) are the villagers, 6.4 and 12.8 away, and the
        // recruit, 13.9 away. Mara in the ally camp, 24 away, is too far to be called.
        var signal = post.Add(
            new objectSignalForTargetToAI
            {
                rangeToDetectAI = 20,
                layerDetection = LayerMask.Of(GameLayers.Characters),
                sendDetectionSignalRate = 1,
            }
        );
        var animator = post.Add(new Animator { Controller = BellSwing });
        var reactions = post.Add<remoteAnimatorEventTriggerSystem>();
        // The pad only sets the animator's trigger. Entering the ringing state calls this entry,
        // which starts the repeated signal, so the sight and the call begin together.
        reactions.Entry("Ring").eventToActive.Add(signal, static s => s.activateSignalWithRate());
        reactions
            .Entry("Strike")
            .eventToActive.Add(Munitions.Speaker(post, reach: 40), static s => s.PlayOneShot(Sounds.BellStrike));
        StepPad
            .Build(position + new Vec3(3, 0, 2), "Ring the bell", Theme.Accent)
            .Entered.Add(animator, static (animator, _) => animator.SetTrigger("Ring"));
    }

    /// <summary>
    /// The bell hangs still until it is rung, and then swings for good. Starting to swing calls "Ring", and it calls
    /// "Strike" at each end of its swing.
    /// </summary>
    static AnimatorController BuildBellSwing()
    {
        var controller = new AnimatorController("Village bell");
        var layer = controller.AddLayer("Bell");
        // Has no clip and is added first, so the layer begins here with the bell at rest.
        layer.Add("Still");
        // Swings 28 degrees to either side and has the same pose at 0 and 1.2 seconds, so the loop
        // joins without a jump.
        var swing = new AnimationClip("Bell swing", 1.2f, loops: true).Turn(
            "Yoke",
            (0, Vec3.Zero),
            (0.3f, new(0, 0, 28)),
            (0.9f, new(0, 0, -28)),
            (1.2f, Vec3.Zero)
        );
        // The strikes fall at the two ends of the swing, 0.6 seconds apart. The gap over the
        // loop's seam is the same, from 0.9 to 1.5, so the beat stays even.
        foreach (float end in (float[])[0.3f, 0.9f])
            swing.Event(end, "callRemoteEvent", "Strike");
        var ringing = layer.Add("Ringing", swing);
        // Tied to the state and not to the clip, so it marks the start of the ringing, while the
        // clip's own events come round with each loop.
        new animatorTriggerEvent
        {
            useRemoteAnimatorTriggerEventSystem = true,
            RemoteAnimatorTriggerEventName = "Ring",
        }.AttachTo(ringing);
        // The only transition in the layer: nothing leads out of "Ringing", which is why the bell
        // never falls still again.
        layer.FromAnyState(ringing, 0.1f, When.Triggered("Ring"));
        return controller;
    }

    /// <summary>
    /// A villager who joins the allies, with the player who steps on the pad beside him as his partner, and from then
    /// on keeps him company as an ally does. Anyone else on the pad is ignored: winning him over makes those around him
    /// notice him anew, so once he had followed his partner onto it he would be won over again at every step, and never
    /// get going.
    /// </summary>
    static void Recruit(Vec3 position)
    {
        // Links the two halves below: the entry that holds the action and the list of events that
        // the change of side calls. One constant keeps them the same.
        const string joins = "Keep company";
        var recruit = Troops.Guard(position, 200, Firearms.Pistol, Skill.Recruit, "Recruit", Figures.Brawler);
        recruit.Body.JoinFaction(Factions.Villagers);
        // Changing faction alone would not make him follow. This entry, called as he changes
        // sides, gives his mind the ally's way of keeping company.
        recruit
            .Body.Require<remoteEventSystem>()
            .Entry(joins)
            .eventToActive.Add(recruit.Mind, static mind => Troops.KeepCompany(mind));
        var turn = recruit.Body.Add(
            new brainwashAIState
            {
                characterGameObject = recruit.Body,
                factionToConfigure = Factions.Allies,
                setNewName = true,
                newName = "Recruit",
                AIIsFriend = true,
                useRemoteEvents = true,
                remoteEventNameList = [joins],
            }
        );
        StepPad
            .Build(position + new Vec3(2.5f, 0, 2), "Win him over", Theme.Cool)
            .Entered.Add(
                turn,
                static (turn, motor) =>
                {
                    if (motor.usedByAI)
                        return;
                    // The partner is set before the state is activated, so that the change of side
                    // already knows whom he is to accompany.
                    turn.setnewPartnerGameObject(motor.Object);
                    turn.activateState();
                }
            );
    }
}
