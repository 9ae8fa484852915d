/*
 * Checks how staminaSystem adds up the drain of its named states, using a bare object with no
 * hero. Pool finds that object by the name Scene gives it.
 */
using Tavrin.Abilities;

namespace Tavrin.Tests.Abilities;

public class StaminaTests
{
    static staminaSystem Pool(Play play) => play.Find<staminaSystem>("Pool");

    static Play Scene() =>
        Play.Scene(() =>
            new SceneObject("Pool").Add(
                new staminaSystem
                {
                    staminaAmount = 100,
                    UIElementsAssigned = false,
                    refillStaminaDelayAfterUse = 10,
                    staminaStateInfoList =
                    [
                        new()
                        {
                            Name = "Run",
                            staminaUseRate = 10,
                            staminaAmountToUseOnce = 4,
                        },
                        new() { Name = "Swim", staminaUseRate = 5 },
                    ],
                }
            )
        );

    [Fact]
    public void The_drain_is_always_the_sum_of_the_states_in_use()
    {
        using var play = Scene();
        var pool = Pool(play);
        play.Frames();

        pool.useStaminaStateByName("Run");
        // A single use takes its 4 from the 100 and starts no drain.
        Assert.Equal((96, 0f, false), (pool.staminaAmount, pool.totalStaminaRateAmount, pool.usingStamina));

        // Swim is not running, so switching it off must not take the rate to -5.
        pool.disableStaminaState("Swim");
        Assert.Equal(0, pool.totalStaminaRateAmount);

        // Run is switched on twice but counts once: 10 + 5 = 15.
        pool.activeStaminaState("Run");
        pool.activeStaminaState("Run");
        pool.activeStaminaState("Swim");
        Assert.Equal(15, pool.totalStaminaRateAmount);
        play.Seconds(1);
        // One second at 15, give or take half a point for frame timing; the 10 s refill delay
        // keeps refilling out of it.
        Assert.InRange(pool.staminaAmount, 96 - 15.5f, 96 - 14.5f);

        pool.disableStaminaState("Run");
        Assert.Equal(5, pool.totalStaminaRateAmount);
        pool.disableStaminaState("Swim");
        pool.disableStaminaState("Swim");
        Assert.Equal((0f, false), (pool.totalStaminaRateAmount, pool.usingStamina));
    }
}
