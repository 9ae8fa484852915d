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
}
