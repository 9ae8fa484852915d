/*
 * Checks damage that comes from places rather than from hits: fire, the damage sample's hazards
 * and an overlap sphere. Targets are moved or teleported into an area, time is run, and the health
 * left tells how often the area struck.
 */
using Tavrin.Health;

namespace Tavrin.Tests.Health;

public class AreaTests
{
    /// <summary>
    /// The fire, the sphere and the first dummy share this centre, and the cart waits ten units to
    /// its right, out of reach.
    /// </summary>
    static readonly Vec3 Spot = new(0, 0, 10);

    /// <summary>Something that is only ever met through the colliders of its children, as a vehicle is.</summary>
    static health Cart()
    {
        var cart = new SceneObject("Cart", localPosition: Spot + Vec3.Right * 10);
        cart.Add(new Body { Kinematic = true });
        foreach (float x in (float[])[-0.5f, 0.5f])
        {
            var half = cart.AddChild("Half", new(x, 0.1f, 0)).Solid(Vec3.One * 0.5f);
            half.Layer = GameLayers.Characters;
            half.Add<characterDamageReceiver>();
        }
        return cart.Add(new health { checkDamageReceiverOnChildrenTransform = true });
    }

    [Fact]
    public void Fire_hurts_two_colliders_once_a_second_and_burns_on_after_the_last_has_left()
    {
        using var play = Play.Stage(_ =>
        {
            Hazards.Fire(Spot);
            Cart();
        });
        var cart = play.Find<health>("Cart");
        play.Seconds(1);

        cart.Transform.Position = Spot;
        // Strikes of 10 fall on entry and a second later, so 1.5 seconds cost 20. Counting each
        // half by itself would cost 40 and leave 60.
        play.Seconds(1.5f);
        Assert.Equal(80, cart.healthAmount);

        // The halves now stand 0.7 and 1.7 from the centre, and the loss stays at 10 a second.
        cart.Transform.Position = Spot + Vec3.Right * 1.2f;
        play.Seconds(1);
        Assert.Equal(70, cart.healthAmount);

        cart.Transform.Position = Spot + Vec3.Right * 10;
        play.Seconds(5);
        // After leaving, the burn takes 3 points three times and ends well within the five
        // seconds: 70 - 9 = 61.
        Assert.Equal(70 - 3 * 3, cart.healthAmount);
    }

    [Fact]
    public void The_samples_hazards_hurt_heal_dissolve_and_kill_and_the_hero_comes_back()
    {
        using var play = Play.Scene<DamageSample>();
        play.Seconds(1);
        var hero = play.HeroHealth();
        // With the shield up, the spikes would not take their 30 points straight from the health.
        hero.setShieldState(false);
        void Visit(string place, float seconds)
        {
            play.Teleport(play.Find(place).Transform.Position + Vec3.Up * 0.2f);
            play.Seconds(seconds);
        }

        Visit("Spikes", 1.2f);
        Assert.Equal(70, hero.healthAmount);
        Visit("Healing Pad", 2);
        Assert.Equal(100, hero.healthAmount);

        var crate = play.Find("Breakable Crate");
        crate.Transform.Position = play.Find("Dissolver").Transform.Position;
        // The variable is never reassigned, so this turns true only because a destroyed object
        // compares equal to null.
        play.Until(() => crate == null);

        Visit("Kill Zone", 0.2f);
        Assert.True(hero.dead);
        play.Until(() => !hero.dead && hero.healthAmount == 100);
    }

    [Fact]
    public void A_sphere_applies_once_to_all_that_it_finds_even_as_they_drop_out_of_its_list()
    {
        using var play = Play.Stage(_ =>
        {
            for (int i = 0; i < 3; i++)
                TrainingDummy.Build(Spot + Vec3.Right * i);
            new SceneObject("Smite", localPosition: Spot).Add(
                new applyDamageOnArea
                {
                    useOverlapSphereForDetection = true,
                    overlapSphereRadius = 4,
                    layerToAffect = GameLayers.Targets,
                    useEffectRate = true,
                    effectRate = 0.1f,
                    applyValueAtOnce = true,
                }
            );
        });

        play.Find<applyDamageOnArea>().setEffectActiveState(true);
        // Only one frame runs, so a dummy skipped while others drop out of the list would still be
        // alive at the check.
        play.Frames();

        Assert.All(Scene.FindAll<TrainingDummy>(), dummy => Assert.True(dummy.Health.dead));
    }
}
