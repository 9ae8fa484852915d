namespace Tavrin.Movement;

// The gravity power, zero gravity and free floating.
public partial class gravitySystem
{
    public bool gravityPowerEnabled;
    public bool randomRotationOnAirEnabled;
    public bool startWithZeroGravityMode;

    public bool powerActivated;
    public bool lifting;
    public bool choosingDirection;
    public bool hovering;
    public bool accelerating;
    public bool searchAround;
    public bool zeroGravityModeOn;
    public bool freeFloatingModeOn;
    public Vec3 gravityDirection;

    public void setPowerActivateState(bool state) => powerActivated = state;

    public void deactivateGravityPower() { }

    public void stopGravityPower() { }

    public void setZeroGravityModeOnState(bool state) { }

    public void setfreeFloatingModeOnState(bool state) { }

    public void setZeroGravityModeOnStateWithOutRotation(bool state) { }

    public void changeOnTrigger(Vec3 direction, Vec3 right) { }

    public void teleportPlayer(Vec3 position, float speed, Vec3 normal, float rotationSpeed) { }

    public void changeColor(bool state) { }

    public void changeCameraView(bool firstPerson) { }

    /// <summary>At start: keeps the tint colour, and registers the arrow and the cursor.</summary>
    void PreparePower() { }

    /// <summary>Each frame, before the surface search: the arrow and the lifting.</summary>
    void UpdateArrowAndLift() { }

    /// <summary>Each frame of a search by the power: sets the flight velocity.</summary>
    void FlyTowardSurface() { }

    /// <summary>Each frame, after surface following: the cursor, and slowing down while a direction is chosen.</summary>
    void UpdateChoice() { }

    /// <summary>Each step.</summary>
    void Hover() { }

    /// <summary>Whether a power is aimed in third person.</summary>
    bool AimsPower => false;

    public bool playerInsideGravityRoom;
    public zeroGravityRoomSystem currentZeroGravityRoom;

    public void addObjectToCurrentZeroGravityRoomSystem(SceneObject item) { }
}
