using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Progression;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

/// <summary>
/// A character's powers: a list of which one is current, an energy pool that shots spend, aiming with the power hand,
/// and firing of projectiles or of bound actions. Players reach it through input handlers, AI through the same ones.
/// </summary>
public partial class otherPowers : Component
{
    /// <summary>Seconds that the selection icon shows after a change of power.</summary>
    const float SelectionIconTime = 0.5f;

    public powersSettings settings = new();
    public aimSettings aimsettings = new();
    public shootSettings shootsettings = new();

    public int initialPowerIndex;

    /// <summary>What the aiming rays of a shot may hit.</summary>
    public LayerMask layerToDamage;
    public bool infinitePower;
    public bool regeneratePower;

    /// <summary>Refill continuously at <see cref="regenerateSpeed"/> a second, instead of in steps.</summary>
    public bool constantRegenerate;
    public float regenerateSpeed;

    /// <summary>Seconds after the last spend, and between steps, before energy refills.</summary>
    public float regenerateTime;
    public float regenerateAmount;
    public string energyStatName = "Current Energy";
    public bool changePowersWithNumberKeysActive = true;
    public bool changePowersWithMouseWheelActive = true;
    public bool changePowersWithKeysActive = true;
    public SceneObject powersInfoPanel;
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();
    public bool usedByAI;
    public string mainDecalManagerName = "Decal Manager";

    public playerController playerControllerManager;
    public playerCamera playerCameraManager;
    public IKSystem IKSystemManager;
    public upperBodyRotationSystem upperBodyRotationManager;
    public headBob headBobManager;
    public headTrack headTrackManager;
    public playerWeaponsManager weaponsManager;
    public grabObjects grabObjectsManager;
    public playerInputManager playerInput;
    public powersListManager powersManager;
    public playerStatsSystem playerStatsManager;
    public Collider playerCollider;
    public Transform mainCameraTransform;
    public RectTransform cursorRectTransform;
    public AudioSource shootZoneAudioSource;
    public launchTrayectory parable;
    public decalManager impactDecalManager;

    public int choosedPower;
    public Powers currentPower;
    public string currentPowerName = "";
    public int amountPowersEnabled;
    public float auxPowerAmount;
    public float lastTimeUsed;
    public bool selection;
    public float powerSelectionTimer = SelectionIconTime;
    public bool powersModeActive;
    public bool usingPowers;
    public bool otherPowersInputPaused;
    public bool playerIsDead;
    public bool canMove = true;
    public bool firstPersonActive;
    public bool playerCurrentlyBusy;
    public bool actionActive;
    public bool touchPlatform;
    public bool touching;
    public bool fingerPressingTouchPanel;

    /// <summary>Where the running swipe began; null when none runs.</summary>
    public Vec2? swipeStartPos;
    public Touch currentTouch;
    public bool powersManagerLocated;
    public bool hasPlayerStatsManager;
    public bool grabObjectsAttached;
    public bool startInitialized;
    public bool usingScreenSpaceCamera;

    Camera mainCamera;

    protected override void OnCreate()
    {
        choosedPower = initialPowerIndex;
        if (choosedPower >= 0 && choosedPower < shootsettings.powersList.Count)
        {
            currentPower = shootsettings.powersList[choosedPower];
            currentPowerName = currentPower.Name;
        }
        powersManagerLocated = powersManager != null;
    }

    protected override void OnStart()
    {
        RefreshCanMove();
        if (shootsettings.selectedPowerHud != null && currentPower != null && currentPower.texture != null)
            shootsettings.selectedPowerHud.Texture = currentPower.texture;

        setAimModeSide(true);
        firstPersonActive = playerCameraManager != null && playerCameraManager.isFirstPersonActive();
        updateAmountPowersEnabled();
        touchPlatform = touchJoystick.checkTouchPlatform();

        if (shootsettings.maxPowerAmount == 0)
            shootsettings.maxPowerAmount = shootsettings.powerAmount;
        if (settings.powerBar != null)
        {
            settings.powerBar.MaxValue = shootsettings.maxPowerAmount;
            settings.powerBar.Value = shootsettings.powerAmount;
            if (settings.powerBarText != null)
                settings.powerBarText.Value = shootsettings.powerAmount.ToText();
        }

        auxPowerAmount = shootsettings.powerAmount;
        if (playerCameraManager != null)
        {
            mainCamera = playerCameraManager.getMainCamera();
            usingScreenSpaceCamera = playerCameraManager.isUsingScreenSpaceCamera();
        }
        if (!usedByAI)
        {
            setFirstPowerAvailable();
            setSelectedPowerIconState(false);
        }
        hasPlayerStatsManager = playerStatsManager != null;
        PlaceShootZone();
        grabObjectsAttached = grabObjectsManager != null;
    }

