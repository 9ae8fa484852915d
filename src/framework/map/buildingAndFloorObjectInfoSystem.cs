namespace Tavrin.Maps;

/// <summary>On a trigger inside a building: moves the icon of whatever enters to this trigger's building and floor.</summary>
public class buildingAndFloorObjectInfoSystem : Component
{
    public mapCreator mapCreatorManager;
    public Transform buildingParent;
    public Transform floorParent;
    public SceneObject currentObjectToChangeBuildingInfo;

    public void setCurrentObjectToChangeBuildingInfo(SceneObject newObject) =>
        currentObjectToChangeBuildingInfo = newObject;

    public void setBuildingAndFloorInfoToObject() =>
        mapCreatorManager.setBuildingAndFloorInfoToObject(
            currentObjectToChangeBuildingInfo,
            buildingParent,
            floorParent
        );

    public void setBuildingFloorInfo(Transform newBuildingParent, Transform newFloorParent, mapCreator newMapCreator) =>
        (buildingParent, floorParent, mapCreatorManager) = (newBuildingParent, newFloorParent, newMapCreator);
}
