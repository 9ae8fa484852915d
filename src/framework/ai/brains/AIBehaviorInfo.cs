namespace Tavrin.AI;

/// <summary>What <see cref="findObjectivesSystem"/> fights through. Each subclass passes these calls on to one brain.</summary>
public abstract class AIBehaviorInfo : Component
{
    public bool behaviorEnabled = true;

    /// <summary>Once a frame, fighting or not.</summary>
    public virtual void updateAI() { }

    /// <summary>Once a frame while a spotted target is near. The next two follow it, so it sees their values a frame late.</summary>
    public virtual void updateAIBehaviorState() { }

    /// <param name="state">Whether the brain may attack.</param>
    public virtual void updateAIAttackState(bool state) { }

    /// <param name="state">Whether the target is within the attack range.</param>
    public virtual void updateInsideRangeDistance(bool state) { }

    public virtual void setDrawOrHolsterWeaponState(bool state) { }

    public virtual void setAimWeaponState(bool state) { }

    public virtual void setShootWeaponState(bool state) { }

    public virtual void setHoldShootWeaponState(bool state) { }

    public virtual void dropWeapon() { }

    public virtual void checkIfDrawWeaponsWhenResumingAI() { }

    /// <summary>The fight is over, or interrupted.</summary>
    public virtual void resetBehaviorStates() { }

    /// <summary>The brain can no longer be sure of what is in the character's hands.</summary>
    public virtual void resetAttackState() { }

    public virtual void stopAim() { }

    public virtual void disableOnSpottedState() { }

    public virtual void updateWeaponsAvailableState() { }

    /// <summary>Unlike the rest, this is to reach the brain even while the behaviour is not enabled.</summary>
    public virtual void setBehaviorStatesPausedState(bool state) { }

    public virtual void setSystemActiveState(bool state) { }

    public virtual bool carryingWeapon() => false;
}
