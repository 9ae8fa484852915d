namespace Tavrin.Inventory;

/// <summary>A consumable that gives the blade in hand its damage type and reaction for a while.</summary>
public class meleeWeaponConsumableOnInventory : objectOnInventory
{
    public bool showDebugPrint;
    public meleeWeaponConsumablePickup mainMeleeWeaponConsumablePickup;

    public override void activateUseObjectActionOnInventory(SceneObject player, int amountToUse)
    {
        int units = amountToUse;
        if (PartOf(player, static d => d.getGrabbedObjectMeleeAttackSystem()) is { } attacks)
        {
            string name =
                mainMeleeWeaponConsumablePickup != null ? mainMeleeWeaponConsumablePickup.weaponConsumableName : "";
            if (attacks.setDamageTypeAndReactionInfo(name))
                checkRemoteEvents(player);
            else
                units = 0;
        }
        if (showDebugPrint)
            Log.Info($"melee consumable units used {units}", this);
        ReportUse(player, units);
        CloseMenuAfterUse(player, units);
    }
}

/// <summary>A shield: using it draws or sheathes it, and equipping it puts it on the arm.</summary>
public class meleeShieldOnInventory : objectOnInventory
{
    public meleeShieldPickup mainMeleeShieldPickup;

    string shieldName => mainMeleeShieldPickup != null ? mainMeleeShieldPickup.shieldName : "";

    public override void activateUseObjectActionOnInventory(SceneObject player, int amountToUse)
    {
        if (PartOf(player, static d => d.getMeleeWeaponsGrabbedManager()) is { } melee)
            melee.toggleDrawOrSheatheShield(shieldName);
    }

    public override bool setObjectEquippedStateOnInventory(SceneObject player, bool state)
    {
        if (PartOf(player, static d => d.getMeleeWeaponsGrabbedManager()) is not { } melee)
            return false;
        return state ? melee.equipShield(shieldName) : melee.unequipeShield(shieldName);
    }
}

/// <summary>A blade; the inventory equips it by its weapon path, so its behaviour refuses to.</summary>
public class meleeWeaponOnInventory : objectOnInventory
{
    public meleeWeaponPickup mainMeleeWeaponPickup;
}

/// <summary>Puts the dropped object in the player's arms, as a physical object to carry.</summary>
public class carryPhysicallyObjectFromInventory : objectOnInventory
{
    public Melee.grabPhysicalObjectSystem mainGrabPhysicalObjectSystem;

    public override void carryPhysicalObjectFromInventory(SceneObject player)
    {
        if (mainGrabPhysicalObjectSystem != null)
            mainGrabPhysicalObjectSystem.setCurrentPlayer(player);
        if (PartOf(player, static d => d.getGrabObjects()) is { } grab)
        {
            grab.getClosestPhysicalObjectToGrab();
            grab.grabObject();
        }
    }
}
