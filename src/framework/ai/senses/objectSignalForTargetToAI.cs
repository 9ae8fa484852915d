/*
 * Repeats a forced noise signal from a routine until it is stopped or, if so set, until the called
 * character arrives. When calling everyone, it sends on a timer. When calling one character,
 * checkToDetectAI stores that character's AINavMesh, and from then on the routine watches it each
 * step and calls again whenever it is no longer following this object.
 */
using Tavrin.Health;

namespace Tavrin.AI;

/// <summary>A lure: keeps making a noise that no character can ignore, so that they come to it.</summary>
public class objectSignalForTargetToAI : Component
{
    /// <summary>
    /// Added to the character's own stop distance: with a minDistanceToObjects of 1.5, it has
    /// arrived when closer than 2.
    /// </summary>
    const float ArrivalDistance = 0.5f;

    public float rangeToDetectAI = 20;
    public LayerMask layerDetection;
    public bool activateDetectionAtStart;

    /// <summary>Seconds between signals.</summary>
    public float sendDetectionSignalRate;

    /// <summary>Call only the nearest character, and keep calling it.</summary>
    public bool checkToSendToSingleAI;
    /// <summary>
    /// Works only with a single called character, since calling everyone stores nobody to measure.
    /// </summary>
    public bool disableSignalOnceAIReached;
    public int noiseID = -1;

    AINavMesh currentAINavMesh;
    Routine signalCoroutine;

    protected override void OnStart()
    {
        if (activateDetectionAtStart)
            activateSignalWithRate();
    }

    public void activateSignalWithRate() => Restart(ref signalCoroutine, Signal());

    public void stopCheckSignalCoroutine() => Stop(signalCoroutine);

    public void checkToDetectAI()
    {
        var source = Transform.Position + Vec3.Up;
        if (!checkToSendToSingleAI)
        {
            applyDamage.sendNoiseSignal(
                rangeToDetectAI,
                source,
                layerDetection,
                noiseDecibels: 0,
                forceNoiseDetection: true,
                showNoiseDetectionGizmo: false,
                noiseID
            );
            return;
        }

        var called = applyDamage.sendNoiseSignalToClosestAI(
            rangeToDetectAI,
            source,
            layerDetection,
            noiseDecibels: 0,
            forceNoiseDetection: true,
            showNoiseDetectionGizmo: false,
            noiseID
        );
        // If nobody answers, the character called earlier is kept.
        if (called != null && called.TryGet(out findObjectivesSystem mind))
            currentAINavMesh = mind.AINavMeshManager;
    }

    IEnumerator<Wait> Signal()
    {
        // The clock is compared with zero at first, so with a rate of 5 a routine started at 12
        // seconds sends on its first step, then again once 17 has passed.
        for (float lastSent = 0; ; )
        {
            // Waiting comes first so that each continue below still gives up a step; otherwise the
            // loop would spin without end.
            yield return Wait.Step;
            if (currentAINavMesh == null)
            {
                // The rate applies only while no character is stored. After that, signals go out
                // on any step where the character is not following.
                if (Time.Now <= lastSent + sendDetectionSignalRate)
                    continue;
                lastSent = Time.Now;
            }
            else if (disableSignalOnceAIReached && HasArrived())
                yield break;
            else if (currentAINavMesh.followingTarget && currentAINavMesh.currentTarget == Transform)
                continue;

            checkToDetectAI();
        }
    }

    /// <summary>A character walks to the ground beneath a noise and stops short of it, so its own stop distance counts too.</summary>
    bool HasArrived() =>
        Vec3.Distance(currentAINavMesh.Transform.Position, Transform.Position)
        < ArrivalDistance + currentAINavMesh.minDistanceToObjects;
}
