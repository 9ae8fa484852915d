namespace Tavrin.Characters;

// Finding the ground. Every ray runs along the body's own down, from one unit above the feet.
public partial class playerController
{
    /// <summary>What counts as ground.</summary>
    public LayerMask layer;

    /// <summary>Length of the ground ray, which starts one unit above the feet.</summary>
    public float rayDistance;

    /// <summary>Look further and wider when the ground ray misses, as on edges and going downstairs.</summary>
    public bool useSphereRaycastForGroundDetection;
    public float sphereCastRadius = 0.4f;
    public float maxDistanceSphereCast = 0.5f;
    public float sphereCastOffset;
    public float maxExtraRaycastDistanceToGroundDetection = 0.4f;

    /// <summary>Only changes how <see cref="distanceToGround"/> is measured.</summary>
    public bool useCaspsuleCastForGroundDetection;

    public bool useMaxWalkSurfaceAngle;
    public float maxWalkSurfaceAngle;
    public bool useMaxDistanceToCheckSurfaceAngle;
    public float maxDistanceToCheckSurfaceAngle;

    /// <summary>While floating, land only on surfaces flatter than <see cref="maxAngleToChekOnGroundStateZGFF"/>.</summary>
    public bool useMaxAngleToCheckOnGroundStateZGFF;
    public float maxAngleToChekOnGroundStateZGFF;

    public PhysicsMaterial zeroFrictionMaterial;
    public PhysicsMaterial highFrictionMaterial;

    public bool playerOnGround;

    /// <summary>Whether the landing has been handled since the last take-off.</summary>
    public bool onGroundChecked;

    /// <summary>The up of the gravity that the character lives under.</summary>
    public Vec3 currentNormal = Vec3.Up;
    public Transform currentSurfaceBelowPlayer;
    public float distanceToGround;

    /// <summary>Degrees of the last surface looked at: the ground, then what lies ahead.</summary>
    public float hitAngle;
    public float lastTimeAir;

    /// <summary>No ground test; <see cref="playerOnGround"/> keeps its value.</summary>
    public bool checkOnGroungPaused;

    /// <summary>Ground may be found, but the character does not land on it.</summary>
    public bool checkOnGroundStatePaused;
    public bool checkOnGroundStatePausedFFOrZG;

    /// <summary>No ground test and no gravity, as on a ladder.</summary>
    public bool pauseAllPlayerDownForces;
    public bool physicMaterialAssigmentPaused;

    /// <summary>The ground point and its angle found below the character.</summary>
    public Vec3 mainHitPoint;
    public float mainHitAngle;

    /// <summary>Whether the high friction material is on the capsule.</summary>
    public bool highFrictionMaterialActive;

    /// <summary>Whether this step's ground test found a surface, and what it said the step before.</summary>
    public bool groundDetected,
        previouslyOnGround;

    Vec3 RayOrigin => Transform.Position + Transform.Up;

    bool ModeKeepsOffGround =>
        gravityPowerActive
        || usingJetpack
        || flyModeActive
        || swimModeActive
        || externalControlBehaviorForAirTypeActive;

    public void checkOnGround()
    {
        if (checkOnGroungPaused)
            currentSurfaceBelowPlayer = null;
        if (checkOnGroungPaused || pauseAllPlayerDownForces)
            return;

        if (ModeKeepsOffGround)
        {
            playerOnGround = false;
            return;
        }

        bool risingFromJump = getVerticalSpeed() >= jumpPower * 0.5f;
        if (!risingFromJump)
            TestGround();
        if (!playerOnGround)
            lastTimeAir = Time.Now;
    }

    public bool isPlayerOnGround() => playerOnGround;

    public void setOnGroundState(bool state) =>
        playerOnGround = state && !checkOnGroundStatePaused && !checkOnGroundStatePausedFFOrZG;

    /// <summary>Like <see cref="setOnGroundState"/>, whatever the pauses say.</summary>
    public void setPlayerOnGroundState(bool state) => playerOnGround = state;

    public void setCheckOnGroungPausedState(bool state) => checkOnGroungPaused = state;

    public void setcheckOnGroundStatePausedState(bool state) => checkOnGroundStatePaused = state;

    public void setPauseAllPlayerDownForces(bool state) => pauseAllPlayerDownForces = state;

    public bool isPauseAllPlayerDownForcesActive() => pauseAllPlayerDownForces;

    public Transform getCurrentSurfaceBelowPlayer() => currentSurfaceBelowPlayer;

