/*
 * Keeps one healthSliderInfo for each tracked object and finds it again by its ID. On creation it
 * registers with the manager named by mainManagerName, after which bars are added, changed and
 * removed through the public methods, which take that ID. Changes to amounts, names and colours
 * pass through Change, which also refreshes the panel when it shows the same bar. Location,
 * visibility and offset are only stored on the entry. An ID with no entry is ignored throughout.
 */
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>One player's view of the floating health bars: it builds them on the HUD, places them and decides which show.</summary>
public partial class playerHealthBarManagementSystem : Component
{
    public bool showSlidersActive = true;
    public bool showSlidersPaused;
    /// <summary>
    /// Read once, in OnCreate, so a different name has to be set before then.
    /// </summary>
    public string mainManagerName = healthBarManagementSystem.DefaultName;
    public SceneObject playerGameObject;
    public Transform healtSlidersParent;
    public List<healthSliderInfo> healthSliderInfoList = [];

    healthBarManagementSystem manager;

    protected override void OnCreate()
    {
        // The manager field is filled by reference. On failure it can stay null, which is why
        // removeElementFromListByPlayer tests it before use.
        if (SceneManagers.FindOrCreate(ref manager, mainManagerName))
            manager.addNewPlayer(this);
        else
            showSlidersActive = false;
    }

    public SceneObject getPlayerGameObject() => playerGameObject;

    public void setShowSlidersActiveState(bool state) => showSlidersActive = state;

    /// <summary>
    /// True means pause, so the parent gets the opposite state. The bars are copied under this
    /// parent, so one call hides them together and leaves each bar's own state as it was.
    /// </summary>
    public void pauseOrResumeShowHealthSliders(bool state)
    {
        showSlidersPaused = state;
        healtSlidersParent.Show(!state);
    }

    /// <summary>
    /// Builds a bar that starts full: healthAmount serves as both maximum and value, so 80 gives 80
    /// of 80, and a later updateSliderAmount of 30 gives 30 of 80. The ID must not be in the list
    /// yet, because Bar returns the first match and later changes would go to the older entry.
    /// </summary>
    public void addNewTargetSlider(
        SceneObject sliderOwner,
        SceneObject sliderPrefab,
        string ownerName,
        int objectID,
        bool healthBarSliderActiveOnStart,
        bool useHealthSlideInfoOnScreen,
        Vec3 sliderOffset,
        float healthAmount,
        float shieldAmount,
        Color textColor,
        Color sliderColor
    )
    {
        var copy = sliderPrefab.CopyOnto(healtSlidersParent);
        copy.Object.Name = $"Health Bar {ownerName}";
        var bar = new healthSliderInfo
        {
            Name = ownerName,
            ID = objectID,
            sliderOwner = sliderOwner.Transform,
            sliderOffset = sliderOffset,
            sliderGameObject = copy.Object,
            sliderRectTransform = copy,
            sliderInfo = copy.Require<AIHealtSliderInfo>(),
            sliderOwnerLocated = healthBarSliderActiveOnStart,
            useHealthSlideInfoOnScreen = useHealthSlideInfoOnScreen,
        };
        healthSliderInfoList.Add(bar);
        Fill(bar.sliderInfo.healthSlider, healthAmount, healthAmount);
        Fill(bar.sliderInfo.shieldSlider, shieldAmount, shieldAmount);
        // Has to follow the Add above, since this looks the bar up by ID and would otherwise find
        // nothing to name or colour.
        udpateSliderInfo(objectID, ownerName, textColor, sliderColor);

        // It has no place on the screen before the next step.
        bar.Show(false);
    }

    public void removeTargetSlider(int objectID)
    {
        if (Bar(objectID) is not { } bar)
            return;

        healthSliderInfoList.Remove(bar);
        // The copy may already have been destroyed along with its parent, but the entry still has
        // to leave the list.
        if (bar.sliderGameObject != null)
            bar.sliderGameObject.Destroy();
        // The panel must let go of a bar that no longer exists.
        if (bar == panelTarget)
            ShowInPanel(null);
    }

