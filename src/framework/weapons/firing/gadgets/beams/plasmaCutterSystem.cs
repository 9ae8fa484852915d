/*
 * Turns mainRotor about its local Z axis, either at once by a manual amount or by a routine that
 * eases it to a set angle. changeRotorRotation picks the angle, raises the rotate event and starts
 * the routine, which it won't do again while one runs. Firing only raises an event, for listeners
 * to do the cutting.
 */
namespace Tavrin.Weapons;

/// <summary>The head of the plasma cutter, which turns to set the angle of its cuts.</summary>
public class plasmaCutterSystem : Component
{
    const float LongestTurn = 1;

    public Transform mainRotor;

    /// <summary>Degrees about the barrel, like the other angles.</summary>
    public float initialRotorRotation;

    /// <summary>A turn switches between upright and level, instead of going to <see cref="angleRotationAmount"/>.</summary>
    public bool useFixedVerticalHorizontalRotations;
    public float angleRotationAmount;
    public float rotationSpeed;
    public float manualRotationAmount;
    public EventList eventOnFireWeapon = new();
    public EventList eventOnRotateWeapon = new();

    bool rotationToggleState;
    Routine turn;

    public bool rotating => turn is { IsRunning: true };

    protected override void OnStart() => mainRotor.LocalEulerAngles = new(0, 0, initialRotorRotation);

    public void firePlasmaCutter() => eventOnFireWeapon.Raise();

    public void rotateRotorToRight() => mainRotor.Rotate(0, 0, manualRotationAmount);

    public void rotateRotorToLeft() => mainRotor.Rotate(0, 0, -manualRotationAmount);

    public void changeRotorRotation()
    {
        // Returning before the toggle flips keeps it in step with the head.
        if (rotating)
            return;

        float angle = angleRotationAmount > 360 ? 360 - angleRotationAmount : angleRotationAmount;
        if (useFixedVerticalHorizontalRotations)
        {
            // The first call flips it to true and turns to 90 degrees, the second goes back to 0.
            rotationToggleState = !rotationToggleState;
            angle = rotationToggleState ? 90 : 0;
        }

        eventOnRotateWeapon.Raise();
        // The goal is a local rotation, not an addition to the present one, so earlier manual
        // turns don't add to it.
        Restart(ref turn, TurnTo(Quat.Euler(0, 0, angle)));
    }

    public void stopChangeRotorRotation() => Stop(turn);

    IEnumerator<Wait> TurnTo(Quat goal)
    {
        float elapsed = 0;
        do
        {
            elapsed += Time.Delta;
            // Starts from where the head is now, with a growing fraction, so the turn eases in. It
            // ends within 0.2 degrees of the goal or after LongestTurn seconds, without snapping
            // to it.
            mainRotor.LocalRotation = Quat.Lerp(mainRotor.LocalRotation, goal, elapsed * rotationSpeed);
            yield return Wait.Frame;
        } while (elapsed < LongestTurn && Quat.Angle(mainRotor.LocalRotation, goal) >= 0.2f);
    }
}
