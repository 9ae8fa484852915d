/*
 * Keeps the state of a substitute body: the update methods take in input, amounts and ground
 * contact, and a subclass turns them into animation. Those setters overwrite fields, so an
 * override sees the latest value and no history. setCharacterControllerActiveState starts and ends
 * the use of the body by recording the state, raising the events and then switching the meshes.
 * ShapeCapsuleOf works the other way and writes the body's capsule settings into the motor.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>
/// Another body, such as a creature, that a character can take. The motor goes on moving the rigid body and hands its
/// amounts over; the body animates itself. The settings say what changes on the character meanwhile.
/// </summary>
public abstract partial class customCharacterControllerBase : Component
{
    public bool characterControllerEnabled = true;
    public float animatorForwardInputLerpSpeed = 0.1f;
    public float animatorTurnInputLerpSpeed = 0.1f;
    public float forwardAmountMultiplier = 1;
    public bool updateForwardAmountInputValueFromPlayerController;
    public bool updateTurnAmountInputValueFromPlayerController;
    public bool updateUsingInputValueFromPlayerController;

    public Animator mainAnimator;
    public AnimatorController originalAnimatorController;
    public Transform originalAvatar;
    public SceneObject characterGameObject;
    public List<SceneObject> characterMeshesList = [];

    public bool useEventsOnStateChange;
    public EventList eventOnCharacterControllerActivated = new();
    public EventList eventOnCharacterControllerDeactivated = new();
    public bool useEventToSendCharacterObjectOnStart;
    public EventList<SceneObject> eventToSendCharacterObjectOnStart = new();
    public EventList<SceneObject> eventToSendCharacterObjectOnEnd = new();

    /// <summary>For the tool that builds the body to raise.</summary>
    public EventList eventOnInstantiateCustomCharacterObject = new();

    public bool characterControllerActive;
    public float horizontalInput;
    public float verticalInput;
    public bool playerUsingInput;
    public Vec3 movementInput;
    public float forwardAmount;
    public float turnAmount;
    public bool onGround;

    /// <summary>Every physics step while the body is in use.</summary>
    public virtual void updateCharacterControllerState() { }

    /// <summary>In place of the motor's own animator update.</summary>
    public virtual void updateCharacterControllerAnimator() { }

    public virtual void updateMovementInputValues(Vec3 value) => movementInput = value;

    public virtual void updateHorizontalVerticalInputValues(Vec2 value) =>
        (horizontalInput, verticalInput) = (value.X, value.Y);

    public virtual void activateJumpAnimatorState() { }

    /// <summary>
    /// The multiplier is applied as the value is stored: 0.5 and an input of 0.8 leave 0.4 in
    /// forwardAmount. Changing the multiplier later does not rescale a stored amount; it counts
    /// from the next call.
    /// </summary>
    public virtual void updateForwardAmountInputValue(float value) => forwardAmount = forwardAmountMultiplier * value;

    public virtual void updateTurnAmountInputValue(float value) => turnAmount = value;

    public virtual void updateOnGroundValue(bool state) => onGround = state;

    public virtual void updatePlayerUsingInputValue(bool state) => playerUsingInput = state;

    public virtual void setForwardAmountMultiplierValue(float value) => forwardAmountMultiplier = value;

    public virtual void resetAnimatorState() { }

    public virtual void setCharacterControllerActiveState(bool state)
    {
        // Blocks both directions: while the controller is disabled, a call with false leaves the
        // flag, events and meshes as they were, just as one with true does.
        if (!characterControllerEnabled)
            return;

        characterControllerActive = state;
        // Listeners already find the new state in characterControllerActive, but the meshes are
        // switched only after they have run.
        checkEventsOnStateChange(state);
        characterMeshesList.Show(state);
    }

    /// <summary>
    /// The two switches are independent and each covers both directions:
    /// useEventToSendCharacterObjectOnStart also decides whether the end event is raised. Nothing
    /// compares the state with the previous one, so a repeated call raises the events again.
    /// </summary>
    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? eventOnCharacterControllerActivated : eventOnCharacterControllerDeactivated).Raise();
        if (useEventToSendCharacterObjectOnStart)
            (state ? eventToSendCharacterObjectOnStart : eventToSendCharacterObjectOnEnd).Raise(characterGameObject);
    }

    /// <summary>
    /// mainAnimator must be assigned before this or the three setters below are called.
    /// </summary>
    public void updateAnimatorFloatValue(int id, float value) => mainAnimator.SetFloat(id, value);

    public void updateAnimatorFloatValueLerping(int id, float value, float damping, float deltaTime) =>
        mainAnimator.SetFloat(id, value, damping, deltaTime);

    public void updateAnimatorBoolValue(int id, bool value) => mainAnimator.SetBool(id, value);

    public void updateAnimatorIntegerValue(int id, int value) => mainAnimator.SetInt(id, value);

    /// <summary>Gives the motor this body's capsule, if it has one.</summary>
    public void ShapeCapsuleOf(playerController motor)
    {
        // With the switch off, the motor keeps the capsule it has. With it on, all four values are
        // overwritten and the former ones are not kept here.
        if (!setCapsuleColliderValues)
            return;

        motor.setPlayerColliderCapsuleScale(capsuleColliderHeight);
        motor.setPlayerCapsuleColliderDirection(capsuleColliderDirection);
        motor.setPlayerColliderCapsuleCenter(capsuleColliderCenter);
        motor.setPlayerCapsuleColliderRadius(capsuleColliderRadius);
    }
}
