namespace Tavrin.Characters;

/// <summary>
/// A movement mode, such as swimming or climbing, that takes the motor over while it is active. A mode overrides only
/// what it needs, and switches itself with <see cref="ClaimSwitch"/> and <see cref="AnnounceSwitch"/>.
/// </summary>
public abstract class externalControllerBehavior : Component
{
    public string behaviorName = "";

    /// <summary>While active, the mode gets the jump requests.</summary>
    public bool externalControllerJumpEnabled;
    public bool canBeActivatedIfOthersBehaviorsActive;
    public bool disableAllOthersBehaviorsOnActive;

    /// <summary>The names of the modes that this one may replace.</summary>
    public List<string> listOfBehaviorToDisableOnActive = [];
    public int customActionCategoryID = -1;
    public int regularActionCategoryID = -1;
    public bool behaviorCurrentlyActive;

    /// <summary>Every physics step while the mode is current, after the motor's own ground and air handling.</summary>
    public virtual void updateControllerBehavior() { }

    public virtual bool isCharacterOnGround() => false;

    public virtual bool isBehaviorActive() => false;

    public virtual void setExternalForceActiveState(bool state) { }

    public virtual void setExternalForceEnabledState(bool state) { }

    public virtual void updateExternalForceActiveState(Vec3 direction, float amount) { }

    public virtual void checkIfActivateExternalForce() { }

    public virtual void setJumpActiveForExternalForce() { }

    public virtual void setExtraImpulseForce(Vec3 force, bool useCameraDirection) { }

    /// <summary>Something else needs the character: end the mode.</summary>
    public virtual void disableExternalControllerState() { }

    public virtual void checkIfResumeExternalControllerState() { }

    /// <summary>Whether this mode may replace the named one.</summary>
    public virtual bool checkIfCanEnableBehavior(string name) =>
        string.IsNullOrEmpty(name)
        || disableAllOthersBehaviorsOnActive
        || listOfBehaviorToDisableOnActive.Contains(name);

    public virtual void setBehaviorCurrentlyActiveState(bool state) => behaviorCurrentlyActive = state;

    public virtual void setCurrentPlayerActionSystemCustomActionCategoryID() { }

    public virtual void checkPauseStateDuringExternalForceOrBehavior() { }

    public virtual void checkResumeStateAfterExternalForceOrBehavior() { }

    /// <summary>The first half of a switch: says whether it may happen, and if so ends a mode that is in the way.</summary>
    protected bool ClaimSwitch(playerController motor, bool state)
    {
        if (motor.useExternalControllerBehaviorPaused || state == behaviorCurrentlyActive)
            return false;

        var other = motor.currentExternalControllerBehavior;
        if (!state || other == null || other == this)
            return true;
        if (!canBeActivatedIfOthersBehaviorsActive || !checkIfCanEnableBehavior(other.behaviorName))
            return false;

        other.disableExternalControllerState();
        return true;
    }

    /// <summary>The second half, once the mode has set its own flags: tells the action system and the motor.</summary>
    protected void AnnounceSwitch(playerController motor, bool state)
    {
        setBehaviorCurrentlyActiveState(state);
        setCurrentPlayerActionSystemCustomActionCategoryID();

        var current = motor.currentExternalControllerBehavior;
        if (state || current == null || current == this)
            motor.setExternalControllerBehavior(state ? this : null);
    }
}
