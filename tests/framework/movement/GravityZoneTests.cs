/*
 * Checks the zones that give gravity a direction of their own, for the hero, for loose bodies and
 * when asked directly, and a timed loss of gravity on the limp hero. Zone builds a bare trigger
 * box, and each test then sets the flags for the rule it is after. A zone's direction is the way
 * things fall, so the hero's normal comes out opposite to it.
 */
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class GravityZoneTests
{
    /// <summary>
    /// The position is the middle of a cube, so a size of 6 reaches 3 m to either side.
    /// </summary>
    static setGravity Zone(Vec3 position, float size = 6)
    {
        var box = new SceneObject("Gravity zone", localPosition: position).Add(
            new BoxCollider { Size = Vec3.One * size }
        );
        box.IsTrigger = true;
        return box.Object.Add<setGravity>();
    }

    [Fact]
    public void A_loose_body_in_a_centre_zone_falls_onto_the_centre_and_a_reversal_sends_it_away()
    {
        using var play = Play.Empty();
        var centre = new SceneObject("Core", localPosition: new(0, 10, 0));
        centre.Add(new SphereCollider { Radius = 1 });
        var zone = Zone(new(0, 10, 0), 10);
        (zone.useWithAnyRigidbody, zone.useCenterPoint, zone.useCenterPointForRigidbodies) = (true, true, true);
        zone.centerPoint = centre.Transform;
        var ball = new SceneObject("Ball", localPosition: new(4, 10, 0));
        ball.Add(new SphereCollider { Radius = 0.4f });
        ball.Add<Body>();

        play.Seconds(3);
        // The ball rests against the core, so their middles are 1 + 0.4 = 1.4 m apart.
        Assert.Equal(1.4f, Vec3.Distance(centre.Transform.Position, ball.Transform.Position), 0.05f);
        Assert.Single(zone.artificialObjectGravityList);

        zone.reverseGravityDirection();
        // The zone reaches 5 m from the core along each axis, so a ball gone more than 6 m along x
        // has been driven right out of it.
        play.Until(() => Vec3.Distance(centre.Transform.Position, ball.Transform.Position) > 6);
    }

    [Fact]
    public void A_direct_zone_turns_the_hero_away_from_its_down_and_leaving_it_while_recorded_changes_nothing()
    {
        using var play = Play.Stage();
        var gravity = play.Hero.Require<gravitySystem>();
        var zone = Zone(new(10, 1, 0));
        (zone.useWithPlayer, zone.changeGravityDirectionActive, zone.typeOfTrigger) = (
            true,
            true,
            setGravity.triggerType.both
        );
        (zone.useCustomGravityDirection, zone.customGravityDirection) = (true, Vec3.Right);

        play.Teleport(new(10, 0, 0));
        Assert.Same(zone, gravity.currentSetGravityManager);
        // The custom direction is Right, so the hero's up becomes Left.
        play.Until(() => Vec3.Distance(Vec3.Left, gravity.getCurrentNormal()) < 0.001f);

        // The zone ends at x = 13, so this is well outside. It stays the hero's current zone, and
        // his normal must not spring back.
        play.Teleport(new(30, 0, 0));
        Assert.Same(zone, gravity.currentSetGravityManager);
        Near.Equal(Vec3.Left, gravity.getCurrentNormal());
    }

    /// <summary>
    /// Seen from the origin, Near is 2 m away at negative x, Main 10 m away at positive x and Far
    /// 50 m below. With the list on, Near is closer than Main, so the rule gives Main and 1; with
    /// the rule off Near wins and gives -1. With the list off Main is all there is. The first
    /// parameter switches the list; the main centre stays on throughout.
    /// </summary>
    [Theory]
    // A list point nearer than the main centre gives way to the main centre unless that rule is off.
    [InlineData(true, true, 1)]
    [InlineData(true, false, -1)]
    [InlineData(false, true, 1)]
    public void The_gravity_direction_points_at_the_chosen_centre(
        bool useCentre,
        bool mainWhenTooClose,
        float expectedX
    )
    {
        using var play = Play.Empty();
        var zone = Zone(Vec3.Zero);
        var main = new SceneObject("Main", localPosition: new(10, 0, 0)).Transform;
        var near = new SceneObject("Near", localPosition: new(-2, 0, 0)).Transform;
        (zone.useCenterPoint, zone.centerPoint, zone.useCenterIfPointListTooClose) = (true, main, mainWhenTooClose);
        (zone.useCenterPointList, zone.centerPointList) = (
            useCentre,
            [near, new SceneObject("Far", localPosition: new(0, -50, 0)).Transform]
        );
        play.Frames(1);

        Near.Equal(new Vec3(expectedX, 0, 0), zone.getGravityDirection(Vec3.Zero));
    }

    [Fact]
    public void Without_a_centre_the_zone_gives_its_own_up_or_its_custom_direction()
    {
        using var play = Play.Empty();
        var zone = Zone(Vec3.Zero);
        zone.Transform.Rotation = Quat.Euler(0, 0, 90);
        // A point away from the middle shows that without a centre the direction does not depend
        // on where it is asked.
        Near.Equal(zone.Transform.Up, zone.getGravityDirection(new(3, 3, 3)));

        (zone.useCustomGravityDirection, zone.customGravityDirection) = (true, Vec3.Back);
        // The custom direction comes back as given, not turned by the zone's own rotation.
        Near.Equal(Vec3.Back, zone.getGravityDirection(new(3, 3, 3)));
    }
}

public class WeightlessnessTests
{
    [Fact]
    public void The_weightless_event_lifts_the_limp_body_and_lets_it_fall_back_when_it_ends()
    {
        using var play = Play.Stage();
        var ragdoll = play.Hero.Require<Tavrin.Characters.ragdollActivator>();
        var hips = ragdoll.getHipsRigidbody();

        // The event is raised on the hero directly, so no projectile has to be fired and hit.
        play.Hero.Require<Tavrin.Core.remoteEventSystem>()
            .callRemoteEvent(Tavrin.Abilities.removeGravityFromCharactersProjectile.RemoveGravityEvent);
        play.Until(() => hips.Transform.Position.Y > 3, 3);
        Assert.False(hips.UseGravity);

        // The effect ends by itself; the test only waits for gravity to return and then for the
        // hips to drop.
        play.Until(() => hips.UseGravity, 6);
        play.Until(() => hips.Transform.Position.Y < 1, 4);
    }
}
