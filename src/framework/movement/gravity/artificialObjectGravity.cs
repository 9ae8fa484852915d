using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>Gives a loose body a gravity of its own: along a direction, or toward or away from a centre.</summary>
public class artificialObjectGravity : Component
{
    public bool active = true;
    public float gravityForce = 9.8f;

    /// <summary>The way the body falls: toward its floor, unlike a surface's normal.</summary>
    public Vec3 normal;

    /// <summary>The pull is fixed. Otherwise it turns toward each surface that the body touches.</summary>
    public bool normalAssigned;
    public LayerMask layer;

    /// <summary>How far beyond half the object's width the floor is looked for.</summary>
    public float rayDistance;
    public float groundAdherence = 10;
    public PhysicsMaterial highFrictionMaterial;

    public bool useCenterPointActive;
    public Transform currentCenterPoint;
    public bool useInverseDirectionToCenterPoint;
    public bool useCenterPointListForRigidbodies;
    public List<Transform> centerPointList = [];

    public bool onGround;

    /// <summary>The pull used this step.</summary>
    public Vec3 currentNormalDirection;

    /// <summary>The velocity's up in the object's own axes, when it last touched its floor.</summary>
    public float downVelocity;

    /// <summary>The engine's own gravity is on for the body.</summary>
    public bool useGravityActive;

    Body mainRigidbody;
    Collider mainCollider;
    bool mainRigidbodyLocated;
    float? originalGravityForce;
    bool onGroundChecked;

    protected override void OnStep()
    {
        if (!mainRigidbodyLocated)
            removeGravityComponent();
        else if (active && !mainRigidbody.Kinematic)
        {
            currentNormalDirection = CurrentPull();
            Pull(currentNormalDirection);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!active || normalAssigned || mainRigidbody == null || mainRigidbody.Kinematic)
            return;
        if (collision.Object.Layer == Layers.IgnoreRaycast)
            return;
        if (!Physics.Raycast(Transform.Position, -collision.Normal, out var surface, 3, layer) || !surface.IsScenery)
            return;

        normal = -surface.Normal;
        if (!HasTag("turret"))
            return;

        if (normal == Vec3.Down)
            removeGravity();
        else
        {
            normalAssigned = true;
            Run(MountOnSurface(surface.Point));
        }
    }

    /// <summary>Pulls along a direction until the body touches something, and from then on toward that.</summary>
    public void enableGravity(LayerMask floors, PhysicsMaterial friction, Vec3 direction)
    {
        (layer, highFrictionMaterial) = (floors, friction);
        setCurrentGravity(direction);
        normalAssigned = false;
    }

    public void setCurrentGravity(Vec3 direction)
    {
        originalGravityForce ??= gravityForce;
        (mainRigidbody, mainCollider) = (Get<Body>(), Get<Collider>());
        mainRigidbodyLocated = mainRigidbody != null;
        UseWorldGravity(false);
        (normal, normalAssigned) = (direction, true);
    }

    public void setUseCenterPointActiveState(bool state, Transform centre) =>
        (useCenterPointActive, currentCenterPoint) = (state, centre);

    public void setUseInverseDirectionToCenterPointState(bool state) => useInverseDirectionToCenterPoint = state;

    /// <summary>The nearest of these is the centre, step by step.</summary>
    public void setUseCenterPointListForRigidbodiesState(bool state, List<Transform> centres) =>
        (useCenterPointListForRigidbodies, centerPointList) = (state, centres ?? []);

    public void setGravityForceValue(bool setOriginal, float value) =>
        gravityForce = setOriginal ? originalGravityForce ?? gravityForce : value;

    /// <summary>Back to the world's gravity.</summary>
    public void removeGravity()
    {
        UseWorldGravity(true);
        removeGravityComponent();
    }

    public void removeGravityComponent()
    {
        Object.Layer = Layers.Default;
        removeJustGravityComponent();
    }

    public void removeJustGravityComponent()
    {
        // Destruction waits for the frame's end; one more step would switch the world's gravity off again.
        active = false;
        Destroy();
    }

    void UseWorldGravity(bool state)
    {
        if (mainRigidbodyLocated)
            mainRigidbody.UseGravity = useGravityActive = state;
    }

    Vec3 CurrentPull()
    {
        if (useCenterPointActive && useCenterPointListForRigidbodies)
            currentCenterPoint = NearestCenter();
        if (!useCenterPointActive || currentCenterPoint == null)
            return normal;

        var inward = (currentCenterPoint.Position - Transform.Position).Normalized;
        return useInverseDirectionToCenterPoint ? -inward : inward;
    }

    Transform NearestCenter()
    {
        var (nearest, least) = (currentCenterPoint, float.PositiveInfinity);
        foreach (var centre in centerPointList)
            if (
                centre != null
                && Vec3.Distance(centre.Position, Transform.Position) is var distance
                && distance < least
            )
                (nearest, least) = (centre, distance);
        return nearest;
    }

    void Pull(Vec3 direction)
    {
        if (onGroundChecked != onGround && mainCollider != null)
            mainCollider.Material = onGround ? highFrictionMaterial : null;
        onGroundChecked = onGround;

        if (!onGround)
        {
            mainRigidbody.AddForce(direction * gravityForce * mainRigidbody.Mass);
            if (useGravityActive)
                UseWorldGravity(false);
        }

        float reach = rayDistance + Transform.LocalScale.X * 0.5f;
        if (!Physics.Raycast(Transform.Position, direction, out var floor, reach, layer))
            onGround = false;
        else if (floor.IsScenery)
            RestOn(floor.Point);
    }

    void RestOn(Vec3 point)
    {
        onGround = true;
        downVelocity = Vec3.Dot(mainRigidbody.Velocity, Transform.Up);
        if (downVelocity > 0.5f)
            Transform.Position = Vec3.MoveTowards(Transform.Position, point, Time.Delta * groundAdherence);
        else if (downVelocity < 0.01f)
            mainRigidbody.Velocity = Vec3.Zero;
    }

    /// <summary>A turret stands itself up on the wall or ceiling that it was thrown at, and stays there.</summary>
    IEnumerator<Wait> MountOnSurface(Vec3 hitPoint)
    {
        mainRigidbody.UseGravity = useGravityActive = mainRigidbody.Kinematic = true;
        var (from, to) = (Transform.Rotation, Transform.AlignedTo(-normal));
        foreach (float done in Blend.Progress(1 / 3f))
        {
            Transform.Rotation = Quat.Slerp(from, to, done);
            Transform.Position = Vec3.MoveTowards(Transform.Position, hitPoint + Transform.Up * 0.5f, done);
            yield return Wait.Frame;
        }

        Object.Layer = Layers.Default;
        if (normal != Vec3.Down)
            yield break;

        Send("enabledKinematic", false);
        removeGravity();
    }
}
