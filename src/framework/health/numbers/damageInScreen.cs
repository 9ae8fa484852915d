using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>Has the damage and healing that this object takes shown over it as numbers, for every player.</summary>
public class damageInScreen : Component
{
    public bool showScreenInfoEnabled;
    public bool pauseDamageInScreen;

    /// <summary>Off for a target that can come back to life.</summary>
    public bool removeDamageInScreenOnDeath = true;
    public Transform targetTransform;

    /// <summary>From the target to where its numbers start, in world space.</summary>
    public Vec3 iconOffset;
    public string mainManagerName = damageOnScreenInfoSystem.DefaultName;
    public int damageOnScreenId = -1;

    damageOnScreenInfoSystem damageOnScreenInfoManager;

    protected override void OnStart() => initializeDamageInScreenComponent();

    public void initializeDamageInScreenComponent()
    {
        targetTransform = targetTransform.Or(Transform);
        if (SceneManagers.FindOrCreate(ref damageOnScreenInfoManager, mainManagerName))
            damageOnScreenId = damageOnScreenInfoManager.addNewTarget(
                targetTransform,
                removeDamageInScreenOnDeath,
                iconOffset
            );
        else
            showScreenInfoEnabled = false;
    }

    /// <param name="damage">False for healing.</param>
    /// <param name="criticalDamageProbability">1 for a critical hit.</param>
    public void showScreenInfo(
        float amount,
        bool damage,
        Vec3 direction,
        float healthAmount,
        float criticalDamageProbability
    )
    {
        if (showScreenInfoEnabled && !pauseDamageInScreen && damageOnScreenInfoManager != null)
            damageOnScreenInfoManager.setDamageInfo(
                damageOnScreenId,
                amount,
                damage,
                direction,
                healthAmount,
                criticalDamageProbability
            );
    }

    public void pauseOrPlayDamageInScreen(bool state) => pauseDamageInScreen = state;

    public void setShowScreenInfoEnabledState(bool state) => showScreenInfoEnabled = state;
}
