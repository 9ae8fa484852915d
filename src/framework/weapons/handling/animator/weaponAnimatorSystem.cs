/*
 * Holds the flags that say what a first-person weapon is doing and changes them on request. While
 * weaponAnimatorEnabled is false the request setters do nothing; otherwise they change their flags
 * and then call updateAnimatorValues. A shot, a reload and a strike each run as a routine kept in
 * one handle, animatorCoroutine, so starting one stops the one before. OnStart must run first,
 * since it hashes the state names and records the rest pose of the mesh parts.
 * setWeaponInFirstPersonStateActiveState(true) wakes the animator; with false it restores the
 * poses, stops the routine and clears the flags.
 */
namespace Tavrin.Weapons;

/// <summary>
/// Plays a first-person weapon's authored clips: it turns the carrying component's requests (idle, walk, run, shoot,
/// reload, aim, draw, holster, strike) into cross-fades between named states, times the shot, reload and strike, and
/// tells the weapon when each is over.
/// </summary>
public partial class weaponAnimatorSystem : Component
{
    public class weaponMeshPartInfo
    {
        public Transform weaponMeshTransform;
        /// <summary>
        /// Local pose read in OnStart and written back when the first-person state ends.
        /// </summary>
        public Vec3 originalWeaponMeshPosition;
        public Quat originalWeaponMeshRotation;
    }

    public class weaponMeleeAttackInfo
    {
        public string meleeAttackAnimatorName = "Melee Attack";

        /// <summary>Seconds, like the phases below.</summary>
        public float meleeAttackAnimationDuration = 1;
        /// <summary>
        /// The phases are numbers of their own, not shares of the whole; the defaults add up to it:
        /// 0.4 + 0.3 + 0.3 = 1.
        /// </summary>
        public float meleeAttackStartDuration = 0.4f;
        public float meleeAttackMiddleDuration = 0.3f;
        public float meleeAttackEndDuration = 0.3f;
    }

    /// <summary>Seconds of every cross-fade.</summary>
    const float FadeSeconds = 0.1f;

    /// <summary>
    /// Gate for the request setters. enableOrDisableWeaponAnimator keeps it equal to the weapon's
    /// useWeaponAnimatorFirstPerson.
    /// </summary>
    public bool weaponAnimatorEnabled = true;
    /// <summary>
    /// This name and the ones below are hashed in OnStart; a name changed after that leaves its ID
    /// as it was.
    /// </summary>
    public string idleAnimatorName = "Idle";
    public string walkAnimatorName = "Walk";
    public string runAnimatorName = "Run";
    public string shootAnimatorName = "Shoot";
    public string shootAimAnimatorName = "Aim Shoot";
    public string reloadWithAmmoAnimatorName = "Reload With Ammo";
    public string reloadWithoutAmmoAnimatorName = "Reload Without Ammo";
    public string reloadProjectileCloseAnimatorName = "Reload Close";
    public string drawAnimatorname = "Draw";
    public string holsterAnimatorName = "Holster";
    public string aimInAnimatorName = "Aim In";
    public string aimOutAnimatorName = "Aim Out";
    public string meleeAttackAnimatorName = "Melee Attack";
    public string noAmmoAnimatorName = "No Ammo";
    public string shootLastProjectileAnimatorName = "Shoot Last Projectile";

    /// <summary>Seconds.</summary>
    public float shootDuration = 0.1f;

