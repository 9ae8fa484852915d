using Tavrin.Abilities;
using Tavrin.Core;

namespace Tavrin.Weapons;

// Dropping a weapon, by choice or in death. The weapon stays on the character, unowned; a pickup is thrown in its place.
public partial class playerWeaponsManager
{
    /// <summary>A shorter press of the drop button is a tap, not a throw.</summary>
    const float DropTapSeconds = 0.2f;

    public bool canDropWeapons;
    public bool changeToNextWeaponWhenDrop;
    public bool dropWeaponInventoryObjectsPickups;
    public float dropWeaponForceThirdPerson;
    public float dropWeaponForceFirstPerson;

    /// <summary>Holding the button charges a throw, which hurts what it hits.</summary>
    public bool holdDropButtonToIncreaseForce;
    public float dropIncreaseForceSpeed;
    public float maxDropForce;

    public bool dropCurrentWeaponWhenDie;
    public bool dropAllWeaponsWhenDie;
    public bool dropWeaponsOnlyIfUsing;
    public bool drawWeaponWhenResurrect;

    bool holdingDropButtonToIncreaseForce;
    float lastTimeHoldDropButton;
    float lastTimeDropWeapon;

    public float currentDropForce { get; private set; }

    public bool isDrawWeaponWhenResurrectActive() => drawWeaponWhenResurrect;

    public void inputPressDownOrReleaseDropWeapon(bool holdingButton)
    {
        if (AcceptsCarriedInput)
        {
            if (holdingButton)
                (lastTimeHoldDropButton, currentDropForce) = (Time.Now, 0);
            holdingDropButtonToIncreaseForce &= Time.Now >= lastTimeHoldDropButton + DropTapSeconds;

            // A charged throw goes at the release, a plain drop at the press.
            if (holdingButton != holdDropButtonToIncreaseForce)
                dropWeapon();
        }
        holdingDropButtonToIncreaseForce = holdingButton && holdDropButtonToIncreaseForce;
    }

    public void inputHoldDropWeapon()
    {
        if (holdDropButtonToIncreaseForce && AcceptsCarriedInput)
            currentDropForce = Maths.Clamp(currentDropForce + dropIncreaseForceSpeed * Time.Delta, 0, maxDropForce);
    }

    public void dropWeapon()
    {
        var weapon = currentIKWeapon;
        if (
            weapon != null
            && canDropWeapons
            && !(usingDualWeapon ? dropCurrentDualWeapon(weapon, false, true) : dropCurrentWeapon(weapon, false, true))
        )
            Complain(weapon.getWeaponName(), cantDropCurrentWeaponMessage);
    }

    /// <summary>Drops a drawn weapon that is at rest, at most once a second.</summary>
    public bool dropWeaponCheckingMinDelay()
    {
        if (
            (lastTimeDropWeapon > 0 && Time.Now < lastTimeDropWeapon + 1)
            || !MayChangeWeapon
            || !IsAbleAndFree
            || !CurrentIsSelected
            || !isUsingWeapons()
        )
            return false;
        dropWeapon();
        lastTimeDropWeapon = Time.Now;
        return true;
    }

    public void dropWeaponByBebugButton() => dropWeaponCheckingMinDelay();

    public void dropCurrentWeaponExternally()
    {
        if (weaponsModeActive)
            dropWeapon();
    }

    /// <summary>Leaves both settings for dropping in death switched on.</summary>
    public void dropAllWeaponsExternally()
    {
        if (!weaponsModeActive)
            return;
        dropCurrentWeaponWhenDie = dropAllWeaponsWhenDie = true;
        dropWeaponWhenPlayerDies();
    }

    public bool dropCurrentWeapon(
        IKWeaponSystem weaponToDrop,
        bool ignoreRagdollCollision,
        bool checkChangeToNextWeapon
    ) => Drop(new(weaponToDrop), ignoreRagdollCollision, checkChangeToNextWeapon);

    public bool dropCurrentDualWeapon(
        IKWeaponSystem weaponToDrop,
        bool ignoreRagdollCollision,
        bool checkChangeToNextWeapon
    ) =>
        Drop(
            new(weaponToDrop, Member(right: weaponToDrop != currentRightIKWeapon)),
            ignoreRagdollCollision,
            checkChangeToNextWeapon
        );

