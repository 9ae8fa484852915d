namespace Tavrin.SceneTools;

/// <summary>Glides an object to a target's position and rotation at a steady speed.</summary>
public class simpleMoveObjectSystem : Component
{
    public bool movementEnabled = true;

    /// <summary>Units a second; at 0 a move never ends by itself.</summary>
    public float movementSpeed = 5;
    public Transform targetPositionTransform;
    public Transform objectToMove;

    Routine movementCoroutine;

    public void activateMovement()
    {
        if (movementEnabled)
            Restart(ref movementCoroutine, move());
    }

    public void stopActivateMovement() => Stop(movementCoroutine);

    IEnumerator<Wait> move()
    {
        var targetPosition = targetPositionTransform.Position;
        var targetRotation = targetPositionTransform.Rotation;
        float duration = Vec3.Distance(targetPosition, objectToMove.Position) / movementSpeed;
        float t = 0;
        float timer = 0;
        while (true)
        {
            t += Time.Delta / duration;
            objectToMove.Position = Vec3.Lerp(objectToMove.Position, targetPosition, Maths.Clamp01(t));
            objectToMove.Rotation = Quat.Lerp(objectToMove.Rotation, targetRotation, Math.Min(t, 1));

            // Measured in the object's own space against the target's world pose, so a child of a moved parent
            // ends by the timer.
            float angle = Quat.Angle(objectToMove.LocalRotation, targetRotation);
            float distance = Vec3.Distance(objectToMove.LocalPosition, targetPosition);
            timer += Time.Delta;
            if ((angle < 0.2f && distance < 0.01f) || timer > duration + 1)
                yield break;

            yield return Wait.Frame;
        }
    }
}
