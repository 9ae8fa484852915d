/*
 * Holds a weapon's animation settings and accepts its changes of state, from idle to holster,
 * through setters with empty bodies, so calling them changes nothing. The melee members answer
 * with constants: setMeleeAttackState returns false whatever it is given, and the three durations
 * are zero, so a caller that waits on them waits no time.
 */
namespace Tavrin.Weapons;

public partial class weaponAnimatorSystem : Component
{
    public float drawDuration = 0.8f;
    public float holsterDuration = 0.8f;
    public bool useReloadPosition;
    public Transform reloadPosition;
    public bool useAimExtraMovement = true;
    public bool useWalkRunExtraMovement;
    public bool useAnimationForRecoilWithoutAim;
    public bool useAnimationForRecoilWithAim;

    public void setIdleState(bool state) { }

    public void setWalkState(bool state) { }

    public void setRunState(bool state) { }

    public void setShootState(bool state) { }

    public void setReloadState(bool state) { }

    public void setAimState(bool state) { }

    public void setDrawState(bool state) { }

    public void setHolsterState(bool state) { }

    public void setWeaponInFirstPersonStateActiveState(bool state) { }

    public void setMeleeAttackInfo() { }

    public bool setMeleeAttackState(bool state) => false;

    public float getMeleeAttackStartDuration() => 0;

    public float getMeleeAttackMiddleDuration() => 0;

    public float getMeleeAttackEndDuration() => 0;
}
