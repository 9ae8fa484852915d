using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Saving;

// Runs a player's savers, one after another in list order.
public partial class saveGameSystem
{
    /// <summary>Some of the savers, which can be saved on their own into a fixed slot.</summary>
    public class customSaveListInfo
    {
        public string Name = "";
        public bool saveListInfoEnabled = true;
        public int saveNumber;
        public List<string> customSaveGameInfoList = [];
    }

    public List<saveInfo> saveInfoList = [];
    public List<customSaveListInfo> customSaveListInfoList = [];
    public bool ignoreShowDebugInfoOnSave;
    public bool ignoreShowDebugInfoOnLoad;
    public playerController playerControllerManager;

    int PlayerId => playerControllerManager != null ? playerControllerManager.playerID : 0;

    IEnumerable<saveInfo> EnabledSavers => saveInfoList.Where(entry => entry.saveInfoEnabled);

    public List<saveInfo> getSaveInfoList() => saveInfoList;

    /// <summary>Loads a slot from every enabled saver's file.</summary>
    public void checkGameInfoToLoad(int lastSaveNumber, string currentSaveDataPath, string extraFileString)
    {
        foreach (var entry in EnabledSavers)
            entry.mainSaveGameInfo.loadGame(
                lastSaveNumber,
                PlayerId,
                currentSaveDataPath + entry.saveFileName + extraFileString,
                entry.showDebugInfo && !ignoreShowDebugInfoOnLoad
            );
    }

    /// <summary>Has every saver, enabled or not, set its component up for a new game.</summary>
    public void checkComponentsToInitialize()
    {
        foreach (var entry in saveInfoList)
        {
            if (entry.showDebugInfo && !ignoreShowDebugInfoOnLoad)
                Log.Info($"initializing values on {entry.Name}");
            entry.mainSaveGameInfo.initializeValuesOnComponent();
        }
    }

    /// <summary>Has one saver, found by name, write its configured state into a slot, as a level is authored.</summary>
    public void saveGameInfoFromEditor(int saveNumberToLoad, string infoTypeName, string extraFileString)
    {
        if (EnabledSavers.FirstOrDefault(entry => entry.Name == infoTypeName) is not { } entry)
            return;

        entry.mainSaveGameInfo.saveGameFromEditor(
            saveNumberToLoad,
            PlayerId,
            TVR_Utils.getMainDataPath() + entry.saveFileName + extraFileString,
            entry.showDebugInfo
        );
    }

    /// <summary>Saves only the savers of a custom list. The slot list stays as it is.</summary>
    public void saveCustomInfoList(string listName)
    {
        if (customSaveListInfoList.Named(listName, static list => list.Name) is { saveListInfoEnabled: true } list)
            RunSavers(list.saveNumber, list.customSaveGameInfoList);
    }

    /// <summary>
    /// Reads every enabled saver's file through, so that the save menu names a damaged one as it opens rather than
    /// after a load has met it; a damaged file with a good copy is mended on the way. A menu with no player, as the
    /// home screen's, knows no savers, and reads through every saver's file of the save folder as an object stream.
    /// </summary>
    void CheckSaverFiles()
    {
        UsePlayersSavers();
        if (SceneManagers.Find<gameManager>() is not { } game)
            return;
        if (EnabledSavers.Any())
        {
            foreach (var entry in EnabledSavers)
                entry.mainSaveGameInfo?.checkSaveFile(game.getDataPath() + entry.saveFileName + game.FileSuffix);
            return;
        }

        string folder = game.getDataPath();
        if (!Directory.Exists(folder))
            return;
        foreach (string path in Directory.EnumerateFiles(folder, "*" + game.FileSuffix).Order(StringComparer.Ordinal))
            if (Path.GetFullPath(path) != Path.GetFullPath(SlotListPath))
                StoredFile.TryRead(
                    path,
                    static stream =>
                    {
                        Nrbf.Check(stream);
                        return true;
                    },
                    out _
                );
    }

    /// <summary>A station in the level has no savers of its own, and takes the player's.</summary>
    void UsePlayersSavers()
    {
        if (
            saveInfoList.Count == 0
            && playerComponentsManager.TryFind(playerControllerManager, static d => d.mainSaveGameSystem, out var own)
        )
            saveInfoList = own.saveInfoList;
    }

    /// <summary>Writes the enabled savers' records for a slot.</summary>
    /// <param name="names">Only these savers, if given.</param>
    public void RunSavers(int saveNumber, List<string> names = null)
    {
        UsePlayersSavers();
        var game = SceneManagers.Find<gameManager>();
        foreach (var entry in EnabledSavers.Where(entry => names?.Contains(entry.Name) != false))
            entry.mainSaveGameInfo.saveGame(
                saveNumber,
                PlayerId,
                game.getDataPath() + entry.saveFileName + game.FileSuffix,
                entry.showDebugInfo && !ignoreShowDebugInfoOnSave
            );
    }
}
