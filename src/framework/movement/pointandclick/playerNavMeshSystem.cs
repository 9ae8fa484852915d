using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// Walks a character to where the user clicks or touches, along the navigation mesh: it chooses a spot on the surface
/// pressed, plans a path to it with its agent, and hands the motor one move order a frame, as the AI's navigation does.
/// Actions, locked cameras and scenes also turn it on to walk the character somewhere themselves.
/// </summary>
public partial class playerNavMeshSystem : Component
{
    /// <summary>On, and the current state.</summary>
    public bool playerNavMeshEnabled;

    public LayerMask layerToPress;

    /// <summary>A pressed object on these layers is ground to walk to.</summary>
    public LayerMask layerForGround;

    /// <summary>A pressed object on these layers is something to use or meet; the hover ray looks for them too.</summary>
    public LayerMask layerForElements;

    /// <summary>Ground looked for under an element's spot and under a surface too steep to stand on.</summary>
    public LayerMask layerToFindGround;
    public bool searchCorrectSurfaceOnHighAngle;

    /// <summary>Degrees between the character's up and the pressed surface beyond which it is a wall.</summary>
    public float maxSurfaceAngle = 80;
    public float lookAtTargetSpeed = 15;

    /// <summary>Metres from each kind of target at which the character has arrived.</summary>
    public float minDistanceToFriend,
        minDistanceToEnemy,
        minDistanceToObjects,
        minDistanceToSurface;

    /// <summary>A destination that moves farther than this is planned for at once.</summary>
    public float maxDistanceToRecalculatePath = 1;

    /// <summary>A friend is walked up to ever more slowly.</summary>
    public bool smoothSpeedWhenCloseToTarget = true;

    /// <summary>Otherwise, the seconds between new destinations for the agent, and between new paths.</summary>
    public float updateNavMeshPositionRate = 0.5f,
        calculatePathRate = 0.5f;

    /// <summary>Off, move orders are worked out but not handed to the motor.</summary>
    public bool debugMoveEnabled = true;

    /// <summary>The marker put where the user pressed; made at the start when not given.</summary>
    public SceneObject transformToFollow;
    public SceneObject particlesInTransformToFollow;
    public bool useParticlesToTargetPosition = true;

    public bool showPathRenderer = true;

    /// <summary>The path's colour: white while complete, yellow while partial and red while out of reach.</summary>
    public Color c = Color.White;

    /// <summary>The character heads for this far above the target, along the target's up.</summary>
    public float positionOffset = 0.1f;
    public bool showDebugPrint;
    public bool showGizmo;

    public Transform playerTransform;
    public playerController playerControllerManager;
    public playerCamera playerCameraManager;

    /// <summary>The camera whose rays go through the pointer.</summary>
    public Camera mainCamera;

    /// <summary>Plans only; it is kept on the character, which the motor moves.</summary>
    public NavAgent agent;
    public LineRenderer lineRenderer;

    /// <summary>Turns toward the target; the camera looks along its forward.</summary>
    public Transform rayCastPosition;
    public menuPause pauseManager;
    public usingDevicesSystem devicesManager;

    public SceneObject targetToReach;
    public Vec3 positionToReach;
    public SceneObject currentObjectPressed;
    public bool targetIsSurface,
        targetIsObject,
        targetIsFriendly;
    public bool targetSelected;

    /// <summary>On the way to a target this frame.</summary>
    public bool followingTarget;
    public Vec3 currentTargetPosition,
        currentDestinationPosition,
        targetCurrentPosition,
        currentPosition;
    public float currentDistanceToTarget;
    public float currentMinDistance;

    /// <summary>Scales the move order.</summary>
    public float navSpeed = 1;

    public bool useCustomNavMeshSpeed;
    public float customNavMeshSpeed;
    public bool useCustomMinDistance;
    public float customMinDistance;
    public bool useCustomElementMinDistance;
    public float customElementMinDistance;

    public bool navMeshPaused;

    /// <summary>Resumed, but waiting to be on the ground again.</summary>
    public bool checkingToResumeNavmesh;
    public bool onGround;
    public bool playerIsUsingDevice;
    public bool playerIsUsingDeviceChecked;

    /// <summary>Something else drives this, so the user's presses are ignored.</summary>
    public bool usingPlayerNavmeshExternally;

    /// <summary>Turning on and off leaves the cursor alone.</summary>
    public bool showCursorPaused;
    public bool touchPlatform;
    public Touch currentTouch;
    public Vec2 currentTouchPosition;
    public bool canUseTargetParticles = true;
    public bool originalUseDynamicObstacleDetection;

    /// <summary>The character stands in an element's trigger.</summary>
    public bool insideADeviceElement;

    /// <summary>Held for callers; nothing here acts on them.</summary>
    public bool attacking,
        following,
        waiting,
        hiding;

    Routine updateCoroutine,
        waitToResumeCoroutine;

