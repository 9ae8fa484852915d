using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>Cars that an AI driver takes round a circuit of waypoints, and the circuits themselves.</summary>
public static class SelfDrivingCars
{
    /// <summary>A closed route through corners given about a centre, in driving order, each waypoint facing the next.</summary>
    public static WaypointCircuit Circuit(string name, Vec3 centre, IReadOnlyList<Vec3> corners)
    {
        var route = new SceneObject(name, localPosition: centre);
        var circuit = route.Add(new WaypointCircuit());
        for (int i = 0; i < corners.Count; i++)
        {
            var waypoint = route.AddChild($"{i + 1}", corners[i]);
            waypoint.Transform.LookAt(centre + corners[(i + 1) % corners.Count]);
            circuit.waypointList.Add(waypoint.Transform);
        }
        return circuit;
    }

    /// <summary>A car that an AI driver takes round a circuit, and gives up to a player who gets in.</summary>
    public static vehicleAINavMesh Car(
        string name,
        Vec3 position,
        float yaw,
        WaypointCircuit circuit,
        skidsManager skids,
        float maxSpeed
    )
    {
        var controller = Cars.Car(name, position, skids, yaw);
        var car = controller.Object;
        var hub = controller.mainVehicleHUDManager;
        var input = controller.mainInputActionManager;
        hub.usedByAI = true;
        // It drives on when the player leaves, so it does not brake to a stop.
        controller.vehicleControllerSettings.autoBrakeOnGetOff = false;
        var driver = car.Add(
            new vehicleAINavMesh
            {
                mainInputActionManager = input,
                maxSpeed = maxSpeed,
                m_Rigidbody = controller.mainRigidbody,
                // It eases off as far ahead as the target runs on a bend.
                m_BrakeCondition = vehicleAINavMesh.BrakeCondition.TargetDirectionDifference,
                m_CautiousSpeedFactor = 0.35f,
                m_CautiousMaxAngle = 70,
                m_SteerSensitivity = 0.06f,
                m_AccelSensitivity = 0.08f,
                m_LateralWanderDistance = 1,
            }
        );
        car.Add(
            new WaypointProgressTracker
            {
                circuit = circuit,
                vehicleAI = driver,
                lookAheadForTargetOffset = 7,
                lookAheadForSpeedOffset = 14,
                lookAheadForSpeedFactor = 0.6f,
            }
        );

        // The hub starts the engine for the AI. A player who takes the wheel drives instead; when the player leaves,
        // the AI goes on.
        hub.useEventsToCheckIfVehicleUsedByAIOnPassengerEnterExit = true;
        hub.eventToCheckIfVehicleUsedByAIOnPassengerEnter.Add(driver, static ai => HandOver(ai, toPlayer: true));
        hub.eventToCheckIfVehicleUsedByAIOnPassengerExit.Add(driver, static ai => HandOver(ai, toPlayer: false));
        return driver;
    }

    static void HandOver(vehicleAINavMesh ai, bool toPlayer)
    {
        ai.Enabled = !toPlayer;
        ai.mainInputActionManager.overrideInputValues(Vec2.Zero, 0, 0, !toPlayer);
        if (!toPlayer)
            ai.SetTarget(ai.m_Target);
    }
}
