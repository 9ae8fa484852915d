using Tavrin.Characters;

namespace Tavrin.Tests.Samples;

/// <summary>A pad fires for a hero who walks over any part of its disc as drawn, and not for one who passes beside it.</summary>
public class StepPadTests
{
    [Fact]
    public void A_hero_walking_over_the_rim_sets_the_pad_off_and_one_walking_beside_it_does_not()
    {
        using var play = Play.Scene<MovementSample>();
        var pad = play.Find<StepPad>("Make a noise Pad");
        int entered = 0;
        pad.Entered.Listen(_ => entered++);
        var centre = pad.Transform.Position;

        // Sideways from the centre, metres, of the line the hero's middle walks along, and whether the pad fires.
        foreach (var (aside, fires) in new[] { (0f, true), (0.8f, true), (-0.82f, true), (1.3f, false) })
        {
            entered = 0;
            play.Teleport(centre + new Vec3(aside, 0, -2.5f));
            play.Frames(3);
            play.Hold(Key.W);
            play.Until(() => play.Hero.Transform.Position.Z > centre.Z + 2, seconds: 3);
            play.Release(Key.W);
            play.Frames(3);
            Assert.True(fires == entered > 0, $"Walking {aside} m aside, the pad fired {entered} times");
        }
    }
}
