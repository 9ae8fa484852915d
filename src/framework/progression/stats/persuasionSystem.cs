/*
 * Keeps a whole-number running total that the start value replaces and later amounts raise or
 * lower.
 */
namespace Tavrin.Progression;

/// <summary>How persuasive a character is, in whole points.</summary>
public class persuasionSystem : statType
{
    public int currentPersuasionAmount;

    public override void eventToInitializeStat(float newValue) => currentPersuasionAmount = (int)newValue;

    /// <summary>
    /// The cast drops the fraction before adding, so an increase of 1.9 adds 1.
    /// </summary>
    public override void eventToIncreaseStat(float newValue) => currentPersuasionAmount += (int)newValue;

    public override void eventToUseStat(float newValue) => currentPersuasionAmount -= (int)newValue;

    public override void eventToAddAmount(float newValue) => currentPersuasionAmount += (int)newValue;
}
