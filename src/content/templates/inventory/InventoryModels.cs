/*
 * Builds the models that the catalogue's records carry as their inventory object, so a kind is
 * recognised by the model itself and not just drawn with it. A request names a template, and
 * Template.Shared hands back the scene's object of that name, with a callback that fills its root.
 * That callback either leaves the work to the firearm or to Pickups, or goes through Look, which
 * hangs a cached mesh on a child. Two keys therefore matter: the template name separates kinds,
 * while the mesh key lets kinds share geometry. Changing a template name so that two kinds
 * coincide would make them one to the inventory.
 */
namespace Tavrin.Content;

/// <summary>
/// The model of each kind of inventory object, one per scene: the inventory tells kinds apart by it, and shows a copy
/// of it in its view.
/// </summary>
public static class InventoryModels
{
    /// <summary>
    /// Keyed by the firearm's name, so the "Right Pistol" and "Left Pistol" copies of the pistol
    /// get templates of their own although their shape is the same.
    /// </summary>
    public static SceneObject Of(Firearm firearm) =>
        Template.Shared($"{firearm.Name} Inventory Model", root => firearm.AddModel(root));

    /// <summary>
    /// The box is built without regard to the firearm; the template name alone keeps one gun's
    /// rounds distinct from another's.
    /// </summary>
    public static SceneObject Ammo(Firearm firearm) =>
        Template.Shared($"{firearm.Name} Ammo Inventory Model", static root => Pickups.AmmoBox(root));

    /// <summary>
    /// The shape serves both as the mesh key and as its builder, so blades with the same shape can
    /// share a mesh while their names keep the models apart.
    /// </summary>
    public static SceneObject Of(MeleeWeapon blade) =>
        Template.Shared($"{blade.Name} Inventory Model", root => Look(root, blade.Shape, blade.Shape));

    public static SceneObject Shield =>
        Template.Shared(
            "Shield Inventory Model",
            static root => Look(root, MeleeBuilder.ShieldName, BladeModels.Shield)
        );

    public static SceneObject Medkit =>
        Template.Shared("Health Pack Inventory Model", static root => Pickups.Medkit(root));

    public static SceneObject Grenade =>
        Template.Shared(
            "Grenade Inventory Model",
            static root =>
                Look(
                    root,
                    "grenade",
                    static m =>
                    {
                        m.Paint(Color.Hex(0x4E5B3A)).Sphere(Vec3.Zero, new Vec3(0.05f, 0.065f, 0.05f), 12);
                        m.Paint(GunShapes.Gunmetal).Cylinder(new(0, 0.06f, 0), new(0, 0.085f, 0), 0.018f);
                        // No Paint call comes before this box, so it takes the gunmetal of the
                        // cylinder above.
                        m.Box(new(0.02f, 0.07f, 0), new(0.012f, 0.05f, 0.01f));
                    }
                )
        );

    /// <summary>
    /// Pickups already holds the finished mesh, so it is attached directly, with the same child
    /// name and material that Look uses.
    /// </summary>
    public static SceneObject FuelCan =>
        Template.Shared(
            "Fuel Can Inventory Model",
            static root => root.AddChild("Mesh").AddMesh(Pickups.FuelCanMesh, Materials.Glossy)
        );

    public static SceneObject Bow =>
        Template.Shared("Bow Inventory Model", static root => Look(root, LongBow.Name, BowModels.Bow));

    public static SceneObject Arrow =>
        Template.Shared("Arrow Inventory Model", static root => Look(root, "Arrow", BowModels.Arrow));

    /// <summary>
    /// Any name but the battery's gives the bulb. The catalogue also calls this for the partner in
    /// a combination: the battery's record points at the very model that the bulb's record carries.
    /// </summary>
    public static SceneObject Part(string name) =>
        name == InventoryCatalogue.Battery
            ? Template.Shared(
                "Battery Inventory Model",
                static root =>
                    Look(
                        root,
                        "battery",
                        static m =>
                        {
                            m.Paint(Theme.Cool).Cylinder(new(0, -0.06f, 0), new(0, 0.06f, 0), 0.035f, sides: 14);
                            m.Paint(GunShapes.Gunmetal).Cylinder(new(0, 0.06f, 0), new(0, 0.075f, 0), 0.012f);
                        }
                    )
            )
            : Template.Shared(
                "Bulb Inventory Model",
                static root =>
                    Look(
                        root,
                        "bulb",
                        static m =>
                        {
                            m.Paint(Color.Hex(0xFFF4C8)).Sphere(new(0, 0.03f, 0), 0.045f, 14);
                            m.Paint(GunShapes.Gunmetal).Cylinder(new(0, -0.04f, 0), new(0, -0.01f, 0), 0.02f);
                        }
                    )
            );