    public bool checkIfPlayerOnGroundWithRaycast() => CastDown(RayOrigin, 1.3f, out _);

    public void setHighFrictionMaterial() => SetFriction(high: true);

    public void setZeroFrictionMaterial() => SetFriction(high: false);

    public void setPhysicMaterialAssigmentPausedState(bool state) => physicMaterialAssigmentPaused = state;

    void SetFriction(bool high)
    {
        if (highFrictionMaterialActive == high)
            return;

        highFrictionMaterialActive = high;
        capsule.Material = high ? highFrictionMaterial : zeroFrictionMaterial;
    }

    void TestGround()
    {
        bool wasOnGround = previouslyOnGround = playerOnGround;
        playerOnGround = false;
        hitAngle = 0;

        // A jump comes down faster than it went up, which makes it feel weighty.
        if ((jump || slowingFall) && GravityPulls)
            mainRigidbody.AddForce(currentNormal * gravityForce * mainRigidbody.Mass);

        groundDetected = FindGround(wasOnGround, out var ground);
        if (groundDetected)
            TouchGround(ground, wasOnGround);
        else
            currentSurfaceBelowPlayer = null;

        if (IsTooSteepToStand)
            playerOnGround = false;
        if (!playerOnGround)
            return;

        AdhereToGround();
        CrouchUnderLowObstacle();
    }

    bool IsTooSteepToStand =>
        useMaxWalkSurfaceAngle
        && !stairStepDetected
        && hitAngle > maxWalkSurfaceAngle
        && (!useMaxDistanceToCheckSurfaceAngle || distanceToGround > maxDistanceToCheckSurfaceAngle);

    bool FindGround(bool wasOnGround, out RayHit ground)
    {
        if (!useSphereRaycastForGroundDetection)
            return CastDown(RayOrigin, rayDistance, out ground);

        float gap = CastDown(RayOrigin, rayDistance + 1.5f, out ground) ? ground.Distance : float.PositiveInfinity;
        if (gap < rayDistance + 0.2f)
            return true;

        if (FindEdgeUnderfoot(out var edge))
        {
            ground = edge;
            return true;
        }
        return wasOnGround && gap < rayDistance + maxExtraRaycastDistanceToGroundDetection;
    }

    /// <summary>What only a sphere touches is ground if the character is moving onto it.</summary>
    bool FindEdgeUnderfoot(out RayHit edge)
    {
        var (position, up) = (Transform.Position, Transform.Up);
        var centre = position - up * sphereCastOffset;
        if (
            !Physics.SphereCast(
                centre,
                sphereCastRadius,
                -up,
                out edge,
                maxDistanceSphereCast,
                layer,
                triggers: false,
                passingThrough: mainCollider
            )
        )
            return false;

        var heading = mainRigidbody.Velocity.Normalized;
        for (int i = 0; i < 5; i++)
            if (CastDown(position + up * 0.1f + heading * (0.05f + 0.03f * i), 0.17f, out edge))
                return true;
        return false;
    }

    void TouchGround(in RayHit ground, bool wasOnGround)
    {
        mainHitPoint = ground.Point;
        mainHitAngle = hitAngle = AngleOf(ground);

        bool driftsPast =
            isPlayerOnFFOrZeroGravityModeOn()
            && !wasOnGround
            && useMaxAngleToCheckOnGroundStateZGFF
            && hitAngle >= maxAngleToChekOnGroundStateZGFF;
        setOnGroundState(!driftsPast);

        jump = slowingFall = slowFallExternallyActive = false;
        currentNumberOfDash = 0;
        currentSurfaceBelowPlayer = ground.Collider.Transform;

        bool measuredFromFeet = !useSphereRaycastForGroundDetection && !useCaspsuleCastForGroundDetection;
        distanceToGround = ground.Distance - (measuredFromFeet ? 1 : 0);
    }

    /// <summary>What the capsule passes through, such as a weapon just dropped, is nothing to stand on.</summary>
    bool CastDown(Vec3 from, float length, out RayHit hit) =>
        Physics.Raycast(from, -Transform.Up, out hit, length, layer, triggers: false, passingThrough: mainCollider);

    /// <summary>Degrees from level. Rounding noise counts as level, since slopes and stairs are told apart by that.</summary>
    float AngleOf(in RayHit hit) => Vec3.Angle(currentNormal, hit.Normal) is > 0.1f and var angle ? angle : 0;
}
