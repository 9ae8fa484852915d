/*
 * Answers input queries with fixed defaults: the axis methods return the default vector, the
 * setters ignore their arguments, and the previous state is reported as false whatever is passed.
 */
namespace Tavrin.Core;

public partial class playerInputManager : Component
{
    public Vec2 getPlayerMovementAxis() => default;

    public Vec2 getPlayerRawMovementAxis() => default;

    public Vec2 getPlayerMovementAxisWithoutCheckingEnabled() => default;

    public Vec2 getPlayerRawMovementAxisWithoutCheckingEnabled() => default;

    public void overrideInputValues(Vec2 values, bool state) { }

    public void setPlayerInputMultiAxesState(bool state, string groupName) { }

    public bool setPlayerInputMultiAxesStateAndGetPreviousState(bool state, string groupName) => false;
}
