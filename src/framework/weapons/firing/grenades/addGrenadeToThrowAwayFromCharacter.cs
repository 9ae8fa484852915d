/*
 * Offers a live grenade to a character and takes the offer back. Adding a character stores it in
 * currentPlayer, raises its grenade stock by one and loads this grenade into the throwing ability;
 * removing it undoes this through the same checkPlayer. A call to confirmThrowAwayGrenade in
 * between marks the grenade as thrown, which changes how the removal ends.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.Weapons;

/// <summary>Lets a character near a live grenade throw it back, by loading it into their throwing ability.</summary>
public class addGrenadeToThrowAwayFromCharacter : Component
{
    public bool checkGrenadeOnCharacterEnabled = true;
    public string throwGrenadeAbilityName = "Throw Grenade";
    public string messagePanelName = "Return Grenade";
    public bool setThrowGrenadeAbilityAutomatically = true;
    public projectileSystem mainProjectileSystem;

    SceneObject currentPlayer;
    bool confirmThrowGrenadeActive;

    public void addGrenadeToCharacterSystem(SceneObject player)
    {
        if (!checkGrenadeOnCharacterEnabled)
            return;

        currentPlayer = player;
        checkPlayer(true);
    }

    public void removeGrenadeToCharacterSystem()
    {
        if (checkGrenadeOnCharacterEnabled)
            checkPlayer(false);
    }

    /// <summary>Makes the grenade fly and hit again, also its first thrower.</summary>
    public void confirmThrowAwayGrenade()
    {
        confirmThrowGrenadeActive = true;
        mainProjectileSystem.projectileInitialized = mainProjectileSystem.projectileUsed = false;
        // A projectile without info or owner has no pair of colliders to restore, so the step is
        // passed over.
        if (mainProjectileSystem.currentProjectileInfo is { owner: var owner } && owner != null)
            Physics.IgnoreCollision(mainProjectileSystem.mainCollider, owner.Get<Collider>(), ignore: false);
    }

    public void checkPlayer(bool addingGrenade)
    {
        if (
            currentPlayer == null
            || !playerComponentsManager.TryFind(
                currentPlayer,
                static d => d.mainPlayerAbilitiesSystem,
                out var abilities
            )
        )
            return;

        var ability = abilities.getAbilityByName(throwGrenadeAbilityName);
        // Without the ability or its stock nothing is offered, and currentPlayer stays set.
        if (ability == null || ability.GetInChildren<getObjectFromInventorySystem>() is not { } stock)
            return;

        var thrower = ability.GetInChildren<simpleWeaponSystem>();
        var message = ability.GetInChildren<showMessageOnHUDSystem>();
        // The two calls must balance: a stock of 2 goes to 3 and back to 2. A second removal finds
        // currentPlayer null and takes nothing more.
        stock.addExtraInventoryObjectAmount(addingGrenade ? 1 : -1);
        if (addingGrenade)
            Offer(abilities, thrower, message);
        else
            Withdraw(abilities, thrower, message);
    }

    void Offer(playerAbilitiesSystem abilities, simpleWeaponSystem thrower, showMessageOnHUDSystem message)
    {
        if (setThrowGrenadeAbilityAutomatically && abilities.TryGet<playerAbilitiesUISystem>(out var wheel))
            wheel.selectAbilityByName(throwGrenadeAbilityName);
        if (thrower != null)
            thrower.addExternalProjectileToFire(mainProjectileSystem.Object);
        if (message != null)
            message.showMessagePanel(messagePanelName);
    }

    void Withdraw(playerAbilitiesSystem abilities, simpleWeaponSystem thrower, showMessageOnHUDSystem message)
    {
        if (message != null)
            message.hideMessagePanel(messagePanelName);
        if (thrower != null)
            thrower.removeExternalProjectileToFire(mainProjectileSystem.Object);
        // After a confirmed throw the press is left alone, because cancelling it could stop the
        // very throw that was confirmed.
        if (!confirmThrowGrenadeActive)
            abilities.cancelPressAbility();
        currentPlayer = null;
        // Cleared so that the next character's offer starts unconfirmed.
        confirmThrowGrenadeActive = false;
    }
}
