namespace Tavrin.Weapons;

/// <summary>Sits on a bow: names the arrow kinds it shoots and raises the bow's own events as the character uses it.</summary>
public class bowHolderSystem : Component
{
    /// <summary>The arrow kind chosen when the bow is taken in hand.</summary>
    public int bowWeaponID;
    public bool canUseMultipleArrowType;

    /// <summary>The arrow kinds that the change input goes through, in order.</summary>
    public List<int> bowWeaponIDList = [];

    public EventList eventOnLoadArrow = new();
    public EventList eventOnFireArrow = new();
    public EventList eventOnStartAim = new();
    public EventList eventOnEndAim = new();
    public EventList eventOnCancelBowAction = new();
    public bool showDebugPrint;

    public int getBowWeaponID() => bowWeaponID;

    public void checkEventOnLoadArrow() => Raise(eventOnLoadArrow, "Event On Load Arrow");

    public void checkEventOnFireArrow() => Raise(eventOnFireArrow, "Event On Fire Arrow");

    public void checkEventOnStartAim() => Raise(eventOnStartAim, "Event On Start Aim");

    public void checkEventOnEndAim() => Raise(eventOnEndAim, "Event On End Aim");

    public void checkEventOnCancelBowAction() => Raise(eventOnCancelBowAction, "Event On Cancel Bow Action");

    void Raise(EventList list, string text)
    {
        list.Raise();
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
