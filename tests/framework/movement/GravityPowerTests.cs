/*
 * Plays the hero's gravity power through key presses and checks where body, view, arrow and sight
 * end up. KeypadPlus lifts the hero into a hover, and pressed again it sends him toward the point
 * he aims at; KeypadMinus restores regular gravity and KeypadMultiply reverses it. The tests step
 * the game with play.Until, which runs until a condition holds and returns the time taken, so a
 * state that begins late has to be awaited before its end is. Tests that need a wall get their
 * stage and gravitySystem from WallAhead, and own the returned Play.
 */
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class GravityPowerTests
{
    /// <summary>A wall whose face is at x = 10, and the hero facing it from the origin.</summary>
    static Play WallAhead(out gravitySystem gravity)
    {
        // Block takes the middle in x and z but the underside in y, so this wall spans x 10 to 11
        // and stands on y = 0.
        var play = Play.Stage(_ => Scenery.Block(new(10.5f, 0, 0), new(1, 20, 20)));
        play.Teleport(Vec3.Zero, yaw: 90);
        gravity = play.Hero.Require<gravitySystem>();
        return play;
    }

    /// <summary>
    /// Walks through one whole use of the power: lift, hover, flight, landing, walking and jumping
    /// on the wall, and return. The steps share one hero and build on each other, so a changed step
    /// shifts the starting state of those after it.
    /// </summary>
    [Fact]
    public void The_power_lifts_the_hero_sends_it_to_a_wall_to_walk_on_and_brings_it_back_down()
    {
        using var play = WallAhead(out var gravity);
        var body = play.Hero.Transform;

        play.Press(Key.KeypadPlus);
        float rise = play.Until(() => gravity.hovering, 2);
        Assert.InRange(rise, 0.6f, 0.85f);
        Assert.InRange(body.Position.Y, 2.5f, 3.3f);
        Assert.True(gravity.choosingDirection);
        play.Seconds(0.5f);
        Assert.InRange(body.Position.Y, 2.4f, 3.6f);

        // The target is about as high as the hover, so the flight is nearly level and meets the
        // wall head-on.
        play.AimAt(new(10, 3, 0));
        play.Press(Key.KeypadPlus);
        // The turn has to begin before its end is awaited; otherwise the next wait would finish at
        // once and measure a turn of zero.
        play.Until(() => gravity.rotating, 3);
        float turn = play.Until(() => !gravity.rotating, 2);
        Assert.InRange(turn, 0.4f, 0.6f);
        // The wall's face looks toward negative x, so standing on it means that up is Left, for
        // the view as well as the body.
        Near.Equal(Vec3.Left, body.Up, 0.01f);
        Near.Equal(Vec3.Left, play.Hero.playerCameraTransform.Up, 0.01f);
        play.Until(() => play.Hero.playerOnGround);
        play.Seconds(0.5f);
        Assert.Equal(10, body.Position.X, 0.03f);

        // On the wall the walk runs along the face, so the distance grows while x stays at 10.
        var start = body.Position;
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(start, body.Position) > 1.5f, "walks on the wall");
        Assert.Equal(10, body.Position.X, 0.1f);

        play.Press(Key.Space);
        // Leaving the ground is awaited first, because the landing check would otherwise be met
        // before the jump had begun. Coming down at x = 10 again shows that the wall still pulls.
        play.Until(() => !play.Hero.playerOnGround, 1);
        play.Until(() => play.Hero.playerOnGround, 3);
        play.Seconds(0.3f);
        Assert.Equal(10, body.Position.X, 0.05f);
        Assert.True(gravity.gravityPowerActive);

        play.Press(Key.KeypadMinus);
        // The normal changes with the key press itself, while the body takes about half a second
        // to follow.
        Assert.Equal(Vec3.Up, play.Hero.currentNormal);
        float back = play.Until(() => !gravity.rotating, 2);
        Assert.InRange(back, 0.4f, 0.6f);
        Near.Equal(Vec3.Up, body.Up, 0.01f);
        play.Until(() => play.Hero.playerOnGround && body.Position.Y < 0.1f, 4);
        Assert.False(gravity.gravityPowerActive);
    }

    /// <summary>
    /// A slab a hand thick, its near face <paramref name="depth"/> metres from where the hero hovers, met at an angle to
    /// that face in a sped-up flight, which moves the hero further in a step than the slab is thick. Landing, the hero
    /// turns about the middle of the body, which must not swing the feet out through the far face.
    /// </summary>
    [Theory]
    [InlineData("wall", 20, 15)]
    [InlineData("wall", 8, 15)]
    [InlineData("roof", 90, 15)]
    [InlineData("floor", 20, 20)]
    public void A_fast_flight_ends_on_the_near_face_of_a_thin_slab_never_through_it(
        string slab,
        float angle,
        float depth
    )
    {
        // In metres; the slab's size, its position and the allowed overshoot are all worked out
        // from it.
        const float Thickness = 0.1f;
        // The normal points out of the near face, back toward the hero.
        var normal = slab switch
        {
            "floor" => Vec3.Up,
            "roof" => Vec3.Down,
            _ => Vec3.Left,
        };
        // For the floor case the hero starts on a pillar 40 m high, which leaves room below: he
        // hovers near y = 43 and the slab's face lies at 43 - 20 = 23.
        var start = slab == "floor" ? new Vec3(0, 40, 0) : Vec3.Zero;
        var hover = start + Vec3.Up * 3;
        var face = hover - normal * depth;
        using var play = Play.Stage(_ =>
        {
            if (slab == "floor")
                Scenery.Block(new(0, -1, 0), new(2, 41, 2));
            // Leaves 300 m across the face and cuts the side along the normal to 300 - 299.9 = 0.1
            // m; a wall becomes 0.1 x 300 x 300.
            var size = new Vec3(300, 300, 300) - Vec3.Abs(normal) * (300 - Thickness);
            // The box is placed by its middle, so it goes half a thickness behind the face to put
            // its near side exactly there.
            new SceneObject("Slab", localPosition: face - normal * (Thickness / 2)).Add(
                new BoxCollider { Size = size }
            );
        });
        var (body, gravity) = (play.Hero.Transform, play.Hero.Require<gravitySystem>());
        play.Teleport(start, yaw: 90);
        play.Press(Key.KeypadPlus);
        play.Until(() => gravity.hovering, 2);

        var along = slab == "wall" ? Vec3.Forward : Vec3.Right;
        float slant = angle * MathF.PI / 180;
        // The angle is measured from the face, not from its normal: 90 flies straight at the slab
        // and 8 almost skims it.
        var way = -normal * MathF.Sin(slant) + along * MathF.Cos(slant);
        // Dividing by the sine stretches the path until it covers the full depth, so the target
        // lies on the face. At 20 degrees and 15 m that is 15 / 0.342, about 44 m.
        play.AimAt(hover + way * (depth / MathF.Sin(slant)));
        play.Press(Key.KeypadPlus);
        play.Hold(Key.KeypadEnter);
        // Signed distance from the near face: positive on the hero's side, negative once past it.
        float Side(Vec3 point) => Vec3.Dot(point - face, normal);
        float nearest = float.MaxValue;
        // Besides deciding when to stop, this predicate records the closest approach of the feet,
        // so the swing during the landing turn is sampled and not just the final pose.
        bool Landed()
        {
            if (!gravity.searchingSurface)
                nearest = MathF.Min(nearest, Side(body.Position));
            return !gravity.searchingSurface && !gravity.rotating && play.Hero.playerOnGround;
        }
        play.Until(Landed, 8);
        play.Release(Key.KeypadEnter);
        // Sampling goes on for a second after landing, to catch feet that sink in late.
        play.Seconds(1, () => nearest = MathF.Min(nearest, Side(body.Position)));

        Assert.True(
            nearest > -Thickness / 2,
            $"Landing, the feet went {-nearest:0.00} m past the face of a slab {Thickness} m thick."
        );
        Near.Equal(normal, body.Up, 0.01f);
        Assert.Equal(0, Side(body.Position), 0.05f);
        Assert.True(play.Hero.playerOnGround);
    }

    [Fact]
    public void The_arrow_shows_while_gravity_is_turned_and_the_sight_while_the_hero_chooses_where_to_fly()
    {
        using var play = WallAhead(out var gravity);
        var (body, arrow, sight) = (play.Hero.Transform, gravity.arrow, gravity.cursor);
        play.Frames(2);
        Assert.False(arrow.Active || sight.Active, "Both are hidden under regular gravity.");

        play.Press(Key.KeypadPlus);
        play.Until(() => gravity.hovering, 2);
        Assert.True(arrow.Active && sight.Active, "Hovering, the hero chooses where to fly.");

        play.AimAt(new(10, 3, 0));
        play.Press(Key.KeypadPlus);
        play.Frames(2);
        Assert.False(sight.Active);
        Assert.True(arrow.Active);
        play.Until(() => !gravity.rotating && play.Hero.playerOnGround, 4);
        play.Seconds(0.3f);
        Assert.True(arrow.Active, "On the wall, gravity is the hero's own.");
        // He has not walked sideways, so his flattened position is about (10, 0, 0), and its
        // direction, Right, is the way the wall pulls. The arrow must point there.
        var flat = body.Position with { Y = 0 };
        Near.Equal(flat.Normalized, arrow.Transform.Forward, 0.01f);

        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.True(gravity.firstPersonView, "first person");
        Assert.False(arrow.Active, "Hidden in first person.");
        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.True(arrow.Active);

        play.Press(Key.KeypadMinus);
        play.Until(() => play.Hero.playerOnGround && body.Position.Y < 0.1f && !gravity.rotating, 4);
        play.Frames(2);
        Assert.False(arrow.Active || sight.Active, "Back under regular gravity.");
    }

    [Fact]
    public void Reverse_gravity_drops_the_hero_onto_the_ceiling_and_a_second_press_brings_it_down()
    {
        using var play = Play.Stage(_ => Scenery.Block(new(0, 6, 0), new(20, 1, 20)));
        var (body, gravity) = (play.Hero.Transform, play.Hero.Require<gravitySystem>());

        play.Press(Key.KeypadMultiply);
        // The height is part of the condition because he stands on the ground, not turning, before
        // the reversal too.
        play.Until(() => !gravity.rotating && play.Hero.playerOnGround && body.Position.Y > 5.5f, 4);
        Near.Equal(Vec3.Down, body.Up, 0.01f);
        play.Seconds(0.5f);
        Assert.Equal(6, body.Position.Y, 0.03f);

        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.playerOnGround && body.Position.Y < 0.1f, 4);
        Near.Equal(Vec3.Up, body.Up, 0.01f);
    }

    [Fact]
    public void A_hard_stop_while_hovering_leaves_the_hero_standing_on_the_floor()
    {
        using var play = WallAhead(out var gravity);
        play.Press(Key.KeypadPlus);
        play.Until(() => gravity.hovering, 2);

        gravity.stopGravityPower();
        // A capsule left as a trigger would not collide, and the hero would drop through the
        // floor.
        Assert.False(play.Hero.Require<CapsuleCollider>().IsTrigger);
        play.Until(() => play.Hero.playerOnGround, 3);
        play.Seconds(1);
        Assert.Equal(0, play.Hero.Transform.Position.Y, 0.1f);
        Assert.True(play.Hero.playerOnGround);
    }

    [Fact]
    public void The_power_does_nothing_while_switched_off_or_for_the_dead()
    {
        using var play = WallAhead(out var gravity);
        gravity.gravityPowerEnabled = false;
        play.Press(Key.KeypadPlus);
        // Switching the power back on leaves death as the one thing that can stop the second
        // press.
        gravity.gravityPowerEnabled = true;
        gravity.dead = true;
        play.Press(Key.KeypadPlus);
        play.Seconds(0.5f);

        Assert.False(gravity.lifting || gravity.hovering || gravity.powerActivated);
        Assert.Equal(0, play.Hero.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Reversed in first person, the view turns over with the head about the middle of the body: the eye keeps to the
    /// head, clear of the floor, and never sees the gun in hand or the body from within.
    /// </summary>
    [Fact]
    public void In_first_person_the_view_turns_over_with_the_head_clear_of_the_floor_and_the_gun()
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.Shotgun));
        var (hero, camera) = (play.Hero, play.HeroCamera);
        var gravity = hero.Require<gravitySystem>();
        play.Press(Key.V);
        play.Until(() => hero.weaponsManager.isUsingWeapons() && hero.weaponsManager.carryingWeaponInFirstPerson, 3);
        play.Seconds(0.5f);
        Assert.True(camera.firstPersonActive);

        play.Press(Key.KeypadMultiply);
        play.Until(() => gravity.rotating, 1);
        float lowest = float.PositiveInfinity;
        // The view is checked throughout the turn, since an eye that strays midway could be back
        // in place by the end.
        play.Until(
            () =>
            {
                play.CheckHeroSeenFromOutside("while turning over");
                var eye = camera.mainCamera.Transform.DrawnPosition;
                lowest = MathF.Min(lowest, eye.Y);
                Assert.True(
                    Vec3.Distance(eye, camera.pivotCameraTransform.DrawnPosition) < 0.1f,
                    $"The eye left the head for {eye}."
                );
                return !gravity.rotating;
            },
            2
        );
        Assert.True(lowest > 0.5f, $"The eye came down to {lowest} over the floor.");
        Near.Equal(Vec3.Down, camera.Transform.Up, 0.01f);
    }
}
