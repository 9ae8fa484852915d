/*
 * Moves the ball through a working copy of the body's velocity: UpdateState reads it in,
 * AdjustVelocity, Jump and ApplyGravity change it in turn, and OnStep writes it back before Brake
 * may cut the body's own. The collision and trigger callbacks fill counters, summed normals,
 * submergence and the connected body, which UpdateState then settles into one contact normal.
 * ClearState has to follow all of these, since it empties the sums for the callbacks to refill.
 * RollBall draws on the last values that it keeps, and vehicleUpdate supplies the input and its
 * axes.
 */
namespace Tavrin.Vehicles;

// The physics step: what the last simulation's contacts say about ground, walls and water, the velocity chased
// toward the wanted one, the jump, gravity and the brake. The contacts are then forgotten, and the engine's calls
// after this step's simulation gather them anew.
public partial class sphereController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        // Read before UpdateState, so ground that only a snap or a set of steep faces provides
        // does not let the brake work in this step.
        anyOnGround = isOnGround();
        upAxis = CurrentUp();
        var gravity = -upAxis * GravityStrength();

        UpdateState(dt);
        // Drag of 1 at half submergence takes 1% off in a step of 0.02 s, before the input is
        // added.
        if (insideWater())
            velocity *= 1 - waterDrag * submergence * dt;
        AdjustVelocity(dt);
        if (desiredJump)
        {
            // Cleared even if Jump then refuses, so a press in mid-air is not saved up for the
            // landing.
            desiredJump = false;
            Jump(gravity);
        }
        ApplyGravity(gravity, dt);
        mainRigidbody.Velocity = velocity;

        if (anyOnGround && braking)
            Brake(dt);
        ClearState();
        currentSpeed = mainRigidbody.Velocity.Length;
    }

    void UpdateState(float dt)
    {
        stepsSinceLastGrounded++;
        stepsSinceLastJump++;
        velocity = mainRigidbody.Velocity;
        // The order matters, as each check that succeeds rewrites the contact state and stops the
        // rest: climbing overrides swimming, and the snap's ray is cast only when no real ground
        // was touched.
        if (CheckClimbing() || CheckSwimming() || isOnGround() || SnapToGround() || CheckSteepContacts())
        {
            stepsSinceLastGrounded = 0;
            // In the step right after a jump the counter is 1 and the old ground contact may still
            // be reported; resetting then would give the jump back.
            if (stepsSinceLastJump > 1)
                jumpPhase = 0;
            if (groundContactCount > 1)
                contactNormal = contactNormal.Normalized;
        }
        else
            contactNormal = upAxis;

        // A lighter loose body is not followed, and connectionVelocity stays at the zero that
        // ClearState left.
        if (connectedBody != null && (connectedBody.Kinematic || connectedBody.Mass >= mainRigidbody.Mass))
            UpdateConnection(dt);
    }

    /// <summary>What the ball stands on moved it: that velocity is what the input's is added to.</summary>
    void UpdateConnection(float dt)
    {
        if (connectedBody == previousConnectedBody)
        {
            // The point stored last step, carried along by the body's movement and turning, minus
            // where it was then: 0.04 units in 0.02 s makes 2 units a second. A body first touched
            // in this step has no stored point, so it adds nothing yet.
            var moved = connectedBody.Transform.PointToWorld(connectionLocalPosition) - connectionWorldPosition;
            connectionVelocity = moved / dt;
        }
        connectionWorldPosition = mainRigidbody.Position;
        connectionLocalPosition = connectedBody.Transform.PointToLocal(connectionWorldPosition);
    }

    bool CheckClimbing()
    {
        if (!isClimbingActive())
            return false;

        if (climbContactCount > 1)
        {
            climbNormal = climbNormal.Normalized;
            // In a crevice the walls' normals add up to something floor-like: keep climbing the last wall instead.
            if (Vec3.Dot(upAxis, climbNormal) >= minGroundDotProduct)
                climbNormal = lastClimbNormal;
        }
        groundContactCount = 1;
        contactNormal = climbNormal;
        return true;
    }

    bool CheckSwimming()
    {
        if (!isSwimmingActive())
            return false;

        // The bed under a swimmer does not count as ground, and the up axis as normal keeps the
        // strokes level.
        groundContactCount = 0;
        contactNormal = upAxis;
        return true;
    }

    /// <summary>Holds the ball to the ground over a bump instead of letting it fly off.</summary>
    bool SnapToGround()
    {
        // The counter was raised just before, so 1 means grounded in the last step: only the first
        // step off the ground may snap. The two steps after a jump may not, or the jump would be
        // pulled back down.
        if (stepsSinceLastGrounded > 1 || stepsSinceLastJump <= 2 || insideWater())
            return false;

        float speed = velocity.Length;
        if (speed > maxSnapSpeed)
            return false;
        if (!Physics.Raycast(mainRigidbody.Position, -upAxis, out hits[0], probeDistance, probeMask, triggers: false))
            return false;

        var hit = hits[0];
        float upDot = Vec3.Dot(upAxis, hit.Normal);
        if (upDot < getMinDot(hit.Object.Layer))
            return false;

        groundContactCount = 1;
        contactNormal = hit.Normal;
        float dot = Vec3.Dot(velocity, hit.Normal);
        // Only motion away from the ground is turned along it, at unchanged speed: of a speed of 5
        // with 3 leading away, the remaining 4 is stretched to 5. When already falling, the same
        // scaling would slow the return.
        if (dot > 0)
            velocity = (velocity - hit.Normal * dot).Normalized * speed;
        connectedBody = hit.Body;
        return true;
    }

    /// <summary>Steep faces on all sides, as in a narrow pit, together make a floor.</summary>
    bool CheckSteepContacts()
    {
        if (steepContactCount <= 1)
            return false;

        // Two faces leaning 60 degrees from up on opposite sides each have a dot of 0.5, yet their
        // sum points straight up and gives 1.
        steepNormal = steepNormal.Normalized;
        if (Vec3.Dot(upAxis, steepNormal) < minGroundDotProduct)
            return false;

        steepContactCount = 0;
        groundContactCount = 1;
        contactNormal = steepNormal;
        return true;
    }

    void AdjustVelocity(float dt)
    {
        float acceleration,
            speed;
        Vec3 xAxis,
            zAxis;
        bool swimming = isSwimmingActive();
        if (isClimbingActive())
        {
            acceleration = maxClimbAcceleration;
            speed = usingBoost ? maxBoostClimbSpeed : maxClimbSpeed;
            // On a wall, sideways input runs along it and forward input goes up, whatever way the
            // camera looks.
            xAxis = Vec3.Cross(contactNormal, upAxis);
            zAxis = upAxis;
        }
        else
        {
            speed = maxSpeed * boostInput;
            xAxis = rightAxis;
            zAxis = forwardAxis;
            float grounded = isOnGround() ? maxAcceleration : maxAirAcceleration;
            if (insideWater())
            {
                // Blends from ground or air values to swimming ones: at half the threshold,
                // accelerations of 10 and 6 give 8.
                float swimFactor = MathF.Min(1, submergence / swimThreshold);
                acceleration = grounded + (maxSwimAcceleration - grounded) * swimFactor;
                speed += (maxSwimSpeed - speed) * swimFactor;
            }
            else
            {
                acceleration = grounded;
                if (isOnGround() && desiresClimbing)
                    speed = usingBoost ? maxBoostClimbSpeed : maxClimbSpeed;
            }
        }

        xAxis = projectDirectionOnPlane(xAxis, contactNormal);
        zAxis = projectDirectionOnPlane(zAxis, contactNormal);
        var relative = velocity - connectionVelocity;
        var change = new Vec3(
            moveInput.X * speed - Vec3.Dot(relative, xAxis),
            swimming ? -Vec3.Dot(relative, upAxis) : 0,
            moveInput.Z * speed - Vec3.Dot(relative, zAxis)
        );
        // Limits the combined change, not each axis, so diagonal input gains no extra
        // acceleration.
        change = Vec3.ClampLength(change, acceleration * dt);
        velocity += (xAxis * change.X + zAxis * change.Z) * boostInput;
        if (swimming)
            velocity += upAxis * change.Y;
    }

    /// <summary>Reaches the jump height set in the settings, off the ground, a wall or, if allowed, the air.</summary>
    void Jump(Vec3 gravity)
    {
        Vec3 direction;
        if (isOnGround())
            direction = contactNormal;
        else if (!isOnSteep())
        {
            // With one air jump allowed, a ground jump leaves the phase at 1, the air jump makes
            // it 2, and the next is refused. Rolling off an edge starts from 0, which is raised to
            // 1 so that the fall does not earn an extra jump.
            if (maxAirJumps <= 0 || jumpPhase > maxAirJumps)
                return;
            if (jumpPhase == 0)
                jumpPhase = 1;
            direction = contactNormal;
        }
        else
        {
            direction = steepNormal;
            jumpPhase = 0;
        }

        stepsSinceLastJump = 0;
        jumpPhase++;
        // From v² = 2gh: gravity 10 and height 5 need a speed of 10.
        float jumpSpeed = MathF.Sqrt(2 * gravity.Length * vehicleControllerSettings.jumpPower);
        if (insideWater())
            jumpSpeed *= MathF.Max(0, 1 - submergence / swimThreshold);
        direction = (direction + upAxis).Normalized;
        // Speed already held along the jump counts toward it: 10 needed and 4 present adds 6,
        // while 12 present adds nothing and takes nothing away.
        float aligned = Vec3.Dot(velocity, direction);
        if (aligned > 0)
            jumpSpeed = MathF.Max(jumpSpeed - aligned, 0);
        velocity += direction * jumpSpeed;
    }

    void ApplyGravity(Vec3 gravity, float dt)
    {
        // A climber feels no gravity, just a pull into the wall, kept at 0.9 of the climbing
        // acceleration so that input can still overcome it.
        if (isClimbingActive())
            velocity -= contactNormal * (maxClimbAcceleration * 0.9f * dt);
        else if (insideWater())
            velocity += gravity * ((1 - submergence * buoyancy) * dt);
        else if (isOnGround() && velocity.LengthSquared < 0.01f)
            // At rest only the pull into the ground is kept, so that the ball does not creep down a slope.
            velocity += contactNormal * (Vec3.Dot(gravity, contactNormal) * dt);
        else if (desiresClimbing && isOnGround())
            velocity += (gravity - contactNormal * (maxClimbAcceleration * 0.9f)) * dt;
        else
            velocity += gravity * dt;
    }

    /// <summary>Takes away all but the climb or fall, as the camera sees up.</summary>
    void Brake(float dt)
    {
        var camera = vehicleCameraTransform != null ? vehicleCameraTransform : Transform;
        var current = mainRigidbody.Velocity;
        var kept = camera.Up * camera.DirectionToLocal(current).Y;
        mainRigidbody.Velocity = Vec3.Lerp(current, kept, Maths.Clamp01(dt * settings.brakeForce));
    }

    void ClearState()
    {
        // Contacts gathered after this may overwrite lastClimbNormal with the latest wall's
        // normal, which CheckClimbing falls back on.
        lastClimbNormal = climbNormal;
        lastContactNormal = contactNormal;
        lastSteepNormal = steepNormal;
        lastConnectionVelocity = connectionVelocity;
        groundContactCount = steepContactCount = climbContactCount = 0;
        contactNormal = steepNormal = climbNormal = Vec3.Zero;
        connectionVelocity = Vec3.Zero;
        previousConnectedBody = connectedBody;
        connectedBody = null;
        submergence = 0;
    }

    protected override void OnCollisionEnter(Collision collision) => EvaluateCollision(collision);

    protected override void OnCollisionStay(Collision collision) => EvaluateCollision(collision);

    void EvaluateCollision(Collision collision)
    {
        if (isSwimmingActive())
            return;

        int layer = collision.Collider.Object.Layer;
        float minDot = getMinDot(layer);
        foreach (var contact in collision.Contacts)
        {
            var normal = contact.Normal;
            float upDot = Vec3.Dot(upAxis, normal);
            // The dot is the cosine of the slope, so 60 degrees gives 0.5. Ground contacts skip
            // the tests below and never count as steep or climbable.
            if (upDot >= minDot)
            {
                groundContactCount++;
                contactNormal += normal;
                connectedBody = collision.Body;
                continue;
            }

            // Slightly below zero, so that rounding does not lose an upright wall, while ceilings
            // stay out.
            if (upDot > -0.01f)
            {
                steepContactCount++;
                steepNormal += normal;
                if (groundContactCount == 0)
                    connectedBody = collision.Body;
            }
            // Tested apart from steepness, so one wall can count as both, and an overhang can be
            // climbed if the limit permits.
            if (desiresClimbing && upDot >= minClimbDotProduct && climbMask.Contains(layer))
            {
                climbContactCount++;
                climbNormal += normal;
                lastClimbNormal = normal;
                connectedBody = collision.Body;
            }
        }
    }

    protected override void OnTriggerEnter(Collider other) => EvaluateSubmergence(other);

    protected override void OnTriggerStay(Collider other) => EvaluateSubmergence(other);

    /// <summary>A ray down from above the centre finds the water's surface; starting inside the water, it finds none.</summary>
    void EvaluateSubmergence(Collider water)
    {
        if (!waterMask.Contains(water.Object.Layer))
            return;

        var origin = mainRigidbody.Position + upAxis * submergenceOffset;
        // With a range of 2, a surface 0.5 down the ray gives 0.75. The ray reaches one unit
        // further, because a miss counts as fully under and a surface just out of range must not.
        submergence = Physics.Raycast(origin, -upAxis, out hits[0], submergenceRange + 1, waterMask, triggers: true)
            ? 1 - hits[0].Distance / submergenceRange
            : 1;
        if (isSwimmingActive())
            connectedBody = water.Body;
    }
}
