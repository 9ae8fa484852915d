/*
 * Keeps fatherDetected, the object being ridden, in step with the surface under the character.
 * TrackSurfaceBelow picks a tracker for changed or for regular gravity, and both hand the surface
 * to StandOn, which attaches or releases through addParent and removeParent. During a turn about
 * the body's centre the character hangs on externalGravityCenter, so those two reparent that
 * centre instead, and setCorrectParent puts the character back under fatherDetected when the turn
 * lets go.
 */
namespace Tavrin.Movement;

// A moving surface carries the character and its camera by becoming their parent.
public partial class gravitySystem
{
    public string tagForMovingObjects = "moving";

    /// <summary>Ride moving surfaces under regular gravity too.</summary>
    public bool checkSurfaceBelowOnRegularState;

    /// <summary>Seconds in the air for which the surface goes on carrying the character.</summary>
    public float timeToSetNullParentOnAir = 0.5f;

    public Transform currentSurfaceBelowPlayer;
    public SceneObject fatherDetected;

    /// <summary>
    /// Lets StandOn attach only when the surface changes. It is cleared in the air, so landing on
    /// the same moving surface attaches again.
    /// </summary>
    Transform previousSurfaceBelowPlayer;
    float lastTimeParentFound;

    /// <summary>
    /// Tells whether something is ridden, not what the direct parent is: it stays true while the
    /// character hangs on the external centre.
    /// </summary>
    public bool playerIsChildOfParentActive => fatherDetected != null;

    public Transform getCurrentSurfaceBelowPlayer() => currentSurfaceBelowPlayer;

    public void addParent(SceneObject surface)
    {
        // A parentAssignedSystem on the surface redirects the ride to the parent it gives;
        // otherwise the surface itself carries the character.
        fatherDetected = surface.TryGet(out parentAssignedSystem assigned) ? assigned.getAssignedParent() : surface;
        if (Transform.Parent == externalGravityCenter)
            externalGravityCenter.SetParent(fatherDetected.Transform);
        else
            setFatherDetectedAsParent();
    }

    public void removeParent()
    {
        fatherDetected = null;
        if (Transform.Parent == externalGravityCenter)
            externalGravityCenter.SetParent(null);
        else
            setNullParent();
    }

    public void setNewParent(Transform parent)
    {
        Transform.SetParent(parent);
        CameraRig.SetParent(parent);
    }

    public void setNullParent() => setNewParent(null);

    public void setExternalGravityCenterAsParent() => setNewParent(externalGravityCenter);

    public void setFatherDetectedAsParent() => setNewParent(fatherDetected.Transform);

    /// <summary>Under the surface that is being ridden, if there is one.</summary>
    public void setCorrectParent() => setNewParent(playerIsChildOfParentActive ? fatherDetected.Transform : null);

    void TrackSurfaceBelow()
    {
        if (FollowsSurfaces && !powerActivated)
        {
            TrackUnderChangedGravity();
            return;
        }

        circumnavigableSurfaceFound &= !rotating;
        if (
            checkSurfaceBelowOnRegularState
            && isUsingRegularGravity()
            && !zeroGravityModeOn
            && !Motor.playerSetAsChildOfParent
        )
            TrackUnderRegularGravity();
        else
            currentSurfaceBelowPlayer = previousSurfaceBelowPlayer = null;
    }

    void TrackUnderChangedGravity()
    {
        currentSurfaceBelowPlayer = Motor.currentSurfaceBelowPlayer;
        // In the air and not turning, both following flags keep their values, so FollowSurface can
        // go on with its longer ray.
        if (currentSurfaceBelowPlayer == null)
        {
            previousSurfaceBelowPlayer = null;
            circumnavigableSurfaceFound &= !rotating;
            return;
        }

        // Over ground without the tag, a wall ahead takes the ground's place, so a plain floor
        // that meets a tagged wall counts as circumnavigable.
        if (!currentSurfaceBelowPlayer.HasTag(tagForCircumnavigate) && FindsWallInFront(out var wall))
            currentSurfaceBelowPlayer = wall.Transform;
        circumnavigableSurfaceFound = currentSurfaceBelowPlayer.HasTag(tagForCircumnavigate);

        StandOn(currentSurfaceBelowPlayer);
        // Read after StandOn, which may just have set or dropped the parent: a moving surface is
        // followed even without the circumnavigate tag.
        recalculatingSurface = HoldsOnToSurface;
    }

    void TrackUnderRegularGravity()
    {
        currentSurfaceBelowPlayer = Motor.currentSurfaceBelowPlayer;
        if (currentSurfaceBelowPlayer != null)
        {
            lastTimeParentFound = Time.Now;
            StandOn(currentSurfaceBelowPlayer);
            return;
        }

        previousSurfaceBelowPlayer = null;
        // With 0.5 seconds, a surface last found at 10.0 still carries the character at 10.5, so a
        // short hop does not end the ride.
        if (playerIsChildOfParentActive && Time.Now > lastTimeParentFound + timeToSetNullParentOnAir)
            removeParent();
    }

    /// <summary>
    /// A surface that is not tagged as moving but sits within the ridden object, such as a crate on
    /// a platform, keeps the ride; one outside it ends the ride.
    /// </summary>
    void StandOn(Transform surface)
    {
        if (surface.HasTag(tagForMovingObjects))
        {
            if (surface != previousSurfaceBelowPlayer)
                addParent(surface.Object);
        }
        else if (playerIsChildOfParentActive && !surface.IsWithin(fatherDetected.Transform))
            removeParent();

        previousSurfaceBelowPlayer = surface;
    }
}