    /// <summary>Seconds of a reload with rounds left; also of each round in a reload one by one.</summary>
    public float reloadWithAmmoDuration = 4.5f;
    public float reloadWithoutAmmoDuration = 4.5f;
    public float drawDuration = 0.8f;
    public float holsterDuration = 0.8f;
    public bool useMeleeAttackAnimation;
    public float meleeAttackAnimationDuration = 1;
    public float meleeAttackStartDuration = 0.4f;
    public float meleeAttackMiddleDuration = 0.3f;
    public float meleeAttackEndDuration = 0.3f;
    public bool useMultipleMeleeAttacks;
    public List<weaponMeleeAttackInfo> meleeAttackAnimatorNameList = [];
    public bool useReloadPosition;
    public Transform reloadPosition;
    public bool reloadProjectilesOneByOne;
    public float reloadProjectileOpenDuration = 0.5f;
    public float reloadProjectileCloseDuration = 0.5f;
    public bool useReloadProjectileClose;
    public bool pauseRegularReloadSound;
    public bool useIdleAnimation = true;
    public bool useWalkAnimation = true;
    public bool useRunAnimation = true;
    public bool useAimInAnimation = true;
    public bool useAimOutAnimation = true;
    public bool useAimExtraMovement = true;
    public bool useWalkRunExtraMovement;
    public bool useAnimationForRecoilWithoutAim;
    public bool useAnimationForRecoilWithAim;
    /// <summary>
    /// Lets setShootState look for the very last round; while it is off, no shot counts as the
    /// last.
    /// </summary>
    public bool checkIfNoAmmoRemain;
    public Transform mainWeaponMeshParent;
    /// <summary>
    /// Local position of mainWeaponMeshParent during the first-person state; zero is written when
    /// that state ends.
    /// </summary>
    public Vec3 weaponMeshOffsetAnimatorFirstPerson;
    public List<weaponMeshPartInfo> weaponMeshPartInfoList = [];
    public bool showDebugPrint;

    /// <summary>
    /// Each movement has a pair of flags that SetMovement writes together; it compares this one
    /// with the request to refuse a repeat.
    /// </summary>
    public bool idleCurrentlyActive;
    public bool walkCurrentlyActive;
    public bool runCurrentlyActive;
    public bool idleActive;
    public bool walkActive;
    public bool runActive;
    public bool shootActive;
    public bool reloadActive;
    public bool drawActive;
    public bool holsterActive;
    public bool aimActive;
    public bool aimInActive;
    public bool aimOutActive;
    public bool reloadWithoutAmmoActive;
    /// <summary>
    /// Copy of aimActive taken as a shot or reload starts. A reload lowers aimActive, so this is
    /// what still tells that the weapon was aimed.
    /// </summary>
    public bool aimingPreviously;
    public bool weaponInFirstPersonStateActive;
    public bool meleeAttackActive;
    /// <summary>
    /// Raised and lowered together with meleeAttackActive; this one counts for Busy and for
    /// refusing a repeated strike request.
    /// </summary>
    public bool meleeAttackCurrentlyActive;
    /// <summary>
    /// Raised by the last shot and left up when the shot request is lowered; resetActiveStates
    /// clears it.
    /// </summary>
    public bool noAmmoActive;
    public EventList eventOnReloadProjectileOpen = new();
    public EventList eventOnReloadProjectileOneByone = new();
    public EventList eventOnReloadProjectileClose = new();
    public IKWeaponSystem mainIKWeaponSystem;
    public Animator weaponAnimator;
    /// <summary>
    /// Null means that the component's own strike timing applies.
    /// </summary>
    public weaponMeleeAttackInfo currentWeaponMeleeAttackInfo;

    int idleAnimatorID;
    int walkAnimatorID;
    int runAnimatorID;
    int shootAnimatorID;
    int shootAimAnimatorID;
    int reloadWithAmmoAnimatorID;
    int reloadWithoutAmmoAnimatorID;
    int reloadProjectileCloseAnimatorID;
    int drawAnimatorID;
    int hoslterAnimatorID;
    int aimInAnimatorID;
    int aimOutAnimatorID;
    int meleeAttackAnimatorID;
    int noAmmoAnimatorID;
    int shootLastProjectileAnimatorID;
    /// <summary>
    /// The one handle for shot, reload and strike. Stop it before storing a new routine, or the old
    /// one runs on with nothing left to stop it by.
    /// </summary>
    Routine animatorCoroutine;

