using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>Lets a character die, be knocked down and get up again, handing its bones between animation and physics.</summary>
public partial class ragdollActivator : Component
{
    public enum ragdollState
    {
        animated,
        ragdolled,
        blendToAnim,
    }

    public enum healthState
    {
        alive,
        dead,

        /// <summary>Knocked down or sedated.</summary>
        fallen,
    }

    public ragdollState currentState;
    public healthState playerState;
    public bool usedByAI;

    /// <summary>What counts as ground.</summary>
    public LayerMask layer;

    /// <summary>Below this speed of the hips the body counts as resting.</summary>
    public float maxVelocityToGetUp;

    /// <summary>Whether the body rested at the last check.</summary>
    public bool onGround;

    /// <summary>False from going down until the get-up has ended.</summary>
    public bool canMove = true;

    public EventList eventOnEnterRagdoll = new();
    public EventList eventOnExitRagdoll = new();

    public playerWeaponsManager weaponsManager;
    public Transform mainCameraTransform;
    public playerStatesManager statesManager;
    public health healthManager;
    public Collider mainCollider;
    public playerInputManager playerInput;
    public Animator mainAnimator;
    public playerController playerControllerManager;
    public playerCamera cameraManager;
    public otherPowers powersManager;
    public gravitySystem gravityManager;
    public IKSystem IKSystemManager;
    public Body mainRigidbody;
    public footStepManager stepsManager;
    public closeCombatSystem combatManager;

    string originalTag;
    bool carryinWeaponsPreviously;

    /// <summary>The countdown to the death event, or to getting up.</summary>
    float deadMenuTimer;

    bool InFirstPerson => cameraManager != null && cameraManager.firstPersonActive;

    bool HipsAreSlow => currentHipsRigidbody == null || currentHipsRigidbody.Velocity.Length < maxVelocityToGetUp;

    /// <summary>The camera only goes to the hips of a limp body; otherwise it stays at the feet.</summary>
    bool CameraHasArrived =>
        cameraManager == null
        || Vec3.Distance(cameraManager.Transform.Position, (isRagdollActive() ? currentRootMotion : Transform).Position)
            < 1;

    protected override void OnStart()
    {
        if (mainRagdollBuilder == null)
            mainRagdollBuilder = GetInParents<ragdollBuilder>();
        if (playerCOM == null && IKSystemManager != null)
            playerCOM = IKSystemManager.getIKBodyCOM();

        CompleteMainSet();
        SetKinematic(true);
        originalTag = Object.Tag;
        limpBodyParent = Transform.Parent;
    }

    protected override void OnFrame()
    {
        if (playerState == healthState.dead)
            LieDead();

        if (sedateActive)
            WaitOutSedation();
        else if (playerState == healthState.fallen)
            CountDownToGetUp();

        if (isRagdollActive())
            FollowLimpBody();
        else if (currentState == ragdollState.animated && enableBehaviour && playerState == healthState.alive)
            WaitOutGetUp();
    }

    // A limp body is not below the character, and would outlive it.
    protected override void OnDestroy()
    {
        if (currentState != ragdollState.animated && currentCharacterBody != null)
            currentCharacterBody.Destroy();
    }

    public bool isRagdollActive() => currentState == ragdollState.ragdolled;

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void checkDrawWeaponsWhenResurrect()
    {
        if (
            !carryinWeaponsPreviously
            || !weaponsManager.drawWeaponWhenResurrect
            || !weaponsManager.checkIfWeaponsAvailable()
        )
            return;

        weaponsManager.setWeaponsModeActive(true);
        weaponsManager.checkIfDrawSingleOrDualWeapon();
        carryinWeaponsPreviously = false;
    }

    /// <summary>Restarts the idle timers, which ran on while the character lay.</summary>
    public void resetLastTimeMoved()
    {
        if (playerControllerManager != null)
            playerControllerManager.setLastTimeMoved();
        if (cameraManager != null)
            cameraManager.setLastTimeMoved();
        if (powersManager != null)
            powersManager.setLastTimeFired();
        if (weaponsManager != null)
            weaponsManager.setLastTimeFired();
    }

    /// <summary>Tells the motor, the gravity system and the powers that the character is out of action, or back in it.</summary>
    void SetIncapacitated(bool down)
    {
        if (playerControllerManager != null)
        {
            playerControllerManager.changeScriptState(!down);
            playerControllerManager.headTrackCanBeUsed = !down;
            playerControllerManager.setPlayerDeadState(down);
            playerControllerManager.applyRootMotionAlwaysActive &= down;
        }
        if (playerInput != null)
            playerInput.ignorePlayerIsDeadOnCameraAxis = false;
        if (gravityManager != null)
            gravityManager.death(down);
        if (powersManager != null)
            powersManager.death(down);
    }

    void SetCanMove(bool state)
    {
        canMove = state;
        if (playerControllerManager != null)
            (playerControllerManager.canRagdollMove, playerControllerManager.ragdollCurrentlyActive) = (state, !state);
    }

    void SetCameraOnBody(bool down, bool followHips = true)
    {
        if (cameraManager != null)
            cameraManager.death(down, followHips);
    }

    void SetInputActive(bool state)
    {
        if (!usedByAI && playerInput != null)
            playerInput.inputCurrentlyActive = state;
    }

    void SetLimbTriggers(bool state)
    {
        if (combatManager != null)
            combatManager.enableOrDisableTriggers(state);
        if (stepsManager != null)
            stepsManager.enableOrDisableFootSteps(state);
    }

    void SetWeaponsDead(bool state)
    {
        if (weaponsManager != null)
            weaponsManager.setDeadState(state);
    }

    /// <summary>Makes every trigger that the character stands in notice it afresh.</summary>
    void RefreshCapsule()
    {
        mainCollider.Enabled = false;
        mainCollider.Enabled = true;
    }

    bool FindGround(Vec3 origin, float distance, out RayHit hit) =>
        Physics.Raycast(origin, Vec3.Down, out hit, distance, layer, triggers: false);
}
