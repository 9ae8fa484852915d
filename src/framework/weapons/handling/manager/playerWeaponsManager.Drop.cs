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
            || !MayDropWeapon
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

    /// <summary>
    /// Throws the weapon's pickup into the scene and takes the weapon from the character. With
    /// <paramref name="checkChangeToNextWeapon"/> the hands are emptied and the next weapon is chosen; without it the
    /// weapon only goes to its holster at once, and whoever asked decides what the hands hold.
    /// </summary>
    public bool dropCurrentWeapon(
        IKWeaponSystem weaponToDrop,
        bool ignoreRagdollCollision,
        bool checkChangeToNextWeapon
    )
    {
        if (!MayBeDropped(weaponToDrop))
            return false;

        lockCursorAgain();
        launchWeaponRigidbodyWhenDropWeapon(weaponToDrop, ignoreRagdollCollision);
        if (checkChangeToNextWeapon)
        {
            if (isAimingWeapons())
                disableCurrentWeapon();
            if (!useQuickDrawWeapon)
            {
                if (moreThanOneWeaponAvailable())
                    chooseNextWeapon(true, true);
                else
                    Deselect(weaponToDrop);
            }
        }
        else if (isAimingWeapons())
            changeCameraFov(false);

        LetGo(new(weaponToDrop), checkChangeToNextWeapon);
        weaponToDrop.Transform.LocalRotation = Quat.Identity;

        if (!canMove)
            getCurrentWeapon();
        else if (checkChangeToNextWeapon && useQuickDrawWeapon)
        {
            if (checkIfWeaponsAvailable())
                chooseNextWeapon(true, false);
            else
                Deselect(weaponToDrop);
        }
        return true;
    }

    /// <summary>Drops both weapons of the pair, which is given up.</summary>
    public bool dropCurrentDualWeapon(
        IKWeaponSystem weaponToDrop,
        bool ignoreRagdollCollision,
        bool checkChangeToNextWeapon
    )
    {
        if (!MayBeDropped(weaponToDrop))
            return false;
        var other = Member(right: weaponToDrop != currentRightIKWeapon);
        if (other != null && !MayBeDropped(other))
            return false;

        lockCursorAgain();
        WeaponsInHand pair = new(weaponToDrop, other);
        foreach (var weapon in pair)
            launchWeaponRigidbodyWhenDropWeapon(weapon, ignoreRagdollCollision);
        disableCurrentDualWeapon();
        foreach (var weapon in pair)
            Deselect(weapon);
        Unpair(pair);
        usingDualWeapon = false;
        disableDualWeaponStateOnWeapons();
        if (isAimingWeapons())
            changeCameraFov(false);

        LetGo(pair, checkChangeToNextWeapon);
        weaponToDrop.Transform.LocalRotation = Quat.Identity;

        if (!canMove)
            getCurrentWeapon();
        else if (checkChangeToNextWeapon && checkIfWeaponsAvailable())
            chooseNextWeapon(true, false);
        return true;
    }

    /// <summary>
    /// A weapon that the character does not own has nothing to drop: a pickup thrown for it would make a weapon out of
    /// nothing.
    /// </summary>
    static bool MayBeDropped(IKWeaponSystem weapon) => weapon != null && weapon.canBeDropped && weapon.weaponEnabled;

    /// <summary>
    /// The weapons leave the hands and the character: holstered at once and hidden, and no longer owned. The aim, the
    /// HUD and the cursor are given up only for a weapon that was in the hands, and not for a holstered pocket mate
    /// that makes way while another weapon is held.
    /// </summary>
    void LetGo(WeaponsInHand weapons, bool emptyHands)
    {
        bool firstPerson = isFirstPersonActive();
        bool inHand = weapons.Any(weapon => weapon.carrying || IsInHand(weapon));
        foreach (var weapon in weapons)
        {
            if (!firstPerson)
                weapon.enableOrDisableWeaponMesh(false);
            SnapToHolster(weapon, firstPerson);
        }
        if (emptyHands)
        {
            if (firstPerson)
                carryingWeaponInFirstPerson = false;
            else
            {
                carryingWeaponInThirdPerson = false;
                IKManager.quickKeepWeaponState();
            }
        }

        foreach (var weapon in weapons)
        {
            weapon.setWeaponEnabledState(false);
            ReleaseHands(weapon);
            weapon.weaponSystemManager.setWeaponCarryState(false, false);
        }
        if (inHand)
        {
            playerCameraManager.setOriginalRotationSpeed();
            enableOrDisableWeaponsHUD(false);
            enableOrDisableWeaponCursor(false);
            aimingInThirdPerson = aimingInFirstPerson = false;
            if (!canJumpWhileAimingThirdPerson)
                playerManager.canJumpActive = true;
        }
        if (UsesInventory)
            foreach (var weapon in weapons)
                playerInventoryManager.dropEquipByName(weapon.getWeaponName(), 1, false);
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
            if (weapon != null && weapon.weaponEnabled)
                dropCurrentWeapon(weapon, true, true);
    }
}
