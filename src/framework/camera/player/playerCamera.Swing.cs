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

    /// <summary>
    /// How far the camera swings by itself at most, either way, in degrees, from the heading that the hand, or anything
    /// else that turns the rig, last left it at; or as far as its first swing from there went, where that had to go
    /// further to find him room; and further only where he is faded, or would be from where it stands, and then only to
    /// a heading with room that shows him, not to the one with the most room where none has enough. Each swing once
    /// went as far again as the one before from wherever that had stopped: sidling or backing from the training yard's
    /// well with the hand at rest, the keys that move him by the camera carried him on round with it, into the next
    /// short room, and the view went on round by itself some 85 degrees in a second, and on for as long as he walked;
    /// and sidled on into the narrow way between the house's end and the yard's wall, where no heading had room, it
    /// went from each heading with the most room to the next, faded as he was, and spun round and round him.
    /// </summary>
    public float greatestSwing;

    /// <summary>
    /// Degrees round him, either way, that the camera looks for room in, and that it swings by itself from the set
    /// heading, at most: no further than the far side of him.
    /// </summary>
    const float FurthestSwing = 180;

    /// <summary>Degrees that the rig has swung by itself since its heading was last set otherwise, to the right above 0.</summary>
    float swungByItself;

    /// <summary>How far from the set heading the swing by itself may go, once it has set out from there.</summary>
    float swingAllowed;

    /// <summary>The rig's turn as this frame's swing left it, to tell whether anything else has turned it since.</summary>
    Quat swungTo;

    /// <summary>The view, as aiming or not, that the swing by itself was counted in.</summary>
    string viewSwungIn = "";

    /// <summary>
    /// Starts counting the swing by itself afresh from the rig's heading where the hand has turned it this frame, or
    /// anything else has turned it since the last swing, as a teleport, a turn to a target or the view reset; and as
    /// the view changes, as he raises his aim and the camera comes in over his shoulder, and needs room anew.
    /// </summary>
    void NoteWhoSetTheHeading()
    {
        if (lastTurnByHand == Time.Now || Quat.Angle(Rig.Rotation, swungTo) > 0.01f || currentStateName != viewSwungIn)
            (swungByItself, viewSwungIn) = (0, currentStateName);
    }

    /// <summary>
    /// Whether a swing by itself of so many degrees stays within what it may swing from the set heading: the first one
    /// from there looks all the way round, and on its way it may go as far as <see cref="greatestSwing"/>, or as far as
    /// that first swing went.
    /// </summary>
    bool WithinTheGreatestSwing(float degrees) =>
        Math.Abs(swungByItself + degrees) <= (swungByItself == 0 ? FurthestSwing : swingAllowed) + 0.01f;

    /// <summary>
    /// The degrees to swing by itself towards a heading so many degrees away; the first swing from the set heading sets
    /// how far the swing may go from there, and one that goes further, for a character who is faded, as far as that.
    /// </summary>
    float SwingByItselfTowards(float degrees)
    {
        swingAllowed = Math.Max(swungByItself == 0 ? greatestSwing : swingAllowed, Math.Abs(swungByItself + degrees));
        return SwingBy(degrees, byHand: false);
    }

    /// <summary>
    /// Metres of room behind the shoulder that the swing looks for: a quarter more while he walks out of an aim with the
    /// hand at rest. Backing along the training yard's barracks house or the hill fort's wall at a slant, the camera
    /// stood some 0.85 metres off the wall, which counted as room, and so near him as he came on towards it that his
    /// legs lay below the picture and his side beyond it, a third of his joints in view for most of a second.
    /// </summary>
    float RoomNeeded =>
        Motor.isPlayerUsingInput() && !playerAiming && !HandTurns ? swingBelowRoom * WalkingRoomShare : swingBelowRoom;

    /// <summary>How many times the room it otherwise looks for the swing looks for behind him as he walks.</summary>
    const float WalkingRoomShare = 1.25f;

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
    /// Degrees that the camera may still swing on by ahead of the player's hand: so many times what the hand has turned
    /// the view the way it turns now, less what the camera has swung since. It swings ahead only while the hand still
    /// turns the view, and the heading where the hand stops is its own: with the barracks house a step behind him in the
    /// training yard, a flick of 17 degrees left the room behind short, and a moment after the hand had stopped the
    /// swing set out for the first heading with room, so that the view went on round by itself to some 80 to 110
    /// degrees.
    /// </summary>
    float swingAheadLeft;

    /// <summary>How many times the hand's own sweep the camera may swing on ahead of it, at most, and as fast.</summary>
    const float SwingAheadOfTheHand = 3;

    /// <summary>Degrees that the hand has turned the view the way it turns now, since <see cref="handTurnsSince"/>.</summary>
    float handSwept;

    /// <summary>
    /// Degrees a second at which the hand has turned the view the way it turns now, from the start of its sweep to its
    /// last move.
    /// </summary>
    float HandPace => handSwept / (lastTurnByHand - handTurnsSince + getCurrentDeltaTime());

    /// <summary>
    /// Seconds since the hand's last move within which it still counts as moving the view: its moves come a frame or
    /// two apart.
    /// </summary>
    const float HandStillMoves = 0.05f;

    /// <summary>
    /// Metres that the character must have gone from where the hand last turned the view before the camera swings round
    /// him by itself: till then the heading is the one the hand has set, and the short room behind is the hand's doing,
    /// not his steps'. The camera keeps him drawn from nearer in, to the side or over him instead.
    /// </summary>
    const float SteppedAway = 0.3f;

    /// <summary>Where the character stood when the hand last turned the view; none before it has.</summary>
    Vec3? whereTheHandTurned;

    /// <summary>
    /// Whether the heading is still the one that the hand set, as he has not stepped away since, and the room behind is
    /// still what the hand left: room that goes while the hand rests is not the hand's doing, as by a rooftop's wall,
    /// where it ran out as he fired between two sweeps and he was faded away wholly until the hand swept on.
    /// </summary>
    bool HeadingSetByHand =>
        whereTheHandTurned is { } turned
        && Vec3.Distance(Character.Position, turned) <= SteppedAway
        && roomNow >= roomTheHandLeft - NotablyMoreRoom;

    /// <summary>The room behind the shoulder, before any swing, in this frame and as the hand last turned the view.</summary>
    float roomNow,
        roomTheHandLeft;

    /// <summary>Notes the room behind the shoulder in this frame, before any swing, and what the hand leaves.</summary>
    void NoteTheRoom(CameraPlacement placed)
    {
        roomNow = placed.Framing;
        if (lastTurnByHand == Time.Now)
            roomTheHandLeft = roomNow;
    }

    /// <summary>Whether this frame's swing was held back for the heading that the hand set: the camera then keeps it.</summary>
    bool heldByTheHand;

    /// <summary>
    /// Degrees still to go to the heading that the swing under way makes for: it goes on there rather than looking for
    /// another from each heading on the way, which made it hunt back and forth between two by a wall's end.
    /// </summary>
    float swingLeft;

    /// <summary>
    /// Whether the camera is to swing: where it may, behind a character whose room behind is short, or who would be all
    /// but faded away where it stands.
    /// </summary>
    bool SwingsRound(CameraPlacement placed) =>
        (
            placed.Framing < Math.Min(RoomNeeded, placed.Full)
            || DrawnFrom(placed.Stop) < HardlyDrawn
            || SwingUnderWay && DrawnFrom(placed.Stop) < MostlyDrawn
        ) && MaySwing(placed);

    /// <summary>
    /// With a foe's body near, the place behind the character with the bodies in the camera's way, where they hold it so
    /// near him that he is hardly drawn, and the headings round him are then weighed with the bodies too; none where the
    /// level alone is weighed. The swing is judged by the level alone, as the allies step out of his view by themselves,
    /// but a foe does not: in the citadel, with the Warlord at his shoulder, the camera backed into a wall or swept
    /// along it came in before the Warlord's body to his head, and he was faded away wholly for as long as it stayed.
    /// </summary>
    CameraPlacement? HeldInByAFoe(CameraPlacement placed)
    {
        if (!AFoesBodyNear() || !MaySwing(placed))
            return null;
        passOverBodies = false;
        var there = PlaceBehind(0);
        float drawn = DrawnFrom(there.Stop);
        if (drawn < HardlyDrawn || SwingUnderWay && drawn < MostlyDrawn)
            return there;
        passOverBodies = true;
        return null;
    }

    bool AFoesBodyNear()
    {
        foreach (var body in bodiesNear)
            if (body.GetInParents<health>() is { } fighter && !fighter.dead && IsLookedFor(fighter))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the camera may swing round the character at all: in third person behind him on foot, while he is not
    /// leaving the short room by himself, and neither locked onto a target nor turned by anything else.
    /// </summary>
    bool MaySwing(CameraPlacement placed) =>
        swingSpeed > 0
        && !LeavesTheShortRoom(placed)
        && !firstPersonActive
        && !IsLocked
        && !lookingAtTarget
        && !resetingCameraActive
        && !FollowsTurnToTarget
        && Motor.currentVehicle == null
        && getCurrentDeltaTime() > 0;

    /// <summary>
    /// Whether a swing has set out for a heading and not yet come to it: it goes on there while the heading that it has
    /// come to on the way leaves him less than all but whole, though that one would no longer start a swing. Stopped at
    /// the first heading that had room and left him drawn at all, it left him faded past the first of the fence corner's
    /// posts, where he was less than half drawn. Carried on past a heading that already showed him whole, it turned the
    /// keys of a hero stepping sideways out of a locker round, so that they took him straight away from it, and by the
    /// citadel's wall, the hero aiming along it, it carried the camera into a sign.
    /// </summary>
    bool SwingUnderWay => swingLeft != 0 && Time.Now < lastSwingTime + SwingKeepsItsWay;

    /// <summary>How far forward the movement input must be held for the character to count as walking away from the camera.</summary>
    const float WalkingAway = 0.1f;

    /// <summary>The room behind the shoulder in the frame before, before any swing, to tell whether it grows.</summary>
    float roomBefore;

    /// <summary>
    /// Whether the character walks on ahead and so leaves the short room behind by himself: up a wall that his gravity
    /// turns him onto, with the floor behind the camera, away from a wall with the room behind growing, or with the
    /// player's hand off the view. Since the keys move him by the camera, a swing then would only turn the way he goes:
    /// walking west along the laboratory's corridor past the hall's corner, where the room behind both shoulders is short
    /// and does not grow, the view swung some 24 degrees by itself and walked him into the hall's side. The camera comes
    /// in or goes to the other shoulder for him instead, and keeps the heading that the hand left it at. One who walks on
    /// while he turns the view, with the room not growing, is still swung along ahead of his hand.
    /// </summary>
    bool LeavesTheShortRoom(CameraPlacement placed) =>
        Motor.rawAxisValues.Y > WalkingAway
        && (!HandTurns || placed.Framing > roomBefore + 0.001f || Motor.getCurrentNormal() != Vec3.Up);

    /// <summary>
    /// Degrees to turn the rig by in this frame, towards the nearest heading with room enough behind the shoulder and
    /// the character drawn from there, or with the most room when none has enough; 0 when no heading has more than the
    /// camera has now. While the player turns the view, and for a moment after, it swings only the way his hand turns,
    /// and quicker, so that it carries
    /// the view past the headings where the wall leaves it no room rather than losing him there. While he turns the view
    /// or aims, it starts no swing from a view that is on a foe: a swing on top of his hand carried the middle of the view
    /// past the foe that he turned onto, and back again the next frame, so that by a wall he could not aim. With his hand
    /// at rest it sets out for headings short of the foes in the picture where one has room, and once under way it goes
    /// on to its heading. A foe merely somewhere in the picture no longer holds it, since backed into a wall he was then faded away
    /// wholly for as long as he aimed, and the swing ahead of a hand that sweeps the view carries it over the headings
    /// where the wall leaves no room, foes or none.
    /// </summary>
    float SwingTowardsRoom(CameraPlacement now)
    {
        heldByTheHand = false;
        float need = Math.Min(RoomNeeded, now.Full);
        float best = now.Framing,
            towards = 0;
        bool byHand = HandTurns,
            underWay = SwingUnderWay,
            fadesHere = Math.Min(DrawnFrom(now.Stop), DrawnNow) < MostlyDrawn;
        var (least, most) =
            byHand || playerAiming ? SwingClearOfFoes() : (float.NegativeInfinity, float.PositiveInfinity);
        heldOnAFoe = least >= 0 && most <= 0 && !underWay;
        // A hand that has only just turned the view is left to steer, unless it has just turned back against a swing
        // that it carried, with him all but faded away where the camera stands: in the citadel, by a parked car
        // behind his shoulder, such a flick stopped the swing, and he stayed faded away for as long as the hand then
        // took to count as sweeping.
        bool carried = Time.Now < lastSwingTime + SwingKeepsItsWay && DrawnFrom(now.Stop) < HardlyDrawn;
        bool steers = byHand && Time.Now < handTurnsSince + HandSweepsAfter && !carried;
        if (heldOnAFoe || steers)
            return 0;
        if (underWay)
            return SwingBy(swingLeft, byHand, goingOn: true);
        swingLeft = 0;
        // On the way round, the whole of that side comes first, and with the hand only that side; else the nearer
        // heading of either side. With the hand at rest, the headings short of the foes in the picture come first.
        bool oneWay = byHand || Time.Now < lastSwingTime + SwingKeepsItsWay;
        int rounds = oneWay ? 2 : 1,
            passes = byHand || float.IsInfinity(least) && float.IsInfinity(most) ? 1 : 2;
        for (int pass = 0; pass < passes; pass++)
        for (int round = 0; round < rounds; round++)
        for (float angle = SwingStep; angle <= FurthestSwing + 0.01f; angle += SwingStep)
        {
            foreach (float side in (ReadOnlySpan<float>)[lastSwingSide, -lastSwingSide])
            {
                if (byHand && side != lastSwingSide)
                    continue;
                if (oneWay && side != (round == 0 ? lastSwingSide : -lastSwingSide))
                    continue;
                if (passes > 1 && side * angle >= least && side * angle <= most != (pass == 0))
                    continue;
                // By itself it goes on only the way it has swung since the heading was set, not back and forth, no
                // further round than the far side of him, and beyond what it may swing from there only for a character
                // who is faded, or would be where it stands, and only to a heading that shows him.
                if (!byHand && (side * swungByItself < 0 || Math.Abs(swungByItself + side * angle) > FurthestSwing))
                    continue;
                bool beyond = !byHand && !WithinTheGreatestSwing(side * angle);
                if (beyond && !fadesHere)
                    continue;
                var there = AsHeWalksAtIt(PlaceBehind(side * angle), side * angle);
                float room = there.Framing;
                if (room >= need && DrawnFrom(there.Stop) >= MostlyDrawn)
                    return byHand ? SwingBy(side * angle, byHand) : SwingByItselfTowards(side * angle);
                if (room > best + 0.05f && !beyond)
                    (best, towards) = (room, side * angle);
            }
        }
        return byHand ? SwingBy(towards, byHand) : SwingByItselfTowards(towards);
    }

    /// <summary>
    /// Shares of the character drawn, as his fading leaves him with the camera at a place, below which the camera
    /// swings even with room enough behind the shoulder, and from which a heading counts as showing him: all but whole,
    /// as he stands in the open.
    /// </summary>
    const float HardlyDrawn = 0.1f,
        MostlyDrawn = 0.9f;

    playerCullingSystem? fading;

    /// <summary>
    /// The share of the character that his fading would leave drawn with the camera at a place. Looking up steeply,
    /// the way back runs down past his body, and with him turned away from the view a place with room enough behind
    /// the shoulder may lie against his arm or what he holds, where he is faded away wholly.
    /// </summary>
    float DrawnFrom(Vec3 place)
    {
        fading ??= Object.Get<playerCullingSystem>();
        return fading == null || !fading.cullingSystemEnabled || fading.pauseCullingState
            ? 1
            : fading.ShareDrawnFrom(place);
    }

    /// <summary>The share of the character that his fading leaves drawn in the picture as it was last drawn.</summary>
    float DrawnNow
    {
        get
        {
            fading ??= Object.Get<playerCullingSystem>();
            return fading == null || !fading.cullingSystemEnabled ? 1 : fading.cullingAmountToApply;
        }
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
        // Turned back against a swing that it has just carried, the hand keeps what is left of its sweep's allowance.
        if (Math.Sign(turn) != lastSwingSide || !HandTurns)
            (swingLeft, handTurnsSince, swingAheadLeft, handSwept) = (
                0,
                Time.Now,
                Time.Now < lastSwingTime + SwingKeepsItsWay ? swingAheadLeft : 0,
                0
            );
        swingAheadLeft += SwingAheadOfTheHand * Math.Abs(turn);
        handSwept += Math.Abs(turn);
        (lastSwingSide, lastTurnByHand, whereTheHandTurned) = (Math.Sign(turn), Time.Now, Character.Position);
    }

    /// <summary>
    /// Whether the player's hand turns the view now or did a moment ago. A hand's moves come in bursts, with frames
    /// between them that have none, so that it counts as turning until it has rested a while.
    /// </summary>
    bool HandTurns => Time.Now < lastTurnByHand + HandRestBeforeSwing;

    /// <summary>
    /// Metres to either side of a foe's middle, and degrees beyond, within which the middle of the view counts as on
    /// him: the hand that has brought it there is taken to aim at him.
    /// </summary>
    const float FoeHalfWidth = 0.4f,
        AimedAtMargin = 1.5f;

    /// <summary>Whether this frame's swing was held back because the view is on a foe: the camera then keeps the look.</summary>
    bool heldOnAFoe;

    /// <summary>
    /// Degrees between the headings round him whose places the camera tries while it keeps the look, and how far round
    /// at most.
    /// </summary>
    const float StepRoundHim = 2,
        FurthestRoundHim = 20;

    /// <summary>
    /// For a view held on a foe, where the place behind the standing character leaves him drawn only faintly, the place
    /// behind him from a heading a little way round that shows notably more of him, with the look kept where the hand
    /// has put it: the camera stands there, and the view does not turn. Beside the training yard's house door, his back
    /// a step from the wall and the view on the guard, the way back from either shoulder met the wall or the door's
    /// frame, and he was drawn at a tenth of his whole or less for up to half a second, while the way back from a few
    /// degrees round passed the frame. A swing of the view itself within the foe took the crosshair off the guards that
    /// a player kept it on. Walking, his own steps change the room at his back.
    /// </summary>
    CameraPlacement RoundHimKeepingTheLook(CameraPlacement placed)
    {
        if (Motor.isPlayerUsingInput())
            return placed;
        float drawn = DrawnFrom(placed.Stop);
        if (drawn >= PartlyDrawn)
            return placed;
        for (float angle = StepRoundHim; angle <= FurthestRoundHim; angle += StepRoundHim)
            foreach (float side in (ReadOnlySpan<float>)[lastSwingSide, -lastSwingSide])
            {
                var there = PlaceBehind(side * angle, nearerIn: true);
                if (DrawnFrom(there.Stop) >= drawn + NotablyMoreDrawn && SomeOfHimInPicture(there.Stop))
                    return there;
            }
        return placed;
    }

    /// <summary>
    /// The degrees that the view may swing by, to the left (less than 0) and to the right, without its middle coming
    /// onto a foe who stands in the picture within the reach of the target search; none either way while it is on one.
    /// </summary>
    (float Least, float Most) SwingClearOfFoes()
    {
        var (least, most) = (float.NegativeInfinity, float.PositiveInfinity);
        var eye = mainCamera.Transform;
        var ahead = Vec3.ProjectOnPlane(eye.Forward, Rig.Up);
        foreach (var fighter in Scene.Live<health>())
        {
            var at = fighter.Transform.Position + Rig.Up;
            if (fighter.dead || Vec3.Distance(fighter.Transform.Position, Rig.Position) > maxDistanceToFindTarget)
                continue;
            if (!IsLookedFor(fighter) || !IsOnScreen(at))
                continue;
            var towards = Vec3.ProjectOnPlane(at - eye.Position, Rig.Up);
            float off = Vec3.SignedAngle(ahead, towards, Rig.Up),
                on = AimedAtMargin + MathF.Atan2(FoeHalfWidth, towards.Length) * Maths.RadToDeg;
            if (Math.Abs(off) <= on)
                return (0, 0);
            if (off > 0)
                most = Math.Min(most, off - on);
            else
                least = Math.Max(least, off + on);
        }
        return (least, most);
    }

    bool IsLookedFor(health fighter)
    {
        foreach (string tag in tagToLookList)
            if (fighter.HasTag(tag))
                return true;
        return false;
    }

    /// <summary>
    /// How many times faster than by itself the camera swings ahead of the player's hand at most, where he is faded
    /// away wholly where it stands.
    /// </summary>
    const float SwingAheadSpeed = 2;

    /// <summary>
    /// Degrees to swing by in this frame towards a heading so many degrees away: by itself easing in up to the swing's
    /// speed, and along with the hand no more than the hand's sweep allows, easing in and out too, setting out only
    /// while the hand still moves the view; none from a heading that the hand has set. A swing ahead of the hand that is under way goes on to its
    /// heading once the hand has stopped, since the headings it passes on the way leave no room: stopped there, it left
    /// the camera level with him beside the training yard's house, and him out of the picture.
    /// </summary>
    float SwingBy(float degrees, bool byHand, bool goingOn = false)
    {
        heldByTheHand = false;
        if (degrees == 0)
            return 0;
        float time = getCurrentDeltaTime();
        float most =
            byHand && !goingOn && Time.Now >= lastTurnByHand + HandStillMoves && HeadingSetByHand ? 0
            : byHand
                ? Math.Min(
                    EasedSpeed(Math.Sign(degrees), ahead: true) * time,
                    StepComingToRest(Math.Min(Math.Abs(degrees), swingAheadLeft), ahead: true)
                )
            : HeadingSetByHand ? 0
            : Math.Min(EasedSpeed(Math.Sign(degrees)) * time, StepComingToRest(Math.Abs(degrees)));
        heldByTheHand = most <= 0;
        if (heldByTheHand)
        {
            swingLeft = 0;
            return 0;
        }
        (lastSwingSide, lastSwingTime) = (Math.Sign(degrees), Time.Now);
        float step = Math.Clamp(degrees, -most, most);
        swingLeft = degrees - step;
        if (byHand)
            swingAheadLeft -= Math.Abs(step);
        else
            swungByItself += step;
        (swungSpeed, swungAt, swungByHand) = (step / time, Time.Now, byHand);
        return step;
    }

    /// <summary>Whether the rig last swung along with the hand, rather than by itself.</summary>
    bool swungByHand;

    /// <summary>
    /// The swing for this frame, where a swing by itself was under way in the frame before and this one would stop it
    /// sooner than it may slow down: it slows to rest instead, going on the way it went. The room round him that it
    /// set out for may come before its heading, as he walks or as it turns, and it then stopped from eight degrees in a
    /// frame to none. A hand that turns the view, an aim, his standing still, or anything that may not swing stops it at
    /// once.
    /// </summary>
    float ComingToRest(float swing, CameraPlacement placed)
    {
        float time = getCurrentDeltaTime();
        if (
            swungByHand
            || HandTurns
            || playerAiming
            || !Motor.isPlayerUsingInput()
            || !MaySwing(placed)
            || Time.Now - swungAt >= 1.5f * time
        )
            return swing;
        float going = swungSpeed * time,
            slowest = Math.Abs(going) - swingSpeed * time * time / SwingEasesIn;
        if (slowest <= 0 || swing * going > 0 && Math.Abs(swing) >= slowest)
            return swing;
        float step = Math.Sign(going) * slowest;
        swingLeft = 0;
        swungByItself += step;
        swingAllowed = Math.Max(swingAllowed, Math.Abs(swungByItself));
        (lastSwingTime, swungSpeed, swungAt) = (Time.Now, step / time, Time.Now);
        return step;
    }

    /// <summary>
    /// Seconds in which a swing by itself, with the hand at rest, comes up from rest to its full speed while the
    /// character walks. Set off at once at its full speed, it turned the view by eight degrees from one frame to the
    /// next, and a hero who sidled or backed along a wall saw the view jump.
    /// </summary>
    const float SwingEasesIn = 0.1f;

    /// <summary>
    /// The greatest step in this frame, in degrees, from which a swing by itself while he walks still comes to rest
    /// within so many degrees, slowing by no more in a frame than it may gain in one as it sets out: it came to its
    /// heading at its full speed, eight degrees in one frame and one or none in the next, and the view stopped with a
    /// jolt. Standing, he is faded away until the swing has gone, and it goes on at its full speed; ahead of the hand,
    /// it comes to rest gently all the same.
    /// </summary>
    float StepComingToRest(float left, bool ahead = false)
    {
        if (!ahead && !Motor.isPlayerUsingInput())
            return float.PositiveInfinity;
        float time = getCurrentDeltaTime();
        float slowing = swingSpeed * time * time / SwingEasesIn;
        // Steps that fall by as much each frame add up to half the first one's square over the fall, and half of it.
        return MathF.Sqrt(2 * slowing * left + slowing * slowing / 4) - slowing / 2;
    }

    /// <summary>The degrees a second, to the right or with less than 0 to the left, by which the rig last swung, and when.</summary>
    float swungSpeed,
        swungAt = float.NegativeInfinity;

    /// <summary>
    /// Degrees a second at which a swing by itself, or one ahead of the hand, may turn the rig in this frame, one way.
    /// While the character walks, from the speed at which it swung in the frame before, that way, up by no more than it
    /// gains within the frame, so that it sets out gently. Standing, with the hand at rest, the room round him runs out
    /// by itself only, as he fires by a wall or as something comes in behind him, and he is faded away there until the
    /// swing has gone: it goes at its full speed at once. Ahead of the hand it always sets out gently, and goes no
    /// faster than <see cref="SwingAheadOfTheHand"/> times the hand's pace while he is drawn at all: it saved up what
    /// the hand swept while it only steered and spent it at twice the swing's speed, and sweeping the view along the
    /// citadel's north wall past the Warlord, the view whipped round by some 120 to 140 degrees in a fifth of a second.
    /// </summary>
    float EasedSpeed(int side, bool ahead = false)
    {
        float top =
            !ahead ? swingSpeed
            : DrawnNow < HardlyDrawn ? SwingAheadSpeed * swingSpeed
            : Math.Min(SwingAheadSpeed * swingSpeed, SwingAheadOfTheHand * HandPace);
        if (!ahead && !Motor.isPlayerUsingInput())
            return top;
        float time = getCurrentDeltaTime();
        bool swungJustNow = Time.Now - swungAt < 1.5f * time;
        float going = swungJustNow ? Math.Max(side * swungSpeed, 0) : 0;
        return Math.Min(going + swingSpeed * time / SwingEasesIn, top);
    }
}
