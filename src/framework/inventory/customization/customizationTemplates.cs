namespace Tavrin.Inventory;

/// <summary>One option of a look: a piece, an accessory, a group or a blend shape, and the value it takes.</summary>
public class characterCustomizationInfo
{
    public string Name = "";

    /// <summary>Which list the option addresses: pieces, accessories or blend shapes, by the manager's type names.</summary>
    public string typeName = "";
    public string categoryName = "";
    public int ID;
    public float floatValue;
    public bool useRandomFloatValue;
    public bool boolValue;
    public bool useRandomBoolValue;
    public bool useRandomObjectFromCategoryName;
    public bool multipleElements;
}

public class characterCustomizationTypeInfo
{
    public string Name = "";
    public List<characterCustomizationInfo> characterCustomizationInfoList = new();
}

/// <summary>A whole look, shared by whoever wears it.</summary>
public class characterAspectCustomizationTemplate : Asset
{
    public int characterAspectTemplateID;
    public List<characterCustomizationTypeInfo> characterCustomizationTypeInfoList = new();
}

public class characterAspectCustomizationTemplateData : Asset
{
    public int ID;
    public List<characterAspectCustomizationTemplate> characterAspectCustomizationTemplateList = new();
}

/// <summary>One change that a worn piece or a complete set makes to its wearer.</summary>
public class armorClothStatsInfo
{
    public string Name = "";
    public bool statIsAmount = true;
    public float statAmount;

    /// <summary>The amount is a factor on the stat's value: what is added is the difference it makes.</summary>
    public bool useStatMultiplier;
    public bool useRandomRange;
    public Vec2 randomRange;
    public bool newBoolState;
    public bool activateAbility;
    public string abilityToActivateName = "";
    public bool unlockSkill;
    public string skillNameToUnlock = "";
    public bool setDamageTypeState;
    public string damageTypeName = "";
    public bool damageTypeState;
    public bool increaseDamageType;
    public float extraDamageType;
    public bool setObtainHealthOnDamageType;
    public bool obtainHealthOnDamageType;
    public bool useRemoteEvent;
    public List<string> remoteEventNameListOnEquip = new();
    public List<string> remoteEventNameListOnUnequip = new();
}

/// <summary>A piece of armor or cloth: what it changes while worn. Its name is its inventory object's.</summary>
public class armorClothPieceTemplate : Asset
{
    public string fullSetName = "";
    public int ID;
    public List<armorClothStatsInfo> armorClothStatsInfoList = new();
}

public class armorClothPieceTemplateData : Asset
{
    public int ID;
    public List<armorClothPieceTemplate> armorClothPieceTemplateList = new();
}

/// <summary>A set of pieces, and the bonus that wearing all of them adds.</summary>
public class fullArmorClothTemplate : Asset
{
    public int ID;
    public List<string> fullArmorPiecesList = new();
    public List<armorClothStatsInfo> armorClothStatsInfoList = new();
}

public class fullArmorClothTemplateData : Asset
{
    public int ID;
    public List<fullArmorClothTemplate> fullArmorClothTemplateList = new();
}
