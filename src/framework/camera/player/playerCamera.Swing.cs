namespace Tavrin.Cameras;

public partial class playerCamera
{
    /// <summary>Degrees between the headings that the camera tries when it looks for room round the character.</summary>
    const float SwingStep = 15;

    /// <summary>
    /// Metres of room behind the shoulder below which the camera swings round the character to where there is more,
    /// and 0 for never: backed into a wall or a corner, a camera that only rose would look on past him.
    /// </summary>
    public float swingBelowRoom;

    /// <summary>How far the camera swings at most, either way, in degrees.</summary>
    public float greatestSwing;

    /// <summary>Degrees a second at which it swings.</summary>
    public float swingSpeed;

    /// <summary>A swing goes on the way it started for so many seconds after its last turn, rather than back and forth.</summary>
    const float SwingKeepsItsWay = 0.25f;

    /// <summary>The way the camera last swung, 1 to the right and -1 to the left, tried first the next time.</summary>
    float lastSwingSide = 1;

    float lastSwingTime = float.NegativeInfinity;

    /// <summary>
    /// Whether the camera is to swing: in third person behind a character on foot whose room behind is short, and
    /// neither locked onto a target nor turned by anything else.
    /// </summary>
    bool SwingsRound(CameraPlacement placed) =>
        swingSpeed > 0
        && placed.Framing < Math.Min(swingBelowRoom, placed.Full)
        && !firstPersonActive
        && !IsLocked
        && !lookingAtTarget
        && !resetingCameraActive
        && Motor.currentVehicle == null
        && getCurrentDeltaTime() > 0;

    /// <summary>
    /// Degrees to turn the rig by in this frame, towards the nearest heading with room enough behind the shoulder, or
    /// with the most room when none has enough; 0 when no heading has more than the camera has now. A player who is
    /// turning the view is carried on the way he turns, past the wall, rather than held back from it.
    /// </summary>
    float SwingTowardsRoom(CameraPlacement now)
    {
        float need = Math.Min(swingBelowRoom, now.Full);
        float best = now.Framing,
            towards = 0;
        bool turning = Math.Abs(currentCameraUpRotation) > 0.05f;
        if (turning)
            lastSwingSide = Math.Sign(currentCameraUpRotation);
        // Turning, or on the way round, the whole of that side comes first; else the nearer heading of either side.
        bool oneWay = turning || Time.Now < lastSwingTime + SwingKeepsItsWay;
        int rounds = oneWay ? 2 : 1;
        for (int round = 0; round < rounds; round++)
        for (float angle = SwingStep; angle <= greatestSwing + 0.01f; angle += SwingStep)
        {
            foreach (float side in (ReadOnlySpan<float>)[lastSwingSide, -lastSwingSide])
            {
                if (oneWay && side != (round == 0 ? lastSwingSide : -lastSwingSide))
                    continue;
                float room = PlaceBehind(side * angle).Framing;
                if (room >= need)
                    return SwingBy(side * angle);
                if (room > best + 0.05f)
                    (best, towards) = (room, side * angle);
            }
        }
        return SwingBy(towards);
    }

    float SwingBy(float degrees)
    {
        if (degrees == 0)
            return 0;
        (lastSwingSide, lastSwingTime) = (Math.Sign(degrees), Time.Now);
        float most = swingSpeed * getCurrentDeltaTime();
        return Math.Clamp(degrees, -most, most);
    }
}