    protected override void OnFrame()
    {
        startInitialized = true;
        RefreshCanMove();
        Regenerate();

        firstPersonActive = playerCameraManager != null && playerCameraManager.isFirstPersonActive();
        playerCurrentlyBusy = playerIsBusy();
        StepAsideForMenus();
        if (!playerCurrentlyBusy && !FrameSteps())
            return;
        CheckFreeFireEnd();
    }

    /// <summary>False when the frame's work stops early, before the free-fire check.</summary>
    bool FrameSteps()
    {
        if (!usedByAI && powersModeActive)
        {
            ReadNumberKeys();
            CheckAutoShoot();
            FreeAimArms();
        }

        if (!usedByAI)
        {
            CountDownSelectionIcon();
            if (!FollowSwipes())
                return false;
        }
        ContinueBurst();
        MarkHomingTargets();
        return true;
    }

    /// <summary>
    /// A menu held open, such as a wheel, stands where the flash of a new choice is drawn, and its countdown stands still
    /// while the player is busy: the flash ends as the menu opens rather than stay for as long as it is up.
    /// </summary>
    void StepAsideForMenus()
    {
        if (usedByAI || !playerCurrentlyBusy || !selection)
            return;
        (selection, powerSelectionTimer) = (false, SelectionIconTime);
        setSelectedPowerIconState(false);
    }

    void RefreshCanMove() =>
        canMove = !playerIsDead && (playerControllerManager == null || playerControllerManager.canMove);

    void Regenerate()
    {
        if ((usedByAI && !powersModeActive) || !regeneratePower || !canMove || infinitePower)
            return;
        if (shootsettings.powerAmount >= shootsettings.maxPowerAmount || Time.Now <= lastTimeUsed + regenerateTime)
            return;

        if (!constantRegenerate)
        {
            getEnergy(regenerateAmount);
            lastTimeUsed = Time.Now;
        }
        else if (regenerateSpeed > 0)
            getEnergy(regenerateSpeed * Time.Delta);
    }

    void ReadNumberKeys()
    {
        if (!changePowersWithNumberKeysActive || playerInput == null || playerInput.isUsingTouchControls())
            return;

        int key = playerInput.checkNumberInput(shootsettings.powersSlotsAmount + 1);
        if (key < 0)
            return;
        var powers = shootsettings.powersList;
        for (int i = 0; i < powers.Count; i++)
            if (powers[i].powerEnabled && powers[i].numberKey == key && i != choosedPower)
            {
                choosedPower = i;
                powerChanged();
            }
    }

    void CountDownSelectionIcon()
    {
        if (!selection)
            return;
        powerSelectionTimer -= Time.Delta;
        if (powerSelectionTimer >= 0)
            return;
        powerSelectionTimer = SelectionIconTime;
        selection = false;
        setSelectedPowerIconState(false);
    }

    /// <summary>A sideways swipe that starts on the powers panel chooses the next or previous power.</summary>
    bool FollowSwipes()
    {
        if (playerInput == null || !playerInput.isUsingTouchControls())
        {
            if (powersManager != null && powersManager.editingPowers)
            {
                touching = false;
                return false;
            }
            return true;
        }

        for (int i = 0; i < Touches.Count; i++)
        {
            currentTouch = Touches.At(i);
            if (fingerPressingTouchPanel && swipeStartPos == null)
                swipeStartPos = currentTouch.Position;
            if (currentTouch.Phase != TouchPhase.Ended)
                continue;

            if (swipeStartPos is { } start)
            {
                swipeStartPos = null;
                float swipe = currentTouch.Position.X - start.X;
                if (MathF.Abs(swipe) > shootsettings.minSwipeDist)
                {
                    if (swipe >= 0)
                        choosePreviousPower();
                    else
                        chooseNextPower();
                }
            }
            fingerPressingTouchPanel = false;
        }
        return true;
    }

