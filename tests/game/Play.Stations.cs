namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>
    /// Stands at a save station, opens it with the use key, picks a slot and presses Save or Load. A save is followed
    /// by Close; a load leaves the station to take the game to the saved scene.
    /// </summary>
    public void UseSaveStation(Vec3 stand, float yaw, string button, int slot = 1)
    {
        Teleport(stand, yaw);
        Press(Key.E);
        Frames(3);
        Click($"Save Game Slot {slot}");
        Click(button);
        if (button != "Save")
            return;
        Click("Close");
        Frames(3);
    }
}
