using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Maps;

namespace Tavrin.Tests.Maps;

public class SharedMapTests
{
    [Fact]
    public void Both_local_players_see_a_sighted_enemy_and_both_lose_it_when_it_falls()
    {
        using var play = Play.Scene(() =>
        {
            Scenery.Backdrop(reach: 24);
            Scenery.Crate(new(6, 0, 9));
            HeroTemplate.Build();
            Troops.Guard(new(0, 0, 12), yaw: 180, name: "Sentry");
            Managers.Build().WithLocalPlayers(2);
        });
        play.Seconds(0.5f);
        var maps = play.Find<playerCharactersManager>()
            .playerList.Select(player => player.pauseManager.Require<mapSystem>())
            .ToList();
        Assert.Equal(2, maps.Distinct().Count());
        Assert.Equal(maps, play.Find<mapCreator>().mapSystemList);

        static bool Shows(mapSystem map) =>
            map.mapObjects.Exists(entry => entry.mapObject != null && entry.mapObject.Name == "Sentry");
        play.Until(() => maps.TrueForAll(Shows), seconds: 2);
        play.Find<health>("Sentry").killCharacter();
        play.Frames(3);
        Assert.DoesNotContain(maps, Shows);
    }

    /// <summary>
    /// The camera stands behind the hero and to his left, so that it shows a foe just past the end of a wall that the
    /// hero's head is behind: in the laboratory such a guard stood in plain view in the yard, with no mark over him,
    /// on the compass or on the mini map, while the ones behind the walls had theirs.
    /// </summary>
    [Fact]
    public void A_foe_that_the_view_shows_past_the_end_of_a_wall_is_marked_though_the_heros_head_is_behind_it()
    {
        using var play = Play.Scene(() =>
        {
            Scenery.Backdrop(reach: 24);
            HeroTemplate.Build(yaw: 180);
            // A wall across the way, whose end stands just before the hero's face once he has turned round.
            Scenery.Block(new(2, 0, 0.8f), new(4.5f, 3, 0.3f));
            Troops.Guard(new(0.5f, 0, 12), yaw: 180, name: "Sentry");
            Managers.Build();
        });
        play.Seconds(0.5f);
        var sentry = play.Find<health>("Sentry");
        var sighting = sentry.Require<SightedOnMap>();
        Assert.False(sighting.sighted);

        // Turned round onto him with the mouse.
        var chest = sentry.Transform.Position + Vec3.Up * 1.2f;
        new ScriptedPlayer(play).Face(chest);
        var view = play.HeroCamera.mainCamera;
        Assert.True(view.Sees(chest));
        Assert.False(Blocked(view.Transform.Position, chest), "The view does not show him past the wall.");
        Assert.True(Blocked(play.Hero.Transform.Position + Vec3.Up * 1.6f, chest), "The hero's head is not behind it.");

        play.Seconds(0.5f);
        var markers = play.Hero.Require<playerComponentsManager>().getPlayerScreenObjectivesSystem();
        Assert.Contains(markers.objectiveList, marker => marker.mapObject == sentry.Object);
        Assert.Contains(
            play.Find<mapSystem>().compassIconList,
            entry => entry.iconTargetTransform == sentry.Transform && entry.iconGameObject.ActiveInHierarchy
        );
    }

    static bool Blocked(Vec3 from, Vec3 to) => Physics.Linecast(from, to, out _, GameLayers.World, triggers: false);
}
