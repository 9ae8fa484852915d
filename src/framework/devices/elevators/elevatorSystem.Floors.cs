namespace Tavrin.Devices;

// Building the list of floors while a scene is authored.
public partial class elevatorSystem
{
    /// <summary>
    /// Adds a floor a floor's height above the last one (the first at the origin), with a call switch and an outside
    /// door copied from their templates when those are asked for.
    /// </summary>
    public void addNewFloor()
    {
        int count = floors.Count;
        var parent = Transform.Parent;
        var pose = new SceneObject($"Floor {count}", parent?.Object);
        if (count > 0)
        {
            var last = floors[^1].floorPosition;
            pose.Transform.Position = last.Position + last.Up * floorHeight;
            pose.Transform.Rotation = last.Rotation;
        }
        else
            pose.Transform.Position = Vec3.Zero;

        var floor = new floorInfo
        {
            name = pose.Name,
            floorNumber = count,
            floorPosition = pose.Transform,
        };
        var (forward, left) = (Transform.Forward, -Transform.Right);

        if (addSwitchInNewFloors && elevatorSwitchPrefab != null)
        {
            var button = elevatorSwitchPrefab.Copy(
                pose.Transform.Position + forward * 6 + left * 5,
                Transform.Rotation,
                parent
            );
            button.Name = $"Elevator Switch {count}";
            if (button.GetInChildren<simpleSwitch>() is { } press)
                (press.objectToActive, press.activeFunctionName, press.sendThisButton, press.useEventLists) = (
                    Object,
                    nameof(callElevator),
                    true,
                    false
                );
            (floor.hasFloorButton, floor.floorButton) = (true, button);
        }

        if (addDoorInNewFloors && elevatorDoorPrefab != null)
        {
            var door = elevatorDoorPrefab.Copy(pose.Transform.Position + forward * 5, Transform.Rotation, parent);
            door.Name = $"Elevator Door {count}";
            (floor.hasOutSideElevatorDoor, floor.outsideElevatorDoor) = (true, door);
        }
        floors.Add(floor);
    }

    /// <summary>Takes a floor out, with its pose.</summary>
    public void removeFloor(int floorIndex)
    {
        if (floorIndex < 0 || floorIndex >= floors.Count)
            return;

        floors[floorIndex].floorPosition?.Object.Destroy();
        floors.RemoveAt(floorIndex);
    }

    public void removeAllFloors()
    {
        foreach (var floor in floors)
            floor.floorPosition?.Object.Destroy();
        floors.Clear();
    }
}
