using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Cameras;

public partial class playerCamera
{
    const float DepthBelowHips = 1 / 1.5f;

    /// <summary>How quickly the pivot and the camera point approach the working state's offsets.</summary>
    public float movementLerpSpeed = 5;

    public bool useSmoothCameraFollow;

    /// <summary>A smoothing time, in seconds: less is tighter.</summary>
    public float smoothCameraFollowSpeed;
    public float smoothCameraFollowSpeedOnAim;
    public float smoothCameraFollowMaxDistance;

    /// <summary>Multiplies the smoothing time while the rig has fallen too far behind.</summary>
    public float smoothCameraFollowMaxDistanceSpeed;

    /// <summary>Followed while the character lies dead.</summary>
    public Transform hipsTransform;

    /// <summary>Following the body's hips, and still on the way to them.</summary>
    bool smoothFollow,
        smoothGo;

    /// <summary>On the way back to the character after getting up.</summary>
    bool smoothReturn;
    Vec3 cameraVelocity;
    bool originalUseSmoothCameraFollowValue;
    float originalSmoothCameraFollowSpeed;
    Routine useSmoothCameraFollowCoroutine;

    public Transform targetToFollow { get; private set; }
    public bool dead { get; private set; }

    bool IsFollowingCharacter => !smoothFollow && !smoothReturn && !IsLocked && !usedByAI;
    bool FollowsAtOnce => IsFollowingCharacter && (!useSmoothCameraFollow || firstPersonActive);

    public void death(bool state, bool followHips)
    {
        dead = state;
        if (headBobManager != null)
            headBobManager.playerAliveOrDead(state);
        if (firstPersonActive)
            return;

        if (!dead)
            (smoothReturn, smoothFollow, smoothGo, targetToFollow) = (true, false, false, Character);
        else if (followHips && hipsTransform != null)
            (smoothReturn, smoothFollow, smoothGo, targetToFollow) = (false, true, true, hipsTransform);
    }

    public void setHipsTransform(Transform hips) => hipsTransform = hips;

    public void updateHipsTransformInGame(Transform hips) => hipsTransform = hips;

    public void setTargetToFollow(Transform target)
    {
        targetToFollow = target;
        PlaceRigOnTarget();
        Rig.SkipBlending();
    }

    public void setOriginalTargetToFollow() => setTargetToFollow(Character);

    public void setUseSmoothCameraFollowState(bool state) => useSmoothCameraFollow = state;

    public void setOriginalUseSmoothCameraFollowState() => useSmoothCameraFollow = originalUseSmoothCameraFollowValue;

    /// <summary>Trails the character for a while and then tightens up, as after a teleport.</summary>
    public void activateUseSmoothCameraFollowStateDuration(float seconds)
    {
        smoothCameraFollowSpeed = originalSmoothCameraFollowSpeed;
        Restart(ref useSmoothCameraFollowCoroutine, TrailFor(seconds));
    }

    public override void setPlayerAndCameraParent(Transform newParent)
    {
        Character.SetParent(newParent);
        Rig.SetParent(newParent);

        if (newParent == null && Motor.getCurrentNormal() == Vec3.Up)
        {
            Character.EulerAngles *= Vec3.Up;
            Rig.EulerAngles *= Vec3.Up;
        }

        if (IsLocked && Placement.followPlayerPosition)
            lockedCameraPivot.SetParent(newParent != null ? newParent : lockedCameraElementsParent);
    }

    void Follow(float time)
    {
        if (targetToFollow == null)
            return;

        if (smoothFollow && smoothGo)
            smoothGo = !Approach(BelowHips, time);
        else if (smoothFollow)
            PlaceRig(BelowHips);
        else if (smoothReturn)
            smoothReturn = !(Approach(targetToFollow.Position, time) || CanSmoothFollowTakeOver);
        else if (FollowsAtOnce)
            PlaceRigBesideTarget();
    }

    Vec3 BelowHips => targetToFollow.Position - Vec3.Up * DepthBelowHips;

