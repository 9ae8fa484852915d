using Tavrin.Characters;

namespace Tavrin.Content;

public static class MotorBuilder
{
    /// <summary>Walking, running, jumping and crouching.</summary>
    public static void AddMotor(this CharacterRig rig)
    {
        var motor = rig.Motor = rig.Body.Add(rig.NewMotor());
        motor.usedByAI = !rig.IsPlayer;
        (motor.animator, motor.mainRigidbody) = (rig.Animator, rig.Rigidbody);
        (motor.capsule, motor.mainCollider, motor.characterRadius) = (rig.Capsule, rig.Capsule, BodyBuilder.Radius);
        (motor.playerCameraGameObject, motor.playerCameraTransform) = (rig.CameraRig, rig.CameraRig.Transform);
        (motor.mainCameraTransform, motor.characterMeshGameObject) = (rig.CameraRig.Transform, rig.Skin);
        motor.canGetOnVehicles = motor.canDrive = true;

        TuneFooting(motor);
        TuneTurning(motor);
        TuneJumps(motor);
        TuneSpeeds(motor);
        TuneFloating(motor);
    }

    static void TuneFooting(playerController motor)
    {
        // A vehicle's body is ground to stand on too: on a parked car's bonnet the feet found nothing, so he slid off
        // it with no grip as if in the air, and as he fell past its nose into the pose of a long fall, the ground
        // found under the car stood him up inside its body.
        motor.layer = GameLayers.Footing.With(GameLayers.Vehicles);
        motor.rayDistance = 1.25f;
        motor.useSphereRaycastForGroundDetection = true;
        motor.zeroFrictionMaterial = PhysicsMaterial.ZeroFriction;
        motor.highFrictionMaterial = PhysicsMaterial.HighFriction;
        motor.useMaxWalkSurfaceAngle = true;
        motor.maxWalkSurfaceAngle = motor.maxSlopeInclination = 52;
        motor.stairsMinValue = 0.12f;
        motor.stairsMaxValue = 0.35f;
        motor.checkForStairAdherenceSystem = true;
        motor.regularGroundAdherence = 7;

        // A pull toward a point ahead adds to the pace. So stairs pull gently, and slopes all but straight down.
        motor.stairsGroundAdherence = 2;
        motor.maxSlopeRayDistance = 0.01f;
        motor.slopesGroundAdherenceUp = motor.noAnimatorSlopesGroundAdherenceUp = 2;
        motor.slopesGroundAdherenceDown = motor.noAnimatorSlopesGroundAdherenceDown = 7;
    }

    static void TuneTurning(playerController motor)
    {
        motor.stationaryTurnSpeed = 340;
        motor.movingTurnSpeed = 320;
        motor.animatorForwardInputLerpSpeed = 0.06f;
        motor.aimTurnSpeed = 20;
        motor.autoTurnSpeed = 12;
        motor.lookInCameraDirectionIfLookingAtTarget = true;
        motor.lookInCameraDirectionOnCrouchState = true;
        motor.inputStrafeHorizontalLerpSpeed = motor.inputStrafeVerticalLerpSpeed = 0.1f;
        motor.defaultStrafeWalkSpeed = 1.5f;
        motor.tankModeRotationSpeed = 0.25f;
    }

    static void TuneJumps(playerController motor)
    {
        motor.enabledRegularJump = true;
        motor.jumpPower = 8.5f;
        motor.airSpeed = 5;
        motor.airControl = 4;
        motor.sprintJumpPower = 9;
        motor.sprintAirSpeed = 7.5f;
        motor.readyToJumpTime = 0.05f;
        motor.removeVerticalSpeedOnDoubleJump = true;
        motor.stopCrouchOnJumpEnabled = true;
        motor.holdJumpSlowDownFallEnabled = false;
        motor.useMaxFallSpeed = true;
        motor.maxFallSpeed = 40;
        motor.fallDamageEnabled = true;
        motor.maxTimeInAirBeforeGettingDamage = 1.4f;
        motor.fallingDamageMultiplier = 0.6f;
    }

    /// <summary>Without root motion, and in first person, the character keeps about the pace of its clips.</summary>
    static void TuneSpeeds(playerController motor)
    {
        motor.setNoRootMotionValues(
            walk: Gaits.Walk.Speed,
            run: Gaits.Run.Speed,
            sprint: Gaits.Sprint.Speed,
            crouched: 1.6f,
            walkStrafe: 3,
            runStrafe: 4.5f
        );
        motor.noRootLerpSpeed = 10;

        motor.maxVelocityChange = 1;
        motor.noAnimatorSpeed = 1;
        motor.noAnimatorAirSpeed = 5;
        motor.noAnimatorCanRun = true;
        motor.noAnimatorWalkMovementSpeed = motor.noAnimatorStrafeMovementSpeed = 4.5f;
        motor.noAnimatorWalkBackwardMovementSpeed = motor.noAnimatorStrafeBackwardMovementSpeed = 3.5f;
        motor.noAnimatorRunMovementSpeed = 7;
        motor.noAnimatorCrouchMovementSpeed = motor.noAnimatorCrouchBackwardMovementSpeed = 1.8f;
        motor.noAnimatorRunCrouchMovementSpeed = 3;

        motor.crouchSlidingEnabled = true;
        motor.noAnimatorCrouchSlidingSpeed = 9;
        motor.noAnimatorCrouchSlidingDuration = 0.9f;
        motor.noAnimatorCrouchSlidingLerpDelay = 0.3f;
        motor.noAnimatorCrouchSlidingLerpSpeed = 4;
    }

    static void TuneFloating(playerController motor)
    {
        motor.zeroGravityMovementSpeed = motor.freeFloatingMovementSpeed = 5;
        motor.zeroGravityControlSpeed = motor.freeFloatingControlSpeed = 2;
        motor.zeroGravityModeVerticalSpeed = motor.freeFloatingModeVerticalSpeed = 1;
        motor.canMoveVerticallyOnZeroGravity = motor.canMoveVerticallyOnFreeFloating = true;
        motor.zeroGravityLookCameraSpeed = 5;
    }
}
