/*
 * Declares mapCreator's addMapObject and removeMapObject with empty bodies: these bodies register
 * no icon, take none away, call no map screen and leave the creator's lists as they were.
 */
namespace Tavrin.Maps;

public partial class mapCreator
{
    public void addMapObject(
        bool visibleInAllBuildings,
        bool visibleInAllFloors,
        bool calculateFloorAtStart,
        SceneObject obj,
        string type,
        int ID,
        int mapPartIndex,
        Vec3 offset,
        float extraIconSizeOnMap,
        float verticalOffset,
        int buildingIndex,
        bool followCameraRotation,
        bool followObjectRotation,
        bool setCustomCompassSettings,
        bool useCompassIcon,
        SceneObject compassIconPrefab
    ) { }

    public void removeMapObject(SceneObject obj, bool isPathElement) { }
}
