using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Saving;
using Tavrin.Weapons;

namespace Tavrin.Content;

public static class WeaponsBuilder
{
    /// <summary>How much of the aim's pitch is taken by bending the back.</summary>
    internal const float BackShareOfPitch = 0.6f;

    /// <summary>The means to handle firearms, but none of them yet: see <see cref="Arm"/>.</summary>
    public static void AddWeapons(this CharacterRig rig)
    {
        var (chest, driver) = (rig.Bone(HumanBone.Chest), rig.Motor.IKSystemManager);
        var feet = -HumanSkeleton.RestPosition(HumanBone.Chest);
        var weapons = rig.Weapons = rig.Body.Add(
            new playerWeaponsManager
            {
                usedByAI = !rig.IsPlayer,
                weaponsModeActive = true,
                drawKeepWeaponWhenModeChanged = true,
                weaponsSlotsAmount = 9,

                playerManager = rig.Motor,
                playerCameraManager = rig.Camera,
                playerInput = rig.Input,
                IKManager = driver,
                upperBodyRotationManager = rig.Part<upperBodyRotationSystem>(),
                headTrackManager = rig.Part<headTrack>(),
                ragdollManager = rig.Part<ragdollActivator>(),
                mainCollider = rig.Capsule,
                mainCamera = rig.View,
                mainCameraTransform = rig.Camera.mainCameraTransform,

                weaponsParent = chest.Object.AddChild("Weapons", feet).Transform,
                thirdPersonParent = chest,
                firstPersonParent = rig.View.Transform,
                weaponsTransformInThirdPerson = chest.Object.AddChild("Weapons Place", feet).Transform,
                weaponsTransformInFirstPerson = rig.View.Object.AddChild("Weapons Place").Transform,
                temporalParentForWeapons = rig.Managers.AddChild("Weapons Not In Use").Transform,
                weaponsLayer = Layers.NameOf(GameLayers.Weapons),
                rightHandTransform = rig.Bone(HumanBone.RightHand),
                leftHandTransform = rig.Bone(HumanBone.LeftHand),
                rightHandMountPoint = driver.rightHandMountPoint,
                leftHandMountPoint = driver.leftHandMountPoint,

                targetToDamageLayer = GameLayers.Targets,
                // An ally's rounds scatter about his line to the foe, and the hero fighting beside him is often by it.
                useCustomIgnoreTags = rig.Persona == Persona.Ally,
                customTagsToIgnoreList = rig.Persona == Persona.Ally ? ["Player", "friend"] : [],
                mainObjectTransformData = new(),
                targetForScorchLayer = GameLayers.World,
                canDropWeapons = true,
                dropWeaponForceThirdPerson = 200,
                dropWeaponForceFirstPerson = 200,
                changeToNextWeaponWhenDrop = true,
                setWeaponWhenPicked = true,
                drawWeaponWhenResurrect = true,
            }
        );

        rig.Body.Add<projectilesOnCharacterBodyManager>();
        Introduce(rig, weapons);
        FirearmActions.AddTo(rig);
        TuneBend(weapons.upperBodyRotationManager);
        if (!rig.IsPlayer)
            return;

        TuneForPlayer(rig, weapons);
        AddWeaponsCamera(rig, weapons);
        rig.AddWeaponsHud();
        rig.AddSniperSight(weapons);
        rig.AddAttachmentEditor(weapons);
        rig.AddWeaponWheel(weapons);
        BindInput(rig.Input, weapons);
        rig.AddSaver("Player Weapons", new savePlayerWeaponsInfo { mainPlayerWeaponsManager = weapons });
    }

    /// <summary>Gives the character firearms. A hero starts with the very first in hand; an AI draws when it sees fit.</summary>
    public static CharacterRig Arm(this CharacterRig rig, params IEnumerable<Firearm> firearms)
    {
        var weapons = rig.Weapons;
        foreach (var firearm in firearms)
        {
            var weapon = rig.Carry(firearm);
            if (!rig.StartsInBag(firearm, weapon))
                weapon.weaponEnabled = true;
            if (weapons.weaponToStartName == "")
                (weapons.startGameWithCurrentWeapon, weapons.weaponToStartName) = (rig.IsPlayer, firearm.Name);
        }
        weapons.getAvailableWeaponListString();
        if (weapons.storePickedWeaponsOnInventory)
            weapons.avaliableWeaponList =
            [
                .. weapons.avaliableWeaponList.Union(firearms.Select(static gun => gun.Name)),
            ];
        return rig;
    }

