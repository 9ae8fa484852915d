namespace Tavrin.Maps;

public partial class mapObjectInformation : Component
{
    public void removeMapObject() { }
}
