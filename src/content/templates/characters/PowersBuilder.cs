using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Progression;
using static Tavrin.Abilities.otherPowers;

namespace Tavrin.Content;

/// <summary>
/// The hero's second hand: powers fired from the hand on the same energy that abilities spend, chosen with number
/// keys, the brackets, the mouse wheel or the powers wheel. A level or a sample that offers powers calls
/// <see cref="AddPowers"/> with the ones it hands out; the hero reaches them in the "Powers" mode.
/// </summary>
public static partial class PowersBuilder
{
    public const string Mode = "Powers";

    /// <summary>Gives the character a hand of powers, the first of them current.</summary>
    public static otherPowers AddPowers(this CharacterRig rig, params Power[] powers)
    {
        var hands = Hands(rig);
        var manager = rig.Body.GetOrAdd<otherPowers>();
        Wire(rig, manager, hands);
        foreach (var power in powers)
            manager.shootsettings.powersList.Add(power.Build(rig, manager));
        manager.shootsettings.powersSlotsAmount = Math.Max(Slots, powers.Length);
        rig.Directory.mainOtherPowers = manager;
        var mode = rig.OnMode(Mode, manager, static (m, on) => m.setPowersModeState(on));
        rig.OnMode(Mode, rig.Part<IKSystem>(), static (ik, on) => ik.setCurrentAimModeType(on ? Mode : "Weapons"));
        // Next after the firearms, so that the mode key goes from them straight to the powers, as the levels that hand
        // them out tell the player, and on to the fists after.
        var modes = rig.Part<playerStatesManager>().playersMode;
        if (modes.Count > 2 && modes.Remove(mode))
            modes.Insert(1, mode);
        if (rig.IsPlayer)
        {
            AddArmsPivot(rig, manager);
            AddHud(rig, manager);
            manager.powersManager = rig.AddPowersWheel(manager);
            TouchPanel(manager);
            BindInput(rig, manager);
            ShareEnergy(rig, manager);
            // The keys and the wheel that step through the quick-access bar step through the powers in their mode,
            // and only through them: a step along the bar would draw a firearm and leave the mode.
            if (rig.Body.Get<Tavrin.Inventory.inventoryQuickAccessSlotsSystem>() is { } bar)
                rig.OnMode(Mode, bar, static (b, on) => b.changeWeaponsWithKeysActive = !on);
        }
        else
            manager.usedByAI = true;
        return manager;
    }

    /// <summary>Wheel slots, and number keys 1 to 8.</summary>
    const int Slots = 8;

    static (SceneObject Right, SceneObject Left, Transform Zone) Hands(CharacterRig rig)
    {
        var right = rig.Bone(HumanBone.RightHand).Object.AddChild("Right Power Hand", new Vec3(0, 0.06f, 0.05f));
        var left = rig.Bone(HumanBone.LeftHand).Object.AddChild("Left Power Hand", new Vec3(0, 0.06f, 0.05f));
        var zone = right.AddChild("Power Shoot Zone");
        Munitions.Speaker(zone, reach: 40);
        return (right, left, zone.Transform);
    }

    static void Wire(CharacterRig rig, otherPowers manager, (SceneObject Right, SceneObject Left, Transform Zone) hands)
    {
        var camera = rig.Camera;
        manager.playerControllerManager = rig.Motor;
        manager.playerCameraManager = camera;
        // Only a player's arm is rigged to be held out to aim.
        manager.IKSystemManager = rig.IsPlayer ? rig.Part<IKSystem>() : null!;
        manager.upperBodyRotationManager = rig.Part<upperBodyRotationSystem>();
        manager.headBobManager = rig.Motor.headBobManager;
        manager.headTrackManager = rig.Body.GetInChildren<headTrack>()!;
        manager.weaponsManager = rig.Weapons;
        manager.grabObjectsManager = camera.grabObjectsManager;
        manager.playerInput = rig.Input;
        manager.playerStatsManager = rig.IsPlayer ? rig.Part<playerStatsSystem>() : null!;
        manager.playerCollider = rig.Capsule;
        manager.mainCameraTransform = camera.mainCameraTransform;
        manager.shootZoneAudioSource = hands.Zone.Object.Get<AudioSource>()!;
        manager.layerToDamage = GameLayers.Targets;
        manager.aimsettings.rightHand = hands.Right;
        manager.aimsettings.leftHand = hands.Left;
        manager.shootsettings.shootZone = hands.Zone;
        manager.shootsettings.targetToDamageLayer = GameLayers.Targets;

        var firstPerson = camera.mainCameraTransform.Object.AddChild(
            "First Person Power Point",
            new(0.25f, -0.2f, 0.6f)
        );
        manager.shootsettings.firstPersonShootPosition = firstPerson.Transform;
        manager.settings.aimModeEnabled = manager.settings.shootEnabled = manager.settings.changePowersEnabled = true;
        manager.canFirePowersWithoutAiming = rig.IsPlayer;
        manager.shootsettings.powerAmount = AbilitiesBuilder.Energy;
        manager.shootsettings.maxPowerAmount = AbilitiesBuilder.Energy;
        (manager.regeneratePower, manager.constantRegenerate) = (true, true);
        (manager.regenerateSpeed, manager.regenerateTime) = (6, 2);
        camera.powersManager = manager;
        rig.Part<ragdollActivator>().powersManager = manager;
        if (rig.IsPlayer)
            rig.Part<IKSystem>().powersManager = manager;
    }