    /// <summary>Two sidearms that are chosen, drawn and fired together.</summary>
    public static CharacterRig ArmWithPair(this CharacterRig rig, Firearm right, Firearm left)
    {
        var weapons = rig.Weapons;
        if (weapons.weaponToStartName == "")
            (weapons.startGameWithDualWeapons, weapons.rightWeaponToStartName, weapons.leftWeaponToStartName) = (
                true,
                right.Name,
                left.Name
            );
        rig.Arm(right, left);
        rig.Carry(right).usingRightHandDualWeapon = true;
        rig.Carry(right).setWeaponConfiguredAsDualWepaonState(true, left.Name);
        rig.Carry(left).setWeaponConfiguredAsDualWepaonState(true, right.Name);
        return rig;
    }

    /// <summary>A pistol in each hand, "Right Pistol" and "Left Pistol", chosen together with this key.</summary>
    public static CharacterRig ArmWithPistols(this CharacterRig rig, int key) =>
        rig.ArmWithPair(
            Firearms.Pistol with
            {
                Name = "Right Pistol",
                Key = key,
            },
            Firearms.Pistol with
            {
                Name = "Left Pistol",
                Key = key,
            }
        );

    /// <summary>The character's weapon of a kind. If it has none yet, one is added that a pickup must first make its own.</summary>
    public static IKWeaponSystem Carry(this CharacterRig rig, Firearm firearm)
    {
        var weapons = rig.Weapons;
        if (weapons.getIKWeaponSystem(firearm.Name) is { } known)
            return known;

        int slot = weapons.weaponsList.Count(other =>
            other.weaponSystemManager.weaponParentBone == HumanBone.Chest == firearm.IsLong
        );
        var weapon = firearm.BuildHeld(weapons.weaponsParent, rig.IsPlayer ? rig.Figure : null, slot);
        weapon.weaponPrefabModel = weapon.inventoryWeaponPrefabObject = Pickups.WeaponTemplate(firearm);
        weapons.addWeaponToListInRunTime(
            weapon.Object,
            showDebugInfo: false,
            addingOnRunTime: false,
            weaponEnabledState: false
        );
        rig.Part<FirearmActions>().PlayReloadsOf(weapon, firearm);
        CrouchHold.Bind(weapon.weaponSystemManager.weaponSettings, rig.Motor, firearm);
        if (rig.IsPlayer)
            firearm.Fitting?.Invoke(rig, weapon.weaponSystemManager);
        return weapon;
    }

    static void Introduce(CharacterRig rig, playerWeaponsManager weapons)
    {
        rig.Motor.weaponsManager = rig.Camera.weaponsManager = rig.Gravity.weaponsManager = weapons;
        rig.Motor.mainExternalControllerBehaviorManager.mainPlayerWeaponsManager = weapons;
        weapons.IKManager.weaponsManager = weapons.ragdollManager.weaponsManager = weapons;
        rig.OnMode(PlayerModesBuilder.Weapons, weapons, static (w, on) => w.setWeaponsModeActive(on));
        rig.Health.deadFuncionCall.Add(weapons, static w => w.stopAllCoroutinesOnDeath());
    }

    static void TuneBend(upperBodyRotationSystem body)
    {
        body.horizontalThresholdAngleDifference = body.verticalThresholdAngleDifference = 0;
        body.measureFromChest = true;
        body.verticalBendingMultiplier = BackShareOfPitch;
        body.horizontalResponsiveness = body.verticalResponsiveness = 25;
        body.upperBodyRotationSpeed = 30;
    }

    /// <summary>Fire needs no aim: a click draws the weapon if need be, raises a lowered one, and fires a raised one.</summary>
    static void TuneForPlayer(CharacterRig rig, playerWeaponsManager weapons)
    {
        weapons.canFireWeaponsWithoutAiming = weapons.drawWeaponIfFireButtonPressed = true;
        weapons.changeToNextWeaponIfAmmoEmpty = weapons.useCameraShakeOnShootEnabled = true;
        (weapons.holdDropButtonToIncreaseForce, weapons.dropIncreaseForceSpeed, weapons.maxDropForce) = (
            true,
            900,
            900
        );
        weapons.minSwipeDist = 40;
        weapons.headBobManager = rig.Motor.headBobManager;
        weapons.usingDevicesManager = rig.Part<usingDevicesSystem>();
        weapons.pauseManager = rig.Part<menuPause>();
    }

