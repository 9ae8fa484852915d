/*
 * Holds the attachment state of one weapon and turns it into visible parts and raised events.
 * assignWeaponToAttachment links the weapon, its manager and the shared UI; OnStart then reads
 * camera and canvas and, after a short delay, has setAttachmentInitialState apply the flags. Saved
 * flags that initializeAttachmentValues writes before that moment are therefore applied in place
 * of the configured ones. From then on the press methods raise the events of the options in force,
 * and getPersistanceAttachmentWeaponInfoList writes the flags out in the order in which they are
 * read back.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Weapons;

/// <summary>
/// The attachment places of one weapon, each with its options or none. An option works through its event lists, which
/// call the weapon manager's setters; before raising them this names its weapon as the one they act on.
/// </summary>
public partial class weaponAttachmentSystem : Component
{
    /// <summary>
    /// One spot on the weapon: its options, the points its panel is laid out by, and the panel once
    /// that has been made.
    /// </summary>
    public class attachmentPlace
    {
        public string Name = "";
        /// <summary>
        /// When false, the options raise no press events and the panel is not updated.
        /// setAttachmentInitialState also clears it for a place without an enabled option.
        /// </summary>
        public bool attachmentPlaceEnabled = true;

        /// <summary>The caption of the no-attachment button; empty keeps the template's.</summary>
        public string noAttachmentText = "";
        public List<attachmentInfo> attachmentPlaceInfoList = [];
        /// <summary>
        /// The panel's anchor while useOffsetPanels is off. With it on, the panel goes to one of
        /// the offset transforms below and the marker to offsetAttachmentPointTransform.
        /// </summary>
        public Transform attachmentPlaceTransform;
        public Transform offsetAttachmentPlaceTransform;
        public Transform offsetAttachmentPointTransform;
        /// <summary>
        /// Stands in for offsetAttachmentPlaceTransform while usingDualWeapon is set; the marker's
        /// point stays the same.
        /// </summary>
        public Transform dualWeaponOffsetAttachmentPlaceTransform;

        /// <summary>The weapon's own parts that an option of this place takes the place of.</summary>
        public List<SceneObject> objectToReplace = [];
        /// <summary>
        /// Null until CreatePanels has made the panel, which the panel code takes as the sign to
        /// skip the place.
        /// </summary>
        public attachmentIcon attachmentIconManager;

        /// <summary>The chosen option, counted from 1; 0 is none.</summary>
        public int currentAttachmentSelectedIndex;
    }

    /// <summary>Real seconds after start at which the configured or loaded choices are applied.</summary>
    const float InitialDelay = 0.4f;

    public playerWeaponsManager weaponsManager;
    public playerWeaponSystem weaponSystem;
    public IKWeaponSystem IKWeaponManager;
    public bool editingAttachments;
    public SceneObject attachmentInfoGameObject;
    public SceneObject attachmentSlotGameObject;
    public SceneObject weaponAttachmentsMenu;
    public Transform attachmentHoverInfoPanelGameObject;
    public Text attachmentHoverInfoText;
    /// <summary>
    /// May be null, in which case the panels are projected through mainCamera even in first person.
    /// </summary>
    public Camera weaponsCamera;
    public float thirdPersonCameraMovementSpeed = 0.8f;
    public bool canChangeAttachmentWithNumberKeys = true;
    public AudioSource mainAudioSource;
    public AudioClip removeAttachmentSound;
    public bool useSmoothTransitionFreeCamera = true;
    public bool useSmoothTransitionLockedCamera = true;
    public bool useOffsetPanels;
    public bool canEditWeaponWithoutAttchments = true;

    /// <summary>An option picked up is chosen at once.</summary>
    public bool setPickedAttachments = true;
    public AudioClip startEditWeaponSound;
    public AudioClip stopEditWeaponSound;
    public List<attachmentPlace> attachmentInfoList = [];

    /// <summary>Length of a pointer line, per canvas unit between panel and place.</summary>
    public float UILinesScaleMultiplier = 0.1f;
    public float dualWeaponOffsetScale = 0.5f;
    public bool disableHUDWhenEditingAttachments;
    public bool showCurrentAttachmentHoverInfo;
    public bool showDebugPrint;

    /// <summary>
    /// Holds one panel for each place, in the order of attachmentInfoList. While it is empty,
    /// instantiateAttachmentIcons creates panels instead of refreshing them.
    /// </summary>
    public List<SceneObject> attachmentIconGameObjectList = [];
    public bool chechAttachmentPlaces;
    public int currentAmountAttachments;
    public bool previouslyOnFirstPerson;
    public bool currentlyOnFirstPerson;
    public bool movingToFirstPerson;
    public SceneObject currentWeaponAttachmentsMenu;
    public attachmentInfo currentAttachmentInfo;
    public attachmentInfo currentHoverAttachmentInfo;
    public attachmentPlace currentAttachmentPlace;
    public bool setFirstPersonForAttachmentEditor;
    public Vec3 mainCameraTargetPosition;
    public Quat mainCameraTargetRotation;
    public Transform mainCameraTransform;
    public Camera mainCamera;
    public Camera currentCamera;
    public bool movingCamera;
    /// <summary>
    /// Set once a place is found with a chosen option. It lets the editor open when
    /// canEditWeaponWithoutAttchments is off.
    /// </summary>
    public bool attachmentsActiveInWeapon;
    public Transform cameraParentTransform;
    public Vec2 mainCanvasSizeDelta;
    /// <summary>
    /// Taken off a scaled viewport point to move its origin from the canvas corner to the centre.
    /// </summary>
    public Vec2 halfMainCanvasSizeDelta;
    public bool usingScreenSpaceCamera;
    public bool touchPlatform;
    public bool weaponsManagerFound;
    public float lastTimeAttachmentsActive;
    public bool adjustThirdPersonCameraActive = true;
    public bool usingDualWeapon;
    public weaponAttachmentSystem secondaryWeaponAttachmentSystem;

    Routine mainCameraMovement;
    Routine updateCoroutine;

    protected override void OnStart()
    {
        // Without a manager there is no camera or canvas to read and no one to name the weapon to,
        // so nothing is scheduled. The link has to be made before start.
        if (weaponsManager == null)
            return;
        mainCamera = weaponsManager.mainCamera;
        // The editor takes the eye itself to the weapon and back to its place under the camera point, which the
        // player's camera goes on placing: taking the camera point away, it brought that back onto his head, and the
        // view crept into him once the editor had shut.
        mainCameraTransform = mainCamera.Transform;
        mainCanvasSizeDelta = weaponsManager.getMainCanvasSizeDelta();
        halfMainCanvasSizeDelta = mainCanvasSizeDelta / 2;
        usingScreenSpaceCamera = weaponsManager.isUsingScreenSpaceCamera();
        touchPlatform = touchJoystick.checkTouchPlatform();
        weaponsManagerFound = true;
        After(Wait.RealSeconds(InitialDelay), setAttachmentInitialState);
    }

    /// <summary>
    /// With canEditWeaponWithoutAttchments off, a weapon opens only after attachmentsActiveInWeapon
    /// has been set by a chosen option.
    /// </summary>
    public bool canBeOpened() => canEditWeaponWithoutAttchments || attachmentsActiveInWeapon;

    public void setSecondaryWeaponAttachmentSystem(weaponAttachmentSystem other) =>
        secondaryWeaponAttachmentSystem = other;

    public void setUsingDualWeaponState(bool state) => usingDualWeapon = state;

    /// <summary>
    /// Takes over the weapon's manager and weapon system. A null weapon is logged and clears
    /// IKWeaponManager, while the other links keep their values.
    /// </summary>
    public void assignWeaponToAttachment(IKWeaponSystem weapon)
    {
        IKWeaponManager = weapon;
        if (weapon == null)
        {
            Log.Warning(
                $"WARNING: there is no player weapon system component configured in the component IK Weapon System of the weapon called :{Object.Name}",
                this
            );
            return;
        }
        // Has to be set before assignWeaponAttachmentUI, which finds the shared templates through
        // the manager.
        weaponsManager = weapon.weaponsManager;
        weaponSystem = weapon.weaponSystemManager;
        assignWeaponAttachmentUI();
    }

    /// <summary>
    /// Goes from the manager to its component directory and on to the shared templates. If a step
    /// finds nothing, it returns early and the fields keep what they had.
    /// </summary>
    public void assignWeaponAttachmentUI()
    {
        if (weaponsManager == null || weaponsManager.Get<playerComponentsManager>() is not { } directory)
            return;
        var shared = directory.getWeaponsAttachmentUIManager();
        if (shared == null)
            return;
        attachmentInfoGameObject = shared.attachmentInfoGameObject;
        attachmentSlotGameObject = shared.attachmentSlotGameObject;
        weaponAttachmentsMenu = shared.weaponAttachmentsMenu;
        attachmentHoverInfoPanelGameObject = shared.attachmentHoverInfoPanelGameObject;
        attachmentHoverInfoText = shared.attachmentHoverInfoText;
        weaponsCamera = shared.weaponsCamera;
    }

    /// <summary>
    /// Only the two weapon links are cleared; weaponsManager and the UI fields stay assigned.
    /// </summary>
    public void removeWeaponFromAttachment() => (weaponSystem, IKWeaponManager) = (null, null);

    /// <summary>Applies the configured or loaded choices, with their events.</summary>
    public void setAttachmentInitialState()
    {
        foreach (var place in attachmentInfoList)
        {
            bool chosenHere = false;
            // Each active option overwrites the one before, so the last active one of the place
            // decides the hand.
            attachmentInfo handChoice = null;
            // Counting from 1 lets k be stored as the selected index, where 0 means none: the
            // option at list index 2 is stored as 3.
            for (int k = 1; k <= place.attachmentPlaceInfoList.Count; k++)
            {
                var option = place.attachmentPlaceInfoList[k - 1];
                // A place that is off passes this on to its options, which then lose their choice
                // in the branch below.
                if (!place.attachmentPlaceEnabled)
                    option.attachmentEnabled = false;
                // The choice is dropped without raising deactivateEvent; the option's part is
                // still hidden further down.
                if (!option.attachmentEnabled)
                    option.attachmentActive = option.currentlyActive = false;
                else
                {
                    // The manager holds a single field for this and other weapons' systems write
                    // it too, so it is set before this option's events are raised.
                    NameThisWeapon();
                    // Such an option never gets its activateEvent here, even when chosen, and
                    // currentlyActive is left alone. It only gets deactivateEvent, and only while
                    // the weapon is not carried.
                    if (option.onlyEnabledWhileCarrying)
                    {
                        if (!weaponSystem.carryingWeapon())
                            option.deactivateEvent.Raise();
                    }
                    else if (option.attachmentActive)
                    {
                        option.currentlyActive = true;
                        option.activateEvent.Raise();
                        // Options that work only while carrying do not reach this line, so they
                        // never move the hand here.
                        handChoice = option;
                    }
                    else
                    {
                        option.currentlyActive = false;
                        option.deactivateEvent.Raise();
                    }
                    // With options 2 and 3 both active, 3 is what remains.
                    if (option.attachmentActive)
                        place.currentAttachmentSelectedIndex = k;
                }
                // Runs for disabled options as well, after their flags were cleared, so that their
                // parts are hidden.
                ShowPart(option.attachmentGameObject, option.attachmentActive);
                chosenHere |= option.attachmentActive;
            }

            attachmentsActiveInWeapon |= chosenHere;
            // One chosen option is enough to hide all the parts it stands in for; with none chosen
            // they are shown again.
            foreach (var part in place.objectToReplace)
                ShowPart(part, !chosenHere);

            // Each place moves the hand for its own choice only, so that a later place leaves an earlier one's hand alone.
            if (handChoice is { useEventHandPosition: true })
                handChoice.activateEventHandPosition.Raise();
            // Also true for a place with an empty option list. The cleared flag is what a later
            // save records.
            if (!place.attachmentPlaceInfoList.Exists(static option => option.attachmentEnabled))
                place.attachmentPlaceEnabled = false;
        }
    }

    void NameThisWeapon() => weaponsManager.currentWeaponSystemWithAttachment = weaponSystem;

    /// <summary>Shows or hides a part of the weapon; a shown part is put on the layer of the current view.</summary>
    void ShowPart(SceneObject part, bool shown)
    {
        // An option or a replaced part may have no object set, and then there is nothing to show.
        if (part == null)
            return;
        part.Active = shown;
        if (shown)
            weaponsManager.setWeaponPartLayer(part);
    }

    /// <summary>
    /// Evaluated while the press methods walk it, so flags are read afresh at each press. An event
    /// raised in that walk must not add or remove places or options, since changing a list under
    /// enumeration throws. It goes by currentlyActive, not attachmentActive: a chosen option that
    /// works only while carrying is not put in force by setAttachmentInitialState.
    /// </summary>
    IEnumerable<attachmentInfo> OptionsInForce() =>
        attachmentInfoList
            .Where(static place => place.attachmentPlaceEnabled)
            .SelectMany(static place => place.attachmentPlaceInfoList)
            .Where(static option => option.attachmentEnabled && option.currentlyActive);

    /// <summary>
    /// Each option in force has its own switch for this event. The down and up variants work alike
    /// with their own switches and lists.
    /// </summary>
    public void useEventOnPress()
    {
        foreach (var option in OptionsInForce())
            option.eventOnPress.RaiseIf(option.useEventOnPress);
    }

    public void useEventOnPressDown()
    {
        foreach (var option in OptionsInForce())
            option.eventOnPressDown.RaiseIf(option.useEventOnPressDown);
    }

    public void useEventOnPressUp()
    {
        foreach (var option in OptionsInForce())
            option.eventOnPressUp.RaiseIf(option.useEventOnPressUp);
    }

    /// <summary>
    /// Disabled places and options are written too, and no names go with them, so position is the
    /// only key. Reordering or inserting places or options makes older saves land on the wrong
    /// ones.
    /// </summary>
    public List<persistanceWeaponAttachmentPlaceInfo> getPersistanceAttachmentWeaponInfoList() =>
        [
            .. attachmentInfoList.Select(static place => new persistanceWeaponAttachmentPlaceInfo
            {
                attachmentPlaceEnabled = place.attachmentPlaceEnabled,
                attachmentList =
                [
                    .. place.attachmentPlaceInfoList.Select(static option => new persistanceAttachmentInfo
                    {
                        attachmentEnabled = option.attachmentEnabled,
                        attachmentActive = option.attachmentActive,
                    }),
                ],
            }),
        ];

    /// <summary>Takes back saved flags by position. What the save does not reach keeps its configured value.</summary>
    public void initializeAttachmentValues(List<persistanceWeaponAttachmentPlaceInfo> saved)
    {
        // Stops at the shorter list: with three places and two saved, the third keeps its
        // configured flags, and surplus records are ignored.
        for (int i = 0; i < attachmentInfoList.Count && i < saved.Count; i++)
        {
            // Only flags change here. Parts and events follow when setAttachmentInitialState next
            // runs.
            var (place, record) = (attachmentInfoList[i], saved[i]);
            place.attachmentPlaceEnabled = record.attachmentPlaceEnabled;
            for (int j = 0; j < place.attachmentPlaceInfoList.Count && j < record.attachmentList.Count; j++)
                (
                    place.attachmentPlaceInfoList[j].attachmentEnabled,
                    place.attachmentPlaceInfoList[j].attachmentActive
                ) = (record.attachmentList[j].attachmentEnabled, record.attachmentList[j].attachmentActive);
        }
    }

    /// <summary>
    /// Sets the places' own flags and nothing else; the options below them change when
    /// setAttachmentInitialState next runs.
    /// </summary>
    public void enableOrDisableAllAttachmentPlaces(bool state)
    {
        foreach (var place in attachmentInfoList)
            place.attachmentPlaceEnabled = state;
    }

    /// <summary>
    /// placeIndex counts from 0 and must lie within attachmentInfoList, or the indexer throws.
    /// Disabling leaves attachmentActive set until setAttachmentInitialState clears it.
    /// </summary>
    public void enableOrDisableAllAttachment(bool state, int placeIndex)
    {
        foreach (var option in attachmentInfoList[placeIndex].attachmentPlaceInfoList)
            option.attachmentEnabled = state;
    }

    public void playSound(AudioClip clip)
    {
        if (mainAudioSource == null || clip == null)
            return;
        // The sound follows the game's speed: at a time scale of 0.5 it plays at half pitch.
        mainAudioSource.Pitch = Time.Scale;
        mainAudioSource.PlayOneShot(clip);
    }
}
