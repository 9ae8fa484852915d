/*
 * Gives the player, and no other character, the movement modes for ropes, beams, rails, walls and
 * chutes. All the components sit on one child of the body, and each is also stored in the
 * directory's field for its kind. The rope, beam and rail go through Guided, which fills in what
 * they share and registers them as modes; the wall modes are added directly with their references
 * written out. Nothing moves here: the code only sets values and references, so the motor, camera,
 * animator and head track must already be on the rig.
 */
using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>Ropes, beams and rails to hold on to, walls to run along and cling to, and chutes to slide down.</summary>
public static class RopesAndWallsBuilder
{
    /// <summary>
    /// Each of these becomes a mode's behaviorName. Other modes can be listed by such names, as
    /// InTheAir does, so a renamed constant must be matched wherever the old text is spelled out.
    /// </summary>
    public const string Rope = "Climb Rope",
        Beam = "Walk On Balance",
        Rail = "Rail",
        WallSlide = "Wall Slide Jump",
        Slide = "Slide",
        WallRun = "Wall Running";

    /// <summary>The modes that these may take over from: a glide or a jetpack ends on catching a rope.</summary>
    static readonly string[] InTheAir = ["Jetpack", "Paraglider", "Fly"];

    /// <summary>
    /// Returns at once for anyone but the player, leaving that character's directory fields
    /// untouched.
    /// </summary>
    public static void AddRopesAndWalls(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
            return;

        var holder = rig.Body.AddChild("Ropes And Walls");
        AddGuided(rig, holder);
        AddWalls(rig, holder);
    }

    /// <summary>
    /// Takes a mode that already carries its own settings, adds the shared ones and returns it
    /// typed as it came, so the caller can store it in a directory field.
    /// </summary>
    static T Guided<T>(CharacterRig rig, SceneObject holder, T mode, string name)
        where T : guidedMovementMode
    {
        mode.behaviorName = name;
        mode.externalControllerJumpEnabled = true;
        mode.canBeActivatedIfOthersBehaviorsActive = true;
        // The spread copies the names into a list of the mode's own, so changing one mode's list
        // touches neither the others nor the shared array.
        mode.listOfBehaviorToDisableOnActive = [.. InTheAir];
        mode.mainPlayerController = rig.Motor;
        mode.mainAnimator = rig.Animator;
        mode.mainPlayerCamera = rig.Camera;
        mode.playerTransform = rig.Body.Transform;
        mode.mainRigidbody = rig.Rigidbody;
        mode.mainHeadTrack = rig.Part<Tavrin.Characters.headTrack>();
        // Added only after the fields are set, so the component joins the object complete, and
        // registered after that.
        holder.Add(mode);
        rig.RegisterMode(mode, "Movement Modes");
        return mode;
    }

    static void AddGuided(CharacterRig rig, SceneObject holder)
    {
        var directory = rig.Directory;
        // The two impulses differ in the sign of their last figure: a jump throws the climber back
        // at -8, while reaching the top carries him up and forward at 3, over the edge.
        directory.climbRopeExternaControllerBehavior = Guided(
            rig,
            holder,
            new climbRopeSystem
            {
                actionID = RopeClips.RopeId,
                lookDirectionSpeed = 6,
                // Backwards, away from the rope the climber faces, towards the rope behind.
                impulseOnJump = new(0, 6, -8),
                stopClimbOnTopReached = true,
                stopCLimbOnBottomReached = true,
                endOfSurfaceTopImpulse = new(0, 7, 3),
                checkClimbRopeTriggerMatchSystemListOnJump = true,
                minAngleWithClimbRopeTriggerMatchSystem = 50,
                speedOnAimMultiplier = 0.5f,
            },
            Rope
        );
        // The speeds come from RopeClips along with the action's id, so that the walking pace is
        // set in the same place as the beam's clips.
        directory.walkOnBalanceExternaControllerBehavior = Guided(
            rig,
            holder,
            new walkOnBalanceSystem
            {
                actionID = RopeClips.BeamId,
                lookDirectionSpeed = 8,
                movementSpeed = RopeClips.BeamWalkSpeed,
                turboSpeed = RopeClips.BeamHurrySpeed,
                impulseOnJump = new(0, 5, 3),
                endOfSurfaceImpulse = new(0, 3, 2),
                speedOnAimMultiplier = 0.5f,
            },
            Beam
        );
        // Here the aiming multiplier is above 1, at 1.5, where the rope and the beam halve theirs
        // with 0.5.
        directory.railExternalControllerBehavior = Guided(
            rig,
            holder,
            new railSystem
            {
                actionID = RopeClips.RailId,
                lookDirectionSpeed = 8,
                turboEnabled = true,
                turboSpeed = 2,
                speedOnAimMultiplier = 1.5f,
                impulseOnJump = new(0, 6, 3),
                endOfSurfaceImpulse = new(0, 3, 6),
            },
            Rail
        );
    }

