namespace Tavrin.Cameras;

public partial class playerCamera
{
    /// <summary>The radius of the sphere that keeps the camera out of walls.</summary>
    public float maxCheckDist = 0.1f;
    public float extraCameraCollisionDistance;
    public bool cameraCollisionAlwaysActive = true;

    /// <summary>
    /// Metres of room behind the shoulder below which the camera starts to rise over the character, and 0 for never:
    /// pressed against a wall at the character's back it would otherwise end up inside the head.
    /// </summary>
    public float riseBelowRoom;

    /// <summary>How far the camera rises, in metres, once it has no room behind the shoulder at all.</summary>
    public float greatestRise;

    /// <summary>Degrees by which the risen camera looks down, at its highest, to keep the character in the picture.</summary>
    public float greatestTilt;

    /// <summary>The camera point's downward look now, in degrees; 0 while it stands where its state puts it.</summary>
    float currentTilt;

    /// <summary>
    /// Metres out to the shoulder for each metre back, at most: so that the pivot stays a good way inside the picture,
    /// aiming's narrower one too, when a wall holds the camera in close.
    /// </summary>
    const float WidestShoulderSlope = 0.45f;

    /// <summary>
    /// Metres between the middle of the view and the middle of the character's head, at least: the head's own size,
    /// with a margin for the hair.
    /// </summary>
    const float HeadClearance = 0.3f;

    /// <summary>Metres from the head's joint, at the top of the neck, up to the middle of the head.</summary>
    const float HeadMiddleAboveJoint = 0.11f;

    /// <summary>
    /// The side, 1 to the right and -1 to the left, to which a wall has sent the camera, out to the other shoulder than
    /// its state's; 0 while it stands at its state's.
    /// </summary>
    float sentToTheSide;

    bool AtTheOtherShoulder => sentToTheSide * currentState.camPositionOffset.X < 0;

    /// <summary>Metres by which a shoulder nearer in must leave more room behind than the full one for the camera to take it.</summary>
    const float NotablyMoreRoom = 0.1f;

    /// <summary>
    /// Metres by which the other shoulder must leave more room behind than a short one for the camera to cross to it:
    /// enough that a view turned to where the two are alike does not carry it back and forth.
    /// </summary>
    const float SomewhatMoreRoom = 0.02f;

    /// <summary>Metres of room behind the shoulder below which the camera, held in, fades the character out.</summary>
    const float ShortRoom = 0.5f;

    /// <summary>
    /// Metres of room behind the shoulder below which a camera brought in towards the character comes so near his head
    /// that he is all but faded away.
    /// </summary>
    const float TooShortToFrame = 0.3f;

    /// <summary>The character's head, which the middle of the view passes by; none for a camera that needs no such care.</summary>
    public Transform headTransform;

    readonly List<RayHit> collisionHits = [];

    /// <summary>
    /// What the pivot stands within this frame and the character passes through, as the hull of a tree's crown round
    /// his head: the camera's casts, all starting inside it, would hold the camera at the pivot, in his head.
    /// </summary>
    readonly List<Collider> aroundPivot = [];

    /// <summary>
    /// The drawn bodies of other characters within the camera's reach this frame, as a wolf beside him or an ally: their
    /// heads and arms reach out past the capsules that the casts meet, and a wolf's raised head stands over its own.
    /// </summary>
    readonly List<SkinnedMeshRenderer> bodiesNear = [];

    /// <summary>Whether the casts and places weighed now pass over <see cref="bodiesNear"/>, and meet the level only.</summary>
    bool passOverBodies;

    int BodiesCounted => passOverBodies ? 0 : bodiesNear.Count;

    /// <summary>
    /// The box round each of <see cref="bodiesNear"/> as drawn this frame, in the same order: a cast or a place that
    /// keeps clear of the box keeps clear of every bone's within it, which need not then be weighed one by one.
    /// </summary>
    readonly List<Bounds> bodiesNearBoxes = [];

    public bool collisionSurfaceFound { get; private set; }

