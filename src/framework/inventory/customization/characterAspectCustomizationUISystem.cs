/*
 * Turns presses on menu controls into calls on the character's customization manager. Opening
 * finds the player's components, saves the idle and the view state, starts the turning routine and
 * opens the first enabled tab; closing stops the routine and puts back what was saved. A pressed
 * control is matched by its scene object to a record, and the record's flags choose between a
 * blend shape, a single piece and a whole look. Equipment code can call equipOrUnequipObject
 * without the menu having been opened, as that finds the manager itself.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

/// <summary>
/// The looks menu: tabs of buttons and toggles that put pieces and accessories on and off, sliders for the face and
/// body blend shapes, and buttons for whole looks. A tab can bring the camera close (onto the face), and while the
/// menu is open the character turns with the look input. The armor equipment reaches the character's meshes through it.
/// </summary>
public class characterAspectCustomizationUISystem : ingameMenuPanel
{
    /// <summary>
    /// Ties one control to its effect. The flags are tried in a fixed order: slider first, then
    /// toggle or forced state, and a record with none of these names a look template.
    /// </summary>
    public class characterCustomizationButtonInfo
    {
        public string Name = "";
        public SceneObject buttonObject;
        /// <summary>
        /// Makes checkButton forget the control after the press, so pressing it twice in a row
        /// works twice.
        /// </summary>
        public bool canBePressedMultipleTimes;
        /// <summary>
        /// Sends setObjectActive as the state, whatever a toggle on the control shows.
        /// </summary>
        public bool setObjectActiveState;
        public bool setObjectActive;
        public bool isToggle;
        public string toggleName = "";
        public bool disableOtherObjects;
        public string categoryOfObjectsToDisable = "";
        public bool isSlider;
        public string sliderName = "";
        public bool useRandomFloatValue;
        public bool setInitialValueFromBlendshape;
        public bool isFullSet;
    }

    public class characterCustomizationTypeButtonInfo
    {
        public string Name = "";
        public List<characterCustomizationButtonInfo> characterCustomizationButtonInfoList = new();
    }

    public class panelInfo
    {
        public string Name = "";
        /// <summary>
        /// False hides the tab's button and also keeps the tab from being the one opened first.
        /// </summary>
        public bool panelButtonEnabled = true;
        public SceneObject panelButton;
        public SceneObject panelObject;
        public bool setCameraPositionOnPanel;
        /// <summary>
        /// Measured in the character's own space, so the view follows wherever the character stands
        /// and faces.
        /// </summary>
        public Vec3 cameraPositionOffset;
        public Vec3 cameraEulerOffset;
        public bool isCurrentPanel;
        public bool useEventsOnSelectPanel;
        public EventList eventOnSelectPanel = new();
    }

    public class panelCategoryInfo
    {
        public string Name = "";
        public List<panelInfo> panelInfoList = new();
    }

    public bool setNewAnimatorIdle;
    public int animatorIdle;
    public bool setUnscaledTimeOnAnimator;
    public characterAspectCustomizationTemplateData mainCharacterAspectCustomizationTemplateData;
    public List<characterCustomizationTypeButtonInfo> characterCustomizationTypeButtonInfoList = new();
    public List<panelCategoryInfo> panelCategoryInfoList = new();
    public bool rotateCharacterEnabled = true;
    /// <summary>
    /// In degrees for each unit of look input and each pass of turnRoutine, not for each second.
    /// </summary>
    public float characterRotationSpeed = 10;
    public bool showDebugPrint;
    public bool keepAllCharacterMeshesDisabledActive;

    public characterCustomizationManager currentCharacterCustomizationManager;
    public bool characterCustomizationManagerAssigned;
    public mouseCursorController mainMouseCursorController;
    public bool mainMouseCursorControllerAssigned;
    public Transform mainCameraTransform;
    public Transform originalCameraParent;
    public Transform mainCharacterTransform;
    public playerController mainPlayerController;
    public headTrack mainHeadTrack;
    /// <summary>
    /// Set after the first lookup with a pause manager present; from then on the lookups are not
    /// repeated.
    /// </summary>
    public bool componentsAssigned;
    public bool menuOpened;
    /// <summary>
    /// The idle to put back on closing; -1 means that none is saved.
    /// </summary>
    public int previousIdleID = -1;
    public SceneObject currentButtonObjectPressed;
    public Routine menuCoroutine;
    public bool rotationInputActive;
    public Vec2 axisValues;
    public bool previousKeepAllCharacterMeshesDisabledActiveValue;

    protected override void OnStart()
    {
        if (currentCharacterCustomizationManager != null)
            characterCustomizationManagerAssigned = true;
    }

    public override void initializeMenuPanel()
    {
        // A manager that is already assigned is kept; otherwise the player's children are
        // searched, inactive ones included.
        if (
            currentCharacterCustomizationManager == null
            && pauseManager != null
            && pauseManager.getPlayerControllerGameObject() is { } player
        )
            currentCharacterCustomizationManager = player.GetInChildren<characterCustomizationManager>(
                includeInactive: true
            );
        characterCustomizationManagerAssigned = currentCharacterCustomizationManager != null;
        checkCharacterComponents();
    }

    void checkCharacterComponents()
    {
        if (componentsAssigned || pauseManager == null)
            return;
        var player = pauseManager.getPlayerControllerGameObject();
        var directory = player != null ? player.Get<playerComponentsManager>() : null;
        if (directory != null)
        {
            mainPlayerController = directory.getPlayerController();
            mainHeadTrack = directory.getHeadTrack();
        }
        if (mainCameraTransform == null && pauseManager.getMainCameraTransform() is { } camera)
        {
            mainCameraTransform = camera;
            // openPanelInfo hangs the camera back here after posing it, so the parent must be
            // noted before a tab moves it.
            originalCameraParent = camera.Parent;
        }
        // The object that holds the customization manager is turned in preference to the player's
        // root.
        if (mainCharacterTransform == null)
            mainCharacterTransform =
                currentCharacterCustomizationManager != null ? currentCharacterCustomizationManager.Transform
                : player != null ? player.Transform
                : null;
        componentsAssigned = true;
    }

    public override void openOrCloseMenuPanel(bool state)
    {
        base.openOrCloseMenuPanel(state);
        menuOpened = state;
        checkCharacterComponents();
        // Stops the routine of an earlier opening, so opening twice does not leave two of them
        // turning the character at once.
        Stop(menuCoroutine);
        // The camera is back under its own parent by now, so a zero local pose undoes the offset
        // of the last tab.
        if (!state && mainCameraTransform != null)
        {
            mainCameraTransform.LocalPosition = Vec3.Zero;
            mainCameraTransform.LocalRotation = Quat.Identity;
        }
        if (state)
        {
            foreach (var tab in panels())
            {
                tab.panelButton.Show(tab.panelButtonEnabled);
                // Without this, openPanelInfo would take a tab still marked as current for open
                // and return early.
                tab.isCurrentPanel = false;
            }
            if (setNewAnimatorIdle && mainPlayerController != null)
            {
                // Saved only when nothing is saved yet; a second opening without a close would
                // otherwise store the menu's idle as the one to restore.
                if (previousIdleID == -1)
                    previousIdleID = mainPlayerController.getCurrentIdleID();
                mainPlayerController.setCurrentIdleIDValue(animatorIdle);
                mainPlayerController.updateIdleIDOnAnimator();
            }
        }
        else
        {
            closeAllPanelInfo();
            currentButtonObjectPressed = null;
            enableOrDisableHeadTemporaly(false);
            if (previousIdleID != -1 && mainPlayerController != null)
            {
                mainPlayerController.setCurrentIdleIDValue(previousIdleID);
                mainPlayerController.updateIdleIDOnAnimator();
                previousIdleID = -1;
            }
        }
        if (setUnscaledTimeOnAnimator && pauseManager != null)
            pauseManager.setAnimatorUnscaledTimeState(state);
        if (mainHeadTrack != null)
            mainHeadTrack.externalHeadTrackPauseActive = state;
        // Started after menuOpened is set, because the routine ends as soon as it finds that
        // false.
        if (state)
            menuCoroutine = Run(turnRoutine());

        // Turning left on in the last session does not carry over into the next.
        rotationInputActive = false;
        axisValues = Vec2.Zero;
        // The scene is searched once, on the first opening or closing, and the flag is set
        // whatever the search finds.
        if (!mainMouseCursorControllerAssigned)
        {
            mainMouseCursorController = Scene.Find<mouseCursorController>(includeInactive: true);
            mainMouseCursorControllerAssigned = true;
        }

        if (mainPlayerController != null && mainPlayerController.firstPersonActive)
        {
            if (state)
            {
                // Saved before the view is switched, because checkCameraViewToFirstOrThirdPerson
                // overwrites the flag it is read from.
                previousKeepAllCharacterMeshesDisabledActiveValue = keepAllCharacterMeshesDisabledActive;
                if (previousKeepAllCharacterMeshesDisabledActiveValue)
                {
                    checkCameraViewToFirstOrThirdPerson(false);
                    mainPlayerController.pausePlayerRotateToCameraDirectionOnFirstPersonActive = true;
                }
            }
            else if (previousKeepAllCharacterMeshesDisabledActiveValue)
            {
                // Runs only if opening had switched the view, so a character whose meshes were not
                // held hidden is left as it is.
                checkCameraViewToFirstOrThirdPerson(true);
                mainPlayerController.pausePlayerRotateToCameraDirectionOnFirstPersonActive = false;
                previousKeepAllCharacterMeshesDisabledActiveValue = false;
            }
            mainPlayerController.setAnimatorState(true);
            // Clears the turn given in the menu; in first person this happens on opening and on
            // closing alike.
            if (mainCharacterTransform != null)
                mainCharacterTransform.LocalRotation = Quat.Identity;
        }
        else
            previousKeepAllCharacterMeshesDisabledActiveValue = false;

        // Comes last, since openPanelInfo needs the camera and character found above. With no
        // enabled tab the menu opens with none selected.
        if (state && panels().FirstOrDefault(static tab => tab.panelButtonEnabled) is { } first)
            openPanelInfo(first.panelButton);
    }

    IEnumerable<panelInfo> panels() => panelCategoryInfoList.SelectMany(static c => c.panelInfoList);

    IEnumerator<Wait> turnRoutine()
    {
        while (menuOpened)
        {
            if (rotateCharacterEnabled && rotationInputActive && mainCharacterTransform != null)
            {
                if (mainMouseCursorController != null)
                    axisValues = mainMouseCursorController.getMouseAxis();
                // The factor changes degrees to radians: at a speed of 10, an axis X of 2 turns
                // the character by about -0.349 around Y. The minus sign turns it against the
                // input.
                mainCharacterTransform.Rotate(0, -characterRotationSpeed * (MathF.PI / 180) * axisValues.X, 0);
            }
            // Waits in real time, so the character can still be turned while game time is slowed
            // or stopped.
            yield return Wait.RealSeconds(0.0001f);
        }
    }

    public void stopMenuCoroutineUpdate() => Stop(menuCoroutine);

    public void checkButtonPressed(SceneObject control)
    {
        // A second press in a row on the same control is dropped; pressing another control, or
        // closing the menu, makes it count again.
        if (control == currentButtonObjectPressed)
            return;
        checkButton(control);
    }

    /// <summary>
    /// For controls that must answer repeatedly, such as one that reports each change; the control
    /// is still remembered as the last pressed.
    /// </summary>
    public void checkButtonPressedWithoutCheckIfPreviouslyPressed(SceneObject control) => checkButton(control);

    void checkButton(SceneObject control)
    {
        currentButtonObjectPressed = control;
        var record = characterCustomizationTypeButtonInfoList
            .SelectMany(static g => g.characterCustomizationButtonInfoList)
            .FirstOrDefault(r => r.buttonObject == control);
        if (record == null)
            return;
        if (record.canBePressedMultipleTimes)
            currentButtonObjectPressed = null;

        // A toggle goes by toggleName, and anything else by Name, which for a look must equal the
        // template's name.
        string option = record.isToggle ? record.toggleName : record.Name;
        bool value = record.isToggle && control.Get<Toggle>() is { } toggle && toggle.IsOn;
        // The forced state wins over the toggle: a toggle that is on, with setObjectActive false,
        // sends false.
        if (record.setObjectActiveState)
            value = record.setObjectActive;
        var manager = currentCharacterCustomizationManager;
        if (manager == null)
            return;
        // A record marked as a slider whose control has no Slider falls through to the branches
        // below.
        if (record.isSlider && control.Get<Slider>() is { } slider)
            manager.setBlendShapeValue(record.sliderName, slider.Value, record.useRandomFloatValue, slider.MaxValue);
        else if (record.isToggle || record.setObjectActiveState)
            manager.setObjectState(value, option, record.disableOtherObjects, record.categoryOfObjectsToDisable, false);
        else if (mainCharacterAspectCustomizationTemplateData != null)
        {
            var look =
                mainCharacterAspectCustomizationTemplateData.characterAspectCustomizationTemplateList.FirstOrDefault(
                    t => t.Name == option
                );
            if (look != null)
                manager.setCustomizationFromTemplate(look, record.isFullSet);
        }
    }

    public void openPanelInfo(SceneObject tabButton)
    {
        // If tabs share a button, the last of them is opened.
        var tab = panels().LastOrDefault(t => t.panelButton == tabButton);
        if (tab == null || tab.isCurrentPanel)
            return;
        // Must come before the tab is marked as current, because it clears that mark on the tabs
        // it goes through.
        closeAllPanelInfo();
        tab.panelObject.Show(true);
        if (tab.useEventsOnSelectPanel)
            tab.eventOnSelectPanel.Raise();
        if (tab.setCameraPositionOnPanel && mainCameraTransform != null && mainCharacterTransform != null)
        {
            // Hung under the character for a moment so that the offsets are read in the
            // character's space, then returned to its own parent with the world pose kept. The
            // camera therefore does not turn along when the character is turned afterwards.
            mainCameraTransform.SetParent(mainCharacterTransform, keepWorldPose: true);
            mainCameraTransform.LocalEulerAngles = tab.cameraEulerOffset;
            mainCameraTransform.LocalPosition = tab.cameraPositionOffset;
            mainCameraTransform.SetParent(originalCameraParent, keepWorldPose: true);
        }
        setSliderValuesFromBlendShapes();
        tab.isCurrentPanel = true;
    }

    public void closeAllPanelInfo()
    {
        foreach (var tab in panels())
        {
            tab.panelObject.Show(false);
            tab.isCurrentPanel = false;
        }
    }

    /// <summary>
    /// Brings sliders into line with the character's present shape on opening a tab; only records
    /// that ask for it through setInitialValueFromBlendshape are touched.
    /// </summary>
    public void setSliderValuesFromBlendShapes()
    {
        if (currentCharacterCustomizationManager == null)
            return;
        foreach (
            var record in characterCustomizationTypeButtonInfoList.SelectMany(static g =>
                g.characterCustomizationButtonInfoList
            )
        )
            if (
                record.isSlider
                && record.setInitialValueFromBlendshape
                && record.buttonObject != null
                && record.buttonObject.Get<Slider>() is { } slider
            )
            {
                float weight = currentCharacterCustomizationManager.getBlendShapeValue(
                    record.sliderName,
                    slider.MaxValue
                );
                // A result of -1 or less leaves the slider where it is, while 0 is a real weight
                // and is written.
                if (weight > -1)
                    slider.Value = weight;
            }
    }

    /// <summary>
    /// Ignored while the menu is closed, so input then cannot leave turning switched on.
    /// </summary>
    public void inputSetRotationInputActive(bool state)
    {
        if (menuOpened)
            rotationInputActive = state;
    }

    public void inputToggleRotationInputActive()
    {
        if (menuOpened)
            rotationInputActive = !rotationInputActive;
    }

    public void enableOrDisableHeadTemporaly(bool state)
    {
        if (currentCharacterCustomizationManager != null)
            currentCharacterCustomizationManager.enableOrDisableHeadTemporaly(state);
    }

    /// <summary>Puts a piece on or takes it off for the armor equipment; true when the manager knew it.</summary>
    public bool equipOrUnequipObject(bool state, string name, string category)
    {
        // Equipment may ask before the menu was set up, so the manager is looked for here first.
        if (currentCharacterCustomizationManager == null)
            initializeMenuPanel();
        var manager = currentCharacterCustomizationManager;
        // Differs from a button press in the last argument, true here, and in passing true for
        // clearing the category. The equipped state is updated only after the manager accepts the
        // change.
        if (manager == null || !manager.setObjectState(state, name, true, category, true))
            return false;
        manager.checkEquippedStateOnObject(state, name, category);
        return true;
    }

    public bool checkIfObjectAlreadyOnCurrentPiecesList(string name) =>
        currentCharacterCustomizationManager != null
        && currentCharacterCustomizationManager.checkIfObjectAlreadyOnCurrentPiecesList(name);

    /// <summary>
    /// Gives an empty string when there is no manager, so callers need no null check for that case.
    /// </summary>
    public string getArmorClothPieceByName(string category) =>
        currentCharacterCustomizationManager != null
            ? currentCharacterCustomizationManager.getArmorClothPieceByName(category)
            : "";

    public string getArmorClothCategoryByName(string name) =>
        currentCharacterCustomizationManager != null
            ? currentCharacterCustomizationManager.getArmorClothCategoryByName(name)
            : "";

    public void checkCameraViewToFirstOrThirdPerson(bool firstPerson)
    {
        if (currentCharacterCustomizationManager == null)
            return;
        // The flag changes together with the manager's view; without a manager neither does.
        keepAllCharacterMeshesDisabledActive = firstPerson;
        currentCharacterCustomizationManager.checkCameraViewToFirstOrThirdPerson(firstPerson);
    }
}
