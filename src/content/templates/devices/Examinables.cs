/*
 * Sets up close examination in two halves that meet on the Examine layer. Equip prepares a player
 * once: it hides that layer from the main view, adds a second camera that draws only the layer,
 * and binds the inputs to the examining component. PuzzleBox builds an object whose prompt carries
 * the device, the mover to the camera and the examined system, which hold references to one
 * another. A click on one of its buttons goes through PressedPlace to the examined system, which
 * recognises the button by its Transform.
 */
using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Things to pick up and look at closely: brought before the camera, turned, zoomed, and pressed in places.</summary>
public static class Examinables
{
    /// <summary>The layer that only the examining camera draws.</summary>
    public static string Layer => Layers.NameOf(GameLayers.Examine);

    /// <summary>
    /// Lets a player examine things: a camera on top of the view that draws only what is examined, which the main
    /// view then leaves out, and the examining inputs.
    /// </summary>
    public static void Equip(CharacterRig hero)
    {
        var view = hero.View;
        // Without this the main view would draw an examined thing as well, behind the copy drawn
        // by the close camera.
        view.Mask = view.Mask.Without(GameLayers.Examine);
        var camera = view.Object.AddChild("Examine Camera");
        // Clearing depth alone keeps the main view's picture, and the higher order draws over it,
        // so an examined thing is not cut by walls nearer than itself. The field of view is copied
        // once here and does not follow later changes to the main one. The camera starts disabled
        // and is handed to the devices system below.
        var close = camera.Add(
            new Camera
            {
                Mask = LayerMask.Of(GameLayers.Examine),
                Clear = ClearMode.Depth,
                Order = view.Order + 1,
                FieldOfView = view.FieldOfView,
                Near = 0.05f,
                ShowsFogAndShadows = false,
                Enabled = false,
            }
        );
        // Clicks through this camera reach only colliders on the Examine layer, so a button can be
        // pressed only while it is on that layer.
        camera.Add(new PointerRaycaster { Layers = LayerMask.Of(GameLayers.Examine) });
        var devices = hero.Part<usingDevicesSystem>();
        devices.examinateDevicesCamera = close;

        var examining = hero.Body.Add(new examineObjectSystemPlayerManagement());
        hero.Directory.mainExamineObjectSystemPlayerManagement = examining;
        // Both zoom directions share one method: true for in, false for out.
        hero.Input.OnHold(Controls.ZoomIn, examining, static e => e.examineObjectInputSetZoomValue(true));
        hero.Input.OnHold(Controls.ZoomOut, examining, static e => e.examineObjectInputSetZoomValue(false));
        hero.Input.OnPress(Controls.ResetTurn, examining, static e => e.examineObjectInputResetRotation());
        hero.Input.OnPress(Controls.ResetView, examining, static e => e.examineObjectInputResetRotationAndPosition());
        hero.Input.OnPress(Controls.ReadAbout, examining, static e => e.examineObjectInputCheckIfMessage());
        hero.Input.OnPress(Controls.CancelExamine, examining, static e => e.examineObjectInputCancelExamine());
    }

    /// <summary>A loose box on a stand, with numbered buttons on its face to be pressed in their order.</summary>
    public static examineObjectSystem PuzzleBox(string name, Vec3 position, string message, params string[] buttons)
    {
        Scenery.Block(position, new(0.8f, 0.9f, 0.8f), Scenery.Palette.Stone.Shade(0.8f)).Name = $"{name} Stand";
        // The stand is 0.9 high, so the same offset rests the box on top of it.
        var box = Scenery.Crate(position + Vec3.Up * 0.9f, 0.45f, color: Theme.Cool.Shade(0.8f));
        box.Name = name;
        box.Add(new Body { Mass = 2 });

        var prompt = box.AddPrompt("Examine", reach: 1.5f, height: 0.8f);
        var device = prompt.Object.Add(new electronicDevice { useMoveCameraToDevice = true });
        // The box itself is what moves, though this component sits on its prompt. The flag for an
        // active rigidbody matches the Body added above, and the two must change together.
        prompt.Object.Add(
            new moveDeviceToCamera
            {
                deviceGameObject = box,
                distanceFromCamera = 1,
                minZoomDistance = 0.6f,
                maxZoomDistance = 1.6f,
                zoomSpeed = 1,
                layerToExaminateDevices = Layer,
                activateExaminateObjectSystem = true,
                objectHasActiveRigidbody = true,
                colliderListToDisable = [box.Require<Collider>()],
                deviceTrigger = prompt.Object.Require<Collider>(),
            }
        );
        var examined = prompt.Object.Add(
            new examineObjectSystem
            {
                objectCanBeRotated = true,
                rotationSpeed = 10,
                zoomCanBeUsed = true,
                useExamineMessage = true,
                examineMessage = message,
                pressPlacesInOrder = true,
                useIncorrectPlacePressedMessage = true,
                incorrectPlacePressedMessage = "Not in that order",
                incorrectPlacePressedMessageDuration = 2,
                objectTransform = box.Transform,
                electronicDeviceManager = device,
            }
        );

        for (int i = 0; i < buttons.Length; i++)
        {
            // Centres the row on the box: three buttons lie at -0.14, 0 and 0.14, two at -0.07 and
            // 0.07, because dividing by 2f keeps the half. Three take up 0.37 of the 0.45 wide
            // face, while four would need 0.51. The depth of -0.24 is half the box plus half a
            // button, which sets the button's back on the face.
            var place = box.AddChild(
                $"{name} {buttons[i]}",
                new((i - (buttons.Length - 1) / 2f) * 0.14f, 0.3f, -0.24f)
            );
            // The index is enough as a key because the paint depends on it alone; the first button
            // stands out in the accent colour.
            place.AddMesh(
                Meshes.Cached(
                    ("Examine button", i),
                    shape => shape.Paint(i == 0 ? Theme.Accent : Theme.Good).Box(Vec3.Zero, new(0.09f, 0.09f, 0.03f))
                )
            );
            place.Add(new BoxCollider { Size = new(0.09f, 0.09f, 0.03f), IsTrigger = true });
            place.Add(new PressedPlace { examined = examined });
            // Entries follow the order of the buttons argument. The Transform stored here must be
            // that of the object holding PressedPlace, since a click passes exactly that one.
            examined.examinePlaceList.Add(
                new()
                {
                    Name = buttons[i],
                    examinePlaceTransform = place.Transform,
                    showMessageOnPress = true,
                    messageOnPress = buttons[i],
                    messageDuration = 1,
                    useEventOnPress = true,
                }
            );
        }
        return examined;
    }
}

/// <summary>A place on an examined thing that a click presses.</summary>
public sealed class PressedPlace : Component, IPointerHandler
{
    public examineObjectSystem examined = null!;

    public void OnPointerClick(Pointer pointer) => examined.checkExaminePlaceInfo(Transform);
}
