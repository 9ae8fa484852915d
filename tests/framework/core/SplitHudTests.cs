/*
 * Puts two to four local players on one screen and checks where their interface lands. The single
 * theory collects the screen rectangle of three named parts for each player and holds it against
 * the pixel rectangle of that player's own canvas. Only when all are collected does it compare
 * them in pairs, so a part is tested against its own player's other parts as well as against the
 * other players'.
 */
using Tavrin.Core;

namespace Tavrin.Tests.Core;

public class SplitHudTests
{
    /// <summary>Each armed player's health bar, mode chip and weapon panel, apart and inside that player's part.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_part_of_a_divided_screen_shows_its_players_interface_whole_and_uncrowded(int players)
    {
        using var play = Play.Scene(() =>
        {
            Scenery.Backdrop(reach: 24);
            HeroTemplate.Build().Arm(Firearms.Rifle);
            Managers.Build().WithLocalPlayers(players);
        });
        play.Seconds(0.5f);

        var list = play.Find<playerCharactersManager>().playerList;
        Assert.Equal(players, list.Count);
        var all = new List<(int Player, string Part, Rect Area)>();
        foreach (var (index, player) in list.Index())
        {
            var canvas = player.pauseManager.mainCanvas;
            foreach (var name in (string[])["Health", "Mode", "Weapon Panel"])
            {
                // Single fails the test if the canvas holds no part of that name, or more than
                // one.
                var part = canvas.Object.GetAllInChildren<RectTransform>().Single(rect => rect.Object.Name == name);
                Assert.True(part.Object.ActiveInHierarchy, $"Player {index + 1}'s {name} shows.");
                // The corners are sorted on each axis, so the area has no negative size whichever
                // way round the two points come.
                var (low, high) = (part.ScreenPoint(Vec2.Zero), part.ScreenPoint(Vec2.One));
                var area = new Rect(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
                var frame = canvas.PixelRect;
                Assert.True(
                    area.X >= frame.X && area.Y >= frame.Y && area.Max.X <= frame.Max.X && area.Max.Y <= frame.Max.Y,
                    $"Player {index + 1}'s {name} at {area} lies in {frame}."
                );
                all.Add((index, name, area));
            }
        }
        // Player, name and area together tell the entries apart, so b != a leaves out only the
        // part itself.
        foreach (var a in all)
        foreach (var b in all.Where(b => b != a))
            Assert.False(a.Area.Overlaps(b.Area), $"{a} runs into {b}.");
    }
}
