using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>
/// Rooms with a gravity of their own: an L of floor under a roof, walled on its outer sides and open on the two inner
/// ones, so that the hero floats in across an open edge and whatever is pushed out there falls.
/// </summary>
public static class GravityRooms
{
    /// <summary>Lets a room know of the loose things and characters that come into the volume and leave it.</summary>
    public sealed class RoomVolume : Component
    {
        public zeroGravityRoomSystem room = null!;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Body != null)
                room.checkObjectToAdd(other.Body.Object);
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.Body != null)
                room.checkObjectToRemove(other.Body.Object);
        }
    }

    /// <summary>
    /// An L-shaped room without gravity, <paramref name="size"/> on a side, missing the square of
    /// <paramref name="notch"/> at its far right corner, whose corner nearest the origin is <paramref name="corner"/>.
    /// </summary>
    public static zeroGravityRoomSystem LShaped(string name, Vec3 corner, float size, float notch, float height)
    {
        var root = new SceneObject(name, localPosition: corner);
        var palette = Scenery.Palette;
        float arm = size - notch;

        // Floors and a roof for each arm: the long arm along x, the short one toward the far side.
        Floor(root, new(size / 2, 0, arm / 2), new(size, arm), height, palette);
        Floor(root, new(arm / 2, 0, arm + notch / 2), new(arm, notch), height, palette);

        // The outer walls: the near and left sides whole, the right and far ones as long as their arm.
        Wall(root, new(size / 2, 0, -0.25f), new(size + 1, height, 0.5f), palette);
        Wall(root, new(-0.25f, 0, size / 2), new(0.5f, height, size), palette);
        Wall(root, new(size + 0.25f, 0, arm / 2), new(0.5f, height, arm), palette);
        Wall(root, new(arm / 2, 0, size + 0.25f), new(arm + 1, height, 0.5f), palette);

        var room = root.Add(
            new zeroGravityRoomSystem
            {
                roomHasZeroGravity = true,
                charactersTagList = ["Player"],
                playerTag = "Player",
                highestPointPoisition = root.AddChild("Highest Point", Vec3.Up * height).Transform,
                lowestPointPosition = root.AddChild("Lowest Point", Vec3.Down * 0.5f).Transform,
                // The room's own direction of fall is toward its left wall.
                gravityDirectionTransform = FallingToward(root, Vec3.Left),
                addForceToObjectsOnZeroGravityState = true,
                forceAmountToObjectOnZeroGravity = 2,
                forceModeToObjectsOnZeroGravity = ForceMode.VelocityChange,
                forceDirectionToObjectsOnZeroGravity = root.Transform,
            }
        );
        room.roomPointsParent = root.AddChild("Room Points").Transform;
        foreach (var (x, z) in new[] { (0, 0), (size, 0), (size, arm), (arm, arm), (arm, size), (0, size) })
            room.roomPointsList.Add(room.roomPointsParent.Object.AddChild("Point", new(x, 0, z)).Transform);
        room.renameRoomPoints();

        Volume(root, room, new(size / 2, height / 2, arm / 2), new(size, height, arm));
        Volume(root, room, new(arm / 2, height / 2, size / 2), new(arm, height, size));
        return room;
    }

    /// <summary>A loose crate that the room floats from the start.</summary>
    public static SceneObject Crate(zeroGravityRoomSystem room, Vec3 position, float size = 0.8f)
    {
        var crate = Scenery.Crate(position, size, yaw: position.X * 13).SoundsLike(SoundSurface.Wood);
        crate.Add(new Body { Mass = 2 });
        room.objectsInsideList.Add(crate);
        return crate;
    }

    static Transform FallingToward(SceneObject root, Vec3 direction)
    {
        var arrow = root.AddChild("Gravity Direction", Vec3.Up).Transform;
        arrow.Rotation = Quat.FromTo(Vec3.Up, direction);
        return arrow;
    }

    static void Floor(SceneObject root, Vec3 centre, Vec2 size, float height, Palette palette)
    {
        Scenery
            .Floor(root.Transform.Position + centre, size, palette.Stone.Shade(0.8f))
            .Transform.SetParent(root.Transform);
        Scenery
            .Block(root.Transform.Position + centre + Vec3.Up * height, new(size.X, 0.4f, size.Y), palette.Trim)
            .Transform.SetParent(root.Transform);
    }

    static void Wall(SceneObject root, Vec3 foot, Vec3 size, Palette palette) =>
        Scenery
            .Block(root.Transform.Position + foot, size, palette.Trim.Shade(0.9f))
            .Transform.SetParent(root.Transform);

    static void Volume(SceneObject root, zeroGravityRoomSystem room, Vec3 centre, Vec3 size)
    {
        var volume = root.AddChild("Room Volume", centre);
        volume.Layer = GameLayers.Sensors;
        volume.Add(new BoxCollider { Size = size, IsTrigger = true });
        volume.Add(new RoomVolume { room = room });
    }
}
