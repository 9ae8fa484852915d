namespace Tavrin.Cameras;

public partial class playerCamera
{
    /// <summary>
    /// Metres out to either side, back and up, in the pivot's space, of the places that the camera tries round the
    /// character where the place found for it shows nothing of him.
    /// </summary>
    static ReadOnlySpan<float> LostSides => [0.3f, 0.6f, 0.9f, 1.2f, -0.3f, -0.6f, -0.9f, -1.2f];

    static ReadOnlySpan<float> LostBacks => [0.4f, 0.7f, 1f, 1.3f];

    static ReadOnlySpan<float> LostUps => [-0.3f, 0, 0.3f, 0.6f];

    /// <summary>
    /// Seconds that the place found for the camera must have shown nothing of the character before it looks for another:
    /// passing a post or a doorway's side he fades away for a moment and comes back, and the camera keeps its place.
    /// </summary>
    const float LostBeforeLooking = 0.15f;

    /// <summary>
    /// How far up the view must look, as the sine of its angle over the level, for the camera to look for another place:
    /// the rules above rise and swing round him for a view about level, and looking up steeply the way back runs down
    /// into the floor and on into whatever stands behind him.
    /// </summary>
    static readonly float SteepestLevelLook = MathF.Sin(30 * Maths.DegToRad);

    /// <summary>Since when the place found for the camera has shown nothing of him; infinity while it shows him.</summary>
    float lostSince = float.PositiveInfinity;

    /// <summary>
    /// Where the camera, placed by the rules above at a point that shows nothing of the character, stands instead to
    /// show his head or his chest, and how far it looks down there. Looking up steeply, it is the nearest of the places
    /// tried round him that is clear, in sight of the pivot, shows one of them unhidden and leaves him drawn, with the
    /// middle of the view clear of both, nearest to where the camera stood in the last frame: crouched on the rooftops
    /// with his back to a block's corner and a guard at his shoulder, the way back from each shoulder ran into the block
    /// or the guard, and the camera stood level with him, where the view up showed only sky, or in his head, where he
    /// faded away wholly, for a third of a second and more, while lower and out beside him it showed him. For a view
    /// about level, out of an aim, it rises over his head instead (<see cref="OverHisHead"/>). None where the point
    /// shows him, where it has not yet failed to for a moment, or where no place tried does.
    /// </summary>
    (Vec3 Place, float Tilt)? PlaceThatShowsHim(Vec3 point, float tilt)
    {
        bool over = overHisHead;
        overHisHead = false;
        if (headTransform == null || limbs.Count == 0 || firstPersonActive || usedByAI || aroundPivot.Count > 0)
        {
            lostSince = float.PositiveInfinity;
            return null;
        }
        bool level = Vec3.Dot(pivotCameraTransform.Forward, Rig.Up) < SteepestLevelLook;
        if (level && (playerAiming && !SweptOnByTheSwing || riseBelowRoom <= 0 || greatestRise <= 0))
        {
            lostSince = float.PositiveInfinity;
            return null;
        }
        // It rises over his head only where nothing of him is seen, and comes back down only to a place that shows
        // him plainly, so that his head at the edge of the picture, in it one frame and out of it the next, does not
        // carry it up and down.
        bool shows =
            over && level ? DrawnFrom(point) >= PartlyDrawn && HeadOrBodyInPicture(point, tilt)
            : !level ? DrawnFrom(point) >= JustDrawn && SomeOfHimInPicture(point)
            : DrawnFrom(point) is var drawn
                && drawn >= HardlyDrawn
                && (drawn >= ArmAloneShowsHim ? SomeOfHimInPicture(point, tilt) : HeadOrBodyInPicture(point, tilt));
        if (shows)
        {
            lostSince = float.PositiveInfinity;
            return null;
        }
        lostSince = Math.Min(lostSince, Time.Now);
        if (Time.Now < lostSince + LostBeforeLooking && !over && !SweptOnByTheSwing)
            return null;
        if (level)
            return OverHisHead(point, over);
        var pivot = pivotCameraTransform;
        // Nearest to where the camera stood in the last frame, so that it keeps to one place while it can.
        var local = mainCameraTransform.LocalPosition;
        float side = Math.Sign(currentState.camPositionOffset.X) is var sign && sign != 0 ? sign : 1;
        Vec3? best = null;
        float nearest = float.PositiveInfinity;
        foreach (float across in LostSides)
        foreach (float back in LostBacks)
        foreach (float up in LostUps)
        {
            var place = new Vec3(across * side, up, -back);
            float distance = Vec3.Distance(place, local);
            if (distance >= nearest)
                continue;
            var there = pivot.PointToWorld(place);
            if (IsClear(there) && DrawnFrom(there) >= HardlyDrawn && InSightPastBodies(there))
                (best, nearest) = (there, distance);
        }
        return best is { } found ? (found, 0) : null;
    }