    /// <summary>
    /// Blocks idle, walk and run requests. Drawing, holstering and aiming do not count as busy.
    /// </summary>
    bool Busy => reloadActive || shootActive || meleeAttackCurrentlyActive;

    protected override void OnStart()
    {
        idleAnimatorID = Animator.Hash(idleAnimatorName);
        walkAnimatorID = Animator.Hash(walkAnimatorName);
        runAnimatorID = Animator.Hash(runAnimatorName);
        shootAnimatorID = Animator.Hash(shootAnimatorName);
        shootAimAnimatorID = Animator.Hash(shootAimAnimatorName);
        reloadWithAmmoAnimatorID = Animator.Hash(reloadWithAmmoAnimatorName);
        reloadWithoutAmmoAnimatorID = Animator.Hash(reloadWithoutAmmoAnimatorName);
        reloadProjectileCloseAnimatorID = Animator.Hash(reloadProjectileCloseAnimatorName);
        drawAnimatorID = Animator.Hash(drawAnimatorname);
        hoslterAnimatorID = Animator.Hash(holsterAnimatorName);
        aimInAnimatorID = Animator.Hash(aimInAnimatorName);
        aimOutAnimatorID = Animator.Hash(aimOutAnimatorName);
        meleeAttackAnimatorID = Animator.Hash(meleeAttackAnimatorName);
        noAmmoAnimatorID = Animator.Hash(noAmmoAnimatorName);
        shootLastProjectileAnimatorID = Animator.Hash(shootLastProjectileAnimatorName);
        // The parts must stand in their rest pose at this moment, because what is read here is
        // what the end of the first-person state restores.
        foreach (var part in weaponMeshPartInfoList)
            if (part.weaponMeshTransform != null)
                (part.originalWeaponMeshPosition, part.originalWeaponMeshRotation) = (
                    part.weaponMeshTransform.LocalPosition,
                    part.weaponMeshTransform.LocalRotation
                );
    }

    public float getDrawDuration() => drawDuration;

    public float getHolsterDuration() => holsterDuration;

    public void setIdleState(bool state) => SetMovement(ref idleCurrentlyActive, ref idleActive, state);

    public void setWalkState(bool state) => SetMovement(ref walkCurrentlyActive, ref walkActive, state);

    public void setRunState(bool state) => SetMovement(ref runCurrentlyActive, ref runActive, state);

    /// <summary>One of idle, walk and run: refused during a shot, reload or strike, and when nothing changes.</summary>
    void SetMovement(ref bool current, ref bool request, bool state)
    {
        // Lowering is refused during an action too: setWalkState(false) in a reload does nothing,
        // and need not, as starting the reload already cleared the movement flags.
        if (!weaponAnimatorEnabled || Busy || state == current)
            return;
        if (state)
        {
            // Must come before the assignment below, since current and request refer to two of the
            // fields cleared here. Going from walk to run, all six flags fall and then the two for
            // run rise.
            ClearMovement();
            shootActive = reloadActive = false;
            stopAnimatorCoroutine();
        }
        current = request = state;
        updateAnimatorValues();
    }

    /// <summary>
    /// Changes flags without telling the animator; the setters do that afterwards through
    /// updateAnimatorValues.
    /// </summary>
    void ClearMovement() =>
        idleCurrentlyActive = walkCurrentlyActive = runCurrentlyActive = idleActive = walkActive = runActive = false;

