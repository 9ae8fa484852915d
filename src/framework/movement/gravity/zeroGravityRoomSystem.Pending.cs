/*
 * Declares three methods for objects in the room, all with empty bodies.
 */
namespace Tavrin.Movement;

public partial class zeroGravityRoomSystem : Component
{
    public void setObjectInsideState(SceneObject item) { }

    public void removeObjectFromRoom(SceneObject item) { }

    public void addObjectToRoom(SceneObject item) { }
}
