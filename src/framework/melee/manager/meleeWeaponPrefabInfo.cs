namespace Tavrin.Melee;

/// <summary>A named template of a melee weapon. Saved lists name weapons by <see cref="weaponPrefabIndex"/>, its place in the list.</summary>
public class meleeWeaponPrefabInfo
{
    public string Name = "";
    public SceneObject weaponPrefab;
    public int weaponPrefabIndex;
}
