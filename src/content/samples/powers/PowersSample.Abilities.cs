/*
 * Gives the hero a set of abilities and builds the places to try them. AddAbilityStations is the
 * way in: each Add method puts a component on the hero and returns it, and the local Add then
 * lists it on the ability manager with the call that a use makes. Fire ball, mine and fire wave
 * end in objects made here, which deal their damage through applyDamage or clear themselves away
 * by a timer. The Build methods come last and place targets, marks and signs round the fixed
 * points declared at the top.
 */
using Tavrin.Abilities;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Progression;
using Tavrin.Weapons;
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// The abilities that go with the powers, on the ability wheel (hold M, J uses): a shield under turret fire, a drain,
// laser vision, spells, an arc throw over a level field, a mine set off on command, a freeze, and a wave of fire.
public sealed partial class PowersSample
{
    public static readonly Vec3 ShieldRange = new(-12, 0, -14);
    public static readonly Vec3 ThrowField = new(12, 0, -16);
    public static readonly Vec3 DrainDummyAt = new(0, 0, -12);
    public static readonly Vec3 CutCrateAt = new(4, 0, -12);

    public const string Shield = AbilitiesBuilder.Shield,
        Drain = "Drain",
        LaserVision = "Laser Vision",
        Spells = "Spells",
        FireBall = "Fire Ball",
        Mine = "Mine",
        Freeze = "Freeze Foes",
        FireWave = "Fire Wave",
        Vigor = "Vigor";

    void AddAbilityStations(CharacterRig hero, otherPowers powers)
    {
        var manager = hero.Part<playerAbilitiesSystem>();
        // New abilities go under the same parent as those the hero already has, which is found
        // through the first entry. The hero must therefore come with at least one ability, or this
        // line throws.
        var holder = manager.abilityInfoList[0].Object.Transform.Parent!.Object;
        hero.Part<playerAbilitiesUISystem>().numberOfAbilitySlots = 16;

        hero.AddPowerShield(powers);
        var drain = AddDrain(hero);
        Add(Drain, Icons.Drop, drain, static d => d.checkTargetToDrain());
        var vision = AddLaserVision(hero);
        Add(LaserVision, Icons.Eye, vision, static v => v.toggleLaserVisionActiveState());
        var spells = AddSpells(hero, powers);
        Add(Spells, Icons.Star, spells, static s => s.useMagicSpell(""));
        var arc = AddArcThrow(hero);
        Add(FireBall, Icons.Flame, arc, static a => ThrowFireBall(a));
        var mines = AddMines(hero);
        Add(Mine, Icons.Mine, mines, static m => UseMine(m));
        var freeze = hero.Body.Add(new slowDownAllAIOnSceneSystem { slowDownOnlyEnemies = true });
        Add(Freeze, Icons.Clock, freeze, static f => f.toggleSlowDownState());
        var wave = AddFireWave(hero);
        Add(FireWave, Icons.Flame, wave, static w => w.toggleCurrentState());

        BuildShieldRange();
        BuildThrowField();
        BuildDrainAndCut();
        BuildWallRunZone();

        // Appends one ability, so the order of the calls above is the order in the manager's list.
        // The target travels beside the action, which lets the callers pass static lambdas that
        // capture nothing.
        void Add<T>(string name, Texture icon, T target, Action<T> use)
            where T : class =>
            manager.abilityInfoList.Add(
                AbilitiesBuilder.Custom(holder, manager, name, icon, target, use, enabled: true)
            );
    }

    static void ThrowFireBall(throwObjectTrayectorySystem arc)
    {
        // Aiming and throwing are two inputs of the system; giving both here, direction first,
        // makes one press of the ability do the whole throw.
        arc.inputCalculateThrowDirection();
        arc.inputThrowObject();
    }

    static void UseMine(manualDetonationMineSystem mines)
    {
        // The current mine decides what a press means. With none set, placeNewMine leads through
        // the event wired in AddMines to LayMine and setCurrentMine, so that the next press finds
        // a mine and sets it off.
        if (mines.currentMine != null)
            mines.activateCurrentMine();
        else
            mines.placeNewMine();
    }

    static drainStatSystem AddDrain(CharacterRig hero)
    {
        // What the drain takes becomes the hero's own vigor, which a stat type of its own keeps count of.
        var vigor = hero.AddStat(Vigor, 0);
        (vigor.useCustomStatTypeForEvents, vigor.customStatType) = (true, hero.Body.Add<templateStatTypeComponent>());
        return hero.Body.Add(
            new drainStatSystem
            {
                drainEnabled = true,
                layerToCheck = GameLayers.Targets,
                activateDrainCoroutineDirectly = true,
                statsInfoList =
                [
                    new()
                    {
                        // Both sides use the stat name Vigor, which the drained character must
                        // have as well. The amounts mirror each other, 5 gained for 5 lost, so the
                        // dummy's 15 last for three drains.
                        statToIncrease = Vigor,
                        increaseStatAmount = 5,
                        statToDrainList = [Vigor],
                        drainStatAmount = -5,
                    },
                ],
                mainCameraTransform = hero.Camera.mainCameraTransform,
                playerTransform = hero.Body.Transform,
                mainPlayerStatsSystem = hero.Part<playerStatsSystem>(),
            }
        );
    }

