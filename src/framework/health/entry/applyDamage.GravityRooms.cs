/*
 * Gives an object released by a player inside a zero-gravity room its own grabbedObjectState,
 * marked as no longer held, and turns its gravity off; elsewhere it does nothing.
 */
using Tavrin.Melee;
using Tavrin.Movement;

namespace Tavrin.Health;

public static partial class applyDamage
{
    /// <summary>Lets an object float that is let go of inside a zero-gravity room.</summary>
    public static void checkGravityRoomForGrabbedObject(
        SceneObject grabbedObject,
        SceneObject playerControllerGameObject
    )
    {
        if (On<gravitySystem>(playerControllerGameObject) is not { playerInsideGravityRoom: true } gravity)
            return;

        var state = grabbedObject.Add<grabbedObjectState>();
        // checkGravityRoomState takes no arguments, so the holder and the room have to be on the
        // component before it runs.
        state.currentHolder = playerControllerGameObject;
        state.insideZeroGravityRoom = true;
        state.currentZeroGravityRoom = gravity.currentZeroGravityRoom;
        state.checkGravityRoomState();
        state.setGrabbedState(false);
        if (grabbedObject.TryGet(out Body body))
            body.UseGravity = false;
    }
}
