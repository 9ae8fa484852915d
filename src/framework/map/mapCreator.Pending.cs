namespace Tavrin.Maps;

public partial class mapCreator : Component
{
    public void addNewPlayer(mapSystem map, SceneObject player, bool fromEditor) { }
}
