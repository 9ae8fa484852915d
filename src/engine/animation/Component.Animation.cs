namespace Tavrin.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Each pass of the animator on this object, once its <see cref="Animator.DeltaPosition"/> and <see cref="Animator.RootRotation"/>
    /// are known. With such a handler enabled, the animator moves nothing itself.
    /// </summary>
    protected internal virtual void OnRootMotion() { }

    /// <summary>Each pass of the humanoid animator on this object, after root motion: the place to set goals, hints and the look.</summary>
    protected internal virtual void OnInverseKinematics() { }

    /// <summary>Each frame, between the frame call and the late call.</summary>
    internal virtual void OnAnimate() { }
}
