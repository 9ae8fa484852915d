/*
 * Sends this zone's limits to a player's camera. TakePlayer finds the camera and keeps it in
 * playerCameraManager, and the setCameraLimitOnPlayer overload without arguments passes the
 * settings on. The limits can be applied at the start, for a given player, or again for the player
 * taken last.
 */
using Tavrin.Characters;

namespace Tavrin.Cameras;

/// <summary>A box around this object that a following locked camera stays in.</summary>
public class camera2_5dZoneLimitSystem : Component
{
    /// <summary>
    /// When this is off the zone still calls the camera, passing false along with the other limits.
    /// </summary>
    public bool useCameraLimit = true;
    public bool useWidthLimit = true;
    public float widthLimitRight;
    public float widthLimitLeft;
    public bool useHeightLimit = true;
    public float heightLimitUpper;
    public float heightLimitLower;
    public bool useDepthLimit;
    public float depthLimitFront;
    public float depthLimitBackward;

    /// <summary>Also moves the camera to this depth from its pivot.</summary>
    public bool setCameraForwardPosition;
    public float cameraForwardPosition;

    public bool startGameWithThisLimit;
    public SceneObject playerForView;
    public bool useMultiplePlayers;
    public List<SceneObject> playerForViewList = [];

    playerCamera playerCameraManager;

    protected override void OnStart()
    {
        // The players are taken in turn, so the last one accepted remains the target of
        // setConfigurationToPlayer.
        if (startGameWithThisLimit)
            (useMultiplePlayers ? playerForViewList : [playerForView]).ForEach(setCameraLimitOnPlayer);
    }

    /// <summary>
    /// Only chooses the target; its camera gets the limits when setConfigurationToPlayer is called.
    /// </summary>
    public void setCurrentPlayer(SceneObject newPlayer) => TakePlayer(newPlayer);

    public void setCameraLimitOnPlayer(SceneObject newPlayer)
    {
        if (TakePlayer(newPlayer))
            setCameraLimitOnPlayer();
    }

    public void setConfigurationToPlayer() => setCameraLimitOnPlayer();

    public void setCameraLimitOnPlayer()
    {
        // No player has been taken yet, so there is no camera to limit.
        if (playerCameraManager == null)
            return;

        playerCameraManager.setCameraLimit(
            useCameraLimit,
            useWidthLimit,
            widthLimitRight,
            widthLimitLeft,
            useHeightLimit,
            heightLimitUpper,
            heightLimitLower,
            Transform.Position,
            useDepthLimit,
            depthLimitFront,
            depthLimitBackward
        );
        if (setCameraForwardPosition)
            playerCameraManager.setNewCameraForwardPosition(cameraForwardPosition);
    }

    /// <summary>
    /// Returns false when no camera was taken, and playerCameraManager then keeps its earlier
    /// value. A null entrant logs a warning, while an object without a playerComponentsManager is
    /// passed over quietly.
    /// </summary>
    bool TakePlayer(SceneObject entrant)
    {
        if (entrant == null)
        {
            Log.Warning(
                "WARNING: the zone limit system is trying to assign an empty player, make sure the system is properly configured"
            );
            return false;
        }

        if (!lockedCameraSystem.PlayerIn(entrant).TryGet(out playerComponentsManager directory))
            return false;
        playerCameraManager = directory.mainPlayerCamera;
        return true;
    }
}
