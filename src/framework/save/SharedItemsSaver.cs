using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>
/// A saver of one list of items per slot that every player shares, the bank's or a vendor's: it writes the live list
/// and the configured one, and loads the slot's list as a designer would list it.
/// </summary>
public abstract class SharedItemsSaver : saveGameInfo
{
    /// <summary>The items of the last load, as a designer lists them.</summary>
    public List<inventoryListElement> persistanceInfoList = [];

    /// <summary>What the log calls the list, as in "Saving vendor".</summary>
    protected abstract string Kind { get; }

    /// <summary>The heading of the log's account of a save or a load.</summary>
    protected abstract string Heading { get; }

    /// <summary>Whether the found component is there.</summary>
    protected abstract bool Found { get; }

    /// <summary>Whether the found component keeps its list in the save file.</summary>
    protected abstract bool SavesToFile { get; }

    /// <summary>Whether the builder of the live list is told to log what it builds.</summary>
    protected virtual bool BuildTells => false;

    /// <summary>Finds the component when the saver has none.</summary>
    public abstract void getMainManager();

    /// <summary>The player record of the live list.</summary>
    public abstract persistanceInventoryListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo);

    /// <summary>The player record of the configured list, as the editor tools store it.</summary>
    public abstract persistanceInventoryListByPlayerInfo getPersistanceVendorListElement(
        int playerID,
        bool showDebugInfo
    );

    /// <summary>Puts the list of the last load into the component.</summary>
    public abstract void loadInfoOnMainComponent();

    /// <summary>The element that a stored item comes back as.</summary>
    protected virtual inventoryListElement ElementOf(persistanceInventoryObjectInfo record) => Element(record);

    /// <summary>Runs before the live list is written, once it is built.</summary>
    protected virtual void Saving(persistanceInventoryListByPlayerInfo player, bool showDebugInfo) { }

    /// <summary>Runs when a load has looked for the slot's list, found or not.</summary>
    protected virtual void Loaded(persistanceInventoryListByPlayerInfo shared) { }

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (!Found || !SavesToFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving " + Kind);
        var player = getPersistanceList(playerID, BuildTells && showDebugInfo);
        Saving(player, showDebugInfo);
        WriteShared(Heading, player, saveNumber, currentSaveDataPath, showDebugInfo);
    }

    public override void saveGameContentFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (Found)
            WriteShared(
                Heading,
                getPersistanceVendorListElement(playerID, showDebugInfo),
                saveNumber,
                currentSaveDataPath,
                showDebugInfo
            );
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (!Found)
            return;

        Tell(showDebugInfo, "\n\n", "Loading " + Kind);
        persistanceInfoList = [];
        var shared = Shared(currentSaveDataPath).Load(saveNumberToLoad, playerID);
        if (shared != null)
            persistanceInfoList.AddRange(
                shared.inventoryObjectList.Where(record => Keeps(record, Kind)).Select(ElementOf)
            );
        Loaded(shared);
        Tell(
            showDebugInfo,
            "\n\n",
            Heading,
            Title + " Loaded in Save Number " + saveNumberToLoad,
            "Number of objects: " + persistanceInfoList.Count
        );
        TellItems(showDebugInfo, persistanceInfoList);
        loadInfoOnMainComponent();
    }

    string Title => TitleOf(Kind);

    public override void checkSaveFile(string currentSaveDataPath) => Shared(currentSaveDataPath).Check();

    /// <summary>The first player record of a slot stands for everyone, whoever saved it first.</summary>
    static SaverFile<persistanceInventoryListBySaveSlotInfo, persistanceInventoryListByPlayerInfo> Shared(
        string path
    ) => new(path, anyPlayer: true);

    /// <summary>Writes the one list of a bank or a vendor into its slot, and tells of it under a heading.</summary>
    static void WriteShared(
        string heading,
        persistanceInventoryListByPlayerInfo player,
        int saveNumber,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        var (slotFound, _) = Shared(currentSaveDataPath).Save(saveNumber, player, NewItems(player));
        Tell(
            showDebugInfo,
            "\n\n",
            heading,
            "Number of objects: " + player.inventoryObjectList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound
        );
    }

    /// <summary>A player record of the items given, each line told by its name and amount.</summary>
    protected static persistanceInventoryListByPlayerInfo Listed(
        int playerID,
        IEnumerable<inventoryListElement> elements,
        Func<inventoryListElement, persistanceInventoryObjectInfo> record,
        bool showDebugInfo
    )
    {
        var player = new persistanceInventoryListByPlayerInfo { playerID = playerID };
        foreach (var element in elements)
        {
            Tell(showDebugInfo, element.Name + " " + element.amount);
            player.inventoryObjectList.Add(record(element));
        }
        return player;
    }

    /// <summary>Tells of each loaded line by its name and amount.</summary>
    static void TellItems(bool showDebugInfo, IEnumerable<inventoryListElement> elements)
    {
        if (showDebugInfo)
            foreach (var element in elements)
                Log.Info("Object Name: " + element.Name + " Amount: " + element.amount);
    }
}