    /// <summary>
    /// Places the camera point clear of walls: out to the shoulder first, then back, round the character when the room
    /// behind runs short, and up over him when it is still short. It snaps in front of an obstacle at once, and glides
    /// back out once there is room. A wall behind shortens the distance but keeps the sideways offset, so that the
    /// character stays beside the middle of the view rather than on it.
    /// </summary>
    public void checkCameraPosition()
    {
        collisionSurfaceFound = false;
        if (playerAiming)
            HandTheTiltToThePivot();
        var offset = currentState.camPositionOffset;
        if (cameraCollisionAlwaysActive || currentState.cameraCollisionActive)
        {
            var pivot = pivotCameraTransform;
            KeepThePivotOutOfTheLevel();
            FindWhatHoldsThePivot();
            WatchTheHand();
            NoteWhoSetTheHeading();
            // Whether and where to swing is judged by the level alone: the camera keeps out of other characters'
            // bodies, but they step about and step out of his view, and with the allies close behind him as they
            // follow, a swing for room from them turned the view round by itself as he strafed along a wall.
            passOverBodies = true;
            var placed = PlaceBehind(0);
            NoteTheRoom(placed);
            var weighed = SwingsAheadOfHisWalk(placed) ? AsHeWalksAtIt(placed, 0) : placed;
            bool swings = SwingsRound(weighed);
            roomBefore = placed.Framing;
            if (!swings && HeldInByAFoe(placed) is { } behind)
                (placed, weighed, swings) = (behind, behind, true);
            float swing = ComingToRest(swings ? SwingTowardsRoom(weighed) : 0, placed);
            passOverBodies = false;
            if (swing != 0)
                Rig.Rotate(0, swing, 0);
            swungTo = Rig.Rotation;
            placed = PlaceBehind(0, nearerIn: swings && swing == 0 && (heldOnAFoe || heldByTheHand));
            if (swings && swing == 0 && heldOnAFoe)
                placed = RoundHimKeepingTheLook(placed);
            // Walking on with the view left alone, he carries the camera along the way he goes, and it swings for
            // none. Between two walls both shoulders may stand against one, and with the view a degree or two off the
            // walls' line the wall at the shoulder with more room out to it leans in across the way back: the camera
            // comes in nearer him there, where the way back is long, rather than up to his head.
            if (!swings && placed.Room < placed.Full && LeavesTheShortRoom(placed))
                placed = PlaceBehind(0, nearerIn: true);
            placed = AtTheShoulderThatShowsHimMore(placed);
            var (stop, room, full, blocked, _) = placed;

            // A state that keeps the camera close, first person above all, never rises. While aiming, the camera
            // rises without looking down, so that the middle of the view stays where the hand has put it.
            float tilt = 0,
                wanted = 0,
                rise = 0,
                riseBelow = Math.Min(riseBelowRoom, full);
            if (room < riseBelow && greatestRise > 0)
            {
                float shortage = 1 - room / riseBelow;
                (tilt, wanted) = (playerAiming ? 0 : greatestTilt * shortage, greatestRise * shortage);
            }

            // Brought in towards the character from the shoulder, or with his head swaying out to it, the middle of
            // the view would pass through his head: over it, then.
            var local = pivot.PointToLocal(stop) with
            {
                Y = offset.Y,
            };
            float above = HeightOverHead(local, tilt);
            if (above > 0)
                wanted = Math.Max(wanted, above);
            // Yet never so high that his head drops out of the bottom of the picture: close behind him, the camera
            // then looks past his head as he thins out, rather than down on nothing but the ground ahead.
            float highest = HighestKeepingHeadInPicture(local, tilt);
            // The look down goes with the rise, as much of the greatest as the rise is of the greatest, so that a rise
            // cut short looks down as much less: the highest that keeps the head in the picture is found again with
            // the look down that it brings, a few times over, as the two come to agree.
            for (int round = 0; round < 4 && tilt > TiltOfRise(Math.Min(wanted, highest)); round++)
                highest = HighestKeepingHeadInPicture(local, TiltOfRise(Math.Min(wanted, highest)));
            bool overHead = above > 0 && above <= highest;
            wanted = Math.Min(wanted, highest);
            if (wanted > 0)
            {
                // Up from where it stands, past the wall that it touches there.
                var up = Reach(stop, Rig.Up * wanted, out _, countTouching: false);
                var raised = InSightOfPivot(up);
                rise = pivot.PointToLocal(raised).Y - pivot.PointToLocal(stop).Y;
                (stop, blocked) = (raised, true);
                // Under a low ceiling, the look down gives way, as far as it would bring the middle onto him.
                if (overHead)
                    tilt = Math.Min(tilt, SteepestTiltOverHead(local with { Y = local.Y + rise }));
            }

            tilt = Math.Min(tilt, TiltOfRise(rise));

            // Held in close at his head's height or over it, the camera has his head in the picture and the rest of him
            // below its foot: a metre from a wall at his back, his hips lay forty degrees under the view, and he stood
            // at the picture's lower corner with his head and shoulders alone in it. It comes down instead, as far as
            // keeps his middle in the picture and his head in it, unless it has risen to pass over his head, and no
            // nearer his body than leaves him drawn as much as he is from where it stands.
            if (blocked && !overHead)
            {
                // The look down goes with the rise and comes off as the camera comes down, so the drop is weighed
                // with the look down that it leaves. Aiming, it comes down no lower than its state's height, over his
                // shoulder, where what lies ahead is seen past him.
                var there = local with
                {
                    Y = offset.Y + rise,
                };
                float drop = DropKeepingHimInPicture(there, tilt);
                drop = DropKeepingHimInPicture(there, Math.Min(tilt, TiltOfRise(rise - drop)));
                if (playerAiming)
                    drop = Math.Min(drop, Math.Max(rise, 0));
                if (drop > 0)
                {
                    float drawnThere = DrawnFrom(stop);
                    foreach (float share in (ReadOnlySpan<float>)[1, 0.5f])
                    {
                        var down = Reach(
                            stop,
                            pivot.DirectionToWorld(Vec3.Down) * drop * share,
                            out _,
                            countTouching: false
                        );
                        var lowered = InSightOfPivot(down);
                        if (DrawnFrom(lowered) < drawnThere - 0.01f)
                            continue;
                        float dropped = pivot.PointToLocal(stop).Y - pivot.PointToLocal(lowered).Y;
                        (stop, rise) = (lowered, rise - dropped);
                        tilt = Math.Min(tilt, TiltOfRise(rise));
                        break;
                    }
                }
            }

            if (blocked)
            {
                // At the state's height, raised by as much as the camera has risen; or where it shows him, if it
                // shows nothing of him there.
                var placedAt = pivot.PointToLocal(stop) with
                {
                    Y = offset.Y + rise,
                };
                var showing = PlaceThatShowsHim(pivot.PointToWorld(placedAt), tilt);
                if (showing is { } found)
                    (placedAt, tilt) = (pivot.PointToLocal(found.Place), found.Tilt);
                placedAt = EasedFromAPlaceThatShowedHim(placedAt, showing.HasValue, ref tilt);
                mainCameraTransform.LocalPosition = placedAt;
                Tilt(tilt);
                float across = mainCameraTransform.LocalPosition.X;
                sentToTheSide = across * offset.X < 0 ? Math.Sign(across) : 0;
                collisionSurfaceFound = true;
                KeepToTheOwnShoulder();
                LeaveTheHullsRoundThePivot();
                return;
            }
        }

        sentToTheSide = 0;
        easingFromAPlaceThatShowedHim = false;

        // From within a hull round the pivot, as a tree's crown round his head, a glide back out would pass through
        // what the hull stands for, its needles or its leaves: the camera goes back out at once. So too to the place of
        // a state it is on its way to, as in to his eyes for the first person, when that lies clear of the hull: step by
        // step it came in through the needles.
        bool heldByHull = aroundPivot.Count > 0 && (cameraCollisionAlwaysActive || currentState.cameraCollisionActive);
        if (heldByHull && lerpState != null && IsClearOfWhatHoldsThePivot(lerpState.camPositionOffset))
            offset = lerpState.camPositionOffset;
        else if (!heldByHull)
            offset = OutToTheOpenShoulder(offset);
        if (heldByHull)
            KeepToTheOwnShoulder();
        float glide = heldByHull ? 1 : getCurrentDeltaTime() * movementLerpSpeed;
        var from = mainCameraTransform.LocalPosition;
        // Back from over his head, the look down comes off no faster than it turned on, and the camera comes down
        // along with it.
        if (tiltOverHisHead && !heldByHull && currentTilt * glide > TiltTurn)
            glide = TiltTurn / currentTilt;
        var glided = Vec3.Lerp(from, offset, glide);
        // From one shoulder to the other in one go: on the way across, the middle of the view would pass through him.
        if (from.X * offset.X < 0)
            glided.X = offset.X;
        mainCameraTransform.LocalPosition = pivotCameraTransform.PointToLocal(
            InSightOfPivot(pivotCameraTransform.PointToWorld(glided))
        );
        if (currentTilt != 0)
            Tilt(currentTilt > 0.05f ? Maths.Lerp(currentTilt, 0, glide) : 0);
        if (cameraCollisionAlwaysActive || currentState.cameraCollisionActive)
            LeaveTheHullsRoundThePivot();
    }

    /// <summary>
    /// Metres round the way out to the open shoulder and back from it within which nothing may stand for the camera to
    /// take it: a wall, a post or another character that near is met from the state's own shoulder.
    /// </summary>
    const float OpenRoom = 0.5f;

    /// <summary>Steps in which the room out to the open shoulder is narrowed down, where part of it is taken.</summary>
    const int OpenShoulderSteps = 5;

    /// <summary>
    /// The camera point out at the state's shoulder for the open, as far out towards it as the way there and the whole
    /// way back from there are clear: from the nearer shoulder the character covers the view just beside the middle,
    /// where a foe turned towards is first met. With walls near, the state's own shoulder is what the camera is placed
    /// from, so that it comes in from there as it always has, and the last of the way out to the open one glides in
    /// and out as the room there narrows and widens.
    /// </summary>
    Vec3 OutToTheOpenShoulder(Vec3 offset)
    {
        float own = Math.Abs(offset.X),
            extra = currentState.openShoulder - own;
        if (extra <= 0 || own == 0)
        {
            KeepToTheOwnShoulder();
            return offset;
        }
        var pivot = pivotCameraTransform;
        var (start, side) = (pivot.Position, pivot.DirectionToWorld(Vec3.Right * Math.Sign(offset.X)));
        var back = pivot.DirectionToWorld(offset with { X = 0 });
        float full = back.Length;
        // Another character close behind him, as an ally who follows him, steps about the camera's way: it keeps to
        // the shoulder that it meets him from, and that he keeps clear of it by as he follows.
        for (int i = 0; i < BodiesCounted; i++)
            if (Vec3.Dot(bodiesNearBoxes[i].Center - start, back) > 0)
            {
                KeepToTheOwnShoulder();
                return offset;
            }
        bool Clear(float by)
        {
            float outward = own + by;
            return FreeDistance(start, side, outward, OpenRoom, countTouching: true) >= outward
                && FreeDistance(start + side * outward, back / full, full, OpenRoom, countTouching: true) >= full;
        }
        float clear = 0,
            tooFar = extra;
        if (Clear(extra))
            clear = extra;
        else
            for (int step = 0; step < OpenShoulderSteps; step++)
            {
                float tried = (clear + tooFar) / 2;
                if (Clear(tried))
                    clear = tried;
                else
                    tooFar = tried;
            }
        // In at once as the room narrows, and out again only once it has stayed notably wider for a while with the
        // view left alone: a view turned by a wall, or onto a lever beside one, changes the room with each degree, and
        // the camera, carried out and in again by it, moved the middle of the view off what the hand had just put it
        // on, which turned the view once more, and the two never came to rest. On a thing as near him as the lever, a
        // step of the camera out to the side moved it twenty degrees off. A state on its way in, as to the first
        // person, narrows the open shoulder along with its own.
        openShoulderTaken = Math.Min(openShoulderTaken, extra);
        if (clear <= openShoulderTaken)
            (openShoulderTaken, openShoulderWidened) = (clear, null);
        else if (clear <= openShoulderTaken + OpenShoulderWider || horizontalInput != 0)
            openShoulderWidened = null;
        else if ((openShoulderWidened ??= Time.Now) + OpenShoulderRest <= Time.Now)
            (openShoulderTaken, openShoulderWidened) = (clear, null);
        return offset with { X = Math.Sign(offset.X) * (own + openShoulderTaken) };
    }

