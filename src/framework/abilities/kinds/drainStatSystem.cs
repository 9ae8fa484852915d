/*
 * Runs a timed transfer of stats between characters, switched on and off through
 * checkTargetToDrain. That method finds the targets by ray or sphere cast, stores them in fields
 * and marks the drain active; the Drain routine then calls Transfer at each interval until a rule
 * runs dry, and stopDrain tidies up. A second routine, Pull, moves the targets while the drain is
 * active. useSphereCastAll decides throughout whether the target lists or the single detected
 * target are used, so it should not change during a drain.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Abilities;

/// <summary>
/// Drains named stats from the character looked at (or from every one in a sphere beyond it) into the user's own, at a
/// fixed interval until the drained stats are empty or the drain is stopped; the targets may be pulled in and turned
/// to face the user meanwhile.
/// </summary>
public class drainStatSystem : Component
{
    /// <summary>One transfer rule: what the user gains, and which of the targets' stats pay for it.</summary>
    public class statsInfo
    {
        public string statToIncrease = "";
        public float increaseStatAmount = 5;
        public List<string> statToDrainList = [];

        /// <summary>Added to each drained stat of each target at each transfer; a drain is negative.</summary>
        public float drainStatAmount = 5;
    }

    /// <summary>
    /// While this is false stopDrain does nothing either, so a running drain has to be stopped
    /// before switching it off.
    /// </summary>
    public bool drainEnabled;
    public LayerMask layerToCheck;
    public float maxDrainDistance = 20;
    public bool useSphereCastAll;
    public float sphereCastAllRadius;
    public bool activateDrainCoroutineDirectly;
    public float startDrainDelay;

    /// <summary>Seconds between transfers.</summary>
    public float drainStatRate = 0.3f;
    /// <summary>
    /// When true, a second checkTargetToDrain stops the drain. When false it only raises
    /// envetOnEndDrain, and the drain runs on until stopDrain is called or a rule runs dry.
    /// </summary>
    public bool stopDrainDirectly = true;
    public List<statsInfo> statsInfoList = [];
    public bool moveObjectCloserToPlayer;
    public float moveObjectSpeed = 5;
    public float lookObjectSpeed = 5;
    public float minDistanceToMove = 3;
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameListOnStart = [];
    public List<string> remoteEventNameListOnEnd = [];
    public EventList eventOnStartDrain = new();
    public EventList envetOnEndDrain = new();
    public Transform mainCameraTransform;
    public Transform playerTransform;
    public playerStatsSystem mainPlayerStatsSystem;

    public bool drainActive;
    /// <summary>
    /// Makes checkTargetToDrain ignore calls, those that would stop the drain included; transfers
    /// already running go on.
    /// </summary>
    public bool drainActionPaused;
    public bool moveObjectActive;
    public SceneObject currentObjectDetected;
    public playerStatsSystem statsSystemDetected;
    public List<SceneObject> detectedGameObjectList = [];
    public List<playerStatsSystem> playerStatsSystemList = [];
    public remoteEventSystem currentRemoteEventSystem;

    readonly List<RayHit> hits = [];
    Routine drainCoroutine;
    Routine moveCoroutine;

    public void checkTargetToDrain()
    {
        if (!drainEnabled || drainActionPaused)
            return;
        if (drainActive)
        {
            if (stopDrainDirectly)
                stopDrain();
            else
                envetOnEndDrain.Raise();
            return;
        }

        var origin = mainCameraTransform.Position;
        var forward = mainCameraTransform.Forward;
        if (!Physics.Raycast(origin, forward, out var hit, maxDrainDistance, layerToCheck))
            return;

        if (!useSphereCastAll)
        {
            if (!playerComponentsManager.TryFind(hit.Object, static d => d.mainPlayerStatsSystem, out var stats))
                return;
            (statsSystemDetected, currentObjectDetected) = (stats, hit.Object);
        }
        else
        {
            // The sweep starts where the ray struck and goes on for maxDrainDistance again, so
            // with 20 it can reach about 40 from the camera.
            Physics.SphereCastAll(hit.Point, sphereCastAllRadius, forward, hits, maxDrainDistance, layerToCheck);
            detectedGameObjectList.Clear();
            playerStatsSystemList.Clear();
            foreach (var found in hits)
                if (playerComponentsManager.TryFind(found.Object, static d => d.mainPlayerStatsSystem, out var stats))
                {
                    statsSystemDetected = stats;
                    playerStatsSystemList.Add(stats);
                    detectedGameObjectList.Add(found.Object);
                }
            if (playerStatsSystemList.Count == 0)
                return;
        }

        // The targets are stored by now, so a listener can already call checkRemoteEventOnStart.
        eventOnStartDrain.Raise();
        drainActive = true;
        // Otherwise the drain counts as active but transfers nothing until startDrainCoroutine is
        // called.
        if (activateDrainCoroutineDirectly)
            startDrainCoroutine();
    }

    public void startDrainCoroutine() => Restart(ref drainCoroutine, Drain());

    public void stopActivateDrainStatCoroutine() => Stop(drainCoroutine);

    IEnumerator<Wait> Drain()
    {
        yield return Wait.Seconds(startDrainDelay);
        while (true)
        {
            // The interval is waited before each transfer, the first included: with a start delay
            // of 1 and a rate of 0.3, the first comes after about 1.3 seconds.
            yield return Wait.Seconds(drainStatRate);
            bool empty = Transfer();
            yield return Wait.Frame;
            if (!empty)
                continue;
            stopDrain();
            // stopDrain has raised the end event itself when stopDrainDirectly is set, so only the
            // other mode raises it here.
            if (!stopDrainDirectly)
                envetOnEndDrain.Raise();
            yield break;
        }
    }

    /// <summary>One transfer of every rule. True when some rule found all its stats emptied.</summary>
    bool Transfer()
    {
        bool drained = false;
        int targets = useSphereCastAll ? playerStatsSystemList.Count : 1;
        foreach (var rule in statsInfoList)
        {
            // Paid once per rule and transfer, however many targets or drained stats there are.
            mainPlayerStatsSystem.addOrRemovePlayerStatAmount(rule.statToIncrease, rule.increaseStatAmount);
            int emptied = 0;
            for (int t = 0; t < targets; t++)
            {
                var stats = useSphereCastAll ? playerStatsSystemList[t] : statsSystemDetected;
                foreach (var name in rule.statToDrainList)
                {
                    stats.addOrRemovePlayerStatAmount(name, rule.drainStatAmount);
                    // With a stat at 12 and an amount of -5, the values after two transfers are 7
                    // and 2, and the third empties it.
                    if (stats.getStatValue(name) <= 0)
                        emptied++;
                }
            }
            // Every listed stat of every target must be empty: 2 stats and 3 targets need 6. A
            // rule with no stats to drain meets this at once, so the drain ends after its first
            // transfer. The remaining rules are still applied in this pass.
            if (emptied >= rule.statToDrainList.Count * targets)
                drained = true;
        }
        return drained;
    }

    public void stopDrain()
    {
        if (!drainEnabled || !drainActive)
            return;
        Stop(drainCoroutine);
        // Listeners run while drainActive is still true and the targets are still stored.
        if (stopDrainDirectly)
            envetOnEndDrain.Raise();
        drainActive = false;
        FireEndEvents();
        currentObjectDetected = null;
        moveObjectActive = false;
        Stop(moveCoroutine);
        drainActionPaused = false;
    }

    /// <summary>
    /// Has to run while the targets are stored. In single-target mode it also remembers the
    /// component that FireEndEvents calls later; without it no end events are sent there.
    /// </summary>
    public void checkRemoteEventOnStart()
    {
        if (!useRemoteEventOnObjectsFound)
            return;
        foreach (var target in Targets())
            if (target != null && target.TryGet<remoteEventSystem>(out var events))
            {
                events.CallAll(remoteEventNameListOnStart);
                currentRemoteEventSystem = events;
            }
    }

    void FireEndEvents()
    {
        if (!useRemoteEventOnObjectsFound)
            return;
        if (useSphereCastAll)
        {
            foreach (var target in detectedGameObjectList)
                if (target != null && target.TryGet<remoteEventSystem>(out var events))
                    events.CallAll(remoteEventNameListOnEnd);
            return;
        }
        if (currentRemoteEventSystem == null)
            return;
        currentRemoteEventSystem.CallAll(remoteEventNameListOnEnd);
        currentRemoteEventSystem = null;
    }

    /// <summary>
    /// The single target may be null, so callers check each element.
    /// </summary>
    IEnumerable<SceneObject> Targets() => useSphereCastAll ? detectedGameObjectList : [currentObjectDetected];

    /// <summary>
    /// Passing false leaves the routine running idle. Passing true restarts it, which has an effect
    /// only during an active drain, since Pull ends once drainActive is false.
    /// </summary>
    public void setMoveObjectActiveState(bool state)
    {
        moveObjectActive = state;
        if (state)
            Restart(ref moveCoroutine, Pull());
    }

    public void stopMoveObjectCoroutine() => Stop(moveCoroutine);

    IEnumerator<Wait> Pull()
    {
        while (drainActive)
        {
            if (moveObjectCloserToPlayer && moveObjectActive)
                foreach (var target in Targets())
                    if (target != null)
                        Draw(target.Transform);
            yield return Wait.Frame;
        }
    }

    void Draw(Transform target)
    {
        var user = playerTransform.Position;
        // Each frame covers a share of the remaining distance, so the pull slows as it nears: at
        // 10 units, a frame of 0.02 and a speed of 5 give 0.1, a move of 1 unit. The clamp keeps a
        // long frame from overshooting the user.
        if (Vec3.Distance(target.Position, user) > minDistanceToMove)
            target.Position += (user - target.Position) * Maths.Clamp(Time.Delta * moveObjectSpeed, 0, 1);
        // Taken after the move and with height included, so a target below the user tilts upwards;
        // turning goes on even within minDistanceToMove.
        var facing = Quat.LookRotation(user - target.Position);
        target.Rotation = Quat.Slerp(target.Rotation, facing, Time.Delta * lookObjectSpeed);
    }

    public void setDrainActionPausedState(bool state) => drainActionPaused = state;
}
