using Tavrin.Weapons;

namespace Tavrin.Content;

public static class GrenadesBuilder
{
    /// <summary>Gives a hero hand grenades, to throw whatever is in their hands.</summary>
    public static CharacterRig AddGrenades(this CharacterRig rig, int count)
    {
        // The grenades are counted in the bag; the hand never runs dry by itself.
        rig.Inventory().Start(InventoryCatalogue.Grenade, count);
        var hand = rig.Body.AddChild("Grenades", new(-0.25f, 1.65f, 0.3f));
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
            }
        );
        rig.AddAction(GrenadeClip.Name)
            .OnUpperBody()
            .InFirstPersonToo()
            .At(GrenadeClip.Release, pouch, static p => p.LetFly())
            .Step.disableIKWeaponsDuringAction = true;

        var gate = hand.Add(
            new throwGrenadeSystem
            {
                grenadeInventoryObjectName = InventoryCatalogue.Grenade,
                grenadeInfoPanel = chip.Object,
                mainInventoryManager = rig.Inventory(),
            }
        );
        gate.eventOnStartThrowGrenade.Add(pouch, static p => p.TakeAim());
        gate.eventOnConfirmThrowGrenade.Add(pouch, static p => p.Throw());
        rig.Input.OnPress(Controls.Grenade, gate, static g => g.inputStartThrowGrenade());
        rig.Input.OnRelease(Controls.Grenade, gate, static g => g.inputConfirmThrowGrenade());
        return rig;
    }
}
