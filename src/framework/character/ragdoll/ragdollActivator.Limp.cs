namespace Tavrin.Characters;

// Handing the bones to physics, and what goes on while they are there.
public partial class ragdollActivator
{
    /// <summary>A falling body keeps its running velocity divided by this.</summary>
    const float MomentumLoss = 1.75f;
    const float FarthestStruckBone = 100;

    /// <summary>The way that the last blow or push went.</summary>
    public Vec3 damageDirection;

    /// <summary>Turns that direction into the velocity of the bone that was struck.</summary>
    public float extraForceOnRagdoll;

    /// <summary>The fastest that the hips fall.</summary>
    public float maxRagdollVelocity;

    /// <summary>Given to the limbs of an AI that lies dead or sedated.</summary>
    public string tagForColliders = "";

    /// <summary>The movement input pushes the limp body.</summary>
    public bool canMoveCharacterOnRagdollState;
    public float moveCharacterOnRagdollStateForceAmount;
    public ForceMode moveCharacterOnRagdollStateForceMode;

    /// <summary>Set while the limp body hangs from another object.</summary>
    public Transform ragdollExternalParent;

    Transform limpBodyParent;
    Vec3 damagePos;
    Vec3 playerVelocity;
    bool applyForceOnRagdollActive = true;

    /// <summary>Asked for by the next fall: every bone is pushed, not only the one that was struck.</summary>
    public bool pushAllBodyParts;

    /// <summary>The bone nearest to where the blow landed, and the velocity that the blow gives it.</summary>
    public Body closestPart;
    public Vec3 damageVelocity;
    bool overrideNotUseGraviytOnRagdollActive;
    bool overrideUseGraviytOnRagdollActive;
    bool previouslyRagdolled;
    float lastTimeRagdolled;

    bool InZeroGravity => playerControllerManager != null && playerControllerManager.zeroGravityModeOn;

    /// <summary>Goes limp, or starts to blend back into animation.</summary>
    public void enableOrDisableRagdoll(bool state)
    {
        if (!isRagdollActive())
        {
            if (state)
                GoLimp();
        }
        else if (!state)
            BeginBlend();
        else if (sedateActive || playerState == healthState.dead)
        {
            foreach (var collider in getBodyColliderList())
                if (collider != null)
                    collider.Object.Tag = tagForColliders;
        }
    }

    public void enableOrDisableRagdollGravityState(bool state)
    {
        foreach (var bone in getBodyRigidbodyList())
            if (bone != null)
                bone.UseGravity = state;
    }

    public void setVelocityToRagdollInDirection(Vec3 velocity)
    {
        foreach (var bone in getBodyRigidbodyList())
            if (bone != null)
                bone.Velocity = velocity;
    }

    public void pushHipsRigidobdy(Vec3 direction)
    {
        if (isRagdollActive() && currentHipsRigidbody != null)
            currentHipsRigidbody.AddForce(direction * currentHipsRigidbody.Mass, ForceMode.Impulse);
    }

    public void setOverrideNotUseGraviytOnRagdollActiveState(bool state) =>
        overrideNotUseGraviytOnRagdollActive = state;

    public void setOverrideUseGraviytOnRagdollActiveState(bool state) => overrideUseGraviytOnRagdollActive = state;

    public void setApplyForceOnRagdollActiveState(bool state) => applyForceOnRagdollActive = state;

    public void setRagdollOnExternalParent(Transform parent) => ragdollExternalParent = parent;

    static Quat YawOf(Quat rotation) => new Quat(0, rotation.Y, 0, rotation.W).Normalized;

    void GoLimp()
    {
        DetachBody();
        SetKinematic(false);
        ClearGetUpFlags();
        mainAnimator.Advance(0.1f);
        mainAnimator.Enabled = false;
        (currentState, previouslyRagdolled, lastTimeRagdolled) = (ragdollState.ragdolled, true, Time.Now);

        SetIncapacitated(true);
        if (playerControllerManager != null)
            playerControllerManager.activateOrDeactivateStrafeMode(false);
        SetCameraOnBody(true);
        mainCollider.Enabled = false;
        if (healthManager != null)
            healthManager.setSliderVisibleState(false);
    }

