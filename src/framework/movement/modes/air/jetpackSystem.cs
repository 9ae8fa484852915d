using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// A jetpack, worn as a movement mode. Held thrust lifts against gravity and lets the character steer in the air,
/// burning fuel that the HUD shows and that comes back a while after the last burn.
/// </summary>
public partial class jetpackSystem : externalControllerBehavior
{
    public bool jetpackEnabled;
    public bool originalJetpackEnabled;

    /// <summary>The lift, as a share of the character's weight.</summary>
    public float jetpackForce;

    /// <summary>Steering speed in the air, and how quickly steering takes over the velocity, per second.</summary>
    public float jetpackAirSpeed;
    public float jetpackAirControl;

    public bool turboEnabled = true;
    public float jetpackTurboHorizontalSpeed = 5;
    public float jetpackTurboVerticalSpeed = 5;

    /// <summary>Without it the lift is a steady force.</summary>
    public bool useForceMode;
    public ForceMode forceMode = ForceMode.Force;

    /// <summary>Steering and lift factors while aiming in third person.</summary>
    public float jetpackHorizontalSpeedOnAimMultiplier = 0.5f;
    public float jetpackVerticalSpeedOnAimMultiplier = 0.5f;

    /// <summary>The fuel. A tank that starts with some shows it on the HUD and is the most it ever holds.</summary>
    public float jetpackFuelAmount;

    /// <summary>Fuel burnt for each second of thrust.</summary>
    public float jetpackFuelRate;

    /// <summary>Fuel regained each second, once this many seconds have passed since the last burn.</summary>
    public float regenerativeSpeed;
    public float timeToRegenerate;

    /// <summary>The jetpack is seen only while it is worn.</summary>
    public bool disableJetpackMeshWhenNotEquipped = true;

    /// <summary>Worn by a character whose mind flies it: the motor is left alone.</summary>
    public bool usedByAI;

    /// <summary>A clip of the jetpack itself, played forward as the thrust starts and back as it stops.</summary>
    public bool useJetpackAnimation = true;
    public ClipPlayer jetPackAnimation;
    public string animationName = "";

    public string shakeCameraStateName = "Use Jetpack Turbo";
    public int regularAirID = -1;
    public int jetpackID = 2;

    /// <summary>The inverse-kinematics body pose held while thrusting.</summary>
    public string jetpackModeName = "Jetpack Mode";
    public bool useIKJetpack;

    public List<ParticleSystem> thrustsParticles = [];
    public SceneObject jetpack;
    public SceneObject jetpackHUDInfo;
    public Slider jetpackSlider;
    public Text fuelAmountText;

    public EventList eventOnStartUsingJetpack = new();
    public EventList eventOnStopUsingJetpack = new();
    public EventList eventOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public IKSystem IKManager;
    public Transform playerTransform;
    public Body mainRigidbody;

    /// <summary>Worn: the mode is installed.</summary>
    public bool jetPackEquiped;

    /// <summary>Thrusting.</summary>
    public bool usingJetpack;
    public bool turboActive;

    /// <summary>A turbo that was asked for while aiming, and starts once the aiming ends.</summary>
    public bool turboActivePreviously;
    public bool jetpackModePaused;
    public bool hudEnabled;

    /// <summary>When the last thrust ended; 0 when the tank is full or was never used.</summary>
    public float lastTimeUsed;
    public Vec3 airMove;
    public Vec3 totalForce;
    public float currentHorizontalAimSpeedMultipler;
    public float currentVerticalAimSpeedMultipler;
    public bool playerIsAiming;

    /// <summary>The mode that was current when the jetpack took over, given back when it comes off.</summary>
    public externalControllerBehavior previousExternalControllerBehavior;

    /// <summary>The whole number last written on the HUD, so that the text is formatted only when it changes.</summary>
    int shownFuel = int.MinValue;

    playerController Motor => mainPlayerController;
    Vec3 Up => playerTransform.Up;
    float TankSize => jetpackSlider != null ? jetpackSlider.MaxValue : 0;

    public override void updateControllerBehavior()
    {
        if (!usedByAI && jetPackEquiped)
            Burn();
    }

    public override void disableExternalControllerState() => enableOrDisableJetpack(false);

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int category = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (category >= 0)
            Motor.setCurrentCustomActionCategoryID(category);
    }

    /// <summary>Puts the jetpack on or takes it off.</summary>
    public void enableOrDisableJetpack(bool state)
    {
        if ((state && (!jetpackEnabled || jetpackModePaused)) || state == jetPackEquiped)
            return;
        if (Motor.useExternalControllerBehaviorPaused)
            return;

        var current = Motor.currentExternalControllerBehavior;
        if (!ClaimSwitch(Motor, state))
            return;
        if (state && previousExternalControllerBehavior == null && current != this)
            previousExternalControllerBehavior = current;

        jetPackEquiped = state;
        Motor.equipJetpack(state);
        AnnounceSwitch(Motor, state);

        if (state)
        {
            if (hudEnabled && jetpackHUDInfo != null)
                jetpackHUDInfo.Active = true;
            eventOnStateEnabled.Raise();
        }
        else
        {
            if (jetpackHUDInfo != null)
                jetpackHUDInfo.Active = false;
            eventOnStateDisabled.Raise();
            if (usingJetpack)
            {
                RewindClip();
                startOrStopJetpack(false);
            }
        }

        if (disableJetpackMeshWhenNotEquipped && jetpack != null)
            jetpack.Active = state;

        if (!state)
            GiveBackPreviousMode();
    }

    void GiveBackPreviousMode()
    {
        var previous = previousExternalControllerBehavior;
        previousExternalControllerBehavior = null;
        if (previous != null && previous != this)
            previous.checkIfResumeExternalControllerState();
    }

    public void inputStartOrStopJetpack(bool state)
    {
        if (jetPackEquiped && !Motor.isPlayerDriving() && canUseJetpack())
            startOrStopJetpack(state);
    }

    public bool canUseJetpack() => !jetpackModePaused && jetpackFuelAmount > 0;

    public void inputChangeTurboState(bool state)
    {
        if (!jetPackEquiped || !usingJetpack || !turboEnabled)
            return;

        if (!state)
        {
            turboActivePreviously = false;
            enableOrDisableTurbo(false);
        }
        else if (Motor.isPlayerAiming())
            turboActivePreviously = true;
        else
            enableOrDisableTurbo(true);
    }

    public void enableOrDisableTurbo(bool state)
    {
        turboActive = state;
        AirTurbo.Switch(Motor, mainPlayerCamera, state, shakeCameraStateName);
    }

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setJetpackEnabledState(bool state)
    {
        if (jetPackEquiped)
            enableOrDisableJetpack(false);
        jetpackEnabled = state;
    }

    public void setOriginalJetpackEnabledState() => setJetpackEnabledState(originalJetpackEnabled);

    public void setJetpackModePausedState(bool state)
    {
        jetpackModePaused = state;
        if (state && usingJetpack)
            startOrStopJetpack(false);
    }
}