    public void setPlayerNavMeshEnabledState(bool state)
    {
        SwitchTo(state);
        playerCameraManager.setPlayerNavMeshEnabledState(state);
        pauseManager.usingPointAndClickState(state);
        if (!showCursorPaused)
        {
            pauseManager.showOrHideCursor(state);
            pauseManager.changeCursorState(!state);
            pauseManager.showOrHideMouseCursorController(state);
        }
        if (!state)
            removeTarget();
        if (transformToFollow != null && transformToFollow.Active != state)
            transformToFollow.Active = state;
        if (state)
            StartUpdating();
    }

    /// <summary>For a walk that something else asks for: the cursor, the pause menu and the marker are left as they are.</summary>
    public void enablePlayerNavmeshWithoutPointAndClick(bool state)
    {
        SwitchTo(state);
        playerCameraManager.setPlayerNavMeshEnabledState(state);
        if (state)
            StartUpdating();
        else
            removeTarget();
    }

    public bool isPlayerNavMeshEnabled() => playerNavMeshEnabled;

    void SwitchTo(bool state)
    {
        playerNavMeshEnabled = state;
        Stop(updateCoroutine);
        if (agent != null)
            agent.Enabled = state;
        playerControllerManager.setPlayerNavMeshEnabledState(state);
    }

    void StartUpdating() => Restart(ref updateCoroutine, updateSystemCoroutine());

    protected override void OnStart()
    {
        if (playerTransform == null)
            playerTransform = playerControllerManager.Transform;
        if (lineRenderer == null && showPathRenderer)
            lineRenderer = Object.Add(
                new LineRenderer
                {
                    SharedMaterial = new Material(Shader.Sprite),
                    StartColor = c,
                    EndColor = c,
                    StartWidth = 0.5f,
                    EndWidth = 0.5f,
                    Enabled = false,
                }
            );
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (transformToFollow == null)
            transformToFollow = new SceneObject("Transform To Follow (Nav Mesh)");
        if (transformToFollow.Active && !playerNavMeshEnabled)
            transformToFollow.Active = false;
        originalUseDynamicObstacleDetection = useDynamicObstacleDetection;
        if (agent != null && !playerNavMeshEnabled)
            agent.Enabled = false;
        if (playerNavMeshEnabled)
            StartUpdating();
    }

    IEnumerator<Wait> updateSystemCoroutine()
    {
        while (true)
        {
            updateSystem();
            yield return Wait.Seconds(0.00001f);
        }
    }

    public void updateSystem()
    {
        if (!playerNavMeshEnabled || playerControllerManager.gamePaused || playerControllerManager.playerMenuActive)
            return;

        if (!usingPlayerNavmeshExternally && ReadPresses())
            return;
        if (!navMeshPaused && FollowTarget())
            return;

        if (followingTarget)
        {
            if (agent != null && agent.Enabled)
                agent.ResetPath();
            followingTarget = false;
        }
        if (showPathRenderer)
            ShowLine(false);
    }

    public void setTarget(SceneObject target) => targetToReach = target;

    public void setTargetType(bool isFriendly, bool isObject, bool isSurface)
    {
        (targetIsFriendly, targetIsObject, targetIsSurface) = (isFriendly, isObject, isSurface);
        if (isFriendly)
            setCharacterStates(false, false, false, false);
    }

    public void setCharacterStates(bool attack, bool follow, bool wait, bool hide) =>
        (attacking, following, waiting, hiding) = (attack, follow, wait, hide);

    public bool isCharacterAttacking() => attacking;

    public bool isCharacterFollowing() => following;

    public bool isCharacterWaiting() => waiting;

    public bool isCharacterHiding() => hiding;

    public bool isFollowingTarget() => followingTarget;

    public void setOnGroundState(bool state) => onGround = state;

    /// <summary>The motor takes it as whether to look where the camera looks.</summary>
    public void lookAtTaget(bool state) => AIMoveInput.lookAtTarget = state;

    public Vec3 getCurrentMovementDirection() => currentMovementDirection;

    public void enableCustomNavMeshSpeed(float speed) => (customNavMeshSpeed, useCustomNavMeshSpeed) = (speed, true);

    public void disableCustomNavMeshSpeed() => useCustomNavMeshSpeed = false;

    public void enableCustomMinDistance(float distance) => (customMinDistance, useCustomMinDistance) = (distance, true);

    public void disableCustomMinDistance() => useCustomMinDistance = false;

    public void setUseDynamicObstacleDetectionState(bool state) => useDynamicObstacleDetection = state;

    public void setOriginalUseDynamicObstacleDetection() =>
        useDynamicObstacleDetection = originalUseDynamicObstacleDetection;

    public void setUsingPlayerNavmeshExternallyState(bool state) => usingPlayerNavmeshExternally = state;

    public bool isUsingPlayerNavmeshExternallyActive() => usingPlayerNavmeshExternally;

    public void setShowCursorPausedState(bool state) => showCursorPaused = state;

    public void setCanUseTargetParticlesState(bool state) => canUseTargetParticles = state;

    void Print(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
