/*
 * Follows a stat by applying what it is told: start values and flags replace the fields, while
 * amounts change the running number.
 */
namespace Tavrin.Progression;

/// <summary>Mirrors a stat in fields of its own.</summary>
public class templateStatTypeComponent : statType
{
    public float currentStatAmount;
    public bool currentStateBoolValue;

    public override void eventToInitializeStat(float newValue) => currentStatAmount = newValue;

    public override void eventToIncreaseStat(float newValue) => currentStatAmount += newValue;

    /// <summary>
    /// A use arrives as a positive amount, so 10 followed by a use of 3 leaves 7.
    /// </summary>
    public override void eventToUseStat(float newValue) => currentStatAmount -= newValue;

    public override void eventToAddAmount(float newValue) => currentStatAmount += newValue;

    public override void eventToInitializeBoolStat(bool newValue) => currentStateBoolValue = newValue;

    public override void eventToActivateBoolStat(bool newValue) => currentStateBoolValue = newValue;
}
