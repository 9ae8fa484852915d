using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.AI;

// Whether a listed enemy is noticed: line of sight, the vision cone, hiding and stealth.
public partial class findObjectivesSystem
{
    public bool useVisionRange = true;

    /// <summary>The full opening angle of the vision cone.</summary>
    public float visionRange = 90;

    /// <summary>Nearer than this, an enemy is noticed outside the cone too.</summary>
    public float minDistanceToAdquireTarget = 2;
    public bool allowDetectionWhenTooCloseEvenNotVisible;
    public bool useMaxTimeToLoseTargetIfNotVisible;
    public float maxTimeToLoseTargetIfNotVisible = 4;
    public bool canSeeHiddenTargets;
    public bool canSeeTargetsOnStealthMode;
    public bool checkRaycastToViewTarget = true;

    /// <summary>What sight rays hit before spotting. It must include the targets themselves.</summary>
    public LayerMask layerToCheckRaycastToViewTarget;

    /// <summary>What sight rays hit during a fight, and while a suspect is watched.</summary>
    public LayerMask layerMask;

    public bool ignoreVisionRangeActive;
    public bool seeingCurrentTarget;

    float lastTimeEnemyVisible;

    /// <summary>Hurt or warned, it knows where to look.</summary>
    bool Forewarned => hasBeenAttacked || enemyAlertActive;

    public void setIgnoreVisionRangeActiveState(bool state) => ignoreVisionRangeActive = state;

    /// <summary>Whether a ray from the eye reaches an enemy or suspect that has not been spotted yet.</summary>
    public bool checkIfTargetIsPhysicallyVisible(SceneObject targetToCheck, bool checkingSuspect)
    {
        var aim = Sight.AimPoint(targetToCheck, checkingSuspect ? null : placeToShoot);
        if (!targetIsVehicle)
            return ReachesFromEye(targetToCheck, aim, longDistance, layerToCheckRaycastToViewTarget);
        if (!CastFromEye(aim - rayCastPosition.Position, longDistance, layerToCheckRaycastToViewTarget, out var hit))
            return false;

        var vehicle = checkingSuspect ? applyDamage.getHealthManagement(targetToCheck) : currentVehicleToAttack;
        return vehicle != null
            && (
                (checkingSuspect && vehicle.Object == targetToCheck)
                || vehicle.checkIfDetectSurfaceBelongToVehicleWithHealthManagement(hit.Collider)
            );
    }

    /// <summary>Whether a ray from the eye reaches the target within a distance; 0 for any.</summary>
    public bool checkIfTargetVisible(float raycastDistance) =>
        placeToShoot != null
        && targetToAttack != null
        && ReachesFromEye(
            targetToAttack,
            placeToShoot.Position,
            raycastDistance == 0 ? longDistance : raycastDistance,
            layerMask
        );

    bool CastFromEye(Vec3 direction, float length, LayerMask mask, out RayHit hit) =>
        Physics.Raycast(rayCastPosition.Position, direction, out hit, length, mask, triggers: false);

    /// <summary>
    /// Whether the eye sees a point of the target within a distance: the first thing that the ray meets is the target.
    /// A hero hanging from a ledge is a trigger, which rays pass through on into the wall behind him: a body that so lets
    /// the world through is seen where the ray meets nothing short of its point.
    /// </summary>
    bool ReachesFromEye(SceneObject target, Vec3 point, float length, LayerMask mask)
    {
        var way = point - rayCastPosition.Position;
        bool met = CastFromEye(way, length, mask, out var hit);
        if (met && hit.Transform.IsWithin(target.Transform))
            return true;

        return LetsTheWorldThrough(target) && way.Length <= length && (!met || hit.Distance >= way.Length);
    }

    static bool LetsTheWorldThrough(SceneObject target) =>
        target.TryGet<playerController>(out var body) && body.getMainCollider() is { IsTrigger: true };

    void TryToSpot()
    {
        currentEnemyInfoStored = true;
        seeingCurrentTarget =
            enemyAlertActive
            || !checkRaycastToViewTarget
            || checkIfTargetIsPhysicallyVisible(targetToAttack, checkingSuspect: false);
        if (!seeingCurrentTarget)
        {
            ForgetUnseenTargetInTime();
            return;
        }

        lastTimeEnemyVisible = Time.Now;
        var offset = targetToAttack.Transform.Position - AITransform.Position;
        if (!IsInCone(offset))
        {
            if (offset.Length < minDistanceToAdquireTarget && SensesUpClose(currentPlayerController))
                targetAdquired();
        }
        else if ((checkingThreatVisible || posibleThreat == null || Forewarned) && CanSee(currentPlayerController))
        {
            hasBeenAttacked = enemyAlertActive = false;
            targetAdquired();
        }
    }

    void ForgetUnseenTargetInTime()
    {
        if (!useMaxTimeToLoseTargetIfNotVisible || lastTimeEnemyVisible <= 0)
            return;
        if (Time.Now <= lastTimeEnemyVisible + maxTimeToLoseTargetIfNotVisible)
            return;

        removeEnemy(targetToAttack);
        lastTimeEnemyVisible = 0;
    }

    /// <summary>
    /// The cone is a fan across the ground, as the view is drawn: its angle is taken round the character's up, so that
    /// one who stands right under a hero hanging from a ledge above him sees him, who is far up out of a round cone.
    /// </summary>
    bool IsInCone(Vec3 offset) =>
        !useVisionRange
        || Forewarned
        || ignoreVisionRangeActive
        || Vec3.Angle(AITransform.Forward, Vec3.ProjectOnPlane(offset, AITransform.Up)) < visionRange / 2;

    /// <summary>Whatever has no motor cannot hide.</summary>
    bool CanSee(playerController motor) =>
        motor == null || motor.isCharacterVisibleToAI() || canSeeHiddenTargets || canSeeTargetsOnStealthMode;

    bool IsFooledBy(playerController motor) => motor != null && motor.stealthModeActive && !canSeeTargetsOnStealthMode;

    bool SensesUpClose(playerController motor) =>
        CanSee(motor) || (allowDetectionWhenTooCloseEvenNotVisible && !IsFooledBy(motor));

    /// <summary>A target that vanishes into stealth in plain view is only a suspect from then on.</summary>
    bool LoseTargetToStealth()
    {
        if (!IsFooledBy(currentPlayerController))
            return false;

        var vanished = targetToAttack;
        removeEnemy(vanished);
        if (enemies.Count == 0)
        {
            removeTargetInfo();
            checkPossibleThreatValues(vanished);
        }
        return true;
    }
}
