/*
 * Fits a lamp or a camera phone to a gun that is being built. Each method hangs its parts on the
 * muzzle or the model, adds to the unit's object one device component that holds references to
 * them, and ties that component to the actions of the settings that gun.Gadget returns. The parts
 * that the device switches start inactive. Putting the gadget away turns the device off through
 * stopDrawAction, whatever state the buttons left it in.
 */
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Builds the gadgets that are held like a gun and harm nobody.</summary>
static class Handhelds
{
    public static void AddLamp(this FiringUnitBuilder gun)
    {
        var warm = Color.Hex(0xFFF2D0);
        // The light and its halo both hang on this one object, which is what the lamp is given as
        // its light, so that switching it shows or hides the two together.
        var bulb = gun.Muzzle.AddChild("Light");
        bulb.Active = false;
        bulb.Add(
            new Light
            {
                Kind = LightKind.Spot,
                Color = warm,
                Intensity = 3,
                Range = 25,
                SpotAngle = 45,
            }
        );
        Effects.Halo(bulb, warm, size: 0.45f);
        // The high intensity of 6 is twice the bulb's own 3. Energy goes at a rate of 1, where the
        // laser and the flame have 0.08.
        var lamp = gun.Unit.Object.Add(
            new flashlight
            {
                weaponManager = gun.Unit,
                mainLight = bulb,
                flashlightMeshes = gun.Model,
                useEnergyRate = 1,
                amountEnergyUsed = 1,
                useHighIntentity = true,
                highIntensityAmount = 6,
                useSound = true,
                turnOnSound = Sounds.Switch,
                turnOffSound = Sounds.Switch,
            }
        );

        var buttons = gun.Gadget();
        buttons.downButtonAction.Add(lamp, static l => l.changeFlashLightState());
        // Sets the state outright where the button toggles it: a toggle here would light a lamp
        // that was already off.
        buttons.stopDrawAction.Add(lamp, static l => l.setFlashlightState(false));
        // The brighter light lasts while the secondary button is held, so both halves are needed:
        // without the release the lamp would stay at high intensity.
        buttons.useSecondaryActionOnDownPress = buttons.useSecondaryActionOnUpPress = true;
        buttons.secondaryActionOnDownPress.Add(lamp, static l => l.setHighIntensity());
        buttons.secondaryActionOnUpPress.Add(lamp, static l => l.setOriginalIntensity());
    }

    public static void AddPhone(FiringUnitBuilder gun)
    {
        // The phone's camera draws into this texture and the screen's material shows it, which
        // makes the live picture. Its 192 by 108 is a shape of 16 to 9.
        var picture = new RenderTexture(192, 108);
        var lens = gun.Muzzle.AddChild("Phone Camera");
        var centre = gun.Model.AddChild("Screen Centre", new(0, 0.115f, 0.012f));
        var screen = centre.AddChild("Screen");
        // 0.176 by 0.099 is 16 to 9 as well, like the texture. Change one without the other and
        // the picture is stretched. The scale is on the screen and not on its parent, so the
        // centre keeps its own.
        screen.Transform.LocalScale = new(0.176f, 0.099f, 1);
        // Unlit, so that the picture keeps its brightness in a dark place.
        screen.AddMesh(Meshes.Quad, new Material(Shader.Unlit) { Texture = picture }).CastsShadows = false;
        var flash = gun.Muzzle.AddChild("Flash");
        flash.Add(
            new Light
            {
                Kind = LightKind.Point,
                Intensity = 3,
                Range = 10,
            }
        );
        // Done before the camera is added to the lens, so that it draws nothing until the phone is
        // turned on.
        lens.Active = centre.Active = flash.Active = false;

        // The camera leaves out the weapon layer, so that what is on it stays out of the picture,
        // along with the splitter and map layers. Its opening field of view, 50, lies inside the
        // zoom's range of 20 to 60 and should stay there if either is changed.
        var phone = gun.Unit.Object.Add(
            new smartphoneDevice
            {
                weaponManager = gun.Unit,
                smartphoneCamera = lens,
                smartphoneMainCamera = lens.Add(
                    new Camera
                    {
                        Target = picture,
                        FieldOfView = 50,
                        Near = 0.1f,
                        Mask = LayerMask
                            .All.Without(GameLayers.Weapons)
                            .Without(GameLayers.Splitter)
                            .Without(GameLayers.Map),
                    }
                ),
                smartphoneScreenCanvas = screen,
                smartphoneScreenCenter = centre,
                mainScreenCenter = centre.Transform,
                screenCenter = screen.Transform,
                cameraFlash = flash,
                mainAudioSource = gun.Unit.weaponEffectsSource,
                canMakePhotos = true,
                usePhotoSound = true,
                photoSound = Sounds.CameraShutter,
                canUseFlash = true,
                canUseZoom = true,
                minZoomAmount = 20,
                maxZoomAmout = 60,
                zoomSpeed = 40,
                checkObjectFoundOnCapture = true,
                layerToCheckObjectFound = GameLayers.World,
                rayDistanceToCheckObjectFound = 40,
            }
        );

        // Taking a photo costs no ammunition. Unlike the lamp, which waits for the fire button,
        // the phone turns on as it is drawn, and the button is left free for the shutter.
        var buttons = gun.Gadget(usesAmmo: false);
        buttons.startDrawAction.Add(phone, static p => p.turnOn());
        buttons.stopDrawAction.Add(phone, static p => p.turnOff());
        buttons.downButtonAction.Add(phone, static p => p.takePhoto());
        buttons.secondaryAction.Add(phone, static p => p.changeZoom());
    }
}