    /// <summary>
    /// Whether the hand sweeps the view round and the swing carries it on ahead of the hand, over headings where the
    /// walls leave no room behind him: the view turns by itself then, faster than the hand, and not where the hand has
    /// put it, aim raised or not. The camera then looks for a place over his head at once, aiming too, and looks down
    /// from there quicker until his head is in the picture. Turned through the citadel's gate corner with the mouse,
    /// with each hero, the swing carried the view round through the corner with the camera level with him at his
    /// shoulder or in his head, and a place over his head was looked for only a moment later, and never while he
    /// aimed: he was out of the picture for 19 to 26 frames.
    /// </summary>
    bool SweptOnByTheSwing => Time.Now < lastSwingTime + SwingKeepsItsWay && swungByHand && HandTurns;

    /// <summary>How many times quicker than <see cref="FastestTiltTurn"/> the look down over his head turns while
    /// the swing carries the view on ahead of the hand and his head is not yet in the picture.</summary>
    const float SweptTiltTurn = 3;

    /// <summary>
    /// Metres over the state's height, out from the pivot towards the camera's side, and back, of the places tried over
    /// his head.
    /// </summary>
    static ReadOnlySpan<float> OverHeadUps => [0.15f, 0.25f, 0.35f, 0.45f, 0.55f];

    static ReadOnlySpan<float> OverHeadAcross => [0, 0.1f, 0.2f, 0.3f];

    static ReadOnlySpan<float> OverHeadBacks => [0.05f, 0.1f, 0.15f, 0.2f, 0.3f, 0.45f, 0.6f];

    /// <summary>
    /// Of the picture's half height, the share below its middle at which the camera over his head has the middle of
    /// his head: low in the picture, so that it looks down no more than it must, and yet clear of its foot as he
    /// sways, and as his shoulders bend to the look down.
    /// </summary>
    const float HeadLowInPicture = 0.6f;

    /// <summary>
    /// The share of him drawn from which his arm or what he holds, alone in the picture, shows him: fainter, only his
    /// head or his body does. Turned out of the citadel's gate corner, the camera at her shoulder had her rifle arm at
    /// the picture's edge with a tenth of her drawn, and did not rise over her.
    /// </summary>
    const float ArmAloneShowsHim = 0.2f;

    /// <summary>
    /// Degrees that the camera over his head looks down, at most: steeply, in a corner, where it can stand no more than
    /// a hand's width behind his head and so looks down on him nearly from above.
    /// </summary>
    const float SteepestOverHead = 70;

    /// <summary>The share of him that a place over his head leaves drawn, at least: faded, yet plainly to be made out.</summary>
    const float DrawnOverHisHead = 0.25f;

    /// <summary>Whether the place found in this frame is one over his head.</summary>
    bool overHisHead;

    /// <summary>
    /// The place over his head last found, in the space of the rig that follows him, so that it stays over him as he
    /// sways and steps, and stays behind his head as the view turns: kept in his own space, a place a hand's width
    /// behind his head came beside it or before it as the view turned through a corner, and was given up every few
    /// frames for a search that found none.
    /// </summary>
    Vec3 overHisHeadAt;

