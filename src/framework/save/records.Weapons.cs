namespace Tavrin.Saving;

// The records of the weapon and melee weapon savers' files.

public class persistanceWeaponListBySaveSlotInfo : ISlotRecord<persistanceWeaponListByPlayerInfo>
{
    public int saveNumber;
    public List<persistanceWeaponListByPlayerInfo> playerWeaponList = [];

    int ISlotRecord<persistanceWeaponListByPlayerInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistanceWeaponListByPlayerInfo> ISlotRecord<persistanceWeaponListByPlayerInfo>.Players => playerWeaponList;
}

public class persistanceWeaponListByPlayerInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceWeaponInfo> weaponList = [];

    int IPlayerRecord.PlayerId => playerID;
}

/// <summary>A carried weapon, known on load by its place in the weapon list; the name is only for the reader.</summary>
public class persistanceWeaponInfo
{
    public string Name;
    public int index;
    public bool isWeaponEnabled;
    public bool isCurrentWeapon;

    /// <summary>The reserve and a full magazine together.</summary>
    public int remainingAmmo;
    public bool weaponUsesAttachment;
    public List<persistanceWeaponAttachmentPlaceInfo> weaponAttachmentPlaceList = [];
}

public class persistanceMeleeWeaponListBySaveSlotInfo : ISlotRecord<persistanceMeleeWeaponInfo>
{
    public int saveNumber;
    public List<persistanceMeleeWeaponInfo> meleeWeaponList = [];

    int ISlotRecord<persistanceMeleeWeaponInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    List<persistanceMeleeWeaponInfo> ISlotRecord<persistanceMeleeWeaponInfo>.Players => meleeWeaponList;
}

public class persistanceMeleeWeaponInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceMeleeInfo> meleeList = [];

    int IPlayerRecord.PlayerId => playerID;
}

public class persistanceMeleeInfo
{
    /// <summary>The weapon's place in the melee manager's template list.</summary>
    public int weaponActiveIndex;
    public bool isCurrentWeapon;
}

// Attachment states by weapon, in a file of their own. No saver keeps this file today; the weapon saver keeps the
// attachments in its own records.

public class persistanceWeaponAttachmentListBySaveSlotInfo
{
    public int saveNumber;
    public List<persistanceAttachmentWeaponListByPlayerInfo> playerAttachmentWeaponList = [];
}

public class persistanceAttachmentWeaponListByPlayerInfo
{
    public int playerID;
    public List<persistanceAttachmentWeaponPlaceInfo> attachmentWeaponPlaceList = [];
}

public class persistanceAttachmentWeaponPlaceInfo
{
    public bool attachmentPlaceEnabled;
    public List<persistanceAttachmentWeaponInfo> attachmentWeaponList = [];
}

public class persistanceAttachmentWeaponInfo
{
    public bool attachmentEnabled;
    public bool attachmentActive;
}
