/*
 * Builds a map to be taken on the common base from Lying, which brings the body, trigger and spin,
 * then hangs the mesh and both map components on that one object.
 */
using Tavrin.Inventory;
using Tavrin.Maps;

namespace Tavrin.Content;

public static partial class Pickups
{
    /// <summary>A folded map that uncovers a zone of the level's map when taken; the caller chooses the zone.</summary>
    public static mapZoneUnlocker Map(Vec3 position)
    {
        // The box's middle ends up 0.06 / 2 + 0.35 = 0.38 m above the position.
        var pickup = Lying(position, "Map", BoostsType, "Stat", new(0.4f, 0.06f, 0.3f), Sounds.Pickup);
        // The green patch spans heights 0.017 to 0.027, so it shows 7 mm above the sheet's top at
        // 0.02.
        pickup
            .Object.AddChild("Mesh")
            .AddMesh(
                Meshes.Cached(
                    "folded map",
                    static m =>
                        m.Paint(Color.Hex(0xE9DDB8))
                            .Box(Vec3.Zero, new(0.4f, 0.04f, 0.3f), bevel: 0.01f)
                            .Paint(Color.Hex(0x5E8C6A))
                            .Box(new(0.06f, 0.022f, 0.03f), new(0.16f, 0.01f, 0.12f))
                )
            );
        pickup.Object.Add(new mapPickup { useCustomPickupMessage = false });
        return pickup.Object.Add<mapZoneUnlocker>();
    }
}
