namespace Tavrin.Engine;

/// <summary>
/// How hard a tyre grips at a slip: its grip rises steeply to a peak, then falls away to what a sliding tyre keeps.
/// Grip is a share of the load on the wheel.
/// </summary>
public readonly record struct WheelFriction(
    float ExtremumSlip,
    float ExtremumValue,
    float AsymptoteSlip,
    float AsymptoteValue,
    float Stiffness = 1
)
{
    /// <summary>Along the way the wheel rolls: the peak at 40% slip, half the grip once spinning or locked.</summary>
    public static WheelFriction Forward => new(0.4f, 1, 0.8f, 0.5f);

    /// <summary>Across it: the peak at a slip of 0.2, three quarters of the grip once sliding.</summary>
    public static WheelFriction Sideways => new(0.2f, 1, 0.5f, 0.75f);

    /// <summary>The most grip at any slip.</summary>
    public float Peak => MathF.Max(0, MathF.Max(ExtremumValue, AsymptoteValue) * Stiffness);

    /// <summary>The grip at a slip of either sign.</summary>
    public float Grip(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip < ExtremumSlip)
        {
            // Steepest at no slip and flat at the peak, so that a small slip already answers firmly.
            float t = slip / ExtremumSlip;
            value = ExtremumValue * t * (2 - t);
        }
        else if (slip < AsymptoteSlip)
        {
            float t = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t * t * (3 - 2 * t);
        }
        else
            value = AsymptoteSlip > ExtremumSlip ? AsymptoteValue : ExtremumValue;
        return MathF.Max(0, value * Stiffness);
    }
}

/// <summary>A suspension's spring: its stiffness, its damping, and how far up its travel it rests unloaded (0 fully out).</summary>
public readonly record struct SuspensionSpring(float Spring, float Damper, float TargetPosition)
{
    public static SuspensionSpring Default => new(35000, 4500, 0.5f);
}

/// <summary>Where a wheel meets the ground, and how its tyre is doing there.</summary>
/// <param name="Force">The suspension's load on the tyre, in newtons.</param>
/// <param name="ForwardSlip">Positive while the tyre turns faster than the ground passes it (spinning), negative while slower (braking).</param>
/// <param name="SidewaysSlip">Positive while the tyre slides toward the wheel's right.</param>
public readonly record struct WheelHit(
    Collider Collider,
    Vec3 Point,
    Vec3 Normal,
    Vec3 ForwardDir,
    Vec3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip
);
