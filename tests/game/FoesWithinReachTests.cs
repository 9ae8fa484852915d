using Tavrin.AI;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>A foe uses a power with a reach only on a hero who stands within it.</summary>
public class FoesWithinReachTests
{
    /// <summary>
    /// At the station the Adept, who throws back with a shockwave whoever comes within a few metres, threw it at a Ranger
    /// who traded fire with him from twelve metres and more, the way to him a step old as he stepped aside. Here the
    /// Ranger fights him from across the open before the pods, then walks up to him: the wave goes out only once the
    /// hero is within its reach.
    /// </summary>
    [Fact]
    public void At_the_station_the_Adept_throws_his_shockwave_only_at_a_hero_within_its_reach()
    {
        using var play = Play.Level(9, 1);
        var foes = play.Find<LevelReferee>().Enemies;
        var adept = foes.Single(foe => foe.Object.Name == "Adept");
        // It is the Adept's wave that is watched: the crew's two riflemen would join in.
        foreach (var guard in foes.Where(foe => foe.Object.Name == "Guard"))
            guard.killCharacter();
        var waves = adept.Object.GetInChildren<AIAbilitiesSystemBrain>()!;
        float reach = waves.currentMinDistanceToAttack;
        adept.healthAmount = adept.maxHealthAmount = 5000;

        var thrown = new List<float>();
        bool wasThrowing = false;
        play.FrameEnded = () =>
        {
            if (waves.abilityInProcess && !wasThrowing)
                thrown.Add(Vec3.Distance(adept.Transform.Position, play.Hero.Transform.Position));
            wasThrowing = waves.abilityInProcess;
        };
        var post = adept.Transform;
        play.Teleport(post.Position + post.Forward * 12, yaw: post.EulerAngles.Y + 180);
        play.Press(Key.Alpha1);
        var player = new ScriptedPlayer(play) { HoldsGround = true, Range = 25 };
        float until = Time.Now + 25;
        player.Attack(adept, () => Time.Now > until);
        var fromAfar = thrown.ToList();

        player.GoTo(adept.Transform.Position, within: 2.5f, or: () => thrown.Count > fromAfar.Count);
        until = Time.Now + 8;
        play.Until(() => thrown.Count > fromAfar.Count || Time.Now > until, seconds: 9);

        string told =
            $"thrown from afar at {string.Join(", ", fromAfar.Select(d => $"{d:0.0} m"))}; then at {string.Join(", ", thrown.Skip(fromAfar.Count).Select(d => $"{d:0.0} m"))}";
        Assert.True(
            thrown.Count > fromAfar.Count && thrown.All(d => d <= reach + 0.5f),
            $"The wave reaches {reach} m: {told}."
        );
    }
}
