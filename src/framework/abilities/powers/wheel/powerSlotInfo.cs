namespace Tavrin.Abilities;

/// <summary>One slot of the powers wheel, or one entry of the editing screen's list.</summary>
public class powerSlotInfo
{
    public string Name = "";
    public bool slotWithPowerAssigned;

    /// <summary>Shown.</summary>
    public bool slotActive;
    public SceneObject slot;

    /// <summary>What a drag picks up.</summary>
    public SceneObject powerIconSlot;

    /// <summary>The power held, or a blank one after a removal.</summary>
    public otherPowers.Powers powerInfo = new();
    public Transform powerNumberKeyIcon;

    /// <summary>The slot's number, from 1.</summary>
    public int numberKey;
    public Text powerNumberKeyText;
    public RawImage powerIcon;
    public Texture powerTexture;
    public SceneObject currentPowerSelectedIcon;
    public Transform slotCenter;
    public Routine sizeCoroutine;
}

/// <summary>Carries the record of a wheel slot or list entry.</summary>
public class powerSlotElement : Component
{
    public powerSlotInfo slotInfo = new();
}

public enum powerListType
{
    list,
    slot,
}

/// <summary>Marks an object of the powers list.</summary>
public class powersListElement : Component
{
    public powerListType listType;
}

/// <summary>Turns named general powers on and off through bound event lists; power pickups call it.</summary>
public class powersAndAbilitiesSystem : Component
{
    public class powerInfo
    {
        public string Name = "";
        public EventList eventToEnable = new();
        public EventList eventToDisable = new();
    }

    public List<powerInfo> powerInfoList = [];

    public void enableGeneralPower(string powerName) =>
        powerInfoList.Find(p => p.Name == powerName)?.eventToEnable.Raise();

    public void disableGeneralPower(string powerName) =>
        powerInfoList.Find(p => p.Name == powerName)?.eventToDisable.Raise();
}
