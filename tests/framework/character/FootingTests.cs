/*
 * Drives a staged hero, and in one case a patrolling guard, over stairs, blocks, ramps and under a
 * ceiling by holding keys while simulated time runs. Several tests build their piece through
 * Course, which can roll the floor, the piece, the body, the camera rig and gravity together by 90
 * degrees, so one test body serves floor and wall. Height then measures along the hero's current
 * normal instead of world Y, and distances along Z stay the same in both cases.
 */
using Tavrin.Characters;

namespace Tavrin.Tests.Characters;

public class FootingTests
{
    /// <summary>
    /// Steps of 0.22 and 0.35 must be found as stairs unaided, on floor and wall alike, while a
    /// step of 0.1 counts only inside the added zone. All of them must be climbed either way.
    /// </summary>
    [Theory]
    [InlineData(0.22f, false, false, true)]
    [InlineData(0.22f, false, true, true)]
    [InlineData(0.35f, false, false, true)]
    [InlineData(0.1f, false, false, false)]
    [InlineData(0.1f, true, false, true)]
    [InlineData(0.1f, true, true, true)]
    public void Steps_within_the_stair_range_are_climbed_as_stairs(
        float step,
        bool zone,
        bool onWall,
        bool countAsStairs
    )
    {
        using var play = Course(
            onWall,
            () =>
            {
                // The flight is four steps tall, so steps of 0.35 end at 1.4, the height checked
                // at the end.
                var stairs = Scenery.Stairs(new(0, 0, 6), new(3, step * 4, 6), stepHeight: step);
                if (zone)
                    stairs.Add<stairAdherenceSystem>();
                return stairs;
            }
        );
        var (hero, sawStairs) = (play.Hero, false);

        play.Hold(Key.W);
        play.Until(() =>
        {
            // The flag is gathered on each poll, because it need not still be set when the hero
            // reaches the top.
            sawStairs |= hero.stairsFound;
            // Checked on each poll too, so one moment off the ground on the way up fails the test.
            Assert.True(hero.playerOnGround);
            return hero.Transform.Position.Z > 8.2f;
        });

        Assert.Equal(countAsStairs, sawStairs);
        Assert.Equal(step * 4, Height(hero), 0.03f);
    }