    /// <summary>
    /// While a shot's own aim is up and the view turns away from where the body faces, the aiming arm swings towards
    /// the view, up to sixty degrees, and changes hands past seventy.
    /// </summary>
    static void AddArmsPivot(CharacterRig rig, otherPowers manager)
    {
        var chest = rig.Bone(HumanBone.Chest);
        var arm = chest.Find("Aiming Arm");
        if (arm == null)
            return;

        // The pivot's own z is the body's up, so that its roll is a turn to the side.
        var upright = chest.Object.AddChild("Power Arms Upright", arm.LocalPosition);
        upright.Transform.Rotation = Quat.LookRotation(rig.Body.Transform.Up, rig.Body.Transform.Forward);
        var pivot = upright.AddChild("Power Arms Pivot");
        arm.SetParent(pivot.Transform);
        (manager.useFreeAimMode, manager.armsPivotRotationTransform) = (true, pivot.Transform);
    }

    /// <summary>
    /// One energy for powers and abilities: the pool writes the "Current Energy" stat and its gauge, and what an
    /// ability spends of the stat leaves the pool too.
    /// </summary>
    static void ShareEnergy(CharacterRig rig, otherPowers manager)
    {
        var gauge = rig.Part<playerAbilitiesUISystem>().mainEnerySlider;
        manager.settings.powerBar = gauge;
        manager.settings.powerBarText = gauge.Object.Transform.Parent!.Object.GetInChildren<Text>()!;
        var stats = rig.Part<playerStatsSystem>();
        var energy = stats.statInfoList.Find(s => s.Name == AbilitiesBuilder.EnergyStat)!;
        energy.eventToUseStat.Add(manager, static (m, used) => m.usePowerBar(used));
        energy.eventToIncreaseStat.Add(manager, static (m, added) => m.getEnergy(added));
        energy.eventToAddAmount.Add(manager, static (m, added) => m.getEnergy(added));
    }

    /// <summary>
    /// On a touch screen the chip of the chosen power is the powers panel: a finger swiped across it chooses the next or
    /// the previous power, one resting on it opens the wheel, which the same finger then points, and two quick taps
    /// open the editing screen.
    /// </summary>
    static void TouchPanel(otherPowers manager)
    {
        var chip = manager.shootsettings.selectedPowerHud.Object.Transform.Parent!.Object.Get<Image>()!;
        chip.ReceivesPointer = true;
        var panel = chip.Object.GetOrAdd<PointerEvents>();
        panel.Down.Add(manager, static m => m.setTouchingMenuPanelState(true));
        panel.Down.Add(manager.powersManager, static w => w.setTouchingMenuPanelState(true));
        panel.Up.Add(manager.powersManager, static w => w.setTouchingMenuPanelState(false));
    }

    static void BindInput(CharacterRig rig, otherPowers manager)
    {
        var input = rig.Input;
        input.OnPressAndRelease(Controls.FirePower, manager, static (m, held) => m.inputHoldOrReleaseShootPower(held));
        input.OnHold(Controls.FirePower, manager, static m => m.inputHoldShootPower());
        input.OnPressAndRelease(Controls.AimPower, manager, static (m, held) => m.inputSetAimPowerState(held));
        input.OnPress(Controls.PowerSecondary, manager, static m => m.inputActivateSecondaryAction());
        input.OnPress(Controls.NextPower, manager, static m => m.inputNextOrPreviousPowerByButton(true));
        input.OnPress(Controls.PreviousPower, manager, static m => m.inputNextOrPreviousPowerByButton(false));
        input.OnWheel(Controls.ScrollPowers, manager, static (m, up) => m.inputNextOrPreviousPowerByMouse(!up));
        input.OnPressAndRelease(
            Controls.PowersWheel,
            manager.powersManager,
            static (w, held) => w.inputOpenOrClosePowersWheel(held)
        );
        input.OnPress(Controls.PowersEditor, manager.powersManager, static w => w.inputEditPowerSlots());
    }

