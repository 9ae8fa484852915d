namespace Tavrin.Progression;

/// <summary>Starting values of stats, which characters can share.</summary>
public class statsSettingsTemplate : Asset
{
    public int characterTemplateID;
    public List<playerStatsSystem.statTemplateInfo> statTemplateInfoList = [];
}
