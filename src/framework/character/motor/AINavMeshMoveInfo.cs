namespace Tavrin.Characters;

/// <summary>A move order, as navigation hands it to <see cref="playerController.Move"/>.</summary>
public class AINavMeshMoveInfo
{
    /// <summary>Direction and amount, in world space.</summary>
    public Vec3 moveInput;
    public bool crouchInput;
    public bool jumpInput;
    public bool lookAtTarget;
    public bool strafeModeActive;

    /// <summary>While strafing, sidestep along the vector instead of only stepping forward.</summary>
    public bool AIEnableInputMovementOnStrafe;
}
