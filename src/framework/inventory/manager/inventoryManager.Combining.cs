/*
 * Runs a combination from the selected pair to its result. combineCurrentObject checks the pair
 * and hands it to tryCombine, which either takes one of each and adds the result itself or passes
 * the work to one partner's behaviour. That behaviour answers through
 * setCombineObjectsWithNewBehaviorResult, which takes what was used, shows a message and clears
 * the selection. The firstObjectToCombine and secondObjectToCombine fields keep the order of
 * selection; the OnNewBehavior pair is ordered by role, performer first, and must be set before
 * the behaviour runs.
 */
namespace Tavrin.Inventory;

// Two objects made into a third, each giving one item; or one partner's behaviour does the combining (rounds into a
// weapon, an attachment onto it) and reports back what it used.
public partial class inventoryManager
{
    const string ObjectMark = "-OBJECT-";
    const string ObjectNameMark = "-OBJECTNAME-";

    public SceneObject combinedObjectMessage;
    public float combineObjectMessageTime;
    public string unableToCombineMessage = "";
    public string notEnoughSpaceToCombineMessage = "";
    public string canBeCombinedButObjectIsFullMessage = "These objects can be combined, but -OBJECTNAME- is full";

    /// <summary>The player chose combine: the next slot selected is the partner.</summary>
    public bool combiningObjects;
    public inventoryInfo firstObjectToCombine;
    public inventoryInfo secondObjectToCombine;
    public inventoryInfo firstObjectCombinedOnNewBehavior;
    public inventoryInfo secondObjectCombinedOnNewBehavior;

    public inventoryInfo getCurrentFirstObjectToCombine() => firstObjectToCombine;

    public inventoryInfo getCurrentSecondObjectToCombine() => secondObjectToCombine;

    public void setCombiningObjectsState(bool state)
    {
        // A current object that can't be combined leaves the mode as it was, for false as well as
        // true.
        if (!isCurrentObjectNotNull() || !currentInventoryObject.canBeCombined)
            return;
        combiningObjects = state;
        setCombineIcontPressedState(state, currentInventoryObject);
        checkInventoryOptionsOnSlot(false);
    }

    public void combineCurrentObject()
    {
        combiningObjects = false;
        var (first, second) = (firstObjectToCombine, secondObjectToCombine);
        if (first == null || second == null)
            return;

        // One entry chosen twice, or an entry without an object, gets no message and goes straight
        // to the clearing below.
        if (first.inventoryGameObject != null && second.inventoryGameObject != null && first != second)
        {
            firstObjectCombinedOnNewBehavior = new inventoryInfo();
            secondObjectCombinedOnNewBehavior = new inventoryInfo();
            bool byBehaviour = first.useNewBehaviorOnCombine || second.useNewBehaviorOnCombine;
            // A plain pair fits when either one names the other, so the link need be set on one
            // side alone. A pair with a behaviour passes without this test.
            bool match =
                first.objectToCombine == second.inventoryGameObject
                || first.inventoryGameObject == second.objectToCombine;
            if (first.canBeCombined && second.canBeCombined && (byBehaviour || match))
            {
                // True means tryCombine took charge of the pair, so the clearing below is skipped;
                // a behaviour can read the selected partners while it runs, and its report clears
                // them.
                if (tryCombine(first, second, byBehaviour))
                    return;
            }
            else
            {
                showCombineMessage(unableToCombineMessage);
                checkCurrentUseInventoryObject();
            }
        }

        setCombineIcontPressedState(false, first);
        setCombineIcontPressedState(false, second);
        firstObjectToCombine = secondObjectToCombine = null;
    }

