using Tavrin.Characters;

namespace Tavrin.Tests.Samples;

/// <summary>
/// A pad fires for a hero who walks over any part of its disc as drawn, and not for one who passes beside it; the pads
/// near a course's start are each reached from there without crossing another; a pad's name gives way to the hero who
/// stands on it.
/// </summary>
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

    /// <summary>
    /// From a course's start, a hero who walks to any pad near it by the shortest way steps on that one first, not on
    /// another whose menu, fall or language would meet him on the way.
    /// </summary>
    [Theory]
    [InlineData("sample-menus")]
    [InlineData("sample-body")]
    [InlineData("sample-progression")]
    public void A_hero_walking_from_the_start_to_a_pad_steps_on_no_other_first(string scene)
    {
        List<(string Name, Vec3 At)> near;
        using (var look = Play.Named(scene))
        {
            var start = look.Hero.Transform.Position;
            near =
            [
                .. Engine
                    .Scene.FindAll<StepPad>()
                    .Where(pad => Vec3.Distance(pad.Transform.Position, start) < 14)
                    .Select(pad => (pad.Object.Name, pad.Transform.Position)),
            ];
        }
        Assert.True(near.Count >= 2, $"{scene} has {near.Count} pads near its start");
        foreach (var (name, at) in near)
        {
            using var play = Play.Named(scene);
            var first = new List<string>();
            foreach (var pad in Engine.Scene.FindAll<StepPad>())
                pad.Entered.Listen(_ => first.Add(pad.Object.Name));
            new ScriptedPlayer(play).GoTo(at, 0.5f, or: () => first.Count > 0);
            Assert.Equal(name, first[0]);
        }
    }

    /// <summary>
    /// The station's jetpack pad, walked onto and stood on as its sign says: its name, floating at the eye's height over
    /// the disc, stood in the hero a pace before the eye and was drawn across him and the fuel and energy gauges.
    /// </summary>
    [Fact]
    public void A_hero_standing_on_the_jetpack_pad_has_its_name_over_neither_him_nor_the_gauges()
    {
        using var play = Play.Level(9);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        var label = play.Find<TextRenderer>("Jetpack Pad");
        new ScriptedPlayer(play).GoTo(OrbitalStation.JetpackPad, within: 0.3f);
        play.Release(Key.W, Key.A, Key.S, Key.D);
        play.Seconds(2);
        Assert.False(label.Object.ActiveInHierarchy, "The pad's name still floats in the hero who stands on it.");

        // Stepped off, it is there again for whoever comes next.
        play.Press(Key.S, 0.8f);
        play.Frames(3);
        Assert.True(label.Object.ActiveInHierarchy);
    }
}
