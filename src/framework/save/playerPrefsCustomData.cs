namespace Tavrin.Saving;

/// <summary>Named values kept with the game's settings by a designer; nothing reads them.</summary>
public class playerPrefsCustomData : Asset
{
    public List<playerPrefsCustomInfo> playerPrefsCustomInfoList = [];
}

public class playerPrefsCustomInfo
{
    public string Name = "";
    public bool valueIsFloat;
    public float floatValue;
    public bool boolValue;
}
