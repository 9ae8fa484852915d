using Tavrin.AI;
using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Tests.Melee;

public class DeflectionTests
{
    /// <summary>The sword's guard sends missiles back for the first second of a block only; later ones get through.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guard_raised_as_a_missile_comes_sends_it_back_but_one_held_longer_than_a_second_does_not(
        bool guardRaisedEarly
    )
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var turret = play.Find<AITurret>();
        play.Face(turret.Transform.Position, distance: 8);
        var hero = play.Hero.Object.Require<health>();
        float raised = Time.Now;
        if (guardRaisedEarly)
            play.Hold(Key.Mouse1);

        projectileSystem missile = null!;
        play.Until(() => (missile = InFlight(turret)!) != null, seconds: 10);
        if (guardRaisedEarly)
            Assert.True(Time.Now > raised + 1.2f);
        else
            play.Hold(Key.Mouse1);

        play.Frames();
        Assert.True(melee.blockActive);
        play.Until(() =>
            missile.currentProjectileInfo.owner == play.Hero.Object || hero.getCurrentHealthAmount() < 100
        );
        Assert.Equal(!guardRaisedEarly, missile.currentProjectileInfo.owner == play.Hero.Object);
        Assert.Equal(!guardRaisedEarly, hero.getCurrentHealthAmount() == 100);
    }

    static projectileSystem? InFlight(AITurret turret) =>
        Engine
            .Scene.FindAll<projectileSystem>()
            .Find(shot => shot.Object.IsLive && shot.currentProjectileInfo.owner == turret.Object);
}
