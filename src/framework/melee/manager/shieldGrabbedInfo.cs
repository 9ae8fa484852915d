namespace Tavrin.Melee;

/// <summary>A shield that a character owns. At most one is current.</summary>
public class shieldGrabbedInfo
{
    public string Name = "";
    public bool shieldInstantiated;
    public SceneObject shieldStored;
    public bool isCurrentShield;
    public int shieldPrefabIndex;
    public bool hideWeaponMeshWhenNotUsed;
    public bool equipShieldWhenPickedIfNotShieldEquippedPrevioulsy;
    public bool useEventsOnEquipShieldChangeState;
    public EventList eventOnEquipShield = new();
    public EventList eventOnUnequippShield = new();
}