    static laserVisionSystem AddLaserVision(CharacterRig hero)
    {
        var head = hero.Bone(HumanBone.Head).Object;
        var eyes = head.AddChild("Laser Eyes", new Vec3(0, 0.08f, 0.1f));
        var beam = eyes.AddChild("Laser Beam");
        beam.Active = false;
        var line = beam.Add(
            new LineRenderer
            {
                StartWidth = 0.03f,
                EndWidth = 0.03f,
                SharedMaterial = Materials.Beam(Color.Hex(0xFF4048)),
            }
        );
        // Two points are needed before index 1 can be set. The first stays at the eyes, and the
        // second lies 12 m ahead to match laserRaycastDistance below; change them together, or the
        // beam will show a reach it does not have.
        line.PositionCount = 2;
        line.SetPosition(1, Vec3.Forward * 12);
        // The reference looks along the view; its cut reaches from it through the touched point and beyond.
        var reference = hero.Camera.mainCameraTransform.Object.AddChild("Laser Cut Reference");
        // Half of the cut box's depth of 3 m, so the box runs from the reference itself, 1.5 - 1.5
        // = 0, to 3 m ahead of it.
        var cut = reference.AddChild("Laser Cut", new Vec3(0, 0, 1.5f));
        var slicer = hero.Part<sliceSystem>();
        // The three plane definers sit left of, ahead of and right of the cut point, all at its
        // height. They are not in one line, so they fix one plane, level with the view, and it
        // turns with the camera because the reference is its child.
        return hero.Body.Add(
            new laserVisionSystem
            {
                laserRaycastDistance = 12,
                mainLayermask = GameLayers.Targets,
                laserGameObject = beam,
                laserPositionTransform = eyes.Transform,
                laserDirectionTransform = hero.Camera.mainCameraTransform,
                cutParentRefence = reference.Transform,
                mainSliceSystem = slicer,
                cutOverlapBoxSize = new(1.2f, 0.1f, 3),
                cutPositionTransform = cut.Transform,
                cutDirectionTransform = cut.Transform,
                planeDefiner1 = cut.AddChild("Plane Left", Vec3.Left).Transform,
                planeDefiner2 = cut.AddChild("Plane Ahead", Vec3.Forward).Transform,
                planeDefiner3 = cut.AddChild("Plane Right", Vec3.Right).Transform,
            }
        );
    }

    /// <summary>Three spells in turn, each firing one of the powers from the hand after a moment.</summary>
    static magicSpellActionSystem AddSpells(CharacterRig hero, otherPowers powers)
    {
        var spells = hero.Body.Add(
            new magicSpellActionSystem
            {
                useEnergyOnMagic = true,
                mainOtherPowers = powers,
                mainPlayerController = hero.Motor,
            }
        );
        foreach (
            var (name, power, delay) in new[]
            {
                ("Spark", "Energy Bolt", 0.1f),
                ("Frost", "Slow", 0.2f),
                ("Gust", "Push", 0.15f),
            }
        )
        {
            var spell = new magicSpellActionSystem.magicSpellActionInfo
            {
                Name = name,
                magicTypeName = "Hand",
                energyAmountUsed = 5,
                attackDuration = 0.4f,
                delayToActiveEvent = delay,
            };
            // The power's name is passed as an argument, so the handler captures nothing and each
            // spell keeps its own: Frost hands over "Slow", for instance. The names in the table
            // must match those of powers the hero holds.
            spell.eventOnMagicUsed.Add(powers, power, static (p, chosen) => p.shootPowerExternally(chosen));
            spells.magicSpellActionInfoList.Add(spell);
        }
        // Ties the spells to the powers mode: they switch on as the hero enters it and off as the
        // hero leaves it.
        hero.OnMode(PowersBuilder.Mode, spells, static (s, on) => s.enableOrDisableMagicSystem(on));
        return spells;
    }