    /// <summary>
    /// A guard strolls its rounds at a fraction of a run, and that pace must neither shorten how far ahead it looks for a
    /// step (the capsule would meet the step before the look found it) nor be taken for a run, whose shorter probes lose
    /// the ground beyond a narrow ridge halfway up it. Its rounds cross a ridge and end on a step at the top of the stair
    /// range, both of which the navigation mesh walks.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(90, 0.2f)]
    [InlineData(0, 0.35f)]
    public void A_guard_strolling_its_rounds_steps_over_a_ridge_and_up_onto_a_step(float yaw, float ridge)
    {
        // The goal turns with the course: at a yaw of 90, (0, 0.35, 10) becomes (10, 0.35, 0).
        var end = Quat.Euler(0, yaw, 0) * new Vec3(0, 0.35f, 10);
        using var play = Enemies.Course.Open(
            () =>
            {
                SceneObject[] steps =
                [
                    Scenery.Block(new(0, 0, 4), new(6, ridge, 0.3f)),
                    Scenery.Block(new(0, 0, 10), new(6, 0.35f, 4)),
                ];
                // Turning about the origin, where the guard starts, keeps the course the same as
                // he sees it and changes only its heading in the world.
                foreach (var step in steps)
                    step.Transform.RotateAround(Vec3.Zero, Vec3.Up, yaw);
                return Troops.Guard(Vec3.Zero, yaw).Patrols(end);
            },
            out var guard
        );

        // The last block is 4 deep around 10, so it begins at 8, and coming within 1 of the end
        // means standing on it.
        play.Until(() => Vec3.Distance(guard.Body.Transform.Position, end) < 1, seconds: 20);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_knee_high_block_stops_the_hero(bool onWall)
    {
        using var play = Course(onWall, () => Scenery.Block(new(0, 0, 4), new(4, 0.6f, 2)));

        play.Hold(Key.W);
        play.Seconds(2);

        // The block is 2 deep around 4, so its face is at 3 and the hero's centre stops one body
        // radius short of it.
        Assert.Equal(3 - BodyBuilder.Radius, play.Hero.Transform.Position.Z, 0.05f);
        Assert.Equal(0, Height(play.Hero), 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Released_on_a_slope_the_hero_stays_put(bool onWall)
    {
        // A rise of 5.77 over 10 is a slope of about 30 degrees.
        using var play = Course(onWall, () => Scenery.Ramp(new(0, 0, 7), new(4, 5.77f, 10)));
        var hero = play.Hero;
        play.Press(Key.W, 1.5f);
        // The hero may coast to a halt first, since the resting place is read only after this.
        play.Seconds(0.5f);
        var rest = hero.Transform.Position;

        play.Seconds(3);

        // Without this the test would also pass for a hero who never left the flat floor.
        Assert.True(Height(hero) > 1);
        Near.Equal(rest, hero.Transform.Position, 0.01f);
    }

    [Fact]
    public void Stairs_do_not_shake_the_camera()
    {
        using var play = Course(false, () => Scenery.Stairs(new(0, 0, 7), new(3, 4.4f, 8), stepHeight: 0.22f));
        var (view, rises) = (play.Hero.mainCameraTransform, new List<float>());
        play.Hold(Key.W);
        play.Until(() => Height(play.Hero) > 1);

        float last = view.DrawnPosition.Y;
        // Operands are evaluated left to right, so the old height is read before it is
        // overwritten: from 1.00 to 1.02 adds 0.02 and leaves last at 1.02.
        play.Seconds(1, () => rises.Add(-last + (last = view.DrawnPosition.Y)));

        // The smallest and largest rise per frame must lie within 30 percent of the mean, so a
        // view that jumps at each step edge and rests between fails.
        Assert.InRange(rises.Min(), rises.Average() * 0.7f, rises.Max());
        Assert.InRange(rises.Max(), 0, rises.Average() * 1.3f);
    }

    [Fact]
    public void A_walk_speed_of_zero_just_stands()
    {
        using var play = Play.Stage(rig => rig.Motor.setWalkSpeedValue(0));

        play.Press(Key.W, 0.5f);

        Near.Equal(Vec3.Zero, play.Hero.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_crouching_hero_fits_under_a_low_ceiling_and_cannot_stand_there()
    {
        using var play = Play.Stage(_ => Scenery.Block(new(0, 1.3f, 2), new(4, 0.3f, 2)));
        var hero = play.Hero;
        play.Press(Key.C);
        // A height of 1 centred at 0.5 keeps the capsule's foot at 0, so crouching lowers only its
        // top.
        Assert.Equal((1, 0.5f), (hero.capsule.Height, hero.capsule.Center.Y));

        play.Hold(Key.W);
        // The ceiling covers Z from 1 to 3, so here the hero is under its middle and the next
        // press must be refused.
        play.Until(() => hero.Transform.Position.Z > 2);
        play.Press(Key.C);
        Assert.True(hero.crouching);

        // Half a metre past the ceiling's edge the same key must stand him up again.
        play.Until(() => hero.Transform.Position.Z > 3.5f);
        play.Press(Key.C);
        Assert.Equal(BodyBuilder.Height, hero.capsule.Height);
    }

    /// <summary>
    /// Projects the position on the hero's normal, which gives the height only because the floor
    /// passes through the origin, rolled or not.
    /// </summary>
    static float Height(playerController hero) => Vec3.Dot(hero.Transform.Position, hero.currentNormal);

    /// <summary>A floor with one piece on it, if asked rolled a quarter turn about the way ahead, with gravity to match.</summary>
    static Play Course(bool onWall, Func<SceneObject> build) =>
        Play.Stage(rig =>
        {
            var piece = build();
            if (!onWall)
                return;

            // Both turn about the same axis through the origin, so the piece keeps its place on
            // the floor.
            foreach (var part in (SceneObject[])[piece, Scene.FindObject("Floor")!])
                part.Transform.RotateAround(Vec3.Zero, Vec3.Forward, 90);
            // The body must be turned before the next line reads its up direction as the starting
            // gravity.
            rig.Body.Transform.Rotation = rig.CameraRig.Transform.Rotation = Quat.AngleAxis(90, Vec3.Forward);
            (rig.Gravity.startWithNewGravity, rig.Gravity.newGravityToStart) = (true, rig.Body.Transform.Up);
        });
}
