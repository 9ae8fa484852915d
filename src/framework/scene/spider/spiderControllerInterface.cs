namespace Tavrin.SceneTools;

/// <summary>
/// What a rider's controller asks of a legged walker's body. This base does nothing and answers zero, no turn or
/// nothing; the walker's own body answers for real.
/// </summary>
public abstract class spiderControllerInterface : Component
{
    public virtual void setGroundcheck(bool state) { }

    public virtual void walk(Vec3 direction) { }

    public virtual void run(Vec3 direction) { }

    public virtual void turn(Vec3 goalForward) { }

    public virtual Vec3 getGroundNormal() => Vec3.Zero;

    public virtual Vec3 getCamTargetPosition() => Vec3.Zero;

    public virtual Quat getCamTargetRotation() => Quat.Identity;

    public virtual void setTargetPosition(Vec3 position) { }

    public virtual void setTargetRotation(Quat rotation) { }

    public virtual Transform getCameraTarget() => null;
}
