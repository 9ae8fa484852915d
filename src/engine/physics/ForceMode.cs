namespace Tavrin.Engine;

/// <summary>What the vector given to a body means.</summary>
public enum ForceMode
{
    /// <summary>Acts for one step; a heavier body gains less speed.</summary>
    Force,

    /// <summary>Acts at once; a heavier body gains less speed.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,

    /// <summary>Acts for one step, whatever the mass.</summary>
    Acceleration,
}
