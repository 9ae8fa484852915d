/*
 * Plays out the life of companions: meeting them, ordering them about, swapping heroes with them,
 * keeping pace with them and losing them, and how factions turn friend or foe. Small scenes come
 * from Meet or Course.Open, while a few tests use the companions sample or build two heroes by
 * hand. Orders go through the same menu a player uses. Characters walk in simulated time, so a
 * test moves someone and then waits with a time limit until a distance or state is reached.
 */
using Tavrin.AI;
using Tavrin.Characters;

namespace Tavrin.Tests.Enemies;

public class AllyTests
{
    /// <summary>
    /// Opens the stage with a rifle-carrying Mara and an unarmed Tolan, each 10 m from the origin,
    /// then brings the hero there to meet them. The caller's extra setup runs while the stage is
    /// being built.
    /// </summary>
    static Play Meet(out CharacterRig[] allies, Action? more = null)
    {
        // A lambda cannot write to an out parameter, so the allies are kept in a local and handed
        // over after the stage has opened.
        CharacterRig[] built = [];
        var play = Course.Open(_ =>
        {
            built =
            [
                Troops.Ally(new(-6, 0, 8), gun: Firearms.Rifle, name: "Mara"),
                Troops.Ally(new(6, 0, 8), name: "Tolan"),
            ];
            more?.Invoke();
        });
        play.Teleport(Vec3.Zero);
        allies = built;
        return play;
    }

    /// <summary>
    /// Pass false for closes when the order itself takes the player out of the menu, as taking over
    /// another hero does; Escape would otherwise reach the game.
    /// </summary>
    static void Order(Play play, string order, bool closes = true)
    {
        play.Press(Key.O);
        play.Click(order);
        if (closes)
            play.Press(Key.Escape);
    }

    [Fact]
    public void Allies_who_are_met_are_listed_and_follow_until_told_to_wait()
    {
        using var play = Meet(out var allies);
        Assert.All(allies, ally => Assert.Equal(0.5f, ally.Navigation.navSpeed, 0.02f));
        play.Press(Key.O);
        Assert.Equal(
            ["1.- Mara", "2.- Tolan"],
            play.Find<friendListManager>().friendsList.Select(row => row.nameText.Value)
        );
        Assert.True(play.Shows("State: Following"));

        play.Click("Wait Order");
        Assert.True(play.Shows("State: Waiting"));
        // Order is not used here because the menu has to stay open while the list and state are
        // read; this press puts it away.
        play.Press(Key.O);
        play.Until(() => allies[1].DistanceTo(Vec3.Zero) < 4, seconds: 15);
        // Both started 10 m away. Tolan came and Mara did not, so the wait order reached Mara
        // alone.
        Assert.True(allies[0].DistanceTo(Vec3.Zero) > 8);

        Order(play, "Follow");
        play.Until(() => allies[0].DistanceTo(Vec3.Zero) < 4, seconds: 15);
    }

    [Fact]
    public void Each_ally_hides_at_the_place_nearest_to_it()
    {
        Vec3[] places = [new(-12, 0, 12), new(12, 0, 12)];
        // The places are handed over in reverse, so an ally that simply took the place with its
        // own index would go wrong. Mara is about 7 m from her place and 18 m from the other.
        using var play = Meet(out var allies, () => HidingPlaces.ForAllies(places[1], places[0]));

        Order(play, "Hide");

        play.Until(() => allies.Zip(places).All(pair => pair.First.DistanceTo(pair.Second) < 1), seconds: 8);
    }

    [Fact]
    public void An_armed_ally_attacks_the_nearest_living_enemy_and_comes_back()
    {
        CharacterRig dead = null!,
            near = null!,
            far = null!;
        // The dead enemy is the nearest to the hero, at 22 m, so picking by distance alone could
        // choose it. From Mara the living ones are about 23 m and 40 m away.
        using var play = Meet(
            out var allies,
            () =>
                (dead, near, far) = (
                    NpcTemplate.Enemy(new(0, 0, -22)),
                    NpcTemplate.Enemy(new(-28, 0, 0)).WithHealth(20),
                    NpcTemplate.Enemy(new(30, 0, -10))
                )
        );
        play.Hurt(dead.Body, 1000);

        Order(play, "Attack");

        // Tolan has no gun, so the order must leave him out of the attack.
        Assert.False(allies[1].Navigation.attacking);
        play.Until(() => near.Motor.isDead, seconds: 20);
        // Full health shows that the further enemy was not fired on along the way.
        Assert.Equal(100, far.Health.healthAmount);
        play.Until(() => allies[0].DistanceTo(Vec3.Zero) < 5, seconds: 20);
    }