    /// <summary>
    /// For a view about level whose place shows nothing of the character, or only so faintly that he cannot be made
    /// out, a place over his head, no further back than the camera stands, from which his head lies low in the picture
    /// looking down as little as brings it there: of the places tried that are clear, in sight of the pivot, see his
    /// head unhidden and leave him plainly drawn, first those that look down no further than their rise warrants and
    /// of them the nearest to where the camera stood in the last frame, else the one that looks down least, and of
    /// those the nearest. Once found, it is kept while it shows him, looking down afresh as the view turns. Sidling
    /// from the training yard's barracks house into the narrow way along the yard's wall, no place behind him had room,
    /// and the camera stood in his head, where he was faded away wholly, for most of the way. Turned round in the
    /// citadel's gate corner, the camera kept the look down of the place as first found, and her head lay at the foot
    /// of the picture or under it.
    /// </summary>
    (Vec3 Place, float Tilt)? OverHisHead(Vec3 point, bool over)
    {
        var pivot = pivotCameraTransform;
        var head = headTransform.Position;
        var headThere = pivot.PointToLocal(head);
        // Kept, it looks down afresh as the view turns, so that his head stays low in the picture and not at its foot.
        var kept = Rig.PointToWorld(overHisHeadAt);
        if (
            over
            && TiltShowingHisHead(pivot.PointToLocal(kept), headThere) is { } again
            && again <= SteepestOverHead
            && ShowsHimFromOverHisHead(kept, again, head)
        )
        {
            overHisHead = tiltOverHisHead = true;
            return (kept, again);
        }
        var now = pivot.PointToLocal(point);
        float side = Math.Sign(now.X) is var sign && sign != 0 ? sign : Math.Sign(currentState.camPositionOffset.X);
        if (side == 0)
            side = 1;
        float height = currentState.camPositionOffset.Y;
        var last = mainCameraTransform.LocalPosition;
        (Vec3 Place, float Tilt)? best = null;
        bool warrantedBest = false;
        float least = float.PositiveInfinity,
            nearest = float.PositiveInfinity;
        foreach (float up in OverHeadUps)
        foreach (float across in OverHeadAcross)
        foreach (float back in OverHeadBacks)
        {
            var place = new Vec3(side * across, height + up, -back);
            if (TiltShowingHisHead(place, headThere) is not { } tilt || tilt > SteepestOverHead)
                continue;
            // A place that looks down no further than its rise warrants, as a wall at his back does, comes first:
            // the view then rises and looks down on him as it does by any wall, and the steeper look of a place close
            // over his head is kept for a corner, where nothing else shows him.
            bool warranted = tilt <= TiltOfRise(up);
            float distance = Vec3.Distance(place, last);
            if (
                warrantedBest && (!warranted || distance >= nearest)
                || !warrantedBest && !warranted && (tilt > least + 0.5f || tilt > least - 0.5f && distance >= nearest)
            )
                continue;
            var there = pivot.PointToWorld(place);
            if (ShowsHimFromOverHisHead(there, tilt, head))
                (best, least, nearest, warrantedBest) = ((there, tilt), tilt, distance, warranted);
        }
        if (best is { } found)
        {
            overHisHead = tiltOverHisHead = true;
            overHisHeadAt = Rig.PointToLocal(found.Place);
        }
        return best;
    }

    /// <summary>
    /// Degrees that the camera at a place in the pivot's space looks down for his head to lie low in the picture, and
    /// no less than none; none for a place with his head beside it or behind.
    /// </summary>
    float? TiltShowingHisHead(Vec3 place, Vec3 head)
    {
        float ahead = head.Z - place.Z;
        if (ahead <= mainCamera.Near)
            return null;
        float below = MathF.Atan2(place.Y - head.Y, ahead) * Maths.RadToDeg;
        return Math.Max(below - mainCamera.FieldOfView / 2 * HeadLowInPicture, 0);
    }

    /// <summary>
    /// Whether the camera at a place over his head, looking down by so many degrees, is clear, in sight of the pivot,
    /// sees his head unhidden in the picture, and leaves him plainly drawn.
    /// </summary>
    bool ShowsHimFromOverHisHead(Vec3 place, float tilt, Vec3 head)
    {
        if (!IsClear(place) || InSightOfPivot(place) != place || DrawnFrom(place) < DrawnOverHisHead)
            return false;
        if (!InTiltedPicture(place, tilt, head))
            return false;
        var way = head - place;
        float length = way.Length;
        return FreeDistance(place, way / length, length, SightRadius, countTouching: true) >= length;
    }

