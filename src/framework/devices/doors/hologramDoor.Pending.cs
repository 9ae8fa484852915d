namespace Tavrin.Devices;

public partial class hologramDoor : Component
{
    /// <summary>A character walking into the door's trigger opens it.</summary>
    public bool openOnTrigger;

    public void openHologramDoorByExternalInput() { }

    public void lockHologram() { }

    public void unlockHologram() { }
}
