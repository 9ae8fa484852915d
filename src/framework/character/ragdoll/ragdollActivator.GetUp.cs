/*
 * Brings a fallen or dead character back under control. Both getUp and quickGetUp start with
 * Revive; after that a limp body goes through BeginBlend and ReattachBody, a clip death plays a
 * get-up clip, and an animated first-person character recovers at once. The blend and the clip
 * both set enableBehaviour and lastTimeStateEnabled, from which WaitOutGetUp measures getUpDelay
 * before it returns movement and input. Although quickGetUp returns control itself, its
 * ReattachBody starts the same wait, so RecoverFromRagdoll can meet a character that is already
 * moving.
 */
using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Characters;

// Getting back on its feet: with a clip, at once, or at a checkpoint.
public partial class ragdollActivator
{
    /// <summary>Seconds for which the animator's get-up flag is held.</summary>
    const float GetUpFlagTime = 0.5f;
    const float RestBeforeRevival = 0.3f;

    /// <summary>Seconds from the end of the blend until control returns.</summary>
    public float getUpDelay = 2;

    public string getUpFromBellyAnimatorName = "Get Up From Belly";
    public string getUpFromBackAnimatorName = "Get Up From Back";

    /// <summary>Which way up the death clip leaves the body.</summary>
    public bool useGetUpFromBellyAfterDeathActive;

    /// <summary>A get-up clip is playing.</summary>
    bool enableBehaviour;
    float lastTimeStateEnabled;
    bool pauseAnimatorStatesToGetUp;
    checkpointSystem checkpointManager;

    public void setPauseAnimatorStatesToGetUpState(bool state) => pauseAnimatorStatesToGetUp = state;

    public void getUp()
    {
        Revive();
        mainCollider.IsTrigger = false;

        if (currentState != ragdollState.animated)
            enableOrDisableRagdoll(false);
        else if (InFirstPerson)
            enableComponentsFromGettingUp(firstPerson: true);
        else if (!canMove && !enableBehaviour)
        {
            // BeginBlend reads from the hips which way up a limp body lies, but after a clip death
            // the flag decides. The enableBehaviour test above keeps a second call from starting
            // the wait again.
            PlayGetUp(fromBack: !useGetUpFromBellyAfterDeathActive);
            (enableBehaviour, lastTimeStateEnabled) = (true, Time.Now);
        }

        if (InFirstPerson)
            SetInputActive(true);
    }

    /// <summary>Stands the character up at once, where it was when it fell.</summary>
    public void quickGetUp()
    {
        Revive();
        SetKinematic(true);
        // While the body was limp, FollowLimpBody moved the character along with its hips.
        // ReattachBody puts it back at the model, which DetachBody had left behind, and the hips
        // are then zeroed so that they do not stay displaced from it.
        ReattachBody();
        mainAnimator.Enabled = true;
        if (currentRootMotion != null)
            currentRootMotion.LocalPosition = Vec3.Zero;

        // A camera movement still running is stopped first, or it would go on moving the camera
        // after the snap. Clearing dropCamera below makes later PickCameraUp calls do nothing.
        if (dropCamera)
        {
            Stop(dropOrPickCameraMovement);
            mainCameraTransform.SetParent(cameraManager.pivotCameraTransform);
            mainCameraTransform.SetLocalPose(originalFirtPersonPivotPosition, Quat.Identity);
        }
        dropCamera = carryinWeaponsPreviously = false;
        enableComponentsFromGettingUp(firstPerson: false);
        SetCanMove(true);
        SetInputActive(true);
        mainAnimator.Advance(0);
    }

    public void checkLastCheckpoint() => setcheckToGetUpState();

    /// <summary>Comes back as the last checkpoint says or, without one, on the spot.</summary>
    public void setcheckToGetUpState()
    {
        if (usedByAI)
        {
            getUp();
            return;
        }

        if (checkpointManager == null)
            checkpointManager = SceneManagers.Find<checkpointSystem>();

        if (checkpointManager != null && checkpointManager.thereIsLasCheckpoint())
        {
            ReturnToCheckpoint();
            return;
        }

        (playerState, deadMenuTimer) = (healthState.fallen, RestBeforeRevival);
        // The state is already fallen here, so the Revive inside a later getUp skips its own
        // resurrect call. That getUp comes from CountDownToGetUp, which uses deadMenuTimer when no
        // customGetUpTime is set.
        if (healthManager != null)
            healthManager.resurrect();
    }

