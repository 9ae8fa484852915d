namespace Tavrin.Tests.GameLayer;

public class DataFolderTests
{
    /// <summary>The driver's own temporary folder is made only when the game plays in it, and goes with it.</summary>
    [Fact]
    public void A_game_given_a_folder_of_its_own_makes_no_other_and_leaves_none_behind()
    {
        string own = Directory.CreateTempSubdirectory("tavrin-own-").FullName;
        string offered = "";
        using (
            var play = Play.Game(options =>
            {
                offered = options.DataFolder;
                return options with { DataFolder = own };
            })
        )
        {
            play.Frames(2);
            Assert.Equal(own, play.DataFolder);
            Assert.False(Directory.Exists(offered), $"{offered} was made for a game that plays in {own}.");
        }
        Assert.False(Directory.Exists(offered));

        using (var play = Play.Game())
            Assert.True(Directory.Exists(play.DataFolder));
    }
}
