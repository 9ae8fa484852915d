namespace Tavrin.Maps;

/// <summary>On a trigger: turns the map of whoever enters to look along another pair of axes, as in a side-on area.</summary>
public class setMapOrientationSystem : Component
{
    public enum mapCameraMovement
    {
        XY,
        XZ,
        YZ,
    }

    public mapCameraMovement mapCameraMovementType;
    public Transform mapOrientationTransform;
    public SceneObject currentPlayer;

    public void setCurrentPlayer(SceneObject newPlayer) => currentPlayer = newPlayer;

    public void setMapOrientation()
    {
        if (currentPlayer == null || !currentPlayer.TryGet(out Characters.playerComponentsManager directory))
            return;
        var map = directory.getMapSystem();
        if (map != null)
            map.setMapOrientation((int)mapCameraMovementType, mapOrientationTransform);
    }
}