    static throwObjectTrayectorySystem AddArcThrow(CharacterRig hero)
    {
        var hand = hero.Bone(HumanBone.RightHand).Object.AddChild("Throw Point", new Vec3(0, 0.1f, 0.1f));
        return hero.Body.Add(
            new throwObjectTrayectorySystem
            {
                objectToThrow = FireBallTemplate,
                throwPosition = hand.Transform,
                layerToCheckThrowObject = GameLayers.World,
                addLaunchObjectComponent = true,
                mainPlayerCamera = hero.Camera,
                mainCameraTransform = hero.Camera.mainCameraTransform,
                playerCameraGameObject = hero.Camera.Transform,
                playerControllerGameObject = hero.Body,
                playerCollider = hero.Capsule,
            }
        );
    }

    static SceneObject FireBallTemplate =>
        Template.Shared(
            "Fire Ball",
            ball =>
            {
                // The ball needs a body to fly its arc, and a collider as large as its mesh to
                // land where it is seen to land. The timer at the end clears away each thrown ball
                // after 6 s.
                ball.Add(new Body { Mass = 1 });
                ball.Add(new SphereCollider { Radius = 0.15f });
                ball.AddMesh(
                    Meshes.Cached(
                        "fire ball",
                        static m => m.Paint(Color.Hex(0xFF8A3D), glow: 1).Sphere(Vec3.Zero, 0.15f)
                    ),
                    Materials.Glossy
                );
                Effects.Halo(ball, Color.Hex(0xFF8A3D), size: 0.8f);
                ball.Add(new Tavrin.SceneTools.destroyGameObject { timer = 6 });
            }
        );

    /// <summary>The first use lays a mine at the feet, the next sets it off.</summary>
    static manualDetonationMineSystem AddMines(CharacterRig hero)
    {
        var mines = hero.Body.Add(new manualDetonationMineSystem { minDelayToActivateMine = 0.5f });
        // The mine system does not make mines itself: it raises this event, and the handler must
        // hand the new mine back through setCurrentMine. Otherwise currentMine would stay null and
        // a second press could not set anything off.
        mines.eventToPlaceNewMine.Add(
            mines,
            hero.Body,
            static (m, body) => m.setCurrentMine(LayMine(body.Transform.Position))
        );
        return mines;
    }

    static SceneObject LayMine(Vec3 at)
    {
        var mine = new SceneObject("Placed Mine", localPosition: at + Vec3.Up * 0.05f);
        mine.AddMesh(
            Meshes.Cached(
                "placed mine",
                static m => m.Paint(Theme.Danger, glow: 0.5f).Cylinder(Vec3.Zero, Vec3.Up * 0.06f, 0.18f, sides: 12)
            ),
            Materials.Glossy
        );
        var charge = mine.Add(new manualDetonationMineObject());
        // The mine passes itself along, so setting off the charge blows up this very mine and not
        // whichever was laid last.
        charge.eventToActivateMine.Add(mine, static m => Blow(m));
        return mine;
    }

    static void Blow(SceneObject mine)
    {
        var at = mine.Transform.Position;
        Munitions.Explosion(3).Copy(at, Quat.Identity).Active = true;
        var near = new List<Collider>();
        // The search radius is the same 3 m as the explosion made above, so what is hurt agrees
        // with what is seen.
        Physics.OverlapSphere(at, 3, near, GameLayers.Targets);
        // One character may have several colliders in the sphere. Each is traced to the character
        // or vehicle it belongs to, or to its own object if there is none, and Distinct then drops
        // the repeats: three colliders of one guard cost it 60 and not 180.
        foreach (var found in near.Select(c => applyDamage.getCharacterOrVehicle(c.Object) ?? c.Object).Distinct())
            applyDamage.checkHealth(mine, found, 60, Vec3.Up, at, mine, false, true, false, false, false, -1, -1);
        // Comes last, because the mine is named as the source in the damage calls above.
        mine.Destroy();
    }

    /// <summary>A cone of fire from the hand while it is on; its flames hurt what they strike.</summary>
    static simpleThrowFireWaveAbility AddFireWave(CharacterRig hero)
    {
        var hand = hero.Bone(HumanBone.RightHand).Object.AddChild("Fire Wave", new Vec3(0, 0.1f, 0.15f));
        // The hand starts inactive and carries both the flames and their collision detection, so
        // the two events below turn the whole wave on and off by this one object.
        hand.Active = false;
        // At a speed of 9 for 0.3 s, a flame gets about 2.7 m from the hand. Flames are not in
        // local space, so those already in the air keep their course when the hand turns.
        var flames = Effects.Thrust(hand, Color.Hex(0xFF8A3D), size: 0.5f);
        (flames.StartSpeed, flames.Spread, flames.LocalSpace, flames.Lifetime) = (9, 14, false, 0.3f);
        // Taking the Characters layer out keeps flames that leave the hero's hand from striking
        // colliders on that layer.
        flames.CollidesWith = GameLayers.Targets.Without(GameLayers.Characters);
        var hits = hand.Add(
            new particleCollisionDetection { mainParticleSystem = flames, useEventOnCollisionWithGameObject = true }
        );
        hits.eventOnCollisionWithGameObject.Add(hand, static (_, struck) => Scorch(struck));
        hand.Add<particleTriggerDetection>();
        var wave = hero.Body.Add(new simpleThrowFireWaveAbility());
        wave.eventOnActivateState.Add(hand, static h => h.Active = true);
        wave.eventOnDeactivateState.Add(hand, static h => h.Active = false);
        return wave;
    }

