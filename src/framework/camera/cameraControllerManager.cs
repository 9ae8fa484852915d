namespace Tavrin.Cameras;

/// <summary>What a character's motor may ask of its camera, whether that is the player's or a vehicle's.</summary>
public abstract class cameraControllerManager : Component
{
    public virtual bool isFirstPersonActive() => false;

    public virtual bool isMoveInXAxisOn2_5d() => false;

    public virtual Vec3 getOriginalLockedCameraPivotPosition() => Vec3.Zero;

    /// <summary>Widens or restores the field of view.</summary>
    public virtual void changeCameraFov(bool state) { }

    /// <summary>What movement input is relative to under a locked camera.</summary>
    public virtual Transform getLockedCameraTransform() => null;

    public virtual void crouch(bool isCrouching) { }

    public virtual void setMainCameraFovStartAndEnd(float start, float end, float speed) { }

    public virtual float getOriginalCameraFov() => -1;

    public virtual bool isPlayerLookingAtTarget() => false;

    public virtual void setShakeCameraState(bool state, string stateName) { }

    public virtual float getLastTimeMoved() => -1;

    public virtual void setDrivingState(bool state) { }

    public virtual bool is2_5ViewActive() => false;

    public virtual bool istargetToLookLocated() => false;

    public virtual void setPlayerAndCameraParent(Transform newParent) { }

    public virtual void stopShakeCamera() { }

    public virtual Transform getCurrentTargetToLook() => null;
}
