using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class SwingTests
{
    [Fact]
    public void A_picked_up_sword_cuts_a_straw_man_once_a_swing_for_its_damage_and_costs_stamina()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var melee = play.Melee();
        var dummy = play.Find<health>("Dummy");
        play.Face(dummy.Transform.Position);
        float before = dummy.getCurrentHealthAmount();
        float stamina = melee.mainStaminaSystem.staminaAmount;

        play.Press(Key.Mouse0);
        play.Until(() => !melee.attackInProcess);

        Assert.Equal(before - MeleeWeapons.Sword.Attacks[0].Damage, dummy.getCurrentHealthAmount(), 3);
        Assert.True(melee.mainStaminaSystem.staminaAmount < stamina);
    }
}