    /// <summary>The character is going to follow its hips, so it must not carry them. The model is stood upright under them.</summary>
    void DetachBody()
    {
        var body = currentCharacterBody.Transform;
        body.SetParent(limpBodyParent);
        currentRootMotion.SetParent(null);
        body.Rotation = YawOf(body.Rotation);
        currentRootMotion.SetParent(skeleton);
    }

    void SetKinematic(bool animated)
    {
        var (colliders, bones) = (getBodyColliderList(), getBodyRigidbodyList());
        if (!animated)
            AimTheFall(bones);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (bones[i] == null)
            {
                Physics.IgnoreCollision(colliders[i], mainCollider);
                continue;
            }

            (bones[i].Kinematic, colliders[i].Enabled) = (animated, !animated);
            ChooseGravity(bones[i], weightless: !animated && InZeroGravity);
            Label(colliders[i], animated);
        }

        if (!animated && applyForceOnRagdollActive)
            ThrowBones(bones);
        pushAllBodyParts = false;
    }

    void ChooseGravity(Body bone, bool weightless)
    {
        if (weightless || overrideNotUseGraviytOnRagdollActive)
            bone.UseGravity = false;
        else if (overrideUseGraviytOnRagdollActive)
            bone.UseGravity = true;

        if (weightless && gravityManager != null)
            gravityManager.addObjectToCurrentZeroGravityRoomSystem(bone.Object);
    }

    /// <summary>
    /// A player's limp limbs keep out of the way of rays, and go to the default layer once animated again; an AI's are
    /// tagged so that they can be found and carried.
    /// </summary>
    void Label(Collider collider, bool animated)
    {
        var limb = collider.Object;
        if (!usedByAI)
            limb.Layer = animated ? Layers.Default : Layers.IgnoreRaycast;
        else if (playerState != healthState.fallen)
            limb.Tag = animated ? SceneObject.Untagged : tagForColliders;
    }

    /// <summary>Which bone the blow struck, and the velocity that it gives that bone.</summary>
    void AimTheFall(List<Body> bones)
    {
        closestPart = BoneNearestTheBlow(bones);
        if (InZeroGravity && Vec3.Angle(Transform.Forward, -damageDirection) < 0.1f)
            damageDirection = mainCameraTransform.Forward;

        damageVelocity = damageDirection * extraForceOnRagdoll;
        if (damageVelocity == Vec3.Zero)
            damageVelocity = playerVelocity / MomentumLoss;
        if (!damageVelocity.IsFinite)
            damageVelocity = mainCameraTransform.Forward;
    }

    void ThrowBones(List<Body> bones)
    {
        var momentum = playerVelocity / MomentumLoss;
        foreach (var bone in bones)
        {
            if (bone == null)
                continue;

            if (playerState == healthState.fallen)
                bone.Velocity = momentum;
            if (pushAllBodyParts)
                bone.Velocity = damageDirection * extraForceOnRagdoll * 0.5f;
            else if (bone == closestPart)
                bone.Velocity = damageVelocity;
            else if (playerState == healthState.dead)
                bone.Velocity = momentum;
        }
    }

    Body BoneNearestTheBlow(List<Body> bones)
    {
        (Body nearest, float least) = (null, FarthestStruckBone);
        foreach (var bone in bones)
            if (bone != null && Vec3.Distance(bone.Position, damagePos) is var distance && distance < least)
                (nearest, least) = (bone, distance);
        return nearest;
    }

    void FollowLimpBody()
    {
        Transform.Position = currentRootMotion.Position;
        mainRigidbody.Velocity = Vec3.Zero;

        var hips = currentHipsRigidbody;
        if (hips == null)
            return;

        if (canMoveCharacterOnRagdollState)
        {
            playerInput.ignorePlayerIsDeadOnCameraAxis = true;
            var input = playerInput.getRealMovementAxisInputAnyType();
            var push = mainCameraTransform.Forward * input.Y + mainCameraTransform.Right * input.X;
            hips.AddForce(push * moveCharacterOnRagdollStateForceAmount, moveCharacterOnRagdollStateForceMode);
        }

        if (hips.Velocity.Y < -maxRagdollVelocity)
            hips.Velocity = hips.Velocity with { Y = -maxRagdollVelocity };
    }

    void WithoutForce(Action fall)
    {
        applyForceOnRagdollActive = false;
        fall();
        applyForceOnRagdollActive = true;
    }
}
