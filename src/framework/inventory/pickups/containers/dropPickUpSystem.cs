/*
 * Spawns a configured set of pickups around an object. createDropPickUpObjects starts the drop
 * routine, which waits, works out the centre, walks dropPickUpList and calls place for each copy.
 * The entries are indices into managerPickUpList, which getManagerPickUpList fills from the
 * scene's pickup manager and which must be filled before a drop. objectToInstantiate carries the
 * chosen template from drop to place.
 */
using Tavrin.Core;
using pickUpElementInfo = Tavrin.Inventory.pickUpManager.pickUpElementInfo;

namespace Tavrin.Inventory;

/// <summary>
/// Scatters pickups around an object after a delay, usually bound to a death or a break: each lands at random inside a
/// sphere about the object and is thrown out by a small blast from its middle.
/// </summary>
public class dropPickUpSystem : Component
{
    public bool dropPickupsEnabled = true;
    public List<dropPickUpElementInfo> dropPickUpList = new();
    public List<pickUpElementInfo> managerPickUpList = new();
    public float dropDelay;
    public bool destroyAfterDropping;
    public bool setPickupScale;
    public float pickUpScale = 1;
    public bool randomContent;
    public float maxRadiusToInstantiate = 1;

    /// <summary>The middle of the sphere, in the object's own axes.</summary>
    public Vec3 pickUpOffset;
    public float extraForceToPickup = 5;
    public float extraForceToPickupRadius = 5;
    public ForceMode forceMode = ForceMode.Impulse;
    public string mainPickupManagerName = "Pickup Manager";

    public SceneObject newObject;
    public SceneObject objectToInstantiate;
    public pickUpManager mainPickupManager;

    /// <summary>Each call starts a drop of its own.</summary>
    public void createDropPickUpObjects()
    {
        // The switch is read only here, so turning it off later does not stop a drop that is
        // already waiting.
        if (dropPickupsEnabled)
            Run(drop());
    }

    public Vec3 getOffset() =>
        Transform.Right * pickUpOffset.X + Transform.Up * pickUpOffset.Y + Transform.Forward * pickUpOffset.Z;

    IEnumerator<Wait> drop()
    {
        // Position and rotation are read after the delay, so pickups appear where the object is by
        // then. There is no further wait below, so the whole drop is made in one go.
        yield return Wait.Seconds(dropDelay);
        var centre = Transform.Position + getOffset();
        var rotation = Transform.Rotation;
        foreach (var type in dropPickUpList)
        foreach (var entry in type.dropPickUpTypeList)
        {
            int count = randomContent ? (int)Rng.Range(entry.amountLimits.X, entry.amountLimits.Y) : entry.amount;
            // Entries beyond the end of the catalogue are skipped without a message. The type is
            // tested first, because the second test uses it as an index.
            if (
                type.typeIndex >= managerPickUpList.Count
                || entry.nameIndex >= managerPickUpList[type.typeIndex].pickUpTypeList.Count
            )
                continue;
            objectToInstantiate = managerPickUpList[type.typeIndex].pickUpTypeList[entry.nameIndex].pickUpObject;
            if (objectToInstantiate == null)
            {
                Log.Warning(
                    "Warning, the pickups haven't been configured correctly in the pickup manager inspector",
                    this
                );
                continue;
            }
            for (int i = 0; i < count; i++)
                place(entry, centre, rotation);
        }
        // Comes after the loops, since place still reads this object's Transform.
        if (destroyAfterDropping)
            Object.Destroy();
    }

    void place(dropPickUpTypeElementInfo entry, Vec3 centre, Quat rotation)
    {
        newObject = objectToInstantiate.Copy(centre, rotation);
        newObject.Name = objectToInstantiate.Name;
        newObject.Active = true;
        if (newObject.Get<pickUpObject>() is { } pickup)
            pickup.amount = randomContent
                ? (int)Rng.Range(entry.quantityLimits.X, entry.quantityLimits.Y)
                : entry.quantity;
        if (setPickupScale)
            newObject.Transform.LocalScale = Vec3.One * pickUpScale;
        // The random point lies within a sphere of radius 1 and is scaled, so a
        // maxRadiusToInstantiate of 2 puts pickups up to 2 units from the centre.
        newObject.Transform.Position += Rng.InsideUnitSphere * maxRadiusToInstantiate;
        // The blast is centred on the object's own position, without pickUpOffset, so an offset
        // drop is pushed away from the object and not from the sphere's middle.
        if (newObject.Get<Body>() is { } body)
            body.AddExplosionForce(extraForceToPickup, Transform.Position, extraForceToPickupRadius, 1, forceMode);
    }

    public void getManagerPickUpList()
    {
        mainPickupManager = SceneManagers.FindOrCreate<pickUpManager>(mainPickupManagerName);
        if (mainPickupManager == null)
            return;
        managerPickUpList = new List<pickUpElementInfo>(mainPickupManager.mainPickUpList);
        Log.Info("Updating Pickup Manager Info");
    }
}
