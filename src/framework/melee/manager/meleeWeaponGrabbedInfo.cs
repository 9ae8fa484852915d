namespace Tavrin.Melee;

/// <summary>A melee weapon that a character owns: held, holstered on the body, or stored out of sight.</summary>
public class meleeWeaponGrabbedInfo
{
    public string Name = "";

    /// <summary>An object was made for it at least once.</summary>
    public bool weaponInstantiated;
    public SceneObject weaponStored;

    /// <summary>Its object is made again when drawn after it was lost.</summary>
    public bool canBeSpawnedInfiniteTimes;
    public bool isCurrentWeapon;

    /// <summary>Chosen, whether in the hands or holstered.</summary>
    public bool carryingWeapon;
    public int weaponPrefabIndex;
    public bool hideWeaponMeshWhenNotUsed;
    public bool objectThrown;

    /// <summary>Its copy on the body, made the first time it is holstered.</summary>
    public SceneObject weaponMesh;

    public meleeWeaponGrabbedInfo() { }

    public meleeWeaponGrabbedInfo(string name, int prefabIndex) => (Name, weaponPrefabIndex) = (name, prefabIndex);
}
