namespace Tavrin.Progression;

/// <summary>A component that hears of a stat's changes directly. Override what matters to it.</summary>
public class statType : Component, Istat
{
    public virtual void eventToInitializeStat(float newValue) { }

    public virtual void eventToIncreaseStat(float newValue) { }

    public virtual void eventToUseStat(float newValue) { }

    public virtual void eventToAddAmount(float newValue) { }

    public virtual void eventToInitializeBoolStat(bool newValue) { }

    public virtual void eventToActivateBoolStat(bool newValue) { }

    public virtual void eventToInitializeStatOnComponent() { }

    public virtual void eventToInitializeBoolStatOnComponent() { }
}