    [Fact]
    public void A_switch_hands_one_hero_to_the_player_and_makes_a_follower_of_the_other()
    {
        CharacterRig ranger = null!,
            brawler = null!;
        using var play = Play.Scene(() =>
        {
            Scenery.Ground(30);
            Troops.BakeNavigation();
            ranger = HeroTemplate.Build().CanBeCompanion();
            brawler = HeroTemplate.Build(new(0, 0, -3), hero: Persona.Brawler).CanBeCompanion();
            Managers.Build().StartsWith(ranger);
        });
        play.Seconds(1.2f);

        // Three rounds hand the lead over and back, so state left behind by an earlier switch
        // would show in a later one.
        foreach (
            var (leader, follower) in ((CharacterRig, CharacterRig)[])
                [(ranger, brawler), (brawler, ranger), (ranger, brawler)]
        )
        {
            // A camera without a target draws to the screen, and there must be exactly one: the
            // leader's.
            Assert.Equal(
                [leader.View],
                Scene.FindAll<Camera>().Where(camera => camera.Enabled && camera.Target == null)
            );
            Assert.Same(
                follower.Body.Transform,
                Assert.Single(leader.Part<friendListManager>().friendsList).friendTransform
            );
            // Crosses to the other side of the origin each time, so the follower has ground to
            // cover before it is near again.
            play.Teleport(new(0, 0, leader.Position.Z > 0 ? -12 : 12), yaw: 90);
            play.Press(Key.W, 1);
            Assert.True(leader.Position.X > 2);
            play.Until(() => follower.DistanceTo(leader.Position) < 4, seconds: 25);

            // The ranger hands over with N and the brawler through the order menu, so both ways of
            // switching are used.
            if (leader == ranger)
                play.Press(Key.N);
            else
                Order(play, "Take over Order", closes: false);
            play.Seconds(1.2f);
        }
    }

    /// <summary>The companions sample a moment after it opens: its two heroes, the ranger in hand.</summary>
    static (List<playerController> Motors, playerController Ranger, playerController Brawler) Companions(Play play)
    {
        // Single throws unless exactly one hero has the name, so a missing or doubled hero fails
        // here.
        play.Seconds(1.2f);
        var motors = Scene.FindAll<playerController>();
        return (motors, motors.Single(m => m.Object.Name == "Ranger"), motors.Single(m => m.Object.Name == "Brawler"));
    }

    [Fact]
    public void In_the_companions_sample_the_ranger_is_played_first_and_N_hands_over_the_brawler_who_kept_up()
    {
        using var play = Play.Scene<CompanionsSample>();
        var (motors, ranger, brawler) = Companions(play);
        Assert.Same(ranger, play.Hero);
        Assert.True(brawler.usedByAI);
        // ShownScreens drops repeated names, so the several screens of one hero count once and a
        // second hero's screens would add a name.
        Assert.Equal(["Ranger Managers"], ShownScreens());
        Assert.All(motors, AppearsWhole);

        play.Press(Key.W, 2);
        Assert.True(ranger.Transform.Position.Z > 5);
        play.Until(() => Vec3.Distance(brawler.Transform.Position, ranger.Transform.Position) < 4, seconds: 15);

        play.Press(Key.N);
        play.Seconds(1.2f);
        Assert.Same(brawler, play.Hero);
        Assert.True(ranger.usedByAI);
        Assert.Equal(["Brawler Managers"], ShownScreens());
        Assert.All(motors, AppearsWhole);

        // Neither the one in hand nor the follower, whose camera sits in its head, is faded out.
        static void AppearsWhole(playerController hero) =>
            Assert.DoesNotContain(
                hero.Object.GetAllInChildren<MeshRenderer>().SelectMany(renderer => renderer.SharedMaterials),
                material => material.Shader == Shader.SeeThrough
            );

        // Only the hero in hand has a HUD, menus and markers over the view: a follower's markers are placed from his view.
        static IEnumerable<string> ShownScreens() =>
            Scene
                .FindAll<Canvas>()
                .Where(canvas => canvas.Enabled && canvas.Object.Name is "HUD" or "Menus" or "Screen Markers")
                .Select(canvas => canvas.Transform.Parent!.Object.Name)
                .Distinct();
    }

