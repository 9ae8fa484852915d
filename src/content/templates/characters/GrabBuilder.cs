/*
 * Gives a character the hands to pick up, carry and throw things, and makes a non-player one
 * seizable itself. AddGrabbing builds the grabObjects component and shares it with the camera,
 * weapons and gravity. For a non-player it then calls LetBeSeized and stops; for a player it goes
 * on to holding distances, throws, strength, the HUD and the keys. The holder and the seized
 * character meet only through the two remote event names.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Progression;

namespace Tavrin.Content;

public static class GrabBuilder
{
    /// <summary>Kilograms that a hero can lift.</summary>
    public const float Strength = 50;

    /// <summary>
    /// The hands list these names as the events to raise on grabbing and dropping, and LetBeSeized
    /// answers to them on the other character. Both sides must use the same strings.
    /// </summary>
    const string Seized = "Seized";
    const string Released = "Released";

    /// <summary>Hands that pick things up, carry them and throw them. An enemy can also be picked up itself.</summary>
    public static void AddGrabbing(this CharacterRig rig)
    {
        // This child starts inactive and on a layer that raycasts can ignore. The hands receive
        // its frictionless box and its transform as the collider that stands for the carried
        // thing.
        var standIn = rig.Body.AddChild("Carry Collider");
        (standIn.Layer, standIn.Active) = (Layers.IgnoreRaycast, false);
        var eyes = rig.Camera.mainCameraTransform;
        // The weapons, gravity, IK manager, devices system and view are read from the rig at this
        // moment, so whatever puts them there has to run before AddGrabbing.
        var hands = rig.Camera.grabObjectsManager = rig.Body.Add(
            new grabObjects
            {
                grabObjectsEnabled = true,
                usedByAI = !rig.IsPlayer,
                ableToGrabTags = [Throwables.Tag, "enemy"],
                canGrabVehicles = false,
                grabbedObjectTag = SceneObject.Untagged,
                grabbedObjectLayer = Layers.NameOf(GameLayers.Held),
                layer = GameLayers.Targets,
                useRemoteEventOnObjectsFound = true,
                remoteEventNameListOnGrabObject = [Seized],
                remoteEventNameListOnDropObject = [Released],
                handInfoList =
                [
                    new()
                    {
                        Name = "Right Hand",
                        IKGoal = IKGoal.RightHand,
                        IKHint = IKHint.RightElbow,
                    },
                    new()
                    {
                        Name = "Left Hand",
                        IKGoal = IKGoal.LeftHand,
                        IKHint = IKHint.LeftElbow,
                    },
                ],
                placeToCarryPhysicalObjectsThirdPerson = rig.Bone(HumanBone.Spine)
                    .Object.AddChild("Carry Place", new(0, 0.08f, 0.2f))
                    .Transform,
                placeToCarryPhysicalObjectsFirstPerson = eyes
                    .Object.AddChild("Carry Place In View", new(0, -0.55f, 0.6f))
                    .Transform,
                positionToKeepObject = rig.Bone(HumanBone.Chest)
                    .Object.AddChild("Keep Place", new(0, 0, -0.16f), new(0, 180, 0))
                    .Transform,
                grabbedObjectClonnedCollider = standIn.Add(new BoxCollider { Material = PhysicsMaterial.ZeroFriction }),
                grabbedObjectClonnedColliderTransform = standIn.Transform,
                playerControllerManager = rig.Motor,
                playerInput = rig.Input,
                playerCameraManager = rig.Camera,
                usingDevicesManager = rig.Body.Get<usingDevicesSystem>()!,
                weaponsManager = rig.Weapons,
                gravityManager = rig.Gravity,
                IKManager = rig.Motor.IKSystemManager,
                mainCollider = rig.Capsule,
                mainCameraTransform = eyes,
                mainCamera = rig.View,
            }
        );
        // Together with the camera above, the weapons and gravity hold this same component, so all
        // three see one state of what is being carried.
        rig.Weapons.grabObjectsManager = rig.Gravity.grabObjectsManager = hands;

        var ragdoll = rig.Part<ragdollActivator>();
        // Falling into a ragdoll makes the hands check whether they must let go, for players and
        // others alike, which is why this comes before the branch.
        ragdoll.eventOnEnterRagdoll.Add(hands, static h => h.checkIfDropObjectIfNotPhysical(false));
        if (!rig.IsPlayer)
        {
            // A non-player needs no strength stat, HUD or keys, so its setup ends here, with the
            // component's own defaults for distances and throws.
            LetBeSeized(rig, ragdoll);
            return;
        }

        // Aiming a gun is what singles out a thing to grab from afar.
        rig.Weapons.canGrabObjectsCarryingWeapons = true;
        // With the camera some three metres back, a hold distance of 4.5 puts the thing about 1.5
        // metres in front of the hero. The zoom range of 3 to 8 then runs from the hero himself to
        // about 5 metres ahead, and the grab reach of 16 comes to about 13.
        TuneHold(hands);
        TuneThrows(hands);
        AddStrength(rig, hands);
        AddHud(rig, hands);
        Bind(rig.Input, hands);
    }

    static void LetBeSeized(CharacterRig rig, ragdollActivator ragdoll)
    {
        rig.Body.Add(new outlineObjectSystem { meshParent = rig.Skin, useTransparencyActive = false });
        var events = rig.Body.Require<remoteEventSystem>();
        // The two handlers are a pair: seizing knocks the character down and pauses its getting
        // up, and release lifts that pause. Without the second, a dropped character would be left
        // with the pause still set.
        events.Entry(Seized).eventToActive.Add(rig.Body, Health.applyDamage.pushCharacterWithoutForceAndPauseGetUp);
        events.Entry(Released).eventToActive.Add(ragdoll, static r => r.setCheckGetUpPausedState(false));
    }

    /// <summary>Distances count from the camera, which is some three metres behind the hero.</summary>
    static void TuneHold(grabObjects hands)
    {
        (hands.holdDistance, hands.maxDistanceHeld, hands.maxDistanceGrab) = (4.5f, 11, 16);
        (hands.canUseZoomWhileGrabbed, hands.zoomSpeed, hands.minZoomDistance, hands.maxZoomDistance) = (
            true,
            30,
            3,
            8
        );
        (hands.objectCanBeRotated, hands.rotateSpeed, hands.rotationSpeed) = (true, 4, 6);
        // While something is held the wheel belongs to inputZoomObject, bound in Bind, so the
        // camera must not react to the same turn.
        hands.pauseCameraMouseWheelWhileObjectGrabbed = true;
        hands.pickableShader = Shader.Transparent;
    }

    static void TuneThrows(grabObjects hands)
    {
        hands.throwObjectsLayerToCheck = GameLayers.Targets;
        hands.throwPower = 900;
        hands.useForceWhenObjectDropped =
            hands.useForceWhenObjectDroppedOnThirdPerson =
            hands.useForceWhenObjectDroppedOnFirstPerson =
                true;
        // A plain drop gets a force of 90 against a throw power of 900, a tenth of it, and is the
        // same in both views.
        hands.forceWhenObjectDroppedOnThirdPerson = hands.forceWhenObjectDroppedOnFirstPerson = 90;
        hands.launchedObjectsCanMakeNoise = true;
        hands.gravityObjectsLayer = GameLayers.World;
        // This field takes the layer's name, while gravityObjectsLayer above takes the layer value
        // itself.
        hands.layerForCustomGravityObject = Layers.NameOf(GameLayers.CustomGravity);
        hands.highFrictionMaterial = PhysicsMaterial.HighFriction;
    }

    static void AddStrength(CharacterRig rig, grabObjects hands)
    {
        (hands.useInfiniteStrength, hands.strengthAmount) = (false, Strength);
        hands.playerStatsManager = rig.Part<playerStatsSystem>();
        // The stat is named after the component's own strengthAmountStatName, so the two cannot
        // drift apart. It starts from the same 50 as strengthAmount, and its events then carry its
        // initial value and later increases to the hands.
        var stat = rig.AddStat(hands.strengthAmountStatName, Strength);
        stat.eventToInitializeStat.Add(hands, static (h, value) => h.initializeStrengthAmount(value));
        stat.eventToIncreaseStat.Add(hands, static (h, value) => h.increaseStrengthAmount(value));
    }

    static void AddHud(CharacterRig rig, grabObjects hands)
    {
        var hud = rig.Hud.Group("Grabbing");
        hands.cursorRectTransform = hud.Node("Grab Cursor", 40, 40);
        hands.cursorRectTransform.Object.Add(new HiddenUnderPages { Motor = rig.Motor });
        // The hand icon and the ring below share one cursor node: the first shows a thing within
        // reach, the second a thing being held. Both start hidden, and the hands get the objects
        // to show.
        hands.foundObjectToGrabCursor = hands
            .cursorRectTransform.Icon(Icons.Hand, 30)
            .Tinted(Theme.Accent)
            .Hidden()
            .Object;
        hands.grabbedObjectCursor = hands.cursorRectTransform.Ring("Holding", Theme.Ink, 18, 2).Hidden().Object;
        hands.powerSlider = hud.Bar("Throw Charge", Theme.Accent, 160, 10).At(Anchor.Center, 0, -70).Hidden();

        // The prompt's parts are added in reading order: icon, key, "Pick up", the thing's name,
        // its weight. The empty labels are handed to the hands, which have the texts to put in
        // them.
        var prompt = hud.Chip("Grab Prompt", 34).Hidden();
        hands.touchButtonIcon = prompt.Icon(Icons.Hand, 18).Object;
        hands.keyText = prompt.Label("", 16, bold: true).Tinted(Theme.Accent).Snug();
        prompt.Label("Pick up", 16);
        hands.objectNameText = prompt.Label("", 16, bold: true).Snug();
        (hands.showGrabObjectIconEnabled, hands.grabObjectIcon, hands.iconRectTransform) = (
            true,
            prompt.Object,
            prompt.Rect
        );

        // The weight follows the name, so that it reads as the thing's own, red where it is too heavy to lift.
        hands.currentObjectWeightText = prompt.Label("", 16, bold: true).Snug().Called("Weight").Hidden();
        (hands.showCurrentObjectWeight, hands.weightPanel) = (true, hands.currentObjectWeightText.Object);
        (hands.regularWeightTextColor, hands.tooHeavyWeightTextColor) = (Theme.Ink, Theme.Danger);

        (hands.useObjectToGrabFoundShader, hands.objectToGrabFoundShader) = (true, Shader.Outline);
        (hands.shaderOutlineWidth, hands.shaderOutlineColor) = (0.02f, Theme.Accent);
    }

    /// <summary>The grab key takes and, pressed again, drops. Held, either it or the fire button charges a throw.</summary>
    static void Bind(playerInputManager input, grabObjects hands)
    {
        // One press feeds two handlers, charge first and grab second. Swapped, and run in that
        // order, the charge would be asked for when the same press had already put a thing in the
        // hands.
        input.OnPress(Controls.Grab, hands, static h => h.inputHoldToLaunchObject());
        input.OnPress(Controls.Grab, hands, static h => h.inputGrabObject());
        input.OnRelease(Controls.Grab, hands, Release);
        // Unlike the grab key, the fire button goes through a check first, because it can also
        // belong to a melee weapon. Both controls share Release.
        input.OnHold(Controls.LaunchObject, hands, ChargeUnlessArmed);
        input.OnRelease(Controls.LaunchObject, hands, Release);
        input.OnPressAndRelease(Controls.RotateObject, hands, static (h, held) => h.inputSetRotateObjectState(held));
        input.OnWheel(Controls.ObjectDistance, hands, static (h, away) => h.inputZoomObject(away));
    }

    /// <summary>
    /// With a melee weapon in hand, holding fire starts no charge. The grab key calls
    /// inputHoldToLaunchObject directly, so it can still charge a throw then.
    /// </summary>
    static void ChargeUnlessArmed(grabObjects hands)
    {
        if (!hands.isCarryingMeleeWeapon())
            hands.inputHoldToLaunchObject();
    }

    // However long the press that grabbed is held, its release drops nothing.
    static void Release(grabObjects hands)
    {
        // The flag decides, not the length of the press. Letting go of fire also comes here after
        // a hold that ChargeUnlessArmed turned down, and then does nothing unless a charge is
        // under way.
        if (hands.holdingLaunchInputActive)
            hands.inputReleaseToLaunchObject();
    }
}
