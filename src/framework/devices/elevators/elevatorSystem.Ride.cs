/*
 * Takes the elevator from a requested departure to its arrival. While closingDoors is set, each
 * frame checks the doors of the cabin and of the floor being left, and once they are shut the Ride
 * routine starts. Ride moves the platform frame by frame towards the pose of currentFloor, which
 * already names the destination, and then Arrive sets the riders down, toggles the doors and
 * raises the end events.
 */
using Tavrin.Maps;

namespace Tavrin.Devices;

// Waiting for the doors, and the ride itself.
public partial class elevatorSystem
{
    // A rotation this close to another counts as the same one.
    const float SameRotation = 0.999999f;

    // A ride that has not arrived this long after its planned time ends where it is.
    const float Overtime = 0.5f;

    protected override void OnFrame()
    {
        if (closingDoors)
            WaitForDoors();
    }

    void WaitForDoors()
    {
        var left = floors[previousFloorIndex];
        if (!insideElevatorDoorLocated && !left.outsideElevatorDoorLocated)
        {
            // Cleared before the ride starts, or the next frame would start it again.
            closingDoors = false;
            Restart(ref elevatorMovement, Ride());
            return;
        }

        allDoorsClosed = false;
        // A door that was not located counts as shut, so it can't hold up the ride.
        bool cabinShut = !insideElevatorDoorLocated || insideElevatorDoorSystem.isDoorClosed();
        bool floorShut = !left.outsideElevatorDoorLocated || left.outsideElevatorDoorSystem.isDoorClosed();
        if (!cabinShut || !floorShut)
            return;

        (allDoorsClosed, closingDoors) = (true, false);
        Restart(ref elevatorMovement, Ride());
    }

    IEnumerator<Wait> Ride()
    {
        moving = true;
        currentFloorInfo = floors[currentFloor];
        var start = Transform.LocalPosition;
        var targetPosition = currentFloorInfo.floorPosition.LocalPosition;
        var targetRotation = currentFloorInfo.floorPosition.LocalRotation;
        bool turns = !IsIdentity(targetRotation) || !IsIdentity(Transform.LocalRotation);

        // Five units at speed 20 plan 0.25 seconds; frames of 0.05 seconds then add 0.2 each to
        // the fraction, and the ride is cut off once the timer passes 0.75.
        float duration = Vec3.Distance(start, targetPosition) / elevatorSpeed;
        float fraction = 0,
            timer = 0;

        checkEventsOnMove(true);
        currentFloorInfo.eventOnMoveStart.RaiseIf(currentFloorInfo.useEventsOnMoveStartAndEnd);

        while (true)
        {
            fraction += Time.Delta / duration;
            float t = Maths.Clamp01(fraction);
            Transform.LocalPosition = start + (targetPosition - start) * t;
            // Starts from the current rotation, not the first one, so each frame turns by a share
            // t of what is left and t = 1 lands on the target.
            if (turns)
                Transform.LocalRotation = Quat.Lerp(Transform.LocalRotation, targetRotation, t);
            timer += Time.Delta;

            bool arrived =
                AngleLeft(Transform.LocalRotation, targetRotation) < 0.02f
                && Vec3.Distance(Transform.LocalPosition, targetPosition) < 0.02f;
            if (arrived || timer > duration + Overtime)
                break;
            yield return Wait.Frame;
        }

        Arrive();
    }

    void Arrive()
    {
        moving = false;
        // The riders are detached but stay listed, so the next departure can attach them again.
        foreach (var passenger in passengersInfoList)
            Carry(passenger, false);
        openOrCloseElevatorDoors();

        if (changeIconFloorWhenMoving && mapObjectInformationManager != null)
            mapObjectInformationManager.changeMapObjectIconFloorByPosition();

        checkEventsOnMove(false);
        currentFloorInfo.eventOnMoveEnd.RaiseIf(currentFloorInfo.useEventsOnMoveStartAndEnd);
    }

    static bool IsIdentity(Quat rotation) => Quat.Dot(rotation, Quat.Identity) > SameRotation;

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle, so the threshold treats anything under about 0.16
    /// degrees as no angle left.
    /// </summary>
    static float AngleLeft(Quat from, Quat to) =>
        MathF.Abs(Quat.Dot(from, to)) > SameRotation ? 0 : Quat.Angle(from, to);
}
