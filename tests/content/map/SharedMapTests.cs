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
}