    bool Drop(WeaponsInHand weapons, bool inDeath, bool chooseNext)
    {
        if (!weapons.All(static weapon => weapon.canBeDropped && weapon.weaponEnabled))
            return false;

        lockCursorAgain();
        bool wasCurrent = weapons.Any(IsInHand);
        foreach (var weapon in weapons)
            launchWeaponRigidbodyWhenDropWeapon(weapon, inDeath);
        foreach (var weapon in weapons)
        {
            PutAwayIfInHand(weapon);
            Unpair(new(weapon, PartnerOf(weapon)));
            Disown(weapon);
            resetCurrentWeaponRotation(weapon);
            if (UsesInventory)
                playerInventoryManager.dropEquipByName(weapon.getWeaponName(), 1, false);
        }

        if (wasCurrent)
            usingDualWeaponsPreviously = false;
        if (wasCurrent && chooseNext)
            chooseNextWeapon(true, false);
        return true;
    }

    public void launchWeaponRigidbodyWhenDropWeapon(IKWeaponSystem weaponToDrop, bool ignoreRagdollCollision)
    {
        var template = PickupTemplateOf(weaponToDrop);
        if (template == null)
        {
            Log.Warning(
                $"WARNING: the character called {Object.Name} is trying to drop the weapon {weaponToDrop.getWeaponName()} but the prefab wasn't found"
            );
            return;
        }

        var from = weaponToDrop.weaponTransform;
        var dropped = template.Copy(from.Position, from.Rotation);
        dropped.Active = true;
        var collider = dropped.Get<Collider>();
        Physics.IgnoreCollision(collider, mainCollider);
        if (ignoreRagdollCollision && ragdollManager != null)
            foreach (var limb in ragdollManager.getBodyColliderList())
                Physics.IgnoreCollision(collider, limb);

        var body = dropped.Get<Body>();
        body.Kinematic = false;
        body.AddForce(DropForce(from.Position, ignoreRagdollCollision));
        if (holdingDropButtonToIncreaseForce)
            dropped.Add<launchedObjects>().currentPlayer = getPlayerGameObject();
        if (UsesInventory)
            playerInventoryManager.checkObjectDroppedEvent(dropped);
    }

    SceneObject PickupTemplateOf(IKWeaponSystem weapon)
    {
        var own = storePickedWeaponsOnInventory ? weapon.inventoryWeaponPrefabObject : weapon.weaponPrefabModel;
        if (own != null && !dropWeaponInventoryObjectsPickups)
            return own;
        return SceneManagers.Find(ref mainInventoryListManager) != null
            ? mainInventoryListManager.getInventoryPrefabByName(weapon.getWeaponName())
            : null;
    }

    Vec3 DropForce(Vec3 from, bool inDeath)
    {
        if (isFirstPersonActive())
            return mainCameraTransform.Forward
                * (holdingDropButtonToIncreaseForce ? currentDropForce : dropWeaponForceFirstPerson);
        var character = playerManager.Transform;
        if (!inDeath)
            return character.Forward
                * (holdingDropButtonToIncreaseForce ? currentDropForce : dropWeaponForceThirdPerson);

        // Tossed out and away from the body, which the weapon passes through, or it would come to rest inside it.
        var outward = (from - character.Position) with
        {
            Y = 0,
        };
        outward = outward.Length > 0.01f ? outward.Normalized : -character.Forward;
        return (outward + Vec3.Up * 0.5f).Normalized * dropWeaponForceThirdPerson;
    }

    public void setDeadState(bool state)
    {
        playerIsDead = state;
        updateCanMoveValue();
        if (state)
        {
            lockCursorAgain();
            dropWeaponWhenPlayerDies();
        }
        else if (anyWeaponAvailable)
        {
            getCurrentWeaponRotation(currentIKWeapon);
            SetExtraRotation(0);
        }
    }

    public void dropWeaponWhenPlayerDies()
    {
        if (
            !(dropCurrentWeaponWhenDie || dropAllWeaponsWhenDie)
            || !weaponsModeActive
            || (dropWeaponsOnlyIfUsing && !isUsingWeapons())
        )
            return;

        var lost = dropAllWeaponsWhenDie ? Owned.ToList() : [currentIKWeapon];
        foreach (var weapon in lost)
            dropCurrentWeapon(weapon, true, checkChangeToNextWeapon: false);
        if (!HasSelection)
            chooseNextWeapon(true, false);
    }
}
