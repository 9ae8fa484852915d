namespace Tavrin.Weapons;

/// <summary>A blade that, during a swing, cuts every sliceable object that enters its trigger.</summary>
public class sliceObject : Component
{
    /// <summary>Seconds that a swing goes on after a contact, at least.</summary>
    const float FollowThrough = 0.5f;

    public bool sliceActive;
    public Material defaultSliceMaterial;

    /// <summary>Its up is the normal of the cut.</summary>
    public Transform cutDirectionTransform;
    public float forceToApplyToCutPart;
    public ForceMode forceMode;
    public float forceRadius;
    public float forceUp;

    /// <summary>The pieces of a swing are not cut again by that swing.</summary>
    public bool cutMultipleTimesActive = true;
    public float disableTimeAfterCollision;
    public LayerMask targetToDamageLayer;

    /// <summary>The solid blade, which is off during a swing.</summary>
    public Collider mainCollider;
    public Collider triggerCollider;

    readonly List<SceneObject> objectsDetected = [];

    /// <summary>The colliders of the pieces made in this swing.</summary>
    readonly List<Collider> collidersToIgnoreList = [];
    Collider currentColliderFound;
    surfaceToSlice currentSurfaceToSlice;
    Routine pendingEnd;

    public void setSliceActiveState(bool state)
    {
        sliceActive = state;
        stopDisableSliceActiveWithDelay();
        if (state)
            mainCollider.Enabled = false;
        else
            disableIgnoreCollisionList();
    }

    public void processObject(SceneObject target)
    {
        if ((cutMultipleTimesActive && objectsDetected.Contains(target)) || !target.TryGet(out currentSurfaceToSlice))
            return;

        Log.Info(target.Name, this);
        sliceCurrentObject(target, currentSurfaceToSlice.crossSectionMaterial ?? defaultSliceMaterial);
    }

    public void sliceCurrentObject(SceneObject target, Material material)
    {
        var surface = target.Require<surfaceToSlice>();
        if (surface.Split(target, Transform.Position, cutDirectionTransform.Up, material) is not var (first, second))
            return;

        void Fling(SceneObject piece) =>
            piece
                .Add<Body>()
                .AddExplosionForce(
                    surface.ForceOr(forceToApplyToCutPart),
                    Transform.Position,
                    forceRadius,
                    forceUp,
                    forceMode
                );

        Fling(first);
        if (target.Get<Body>() != null)
            Fling(second);
        var (firstCollider, secondCollider) = (first.Require<Collider>(), second.Require<Collider>());
        Log.Info($"{mainCollider.Object.Name} {firstCollider.Object.Name} {secondCollider.Object.Name}", this);
        collidersToIgnoreList.AddRange(firstCollider, secondCollider);
        if (cutMultipleTimesActive)
            objectsDetected.AddRange(first, second);
    }

    public void disableSliceActiveWithDelay() =>
        After(ref pendingEnd, Wait.Seconds(FollowThrough + disableTimeAfterCollision), EndSwing);

    public void stopDisableSliceActiveWithDelay() => Stop(pendingEnd);

    /// <summary>Forgets the swing's pieces, and switches the trigger off.</summary>
    public void disableIgnoreCollisionList()
    {
        objectsDetected.Clear();
        collidersToIgnoreList.Clear();
        triggerCollider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!sliceActive)
            return;

        currentColliderFound = other;
        if (targetToDamageLayer.Contains(currentColliderFound.Object.Layer))
            processObject(currentColliderFound.Object);
        disableSliceActiveWithDelay();
    }

    protected override void OnCollisionEnter(Collision collision) =>
        Log.Info($"COLLISION {collision.Object.Name}", this);

    void EndSwing()
    {
        mainCollider.Enabled = true;
        setSliceActiveState(false);
    }
}
