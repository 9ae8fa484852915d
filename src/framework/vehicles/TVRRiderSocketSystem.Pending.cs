/*
 * Holds a reference to the rider system, null until assigned.
 */
namespace Tavrin.Vehicles;

public partial class TVRRiderSocketSystem : Component
{
    public TVRSimpleRiderSystem riderSystem;
}
