/*
 * Plays the cutting stance by key presses: U enters and leaves it, and while it lasts the left
 * mouse button sends a cut across a panel instead of starting an ordinary attack. One test follows
 * the panel's reference point across and back and counts the stamina spent; the other cuts through
 * a bandit and checks him, his mesh and the hero afterwards. Both need the sword in hand before U
 * is pressed.
 */
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Weapons;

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
        // Pressed while the first cut is still under way. Were it accepted, the stamina check
        // below would find twenty gone instead of ten.
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        float crossed = play.Until(() => point.LocalPosition.X < -1.29f);
        Assert.True(crossed <= 0.26f, $"crossed in {crossed} s");
        Assert.Equal(stamina - 10, melee.mainStaminaSystem.staminaAmount, 1);

        play.Until(() => !cutting.cuttingInProcess);
        // The next swing starts from the far side, so the point has to travel back from about -1.3
        // to 1.3.
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        play.Until(() => point.LocalPosition.X > 1.29f);

        play.Press(Key.U);
        Assert.False(cutting.cuttingModeActive);
        Assert.False(cutting.cuttingPanelGameObject.ActiveInHierarchy);
    }

    /// <summary>Without limbs in the cut's reach, the second look finds nothing new; he must die all the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_through_a_sliceable_enemy_drops_him_dead_in_the_same_frame_and_leaves_his_body_whole(
        bool limbsInReach
    )
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var slicer = play.Melee().mainSliceSystem;
        if (!limbsInReach)
            slicer.targetToDamageLayer = LayerMask.Of(GameLayers.Characters);
        var bandit = play.Find<health>("Bandit");
        var body = bandit.Object;
        var skin = body.GetInChildren<SkinnedMeshRenderer>()!;
        var mesh = skin.Mesh;
        play.Face(bandit.Transform.Position, distance: 1.2f);
        play.Press(Key.U);

        play.Hold(Key.Mouse0);
        play.Frames();
        play.Release(Key.Mouse0);
        Assert.True(bandit.dead);
        Assert.True(body.Require<ragdollActivator>().isRagdollActive());
        Assert.Equal(limbsInReach, Engine.Scene.FindObject("Cut Wound") != null);

        // A second is left for any late slicing to show itself, as a replaced mesh or a loose
        // piece that belongs to no character.
        play.Seconds(1);
        Assert.True(skin.IsLive && skin.Mesh == mesh);
        Assert.DoesNotContain(Engine.Scene.FindAll<surfaceToSlice>(), surface => !surface.objectIsCharacter);
        Assert.Equal(100, play.Hero.Object.Require<health>().getCurrentHealthAmount());
    }
}
