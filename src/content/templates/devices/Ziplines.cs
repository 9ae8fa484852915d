using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>
/// A cable between two points with a handle that a player hangs from: hands on the bar, feet together below, the
/// body held under it. Using the handle at the upper end gets on.
/// </summary>
public static class Ziplines
{
    /// <summary>
    /// How far below the bar the rider's feet hang: as far as his wrists reach above his feet with his arms raised and
    /// a little bent, less the hand on the bar, so that his hands close on it. Hung lower, his arms stretched straight
    /// up stopped short of it, and the handle rode above his empty hands.
    /// </summary>
    public const float Hang = 1.95f;

    /// <summary>How far below the bar's middle a rider's wrist is held, his fingers up over the bar and his palm round it.</summary>
    const float Grip = 0.05f;

    /// <param name="from">Where the handle waits, at the bar.</param>
    /// <param name="to">Where the ride ends, at the bar.</param>
    public static zipline Cable(string name, Vec3 from, Vec3 to, float speed = 6, float maxSpeed = 14)
    {
        var line = new SceneObject(name, localPosition: from);
        var start = line.AddChild($"{name} Start");
        var end = new SceneObject($"{name} End", localPosition: to);
        end.Transform.SetParent(line.Transform);

        // The cable is a bar of unit length along the pivot's forward, stretched by the pivot's scale.
        var pivot = line.AddChild($"{name} Pivot", Vec3.Up * 0.12f);
        pivot.Transform.Rotation = Quat.LookRotation(to - from);
        pivot.Transform.LocalScale = new(1, 1, Vec3.Distance(from, to));
        var cable = pivot.AddChild($"{name} Cable");
        cable.AddMesh(
            Meshes.Cached(
                "Zipline cable",
                shape => shape.Paint(Scenery.Palette.Trim.Shade(0.6f)).Box(new(0, 0, 0.5f), new(0.05f, 0.05f, 1))
            )
        );

        var handle = Handle(line, name);
        var prompt = line.AddPrompt("Ride the zipline", reach: 1.8f, height: 0.3f);
        prompt.secondaryDeviceAction = "Let go";
        prompt.Object.Transform.LocalPosition = Vec3.Down * (Hang - 0.9f);
        var device = prompt.Object.Add(
            new electronicDevice { useOnlyForTrigger = true, sendCurrentPlayerOnEvent = true }
        );
        var ride = prompt.Object.Add(
            new zipline
            {
                speed = speed,
                minSpeed = speed / 2,
                maxSpeed = maxSpeed,
                initialPosition = start.Transform,
                finalPosition = end.Transform,
                movingTransform = handle.Transform,
                middleLine = cable.Transform,
                middleLinePivot = pivot.Transform,
                deviceManager = device,
                IKZipline = Pose(handle),
            }
        );
        device.setCurrentPlayerEvent.Add(ride, static (z, player) => z.setCurrentPlayer(player));
        device.functionToUseDevice.Add(ride, static z => z.activateZipLine());
        return ride;
    }

    static SceneObject Handle(SceneObject line, string name)
    {
        var handle = line.AddChild($"{name} Handle");
        handle.AddMesh(
            Meshes.Cached(
                "Zipline handle",
                shape =>
                    shape
                        .Paint(Theme.Accent)
                        .Box(new(0, 0.06f, 0), new(0.16f, 0.16f, 0.16f), bevel: 0.03f)
                        .Paint(Scenery.Palette.Trim)
                        .Box(new(0, -0.05f, 0), new(0.6f, 0.05f, 0.05f))
            )
        );
        return handle;
    }

    /// <summary>Where the rider's hands, elbows, feet, knees and body go, all under the handle.</summary>
    static zipline.IKZiplineInfo Pose(SceneObject handle)
    {
        var pose = new zipline.IKZiplineInfo { bodyPosition = handle.AddChild("Body", Vec3.Down * Hang).Transform };
        foreach (var (side, label) in ((float, string)[])[(-1, "Left"), (1, "Right")])
        {
            var hand = handle.AddChild($"{label} Hand", new(side * 0.2f, -0.05f - Grip, 0));
            hand.Transform.LocalEulerAngles = new(-90, 0, 0);
            var foot = handle.AddChild($"{label} Foot", new(side * 0.12f, -Hang + 0.08f, 0.15f));
            pose.IKGoals.Add(
                new()
                {
                    Name = hand.Name,
                    limb = side < 0 ? IKGoal.LeftHand : IKGoal.RightHand,
                    position = hand.Transform,
                }
            );
            pose.IKGoals.Add(
                new()
                {
                    Name = foot.Name,
                    limb = side < 0 ? IKGoal.LeftFoot : IKGoal.RightFoot,
                    position = foot.Transform,
                }
            );

            var elbow = handle.AddChild($"{label} Elbow", new(side * 0.45f, -0.45f, -0.15f));
            var knee = handle.AddChild($"{label} Knee", new(side * 0.15f, -Hang + 0.55f, 0.4f));
            pose.IKHints.Add(
                new()
                {
                    Name = elbow.Name,
                    limb = side < 0 ? IKHint.LeftElbow : IKHint.RightElbow,
                    position = elbow.Transform,
                }
            );
            pose.IKHints.Add(
                new()
                {
                    Name = knee.Name,
                    limb = side < 0 ? IKHint.LeftKnee : IKHint.RightKnee,
                    position = knee.Transform,
                }
            );
        }
        return pose;
    }
}