    void KeepToTheOwnShoulder() => (openShoulderTaken, openShoulderWidened) = (0, null);

    /// <summary>Metres out past the state's own shoulder that the camera is set out to in the open now.</summary>
    float openShoulderTaken;

    /// <summary>Since when the room out to the open shoulder has stayed wider than is taken; none while it has not.</summary>
    float? openShoulderWidened;

    /// <summary>Metres by which the room out to the open shoulder must widen for the camera to go out again.</summary>
    const float OpenShoulderWider = 0.04f;

    /// <summary>Seconds for which the room out to the open shoulder must stay wider before the camera goes out into it.</summary>
    const float OpenShoulderRest = 0.5f;

    /// <summary>
    /// Takes the camera out of a hull that holds the pivot, as a pine's lowest needles round the head of a hero who has
    /// leapt up into them: the casts pass through such a hull, and the place behind him may lie within it too, among
    /// the needles. It goes the shortest way out, down under them, on back past them, back level with where it stands or
    /// back and up, where nothing else stands in the way and the pivot stays in sight. A view from his eyes goes only down, and no further than a head's height,
    /// so that it stays a view from his own head as he leaps up into them.
    /// </summary>
    void LeaveTheHullsRoundThePivot()
    {
        if (aroundPivot.Count == 0)
            return;
        var at = mainCameraTransform.Position;
        var back = at - pivotCameraTransform.Position;
        var (down, onBack) = (-Rig.Up, back.Length > 0.01f ? back.Normalized : -Rig.Forward);
        var level = onBack - Rig.Up * Vec3.Dot(onBack, Rig.Up);
        var flatBack = level.Length > 0.01f ? level.Normalized : -Rig.Forward;
        // Up and back as well: stopped just over the top of a tree's trunk by the crown round it, the way down lies
        // through the trunk, and the way back level grazes the trunk's top.
        var upBack = (flatBack + Rig.Up).Normalized;
        ReadOnlySpan<Vec3> ways = firstPersonActive ? [down] : [down, onBack, flatBack, upBack];
        float furthest = firstPersonActive ? FirstPersonWayOut : float.PositiveInfinity;
        // Out of one hull, the camera may stand in the next, as a pine's tiers overlap.
        for (int round = 0; round < 2 && WithinHullRoundThePivot(at) is { } hull; round++)
        {
            Vec3? nearest = null;
            foreach (var way in ways)
                if (
                    WayOut(at, way, hull) is { } exit
                    && Vec3.Distance(exit, at) <= furthest
                    && (nearest is not { } found || Vec3.Distance(exit, at) < Vec3.Distance(found, at))
                )
                {
                    Reach(at, exit - at, out bool blocked, countTouching: false);
                    if (!blocked && InSightOfPivot(exit) == exit)
                        nearest = exit;
                }
            if (nearest is not { } outside)
                return;
            (at, furthest) = (outside, furthest - Vec3.Distance(outside, at));
        }
        mainCameraTransform.Position = at;
    }

    /// <summary>Metres that a view from the eyes may go down to come out of the needles round his head.</summary>
    const float FirstPersonWayOut = 0.45f;

    /// <summary>The plant that a view from his eyes stands within and so looks out through, hidden meanwhile.</summary>
    MeshRenderer plantRoundTheEyes;

    /// <summary>
    /// A view from his eyes that no way down a head's height leads out of a plant's leaves, as with his head floated up
    /// by the gravity power into a tree's crown, looks out through the plant: it is hidden, its shadow kept, until the
    /// eyes are out of its hulls or the view is no longer from them. Only a plant drawn whole is hidden, and so given
    /// back.
    /// </summary>
    void HideThePlantRoundTheEyes()
    {
        MeshRenderer holding = null;
        if (
            firstPersonActive
            && !dead
            && !usedByAI
            && cameraCanBeUsed
            && !IsLocked
            && (cameraCollisionAlwaysActive || currentState.cameraCollisionActive)
            && WithinHullRoundThePivot(mainCameraTransform.Position) is { } hull
            && hull.Transform.Parent is { } plant
        )
            holding = plant.Object.Get<MeshRenderer>();
        if (holding == plantRoundTheEyes)
            return;

        if (plantRoundTheEyes != null)
            plantRoundTheEyes.ShadowsOnly = false;
        plantRoundTheEyes = holding != null && !holding.ShadowsOnly ? holding : null;
        if (plantRoundTheEyes != null)
            plantRoundTheEyes.ShadowsOnly = true;
    }

    /// <summary>A hull holding the pivot that the camera's sphere at a point meets, if any.</summary>
    Collider? WithinHullRoundThePivot(Vec3 point)
    {
        Physics.OverlapSphere(point + DrawnShift, maxCheckDist, overlapping, settings.layer, triggers: false);
        foreach (var collider in overlapping)
            if (aroundPivot.Contains(collider))
                return collider;
        return null;
    }

    /// <summary>Where the camera's sphere, going from a point one way, comes clear of a hull it stands in.</summary>
    Vec3? WayOut(Vec3 from, Vec3 way, Collider hull)
    {
        // Cast back in from beyond the hull, which is convex: the first touch on the way in is the last on the way out.
        float far = hull.Bounds.Size.Length + 4 * maxCheckDist;
        var start = from + way * far;
        Physics.SphereCastAll(
            start + DrawnShift,
            maxCheckDist,
            -way,
            collisionHits,
            far,
            settings.layer,
            triggers: false
        );
        float? touch = null;
        foreach (var hit in collisionHits)
            if (hit.Collider == hull && (touch is not { } first || hit.Distance < first))
                touch = hit.Distance;
        return touch is { } distance ? start - way * Math.Max(distance - 0.01f, 0) : null;
    }