    /// <summary>
    /// Runs for each collision that is reported, so the damage is just 1 and builds up while the
    /// flames keep striking. The struck object also stands in as the source of its own damage.
    /// </summary>
    static void Scorch(SceneObject struck) =>
        applyDamage.checkHealth(
            struck,
            struck,
            1,
            Vec3.Up,
            struck.Transform.Position,
            struck,
            true,
            false,
            false,
            true,
            false,
            -1,
            -1
        );

    void BuildShieldRange()
    {
        Track(2, Palette.Trim, ShieldRange + new Vec3(-3, 0, 0), ShieldRange + new Vec3(3, 0, 0));
        // The turret is 12 m from the line. The ends of the line, 3 m to each side, are √(144 +
        // 9), about 12.4 m away, so a sight of 14 covers its full length.
        Turrets.Build(ShieldRange + new Vec3(0, 0, -12), yaw: 0, sight: 14);
        Sign(
            ShieldRange + new Vec3(3, 0, 1.5f),
            $"Shield\nChoose it on the wheel (hold {Controls.AbilityWheel.Said}), {Controls.UseAbility.Said} raises it.\n{Controls.UseAbility.Said} again throws back what it caught.",
            160
        );
    }

    void BuildThrowField()
    {
        // The field runs from 2 m behind the throwing point to 22 m ahead, 10 ± 12, and so takes
        // in both distance marks. Its height of 0.03 lifts it just over the yard floor at 0.02.
        Floor(ThrowField + new Vec3(0, 0.03f, 10), new(8, 24), Palette.Stone.Shade(0.7f));
        foreach (int metres in (int[])[10, 20])
            Track(1.2f, Palette.Trim, ThrowField + new Vec3(-3, 0, metres), ThrowField + new Vec3(3, 0, metres));
        Sign(
            ThrowField + new Vec3(-5, 0, 0),
            "Fire Ball\nAim along the field and use it:\nit lands where you look, 20 m in a second.",
            -160
        );
    }

    void BuildDrainAndCut()
    {
        var dummy = Troops.Guard(DrainDummyAt, 180, name: "Drain Dummy");
        // The stats system has to exist and be entered in the dummy's directory before the stat is
        // added. The dummy's 15 vigor is what the hero's drain has to draw on.
        dummy.Body.GetOrAdd<playerStatsSystem>();
        dummy.Directory.mainPlayerStatsSystem = dummy.Part<playerStatsSystem>();
        dummy.AddStat(Vigor, 15);
        // A crate of one mesh, which a cut splits in two.
        var crate = Scenery.Crate(CutCrateAt, 0.9f).SoundsLike(SoundSurface.Wood);
        crate.Name = "Cut Crate";
        crate.Add(new surfaceToSlice { useLimitedNumberOfCuts = true, limitedNumberOfCuts = 2 });
        Sign(
            DrainDummyAt + new Vec3(-2.5f, 0, -2),
            "Drain and Laser Vision\nDrain the dummy's vigor into yours;\nsweep the beam across the crate.",
            200
        );
    }

    /// <summary>A wall inside a zone where running along it carries the runner down and stops it after a while.</summary>
    void BuildWallRunZone()
    {
        var at = new Vec3(28, 0, 0);
        Block(at, new(0.6f, 5, 14), Palette.Stone);
        // The zone is 3 m deep and centred 1.5 m to the side of the wall's middle, so it covers
        // one face only, the one towards the start. It spans the wall's 14 m and reaches from the
        // ground to 4 m, below the top at 5 m.
        var zone = new SceneObject("Wall Run Zone", null, at + new Vec3(-1.5f, 2, 0)) { Layer = GameLayers.Sensors };
        zone.Add(new BoxCollider { Size = new(3, 4, 14), IsTrigger = true });
        zone.Add(
            new wallRunningZoneSystem
            {
                tagToCheck = "Player",
                autoUseDownMovementOnWallRunningActive = true,
                autoUseStopWallRunnigAfterDelay = true,
            }
        );
        Sign(at + new Vec3(-3, 0, -8), "Sliding wall\nRun along it: here a wall run\nsinks and ends by itself.", 90);
    }
}
