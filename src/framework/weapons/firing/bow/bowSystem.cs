using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Weapons;

/// <summary>
/// A character's use of a bow held as a melee weapon: taking it, aiming, loading, pulling and loosing, the body and camera
/// while aiming, and the choice of arrow kind. Each kind fires from its own firing unit. Every operation is reached through
/// bound event lists: inputs, the character's actions and their clip events, and the melee weapon's draw and holster.
/// </summary>
public partial class bowSystem : Component
{
    /// <summary>"Strafe ID" of the character while the bow is not loaded, and while it is.</summary>
    public int regularBowMovementID;
    public int loadedBowMovementID;

    /// <summary>Faces the camera only while loaded.</summary>
    public bool activateStrafeOnlyWhenAimingBow;

    public bool useDrawHolsterActionAnimations = true;
    public string drawBowActionName = "Draw Bow";
    public string holsterBowActionName = "Holster Bow";
    public string loadArrowActionName = "Load Arrow";
    public string fireArrowActionName = "Fire Arrow";

    /// <summary>Degrees of extra chest twist while loaded.</summary>
    public float extraUpperBodyRotation = 90;

    /// <summary>Degrees of chest twist applied now, on its way to the target of the last load or unload.</summary>
    public float targetRotation;

    /// <summary>Real seconds from one shot to the next, and from the aim press to the first.</summary>
    public float minTimeToShootArrows = 2;
    public float minTimeToAimBow = 1.5f;

    public bool arrowsManagedByInventory;
    public bool activateBowCollisionWhenAiming;
    public bool stopAimBowOnLanding;

    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";

    /// <summary>The fire button alone aims, and looses once the delay has passed.</summary>
    public bool canFireBowWithoutAimEnabled;

    /// <summary>Game seconds between two tries to loose while firing without aim.</summary>
    public float delayToFireBowWithoutAim;
    public bool autoFireArrowsWithoutAim;

    /// <summary>Game seconds after a shot without aim before the aim ends.</summary>
    public float waitTimeToStopAutoFire = 0.5f;

    public List<bowWeaponSystemInfo> bowWeaponSystemInfoList = [];
    public int currentBowWeaponID;

    /// <summary>Slow motion while aiming off the ground, ended on landing.</summary>
    public bool activateBulletTimeOnAir;
    public float bulletTimeScale;
    public float animationSpeedOnBulletTime = 1;
    public bool reduceGravityMultiplerOnBulletTimeOnAir;
    public float gravityMultiplerOnBulletTimeOnAir;

    public bool setNewUpperBodyRotationValues;
    public float horizontalBendingMultiplier = 1;
    public float verticalBendingMultiplier = 1;

    public bool canMoveWhileUsingBowEnabled = true;

    /// <summary>Real seconds before a bow with no arrows left is unloaded.</summary>
    public float cancelBowStateOnEmptyArrowsWaitDelay = 0.5f;
    public bool showDebugPrint;

    public EventList eventOnBowEnabled = new();
    public EventList eventOnBowDisabled = new();
    public EventList eventOnStartAim = new();
    public EventList eventOnEndAim = new();
    public EventList eventOnFireArrow = new();

    public playerActionSystem mainPlayerActionSystem;
    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public upperBodyRotationSystem mainUpperBodyRotationSystem;
    public headTrack mainHeadTrack;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public arrowManager mainArrowManager;

    /// <summary>The hand place of the nocked arrow, shown and hidden by the bow's load and fire events.</summary>
    public Transform positionToPlaceArrow;

    /// <summary>Whose local pose the nocked arrow takes.</summary>
    public Transform arrowPositionReference;
    public SceneObject arrowMeshPrefab;

    public bool bowActive;
    public bool bowLoadedActive;
    public bool arrowIsFired;
    public bool aimingBowActive;
    public bool arrowsAvailableToFire = true;
    public bool checkArrowsOnInventory;
    public bool aimInputPressedDown;
    public bool bulletTimeOnAirActive;
    public int currentMultipleArrowTypeIndex;
    public bool aimInputPressedOnFireArrowWithoutAim;
    public bool fireArrowWithoutAimActive;
    public bool stopAimAfterFiringArrowWithoutAimActive;
    public bool pauseMoveInputActive;
    public bool onGroundState;