    public void enableComponentsFromGettingUp(bool firstPerson)
    {
        if (playerControllerManager != null)
            playerControllerManager.Enabled = true;
        SetCameraOnBody(false);
        SetIncapacitated(false);
        if (!firstPerson || cameraManager == null)
            return;

        PickCameraUp();
        RefreshCapsule();
        SetCanMove(true);
    }

    void ReturnToCheckpoint()
    {
        switch (checkpointManager.deathLoackCheckpointType)
        {
            case checkpointSystem.deathLoadCheckpoint.reloadScene:
                playerControllerManager
                    .getPlayerManagersParentGameObject()
                    .Require<saveGameSystem>()
                    .reloadLastCheckpoint();
                break;
            case checkpointSystem.deathLoadCheckpoint.respawn:
                quickGetUp();
                checkpointManager.respawnPlayer(Object);
                break;
            default:
                getUp();
                break;
        }
    }

    /// <summary>What every way of getting up begins with.</summary>
    void Revive()
    {
        // This is tested before playerState turns alive below. Zeroing damageDirection there makes
        // the next fall without a direction take its speed from playerVelocity instead of from an
        // old blow.
        if (playerState == healthState.dead && healthManager != null)
            healthManager.resurrect();
        if (usedByAI)
            Object.Tag = originalTag;

        // A corpse may have been switched off to save its frames.
        Enabled = true;
        (playerState, onGround, damageDirection, customGetUpTime) = (healthState.alive, false, Vec3.Zero, null);
        mainAnimator.SetBool(deathAnimatorName, false);
        LeaveExternalParent();
        SetLimbTriggers(true);
        resetLastTimeMoved();
        SetWeaponsDead(false);
    }

    void LeaveExternalParent()
    {
        if (ragdollExternalParent == null)
            return;

        currentRootMotion.SetParent(skeleton);
        // Hips that are still limp stay with physics for now; BeginBlend makes them kinematic when
        // the blend starts.
        currentHipsRigidbody.Kinematic = !isRagdollActive();
        ragdollExternalParent = null;
    }

    void PlayGetUp(bool fromBack) =>
        mainAnimator.SetBool(fromBack ? getUpFromBackAnimatorName : getUpFromBellyAnimatorName, true);

    void ClearGetUpFlags()
    {
        if (pauseAnimatorStatesToGetUp)
            return;

        mainAnimator.SetBool(getUpFromBackAnimatorName, false);
        mainAnimator.SetBool(getUpFromBellyAnimatorName, false);
    }

    void WaitOutGetUp()
    {
        float elapsed = Time.Now - lastTimeStateEnabled;
        // With a getUpDelay of 2, the flags drop after 0.5 seconds and control returns after 2.
        // With a delay of 0.3 they drop at 0.3, because the wait ends there and no later pass of
        // it would clear them.
        if (elapsed > MathF.Min(GetUpFlagTime, getUpDelay))
            ClearGetUpFlags();
        if (elapsed <= getUpDelay)
            return;

        enableBehaviour = false;
        // The second test catches a character whose typeOfDeath is animation but which went limp
        // all the same, from a knock-down or a death in the air.
        if (typeOfDeath == deathType.ragdoll || previouslyRagdolled)
            RecoverFromRagdoll();
        else
        {
            enableComponentsFromGettingUp(firstPerson: false);
            SetCanMove(true);
        }
        SetInputActive(true);
        RefreshCapsule();
    }

    void RecoverFromRagdoll()
    {
        // After a quick get-up the character is on its way already, and would be stopped in its tracks.
        if (!canMove)
            SetIncapacitated(false);
        // This has to follow the test above, which needs the old value of canMove.
        SetCanMove(true);
        previouslyRagdolled = false;
        eventOnExitRagdoll.Raise();

        bool overridden = playerControllerManager != null && playerControllerManager.characterControlOverrideActive;
        if (healthManager != null && !overridden)
            healthManager.setSliderVisibleState(true);

        if (InFirstPerson)
            PickCameraUp();
        else
            checkDrawWeaponsWhenResurrect();
    }
}
