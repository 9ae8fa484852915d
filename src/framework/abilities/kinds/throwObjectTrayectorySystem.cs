/*
 * Splits a throw into aiming, holding and releasing, which share the public current fields.
 * calculateThrowDirection stores a target point, instantiateObject and setCurrentObjectToThrow put
 * an object in the hand, and throwObject turns the stored target into a launch velocity and lets
 * go. Aiming has to come before the throw, which does not aim by itself, while a missing object is
 * made on the spot. The three input methods add the throwObjectEnabled check; the methods they
 * call run without it.
 */
using Tavrin.Cameras;
using Tavrin.Health;

namespace Tavrin.Abilities;

/// <summary>
/// Throws an object along an arc to the point the camera aims at: the object is made from a template and held at the
/// throw position, and at the throw released with the velocity that carries it there under the world's gravity.
/// </summary>
public class throwObjectTrayectorySystem : Component
{
    /// <summary>How far past its own body a ray that met the thrower starts again.</summary>
    const float PastThrower = 0.2f;

    public bool throwObjectEnabled = true;
    public SceneObject objectToThrow;
    public Transform throwPosition;
    public LayerMask layerToCheckThrowObject;
    public float maxRaycastDistance = 30;
    public bool useInfiniteRaycastDistance;
    public bool useMaxDistanceWhenNoSurfaceFound;
    public float maxDistanceWhenNoSurfaceFound;
    public bool checkIfLockedCameraActive;
    public bool rotateObjectTowardThrowDirection;
    public bool ignoreCollisionsWithPlayerEnabled = true;
    public bool addLaunchObjectComponent;
    public bool addGrabbedObjectStateComponent;
    public playerCamera mainPlayerCamera;
    public Transform mainCameraTransform;
    public Transform playerCameraGameObject;
    public Transform targetPositionTransform;
    public SceneObject playerControllerGameObject;
    public Collider playerCollider;

    public SceneObject currentObjectToThrow;
    public Body currentObjectRigidbody;
    /// <summary>
    /// Stays from one aim to the next, so a throw without a new aim reuses it.
    /// </summary>
    public Vec3 currentTargetPosition;
    public Vec3 currentThrowSpeed;
    public Vec3 raycastOrigin;
    public Vec3 raycastDirection;

    public void inputCalculateThrowDirection()
    {
        if (throwObjectEnabled)
            calculateThrowDirection();
    }

    public void inputInstantiateObject()
    {
        if (throwObjectEnabled)
            instantiateObject();
    }

    public void inputThrowObject()
    {
        if (throwObjectEnabled)
            throwObject();
    }

    public void calculateThrowDirection()
    {
        (raycastOrigin, raycastDirection) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        // A camera that is not of the free type supplies its own ray in place of the view's centre
        // line.
        if (checkIfLockedCameraActive && mainPlayerCamera != null && !mainPlayerCamera.isCameraTypeFree())
        {
            var aim = mainPlayerCamera.getCameraRaycastDirection();
            (raycastOrigin, raycastDirection) = (aim.Origin, aim.Direction);
        }

        // A fallback for when no ray below meets a surface; a hit or the fixed distance overwrites
        // it.
        if (targetPositionTransform != null)
            currentTargetPosition = targetPositionTransform.Position;
        float reach = useInfiniteRaycastDistance ? float.PositiveInfinity : maxRaycastDistance;
        bool found = Physics.Raycast(raycastOrigin, raycastDirection, out var hit, reach, layerToCheckThrowObject);
        if (!found)
        {
            if (useMaxDistanceWhenNoSurfaceFound)
            {
                currentTargetPosition = raycastOrigin + raycastDirection * maxDistanceWhenNoSurfaceFound;
                return;
            }
            // Without a target transform, the target of the previous aim is kept.
            if (targetPositionTransform == null)
                return;
            // The longer reach also holds for the ray past the thrower's body further down.
            reach = float.PositiveInfinity;
            found = Physics.Raycast(
                targetPositionTransform.Position,
                raycastDirection,
                out hit,
                reach,
                layerToCheckThrowObject
            );
            if (!found)
                return;
        }

        currentTargetPosition = hit.Point;
        // A hit on the thrower 2 units out starts another ray at 2.2. If that ray meets nothing,
        // the point on the body remains the target.
        if (playerCollider != null && hit.Collider == playerCollider)
            if (
                Physics.Raycast(
                    hit.Point + raycastDirection * PastThrower,
                    raycastDirection,
                    out var beyond,
                    reach,
                    layerToCheckThrowObject
                )
            )
                currentTargetPosition = beyond.Point;
    }

