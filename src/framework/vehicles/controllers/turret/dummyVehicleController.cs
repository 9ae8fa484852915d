namespace Tavrin.Vehicles;

/// <summary>
/// A vehicle that does not move by itself: its seats, camera, hub and weapons work as on any other, and the shared
/// driving flow is all it has.
/// </summary>
public class dummyVehicleController : vehicleController { }
