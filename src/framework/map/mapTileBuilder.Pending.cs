/*
 * Holds a map part's building, floor and part position and name.
 */
namespace Tavrin.Maps;

public partial class mapTileBuilder : Component
{
    public int buildingIndex;
    public int floorIndex;
    public int mapPartIndex;
    public string mapPartName = "";

    public void enableMapPart() { }
}
