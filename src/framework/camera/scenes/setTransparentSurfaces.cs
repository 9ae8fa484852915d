/*
 * Looks each frame for colliders between one player and their camera, and claims those surfaces
 * with a manager that does the fading. OnFrame fills one list with what is hit now and compares it
 * with a second list of what this player has claimed, adding new claims and releasing old ones.
 * Claims carry the player's ID, so several players can hide behind one surface and it stays faded
 * until the last lets go. OnStart must have fetched the manager and the ID before anything can be
 * claimed.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Finds what stands between one player and their camera, and has the scene's manager fade it.</summary>
public class setTransparentSurfaces : Component
{
    public bool checkSurfaceEnabled = true;
    public bool checkSurfaceActiveAtStart;
    public bool checkSurfaceActive;
    public bool lockedCameraActive;
    public LayerMask layer;
    public float capsuleCastRadius = 0.3f;
    public bool useCustomShader;
    public Shader customShader;
    public string mainManagerName = "Set Transparent Surfaces Manager";

    public bool useEventsOnStartCheckSurface;
    public EventList eventOnStartCheckSurface = new();
    public bool useEventsOnStopCheckSurface;
    public EventList eventOnStopCheckSurface = new();
    public bool useEventOnSurfaceFound;
    public EventList eventOnSurfaceFound = new();
    public bool useEventOnNoSurfaceFound;
    public EventList eventOnNoSurfaceFound = new();

    public playerController playerControllerManager;
    public Transform rayOriginPositionFreeCamera;
    public Transform rayTargetPositionFreeCamera;
    public Transform rayOriginPositionLockedCamera;
    public Transform rayTargetPositionLockedCamera;

    readonly List<Collider> hits = [];
    /// <summary>
    /// What the capsule touches in this frame. An object with several colliders appears more than
    /// once, which Claim tolerates.
    /// </summary>
    readonly List<SceneObject> surfaceGameObjectList = [];
    /// <summary>
    /// What this player holds a claim on at the manager. Each entry added here must later be
    /// released, or its surface stays faded.
    /// </summary>
    readonly List<SceneObject> currentSurfaceGameObjectFoundList = [];
    setTransparentSurfacesSystem setTransparentSurfacesManager;
    int playerID;
    bool playerIsUsingDevices;

    public bool surfaceFound { get; private set; }

    protected override void OnStart()
    {
        setTransparentSurfacesManager = SceneManagers.FindOrCreate<setTransparentSurfacesSystem>(mainManagerName);
        playerID = playerControllerManager.playerID;
        if (checkSurfaceActiveAtStart)
            setCheckSurfaceActiveState(true);
    }

    protected override void OnFrame()
    {
        if (!checkSurfaceActive || setTransparentSurfacesManager == null)
            return;

        FindSurfaces();
        // Acts on a change alone. When the player takes a device, the surfaces claimed in earlier
        // frames return to normal without losing their claims, and they fade again when the player
        // leaves it.
        if (playerIsUsingDevices != playerControllerManager.usingDevice)
        {
            playerIsUsingDevices = !playerIsUsingDevices;
            changeSurfacesToTransparentOrRegularTemporaly(!playerIsUsingDevices);
        }

        foreach (var surface in surfaceGameObjectList)
            Claim(surface);
        ReleaseSurfacesOutOfTheWay();
    }

    public void setCheckSurfaceActiveState(bool state)
    {
        // With the feature disabled, requests to stop are ignored as well as requests to start.
        if (!checkSurfaceEnabled)
            return;

        checkSurfaceActive = state;
        // OnFrame does no more work once the check is inactive, so the claims have to be released
        // here.
        if (!state)
            checkSurfacesToRemove();
        if (state ? useEventsOnStartCheckSurface : useEventsOnStopCheckSurface)
            (state ? eventOnStartCheckSurface : eventOnStopCheckSurface).Raise();
    }

    public void setLockedCameraActiveState(bool state) => lockedCameraActive = state;

    public void changeSurfacesToTransparentOrRegularTemporaly(bool transparent)
    {
        foreach (var surface in currentSurfaceGameObjectFoundList)
            setTransparentSurfacesManager.changeSurfacesToTransparentOrRegularTemporaly(playerID, surface, transparent);
    }

    /// <summary>Lets go of every surface.</summary>
    public void checkSurfacesToRemove()
    {
        // With nothing counted as hit, the release below treats every claim as out of the way.
        surfaceGameObjectList.Clear();
        ReleaseSurfacesOutOfTheWay();
    }

    void FindSurfaces()
    {
        var origin = (lockedCameraActive ? rayOriginPositionLockedCamera : rayOriginPositionFreeCamera).Position;
        var target = (lockedCameraActive ? rayTargetPositionLockedCamera : rayTargetPositionFreeCamera).Position;
        // The capsule's round ends reach one radius past their centres, so both centres move
        // inward. At 10 units apart with a radius of 0.3 they lie 9.4 apart, and the caps stop
        // exactly at the camera and player points, which keeps a wall just behind either out of
        // the result.
        var inset = (origin - target).Normalized * capsuleCastRadius;
        Physics.OverlapCapsule(origin - inset, target + inset, capsuleCastRadius, hits, layer);

        surfaceGameObjectList.Clear();
        foreach (var hit in hits)
            surfaceGameObjectList.Add(hit.Object);

        // The comparison with zero binds first, so this asks whether having any hit is the same as
        // last time. The events therefore mark the change between none and some, not each surface.
        if (surfaceFound == hits.Count > 0)
            return;
        surfaceFound = !surfaceFound;
        if (surfaceFound ? useEventOnSurfaceFound : useEventOnNoSurfaceFound)
            (surfaceFound ? eventOnSurfaceFound : eventOnNoSurfaceFound).Raise();
    }

    void Claim(SceneObject surface)
    {
        // Covers surfaces claimed in an earlier frame and the second collider of one claimed a
        // moment ago.
        if (currentSurfaceGameObjectFoundList.Contains(surface))
            return;

        currentSurfaceGameObjectFoundList.Add(surface);
        // The manager may know the surface through another player, or because it is still fading
        // back after its last claim.
        if (setTransparentSurfacesManager.listContainsSurface(surface))
            setTransparentSurfacesManager.checkSurfaceToSetTransparentAgain(surface);
        else
            setTransparentSurfacesManager.addNewSurface(surface, useCustomShader ? customShader : null);
        // The surface must be registered first, since the manager ignores an ID for one it does
        // not know.
        setTransparentSurfacesManager.addPlayerIDToSurface(playerID, surface);
    }

    void ReleaseSurfacesOutOfTheWay()
    {
        // Runs backward so that removing an entry does not make the loop skip the next.
        for (int i = currentSurfaceGameObjectFoundList.Count - 1; i >= 0; i--)
        {
            var surface = currentSurfaceGameObjectFoundList[i];
            if (surfaceGameObjectList.Contains(surface))
                continue;

            currentSurfaceGameObjectFoundList.RemoveAt(i);
            // The ID goes first, because the manager then restores the surfaces that have none
            // left. One that still hides another player stays faded.
            setTransparentSurfacesManager.removePlayerIDToSurface(playerID, surface);
            setTransparentSurfacesManager.checkSurfacesToRemove();
        }
    }
}
