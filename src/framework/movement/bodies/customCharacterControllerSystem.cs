/*
 * Feeds the shared animator of one body from the movement values that the motor keeps up to date.
 * The parameter names are hashed into ids on first activation, and the per-step update writes
 * floats and bools through those ids. The state number moves separately, by SetState alone, when a
 * jump starts or the ground contact is reported. currentState holds the last number set, and the
 * ground handling decides from it.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// A body that the main animator plays through five parameters: the turn and forward amounts, damped toward the
/// motor's, whether it stands on the ground and whether it is steered, and a state number: 1 moving, 2 jumping,
/// 3 falling.
/// </summary>
public class customCharacterControllerSystem : customCharacterControllerBase
{
    public string horizontalAnimatorName = "Horizontal";
    public string verticalAnimatorName = "Vertical";
    public string stateAnimatorName = "State";
    public string groundedStateAnimatorName = "Grounded";
    public string movementAnimatorName = "Movement";
    public int jumpState = 2;
    public int currentState;

    public int horizontalAnimatorID;
    public int verticalAnimatorID;
    public int stateAnimatorID;
    public int groundedStateAnimatorID;
    public int movementAnimatorID;
    public bool valuesInitialized;

    public override void updateCharacterControllerState()
    {
        updateAnimatorFloatValueLerping(horizontalAnimatorID, turnAmount, animatorTurnInputLerpSpeed, Time.StepLength);
        updateAnimatorFloatValueLerping(
            verticalAnimatorID,
            forwardAmount,
            animatorForwardInputLerpSpeed,
            Time.StepLength
        );
        updateAnimatorBoolValue(groundedStateAnimatorID, onGround);
        updateAnimatorBoolValue(movementAnimatorID, playerUsingInput);
    }

    public override void updateCharacterControllerAnimator() { }

    public override void updateMovementInputValues(Vec3 value) { }

    public override void updateHorizontalVerticalInputValues(Vec2 value) { }

    public override void activateJumpAnimatorState()
    {
        SetState(jumpState);
    }

    /// <summary>Leaving the ground while moving falls; any landing moves again.</summary>
    public override void updateOnGroundValue(bool state)
    {
        // A jump (2) that leaves the ground stays 2, because only state 1 turns into a fall. From
        // 2, 3 or the initial 0, a report of ground gives 1, and repeated reports change nothing.
        onGround = state;
        if (currentState == 1 && !state)
            SetState(3);
        else if (currentState != 1 && state)
            SetState(1);
    }

    public override void setCharacterControllerActiveState(bool state)
    {
        base.setCharacterControllerActiveState(state);
        if (state)
            InitializeValues();
    }

    protected void InitializeValues()
    {
        // Runs once per component, so a parameter name changed after the first activation has no
        // effect.
        if (valuesInitialized)
            return;

        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
        verticalAnimatorID = Animator.Hash(verticalAnimatorName);
        stateAnimatorID = Animator.Hash(stateAnimatorName);
        groundedStateAnimatorID = Animator.Hash(groundedStateAnimatorName);
        movementAnimatorID = Animator.Hash(movementAnimatorName);
        valuesInitialized = true;
    }

    void SetState(int state)
    {
        if (mainAnimator != null)
            updateAnimatorIntegerValue(stateAnimatorID, state);
        // Recorded even without an animator, so the ground handling keeps following the right
        // state.
        currentState = state;
    }
}
