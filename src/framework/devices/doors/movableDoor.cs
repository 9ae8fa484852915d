namespace Tavrin.Devices;

/// <summary>
/// Marks a door leaf that the player grabs and swings by hand. The grabbing hands do the swinging; this only holds how
/// fast and how far.
/// </summary>
public class movableDoor : Component
{
    /// <summary>The rate at which the leaf turns towards where the hands pull it.</summary>
    public float rotationSpeed;

    // Read by nothing yet; kept with the other settings of the leaf.
    public Vec3 doorAxis;

    /// <summary>
    /// The most the leaf turns each way, as local headings: up to x from shut on the one side, and down to y (above 180)
    /// on the other.
    /// </summary>
    public Vec2 limitXAxis;

    public Vec2 limitYAxis;

    public Vec2 limitZAxis;
}
