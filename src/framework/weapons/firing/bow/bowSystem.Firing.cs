namespace Tavrin.Weapons;

// Loosing an arrow: the timing rules, the pull that strengthens it, and the reload.
public partial class bowSystem
{
    /// <summary>
    /// The fire button. A loaded bow looses once it has been aimed long enough, the last shot is long enough past and a
    /// pull has begun; pressed sooner on a drawn bow, the shot waits for that moment, as long as the bow stays drawn.
    /// Otherwise, where allowed, an unloaded bow starts a shot without aim.
    /// </summary>
    public void inputFireArrow()
    {
        if (!bowActive || !canUseWeaponsInput())
            return;

        looseWaiting = false;
        if (ReadyToLoose)
        {
            Print("fire");
            fireLoadedArrow();
            return;
        }

        looseWaiting = aimingBowActive && bowLoadedActive;
        if (!canFireBowWithoutAimEnabled || bowLoadedActive)
            return;

        fireArrowWithoutAimActive = true;
        lastTimeCheckFireArrowWithoutAim = Time.Now;
        setAimState(true);
    }

    bool ReadyToLoose =>
        RealNow > lastTimeShootArrow + minTimeToShootArrows
        && RealNow > lastTimeAimBow + minTimeToAimBow
        && lastTimePullBow > 0;

    /// <summary>Looses the shot that was asked for too soon, once the bow is ready; lowering the bow forgets it.</summary>
    void WatchWaitingLoose()
    {
        if (!looseWaiting)
            return;
        if (!bowActive || !aimingBowActive || !bowLoadedActive)
            looseWaiting = false;
        else if (ReadyToLoose)
            inputFireArrow();
    }

    /// <summary>The fire button let go: a shot without aim ends, and so does its aim unless the aim button took it over.</summary>
    public void inputStopFireArrowWithoutAim()
    {
        if (!fireArrowWithoutAimActive)
            return;

        fireArrowWithoutAimActive = stopAimAfterFiringArrowWithoutAimActive = false;
        if (!aimInputPressedOnFireArrowWithoutAim)
            setAimState(false);
    }

    /// <summary>Plays the loosing action, whose clip fires the arrow.</summary>
    public void fireLoadedArrow()
    {
        if (!bowActive || !bowLoadedActive)
            return;

        mainPlayerActionSystem.activateCustomAction(fireArrowActionName);
        arrowIsFired = true;
        lastTimeShootArrow = RealNow;
        eventOnFireArrow.Raise();
        if (!InventoryArrows)
            return;

        mainArrowManager.useArrowFromInventory(1);
        mainArrowManager.checkIfArrowsFoundOnInventory();
        if (!arrowsAvailableToFire)
            Restart(ref cancelRoutine, UnloadWhenEmpty());
    }

    /// <summary>One press and release of the current arrow kind's trigger.</summary>
    public void fireCurrentBowWeapon()
    {
        if (!bowActive || currentSimpleWeaponSystem == null)
            return;

        currentSimpleWeaponSystem.inputShootWeaponOnPressDown();
        currentSimpleWeaponSystem.inputShootWeaponOnPressUp();
    }

    /// <summary>
    /// The start (true) and the end of the pull. The end strengthens the arrows of the last shot by how long the pull
    /// lasted: more damage, and a weaker fall.
    /// </summary>
    public void setPullBowState(bool state)
    {
        var kind = currentBowWeaponSystemInfo;
        if (kind == null || !kind.usePullBowMultipliers)
        {
            lastTimePullBow = state ? RealNow : 0;
            return;
        }

        if (state)
        {
            lastTimePullBow = RealNow;
            Print("start to pull");
            Print("set pull bow state true");
            return;
        }

        if (lastTimePullBow > 0 && currentSimpleWeaponSystem != null)
            Strengthen(kind, RealNow - lastTimePullBow);
        lastTimePullBow = 0;
    }

    /// <summary>Nocks the next arrow, while aiming and while there are arrows.</summary>
    public void activateLoadBowAction()
    {
        if (!aimingBowActive)
        {
            Print("no aiming active, cancelling load bow action");
            return;
        }

        if (InventoryArrows)
        {
            mainArrowManager.checkIfArrowsFoundOnInventory();
            if (!arrowsAvailableToFire)
                return;
        }
        mainPlayerActionSystem.activateCustomAction(loadArrowActionName);
    }

    public void checkBowHolderLoadArrow()
    {
        if (!aimingBowActive)
        {
            ShowHandArrow(false);
            Print("trying to load arrow when the bow is not being aimed, cancelling");
            return;
        }

        if (currentBowHolderSystem != null)
            currentBowHolderSystem.checkEventOnLoadArrow();
    }

    public void checkBowHolderFireArrow()
    {
        if (currentBowHolderSystem != null)
            currentBowHolderSystem.checkEventOnFireArrow();
    }

    public void cancelBowState()
    {
        if (bowLoadedActive)
            setBowLoadedState(false);
    }

    /// <param name="held">Real seconds of pull.</param>
    void Strengthen(bowWeaponSystemInfo kind, float held)
    {
        Print($"time {held}");
        float downForce = kind.initialPullBowForceRateMultiplier - held / kind.pullBowForceRateMultiplier;
        if (!(downForce > 0))
            downForce = 1;
        float damage = Math.Min(
            Math.Max(1 + held * kind.pullBowDamageRateMultiplier, 1),
            kind.maxPullBowDamageRateMultiplier
        );
        Print($"{downForce} {damage}");

        foreach (var projectile in currentSimpleWeaponSystem.getLastProjectilesSystemListFired())
        {
            if (projectile == null)
                continue;

            projectile.setProjectileDamageMultiplier(damage);
            if (!projectile.TryGet(out arrowProjectile arrow))
                continue;

            arrow.setNewArrowDownForce(downForce);
            if (kind.checkSurfaceTypeDetected)
                arrow.setArrowSurfaceTypeInfoList(kind.arrowSurfaceTypeInfoList);
            Print("setting projectile info");
        }
    }
}
