namespace Tavrin.Saving;

/// <summary>A saver's record of one player in one slot.</summary>
public interface IPlayerRecord
{
    int PlayerId { get; }
}

/// <summary>A saver's record of one slot.</summary>
public interface ISlotRecord<TPlayer>
{
    int SaveNumber { get; set; }
    List<TPlayer> Players { get; }
}

/// <summary>
/// The file that every saver keeps: a list of slot records, each with a list of player records, in the order in which
/// they were first saved. A damaged file is reported, set aside and taken as missing.
/// </summary>
/// <param name="anySlot">The first slot record matches every save number.</param>
/// <param name="anyPlayer">The first player record matches every player.</param>
public sealed class SaverFile<TSlot, TPlayer>(string path, bool anySlot = false, bool anyPlayer = false)
    where TSlot : class, ISlotRecord<TPlayer>, new()
    where TPlayer : class, IPlayerRecord
{
    /// <summary>Null when the file holds nothing for this slot and player.</summary>
    public TPlayer Load(int saveNumber, int playerId) =>
        saveNumber >= 0 && SlotIn(Read(), saveNumber) is { } slot
            ? slot.Players.ElementAtOrDefault(PlaceIn(slot, playerId))
            : null;

    /// <summary>A copy of one list of the player's record, empty when the file holds nothing for this slot and player.</summary>
    public List<TItem> LoadList<TItem>(int saveNumber, int playerId, Func<TPlayer, List<TItem>> list) =>
        Load(saveNumber, playerId) is { } player ? [.. list(player)] : [];

    /// <summary>Reads the file through, so that damage to it is met, and its last good copy taken, before a load needs it.</summary>
    public void Check() => Read();

    /// <summary>Replaces the player's record in a slot, or adds it.</summary>
    /// <param name="merge">Given the stored record, returns what to keep in its place.</param>
    /// <returns>Whether the slot and the player were in the file already.</returns>
    public (bool SlotFound, bool PlayerFound) Save(int saveNumber, TPlayer player, Func<TPlayer, TPlayer> merge = null)
    {
        var slots = Read();
        var known = SlotIn(slots, saveNumber);
        var slot = known ?? new TSlot { SaveNumber = saveNumber };
        if (known == null)
            slots.Add(slot);

        int place = PlaceIn(slot, player.PlayerId);
        if (place < 0)
            slot.Players.Add(player);
        else
            slot.Players[place] = merge?.Invoke(slot.Players[place]) ?? player;

        StoredFile.WriteRecords(path, slots, keepGoodCopy: true);
        return (known != null, place >= 0);
    }

    List<TSlot> Read() => StoredFile.TryRead(path, Parse, out var slots) ? slots : [];

    static List<TSlot> Parse(Stream stream) =>
        Nrbf.Read<List<TSlot>>(stream) is { } slots && slots.TrueForAll(slot => slot?.Players?.Contains(null) == false)
            ? slots
            : throw new InvalidDataException("A record is missing.");

    TSlot SlotIn(List<TSlot> slots, int saveNumber) => slots.Find(slot => anySlot || slot.SaveNumber == saveNumber);

    int PlaceIn(TSlot slot, int playerId) => slot.Players.FindIndex(player => anyPlayer || player.PlayerId == playerId);
}
