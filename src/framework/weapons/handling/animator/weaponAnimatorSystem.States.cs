/*
 * Turns request flags into cross-fades on weaponAnimator. updateAnimatorValues consumes one-time
 * requests such as walkActive or drawActive, whereas shootActive and reloadActive stay set until
 * the Shot or Reload routine ends. Those routines and Strike wait out an animation, set the flags
 * for the pose that follows and call updateAnimatorValues to show it.
 */
namespace Tavrin.Weapons;

// From requests to cross-fades, and the timed shot, reload and strike.
public partial class weaponAnimatorSystem
{
    public void updateAnimatorValues()
    {
        // Idle goes before walk and walk before run, one per call. With idle and walk both
        // requested, idle fades now and walk waits for the next call. A request is cleared even if
        // its animation is switched off, or it would block the ones after it.
        if (idleActive)
        {
            if (useIdleAnimation)
                Fade(noAmmoActive ? noAmmoAnimatorID : idleAnimatorID);
            noAmmoActive = idleActive = false;
        }
        else if (walkActive)
        {
            if (useWalkAnimation)
                Fade(walkAnimatorID);
            walkActive = false;
        }
        else if (runActive)
        {
            if (useRunAnimation)
                Fade(runAnimatorID);
            runActive = false;
        }

        if (drawActive)
        {
            Fade(drawAnimatorID);
            drawActive = false;
        }
        if (holsterActive)
        {
            Fade(hoslterAnimatorID);
            holsterActive = false;
        }

        // aimActive is the lasting state, the other two are requests. A request that contradicts
        // the state is left pending.
        if (aimActive && aimInActive)
        {
            if (useAimInAnimation)
                Fade(aimInAnimatorID);
            aimInActive = false;
        }
        else if (!aimActive && aimOutActive)
        {
            if (useAimOutAnimation)
                Fade(aimOutAnimatorID);
            aimOutActive = false;
        }

        // A shot outranks a reload and a reload outranks a strike. The first two are not cleared
        // here, so another call while they last fades to them again.
        if (shootActive)
        {
            if (noAmmoActive)
            {
                Fade(shootLastProjectileAnimatorID);
                noAmmoActive = false;
            }
            else
                Fade(aimActive ? shootAimAnimatorID : shootAnimatorID);
        }
        else if (reloadActive)
            Fade(reloadWithoutAmmoActive ? reloadWithoutAmmoAnimatorID : reloadWithAmmoAnimatorID);
        else if (meleeAttackActive)
        {
            Fade(meleeAttackAnimatorID);
            meleeAttackActive = false;
        }
    }

    void Fade(int state)
    {
        if (weaponAnimator != null)
            weaponAnimator.CrossFade(state, FadeSeconds);
    }

    void RequestIdle() => idleActive = idleCurrentlyActive = true;

    IEnumerator<Wait> Shot(bool last)
    {
        // The last shot is cut to half: 0.4 seconds become 0.2.
        yield return Wait.Seconds(last ? shootDuration / 2 : shootDuration);
        mainIKWeaponSystem.shootAnimatorStateComplete();
        shootActive = false;
        // Leaves aimInActive alone, so the aim-in animation is not requested after each shot;
        // FinishReload does request it.
        if (aimingPreviously)
            aimActive = true;
        else
            RequestIdle();
        if (last)
            noAmmoActive = true;
        updateAnimatorValues();
    }

    IEnumerator<Wait> Reload()
    {
        if (!reloadProjectilesOneByOne)
        {
            yield return Wait.Seconds(reloadWithoutAmmoActive ? reloadWithoutAmmoDuration : reloadWithAmmoDuration);
            FinishReload();
            yield break;
        }

        if (pauseRegularReloadSound)
            mainIKWeaponSystem.pauseOrResumePlaySoundOnWeapon(true);
        reloadWithoutAmmoActive = false;
        // With 5 of 8 rounds loaded, 3 are missing. At 0.5 seconds each, plus 0.4 to open and 0.6
        // to close, the reload time passed on is 2.5 seconds.
        int missing =
            mainIKWeaponSystem.weaponSystemManager.getMagazineSize() - mainIKWeaponSystem.getProjectilesInMagazine();
        mainIKWeaponSystem.setNewReloadTimeFirstPerson(
            reloadProjectileCloseDuration + reloadProjectileOpenDuration + reloadWithAmmoDuration * missing
        );
        eventOnReloadProjectileOpen.Raise();
        yield return Wait.Seconds(reloadProjectileOpenDuration);

        for (; missing >= 1; missing--)
        {
            eventOnReloadProjectileOneByone.Raise();
            yield return Wait.Seconds(reloadWithAmmoDuration);
            // Added after its own wait, so a reload broken off midway keeps the rounds already
            // inserted.
            mainIKWeaponSystem.reloadSingleProjectile();
        }

        if (useReloadProjectileClose)
            Fade(reloadProjectileCloseAnimatorID);
        // The event and the wait do not depend on useReloadProjectileClose, which governs only the
        // fade.
        eventOnReloadProjectileClose.Raise();
        yield return Wait.Seconds(reloadProjectileCloseDuration);
        if (pauseRegularReloadSound)
            mainIKWeaponSystem.pauseOrResumePlaySoundOnWeapon(false);
        FinishReload();
    }

    void FinishReload()
    {
        mainIKWeaponSystem.reloadAnimatorStateComplete();
        reloadActive = false;
        if (aimingPreviously)
            (aimActive, aimInActive, aimOutActive) = (true, true, false);
        else
            RequestIdle();
        updateAnimatorValues();
    }

    IEnumerator<Wait> Strike()
    {
        // The current attack's duration takes precedence; the general one serves when there is no
        // attack.
        yield return Wait.Seconds(Attack?.meleeAttackAnimationDuration ?? meleeAttackAnimationDuration);
        meleeAttackCurrentlyActive = false;
        RequestIdle();
        updateAnimatorValues();
    }
}
