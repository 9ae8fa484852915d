/*
 * Builds a heavy crate with a drag system, a use prompt and a trigger that feels for obstacles,
 * and ties them together. A use must call setCurrentUser before activateDevice, which grabs or
 * drops by the drag system's own state. Straying too far also lets go, and the trigger's enter and
 * exit events keep a count that tells the drag system whether something is in the way.
 */
using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>A crate too heavy to lift. Using it takes hold of it or lets it go; the holder strafes meanwhile.</summary>
public sealed class DraggableCrate : Component
{
    const float Size = 1.2f;

    public dragObjectSystem Drag = null!;

    /// <summary>
    /// Stays set after the crate is let go, so Drag.objectGrabbed, not this, tells whether it is
    /// held.
    /// </summary>
    playerController? holder;
    /// <summary>
    /// A count, not a flag: touching two walls and leaving one goes 2 to 1, still blocked.
    /// </summary>
    int obstacles;

    /// <param name="position">The middle of its base.</param>
    public static dragObjectSystem Build(Vec3 position, float yaw = 0)
    {
        var crate = Scenery.Crate(position, Size, yaw).MadeOf(SoundSurface.Wood);
        crate.Name = "Heavy Crate";
        var feeler = crate.AddChild("Obstacle Trigger");
        feeler.Layer = Layers.IgnoreRaycast;
        // The initialiser runs before Add, so the body, holder's place and trigger exist when the
        // drag system joins the crate. The trigger spans heights 0.3 to 0.9, clear of the ground
        // beneath.
        var drag = crate.Add(
            new dragObjectSystem
            {
                distanceToPlayer = 1.3f,
                checkObstacleRaycastDistance = 0.3f,
                mainRigidbody = crate.Add(new Body { Mass = 300, FreezeRotation = true }),
                playerDragPosition = crate.AddChild("Holder's Place").Transform,
                obstacleTrigger = feeler.Add(
                    new BoxCollider
                    {
                        Center = Vec3.Up * Size / 2,
                        Size = new(Size, Size / 2, Size),
                        IsTrigger = true,
                    }
                ),
            }
        );

        var handle = crate.AddPrompt("Drag").Object.Add(new DraggableCrate { Drag = drag });
        drag.eventOnFarFromObject.Add(handle, static h => h.LetGo());
        var sensor = feeler.Add(
            new SceneTools.checkCollisionType
            {
                onTriggerEnter = true,
                onTriggerExit = true,
                useEvents = true,
                useOnTriggerEnterEventWithObject = true,
                useOnTriggerExitEventWithObject = true,
            }
        );
        sensor.onTriggerEnterEventWithObject.Add(handle, static (h, other) => h.CountObstacle(other, 1));
        sensor.onTriggerExitEventWithObject.Add(handle, static (h, other) => h.CountObstacle(other, -1));
        return drag;
    }

    public void setCurrentUser(SceneObject user) => holder = user.Get<playerController>();

    public void activateDevice()
    {
        if (Drag.objectGrabbed)
        {
            LetGo();
            return;
        }

        // Height is dropped so that the holder turns level: an offset of (0, -0.5, 2) becomes (0,
        // 0, 2).
        var towards = Drag.Transform.Position - holder!.Transform.Position;
        holder.Transform.Rotation = Quat.LookRotation(towards with { Y = 0 });
        Drag.setCurrentPlayer(holder.Object);
        Drag.grabObject();
        holder.activateOrDeactivateStrafeMode(true);
    }

    /// <summary>
    /// Shared by a second use and by straying too far, so strafing ends with the hold either way.
    /// </summary>
    void LetGo()
    {
        Drag.dropObject();
        holder!.activateOrDeactivateStrafeMode(false);
    }

    void CountObstacle(SceneObject other, int change)
    {
        // Enter and exit pass the same test, which keeps the count balanced as long as an object's
        // layer doesn't change while it touches.
        if (!GameLayers.World.Contains(other.Layer))
            return;

        obstacles += change;
        Drag.setObstacleFoundState(obstacles > 0);
    }
}
