using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>A zone that switches a character's wall walk on or off as it enters and leaves, and may start the run.</summary>
public class gravityWallRunTriggerSystem : Component
{
    public string tagToCheck = "";
    public bool wallRunningZoneActive = true;

    /// <summary>Entering starts the run, and so the walk, at once.</summary>
    public bool activateRunAction;
    public bool stopWallRunningOnEnter;
    public bool stopWallRunningOnExit;
    public bool setNewAnimSpeedMultiplierOnWallRun;
    public float animSpeedMultiplierOnWallRun = 2;

    /// <summary>Any move on the ground starts the walk while inside.</summary>
    public bool setForceWalkWallActiveExternally;
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (WallWalkOf(other) is not { } walk)
            return;

        currentPlayer = other.Object;
        if (stopWallRunningOnEnter)
        {
            walk.enableOrDisableWalkWallExternally(false, false);
            return;
        }
        if (setNewAnimSpeedMultiplierOnWallRun)
            walk.animSpeedMultiplierOnWallRun = animSpeedMultiplierOnWallRun;
        if (setForceWalkWallActiveExternally)
            walk.forceWalkWallActiveExternally = true;
        walk.enableOrDisableWalkWallExternally(true, activateRunAction);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (WallWalkOf(other) is not { } walk)
            return;

        if (stopWallRunningOnExit)
            walk.enableOrDisableWalkWallExternally(false, false);
        if (setNewAnimSpeedMultiplierOnWallRun)
            walk.setOriginalAnimSpeedMultiplierOnWallRunValue();
        walk.forceWalkWallActiveExternally = false;
    }

    gravityWallRunSystem WallWalkOf(Collider other)
    {
        if (!wallRunningZoneActive || !other.Object.HasTag(tagToCheck))
            return null;
        if (!other.Object.TryGet(out playerComponentsManager parts) || parts.mainGravityWallRunSystem == null)
            return null;
        return parts.mainGravityWallRunSystem;
    }
}
