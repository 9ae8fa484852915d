using Tavrin.Weapons;

namespace Tavrin.Content;

public static class GrenadesBuilder
{
    public const string ThrowBackMessage = "Return Grenade";

    /// <summary>
    /// Gives a hero hand grenades, to throw whatever is in their hands. The throw is an ability of its own, so that a
    /// live grenade that lands by the hero is loaded into the hand and goes back where the hero aims on the next throw.
    /// </summary>
    public static CharacterRig AddGrenades(this CharacterRig rig, int count)
    {
        // The grenades are counted in the bag; the hand never runs dry by itself.
        rig.Inventory().Start(InventoryCatalogue.Grenade, count);
        var ability = ThrowingAbility(rig);
        var hand = ability.Object.AddChild("Grenades", new(-0.25f, 1.65f, 0.3f));
        var thrower = hand.Add(
            new simpleWeaponSystem
            {
                weaponSettings = new()
                {
                    Name = "Grenade",
                    clipSize = 1,
                    infiniteAmmo = true,
                    fireRate = 0.3f,
                    projectilePosition = [hand.Transform],
                    projectilesPerShoot = 1,
                    shootSoundEffect = Sounds.Whoosh,
                },
                layer = GameLayers.Targets,
                targetToDamageLayer = GameLayers.Targets,
                outOfAmmo = Sounds.Denied,
                weaponsEffectsSource = Munitions.Speaker(hand, reach: 25),
            }.HeldBy(rig)
        );
        thrower.weaponProjectile = Rounds.Grenade(damage: 130, fuse: 2).Load(thrower.weaponSettings);

        var arc = Munitions.Arc(hand);
        (arc.shootPosition, arc.mainCameraTransform) = (hand.Transform, thrower.mainCameraTransform);
        (arc.character, arc.playerCollider, arc.mainPlayerCamera) = (rig.Body, rig.Capsule, rig.Camera);

        var chip = rig.Hud.Chip("Grenades").At(Anchor.BottomRight, -290, 24);
        chip.Icon(Icons.Grenade);
        var pouch = hand.Add(
            new GrenadePouch
            {
                Thrower = thrower,
                Motor = rig.Motor,
                Arc = arc,
                Count = chip.Label("", bold: true).Snug(),
                Bag = rig.Inventory(),
                Returned = ability.Require<Inventory.getObjectFromInventorySystem>(),
            }
        );
        // The grenade key is the blade's throw key too, and a press of both throws a grenade alone.
        if (rig.Root.GetInChildren<BladeThrowKey>() is { } bladeKey)
            bladeKey.grenades = pouch;
        rig.AddAction(GrenadeClip.Name)
            .OnUpperBody()
            .InFirstPersonToo()
            .At(GrenadeClip.Release, pouch, static p => p.LetFly())
            .Step.disableIKWeaponsDuringAction = true;

        // The pouch counts the grenades, a returned one included, so the gate lets every press through.
        var gate = hand.Add(
            new throwGrenadeSystem
            {
                grenadeInventoryObjectName = InventoryCatalogue.Grenade,
                grenadeInfoPanel = chip.Object,
                mainInventoryManager = rig.Inventory(),
                checkInventoryInfo = false,
            }
        );
        gate.eventOnStartThrowGrenade.Add(pouch, static p => p.TakeAim());
        gate.eventOnConfirmThrowGrenade.Add(pouch, static p => p.Throw());
        rig.Input.OnPress(Controls.Grenade, gate, static g => g.inputStartThrowGrenade());
        rig.Input.OnRelease(Controls.Grenade, gate, static g => g.inputConfirmThrowGrenade());
        return rig;
    }

    /// <summary>
    /// The ability a grenade lying by the hero looks for: its stock counts the grenade as one more to throw, and its
    /// message says it can be thrown back. It is off the wheel; the grenade key throws.
    /// </summary>
    static Abilities.customAbilitySystem ThrowingAbility(CharacterRig rig)
    {
        var abilities = rig.Part<Abilities.playerAbilitiesSystem>();
        var ability = abilities
            .Object.Transform.Find("Abilities")!
            .Object.AddChild(GrenadeClip.Name)
            .Add(new Abilities.customAbilitySystem { Name = GrenadeClip.Name, mainPlayerAbilitiesSystem = abilities });
        abilities.abilityInfoList.Add(ability);
        ability.Object.Add(
            new Inventory.getObjectFromInventorySystem { inventoryObjectName = InventoryCatalogue.Grenade }
        );

        var panel = rig.Hud.Chip("Return Grenade Message", 46).At(Anchor.Center, 0, -150).Hidden();
        panel.Icon(Icons.Grenade, 24);
        var text = panel.Label("", bold: true).Snug();
        ability.Object.Add(
            new Core.showMessageOnHUDSystem
            {
                playerInput = rig.Input,
                messageInfoList =
                [
                    new()
                    {
                        Name = ThrowBackMessage,
                        messageContent = $"{Core.ActionText.Placeholder} Throw it back",
                        checkForInputActionOnText = true,
                        includedActionNameOnText = Controls.Grenade.Name,
                        messagePanel = panel.Object,
                        messageText = text,
                        useMessageDuration = false,
                    },
                ],
            }
        );
        return ability;
    }
}
