namespace Tavrin.Vehicles;

/// <summary>Points a search for a rider system to one that lives elsewhere in the object's tree.</summary>
public class TVRRiderSocketSystem : Component
{
    public mainRiderSystem riderSystem;

    public mainRiderSystem getMainRiderSystem() => riderSystem;
}
