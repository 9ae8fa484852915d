using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Inventory;

/// <summary>
/// The kind of a pickup: whether this taker may have it now and how much (<see cref="checkIfCanBePicked"/>), and the
/// gift itself (<see cref="confirmTakePickup"/>). Each take starts with nothing taken.
/// </summary>
public abstract class pickupType : Component
{
    const string AmountMark = "-AMOUNT-";

    /// <summary>The taker's inventory keeps it, instead of it being used at once.</summary>
    public bool storePickupOnInventory;
    public bool useInventoryObjectWhenPicked;
    public bool useCustomPickupMessage = true;

    /// <summary>"-AMOUNT-" is replaced by what was taken.</summary>
    public string objectTakenAsPickupMessage = "";
    public string objectTakenAsInventoryMessage = "";
    public string explanation =
        "Use -AMOUNT- in the position of the text \n to replace the amount picked if you need it";
    public bool useAbilitiesListToEnableOnTakePickup;
    public List<string> abilitiesListToEnableOnTakePickup = [];
    public bool activateAbilityOnTakePickup;
    public string abilityNameToActiveOnTakePickup = "";
    public bool abilityIsTemporallyActivated;
    public bool showDebugPrint;

    public pickUpObject mainPickupObject;
    public bool canPickCurrentObject;
    public bool finderIsPlayer;
    public bool finderIsVehicle;
    public bool finderIsCharacter;
    public SceneObject player;
    public SceneObject vehicle;
    public SceneObject npc;
    public bool takeWithTrigger;

    /// <summary>What this take gives, shown in place of "-AMOUNT-".</summary>
    public int amountTaken;

    protected override void OnCreate() => mainPickupObject = mainPickupObject.Or(Get<pickUpObject>());

    public virtual bool checkIfCanBePicked() => canPickCurrentObject;

    public virtual void confirmTakePickup() { }

    public virtual void showPickupTakenMessage(int amount)
    {
        string message = storePickupOnInventory ? objectTakenAsInventoryMessage : objectTakenAsPickupMessage;
        if (message != "")
            mainPickupObject.showRecieveInfo(message.Replace(AmountMark, amount.ToString()));
    }

    public virtual void showPickupTakenMessage(string message)
    {
        if (message != "")
            mainPickupObject.showRecieveInfo(message);
    }

    /// <summary>Switches on the abilities that taking this pickup grants.</summary>
    public virtual void checkIfEnableAbilitiesOnTakePickup(SceneObject character)
    {
        if (useAbilitiesListToEnableOnTakePickup && AbilitiesOf(character) is { } abilities)
            abilities.enableOrDisableAbilityGroupByName(abilitiesListToEnableOnTakePickup, true);
    }

    public virtual void checkIfActivateAbilitiesOnTakePickup(SceneObject character)
    {
        if (activateAbilityOnTakePickup && AbilitiesOf(character) is { } abilities)
            abilities.inputSelectAndPressDownNewAbilityTemporally(
                abilityNameToActiveOnTakePickup,
                abilityIsTemporallyActivated
            );
    }

    public void takePickupByTrigger()
    {
        assignPickupObjectState();
        if (checkIfCanBePicked())
            mainPickupObject.confirmTakePickupByTrigger();
    }

    public void takePickupByButton()
    {
        assignPickupObjectState();
        if (!checkIfCanBePicked())
            return;
        mainPickupObject.checkIfGrabbed();
        mainPickupObject.pickObject();
    }

    public void assignPickupObjectState()
    {
        var pickup = mainPickupObject;
        (canPickCurrentObject, amountTaken) = (false, 0);
        (finderIsPlayer, finderIsVehicle, finderIsCharacter) = (
            pickup.finderIsPlayer,
            pickup.finderIsVehicle,
            pickup.finderIsCharacter
        );
        (player, vehicle, npc, takeWithTrigger) = (pickup.player, pickup.vehicle, pickup.npc, pickup.takeWithTrigger);
    }