    // A character who runs off on getting up would stay ahead of the return for ever.
    bool CanSmoothFollowTakeOver => useSmoothCameraFollow && Motor.isPlayerUsingInput();

    bool Approach(Vec3 goal, float time)
    {
        float speed = Math.Max(Vec3.Distance(Rig.Position, targetToFollow.Position), 1);
        PlaceRig(Vec3.MoveTowards(Rig.Position, goal, speed * time));
        return Rig.Position == goal;
    }

    void FollowSmoothly()
    {
        if (!IsFollowingCharacter || FollowsAtOnce || targetToFollow == null)
            return;

        float smoothTime = playerAiming ? smoothCameraFollowSpeedOnAim : smoothCameraFollowSpeed;
        if (Vec3.Distance(Rig.Position, targetToFollow.Position) > smoothCameraFollowMaxDistance)
            smoothTime *= smoothCameraFollowMaxDistanceSpeed;
        // A camera that a wall holds in close trails as much less as it is nearer, so that the character keeps his
        // place in the picture: from a metre away, the same lag would carry him to the middle or out of the side.
        float kept = currentState.camPositionOffset.Length;
        if (collisionSurfaceFound && kept > 0)
            smoothTime *= Math.Clamp(mainCameraTransform.LocalPosition.Length / kept, 0, 1);

        Rig.DrawnOffsetSource = null;
        Rig.Position = Vec3.SmoothDamp(Rig.Position, targetToFollow.Position, ref cameraVelocity, smoothTime);
    }

    /// <summary>
    /// Metres by which the rig may trail the character on the side that the camera stands out to: a character who
    /// dashes or leaps that way would otherwise come onto the middle of the view, in the way of what it aims at.
    /// </summary>
    const float MostTrailTowardsShoulder = 0.2f;

    /// <summary>
    /// Keeps a smoothly following rig from trailing the character too far towards the camera's side: his feet by
    /// <see cref="MostTrailTowardsShoulder"/> at most, and his head, which a run or a leap carries on ahead of them, a
    /// head's clearance off the middle of the view. Called once he has moved for the frame, with both as drawn.
    /// </summary>
    void KeepTheTrailOffTheMiddle()
    {
        float shoulder = currentState.camPositionOffset.X;
        if (!IsFollowingCharacter || FollowsAtOnce || targetToFollow == null || Math.Abs(shoulder) < HeadClearance)
            return;
        var side = Rig.Right * Math.Sign(shoulder);
        var rig = Rig.DrawnPosition;
        float over = Vec3.Dot(targetToFollow.DrawnPosition - rig, side) - MostTrailTowardsShoulder;
        if (headTransform != null && !firstPersonActive)
            over = Math.Max(
                over,
                Vec3.Dot(headTransform.DrawnPosition - rig, side) - (Math.Abs(shoulder) - HeadClearance)
            );
        if (over > 0)
            Rig.Position += side * over;
    }

    /// <summary>Of the picture's size, the margin along its edges that a trailing rig keeps the character's head out of.</summary>
    const float HeadInsidePicture = 0.1f;

    /// <summary>
    /// The eye is away from its place on the rig, as while it comes back from a device's view: where it is, the framing
    /// of the character is not the rig's to keep.
    /// </summary>
    bool EyeAway => mainCamera.Transform.LocalPosition.LengthSquared > 1e-4f;

    /// <summary>
    /// The eye glides back to its place from behind it, as from a vehicle's view, or from the seat that he has left, as
    /// from the rider's own eye within the ball that he rolled up in, which lies in front of its place: from there it
    /// sees him as from its place. One that comes back from in front of him, as from a screen that he stood at, sees
    /// his head beside it or behind it, which is not for it to frame.
    /// </summary>
    bool EyeGlidesFromBehind =>
        mainCamera.Transform.Parent == mainCameraTransform
        && (mainCamera.Transform.LocalPosition.Z <= 0.01f || vehicleCameraMovementCoroutine is { IsRunning: true });

