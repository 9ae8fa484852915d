/*
 * Turns movement input into a force on the body once per step, while updateControllerBehavior
 * finds flight active. Fly first lets TurnAndLean rotate the body and tilt COM, then either brakes
 * or pushes. Once flight ends Fly no longer runs, so resetCOMRotation levels COM through a
 * coroutine instead.
 */
namespace Tavrin.Movement;

// One physics step of flight, and the lean that follows it.
public partial class flySystem
{
    const float LeanDeadZone = 10;
    const float MostLean = 30;
    const float MostLeanOnTurbo = 50;

    void Fly()
    {
        var direction =
            mainCameraTransform.Forward * (Motor.verticalInput * flyVerticalSpeedMultiplier)
            + mainCameraTransform.Right * (Motor.horizontalInput * flyHorizontalSpeedMultiplier);
        playerIsMoving = Motor.isPlayerMoving(0.1f);

        bool firstPerson = Motor.isPlayerOnFirstPerson();
        if (!firstPerson && !Motor.isPlayerRotatingToSurface() && Motor.isPlayerMovingOn3dWorld())
            TurnAndLean(direction);

        currentAimSpeedMultipler = !firstPerson && Motor.isPlayerAiming() ? flySpeedOnAimMultiplier : 1;
        totalForce = direction * flyForce * currentAimSpeedMultipler;
        if (movingUp)
            totalForce += playerTransform.Up * flyMoveUpSpeed;
        if (movingDown)
            totalForce -= playerTransform.Up * flyMoveDownSpeed;
        // Up and down count as movement only from here, after TurnAndLean has run, so rising or
        // sinking without directional input does not lean the body.
        playerIsMoving |= movingUp || movingDown;

        if (!movingDown && !playerIsMoving)
        {
            // Braking opposes the current velocity in proportion to it, so it fades as the body
            // slows. It returns early, which keeps turbo and the force limit out of it.
            velocityMagnitude = mainRigidbody.Velocity.Length;
            if (velocityMagnitude > 0)
                totalForce = mainRigidbody.Velocity * -airFriction;
            mainRigidbody.AddForce(totalForce, flyForceMode);
            return;
        }

        if (turboActive)
            totalForce *= flyTurboSpeed;
        // Clamping after turbo means turbo cannot exceed the limit: with a limit of 50, a force of
        // 30 tripled to 90 is cut to 50.
        totalForce = Vec3.ClampLength(totalForce, maxFlyVelocity);
        velocityMagnitude = totalForce.Length;
        mainRigidbody.AddForce(totalForce, useForceMode ? flyForceMode : ForceMode.Force);
    }

    /// <summary>The body turns with the camera and leans as far as the view climbs or dives, within a limit.</summary>
    void TurnAndLean(Vec3 direction)
    {
        var lean = Quat.Identity;
        float share = flyRotationSpeedTowardCameraDirection * Time.Delta;
        if (playerIsMoving && direction.LengthSquared >= 1e-10f)
        {
            float pitch = Vec3.SignedAngle(
                playerCameraTransform.Forward,
                mainCameraTransform.Forward,
                playerCameraTransform.Right
            );
            float limit = turboActive ? MostLeanOnTurbo : MostLean;
            // A pitch of 8 degrees gives no lean, 20 gives 20, and 40 gives 30, or 40 on turbo.
            // Aiming keeps the body upright.
            float angle =
                MathF.Abs(pitch) <= LeanDeadZone || Motor.isPlayerAiming() ? 0 : Maths.Clamp(pitch, -limit, limit);
            lean = Quat.Euler(angle, 0, 0);
            playerTransform.Rotation = Quat.Lerp(playerTransform.Rotation, playerCameraTransform.Rotation, share);
        }
        if (COM != null)
            COM.LocalRotation = Quat.Lerp(COM.LocalRotation, lean, share);
    }

    /// <summary>Straightens the body again, in about a quarter of a second.</summary>
    public void resetCOMRotation()
    {
        if (COM != null)
            Restart(ref resetCOMCoroutine, resetCOMRotationCoroutine());
    }

    IEnumerator<Wait> resetCOMRotationCoroutine()
    {
        for (float t = 0; t < 1; t += Time.Delta * 4)
        {
            // Each frame starts from the lean still left, so the shares compound: 0.25 and then
            // 0.5 leave 0.375 of it.
            COM.LocalRotation = Quat.Slerp(COM.LocalRotation, Quat.Identity, t);
            yield return Wait.Frame;
        }
    }
}