    /// <summary>
    /// A shot cuts off a reload or an earlier shot. With state false just shootActive falls; the
    /// routine is not stopped here.
    /// </summary>
    public void setShootState(bool state)
    {
        if (!weaponAnimatorEnabled)
            return;
        shootActive = state;
        if (state)
        {
            walkActive = runActive = reloadActive = false;
            aimingPreviously = aimActive;
            ClearMovement();
            stopAnimatorCoroutine();
            // Last means no reserve and at most one round in the magazine when the shot is asked
            // for: 1 or 0 gives true, 2 gives false. The switch is tested first, so with it off
            // the weapon is not asked.
            bool last =
                checkIfNoAmmoRemain
                && mainIKWeaponSystem.isRemainAmmoEmpty()
                && mainIKWeaponSystem.getProjectilesInMagazine() <= 1;
            if (last)
                noAmmoActive = true;
            // Started after the flags are settled and the old routine is stopped, so that the new
            // one finds the state of its own shot.
            animatorCoroutine = Run(Shot(last));
        }
        updateAnimatorValues();
    }

    public void setReloadState(bool state)
    {
        if (!weaponAnimatorEnabled)
            return;
        reloadActive = state;
        if (state)
        {
            // Has to be read before the next line lowers aimActive, or the reload would forget
            // that the weapon was aimed.
            aimingPreviously = aimActive;
            shootActive = aimActive = false;
            ClearMovement();
            // Settled once at the start, so rounds that go in during the reload do not change
            // which kind of reload it is.
            reloadWithoutAmmoActive = mainIKWeaponSystem.isCurrentMagazineEmpty();
            stopAnimatorCoroutine();
            animatorCoroutine = Run(Reload());
        }
        updateAnimatorValues();
    }

    /// <summary>Ends a reload under way without finishing it: rounds put in one by one so far stay in.</summary>
    public void breakOffReload()
    {
        // Without this guard the stop below could end a shot or strike, which share the same
        // handle.
        if (!reloadActive)
            return;
        stopAnimatorCoroutine();
        if (pauseRegularReloadSound)
            mainIKWeaponSystem.pauseOrResumePlaySoundOnWeapon(false);
        // Just the flag falls here; updateAnimatorValues is not called, and aimActive stays as the
        // reload left it.
        reloadActive = false;
    }

    /// <summary>
    /// After an accepted call exactly one of aimInActive and aimOutActive is up: true gives in,
    /// false gives out. Movement flags are cleared, so idle, walk or run can be requested afresh
    /// afterwards.
    /// </summary>
    public void setAimState(bool state)
    {
        if (!weaponAnimatorEnabled)
            return;
        (aimActive, aimInActive, aimOutActive) = (state, state, !state);
        reloadActive = false;
        ClearMovement();
        updateAnimatorValues();
    }

    public void setDrawState(bool state)
    {
        if (!weaponAnimatorEnabled)
            return;
        // The animator has to be enabled and rebound before updateAnimatorValues acts on the draw.
        // Lowering the draw does not leave the first-person state.
        if (state)
            setWeaponInFirstPersonStateActiveState(true);
        drawActive = state;
        updateAnimatorValues();
    }

    public void setHolsterState(bool state)
    {
        if (!weaponAnimatorEnabled)
            return;
        holsterActive = state;
        updateAnimatorValues();
    }

    /// <summary>
    /// Returns whether the request was taken, so the caller knows if a strike began or ended. A
    /// reload refuses it, but a shot does not: the strike cuts the shot off.
    /// </summary>
    public bool setMeleeAttackState(bool state)
    {
        if (!weaponAnimatorEnabled || reloadActive || state == meleeAttackCurrentlyActive)
            return false;
        meleeAttackActive = meleeAttackCurrentlyActive = state;
        if (state)
        {
            // Unlike a shot or reload, a strike lowers the aim without noting it in
            // aimingPreviously.
            aimActive = shootActive = false;
            ClearMovement();
            stopAnimatorCoroutine();
            animatorCoroutine = Run(Strike());
        }
        updateAnimatorValues();
        return true;
    }

    /// <summary>Draws one of the listed attacks, each as likely; with none listed, the component's own timing holds.</summary>
    public void setMeleeAttackInfo() =>
        currentWeaponMeleeAttackInfo =
            useMultipleMeleeAttacks && meleeAttackAnimatorNameList.Count > 0
                ? meleeAttackAnimatorNameList[Rng.Range(0, meleeAttackAnimatorNameList.Count)]
                : null;

