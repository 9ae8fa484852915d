/*
 * Gives a character its ways of moving through water and air. AddWaterAndAir is the entry point:
 * it sets the resting air ID for everyone, then for the player runs one Add method per ability.
 * Each of those puts a component on the rig's body, hooks its events and binds its input;
 * swimming, flight, the jetpack and the glider are also registered as modes. The modes know each
 * other by the name constants, through the lists of behaviours each one ends when it starts. They
 * share the body's drag, which swimming, flight and thrust set and clear, and several controls, so
 * one press may reach several components.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>
/// Swimming, flight, the jetpack, the glider, the free fall and the roll on landing. A hero can swim, glide and fall
/// anywhere; flight and the jetpack wait until a place switches them on.
/// </summary>
public static class WaterAndAirBuilder
{
    /// <summary>The motor's mode names, which the weapon and input rules of each mode are filed under.</summary>
    public const string SwimMode = "Swim";
    /// <summary>
    /// Each name serves both as a component's behaviorName and as an entry in the other modes'
    /// lists of what to end, so both uses must keep to the constant.
    /// </summary>
    public const string FlyMode = "Fly";
    public const string JetpackMode = "Jetpack";
    public const string GliderMode = "Paraglider";

    /// <summary>The object of the glider's wing, shown while it is open.</summary>
    public const string GliderWing = "Glider";

    /// <summary>Gliding falls no faster than this, in metres a second.</summary>
    const float GlidingSink = 2.6f;

    /// <summary>
    /// The drag on the body in the water, in flight and under thrust. The modes push with steady forces, and brake
    /// only when nothing is pushed: the drag is what gives each its cruising speed, about force over drag.
    /// </summary>
    const float WaterDrag = 2.5f;
    /// <summary>
    /// By the rule above, the fly force of 14 gives about 14 / 1.2 = 11.7.
    /// </summary>
    const float FlightDrag = 1.2f;
    /// <summary>
    /// Applied between the start and stop of thrust, not for as long as the pack is worn, so a hero
    /// falling with the jets off is not slowed by it.
    /// </summary>
    const float ThrustDrag = 1.3f;

    /// <summary>
    /// The rig must already have its motor, camera, input, capsule, skin and bones: their
    /// references are read here, while building, among them the motor's mainCameraTransform, and a
    /// later change to that property would not reach these components.
    /// </summary>
    public static void AddWaterAndAir(this CharacterRig rig)
    {
        // Air ID 0 is swimming: out of the water everyone falls with -1.
        rig.Motor.currentAirID = rig.Motor.regularAirboneID;
        // Other characters stop here with just the air ID set: the rest binds input, adds to the
        // HUD and hooks up the player's camera.
        if (!rig.IsPlayer)
            return;

        AddSwimming(rig);
        AddFlight(rig);
        AddJetpack(rig);
        AddGlider(rig);
        AddFalls(rig);
    }

    /// <summary>
    /// Swimming ranks first among the modes: its list ends the glider, flight and the jetpack,
    /// flight's ends the last two of these, glider and jetpack, and the jetpack's ends the glider.
    /// A new mode needs a place in this order, and its name in the lists of those above it.
    /// </summary>
    static void AddSwimming(CharacterRig rig)
    {
        // Starts disabled, and is handed to the swim system along with the standing capsule. With
        // a radius of 0.32 about a point 1.2 up, it spans heights from 0.88 to 1.52 on the body.
        var collider = rig
            .Body.AddChild("Swim Collider", new Vec3(0, 1.2f, 0))
            .Add(new SphereCollider { Radius = 0.32f, Enabled = false });
        var swim = rig.Body.Add(
            new swimSystem
            {
                behaviorName = SwimMode,
                canBeActivatedIfOthersBehaviorsActive = true,
                listOfBehaviorToDisableOnActive = [GliderMode, FlyMode, JetpackMode],
                layerForGroundDetection = GameLayers.World,
                regularID = -1,
                swimID = WaterAndAirClips.Swim,
                swimStateID = WaterAndAirClips.OnSurface,
                diveStateID = WaterAndAirClips.Diving,
                movingUpStateID = WaterAndAirClips.Diving,
                movingDownStateID = WaterAndAirClips.Diving,
                regularIdleID = 0,
                swimForce = 9,
                swimVerticalSpeedMultiplier = 1,
                swimHorizontalSpeedMultiplier = 0.8f,
                diveVerticalSpeedMultiplier = 1,
                diveHorizontalSpeedMultiplier = 0.8f,
                maxSwimVelocity = 12,
                waterFriction = 2.5f,
                moveUpAndDownEnabled = true,
                swimMoveUpSpeed = 6,
                swimMoveDownSpeed = 6,
                turboEnabled = true,
                swimTurboSpeed = 1.7f,
                swimSpeedOnAimMultiplier = 0.5f,
                autoAdjustDistanceToSwimSurfaceSpeed = 4,
                useMaxSpeedToMoveToSurfaceOnSwimEnabled = true,
                canJumpWhenSwimmingOnSurface = true,
                jumpForceOnSurface = 6,
                onlyClimbOnCloseSurfaces = true,
                maxClimbSurfaceHeight = 2.2f,
                setNewCameraStateOnThirdPerson = true,
                newCameraStateOnThirdPerson = CameraStates.Swimming,
                useEventOnChangeSwimToDive = true,
                useEventOnChangeDiveToSwim = true,
                useEventOnCameraUnderwaterEffect = true,
                mainPlayerController = rig.Motor,
                playerTransform = rig.Body.Transform,
                mainCameraTransform = rig.Motor.mainCameraTransform,
                playerCameraTransform = rig.CameraRig.Transform,
                mainRigidbody = rig.Rigidbody,
                playerInput = rig.Input,
                mainHeadTrack = rig.Root.GetInChildren<headTrack>(includeInactive: true)!,
                mainPlayerCollider = rig.Capsule,
                swimCollider = collider,
                mainPlayerCamera = rig.Camera,
            }
        );
        rig.Directory.swimExternalControllerBehavior = swim;
        // The swim force of 9 gives about 9 / 2.5 = 3.6, and with the turbo's 1.7 about 6.1. Both
        // lie well under maxSwimVelocity, 12, so the drag sets the pace rather than that limit.
        Drag(rig.Rigidbody, swim.eventOnStateEnabled, swim.eventOnStateDisabled, WaterDrag);

        // The raised view is for the surface; a diver is followed from close behind, under the water too.
        swim.eventOnChangeSwimToDive.Add(
            rig.Camera,
            static c => c.setCameraStateOnlyOnThirdPerson(CameraStates.ThirdPerson)
        );
        // The counterpart of the change above: without it a hero who dived once would come up and
        // keep the close view.
        swim.eventOnChangeDiveToSwim.Add(
            rig.Camera,
            static c => c.setCameraStateOnlyOnThirdPerson(CameraStates.Swimming)
        );
        // Swimming and gliding pass these three control groups with their mode; flight and the
        // jetpack pass none and change the returned rules instead.
        rig.RegisterMode(swim, Controls.WeaponsGroup, Controls.GrabObjectsGroup, Controls.CloseCombatGroup);
        AddUnderwaterTint(rig, swim);

        // Out at an edge: the climb-out is a short hop up and onto it.
        swim.eventToActivateClimbSurfaceActionSystem.Add(
            rig.Motor,
            static (motor, _) =>
                motor.useJumpPlatform(motor.Transform.Up * 7.5f + motor.Transform.Forward * 2, ForceMode.VelocityChange)
        );

        // Press sends true and release false. Rise also goes to flight and the jetpack, Sink to
        // flight, and Turbo to flight, the jetpack and the free fall, so a change to one of these
        // controls touches them too.
        var input = rig.Input;
        input.OnPressAndRelease(Controls.Rise, swim, static (s, on) => s.inputMoveUp(on));
        input.OnPressAndRelease(Controls.Sink, swim, static (s, on) => s.inputMoveDown(on));
        input.OnPressAndRelease(Controls.Turbo, swim, static (s, on) => s.inputChangeTurboState(on));
    }

    /// <summary>The water's colour over the whole view while the camera is below the surface, under the HUD.</summary>
    static void AddUnderwaterTint(CharacterRig rig, swimSystem swim)
    {
        // Order -2 puts it below the touch controls' canvas, which has -1, so that the tint does
        // not colour the buttons.
        var canvas = Theme.Canvas("Underwater", rig.Managers, order: -2);
        var tint = canvas.Plate("Underwater Tint", UnderwaterTint, 0).Stretched();
        // It covers the whole screen, and would otherwise take the clicks and touches meant for
        // what is behind it.
        tint.ReceivesPointer = false;
        // Hidden until the camera first goes under; from then on the two events below switch it.
        tint.Object.Active = false;
        swim.eventOnCameraUnderWaterStart.Add(tint.Object, static t => t.Active = true);
        swim.eventOnCameraUnderWaterEnd.Add(tint.Object, static t => t.Active = false);
    }

    /// <summary>
    /// The alpha of 0.45 lets a little over half of the scene's own colour through.
    /// </summary>
    static readonly Color UnderwaterTint = Color.Hex(0x1F6F9A, 0.45f);

    /// <summary>
    /// Ties a drag to a pair of events, one that starts it and one that ends it.
    /// </summary>
    static void Drag(Body body, EventList on, EventList off, float drag)
    {
        // The body and the drag go in as arguments because a static lambda cannot capture them.
        on.Add(body, drag, static (b, d) => b.Drag = d);
        // Goes back to 0, not to the value from before, so the body's resting drag is taken to be
        // 0. When one mode replaces another, the old one's end has to come before the new one's
        // start, or the new drag is wiped.
        off.Add(body, static b => b.Drag = 0);
    }

    static void AddFlight(CharacterRig rig)
    {
        var fly = rig.Body.Add(
            new flySystem
            {
                behaviorName = FlyMode,
                flyModeEnabled = false,
                canBeActivatedIfOthersBehaviorsActive = true,
                listOfBehaviorToDisableOnActive = [GliderMode, JetpackMode],
                flyForce = 14,
                flyTurboSpeed = 2,
                flyMoveUpSpeed = 6,
                flyMoveDownSpeed = 6,
                airFriction = 3,
                COM = rig.CenterOfMass.Transform,
                mainPlayerController = rig.Motor,
                mainPlayerCamera = rig.Camera,
                IKManager = rig.Part<IKSystem>(),
                mainRigidbody = rig.Rigidbody,
                mainCameraTransform = rig.Motor.mainCameraTransform,
                playerCameraTransform = rig.CameraRig.Transform,
                playerTransform = rig.Body.Transform,
            }
        );
        Drag(rig.Rigidbody, fly.eventOnStateEnabled, fly.eventOnStateDisabled, FlightDrag);
        // The flags sit on the rules object that RegisterMode returns, so they can be changed only
        // after registering. Swimming and gliding leave theirs as they come.
        var rules = rig.RegisterMode(fly);
        rules.keepWeaponsDuringAction = rules.disableIKWeaponsDuringAction = false;

        var input = rig.Input;
        // One press toggles: the state is read at the moment of the press, not when the control is
        // bound.
        input.OnPress(Controls.Fly, fly, static f => f.enableOrDisableFlyingMode(!f.flyModeActive));
        input.OnPressAndRelease(Controls.Rise, fly, static (f, on) => f.inputMoveUp(on));
        input.OnPressAndRelease(Controls.Sink, fly, static (f, on) => f.inputMoveDown(on));
        input.OnPressAndRelease(Controls.Turbo, fly, static (f, on) => f.inputChangeTurboState(on));
    }

    static void AddJetpack(CharacterRig rig)
    {
        // Built before the component, which takes both the model and the flames found among its
        // children.
        var pack = JetpackModel(rig);
        // Over the energy gauge, which shows all the while; the oxygen's, which shares the row, shows only where there
        // is no air, and no pad gives a jetpack there.
        var (panel, bar, figure) = HealthHudBuilder.Gauge(rig, "Fuel", Icons.Flame, Theme.Accent, row: 4);
        // Hidden from the start, then handed to the jetpack system as its HUD panel.
        panel.Active = false;

        var jetpack = rig.Body.Add(
            new jetpackSystem
            {
                behaviorName = JetpackMode,
                canBeActivatedIfOthersBehaviorsActive = true,
                listOfBehaviorToDisableOnActive = [GliderMode],
                jetpackForce = 0.55f,
                jetpackAirSpeed = 7,
                jetpackAirControl = 3,
                jetpackTurboHorizontalSpeed = 1.8f,
                jetpackTurboVerticalSpeed = 1.3f,
                jetpackFuelAmount = 10,
                jetpackFuelRate = 2,
                regenerativeSpeed = 2,
                timeToRegenerate = 2,
                useJetpackAnimation = false,
                jetpack = pack,
                thrustsParticles = [.. pack.GetAllInChildren<ParticleSystem>(includeInactive: true)],
                jetpackHUDInfo = panel,
                jetpackSlider = bar,
                fuelAmountText = figure,
                mainPlayerController = rig.Motor,
                mainPlayerCamera = rig.Camera,
                IKManager = rig.Part<IKSystem>(),
                playerTransform = rig.Body.Transform,
                mainRigidbody = rig.Rigidbody,
            }
        );
        Drag(rig.Rigidbody, jetpack.eventOnStartUsingJetpack, jetpack.eventOnStopUsingJetpack, ThrustDrag);
        var rules = rig.RegisterMode(jetpack);
        rules.keepWeaponsDuringAction = rules.disableIKWeaponsDuringAction = false;

        var input = rig.Input;
        // This control puts the pack on or off; thrust is separate, and lasts while Rise is held.
        input.OnPress(Controls.Jetpack, jetpack, static j => j.enableOrDisableJetpack(!j.jetPackEquiped));
        input.OnPressAndRelease(Controls.Rise, jetpack, static (j, on) => j.inputStartOrStopJetpack(on));
        input.OnPressAndRelease(Controls.Turbo, jetpack, static (j, on) => j.inputChangeTurboState(on));
    }

    /// <summary>Two tanks on the back, each with a nozzle that flames while it thrusts.</summary>
    static SceneObject JetpackModel(CharacterRig rig)
    {
        var metal = Color.Hex(0x6B7785);
        // The tanks stand 0.18 apart with a radius of 0.075, which leaves a gap of 0.03 between
        // them. The plate lies on their forward side, towards the back of the hero, and the cones
        // below are the nozzles.
        var shape = new MeshBuilder()
            .Paint(metal)
            .Capsule(new(-0.09f, -0.12f, 0), new(-0.09f, 0.16f, 0), 0.075f)
            .Capsule(new(0.09f, -0.12f, 0), new(0.09f, 0.16f, 0), 0.075f)
            .Paint(Color.Hex(0x3A3F47))
            .Box(new(0, 0.02f, 0.06f), new(0.3f, 0.3f, 0.04f), bevel: 0.01f)
            .Cone(new(-0.09f, -0.2f, 0), new(-0.09f, -0.13f, 0), 0.05f)
            .Cone(new(0.09f, -0.2f, 0), new(0.09f, -0.13f, 0), 0.05f);
        // A child of the chest bone, so that it leans and turns with the upper body in every
        // animation.
        var pack = rig.Bone(HumanBone.Chest).Object.AddChild("Jetpack", new(0, -0.02f, -0.2f));
        pack.AddMesh(shape.Build("Jetpack"), Materials.Glossy);
        foreach (float x in new[] { -0.09f, 0.09f })
        {
            // Set 0.02 below the cone's lower end at -0.2, and turned half round so that a fire
            // which would rise shoots downwards.
            var nozzle = pack.AddChild("Nozzle", new(x, -0.22f, 0), new(180, 0, 0));
            var flame = Effects.Fire(nozzle, size: 0.22f);
            (flame.StartSpeed, flame.Gravity, flame.Lifetime) = (3.5f, 4, 0.3f);
            // Both lines are needed: this one keeps the flame from lighting whenever its object is
            // enabled, and Stop ends whatever is already playing.
            flame.PlayOnEnable = false;
            flame.Stop();
        }
        return pack;
    }

    static void AddGlider(CharacterRig rig)
    {
        var canopy = GliderModel(rig);
        var glider = rig.Body.Add(
            new paragliderSystem
            {
                behaviorName = GliderMode,
                gravityMultiplier = 0.25f,
                airSpeed = 9,
                airControl = 1.2f,
                mainPlayerController = rig.Motor,
                mainPlayerCamera = rig.Camera,
                mainRigidbody = rig.Rigidbody,
                playerTransform = rig.Body.Transform,
            }
        );
        rig.RegisterMode(glider, Controls.WeaponsGroup, Controls.GrabObjectsGroup, Controls.CloseCombatGroup);

        var motor = rig.Motor;
        glider.eventOnStateEnabled.Add(canopy, static c => c.Active = true);
        // The limit is given before it is switched on, and on closing it is switched off before it
        // goes back to 0. Keep this order, so that a limit of 0 is not in force in between.
        glider.eventOnStateEnabled.Add(motor, static m => m.setCustomMaxFallSpeedExternally(GlidingSink));
        glider.eventOnStateEnabled.Add(motor, static m => m.setUseMaxFallSpeedExternallyActiveState(true));
        glider.eventOnStateDisabled.Add(canopy, static c => c.Active = false);
        glider.eventOnStateDisabled.Add(motor, static m => m.setUseMaxFallSpeedExternallyActiveState(false));
        glider.eventOnStateDisabled.Add(motor, static m => m.setCustomMaxFallSpeedExternally(0));

        rig.Input.OnPressAndRelease(Controls.Glide, glider, static (g, on) => g.inputSetParagliderActiveState(on));
        // The Glide control feeds two components: the glider itself on press and release, and this
        // one on press, release and for as long as it is held.
        var hold = rig.Body.Add(new GlideHold { glider = glider });
        rig.Input.OnPressAndRelease(Controls.Glide, hold, static (h, on) => h.Pressed(on));
        rig.Input.OnHold(Controls.Glide, hold, static h => h.Held());
    }

    /// <summary>
    /// A curved wing over the head on four lines down to the bar that the hands hold. It hangs from the skin, so that
    /// it thins out with the hero as the camera closes in and goes with the body in first person, where its lines
    /// would otherwise cross the view.
    /// </summary>
    static SceneObject GliderModel(CharacterRig rig)
    {
        // Where the raised hands of the hanging pose close round it.
        const float Bar = 2.12f;
        var cloth = Color.Hex(0xE2683C);
        var shape = new MeshBuilder().Paint(cloth);
        const int Cells = 9;
        for (int cell = 0; cell < Cells; cell++)
        {
            // The cell's angle from straight up, in radians, even about the middle cell: cell 0
            // gives -4 / 9 * 1.5 = -0.67, cell 4 gives 0 and cell 8 gives 0.67. The 2f keeps the
            // halving from rounding down for an even number of cells.
            float a = (cell - (Cells - 1) / 2f) / Cells * 1.5f;
            // A point on an arc of radius 2.4 whose top is 3.3 up. The middle cell stands at (0,
            // 3.3), and the outer ones at about 1.48 to each side and 2.79 up.
            var centre = new Vec3(MathF.Sin(a) * 2.4f, MathF.Cos(a) * 2.4f - 2.4f + 3.3f, 0.1f);
            // Tilted by the opposite of its angle, each box lies along the arc. Neighbours are 2.4
            // / 6 = 0.4 apart and 0.56 wide, so they overlap and leave no slits. The bare At()
            // returns to the model's own frame, which the bar and the lines are given in.
            shape
                .At(centre, new Vec3(0, 0, -a * Maths.RadToDeg))
                .Box(Vec3.Zero, new(0.56f, 0.12f, 1.2f), bevel: 0.04f, taper: 0.9f)
                .At();
            // The paint takes effect from the next cell on. Cells 0 to 2 are orange, 3 and 4
            // cream, 5 and 6 orange, 7 and 8 cream.
            if (cell % 2 == 0)
                shape.Paint(cell % 4 == 0 ? cloth : Color.Hex(0xF3E9D2));
        }
        shape.Paint(Color.Hex(0x2B2B2B)).Cylinder(new(-0.32f, Bar, 0.06f), new(0.32f, Bar, 0.06f), 0.015f);
        // One line to each corner of a rectangle under the wing, from the end of the bar on the
        // same side, which Sign picks. At 1.1 out, the wing's middle is about 3.03 up and it is
        // 0.12 thick, so a line ending at 3.1 passes into the cloth and shows no gap.
        foreach (float x in new[] { -1.1f, 1.1f })
        foreach (float z in new[] { -0.35f, 0.5f })
            shape.Cylinder(new(MathF.Sign(x) * 0.3f, Bar, 0.06f), new(x, 3.1f, z), 0.006f, sides: 4);

        var canopy = rig.Skin.AddChild(GliderWing);
        canopy.AddMesh(shape.Build("Glider"), Materials.Matte);
        // Closed at first; the glider's enabled and disabled events show and hide it.
        canopy.Active = false;
        return canopy;
    }

    /// <summary>
    /// Neither of these is registered as a mode or named in the modes' lists, so a mode that starts
    /// does not end them through those lists.
    /// </summary>
    static void AddFalls(CharacterRig rig)
    {
        var watch = rig.Body.Add(
            new freeFallCharacterActivator
            {
                minTimeOnAirToActivateFreeFall = 2,
                capsuleColliderCenter = new(0, 1, 0),
                avoidFallDamageOnFreeFall = true,
                avoidFallDamageOnFreeFallOnlyOnTurbo = true,
                fallTurboMultiplier = 3,
                mainPlayerController = rig.Motor,
                mainPlayerCamera = rig.Camera,
            }
        );
        rig.Input.OnPressAndRelease(Controls.Turbo, watch, static (w, on) => w.inputEnableOrDisableFallTurbo(on));

        var roll = rig.Body.Add(
            new rollOnLandingSystem
            {
                rollOnLandingCheckDuration = 1.2f,
                distanceFromGroundToActivateRollOnLanding = 1.4f,
                raycastLayermask = GameLayers.World,
                mainPlayerController = rig.Motor,
                playerTransform = rig.Body.Transform,
            }
        );
        // The roll system raises the event, and the motor plays the roll, found by the clip's
        // name; the two must agree on that name.
        roll.eventsOnRollOnLandingThirdPerson.Add(rig.Motor, static m => m.activateCustomAction(RollClip.Name));
        // Acts on the press alone; the release is not bound.
        rig.Input.OnPress(Controls.Roll, roll, static r => r.inputActivateRollOnLanding());
    }
}
