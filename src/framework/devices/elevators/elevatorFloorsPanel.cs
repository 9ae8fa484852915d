using System.Globalization;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>A device whose list holds a button for each floor of an elevator; pressing one sends the elevator there.</summary>
public class elevatorFloorsPanel : Component
{
    /// <summary>The object that carries the elevator.</summary>
    public SceneObject elevator;

    /// <summary>The template of a floor's button.</summary>
    public SceneObject floorButton;

    /// <summary>Where the buttons are put.</summary>
    public Transform floorListContent;
    public elevatorSystem elevatorManager;

    /// <summary>Button i is floor i's.</summary>
    public List<SceneObject> floorButtonList = [];
    public bool usingPanel;
    public electronicDevice deviceManager;

    protected override void OnStart()
    {
        if (elevatorManager == null && elevator != null)
            elevatorManager = elevator.Get<elevatorSystem>();

        for (int i = 0; i < elevatorManager.floors.Count; i++)
        {
            var made = floorButton.Copy(Vec3.Zero, floorButton.Transform.Rotation);
            made.Transform.SetParent(floorListContent);
            made.Transform.LocalScale = Vec3.One;
            made.Transform.LocalPosition = Vec3.Zero;
            if (made.GetInChildren<Text>() is { } label)
                label.Value = elevatorManager.floors[i].floorNumber.ToString(CultureInfo.InvariantCulture);
            made.Name = $"Floor - {i + 1}";
            floorButtonList.Add(made);
        }
        floorButton.Active = false;
        deviceManager = Get<electronicDevice>();
    }

    /// <summary>A floor's button was pressed: the elevator goes there, and the panel's use ends once it sets off.</summary>
    public void goToFloor(Button pressed)
    {
        int floor = pressed == null ? -1 : floorButtonList.IndexOf(pressed.Object);
        if (floor >= 0 && elevatorManager.goToNumberFloor(floor) && deviceManager != null)
            deviceManager.setDeviceState(false);
    }

    public void activateElevatorFloorPanel() => usingPanel = !usingPanel;
}
