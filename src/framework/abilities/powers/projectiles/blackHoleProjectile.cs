/*
 * Runs a black hole as a timeline driven by OnFrame, which does nothing until
 * activateProjectileAbility has been called. The projectile first flies for stopBulletTimer
 * seconds, then is frozen in the air, and from that moment RunOpenHole compares the time passed
 * with each stage: gather, pull, release, destroy. Boolean flags make the one-off stages run once,
 * and resetProjectile clears them. Gather fills two lists that share an index, and Pull and
 * Release walk them together. Whatever is gathered has its AI paused and may lose its gravity, so
 * each way of letting go must undo both.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

/// <summary>
/// Flies for a moment, stops in the air and opens a hole that gathers characters and loose things around it, pulls
/// them in and hurts them at a steady rate, throws them away with a heavy blow, and then closes. Only one is open at a
/// time: opening a new one collapses the others.
/// </summary>
public class blackHoleProjectile : projectileSystem
{
    /// <summary>How far below the hole its release seems to push from, which throws things up.</summary>
    const float ReleaseLift = 3;

    /// <summary>The release deals this many times the damage of one tick.</summary>
    const float ReleaseDamageFactor = 10;

    public float getObjectsRadius = 40;

    /// <summary>Per unit of mass.</summary>
    public float blackHoleAttractionForce = 150;
    /// <summary>
    /// An object is gathered only if its tag is in this list, so an empty list gathers nothing.
    /// </summary>
    public List<string> tagToLocate = [];
    /// <summary>
    /// Closer than this, a body is stopped and loses its gravity, so it hangs by the hole instead
    /// of shooting through it.
    /// </summary>
    public float minDistanceToStopAttraction = 4;
    /// <summary>
    /// Seconds between two ticks of damage, so a smaller value hurts more often.
    /// </summary>
    public float damageRate = 0.5f;
    /// <summary>
    /// Seconds of flight, counted from the first frame in which OnFrame sees stopBullet set.
    /// </summary>
    public float stopBulletTimer = 1;
    public float blackHoleDuration = 10;
    public float timeToOpenBlackHoleAfterShoot = 0.5f;
    public float timeToActivateOpenParticles = 3.5f;
    public float timeToActivateCloseParticles = 4;
    /// <summary>
    /// Counted from the freeze, like the other times that RunOpenHole checks, and not from the end
    /// of another stage. It sets when the release comes; the object itself lives on until
    /// blackHoleDuration.
    /// </summary>
    public float timeToCloseBlackHole = 0.5f;
    public float timeToDestroyParticles = 10;
    public SceneObject openingBlackHoleParticles;
    public SceneObject closingBlackHoleParticles;

    public bool abilityActivated;
    public bool stopBullet;
    public float lastTimeProjectileFired;
    public bool blackHoleActivated;
    public float lastTimeBlackHoleActive;
    public bool openingBlackHoleParticlesCreated;
    public bool closingBlackHoleParticlesCreated;
    public bool openParticlesActivated;
    public bool objectsStored;
    public bool blackHoleCloseActivated;
    public List<SceneObject> elementsToAbsorve = [];
    /// <summary>
    /// Entry i is the body of elementsToAbsorve[i], and null if that object has none. Add to or
    /// clear both lists together, or damage would land on the wrong object.
    /// </summary>
    public List<Body> rigidbodiesToAbsorve = [];
    public readonly List<Collider> colliders = [];
    public Body currentRigidbody;
    public Vec3 currentPosition;
    public Vec3 blackHoleDirection;
    public Vec3 blackHoleScale;
    public bool canDamage;
    public float lastTimeDamage;

    SceneObject openingEffect;

    public void activateProjectileAbility()
    {
        abilityActivated = true;
        // Any other hole found is ended, open or still in flight. It must drop its objects before
        // it is destroyed, or they would keep their AI paused and their gravity off.
        foreach (var other in Scene.FindAll<blackHoleProjectile>())
        {
            if (other == this)
                continue;
            other.dropBlackHoleObjects();
            other.Object.Destroy();
        }

        if (mainRigidbody != null)
            mainRigidbody.UseGravity = true;
        stopBullet = true;
        if (mainCollider is SphereCollider sphere)
            sphere.Radius *= 5;
        if (mainTrailRenderer != null)
            (mainTrailRenderer.StartWidth, mainTrailRenderer.EndWidth, mainTrailRenderer.Lifetime) = (4, 3, 2);
    }

    /// <summary>
    /// Only asks for the stop: OnFrame carries it out once the ability is active and the flight
    /// time has run out.
    /// </summary>
    public void stopBlackHole() => stopBullet = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canActivateEffect(other))
            return;
        if (Info.impactSoundEffect != null)
            Get<AudioSource>().PlayAtGameSpeed(Info.impactSoundEffect);
        projectileUsed = true;
        objectToDamage = other.Object;
        // Scenery without a body holds the projectile where it struck, while something with a body
        // lets it fly on. The hole opens no sooner for it, as OnFrame still waits for the flight
        // time.
        if (!other.Object.TryGet<Body>(out _) && stopBullet)
            setKinematicState(true);
    }

    protected override void OnFrame()
    {
        if (!abilityActivated)
            return;

        currentPosition = Transform.Position;
        // Runs before the freeze below, so the timeline takes its first step in the frame after
        // the hole was activated.
        if (blackHoleActivated)
            RunOpenHole(Time.Now - lastTimeBlackHoleActive);
        // RunOpenHole may just have destroyed the object.
        if (Object == null || !stopBullet)
            return;

        // Zero means that the flight has not been timed yet.
        if (lastTimeProjectileFired == 0)
            lastTimeProjectileFired = Time.Now;
        if (Time.Now <= lastTimeProjectileFired + stopBulletTimer)
            return;
        if (mainRigidbody != null)
            (mainRigidbody.Kinematic, mainRigidbody.UseGravity) = (true, false);
        // Cleared so that the freeze happens once; leaving it set would restart the hole's clock
        // in each frame.
        stopBullet = false;
        lastTimeBlackHoleActive = Time.Now;
        blackHoleActivated = true;
    }

    void RunOpenHole(float t)
    {
        if (t > timeToOpenBlackHoleAfterShoot)
        {
            if (!openingBlackHoleParticlesCreated)
            {
                openingBlackHoleParticlesCreated = true;
                openingEffect = createParticles(openingBlackHoleParticles, timeToDestroyParticles);
                openParticlesActivated = openingEffect != null;
            }
            // Tried again in each frame until the sphere touches at least one collider. From then
            // on the set is fixed, and things that come near later are not pulled.
            if (!objectsStored)
                Gather();
            if (objectsStored && !blackHoleCloseActivated)
                Pull();
        }

        if (t > timeToActivateCloseParticles && !closingBlackHoleParticlesCreated)
        {
            closingBlackHoleParticlesCreated = true;
            createParticles(closingBlackHoleParticles, timeToDestroyParticles);
            if (openingEffect != null && openingEffect.Active)
                openingEffect.Active = false;
        }
        // Turns the opening effect back on if it was switched off meanwhile. The last condition
        // keeps it from returning once the closing effect has replaced it: with 3.5 and 4 seconds
        // that leaves half a second.
        if (
            t > timeToActivateOpenParticles
            && openingEffect != null
            && !openingEffect.Active
            && !closingBlackHoleParticlesCreated
        )
            openingEffect.Active = true;
        if (t > timeToCloseBlackHole && !blackHoleCloseActivated && objectsStored)
            Release();
        if (t > blackHoleDuration)
            Object.Destroy();
    }

    /// <summary>
    /// Works in two passes: the first throws characters towards the hole as ragdolls, the second
    /// queries the sphere again and builds the lists from the colliders as they are after that.
    /// </summary>
    void Gather()
    {
        var layers = Info.targetToDamageLayer;
        Physics.OverlapSphere(currentPosition, getObjectsRadius, colliders, layers);
        foreach (var collider in colliders)
        {
            var found = collider.Object;
            if (applyDamage.checkIfCharacterCanBePushedOnExplosions(found))
                applyDamage.pushRagdoll(found, (currentPosition - found.Transform.Position).Normalized);
        }
        if (colliders.Count == 0)
            return;

        objectsStored = true;
        elementsToAbsorve.Clear();
        rigidbodiesToAbsorve.Clear();
        Physics.OverlapSphere(currentPosition, getObjectsRadius, colliders, layers);
        foreach (var collider in colliders)
        {
            // Prefers the whole character or vehicle over the collider's own object. Its many
            // colliders thus lead to one candidate, which the Contains check lets in once.
            var candidate = applyDamage.getCharacterOrVehicle(collider.Object);
            if (candidate == null && applyDamage.canApplyForce(collider.Object))
                candidate = collider.Object;
            if (candidate == null || elementsToAbsorve.Contains(candidate) || !tagToLocate.Contains(candidate.Tag))
                continue;

            candidate.TryGet<Body>(out var body);
            // A kinematic body would not answer to the forces in Pull and Release.
            if (body != null)
                body.Kinematic = false;
            candidate.Send("pauseAI", true);
            elementsToAbsorve.Add(candidate);
            rigidbodiesToAbsorve.Add(body);
        }
    }

    void Pull()
    {
        var scale = blackHoleScale = Transform.LocalScale;
        for (int i = 0; i < rigidbodiesToAbsorve.Count; i++)
        {
            var body = currentRigidbody = rigidbodiesToAbsorve[i];
            if (body == null)
                continue;

            if (Vec3.Distance(body.Position, currentPosition) < minDistanceToStopAttraction)
            {
                body.Velocity = Vec3.Zero;
                body.UseGravity = false;
            }
            else
            {
                // The direction has length 1, so the pull is equally strong at any distance. With
                // force 150, scale 1 and mass 2 it is 300, and the mass cancels out in a force
                // mode that divides by it.
                blackHoleDirection = (currentPosition - body.Position).Normalized;
                var pull = new Vec3(
                    blackHoleDirection.X * scale.X,
                    blackHoleDirection.Y * scale.Y,
                    blackHoleDirection.Z * scale.Z
                );
                body.AddForce(pull * blackHoleAttractionForce * body.Mass, Info.forceMode);
            }

            if (canDamage && elementsToAbsorve[i] != null)
                Hurt(elementsToAbsorve[i], body.Position, Info.projectileDamage, constant: true);
        }

        // The flag is set at the end of one pass and spent by the next, so all gathered bodies are
        // hurt in the same frame. With a rate of 0.5, a flag set at 10.0 hurts in the following
        // frame and is set again just after 10.5.
        canDamage = false;
        if (Time.Now > lastTimeDamage + damageRate)
        {
            lastTimeDamage = Time.Now;
            canDamage = true;
        }
    }

    void Release()
    {
        for (int i = 0; i < rigidbodiesToAbsorve.Count; i++)
        {
            var body = rigidbodiesToAbsorve[i];
            if (body == null)
                continue;
            // Pull may have switched gravity off for bodies near the centre.
            body.UseGravity = true;
            body.AddExplosionForce(Info.explosionForce * body.Mass, currentPosition, Info.explosionRadius, ReleaseLift);
            // With a projectileDamage of 5, the ticks deal 5 each and this blow 50.
            if (elementsToAbsorve[i] != null)
                Hurt(elementsToAbsorve[i], body.Position, Info.projectileDamage * ReleaseDamageFactor, constant: false);
        }
        ResumeGathered();
        // Ends the pulling, prevents a second release and tells dropBlackHoleObjects that the AI
        // is already running again.
        blackHoleCloseActivated = true;
    }

    /// <summary>Every gathered thing that still exists goes on with its navigation, a bodiless one too.</summary>
    void ResumeGathered()
    {
        foreach (var gathered in elementsToAbsorve)
            if (gathered != null)
                gathered.Send("pauseAI", false);
    }

    void Hurt(SceneObject target, Vec3 at, float amount, bool constant) =>
        applyDamage.checkHealth(
            Object,
            target,
            amount,
            -Transform.Forward,
            at,
            Info.owner,
            constant,
            searchClosestWeakSpot: false,
            Info.ignoreShield,
            ignoreDamageInScreen: false,
            canActivateReactionSystemTemporally: false,
            damageReactionID: -1,
            Info.damageTypeID
        );

    /// <summary>Lets go of everything gathered with a push and no damage.</summary>
    public void dropBlackHoleObjects()
    {
        // The push is not multiplied by mass, unlike in Release, so heavy bodies move less.
        // Without Info they only get their gravity back.
        foreach (var body in rigidbodiesToAbsorve)
        {
            if (body == null)
                continue;
            body.UseGravity = true;
            if (Info != null)
                body.AddExplosionForce(Info.explosionForce, Transform.Position, Info.explosionRadius, ReleaseLift);
        }
        // The effect is a separate copy with its own timer, so it is hidden here rather than left
        // to outlast the hole.
        if (openingEffect != null)
            openingEffect.Active = false;
        if (!blackHoleCloseActivated)
            ResumeGathered();
    }

    /// <summary>
    /// Returns null without a template, which callers must allow for. The copy is switched on even
    /// if the template is inactive, and its destroyGameObject component, reused or added, gets the
    /// time to live.
    /// </summary>
    public SceneObject createParticles(SceneObject template, float timeToDestroy)
    {
        if (template == null)
            return null;
        var effect = template.Copy(Transform.Position, Transform.Rotation);
        effect.Active = true;
        var timer = effect.GetOrAdd<destroyGameObject>();
        timer.timer = timeToDestroy;
        timer.destroyObjectAtStart = true;
        return effect;
    }

    public override void resetProjectile()
    {
        base.resetProjectile();
        lastTimeDamage = 0;
        canDamage = abilityActivated = stopBullet = false;
        openingBlackHoleParticlesCreated = closingBlackHoleParticlesCreated = openParticlesActivated = false;
        // Zero makes OnFrame time the next flight afresh. The gathered lists are left alone here,
        // as Gather empties them before it fills them.
        lastTimeProjectileFired = lastTimeBlackHoleActive = 0;
        objectsStored = blackHoleActivated = blackHoleCloseActivated = false;
    }
}
