using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Money for a player: its amount, or a whole number drawn from a range. The money display shows the gain.</summary>
public class moneyPickup : pickupType
{
    public bool useMoneyRandomRange;

    /// <summary>Least and most, both included.</summary>
    public Vec2 moneyRandomRange;

    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        applyDamage.setMoney(amountTaken, player, useMoneyRandomRange, moneyRandomRange);
        PlaySoundAndRemove();
    }
}