    public static SceneObject Lamp =>
        Template.Shared(
            "Lamp Inventory Model",
            static root =>
                Look(
                    root,
                    "lamp",
                    static m =>
                    {
                        m.Paint(Theme.Cool).Cylinder(new(0, -0.08f, 0), new(0, 0.04f, 0), 0.04f, sides: 14);
                        m.Paint(GunShapes.Gunmetal)
                            .Cylinder(new(0, 0.04f, 0), new(0, 0.07f, 0), 0.05f, 0.03f, sides: 14);
                        m.Paint(Color.Hex(0xFFF4C8)).Sphere(new(0, 0.1f, 0), 0.04f, 14);
                    }
                )
        );

    /// <summary>The crate as the bag shows it and as it lies: a box with a band of darker planks at top and foot.</summary>
    public static SceneObject Crate =>
        Template.Shared(
            "Small Crate Inventory Model",
            static root =>
                Look(
                    root,
                    "small crate",
                    static m =>
                    {
                        var wood = Scenery.Palette.Wood.Shade(1.3f);
                        m.Paint(wood).Box(Vec3.Zero, Vec3.One * Pickups.CrateSide, bevel: 0.02f);
                        m.Paint(wood.Shade(0.7f));
                        // The bands are 0.02 wider than the box, so they stand out 0.01 on each
                        // side and their faces don't coincide with its own.
                        foreach (float y in (float[])[-0.16f, 0.16f])
                            m.Box(new(0, y, 0), new(Pickups.CrateSide + 0.02f, 0.05f, Pickups.CrateSide + 0.02f));
                    }
                )
        );

    public static SceneObject Drum =>
        Template.Shared(
            "Drum Inventory Model",
            static root =>
                Look(
                    root,
                    "drum magazine",
                    static m =>
                    {
                        m.Paint(GunShapes.Gunmetal).Cylinder(new(-0.03f, 0, 0), new(0.03f, 0, 0), 0.07f, sides: 14);
                        m.Box(new(0, 0.075f, 0), new(0.03f, 0.04f, 0.05f));
                    }
                )
        );

    /// <summary>A stoppered flask in the colour of what it gives.</summary>
    public static SceneObject Flask(string name, Color color) =>
        Template.Shared(
            $"{name} Inventory Model",
            root =>
                Look(
                    root,
                    $"flask {color}",
                    m =>
                    {
                        m.Paint(color, glow: 0.15f).Cylinder(new(0, -0.06f, 0), new(0, 0.03f, 0), 0.045f, sides: 14);
                        // The shoulder narrows from 0.045, the body's radius, to 0.018, just wider
                        // than the 0.016 stopper that starts where it ends, at 0.06.
                        m.Paint(Color.Hex(0xD8E2EA))
                            .Cylinder(new(0, 0.03f, 0), new(0, 0.06f, 0), 0.045f, 0.018f, sides: 14);
                        m.Paint(Scenery.Palette.Wood).Cylinder(new(0, 0.06f, 0), new(0, 0.08f, 0), 0.016f, sides: 10);
                    }
                )
        );

    /// <summary>A piece of armor, as it lies in the bag and as it is worn: the same iron shape.</summary>
    public static SceneObject Armor(string name) =>
        Template.Shared($"{name} Inventory Model", root => Look(root, name, m => ArmorShape(m, name)));

    /// <summary>
    /// Draws into the builder it is given. Any name but the exact "Iron Helmet" becomes a chest
    /// plate, so a helmet renamed in the catalogue must be renamed here too.
    /// </summary>
    public static void ArmorShape(MeshBuilder m, string name)
    {
        var (iron, rim) = (Color.Hex(0x9AA3AE), Color.Hex(0x5E6672));
        if (name == "Iron Helmet")
        {
            m.Paint(iron).Sphere(new(0, 0.02f, 0), 0.135f, 14);
            // At 0.14 the rim is slightly wider than the 0.135 dome, so it shows as a ring around
            // it.
            m.Paint(rim).Cylinder(new(0, -0.02f, 0), new(0, 0.0f, 0), 0.14f, sides: 14);
            m.Box(new(0, -0.02f, 0.12f), new(0.03f, 0.1f, 0.03f));
        }
        else
        {
            m.Paint(iron).Box(Vec3.Zero, new(0.4f, 0.42f, 0.26f), bevel: 0.06f);
            m.Paint(rim).Box(new(0, 0.19f, 0), new(0.42f, 0.05f, 0.27f), bevel: 0.02f);
        }
    }

    /// <summary>
    /// The key must be unique to the shape: a second shape under a key already in use would get the
    /// first one's mesh. Anything that varies the geometry or its paint belongs in the key, as the
    /// flask's colour does.
    /// </summary>
    static void Look(SceneObject root, object mesh, Action<MeshBuilder> shape) =>
        root.AddChild("Mesh").AddMesh(Meshes.Cached(mesh, shape), Materials.Glossy);
}
