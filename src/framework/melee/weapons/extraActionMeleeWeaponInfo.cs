namespace Tavrin.Melee;

/// <summary>A second use of a weapon, chosen in turn and set off by its own button.</summary>
public class extraActionMeleeWeaponInfo
{
    public string Name = "";
    public bool actionEnabled = true;
    public bool isCurrentAction;
    public bool useActionIcon;
    public Texture actionIcon;

    public bool useRemoteEventToEnableAction;
    public string remoteEventToEnableAction = "";
    public bool useRemoteEventToDisableAction;
    public string remoteEventToDisableAction = "";

    /// <summary>The action works only while the weapon is in the hands.</summary>
    public bool checkIfCarryingMeleeWeaponToActivateAction;
    public string remoteEventToActivateAction = "";
    public bool useEventOnActivateAction;
    public EventList eventOnActivateAction = new();
}
