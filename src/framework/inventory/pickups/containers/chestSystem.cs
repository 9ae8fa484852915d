/*
 * Runs a chest through opening, emptying and refilling. openOrCloseChest plays the clip, copies
 * the listed pickups from the catalogue, lays them out and starts checkEachStep, which watches for
 * objectsParent to have no children left. With refillChestAfterDelay on, closeAndRefill then runs
 * the clip backwards and restores the device tag; new pickups are made only at the next opening.
 * The trigger methods keep track of the player in reach, and setLockedState decides whether
 * unlocking only frees the collider or opens the chest as well.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Maps;
using pickUpElementInfo = Tavrin.Inventory.pickUpManager.pickUpElementInfo;

namespace Tavrin.Inventory;

/// <summary>
/// A chest: used, it opens with its clip and lays its pickups out on a grid before its opening, row by row and layer by
/// layer. Once emptied it can close, with the clip run backwards, and refill for the next use.
/// </summary>
public class chestSystem : Component
{
    /// <summary>
    /// Its typeIndex and nameIndex values are positions in managerPickUpList, so reordering that
    /// catalogue changes what the chest gives.
    /// </summary>
    public List<chestPickUpElementInfo> chestPickUpList = new();
    public List<pickUpElementInfo> managerPickUpList = new();
    public bool enablePickupsTriggerAtStart = true;
    public bool setNewPickupTriggerRadius = true;
    public float newPickupTriggerRadius = 3;
    public bool randomContent;
    public bool refillChestAfterDelay;
    /// <summary>
    /// Seconds from the chest being found empty to the start of the closing clip. With 1 here, a
    /// clip of 2 seconds and refilledTime at 3, the device tag is set again after 1 + 2 + 3 = 6
    /// seconds.
    /// </summary>
    public float timeOpenedAfterEmpty = 1;
    public float refilledTime;
    public string openAnimationName = "";
    public Transform placeWhereInstantiatePickUps;

    /// <summary>In the place's own axes.</summary>
    public Vec3 placeOffset;

    /// <summary>Spacing along the place's right, up and back.</summary>
    public Vec3 space;

    /// <summary>x rows to a layer, y objects to a row.</summary>
    public Vec2 amount;
    public float pickUpScale = 1;
    public bool isLocked;
    public bool openWhenUnlocked;
    public bool useElectronicDeviceManager;
    public bool useEventOnOpenChest;
    public EventList eventOnOpenChest = new();
    public bool useEventOnCloseChest;
    public EventList eventOnCloseChest = new();
    public ClipPlayer chestAnim;
    public Collider mainCollider;
    public mapObjectInformation mapObjectInformationManager;
    public string mainPickupManagerName = "Pickup Manager";

    public int numberOfObjects;
    /// <summary>
    /// Holds the copies of one opening only until layOut has placed them, so that the next layout
    /// starts again from its first slot.
    /// </summary>
    public List<SceneObject> objectsList = new();
    public Transform objectsParent;
    public SceneObject newObject;
    public SceneObject objectToInstantiate;
    public pickUpObject currentPickUpObjectToCreate;
    public SceneObject currentPlayer;
    public usingDevicesSystem usingDevicesManager;
    public bool enter;
    public bool opened;
    public pickUpManager mainPickupManager;
    public Routine mainCoroutine;
    Routine closing;

    protected override void OnStart()
    {
        // The first child holds the pickups, and its child count later tells whether the chest is
        // empty. Anything else kept under it would stop the chest from closing.
        if (Transform.Children.Count > 0)
            objectsParent = Transform.Children[0];
        if (chestAnim == null)
            chestAnim = GetInChildren<ClipPlayer>();
        if (mainCollider == null)
            mainCollider = Get<Collider>();
        if (mapObjectInformationManager == null)
            mapObjectInformationManager = Get<mapObjectInformation>();
        if (isLocked && mainCollider != null)
            mainCollider.Enabled = false;
    }

    public void activateDevice()
    {
        // With useElectronicDeviceManager set, this call does nothing, and opening is left to a
        // direct call of openOrCloseChest.
        if (!useElectronicDeviceManager)
            openOrCloseChest();
    }

    public void openOrCloseChest()
    {
        // Refuses while the chest is open and also while the clip runs, which covers the backwards
        // run of closing.
        if (opened || (chestAnim != null && chestAnim.IsPlaying(openAnimationName)))
            return;
        if (chestAnim != null && chestAnim[openAnimationName] is { } clip)
        {
            // closeAndRefill leaves the speed at -1, so it has to be set forward again.
            clip.Speed = 1;
            chestAnim.Play(openAnimationName);
        }
        opened = true;
        createObjects();
        if (useEventOnOpenChest)
            eventOnOpenChest.Raise();
        // Started after createObjects, so that the first check finds the new pickups under
        // objectsParent and not an empty chest.
        Restart(ref mainCoroutine, checkEachStep());
    }

    void createObjects()
    {
        numberOfObjects = 0;
        foreach (var type in chestPickUpList)
        foreach (var entry in type.chestPickUpTypeList)
        {
            // Both indices must lie inside the catalogue, since nothing here checks them.
            objectToInstantiate = managerPickUpList[type.typeIndex].pickUpTypeList[entry.nameIndex].pickUpObject;
            // The cast drops the fraction: with limits 2 and 5, a roll of 4.9 makes 4 objects.
            int count = randomContent ? (int)Rng.Range(entry.amountLimits.X, entry.amountLimits.Y) : entry.amount;
            for (int i = 0; i < count; i++)
            {
                // Rolled anew for each object, so copies from one entry can hold different
                // quantities.
                int quantity = randomContent
                    ? (int)Rng.Range(entry.quantityLimits.X, entry.quantityLimits.Y)
                    : entry.quantity;
                newObject = objectToInstantiate.Copy(Transform.Position, Quat.Identity);
                newObject.Active = true;
                currentPickUpObjectToCreate = newObject.Get<pickUpObject>();
                if (currentPickUpObjectToCreate != null)
                    currentPickUpObjectToCreate.amount = quantity;
                newObject.Transform.LocalScale = Vec3.One * pickUpScale;
                if (objectsParent != null)
                    newObject.Transform.Parent = objectsParent;
                // Only the first sphere collider found is looked at, and it is left alone unless
                // it is a trigger. Switching it off takes precedence over the new radius.
                if (newObject.GetInChildren<SphereCollider>() is { IsTrigger: true } trigger)
                {
                    if (!enablePickupsTriggerAtStart)
                        trigger.Enabled = false;
                    else if (setNewPickupTriggerRadius)
                        trigger.Radius = newPickupTriggerRadius;
                }
                objectsList.Add(newObject);
            }
            numberOfObjects += count;
        }
        layOut();
        objectsList.Clear();
    }

    /// <summary>Rows of so many along the place's right, rows stepping back, and a new layer higher after so many rows.</summary>
    void layOut()
    {
        var place = placeWhereInstantiatePickUps != null ? placeWhereInstantiatePickUps : Transform;
        var origin =
            place.Position + place.Right * placeOffset.X + place.Up * placeOffset.Y + place.Forward * placeOffset.Z;
        // Halves round to the even number, so 2.5 gives 2 and 3.5 gives 4.
        int perRow = (int)MathF.Round(amount.Y, MidpointRounding.ToEven);
        int rows = (int)MathF.Round(amount.X, MidpointRounding.ToEven);
        var point = origin;
        int row = 0,
            layer = 0;
        // With amount at x 2 and y 3, objects 0 to 2 form the first row, 3 to 5 the row behind it,
        // and object 6 starts the next layer above the origin.
        for (int i = 0; i < objectsList.Count; i++)
        {
            objectsList[i].Transform.Position = point;
            // The zero test must come first, because a remainder by zero would throw.
            if (perRow == 0 || (i + 1) % perRow != 0)
                point += place.Right * space.X;
            else
            {
                row++;
                point = origin + place.Up * space.Y * layer - place.Forward * space.Z * row;
            }
            // When amount is 0, 0 this holds after each object, so every one starts a new layer
            // and they stack in a single column.
            if (row == rows)
            {
                layer++;
                row = 0;
                point = origin + place.Up * space.Y * layer;
            }
        }
    }

    IEnumerator<Wait> checkEachStep()
    {
        while (true)
        {
            yield return Wait.Step;
            if (updateState())
                yield break;
        }
    }

    /// <summary>True once an emptied chest has begun to close, which ends the check.</summary>
    bool updateState()
    {
        // Without an objectsParent the chest counts as empty at the first check. With refilling
        // off it stays open, and so gives its contents once.
        if (!opened || !refillChestAfterDelay || (objectsParent != null && objectsParent.Children.Count > 0))
            return false;
        // The wait runs in a routine of its own, because the check that calls this ends as soon as
        // true is returned. The close event is therefore raised before the clip starts.
        Restart(ref closing, closeAndRefill());
        opened = false;
        if (useEventOnCloseChest)
            eventOnCloseChest.Raise();
        return true;
    }

    IEnumerator<Wait> closeAndRefill()
    {
        yield return Wait.Seconds(timeOpenedAfterEmpty);
        float length = 0;
        if (chestAnim != null && chestAnim[openAnimationName] is { } clip)
        {
            // Starting at the clip's end with speed -1 plays the opening backwards. The length is
            // kept for the wait below, and stays 0 when there is no clip.
            clip.Speed = -1;
            clip.Time = length = clip.Length;
            chestAnim.Play(openAnimationName);
        }
        yield return Wait.Seconds(length + refilledTime);
        // Undoes the "Untagged" that OnTriggerExit sets when the player leaves an open chest.
        Object.Tag = "device";
        // A player still inside causes no new trigger entry, so the collider is reported again by
        // hand.
        if (enter && usingDevicesManager != null && mainCollider != null)
            usingDevicesManager.checkTriggerInfo(mainCollider, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // While enter is set, further player colliders are ignored, so the first one to come in
        // stays the current player.
        if (!other.Object.HasTag("Player") || enter)
            return;
        enter = true;
        if (currentPlayer != null)
            return;
        currentPlayer = other.Object;
        var directory = currentPlayer.Get<playerComponentsManager>();
        usingDevicesManager = directory != null ? directory.getUsingDevicesSystem() : null;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only the stored player's exit clears the state; other objects passing through do not.
        if (other.Object != currentPlayer)
            return;
        enter = false;
        if (opened)
            Object.Tag = "Untagged";
        currentPlayer = null;
        usingDevicesManager = null;
    }

    public void unlockChest() => setLockedState(false);

    public void setLockedState(bool state)
    {
        isLocked = state;
        if (state)
        {
            if (mapObjectInformationManager != null)
                mapObjectInformationManager.addMapObject("Locked Chest");
            if (mainCollider != null)
                mainCollider.Enabled = false;
            return;
        }
        // Unlocking has three outcomes. Without openWhenUnlocked the collider is just enabled.
        // With it, a player in reach opens the chest through the device system; otherwise it opens
        // directly, unless useElectronicDeviceManager is set.
        if (!openWhenUnlocked)
        {
            if (mainCollider != null)
                mainCollider.Enabled = true;
        }
        else if (enter && usingDevicesManager != null)
        {
            if (mainCollider != null)
                usingDevicesManager.checkTriggerInfo(mainCollider, true);
            usingDevicesManager.inputActivateDevice();
        }
        else if (!useElectronicDeviceManager)
            openOrCloseChest();
        if (mapObjectInformationManager != null)
            mapObjectInformationManager.addMapObject("Chest");
    }

    /// <summary>Authoring: a copy of the scene's pickup catalogue, from which the chest's entries are chosen.</summary>
    public void getManagerPickUpList()
    {
        // Replaces the earlier catalogue copy, while the indices already stored in chestPickUpList
        // stay as they were.
        mainPickupManager = SceneManagers.FindOrCreate<pickUpManager>(mainPickupManagerName);
        if (mainPickupManager != null)
            managerPickUpList = new List<pickUpElementInfo>(mainPickupManager.mainPickUpList);
    }
}
