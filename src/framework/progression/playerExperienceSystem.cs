/*
 * Holds the settings, scene references and running numbers that the level logic and the display of
 * playerExperienceSystem both work on, with the types of the level table and the simple operations
 * on skill points. The fields are the working copy, and UpdateStat sends a value on to the stat of
 * the matching name. The initialise operations run the other way and only fill the fields, so they
 * have to come before OnStart makes use of the level and totals. Changing a field directly neither
 * writes its stat nor checks for a new level.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>
/// A player's experience and level. The numbers live in named stats, which are what a saved game keeps; at start-up
/// the stats hand them back through the initialise operations. Each level reached grants skill points and stat
/// rewards from the level table.
/// </summary>
public partial class playerExperienceSystem : Component
{
    public bool experienceSystemEnabled = true;
    public string XPExtraString = " XP";

    /// <summary>Entry k describes level k + 1.</summary>
    public List<levelInfo> levelInfoList = [];
    public List<statUIInfo> statUIInfoList = [];

    /// <summary>
    /// Progress within the current level only; the requirement is taken off on each rise.
    /// </summary>
    public int currentLevelExperienceAmount;
    /// <summary>
    /// A copy of the current entry's requirement, kept for the stats. Whether the level rises is
    /// decided from levelInfoList instead.
    /// </summary>
    public int currentLevelExperienceToNextLevel;
    public int totalExperienceAmount;

    /// <summary>Unspent skill points.</summary>
    public int totalExperiencePoints;

    /// <summary>The player's level, from 1, which shops and missions compare with what they need.</summary>
    public int currentLevel = 1;
    /// <summary>
    /// Applied by checkLevel only at the last entry of the table, once its requirement is met.
    /// </summary>
    public int totalExperienceAmountLimit = 9999999;

    /// <summary>
    /// Distance covered per second, from which the planned length of a text's flight is worked out.
    /// </summary>
    public float experienceTextMovementSpeed = 600;
    public float experienceTextMovementDelay = 0.5f;
    public float timeToShowLevelUpPanel = 2;

    /// <summary>Fraction of the half screen at which texts of gains made off screen are placed.</summary>
    public float experienceAmountTextOffset = 0.8f;
    public bool useMaxLevel;
    /// <summary>
    /// Ignored unless useMaxLevel is set; without it the length of levelInfoList is the limit.
    /// </summary>
    public int maxLevel;
    public bool hideExperienceSliderAfterTime;
    public float timeToHideExperienceSlider = 2;

    /// <summary>
    /// Looked at only by inputOpenOrCloseObjectiveMenu; the other ways of opening the menu do not
    /// check it.
    /// </summary>
    public bool experienceMenuActive = true;
    public bool experienceMenuOpened;

    /// <summary>
    /// Applied to each gain before the fraction is cut off, so 1 leaves gains unchanged and 0
    /// cancels them.
    /// </summary>
    public float currentExperienceMultiplier = 1;
    public bool experienceMultiplerEnabled;
    public SceneObject experienceMultiplierTextPanel;
    public Text experienceMultiplerText;
    public EventList eventOnExperienceMultiplerEnabled = new();
    public EventList eventOnExperienceMultiplerDisabled = new();

    public string extraTextOnLevelNumber = "LV ";
    public string extraTextOnNewLevelNumber = "LV ";

    /// <summary>
    /// These names are the keys under which the numbers are written to playerStatsManager, so they
    /// have to match the stats defined there.
    /// </summary>
    public string totalExperiencePointsName = "Skill Points";
    public string totalExperienceAmountName = "Experience";
    public string currentLevelExperienceAmountName = "Current Level Experience Amount";
    public string currentLevelExperienceToNextLevelName = "Current Level Experience To Next Level Amount";
    public string currentLevelName = "Level";

    /// <summary>The scene sets <see cref="currentLevel"/> itself; start-up then grants the levels below it.</summary>
    public bool setLevelManually;

    /// <summary>Hears the text of a gain that has no place on screen.</summary>
    public EventList<string> eventOnExperienceWithoutTextPosition = new();

    /// <summary>
    /// The bar panel becomes a child of one of these two as the menu opens and closes; a missing
    /// one leaves the panel under its present parent.
    /// </summary>
    public Transform experienceSliderPanelPositionInsideMenu;
    public Transform experienceSliderPanelPositionOutsideMenu;
    public SceneObject statsMenuPanel;
    public EventList eventOnExperienceMenuOpened = new();
    public EventList eventOnExperienceMenuClosed = new();

    /// <summary>
    /// The references from here on come from the scene, and the code checks most of them for null
    /// before use, so a player without a menu or a bar still gains experience.
    /// </summary>
    public playerController playerControllerManager;
    public playerCamera mainPlayerCamera;
    public menuPause pauseManager;
    public SceneObject experienceMenuGameObject;

    /// <summary>The floating text of a gain; carries an <see cref="experienceObtainedInfoPanel"/>.</summary>
    public SceneObject experienceObtaniedTextPrefab;
    public Transform experienceObtainedTextParent;

    public Text currentLevelText;
    public SceneObject levelUpPanel;
    public Text levelUpText;
    public RectTransform experienceTextTargetPosition;
    public RectTransform experienceSliderTransform;
    public Slider experienceSlider;
    public SceneObject experienceSliderPanel;
    public AudioSource levelUpAudioSource;
    public AudioClip levelUpAudioClip;

    public playerSkillsSystem playerSkillManager;
    public playerStatsSystem playerStatsManager;
    public Camera mainCamera;

    public bool useEventIfSystemDisabled;
    public EventList eventIfSystemDisabled = new();
    public bool callEventOnLevelReachedOnLoadEnabled = true;

    /// <summary>
    /// Full and half canvas size, taken from the player camera at start. Half the size is the
    /// distance from the middle to the borders.
    /// </summary>
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public Vec2 iconPosition2d;
    public bool usingScreenSpaceCamera;
    public Vec3 screenPoint;
    public bool targetOnScreen;
    public Routine showLevelUpCoroutine;
    public Routine showSliderCoroutine;
    /// <summary>
    /// Intermediate results of the last OnScreenEdge call, overwritten by the next one, so they
    /// carry no meaning between calls.
    /// </summary>
    public float angle;
    public float cos;
    public float sin;
    public float m;
    public Vec2 screenBounds;
    public Vec3 screenCenter;
    public levelInfo currentLevelInfo;
    /// <summary>
    /// Turns true QuietSecondsAfterStart after OnStart, and stays false when the system was
    /// disabled at that time.
    /// </summary>
    public bool startInitialized;
    public float screenWidth;
    public float screenHeight;
    public bool isLoadingGame;
    public Routine experienceMultiplierCoroutine;

    /// <summary>Gains made in the first moments after start change the numbers but show nothing.</summary>
    public const float QuietSecondsAfterStart = 0.3f;

    public class levelInfo
    {
        public string Name = "";
        /// <summary>
        /// Compared with the current level only when events are raised again on load. Rising goes
        /// by position in the list, so the two have to agree.
        /// </summary>
        public int levelNumber;
        public int experienceRequiredToNextLevel;

        /// <summary>Skill points granted on reaching this level.</summary>
        public int experiencePointsAmount;
        /// <summary>
        /// Set when the level is reached; the pass in getExperienceAmount skips entries that have
        /// it.
        /// </summary>
        public bool levelUnlocked;
        public List<statInfo> statInfoList = [];
        public EventList eventsOnLevelReached = new();
        public bool callEventOnLevelReachedOnLoad;
    }

    /// <summary>A reward on reaching a level.</summary>
    public class statInfo
    {
        /// <summary>
        /// Names the stat to change, as playerStatsManager knows it.
        /// </summary>
        public string Name = "";
        /// <summary>
        /// Chooses which fields count: statExtraValue or randomRange when true, newBoolState when
        /// false.
        /// </summary>
        public bool statIsAmount = true;
        public float statExtraValue;
        public bool useRandomRange;
        public Vec2 randomRange;
        public bool newBoolState;
        /// <summary>
        /// Works beside the stat reward, whichever kind that is.
        /// </summary>
        public bool unlockSkill;
        public string skillNameToUnlock = "";
    }

    /// <summary>
    /// Belongs to one floating text, so several gains can be in flight at once, each with its own
    /// routine.
    /// </summary>
    public class experienceObtainedInfo
    {
        public RectTransform experienceObtainedRectTransform;
        public Text experienceAmountText;
        public int experienceAmount;
        public Routine moveExperienceTextPanel;
    }

    public class statUIInfo
    {
        public string Name = "";
        public Text statAmountText;
        public string extraTextAtStart = "";
        public string extraTextAtEnd = "";
        /// <summary>
        /// Decides whether the line is read as a number or as a yes-or-no stat.
        /// </summary>
        public bool statIsAmount = true;
    }

    /// <summary>
    /// With no transform to place a text at, the gain is announced through
    /// eventOnExperienceWithoutTextPosition.
    /// </summary>
    public void getExperienceAmount(int newExperienceAmount)
    {
        if (experienceSystemEnabled)
            getExperienceAmount(newExperienceAmount, null, false, "");
    }

    /// <summary>
    /// Granted points are not scaled by the experience multiplier.
    /// </summary>
    public void getSkillPoints(int amountToUse)
    {
        totalExperiencePoints += amountToUse;
        UpdateStat(totalExperiencePointsName, totalExperiencePoints);
    }

    /// <summary>
    /// The balance stops at zero: spending 5 out of 3 leaves 0 and reports nothing, so a caller
    /// that must know whether the price is covered asks getSkillPointsAmount first. The menu lines
    /// are refreshed to show the new balance.
    /// </summary>
    public void useSkillPoints(int amountToUse)
    {
        totalExperiencePoints = Math.Max(totalExperiencePoints - amountToUse, 0);
        UpdateStat(totalExperiencePointsName, totalExperiencePoints);
        updateStatsInfo();
    }

    public int getSkillPointsAmount() => totalExperiencePoints;

    public int getCurrentLevel() => currentLevel;

    /// <summary>
    /// Stats hold floats, so the fraction is cut off. The stat is not written back, as the value is
    /// meant to come from there.
    /// </summary>
    public void initializeCurrentLevelExperienceAmount(float newValue) => currentLevelExperienceAmount = (int)newValue;

    public void initializeTotalExperienceAmount(float newValue) => totalExperienceAmount = (int)newValue;

    public void initializeTotalExperiencePointsAmount(float newValue) => totalExperiencePoints = (int)newValue;

    /// <summary>
    /// Sets the number alone: no events are raised and no rewards are granted for the levels
    /// passed.
    /// </summary>
    public void initializeCurrentLevelAmount(float newValue) => currentLevel = (int)newValue;

    public void initializeCurrentLevelExperienceToNextLevelAmount(float newValue) =>
        currentLevelExperienceToNextLevel = (int)newValue;

    /// <summary>
    /// Changes the field without writing the stat, unlike getSkillPoints.
    /// </summary>
    public void increaseTotalExperiencePointsAmount(float extraValue) => totalExperiencePoints += (int)extraValue;

    /// <summary>
    /// Cuts the fraction twice: 10.9 becomes 10, and at a multiplier of 1.25 that adds 12. Progress
    /// within the level is not touched, so no level can be reached this way.
    /// </summary>
    public void increaseTotalExperienceAmount(float extraValue) =>
        totalExperienceAmount += (int)((int)extraValue * currentExperienceMultiplier);

    /// <summary>
    /// Affects later gains only; the start-up work that OnStart skipped while disabled is not made
    /// up for.
    /// </summary>
    public void setExperienceSystemEnabledState(bool state) => experienceSystemEnabled = state;

    /// <summary>
    /// A player without a stats system keeps the numbers in the fields alone.
    /// </summary>
    void UpdateStat(string statName, int value) => playerStatsManager?.updateStatValue(statName, value);
}