    /// <summary>
    /// Handed over by N, each hero's camera keeps to his own gravity: the brawler on the ground, taken over from the
    /// ranger upside down on the ceiling, had the ranger's upside-down camera, and the ranger taken back had the
    /// brawler's upright one, its pivot through the ceiling above him, and lost him.
    /// </summary>
    [Fact]
    public void In_the_companions_sample_each_hero_handed_over_keeps_a_camera_upright_to_his_own_gravity()
    {
        using var play = Play.Scene<CompanionsSample>();
        var (motors, ranger, brawler) = Companions(play);
        play.Press(Key.KeypadMultiply);
        // Waits for the ceiling and for the camera to be usable again, since a swap made during
        // the turn would test something else.
        play.Until(() => ranger.Transform.Position.Y > 75 && ranger.getPlayerCameraManager().cameraCanBeUsed, 8);
        play.Seconds(1);

        foreach (var hero in (playerController[])[brawler, ranger, brawler])
        {
            play.Press(Key.N);
            play.Seconds(1.2f);
            Assert.Same(hero, play.Hero);
            var camera = hero.getPlayerCameraManager();
            Near.Equal(hero.Transform.Up, camera.playerCameraTransform.Up, 0.01f);
            // Measures along the hero's own up direction, so the same range fits both heroes. For
            // one hanging at height 80 with his pivot at 78.5, the offset of -1.5 times an up of
            // -1 gives 1.5.
            float above = Vec3.Dot(camera.pivotCameraTransform.Position - hero.Transform.Position, hero.Transform.Up);
            Assert.InRange(above, 1, 2);
            play.CheckHeroFramed($"as {hero.Object.Name}");
        }
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("ally")]
    public void A_follower_keeps_a_few_metres_behind_a_hero_who_walks_on_and_stays_out_of_his_way_when_he_stops(
        string follows
    )
    {
        Transform hero,
            follower;
        Play play;
        if (follows == "hero")
        {
            play = Play.Scene<CompanionsSample>();
            play.Seconds(1.2f);
            var motors = Scene.FindAll<playerController>();
            (hero, follower) = (
                motors.Single(m => m.Object.Name == "Ranger").Transform,
                motors.Single(m => m.Object.Name == "Brawler").Transform
            );
        }
        else
        {
            play = Course.Open(() => Troops.Ally(new(-15, 0, 0)), out var ally);
            (hero, follower) = (play.Hero.Transform, ally.Body.Transform);
        }
        // Both branches assign play, so its disposal is attached here once for the two cases.
        using var _ = play;
        // Places the hero 3 m in front and facing away, so the follower begins behind him.
        play.Teleport(follower.Position + new Vec3(3, 0, 0), yaw: 90);
        float start = hero.Position.X;
        List<float> gaps = [];
        void Measure() => gaps.Add(Vec3.Distance(hero.Position, follower.Position));

        play.Hold(Key.W);
        // The first second goes unmeasured, which leaves the start of the walk out of the gaps.
        play.Seconds(1);
        play.Until(
            () =>
            {
                Measure();
                return hero.Position.X > start + 20;
            },
            seconds: 8
        );
        play.Release(Key.W);
        // Measuring goes on after the stop, when a follower that brakes late would come too close.
        play.Seconds(3, Measure);

        Assert.InRange(gaps.Min(), 1, 5);
        Assert.InRange(gaps.Max(), 1, 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void An_ally_in_front_of_a_hero_who_sets_off_towards_it_makes_way_in_time_and_then_follows(float start)
    {
        using var play = Course.Open(() => Troops.Ally(new(-15, 0, 0)), out var ally);
        var (hero, follower) = (play.Hero.Transform, ally.Body.Transform);
        play.Teleport(follower.Position + new Vec3(3, 0, 0));
        // Gives the ally time to settle behind the hero, which is where the case with start 0
        // takes its gap from.
        play.Seconds(3);

        // Turned round to face it where it came to a stop behind him, or walking back to it from afar.
        float gap = start > 0 ? start : Vec3.Distance(hero.Position, follower.Position);
        // Puts the hero on the other side at the chosen gap, facing the ally, so walking forward
        // leads straight at it.
        play.Teleport(follower.Position - new Vec3(gap, 0, 0), yaw: 90);
        float from = hero.Position.X,
            nearest = gap;
        play.Hold(Key.W);
        play.Seconds(3, () => nearest = MathF.Min(nearest, Vec3.Distance(hero.Position, follower.Position)));
        play.Release(Key.W);

        // Ten metres is more than the longest set gap of 8, so he has to get past the place where
        // the ally stood.
        Assert.True(hero.Position.X > from + 10);
        Assert.True(nearest > 0.9f, $"came within {nearest:0.00} m");
        play.Until(() => Vec3.Distance(hero.Position, follower.Position) < 4, seconds: 5);
    }

    [Fact]
    public void A_dead_ally_leaves_the_list()
    {
        using var play = Meet(out var allies);

        // No frame is played after the blow, so the list has to be updated by the death itself.
        play.Hurt(allies[0].Body, 1000);

        Assert.Equal("Tolan", Assert.Single(play.Find<friendListManager>().friendsList).Name);
    }

    [Fact]
    public void A_guide_waits_for_its_partner_to_keep_up()
    {
        using var play = Meet(out var allies);
        var (guide, goal) = (allies[0], new SceneObject("Goal", localPosition: new(-6, 0, 30)).Transform);
        guide.Navigation.setTarget(goal);
        guide.Navigation.setGuidingPartnerActiveState(true);
        play.Teleport(new(-6, 0, 4));

        play.Seconds(6);
        // With the partner left at 4, the guide must have set out from 8 but stopped well short of
        // the goal at 30. A lower value means it never left, a higher one that it did not wait.
        Assert.InRange(guide.Position.Z, 13, 17);

        play.Teleport(new(-3, 0, 21));
        play.Until(() => guide.Position.Z > 23, seconds: 10);
    }

    [Fact]
    public void Hurting_a_neutral_turns_its_faction_against_the_hero_and_not_the_other_way_round()
    {
        List<CharacterRig> villagers = [];
        using var play = Course.Open(_ =>
        {
            foreach (int x in (int[])[-6, 6])
                villagers.Add(Troops.Guard(new(x, 0, 8), 180));
            villagers.ForEach(villager => villager.Body.JoinFaction(Factions.Villagers));
        });
        play.Teleport(Vec3.Zero);
        // They face the hero and still leave him alone, so the change below comes from the blow.
        Assert.False(play.HeroIsDetected);

        play.Hurt(villagers[0].Body, 1);
        play.Seconds(0.2f);

        // Only the first villager was hurt, so the second shows that the whole faction reacts.
        Assert.All(villagers, villager => Assert.True(villager.Mind.onSpotted));
        // Relations run one way: the villagers are now hostile, while the hero's side still counts
        // them as neutral.
        Assert.True(play.Hero.Require<characterFactionManager>().isCharacterNeutral(Factions.Villagers));
    }

    [Fact]
    public void A_brainwashed_guard_gives_up_the_hunt_and_joins_the_hero()
    {
        using var play = Course.Open(() => Troops.Guard(Vec3.Zero, 0, Firearms.Pistol), out var guard);
        play.Teleport(new(0, 0, 9));
        // The guard must be hunting first, or there would be nothing to give up.
        Assert.True(play.HeroIsDetected);

        guard
            .Body.Add(
                new brainwashAIState { characterGameObject = guard.Body, newPartnerGameObject = play.Hero.Object }
            )
            .activateState();
        play.Until(() => guard.DistanceTo(play.Hero.Transform.Position) < 4, seconds: 15);

        Assert.False(play.HeroIsDetected);
        // The guard carries a pistol, so full health shows that it did not shoot him on the way
        // over.
        Assert.Equal(100, play.HeroHealth.healthAmount);
        Assert.Single(play.Find<friendListManager>().friendsList);
    }
}
