/*
 * Builds a bench as a small scene object that a player can sit on without it being a drivable
 * vehicle. One call puts together the solid frame, the trigger and prompt that offer the seat, and
 * the riding system that seats the player and lets them off. The call returns that riding system,
 * through which the caller can reach the bench.
 */
using Tavrin.Devices;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>Seats on things without a hub of their own: a bench to sit on, which E offers and E leaves.</summary>
public static class RideSeats
{
    static readonly Color Wood = new(0.55f, 0.38f, 0.22f);

    public static TVRSimpleRiderSystem Bench(Vec3 position, float yaw = 0)
    {
        var bench = new SceneObject("Bench", localPosition: position);
        bench.Transform.LocalEulerAngles = new(0, yaw, 0);
        (bench.Tag, bench.Layer) = (Usables.Tag, Layers.IgnoreRaycast);
        var frame = bench.AddChild("Frame").Solid(new(1.6f, 0.45f, 0.5f));
        frame.AddMesh(Frame(), Materials.Matte);
        // The sphere reaches 1.6 from a point 0.5 above the ground. The get-off spot, 0.9 ahead at
        // ground level, is about 1.03 from that point, so a rider who stands up is still inside
        // the trigger.
        bench.Add(
            new SphereCollider
            {
                Center = Vec3.Up * 0.5f,
                Radius = 1.6f,
                IsTrigger = true,
            }
        );
        bench.Add(
            new deviceStringAction
            {
                deviceName = "Bench",
                deviceAction = "Sit",
                secondaryDeviceAction = "Stand up",
                actionOffset = 1.4f,
                useLocalOffset = false,
                showIcon = true,
                showTouchIconButton = true,
                reloadDeviceActionOnPress = true,
                setUsingDeviceState = true,
            }
        );
        var seat = bench.AddChild("Seat", new(0, 0.0f, -0.05f));
        // One spot serves as both the left and the right way off. The backrest is on the negative
        // Z side, so this is the open side, 0.65 clear of the frame's front edge at 0.25.
        var front = bench.AddChild("Front", new(0, 0, 0.9f));
        var rider = bench.Add(
            new TVRSimpleRiderSystem
            {
                vehicleGameObject = bench,
                vehicleName = "Bench",
                passengerParent = bench.Transform,
                obstacleLayer = GameLayers.World,
                IKRiderInfo = new()
                {
                    Name = "Bench",
                    useIKOnVehicle = false,
                    useAnimationActionIDOnDriveIdle = true,
                    vehicleSeatInfo = new()
                    {
                        seatTransform = seat.Transform,
                        leftGetOffPosition = front.Transform,
                        rightGetOffPosition = front.Transform,
                        getOffDistance = 1.5f,
                        isDriverSeat = true,
                    },
                },
            }
        );

        // What hits the frame finds its rider through it.
        frame.Add(new TVRRiderSocketSystem { riderSystem = rider });
        return rider;
    }

    /// <summary>
    /// The slab's top is at 0.42 + 0.03 = 0.45, the height given to the solid frame in Bench, so
    /// change the two together.
    /// </summary>
    static Mesh Frame() =>
        Meshes.Cached(
            "Bench",
            shape =>
                shape
                    .Paint(Wood)
                    .Box(new(0, 0.42f, 0), new(1.6f, 0.06f, 0.5f), bevel: 0.02f)
                    .Box(new(0, 0.75f, -0.24f), new(1.6f, 0.4f, 0.05f), bevel: 0.02f)
                    .Paint(Wood.Shade(0.7f))
                    .Box(new(-0.7f, 0.2f, 0), new(0.08f, 0.4f, 0.45f))
                    .Box(new(0.7f, 0.2f, 0), new(0.08f, 0.4f, 0.45f))
        );
}