    static void AddWalls(CharacterRig rig, SceneObject holder)
    {
        var motor = rig.Motor;
        var directory = rig.Directory;
        // The transform of the camera rig, which the wall modes take beside rig.Camera itself; the
        // two are separate references and not interchangeable.
        var camera = rig.CameraRig.Transform;

        // The player clings for 0.8 seconds before sliding down at 1.5. The jump's -6 pushes him
        // backward, as on the rope, and so off the wall he faces.
        directory.wallSlideJumpExteralControllerBehavior = holder.Add(
            new wallSlideJumpSystem
            {
                behaviorName = WallSlide,
                externalControllerJumpEnabled = true,
                canBeActivatedIfOthersBehaviorsActive = true,
                listOfBehaviorToDisableOnActive = [.. InTheAir],
                raycastLayermask = GameLayers.World,
                actionID = WallClips.WallSlideId,
                slideDownOnWall = true,
                slideDownOnWallSpeed = 1.5f,
                waitTimeToStartToSlideDown = 0.8f,
                impulseOnJump = new(0, 7, -6),
                keepWeapons = true,
                drawWeaponsIfCarriedPreviously = true,
                mainPlayerController = motor,
                playerTransform = rig.Body.Transform,
                mainRigidbody = rig.Rigidbody,
                playerCameraTransform = camera,
                mainPlayerCamera = rig.Camera,
                playerWeaponsManager = rig.Weapons,
                mainAnimator = rig.Animator,
                mainHeadTrack = rig.Part<Tavrin.Characters.headTrack>(),
            }
        );

        // The only wall mode that is given the gravity system. Its speed is 7, or 10 when
        // sprinting, and its end impulse of (0, 2, 5) throws the player mostly forward off the
        // chute.
        directory.slideExternalControllerBehavior = holder.Add(
            new slideSystem
            {
                behaviorName = Slide,
                externalControllerJumpEnabled = true,
                canBeActivatedIfOthersBehaviorsActive = true,
                listOfBehaviorToDisableOnActive = [.. InTheAir],
                raycastLayermask = GameLayers.World,
                raycastDistance = 1.3f,
                slideSpeed = 7,
                slideSprintSpeed = 10,
                slideVerticalSpeed = 2,
                slideHorizontalSpeed = 1,
                slideSlowDownSped = 3,
                slideRotationSpeed = 4,
                actionID = WallClips.SlideId,
                impulseOnJump = new(0, 6, 3),
                endOfSurfaceImpulse = new(0, 2, 5),
                keepWeapons = true,
                drawWeaponsIfCarriedPreviously = true,
                mainPlayerController = motor,
                playerTransform = rig.Body.Transform,
                mainRigidbody = rig.Rigidbody,
                playerCameraTransform = camera,
                mainPlayerCamera = rig.Camera,
                playerWeaponsManager = rig.Weapons,
                mainAnimator = rig.Animator,
                mainGravitySystem = rig.Gravity,
            }
        );

        // Unlike the other modes here, it sets neither canBeActivatedIfOthersBehaviorsActive nor
        // the InTheAir list, so both keep the component's own defaults. Sprinting is 1.3 times the
        // ordinary run, so a run of 5 would give 6.5, and both follow a change to the gait.
        var wallRun = holder.Add(
            new wallRunningSystem
            {
                behaviorName = WallRun,
                externalControllerJumpEnabled = true,
                raycastLayermask = GameLayers.World,
                wallRunningSpeed = Gaits.Run.Speed,
                wallSprintSpeed = Gaits.Run.Speed * 1.3f,
                wallRunningImpulseOnJump = new(2, 5, 3),
                wallRunningStopMovemmentImpulse = new(1, 0, 1),
                wallRunningEndOfSurfaceImpulse = new(0, 2, 3),
                keepWeaponsOnWallRunning = true,
                drawWeaponsIfCarriedPreviously = true,
                COM = rig.CenterOfMass.Transform,
                mainPlayerController = motor,
                playerTransform = rig.Body.Transform,
                mainRigidbody = rig.Rigidbody,
                playerCameraTransform = camera,
                mainPlayerCamera = rig.Camera,
                playerWeaponsManager = rig.Weapons,
                mainAnimator = rig.Animator,
                mainFootStepManager = motor.stepManager,
            }
        );
        // The motor keeps its own reference besides the directory's, and both must point to the
        // same component.
        directory.wallRunningExternalControllerBehavior = motor.wallRunningExternalControllerBehavior = wallRun;
        // Switched on last, once the motor has the component that the flag makes it use.
        motor.wallRunnigEnabled = true;
    }
}
