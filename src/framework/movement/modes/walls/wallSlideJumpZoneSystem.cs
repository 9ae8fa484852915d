using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>A zone where characters in the air stick to the walls they meet, and may jump from one to the next.</summary>
public class wallSlideJumpZoneSystem : Component
{
    public string tagToCheck = "";
    public bool slideZoneActive = true;

    /// <summary>Scales the speed of sliding down the walls in the zone.</summary>
    public float slideDownSpeedMultiplier = 1;

    /// <summary>Characters slide down at once, whatever they do.</summary>
    public bool forceSlowDownOnSurfaceActive;
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other) => Check(other, true);

    protected override void OnTriggerExit(Collider other) => Check(other, false);

    void Check(Collider other, bool entering)
    {
        if (!slideZoneActive || !other.Object.HasTag(tagToCheck))
            return;

        currentPlayer = other.Object;
        if (!currentPlayer.TryGet(out playerComponentsManager directory))
            return;
        if (directory.wallSlideJumpExteralControllerBehavior is not wallSlideJumpSystem mode || mode == null)
            return;

        mode.setSlideDownSpeedMultiplier(entering ? slideDownSpeedMultiplier : 1);
        mode.setForceSlowDownOnSurfaceActiveState(entering && forceSlowDownOnSurfaceActive);
        mode.setCheckIfDetectSlideActiveState(entering);
    }
}
