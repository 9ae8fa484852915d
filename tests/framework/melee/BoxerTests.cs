/*
 * Runs an AI boxer against a passive hero, then lets the hero finish it. The stage bakes
 * navigation and places the boxer, the alert sends it at the hero, and a callback gathers blows,
 * guard and lowest stamina while twelve seconds pass. Pausing the AI then shows stamina
 * recovering, and resuming it leads to the last exchange, so the phases depend on their order.
 */
using Tavrin.Abilities;
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class BoxerTests
{
    [Fact]
    public void A_boxer_closes_in_throws_whole_combos_guards_now_and_then_and_can_be_beaten()
    {
        CharacterRig? made = null;
        using var play = Play.Stage(_ =>
        {
            Troops.BakeNavigation();
            made = Troops.Boxer(new(0, 0, 6), 180);
        });
        var boxer = made!;
        var (fists, stamina, hero) = (
            boxer.Part<closeCombatSystem>(),
            boxer.Part<staminaSystem>(),
            play.Hero.Get<health>()!
        );
        // Enough health for the hero to outlast twelve seconds of punches, and a round number to
        // measure the loss from.
        hero.healthAmount = hero.maxHealthAmount = 1000;
        boxer.Mind.enemyAlert(play.Hero.Object);

        List<string> blows = [];
        bool guarded = false;
        float lowestStamina = 100;
        play.Seconds(
            12,
            () =>
            {
                var state = boxer.Animator.CurrentState(BaseController.ActionsLayer);
                // A state is added only when it differs from the last one recorded, because the
                // same blow is seen on many frames. Two equal blows with only "No Action" between
                // them therefore count as one.
                if (state != "No Action" && (blows.Count == 0 || blows[^1] != state))
                    blows.Add(state);
                guarded |= fists.blockActive;
                lowestStamina = MathF.Min(lowestStamina, stamina.staminaAmount);
            }
        );

        Assert.True(Vec3.Distance(boxer.Body.Transform.Position, play.Hero.Transform.Position) < 2);
        string sequence = string.Join(" ", blows);
        // The three names must stand next to each other in this order, so a combo broken off after
        // the cross does not satisfy the check.
        Assert.Contains($"{FistClips.Jab} {FistClips.Cross} {FistClips.Hook}", sequence);
        Assert.True(guarded, "The boxer never raised its guard.");
        Assert.True(hero.healthAmount < 1000 - 60, $"The hero lost only {1000 - hero.healthAmount}.");
        Assert.True(lowestStamina < 90);

        // Out of reach, the pool fills again once the rest is over.
        boxer.Mind.AIPaused = true;
        play.Seconds(4);
        Assert.Equal(100, stamina.staminaAmount);

        boxer.Mind.AIPaused = false;
        // Lowered so that a few punches decide the fight within the ten seconds allowed.
        boxer.Health.healthAmount = 25;
        play.Hero.Transform.Rotation = Quat.LookRotation(boxer.Body.Transform.Position - play.Hero.Transform.Position);
        play.Hero.Get<Tavrin.Characters.playerStatesManager>()!.setPlayerModeByName(CloseCombatBuilder.Mode);
        play.Until(
            () =>
            {
                // A press goes in only while no combo is playing, so each one opens a new attack
                // instead of being queued into, or resetting, the current one.
                if (!play.Hero.Get<closeCombatSystem>()!.combatPlaying)
                    play.Press(Key.Mouse0);
                return boxer.Health.dead;
            },
            seconds: 10
        );
    }
}
