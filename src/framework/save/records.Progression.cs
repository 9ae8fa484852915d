/*
 * Holds saved stats, skills, missions, dialogs and travel stations, each kind nested as slot, then
 * player, then entries. Every slot class exposes its number and its differently named list through
 * ISlotRecord, and every player class its number through IPlayerRecord, so the same file code can
 * serve all five kinds. Stats and skills are identified by position alone, while missions, dialogs
 * and stations carry numbers of their own. The lists start empty rather than null.
 */
namespace Tavrin.Saving;

// The records of the progression savers' files. Members are stored in the order written here.

public class persistancePlayerStatsListBySaveSlotInfo : ISlotRecord<persistancePlayerStatInfo>
{
    public int saveNumber;
    public List<persistancePlayerStatInfo> playerStatsList = [];

    /// <summary>
    /// Reads and writes go straight to the public field, so the interface and the field can't
    /// disagree. Being explicit, the property is reachable only through the interface.
    /// </summary>
    int ISlotRecord<persistancePlayerStatInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerStatInfo> ISlotRecord<persistancePlayerStatInfo>.Players => playerStatsList;
}

public class persistancePlayerStatInfo : IPlayerRecord
{
    public int playerID;

    /// <summary>One per stat, by position; the records carry no names.</summary>
    public List<persistanceStatInfo> statsList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>
/// Keeps a number and a flag side by side. Nothing here tells which of them the stat uses, so both
/// are carried.
/// </summary>
public class persistanceStatInfo
{
    public float currentValue;
    public bool currentBoolState;

    /// <summary>
    /// Keeps new() available beside the copy constructor.
    /// </summary>
    public persistanceStatInfo() { }

    /// <summary>
    /// Gives an independent copy: changing it leaves the other record as it was.
    /// </summary>
    public persistanceStatInfo(persistanceStatInfo other) =>
        (currentValue, currentBoolState) = (other.currentValue, other.currentBoolState);
}

public class persistancePlayerSkillsListBySaveSlotInfo : ISlotRecord<persistancePlayerCategorySkillInfo>
{
    public int saveNumber;
    public List<persistancePlayerCategorySkillInfo> playerSkillsList = [];

    int ISlotRecord<persistancePlayerCategorySkillInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerCategorySkillInfo> ISlotRecord<persistancePlayerCategorySkillInfo>.Players =>
        playerSkillsList;
}

public class persistancePlayerCategorySkillInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceCategorySkillInfo> categorySkillsList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>
/// Neither a category nor a skill carries a name or number, so a skill is known only by its two
/// places, for example categorySkillsList[1].skillsList[2]. Inserting or reordering entries in
/// either list makes old records describe different skills.
/// </summary>
public class persistanceCategorySkillInfo
{
    public List<persistanceSkillInfo> skillsList = [];
}

public class persistanceSkillInfo
{
    public bool skillUnlocked;
    public bool skillActive;
    public bool skillComplete;
    public float currentValue;
    public bool currentBoolState;
    public int currentSkillLevel;

    public persistanceSkillInfo() { }

    /// <summary>
    /// Copies the six fields in two groups matched by position. The first group is three bools, so
    /// a wrong order there would compile and mix up the states. A new field has to be added here
    /// too, or copies keep its default.
    /// </summary>
    public persistanceSkillInfo(persistanceSkillInfo other)
    {
        (skillUnlocked, skillActive, skillComplete) = (other.skillUnlocked, other.skillActive, other.skillComplete);
        (currentValue, currentBoolState, currentSkillLevel) = (
            other.currentValue,
            other.currentBoolState,
            other.currentSkillLevel
        );
    }
}

public class persistancePlayerMissionsListBySaveSlotInfo : ISlotRecord<persistancePlayerMissionInfo>
{
    public int saveNumber;
    public List<persistancePlayerMissionInfo> playerMissionsList = [];

    int ISlotRecord<persistancePlayerMissionInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerMissionInfo> ISlotRecord<persistancePlayerMissionInfo>.Players => playerMissionsList;
}

public class persistancePlayerMissionInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceMissionInfo> missionsList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>One entry of the mission log. A mission is known by its number and its scene together.</summary>
public class persistanceMissionInfo
{
    public int missionScene;
    public int missionID;
    public bool disableObjectivePanelOnMissionComplete;
    public bool addObjectiveToPlayerLogSystem;
    public bool missionComplete;
    public bool missionInProcess;
    public bool rewardObtained;
    public bool missionAccepted;
    /// <summary>
    /// These texts are null until they are filled in, unlike the list below, which starts empty.
    /// </summary>
    public string objectiveName;
    public string objectiveDescription;
    public string objectiveFullDescription;
    public string objectiveLocation;
    public string objectiveRewards;
    /// <summary>
    /// Bare flags with no name or number, so a sub-objective is tied to its flag only by its place
    /// in the list.
    /// </summary>
    public List<bool> subObjectiveCompleteList = [];
}

public class persistanceDialogContentListBySaveSlotInfo : ISlotRecord<persistancePlayerDialogContentInfo>
{
    public int saveNumber;
    public List<persistancePlayerDialogContentInfo> playerDialogContentList = [];

    int ISlotRecord<persistancePlayerDialogContentInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerDialogContentInfo> ISlotRecord<persistancePlayerDialogContentInfo>.Players =>
        playerDialogContentList;
}

public class persistancePlayerDialogContentInfo : IPlayerRecord
{
    public int playerID;

    /// <summary>The dialogs of every scene that the player saved in.</summary>
    public List<persistanceDialogContentInfo> dialogContentList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>
/// The number and the scene together find the dialog on load; the index is then handed to that
/// dialog as its progress.
/// </summary>
public class persistanceDialogContentInfo
{
    public int dialogContentID;
    /// <summary>
    /// Also decides which records a save replaces and which a load applies: those whose value
    /// equals the current scene's index.
    /// </summary>
    public int dialogContentScene;
    public int currentDialogIndex;
}

public class persistanceTravelStationListBySaveSlotInfo : ISlotRecord<persistancePlayerTravelStationInfo>
{
    public int saveNumber;
    public List<persistancePlayerTravelStationInfo> playerTravelStationList = [];

    int ISlotRecord<persistancePlayerTravelStationInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistancePlayerTravelStationInfo> ISlotRecord<persistancePlayerTravelStationInfo>.Players =>
        playerTravelStationList;
}

public class persistancePlayerTravelStationInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceTravelStationInfo> travelStationList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>
/// Has no state flag, so being present in travelStationList is all that a record can say about a
/// station beyond its two numbers.
/// </summary>
public class persistanceTravelStationInfo
{
    public int sceneNumberToLoad;
    public int levelManagerIDToLoad;
}
