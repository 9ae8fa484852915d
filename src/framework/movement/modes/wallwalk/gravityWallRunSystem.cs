/*
 * Runs one loop that, on each step the player is not busy, first decides whether a walk starts or
 * ends and then, while one is active, casts rays for the next surface. The gravity normal is noted
 * when a run is first seen, so that TurnBack can restore it. Meets leaves its result in hit, which
 * TakeSurface reads at once to turn both gravity and the motor's normal. Ending a walk gives back
 * speed, materials and, if so set, gravity, while the loop may live on until the trails have
 * faded.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// Lets a running character walk up whatever it runs into: each surface met ahead, or just over an edge, becomes its
/// ground as its gravity turns there, and when the run ends gravity turns back to where it was when the run began.
/// Trails on the limbs and a change of material mark it while it lasts.
/// </summary>
public partial class gravityWallRunSystem : Component
{
    public bool wallWalkEnabled;

    /// <summary>Fractions of a turn a second, onto each new surface.</summary>
    public float wallWalkRotationSpeed = 10;

    /// <summary>The motor's speed factor while the walk lasts.</summary>
    public bool setAnimSpeedMultiplierOnWallRun = true;
    public float animSpeedMultiplierOnWallRun = 2;

    /// <summary>On the ground, also look for a surface over the edge ahead.</summary>
    public bool useExtraRaycastDetectionOnWallWalkEnabled = true;
    public bool stopGravityAdherenceWhenStopRun = true;
    public bool avoidRigidbodiesOnRaycastEnabled;

    /// <summary>In the air with no ground near below, gravity turns back.</summary>
    public bool rotateToOriginalNormalOnAirEnabled = true;
    public LayerMask layer;

    public bool trailsActive = true;
    public bool changePlayerMaterialsOnWallRun;
    public Material runMat;

    /// <summary>Objects whose renderer, and objects all of whose renderers, take <see cref="runMat"/>.</summary>
    public List<SceneObject> playerGameObjectList = [];
    public List<SceneObject> playerGameObjectWithChildList = [];
    public SceneObject trailsPrefab;

    public bool useEventOnWallWalkStart;
    public EventList eventOnWallWalkStart = new();
    public bool useEventOnWallWalkEnd;
    public EventList eventOnWallWalkEnd = new();

    public playerController mainPlayerController;
    public gravitySystem mainGravitySystem;
    public ragdollActivator mainRagdollActivator;
    public Transform playerTransform;

    public bool wallWalkActive;
    public bool mainCoroutineActive;
    public List<Renderer> rendererParts = [];
    public List<Material> materialList = [];
    public bool materialsStored;
    public List<TrailRenderer> trails = [];

    /// <summary>Seconds left of the trails' fade; -1 while none runs.</summary>
    public float trailTimer = -1;

    /// <summary>When the run being watched began; 0 while none is.</summary>
    public float lastTimeRunActivated;
    public float lastTimeWallWalkActive;
    /// <summary>
    /// Set when gravity is sent back. updateWallWalkState clears it only in an active walk, so
    /// after stopWallWalk it stays set into the next one.
    /// </summary>
    public bool resetingSurfaceRotationAfterWallWalkActive;
    public float lastTimeResetSurfaceRotationBelow;
    /// <summary>
    /// Latch that keeps the turn back in the air from being started again each step; cleared once
    /// gravity's normal equals originalNormal.
    /// </summary>
    public bool checkRunGravity;

    /// <summary>The normal when the run began, which gravity goes back to.</summary>
    public Vec3 originalNormal;
    public bool forceWalkWallActiveExternally;
    public float originalAnimSpeedMultiplierOnWallRun;

    Routine mainCoroutine;
    RayHit hit;

    /// <summary>How long the run button must be held before the walk starts, and how long a new walk takes no surface.</summary>
    const float HoldToWalk = 0.5f,
        SettleTime = 1,
        FadeTime = 2;

    playerController Motor => mainPlayerController;
    Transform Body => playerTransform;

    protected override void OnStart()
    {
        if (wallWalkEnabled)
            StartUpdating();
        originalAnimSpeedMultiplierOnWallRun = animSpeedMultiplierOnWallRun;
    }

    public void setWalkWallEnabledState(bool state)
    {
        wallWalkEnabled = state;
        if (state)
        {
            // A second routine would check and turn twice a step.
            if (!mainCoroutineActive)
                StartUpdating();
            return;
        }

        stopWallWalk();
        // With trails on, the loop is left running to fade them and then ends itself; stopping it
        // here would leave them half faded.
        if (!trailsActive)
            stopUpdateCoroutine();
    }

    public void toggleWalkWallEnabledState() => setWalkWallEnabledState(!wallWalkEnabled);

    public void disableWalkWallState()
    {
        stopWallWalk();
        setWalkWallEnabledState(false);
    }

    /// <summary>Switches the walk on or off from outside, as a zone does; on, it may start the run itself.</summary>
    public void enableOrDisableWalkWallExternally(bool state, bool activateRunAction)
    {
        if (!state)
        {
            disableWalkWallState();
            // The loop does not clear this while the walk is disabled; left set, a later run could
            // keep the old originalNormal.
            lastTimeRunActivated = 0;
            if (!activateRunAction && Motor.running)
                Motor.forceStopRun();
            return;
        }

        setWalkWallEnabledState(true);
        if (activateRunAction && !Motor.running)
            BeginRun();
    }

    public void setForceWalkWallActiveExternallyState(bool state) => forceWalkWallActiveExternally = state;

    /// <summary>
    /// Reaches the motor only in activateWallWalk, so a change made during a walk counts from the
    /// next one.
    /// </summary>
    public void setAnimSpeedMultiplierOnWallRunValue(float value) => animSpeedMultiplierOnWallRun = value;

    public void setOriginalAnimSpeedMultiplierOnWallRunValue() =>
        animSpeedMultiplierOnWallRun = originalAnimSpeedMultiplierOnWallRun;

    public bool isWallWalkActive() => wallWalkActive;

    public void stopUpdateCoroutine()
    {
        Stop(mainCoroutine);
        mainCoroutineActive = false;
    }

    public void checkIfActivateWallWalk()
    {
        if (!wallWalkEnabled)
            return;

        if ((!wallWalkActive && !Motor.wallRunningActive) || Motor.externalControlBehaviorForAirTypeActive)
        {
            if (forceWalkWallActiveExternally && Motor.isPlayerMoving(0) && Motor.playerOnGround)
            {
                BeginRun();
                return;
            }
            // 0 marks the first step of a run, so the normal is noted once, before a surface of
            // this run has turned it.
            if (lastTimeRunActivated == 0 && Motor.running)
                (originalNormal, lastTimeRunActivated) = (mainGravitySystem.currentRotatingNormal, Time.Now);
            if (lastTimeRunActivated > 0)
            {
                bool turningBack = resetingSurfaceRotationAfterWallWalkActive && mainGravitySystem.rotating;
                // With the button held 0.4 s nothing starts; at 0.52 s the walk does, unless
                // gravity is still turning back or a circumnavigable surface is found. It is then
                // tried again each step while the run lasts.
                if (
                    Motor.runButtonPressedTimer > HoldToWalk
                    && !turningBack
                    && !mainGravitySystem.circumnavigableSurfaceFound
                )
                {
                    wallWalkActive = true;
                    activateWallWalk();
                }
                if (!Motor.running)
                    lastTimeRunActivated = 0;
            }
        }
        else if (!Motor.running)
        {
            lastTimeRunActivated = 0;
            stopWallWalk();
        }
    }

    public void activateWallWalk()
    {
        if (!wallWalkEnabled)
            return;

        if (rendererParts.Count == 0)
            storePlayerRenderer();
        // The materials must be read before runMat goes on below, and only the first walk reads
        // them.
        if (!materialsStored)
        {
            getMaterialList();
            materialsStored = true;
        }
        if (trailsActive && !Motor.isPlayerOnFirstPerson())
        {
            foreach (var trail in trails)
                (trail.Enabled, trail.Lifetime) = (true, 1);
            // Cancels a fade left from the last walk, which would shrink and then switch off the
            // trails just lit.
            trailTimer = -1;
        }
        if (changePlayerMaterialsOnWallRun)
            foreach (var part in rendererParts)
                part.Materials = [.. part.Materials.Select(_ => runMat)];
        if (setAnimSpeedMultiplierOnWallRun)
            Motor.setReducedVelocity(animSpeedMultiplierOnWallRun);
        if (useEventOnWallWalkStart)
            eventOnWallWalkStart.Raise();
    }

    public void stopWallWalk()
    {
        // A second call does nothing, which disableWalkWallState relies on: it stops the walk
        // itself and again through setWalkWallEnabledState.
        if (!wallWalkActive)
            return;

        resetingSurfaceRotationAfterWallWalkActive = false;
        if (trailsActive)
            trailTimer = FadeTime;
        if (changePlayerMaterialsOnWallRun)
            GiveMaterialsBack();

        if (stopGravityAdherenceWhenStopRun)
        {
            // When gravity is already at its old normal the flag stays false, so the next walk
            // starts without the settling pause.
            if (mainGravitySystem.currentRotatingNormal != originalNormal)
            {
                TurnBack();
                resetingSurfaceRotationAfterWallWalkActive = true;
            }
            Motor.currentNormal = originalNormal;
        }
        else
            mainGravitySystem.changeColor(!mainGravitySystem.isUsingRegularGravity());

        wallWalkActive = false;
        lastTimeWallWalkActive = Time.Now;
        lastTimeResetSurfaceRotationBelow = 0;
        if (setAnimSpeedMultiplierOnWallRun)
            Motor.setNormalVelocity();
        if (useEventOnWallWalkEnd)
            eventOnWallWalkEnd.Raise();
    }

    public void updateWallWalkState()
    {
        if (!wallWalkActive || !wallWalkEnabled)
            return;

        // Also carries over from a walk that ended by turning gravity back. If the next walk
        // starts at 10 s with gravity at rest, the flag is cleared then and surfaces are looked
        // for from 11 s.
        if (resetingSurfaceRotationAfterWallWalkActive)
        {
            if (mainGravitySystem.rotating)
                return;
            resetingSurfaceRotationAfterWallWalkActive = false;
            lastTimeResetSurfaceRotationBelow = Time.Now;
        }
        if (lastTimeResetSurfaceRotationBelow > 0)
        {
            if (Time.Now < lastTimeResetSurfaceRotationBelow + SettleTime)
                return;
            lastTimeResetSurfaceRotationBelow = 0;
        }

        if (Motor.wallRunningActive || Motor.externalControlBehaviorForAirTypeActive)
            stopWallWalk();

        var up = Body.Up;
        var origin = Body.Position + up;
        if (Meets(origin, Body.Forward, 2))
        {
            TakeSurface();
            return;
        }

        if (useExtraRaycastDetectionOnWallWalkEnabled && Motor.playerOnGround && !mainGravitySystem.rotating)
        {
            // Equals forward minus up: a ray slanting 45 degrees down to the point one unit ahead
            // at foot level. On a flat floor it hits there with the normal gravity already has, so
            // nothing turns; a slope falling away gives another normal and is taken.
            var beyondFeet = Body.Position + Body.Forward - origin;
            if (Meets(origin, beyondFeet, 4) && hit.Normal != mainGravitySystem.getCurrentNormal())
            {
                TakeSurface();
                // Looks straight down from one unit ahead. This overwrites hit, so a surface found
                // here with a differing normal replaces the one just taken.
                if (Meets(origin + Body.Forward, -up, 2) && hit.Normal != mainGravitySystem.getCurrentNormal())
                    TakeSurface();
                return;
            }
        }

        // Cast from one unit up, so ground within about 4 units under the feet keeps gravity as it
        // is.
        if (!rotateToOriginalNormalOnAirEnabled || Meets(origin, -up, 5))
            return;

        if (mainGravitySystem.currentRotatingNormal != originalNormal && !checkRunGravity)
        {
            checkRunGravity = true;
            TurnBack();
            // The walk stays active, so the next steps wait out the rotation and the settling
            // pause before looking for surfaces.
            resetingSurfaceRotationAfterWallWalkActive = true;
        }
        if (mainGravitySystem.currentRotatingNormal == originalNormal)
            checkRunGravity = false;
    }

    void StartUpdating()
    {
        Stop(mainCoroutine);
        mainCoroutine = Run(UpdateEachStep());
        mainCoroutineActive = true;
    }

    /// <summary>
    /// Skips the button hold. wallWalkEnabled must already be true, as both callers ensure, or
    /// activateWallWalk returns and the walk is marked active without its speed and marks.
    /// </summary>
    void BeginRun()
    {
        Motor.inputStartToRun();
        (originalNormal, lastTimeRunActivated, wallWalkActive) = (
            mainGravitySystem.currentRotatingNormal,
            Time.Now,
            true
        );
        activateWallWalk();
    }

    IEnumerator<Wait> UpdateEachStep()
    {
        while (true)
        {
            yield return Wait.Step;
            // Fading stays outside this check, so trails go on dying out while the player is busy.
            if (!Motor.playerIsBusy())
            {
                checkIfActivateWallWalk();
                updateWallWalkState();
            }
            if (!trailsActive)
                continue;

            FadeTrails();
            // The exact comparison works because FadeTrails assigns -1 itself. If the walk is
            // enabled again before this point, setWalkWallEnabledState keeps this loop instead of
            // starting another.
            if (trailTimer == -1 && !wallWalkEnabled)
            {
                mainCoroutineActive = false;
                yield break;
            }
        }
    }

    /// <summary>
    /// When bodies are avoided, one in front counts as no hit: the ray is not cast on past it to a
    /// surface behind.
    /// </summary>
    bool Meets(Vec3 from, Vec3 direction, float length) =>
        Physics.Raycast(from, direction, out hit, length, layer, triggers: false)
        && !(avoidRigidbodiesOnRaycastEnabled && hit.Body != null);

    void TakeSurface()
    {
        mainGravitySystem.checkRotateToSurfaceWithoutParent(hit.Normal, wallWalkRotationSpeed);
        Motor.currentNormal = hit.Normal;
    }

    void TurnBack()
    {
        // The turn onto a surface is stopped first, or it would go on pulling gravity there while
        // this one turns it back.
        mainGravitySystem.stopRotateToSurfaceWithOutParentCoroutine();
        mainGravitySystem.checkRotateToSurface(originalNormal, 2);
        Motor.currentNormal = originalNormal;
    }
}
