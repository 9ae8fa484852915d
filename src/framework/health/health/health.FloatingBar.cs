/*
 * Ties the character to a bar kept by healthBarManagementSystem. initializeHealthBar finds or
 * creates that manager, registers the bar and stores the ID it gets back, and the later calls pass
 * this ID to reach the bar. removeHealthSlider ends the registration, after which the setters do
 * nothing to a bar until a new one is registered. Names and colours come from the settings and
 * depend on whether the character counts as an enemy or an ally.
 */
using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    /// <summary>The bar that players see floating over this character.</summary>
    public class enemySettings
    {
        public bool useHealthSlider = true;

        /// <summary>The bar's template. There is no bar without one.</summary>
        public SceneObject enemyHealthSlider;
        public Vec3 sliderOffset = Vec3.Up;
        public bool useRaycastToCheckVisible;

        /// <summary>The surfaces that the scorch mark can lie on.</summary>
        public LayerMask layer;
        public string enemyName = "";
        public string allyName = "";
        public Color enemySliderColor = Color.Red;
        public Color allySliderColor = Color.Green;
        public Color nameTextColor = Color.Black;
        /// <summary>
        /// When off, the bar stays registered through death, and a revival goes on using it instead
        /// of adding another.
        /// </summary>
        public bool removeHealthBarSliderOnDeath = true;

        /// <summary>Shows without having to be sighted first.</summary>
        public bool healthBarSliderActiveOnStart;
    }

    public enemySettings settings = new();
    public bool setHealthBarAsNotVisibleAtStart;

    /// <summary>Shows in the players' fixed target panel instead of floating.</summary>
    public bool useHealthSlideInfoOnScreen;
    public string mainManagerName = healthBarManagementSystem.DefaultName;
    public string enemyTag = "enemy";
    public string friendTag = "friend";

    healthBarManagementSystem healthBarManager;
    bool barRegistered;
    /// <summary>
    /// Has meaning only while barRegistered is true. After removal it keeps the old number.
    /// </summary>
    int currentID;
    string originalTag = "";
    string characterName = "";

    /// <summary>
    /// Checks the manager as well as the flag, since the manager may have gone while the flag still
    /// says registered.
    /// </summary>
    bool HasFloatingBar => barRegistered && healthBarManager != null;

    /// <summary>Truly null without a bar.</summary>
    healthBarManagementSystem BarManager => HasFloatingBar ? healthBarManager : null;

    public string getCharacterName() => characterName;

    public int getHealthID() => currentID;

    /// <summary>Registers the floating bar, unless the character has one.</summary>
    public void initializeHealthBar()
    {
        // Makes repeated calls harmless, which resurrect relies on. Settings changed after
        // registration are not picked up by calling this again.
        if (HasFloatingBar || !settings.useHealthSlider || settings.enemyHealthSlider == null)
            return;
        if (!SceneManagers.FindOrCreate(ref healthBarManager, mainManagerName))
            return;

        // Goes by originalTag, not by the object's tag of the moment. A tag other than enemyTag
        // gets the ally name and colour.
        bool isEnemy = originalTag == enemyTag;
        characterName = isEnemy ? settings.enemyName : settings.allyName;
        settings.healthBarSliderActiveOnStart |= setHealthBarAsNotVisibleAtStart;
        currentID = healthBarManager.addNewTargetSlider(
            Object,
            settings.enemyHealthSlider,
            settings.sliderOffset,
            maxHealthAmount,
            maxShieldAmount,
            characterName,
            settings.nameTextColor,
            isEnemy ? settings.enemySliderColor : settings.allySliderColor,
            settings.healthBarSliderActiveOnStart,
            useHealthSlideInfoOnScreen
        );
        barRegistered = true;

        // A new bar starts full, which neither a drained nor a part-charged shield is.
        if (HasShield && mainShieldSystem.useHealthBarManager)
            healthBarManager.updateShieldSliderAmount(currentID, mainShieldSystem.shieldAmount);
        // Has to follow the registration, because hiding the bar needs its ID and does nothing
        // without one.
        if (setHealthBarAsNotVisibleAtStart)
            setSliderVisibleState(false);
    }

    public void removeHealthSlider()
    {
        if (!HasFloatingBar || !settings.removeHealthBarSliderOnDeath)
            return;

        healthBarManager.removeTargetSlider(currentID);
        // Opens the way for initializeHealthBar to register a new bar, which its first check would
        // otherwise refuse.
        barRegistered = false;
    }

    /// <summary>
    /// The ?. operator tests for a plain null and passes over any overloaded comparison, so these
    /// calls go through BarManager and not through the field itself.
    /// </summary>
    public void setSliderVisibleState(bool state) => BarManager?.setSliderVisibleState(currentID, state);

    public void setSliderVisibleStateForPlayer(SceneObject player, bool state) =>
        BarManager?.setSliderVisibleStateForPlayer(currentID, player, state);

    public void setSliderLocatedState(bool state) => BarManager?.setSliderLocatedState(currentID, state);

    public void setSliderLocatedState(SceneObject player, bool state) =>
        BarManager?.setSliderLocatedStateForPlayer(currentID, player, state);

    public override void updateSliderOffset(float value) => BarManager?.updateSliderOffset(currentID, value);

    public void setSliderInfo(string name, Color color)
    {
        BarManager?.udpateSliderInfo(currentID, name, settings.nameTextColor, color);
        // Kept even without a bar. A later registration replaces it with the name from the
        // settings.
        characterName = name;
    }

    public void updateNameWithAlly() => setSliderInfo(settings.allyName, settings.allySliderColor);

    public void updateNameWithEnemy() => setSliderInfo(settings.enemyName, settings.enemySliderColor);

    public void hacked() => updateNameWithAlly();

    /// <summary>
    /// Changes the setting alone. A bar already on screen keeps its old name until
    /// updateNameWithAlly runs.
    /// </summary>
    public void setAllyNewNameIngame(string newName) => settings.allyName = newName;

    public void setEnemyNewNameIngame(string newName) => settings.enemyName = newName;

    public void setAllyNewName(string newName) => setAllyNewNameIngame(newName);

    public void setEnemyNewName(string newName) => setEnemyNewNameIngame(newName);
}
