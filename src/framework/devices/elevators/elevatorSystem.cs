using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Devices;

/// <summary>
/// A platform that rides between floor poses. It carries the players in its trigger, and it shuts its cabin door and
/// the door of the floor it leaves before it sets off, and opens those of the floor it reaches.
/// </summary>
/// <remarks>The floor poses share the elevator's parent, in whose space they are read.</remarks>
public partial class elevatorSystem : Component
{
    /// <summary>One floor the elevator stops at.</summary>
    public class floorInfo
    {
        public string name = "";

        /// <summary>The label the floor panel shows for it.</summary>
        public int floorNumber;

        /// <summary>Its local pose is the elevator's pose at this floor.</summary>
        public Transform floorPosition;
        public bool hasFloorButton;

        /// <summary>The switch on this floor that calls the elevator.</summary>
        public SceneObject floorButton;
        public bool hasOutSideElevatorDoor;
        public SceneObject outsideElevatorDoor;
        public doorSystem outsideElevatorDoorSystem;
        public bool outsideElevatorDoorLocated;
        public bool useEventsOnMoveStartAndEnd;
        public EventList eventOnMoveStart = new();
        public EventList eventOnMoveEnd = new();
    }

    /// <summary>A player being carried.</summary>
    public class passengersInfo
    {
        public Transform playerTransform;
        public playerController playerControllerManager;
    }

    public List<floorInfo> floors = [];

    /// <summary>The floor the elevator is at, or the one it is heading for.</summary>
    public int currentFloor;

    /// <summary>Units per second.</summary>
    public float elevatorSpeed = 20;
    public SceneObject insideElevatorDoor;

    /// <summary>After each ride the map shows the elevator's icon on the floor of its new height.</summary>
    public bool changeIconFloorWhenMoving;
    public bool useEventsOnMoveStartAndEnd;
    public EventList eventOnMoveStart = new();
    public EventList eventOnMoveEnd = new();

    /// <summary>The step that <see cref="moveBetweenTwoPositions"/> takes, +1 or -1.</summary>
    public int currentDirectionToMove = 1;

    // Used by the floor builders: a call switch and an outside door placed on each new floor.
    public SceneObject elevatorSwitchPrefab;
    public bool addSwitchInNewFloors;
    public SceneObject elevatorDoorPrefab;
    public bool addDoorInNewFloors;
    public float floorHeight = 5;

    // Kept for authoring tools; nothing is drawn at run time.
    public bool showGizmo;
    public Color gizmoLabelColor;

    public bool moving;

    /// <summary>The doors are shut or shutting. Kept only when there is a cabin door.</summary>
    public bool doorsClosed = true;

    /// <summary>A player stands in the cabin.</summary>
    public bool inside;

    /// <summary>The door of the floor the elevator stands at is locked, so calls go unanswered.</summary>
    public bool lockedElevator;

    /// <summary>A ride waits for the doors to shut.</summary>
    public bool closingDoors;
    public bool allDoorsClosed;

    /// <summary>The floor being left.</summary>
    public int previousFloorIndex;

    /// <summary>The floor of the ride under way.</summary>
    public floorInfo currentFloorInfo;
    public Routine elevatorMovement;
    public doorSystem insideElevatorDoorSystem;
    public bool insideElevatorDoorLocated;
    public mapObjectInformation mapObjectInformationManager;
    public List<passengersInfo> passengersInfoList = [];

    protected override void OnStart()
    {
        if (insideElevatorDoor != null)
        {
            insideElevatorDoorSystem = insideElevatorDoor.Get<doorSystem>();
            insideElevatorDoorLocated = insideElevatorDoorSystem != null;
        }
        mapObjectInformationManager = mapObjectInformationManager.Or(Get<mapObjectInformation>());
    }

    public void nextFloor() => getFloorNumberToMove(1);

    public void previousFloor() => getFloorNumberToMove(-1);

    /// <summary>Rides to the floor this many steps up the list, when someone is aboard.</summary>
    public void getFloorNumberToMove(int direction)
    {
        int target = currentFloor + direction;
        if (inside && !moving && target >= 0 && target < floors.Count)
            Leave(target, carryPassengers: true);
    }

    /// <summary>Rides to this floor, when someone is aboard and it is not the floor the elevator is at.</summary>
    /// <returns>Whether the ride was started.</returns>
    public bool goToNumberFloor(int floorIndex)
    {
        if (!inside || moving || floorIndex < 0 || floorIndex >= floors.Count || floorIndex == currentFloor)
            return false;

        Leave(floorIndex, carryPassengers: true);
        return true;
    }

    /// <summary>Rides one step, and turns the step round for the next time, also when this ride was refused.</summary>
    public void moveBetweenTwoPositions()
    {
        getFloorNumberToMove(currentDirectionToMove);
        currentDirectionToMove = -currentDirectionToMove;
    }

    /// <summary>What a floor's call switch sends, with the switch itself.</summary>
    public void callElevator(SceneObject button)
    {
        if (moving)
            return;

        for (int i = 0; i < floors.Count; i++)
        {
            if (floors[i].floorButton != button)
                continue;

            lockedElevator = false;
            var here = floors[currentFloor];
            if (LocateOutsideDoor(here) && here.outsideElevatorDoorSystem.locked)
            {
                lockedElevator = true;
                continue;
            }

            if (i == currentFloor)
                openOrCloseElevatorDoors();
            else
                Leave(i, carryPassengers: true);
        }
    }

    public void checkEventsOnMove(bool state)
    {
        if (useEventsOnMoveStartAndEnd)
            (state ? eventOnMoveStart : eventOnMoveEnd).Raise();
    }

    /// <summary>Toggles the cabin door and the door of the floor the elevator is at.</summary>
    public void openOrCloseElevatorDoors()
    {
        if (insideElevatorDoorLocated)
        {
            doorsClosed = insideElevatorDoorSystem.doorState == doorSystem.doorCurrentState.opened;
            insideElevatorDoorSystem.changeDoorsStateByButton();
        }

        var here = floors[currentFloor];
        if (LocateOutsideDoor(here))
            here.outsideElevatorDoorSystem.openOrCloseElevatorDoor();
    }

    // A toggle would open doors that are already shut, and is ignored by doors still opening; so every departure shuts
    // what is open or opening, leaves alone what is shut or shutting, and only then waits. A call parents the riders as
    // a choice from inside does, since every arrival set them down.
    void Leave(int target, bool carryPassengers)
    {
        CloseDoorsToLeave();
        (previousFloorIndex, currentFloor) = (currentFloor, target);
        LocateOutsideDoor(floors[currentFloor]);
        closingDoors = true;

        if (carryPassengers)
            foreach (var passenger in passengersInfoList)
                Carry(passenger, true);
    }

    void CloseDoorsToLeave()
    {
        if (insideElevatorDoorLocated)
        {
            Shut(insideElevatorDoorSystem);
            doorsClosed = true;
        }

        var here = floors[currentFloor];
        if (LocateOutsideDoor(here))
            Shut(here.outsideElevatorDoorSystem);
    }

    static void Shut(doorSystem door)
    {
        if (door.isDoorOpened() || door.isDoorOpening())
            door.closeDoors();
    }

    static bool LocateOutsideDoor(floorInfo floor)
    {
        if (!floor.outsideElevatorDoorLocated && floor.outsideElevatorDoor != null)
        {
            floor.outsideElevatorDoorSystem = floor.outsideElevatorDoor.Get<doorSystem>();
            floor.outsideElevatorDoorLocated = floor.outsideElevatorDoorSystem != null;
        }
        return floor.outsideElevatorDoorLocated;
    }
}
