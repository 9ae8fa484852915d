namespace Tavrin.Saving;

/// <summary>A saved attachment place of a weapon: one record per option, in the order of the weapon's list.</summary>
public class persistanceWeaponAttachmentPlaceInfo
{
    public bool attachmentPlaceEnabled;
    public List<persistanceAttachmentInfo> attachmentList = [];
}

public class persistanceAttachmentInfo
{
    public bool attachmentEnabled;
    public bool attachmentActive;
}
