/*
 * Stores who holds an object and which gravity room it is in; its methods change nothing.
 */
using Tavrin.Movement;

namespace Tavrin.Melee;

public partial class grabbedObjectState : Component
{
    public SceneObject currentHolder;

    public bool insideZeroGravityRoom;
    public zeroGravityRoomSystem currentZeroGravityRoom;

    public void checkGravityRoomState() { }

    public void setGrabbedState(bool state) { }
}