    /// <summary>The chosen power beside the gauges, a flash of it at each change, and the reticle while aiming.</summary>
    static void AddHud(CharacterRig rig, otherPowers manager)
    {
        // In a place of its own that goes with the hero's bars and weapons wherever the HUD gives way, as to the open
        // map, which reaches over the keys that choose; the panel within shows while the powers are in use.
        var place = rig.Hud.Group("Powers Info Place");
        var hud = rig.Part<playerHUDManager>();
        hud.HUDElementInfoList.Add(new() { Name = hud.playerHUDName, HUDElementGameObject = place.Object });
        var panel = place.Object.Group("Powers Info").Hidden();
        // In the corner where the weapon's panel stands while the weapons are in use, which gives way to the powers:
        // beside the gauges, just right of them, the view frames the hero's legs and boots, and from the wide shoulder
        // his hips too; over the gauges the powers' list opens to be arranged, and below them are the quick slots. Low
        // enough there to stay under the touch buttons of the right.
        var chip = panel
            .Plate("Current Power", Theme.Glass, Displays.Round)
            .Sized(64, 64)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        manager.shootsettings.selectedPowerHud = chip.Icon(null, 40).Tinted(Theme.Accent).At(Anchor.Center);
        // Stood close before a board, as the puzzles' recharger, the view holds its lines behind the plate as well.
        chip.Object.Add(new SeeThroughOverFoes { Eye = rig.View });
        // The keys that choose, on a chip of their own as every word over the world is, above the hot bar and the mark
        // of its chosen slot. It begins just short of the middle of the screen, past the hero, whom the view frames to
        // the left of it: beside the gauges it lay over his legs and boots, grey on a pale floor.
        var keys = panel.Chip("Power Keys", 34).At(Anchor.Bottom, -20, Theme.Margin + 82);
        keys.Rect.Pivot = Vec2.Zero;
        // On a touch screen the buttons under the right thumb come down to the hot bar there, and the chip, over two of
        // them, stands left of the plate that the swipe and the hold are made on, in the corner that the weapon's panel
        // leaves to the powers, and over the count of grenades that stands there in the citadel; it gives way to the
        // panel while that stays up, and to the flash of a power chosen.
        rig.Body.Add(
            new TouchPlace
            {
                Part = keys.Rect,
                Anchor = Anchor.Bottom,
                Offset = new(-20, Theme.Margin + 82),
                TouchAnchor = Anchor.BottomRight,
                TouchOffset = new(-Theme.Margin - 64 - 8, Theme.Margin + 46),
            }
        );
        rig.Body.Add(
            new GivesWay
            {
                Part = keys.Transform,
                Hud = rig.Hud.Transform,
                To = ["Weapon Panel", "Power Chosen"],
            }
        );
        // Walking close by a board that stands low, as the puzzles' radio, the view holds its lines behind the chip.
        keys.Object.Add(new SeeThroughOverFoes { Eye = rig.View });
        ControlText.On(
            keys.Label("", Theme.CaptionSize).Snug(),
            ControlWords.OnTouch(
                $"{Controls.PreviousPower.Said} and {Controls.NextPower.Said} choose, hold {Controls.PowersWheel.Said} for the wheel",
                "swipe to choose, hold for the wheel"
            )
        );
        manager.powersInfoPanel = panel.Object;

        // Beside the plate that it changes, clear of the middle of the view: over the aim the strip of keys under the
        // compass, two or three rows deep, reaches down close to it, and under the aim stand the visor's status and bar.
        // Over the plate it would lie on the touch screen's Fire. It goes with the plate's panel, as the weapon's panel
        // takes the corner back once the weapons are in use again.
        var flash = panel
            .Group("Power Chosen")
            .Icon(null, 72)
            .At(Anchor.BottomRight, -Theme.Margin - 64 - 8, Theme.Margin - 4);
        flash.Object.Active = false;
        manager.shootsettings.selectedPowerIcon = flash;
        // The weapon's panel stays up while the gun in hand is put away for the powers, and comes up as one is drawn
        // before they are put away: the plate and its flash give way to it meanwhile.
        foreach (var part in (Transform[])[chip.Transform, flash.Transform])
            rig.Body.Add(
                new GivesWay
                {
                    Part = part,
                    Hud = rig.Hud.Transform,
                    To = ["Weapon Panel"],
                }
            );

        var reticles = rig.Hud.Group("Power Reticle");
        reticles.Object.Add(new HiddenUnderPages { Motor = rig.Motor });
        var cursor = reticles.Node("Reticle", 48, 48).At(Anchor.Center).Hidden();
        var regular = cursor.Ring("Regular", Theme.Accent, 30, 3);
        var custom = cursor.Node("Custom", 40, 40).At(Anchor.Center);
        var customImage = custom.Icon(null, 40).Tinted(Theme.Accent).At(Anchor.Center);
        custom.Object.Active = false;
        (manager.settings.cursor, manager.settings.regularReticle) = (cursor.Object, regular.Object);
        (manager.settings.customReticle, manager.settings.customReticleImage) = (custom.Object, customImage);
        manager.cursorRectTransform = cursor;
        cursor.Object.Add(new HiddenUnderFixedView { Camera = rig.Camera });
    }
}
