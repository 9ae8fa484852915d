/*
 * Stages a guard who lobs grenades at the hero, and checks that the hero can return one. The test
 * waits for the on-screen offer, picks out the grenade it belongs to, presses the key and watches
 * that grenade move away.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.Firing;

public class ThrowBackTests
{
    [Fact]
    public void A_grenade_lobbed_at_the_hero_is_thrown_back_on_the_grenade_key_without_spending_one_of_his()
    {
        CharacterRig guard = null!;
        using var play = Play.Stage(hero =>
        {
            // With none in his own bag, what flies off on the key has to be the guard's grenade.
            hero.AddGrenades(0);
            guard = Troops.Guard(new(0, 0, 12), yaw: 180, Firearms.GrenadeLauncher, Skill.Recruit);
        });
        var launcher = guard.Weapons.getIKWeaponSystem(Firearms.GrenadeLauncher.Name).weaponSystemManager;
        // A long fuse keeps the grenade from going off before it is offered and thrown.
        launcher.weaponSettings.explosionDelay = 6;
        var bag = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getInventoryManager();
        var message = play.Find("Return Grenade Message");

        play.Until(() => message.ActiveInHierarchy, seconds: 10);
        var grenade = Engine
            .Scene.FindAll<addGrenadeToThrowAwayFromCharacter>()
            .Select(static offer => offer.Transform)
            .MinBy(offer => Vec3.Distance(offer.Position, play.Hero.Transform.Position))!;
        Assert.True(Vec3.Distance(grenade.Position, play.Hero.Transform.Position) < 2.5f);
        Assert.True(play.Shows("Throw it back"));

        // Stops the guard from sending another grenade, which could bring the message back.
        guard.Root.Active = false;
        play.Press(Key.G);
        play.Until(() => Vec3.Distance(grenade.Position, play.Hero.Transform.Position) > 4, seconds: 3);
        Assert.False(message.ActiveInHierarchy);
        Assert.True(bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade) <= 0);
    }
}
