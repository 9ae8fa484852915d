namespace Tavrin.Engine;

public abstract partial class Component
{
    /// <summary>Each frame, just before drawing: the place to use <see cref="ImmediateUi"/>.</summary>
    protected internal virtual void OnImmediateUi() { }
}