    /// <summary>
    /// Brings a smoothly following rig as far towards the character as it takes for his head, as drawn, to stand inside
    /// the picture: in a fall as fast as one under gravity turned over into the open sky, the rig trails him by a metre
    /// or more, and looking away from the way he falls, he drops out of the picture's edge. Called once he has moved
    /// for the frame; a head outside the picture even with the rig on him is left to the camera's framing.
    /// </summary>
    void KeepTheHeadInThePicture()
    {
        if (
            !IsFollowingCharacter
            || FollowsAtOnce
            || targetToFollow == null
            || headTransform == null
            || firstPersonActive
            || EyeAway
            || Motor.driving
        )
            return;
        var trail = targetToFollow.DrawnPosition - Rig.DrawnPosition;
        var head = headTransform.DrawnPosition;
        // Moving the rig by a share of the trail moves the camera as much, and the head the other way in its view.
        if (trail.LengthSquared < 1e-6f || InsidePicture(head) || !InsidePicture(head - trail))
            return;
        float outside = 0,
            inside = 1;
        for (int halving = 0; halving < 8; halving++)
        {
            float share = (outside + inside) / 2;
            if (InsidePicture(head - trail * share))
                inside = share;
            else
                outside = share;
        }
        Rig.Position += trail * inside;
    }

    bool InsidePicture(Vec3 point)
    {
        var seen = mainCamera.WorldToViewport(point);
        return seen.Z > mainCamera.Near
            && seen.X is >= HeadInsidePicture and <= 1 - HeadInsidePicture
            && seen.Y is >= HeadInsidePicture and <= 1 - HeadInsidePicture;
    }

    /// <summary>
    /// The character's body as chains of joints: his spine up to the neck, and each arm out to the fingertips and leg down
    /// to the toes. A dive out to the camera's side stretches a hand across the middle of the view, and a tumble in a
    /// long fall lays a leg or the whole body across it, which his head alone does not keep clear of.
    /// </summary>
    public List<Transform[]> limbs = [];

    /// <summary>Metres between the middle of the view and a limb's bones, at least: a limb's thickness, with a margin.</summary>
    const float LimbClearance = 0.15f;

    /// <summary>
    /// Metres between the middle of the view and the spine, the first of <see cref="limbs"/>, at least: the trunk is
    /// thicker than a limb, its sides and chest, with the plate or the pouches over them, up to 0.21 m from the spine.
    /// Crouched by the pine camp's woodpile with the wolf's head at his other shoulder, the camera held in close passed
    /// the Vanguard's spine by more than a limb's clearance, and the middle of the view lay on his chest.
    /// </summary>
    const float TrunkClearance = 0.25f;

    /// <summary>Points looked at along each bone of a limb, its ends included.</summary>
    const int PointsAlongABone = 3;

    /// <summary>
    /// Steps the placed camera out to its side, as far as a wall there allows, while a limb of the character lies within
    /// its clearance of the middle of the view, or his head does where a ceiling kept the camera from rising over it.
    /// After the camera has been placed, since its rise over the head moves the middle up or down a limb; the next
    /// frame's placement glides it back as the limb comes away. It steps out on whichever shoulder the camera is at,
    /// the other one too where a wall at its own sent it there.
    /// </summary>
    void KeepTheLimbsOffTheMiddle()
    {
        float shoulder = mainCameraTransform.LocalPosition.X;
        if (
            limbs.Count == 0
            || Motor.driving
            // A blade's swing and its throw carry the arm through the middle of the view as they are meant to; to
            // step aside from them would shift the aim of the throw as it goes.
            || BladeInHand
            || firstPersonActive
            || usedByAI
            || IsLocked
            || dead
            // An eye gliding back from behind him crosses behind him from wherever the view was: stepped out to the
            // side, it would jump across to frame him from there, and it rises over him as its middle passes instead.
            || EyeAway
            || Math.Abs(currentState.camPositionOffset.X) < HeadClearance
            || shoulder == 0
        )
            return;
        var side = pivotCameraTransform.Right * Math.Sign(shoulder);
        float over = LimbsOverTheMiddle(side, withHead: true);
        if (over <= 0 || StepClear(side, over))
            return;
        // Getting up, he rises into the picture from below, arms first, and has no aim to keep clear: his hands wait
        // till he stands. At the citadel's keep wall, with the Warlord and the Blademaster at his back keeping the
        // camera from stepping aside, his arms crossed the middle of the view and it stepped half a metre down under
        // his chest, and looked on at his legs as he stood; stepped up instead, it went into the rifle the Warlord
        // held. With the side taken, it leaves them where they are until he stands.
        if (Motor.ragdollCurrentlyActive)
            return;
        // Something stands at that side: up or down in the picture then, his head kept clear as well. The shorter step
        // first, and the other where that one is stopped short: lying on a slope and looking up at him, the camera
        // cannot go down into the ground, and it can rise off it.
        var up = mainCamera.Transform.Up;
        float above = LimbsOverTheMiddle(up, withHead: true),
            below = LimbsOverTheMiddle(-up, withHead: true);
        (Vec3 Way, float By) upwards = (up, above),
            downwards = (-up, below);
        var (first, second) = above <= below ? (upwards, downwards) : (downwards, upwards);
        var from = mainCameraTransform.Position;
        if (first.By <= 0 || StepClear(first.Way, first.By))
            return;
        var stopped = mainCameraTransform.Position;
        mainCameraTransform.Position = from;
        if (!StepClear(second.Way, second.By))
            mainCameraTransform.Position = stopped;
    }

