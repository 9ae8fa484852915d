/*
 * Carries a stat's start value and later changes to whoever owns it; increases, uses and additions
 * arrive as amounts of change, not as new totals.
 */
namespace Tavrin.Progression;

/// <summary>What the owner of a stat is told.</summary>
public interface Istat
{
    void eventToInitializeStat(float newValue);
    void eventToIncreaseStat(float newValue);
    void eventToUseStat(float newValue);
    void eventToAddAmount(float newValue);
    void eventToInitializeBoolStat(bool newValue);
    void eventToActivateBoolStat(bool newValue);
    void eventToInitializeStatOnComponent();
    void eventToInitializeBoolStatOnComponent();
}
