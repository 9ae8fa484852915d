/*
 * Breaks the clay pot with the sword's overhead cut, then walks the hero through the shards along
 * two crossing lines, checking that he is not lifted and still gets past the pile.
 */
namespace Tavrin.Tests.Melee;

public class PotShardTests
{
    [Fact]
    public void A_hero_walking_back_and_across_through_a_broken_pot_keeps_his_feet_on_the_ground()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var place = play.Find("Clay Pot").Transform.Position with { Y = 0 };
        play.Face(place, distance: 1);
        play.Press(Key.Q);
        play.Until(() => !melee.attackInProcess);
        play.Seconds(2);

        // Twice through the shards: the first step into each kicks it, and after that the feet pass over it.
        foreach (
            var (start, heading) in ((Vec3, Vec3)[])[(Vec3.Back * 2.5f, Vec3.Forward), (Vec3.Left * 2.5f, Vec3.Right)]
        )
        {
            play.Teleport(place + start);
            play.AimAt(place + start + heading * 10 + Vec3.Up * 1.2f);
            float highest = 0;
            play.Hold(Key.W);
            // The highest point of the walk is kept, so a short hop over a shard counts even if he
            // ends on the ground.
            play.Seconds(2.5f, () => highest = MathF.Max(highest, play.Hero.Transform.Position.Y));
            play.Release(Key.W);

            Assert.InRange(highest, 0, 0.1f);
            // The distance along the heading runs from -2.5 at the start to over 2, so he must
            // cover more than 4.5 metres.
            Assert.True(Vec3.Dot(play.Hero.Transform.Position - place, heading) > 2, "He got through the pile.");
        }
    }
}
