/*
 * Reports that no checkpoint has been reached and ignores respawn requests, while still offering
 * the choice for a death.
 */
namespace Tavrin.Saving;

public partial class checkpointSystem : Component
{
    public enum deathLoadCheckpoint
    {
        reloadScene,
        respawn,
        none,
    }

    public deathLoadCheckpoint deathLoackCheckpointType;

    public bool thereIsLasCheckpoint() => false;

    public void respawnPlayer(SceneObject currentPlayer) { }
}
