using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;
using static Tavrin.Characters.ragdollActivator;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The Brawler felled in the temple court, sword in hand, by the Guardian's overhead cut, and the Keeper's sweep of
/// the axe: whether a blow fells him again as he gets up.
/// </summary>
public class KnockedDownTests
{
    /// <summary>
    /// The sword taken up inside the gate, and the hero walked up to the Guardian on his rounds, where he stands
    /// without a swing or a guard, as a newcomer does who does not yet know the keys.
    /// </summary>
    static (Play Play, ScriptedPlayer Player, health Guardian) FacingTheGuardian(int seed, int hero = 2)
    {
        var play = Play.Level(3, hero, options => options with { Seed = seed });
        var player = LevelsTests.Armed(play, 3);
        (player.GuardKey, player.Rhythm) = (null, (0, 12));
        var guardian = play.Find<LevelReferee>().Enemies.Find(foe => foe.Object.Name == "Guardian")!;
        player.GoTo(guardian.Transform.Position, within: 2.5f);
        return (play, player, guardian);
    }

    static ragdollActivator Ragdoll(Play play) => play.Hero.Require<ragdollActivator>();

    /// <summary>
    /// Between the Guardian and the Keeper, who has come down from his terrace, the hero who stands there is felled by
    /// a heavy blow, and the heavy blows that land on him while he gets up do not fell him again: he gets up and has his
    /// hands back. Felled again by each such blow, he lay under their blades until he died.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Between_two_foes_a_heavy_blow_does_not_fell_again_a_hero_who_is_getting_up(int seed)
    {
        var (play, player, guardian) = FacingTheGuardian(seed);
        using var _ = play;
        var keeper = play.Find<LevelReferee>().Enemies.Find(foe => foe.Object.Name == "Keeper")!;
        // He comes down the court to them from a few metres up it, facing down it as he keeps his post.
        keeper.Transform.Position = guardian.Transform.Position + Vec3.Forward * 5;
        keeper.Object.GetInChildren<NavAgent>()!.Warp(keeper.Transform.Position);
        var (ragdoll, own) = (Ragdoll(play), play.Hero.Require<health>());
        // Sturdy enough to be felled and get up several times, so that their heavy blows come while he gets up.
        own.healthAmount = own.maxHealthAmount = 300;
        var blades = new[] { guardian, keeper }.Select(foe =>
            foe.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!
        );

        // The heavy blows that cut him as he got up, and the falls that came while he was getting up.
        var (cutRising, felledRising) = (new List<string>(), new List<string>());
        var (wasRising, health) = (false, own.healthAmount);
        play.FrameEnded = () =>
        {
            bool rising = ragdoll.playerState == healthState.alive && !ragdoll.canMove;
            bool heavy = blades.Any(blade =>
                blade is { attackInProcess: true, currentAttackInfo.attackType: MeleeWeapons.Heavy }
            );
            if (wasRising && own.healthAmount < health && heavy)
                cutRising.Add($"{Time.Now:0.00} s");
            if (wasRising && ragdoll.playerState == healthState.fallen)
                felledRising.Add($"{Time.Now:0.00} s");
            (wasRising, health) = (rising, own.healthAmount);
        };
        float end = Time.Now + 30;
        player.Attack(guardian, () => Time.Now > end || own.healthAmount < 15);

        Assert.NotEmpty(cutRising);
        Assert.True(felledRising.Count == 0, $"Felled while getting up at {string.Join(", ", felledRising)}.");
    }