    public simpleWeaponSystem currentSimpleWeaponSystem;
    public bowHolderSystem currentBowHolderSystem;
    public bowWeaponSystemInfo currentBowWeaponSystemInfo;

    /// <summary>The nocked arrow in the hand, made once.</summary>
    public SceneObject arrowMesh;

    /// <summary>Real-clock stamps of the last shot, the start of the pull (0 when none) and the aim press.</summary>
    public float lastTimeShootArrow;
    public float lastTimePullBow;
    public float lastTimeAimBow;

    /// <summary>The fire button was pressed on the drawn bow before it could loose, and the shot waits.</summary>
    bool looseWaiting;

    /// <summary>Game-clock stamp of the last try to loose without aim.</summary>
    public float lastTimeCheckFireArrowWithoutAim;
    public string previousCameraState = "";

    Routine stepRoutine;
    Routine cancelRoutine;
    Routine twistRoutine;
    Routine groundRoutine;

    /// <summary>Arrows are counted in the inventory, for this arrow kind too.</summary>
    bool InventoryArrows => arrowsManagedByInventory && checkArrowsOnInventory;

    grabbedObjectMeleeAttackSystem Melee => mainGrabbedObjectMeleeAttackSystem;

    /// <summary>Seconds on the clock that ignores slow motion.</summary>
    static float RealNow => Time.UnscaledNow;

    /// <summary>The motor lets the character move, and it is not busy with a device or a menu.</summary>
    public bool canUseWeaponsInput() => mainPlayerController.canMove && !mainPlayerController.playerIsBusy();

    /// <summary>The bow taken in hand (true) or put away.</summary>
    public void setBowActiveState(bool state)
    {
        if (bowActive == state)
            return;

        if (state)
            TakeBow();
        else
            PutBowAway();
    }

    public void setArrowsAvailableToFireState(bool state) => arrowsAvailableToFire = state;

    /// <summary>Makes the arrow kind of this ID current and enables its firing unit; the others' units are disabled.</summary>
    public void setCurrentBowWeaponSystemByID(int id)
    {
        foreach (var kind in bowWeaponSystemInfoList)
        {
            if (kind.bowWeaponID == id)
            {
                Select(kind);
                continue;
            }

            if (kind.isCurrentBowWeapon)
            {
                kind.eventOnBowUnselected.RaiseIf(kind.useEventOnBowSelected);
                if (kind.mainSimpleWeaponSystem != null)
                    kind.mainSimpleWeaponSystem.Enabled = false;
            }
            kind.isCurrentBowWeapon = false;
        }
    }

    /// <summary>The next arrow kind of the bow in hand, while it is not aimed.</summary>
    public void inputChangeArrowType()
    {
        var holder = currentBowHolderSystem;
        if (!bowActive || !canUseWeaponsInput() || aimingBowActive || holder == null || !holder.canUseMultipleArrowType)
            return;
        if (holder.bowWeaponIDList.Count == 0)
            return;

        if (++currentMultipleArrowTypeIndex >= holder.bowWeaponIDList.Count)
            currentMultipleArrowTypeIndex = 0;
        setCurrentBowWeaponSystemByID(holder.bowWeaponIDList[currentMultipleArrowTypeIndex]);
        RefreshArrowCount();
    }

    void TakeBow()
    {
        bowActive = true;
        if (useDrawHolsterActionAnimations && RealNow > Melee.getLastTimeObjectReturn() + 0.7f && !Melee.objectThrown)
            mainPlayerActionSystem.activateCustomAction(drawBowActionName);
        eventOnBowEnabled.Raise();

        var held = Melee.currentGrabbedObjectTransform;
        if (held == null)
            return;

        currentBowHolderSystem = held.Get<bowHolderSystem>();
        if (currentBowHolderSystem != null)
            currentBowWeaponID = currentBowHolderSystem.getBowWeaponID();
        setCurrentBowWeaponSystemByID(currentBowWeaponID);
        RefreshArrowCount();
        currentMultipleArrowTypeIndex = 0;

        aimInputPressedDown = false;
        Restart(ref stepRoutine, EveryStep());
        onGroundState = false;
    }

