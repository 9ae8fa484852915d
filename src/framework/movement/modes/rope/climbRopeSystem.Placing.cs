using Tavrin.Core;

namespace Tavrin.Movement;

// Carrying the character onto the rope when the climb starts.
public partial class climbRopeSystem
{
    /// <param name="movementDirection">Along the rope, from its bottom to its top.</param>
    public void adjustPlayerToMovementOnStart(Vec3 initialPosition, Vec3 movementDirection)
    {
        Stop(resetPlayerCoroutine);
        Restart(ref adjustPlayerToMovementCoroutine, MoveOnto(initialPosition, movementDirection));
    }

    public void stopAdjustPlayerToMovementOnStartCoroutine()
    {
        Stop(adjustPlayerToMovementCoroutine);
        adjustingPlayerToMovement = false;
    }

    IEnumerator<Wait> MoveOnto(Vec3 position, Vec3 along)
    {
        adjustingPlayerToMovement = true;

        // On a rope that carries the character, only the height is taken: it hangs on the rope's own axis.
        bool local = setPlayerAsChildActive && playerParentTransform != null;
        var target = local ? new Vec3(0, playerParentTransform.PointToLocal(position).Y, 0) : position;
        float duration = Vec3.Distance(Current(), target) / adjustPlayerToMovementSpeed;
        var rotation = Quat.LookRotation(Vec3.Cross(playerTransform.Right, along), along);

        // The switch parents the character to the rope only after this has started.
        yield return Wait.Frame;
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            var next = Vec3.Lerp(Current(), target, t);
            if (local)
                playerTransform.LocalPosition = next;
            else
                playerTransform.Position = next;
            playerTransform.Rotation = Quat.Slerp(playerTransform.Rotation, rotation, t);
            elapsed += Time.Delta;

            bool reached =
                Quat.Angle(playerTransform.Rotation, rotation) < 0.2f && Vec3.Distance(Current(), target) < 0.01f;
            yield return Wait.Frame;
            if (reached || elapsed > duration + 1)
                break;
        }
        adjustingPlayerToMovement = false;

        Vec3 Current() => local ? playerTransform.LocalPosition : playerTransform.Position;
    }
}
