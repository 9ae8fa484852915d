/*
 * Holds a copy of the motor's settings, from which operations such as setOriginalJumpPower put a
 * value back. All fields are filled together when the copy is built, normally at the first read of
 * initial, so a setting changed before that moment is remembered as changed.
 */
namespace Tavrin.Characters;

public partial class playerController
{
    /// <summary>
    /// The first read builds the copy and keeps it, and later reads return the same object until
    /// another is assigned.
    /// </summary>
    InitialValues initial
    {
        // Other components may restore a value before this one's creation call.
        get => field ??= new InitialValues(this);
        set;
    }

    /// <summary>The settings as the scene gave them, for the operations that restore one.</summary>
    sealed class InitialValues(playerController motor)
    {
        /// <summary>
        /// These initializers run once, during construction, and copy plain numbers and flags, so
        /// later changes to the motor do not reach them. If jumpPower is 12 here and is then set to
        /// 20, restoring it gives 12. A new setting needs its own field here before it can be
        /// restored.
        /// </summary>
        public readonly float StationaryTurnSpeed = motor.stationaryTurnSpeed;
        public readonly float GravityForce = motor.gravityForce;
        public readonly float GravityMultiplier = motor.gravityMultiplier;
        public readonly float JumpPower = motor.jumpPower;
        public readonly float AirSpeed = motor.airSpeed;
        public readonly float AirControl = motor.airControl;
        public readonly float MoveSpeedMultiplier = motor.moveSpeedMultiplier;
        public readonly float AnimSpeedMultiplier = motor.animSpeedMultiplier;

        /// <summary>
        /// Taken from useRootMotionActive, so it records whether root motion was on at that moment.
        /// </summary>
        public readonly bool UseRootMotion = motor.useRootMotionActive;
        public readonly float NoRootWalk = motor.noRootWalkMovementSpeed;
        public readonly float NoRootRun = motor.noRootRunMovementSpeed;
        public readonly float NoRootSprint = motor.noRootSprintMovementSpeed;
        public readonly float NoRootCrouch = motor.noRootCrouchMovementSpeed;
        public readonly float NoRootWalkStrafe = motor.noRootWalkStrafeMovementSpeed;
        public readonly float NoRootRunStrafe = motor.noRootRunStrafeMovementSpeed;

        public readonly bool NoAnimatorCanRun = motor.noAnimatorCanRun;
        public readonly float NoAnimatorMultiplier = motor.noAnimatorMovementSpeedMultiplier;
        /// <summary>
        /// Jumps read the motor's live noAnimatorAirSpeed, not this copy, which has an effect only
        /// when written back.
        /// </summary>
        public readonly float NoAnimatorAir = motor.noAnimatorAirSpeed;
        public readonly float NoAnimatorWalk = motor.noAnimatorWalkMovementSpeed;
        public readonly float NoAnimatorRun = motor.noAnimatorRunMovementSpeed;
        public readonly float NoAnimatorCrouch = motor.noAnimatorCrouchMovementSpeed;
        public readonly float NoAnimatorStrafe = motor.noAnimatorStrafeMovementSpeed;
        public readonly float NoAnimatorWalkBackward = motor.noAnimatorWalkBackwardMovementSpeed;
        public readonly float NoAnimatorRunBackward = motor.noAnimatorRunBackwardMovementSpeed;
        public readonly float NoAnimatorCrouchBackward = motor.noAnimatorCrouchBackwardMovementSpeed;
        public readonly float NoAnimatorStrafeBackward = motor.noAnimatorStrafeBackwardMovementSpeed;

        /// <summary>
        /// A flag is restored to what it was at the time of the copy, which may be either on or
        /// off.
        /// </summary>
        public readonly bool SprintEnabled = motor.sprintEnabled;
        public readonly bool IncreaseWalkSpeedEnabled = motor.increaseWalkSpeedEnabled;
        public readonly bool LookAlwaysInCameraDirection = motor.lookAlwaysInCameraDirection;
        public readonly bool LookOnlyIfMoving = motor.lookOnlyIfMoving;
        public readonly bool CanMoveWhileAimLockedCamera = motor.canMoveWhileAimLockedCamera;
        public readonly bool CanDrive = motor.canDrive;
        public readonly bool CanGetOnVehicles = motor.canGetOnVehicles;
    }
}