    /// <summary>False when the combination was refused, so that the caller clears the partners.</summary>
    bool tryCombine(inventoryInfo first, inventoryInfo second, bool byBehaviour)
    {
        inventoryObject performer = null;
        inventoryInfo result = null;
        if (byBehaviour)
        {
            // When both entries have a behaviour, the first selected performs.
            bool firstPerforms = first.useNewBehaviorOnCombine;
            // When both name a partner, the performer is reached through the other entry's
            // objectToCombine; otherwise it is looked up from the performing entry's own object.
            if (first.objectToCombine != null && second.objectToCombine != null)
                performer = (
                    firstPerforms ? second.objectToCombine : first.objectToCombine
                ).GetInChildren<inventoryObject>(includeInactive: true);
            else
                performer = getInventoryObjectComponentByInventoryGameObject(
                    (firstPerforms ? first : second).inventoryGameObject
                );
            (firstObjectCombinedOnNewBehavior, secondObjectCombinedOnNewBehavior) = firstPerforms
                ? (first, second)
                : (second, first);
        }
        else if (first.combinedObject != null)
        {
            debugPrint(first.Name);
            // The result is read from the first partner's combinedObject, inactive children
            // included; if no inventoryObject is found there, result stays null and the pair is
            // refused below.
            result = first.combinedObject.GetInChildren<inventoryObject>(includeInactive: true)?.inventoryObjectInfo;
        }

        if (byBehaviour ? performer == null : result == null)
        {
            showCombineMessage(unableToCombineMessage);
            checkCurrentUseInventoryObject();
            return false;
        }

        if (roomToCombine(first, second, byBehaviour))
        {
            showCombineMessage(second.combinedObjectMessage);
            setCombineIcontPressedState(false, first);
            if (byBehaviour)
            {
                performer.combineObjectsOnNewBehavior(Object, firstObjectCombinedOnNewBehavior);
                checkCurrentUseInventoryObject();
                return true;
            }

            // Both partners are taken before the result is added, because roomToCombine may have
            // counted on the slot that a last item frees.
            takeOne(first);
            takeOne(second);
            addObjectToInventory(result, 1, -1);
            firstObjectToCombine = secondObjectToCombine = null;
            var made = inventoryList.Find(slot => slot.inventoryGameObject == result.inventoryGameObject);
            if (made != null && made.button != null)
                getPressedButton(made.button);
            eventOnClickInventoryChange.Raise();
            eventOnInventoryListChange.Raise();
        }
        else
            showCombineMessage(notEnoughSpaceToCombineMessage);
        checkCurrentUseInventoryObject();
        return true;
    }

    /// <summary>
    /// A plain combination needs a free slot for its result, unless a partner's last item goes and frees its own. An
    /// infinite partner keeps its last item, so it frees nothing.
    /// </summary>
    bool roomToCombine(inventoryInfo first, inventoryInfo second, bool byBehaviour) =>
        infiniteSlots
        || getNumberOfFreeSlots() > 0
        || (byBehaviour && (first.amount == 1 || second.amount == 1))
        || (first.amount == 1 && !first.infiniteAmount)
        || (second.amount == 1 && !second.infiniteAmount);

    void takeOne(inventoryInfo partner) => takeFrom(partner, 1);

    void takeFrom(inventoryInfo partner, int amount)
    {
        // An infinite entry at 1 drops to 0 and is set back to 1, so its button stays; a finite
        // entry of 3 that gives 3 reaches 0 and its button goes.
        partner.amount -= amount;
        if (partner.infiniteAmount && partner.amount < 1)
            partner.amount = 1;
        updateAmount(partner, partner.amount);
        if (partner.amount <= 0)
            removeButton(partner);
    }

    void showCombineMessage(string message) =>
        showObjectMessage(message, combineObjectMessageTime, combinedObjectMessage);

    /// <summary>What a behaviour combination used, and whether the two objects went together at all.</summary>
    public void setCombineObjectsWithNewBehaviorResult(int amountUsed, bool combined)
    {
        var (first, second) = (firstObjectCombinedOnNewBehavior, secondObjectCombinedOnNewBehavior);
        debugPrint($"{first?.Name} {amountUsed} {combined}");
        if (combined && first != null && second != null)
        {
            // Combined with nothing used means the receiver is full, so it is named in the message
            // and nothing is taken.
            if (amountUsed < 1)
                showObjectMessage(
                    canBeCombinedButObjectIsFullMessage.Replace(ObjectNameMark, second.Name),
                    usedObjectMessageTime,
                    usedObjectMessage
                );
            else
            {
                if (first.newBehaviorOnCombineMessage != "")
                {
                    // With useOneUnitOnNewBehaviourCombine one item goes, whatever the amount
                    // used, and the message shows that item's amountPerUnit. For 12 used out of an
                    // item of 30, the message says 30 and 1 is taken; without the flag it says 12
                    // and 12 are taken.
                    int shown = first.useOneUnitOnNewBehaviourCombine ? first.amountPerUnit : amountUsed;
                    showObjectMessage(
                        first
                            .newBehaviorOnCombineMessage.Replace(ObjectMark, second.Name)
                            .Replace(AmountMark, shown.ToString()),
                        usedObjectMessageTime,
                        usedObjectMessage
                    );
                }
                takeFrom(first, first.useOneUnitOnNewBehaviourCombine ? 1 : amountUsed);
            }
            eventOnInventoryListChange.Raise();
        }
        else if (!combined)
            showObjectMessage(unableToCombineMessage, usedObjectMessageTime, usedObjectMessage);

        // Cleared on success and refusal alike, so the next choice starts from an empty pair.
        firstObjectToCombine = secondObjectToCombine = null;
        eventOnClickInventoryChange.Raise();
    }
}
