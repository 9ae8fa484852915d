namespace Tavrin.Weapons;

/// <summary>Lists the parts of a weapon model, such as arms and lights, that its pickup should not have.</summary>
public class weaponPartstToRemoveOnPickupCreation : Component
{
    public List<SceneObject> objectListToRemove = [];

    public void removeWeaponObjects()
    {
        foreach (var part in objectListToRemove.Where(part => part != null))
        {
            Log.Info($"destroy {part.Name}");
            part.DestroyNow();
        }
        objectListToRemove.Clear();
    }
}
