namespace Tavrin.Melee;

/// <summary>What a damaging blow of one trigger id sets off.</summary>
public class eventOnDamageInfo
{
    public int damageInfoID;
    public EventList eventOnDamageDetected = new();

    /// <summary>Remote events called on what the blow struck.</summary>
    public bool useRemoteEvent;
    public List<string> remoteEventNameList = [];
}
