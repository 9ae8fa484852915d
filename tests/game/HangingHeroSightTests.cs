using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Movement;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A hero hanging from a ledge is a trigger that sight rays and shots passed through, and one right above a guard is
/// far up out of a cone that is round: on the rooftops a guard below a hero hanging from the second roof's edge over
/// the lane did not see him, near or far, though he looked his way, and a shot at him went on into the wall.
/// </summary>
public class HangingHeroSightTests
{
    [Theory]
    [InlineData(0.6f)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_guard_in_the_lane_sees_and_hits_a_hero_hanging_from_the_roof_above_him(float metresOut)
    {
        using var play = Play.Level(6, 1);
        var foes = Engine.Scene.FindAll<health>().Where(foe => foe.Object.Name is "Guard" or "Spotter").ToList();
        var guard = foes.Where(foe => foe.Object.Name == "Guard").MinBy(foe => foe.Transform.Position.Z)!;
        foreach (var other in foes.Where(foe => foe != guard))
            other.killCharacter();
        guard.Object.GetInChildren<CombatBrain>()!.randomWalkEnabled = false;

        // From the taller crate against the wall, a jump that catches the roof's edge; he hangs there.
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(new(-3.05f, 1.5f, -8.8f), yaw: -90);
        play.Seconds(0.5f);
        play.Hold(Key.W);
        play.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, seconds: 2);
        play.Release(Key.W);
        play.Seconds(0.5f);
        Assert.True(ledges.climbingLedge);

        // Out in the lane and along it, clear of the crates, facing him across the ground.
        var stand = new Vec3(-3.2f + metresOut * 0.6f, 0, -8.8f - metresOut * 0.8f);
        var toHero = hero.Transform.Position - stand;
        guard.Transform.SetPose(stand, Quat.LookRotation(toHero with { Y = 0 }));
        var mind = guard.Require<findObjectivesSystem>();
        play.Until(() => mind.onSpotted, seconds: 2);
        // And his shots strike the hero hanging there, rather than the wall behind him.
        var own = hero.Require<health>();
        play.Until(() => own.healthAmount < own.maxHealthAmount, seconds: 4);
        Assert.True(ledges.climbingLedge);
    }
}
