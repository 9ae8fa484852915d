/*
 * Replaces a character's body model in one pass driven by buildCharacter, whose phases hand
 * results to each other through the fields. Bones come from the model's Animator or from hand-set
 * fields, and the pass stops before changing the body if one is missing. GatherParts then fills
 * the manager fields, SwapModel exchanges the models under the IK body's centre of mass, and
 * Rewire hands the bones, mesh and animator to the managers. Settings are applied after that, the
 * old model is destroyed, and the inputs are cleared so the next build starts afresh. The flags
 * and model must be set before the call, directly or through setCharacterVariables.
 */
using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Maps;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.SceneTools;

/// <summary>
/// An authoring tool that puts a new humanoid model into an existing character, player or not: it finds the model's
/// bones, swaps the model into the body, points every part that holds bones or meshes at the new ones, builds the
/// ragdoll again and then applies a list of named settings. It works only while the scene is still being made.
/// </summary>
public partial class buildPlayer : Component
{
    const string CreatedText =
        "IMPORTANT: Character created successfully. Remember to check the component Upper Body Rotation System, in Player Controller gameObject. In that inspector, check the value Chest Up Vector and adjust it if the player spine behaves strange when aiming a weapon in third person. You can find a better explanation in the documentation";

    /// <summary>
    /// Root of the body being rebuilt. GatherParts, SwapModel and Rewire search it and its
    /// children, so it must be set before a build.
    /// </summary>
    public SceneObject player;
    public SceneObject grabPhysicalObject;
    /// <summary>
    /// The model now worn, which a build detaches and destroys. Afterwards this points at the new
    /// model, so a second build replaces that one.
    /// </summary>
    public SceneObject currentCharacterModel;
    public SceneObject newCharacterModel;

    /// <summary>The bones below are set by hand instead of found through the model's rig.</summary>
    public bool assignNewModelManually;
    public LayerMask layerToPlaceNPC;

    public Transform head;
    public Transform neck;
    public Transform chest;
    public Transform spine;
    public Transform hips;
    public Transform rightLowerArm;
    public Transform leftLowerArm;
    public Transform rightHand;
    public Transform leftHand;
    public Transform rightLowerLeg;
    public Transform leftLowerLeg;
    public Transform rightFoot;
    public Transform leftFoot;
    public Transform rightToes;
    public Transform leftToes;

    /// <summary>A player rather than an AI character.</summary>
    public bool buildPlayerType;
    public bool hasWeaponsEnabled;

    /// <summary>The character was just placed by the creator.</summary>
    public bool isInstantiated;
    public bool applyCharacterSettingsOnManualBuild;
    public EventList eventOnCreatePlayer = new();

    public List<characterBodyElementsInfo> characterBodyElementsList = [];
    public Transform IKHandPos;

    // The parts rewired by a build, found when it runs.
    public upperBodyRotationSystem upperBodyRotationManager;
    public mapSystem mapSystemManager;
    public playerController playerControllerManager;
    public SceneObject playerCameraGameObject;
    public playerCamera playerCameraManager;
    public gravitySystem gravityManager;
    public headTrack headTrackManager;
    public playerWeaponsManager weaponsManager;
    ragdollActivator ragdollActivatorManager;
    public IKSystem IKManager;
    public bodyMountPointsSystem mainBodyMountPointsSystem;
    IKFootSystem IKFootManager;
    /// <summary>
    /// Set by getCharacterBones, or by buildCharacter when bones are assigned by hand. On the
    /// manual path it can be null, as only the bones and the model are checked there, hence the
    /// later null tests.
    /// </summary>
    Animator newAnimator;
    /// <summary>
    /// Found by SwapModel under the body's centre of mass. Null when there is no skinned mesh
    /// there, in which case Rewire skips the gravity and controller mesh steps and gives the
    /// culling system an empty list.
    /// </summary>
    SkinnedMeshRenderer currentSkinnedMeshRenderer;

    /// <summary>
    /// Builds a new array on each read, so it reflects the bone fields as they are at that moment.
    /// </summary>
    Transform[] Bones =>
        [
            head,
            neck,
            chest,
            spine,
            hips,
            rightLowerArm,
            leftLowerArm,
            rightHand,
            leftHand,
            rightLowerLeg,
            leftLowerLeg,
            rightFoot,
            leftFoot,
            rightToes,
            leftToes,
        ];

    /// <summary>
    /// Bones are named here as humanoid slots rather than transforms, so an entry is not tied to
    /// one model's hierarchy.
    /// </summary>
    public class characterBodyElementsInfo
    {
        public string Name = "";
        public SceneObject elementGameObject;
        public HumanBone mainBoneToPlaceElement;
        public HumanBone alternativeBoneToPlaceElement;
    }

