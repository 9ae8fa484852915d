/*
 * Copies the target's pose once a frame while IsFollowing holds.
 */
namespace Tavrin.SceneTools;

/// <summary>Follows in every frame.</summary>
public class followObjectPositionUpdateSystem : PoseFollower
{
    protected override void OnFrame()
    {
        if (IsFollowing)
            updatePositionOnce();
    }
}
