using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// Drives a vehicle by itself toward a target, through the same input that a player's hands would give: it steers for
/// a point beside the target that wanders a little, eases off where the road bends or the car spins, and gives way to
/// another such car that it touches.
/// </summary>
public class vehicleAINavMesh : Component
{
    /// <summary>Miles an hour per metre a second.</summary>
    const float SpeedUnit = 2.2369363f;

    public enum BrakeCondition
    {
        NeverBrake,
        TargetDirectionDifference,
        TargetDistance,
    }

    /// <summary>The share of top speed kept at the most cautious.</summary>
    public float m_CautiousSpeedFactor = 0.05f;

    /// <summary>Degrees of turn ahead, or of spin, at which the driver is most cautious.</summary>
    public float m_CautiousMaxAngle = 50;

    /// <summary>Units from the target within which the driver grows cautious.</summary>
    public float m_CautiousMaxDistance = 100;

    /// <summary>Degrees per radian a second of spin.</summary>
    public float m_CautiousAngularVelocityFactor = 30;
    public float m_SteerSensitivity = 0.05f;
    public float m_AccelSensitivity = 0.04f;
    public float m_BrakeSensitivity = 1;
    public float m_LateralWanderDistance = 3;
    public float m_LateralWanderSpeed = 0.1f;

    /// <summary>The share of the throttle that wanders.</summary>
    public float m_AccelWanderAmount = 0.1f;
    public float m_AccelWanderSpeed = 0.1f;
    public BrakeCondition m_BrakeCondition = BrakeCondition.TargetDistance;
    public bool m_Driving;
    public Transform m_Target;
    public bool m_StopWhenTargetReached;
    public float m_ReachTargetThreshold = 2;
    public inputActionManager mainInputActionManager;

    /// <summary>In miles an hour, as <see cref="currentSpeed"/>.</summary>
    public float maxSpeed;

    public float m_RandomPerlin;
    public float m_AvoidOtherCarTime;
    public float m_AvoidOtherCarSlowdown;
    public float m_AvoidPathOffset;

    /// <summary>Miles an hour.</summary>
    public float currentSpeed;
    public Body m_Rigidbody;

    protected override void OnCreate()
    {
        m_RandomPerlin = Rng.Value * 100;
        m_Rigidbody = m_Rigidbody.Or(Get<Body>());
    }

    public void SetTarget(Transform target)
    {
        m_Target = target;
        m_Driving = true;
    }

    protected override void OnStep()
    {
        currentSpeed = m_Rigidbody.Velocity.Length * SpeedUnit;
        if (m_Target == null || !m_Driving)
        {
            mainInputActionManager.overrideInputValues(Vec2.Zero, -1, 1, true);
            return;
        }

        var velocity = m_Rigidbody.Velocity;
        var forward = velocity.Length > maxSpeed * 0.1f ? velocity : Transform.Forward;
        float desiredSpeed = DesiredSpeed(forward);

        Vec3 steerTo;
        if (Time.Now < m_AvoidOtherCarTime)
        {
            desiredSpeed *= m_AvoidOtherCarSlowdown;
            steerTo = m_Target.Position + m_Target.Right * m_AvoidPathOffset;
        }
        else
            steerTo =
                m_Target.Position
                + m_Target.Right
                    * (
                        (2 * Noise.Sample(Time.Now * m_LateralWanderSpeed, m_RandomPerlin) - 1)
                        * m_LateralWanderDistance
                    );

        float sensitivity = desiredSpeed < currentSpeed ? m_BrakeSensitivity : m_AccelSensitivity;
        float accel =
            Math.Clamp((desiredSpeed - currentSpeed) * sensitivity, -1, 1)
            * (
                1
                - m_AccelWanderAmount
                + Noise.Sample(Time.Now * m_AccelWanderSpeed, m_RandomPerlin) * m_AccelWanderAmount
            );

        var local = Transform.PointToLocal(steerTo);
        float steer = Math.Clamp(MathF.Atan2(local.X, local.Z) * Maths.RadToDeg * m_SteerSensitivity, -1, 1);
        mainInputActionManager.overrideInputValues(new(steer, accel), accel, 0, true);
        if (m_StopWhenTargetReached && local.Length < m_ReachTargetThreshold)
            m_Driving = false;
    }

    // Full speed on the straight, easing down toward the cautious share as the route bends ahead or the car spins.
    float DesiredSpeed(Vec3 forward)
    {
        if (m_BrakeCondition == BrakeCondition.NeverBrake)
            return maxSpeed;

        float spin = m_Rigidbody.AngularVelocity.Length * m_CautiousAngularVelocityFactor;
        float caution;
        if (m_BrakeCondition == BrakeCondition.TargetDirectionDifference)
        {
            float approach = Vec3.Angle(forward, m_Target.Forward);
            caution = m_CautiousMaxAngle == 0 ? 0 : Maths.Clamp01(MathF.Max(spin, approach) / m_CautiousMaxAngle);
        }
        else
        {
            float distance = Vec3.Distance(m_Target.Position, Transform.Position);
            float near =
                m_CautiousMaxDistance == 0
                    ? 0
                    : Maths.Clamp01((distance - m_CautiousMaxDistance) / -m_CautiousMaxDistance);
            float spinning = m_CautiousMaxAngle == 0 ? 0 : Maths.Clamp01(spin / m_CautiousMaxAngle);
            caution = MathF.Max(near, spinning);
        }
        return maxSpeed + (maxSpeed * m_CautiousSpeedFactor - maxSpeed) * caution;
    }

    // Touching another car of its kind: slow down when it is ahead, and steer to the other side for a second.
    protected override void OnCollisionStay(Collision collision)
    {
        var other = collision.Body;
        if (other == null || !other.Object.TryGet(out vehicleAINavMesh _))
            return;

        m_AvoidOtherCarTime = Time.Now + 1;
        var toOther = other.Transform.Position - Transform.Position;
        m_AvoidOtherCarSlowdown = Vec3.Angle(Transform.Forward, toOther) < 90 ? 0.5f : 1;
        var local = Transform.PointToLocal(other.Transform.Position);
        m_AvoidPathOffset = m_LateralWanderDistance * (MathF.Atan2(local.X, local.Z) >= 0 ? -1 : 1);
    }
}
