using Tavrin.Characters;

namespace Tavrin.Tests.GameLayer;

/// <summary>The grenade key in the levels that hand out grenades.</summary>
public class GrenadeKeyTests
{
    /// <summary>
    /// A second press of the grenade key while the first grenade is still being thrown is not lost: the second follows
    /// as soon as the first has left the hand, and each takes one grenade from the bag.
    /// </summary>
    [Theory]
    [InlineData(2, 0.1f)]
    [InlineData(2, 0.3f)]
    [InlineData(10, 0.2f)]
    public void Each_press_of_the_grenade_key_throws_one_however_quickly_the_next_follows(int level, float apart)
    {
        using var play = Play.Level(level, 1);
        play.Seconds(1);
        var bag = play.Hero.Require<playerComponentsManager>().getInventoryManager();
        int Held() => bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade);
        int before = Held();
        play.Press(Key.G);
        play.Seconds(apart);
        play.Press(Key.G);
        play.Until(() => Held() == before - 2, seconds: 3);
        play.Seconds(1);
        Assert.Equal(before - 2, Held());
    }

    /// <summary>
    /// In the citadel, with the sword taken up, the grenade key throws a grenade and leaves the sword in the hand: the key
    /// is the blade's throw too, and one press threw the sword after the grenade.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_a_blade_in_hand_the_grenade_key_throws_a_grenade_alone(int hero)
    {
        using var play = Play.Level(10, hero);
        play.Find<Game.Timer>().Enabled = false;
        var sword = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(MeleeWeapons.Sword.Name);
        new ScriptedPlayer(play).GoTo(sword.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => blades.carryingObject, seconds: 3);
        play.Seconds(1);
        var bag = play.Hero.Require<playerComponentsManager>().getInventoryManager();
        int before = bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade);

        play.Press(Key.G, 0.12f);
        play.Until(() => bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade) == before - 1, seconds: 3);
        play.Seconds(1);
        Assert.False(blades.objectThrown, "the sword went with the grenade");
        Assert.True(blades.carryingObject, "the sword left the hand");
    }
}
