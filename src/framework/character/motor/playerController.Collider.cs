namespace Tavrin.Characters;

// The capsule and the rigid body, for whoever reshapes or stops them.
public partial class playerController
{
    /// <summary>How much room others should leave for this character.</summary>
    public float characterRadius;

    public float originalHeight;
    public float originalRadius;
    public float currentHeight;

    public Body getRigidbody() => mainRigidbody;

    public void setRigidbodyVelocityToZero() => mainRigidbody.Velocity = Vec3.Zero;

    public void setPlayerVelocityToZero() => mainRigidbody.Velocity = currentVelocity = velocityChange = Vec3.Zero;

    public void setCurrentVelocityValue(Vec3 velocity) => currentVelocity = velocity;

    public void setVelocityChangeValue(Vec3 change) => velocityChange = change;

    public Collider getMainCollider() => mainCollider;

    /// <summary>The collider stays off while the ragdoll has the body.</summary>
    public void setMainColliderState(bool state)
    {
        if (!state || canRagdollMove)
            mainCollider.Enabled = state;
    }

    public void setMainColliderTriggerState(bool state) => mainCollider.IsTrigger = state;

    public bool isMainColliderEnabled() => mainCollider.Enabled;

    /// <summary>Makes every trigger around the character notice it afresh.</summary>
    public void reactivateColliderIfPossible()
    {
        if (!mainCollider.Enabled)
            return;

        setMainColliderState(false);
        setMainColliderState(true);
    }

    public void setCharacterRadius(float radius) => characterRadius = radius;

    public float getCharacterRadius() => characterRadius;

    public float getCharacterHeight() => originalHeight;

    public void scaleCapsule(bool crouched) =>
        setPlayerColliderCapsuleScale(crouched ? capsuleHeightOnCrouch : originalHeight);

    /// <summary>Sets the capsule's height and keeps its base at the feet.</summary>
    public void setPlayerColliderCapsuleScale(float height)
    {
        capsule.Height = currentHeight = height;
        capsule.Center = Vec3.Up * height * 0.5f;
    }

    public void setOriginalPlayerColliderCapsuleScale() => scaleCapsule(false);

    public void setOriginalPlayerColliderCapsuleScaleIfCrouchNotActive()
    {
        if (crouching)
            LowerAimPoint(true);
        else
            scaleCapsule(false);
    }

    public void setPlayerColliderCapsuleCenter(Vec3 centre) => capsule.Center = centre;

    /// <param name="axis">0 for x, 1 for y, 2 for z.</param>
    public void setPlayerCapsuleColliderDirection(int axis) => capsule.Axis = (CapsuleAxis)axis;

    public void setPlayerCapsuleColliderRadius(float radius) => capsule.Radius = radius;

    public void setOriginalPlayerCapsuleColliderRadius() => capsule.Radius = originalRadius;

    void MeasureCapsule()
    {
        (originalHeight, originalRadius) = (capsule.Height, capsule.Radius);
        scaleCapsule(false);
    }
}
