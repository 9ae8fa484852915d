using Tavrin.Health;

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

    /// <summary>Seconds that the player's hand must leave the view alone before the camera swings.</summary>
    const float HandRestBeforeSwing = 0.25f;

    float lastTurnByHand = float.NegativeInfinity;

    /// <summary>
    /// Seconds that the hand must have turned the view the same way before the camera swings along with it: a hand that
    /// only steers, a little one way and then the other, is left to do so.
    /// </summary>
    const float HandSweepsAfter = 0.25f;

    /// <summary>When the hand began to turn the view the way it turns now.</summary>
    float handTurnsSince = float.PositiveInfinity;

    /// <summary>
    /// Degrees still to go to the heading that the swing under way makes for: it goes on there rather than looking for
    /// another from each heading on the way, which made it hunt back and forth between two by a wall's end.
    /// </summary>
    float swingLeft;

    /// <summary>
    /// Whether the camera is to swing: in third person behind a character on foot whose room behind is short, who is
    /// not leaving the short room by himself, and neither locked onto a target nor turned by anything else.
    /// </summary>
    bool SwingsRound(CameraPlacement placed) =>
        swingSpeed > 0
        && placed.Framing < Math.Min(swingBelowRoom, placed.Full)
        && !LeavesTheShortRoom(placed)
        && !firstPersonActive
        && !IsLocked
        && !lookingAtTarget
        && !resetingCameraActive
        && Motor.currentVehicle == null
        && getCurrentDeltaTime() > 0;

    /// <summary>How far forward the movement input must be held for the character to count as walking away from the camera.</summary>
    const float WalkingAway = 0.1f;

    /// <summary>The room behind the shoulder in the frame before, before any swing, to tell whether it grows.</summary>
    float roomBefore;

    /// <summary>
    /// Whether the character walks on ahead and so leaves the short room behind by himself: up a wall that his gravity
    /// turns him onto, with the floor behind the camera, or away from a wall with the room behind growing. Since the keys
    /// move him by the camera, a swing then would only turn the way he goes. One who walks on with the room not growing,
    /// along a wall or into a corner, is still swung clear.
    /// </summary>
    bool LeavesTheShortRoom(CameraPlacement placed) =>
        Motor.rawAxisValues.Y > WalkingAway
        && (placed.Framing > roomBefore + 0.001f || Motor.getCurrentNormal() != Vec3.Up);

    /// <summary>
    /// Degrees to turn the rig by in this frame, towards the nearest heading with room enough behind the shoulder, or
    /// with the most room when none has enough; 0 when no heading has more than the camera has now. While the player
    /// turns the view, and for a moment after, it swings only the way his hand turns, and quicker, so that it carries
    /// the view past the headings where the wall leaves it no room rather than losing him there. With a foe in the
    /// picture it does not swing at all while he turns the view or aims: a swing on top of his hand carried the middle of
    /// the view past the foe that he turned onto, and back again the next frame, so that by a wall he could not aim.
    /// </summary>
    float SwingTowardsRoom(CameraPlacement now)
    {
        float need = Math.Min(swingBelowRoom, now.Full);
        float best = now.Framing,
            towards = 0;
        bool byHand = HandTurns;
        if ((byHand || playerAiming) && AFoeInSight() || byHand && Time.Now < handTurnsSince + HandSweepsAfter)
            return 0;
        if (swingLeft != 0 && Time.Now < lastSwingTime + SwingKeepsItsWay)
            return SwingBy(swingLeft, byHand);
        swingLeft = 0;
        // On the way round, the whole of that side comes first, and with the hand only that side; else the nearer
        // heading of either side.
        bool oneWay = byHand || Time.Now < lastSwingTime + SwingKeepsItsWay;
        int rounds = oneWay ? 2 : 1;
        for (int round = 0; round < rounds; round++)
        for (float angle = SwingStep; angle <= greatestSwing + 0.01f; angle += SwingStep)
        {
            foreach (float side in (ReadOnlySpan<float>)[lastSwingSide, -lastSwingSide])
            {
                if (byHand && side != lastSwingSide)
                    continue;
                if (oneWay && side != (round == 0 ? lastSwingSide : -lastSwingSide))
                    continue;
                float room = PlaceBehind(side * angle).Framing;
                if (room >= need)
                    return SwingBy(side * angle, byHand);
                if (room > best + 0.05f)
                    (best, towards) = (room, side * angle);
            }
        }
        return SwingBy(towards, byHand);
    }

    /// <summary>
    /// Notes which way the player's hand turns the view, and since when: this frame's turn, or with smoothing the turn
    /// that it eases into.
    /// </summary>
    void WatchTheHand()
    {
        float turn = RotatesSmoothly ? currentCameraUpRotation : lookAngle.X;
        if (Math.Abs(turn) <= 0.05f)
            return;
        if (Math.Sign(turn) != lastSwingSide || !HandTurns)
            (swingLeft, handTurnsSince) = (0, Time.Now);
        (lastSwingSide, lastTurnByHand) = (Math.Sign(turn), Time.Now);
    }

    /// <summary>
    /// Whether the player's hand turns the view now or did a moment ago. A hand's moves come in bursts, with frames
    /// between them that have none, so that it counts as turning until it has rested a while.
    /// </summary>
    bool HandTurns => Time.Now < lastTurnByHand + HandRestBeforeSwing;

    /// <summary>
    /// Whether a foe stands in the picture within the reach of the target search: the player's hand and aim are then
    /// taken to be on him, and a swing would carry the middle of the view off him.
    /// </summary>
    bool AFoeInSight()
    {
        foreach (var fighter in Scene.Live<health>())
        {
            if (fighter.dead || Vec3.Distance(fighter.Transform.Position, Rig.Position) > maxDistanceToFindTarget)
                continue;
            foreach (string tag in tagToLookList)
                if (fighter.HasTag(tag) && IsOnScreen(fighter.Transform.Position + Rig.Up))
                    return true;
        }
        return false;
    }

    /// <summary>How many times faster the camera swings ahead of the player's hand than by itself.</summary>
    const float SwingAheadOfTheHand = 2;

    float SwingBy(float degrees, bool byHand)
    {
        if (degrees == 0)
            return 0;
        (lastSwingSide, lastSwingTime) = (Math.Sign(degrees), Time.Now);
        float most = swingSpeed * (byHand ? SwingAheadOfTheHand : 1) * getCurrentDeltaTime();
        float step = Math.Clamp(degrees, -most, most);
        swingLeft = degrees - step;
        return step;
    }
}
