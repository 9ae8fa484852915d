namespace Tavrin.Melee;

/// <summary>Events that a step of an attack raises by id, to fire or stop something at a distance.</summary>
public class rangeAttackInfo
{
    public int rangeAttackID;
    public EventList eventOnRangeAttack = new();
    public EventList eventOnDisableRangeAttack = new();
}