    /// <summary>
    /// Where the camera would stand with the rig turned by so many degrees: out to a shoulder, then back as far as the
    /// room there allows, and short of anything that stands in the way seen from the pivot.
    /// </summary>
    /// <param name="nearerIn">
    /// Tries shoulders nearer in as well, for a view that must keep its look, or that the character carries along as he
    /// walks on: a post, a corner or a wall that leans in just behind the shoulder may leave the way back open from one
    /// still wide enough for the middle of the view to pass clear of him.
    /// </param>
    /// <param name="atOwnShoulder">
    /// Keeps to the state's shoulder, or with false to the other one, as far out as the way there is open; by default
    /// the shoulder is chosen by the room behind it.
    /// </param>
    CameraPlacement PlaceBehind(float swing, bool nearerIn = false, bool? atOwnShoulder = null)
    {
        var offset = currentState.camPositionOffset;
        var pivot = pivotCameraTransform;
        var turn = Quat.AngleAxis(swing, Rig.Up);
        var start = pivot.Position;
        var side = turn * pivot.DirectionToWorld(offset with { Y = 0, Z = 0 });
        // Out to the side, a wall that the pivot already touches is passed over: the sight line below keeps the
        // camera from going into it, and the other side stays open along a wall.
        var shoulder = Reach(start, atOwnShoulder == false ? -side : side, out bool blocked, countTouching: false);
        bool choosing = atOwnShoulder == null;
        // Once a wall has sent the camera to the other shoulder, it stays there while the character stands: by a post,
        // a hand that turns the view a few degrees each way would otherwise carry it from shoulder to shoulder, and each
        // time throw what the middle of the view lies on well off it.
        bool walking = Motor.isPlayerUsingInput();
        if (!blocked && AtTheOtherShoulder && !walking && choosing)
            blocked = true;
        var back = turn * pivot.DirectionToWorld(offset with { X = 0 });
        if ((blocked || walking && AtTheOtherShoulder) && choosing)
        {
            // A wall at that shoulder would bring the character onto the middle of the view: the other one.
            var other = Reach(start, -side, out bool otherBlocked, countTouching: false);
            if (blocked && (!otherBlocked || Vec3.Distance(other, start) > Vec3.Distance(shoulder, start)))
                shoulder = other;
            // Walking on, it does not come back to its own shoulder while the room behind is shorter there than at
            // the other, or nearer in from the other. Past the end of a wall at that side, the way out to the shoulder
            // is open, or all but, while the way back from there runs into the wall's end: the camera left the other
            // shoulder's open way back for none, and came in to his head in one frame.
            else if (walking && AtTheOtherShoulder && RoomAlong(shoulder, back) is var own && own < back.Length)
            {
                var (nearer, there) = RoomiestOnTheWayIn(start, other, back, RoomAlong(other, back));
                if (there > own + SomewhatMoreRoom)
                    (shoulder, blocked) = (nearer, true);
            }
        }
        var (room, full) = (RoomAlong(shoulder, back), back.Length);
        // Standing with the view aslant to a wall at his back, the shoulder on the wall's side may stand against it with
        // no room behind, level with him, and his whole body then lies beside the picture: the other shoulder, where the
        // room behind frames him. Aiming keeps its shoulder, as what he holds stands out at the side of the picture from
        // either, and a leap across would carry the middle of the view off what the hand has put it on; walking, his own
        // steps change the room at his back, and the swing round him answers that.
        bool standingUnaimed = !playerAiming && !Motor.isPlayerUsingInput();
        if (standingUnaimed && !blocked && room < TooShortToFrame && choosing)
        {
            var other = Reach(start, -side, out bool otherBlocked, countTouching: false);
            float there = RoomAlong(other, back);
            if (!otherBlocked && there > room + SomewhatMoreRoom && IsClear(other))
                (shoulder, room, blocked) = (other, there, true);
        }
        if (nearerIn && room < full)
            (shoulder, room) = RoomiestOnTheWayIn(start, shoulder, back, room);
        blocked |= room < full;

        // Held in close, the camera comes in from the shoulder as well, or the character would leave the picture. Yet
        // with his back all but against the wall, a camera brought in has his head in the picture only from inside it,
        // and fades him away wholly: as the room runs out, it goes back out to the shoulder instead, and so comes
        // forward along its own line of sight, the middle of the view on what it is on from the open, with his arm and
        // what he holds at the side of the picture, partly faded.
        var outer = shoulder;
        float outward = Vec3.Distance(shoulder, start),
            closest = Maths.Lerp(
                room * WidestShoulderSlope,
                outward,
                Maths.InverseLerp(ShortRoom, TooShortToFrame, room)
            );
        if (standingUnaimed)
            closest = ShoulderKeepingHimInPicture(start, shoulder, back.Normalized * room, closest);
        if (outward > closest)
            shoulder = start + (shoulder - start) * (closest / outward);
        // Without room out to a shoulder, the middle of the view comes onto the character as much as without room
        // behind.
        float framing = Math.Min(room, Math.Min(outward, side.Length) / WidestShoulderSlope);

        // Seen from the pivot, a post or a corner may still stand in the way of a shoulder brought in. Further out,
        // towards the shoulder that the room was measured from, the way from the pivot may pass it, as it passes the
        // frame of a door that stands out of the wall beside him; else nearer, on the straight line, where he fades
        // away. Aiming keeps to the shoulder nearer in, which holds the middle of the view where the hand has put it.
        var stop = shoulder + back.Normalized * room;
        var seen = InSightOfPivot(stop);
        if (seen != stop && outer != shoulder && !playerAiming)
            foreach (float share in (ReadOnlySpan<float>)[0.5f, 1])
            {
                var wider = Vec3.Lerp(shoulder, outer, share) + back.Normalized * room;
                if (InSightOfPivot(wider) == wider && IsClear(wider))
                {
                    (stop, seen) = (wider, wider);
                    break;
                }
            }
        if (seen != stop)
            (stop, room, blocked) = (seen, Math.Min(room, Vec3.Distance(seen, start)), true);
        return new(stop, room, full, blocked, Math.Min(framing, room));
    }

    /// <summary>
    /// Seconds ahead of a character who walks back at the camera for which the swing round him may weigh the room
    /// behind: his keys move him by the camera, so that he walks on at it from whatever heading it swings to.
    /// </summary>
    const float WalkedAtAhead = 0.3f;

    /// <summary>Degrees round him, either way, within which a heading must keep room as he walks for the swing to set out early.</summary>
    const float WalkedAtWidest = 45;

    /// <summary>Whether the swing in this frame weighs each heading's room as it will be once he has walked on at it.</summary>
    bool weighingHisWalk;

    /// <summary>
    /// Whether the swing round a character who walks back at the camera sets out before the room behind runs short,
    /// for a heading that keeps room as he walks on: the room will run short within <see cref="WalkedAtAhead"/>, and a
    /// heading near the way he walks keeps it. On the station's deck, walking back through the gap by the end of a
    /// bulkhead, the swing set out only once the room had run short, and for the heading that had room for him as he
    /// stood, towards the bulkhead; as he walked on at the camera it carried the camera round into the bulkhead's end,
    /// into his head, and he was faded away wholly, while round the other way the deck lay open. Walking back at a wall
    /// across his way, no heading near keeps room, and the camera meets the wall as he does; nor does it set out early
    /// once a wall holds it so close that it rises over him, where the rules for a wall at his back answer: backing from
    /// a step off a wall, it set out for a heading along the wall and held the camera in his head as he slid along it.
    /// </summary>
    bool SwingsAheadOfHisWalk(CameraPlacement placed)
    {
        // Set out, it goes on weighing them on its way to its heading while he walks on.
        if (SwingUnderWay)
            return weighingHisWalk &= WalksBackAtIt;
        weighingHisWalk = false;
        float need = Math.Min(RoomNeeded, placed.Full);
        if (
            !WalksBackAtIt
            || placed.Framing < Math.Max(need, Math.Min(riseBelowRoom, placed.Full))
            || RoomAsHeWalks(placed, 0) >= need
        )
            return false;
        for (float angle = SwingStep; angle <= WalkedAtWidest + 0.01f; angle += SwingStep)
            foreach (float side in (ReadOnlySpan<float>)[1, -1])
                if (RoomAsHeWalks(PlaceBehind(side * angle), side * angle) >= need)
                    return weighingHisWalk = true;
        return false;
    }

    /// <summary>Whether the character walks back at the camera out of an aim, which keeps the view where the hand puts it.</summary>
    bool WalksBackAtIt => Motor.rawAxisValues.Y < -WalkingAway && !playerAiming;

    /// <summary>
    /// A placement of the camera with the rig turned by so many degrees, its room behind weighed, while the swing
    /// weighs his walk, as it will be once he has gone on at the camera as he goes now.
    /// </summary>
    CameraPlacement AsHeWalksAtIt(CameraPlacement placed, float swing) =>
        weighingHisWalk ? placed with { Framing = RoomAsHeWalks(placed, swing) } : placed;

