namespace Tavrin.Vehicles;

// What the vehicle's movement and knocks feed into each seat's sway.
public partial class IKDrivingSystem
{
    public bool addCollisionForceDirectionToPassengers;
    public Vec3 extraCollisionForceAmount = Vec3.One;
    public bool addAngularDirectionToPassengers;
    public float vehicleStabilitySpeed = 1;
    public Vec3 extraAngularDirectioAmount;
    public bool useMinCollisionForce;
    public float minCollisionForce;

    /// <summary>The lean that the controls ask for, fading back toward upright.</summary>
    public Vec3 newAngularDirection;

    public void setNewAngularDirection(Vec3 direction) => newAngularDirection = direction * extraAngularDirectioAmount;

    /// <summary>Each frame while driven: the lean goes to every occupant who sees its body.</summary>
    public void applySeatsForces()
    {
        if (!addAngularDirectionToPassengers || !HUDManager.isBeingDriven)
            return;

        foreach (var seatRecord in IKVehiclePassengersList)
        {
            if (seatRecord.vehicleSeatInfo.seatIsFree)
                continue;

            if (seatRecord.vehicleSeatInfo.currentlyOnFirstPerson)
            {
                seatRecord.currentAngularDirection = Vec3.Zero;
                continue;
            }
            newAngularDirection = Vec3.Lerp(newAngularDirection, Vec3.Zero, Time.Delta * vehicleStabilitySpeed);
            seatRecord.currentAngularDirection = Reversed(newAngularDirection);
        }
    }

    /// <summary>A knock from the direction of the contact, shaking every occupant who sees its body.</summary>
    public void setCollisionForceDirectionToPassengers(Vec3 force)
    {
        if (!addCollisionForceDirectionToPassengers || !HUDManager.isBeingDriven)
            return;
        if (useMinCollisionForce && force.Length <= minCollisionForce)
            return;

        foreach (var seatRecord in IKVehiclePassengersList)
            if (seatRecord.vehicleSeatInfo is { seatIsFree: false, currentlyOnFirstPerson: false })
                seatRecord.currentSeatShake = Reversed(force * extraCollisionForceAmount);
    }

    public void setPassengerFirstPersonState(bool state, SceneObject passenger)
    {
        if (!addCollisionForceDirectionToPassengers && !addAngularDirectionToPassengers)
            return;

        foreach (var seatRecord in IKVehiclePassengersList)
            if (seatRecord.vehicleSeatInfo.currentPassenger == passenger)
                seatRecord.vehicleSeatInfo.currentlyOnFirstPerson = state;
    }

    static Vec3 Reversed(Vec3 value) => new(value.Z, value.Y, value.X);
}
