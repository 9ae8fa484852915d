/*
 * Checks explosions and the choice of a target for a seeking projectile. The barrel tests set one
 * off with a plain Hit, read the damage at once, and then let play run on to watch bodies, debris
 * and fading. The seeker test fires nothing: it asks applyDamage for a target among enemies who
 * each fail on one count but one.
 */
using Tavrin.Health;

namespace Tavrin.Tests.Health;

public class ExplosionTests
{
    /// <summary>
    /// Height is left out, so a body thrown straight up counts as not having moved outward.
    /// </summary>
    static float Spread(Vec3 point, Vec3 centre) => (point - centre).XZ.Length;

    [Theory]
    [InlineData(100)]
    [InlineData(500)]
    public void A_barrel_hurts_near_and_far_alike_throws_them_outward_and_fades_away(float toughness)
    {
        using var play = Play.Scene<DamageSample>();
        play.Seconds(0.5f);
        var barrel = play.Find("Explosive Barrel");
        // The centre is read before the blast because the barrel is destroyed by the end.
        var (centre, pieces) = (barrel.Transform.Position, barrel.GetAllInChildren<MeshRenderer>());
        health[] guards = [play.Find<health>("Near guard"), play.Find<health>("Far guard")];
        Array.ForEach(guards, guard => guard.healthAmount = guard.maxHealthAmount = toughness);
        var hips = guards[0].Require<Animator>().GetBone(HumanBone.Hips)!;

        float standing = hips.Position.Y,
            highest = standing;
        barrel.Hit(20);
        // Near and far guard lose the same amount, so distance does not weaken the blast; health
        // stops at 0.
        Assert.All(guards, guard => Assert.Equal(MathF.Max(toughness - Breakables.BlastDamage, 0), guard.healthAmount));
        Assert.All(guards, guard => Assert.True(guard.characterIsOnRagdollState()));

        play.Seconds(1.5f, () => highest = MathF.Max(highest, hips.Position.Y));
        // The blast throws up the body of a guard whom it kills; one whom it only knocks down is shoved over, not thrown:
        // the limbs of the living were pushed as well, and he flew as high as the dead.
        bool killed = toughness <= Breakables.BlastDamage;
        // The comparison binds before the equality: a rise above 0.5 m must come with a kill, and
        // a smaller one with survival.
        Assert.True(
            highest - standing > 0.5f == killed,
            $"The near guard's hips rose {highest - standing:0.00} m, {(killed ? "killed" : "alive")}."
        );
        Assert.InRange(Spread(hips.Position, centre), 2.5f, 12);
        Assert.InRange(pieces.Average(piece => Spread(piece.Bounds.Center, centre)), 1.5f, 12);

        play.Seconds(3);
        // By now 4.5 s have passed since the hit (1.5 + 3). Half faded here and gone 2.5 s later,
        // the barrel lasts 7 s in all.
        Assert.Equal(0.5f, pieces[0].Material.Color.A, 0.03f);
        Assert.Equal(2.5f, play.Until(() => barrel == null), 0.1f);
    }

    [Fact]
    public void Barrels_set_each_other_off_and_the_hero_takes_half()
    {
        using var play = Play.Stage(_ =>
        {
            Breakables.Barrel(new(0, 0, 8)).Name = "First";
            Breakables.Barrel(new(0, 0, 4));
        });

        play.Find("First").Hit(20);

        // No time passes after the hit, so the chain has to run within that call. The loss is
        // exactly half of one BlastDamage.
        Assert.Equal(100 - Breakables.BlastDamage / 2, play.HeroHealth().healthAmount);
        play.Until(() => play.Hero.canMove && !play.HeroHealth().characterIsOnRagdollState(), 10);
    }

    [Fact]
    public void A_seeker_takes_the_nearest_living_enemy_that_is_in_the_clear()
    {
        using var play = Play.Stage(_ =>
        {
            // From the muzzle point the distances are about 5.5 (Hidden), 5.9 (Dead), 6.4
            // (Behind), 8.6 (Open) and 14.2 (Far). Open wins only if the wall, death and facing
            // rule out the three nearer ones.
            NpcTemplate.Enemy(new(-3, 0, 5), name: "Hidden");
            Scenery.Block(new(-2, 0, 3.5f), new(2, 3, 0.3f));
            NpcTemplate.Enemy(new(2, 0, 6), name: "Dead");
            NpcTemplate.Enemy(new(0, 0, 9), name: "Open");
            NpcTemplate.Enemy(new(4, 0, 14), name: "Far");
            NpcTemplate.Enemy(new(0, 0, -6), name: "Behind");
        });
        play.Find<health>("Dead").killCharacter();

        var target = applyDamage.setSeekerProjectileInfo(
            new(0, 1.4f, 0.4f),
            ["enemy"],
            false,
            true,
            play.HeroCamera.mainCamera,
            GameLayers.Targets,
            Vec3.Zero,
            false,
            null!
        );

        Assert.Equal(play.Find<health>("Open").placeToShoot.Object, target);
    }
}
