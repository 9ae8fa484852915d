/*
 * Registers a character's reload, strike, draw and keep clips as upper-body actions and ties
 * weapons' reload events to them. AddTo puts the component on the body and hangs timed callbacks
 * on the actions; PlayReloadsOf subscribes a weapon's single and dual reload events to Reload.
 * Reload starts the clip and marks the weapons in hand as reloading, and EndReload, called near
 * the clip's end, unmarks them.
 */
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Plays a character's third-person reloads. The weapon reloads all the same when another action is in the way.</summary>
public sealed class FirearmActions : Component
{
    const string Category = "Firearms";

    public playerWeaponsManager Weapons = null!;

    /// <summary>
    /// Kept by Reload so that EndReload unmarks the weapons that were marked, without asking again
    /// what is in hand.
    /// </summary>
    WeaponsInHand reloading;

    /// <summary>Adds the actions by which a character reloads, strikes, draws and keeps.</summary>
    internal static void AddTo(CharacterRig rig)
    {
        var actions = rig.Body.Add(new FirearmActions { Weapons = rig.Weapons });
        foreach (string reload in (string[])[FirearmClips.Reload, FirearmClips.ReloadSidearm, FirearmClips.ReloadPair])
        {
            var action = WithWeaponInHand(reload);
            // Fires 0.05 seconds before the clip ends, and also if the action is cut short, since
            // the weapons would otherwise stay marked as reloading.
            action.At(action.Step.animationDuration - 0.05f, actions, static a => a.EndReload(), evenIfStopped: true);
        }
        WithWeaponInHand(FirearmClips.Strike)
            .At(FirearmClips.StrikeImpact, rig.Weapons, static w => w.checkMeleeAttackExternally());
        rig.AddAction(FirearmClips.Draw, category: Category).OnUpperBody();
        rig.AddAction(FirearmClips.Keep, category: Category).OnUpperBody();

        ActionRecipe WithWeaponInHand(string name)
        {
            var action = rig.AddAction(name, category: Category).OnUpperBody();
            action.Step.disableIKWeaponsDuringAction = true;
            return action;
        }
    }

    internal void PlayReloadsOf(IKWeaponSystem weapon, Firearm firearm)
    {
        var settings = weapon.weaponSystemManager.weaponSettings;
        settings.useReloadEvent = settings.useReloadEventThirdPerson = true;
        settings.reloadSingleWeaponThirdPersonEvent.Add(
            this,
            firearm.IsLong ? FirearmClips.Reload : FirearmClips.ReloadSidearm,
            static (a, name) => a.Reload(name)
        );
        settings.reloadDualWeaponThirdPersonEvent.Add(
            this,
            FirearmClips.ReloadPair,
            static (a, name) => a.Reload(name)
        );
    }

    void Reload(string action)
    {
        if (Weapons.isActionActiveInPlayer())
            return;
        Weapons.activateCustomAction(action);
        // The action may not have started. Marking the weapons then would leave them marked, with
        // no EndReload to follow.
        if (!Weapons.isActionActiveInPlayer())
            return;

        reloading = Weapons.InHand;
        foreach (var weapon in reloading)
            weapon.setReloadingWithAnimationActiveState(true);
    }

    void EndReload()
    {
        foreach (var weapon in reloading)
            weapon.setReloadingWithAnimationActiveState(false);
        reloading = default;
    }
}
