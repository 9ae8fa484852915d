namespace Tavrin.Tests.GameLayer;

/// <summary>The foe whom the hero fights hand to hand, as the hero's own camera frames him.</summary>
public class MeleeFramingTests
{
    /// <summary>
    /// In the temple court the Brawler walks north along the colonnade past the Guardian on his rounds, who comes on
    /// behind him, and fights him with left clicks, the mouse all but still: each blow turns the Brawler to him, and
    /// half a second after the first the Guardian stands in the middle band of the picture for the rest of the fight.
    /// The view stayed where the hand had left it while the hero turned round to strike, and the Guardian was struck
    /// at from behind the camera or at the picture's left edge.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Turned_by_his_blows_to_a_foe_behind_him_the_hero_has_the_foe_in_the_middle_of_the_view(float x)
    {
        using var play = Play.Level(3, hero: 2);
        play.Find<Game.Timer>().Enabled = false;
        var foes = play.Find<LevelReferee>().Enemies;
        var guardian = foes.Find(foe => foe.Object.Name == "Guardian")!;
        // The Keeper looks down the court from his terrace, and would come down to the fight: it is the Guardian whom
        // the view must hold.
        foes.Find(foe => foe.Object.Name == "Keeper")!.killCharacter();
        play.Seconds(1);
        play.Teleport(new(x, 0.02f, -10), yaw: 0);
        var view = play.HeroCamera.mainCamera;
        float Apart() => Vec3.Distance(guardian.Transform.Position, play.Hero.Transform.Position);

        play.Hold(Key.W);
        play.Until(() => Apart() < 2.2f, seconds: 12);
        play.Release(Key.W);

        var strays = new List<string>();
        float firstBlow = Time.Now;
        play.FrameEnded = () =>
        {
            var seen = view.WorldToViewport(guardian.Transform.Position + Vec3.Up * 1.2f);
            float fought = Time.Now - firstBlow;
            if (fought > 0.5f && !guardian.dead && (seen.Z <= 0 || seen.X < 0.2f || seen.X > 0.8f))
                strays.Add($"{fought:0.00} s: {(seen.Z <= 0 ? "behind the camera" : $"at {seen.X:0.00} across")}");
        };
        for (int blow = 0; blow < 24 && !guardian.dead; blow++)
        {
            play.Press(Key.Mouse0, 0.05f);
            // The hand on the mouse is never quite still.
            play.MoveMouse(blow % 2 == 0 ? 1 : -1, 0);
            play.Seconds(0.25f);
        }

        Assert.True(guardian.dead, "The Brawler did not fell the Guardian.");
        Assert.True(
            strays.Count == 0,
            $"The Guardian strayed from the middle of the view in {strays.Count} frames: {string.Join(", ", strays.Take(6))}"
        );
    }
}
