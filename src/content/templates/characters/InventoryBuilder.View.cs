using Tavrin.Inventory;

namespace Tavrin.Content;

// The chosen object's picture: a camera of its own, far below the level, looks at a copy of the object's model.
public static partial class InventoryBuilder
{
    /// <summary>Where the view's stage stands, out of every level's sight.</summary>
    static readonly Vec3 Stage = new(0, -400, 0);

    static RenderTexture ViewTexture(inventoryManager inventory) =>
        inventory.inventoryCamera != null ? inventory.inventoryCamera.Target! : new RenderTexture(420, 190);

    static void AddView(CharacterRig rig, inventoryManager inventory)
    {
        var stage = rig.Managers.AddChild("Inventory View", Stage);
        var camera = stage
            .AddChild("Inventory Camera")
            .Add(
                new Camera
                {
                    FieldOfView = 46,
                    Near = 0.05f,
                    Far = 6,
                    Clear = ClearMode.Color,
                    Background = Theme.Well,
                    Target = (RenderTexture)inventory.objectImage.Texture!,
                    ShowsFogAndShadows = false,
                    Enabled = false,
                }
            );
        // Long things lie across the view: the place faces right, so a model's forward points along the picture.
        var place = stage.AddChild("Object Place", new(0, 0, 0.9f));
        place.Transform.LocalRotation = Quat.Euler(0, 90, 0);
        var light = stage
            .AddChild("Inventory Light", new(0.6f, 1, -0.4f))
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Intensity = 2.2f,
                    Range = 5,
                    Enabled = false,
                }
            );
        (inventory.inventoryCamera, inventory.inventoryLight, inventory.lookObjectsPosition) = (
            camera,
            light,
            place.Transform
        );
    }
}
