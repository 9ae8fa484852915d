using Tavrin.Movement;

namespace Tavrin.Content;

public static partial class Scenery
{
    /// <summary>
    /// A wooden ladder standing against a face that it looks toward, with the volume before it that hands the
    /// climber to the ladder. The position is the middle of its foot.
    /// </summary>
    public static SceneObject Ladder(Vec3 position, float height, float yaw = 0)
    {
        var wood = Palette.Wood;
        var mesh = Meshes.Cached(
            ("Ladder", height, wood),
            shape =>
            {
                shape.Paint(wood).Box(new(-0.3f, height / 2, 0), new(0.06f, height, 0.06f));
                shape.Box(new(0.3f, height / 2, 0), new(0.06f, height, 0.06f));
                for (float y = 0.3f; y < height; y += 0.3f)
                    shape.Box(new(0, y, 0), new(0.6f, 0.04f, 0.04f));
            }
        );
        var ladder = Piece("Ladder", position, yaw, mesh);
        ladder.Add(new BoxCollider { Center = new(0, height / 2, 0), Size = new(0.66f, height, 0.08f) });

        var volume = ladder.AddChild("Ladder Volume", new(0, 0, -0.2f));
        volume.Layer = Layers.IgnoreRaycast;
        volume.Add(
            new BoxCollider
            {
                Center = new(0, height / 2 + 0.3f, 0),
                Size = new(0.9f, height + 0.6f, 0.3f),
                IsTrigger = true,
            }
        );
        volume.Add(
            new ladderSystem
            {
                tagToCheck = "Player",
                ladderDirectionTransform = ladder.Transform,
                ladderRaycastDirectionTransform = ladder.Transform,
            }
        );
        return ladder;
    }
}