    static void AddWeaponsCamera(CharacterRig rig, playerWeaponsManager weapons)
    {
        rig.View.Mask = rig.View.Mask.Without(GameLayers.Weapons);
        weapons.weaponsCamera = rig
            .View.Object.AddChild("Weapons Camera")
            .Add(
                new Camera
                {
                    Mask = LayerMask.Of(GameLayers.Weapons),
                    Clear = ClearMode.Depth,
                    Order = rig.View.Order + 0.5f,
                    FieldOfView = CameraStates.FieldOfView,
                    Near = 0.02f,
                    Far = 10,
                    ShowsFogAndShadows = false,
                    Enabled = false,
                }
            );
        rig.Camera.cameraList.Add(weapons.weaponsCamera);
    }

    static bool HoldsUpAThing(playerWeaponsManager weapons) =>
        weapons.grabObjectsManager != null && weapons.grabObjectsManager.isGrabbedObject();

    /// <summary>
    /// What the fire and aim buttons do with a pair in hand, as they are bound below: a pair is not aimed, and the aim
    /// button fires the left gun.
    /// </summary>
    public static readonly (GameAction Action, string Text)[] PairTold =
    [
        (Controls.Fire, "Fire the right gun"),
        (Controls.Aim, "Fire the left gun"),
    ];

    static void BindInput(playerInputManager input, playerWeaponsManager weapons)
    {
        // The buttons and the wheel that choose a weapon are read before Fire in each frame, so that a click in the
        // frame of a choice waits for the weapon chosen, as one made during the change: read after it, the click fired
        // the gun in hand on its way out, or raised it so that the change was refused.
        input.OnPress(Controls.NextWeapon, weapons, static w => w.inputNextOrPreviousWeaponByButton(true));
        input.OnPress(Controls.PreviousWeapon, weapons, static w => w.inputNextOrPreviousWeaponByButton(false));
        input.OnWheel(Controls.ScrollWeapons, weapons, static (w, up) => w.inputNextOrPreviousWeapnByMouse(!up));

        // Each button is bound once for a single gun and once for a pair: the manager ignores whichever does not fit
        // the grip in hand, so with a pair Fire pulls the right trigger and Aim the left. While the aimed gun holds a
        // thing up, the fire button throws that instead.
        Trigger(Controls.Fire, static (w, held) => w.inputHoldOrReleaseShootWeapon(held && !HoldsUpAThing(w)));
        Trigger(Controls.Fire, static (w, held) => w.inputHoldOrReleaseShootRightWeapon(held && !HoldsUpAThing(w)));
        Trigger(Controls.Aim, static (w, held) => w.inputStartOrStopAimWeapon(held));
        Trigger(Controls.Aim, static (w, held) => w.inputHoldOrReleaseShootLeftWeapon(held));
        input.OnPress(Controls.Reload, weapons, static w => w.inputReloadWeapon());
        input.OnPress(Controls.WeaponStrike, weapons, static w => w.inputWeaponMeleeAttack());

        input.OnPress(Controls.DrawWeapon, weapons, static w => w.inputDrawWeapon());
        input.OnPress(Controls.DrawWeapon, weapons, static w => w.inputKeepDualWeapons());
        input.OnPress(Controls.ChangeGrip, weapons, static w => w.inputSetCurrentWeaponAsOneOrTwoHandsWield());
        input.OnPress(Controls.PairWeapons, weapons, static w => w.drawDualWeaponsIfNotCarryingWeapons());
        input.OnPress(Controls.RightWeaponOnly, weapons, static w => w.inputDrawRightWeapon());
        input.OnPress(Controls.LeftWeaponOnly, weapons, static w => w.inputDrawLeftWeapon());

        input.OnPress(Controls.SecondaryAction, weapons, static w => w.inputActivateSecondaryAction());
        input.OnPress(Controls.SecondaryAction, weapons, static w => w.inputActivateSecondaryActionOnPressDown());
        input.OnHold(Controls.SecondaryAction, weapons, static w => w.inputActivateSecondaryActionOnPressHold());
        input.OnRelease(Controls.SecondaryAction, weapons, static w => w.inputActivateSecondaryActionOnPressUp());
        input.OnPress(Controls.WeaponPointer, weapons, static w => w.inputLockOrUnLockCursor());
        input.OnPress(Controls.Attachments, weapons, static w => w.inputEditWeaponAttachments());
        input.OnPressAndRelease(
            Controls.DropWeapon,
            weapons,
            static (w, held) => w.inputPressDownOrReleaseDropWeapon(held)
        );
        input.OnHold(Controls.DropWeapon, weapons, static w => w.inputHoldDropWeapon());

        // A button let go behind the pause menu must not be held when the game goes on.
        void Trigger(GameAction action, Action<playerWeaponsManager, bool> handler) =>
            input.OnPressAndRelease(action, weapons, handler).EvenWhenPaused();
    }
}
