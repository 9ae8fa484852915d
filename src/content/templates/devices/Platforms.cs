using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Platforms that carry, launch, drop or let through what stands on them, and pads that send it away.</summary>
public static class Platforms
{
    /// <summary>The tag of loose things that a carrying platform takes along as its own.</summary>
    public const string Cargo = "cargo";

    /// <summary>
    /// A slab that travels through points and back, waiting at each, and carries players, vehicles and cargo. Its first
    /// point is where it starts.
    /// </summary>
    /// <param name="speed">Units a second.</param>
    public static waypointPlatform Carrier(string name, Vec3[] points, Vec3 size, float speed = 2, float wait = 1)
    {
        var slab = Slab(name, points[0], size, Theme.Cool.Shade(0.7f));
        slab.Add(new Body { Kinematic = true });
        var riders = slab.AddChild($"{name} Riders", Vec3.Up * 1.1f);
        riders.Add(new BoxCollider { IsTrigger = true, Size = new(size.X - 0.2f, 2, size.Z - 0.2f) });
        riders.Layer = GameLayers.Sensors;

        var platform = slab.Add(
            new waypointPlatform
            {
                movementSpeed = speed,
                waitTimeBetweenPoints = wait,
                repeatWaypoints = true,
                tagToCheckToMove = [Cargo],
            }
        );
        var path = new SceneObject($"{name} Path");
        for (int i = 0; i < points.Length; i++)
            platform.wayPoints.Add(path.AddChild($"{i + 1}", points[i]).Transform);
        return platform;
    }

    /// <summary>A weight that mirrors a carrier's travel along a direction, as at the other end of its rope.</summary>
    public static waypointPlatform Counterweight(string name, Vec3 position, waypointPlatform carrier, Vec3 direction)
    {
        var weight = Scenery.Block(position, new(1.2f, 1.2f, 1.2f), Scenery.Palette.Stone.Shade(0.5f));
        weight.Name = name;
        var mirror = weight.Add(
            new waypointPlatform
            {
                mirrorPlatformMovement = true,
                mirrorMovementDirection = direction,
                platformToMirror = carrier,
                useJustToMovePlatform = true,
            }
        );
        (carrier.mirrorPlatformMovement, carrier.platformToMirror) = (true, mirror);
        return mirror;
    }

    /// <summary>Two pads, each of which sends what steps on it to the other.</summary>
    public static (teleportationPlatform, teleportationPlatform) TeleportPair(string name, Vec3 first, Vec3 second)
    {
        var a = Pad($"{name} A", first);
        var b = Pad($"{name} B", second);
        (a.platformToMove, b.platformToMove) = (b.Transform, a.Transform);
        return (a, b);
    }

    static teleportationPlatform Pad(string name, Vec3 position)
    {
        var pad = Slab(name, position, new(2, 0.1f, 2), Theme.Cool);
        var field = pad.AddChild($"{name} Field", Vec3.Up * 0.9f);
        field.Add(new BoxCollider { IsTrigger = true, Size = new(1.6f, 1.6f, 1.6f) });
        field.Layer = GameLayers.Sensors;
        return field.Add(new teleportationPlatform { layermask = LayerMask.Of(Layers.Default) });
    }

    /// <summary>A pad that throws characters and loose things on an arc that lands on a target.</summary>
    public static jumpPlatform JumpPad(string name, Vec3 position, Vec3 target)
    {
        var pad = Slab(name, position, new(2.4f, 0.15f, 2.4f), Theme.Accent);
        var field = pad.AddChild($"{name} Field", Vec3.Up * 0.6f);
        field.Add(new BoxCollider { IsTrigger = true, Size = new(2.2f, 1, 2.2f) });
        field.Layer = GameLayers.Sensors;
        var mark = new SceneObject($"{name} Target", localPosition: target);
        Scenery.Block(target, new(1.6f, 0.04f, 1.6f), Theme.Accent.Shade(0.8f)).Require<Collider>().DestroyNow();
        return field.Add(
            new jumpPlatform
            {
                jumpForce = 1,
                useWithPlayer = true,
                useWithAnyRigidbody = true,
                useParableLaunch = true,
                targetPosition = mark.Transform,
            }
        );
    }

    /// <summary>A slab held up in the air that drops a moment after a player stands on it, and comes back later.</summary>
    public static fallingPlatform Falling(string name, Vec3 position, Vec3 size)
    {
        var slab = Slab(name, position, size, Theme.Danger.Shade(0.8f));
        slab.Add(new Body { Kinematic = true, Mass = 40 });
        return slab.Add(
            new fallingPlatform
            {
                fallInTime = true,
                fallDelay = 0.6f,
                timeToBackInPosition = 2,
                movementSpeed = 3,
                extraForceInFall = 200,
            }
        );
    }

    /// <summary>A floor low enough to jump onto, that a character walks under and jumps up through, and drops through by pressing back.</summary>
    public static oneWayPlatformSystem OneWay(string name, Vec3 position, Vec3 size)
    {
        var slab = Slab(name, position, size, Theme.Good.Shade(0.7f));
        // From the ground to a body's height above the floor, so that a character anywhere under it passes through.
        float bottom = -position.Y + 0.1f,
            top = size.Y + 1.8f;
        var field = slab.AddChild($"{name} Field", Vec3.Up * ((bottom + top) / 2));
        field.Add(new BoxCollider { IsTrigger = true, Size = new(size.X + 0.6f, top - bottom, size.Z + 0.6f) });
        field.Layer = GameLayers.Sensors;
        return field.Add(
            new oneWayPlatformSystem
            {
                platformCollider = slab.Require<Collider>(),
                platformTransform = slab.Transform,
                tagToCheck = ["Player"],
                ignoreCollisionOnBottom = true,
                ignoreCollisionOnTop = true,
            }
        );
    }

    /// <summary>A plate on a spring that a crate's weight presses down; a character's does not count.</summary>
    public static pressurePlate PressurePlate(string name, Vec3 position)
    {
        // The plate and its base lie under the object that watches, so that the plate passes through both.
        var frame = new SceneObject(name, localPosition: position);
        frame.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vec3.Up * 0.6f,
                Size = new(1.5f, 0.8f, 1.5f),
            }
        );
        frame.Layer = GameLayers.Sensors;
        Scenery
            .Block(position, new(2, 0.1f, 2), Scenery.Palette.Stone.Shade(0.6f))
            .Transform.SetParent(frame.Transform);

        var plate = Scenery.Block(position + Vec3.Up * 0.25f, new(1.5f, 0.12f, 1.5f), Theme.Accent);
        plate.Name = $"{name} Plate";
        plate.Transform.SetParent(frame.Transform);
        plate.Add(new Body { Mass = 2 });
        plate.Add(
            new SliderJoint
            {
                Axis = Vec3.Up,
                Spring = 300,
                Damper = 30,
                Limits = (-0.2f, 0.05f),
            }
        );
        var final = frame.AddChild($"{name} Pressed", Vec3.Up * 0.12f);
        return frame.Add(
            new pressurePlate
            {
                plate = plate,
                finalPosition = final.Transform,
                minDistance = 0.03f,
            }
        );
    }

    /// <param name="position">Of the middle of the slab's underside.</param>
    static SceneObject Slab(string name, Vec3 position, Vec3 size, Color paint)
    {
        var slab = Scenery.Block(position, size, paint);
        slab.Name = name;
        return slab;
    }
}
