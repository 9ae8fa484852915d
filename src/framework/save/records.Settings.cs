/*
 * Holds saved options and character looks, nested as slot, then player, then entries. The slot and
 * player classes pass their number and list through ISlotRecord and IPlayerRecord, so shared file
 * code can handle both kinds despite their different field names. An option or a blend shape
 * carries its name beside its value, and an accessory is a name alone.
 */
namespace Tavrin.Saving;

// The records of the options and looks savers' files.

public class persistancePlayerOptionsListBySaveSlotInfo : ISlotRecord<persistancePlayerOptionsInfo>
{
    public int saveNumber;
    public List<persistancePlayerOptionsInfo> playerOptionsList = [];

    int ISlotRecord<persistancePlayerOptionsInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerOptionsInfo> ISlotRecord<persistancePlayerOptionsInfo>.Players => playerOptionsList;
}

public class persistancePlayerOptionsInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceOptionsInfo> optionsList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>An option's four values, whichever controls it uses; the name is the key on load.</summary>
public class persistanceOptionsInfo
{
    public string optionName;
    /// <summary>
    /// A bool, so a scroll bar keeps just two states, while the slider below keeps a float.
    /// </summary>
    public bool currentScrollBarValue;
    public float currentSliderValue;
    public bool currentToggleValue;
    public int currentDropDownValue;
}

public class persistanceBlendshapesListBySaveSlotInfo : ISlotRecord<persistancePlayerBlendshapesInfo>
{
    public int saveNumber;
    public List<persistancePlayerBlendshapesInfo> playerBlendshapesList = [];

    int ISlotRecord<persistancePlayerBlendshapesInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerBlendshapesInfo> ISlotRecord<persistancePlayerBlendshapesInfo>.Players =>
        playerBlendshapesList;
}

public class persistancePlayerBlendshapesInfo : IPlayerRecord
{
    public int playerID;

    /// <summary>The names of the accessories worn.</summary>
    public List<string> accessoriesList = [];
    /// <summary>
    /// Separate from the accessories because each entry needs a value as well as a name.
    /// </summary>
    public List<persistanceBlendshapesInfo> blendshapesList = [];

    int IPlayerRecord.PlayerId => playerID;
}

public class persistanceBlendshapesInfo
{
    public string Name;
    public float blendShapeValue;
}