    /// <summary>
    /// The room behind the shoulder of a placement with the rig turned by so many degrees, no more than it is from where
    /// a character who walks back at the camera comes to within <see cref="WalkedAtAhead"/>, going on as he goes now.
    /// </summary>
    float RoomAsHeWalks(CameraPlacement placed, float swing)
    {
        var body = Motor.getRigidbody();
        if (!WalksBackAtIt || body == null)
            return placed.Framing;
        var walk = Vec3.ProjectOnPlane(body.Velocity, Rig.Up) * WalkedAtAhead;
        if (walk.Length <= 0.001f)
            return placed.Framing;
        var (pivot, offset) = (pivotCameraTransform, currentState.camPositionOffset);
        var turn = Quat.AngleAxis(swing, Rig.Up);
        var ahead = Reach(pivot.Position, walk, out _, countTouching: false);
        float side = Math.Sign(pivot.PointToLocal(placed.Stop).X) is var sign && sign != 0 ? sign : 1;
        var across = turn * pivot.DirectionToWorld(Vec3.Right * (side * Math.Abs(offset.X)));
        var shoulder = Reach(ahead, across, out _, countTouching: false);
        return Math.Min(placed.Framing, RoomAlong(shoulder, turn * pivot.DirectionToWorld(offset with { X = 0 })));
    }

    /// <summary>
    /// For a character who stands out of an aim and is drawn only faintly where the camera is placed, the placement at
    /// the shoulder across from it where that leaves notably more of him drawn. The shoulder is chosen for its room
    /// behind, and the other one kept while he stands; but backed flat against the temple court's wall on guard, the
    /// view on a foe beside the wall's line, the room ran out behind both shoulders, and at the other one, where his
    /// raised shield stood out, the camera came in level with him beside it and he was all but faded away for seconds,
    /// where his own shoulder showed his sword arm. Beside the training yard's house door, turning onto the guard, it
    /// was the other way about.
    /// </summary>
    CameraPlacement AtTheShoulderThatShowsHimMore(CameraPlacement placed)
    {
        if (playerAiming || Motor.isPlayerUsingInput())
            return placed;
        float drawn = DrawnFrom(placed.Stop);
        if (drawn >= PartlyDrawn)
            return placed;
        bool atOwn = pivotCameraTransform.PointToLocal(placed.Stop).X * currentState.camPositionOffset.X > 0;
        var across = PlaceBehind(0, nearerIn: true, atOwnShoulder: !atOwn);
        return DrawnFrom(across.Stop) > drawn + NotablyMoreDrawn && SomeOfHimInPicture(across.Stop) ? across : placed;
    }

    /// <summary>The share of the character by which one place must show more of him than another to be taken for it.</summary>
    const float NotablyMoreDrawn = 0.1f;

    /// <summary>
    /// Of a shoulder, with so much room behind it, and the places nearer in towards the pivot from it that keep the
    /// middle of the view clear of his head, the one with notably the most room behind, and that room. A share of the
    /// way in that would come nearer than that is tried at the nearest instead: in the laboratory's corridor, a shoulder
    /// stopped just short of where a fifth of the way in reaches it had no place nearer in tried, and the camera came up
    /// to his head for the frames that he walked by there.
    /// </summary>
    (Vec3 Shoulder, float Room) RoomiestOnTheWayIn(Vec3 start, Vec3 shoulder, Vec3 back, float room)
    {
        foreach (float share in (ReadOnlySpan<float>)[0.8f, 0.65f])
        {
            float outward = Vec3.Distance(shoulder, start);
            if (outward <= NearestShoulder + 0.001f)
                break;
            float nearest = Math.Max(outward * share, NearestShoulder);
            var nearer = start + (shoulder - start) * (nearest / outward);
            float there = RoomAlong(nearer, back);
            if (there > room + NotablyMoreRoom)
                (shoulder, room) = (nearer, there);
        }
        return (shoulder, room);
    }

    /// <summary>Metres out from the pivot that a shoulder brought in keeps, so that the middle of the view passes his head.</summary>
    const float NearestShoulder = HeadClearance + 0.05f;

    /// <summary>
    /// Metres out from the character's middle to his side, as the camera frames him: his shoulder and the arm that hangs
    /// from it.
    /// </summary>
    const float HalfWidth = 0.2f;

    /// <summary>
    /// How far out towards a shoulder the camera may stand, held in close behind it, with the character's side still in
    /// the picture. Standing out of an aim, nothing that he holds stands out at the side of the picture, and from the
    /// shoulder with his back a step from a wall he lay wholly beside it, whole and out of sight: no further out, then,
    /// than keeps his side within the picture's width, yet out from there as far as he needs to be drawn at all, and on
    /// out while he is drawn only faintly and some of his body stays in the picture. Backed flat against the temple
    /// court's wall on guard, with his sword and his shield raised before him, a tenth of him was drawn where he was
    /// first drawn at all, and nothing of him could be made out for seconds, though further out his arms and what they
    /// held stood in the picture partly drawn.
    /// </summary>
    float ShoulderKeepingHimInPicture(Vec3 start, Vec3 shoulder, Vec3 back, float closest)
    {
        float outward = Vec3.Distance(shoulder, start);
        float beside =
            HalfWidth + back.Length * MathF.Tan(mainCamera.FieldOfView * Maths.DegToRad / 2) * mainCamera.Aspect;
        if (outward <= 0 || beside >= closest)
            return closest;
        var across = (shoulder - start) / outward;
        float least = Math.Max(beside, back.Length * WidestShoulderSlope);
        for (; least < closest; least += DrawnStep)
        {
            float drawn = DrawnFrom(start + across * least + back);
            if (
                drawn >= PartlyDrawn
                || drawn >= JustDrawn && !SomeOfHimInPicture(start + across * (least + DrawnStep) + back)
            )
                break;
        }
        return Math.Min(least, closest);
    }

    /// <summary>Metres by which the camera steps out towards the shoulder to find where the character is drawn.</summary>
    const float DrawnStep = 0.05f;

    /// <summary>
    /// The shares of the character drawn, as his fading leaves him, at which some of him is still to be seen, and at
    /// which he is made out plainly enough.
    /// </summary>
    const float JustDrawn = 0.03f,
        PartlyDrawn = 0.3f;

    /// <summary>
    /// Whether a joint of the character's body or limbs, or his head, lies in the picture of the camera at a point,
    /// looking as the pivot looks and down by so many degrees.
    /// </summary>
    bool SomeOfHimInPicture(Vec3 place, float tilt = 0)
    {
        if (headTransform != null && InTiltedPicture(place, tilt, headTransform.Position))
            return true;
        foreach (var limb in limbs)
        foreach (var joint in limb)
            if (joint != null && InTiltedPicture(place, tilt, joint.Position))
                return true;
        return false;
    }

    /// <summary>
    /// Metres by which the camera, at a point in the pivot's space and looking down by so many degrees, must rise for
    /// the middle of the view to pass over the character's head; 0 while it passes clear of the head, beside or over it.
    /// </summary>
    float HeightOverHead(Vec3 local, float tilt)
    {
        if (!PassesByHead(local, out var head, out float across, out float ahead))
            return 0;
        float passing = local.Y - ahead * MathF.Tan(tilt * Maths.DegToRad) - head.Y;
        float least = MathF.Sqrt(HeadClearance * HeadClearance - across * across);
        return Math.Max(least - passing, 0);
    }

    /// <summary>Degrees by which the camera looks down, risen by so many metres over where its state puts it.</summary>
    float TiltOfRise(float rise) => greatestRise > 0 ? greatestTilt * Math.Clamp(rise / greatestRise, 0, 1) : 0;

    /// <summary>Of the picture's half height, the share below the middle within which the head must stay.</summary>
    const float HeadWithinPicture = 0.8f;

