/*
 * Fits a character's rig with photo mode, a gallery of its captures and a set of screen effects,
 * and binds each to the rig's input. AddPhotos makes the capture system first, since the gallery
 * is built around it, and then hangs the work of taking a photo on photo mode's events. The motor,
 * camera, hub and input are read from the rig as the parts are made, so they have to be in place
 * before the call. Two components act at run time: PhotoGallery keeps page, captures and menu in
 * step, and PhotoModeLeftByPause watches for the pause key.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Content;

public static class PhotoBuilder
{
    /// <summary>Photo mode, the gallery, and the screen effects.</summary>
    public static void AddPhotos(this CharacterRig rig)
    {
        // The camera and the gallery are given this same instance, so the gallery opens the system
        // that the camera holds.
        var captures = rig.Camera.mainCameraCaptureSystem = rig.Managers.Add(
            new cameraCaptureSystem { useScreenResolution = true, captureResolution = new(160, 90) }
        );
        var photos = AddPhotoMode(rig);
        // It sits on photo mode's object but looks from the view's transform, so the check follows
        // what the player sees.
        var subjects = photos.Object.Add(
            new remoteEventOnCameraCaptureSystem
            {
                cameraTransform = rig.View.Transform,
                layermaskToUse = GameLayers.Targets,
            }
        );
        // Photo mode changes the time scale and pauses the player, and the shutter is to be heard
        // even under a global pause.
        var shutter = photos.Object.Add(new AudioSource { Clip = Sounds.CameraShutter, IgnoreGlobalPause = true });
        photos.eventOnTakePhoto.Add(rig.Camera, static c => c.takeCapture());
        photos.eventOnTakePhoto.Add(subjects, static s => s.checkCapture());
        photos.eventOnTakePhoto.Add(shutter, static s => s.Play());

        AddGallery(rig, captures);
        AddEffects(rig);
        // These keys have to be read while photo mode has the player paused. The group must
        // already be in the list: Find gives null for a name that is missing, and the assignment
        // then throws.
        rig.Input.multiAxesList.Find(group => group.axesName == Controls.PhotoModeGroup)!.canUseInputOnPlayerPaused =
            true;
    }

    static photoModeSystem AddPhotoMode(CharacterRig rig)
    {
        var flyer = rig.Managers.AddChild("Photo Mode");
        var photos = flyer.Add(
            new photoModeSystem
            {
                mainTransform = flyer.Transform,
                pivotTransform = flyer.AddChild("Photo Pivot").Transform,
                mainCameraTransform = rig.View.Transform,
                playerInput = rig.Input,
                mainPlayerCamera = rig.Camera,
                rotationSpeed = 3,
                smoothCameraRotationSpeedHorizontal = 20,
                smoothCameraRotationSpeedVertical = 20,
                clampTiltX = new(80, 80),
                movementSpeed = 4,
                sidesRotationSpeed = 0.6f,
                clampCameraDistance = true,
                maxCameraRadius = 10,
                setCustomTimeScale = true,
                freezeAllCharactersOnScene = true,
            }
        );

        // One component serves both events, so what entering pauses, leaving resumes.
        var pause = flyer.Add(PauseOf(rig));
        photos.eventOnPhotoModeActive.Add(pause, static p => p.pauseOrPlayPlayerComponents(true));
        photos.eventOnPhotoModeDeactive.Add(pause, static p => p.pauseOrPlayPlayerComponents(false));
        var hints = PhotoScreens.Hints(rig.Managers);
        // On a divided screen the keys are told in this player's part of it, as the HUD is.
        rig.Hub.addNewCanvasToList(hints.Get<Canvas>()!);
        photos.eventOnPhotoModeActive.Add(hints, static h => h.Active = true);
        photos.eventOnPhotoModeDeactive.Add(hints, static h => h.Active = false);

        var input = rig.Input;
        input.OnPress(Controls.PhotoMode, photos, ToggleUnlessBusy);
        input.OnPress(Controls.TakePhoto, photos, static p => p.inputTakePhoto());
        input.OnHold(Controls.PhotoUp, photos, static p => p.inputMoveCameraUp());
        input.OnHold(Controls.PhotoDown, photos, static p => p.inputMoveCameraDown());
        input.OnHold(Controls.PhotoRollLeft, photos, static p => p.inputRotateCameraToLeft());
        input.OnHold(Controls.PhotoRollRight, photos, static p => p.inputRotategCameraToRight());
        input.OnPress(Controls.PhotoHoldStill, photos, static p => p.inputToogleCameraRotation());
        // The flag is true on the press and false on the release, so turbo lasts only while the
        // key is held.
        input.OnPressAndRelease(Controls.PhotoTurbo, photos, static (p, held) => p.inputSetTurboMode(held));
        flyer.Add(new PhotoModeLeftByPause { Photos = photos, PlayerInput = input });
        return photos;

        static void ToggleUnlessBusy(photoModeSystem photos)
        {
            // Being busy or dead bars only the way in. If photo mode is already active the first
            // test passes and the rest is not asked, so a hero who is dead by then can still leave
            // it.
            if (photos.photoModeActive || !(photos.mainPlayerCamera.playerIsBusy() || photos.mainPlayerCamera.dead))
                photos.inputEnableOrDisablePhotoMode();
        }
    }

    /// <summary>The gallery is one of the player's own menus, as the inventory is: the pause key closes it.</summary>
    static void AddGallery(CharacterRig rig, cameraCaptureSystem captures)
    {
        var page = PhotoScreens.Gallery(rig.Managers, captures, out var close);
        var gallery = page.Add(
            new PhotoGallery
            {
                Captures = captures,
                Hub = rig.Hub,
                Motor = rig.Motor,
            }
        );
        // The page's button and the menu's close event both end in Show(false). Whichever comes
        // second finds the gallery closed and does nothing.
        close.OnClick(gallery, static g => g.Show(false));
        var menu = new menuPause.ingameMenuInfo { Name = PhotoGallery.MenuName };
        menu.closeMenuEvent.Add(gallery, static g => g.Show(false));
        rig.Hub.ingameMenuInfoList.Add(menu);
        rig.Input.OnPress(Controls.Gallery, gallery, static g => g.Toggle());
    }

    /// <summary>
    /// The player is named by hand, so the pause falls on this rig's body and needs no search for
    /// one.
    /// </summary>
    static pauseOrResumePlayerControllerAndCameraSystem PauseOf(CharacterRig rig) =>
        new()
        {
            assignPlayerManually = true,
            currentPlayer = rig.Body,
            pauseEscapeMenu = true,
        };

    static void AddEffects(CharacterRig rig)
    {
        var eye = rig.View.Object;
        var effects = eye.Add(
            new cameraEffectSystem
            {
                mainCamera = rig.View,
                cameraEffectInfoList =
                [
                    Entry("Pixels", new pixelCameraEffect { mainShader = Shader.Pixelate }),
                    Entry("Old Film", new customCameraEffect { mainMaterial = OldFilm }),
                    Entry("Halftone", new solidCameraEffect { mainShader = Shader.Tiles, mainTexture = Dots }),
                ],
            }
        );
        rig.Input.OnPress(Controls.CameraEffect, effects, static e => e.inputEnableOrDisableCameraEffectActive());
        rig.Input.OnPress(Controls.NextCameraEffect, effects, static e => e.inputSetNextCameraEffect());
        rig.Input.OnPress(Controls.PreviousCameraEffect, effects, static e => e.inputSetPreviousCameraEffect());

        // Adds the effect to the view's own object and wraps that same component in a named entry,
        // so the list refers to effects that are already in place.
        cameraEffectSystem.cameraEffectInfo Entry(string name, cameraEffect effect) =>
            new() { Name = name, mainCameraEffect = eye.Add(effect) };
    }

    /// <summary>
    /// Made once for the class and handed to each rig, so it is no place for one player's settings.
    /// </summary>
    static readonly Material OldFilm = MakeOldFilm();

    /// <summary>Eight tiles, each with a larger dot than the one before.</summary>
    static readonly Texture Dots = new(
        64,
        8,
        static (u, v) =>
        {
            // Eight tiles lie side by side along u, and the remainder gives the place within one,
            // measured from its middle. At u = 0.3, u * 8 is 2.4: tile 2, and 0.4 - 0.5 = -0.1
            // across.
            var fromMiddle = new Vec2(u * 8 % 1 - 0.5f, v - 0.5f);
            // The radius is in tile widths, from 0.22 in tile 0 to 0.675 in tile 7. The last is
            // past the half width of 0.5, so that dot runs over its tile's sides and only the
            // corners, about 0.707 out, lie beyond it.
            float radius = 0.22f + MathF.Floor(u * 8) * 0.065f;
            // The larger bound comes first, so the value is 0 at the outer edge and 1 at the
            // inner. In tile 0 it goes from 0 at 0.30 to 1 at 0.14, which softens the rim.
            return Color.White.Shade(Maths.InverseLerp(radius + 0.08f, radius - 0.08f, fromMiddle.Length));
        }
    );

    static Material MakeOldFilm()
    {
        var film = new Material(Shader.Grade) { Tint = Color.Hex(0xFFE6BF) };
        film.SetFloat(ShaderProperty.Saturation, 0.1f);
        film.SetFloat(ShaderProperty.Vignette, 0.7f);
        return film;
    }
}

/// <summary>Opens and closes the photo gallery as a menu of the player's, which freezes the hero and frees the cursor.</summary>
public sealed class PhotoGallery : Component
{
    /// <summary>
    /// The hub's entry and the call in Show must use the same name, so both take it from here.
    /// </summary>
    public const string MenuName = "Gallery";

    public cameraCaptureSystem Captures = null!;
    public menuPause Hub = null!;
    public playerController Motor = null!;

    /// <summary>Opens it unless the hero is busy or dead, and closes it if it is open.</summary>
    public void Toggle() => Show(!Captures.galleryOpened && !Motor.playerIsBusy() && !Motor.isPlayerDead());

    public void Show(bool open)
    {
        // The capture system alone records whether the gallery is open, and this component keeps
        // no copy. A dead hero's Toggle with the gallery closed asks for Show(false), which ends
        // here; with it open, the same request goes on and closes it.
        if (open == Captures.galleryOpened)
            return;

        // On closing, the page is switched off first, yet the calls below still run and give the
        // hub its state back.
        Object.Active = open;
        Captures.openOrCloseCapturesGallery(open);
        Hub.openOrClosePlayerMenu(open, Transform, false);
        Hub.setIngameMenuOpenedState(MenuName, open, true);
        Hub.enableOrDisablePlayerMenu(open, pausePlayerMovement: true, ignoreActionActiveCheck: false);
    }
}

/// <summary>
/// Leaves photo mode on the pause key, as its own key does. Photo mode holds the player's input but for its own keys, so
/// that the pause key reached neither the pause menu nor anything else, and did nothing however often it was pressed.
/// </summary>
public sealed class PhotoModeLeftByPause : Component
{
    public photoModeSystem Photos = null!;
    public playerInputManager PlayerInput = null!;

    protected override void OnFrame()
    {
        // Outside photo mode the key is left to its usual use. The input is tested for null before
        // it is asked, and getKeyDown answers to the press, not to the holding.
        if (
            Photos.photoModeActive
            && PlayerInput.input != null
            && PlayerInput.input.checkPlayerInputButtonFromMultiAxesList(
                Controls.Pause.GroupIndex,
                Controls.Pause.Index,
                inputManager.buttonType.getKeyDown,
                PlayerInput.playerID,
                true,
                PlayerInput.useOnlyKeyboard
            )
        )
            Photos.setPhotoModeActiveState(false);
    }
}
