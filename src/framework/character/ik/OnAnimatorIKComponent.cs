namespace Tavrin.Characters;

/// <summary>Adds to a character's inverse kinematics. <see cref="IKSystem"/> calls these in a fixed order.</summary>
public class OnAnimatorIKComponent : Component
{
    /// <summary>While off, the component is left out of the pass. Hands on surfaces and feet are called regardless.</summary>
    public bool updateIKEnabled = true;

    public virtual void updateOnAnimatorIKState() { }

    /// <summary>Called when the component is lent to the driver as its temporary one, or taken back.</summary>
    public virtual void setActiveState(bool state) { }

    public void setUpdateIKEnabledState(bool state) => updateIKEnabled = state;
}
