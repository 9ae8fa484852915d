using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A foe under the hero's fire fires back. In the citadel the Warlord, who keeps stepping aside as he fights, held his
/// fire for every step, and each hit that made him flinch or stagger held it again: a Ranger who met him across the
/// courtyard felled him without taking a shot.
/// </summary>
public class FoesUnderFireTests
{
    /// <summary>At the Warlord's post, and eighteen metres south of it across the courtyard, in the open.</summary>
    static readonly Vec3 Post = new(-4, 0, 22),
        Across = new(-4, 0, 4);

    /// <summary>The middle of the rounds that the Warlord's guard walks in the inner ward.</summary>
    static readonly Vec3 Ward = new(0, 0, 7);

    [Fact]
    public void The_citadels_Warlord_who_steps_aside_as_he_fights_answers_the_Rangers_fire()
    {
        using var play = Play.Level(10, 1);
        var foes = Engine.Scene.FindAll<health>().ToList();
        var warlord = foes.Single(foe => foe.Object.Name == "Warlord");
        // His guard walks his rounds across the courtyard, between the two.
        foes.Where(foe => foe.Object.Name == "Guard")
            .MinBy(guard => Vec3.Distance(guard.Transform.Position, Ward))!
            .killCharacter();
        play.Hero.Transform.Position = Across;
        warlord.Transform.SetPose(Post, Quat.LookRotation(Across - Post));
        play.Seconds(0.2f);

        // Each fall in the hero's health is a shot of his that landed.
        var own = play.Hero.Require<health>();
        var (hits, last) = (0, own.healthAmount);
        new ScriptedPlayer(play).Attack(
            warlord,
            () =>
            {
                (hits, last) = (own.healthAmount < last ? hits + 1 : hits, own.healthAmount);
                return warlord.isDead() || hits >= 3;
            }
        );
        Assert.True(hits >= 3, $"The Warlord fell to the Ranger's fire, landing {hits} shots on him.");
    }
}
