/*
 * Picks the nearest enemy in each active frame, decides whether it may be noticed, and locks on to
 * it. closestTarget drives this: Select stores the target with its aim point and components,
 * TargetIsSpent drops one not worth shooting, Notices tests sight, cone and crouching, and
 * targetAdquired or LoseTarget switches the state. Select must run first, because the other steps
 * read the fields it fills. Once onSpotted is set, Notices is not asked again, and closestTarget
 * gives up the lock only when the enemies list is empty.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.AI;

/// <summary>A turret's eyes. It tells the <see cref="AITurret"/> on its object, by message, when a target is spotted and lost.</summary>
public partial class manageAITarget : Component
{
    const float EyeSpeed = 10;

    /// <summary>The eye, which is turned toward the target.</summary>
    public Transform rayCastPosition;
    public characterStateIconSystem characterStateIconManager;

    /// <summary>Its object is switched off while a target is spotted.</summary>
    public checkCollisionType viewTrigger;

    /// <summary>The full opening angle of the view cone.</summary>
    public float visionRange = 90;
    /// <summary>
    /// Skips the cone test only; the sight ray and the test for crouching still apply.
    /// </summary>
    public bool ignoreVisionRangeActive;

    /// <summary>Nearer than this, a target is noticed outside the cone too.</summary>
    public float minDistanceToAdquireTarget = 2;
    public bool allowDetectionWhenTooCloseEvenNotVisible;

    /// <summary>On spotting, the view sphere reaches this far beyond the target.</summary>
    public float extraFieldOfViewRadiusOnSpot;

    /// <summary>
    /// When off, Notices takes the target as seen without casting a ray, so walls do not hide it.
    /// </summary>
    public bool checkRaycastToViewTarget = true;
    public LayerMask layerToCheckRaycastToViewTarget;

    /// <summary>The share of the way to the target at which the sight ray starts, to clear the turret's own parts.</summary>
    public float checkIfTargetIsPhysicallyVisibleRadius = 0.2f;

    public bool alertFactionOnSpotted;
    public float alertFactionRadius = 10;
    public string surprisedCharacterStateName = "Surprised";
    public bool useEventsOnSpotted;
    public EventList eventOnSpotted = new();
    public EventList eventOnNoTargetsToAttack = new();

    public SceneObject enemyToShoot;
    public Transform placeToShoot;
    public bool onSpotted;
    public bool paused;
    public bool seeingCurrentTarget;

    /// <summary>
    /// The enemy whose aim point and components are cached, so that Select looks them up again only
    /// on a change.
    /// </summary>
    SceneObject previousEnemy;
    playerController currentPlayerController;
    vehicleHUDManager currentVehicleHUDManager;
    /// <summary>
    /// The view sphere never shrinks below this on spotting, and returns to it when the target is
    /// lost.
    /// </summary>
    float originalFOVRadius;

    /// <summary>
    /// Lifts both the cone and the crouching test in Notices. Spotting a target clears both flags,
    /// so the next one is judged normally.
    /// </summary>
    bool Forewarned => hasBeenAttacked || enemyAlertActive;

    protected override void OnCreate() => ViewSphere.Watch(fovTrigger, CheckContact);

    protected override void OnStart()
    {
        originalFOVRadius = fovTrigger.Radius;
        if (HasTag(FriendTag))
            hackDevice.Show(false);
    }

    protected override void OnFrame()
    {
        if (hacking || paused)
            return;

        closestTarget();
        if (onSpotted)
            LookAtPlaceToShoot();
        else if (checkingThreat)
            WatchSuspect();
    }

    public void pauseAI(bool state) => paused = state;

    public void setAIStateToDead() => Enabled = false;

    public void closestTarget()
    {
        enemies.RemoveAll(static enemy => enemy == null);
        if (enemies.Count == 0)
        {
            if (onSpotted)
                LoseTarget();
            return;
        }

        // Runs while a target is spotted too, so the aim moves to another enemy once it is nearer,
        // without a new message or event.
        Select(enemies[enemies.IndexOfNearest(Transform.Position, static enemy => enemy.Transform)]);
        // A spent target ends this call; the next candidate is chosen on the following one.
        if (TargetIsSpent())
            removeEnemy(enemyToShoot);
        else if (!onSpotted && Notices())
            targetAdquired();
    }

    public void targetAdquired()
    {
        onSpotted = true;
        float distance = Vec3.Distance(Transform.Position, enemyToShoot.Transform.Position);
        // With an original radius of 20 and 10 extra, a target 15 away gives 25, while one 5 away
        // would give 15 and so keeps 20.
        fovTrigger.Radius = MathF.Max(distance + extraFieldOfViewRadiusOnSpot, originalFOVRadius);
        viewTrigger.Show(false);

        // The view trigger, being off, will never report the suspect leaving.
        ForgetSuspect();
        Send("setOnSpottedState", true);

        factionManager.addDetectedEnemyFromFaction(enemyToShoot);
        ShowIcon(surprisedCharacterStateName);
        if (alertFactionOnSpotted)
            factionManager.alertFactionOnSpotted(alertFactionRadius, enemyToShoot, Transform.Position);
        hasBeenAttacked = enemyAlertActive = hackFailed = false;
        if (useEventsOnSpotted)
            eventOnSpotted.Raise();
    }

    public bool checkIfTargetIsPhysicallyVisible(SceneObject target, bool checkingSuspect)
    {
        var origin = Transform.Position + Transform.Up;
        var offset = Sight.AimPoint(target, checkingSuspect ? null : placeToShoot) - origin;
        // With a share of 0.2 and an aim point 10 away, the ray starts 2 along the way and ignores
        // whatever lies before that. Hitting nothing counts as not seen.
        var start = origin + offset * checkIfTargetIsPhysicallyVisibleRadius;
        if (!Physics.Raycast(start, offset, out var hit, layers: layerToCheckRaycastToViewTarget, triggers: false))
            return false;

        var vehicle = applyDamage.getVehicleHUDManager(target);
        return vehicle == null
            ? hit.Transform.IsWithin(target.Transform)
            : (checkingSuspect && vehicle.Object == target)
                || vehicle.checkIfDetectSurfaceBelongToVehicle(hit.Collider);
    }

    void Select(SceneObject nearest)
    {
        enemyToShoot = nearest;
        // A missing aim point forces a new lookup even for the same enemy.
        if (nearest == previousEnemy && placeToShoot != null)
            return;

        (previousEnemy, placeToShoot) = (nearest, applyDamage.getPlaceToShoot(nearest));
        currentPlayerController = nearest.Get<playerController>();
        currentVehicleHUDManager = applyDamage.getVehicleHUDManager(nearest);
    }

    /// <summary>The dead, empty vehicles and people inside vehicles are no targets.</summary>
    bool TargetIsSpent() =>
        applyDamage.checkIfDead(enemyToShoot)
        || (
            currentPlayerController != null
                ? currentPlayerController.driving
                : currentVehicleHUDManager != null && !currentVehicleHUDManager.isBeingDriven
        );

    bool Notices()
    {
        // Stored before any other test, so the field tells of a clear line of sight even when the
        // target then goes unnoticed.
        seeingCurrentTarget =
            !checkRaycastToViewTarget || checkIfTargetIsPhysicallyVisible(enemyToShoot, checkingSuspect: false);
        if (!seeingCurrentTarget)
            return false;

        var offset = enemyToShoot.Transform.Position - Transform.Position;
        var motor = currentPlayerController;
        // Without a playerController there is nothing to hide with, so the target counts as
        // visible.
        bool visible = motor == null || motor.isCharacterVisibleToAI();
        // The range is the full angle, so 90 allows less than 45 degrees to either side. Outside
        // it only closeness counts, and crouching does not help.
        if (!Forewarned && !ignoreVisionRangeActive && Vec3.Angle(rayCastPosition.Forward, offset) >= visionRange / 2)
            return offset.Length < minDistanceToAdquireTarget && (visible || allowDetectionWhenTooCloseEvenNotVisible);

        // Crouching hides a player inside the cone only while nothing has raised suspicion: no
        // failed hack, no suspect being checked and no forewarning.
        bool sneaking = motor != null && motor.crouching && !hackFailed && !checkingThreat && !Forewarned;
        return visible && !sneaking;
    }

    /// <summary>
    /// Undoes what targetAdquired set up. Clearing previousEnemy makes Select look everything up
    /// again if the same enemy returns.
    /// </summary>
    void LoseTarget()
    {
        (placeToShoot, enemyToShoot, previousEnemy) = (null, null, null);
        onSpotted = hackFailed = false;
        fovTrigger.Radius = originalFOVRadius;
        viewTrigger.Show(true);
        Send("setOnSpottedState", false);
        if (useEventsOnSpotted)
            eventOnNoTargetsToAttack.Raise();
    }

    void LookAtPlaceToShoot()
    {
        if (placeToShoot != null)
            rayCastPosition.EaseToward(placeToShoot.Position - rayCastPosition.Position, Transform.Up, EyeSpeed);
    }

    void ShowIcon(string state)
    {
        if (characterStateIconManager != null)
            characterStateIconManager.setCharacterStateIcon(state);
    }
}
