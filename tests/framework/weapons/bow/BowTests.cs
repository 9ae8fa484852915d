using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Tests.Melee;
using Tavrin.Weapons;

namespace Tavrin.Tests.Weapons;

public class BowTests
{
    /// <summary>Picks up the bow in the melee yard and stands facing a place, at a distance in metres.</summary>
    static bowSystem BowBefore(Play play, Vec3 place, float distance)
    {
        play.PickUp(LongBow.Name);
        play.Face(place, distance);
        var bow = play.Find<bowSystem>();
        Assert.True(bow.bowActive);
        return bow;
    }

    static List<arrowProjectile> Arrows() => Engine.Scene.FindAll<arrowProjectile>();

    /// <summary>Presses fire and waits for the arrow to leave the string; gives it and the real seconds of the pull.</summary>
    static (projectileSystem Arrow, float Pull) Loose(Play play, bowSystem bow)
    {
        float pullStarted = bow.lastTimePullBow;
        int before = Arrows().Count;
        play.Press(Key.Mouse0);
        play.Until(() => Arrows().Count > before, seconds: 1);
        return (Arrows()[^1].mainProjectileSystem, Time.UnscaledNow - pullStarted);
    }

    /// <summary>
    /// A press that comes before the string is fully drawn, or before the next arrow is, looses as soon as it is, unless
    /// the bow is lowered first; the longer the pull, the harder the arrow: two seconds hit a fifth harder.
    /// </summary>
    [Fact]
    public void A_press_on_a_drawn_bow_waits_for_the_full_draw_and_a_two_second_pull_hits_a_fifth_harder()
    {
        using var play = MeleeYard.Open();
        var bow = BowBefore(play, MeleeSample.Dummies[1], distance: 6);
        play.Hold(Key.Mouse1);
        play.Frames();
        play.Press(Key.Mouse0);
        play.Release(Key.Mouse1);
        play.Seconds(1.5f);
        Assert.Empty(Arrows());

        play.Hold(Key.Mouse1);
        play.Frames();
        float aimed = bow.lastTimeAimBow;
        Assert.True(bow.bowLoadedActive);
        play.Press(Key.Mouse0);
        play.Until(() => Arrows().Count == 1, seconds: 1.5f);
        Assert.InRange(bow.lastTimeShootArrow - aimed, bow.minTimeToAimBow, bow.minTimeToAimBow + 0.1f);

        // The next arrow is nocked while the aim is held, and looses no sooner than it is fully drawn.
        float shot = bow.lastTimeShootArrow;
        play.Seconds(0.3f);
        play.Press(Key.Mouse0);
        play.Until(() => Arrows().Count == 2, seconds: 2);
        Assert.InRange(bow.lastTimeShootArrow - shot, bow.minTimeToShootArrows, bow.minTimeToShootArrows + 0.1f);

        // The string goes just after the press, so the press comes a little before the two seconds are up.
        play.Until(() => bow.lastTimePullBow > 0);
        float pulled = bow.lastTimePullBow;
        play.Until(() => Time.UnscaledNow >= pulled + 2 - 0.07f);
        var (arrow, pull) = Loose(play, bow);
        Assert.InRange(pull, 1.97f, 2.03f);
        float damage = arrow.currentProjectileInfo.projectileDamage;
        Assert.Equal(Content.Arrows.Damage * (1 + 0.1f * pull), damage, 0.01f);
        Assert.Equal(1.2f * Content.Arrows.Damage, damage, 0.01f * Content.Arrows.Damage);
    }

    /// <summary>
    /// Lowered just after a loose, as the next arrow is being nocked, and drawn again before, during or after the rest of
    /// that nocking, the bow still nocks, pulls and looses on the next press: drawn again past the nock, it once stood
    /// drawn with no pull begun, and no press loosed until it was lowered and drawn once more.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    public void Drawn_again_while_the_next_arrow_is_nocked_the_bow_looses_on_the_next_press(float lowered)
    {
        using var play = MeleeYard.Open();
        var bow = BowBefore(play, MeleeSample.Dummies[1], distance: 6);
        play.Hold(Key.Mouse1);
        play.Seconds(Content.BowClips.LoadSeconds + 0.2f);
        Loose(play, bow);
        play.Until(() => bow.mainPlayerActionSystem.currentActionName == Content.BowClips.Load, seconds: 1);
        play.Release(Key.Mouse1);
        play.Seconds(lowered);

        play.Hold(Key.Mouse1);
        play.Until(() => bow.lastTimePullBow > 0, seconds: 2);
        play.Seconds(Content.BowClips.LoadSeconds);
        int before = Arrows().Count;
        play.Press(Key.Mouse0);
        play.Until(() => Arrows().Count > before, seconds: 2.5f);
    }

