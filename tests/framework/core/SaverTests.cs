/*
 * Checks that savers write numbered slots and read them back when a scene is created. ScoreSaver
 * passes its points through a SaverFile of ScoreSlot records, and Level registers it twice, as
 * Gold and Silver, so that one file can be damaged while the other stays whole. Save fills and
 * runs the savers, and a restart then loads slot 2 into new ones.
 */
using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Tests.Core;

public class SaverTests
{
    public class Score : IPlayerRecord
    {
        public int playerID,
            points;

        public int PlayerId => playerID;
    }

    public class ScoreSlot : ISlotRecord<Score>
    {
        public int saveNumber;
        public List<Score> scores = [];

        public int SaveNumber
        {
            get => saveNumber;
            set => saveNumber = value;
        }
        public List<Score> Players => scores;
    }

    class ScoreSaver : saveGameInfo
    {
        public int Points;

        public override void saveGame(int saveNumber, int playerID, string path, bool showDebugInfo) =>
            new SaverFile<ScoreSlot, Score>(path).Save(saveNumber, new() { playerID = playerID, points = Points });

        /// <summary>
        /// A record that cannot be found gives -1, which keeps it apart from a stored score of 0.
        /// </summary>
        public override void loadGame(int saveNumberToLoad, int playerID, string path, bool showDebugInfo) =>
            Points = new SaverFile<ScoreSlot, Score>(path).Load(saveNumberToLoad, playerID)?.points ?? -1;
    }

    /// <summary>The game manager comes first here, and so loads before the registry has been built.</summary>
    static void Level()
    {
        var hero = HeroTemplate.Build();
        hero.AddSaver("Gold", new ScoreSaver());
        hero.AddSaver("Silver", new ScoreSaver());
        // Slot 2 is the one loaded whenever this scene is built, so the tests save to it whatever
        // they expect back.
        var game = Managers.Build().Game;
        (game.loadEnabled, game.saveNumberToLoad, game.Transform.SiblingIndex) = (true, 2, 0);
    }

    /// <summary>
    /// Searches the scene at each use, so after a restart it reads the new savers, Gold before
    /// Silver.
    /// </summary>
    static IEnumerable<int> Points => Scene.FindAll<ScoreSaver>().Select(saver => saver.Points);

    static void Save(Play play, int slot, int points)
    {
        Scene.FindAll<ScoreSaver>().ForEach(saver => saver.Points = points);
        play.Find<saveGameSystem>().RunSavers(slot);
    }

    [Fact]
    public void Slots_are_replaced_in_place_and_loaded_as_the_scene_is_created()
    {
        using var play = Play.Scene(Level);
        Save(play, 2, 10);
        Save(play, 0, 20);
        Save(play, 2, 30);
        Assert.True(StoredFile.TryReadRecords<List<ScoreSlot>>($"{play.DataFolder}/Save/Gold 3-01.txt", out var slots));
        // Slot 2 was written first and again last. It keeps its place ahead of slot 0 and holds
        // one score, so the second write replaced the first instead of adding to it.
        Assert.Equal([(2, 1), (0, 1)], slots.Select(slot => (slot.saveNumber, slot.scores.Count)));

        play.Restart();
        Assert.Equal([30, 30], Points);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_other_savers_go_on()
    {
        using var play = Play.Scene(Level);
        Save(play, 2, 10);
        string path = $"{TVR_Utils.getMainDataPath()}Gold 3-01.txt";
        File.WriteAllText(path, "not a save");

        // Loading happens during the restart, so the report must be announced before it.
        play.Expect("is damaged");
        play.Restart();
        // Gold finds nothing to load and gives -1, while Silver still reads its 10.
        Assert.Equal([-1, 10], Points);
        // Saving writes a new Gold file, and the copy put aside must still hold the damaged text
        // afterwards.
        Save(play, 2, 5);
        Assert.Equal("not a save", File.ReadAllText($"{path}.damaged"));
    }
}
