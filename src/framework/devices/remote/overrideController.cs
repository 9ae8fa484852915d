/*
 * Moves a rigid body by adding forces to it in a repeating coroutine. changeControllerState starts
 * and ends that coroutine, Drive; on each pass DriveOnce looks for ground, turns the input axes
 * into a direction relative to the camera, and pushes, rolls or brakes the body. The input methods
 * leave the body alone: they set runActive, braking or one pending push, which the next pass
 * reads. Collisions are handled apart from this loop, so damage depends on the impact and not on
 * controllerEnabled.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Movement;

namespace Tavrin.Devices;

/// <summary>
/// Drives an object that has only a rigid body, a ball or a crate, with forces from the remote-control input: rolls or
/// pushes it, runs, jumps, brakes, dashes, and damages what it strikes.
/// </summary>
public partial class overrideController : Component
{
    const float PollWait = 0.0001f;

    public float moveSpeedMultiplier;
    public float airControlAmount;
    public bool canJump;

    /// <summary>Impulse per unit of mass.</summary>
    public float jumpPower;

    /// <summary>A jump is allowed until so many seconds after the ground was last seen.</summary>
    public float timeToJumpOnCollidingExit = 0.4f;
    public float brakeForce = 5;
    public LayerMask layerMask;
    /// <summary>
    /// Length of the ground ray, which runs from raycastPosition along that transform's own down
    /// direction, not the world's.
    /// </summary>
    public float raycastDistance;

    /// <summary>Rolls the body instead of pushing it.</summary>
    public bool useAngularVelocity;
    public float angularVelocityRotationSpeed = 100;
    public float angularVelocityRotationLerpSpeed = 5;
    public bool applyForceOnAngularVelocity;
    public float forceMultiplierOnAngularVelocity;
    public bool canRun;
    public float runSpeed;
    public bool canImpulse;
    public float impulseForce;
    public float impulseCoolDown = 0.5f;
    public bool damageObjectsEnabled;

    /// <summary>Damage per unit of impact speed.</summary>
    public float damageObjectsMultiplier;

    /// <summary>Impact speed that must be exceeded.</summary>
    public float collisionForceLimit;
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;
    public LayerMask layer;

    public overrideInputManager overrideInput;

    /// <summary>Its forward, right and up give the directions of movement.</summary>
    public Transform overrideCameraTransform;

    /// <summary>Its forward is the direction of a dash without movement input.</summary>
    public Transform overrideCameraParentTransform;
    public Transform controllerMeshParent;
    /// <summary>
    /// Without it no ray is cast, and onGround and lastTimeOnGround keep whatever value they last
    /// had.
    /// </summary>
    public Transform raycastPosition;
    public Body mainRigidbody;

    public bool controllerEnabled;
    public bool onGround;
    public bool runActive;
    public bool braking;
    /// <summary>
    /// Set by Push and cleared by the pass that applies externalForceValue. There is one slot, so a
    /// second push before that pass replaces the first.
    /// </summary>
    public bool externalForceActivated;
    public float currentSpeed;
    public float lastTimeImpulse;
    public float lastTimeOnGround;
    public float horizontalAxis;
    public float verticalAxis;
    public Vec3 moveInput;
    public Vec3 forceToApply;
    public Vec3 externalForceValue;
    public Vec2 axisValues;
    public ContactPoint currentContact;
    public SceneObject controllerMesh;

    Routine updateCoroutine;

    protected override void OnStart() => mainRigidbody = mainRigidbody.Or(Get<Body>());

    /// <summary>Switched by the scene, from the override input's start and stop events.</summary>
    public void changeControllerState(bool state)
    {
        controllerEnabled = state;
        stopUpdateCoroutine();
        braking = runActive = false;
        axisValues = Vec2.Zero;
        horizontalAxis = verticalAxis = 0;
        moveInput = Vec3.Zero;
        mainRigidbody = mainRigidbody.Or(Get<Body>());
        if (mainRigidbody != null)
        {
            // The speed is cleared before the body turns kinematic, so neither switching on nor
            // switching off carries old motion over. While control is off the body stays kinematic
            // and forces do not move it.
            mainRigidbody.Velocity = Vec3.Zero;
            mainRigidbody.Kinematic = !state;
        }
        if (state)
            updateCoroutine = Run(Drive());
    }

    /// <summary>Carries an object, which counts this controller as its parent meanwhile.</summary>
    public void setControllerMesh(SceneObject objectToCarry)
    {
        // The object must not be null. removeControllerMesh undoes both steps below: it detaches
        // the object and destroys the parentAssignedSystem marker.
        controllerMesh = objectToCarry;
        controllerMesh.Transform.SetParent(controllerMeshParent != null ? controllerMeshParent : Transform);
        controllerMesh.GetOrAdd<parentAssignedSystem>().assignParent(Object);
    }

    public void removeControllerMesh()
    {
        if (controllerMesh == null)
            return;
        controllerMesh.Transform.SetParent(null);
        if (controllerMesh.TryGet<parentAssignedSystem>(out var marker))
            marker.DestroyNow();
    }

    public SceneObject getControllerMesh() => controllerMesh;

    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    IEnumerator<Wait> Drive()
    {
        while (true)
        {
            // Tested again on each pass, so the loop idles while the body is missing and resumes
            // when there is one.
            if (controllerEnabled && mainRigidbody != null)
                DriveOnce();
            yield return Wait.RealSeconds(PollWait);
        }
    }

    void DriveOnce()
    {
        if (raycastPosition != null)
        {
            // The result is kept in onGround until the next pass, and inputJump and
            // inputSetBrakeState rely on it between passes.
            onGround = Physics.Raycast(raycastPosition.Position, -raycastPosition.Up, raycastDistance, layerMask);
            if (onGround)
                lastTimeOnGround = Time.Now;
        }

        axisValues = overrideInput != null ? overrideInput.getCustomMovementAxis() : Vec2.Zero;
        (horizontalAxis, verticalAxis) = (axisValues.X, axisValues.Y);
        var basis = overrideCameraTransform != null ? overrideCameraTransform : Transform;
        // The sum is not normalized: axes of (1, 1) give a vector about 1.41 long, so a diagonal
        // pushes harder unless the input limits it.
        moveInput = basis.Forward * verticalAxis + basis.Right * horizontalAxis;
        forceToApply = moveInput * (onGround ? moveSpeedMultiplier : airControlAmount);

        var body = mainRigidbody;
        if (externalForceActivated)
        {
            // A pending push goes in first, together with the air-control or ground force worked
            // out above. Clearing onGround makes inputJump refuse until a later ray finds ground
            // again.
            body.AddForce(externalForceValue);
            onGround = externalForceActivated = false;
            body.AddForce(forceToApply);
        }
        else if (onGround)
        {
            currentSpeed = body.Velocity.Length;
            // Running scales the ground force and has no effect in the air: an input of 1 with
            // moveSpeedMultiplier 2 and runSpeed 3 gives 6.
            if (runActive)
                forceToApply *= runSpeed;
            // Without input there is no direction to take a rolling axis from, so Roll is skipped
            // and the body keeps the spin it has.
            if (useAngularVelocity && forceToApply.LengthSquared >= 1e-10f)
                Roll(body, basis);
            else if (!useAngularVelocity)
                body.AddForce(forceToApply, ForceMode.VelocityChange);
        }
        else
            body.AddForce(forceToApply);

        if (braking)
        {
            // The part of the velocity along the basis's up direction is kept, so braking does not
            // slow a fall. The rest shrinks by brakeForce times the frame time: with 5 and 0.02 s,
            // a tenth of it goes per pass.
            var upward = basis.Up * Vec3.Dot(body.Velocity, basis.Up);
            body.Velocity = Vec3.Lerp(body.Velocity, upward, brakeForce * Time.Delta);
        }
    }

    void Roll(Body body, Transform basis)
    {
        // The axis lies across the direction of travel. A force along (0, 0, 1) with up (0, 1, 0)
        // gives (-1, 0, 0); the body's forward turns towards that axis, and the spin about its
        // negative is then about (1, 0, 0). The rate is fixed, whatever the size of the force.
        var axis = Vec3.Cross(forceToApply, basis.Up);
        body.Rotation = Quat.Slerp(
            body.Rotation,
            Quat.LookRotation(axis, Transform.Up),
            Time.Delta * angularVelocityRotationLerpSpeed
        );
        body.AngularVelocity = body.Rotation * new Vec3(0, 0, -angularVelocityRotationSpeed);
        if (applyForceOnAngularVelocity)
            body.AddForce(forceToApply * forceMultiplierOnAngularVelocity, ForceMode.VelocityChange);
    }

    public void inputJump()
    {
        // Both tests must pass: onGround from the latest pass, and the time window. With ground
        // last seen at 10.0 s and a window of 0.4, a request at 10.4 s or later is refused.
        if (!canJump || !onGround || Time.Now >= lastTimeOnGround + timeToJumpOnCollidingExit || mainRigidbody == null)
            return;
        var up = overrideCameraTransform != null ? overrideCameraTransform.Up : Vec3.Up;
        // Multiplying by the mass gives light and heavy bodies the same change of speed for one
        // jumpPower.
        Push(up * mainRigidbody.Mass * jumpPower);
    }

    /// <summary>Braking can begin only on the ground, and end anywhere.</summary>
    public void inputSetBrakeState(bool state)
    {
        if (!state || onGround)
            braking = state;
    }

    public void inputImpulse()
    {
        // The moment the cooldown ends still counts as cooling: after a dash at 10.0 s with 0.5 s
        // to wait, one at 10.5 s is refused.
        if (!canImpulse || Time.Now <= lastTimeImpulse + impulseCoolDown || mainRigidbody == null)
            return;
        lastTimeImpulse = Time.Now;
        // moveInput comes from the last pass of DriveOnce, so the dash follows the direction held
        // then.
        var direction = moveInput.Normalized;
        if (direction.Length < 0.1f)
            direction =
                overrideCameraParentTransform != null ? overrideCameraParentTransform.Forward : Transform.Forward;
        Push(direction * impulseForce * mainRigidbody.Mass);
    }

    public void inputRunState(bool state)
    {
        if (canRun)
            runActive = state;
    }

    void Push(Vec3 force) => (externalForceValue, externalForceActivated) = (force, true);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!damageObjectsEnabled || collision.Contacts.Length == 0)
            return;
        currentContact = collision.Contacts[0];
        float impact = collision.RelativeVelocity.Length;
        // An impact equal to the limit does nothing. With a limit of 8 and a multiplier of 0.5, an
        // impact of 10 deals 5 damage.
        if (impact <= collisionForceLimit)
            return;
        applyDamage.checkHealth(
            Object,
            collision.Collider.Object,
            impact * damageObjectsMultiplier,
            currentContact.Normal,
            currentContact.Point,
            Object,
            false,
            true,
            ignoreShield,
            false,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );
    }
}
