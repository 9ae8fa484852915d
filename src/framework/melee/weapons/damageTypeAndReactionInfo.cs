namespace Tavrin.Melee;

/// <summary>A damage type that a consumable lends a weapon, for a while or until another replaces it.</summary>
public class damageTypeAndReactionInfo
{
    public string Name = "";

    /// <summary>The key by which it is found.</summary>
    public string buffObjectName = "";
    public bool effectCurrentlyActive;
    public int damageTypeID = -1;

    /// <summary>Seconds.</summary>
    public bool useDamageTypeDuration;
    public float damageTypeDuration;
    public bool useEventToActivateDamageType;
    public EventList eventToActivateDamageType = new();
    public bool useEventToDeactivateDamageType;
    public EventList eventToDeactivateDamageType = new();
}
