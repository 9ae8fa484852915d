namespace Tavrin.Vehicles;

/// <summary>
/// What every component that seats a character on something shares, so that others can find the ridden object, its
/// camera and its gravity control without knowing which kind of seat they hold.
/// </summary>
public abstract class mainRiderSystem : Component
{
    /// <summary>The controlled object's transform is this component's own.</summary>
    public bool isExternalVehicleController;

    public virtual SceneObject getVehicleCameraGameObject() => null;

    public virtual vehicleGravityControl getVehicleGravityControl() => null;

    public virtual SceneObject getVehicleGameObject() => null;

    public virtual void setTriggerToDetect(Collider collider) { }

    public virtual void setPlayerVisibleInVehicleState(bool state) { }

    public virtual void setResetCameraRotationWhenGetOnState(bool state) { }

    public virtual void setEjectPlayerWhenDestroyedState(bool state) { }

    public virtual Transform getCustomVehicleTransform() => null;
}
