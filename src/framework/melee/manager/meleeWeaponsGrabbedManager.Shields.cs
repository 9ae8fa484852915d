namespace Tavrin.Melee;

// The character's shields: which one is current, and whether it is shown.
public partial class meleeWeaponsGrabbedManager
{
    public bool startGameWithShield;
    public string shieldNameToStartGame = "";
    public List<shieldPrefabInfo> shieldPrefabInfoList = [];
    public List<shieldGrabbedInfo> shieldGrabbedInfoList = [];
    public bool startWithShieldChecked;
    public shieldGrabbedInfo currentShieldGrabbedInfo;

    /// <summary>Shields hidden by the last call that hid them all, to be shown again by the next that shows them.</summary>
    readonly List<shieldGrabbedInfo> shieldsHiddenForAWhile = [];

    /// <summary>Makes the shield of a name current, made from its template the first time, and shows or hides it.</summary>
    /// <returns>False when no template has that name.</returns>
    public bool setShieldActiveState(bool state, string shieldName)
    {
        var template = shieldPrefabInfoList.Find(info => info.Name == shieldName);
        if (template == null)
            return false;

        var chosen = shieldGrabbedInfoList.Find(info => info.Name == shieldName);
        if (chosen == null)
        {
            chosen = new shieldGrabbedInfo
            {
                Name = shieldName,
                shieldInstantiated = true,
                shieldStored = template.shieldPrefab.Copy(OutOfSight, Quat.Identity),
                shieldPrefabIndex = template.shieldPrefabIndex,
                equipShieldWhenPickedIfNotShieldEquippedPrevioulsy =
                    template.equipShieldWhenPickedIfNotShieldEquippedPrevioulsy,
            };
            shieldGrabbedInfoList.Add(chosen);
        }

        foreach (var shield in shieldGrabbedInfoList)
        {
            if (shield == chosen)
            {
                currentShieldGrabbedInfo = shield;
                if (!shield.isCurrentShield && shield.useEventsOnEquipShieldChangeState)
                    (state ? shield.eventOnEquipShield : shield.eventOnUnequippShield).Raise();
                shield.isCurrentShield = true;
                if (shield.shieldStored.Active != state)
                    shield.shieldStored.Active = state;
                continue;
            }

            if (shield.isCurrentShield && shield.useEventsOnEquipShieldChangeState)
                shield.eventOnUnequippShield.Raise();
            shield.isCurrentShield = false;
            if (shield.shieldStored != null && shield.shieldStored.Active)
                shield.shieldStored.Active = false;
        }

        Attacks.setShieldInfo(
            chosen.Name,
            chosen.shieldStored,
            template.shieldHandMountPointTransformReference,
            template.shieldBackMountPointTransformReference,
            state
        );
        Attacks.setShieldActiveState(state);
        return true;
    }

    public bool equipShield(string shieldName) => setShieldActiveState(true, shieldName);

    public bool unequipeShield(string shieldName) => setShieldActiveState(false, shieldName);

    /// <summary>Draws the shield when it is not in use, and hangs it on the back when it is.</summary>
    public void toggleDrawOrSheatheShield(string shieldName)
    {
        var owned = shieldGrabbedInfoList.Find(info => info.Name == shieldName);
        drawOrSheatheShield(owned is not { isCurrentShield: true } || !Attacks.shieldActive, shieldName);
    }

    public void drawOrSheatheShield(bool state, string shieldName)
    {
        setShieldActiveState(true, shieldName);
        Attacks.drawOrSheatheShield(state);
        if (!state)
            Attacks.setShieldActiveFieldValueDirectly(false);
        else if (!Attacks.shieldActive && Attacks.carryingShield)
            Attacks.setShieldParentState(false);
    }

    /// <summary>Puts on a shield just picked up into the inventory, when none is carried.</summary>
    public void checkEquipShieldIfNotCarryingPreviously()
    {
        if (Attacks.carryingShield || !meleeWeaponsGrabbedManagerActive && !Attacks.shieldCanBeUsedWithoutMeleeWeapon)
            return;

        string name = mainInventoryManager?.lastInventoryObjectPickedName ?? "";
        if (name == "")
            return;
        if (
            shieldPrefabInfoList.Exists(info =>
                info.Name == name && info.equipShieldWhenPickedIfNotShieldEquippedPrevioulsy
            )
        )
            mainInventoryManager.equipObjectByName(name);
    }

    /// <summary>Hides every shown shield, as on a mount, and shows again only the current one, if this hid it.</summary>
    public void enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(bool state)
    {
        if (!state)
        {
            shieldsHiddenForAWhile.Clear();
            foreach (var shield in shieldGrabbedInfoList)
                if (shield.shieldStored is { Active: true } shown)
                {
                    shown.Active = false;
                    shieldsHiddenForAWhile.Add(shield);
                }
            return;
        }

        foreach (var shield in shieldsHiddenForAWhile)
            if (shield.isCurrentShield && shield.shieldStored != null)
                shield.shieldStored.Active = true;
        shieldsHiddenForAWhile.Clear();
    }

    void EquipStartShield()
    {
        if (startWithShieldChecked || !startGameWithShield || !mainGrabObjects.isGrabObjectsEnabled())
            return;
        setShieldActiveState(true, shieldNameToStartGame);
        startWithShieldChecked = true;
    }
}