    /// <summary>
    /// A melee weapon in the hands other than a bow. A bow is taken up as a blade is, but is neither swung nor thrown:
    /// held low across him or drawn, it is kept off the middle of the view as a gun is.
    /// </summary>
    bool BladeInHand
    {
        get
        {
            if (!Motor.isPlayerUsingMeleeWeapons())
                return false;
            var parts = Motor.Object.Get<playerComponentsManager>();
            var held =
                parts != null && parts.mainGrabbedObjectMeleeAttackSystem != null
                    ? parts.mainGrabbedObjectMeleeAttackSystem.currentGrabbedObjectTransform
                    : null;
            return held == null || held.Object.Get<bowHolderSystem>() == null;
        }
    }

    /// <summary>
    /// Steps the camera along a way, by the wall that holds it back, which it already touches, and no further than the
    /// pivot sees; whether it went all the way.
    /// </summary>
    bool StepClear(Vec3 way, float by)
    {
        var reached = Reach(mainCameraTransform.Position, way * by, out bool blocked, countTouching: false);
        var seen = InSightOfPivot(reached);
        mainCameraTransform.Position = seen;
        return !blocked && seen == reached;
    }

    /// <summary>
    /// Metres by which the camera must move out to a side for the middle of the view to pass the character's limbs, and
    /// what he carries, by their clearance; 0 while it does. Only what comes near the middle counts: a limb well below or
    /// above it in the picture moves nothing.
    /// </summary>
    float LimbsOverTheMiddle(Vec3 side, bool withHead = false)
    {
        ref readonly var view = ref mainCamera.Transform.DrawnMatrix;
        return LimbsOver(
            new ViewMiddle((Vec3)view.Translation, new Vec3(view.M31, view.M32, view.M33).Normalized, side),
            withHead
        );
    }

    /// <summary>Metres by which an eye must move out to a middle's side for it to pass the limbs, as drawn.</summary>
    float LimbsOver(in ViewMiddle middle, bool withHead)
    {
        float most = 0;
        for (int chain = 0; chain < limbs.Count; chain++)
        {
            var limb = limbs[chain];
            float clearance = chain == 0 ? TrunkClearance : LimbClearance;
            for (int joint = 0; joint + 1 < limb.Length; joint++)
                most = Math.Max(most, middle.Over(limb[joint].DrawnPosition, limb[joint + 1].DrawnPosition, clearance));
        }
        if (withHead && headTransform != null)
        {
            var head = headTransform.DrawnPosition + headTransform.Up * HeadMiddleAboveJoint;
            most = Math.Max(most, middle.Over(head, head, HeadClearance));
        }
        return carriedUnder != null ? Math.Max(most, CarriedOverTheMiddle(carriedUnder, middle)) : most;
    }