    /// <summary>
    /// Fills the bone fields from the model's humanoid rig. The two early returns leave the fields
    /// as they were, and a bone that isn't found only logs a warning at most, so callers must run
    /// checkAllBonesFound afterwards.
    /// </summary>
    public void getCharacterBones()
    {
        if (newCharacterModel == null)
        {
            Log.Warning(
                "WARNING: There is not new character model to use, assign it on the inspector or select a valid model on the character creator window",
                this
            );
            return;
        }
        newAnimator = newCharacterModel.Get<Animator>();
        if (newAnimator == null)
        {
            Log.Warning(
                "WARNING: There is no animator configured in the model assigned, make sure to check that the model rig is configured as humanoid and the model dropped in the scene has an animator component attached",
                this
            );
            return;
        }

        Transform Bone(HumanBone bone) => newAnimator.GetBone(bone);

        head = Bone(HumanBone.Head);
        neck = Bone(HumanBone.Neck);
        // The neck falls back to the head's parent. With no head either, it stays null and
        // checkAllBonesFound refuses the build.
        if (neck == null)
        {
            if (head != null)
                neck = head.Parent;
            else
                Log.Warning(
                    "WARNING: no head found, assign it manually to make sure all of them are configured correctly",
                    this
                );
        }

        chest = Bone(HumanBone.Chest);
        spine = Bone(HumanBone.Spine);
        if (spine == null)
            Log.Warning(
                "WARNING: no spine found, assign it manually to make sure all of them are configured correctly",
                this
            );
        else if (chest != null)
        {
            // The spine must be the direct parent of the chest. With a chain of spine, middle
            // bone, chest, the rig's spine is replaced by the middle bone.
            if (spine != chest.Parent)
                spine = chest.Parent;
        }
        else
            Log.Warning(
                "WARNING: no chest found, assign it manually to make sure all of them are configured correctly",
                this
            );

        hips = Bone(HumanBone.Hips);
        (rightLowerArm, leftLowerArm) = (Bone(HumanBone.RightLowerArm), Bone(HumanBone.LeftLowerArm));
        (rightHand, leftHand) = (Bone(HumanBone.RightHand), Bone(HumanBone.LeftHand));
        (rightLowerLeg, leftLowerLeg) = (Bone(HumanBone.RightLowerLeg), Bone(HumanBone.LeftLowerLeg));
        (rightFoot, leftFoot) = (Bone(HumanBone.RightFoot), Bone(HumanBone.LeftFoot));
        (rightToes, leftToes) = (Bone(HumanBone.RightToes), Bone(HumanBone.LeftToes));
    }

    /// <summary>
    /// All fifteen bones are required, toes included: a rig without toe bones fills thirteen and
    /// gives false.
    /// </summary>
    public bool checkAllBonesFound() => Bones.All(bone => bone != null);

    /// <summary>In the order of the bone list: head, neck, chest, spine, hips, lower arms, hands, lower legs, feet and toes, right first.</summary>
    public void setCharacterBones(
        Transform newHead,
        Transform newNeck,
        Transform newChest,
        Transform newSpine,
        Transform newHips,
        Transform newRightLowerArm,
        Transform newLeftLowerArm,
        Transform newRightHand,
        Transform newLeftHand,
        Transform newRightLowerLeg,
        Transform newLeftLowerLeg,
        Transform newRightFoot,
        Transform newLeftFoot,
        Transform newRightToes,
        Transform newLeftToes
    )
    {
        (head, neck, chest, spine, hips) = (newHead, newNeck, newChest, newSpine, newHips);
        (rightLowerArm, leftLowerArm, rightHand, leftHand) = (
            newRightLowerArm,
            newLeftLowerArm,
            newRightHand,
            newLeftHand
        );
        (rightLowerLeg, leftLowerLeg, rightFoot, leftFoot) = (
            newRightLowerLeg,
            newLeftLowerLeg,
            newRightFoot,
            newLeftFoot
        );
        (rightToes, leftToes) = (newRightToes, newLeftToes);
    }

    /// <summary>
    /// Sets the inputs of the next build. The three flags keep their values after it, while the
    /// model reference is cleared, so a new model must be supplied each time.
    /// </summary>
    public void setCharacterVariables(
        bool characterIsPlayerType,
        bool hasWeapons,
        bool characterIsInstantiated,
        SceneObject newModel
    )
    {
        (buildPlayerType, hasWeaponsEnabled, isInstantiated) = (
            characterIsPlayerType,
            hasWeapons,
            characterIsInstantiated
        );
        newCharacterModel = newModel;
    }

