using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>
/// The life of a character or of any object that can be hurt: it judges each hit, heals, dies and revives, and keeps
/// the bars in step.
/// </summary>
public partial class health : healthManagement
{
    public class advancedSettingsClass
    {
        public bool useWeakSpots;
        public List<weakSpot> weakSpots = [];

        /// <summary>The spots' multipliers are applied by the receivers on them, and not by the health.</summary>
        public bool notHuman;
        public bool useHealthAmountOnSpotEnabled = true;

        /// <summary>The opacity of the spots' colours.</summary>
        public float alphaColor;

        public bool haveRagdoll;
        public bool activateRagdollOnDamageReceived = true;
        public float minDamageToEnableRagdoll;
        public EventList ragdollEvent = new();
        public bool allowPushCharacterOnExplosions = true;
        public bool ragdollCanReceiveDamageOnImpact;
    }

    public float healthAmount = 100;

    /// <summary>0 takes the starting health.</summary>
    public float maxHealthAmount = 100;
    public bool dead;
    public bool objectIsCharacter = true;
    public advancedSettingsClass advancedSettings = new();
    public playerController playerControllerManager;
    public bool showDamageReceivedDebugInfo;

    /// <summary>The point that others aim at. One is made at the origin if none is given.</summary>
    public Transform placeToShoot;
    public bool placeToShootActive = true;

    public string mainDecalManagerName = decalManager.DefaultName;
    public decalManager impactDecalManager;
    public List<string> impactDecalList = [];
    public int impactDecalIndex;

    Vec3 originalPlaceToShootPosition;
    bool initialized;

    /// <summary>Whether the motor and the damage-number reporter were there when the component came to life.</summary>
    public bool playerControllerManagerLocated,
        damageInScreeLocated;

    protected override void OnCreate()
    {
        originalUseShieldState = useShield;
        playerControllerManagerLocated = playerControllerManager != null;
    }

    protected override void OnStart()
    {
        if (maxHealthAmount == 0)
            maxHealthAmount = healthAmount;
        auxHealthAmount = healthAmount;
        originalTag = Object.Tag;
        originalGeneralDamageMultiplier = generalDamageMultiplier;
        originalInvincibleValue = invincible;

        damageInScreeLocated = damageInScreenManager != null;
        PrepareEffects();
        setShieldState(useShield);
        PrepareOwnBar();
        initializeHealthBar();
        BindReceivers();
        PrepareAimPoint();
        updateSlider(healthAmount);
    }

    protected override void OnFrame()
    {
        if (!initialized)
            checkEventOnHealthValueList(receivingDamage: true);
        initialized = true;

        ForgetOldProjectiles();
        if (dead)
        {
            AskForRevival();
            return;
        }

        Regenerate();
        if (HasShield)
            mainShieldSystem.updateSliderState();
    }

    protected override void OnDestroy()
    {
        if (Time.Delta > 0)
            removeHealthSlider();
    }

    /// <summary>Switches the component, unless it has to go on taking hits after death.</summary>
    public void checkIfEnabledStateCanChange(bool state)
    {
        if (!receiveDamageEvenDead)
            Enabled = state;
    }

    public float getMaxHealthAmount() => maxHealthAmount;

    public Transform getPlaceToShoot() => placeToShoot;

    /// <summary>Puts the aim point this far below where it started.</summary>
    public override void setPlaceToShootPositionOffset(float newValue)
    {
        if (placeToShootActive && placeToShoot != null)
            placeToShoot.LocalPosition = originalPlaceToShootPosition - placeToShoot.LocalRotation * Vec3.Up * newValue;
    }

    public int getDecalImpactIndex() => impactDecalIndex;

    /// <summary>Lists the surface types to choose from, and an empty name for none.</summary>
    public void getImpactListInfo()
    {
        if (SceneManagers.FindOrCreate(ref impactDecalManager, mainDecalManagerName))
            impactDecalList = [.. impactDecalManager.SurfaceNames, ""];
    }

    void PrepareAimPoint()
    {
        if (!placeToShootActive)
            return;

        if (placeToShoot == null)
            placeToShoot = Object.AddChild("Place To Shoot").Transform;
        originalPlaceToShootPosition = placeToShoot.LocalPosition;
    }
}