    [Fact]
    public void Arrows_ride_in_a_moving_enemy_and_go_newest_first_five_seconds_after_the_last_then_every_two()
    {
        // He looks north from his post, away from the hero who comes up behind him, and comes on only once an arrow has
        // told him where the hero is.
        using var play = MeleeYard.Open(static () =>
            Engine.Scene.FindObject("Swordsman")!.Transform.Rotation = Quat.Identity
        );
        var foe = play.Find<AIMeleeCombatSystemBrain>();
        var body = foe.mainFindObjectivesSystem.Transform;
        foreach (var sturdy in (health[])[play.Hero.Object.Require<health>(), body.Require<health>()])
            sturdy.healthAmount = sturdy.maxHealthAmount = 1000;
        var bow = BowBefore(play, MeleeSample.SwordsmanPost, distance: 8);
        play.Hold(Key.Mouse1);

        var stuck = new List<projectileSystem>();
        for (int shot = 0; shot < 2; shot++)
        {
            play.Until(
                () =>
                    bow.lastTimePullBow > 0
                    && Time.UnscaledNow > Math.Max(bow.lastTimeAimBow + 1.5f, bow.lastTimeShootArrow + 2) + 0.05f,
                seconds: 4
            );
            play.AimAt(body.Position + Vec3.Up * 1.2f);
            var (arrow, _) = Loose(play, bow);
            play.Until(() => arrow.projectileUsed, seconds: 1);
            Assert.True(arrow.Transform.IsWithin(body), $"arrow {shot} is in the swordsman");
            stuck.Add(arrow);
        }
        float last = Time.Now;

        // He comes on, and the arrows with him.
        var offsets = stuck.Select(arrow => body.PointToLocal(arrow.Transform.Position)).ToList();
        var from = body.Position;
        play.Seconds(1);
        Assert.True(Vec3.Distance(from, body.Position) > 0.5f, "the swordsman moved");
        for (int i = 0; i < stuck.Count; i++)
            Assert.True(Vec3.Distance(offsets[i], body.PointToLocal(stuck[i].Transform.Position)) < 0.35f);

        play.Until(() => stuck[1] == null, seconds: 6);
        Assert.InRange(Time.Now - last, 4.95f, 5.1f);
        Assert.True(stuck[0] != null);
        play.Until(() => stuck[0] == null, seconds: 3);
        Assert.InRange(Time.Now - last, 6.95f, 7.1f);
    }

    [Fact]
    public void A_bow_of_three_arrow_kinds_goes_through_them_in_turn_but_not_while_drawn()
    {
        using var play = MeleeYard.Open(static () =>
        {
            var bow = Engine.Scene.Find<bowSystem>(includeInactive: true)!;
            bow.bowWeaponSystemInfoList.AddRange([new() { bowWeaponID = 1 }, new() { bowWeaponID = 2 }]);
            var holder = Engine.Scene.FindObject(LongBow.Name)!.Require<bowHolderSystem>();
            (holder.canUseMultipleArrowType, holder.bowWeaponIDList) = (true, [0, 1, 2]);
        });
        var bow = BowBefore(play, MeleeSample.Dummies[1], distance: 6);
        var regular = bow.currentSimpleWeaponSystem;
        Assert.Equal(0, bow.currentBowWeaponID);
        Assert.True(regular.Enabled);

        var chosen = new List<int>();
        for (int change = 0; change < 3; change++)
        {
            bow.inputChangeArrowType();
            chosen.Add(bow.currentBowWeaponID);
            Assert.Single(bow.bowWeaponSystemInfoList, kind => kind.isCurrentBowWeapon);
        }
        Assert.Equal([1, 2, 0], chosen);

        bow.inputChangeArrowType();
        Assert.False(regular.Enabled);
        play.Hold(Key.Mouse1);
        play.Frames(2);
        bow.inputChangeArrowType();
        Assert.Equal(1, bow.currentBowWeaponID);
    }

    /// <summary>The drawn arrow is in view, below and right of the middle, and leaves from where it is seen.</summary>
    [Fact]
    public void In_first_person_the_bow_still_nocks_pulls_and_looses_an_arrow_that_is_in_view()
    {
        using var play = MeleeYard.Open();
        var bow = BowBefore(play, MeleeSample.Dummies[1], distance: 6);
        play.Press(Key.V);
        play.Until(() => play.Hero.firstPersonActive);
        play.Hold(Key.Mouse1);
        play.Until(() => bow.lastTimePullBow > 0 && Time.UnscaledNow > bow.lastTimeAimBow + 1.55f, seconds: 3);

        var nock = bow.positionToPlaceArrow.Position;
        var seen = play.HeroCamera.mainCamera.WorldToScreen(nock);
        Assert.True(seen.Z > 0 && seen.X > Screen.Width / 2 && seen.X < Screen.Width, $"{seen}");
        Assert.InRange(seen.Y, 0, Screen.Height / 2);
        var (arrow, _) = Loose(play, bow);
        Assert.InRange(Vec3.Distance(nock, arrow.Transform.Position), 0, 1);
        play.Until(() => arrow.projectileUsed, seconds: 1);
    }
}