    public void buildCharacterByButton()
    {
        // Skips the settings for this one build unless they were asked for.
        if (!applyCharacterSettingsOnManualBuild)
            ignoreApplyCharacterSettings = true;
        buildCharacter();
        // Cleared here as well as inside buildCharacter, because an early return there would
        // otherwise leave the flag set for the next build.
        ignoreApplyCharacterSettings = false;
    }

    /// <summary>Fits the new model. Refused once the scene has started: only the scene's making may change a body so.</summary>
    public void buildCharacter()
    {
        if (!Scene.IsEditing)
            return;

        // Overwrites bones set through setCharacterBones, so those survive only with
        // assignNewModelManually on.
        if (!assignNewModelManually)
            getCharacterBones();
        if (!checkAllBonesFound())
        {
            Log.Warning(
                "WARNING: not all bones necessary for the new player has been found, assign them manually to make sure all of them are configured correctly",
                this
            );
            return;
        }
        // Matters mostly on the manual path, where getCharacterBones and its own check of the
        // model were skipped.
        if (newCharacterModel == null)
        {
            Log.Warning("WARNING: Assign the New Character Model in the inspector", this);
            return;
        }

        Say("\n\n", "CREATING NEW CHARACTER", "\n\n");
        // getCharacterBones did not run on this path, so the animator is fetched here. The pose is
        // taken while the old model is still in place, before SwapModel detaches it.
        if (assignNewModelManually)
        {
            newAnimator = newCharacterModel.Get<Animator>();
            newCharacterModel.Transform.SetPose(currentCharacterModel.Transform);
        }

        // Must come before everything below, which reads the manager fields it fills.
        GatherParts();
        if (mainBodyMountPointsSystem != null)
        {
            // The animator goes in before the mount point list is set up again.
            mainBodyMountPointsSystem.setNewAnimator(newAnimator);
            mainBodyMountPointsSystem.setCharacterBodyMountPointsInfoList();
        }

        SwapModel();
        Rewire();

        if (buildPlayerType)
        {
            Say("\n\n", "Creating new player, adding all main managers into scene", "\n\n");
            TVR_Utils.addAllMainManagersToScene();
        }

        if (ignoreApplyCharacterSettings)
            Log.Info("Character settings not applied due to use the manual build with the ignore option active", this);
        else
            adjustSettings();
        ignoreApplyCharacterSettings = false;

        // The old model goes only after the swap, the rewiring and the settings have run.
        currentCharacterModel.DestroyNow();
        currentCharacterModel = newCharacterModel;
        // The body's own animator took over this skeleton in SwapModel, so the model's animator is
        // left with no controller to play.
        if (newAnimator != null)
            newAnimator.Controller = null;

        if (isInstantiated)
            placeCharacterInCameraPosition();

        // Clearing the manual flag and the bones keeps a later build from passing the bone check
        // with bones of this model.
        assignNewModelManually = false;
        setCharacterBones(null, null, null, null, null, null, null, null, null, null, null, null, null, null, null);
        newCharacterModel = null;
        // Raised after the reset, so listeners find the new model in currentCharacterModel and
        // null in newCharacterModel.
        eventOnCreatePlayer.Raise();
        Log.Info(CreatedText, this);
    }

    void Say(params string[] lines)
    {
        foreach (var line in lines)
            Log.Info(line, this);
    }

    /// <summary>
    /// Looks up the managers through the player's playerComponentsManager. Without one, the fields
    /// it would fill keep the values they already had, such as those set in the inspector.
    /// </summary>
    void GatherParts()
    {
        var directory = player.Get<playerComponentsManager>() ?? player.GetInChildren<playerComponentsManager>();
        upperBodyRotationManager = player.GetInChildren<upperBodyRotationSystem>(includeInactive: true);
        if (directory != null)
        {
            mapSystemManager = directory.getMapSystem();
            playerControllerManager = directory.getPlayerController();
            playerCameraManager = directory.getPlayerCamera();
            gravityManager = directory.getGravitySystem();
            headTrackManager = directory.getHeadTrack();
            weaponsManager = directory.getPlayerWeaponsManager();
            ragdollActivatorManager = directory.getRagdollActivator();
            IKManager = directory.getIKSystem();
            mainBodyMountPointsSystem = directory.getBodyMountPointsSystem();
        }
        if (playerControllerManager != null)
            playerCameraGameObject = playerControllerManager.getPlayerCameraGameObject();
        // Searched from this component's own object, not from the player.
        IKFootManager = Object.GetInChildren<IKFootSystem>(includeInactive: true);
    }

