using Tavrin.AI;
using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// At the station's start the low block stands 5 m ahead, and the crew beyond it. The Cutter's charge touched what
/// passed within 0.2 m of it, above and below as much as to its sides, so that a charge sent past the block's top with
/// the crosshair a hand's breadth clear of it, at the guard beyond, burst on the block, and the guard took nothing.
/// </summary>
public class ShotsOverCoverTests
{
    /// <summary>The block's top and the line of its far and near faces.</summary>
    const float Top = 1.2f,
        FarFace = -18.3f,
        NearFace = -19.7f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_charge_aimed_just_over_the_stations_low_block_reaches_the_guard_beyond(int hero)
    {
        using var play = Play.Level(9, hero);
        var guard = TakeUp(play, out var eye);

        // The view passes the block's far top edge 10 cm over it and meets the guard's hip. The camera swings as it
        // turns, so a few rounds close in.
        for (int round = 0; round < 3; round++)
        {
            var (from, to) = (eye.Position, guard.Transform.Position);
            var line =
                new Vec3(from.X + (to.X - from.X) * (FarFace - from.Z) / (to.Z - from.Z), Top + 0.1f, FarFace) - from;
            play.AimAt(from + line * ((to.Z - from.Z) / line.Z));
        }
        Assert.True(Physics.Raycast(eye.Position, eye.Forward, out var seen, 60, GameLayers.Targets, triggers: false));
        Assert.True(seen.Transform.IsWithin(guard.Transform), $"The view met {seen.Collider.Object.Name}.");
        float clearance = eye.Position.Y + eye.Forward.Y * ((FarFace - eye.Position.Z) / eye.Forward.Z) - Top;
        Assert.InRange(clearance, 0.05f, 0.15f);

        var burst = Fire(play);
        Assert.True(
            guard.healthAmount < guard.maxHealthAmount,
            $"The charge aimed {clearance:0.00} m over the block burst at {burst} and left the guard whole."
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_charge_aimed_at_the_stations_low_block_bursts_on_it(int hero)
    {
        using var play = Play.Level(9, hero);
        TakeUp(play, out var eye);
        var face = new Vec3(0.3f, Top - 0.1f, NearFace);
        play.AimAt(face);

        // Last seen a step of its flight short of the face at most, and not beyond it.
        var burst = Fire(play);
        Assert.True(burst is { Z: > NearFace - 1.2f and < NearFace }, $"The charge burst at {burst}.");
    }

    /// <summary>The Cutter taken and raised at the start, with the crew's guard standing beyond the block.</summary>
    static health TakeUp(Play play, out Transform eye)
    {
        play.Seconds(1);
        var crew = play.Find<LevelReferee>().Enemies;
        var guard = crew.MinBy(e => Vec3.Distance(e.Transform.Position, new(-7, 0, -4)))!;
        foreach (var other in crew)
            if (other != guard)
                Root(other).Object.Active = false;
        guard.Get<findObjectivesSystem>()!.Enabled = false;
        var root = Root(guard);
        // He stands where he is put: nothing of his mind moves him.
        foreach (var mind in root.Object.GetAllInChildren<Component>())
            if (mind.GetType().Namespace == typeof(findObjectivesSystem).Namespace)
                mind.Enabled = false;
        root.Position += new Vec3(0.5f, 0, -8) - guard.Transform.Position;
        play.Press(Key.Alpha9);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Seconds(0.8f);
        eye = play.Hero.mainCameraTransform;
        var gun = play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager;
        Assert.Equal(Firearms.Cutter.Name, gun.getWeaponSystemName());
        return guard;
    }

    /// <summary>Clicks Fire and answers where the charge was last seen in flight.</summary>
    static Vec3? Fire(Play play)
    {
        var gun = play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager;
        int loaded = gun.getProjectilesInMagazine();
        Vec3? last = null;
        void Follow()
        {
            foreach (var charge in Engine.Scene.Live<plasmaCutterProjectile>())
                if (charge.Object.Active && !charge.isProjectileUsed())
                    last = charge.Transform.Position;
        }
        play.Press(Key.Mouse0, 0.05f);
        play.Until(() => gun.getProjectilesInMagazine() < loaded, seconds: 1);
        play.Seconds(1, Follow);
        return last;
    }

    static Transform Root(health fighter)
    {
        var whole = fighter.Transform;
        while (whole.Parent is { Parent: not null } above)
            whole = above;
        return whole;
    }
}
