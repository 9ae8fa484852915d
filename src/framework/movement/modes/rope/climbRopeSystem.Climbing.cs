/*
 * Runs one step of a climb: input becomes movement flags, the rope's ends cancel movement past
 * them, and what is left carries the character along its own up and turns it about that axis.
 * ReadInput has to run before CheckEnds, which takes back the flag and direction just set when an
 * end is reached. Letting go is decided early but done last, so the step's movement, turn and
 * WriteHorizontal call finish while the climb is still active.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Each step on the rope: up and down along it, turning about it, and letting go at its ends.
public partial class climbRopeSystem
{
    public override void updateControllerBehavior()
    {
        if (!movementSystemActive || movementPausedDebug || adjustingPlayerToMovement)
            return;

        FollowRunning();
        ReadInput(out float direction);
        bool leave = CheckEnds(ref direction);

        float speed =
            movingUp ? (turboActive ? movementUpTurboSpeed : movementUpSpeed)
            : turboActive ? movementDownTurboSpeed
            : movementDownSpeed;
        // Turbo doubles only the value handed to WriteHorizontal, since the movement speed was
        // chosen above; a direction zeroed at an end stays 0.
        if (turboActive)
            direction *= 2;

        UpdateAimFactor(AimsInThirdPerson);
        if (movingUp || movingDown)
        {
            // The offset caps a step rather than setting the pace: at speed 5, aim factor 1 and a
            // 0.02 s frame the character moves 0.1, well short of an offset of 1.
            var offset = playerTransform.Up * (movingUp ? movementAmountMultiplierUp : -movementAmountMultiplierDown);
            playerTransform.Position = Vec3.MoveTowards(
                playerTransform.Position,
                playerTransform.Position + offset,
                speed * currentAimSpeedMultipler * Time.Delta
            );
        }

        float turn = rotatingHorizontally ? horizontalInput : 0;
        // Eases toward the input, and back to 0 once it is released, so turning starts and stops
        // smoothly.
        targetRotation += (turn - targetRotation) * Maths.Clamp01(lookDirectionSpeed * Time.StepLength);
        if (MathF.Abs(targetRotation) > 0.001f)
            playerTransform.Rotation =
                Quat.AngleAxis(4 * targetRotation, playerTransform.Up) * playerTransform.Rotation;

        WriteHorizontal(direction);
        if (leave)
            stopMovement();
    }

    void ReadInput(out float direction)
    {
        verticalInput = mainPlayerController.rawAxisValues.Y * movementDirectionMultiplier;
        horizontalInput = mainPlayerController.rawAxisValues.X;
        movingUp = movingDown = rotatingHorizontally = topReached = false;

        direction = 0;
        if (verticalInput > 0)
            (movingUp, direction) = (true, 1);
        else if (verticalInput < 0)
            (movingDown, direction) = (true, -1);
        rotatingHorizontally = horizontalInput != 0;
    }

    /// <returns>Whether the climb ends at the end just reached.</returns>
    bool CheckEnds(ref float direction)
    {
        var position = playerTransform.Position;
        if (movingUp && Vec3.Distance(position, topTransform.Position) < minDistanceToReachTopOrBottom)
        {
            (movingUp, direction) = (false, 0);
            // Holds until the next ReadInput, so stopMovement at the end of this step picks the
            // top impulse. With stopping switched off, the climber is merely held here and can
            // still turn or go down.
            topReached = stopClimbOnTopReached;
            return stopClimbOnTopReached;
        }

        if (movingDown && Vec3.Distance(position, bottomTransform.Position) < minDistanceToReachTopOrBottom)
        {
            (movingDown, direction) = (false, 0);
            return stopCLimbOnBottomReached;
        }
        return false;
    }

    /// <summary>Lets go at the end just reached, with that end's impulse.</summary>
    public void stopMovement() => LetGoWithImpulse(topReached ? endOfSurfaceTopImpulse : endOfSurfaceBottomImpulse);
}
