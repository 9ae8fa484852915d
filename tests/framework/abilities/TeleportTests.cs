/*
 * Follows the hero's teleport from aiming to landing, first with the teleport ability and then
 * with the flight to a thrown weapon. The ability tests call Chosen before any key is pressed, so
 * that J acts on the teleport. They then wait on teleportInProcess to learn when the flight is
 * over.
 */
using Tavrin.Abilities;
using Tavrin.Tests.Melee;

namespace Tavrin.Tests.Abilities;

public class TeleportTests
{
    /// <summary>
    /// Lets three frames pass before choosing the ability, and returns the system whose state the
    /// tests read.
    /// </summary>
    static playerTeleportSystem Chosen(Play play)
    {
        play.Frames(3);
        play.Find<playerAbilitiesSystem>().setCurrentAbilityByName(AbilitiesBuilder.Teleport);
        return play.Find<playerTeleportSystem>();
    }

    [Fact]
    public void Held_in_the_air_it_hangs_the_hero_in_slowed_time_and_released_flies_to_just_off_the_aimed_wall()
    {
        using var play = Play.Scene<AbilitiesSample>();
        var teleport = Chosen(play);
        var face = AbilitiesSample.Ledge + new Vec3(0, 3, 3);
        // Puts the hero 8 m from the aimed face and turned towards it, since the face lies at 3
        // along Z and he stands at 11.
        play.Teleport(AbilitiesSample.Ledge + new Vec3(0, 0, 11), yaw: 180);
        play.AimAt(face);

        // A tap is too short to aim.
        play.Press(Key.J, 0.2f);
        play.Seconds(0.3f);
        Assert.False(teleport.teleportInProcess || teleport.searchingForTeleport);

        play.Press(Key.Space);
        play.Seconds(0.15f);
        play.Hold(Key.J);
        // Well beyond the 0.2 s tap that did nothing above.
        play.Seconds(0.55f);
        Assert.True(teleport.getTeleportCanBeExecutedState());
        var hanging = play.Hero.Transform.Position;
        Assert.True(hanging.Y > 0.3f, "still in the air");
        Assert.Equal(0.5f, Time.Scale);
        Assert.True(teleport.teleportMark.Active);
        Assert.Equal(face.Z + 0.1f, teleport.teleportMark.Transform.Position.Z, 2);
        // Slowed time alone would still let him sink, so staying within 2 cm shows that he hangs.
        play.Seconds(0.3f);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, hanging) < 0.02f);

        play.Release(Key.J);
        play.Frames();
        Assert.Equal(1, Time.Scale);
        Assert.True(teleport.teleportInProcess);
        var goal = teleport.currentTeleportPosition;
        // The hero stops 0.4 m off the wall, further out than the mark's 0.1 m.
        Assert.Equal(face.Z + 0.4f, goal.Z, 2);
        play.Until(() => !teleport.teleportInProcess);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, goal) < 0.6f);
        Assert.True(play.Hero.canMove && !play.Hero.gravityForcePaused);
        play.Seconds(0.5f);
        Assert.True(play.Hero.Transform.Position.Y < goal.Y - 0.5f, "and falls again");
    }

    [Fact]
    public void Aimed_at_a_ceiling_it_ends_two_metres_and_four_tenths_below_it_and_a_stopped_flight_is_over()
    {
        using var play = Play.Stage(hero => hero.Offer(AbilitiesBuilder.Teleport));
        new SceneObject("Ceiling", localPosition: new(0, 9, 6)).Solid(new(10, 0.5f, 10));
        var teleport = Chosen(play);
        play.AimAt(new(0, 9, 6));
        play.Press(Key.J, 0.6f);
        Assert.True(teleport.teleportInProcess);
        play.Until(() => !teleport.teleportInProcess);
        // Aimed at height 9, he ends at 6.6.
        Assert.Equal(9 - 2.4f, play.Hero.Transform.Position.Y, 1);

        // Stopped halfway, a flight ends whole: no pose, no widened view, and the hero free.
        play.Teleport(Vec3.Zero);
        play.AimAt(new(0, 9, 6));
        play.Press(Key.J, 0.6f);
        play.Frames(3);
        // Shows that the stop really interrupts a flight, which gives the checks after it their
        // meaning.
        Assert.True(teleport.teleportInProcess && play.Hero.actionActive);
        teleport.stopTeleportInProcess();
        Assert.False(teleport.teleportInProcess);
        play.Frames(2);
        Assert.False(play.Hero.actionActive);
        Assert.True(play.Hero.canMove);
        play.Seconds(0.5f);
        // A precision of 0 compares whole degrees.
        Assert.Equal(play.HeroCamera.getOriginalCameraFov(), play.HeroCamera.getMainCameraCurrentFov(), 0);
    }

    [Fact]
    public void Sent_to_a_thrown_blade_the_thrower_flies_to_it_and_takes_it_back()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var thrower = play.Thrower();
        play.Teleport(new(-1.5f, 0, 6), yaw: -90);
        play.AimAt(MeleeSample.StoneWall + Vec3.Up * 1.3f);
        play.Throw();
        play.Until(() => !thrower.objectThrownTravellingToTarget);
        // Read before the flight, because the blade goes back to the thrower afterwards.
        var stuck = sword.Transform.Position;

        thrower.inputActivateTeleport();
        Assert.True(thrower.teleportInProcess);
        play.Until(() => !thrower.teleportInProcess, seconds: 4);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, stuck) < 2.2f);
        play.Until(() => !thrower.objectThrown);
        Assert.True(sword.Transform.IsWithin(play.Hero.Transform));
    }
}
