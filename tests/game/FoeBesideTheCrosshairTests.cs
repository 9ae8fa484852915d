using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>What the hero's own body leaves in sight of a foe just beside the crosshair, in the temple court.</summary>
public class FoeBesideTheCrosshairTests
{
    /// <summary>Degrees left of the middle of the view at which the foe stands, as one turned toward is met.</summary>
    const float LeftOfTheMiddle = 10;

    /// <summary>
    /// Each hero, standing, walking on or crouched in the middle of the court, with the Acolyte kept 10 degrees left of
    /// the crosshair at 5 to 20 metres from the camera: the hero's head, shoulders and arms hide neither the Acolyte's
    /// head nor his chest. The camera stood so near behind him that his body covered the view from 7 to 16 degrees
    /// left of the middle, and a foe there was seen only once the view had turned past him.
    /// </summary>
    [Theory]
    [InlineData(1, "standing")]
    [InlineData(2, "standing")]
    [InlineData(3, "standing")]
    [InlineData(1, "walking")]
    [InlineData(2, "walking")]
    [InlineData(3, "walking")]
    [InlineData(1, "crouched")]
    [InlineData(2, "crouched")]
    [InlineData(3, "crouched")]
    public void A_foe_ten_degrees_left_of_the_crosshair_is_seen_past_the_hero(int hero, string posture)
    {
        using var play = Play.Level(3, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var own = play.Hero.Require<health>();
        var foes = play.Find<LevelReferee>().Enemies;
        var acolyte = foes.Find(foe => foe.Object.Name == "Acolyte")!;
        // The other two are sent up onto the terrace's far end, out of the way of the camera and of the hero.
        foreach (
            var (other, at) in foes.Where(foe => foe != acolyte).Zip((Vec3[])[new(-8, 1.8f, 25), new(8, 1.8f, 25)])
        )
            Place(other, at);
        var bones = acolyte.Require<Animator>();
        var (head, chest) = (bones.GetBone(HumanBone.Head)!, bones.GetBone(HumanBone.Chest)!);
        var eye = play.HeroCamera.mainCamera.Transform;

        float metres = 0;
        bool checking = false;
        var hidden = new List<string>();
        // Where the Acolyte is kept: so far from the camera, and so far left of the way it looks.
        Vec3 Spot()
        {
            var ahead = Vec3.ProjectOnPlane(eye.Forward, Vec3.Up).Normalized;
            var at = eye.DrawnPosition + Quat.Euler(0, -LeftOfTheMiddle, 0) * ahead * metres;
            return at with { Y = 0.02f };
        }
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            if (checking)
            {
                var seen = play.HeroCamera.mainCamera.WorldToViewport(chest.DrawnPosition);
                Assert.True(seen.X is > 0.3f and < 0.5f, $"The Acolyte is not just left of the crosshair: {seen}.");
                foreach (var (part, name) in (ReadOnlySpan<(Transform, string)>)[(head, "head"), (chest, "chest")])
                    if (play.HeroHides(part.DrawnPosition))
                        hidden.Add($"his {name} at {metres} m");
            }
            Place(acolyte, Spot());
        };

        foreach (float distance in (ReadOnlySpan<float>)[5, 10, 15, 20])
        {
            checking = false;
            metres = distance;
            play.Teleport(new(0, 0.02f, -8), yaw: 0);
            if (posture == "crouched")
                play.Press(Key.C);
            if (posture == "walking")
                play.Hold(Key.W);
            play.Seconds(0.6f);
            Assert.Equal(posture == "crouched", play.Hero.isCrouching());
            checking = true;
            play.Seconds(0.5f);
            play.Release(Key.W);
            if (posture == "crouched")
                play.Press(Key.C);
        }

        Assert.True(
            hidden.Count == 0,
            $"The hero {posture} hid the Acolyte in {hidden.Count} frames: {string.Join(", ", hidden.Distinct())}."
        );
    }

    static void Place(health foe, Vec3 at)
    {
        foe.Transform.Position = at;
        foe.Object.GetInChildren<NavAgent>()!.Warp(at);
    }
}