    /// <summary>
    /// Null while multiple attacks are off, even if one was drawn earlier. The getters below then
    /// fall back: a drawn attack with a start of 0.2 gives 0.2, and null gives the component's own
    /// 0.4.
    /// </summary>
    weaponMeleeAttackInfo Attack => useMultipleMeleeAttacks ? currentWeaponMeleeAttackInfo : null;

    public float getMeleeAttackStartDuration() => Attack?.meleeAttackStartDuration ?? meleeAttackStartDuration;

    public float getMeleeAttackMiddleDuration() => Attack?.meleeAttackMiddleDuration ?? meleeAttackMiddleDuration;

    public float getMeleeAttackEndDuration() => Attack?.meleeAttackEndDuration ?? meleeAttackEndDuration;

    public void stopAnimatorCoroutine() => Stop(animatorCoroutine);

    /// <summary>
    /// Clears flags and nothing else: the routine runs on, the animator is not updated, and
    /// weaponInFirstPersonStateActive keeps its value. Stop the routine first, as the method below
    /// does.
    /// </summary>
    public void resetActiveStates()
    {
        meleeAttackActive =
            meleeAttackCurrentlyActive =
            noAmmoActive =
            reloadActive =
            drawActive =
            holsterActive =
                false;
        aimActive = aimInActive = aimOutActive = reloadWithoutAmmoActive = aimingPreviously = shootActive = false;
        ClearMovement();
    }

    /// <summary>
    /// Does not look at weaponAnimatorEnabled, so the state can be ended and the poses restored
    /// even after the animator has been switched off.
    /// </summary>
    public void setWeaponInFirstPersonStateActiveState(bool state)
    {
        weaponInFirstPersonStateActive = state;
        if (weaponAnimator != null)
            weaponAnimator.Enabled = state;
        if (state)
        {
            if (weaponAnimator != null)
            {
                // Starts the clips afresh and moves them on by the length of one cross-fade, 0.1
                // seconds, before the offset of the mesh parent is written.
                weaponAnimator.Rebind();
                weaponAnimator.Advance(FadeSeconds);
            }
            if (mainWeaponMeshParent != null)
                mainWeaponMeshParent.LocalPosition = weaponMeshOffsetAnimatorFirstPerson;
            return;
        }

        if (mainWeaponMeshParent != null)
            mainWeaponMeshParent.LocalPosition = Vec3.Zero;
        // The animator was disabled above, so it does not write over the restored poses. Parts
        // without a transform are passed over, as in OnStart.
        foreach (var part in weaponMeshPartInfoList)
            if (part.weaponMeshTransform != null)
                part.weaponMeshTransform.SetLocalPose(part.originalWeaponMeshPosition, part.originalWeaponMeshRotation);
        // Stopped before the flags are cleared, so that no routine goes on with an action whose
        // flags are gone.
        stopAnimatorCoroutine();
        resetActiveStates();
    }

    public void enableOrDisableWeaponAnimator(bool state)
    {
        // Without a weapon nothing changes, not even weaponAnimatorEnabled, which keeps the two
        // switches from drifting apart.
        if (mainIKWeaponSystem == null)
            return;
        weaponAnimatorEnabled = mainIKWeaponSystem.useWeaponAnimatorFirstPerson = state;
        // Fills the weapon's reference when it is empty; one already set is kept.
        if (mainIKWeaponSystem.mainWeaponAnimatorSystem == null)
            mainIKWeaponSystem.mainWeaponAnimatorSystem = this;
        // Inactive objects are searched too, since the weapon's mesh may be hidden at the time. If
        // none is found the field stays null, which the first-person switch allows for.
        if (weaponAnimator == null)
            weaponAnimator = GetInChildren<Animator>(includeInactive: true);
    }
}
