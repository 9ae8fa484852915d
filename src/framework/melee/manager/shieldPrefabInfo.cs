namespace Tavrin.Melee;

/// <summary>A named template of a shield, with its poses on the hand and on the back.</summary>
public class shieldPrefabInfo
{
    public string Name = "";
    public SceneObject shieldPrefab;
    public Transform shieldHandMountPointTransformReference;
    public Transform shieldBackMountPointTransformReference;
    public int shieldPrefabIndex;

    /// <summary>Picked up while no shield is carried, it is put on at once.</summary>
    public bool equipShieldWhenPickedIfNotShieldEquippedPrevioulsy;
}