    /// <summary>
    /// Metres that the camera, at a point in the pivot's space and looking down by so many degrees, may rise with the
    /// character's head still in the picture; no limit for a camera that needs no such care. With the head beside or
    /// behind it, no rise brings the head into the picture, and over him the camera lost him wholly: it does not rise.
    /// </summary>
    float HighestKeepingHeadInPicture(Vec3 local, float tilt)
    {
        if (headTransform == null || firstPersonActive || usedByAI)
            return float.PositiveInfinity;
        var head = pivotCameraTransform.PointToLocal(headTransform.Position);
        float ahead = head.Z - local.Z;
        if (ahead <= mainCamera.Near)
            return 0;
        float steepest = Math.Min(mainCamera.FieldOfView / 2 * HeadWithinPicture + tilt, 80);
        return Math.Max(head.Y + ahead * MathF.Tan(steepest * Maths.DegToRad) - local.Y, 0);
    }

    /// <summary>Of the picture's half height, the share within which the character's middle and his head are kept.</summary>
    const float BodyWithinPicture = 0.9f;

    /// <summary>
    /// Metres that the camera, at a point in the pivot's space and looking down by so many degrees, comes down for the
    /// character's middle, his hips, to lie in the picture: no further than keeps his head in it, nor than the
    /// greatest rise. 0 where his middle lies in the picture already, and for a camera that needs no such care.
    /// </summary>
    float DropKeepingHimInPicture(Vec3 local, float tilt)
    {
        if (headTransform == null || firstPersonActive || usedByAI || limbs.Count == 0 || limbs[0].Length == 0)
            return 0;
        var hips = limbs[0][0];
        if (hips == null)
            return 0;
        var pivot = pivotCameraTransform;
        var (middle, head) = (
            pivot.PointToLocal(hips.Position),
            pivot.PointToLocal(headTransform.Position + headTransform.Up * HeadMiddleAboveJoint)
        );
        float toMiddle = middle.Z - local.Z,
            toHead = head.Z - local.Z;
        if (toMiddle <= mainCamera.Near || toHead <= mainCamera.Near)
            return 0;
        float half = mainCamera.FieldOfView / 2 * BodyWithinPicture;
        float highest = middle.Y + toMiddle * MathF.Tan(Math.Min(half + tilt, 80) * Maths.DegToRad),
            lowest = head.Y - toHead * MathF.Tan(Math.Max(half - tilt, 0) * Maths.DegToRad);
        float drop = Math.Min(local.Y - highest, local.Y - lowest);
        return Math.Clamp(drop, 0, greatestRise);
    }

    /// <summary>The most degrees that the camera at a point may look down with the middle of the view still over the head.</summary>
    float SteepestTiltOverHead(Vec3 local)
    {
        if (!PassesByHead(local, out var head, out float across, out float ahead))
            return float.PositiveInfinity;
        float room = local.Y - head.Y - MathF.Sqrt(HeadClearance * HeadClearance - across * across);
        return MathF.Atan(Math.Max(room, 0) / ahead) * Maths.RadToDeg;
    }

    /// <summary>
    /// Whether the middle of the view, from a point in the pivot's space, comes within the clearance of the head from
    /// the side, with the head's place, how far to the side of it the middle passes, and how far ahead the head is.
    /// </summary>
    bool PassesByHead(Vec3 local, out Vec3 head, out float across, out float ahead)
    {
        (head, across, ahead) = (Vec3.Zero, 0, 0);
        // A camera that never rises, or a state that frames the character from straight behind, keeps to its place.
        bool framedBeside = Math.Abs(currentState.camPositionOffset.X) >= HeadClearance;
        if (
            headTransform == null
            || riseBelowRoom <= 0
            || greatestRise <= 0
            || !framedBeside
            || firstPersonActive
            || usedByAI
        )
            return false;
        head = pivotCameraTransform.PointToLocal(headTransform.Position + headTransform.Up * HeadMiddleAboveJoint);
        (across, ahead) = (local.X - head.X, head.Z - local.Z);
        return ahead > 0.01f && Math.Abs(across) < HeadClearance;
    }

    /// <summary>
    /// Where the camera stands, the room behind the shoulder there out of the state's full distance, and the room that
    /// it frames the character with: less than the room behind when the shoulder, too, is short.
    /// </summary>
    readonly record struct CameraPlacement(Vec3 Stop, float Room, float Full, bool Blocked, float Framing);

    /// <summary>
    /// Looks the camera point down by so many degrees. Only while a tilt is on or wearing off, so that a seat or a
    /// device that turns the camera point is left alone.
    /// </summary>
    void Tilt(float degrees)
    {
        if (degrees == 0 && currentTilt == 0 || IsLocked)
            return;
        currentTilt = degrees;
        if (degrees == 0)
            tiltOverHisHead = false;
        mainCameraTransform.LocalRotation = Quat.Euler(degrees, 0, 0);
    }

    /// <summary>
    /// Takes the camera point's look down into the pivot's pitch, for a player who starts to aim while it is on: the
    /// middle of the view stays where it was, and from there it moves by his hand alone.
    /// </summary>
    void HandTheTiltToThePivot()
    {
        if (currentTilt == 0 || IsLocked || tiltOverHisHead)
            return;
        lookAngle.Y += currentTilt;
        pivotCameraTransform.LocalRotation = Quat.Euler(PivotPitch + currentTilt, 0, 0);
        Tilt(0);
    }

    /// <summary>
    /// The point, or short of it where a straight sight line from the pivot meets something: however the camera came
    /// round to it, past a corner, a post or gliding back out, nothing then stands between it and the character. The
    /// line is half as wide as the camera, so that a way out that only grazes a wall is kept while the camera never comes
    /// so near a wall that a beam or a sill standing out of it could take it in; and it stops a sphere's width short.
    /// </summary>
    Vec3 InSightOfPivot(Vec3 point)
    {
        if (!(cameraCollisionAlwaysActive || currentState.cameraCollisionActive))
            return point;
        var start = pivotCameraTransform.Position;
        var way = point - start;
        float length = way.Length;
        if (length <= 0)
            return point;

        var direction = way / length;
        float free = FreeDistance(start, direction, length, maxCheckDist / 2, countTouching: true);
        return free < length ? start + direction * Math.Max(free - maxCheckDist, 0) : point;
    }

    /// <summary>
    /// Whether the camera's sphere at a point stands clear of everything but the character and what holds the pivot. A
    /// sphere that only touches a wall, as it does wherever a cast has stopped it, counts as clear: taken as within the
    /// wall in one frame and not in the next, the camera by the yard house's door leapt between the open shoulder and
    /// his head every few frames, and he faded out and back each time.
    /// </summary>
    bool IsClear(Vec3 point)
    {
        Physics.OverlapSphere(
            point + DrawnShift,
            maxCheckDist - TouchingSlack,
            overlapping,
            settings.layer,
            triggers: false
        );
        foreach (var collider in overlapping)
            if (
                !IsOwn(collider)
                && !aroundPivot.Contains(collider)
                && !(passOverBodies && IsAnotherCharacter(collider))
            )
                return false;
        var drawn = point + DrawnShift;
        for (int i = 0; i < BodiesCounted; i++)
            if (
                Vec3.Distance(bodiesNearBoxes[i].ClosestPoint(drawn), drawn) < BodyClearance - TouchingSlack
                && bodiesNear[i].DistanceTo(drawn) < BodyClearance - TouchingSlack
            )
                return false;
        return true;
    }

    readonly List<Collider> overlapping = [];

    /// <summary>Metres by which the camera's sphere may reach into what it touches and still count as clear of it.</summary>
    const float TouchingSlack = 0.005f;

    /// <summary>Whether a place in the pivot's space lies outside what holds the pivot.</summary>
    bool IsClearOfWhatHoldsThePivot(Vec3 local)
    {
        var point = pivotCameraTransform.PointToWorld(local) + DrawnShift;
        Physics.OverlapSphere(point, 0.001f, overlapping, settings.layer, triggers: false);
        foreach (var collider in overlapping)
            if (aroundPivot.Contains(collider))
                return false;
        return true;
    }

