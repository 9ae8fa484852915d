namespace Tavrin.Saving;

// What a stored record may hold, and what the menu tells of files that could not be read.
public partial class saveGameSystem
{
    /// <summary>The most play time a slot shows: a span of time holds no more.</summary>
    static readonly float LongestPlayTime = (float)TimeSpan.MaxValue.TotalSeconds;

    /// <summary>
    /// Puts a value that no save writes back to its default, with a warning: a play time that is not a count of
    /// seconds. A scene that is not one of the game's is kept, for the load to refuse (<see cref="LoadsSomewhere"/>).
    /// </summary>
    void CheckRecords(List<saveStationInfo> records)
    {
        foreach (var record in records)
            if (!(record.playTime >= 0 && record.playTime <= LongestPlayTime))
            {
                float stored = record.playTime;
                record.playTime = 0;
                // The list is read again each time a menu asks whether there are saves: once is enough to say it.
                if (!toldPlayTimes.Add(record.saveNumber))
                    continue;
                Log.Warning(
                    $"WARNING: Save {record.saveNumber + 1} in \"{SlotListPath}\" gives a play time of {Number(stored)} seconds, which no game reaches, so it counts from 0."
                );
            }
    }

    /// <summary>The saves whose play time has been said to be none in this scene.</summary>
    readonly HashSet<int> toldPlayTimes = [];

    /// <summary>Whether a record names one of the game's scenes; if not, the player is told, and nothing is loaded.</summary>
    bool LoadsSomewhere(saveStationInfo record)
    {
        if (record.saveStationScene >= 0 && record.saveStationScene < Scenes.BuildOrder.Count)
            return true;

        Log.Warning(
            $"WARNING: Save {record.saveNumber + 1} names scene {record.saveStationScene}, which the game does not have, so it cannot be loaded."
        );
        ShowMessage($"Save {record.saveNumber + 1} cannot be loaded: the level it names is not in the game.");
        return false;
    }

    /// <summary>Shows a line under the slots, or clears it.</summary>
    void ShowMessage(string message)
    {
        if (messageText == null)
            return;
        messageText.Value = message;
        messageText.Object.Active = message.Length > 0;
    }

    /// <summary>Names the files of the save folder that could not be read in this run and had no good copy.</summary>
    void ShowLostFiles()
    {
        string folder = Path.GetFullPath(DataPath),
            suffix = mainGameManager?.FileSuffix ?? "";
        var names = StoredFile
            .LostFiles.Where(path => Path.GetDirectoryName(path) + Path.DirectorySeparatorChar == folder)
            .Select(path => Path.GetFileName(path))
            .Select(name => name.EndsWith(suffix, StringComparison.Ordinal) ? name[..^suffix.Length] : name)
            .Select(name => name == mainGameManager?.saveFileName ? "the list of saved games" : name)
            .ToList();
        string foundAgain = SlotListRebuilt
            ? " Its saved games were found again in their own files, without their chapters, places and play times."
            : "";
        ShowMessage(
            names.Count == 0
                ? ""
                : $"Damaged with no good copy left, and so lost: {string.Join(", ", names)}.{foundAgain}"
        );
    }

    /// <summary>
    /// The last save of this run that did not land while none has landed since. A save on the way to another scene
    /// is told of again where the player arrives, since the scene it was told in is gone at once.
    /// </summary>
    sealed class UnlandedSave
    {
        public string Line = "";
        public int Scene = -1;
    }

    static void NoteUnlanded(string line) =>
        (Application.Shared<UnlandedSave>().Line, Application.Shared<UnlandedSave>().Scene) = (
            line,
            Scene.Current.Index
        );

    static void NoteLanded() => Application.Shared<UnlandedSave>().Line = "";

    /// <summary>
    /// Why the last save did not land, once, if it was made in another scene than this one and none has landed
    /// since; empty otherwise.
    /// </summary>
    public static string TakeUnlandedElsewhere()
    {
        var unlanded = Application.Shared<UnlandedSave>();
        if (unlanded.Line.Length == 0 || unlanded.Scene == Scene.Current.Index)
            return "";
        string line = unlanded.Line;
        unlanded.Line = "";
        return line;
    }

    /// <summary>On arriving in a level after a save on the way here that did not land, the HUD says so.</summary>
    void TellUnlandedOnArrival()
    {
        if (mainShowMessageOnHUDSystem != null && TakeUnlandedElsewhere().Length > 0)
            mainShowMessageOnHUDSystem.showMessagePanel(saveNotLandedMessageName);
    }

    static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