    /// <summary>The old model leaves the body; the new one takes its place under the body's centre of mass.</summary>
    void SwapModel()
    {
        // Detached first, so that the mesh search at the end of this method finds the new model's
        // renderer and not the old one's.
        currentCharacterModel.Transform.SetParent(null);
        newCharacterModel.Transform.SetParent(IKManager.getIKBodyCOM());
        var characterAnimator = player.Get<Animator>() ?? player.GetInChildren<Animator>();
        // The animator found on the player, or else among its children, takes the new skeleton so
        // that it can move the new bones.
        if (characterAnimator != null && newAnimator != null)
            characterAnimator.Skeleton = newAnimator.Skeleton;
        currentSkinnedMeshRenderer = IKManager.getIKBodyCOM().GetInChildren<SkinnedMeshRenderer>(includeInactive: true);
    }

    /// <summary>
    /// Hands the new bones, mesh and animator to each manager that was found and skips the absent
    /// ones. It runs after SwapModel because it needs currentSkinnedMeshRenderer.
    /// </summary>
    void Rewire()
    {
        if (player.GetInChildren<otherPowers>(includeInactive: true) is { } powers)
            (powers.aimsettings.leftHand, powers.aimsettings.rightHand) = (leftHand.Object, rightHand.Object);
        if (gravityManager != null && currentSkinnedMeshRenderer != null)
        {
            // One true per material slot, so a mesh with three materials gives three entries. The
            // array is sized before the mesh is handed over.
            gravityManager.materialToChange = [.. currentSkinnedMeshRenderer.SharedMaterials.Select(_ => true)];
            gravityManager.setMeshCharacter(currentSkinnedMeshRenderer);
        }

        if (Get<ragdollBuilder>() is { } ragdoll)
        {
            // Despite its name, this call passes the new animator in. The animator and the
            // activator are both given before createRagdoll runs.
            ragdoll.getAnimator(newAnimator);
            ragdoll.setRagdollActivator(ragdollActivatorManager);
            ragdoll.createRagdoll();
        }
        ragdollActivatorManager?.setCharacterBody(newCharacterModel, newAnimator);

        playerCameraManager?.setHipsTransform(hips);
        IKFootManager?.setLegsInfo(hips, rightLowerLeg, leftLowerLeg, rightFoot, leftFoot, rightToes, leftToes);

        if (weaponsManager != null)
        {
            weaponsManager.thirdPersonParent = chest;
            (weaponsManager.rightHandTransform, weaponsManager.leftHandTransform) = (rightHand, leftHand);
            weaponsManager.setWeaponList();
            // Only ever turns the weapons HUD off; with weapons enabled, the existing value stays.
            if (!hasWeaponsEnabled)
                weaponsManager.weaponsHUDEnabled = false;
        }

        if (upperBodyRotationManager != null)
        {
            (upperBodyRotationManager.spineTransform, upperBodyRotationManager.chestTransform) = (spine, chest);
            // World up in the chest's local space, with each component rounded to a whole number
            // to find the nearest axis: (0.08, 0.97, 0.12) becomes (0, 1, 0). A chest tilted
            // between axes can give two ones, as (0.7, 0.7, 0) becomes (1, 1, 0), so the value
            // depends on the pose at build time.
            var up = chest.DirectionToLocal(Vec3.Up);
            upperBodyRotationManager.chestUpVector = new(MathF.Round(up.X), MathF.Round(up.Y), MathF.Round(up.Z));
        }

        mapSystemManager?.searchBuildingList();
        // Weak spots are set up for AI characters only.
        if (!buildPlayerType && player.Get<Health.health>() is { } health)
            health.setHumanoidWeaKSpots();
        headTrackManager?.setHeadTransform(head);
        if (playerControllerManager != null && currentSkinnedMeshRenderer != null)
            playerControllerManager.characterMeshGameObject = currentSkinnedMeshRenderer.Object;

        if (grabPhysicalObject != null && grabPhysicalObject.Get<grabPhysicalObjectSystem>() is { } grab)
        {
            (grab.character, grab.characterBody) = (player, newCharacterModel.Transform);
            grab.objectToGrabParent = hips.Object;
        }

        if (playerCameraGameObject != null && playerCameraGameObject.Get<playerCullingSystem>() is { } culling)
        {
            // The list is replaced before storePlayerRenderer is called, so the old model's mesh
            // is no longer in it.
            culling.playerGameObjectList =
                currentSkinnedMeshRenderer != null ? [currentSkinnedMeshRenderer.Object] : [];
            culling.storePlayerRenderer();
        }

        // The customization system is found under the player, but the manager it receives is
        // searched for under this component's object.
        if (player.GetInChildren<inventoryCharacterCustomizationSystem>(includeInactive: true) is { } customization)
            customization.mainCharacterCustomizationManager = Object.GetInChildren<characterCustomizationManager>(
                includeInactive: true
            );
    }

    /// <summary>Places the character where the editor's view points; there is no editor view here, so it stays put.</summary>
    public void placeCharacterInCameraPosition() { }
}