    /// <summary>
    /// Felled by the Guardian's overhead cut, each hero lands and gets up about where he stood, as a body struck down does.
    /// The blow threw his hips off at sixty metres a second, and he slid three and a half metres across the court.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hero_felled_by_a_heavy_blow_gets_up_within_about_a_metre_of_where_he_stood(int hero)
    {
        var (play, player, guardian) = FacingTheGuardian(seed: 0, hero);
        using var _ = play;
        var ragdoll = Ragdoll(play);
        Vec3? stood = null;
        float? slid = null;
        play.FrameEnded = () =>
        {
            if (stood is null && ragdoll.playerState == healthState.fallen)
                stood = play.Hero.Transform.Position;
            else if (stood is { } from && slid is null && ragdoll.playerState == healthState.alive)
                slid = ((play.Hero.Transform.Position - from) with { Y = 0 }).Length;
        };
        float end = Time.Now + 14;
        player.Attack(guardian, () => slid is not null || Time.Now > end);

        Assert.True(slid is not null, "The Guardian never felled the hero, or he never got up.");
        Assert.True(slid < 1.25f, $"Felled, the hero slid {slid:0.00} m across the court.");
    }

    /// <summary>
    /// Before the station's Adept, within the reach of his shockwave, a hero who is felled by it has his feet again for
    /// a good while before the next one comes. It came round every four or five seconds, of which the fall and the get-up
    /// took three, and felled him again within a second of each get-up.
    /// </summary>
    [Fact]
    public void Before_the_Adept_a_hero_felled_by_the_shockwave_stands_a_while_before_the_next()
    {
        using var play = Play.Level(9);
        var adept = play.Find<LevelReferee>().Enemies.Find(foe => foe.Object.Name == "Adept")!;
        var post = adept.Transform;
        play.Teleport(post.Position + post.Forward * 6, yaw: post.EulerAngles.Y + 180);
        var (ragdoll, own) = (Ragdoll(play), play.Hero.Require<health>());
        var player = new ScriptedPlayer(play);

        // How long he stood, from his get-up's end to the next fall.
        var (stood, wasUp) = (new List<float>(), (float?)null);
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            if (ragdoll.playerState == healthState.fallen && wasUp is { } since)
                (stood, wasUp) = ([.. stood, Time.Now - since], null);
            else if (ragdoll.playerState == healthState.alive && ragdoll.canMove)
                wasUp ??= Time.Now;
        };
        // He walks up to the Adept each time he is on his feet, as a newcomer steps back in to fight.
        float end = Time.Now + 30;
        player.Until(
            () => Time.Now > end,
            _ =>
            {
                if (ragdoll.canMove && Vec3.Distance(play.Hero.Transform.Position, post.Position) > 2)
                    player.GoTo(post.Position, within: 2, or: () => !ragdoll.canMove || Time.Now > end);
            }
        );

        Assert.True(stood.Count >= 3, $"The Adept felled the hero {stood.Count} times in 30 s.");
        Assert.True(
            stood.Skip(1).Min() >= 2.5f,
            $"Up for {string.Join(", ", stood.Skip(1).Select(s => $"{s:0.0} s"))} between his falls."
        );
    }

    /// <summary>
    /// Felled by the Guardian's overhead cut in the temple court, the hero turns the view with the mouse while he lies and
    /// while he gets up, as he does on his feet, to see who stands over him. The mouse did nothing until he had got up.
    /// </summary>
    [Fact]
    public void A_felled_hero_turns_the_view_with_the_mouse_while_he_lies_and_gets_up()
    {
        var (play, player, guardian) = FacingTheGuardian(seed: 0);
        using var _ = play;
        var ragdoll = Ragdoll(play);
        player.Attack(guardian, () => ragdoll.playerState == healthState.fallen);
        var eye = play.Hero.mainCameraTransform;

        foreach (
            var (lying, until) in new (string, Func<bool>)[]
            {
                ("lying", () => ragdoll.playerState == healthState.fallen),
                ("getting up", () => !ragdoll.canMove),
            }
        )
        {
            Assert.True(until(), $"The hero was no longer {lying} when the mouse was moved.");
            float from = eye.EulerAngles.Y;
            for (int frame = 0; frame < 15 && until(); frame++)
            {
                play.MoveMouse(12, 0);
                play.Frames();
            }
            float turned = MathF.Abs(Maths.DeltaAngle(from, eye.EulerAngles.Y));
            Assert.True(turned > 10, $"The mouse turned the view {turned:0.0} degrees while he was {lying}.");
            play.Until(() => ragdoll.playerState == healthState.alive, seconds: 5);
        }
    }
}
