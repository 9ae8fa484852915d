/*
 * Sends the hero down a chute through two slide zones, and separately starts and stops a slide by
 * hand on a bare stage. On the chute he walks off the tower with W, and from then on the slide
 * alone has to carry him over the edge. Two states are kept apart: whether a slide is running, and
 * whether the mode is still looking for one to start.
 */
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class SlideTests
{
    /// <summary>A tower with a chute down from it, in two overlapping zones, that ends 4 m above the floor.</summary>
    static Play Chute(out slideSystem slide)
    {
        var play = Play.Stage(rig =>
        {
            Scenery.Block(new(0, 0, 2.5f), new(3, 10, 5));
            Scenery.Block(new(0, 0, 12), new(3, 4, 14));
            Scenery.Ramp(new(0, 4, 12), new(3, 6, 14), yaw: 180);
            // The ramp falls 6 over a run of 14, about 23 degrees, and the zones are turned to the
            // same slope. That is well above the 10 degrees below which the test lets a slide
            // stop.
            var down = Quat.LookRotation(new(0, -6, 14));
            Traversal.SlideZone(new(0, 8.5f, 8), new(3, 5, 8), down);
            Traversal.SlideZone(new(0, 5.5f, 15.5f), new(3, 5, 8), down);
        });
        slide = play.Hero.Object.GetInChildren<slideSystem>(includeInactive: true)!;
        play.Teleport(new(0, 10, 3));
        play.Seconds(1);
        return play;
    }

    [Theory]
    [InlineData(false)]
    // Sliding straight down a steep chute must not count as sliding on flat ground.
    [InlineData(true)]
    public void A_slide_down_two_overlapping_zones_never_breaks_and_ends_with_a_push_over_the_edge(bool stopOnFlat)
    {
        using var play = Chute(out var slide);
        slide.stopSlideIfSurfaceAngleTooLow = stopOnFlat;
        slide.minAngleToStopSlide = 10;
        var hero = play.Hero;

        play.Hold(Key.W);
        play.Until(() => slide.slideActive, 2);
        play.Release(Key.W);
        bool broken = false;
        int mostZones = 0;
        play.Until(
            () =>
            {
                mostZones = Math.Max(mostZones, slide.currentSlideZonesAmountDetected);
                // The chute ends at z = 19, so a pause counts as a break only before 18.5, short
                // of the edge where the slide is due to end.
                broken |= !slide.slideActive && hero.Transform.Position.Z < 18.5f;
                return hero.Transform.Position.Z > 18.5f;
            },
            6
        );
        Assert.False(broken);
        // Two at once shows that he really crossed the overlap, where leaving one zone could have
        // cut the slide short.
        Assert.Equal(2, mostZones);

        play.Until(() => !slide.slideActive, 1);
        Assert.True(hero.mainRigidbody.Velocity.Z > 3, "pushed on over the edge");
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y < 0.1f, 3);
        Assert.False(slide.checkIfDetectSlideActive);
    }

    [Fact]
    public void A_slide_started_by_hand_waits_a_second_before_it_starts_again()
    {
        using var play = Play.Stage();
        var slide = play.Hero.Object.GetInChildren<slideSystem>(includeInactive: true)!;
        play.Seconds(1);
        slide.enableCheckIfDetectSlideActiveStateExternally();
        play.Until(() => slide.slideActive, 1);

        slide.stopSlide();
        // Stopping ends the slide but leaves the search on, which is why it starts again unasked.
        // The waits below place that restart between 0.9 and 1.2 seconds later.
        Assert.True(slide.checkIfDetectSlideActive);
        play.Seconds(0.9f);
        Assert.False(slide.slideActive);
        play.Until(() => slide.slideActive, 0.3f);
    }
}
