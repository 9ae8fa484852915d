/*
 * Sets the hero down by canisters in two sample scenes and checks the pool that each restores:
 * stamina after three blows, the shield after the crossfire. Both tests confirm the loss first, so
 * that a pool never spent cannot pass for one refilled.
 */
using Tavrin.Abilities;
using Tavrin.Health;

namespace Tavrin.Tests.Placement;

/// <summary>The canisters lying in the samples give what they say, and only what is missing.</summary>
public class BoostPickupTests
{
    [Fact]
    public void The_stamina_canister_tops_up_what_the_blows_spent_before_it_refills_of_itself()
    {
        using var play = Play.Scene<HandsSample>();
        var stamina = play.Hero.Get<staminaSystem>()!;
        play.Teleport(new(0, 0, 3.5f));
        for (int blow = 0; blow < 3; blow++)
        {
            play.Press(Key.Mouse0);
            play.Seconds(0.35f);
        }
        Assert.True(stamina.staminaAmount < 100, $"{stamina.staminaAmount}");

        play.Teleport(new(2.5f, 0, 2.5f));
        // Kept to 0.2 seconds, so that stamina coming back by itself has little time to account
        // for the full 100.
        play.Seconds(0.2f);
        Assert.Equal(100, stamina.staminaAmount);
    }

    [Fact]
    public void The_shield_canister_gives_back_the_shield_that_the_crossfire_broke()
    {
        using var play = Play.Scene<DamageSample>();
        var shield = play.Hero.Get<shieldSystem>()!;
        play.Teleport(new(0, 0, -9));
        play.Seconds(0.2f);
        Assert.Equal(0, shield.shieldAmount);

        play.Teleport(new(2.5f, 0, -7));
        play.Seconds(0.2f);
        Assert.Equal(30, shield.shieldAmount);
    }
}