    void PlaceShootZone()
    {
        var zone = shootsettings.shootZone;
        if (zone == null)
            return;

        if (firstPersonActive && mainCameraTransform != null && shootsettings.firstPersonShootPosition != null)
        {
            zone.SetParent(mainCameraTransform);
            zone.LocalPosition = shootsettings.firstPersonShootPosition.LocalPosition;
        }
        else if (aimsettings.rightHand != null)
        {
            aimsettings.handActive = aimsettings.rightHand;
            zone.SetParent(aimsettings.rightHand.Transform);
            zone.LocalPosition = Vec3.Zero;
        }
        zone.LocalRotation = Quat.Identity;
    }

    // Mode and state

    public void setPowersModeState(bool state)
    {
        powersModeActive = state;
        if (!state && startInitialized)
            disableFreeFireModeState();
        checkEventsOnStateChange(state);
        enableOrDisablePowersInfoPanel(state);
    }

    public bool isPowersModeActive() => powersModeActive;

    public bool isUsingPowers() => usingPowers;

    public void setUsingPowersState(bool state)
    {
        usingPowers = state;
        if (playerControllerManager != null)
            playerControllerManager.setUsingPowersState(state);
    }

    /// <summary>Pausing while a shot is held lets it go.</summary>
    public void setOtherPowersInputPausedState(bool state)
    {
        otherPowersInputPaused = state;
        if (state && shooting)
            shootPower(false);
    }

    public void enableOrDisablePowersInfoPanel(bool state)
    {
        if (powersInfoPanel != null && powersInfoPanel.Active != state)
            powersInfoPanel.Active = state;
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (!useEventsOnStateChange)
            return;
        (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setShootEnabledState(bool state) => settings.shootEnabled = state;

    public void setRunEnabledState(bool state)
    {
        if (playerControllerManager != null)
            playerControllerManager.setSprintEnabledState(state);
    }

    public void setActionActiveState(bool state) => actionActive = state;

    /// <summary>Using a device, a sub-menu or the player menu.</summary>
    public bool playerIsBusy() =>
        playerControllerManager != null
        && (
            playerControllerManager.isUsingDevice()
            || playerControllerManager.isUsingSubMenu()
            || playerControllerManager.isPlayerMenuActive()
        );

    public bool canPlayerMove() => canMove;

    public bool isActionActiveInPlayer() => playerControllerManager != null && playerControllerManager.actionActive;

    /// <summary>
    /// Nothing that the character is doing holds its powers: it is free to move and in no action, or in one that leaves
    /// the hands raised and casting, as a flinch or a stagger from a hit does, however it holds the feet.
    /// </summary>
    public bool powersFreeToFire() => canMove && !isActionActiveInPlayer() || ActionKeepsHandsRaised;

    /// <summary>Able to fire: free to move, or held on the spot by a step that leaves the hands raised and casting.</summary>
    bool CanFire => canMove || ActionKeepsHandsRaised;

    bool ActionKeepsHandsRaised =>
        !playerIsDead
        && playerControllerManager != null
        && playerControllerManager.mainPlayerActionSystem != null
        // The step takes neither the aim nor the shot from what the hands fire with: a gun or a cast power alike.
        && playerControllerManager.mainPlayerActionSystem.actionKeepsFirearmsInUse();

    public bool canUseInput() =>
        playerControllerManager == null || !playerControllerManager.iscloseCombatAttackInProcess();

    /// <summary>Power input is open: not paused, no blow being struck, not busy, in powers mode.</summary>
    bool InputAccepted => !otherPowersInputPaused && canUseInput() && !playerIsBusy() && powersModeActive;
}
