/*
 * Carries a character from the fatal blow to lying dead. A call to die runs GoDown, which records
 * the state and the velocity, then either hands the bones to physics or goes through
 * DieByAnimation. From then on LieDead counts a player down to eventOnDeath and may turn a clip
 * death limp later. The timer deadMenuTimer is shared with the knock-down countdown, and
 * dropCamera with the get-up code. The direction of the blow must be set before die, because the
 * fall is aimed inside that call.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// Dying, limp or by a clip, and lying dead.
public partial class ragdollActivator
{
    const float DroppedCameraHeight = 0.3f;
    const float CameraDropTime = 1 / 3f;

    public enum deathType
    {
        ragdoll,
        animation,
    }

    /// <summary>A character that dies in the air goes limp whatever this says.</summary>
    public deathType typeOfDeath;

    /// <summary>Raised for a player, once the body has rested for <see cref="timeToShowMenu"/> seconds.</summary>
    public EventList eventOnDeath = new();
    public float timeToShowMenu;

    /// <summary>Off, that time also runs while the body is still moving.</summary>
    public bool checkPlayerOnGroundToGetUp = true;

    /// <summary>Goes limp some seconds after a death by animation.</summary>
    public bool activateRagdollAfterDeath;
    public float delayToActivateRagdollAfterDeath;

    public bool useDeathSound = true;
    public AudioClip deathSound;
    public AudioSource mainAudioSource;

    public string deathAnimatorName = "Dead";
    public string actionIDAnimatorName = "Action ID";
    public int deathAnimationID = 1534;

    float lastTimeDeadActive;
    bool dropCamera;
    Vec3 originalFirtPersonPivotPosition;
    Routine dropOrPickCameraMovement;

    /// <param name="position">Where the fatal blow landed.</param>
    public void die(Vec3 position)
    {
        if (statesManager != null)
            statesManager.disableVehicleDrivenRemotely();

        // GoDown has to run before the body goes limp, because AimTheFall and ThrowBones read the
        // playerState and playerVelocity that it sets. In the same way damagePos must be set by
        // then, as it picks the bone that takes the blow.
        GoDown(healthState.dead);
        damagePos = position;

        if (!CanGoLimp())
            typeOfDeath = deathType.animation;
        // The probe starts 1 above the character and reaches 2, so ground more than about 1 below
        // its position counts as air. In first person on the ground, DieByAnimation is taken even
        // when typeOfDeath is ragdoll.
        bool airborne = CanGoLimp() && !FindGround(Transform.Position + Vec3.Up, 2, out _);
        if (airborne || (typeOfDeath == deathType.ragdoll && !InFirstPerson))
            enableOrDisableRagdoll(true);
        else
            DieByAnimation();

        if (usedByAI)
            Object.Tag = SceneObject.Untagged;
        else
            deadMenuTimer = timeToShowMenu;

        if (useDeathSound && mainAudioSource != null)
            mainAudioSource.PlayOneShot(deathSound);
        stopSedateStateCoroutine();
        lastTimeDeadActive = Time.Now;
    }

    public void deathDirection(Vec3 direction) => damageDirection = direction;

    public void pushCharacterWithoutForceAfterDeath() => WithoutForce(() => enableOrDisableRagdoll(true));

    public void setDeathWithRagdollActiveState(bool state) =>
        typeOfDeath = state ? deathType.ragdoll : deathType.animation;

    public void setDeathAnimationID(int id) => deathAnimationID = id;

    public void checkIfDisableRagdollActivatorComponent() => Enabled &= activateRagdollAfterDeath;

    /// <summary>Lets the first-person camera fall to the floor, or lifts it back to the eyes.</summary>
    public void dropOrPickCamera(bool drop)
    {
        var view = mainCameraTransform;
        view.SetParent(drop ? null : cameraManager.pivotCameraTransform);
        if (!drop)
        {
            var rise = Blend.LocalPose(
                view,
                originalFirtPersonPivotPosition,
                Quat.Identity,
                CameraDropTime,
                checkDrawWeaponsWhenResurrect
            );
            Restart(ref dropOrPickCameraMovement, rise);
            return;
        }

        // With no ground below the camera, the character's own position serves as the floor. Over
        // a floor at height 5, an upright character's camera comes to rest at 5.3.
        var floor = FindGround(view.Position, float.PositiveInfinity, out var hit) ? hit.Point : Transform.Position;
        Restart(
            ref dropOrPickCameraMovement,
            Blend.Pose(view, floor + Transform.Up * DroppedCameraHeight, view.Rotation, CameraDropTime)
        );
    }

    /// <summary>What dying and being knocked down have in common.</summary>
    void GoDown(healthState state)
    {
        // A character that is down already has put its weapon away, and should still draw it on getting up.
        bool armed =
            weaponsManager != null
            && (state == healthState.dead ? weaponsManager.isPlayerCarringWeapon() : weaponsManager.isUsingWeapons());
        // This reads canMove before the next line clears it. A character knocked down armed and
        // then killed on the floor keeps true, while an unarmed one that could still move gets
        // false, whatever an earlier fall left here.
        carryinWeaponsPreviously = armed || (carryinWeaponsPreviously && !canMove);

        SetCanMove(false);
        enableBehaviour = false;
        eventOnEnterRagdoll.Raise();
        playerState = state;
        if (state == healthState.dead)
            SetWeaponsDead(true);
        if (statesManager != null)
            statesManager.checkPlayerStates();

        playerVelocity = mainRigidbody.Velocity;
        SetLimbTriggers(false);
        SetInputActive(false);
    }

    /// <summary>
    /// Refuses in two cases: no ragdoll was added, or an alternative body with its own ragdoll
    /// active has no hips rigidbody to fall with.
    /// </summary>
    bool CanGoLimp()
    {
        bool inAlternativeBody = playerControllerManager != null && playerControllerManager.usingGenericModelActive;
        return ragdollAdded && !(inAlternativeBody && usingExtraRagdollActive && currentHipsRigidbody == null);
    }

    void DieByAnimation()
    {
        SetIncapacitated(true);
        if (playerControllerManager != null)
            playerControllerManager.applyRootMotionAlwaysActive = true;
        SetCameraOnBody(true, followHips: typeOfDeath == deathType.ragdoll || isRagdollActive());
        if (InFirstPerson)
            return;

        ClearGetUpFlags();
        mainAnimator.SetBool(deathAnimatorName, true);
        mainAnimator.SetInt(actionIDAnimatorName, deathAnimationID);
    }

    void LieDead()
    {
        if (!usedByAI)
            CountDownToDeathEvent();

        if (
            activateRagdollAfterDeath
            && !isRagdollActive()
            && Time.Now > lastTimeDeadActive + delayToActivateRagdollAfterDeath
        )
        {
            pushCharacterWithoutForceAfterDeath();
            // An AI has no countdown to run and is switched off once limp, until Revive enables it
            // again. A player's component stays on for the death event.
            Enabled = !usedByAI;
        }
    }

    void CountDownToDeathEvent()
    {
        onGround =
            HipsAreSlow
            && CameraHasArrived
            && FindGround(currentRootMotion.Or(Transform).Position + Vec3.Up, 2.7f, out _);
        // The flag lets the drop happen once. The local position is stored before dropOrPickCamera
        // detaches the camera, since afterwards it would no longer be measured from the pivot to
        // which the camera returns.
        if (onGround && InFirstPerson && !dropCamera)
        {
            (originalFirtPersonPivotPosition, dropCamera) = (mainCameraTransform.LocalPosition, true);
            dropOrPickCamera(true);
        }

        // The timer runs only while the conditions hold, and keeps its value when the body stirs.
        // With 0.01 left and a frame of 0.02 it falls to -0.01 and raises the event; the test for
        // zero or more then blocks a second one.
        if (deadMenuTimer >= 0 && (onGround || !checkPlayerOnGroundToGetUp) && (deadMenuTimer -= Time.Delta) < 0)
            eventOnDeath.Raise();
    }

    void PickCameraUp()
    {
        if (dropCamera)
            dropOrPickCamera(dropCamera = false);
    }
}
