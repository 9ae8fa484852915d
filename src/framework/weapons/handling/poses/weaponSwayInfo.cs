namespace Tavrin.Weapons;

/// <summary>How a weapon's mesh drifts with the view and bobs with the stride. Angles are degrees; clamps are (least, most).</summary>
public class weaponSwayInfo
{
    public bool useSway;

    /// <summary>Camera input up to this causes no sway.</summary>
    public float minMouseAmountForSway = 0.2f;

    public bool usePositionSway;

    /// <summary>Sideways drift for a turn about the vertical axis.</summary>
    public float swayPositionVertical = 0.02f;
    public float swayPositionHorizontal = 0.03f;
    public float swayPositionMaxAmount = 0.03f;
    public float swayPositionSmooth = 2;
    public float resetSwayPositionSmooth = 2;

    public bool useRotationSway;
    public float swayRotationVertical = 20;
    public float swayRotationHorizontal = 30;
    public float swayRotationSmooth = 3;
    public float resetSwayRotationSmooth = 3;

    public bool useBobPosition;

    /// <summary>Radians per second on each axis.</summary>
    public Vec3 bobPositionSpeed = new(5, 10, 3);
    public Vec3 bobPositionAmount = new(0.01f, 0.05f, 0.05f);
    public bool useInputMultiplierForBobPosition;

    public bool useBobRotation;
    public float bobRotationVertical = 15;
    public float bobRotationHorizontal = 10;
    public bool useInputMultiplierForBobRotation;

    /// <summary>A shift in the direction of travel; its y is not used.</summary>
    public Vec3 movingExtraPosition;

    public float swayPositionRunningMultiplier = 1;
    public float swayRotationRunningMultiplier = 1;
    public float bobPositionRunningMultiplier = 1;
    public float bobRotationRunningMultiplier = 1;

    // The fractions, 0 to 1, that are left while aiming.
    public float swayPositionPercentageAiming;
    public float swayRotationPercentageAiming;
    public float bobPositionPercentageAiming;
    public float bobRotationPercentageAiming;

    public bool useSwayPositionClamp;
    public Vec2 swayPositionHorizontalClamp;
    public Vec2 swayPositionVerticalClamp;
    public bool useSwayRotationClamp;
    public Vec2 swayRotationClampX = new(-20, 20);
    public Vec2 swayRotationClampZ = new(-15, 15);
}
