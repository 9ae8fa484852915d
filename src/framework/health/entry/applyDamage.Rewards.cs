/*
 * Hands a character its rewards: money, experience, skill points, strength, inventory room and
 * items. The simple rewards find their component through PartOf, or a helper built on it, and do
 * nothing when there is none. Giving an item is longer: CatalogueCopy supplies a copy of the
 * listed entry, which is then stored with a message on screen, spawned as a pickup, or refused.
 * Random amounts of money and experience are drawn by WholeNumberIn.
 */
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Health;

public static partial class applyDamage
{
    const string NoCharacterWarning =
        "WARNING: not character has being sent to the function to get inventory objects, make sure a player has been assigned";

    /// <summary>
    /// A fixed amount keeps its fraction, while a random one is always whole.
    /// </summary>
    public static void setMoney(
        float moneyAmount,
        SceneObject objectToAddAmount,
        bool useMoneyRandomRange,
        Vec2 moneyRandomRange
    ) =>
        PartOf(objectToAddAmount, static d => d.mainCurrencySystem)
            ?.increaseTotalMoneyAmount(useMoneyRandomRange ? WholeNumberIn(moneyRandomRange) : moneyAmount);

    /// <summary>
    /// A fixed amount loses its fraction and a random one is rounded: 12.9 gives 12 when fixed, but
    /// a draw of 12.9 gives 13.
    /// </summary>
    public static void setExperience(
        float experienceAmount,
        SceneObject objectToAddAmount,
        Transform objectTransform,
        bool useExperienceRandomRange,
        Vec2 experienceRandomRange
    ) =>
        ExperienceOf(objectToAddAmount)
            ?.getExperienceAmount(
                useExperienceRandomRange ? WholeNumberIn(experienceRandomRange) : (int)experienceAmount,
                objectTransform,
                true,
                ""
            );

    public static void setExperienceMultiplier(
        float experienceMultiplierAmount,
        SceneObject objectToAddAmount,
        float experienceMultiplierDuration
    ) =>
        ExperienceOf(objectToAddAmount)
            ?.setExperienceMultiplier(experienceMultiplierAmount, experienceMultiplierDuration);

    /// <summary>
    /// The fraction is dropped, so 2.9 gives 2 points.
    /// </summary>
    public static void setSkillPoints(float skillPointsAmount, SceneObject objectToAddAmount) =>
        ExperienceOf(objectToAddAmount)?.getSkillPoints((int)skillPointsAmount);

    public static void increaseInventoryBagWeight(float weightToIncrease, SceneObject objectToAddAmount) =>
        PartOf(objectToAddAmount, static d => d.mainInventoryWeightManager)
            ?.increaseInventoryBagWeight(weightToIncrease);

    public static void increaseStrengthAmountAndUpdateStat(float strengthToIncrease, SceneObject objectToAddAmount) =>
        PartOf(objectToAddAmount, static d => d.mainGrabObjects)
            ?.increaseStrengthAmountAndUpdateStat(strengthToIncrease);

    /// <summary>
    /// Stores an item, or drops it as a pickup when only some of it would fit. True when it was stored, and also when
    /// there is nobody to give it to.
    /// </summary>
    public static bool giveInventoryObjectToCharacter(
        SceneObject character,
        string inventoryObjectName,
        int inventoryObjectAmount,
        Transform positionToInstantiateInventoryObjectPickup,
        float forceAmount,
        float maxRadiusToInstantiate,
        ForceMode inventoryObjectForceMode,
        float forceRadius
    )
    {
        if (IsNobody(character))
            return true;
        // The catalogue is searched only once an inventory is found. An unknown item has already
        // been logged by CatalogueCopy.
        if (
            InventoryOf(character) is not { } inventory
            || CatalogueCopy(inventory, inventoryObjectName) is not { } item
        )
            return false;

        // The amount goes on the copy, so the catalogue's own entry keeps its figure for the next
        // gift.
        item.amount = inventoryObjectAmount;
        if (inventory.checkIfObjectCanBeStored(item.inventoryGameObject, inventoryObjectAmount))
        {
            int taken = inventory.tryToPickUpObject(item);
            Log.Info("amount taken " + taken.ToText());
            // The message goes by what was taken, not by what was offered: 3 potions read "Potion
            // x 3", a single one "Potion Stored".
            PartOf(character, static d => d.mainPickUpsScreenInfo)
                ?.recieveInfo(taken > 1 ? $"{item.Name} x {taken}" : $"{item.Name} Stored");
            return true;
        }
        // A full inventory spawns nothing, and one with some room drops the whole amount as a
        // pickup. Both return false, so the result alone does not tell the caller whether a pickup
        // now lies in the world.
        if (inventory.isInventoryFull())
            return false;

        var place = positionToInstantiateInventoryObjectPickup;
        var pickup = inventoryListManager.spawnInventoryObject(
            inventory.getInventoryPrefab(item.inventoryGameObject),
            place,
            inventoryObjectAmount,
            item
        );
        // The shift is at most maxRadiusToInstantiate long, in a random direction. It comes before
        // the push because the blast is centred on the unshifted place, and so drives the pickup
        // away from it.
        if (pickup != null)
            pickup.Transform.Position += Rng.InsideUnitSphere * maxRadiusToInstantiate;
        On<Body>(pickup)?.AddExplosionForce(forceAmount, place.Position, forceRadius, 1, inventoryObjectForceMode);
        return false;
    }

    /// <summary>True when there is nobody to give the slots to.</summary>
    public static bool addInventoryExtraSpace(SceneObject character, int extraInventorySlotsAmount)
    {
        // A character without an inventory gains nothing, yet the answer is still false, since
        // only a missing character gives true.
        InventoryOf(character)?.addInventoryExtraSpace(extraInventorySlotsAmount);
        return IsNobody(character);
    }

    static bool IsNobody(SceneObject character)
    {
        if (character == null)
            Log.Warning(NoCharacterWarning);
        return character == null;
    }

    static inventoryInfo CatalogueCopy(inventoryManager inventory, string name)
    {
        // The order matters: the entry is fetched only for a name that exists. The var pattern
        // always matches and merely names the entry, so that its object can be tested next.
        if (
            inventory.existInventoryInfoFromName(name)
            && inventory.getInventoryInfoByName(name) is var entry
            && entry.inventoryGameObject != null
        )
            return new inventoryInfo(entry);

        Log.Warning(
            $"WARNING: Inventory object called {name} not found or is not configured properly in the inventory list manager"
        );
        return null;
    }

    /// <summary>
    /// Both ends can come up, but less often than the numbers between. For 1 to 3, draws from 1.5
    /// to 2.5 round to 2, while only those from 1 to 1.5 round to 1.
    /// </summary>
    static int WholeNumberIn(Vec2 range) => Maths.RoundToInt(Rng.Range(range.X, range.Y));

    static inventoryManager InventoryOf(SceneObject character) => PartOf(character, static d => d.mainInventoryManager);

    static playerExperienceSystem ExperienceOf(SceneObject character) =>
        PartOf(character, static d => d.mainPlayerExperienceSystem);
}
