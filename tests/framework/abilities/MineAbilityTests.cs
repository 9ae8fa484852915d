/*
 * Checks the mine ability in the PowersSample scene, where the same key first lays a mine and then
 * sets it off from a distance, hurting the dummy beside it.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.Abilities;

public class MineAbilityTests
{
    [Fact]
    public void The_first_use_lays_a_mine_at_the_feet_and_the_next_from_afar_sets_it_off_by_the_dummy()
    {
        using var play = Play.Scene<PowersSample>();
        play.Seconds(0.3f);
        var abilities = play.Find<playerAbilitiesSystem>();
        var dummy = play.Find<playerController>("Drain Dummy").Object.GetInChildren<health>()!;
        abilities.setCurrentAbilityByName(PowersSample.Mine);
        play.Teleport(PowersSample.DrainDummyAt + new Vec3(0, 0, -1.4f));
        play.Press(Key.J);
        play.Frames(2);
        var mine = play.Find("Placed Mine");
        Assert.NotNull(mine.Get<manualDetonationMineObject>());
        // Heights are set to zero on both sides, so only the distance over the ground is compared.
        Assert.True(
            Vec3.Distance(mine.Transform.Position with { Y = 0 }, play.Hero.Transform.Position with { Y = 0 }) < 0.3f
        );

        // Set off from ten metres away, once the half second between uses has passed.
        float life = dummy.healthAmount;
        play.Teleport(PowersSample.DrainDummyAt + new Vec3(0, 0, -11));
        play.Seconds(0.6f);
        // Unchanged health shows that the mine doesn't go off by itself in this time, so the later
        // loss must come from the second press.
        Assert.Equal(life, dummy.healthAmount);
        play.Press(Key.J);
        play.Frames(3);
        Assert.Null(Engine.Scene.FindObject("Placed Mine"));
        Assert.True(dummy.healthAmount < life, "the blast reaches the dummy");
    }
}
