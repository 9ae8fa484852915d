/*
 * Applies the trigger's changes to jumping, gravity, gait and root motion, and holds the settings
 * of the ragdoll push, which Change itself carries out. Jumping is set near the start of the
 * sequence, gravity after weapons, and gait after the camera's look. For sprint, walk speed and
 * the enabled state of the walk increase, restoring the original wins over a given value.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Core;

public partial class changePlayerStateOnTriggerSystem
{
    public bool setJumpEnabledState;
    public bool jumpEnabledState;
    public bool setDoubleJumpState;
    public bool doubleJumpState;

    public bool setGravityPowerState;
    public bool gravityPowerState;
    public bool setZeroGravityModeState;
    public bool zeroGravityModeState;
    public bool setFreeFloatingModeState;
    public bool freeFloatingModeState;

    /// <summary><see cref="setGravityManager"/> acts as if the player had entered it.</summary>
    public bool setGravityDirection;
    public setGravity setGravityManager;

    // A "setOriginal" switch restores the value from the start of the scene, in place of the one given here.
    public bool setSprintEnabledState;
    public bool sprintEnabledState;
    public bool setOriginalSprintEnabledState;
    public bool setWalkSpeedValue;
    public float walkSpeedValue;
    public bool setOriginalWalkSpeedValue;
    public bool setIncreaseWalkSpeedEnabled;
    public bool increaseWalkSpeedEnabled;
    public bool setOriginalIncreaseWalkSpeedEnabledValue;
    public bool setIncreaseWalkSpeedValue;
    public float increaseWalkSpeedValue;

    public bool setStairsAdherenceValue;
    /// <summary>
    /// One switch sends all three stairs values, so those left at their defaults replace the
    /// motor's too.
    /// </summary>
    public float stairsMinValue = 0.2f;
    public float stairsMaxValue = 0.25f;
    public float stairsGroundAdherence = 8;
    public bool changeRootMotionActive;
    /// <summary>
    /// Starts true, so changeRootMotionActive alone turns root motion on.
    /// </summary>
    public bool useRootMotionActive = true;

    public bool activateRagdollState;

    /// <summary>The push goes along its forward, or without one along this object's.</summary>
    public Transform ragdollPushDirection;
    /// <summary>
    /// Multiplies the forward vector: 5 along (0, 0, 1) gives a push of (0, 0, 5), and a negative
    /// amount turns the push round.
    /// </summary>
    public float ragdollPushForceAmount;

    void ChangeJumping(playerController motor)
    {
        if (setJumpEnabledState)
            motor.enabledRegularJump = jumpEnabledState;
        if (setDoubleJumpState)
            motor.enabledDoubleJump = doubleJumpState;
    }

    void ChangeGravity(playerComponentsManager player)
    {
        var gravity = player.mainGravitySystem;
        if (setGravityPowerState)
            gravity.gravityPowerEnabled = gravityPowerState;
        if (setZeroGravityModeState)
            gravity.setZeroGravityModeOnState(zeroGravityModeState);
        if (setFreeFloatingModeState)
            gravity.setfreeFloatingModeOnState(freeFloatingModeState);
        // Passes the player's main collider as the one that entered, so setGravityManager must be
        // assigned when this switch is on.
        if (setGravityDirection)
            setGravityManager.checkTriggerType(player.mainPlayerController.getMainCollider(), true);
    }

    void ChangeGait(playerController motor)
    {
        if (setOriginalSprintEnabledState)
            motor.setOriginalSprintEnabledValue();
        else if (setSprintEnabledState)
        {
            // Called only when sprint is taken away, and before the flag is cleared.
            if (!sprintEnabledState)
                motor.stopSprint();
            motor.sprintEnabled = sprintEnabledState;
        }

        if (setOriginalWalkSpeedValue)
            motor.setOriginalWalkSpeed();
        else if (setWalkSpeedValue)
            motor.setWalkSpeedValue(walkSpeedValue);

        if (setOriginalIncreaseWalkSpeedEnabledValue)
            motor.setOriginalIncreaseWalkSpeedEnabledValue();
        else if (setIncreaseWalkSpeedEnabled)
            motor.setIncreaseWalkSpeedEnabled(increaseWalkSpeedEnabled);

        // Independent of the enabled switch above: the amount can be set while the increase is
        // off, and it has no original to restore here.
        if (setIncreaseWalkSpeedValue)
            motor.setIncreaseWalkSpeedValue(increaseWalkSpeedValue);
        if (setStairsAdherenceValue)
            motor.setStairsValues(stairsMinValue, stairsMaxValue, stairsGroundAdherence);
        if (changeRootMotionActive)
            motor.useRootMotionActive = useRootMotionActive;
    }
}
