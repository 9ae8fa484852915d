using Tavrin.AI;

namespace Tavrin.Tests.GameLayer;

/// <summary>A character with no way at all to the one he goes to stands where he is, rather than walk on blind.</summary>
public class NoWayToTheHeroTests
{
    /// <summary>
    /// In the hill fort the hero walks up the slope with Mara and Tolan following and turns his gravity over, falling up
    /// to the lid over the sky, where no way leads. They had kept the step they were taking: both walked on in a straight
    /// line, some twenty metres, to the fence at the hill's end, and stayed there walking into it.
    /// </summary>
    [Fact]
    public void Allies_stand_while_the_hero_is_up_on_the_lid_over_the_sky()
    {
        using var play = Play.Level(5, 1);
        play.Seconds(1.5f);
        var body = play.Hero.Transform;
        float ground = body.Position.Y;
        play.Hold(Key.W);
        play.Seconds(2);
        play.Press(Key.KeypadMultiply);
        play.Until(() => body.Position.Y > ground + 20, 8);
        play.Release(Key.W);

        var allies = new[] { play.Find("Mara"), play.Find("Tolan") };
        var were = allies.Select(ally => ally.Transform.Position).ToArray();
        play.Seconds(6);
        for (int ally = 0; ally < allies.Length; ally++)
        {
            var now = allies[ally].Transform.Position;
            Assert.True(
                Vec3.Distance(were[ally], now) < 1.5f,
                $"{allies[ally].Name} walked from {were[ally]} to {now} with the hero at {body.Position}."
            );
        }
    }
}