    void PutBowAway()
    {
        bowActive = false;
        var motor = mainPlayerController;
        if (
            motor.canMove
            && useDrawHolsterActionAnimations
            && RealNow > Melee.getLastTimeObjectThrown() + 0.7f
            && !Melee.objectThrown
        )
            mainPlayerActionSystem.activateCustomAction(holsterBowActionName);
        eventOnBowDisabled.Raise();

        if (bowLoadedActive)
            UnloadForPuttingAway();

        ShowHandArrow(false);
        currentBowHolderSystem = null;
        if (InventoryArrows)
            mainArrowManager.enableOrDisableArrowInfoPanel(false);
        if (currentSimpleWeaponSystem != null)
            currentSimpleWeaponSystem.Enabled = false;

        aimInputPressedDown = false;
        stopUpdateCoroutine();
        ReleaseMovement();
    }

    /// <summary>Undoes the aim without the events of an ordinary unload, which would look for a bow that is going.</summary>
    void UnloadForPuttingAway()
    {
        if (arrowIsFired)
            mainPlayerActionSystem.stopCustomAction(loadArrowActionName);
        mainUpperBodyRotationSystem.enableOrDisableIKUpperBody(false);
        if (setNewUpperBodyRotationValues)
            RestoreBending();
        mainHeadTrack.setHeadTrackActiveWhileAimingState(false);
        mainPlayerController.enableOrDisableAiminig(false);
        Restart(ref twistRoutine, Twist(loading: false));
        if (aimingBowActive && activateBowCollisionWhenAiming)
            Melee.setGrabbedObjectClonnedColliderEnabledState(false);
        if (bulletTimeOnAirActive)
            EndSlowMotion();

        aimingBowActive = bowLoadedActive = false;
        if (activateStrafeOnlyWhenAimingBow)
            mainPlayerController.activateOrDeactivateStrafeMode(false);
        eventOnEndAim.Raise();
        if (currentBowHolderSystem != null)
            currentBowHolderSystem.checkEventOnEndAim();
        checkCameraState(false);

        if (lastTimePullBow == 0 || !Melee.carryingObject)
        {
            if (currentBowHolderSystem != null)
                currentBowHolderSystem.checkEventOnCancelBowAction();
            Print("cancel bow action");
        }
    }

    void Select(bowWeaponSystemInfo kind)
    {
        kind.isCurrentBowWeapon = true;
        currentBowWeaponSystemInfo = kind;
        currentSimpleWeaponSystem = kind.mainSimpleWeaponSystem;
        if (currentSimpleWeaponSystem != null)
            currentSimpleWeaponSystem.Enabled = true;
        currentBowWeaponID = kind.bowWeaponID;

        mainArrowManager.enableOrDisableArrowInfoPanel(kind.showArrowTypeIcon);
        mainArrowManager.setArrowTypeIcon(kind.bowIcon, !kind.checkArrowsOnInventory);
        if (arrowsManagedByInventory)
        {
            checkArrowsOnInventory = kind.checkArrowsOnInventory;
            if (checkArrowsOnInventory)
                mainArrowManager.setCurrentArrowInventoryObjectName(kind.arrowInventoryObjectName);
        }
        kind.eventOnBowSelected.RaiseIf(kind.useEventOnBowSelected);
    }

    void RefreshArrowCount()
    {
        if (!InventoryArrows)
            return;

        mainArrowManager.updateArrowAmountText();
        mainArrowManager.checkIfArrowsFoundOnInventory();
    }

    void ShowHandArrow(bool shown)
    {
        if (positionToPlaceArrow != null)
            positionToPlaceArrow.Object.Active = shown;
    }

    void RestoreBending()
    {
        mainUpperBodyRotationSystem.setOriginalHorizontalBendingMultiplier();
        mainUpperBodyRotationSystem.setOriginalVerticalBendingMultiplier();
    }

    void Print(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
