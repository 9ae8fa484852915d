using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>
/// The firing unit of a character's firearm. The weapons manager works its trigger and tells it when it is drawn and
/// aimed; <see cref="IKWeaponSystem"/> moves it about.
/// </summary>
public partial class playerWeaponSystem : CarriedFiringUnit
{
    /// <summary>Seconds for which a weapon that was put away goes on updating, to clear up its shells.</summary>
    const float UpdateAfterglow = 5;

    public weaponInfo weaponSettings = new();

    /// <summary>The holstered weapon hangs from <see cref="weaponParentBone"/>.</summary>
    public bool useHumanBodyBonesEnum;
    public HumanBone weaponParentBone;

    public bool useAbilitiesListToEnableOnWeapon;
    public List<string> abilitiesListToEnableOnWeapon = [];
    public bool useAbilitiesListToDisableOnWeapon;
    public List<string> abilitiesListToDisableOnWeapon = [];

    // Marking targets, which the weapons manager does
    public bool canMarkTargets;
    public List<string> tagListToMarkTargets = [];
    public LayerMask markTargetsLayer;
    public string markTargetName = "";
    public float maxDistanceToMarkTargets;
    public bool canMarkTargetsOnFirstPerson;
    public bool canMarkTargetsOnThirdPerson;
    public bool aimOnFirstPersonToMarkTarget;
    public bool useMarkTargetSound;
    public AudioClip markTargetSound;

    bool componentsInitialized;
    bool currentWeapon;
    float lastTimeWeaponActive;
    int originalNumberKey = -1;
    Transform originalParent;
    Routine updateWeaponCoroutine;

    protected override FiringSettings Settings => weaponSettings;

    protected override void OnStart() => initializeComponents();

    public void initializeComponents()
    {
        if (componentsInitialized)
            return;

        componentsInitialized = true;
        Object.Name = $"{Object.Name} ({weaponSettings.Name}) ";
        setAmmoValues();

        originalParent = IKWeaponManager.Transform;
        if (!InFirstPersonView)
            Transform.SetParent(weaponSettings.weaponParent);
        HangKeepPositions();
        enableHUD(false);

        PrepareEffects(animated: weaponSettings.useFireAnimation);
        RecordOriginals();
        currentRaycastDistance = weaponSettings.useInfiniteRaycastDistance
            ? float.PositiveInfinity
            : weaponSettings.maxRaycastDistance;
    }

    public void setCharacter(SceneObject character, SceneObject camera) =>
        (playerControllerGameObject, playerCameraGameObject) = (character, camera);

    public void setWeaponParent(Transform parent, Animator animator) =>
        weaponSettings.weaponParent = useHumanBodyBonesEnum ? animator.GetBone(weaponParentBone) : parent;

    /// <summary>Fills the references from the carry component on the parent. Call <see cref="setCharacter"/> first.</summary>
    public void getWeaponComponents()
    {
        if (Transform.Parent != null)
            IKWeaponManager = Transform.Parent.Get<IKWeaponSystem>().Or(IKWeaponManager);
        weaponEffectsSource = Get<AudioSource>();
        BindTo(IKWeaponManager.weaponsManager);
    }

    public void setCurrentWeaponState(bool state)
    {
        currentWeapon = state;
        if (!state)
            lastTimeWeaponActive = Time.Now;
        if (state ? useAbilitiesListToEnableOnWeapon : useAbilitiesListToDisableOnWeapon)
            TVR_Utils.enableOrDisableAbilityGroupByName(
                playerControllerGameObject.Transform,
                state,
                state ? abilitiesListToEnableOnWeapon : abilitiesListToDisableOnWeapon
            );
    }

    /// <summary>Starts the per-step update, which ends by itself a while after the weapon stops being the current one.</summary>
    public void activateWeaponUpdate()
    {
        if (Object.ActiveInHierarchy)
            Restart(ref updateWeaponCoroutine, UpdateEveryStep());
    }

    public void stopActivateWeaponUpdate() => Stop(updateWeaponCoroutine);

    public bool isWeaponUpdateActive() => updateWeaponCoroutine is { IsRunning: true };

    public void updateWeaponState()
    {
        if (IsAtTheReady)
        {
            if (ShellsAreDue && !weaponSettings.createShellsOnReload)
                createShells();
            if (!reloading && LacksCartridge)
                ReloadIfDue();
            else if (!reloading)
                CycleAction();
            LockTarget();
            ContinueBurst();
        }
        // Or a pump left half-way would swallow the first shot after the next draw.
        else if (!reloading && !LacksCartridge)
            CycleAction();
        checkDroppedShellsRemoval();
    }

    public void setNumberKey(int key)
    {
        if (originalNumberKey == -1)
            originalNumberKey = weaponSettings.numberKey;
        weaponSettings.numberKey = key;
    }

    public void setWeaponSystemName(string name) => weaponSettings.Name = name;

    public void setWeaponSystemAmmoName(string name) => weaponSettings.ammoName = name;

    public void resetWeaponMeshTransform()
    {
        if (weaponSettings.weaponMesh != null)
            weaponSettings.weaponMesh.Transform.ResetLocalPose();
    }

    public int getWeaponNumberKey() => weaponSettings.numberKey;

    public int getOriginalWeaponNumberKey() => originalNumberKey;

    public IKWeaponSystem getIKWeaponSystem() => IKWeaponManager;

    public playerWeaponsManager getPlayerWeaponsManger() => weaponsManager;

    public Transform getMainCameraTransform() => mainCameraTransform;

    /// <summary>The parent that the unit was built under.</summary>
    public Transform getWeaponParent() => originalParent;

    /// <summary>The bone that it is holstered on.</summary>
    public Transform getWeaponsParent() => weaponSettings.weaponParent;

    public bool weaponIsMoving() => IKWeaponManager.moving;

    public bool isWeaponOnRecoil() => IKWeaponManager.weaponOnRecoil;

    IEnumerator<Wait> UpdateEveryStep()
    {
        do
        {
            yield return Wait.Step;
            updateWeaponState();
        } while (currentWeapon || Time.Now <= lastTimeWeaponActive + UpdateAfterglow);
    }

    /// <summary>Moves the holstered poses onto the bone, so that they follow it.</summary>
    void HangKeepPositions()
    {
        var holster = new SceneObject($"{weaponSettings.Name} Keep Positions Parent", weaponSettings.weaponParent);
        void Hang(Transform pose, string name)
        {
            if (pose == null)
                return;

            pose.SetParent(holster.Transform, keepWorldPose: false);
            pose.Object.Name = name;
        }

        var poses = IKWeaponManager.thirdPersonWeaponInfo;
        Hang(poses.keepPosition, "Keep Position Single Weapon");
        Hang(poses.rightHandDualWeaopnInfo.keepPosition, "Keep Position Right Dual Weapon");
        Hang(poses.leftHandDualWeaponInfo.keepPosition, "Keep Position Left Dual Weapon");
    }
}