    /// <summary>Where the camera's sphere stops on the way from a point along a move.</summary>
    Vec3 Reach(Vec3 from, Vec3 move, out bool blocked, bool countTouching = true)
    {
        float length = move.Length;
        float free = length > 0 ? FreeDistance(from, move / length, length, maxCheckDist, countTouching) : 0;
        blocked = free < length;
        return length > 0 ? from + move * (free / length) : from;
    }

    /// <summary>How far back from a point the camera's sphere can go, up to the length of the way back.</summary>
    float RoomAlong(Vec3 from, Vec3 back)
    {
        float length = back.Length;
        return length > 0 ? FreeDistance(from, back / length, length) : 0;
    }

    /// <summary>
    /// How far above where the camera stands it is drawn in this frame. The rig follows the character in physics steps,
    /// or stands on him with his offset, and is drawn as they are, the last step's move taken back as far as it lies
    /// ahead of the frame: falling fast, it is drawn a step's fall above where it stands, and the camera with it. Placed
    /// a sphere's width under a crown of needles as he came down out of it, the camera was drawn among them: falling, it
    /// meets the world as high as it is drawn.
    /// </summary>
    Vec3 DrawnShift => Rig.Up * Math.Max(Vec3.Dot(Rig.DrawnPosition - Rig.Position, Rig.Up), 0);

    /// <summary>
    /// Draws the camera where it was placed, where the rig's lag would draw it within what it keeps out of. It is placed
    /// clear where the rig stands, but the rig is drawn a share of its last step back along that step, and the camera
    /// with it: walked west along the hill fort's outer south wall past the gate's pier, the rig caught up with him by
    /// a third of a metre in one step as the camera came in round the pier's corner, and the camera was drawn that far
    /// back, inside the pier's logs. For this frame it stands ahead by the lag, so as to be drawn where it was placed;
    /// the next frame's placement starts from that place again. Up and down are weighed in the placement already.
    /// </summary>
    void KeepTheDrawnEyeOutOfTheLevel()
    {
        var lag = Rig.DrawnPosition - Rig.Position;
        lag -= Rig.Up * Vec3.Dot(lag, Rig.Up);
        var eye = mainCameraTransform.Position;
        if (lag.Length < 0.001f || !DrawnWithin(eye + lag))
            return;
        lagTakenBack = ShiftForThisFrame(
            pivotCameraTransform.PointToLocal(eye - lag) - mainCameraTransform.LocalPosition
        );
    }

    /// <summary>The shift by which the camera point last stood ahead of its place to be drawn there.</summary>
    FrameShift lagTakenBack;

    /// <summary>
    /// A shift of the camera point, in the pivot's space, for one frame's picture, and where it left the point: the next
    /// frame's placement starts from its place again.
    /// </summary>
    readonly record struct FrameShift(Vec3 By, Vec3 To);

    /// <summary>Shifts the camera point for this frame's picture alone.</summary>
    FrameShift ShiftForThisFrame(Vec3 by)
    {
        mainCameraTransform.LocalPosition += by;
        return new(by, mainCameraTransform.LocalPosition);
    }

    /// <summary>
    /// Puts the camera point back on its place from where a shift for the last frame's picture left it, unless something
    /// else has placed it since.
    /// </summary>
    void TakeBack(ref FrameShift shift)
    {
        if (shift.By == Vec3.Zero)
            return;
        if (mainCameraTransform.LocalPosition == shift.To)
            mainCameraTransform.LocalPosition -= shift.By;
        shift = default;
    }

    /// <summary>
    /// Whether the camera drawn at a point comes within half its sphere of what it keeps out of: one placed against a
    /// wall and drawn a little nearer it still shows nothing from within, and is left where it is.
    /// </summary>
    bool DrawnWithin(Vec3 point)
    {
        Physics.OverlapSphere(point + DrawnShift, maxCheckDist / 2, overlapping, settings.layer, triggers: false);
        foreach (var collider in overlapping)
            if (!IsOwn(collider) && !aroundPivot.Contains(collider))
                return true;
        return false;
    }

    /// <summary>
    /// The distance the sphere travels before it meets something, out of a length. The character itself, and the
    /// vehicle it rides, do not stop it. Something that the sphere already touches where it starts stops it there:
    /// passed over, a wall at the shoulder would let the camera through to its far side.
    /// </summary>
    float FreeDistance(Vec3 from, Vec3 direction, float length) =>
        FreeDistance(from, direction, length, maxCheckDist, countTouching: true);

    float FreeDistance(Vec3 from, Vec3 direction, float length, float radius, bool countTouching)
    {
        Physics.SphereCastAll(
            from + DrawnShift,
            radius,
            direction,
            collisionHits,
            length + extraCameraCollisionDistance,
            settings.layer,
            triggers: false
        );
        float free = length;
        foreach (var hit in collisionHits)
            if (
                hit.Distance < free
                && (countTouching || hit.Distance > 0)
                && !IsOwn(hit.Collider)
                && !aroundPivot.Contains(hit.Collider)
                && !(passOverBodies && IsAnotherCharacter(hit.Collider))
            )
                free = hit.Distance;
        float bodyRadius = Math.Min(radius, BodyClearance);
        for (int i = 0; i < BodiesCounted; i++)
            if (bodiesNearBoxes[i].Grown(bodyRadius).Entry(from + DrawnShift, direction, free) is not null)
                free = bodiesNear[i]
                    .SphereCast(from + DrawnShift, direction, bodyRadius, free, passStarting: !countTouching);
        return free;
    }

    /// <summary>Metres short of the level at which a pivot brought in from beyond it stops.</summary>
    const float PivotClearance = 0.02f;

    /// <summary>
    /// Brings the pivot in to the near side of what stands between it and the middle of the character's body, which
    /// keeps out of the level. Upright, the pivot stands within his own capsule; but with gravity turned over just
    /// above a floor, the sphere that stands in for the capsule lets his head dip into the floor, and the pivot at his
    /// head's height lay under it: every cast then started inside the floor and held the camera in his head, faded
    /// away wholly, until he had risen clear. In his own view the pivot is his eyes, which the sphere holds no better
    /// out of other characters' bodies: floated head down over a wolf in the pine camp, they stood in its back. They
    /// are brought in to the near side of the bodies, then, as the camera keeps out of them. Nor does the sphere hold
    /// them out of the level, as the solid capsule round them does: on the rooftops, floated head down onto the stair
    /// by the gravity power, his eyes sank into its step with his head. While the capsule passes through the level, they
    /// are brought in to its near side as well.
    /// </summary>
    void KeepThePivotOutOfTheLevel()
    {
        var capsule = Motor.capsule;
        if (capsule == null)
            return;
        if (!dead)
            BringThePivotInFrom(capsule.Transform.PointToWorld(capsule.Center));
        if (!firstPersonActive)
            StepThePivotOutOfTheLevel();
    }

    void BringThePivotInFrom(Vec3 middle)
    {
        var way = pivotCameraTransform.Position - middle;
        float length = way.Length;
        if (length <= 0.001f)
            return;
        var (from, direction) = (middle + DrawnShift, way / length);
        float free = firstPersonActive
            ? ClearOfBodies(from, direction, length)
            : ClearOfTheLevel(from, direction, length);
        if (firstPersonActive && Motor.capsule.IsTrigger)
            free = Math.Min(free, ClearOfTheLevel(from, direction, length, passStarting: true));
        if (free < length)
            pivotCameraTransform.Position = middle + direction * Math.Max(free - PivotClearance, 0);
    }

    /// <summary>Metres by which the pivot steps out, and how far at most, from the level that holds it.</summary>
    const float PivotStep = 0.05f,
        FarthestPivotStep = 2;

