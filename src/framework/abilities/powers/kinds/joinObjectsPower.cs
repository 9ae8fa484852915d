/*
 * Runs a join as a small state machine kept in paired fields, suffix 1 for the first object and 2
 * for the second. activatePower fills one slot per use through Mark, and once both are filled
 * StartJoin sets the clock, finds the bodies and puts collision watchers on the objects. OnStep
 * then pulls the bodies each step until a watcher is active or the time is up. removeObjectsjoin
 * undoes the set-up and empties both slots, which has to happen before new objects can be marked.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Abilities;

/// <summary>
/// Ties two objects together: the first use marks what lies under the reticle, the second marks another, and from
/// then on both are pulled towards each other until they touch or the join's time runs out. Something that cannot
/// move is an anchor, and the other is pulled to the marked point on it.
/// </summary>
public class joinObjectsPower : Component
{
    public bool powerEnabled = true;
    public otherPowers powersManager;
    public Transform mainCameraTransform;
    public LayerMask layer;

    /// <summary>Per unit of mass.</summary>
    public float joinObjectsForce = 40;

    /// <summary>Seconds a join lasts at most.</summary>
    public float timeToRemoveJoin = 5;
    public float extraForceOnVehicles = 1;
    public bool useForceMode;
    public ForceMode forceModeObject1;
    public ForceMode forceModeObject2;
    public SceneObject impactParticles;
    public SceneObject playerGameObject;

    public Transform joinObject1;
    public Transform joinObject2;
    public bool joinKinematic1;
    public bool joinKinematic2;
    /// <summary>
    /// Meaningful only while joinKinematic1 is true; otherwise the object's current position is
    /// used. The same holds for joinPosition2 and joinKinematic2.
    /// </summary>
    public Vec3 joinPosition1;
    public Vec3 joinPosition2;
    public SceneObject joinParticles1;
    public SceneObject joinParticles2;
    public ParticleSystem particles1;
    public ParticleSystem particles2;
    public Vec3 joinDirection1;
    public Vec3 joinDirection2;
    public Vec3 heading1;
    public Vec3 heading2;
    public bool joinObjects;
    public float lastTimeJoined;
    public checkCollisionType currentCheckCollisionType1;
    public checkCollisionType currentCheckCollisionType2;
    public Body currentRigidbody1;
    public Body currentRigidbody2;
    public bool currentRigidbody1IsVehicle;
    public bool currentRigidbody2IsVehicle;
    public RayHit hit;

    /// <summary>The watchers that this join put on the objects, which are the only ones that it takes off again.</summary>
    checkCollisionType addedWatcher1;
    checkCollisionType addedWatcher2;

    public void activatePower()
    {
        if (!powerEnabled)
            return;

        // With both slots already filled no ray is cast, and the use goes straight to StartJoin,
        // which starts the clock afresh.
        if (joinObject1 == null || joinObject2 == null)
        {
            if (powersManager != null)
                powersManager.createShootParticles();
            if (
                mainCameraTransform == null
                || !Physics.Raycast(
                    mainCameraTransform.Position,
                    mainCameraTransform.Forward,
                    out hit,
                    float.PositiveInfinity,
                    layer,
                    triggers: false
                )
            )
                return;

            // The first use ends after marking; the join begins only when a second object has been
            // found.
            if (joinObject1 == null)
            {
                Mark(
                    ref joinObject1,
                    ref joinKinematic1,
                    ref joinPosition1,
                    ref currentRigidbody1IsVehicle,
                    ref joinParticles1
                );
                return;
            }
            // A hit on the first object or one of its children is refused, so an object cannot be
            // joined to itself.
            if (hit.Collider.Transform.IsWithin(joinObject1))
                return;
            Mark(
                ref joinObject2,
                ref joinKinematic2,
                ref joinPosition2,
                ref currentRigidbody2IsVehicle,
                ref joinParticles2
            );
        }

        StartJoin();
    }

    /// <summary>
    /// Fills whichever slot the caller passes by reference, using the hit of the cast just made. A
    /// part of a character or vehicle marks the whole of it. The anchor flag is only ever raised
    /// here and relies on removeObjectsjoin to lower it.
    /// </summary>
    void Mark(ref Transform marked, ref bool anchor, ref Vec3 point, ref bool vehicle, ref SceneObject effect)
    {
        var whole = applyDamage.getCharacterOrVehicle(hit.Object);
        marked = whole != null ? whole.Transform : hit.Collider.Transform;
        vehicle = whole != null && applyDamage.isVehicle(whole);
        if (!applyDamage.canApplyForce(marked.Object))
        {
            anchor = true;
            // An anchor keeps the exact point that was struck, so a large wall pulls towards that
            // spot and not towards its own origin.
            point = hit.Point;
        }
        if (impactParticles == null)
            return;
        // The effect is made a child of the marked object so that it travels with it.
        effect = impactParticles.Copy(hit.Point, Quat.LookRotation(hit.Normal), marked);
        effect.Active = true;
    }

    void StartJoin()
    {
        lastTimeJoined = Time.Now;
        joinObjects = true;
        joinObject1.Object.TryGet(out currentCheckCollisionType1);
        joinObject2.Object.TryGet(out currentCheckCollisionType2);
        // An anchor gets no body, and a null body is how OnStep knows not to push that side.
        currentRigidbody1 = joinKinematic1 ? null : applyDamage.applyForce(joinObject1.Object);
        currentRigidbody2 = joinKinematic2 ? null : applyDamage.applyForce(joinObject2.Object);
        // Watchers already on the objects are used as found and the rest of the set-up is skipped.
        // This includes the ones this join added itself when it is started again, so they are not
        // added twice.
        if (currentCheckCollisionType1 != null || currentCheckCollisionType2 != null)
            return;

        // Each object watches for the other. The watchers are also kept in the added fields, so
        // that removal can tell them from watchers that were there before.
        currentCheckCollisionType1 = addedWatcher1 = Watch(joinObject1.Object, joinObject2.Object);
        currentCheckCollisionType2 = addedWatcher2 = Watch(joinObject2.Object, joinObject1.Object);
        // Gravity stays off for the pulled bodies until removeObjectsjoin turns it on.
        if (currentRigidbody1 != null)
            currentRigidbody1.UseGravity = false;
        if (currentRigidbody2 != null)
            currentRigidbody2.UseGravity = false;
        if (!joinKinematic1)
            joinObject1.Object.GetOrAdd<launchedObjects>().currentPlayer = playerGameObject;
        if (!joinKinematic2)
            joinObject2.Object.GetOrAdd<launchedObjects>().currentPlayer = playerGameObject;
    }

    /// <summary>
    /// The returned watcher's active flag is what OnStep reads to end the join.
    /// </summary>
    static checkCollisionType Watch(SceneObject watched, SceneObject other)
    {
        var watcher = watched.Add<checkCollisionType>();
        watcher.onCollisionEnter = true;
        watcher.objectToCollide = other;
        return watcher;
    }

    protected override void OnStep()
    {
        if (!joinObjects)
            return;
        // The time limit is tested before anything else can return, so it ends the join even when
        // no pull takes place. A join begun at 12 with a limit of 5 goes at the first step after
        // 17.
        if (Time.Now > lastTimeJoined + timeToRemoveJoin)
        {
            removeObjectsjoin();
            return;
        }
        // The pull needs both watchers, since their flags are read at the end of the step.
        if (currentCheckCollisionType1 == null || currentCheckCollisionType2 == null)
            return;

        var toward1 = joinKinematic1 ? joinPosition1 : joinObject1.Position;
        var toward2 = joinKinematic2 ? joinPosition2 : joinObject2.Position;
        if (joinParticles2 != null)
            joinParticles2.Transform.LookAt(toward1);
        // The heading runs from the first object's pull point to the second object, so its
        // negative, used below, draws the second towards the first; heading2 does the reverse.
        heading1 = joinObject2.Position - toward1;
        joinDirection1 = heading1.Normalized;
        if (joinParticles1 != null)
            joinParticles1.Transform.LookAt(toward2);
        heading2 = joinObject1.Position - toward2;
        joinDirection2 = heading2.Normalized;
        SpeedUp(joinParticles1, ref particles1, toward2);
        SpeedUp(joinParticles2, ref particles2, toward1);

        // Two anchors leave nothing to move, so the join is dropped at once instead of waiting out
        // its time.
        if (currentRigidbody1 == null && currentRigidbody2 == null)
        {
            removeObjectsjoin();
            return;
        }
        if (currentRigidbody1 != null)
            addForce(-joinDirection2, currentRigidbody1, forceModeObject1, currentRigidbody1IsVehicle);
        if (currentRigidbody2 != null)
            addForce(-joinDirection1, currentRigidbody2, forceModeObject2, currentRigidbody2IsVehicle);
        if (currentCheckCollisionType1.active || currentCheckCollisionType2.active)
            removeObjectsjoin();
    }

    static void SpeedUp(SceneObject effect, ref ParticleSystem particles, Vec3 other)
    {
        if (effect == null)
            return;
        // The particle system is looked up once and kept in the caller's field until the join is
        // removed.
        if (particles == null)
            particles = effect.GetInChildren<ParticleSystem>();
        // Speed follows the distance: 10 units apart gives 5, and it falls as the objects close
        // in.
        if (particles != null)
            particles.StartSpeed = Vec3.Distance(effect.Transform.Position, other) / 2;
    }

    /// <summary>
    /// Scaling by mass gives light and heavy bodies the same acceleration under ForceMode.Force:
    /// with joinObjectsForce 40, a mass of 2 gets 80 and a mass of 10 gets 400. The pull does not
    /// depend on distance, as the direction passed by OnStep is normalized. The mode argument
    /// counts only when useForceMode is set.
    /// </summary>
    public void addForce(Vec3 direction, Body body, ForceMode mode, bool isVehicle)
    {
        var force = direction * joinObjectsForce * body.Mass * (isVehicle ? extraForceOnVehicles : 1);
        body.AddForce(force, useForceMode ? mode : ForceMode.Force);
    }

    /// <summary>
    /// Copes with a join that is only half made, as each reference is tested before use. The
    /// objects and bodies are cleaned up before their fields are cleared, because afterwards they
    /// could no longer be reached.
    /// </summary>
    public void removeObjectsjoin()
    {
        if (addedWatcher1 != null)
            addedWatcher1.DestroyNow();
        if (addedWatcher2 != null)
            addedWatcher2.DestroyNow();
        addedWatcher1 = addedWatcher2 = null;
        currentCheckCollisionType1 = currentCheckCollisionType2 = null;
        RemoveLaunched(joinObject1);
        RemoveLaunched(joinObject2);
        if (currentRigidbody1 != null)
            currentRigidbody1.UseGravity = true;
        if (currentRigidbody2 != null)
            currentRigidbody2.UseGravity = true;
        currentRigidbody1 = currentRigidbody2 = null;
        joinObjects = joinKinematic1 = joinKinematic2 = false;
        currentRigidbody1IsVehicle = currentRigidbody2IsVehicle = false;
        joinObject1 = joinObject2 = null;
        if (joinParticles1 != null)
            joinParticles1.Destroy();
        if (joinParticles2 != null)
            joinParticles2.Destroy();
        joinParticles1 = joinParticles2 = null;
        particles1 = particles2 = null;
    }

    static void RemoveLaunched(Transform joined)
    {
        if (joined != null && joined.Object.TryGet<launchedObjects>(out var launched))
            launched.DestroyNow();
    }
}
