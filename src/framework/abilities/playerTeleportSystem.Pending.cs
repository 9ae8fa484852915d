/*
 * Accepts a teleport request and a resume call without acting on either: objectToMove stays where
 * it is, and teleportInProcess is false until something assigns it, since neither method here
 * touches it.
 */
namespace Tavrin.Abilities;

public partial class playerTeleportSystem : abilityInfo
{
    public bool teleportInProcess;

    public void teleportPlayer(
        Transform objectToMove,
        Vec3 position,
        bool checkPositionAngle,
        bool changeFov,
        float newFovValue,
        float fovChangeSpeed,
        float teleportSpeed,
        bool rotatePlayerTowardPosition,
        bool teleportInstantlyToPositionValue,
        bool useActionSystemOnTeleportValue,
        bool useSmoothCameraFollowStateOnTeleportValue,
        float smoothCameraFollowDurationValue,
        float teleportDistanceOffsetValue
    ) { }

    public void resumeIfTeleportActive() { }
}