    /// <summary>
    /// Steps the pivot out of what it stands within and the character cannot pass through, the shortest way of six, to
    /// where the camera's sphere is clear. The capsule's middle keeps out of the level only while the capsule stands
    /// in it: lying limp, the body may lie under a car that came down over it, with the middle, and the pivot over his
    /// hips, inside the hull, where every cast starts and holds the camera; and a capsule sunk into a body stands its
    /// middle a hair off the face, where the camera held at the pivot is inside the paint.
    /// </summary>
    void StepThePivotOutOfTheLevel()
    {
        var at = pivotCameraTransform.Position;
        if (!Meets(at, anything: false))
            return;
        ReadOnlySpan<Vec3> ways = [Rig.Up, -Rig.Up, Rig.Right, -Rig.Right, Rig.Forward, -Rig.Forward];
        for (float reach = PivotStep; reach <= FarthestPivotStep + 0.001f; reach += PivotStep)
            foreach (var way in ways)
                if (!Meets(at + way * reach, anything: true))
                {
                    pivotCameraTransform.Position = at + way * reach;
                    return;
                }
    }

    /// <summary>
    /// Whether the camera's sphere at a point meets what the character cannot pass through, or with anything true
    /// whatever else the camera keeps out of, the hulls of leaves and needles and of a car's roof too.
    /// </summary>
    bool Meets(Vec3 point, bool anything)
    {
        Physics.OverlapSphere(point + DrawnShift, maxCheckDist, overlapping, settings.layer, triggers: false);
        int body = Character.Object.Layer;
        foreach (var collider in overlapping)
            if (!IsOwn(collider) && (anything || Physics.LayersMeet(collider.Object.Layer, body)))
                return true;
        return false;
    }

    /// <summary>
    /// How far the camera's sphere goes from a point along a direction of length one, up to a length, before it meets
    /// what the character cannot pass through.
    /// </summary>
    /// <param name="passStarting">
    /// Passes over what the sphere already reaches into where it starts: from a middle that a climb carries through the
    /// lip of a wall, the level gives no way in to the eyes, which the wall would then hold at the middle, inside it.
    /// </param>
    float ClearOfTheLevel(Vec3 from, Vec3 direction, float length, bool passStarting = false)
    {
        Physics.SphereCastAll(from, maxCheckDist, direction, collisionHits, length, settings.layer, triggers: false);
        float free = length;
        int body = Character.Object.Layer;
        foreach (var hit in collisionHits)
            if (
                hit.Distance < free
                && !(passStarting && hit.Distance <= 0)
                && !IsOwn(hit.Collider)
                && Physics.LayersMeet(hit.Collider.Object.Layer, body)
            )
                free = hit.Distance;
        return free;
    }

    /// <summary>
    /// How far the camera's sphere goes from a point along a direction of length one, up to a length, before it comes
    /// within <see cref="BodyClearance"/> of the boxes round another character's bones drawn in this view. A body that
    /// already holds the point, as an ally pressed against him, is passed over: no place on the way is out of it.
    /// </summary>
    float ClearOfBodies(Vec3 from, Vec3 direction, float length)
    {
        float free = length;
        foreach (var body in Scene.Live<SkinnedMeshRenderer>())
            if (
                body.Enabled
                && !body.ShadowsOnly
                && mainCamera.Mask.Contains(body.Object.Layer)
                && body.GetInParents<Characters.playerController>() is { } character
                && !IsOwn(character.Transform)
                && body.DrawnBounds.Grown(BodyClearance).Entry(from, direction, free) is not null
            )
                free = body.SphereCast(from, direction, BodyClearance, free, passStarting: true);
        return free;
    }

    /// <summary>
    /// Lists what the pivot stands within and the character walks through. Nothing else can hold the pivot, as the
    /// character keeps out of walls; and out of such a hull the camera cannot keep, so it goes on as if it were not there.
    /// </summary>
    void FindWhatHoldsThePivot()
    {
        // As far as the camera's own sphere: a hull that it touches at the pivot would hold it there, in his head.
        Physics.OverlapSphere(
            pivotCameraTransform.Position + DrawnShift,
            maxCheckDist,
            aroundPivot,
            settings.layer,
            triggers: false
        );
        for (int i = aroundPivot.Count - 1; i >= 0; i--)
            if (!PassesThrough(aroundPivot[i]) || IsOwn(aroundPivot[i]))
                aroundPivot.RemoveAt(i);
        for (int i = aroundPivot.Count - 1; i >= 0; i--)
            AddTheHullsBeside(aroundPivot[i]);
        FindTheBodiesNear();
    }

    /// <summary>
    /// Metres that the camera keeps from the boxes round another character's bones, less than from a wall: the boxes
    /// already reach past the skin, and a camera held further off came in front of an ally beside him so often that the
    /// allies' way out of his view no longer held.
    /// </summary>
    const float BodyClearance = 0.1f;

    /// <summary>Metres beyond the state's distance within which another character's body may stand in the camera's way.</summary>
    const float BodiesReach = 1;

    /// <summary>
    /// Lists the other characters' bodies drawn in this view within the camera's reach of the pivot. A body that the
    /// pivot itself stands in, as an ally pressed against him, is left out, as a hull round the pivot is: every cast
    /// would start in it and hold the camera in his head.
    /// </summary>
    void FindTheBodiesNear()
    {
        bodiesNear.Clear();
        bodiesNearBoxes.Clear();
        var pivot = pivotCameraTransform.Position + DrawnShift;
        float reach = currentState.camPositionOffset.Length + maxCheckDist + BodiesReach;
        foreach (var body in Scene.Live<SkinnedMeshRenderer>())
        {
            if (
                !body.Enabled
                || !mainCamera.Mask.Contains(body.Object.Layer)
                || body.GetInParents<Characters.playerController>() is not { } character
                || IsOwn(character.Transform)
                || Vec3.Distance(body.Bounds.ClosestPoint(pivot), pivot) >= reach
            )
                continue;
            // A pivot as far from the box round the bones' boxes as the clearance is as far from each of them.
            var box = body.DrawnBounds;
            if (
                Vec3.Distance(box.ClosestPoint(pivot), pivot) >= BodyClearance
                || body.DistanceTo(pivot) >= BodyClearance
            )
            {
                bodiesNear.Add(body);
                bodiesNearBoxes.Add(box);
            }
        }
    }

    /// <summary>
    /// Holds the pivot with the hulls that stand beside one that holds it, under the same parent and on its layer: a
    /// pine's tiers of needles overlap, and let out of the lowest, round his head, the camera was stopped by the next
    /// one up, still inside the lowest's needles.
    /// </summary>
    void AddTheHullsBeside(Collider held)
    {
        if (held.Transform.Parent is not { } parent)
            return;
        foreach (var beside in parent.ChildSpan)
            if (
                beside.Object.Layer == held.Object.Layer
                && beside.Object.ActiveInHierarchy
                && beside.Object.Get<Collider>() is { Enabled: true, IsTrigger: false } hull
                && !aroundPivot.Contains(hull)
            )
                aroundPivot.Add(hull);
    }

    /// <summary>
    /// Whether the character's body passes through a collider: one whose layer his does not meet, or one set to let him
    /// through, as a weapon dropped from his back, which comes into being round him and, in the air, round the pivot.
    /// </summary>
    bool PassesThrough(Collider collider) =>
        !Physics.LayersMeet(collider.Object.Layer, Character.Object.Layer)
        || Motor.mainCollider != null && Physics.IgnoresCollision(collider, Motor.mainCollider);

    bool IsOwn(Collider collider) => IsOwn(collider.Transform);

    static bool IsAnotherCharacter(Collider collider) => collider.GetInParents<Characters.playerController>() != null;

    bool IsOwn(Transform part)
    {
        var vehicle = Motor.currentVehicle;
        return part.IsWithin(Character) || vehicle != null && part.IsWithin(vehicle.Transform);
    }
}
