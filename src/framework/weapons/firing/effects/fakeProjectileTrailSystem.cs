namespace Tavrin.Weapons;

/// <summary>The tracer of an instant hit: a trail that runs from the muzzle to the point hit, and then fades.</summary>
public class fakeProjectileTrailSystem : Component
{
    public bool trailEnabled = true;
    public TrailRenderer mainTrail;

    /// <summary>Seconds of trail lost per second, once it has stopped. It starts with one.</summary>
    public float reduceTrailTimeSpeed = 4;

    /// <summary>Seconds from the muzzle to the target.</summary>
    public float speedMultiplier;

    /// <summary>Seconds that a tracer lives when nothing will stop it.</summary>
    public float maxSpawnTime = 5;
    public bool disableInsteadOfDestroyActive;

    bool trailActive;
    bool movementActive = true;
    bool destroyTrailAfterTime;
    float timerSpeed;
    float lastTimeInstantiated;
    Vec3 originalPosition;
    Vec3 targetPosition;

    public void instantiateFakeProjectileTrail(Vec3 target)
    {
        Object.Active = trailEnabled;
        if (!trailEnabled)
            return;

        Transform.SetParent(null);
        Transform.LookAt(target);
        (originalPosition, targetPosition) = (Transform.Position, target);
        lastTimeInstantiated = Time.Now;
        trailActive = true;

        // It will have left the muzzle by the time the trail looks for itself.
        mainTrail.DropPoint();
    }

    public void resetFakeProjectileTrail()
    {
        if (!trailActive)
            return;

        trailActive = destroyTrailAfterTime = false;
        movementActive = true;
        timerSpeed = 0;
        mainTrail.Lifetime = 1;
        mainTrail.Clear();
    }

    public void setSpeedMultiplier(float seconds) => speedMultiplier = seconds;

    public void stopTrailMovement() => movementActive = false;

    public void setDestroyTrailAfterTimeState(bool state) => destroyTrailAfterTime = state;

    public void changeDestroyForSetActiveFunction(bool state) => disableInsteadOfDestroyActive = state;

    protected override void OnFrame()
    {
        if (!trailActive)
            return;

        if (movementActive)
        {
            timerSpeed = speedMultiplier > 0 ? timerSpeed + Time.Delta / speedMultiplier : 1;
            Transform.Position = Vec3.Lerp(originalPosition, targetPosition, timerSpeed);
        }
        else
            mainTrail.Lifetime -= Time.Delta * reduceTrailTimeSpeed;

        bool faded = !movementActive && mainTrail.Lifetime <= 0;
        if (faded || (destroyTrailAfterTime && Time.Now > lastTimeInstantiated + maxSpawnTime))
            End();
    }

    void End()
    {
        if (!disableInsteadOfDestroyActive)
        {
            Object.Destroy();
            return;
        }

        Object.Active = false;
        resetFakeProjectileTrail();
    }
}
