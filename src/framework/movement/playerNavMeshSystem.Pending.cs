/*
 * Walks the character in a straight line to a requested point by handing the player controller a
 * move every frame. The mode has to be switched on before a point is requested, because switching
 * it either way drops the current walk. The walk ends on arrival or on timeout, after which zero
 * moves go out until the mode is switched off.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

// No pointing and clicking yet, and no path finding: only the walk that actions ask for, in a straight line.
public partial class playerNavMeshSystem : Component
{
    const float LongestWalkSeconds = 4;

    public playerController playerControllerManager;
    public bool playerNavMeshEnabled;
    public bool usingPlayerNavmeshExternally;
    public bool showCursorPaused;
    public bool useDynamicObstacleDetection;
    public bool followingTarget;
    public Vec3 currentMovementDirection;

    readonly AINavMeshMoveInfo AIMoveInput = new();
    Vec3 positionToReach;
    float customNavMeshSpeed = 1;
    float customMinDistance;
    float giveUpTime;

    protected override void OnFrame()
    {
        if (!playerNavMeshEnabled)
            return;

        var body = playerControllerManager.Transform;
        // Height along the body's up is dropped, so a point directly overhead counts as reached.
        var way = Vec3.ProjectOnPlane(positionToReach - body.Position, body.Up);
        // The 0.2 floor lets a walk end when no custom distance is set, while a custom 1.5 stops
        // it 1.5 short. Once false, the flag stays false until a new point is requested.
        followingTarget &= way.Length > MathF.Max(customMinDistance, 0.2f) && Time.Now < giveUpTime;
        AIMoveInput.moveInput = currentMovementDirection = followingTarget
            ? way.Normalized * customNavMeshSpeed
            : Vec3.Zero;
        playerControllerManager.Move(AIMoveInput);
    }

    public void setPlayerNavMeshEnabledState(bool state)
    {
        (playerNavMeshEnabled, followingTarget) = (state, false);
        playerControllerManager.setPlayerNavMeshEnabledState(state);
    }

    public void checkRaycastPositionWithVector3(Vec3 position) =>
        (positionToReach, followingTarget, giveUpTime) = (position, true, Time.Now + LongestWalkSeconds);

    public void enableCustomNavMeshSpeed(float speed) => customNavMeshSpeed = speed;

    public void disableCustomNavMeshSpeed() => customNavMeshSpeed = 1;

    public void enableCustomMinDistance(float distance) => customMinDistance = distance;

    public void disableCustomMinDistance() => customMinDistance = 0;

    public void setOriginalUseDynamicObstacleDetection() { }
}
