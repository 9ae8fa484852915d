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
    /// show his head or his chest: the nearest of the places tried round him that is clear, in sight of the pivot, shows
    /// one of them unhidden and leaves him drawn, with the middle of the view clear of both, nearest to where the camera
    /// stood in the last frame. Crouched on the rooftops with his back to a block's corner and a guard at his shoulder,
    /// looking up steeply, the way back from each shoulder ran into the block or the guard, and the camera stood level
    /// with him, where the view up showed only sky, or in his head, where he faded away wholly, for a third of a second
    /// and more, while lower and out beside him it showed him. None for a view about level, where the point shows him,
    /// where it has not yet failed to for a moment, or where no place tried does.
    /// </summary>
    Vec3? PlaceThatShowsHim(Vec3 point)
    {
        if (
            headTransform == null
            || limbs.Count == 0
            || firstPersonActive
            || usedByAI
            || aroundPivot.Count > 0
            || Vec3.Dot(pivotCameraTransform.Forward, Rig.Up) < SteepestLevelLook
        )
        {
            lostSince = float.PositiveInfinity;
            return null;
        }
        if (DrawnFrom(point) >= JustDrawn && SomeOfHimInPicture(point))
        {
            lostSince = float.PositiveInfinity;
            return null;
        }
        lostSince = Math.Min(lostSince, Time.Now);
        if (Time.Now < lostSince + LostBeforeLooking)
            return null;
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
        return best;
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
    /// him. The look down glides along with it.
    /// </summary>
    Vec3 EasedFromAPlaceThatShowedHim(Vec3 local, bool foundRoundHim, ref float tilt)
    {
        bool easing = easingFromAPlaceThatShowedHim;
        easingFromAPlaceThatShowedHim = foundRoundHim;
        if (!easing)
            return local;
        float glide = Math.Clamp(getCurrentDeltaTime() * movementLerpSpeed, 0, 1);
        var from = mainCameraTransform.LocalPosition;
        var eased = Vec3.Lerp(from, local, glide);
        var there = pivotCameraTransform.PointToWorld(eased);
        if (
            Vec3.Distance(eased, local) < ArrivedFromAPlace
            || !IsClear(there)
            || InSightOfPivot(there) != there
            || DrawnFrom(there) < JustDrawn
        )
            return local;
        easingFromAPlaceThatShowedHim = true;
        tilt = Maths.Lerp(currentTilt, tilt, glide);
        return eased;
    }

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