    public void checkIfUseInventoryObjectWhenPicked()
    {
        if (
            storePickupOnInventory
            && useInventoryObjectWhenPicked
            && mainPickupObject.playerInventoryManager is { } inventory
            && inventory != null
            && mainPickupObject.inventoryObjectManager != null
        )
            inventory.useInventoryObjectByName(mainPickupObject.inventoryObjectManager.inventoryObjectInfo.Name, 1);
    }

    // What the kinds share.

    /// <summary>The one who takes it: the player, the vehicle or the character; the pickup itself when none is set.</summary>
    protected SceneObject Taker =>
        finderIsPlayer ? player
        : finderIsVehicle ? vehicle
        : finderIsCharacter ? npc
        : Object;

    /// <summary>The character among the takers: the walking character, else the player.</summary>
    protected SceneObject Character => finderIsCharacter ? npc : player;

    protected int PickupAmount
    {
        get => mainPickupObject.amount;
        set => mainPickupObject.amount = value;
    }

    /// <summary>
    /// The offer to the inventory. It always concerns the pickup's player, so a character that is no player never
    /// stores anything.
    /// </summary>
    protected bool OfferToInventory()
    {
        canPickCurrentObject = !finderIsCharacter && mainPickupObject.tryToPickUpObject();
        amountTaken = mainPickupObject.inventoryAmountPicked;
        return canPickCurrentObject;
    }

    /// <summary>Takes what a reserving query answers, which is 0 when the taker is full or lacks the pool.</summary>
    protected bool TakeRoom(float room)
    {
        amountTaken = (int)room;
        canPickCurrentObject = amountTaken > 0;
        if (canPickCurrentObject)
            PickupAmount -= amountTaken;
        return canPickCurrentObject;
    }

    /// <summary>The configured message, or the kind's own when custom messages are off.</summary>
    protected void ShowTaken(string builtIn)
    {
        if (useCustomPickupMessage)
            showPickupTakenMessage(amountTaken);
        else
            showPickupTakenMessage(builtIn);
    }

    protected string StoredSuffix => storePickupOnInventory ? " Stored" : "";

    /// <summary>Gone when nothing is left or it was taken by touch; otherwise it stays with what is left.</summary>
    protected void RemoveOrKeepRemaining()
    {
        if (PickupAmount < 1 || takeWithTrigger)
            mainPickupObject.removePickupFromLevel();
        else
            mainPickupObject.checkEventOnRemainingAmount();
    }

    /// <summary>A melee item for a player, which only the inventory takes. The flag stays set once it went there.</summary>
    protected bool OfferMeleeItem(ref bool storedOnInventory)
    {
        if (!finderIsPlayer || mainPickupObject.inventoryObjectManager == null)
            return false;
        OfferToInventory();
        storedOnInventory = true;
        amountTaken = PickupAmount;
        return canPickCurrentObject;
    }

    protected void ConfirmMeleeItem(bool storedOnInventory, string name)
    {
        if (!finderIsPlayer || !storedOnInventory)
            return;
        ShowTaken(name + " Picked");
        PlaySoundAndRemove();
    }

    protected void PlaySoundAndRemove()
    {
        mainPickupObject.playPickupSound();
        mainPickupObject.removePickupFromLevel();
    }

    static playerAbilitiesSystem AbilitiesOf(SceneObject character) =>
        PartOf(character, static d => d.getPlayerAbilitiesSystem());

    /// <summary>A true null, never a destroyed component, so that <c>?.</c> is safe on the result.</summary>
    protected static T PartOf<T>(SceneObject character, Func<playerComponentsManager, T> part)
        where T : Component => playerComponentsManager.TryFind(character, part, out var found) ? found : null;

    protected static vehicleHUDManager HubOf(SceneObject vehicle) => Health.applyDamage.getVehicleHUDManager(vehicle);
}
