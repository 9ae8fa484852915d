using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Marks where a character may free-climb. As a trigger it arms climbing on the way in, and may grab at once or stop
/// on the way out; on a surface's own object it says how that surface is climbed.
/// </summary>
public class freeClimbZoneSystem : Component
{
    public string tagToCheck = "";
    public bool climbZoneActive = true;
    public bool activateClimbCheckOnTriggerEnter = true;
    public bool stopClimbOnTriggerExit;
    public bool activateClimbStateAutomaticallyOnEnter;
    public bool climbAutomaticallyOnlyIfPlayerOnAir;

    /// <summary>This surface can never be grabbed.</summary>
    public bool ignoreSurfaceToClimbEnabled;

    /// <summary>The direct grab input may take this surface whatever its tag.</summary>
    public bool allowClimbSurfaceOnInputEnabled;
    public bool activateAutoSlideDownOnSurface;

    /// <summary>A climber on this surface, and its camera, are carried by <see cref="playerParentTransform"/>.</summary>
    public bool setPlayerAsChild;
    public Transform playerParentTransform;
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    void checkTriggerInfo(Collider other, bool entering)
    {
        if (!climbZoneActive || !other.HasTag(tagToCheck))
            return;

        currentPlayer = other.Object;
        if (
            !other.TryGet(out playerComponentsManager directory)
            || directory.freeClimbSystemBehavior is not freeClimbSystem climber
        )
            return;

        if (!entering)
        {
            if (stopClimbOnTriggerExit)
                climber.setCheckIfDetectClimbActiveState(false);
            return;
        }

        if (activateClimbCheckOnTriggerEnter)
            climber.setCheckIfDetectClimbActiveState(true);
        if (
            activateClimbStateAutomaticallyOnEnter
            && !(climbAutomaticallyOnlyIfPlayerOnAir && climber.mainPlayerController.playerOnGround)
        )
            climber.activateGrabSurface();
    }

    public Transform checkPlayerParentState() => setPlayerAsChild ? playerParentTransform : null;

    public bool isIgnoreSurfaceToClimbEnabled() => ignoreSurfaceToClimbEnabled;

    public void setIgnoreSurfaceToClimbEnabledState(bool state) => ignoreSurfaceToClimbEnabled = state;

    public bool isAllowClimbSurfaceOnInputEnabled() => allowClimbSurfaceOnInputEnabled;
}