    /// <summary>
    /// Whether the camera at a point, looking as the pivot looks and down by so many degrees, has the character's head
    /// or a joint of his body from the hips to the neck in the picture: his arm or what he holds alone is not him.
    /// </summary>
    bool HeadOrBodyInPicture(Vec3 place, float tilt)
    {
        if (InTiltedPicture(place, tilt, headTransform.Position))
            return true;
        foreach (var joint in limbs[0])
            if (joint != null && InTiltedPicture(place, tilt, joint.Position))
                return true;
        return false;
    }

    /// <summary>Whether a point lies in the picture of the camera at a place, looking as the pivot looks and down by so many degrees.</summary>
    bool InTiltedPicture(Vec3 place, float tilt, Vec3 point)
    {
        var seen = Quat.Euler(tilt, 0, 0).Inverse * pivotCameraTransform.DirectionToLocal(point - place);
        float up = MathF.Tan(mainCamera.FieldOfView * Maths.DegToRad / 2),
            across = up * mainCamera.Aspect;
        return seen.Z > mainCamera.Near && Math.Abs(seen.X) < seen.Z * across && Math.Abs(seen.Y) < seen.Z * up;
    }

    /// <summary>
    /// Whether the camera is on its way from a place found round the character, or between two such places, which it
    /// glides along rather than leaping: crouched in a roof block's corner and looking up, it leapt 0.4 m in a frame from
    /// the place beside him back to where its rules put it once that showed him again.
    /// </summary>
    bool easingFromAPlaceThatShowedHim;

    /// <summary>
    /// Where the camera stands this frame, placed at a point in the pivot's space, and found round him or not: from a
    /// place found round him, or on the way from one, it glides there at its usual pace as far as the way is clear and
    /// leaves him drawn, and else goes there at once, as it goes at once to such a place from one that shows nothing of
    /// him, unless that place lies over his head, so near that it glides up to it as well. Each frame it goes no
    /// further than <see cref="LongestGlideStep"/>, and the look down turns along with it no faster than
    /// <see cref="FastestTiltTurn"/>, so that the view neither leaps nor nods.
    /// </summary>
    Vec3 EasedFromAPlaceThatShowedHim(Vec3 local, bool foundRoundHim, ref float tilt)
    {
        bool easing = easingFromAPlaceThatShowedHim || foundRoundHim && overHisHead;
        easingFromAPlaceThatShowedHim = foundRoundHim;
        if (!easing)
            return local;
        var from = mainCameraTransform.LocalPosition;
        float glide = GlideWithTheLook(Vec3.Distance(from, local), tilt - currentTilt);
        var eased = Vec3.Lerp(from, local, glide);
        var there = pivotCameraTransform.PointToWorld(eased);
        // Over his head, the look down is the one that shows his head from where the camera stands on the way, not
        // from where it is going: turned through the citadel's gate corner, it looked down as far as a place further
        // back warranted from a place over his head, and his head lay under the picture's foot.
        float tilted = currentTilt + Math.Clamp((tilt - currentTilt) * glide, -TiltTurn, TiltTurn);
        var headHere = pivotCameraTransform.PointToLocal(headTransform.Position);
        if (overHisHead && TiltShowingHisHead(eased, headHere) is { } fromHere)
        {
            bool headUnseen = !InTiltedPicture(there, currentTilt, headTransform.Position);
            float turn = SweptOnByTheSwing && headUnseen ? SweptTiltTurn * TiltTurn : TiltTurn;
            tilted = currentTilt + Math.Clamp(Math.Min(fromHere, SteepestOverHead) - currentTilt, -TiltTurn, turn);
        }
        if (
            Vec3.Distance(eased, local) < ArrivedFromAPlace && Math.Abs(tilted - tilt) < 0.01f
            || !IsClear(there)
            || InSightOfPivot(there) != there
            || DrawnFrom(there) < JustDrawn && !overHisHead
        )
        {
            // Over his head the look down turns at its pace all the same, or the view would nod as the place steps.
            if (overHisHead)
                tilt = currentTilt + Math.Clamp(tilt - currentTilt, -TiltTurn, TiltTurn);
            return local;
        }
        easingFromAPlaceThatShowedHim = true;
        tilt = tilted;
        return eased;
    }

