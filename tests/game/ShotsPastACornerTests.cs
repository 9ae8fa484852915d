using Tavrin.Content;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// In third person the camera looks over the hero's shoulder, so its line can pass a wall's corner that the way from
/// the weapon's muzzle to the crosshair cuts. At the canyon's hut a hero beside the corner, his view turned past it
/// onto open ground, blew himself up with one click of Fire: the rocket burst on the corner beside him though the view
/// was clear. A shot whose way is blocked so now leaves from the camera's line and goes where the crosshair says; one
/// aimed at the wall itself still bursts on the wall.
/// </summary>
public class ShotsPastACornerTests
{
    /// <summary>How far out from the hut's front the hero stands, and how far in from its corner.</summary>
    const float OutFromWall = 0.45f,
        InFromCorner = 0.45f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rocket_clicked_beside_the_huts_corner_bursts_where_the_crosshair_is(bool onTheWall)
    {
        using var play = Play.Level(7);
        play.LeaveTheHeroAlone();
        play.Seconds(0.5f);
        var hut = play.Find("House").Transform;
        var own = play.Hero.Require<Tavrin.Health.health>();
        // The hut's front, seen from the way the hero comes up the track, and the corner at its right-hand end.
        var (outward, right) = (hut.Rotation * Vec3.Forward, hut.Rotation * Vec3.Left);
        var corner = hut.Position + outward * ((3.6f + 0.26f) / 2) + right * ((4.5f + 0.26f) / 2);
        var stand = Ground(corner + outward * OutFromWall - right * InFromCorner);
        float facingTheWall = Quat.LookRotation(-outward).EulerAngles.Y;
        play.Teleport(stand, facingTheWall);
        play.Seconds(0.5f);

        // Past the corner the crosshair rests on the ground 14 m off, the view turned 40 degrees right; on the wall, it
        // rests on the front 2 m in from the corner, above the hero's head.
        var aim = onTheWall
            ? (corner - right * 2) with
            {
                Y = stand.Y + 1.5f,
            }
            : Ground(stand + Quat.Euler(0, facingTheWall + 40, 0) * Vec3.Forward * 14);
        new ScriptedPlayer(play).Face(aim);
        var eye = play.Hero.mainCameraTransform;
        Assert.True(Physics.Raycast(eye.Position, eye.Forward, out var seen, 40, triggers: false));
        Assert.Equal(onTheWall, seen.Collider.Object.Name == "House");

        var gun = play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager;
        Assert.Equal(Firearms.Launcher.Name, gun.getWeaponSystemName());
        Vec3? burst = null;
        play.Press(Key.Mouse0, 0.12f);
        play.Seconds(
            1.5f,
            () =>
            {
                foreach (var rocket in Engine.Scene.Live<projectileSystem>())
                    if (rocket.Object.Active)
                        burst = rocket.Transform.Position;
            }
        );

        Assert.True(burst.HasValue, "No rocket left the launcher.");
        float miss = Vec3.Distance(burst.Value, seen.Point);
        Assert.True(
            miss < 1.5f,
            $"The rocket burst {miss:0.0} m from the crosshair's point; the hero kept {own.healthAmount}."
        );
        if (!onTheWall)
            Assert.Equal(own.maxHealthAmount, own.healthAmount);
    }

    static Vec3 Ground(Vec3 point)
    {
        Assert.True(Physics.Raycast(point + Vec3.Up * 20, Vec3.Down, out var ground, 40, triggers: false));
        return ground.Point;
    }
}
