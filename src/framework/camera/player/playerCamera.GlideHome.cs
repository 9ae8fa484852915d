namespace Tavrin.Cameras;

// The eye on its way home from behind its place, as from a vehicle's view, over the character rather than across him.
public partial class playerCamera
{
    /// <summary>
    /// Metres ahead along its way home within which the gliding eye begins to rise for his head and limbs, which its
    /// middle will pass: it is as high as they ask by the time it is there, and each frame's travel lifts it by no more
    /// than that travel's share of the stretch.
    /// </summary>
    const float RisesAhead = 0.6f;

    /// <summary>Places looked at along that stretch of the way, the eye's own included.</summary>
    const int PlacesAhead = 12;

    /// <summary>
    /// The share of its height a second, for a short time, by which the raised camera point sinks back once the way
    /// ahead asks less of it: slower than it glides to its place, so that it sinks no more in a frame than it rose.
    /// </summary>
    const float SinksBack = 6;

    /// <summary>Metres by which the camera point stands raised over its place for an eye gliding home; eased both ways.</summary>
    float glideRise;

    /// <summary>The raise that the camera point was given for the last frame's picture.</summary>
    FrameShift glideRaise;

    /// <summary>
    /// Raises the camera point for an eye gliding home from behind the character, paused or not, by as much as the way
    /// ahead asks: the middle of the view passes over his head and limbs, rather than across them, and rises into it as
    /// they come near, in place of stepping up in the frame it reaches them. Once it is home, or its middle has passed
    /// him, it sinks back to its place.
    /// </summary>
    void RiseOverHimOnTheWayHome(float time)
    {
        float wanted = GlidesHomeBehindHim ? RiseAhead() : 0;
        glideRise =
            wanted >= glideRise ? wanted
            : glideRise < 0.001f ? 0
            : Math.Max(wanted, Maths.Lerp(glideRise, wanted, time * SinksBack));
        if (glideRise <= 0)
            return;
        var up = mainCamera.Transform.Up;
        var from = mainCameraTransform.Position;
        // Past a wall that it touches where it stands, as a rise in its placement does, and short of anything that then
        // stands between it and the pivot: its up leans with the look, and leaning into a wall that it stood against at
        // the rooftops' block, the rise passed into the block.
        var raised = InSightOfPivot(Reach(from, up * glideRise, out _, countTouching: false));
        glideRaise = ShiftForThisFrame(pivotCameraTransform.DirectionToLocal(raised - from));
    }

    bool GlidesHomeBehindHim =>
        EyeAway
        && EyeGlidesFromBehind
        && headTransform != null
        && !Motor.driving
        && !firstPersonActive
        && !usedByAI
        && !dead
        && Math.Abs(currentState.camPositionOffset.X) >= HeadClearance;

    /// <summary>
    /// The most that any place on the stretch of the eye's way ahead asks it to rise, for its middle to pass over his
    /// head and limbs from there, less as the place lies further on. The eye goes home on a straight line, turning
    /// home as it goes.
    /// </summary>
    float RiseAhead()
    {
        var eye = mainCamera.Transform;
        var (place, turn) = (eye.LocalPosition, eye.LocalRotation);
        float left = place.Length;
        float stretch = Math.Min(RisesAhead, left);
        ref readonly var point = ref mainCameraTransform.DrawnMatrix;
        float most = 0;
        for (int i = 0; i <= PlacesAhead; i++)
        {
            float along = stretch * i / PlacesAhead,
                share = along / left;
            var there = place * (1 - share);
            var facing = Quat.Slerp(turn, Quat.Identity, share);
            var middle = new ViewMiddle(
                System.Numerics.Vector3.Transform(there, point),
                ((Vec3)System.Numerics.Vector3.TransformNormal(facing * Vec3.Forward, point)).Normalized,
                ((Vec3)System.Numerics.Vector3.TransformNormal(facing * Vec3.Up, point)).Normalized
            );
            most = Math.Max(most, LimbsOver(middle, withHead: true) * (1 - along / RisesAhead));
        }
        return most;
    }
}