    public void instantiateObject()
    {
        // One object is held at a time: a repeated call keeps the one in hand instead of making a
        // second copy.
        if (currentObjectToThrow != null || objectToThrow == null)
            return;
        var holder = throwPosition != null ? throwPosition : Transform;
        setCurrentObjectToThrow(objectToThrow.Copy(holder.Position, holder.Rotation));
    }

    public void setCurrentObjectToThrow(SceneObject thrown)
    {
        var holder = throwPosition != null ? throwPosition : Transform;
        currentObjectToThrow = thrown;
        thrown.Transform.SetParent(holder);
        thrown.Transform.LocalPosition = Vec3.Zero;
        thrown.Active = true;
        // A kinematic body stays with the hand instead of falling while it is held. An object
        // without a body is still held, and throwObject then skips the push.
        if (thrown.TryGet(out currentObjectRigidbody))
            currentObjectRigidbody.Kinematic = true;
        // Covers the colliders of child objects too, so that no part of the held object pushes
        // against the thrower.
        if (ignoreCollisionsWithPlayerEnabled && playerCollider != null)
            foreach (var collider in thrown.GetAllInChildren<Collider>())
                Physics.IgnoreCollision(playerCollider, collider);
    }

    public void throwObject()
    {
        if (throwPosition == null)
            throwPosition = Transform;
        if (currentObjectToThrow == null)
            instantiateObject();
        // Still null when there is no template to copy, so there is nothing to throw.
        if (currentObjectToThrow == null)
            return;

        var thrown = currentObjectToThrow;
        // Measured from where the object is held, since the arc starts there.
        currentThrowSpeed = getParableSpeed(thrown.Transform.Position, currentTargetPosition);
        if (rotateObjectTowardThrowDirection)
            thrown.Transform.LookAt(currentTargetPosition);
        // Detached before the launch, or the object would go on moving with the hand.
        thrown.Transform.SetParent(null);
        if (currentObjectRigidbody != null)
        {
            // Physics has to take the body back first, because a kinematic body does not answer to
            // forces. The push is a change of velocity, so the computed speed needs no scaling by
            // mass.
            currentObjectRigidbody.Kinematic = false;
            currentObjectRigidbody.AddForce(currentThrowSpeed, ForceMode.VelocityChange);
        }
        if (addLaunchObjectComponent)
            thrown.GetOrAdd<launchedObjects>().currentPlayer = playerControllerGameObject;
        if (addGrabbedObjectStateComponent)
            applyDamage.checkGravityRoomForGrabbedObject(thrown, playerControllerGameObject);
        // Emptying the hand lets the next instantiateObject make a new copy.
        currentObjectToThrow = null;
        currentObjectRigidbody = null;
    }

    /// <summary>
    /// The launch velocity that carries an object from one point to another in a flight of a twentieth of a second
    /// per unit of straight distance; none when the two points meet, which leaves the object to fall where it is.
    /// </summary>
    public Vec3 getParableSpeed(Vec3 origin, Vec3 target)
    {
        var up = playerCameraGameObject != null ? playerCameraGameObject.Up : Vec3.Up;
        var velocity = otherPowers.ArcVelocity(origin, target, up);
        // An answer of -1 on all three axes becomes zero only when both points are equal; between
        // different points it is passed on as a velocity.
        return velocity == -Vec3.One && origin == target ? Vec3.Zero : velocity;
    }
}
