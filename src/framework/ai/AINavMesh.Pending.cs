/*
 * Keeps the speed, distance, obstacle and partner values of the navigation component as plain
 * public fields; its pause and target methods have empty bodies, so calling them changes no state.
 */
namespace Tavrin.AI;

public partial class AINavMesh : Component
{
    public void pauseAI(bool state) { }

    public bool useCustomNavMeshSpeed;
    public float customNavMeshSpeed;
    public bool useCustomMinDistance;
    public float customMinDistance;
    public bool useDynamicObstacleDetection;
    public bool followingTarget;
    public bool partnerLocated;
    public Transform partner;
    public Vec3 currentMovementDirection;

    public void setTarget(Transform newTarget) { }

    public void setTargetType(bool isFriendly, bool isObject) { }

    public void setOriginalUseDynamicObstacleDetection() { }
}