    /// <summary>
    /// The share of the way that the camera goes in this frame, at its usual pace, along a way of so many metres while
    /// its look down turns by so many degrees: no further than <see cref="LongestGlideStep"/>, and where the look down
    /// comes off, no further than it comes off by in a frame, so that the camera comes down along with it and never
    /// looks down further than its rise warrants: gliding back down off the yard's wall, it came down to his shoulder
    /// while it still looked down as far as over his head. Going up, the rise goes ahead and the look down follows it.
    /// </summary>
    float GlideWithTheLook(float way, float turn)
    {
        float glide = Math.Clamp(getCurrentDeltaTime() * movementLerpSpeed, 0, 1);
        if (way * glide > LongestGlideStep)
            glide = LongestGlideStep / way;
        if (-turn * glide > TiltTurn)
            glide = TiltTurn / -turn;
        return glide;
    }

    /// <summary>Degrees by which the look down of a gliding camera turns in this frame, at most.</summary>
    float TiltTurn => FastestTiltTurn * getCurrentDeltaTime();

    /// <summary>
    /// Metres that a camera gliding from a place found round him, or up over his head, goes in a frame at most.
    /// </summary>
    const float LongestGlideStep = 0.05f;

    /// <summary>
    /// Degrees a second by which the look down of a camera gliding so turns, at most: under three a frame, and yet
    /// quick enough that in a corner, where it looks down steeply, he is not lost for long on the way.
    /// </summary>
    const float FastestTiltTurn = 175;

    /// <summary>
    /// Whether the look down is, or is on its way back from, one over his head: it is the camera's own, never handed to
    /// the hand's pitch as he raises the aim, and the camera comes back from it no faster than the look down turns.
    /// </summary>
    bool tiltOverHisHead;

    /// <summary>Metres from where it is going within which a camera gliding from a place found round him is there.</summary>
    const float ArrivedFromAPlace = 0.01f;

    /// <summary>
    /// Whether a place is in sight of the pivot and shows his head or chest, another character's body between them
    /// passed over: one pressed against his shoulder stands across every way out from the pivot on that side, and the
    /// camera, kept clear of it there, was held in his head. The place itself stays out of the body.
    /// </summary>
    bool InSightPastBodies(Vec3 place)
    {
        bool passing = passOverBodies;
        passOverBodies = true;
        bool seen = InSightOfPivot(place) == place && ShowsHisHeadOrChest(place);
        passOverBodies = passing;
        return seen;
    }

    /// <summary>
    /// Whether the camera at a point, looking as the pivot looks, has the character's head or chest in the picture with
    /// nothing between, and the middle of the view clear of both.
    /// </summary>
    bool ShowsHisHeadOrChest(Vec3 place)
    {
        var forward = pivotCameraTransform.Forward;
        var chest = limbs[0].Length > 2 ? limbs[0][2] : null;
        var head = headTransform.Position + headTransform.Up * HeadMiddleAboveJoint;
        if (
            Crosses(place, forward, head, HeadClearance)
            || chest != null && Crosses(place, forward, chest.Position, LimbClearance)
        )
            return false;
        return Shows(place, head) || chest != null && Shows(place, chest.Position);
    }

    /// <summary>Whether the middle of the view from a point passes within so many metres of a point ahead.</summary>
    static bool Crosses(Vec3 from, Vec3 forward, Vec3 point, float clearance)
    {
        var to = point - from;
        float ahead = Vec3.Dot(to, forward);
        return ahead > 0 && (to - forward * ahead).Length < clearance;
    }

    /// <summary>Whether a point lies in the picture of the camera at a place, looking as the pivot looks, with nothing between.</summary>
    bool Shows(Vec3 place, Vec3 point)
    {
        var pivot = pivotCameraTransform;
        var seen = pivot.DirectionToLocal(point - place);
        float up = MathF.Tan(mainCamera.FieldOfView * Maths.DegToRad / 2),
            across = up * mainCamera.Aspect;
        if (seen.Z <= mainCamera.Near || Math.Abs(seen.X) >= seen.Z * across || Math.Abs(seen.Y) >= seen.Z * up)
            return false;
        var way = point - place;
        float length = way.Length;
        return FreeDistance(place, way / length, length, SightRadius, countTouching: true) >= length;
    }

    /// <summary>Metres of the thin line from a place to what it is to show, which another character's body or a post stops.</summary>
    const float SightRadius = 0.02f;
}