    /// <summary>
    /// The bone under which the character carries his weapons and gear: each mesh drawn under it, a launcher on his
    /// shoulder or a rifle in his hands, is kept off the middle of the view as a rod along its length.
    /// </summary>
    public Transform carriedUnder;

    /// <summary>Metres of clearance for a carried mesh beyond its own half thickness.</summary>
    const float CarriedMargin = 0.05f;

    float CarriedOverTheMiddle(Transform holder, in ViewMiddle middle)
    {
        float most = 0;
        foreach (var part in holder.ChildSpan)
        {
            if (!part.Object.Active)
                continue;
            if (part.Object.Get<MeshRenderer>() is { Enabled: true, Mesh: { } mesh })
            {
                // The rod runs along the mesh's longest side, as thick as its middle one.
                var (box, drawn) = (mesh.Bounds, part.DrawnMatrix);
                var size = box.Size;
                var along =
                    size.X >= size.Y && size.X >= size.Z ? Vec3.Right
                    : size.Y >= size.Z ? Vec3.Up
                    : Vec3.Forward;
                float length = Vec3.Dot(size, along);
                var across = size - along * length;
                float thickness = Math.Max(across.X, Math.Max(across.Y, across.Z));
                var half = along * (length / 2);
                var scale = new Vec3(drawn.M11, drawn.M12, drawn.M13).Length;
                most = Math.Max(
                    most,
                    middle.Over(
                        (Vec3)System.Numerics.Vector3.Transform(box.Center - half, drawn),
                        (Vec3)System.Numerics.Vector3.Transform(box.Center + half, drawn),
                        thickness * scale / 2 + CarriedMargin
                    )
                );
            }
            most = Math.Max(most, CarriedOverTheMiddle(part, middle));
        }
        return most;
    }

    /// <summary>The middle of the view, from the camera's eye straight ahead, and the side that the camera may step to.</summary>
    readonly record struct ViewMiddle(Vec3 Eye, Vec3 Ahead, Vec3 Side)
    {
        /// <summary>
        /// Metres by which the camera must step to its side for the middle to pass a rod from one point to another by a
        /// clearance, looked at in a few points along it, and along a long one no further apart than the clearance, so
        /// that the middle cannot pass between them: a bow held across him is half again as long as his arm; 0 while it
        /// does.
        /// </summary>
        public float Over(Vec3 from, Vec3 to, float clearance)
        {
            float most = 0;
            int points = Math.Max(PointsAlongABone, (int)MathF.Ceiling(Vec3.Distance(from, to) / clearance) + 1);
            for (int point = 0; point < points; point++)
            {
                var seen = Vec3.Lerp(from, to, point / (points - 1f)) - Eye;
                float depth = Vec3.Dot(seen, Ahead);
                var across = seen - Ahead * depth;
                float outward = Vec3.Dot(across, Side);
                float off = (across - Side * outward).Length;
                if (depth > 0 && off < clearance)
                    most = Math.Max(most, outward + MathF.Sqrt(clearance * clearance - off * off));
            }
            return most;
        }
    }

    void PlaceRigBesideTarget()
    {
        if (targetToFollow != null)
            PlaceRig(targetToFollow.Position + Rig.DirectionToWorld(currentState.pivotParentPositionOffset));
    }

    void PlaceRigOnTarget()
    {
        if (targetToFollow != null)
            PlaceRig(targetToFollow.Position);
    }

    void PlaceRig(Vec3 position)
    {
        Rig.Position = position;

        Rig.DrawnOffsetSource = targetToFollow;
        Rig.SkipBlending();
    }

    IEnumerator<Wait> TrailFor(float seconds)
    {
        useSmoothCameraFollow = true;
        yield return Wait.Seconds(seconds);

        while ((smoothCameraFollowSpeed -= getCurrentDeltaTime()) > 0)
            yield return Wait.Frame;

        smoothCameraFollowSpeed = originalSmoothCameraFollowSpeed;
        setOriginalUseSmoothCameraFollowState();
    }
}