    /// <summary>Removes a bar here, and has the other players' removed too.</summary>
    public void removeElementFromListByPlayer(int objectID)
    {
        removeTargetSlider(objectID);
        if (manager != null)
            manager.removeElementFromObjectiveListCalledByPlayer(objectID, playerGameObject);
    }

    public void setSliderAmount(int objectID, float value) => updateSliderAmount(objectID, value);

    /// <summary>
    /// A bar whose prefab has no health slider skips the assignment. The panel is still refreshed.
    /// </summary>
    public void updateSliderAmount(int objectID, float value) =>
        Change(objectID, value, static (parts, value) => parts.healthSlider?.Value = value);

    public void setShieldSliderAmount(int objectID, float value) => updateShieldSliderAmount(objectID, value);

    public void updateShieldSliderAmount(int objectID, float value) =>
        Change(objectID, value, static (parts, value) => parts.shieldSlider?.Value = value);

    public void updateSliderMaxValue(int objectID, float maxValue) =>
        Change(objectID, maxValue, static (parts, value) => parts.healthSlider?.MaxValue = value);

    public void updateShieldSliderMaxValue(int objectID, float maxValue) =>
        Change(objectID, maxValue, static (parts, value) => parts.shieldSlider?.MaxValue = value);

    public void setSliderInfo(int objectID, string newName, Color textColor, Color backgroundColor) =>
        udpateSliderInfo(objectID, newName, textColor, backgroundColor);

    /// <summary>
    /// The three values travel as one tuple, because Change takes a single value, and the lambda
    /// can then be static and capture nothing. Unlike the sliders, nameText and sliderBackground
    /// are not tested for null, so a prefab needs both.
    /// </summary>
    public void udpateSliderInfo(int objectID, string newName, Color textColor, Color backgroundColor) =>
        Change(
            objectID,
            (newName, textColor, backgroundColor),
            static (parts, look) => (parts.nameText.Value, parts.nameText.Color, parts.sliderBackground.Color) = look
        );

    public void setSliderVisibleState(int objectID, bool state) => Bar(objectID)?.sliderCanBeShown = state;

    public void setSliderLocatedState(int objectID, bool state) => Bar(objectID)?.sliderOwnerLocated = state;

    /// <summary>
    /// Only the height changes: an offset of (1, 2, 0) given 3 becomes (1, 3, 0).
    /// </summary>
    public void updateSliderOffset(int objectID, float value) => Bar(objectID)?.sliderOffset.Y = value;

    /// <summary>
    /// Bars whose owner is gone are passed over and keep their present state. This does not touch
    /// showSlidersActive.
    /// </summary>
    public void enableOrDisableHealhtBars(bool state)
    {
        foreach (var bar in healthSliderInfoList)
            if (bar.sliderOwner != null)
                bar.Show(state);
    }

    public void enableHealhtBars() => enableOrDisableHealhtBars(true);

    public void disableHealhtBars() => enableOrDisableHealhtBars(false);

    healthSliderInfo Bar(int id)
    {
        // A plain scan in the order of adding. Callers rely on null for an unknown ID.
        foreach (var bar in healthSliderInfoList)
            if (bar.ID == id)
                return bar;
        return null;
    }

    /// <summary>Changes a bar, and the panel if it shows that bar.</summary>
    void Change<T>(int id, T value, Action<AIHealtSliderInfo, T> change)
    {
        if (Bar(id) is not { } bar)
            return;

        // The bar changes first, so that the panel is refreshed from the new values.
        change(bar.sliderInfo, value);
        if (bar == panelTarget)
            ShowInPanel(bar);
    }

    static void Fill(Slider slider, float max, float value)
    {
        if (slider == null)
            return;

        // The maximum goes first, so that the new value is never set against the old one.
        slider.MaxValue = max;
        slider.Value = value;
    }
}
