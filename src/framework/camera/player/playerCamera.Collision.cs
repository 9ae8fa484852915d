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

    readonly List<RayHit> collisionHits = [];

    public bool collisionSurfaceFound { get; private set; }

    /// <summary>
    /// Places the camera point clear of walls: out to the shoulder first, then back, and up over the character when
    /// the room behind runs short. It snaps in front of an obstacle at once, and glides back out once there is room.
    /// A wall behind shortens the distance but keeps the sideways offset, so that the character stays beside the
    /// middle of the view rather than on it.
    /// </summary>
    public void checkCameraPosition()
    {
        collisionSurfaceFound = false;
        var offset = currentState.camPositionOffset;
        if (cameraCollisionAlwaysActive || currentState.cameraCollisionActive)
        {
            var pivot = pivotCameraTransform;
            var start = pivot.Position;
            var side = pivot.DirectionToWorld(offset with { Y = 0, Z = 0 });
            // Out to the side, a wall that the pivot already touches is passed over: the sight line below keeps the
            // camera from going into it, and the other side stays open along a wall.
            var shoulder = Reach(start, side, out bool blocked, countTouching: false);
            if (blocked)
            {
                // A wall at that shoulder would bring the character onto the middle of the view: the other one.
                var other = Reach(start, -side, out bool otherBlocked, countTouching: false);
                if (!otherBlocked || Vec3.Distance(other, start) > Vec3.Distance(shoulder, start))
                    shoulder = other;
            }
            var back = pivot.DirectionToWorld(offset with { X = 0 });
            var (room, full) = (RoomAlong(shoulder, back), back.Length);
            blocked |= room < full;

            // Seen from the pivot, a post or a corner may still stand in the way: then nearer, on the straight line.
            var stop = shoulder + back.Normalized * room;
            var seen = InSightOfPivot(stop);
            if (seen != stop)
                (stop, room, blocked) = (seen, Math.Min(room, Vec3.Distance(seen, start)), true);

            // A state that keeps the camera close, first person above all, never rises.
            float tilt = 0,
                rise = 0,
                riseBelow = Math.Min(riseBelowRoom, full);
            if (room < riseBelow && greatestRise > 0)
            {
                float shortage = 1 - room / riseBelow;
                tilt = greatestTilt * shortage;
                var raised = InSightOfPivot(Reach(stop, Rig.Up * (greatestRise * shortage), out _));
                rise = pivot.PointToLocal(raised).Y - pivot.PointToLocal(stop).Y;
                (stop, blocked) = (raised, true);
            }

            if (blocked)
            {
                // At the state's height, raised by as much as the camera has risen.
                mainCameraTransform.LocalPosition = pivot.PointToLocal(stop) with
                {
                    Y = offset.Y + rise,
                };
                Tilt(tilt);
                collisionSurfaceFound = true;
                return;
            }
        }

        float glide = getCurrentDeltaTime() * movementLerpSpeed;
        var glided = Vec3.Lerp(mainCameraTransform.LocalPosition, offset, glide);
        mainCameraTransform.LocalPosition = pivotCameraTransform.PointToLocal(
            InSightOfPivot(pivotCameraTransform.PointToWorld(glided))
        );
        if (currentTilt != 0)
            Tilt(currentTilt > 0.05f ? Maths.Lerp(currentTilt, 0, glide) : 0);
    }

    /// <summary>
    /// Looks the camera point down by so many degrees. Only while a tilt is on or wearing off, so that a seat or a
    /// device that turns the camera point is left alone.
    /// </summary>
    void Tilt(float degrees)
    {
        if (degrees == 0 && currentTilt == 0 || IsLocked)
            return;
        currentTilt = degrees;
        mainCameraTransform.LocalRotation = Quat.Euler(degrees, 0, 0);
    }

    /// <summary>
    /// The point, or short of it where a straight sight line from the pivot meets something: however the camera came
    /// round to it, past a corner, a post or gliding back out, nothing then stands between it and the character. The
    /// line is thin, so that a way out that only grazes a wall is kept, and the camera stops a sphere's width short.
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
        float free = FreeDistance(start, direction, length, maxCheckDist / 4, countTouching: true);
        return free < length ? start + direction * Math.Max(free - maxCheckDist, 0) : point;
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
    /// The distance the sphere travels before it meets something, out of a length. The character itself, and the
    /// vehicle it rides, do not stop it. Something that the sphere already touches where it starts stops it there:
    /// passed over, a wall at the shoulder would let the camera through to its far side.
    /// </summary>
    float FreeDistance(Vec3 from, Vec3 direction, float length) =>
        FreeDistance(from, direction, length, maxCheckDist, countTouching: true);

    float FreeDistance(Vec3 from, Vec3 direction, float length, float radius, bool countTouching)
    {
        Physics.SphereCastAll(
            from,
            radius,
            direction,
            collisionHits,
            length + extraCameraCollisionDistance,
            settings.layer,
            triggers: false
        );
        float free = length;
        foreach (var hit in collisionHits)
            if (hit.Distance < free && (countTouching || hit.Distance > 0) && !IsOwn(hit.Collider))
                free = hit.Distance;
        return free;
    }

    bool IsOwn(Collider collider)
    {
        var vehicle = Motor.currentVehicle;
        return collider.Transform.IsWithin(Character)
            || vehicle != null && collider.Transform.IsWithin(vehicle.Transform);
    }
}
