namespace Tavrin.Saving;

// Finding the saved games again when the slot list is damaged past its last good copy.
public partial class saveGameSystem
{
    /// <summary>What a saved game found again without its record in the slot list shows as its chapter.</summary>
    public const string UnknownChapter = "Chapter -";

    /// <summary>The member of every saver's slot record that names its slot.</summary>
    const string SlotMember = "saveNumber";

    /// <summary>The slot list rebuilt in this scene; null until the list file is found lost.</summary>
    List<saveStationInfo> rebuiltList;

    bool SlotListLost => StoredFile.LostFiles.Contains(Path.GetFullPath(SlotListPath));

    /// <summary>The slot lists of this run that were rebuilt with a saved game in them, for the menus to tell.</summary>
    sealed class RebuiltLists
    {
        public readonly HashSet<string> Paths = [];
    }

    bool SlotListRebuilt => Application.Shared<RebuiltLists>().Paths.Contains(Path.GetFullPath(SlotListPath));

    /// <summary>
    /// The slot list, as far as the savers' own files still tell it. Each of them holds its records by slot, so every
    /// slot that one of them holds comes back, dated by its picture or else by the newest file that holds it, and is
    /// loaded at the start of this scene, or on a menu without a player of the scene that a new game starts in. Its chapter, place and play time were in the list
    /// alone and are gone. The rebuilt list is written, so that the next read finds it.
    /// </summary>
    List<saveStationInfo> RebuiltList()
    {
        if (rebuiltList != null)
            return rebuiltList.ConvertAll(Copy);

        var found = new SortedDictionary<int, DateTime>();
        foreach (string path in SaverFilePaths())
            if (StoredFile.TryRead(path, static stream => Nrbf.ReadListedNumbers(stream, SlotMember), out var numbers))
                foreach (int number in numbers.Where(static number => number >= 0))
                    found[number] = Newest(found.GetValueOrDefault(number), File.GetLastWriteTime(path));
        foreach (int number in found.Keys.ToList())
            if (File.Exists(PicturePath(number)))
                found[number] = File.GetLastWriteTime(PicturePath(number));

        rebuiltList = [.. found.Select(slot => FoundAgain(slot.Key, slot.Value))];
        if (rebuiltList.Count > 0)
        {
            Application.Shared<RebuiltLists>().Paths.Add(Path.GetFullPath(SlotListPath));
            // The damage has been reported already: this says what came of it.
            Log.Info(
                $"The list of saved games was lost, and the saves that their own files hold were found again: {string.Join(", ", found.Keys.Select(static number => $"Save {number + 1}"))}."
            );
            StoredFile.WriteRecords(SlotListPath, rebuiltList, keepGoodCopy: true);
        }
        return rebuiltList.ConvertAll(Copy);
    }

    /// <summary>The files of the save folder that savers keep: every stored file there but the slot list.</summary>
    IEnumerable<string> SaverFilePaths()
    {
        string folder = DataPath,
            list = Path.GetFullPath(SlotListPath);
        if (!Directory.Exists(folder))
            return [];
        return Directory
            .EnumerateFiles(folder, "*" + mainGameManager.FileSuffix)
            .Where(path => Path.GetFullPath(path) != list)
            .Order(StringComparer.Ordinal);
    }

    static DateTime Newest(DateTime one, DateTime other) => one > other ? one : other;

    /// <summary>
    /// A record for a slot that the savers hold. A place that is none starts the player at the level's start, and no
    /// checkpoint or entrance is named, so none is taken for the one the player started from.
    /// </summary>
    saveStationInfo FoundAgain(int saveNumber, DateTime saved)
    {
        bool autoLoad = saveNumber == HiddenSlot(autoLoad: true, last: false),
            hidden = autoLoad || !IsVisibleSlot(saveNumber);
        return new()
        {
            chapterNumberAndName = UnknownChapter,
            saveStationPositionX = float.NaN,
            saveStationPositionY = float.NaN,
            saveStationPositionZ = float.NaN,
            saveStationScene = mainGameManager.mainPlayerGameObject != null ? Scene.Current.Index : sceneToLoadNewGame,
            currentVehicleElementScene = -1,
            currentVehicleElementID = -1,
            saveNumber = saveNumber,
            saveDate = saved,
            showSaveSlot = !hidden,
            isCheckpointSave = hidden && !autoLoad,
            usedForAutoLoadSave = autoLoad,
            checkpointID = -1,
            checkpointSceneID = -1,
        };
    }

    bool IsVisibleSlot(int saveNumber) =>
        saveGameListElements.Count > 0
            ? saveGameListElements.ElementAtOrDefault(saveNumber)
                is { isCheckpointSave: false, usedForAutoLoadSave: false }
            : saveNumber < Math.Max(mainGameManager.slotBySaveStation, 1);
}
