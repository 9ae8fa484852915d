namespace Tavrin.Characters;

// Easing the limp pose into the start of a get-up clip.
public partial class ragdollActivator
{
    const float GroundProbeLength = 1.7f;

    public float ragdollToAnimationBlendTime = 0.5f;

    /// <summary>Seconds at the start of the blend in which the animated body is lined up with the limp one.</summary>
    public float animationToGetUpTransitionTime = 0.05f;

    /// <summary>The hips' own axis that points up when the body lies on its back.</summary>
    public Vec3 hipsFrontAxis = Vec3.Up;

    float ragdollingEndTime = -1;

    /// <summary>Where the limp body's feet (their midpoint), head and hips lay when the get-up began.</summary>
    public Vec3 ragdolledFeetPosition,
        ragdolledHeadPosition,
        ragdolledHipPosition;

    Vec3 FeetPosition => (leftFootTransform.Position + rightFootTransform.Position) / 2;

    /// <summary>From the feet to the head, seen from above.</summary>
    static Vec3 Heading(Vec3 feet, Vec3 head) => Vec3.ProjectOnPlane(head - feet, Vec3.Up);

    protected override void OnLateFrame()
    {
        if (currentState != ragdollState.blendToAnim)
            return;

        float elapsed = Time.Now - ragdollingEndTime - animationToGetUpTransitionTime;
        if (elapsed <= 0)
            LineUpWithLimpPose();

        float limpness = elapsed <= 0 ? 1 : Maths.Clamp01(1 - elapsed / ragdollToAnimationBlendTime);
        MixInLimpPose(limpness);
        if (limpness == 0)
            ReattachBody();
    }

    void BeginBlend()
    {
        SetKinematic(true);
        StoreLimpPose();
        (currentState, ragdollingEndTime) = (ragdollState.blendToAnim, Time.Now);
        mainAnimator.Enabled = true;
        TurnToBody();

        if (!pauseAnimatorStatesToGetUp)
            PlayGetUp(fromBack: currentRootMotion.DirectionToWorld(hipsFrontAxis).Y > 0);
    }

    void StoreLimpPose()
    {
        (ragdolledFeetPosition, ragdolledHeadPosition) = (FeetPosition, headTransform.Position);
        ragdolledHipPosition = currentRootMotion.Position;
        foreach (var part in getBodyPartsList())
            (part.storedPosition, part.storedRotation) = (part.transform.Position, part.transform.Rotation);
    }

    void LineUpWithLimpPose()
    {
        var body = currentCharacterBody.Transform;

        // A body with a yaw offset has no head-over-feet line to go by, and keeps its heading.
        if (currentExtraRagdollsInfo is not { rotationYOffset: not 0 })
            body.Rotation *= Quat.AngleAxis(
                Vec3.SignedAngle(
                    Heading(FeetPosition, headTransform.Position),
                    Heading(ragdolledFeetPosition, ragdolledHeadPosition),
                    Vec3.Up
                ),
                Vec3.Up
            );

        var position = body.Position + ragdolledHipPosition - currentRootMotion.Position;
        bool overGround =
            FindGround(position + Vec3.Up, GroundProbeLength, out var ground) && !ground.Transform.IsWithin(body);

        // Ground above the hips is a table that the body lies under.
        body.Position = StandingRoom(overGround && ground.Point.Y < ragdolledHipPosition.Y ? ground.Point : position);
        TurnToBody();
    }

    /// <summary>How far from where the body lay it may get up elsewhere, when there it has no room to stand.</summary>
    const float FarthestStandingRoom = 2;

    /// <summary>Steps out from where the body lay, in metres, and headings about it, searched for room to stand.</summary>
    const float StandingRoomStep = 0.25f;
    const int StandingRoomHeadings = 12;

    /// <summary>
    /// Where the character, getting up with its feet at a point, has room for its capsule: the point itself, or else the
    /// nearest within <see cref="FarthestStandingRoom"/> where the capsule is clear of everything solid that it meets
    /// and stands on ground. A body that lay limp under a car that came down over it, or under a table, would otherwise
    /// get up with the hull or the top through its chest, and its camera, over its head, inside them.
    /// </summary>
    Vec3 StandingRoom(Vec3 feet)
    {
        if (mainCollider is not CapsuleCollider capsule || HasRoom(capsule, feet))
            return feet;
        for (float reach = StandingRoomStep; reach <= FarthestStandingRoom + 0.001f; reach += StandingRoomStep)
        {
            for (int heading = 0; heading < StandingRoomHeadings; heading++)
            {
                var way = Quat.AngleAxis(heading * 360f / StandingRoomHeadings, Vec3.Up) * Vec3.Forward;
                if (
                    FindGround(feet + way * reach + Vec3.Up, GroundProbeLength, out var ground)
                    && HasRoom(capsule, ground.Point)
                )
                    return ground.Point;
            }
        }
        return feet;
    }

    /// <summary>Whether the capsule, stood upright with its feet at a point, overlaps nothing solid that it meets.</summary>
    bool HasRoom(CapsuleCollider capsule, Vec3 feet)
    {
        // Lifted off the ground that it stands on, which it touches without being in it.
        const float Clearance = 0.05f;
        var center = feet + capsule.Center;
        float half = MathF.Max(0, capsule.Height / 2 - capsule.Radius);
        var (foot, top) = (center - Vec3.Up * (half - Clearance), center + Vec3.Up * half);
        Physics.OverlapCapsule(foot, top, capsule.Radius, inTheWay, LayersMetBy(capsule.Object.Layer), triggers: false);
        foreach (var other in inTheWay)
            if (!other.Transform.IsWithin(Transform) && !other.Transform.IsWithin(currentCharacterBody.Transform))
                return false;
        return true;
    }

    readonly List<Collider> inTheWay = [];

    static LayerMask LayersMetBy(int layer)
    {
        var mask = LayerMask.None;
        for (int other = 0; other < Layers.Count; other++)
            if (Physics.LayersMeet(layer, other))
                mask = mask.With(other);
        return mask;
    }

    /// <summary>Moves the hips toward where they lay, and turns every bone toward the way it lay, by the amount.</summary>
    void MixInLimpPose(float amount)
    {
        foreach (var part in getBodyPartsList())
        {
            var bone = part.transform;
            if (bone == null || bone == currentCharacterBody.Transform)
                continue;
            if (bone == currentRootMotion)
                bone.Position = Vec3.Lerp(bone.Position, part.storedPosition, amount);
            bone.Rotation = Quat.Slerp(bone.Rotation, part.storedRotation, amount);
        }
    }

    void TurnToBody()
    {
        var body = currentCharacterBody.Transform;
        Transform.Rotation = usingExtraRagdollActive
            ? Quat.Euler(0, body.EulerAngles.Y + currentExtraRagdollsInfo.rotationYOffset, 0)
            : YawOf(body.Rotation);
    }

    void ReattachBody()
    {
        TurnToBody();
        Transform.Position = currentCharacterBody.Transform.Position;
        Transform.SkipBlending();
        currentCharacterBody.Transform.SetParent(playerCOM);
        mainRigidbody.Velocity = Vec3.Zero;
        RefreshCapsule();
        SetCameraOnBody(false);

        currentState = ragdollState.animated;
        (enableBehaviour, lastTimeStateEnabled) = (true, Time.Now);
    }
}
