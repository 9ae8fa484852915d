using Tavrin.Content;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class CuttingModeTests
{
    [Fact]
    public void In_the_cutting_stance_a_swing_crosses_the_panel_in_a_quarter_second_for_ten_stamina_and_refuses_a_second_meanwhile()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var cutting = play.Hero.Object.Require<cuttingModeSystem>();

        play.Press(Key.U);
        Assert.True(melee.cuttingModeActive && cutting.cuttingModeActive);
        Assert.True(cutting.cuttingPanelGameObject.ActiveInHierarchy);
        var point = cutting.cuttingPanelFirstReferenceTransform;
        Assert.Equal(1.3f, point.LocalPosition.X, 3);

        float stamina = melee.mainStaminaSystem.staminaAmount;
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        Assert.False(melee.attackInProcess);
        Assert.True(cutting.cuttingInProcess);
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        float crossed = play.Until(() => point.LocalPosition.X < -1.29f);
        Assert.True(crossed <= 0.26f, $"crossed in {crossed} s");
        Assert.Equal(stamina - 10, melee.mainStaminaSystem.staminaAmount, 1);

        play.Until(() => !cutting.cuttingInProcess);
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        play.Until(() => point.LocalPosition.X > 1.29f);

        play.Press(Key.U);
        Assert.False(cutting.cuttingModeActive);
        Assert.False(cutting.cuttingPanelGameObject.ActiveInHierarchy);
    }
}
