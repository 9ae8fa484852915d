/*
 * Dresses the character at start, drops worn pieces on request and runs the looks panel. The
 * starting list goes through equipObject, while a whole look is put on by the customization
 * manager and then entered here piece by piece, so that stats and set bonus follow. Drops take one
 * route through the inventory and another through a catalogue prefab. Opening the panel stores the
 * camera parent, idle and first-person state in fields, and closing reads them back, so the two
 * calls must alternate. In between, panelRoutine turns the character and closes the panel along
 * with the inventory.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The starting pieces, pieces dropped on request, and the looks panel inside the inventory menu.
public partial class inventoryCharacterCustomizationSystem
{
    /// <summary>Wears a whole look, or the named list of pieces; they are worn, not put in the inventory.</summary>
    public void setInitialArmorClothList()
    {
        // OnStart looks up the looks menu or manager before it schedules this call. If that lookup
        // failed, nothing is worn and no later try is made from here.
        if (!Enabled || !mainCharacterAspectCustomizationUISystemAssigned)
            return;
        if (useCharacterAspectCustomizationTemplate)
        {
            // A random look needs at least one entry in the list; with an empty list the initial
            // look is used even when random is on.
            var look =
                useRandomCharacterAspectCustomizationTemplate && characterAspectCustomizationTemplateList.Count > 0
                    ? characterAspectCustomizationTemplateList[
                        Rng.Range(0, characterAspectCustomizationTemplateList.Count)
                    ]
                    : initialCharacterAspectCustomizationTemplate;
            // checkAssignCharacterAspectCustomizationUISystem searches for this manager in direct
            // mode only, so in inventory mode it must be set beforehand for a look to be worn.
            if (mainCharacterCustomizationManager == null || look == null)
                return;
            mainCharacterCustomizationManager.setCustomizationFromTemplate(look, true);
            // The look is already on the meshes, so equipObject would find its pieces worn and
            // skip their stats. The loop therefore does the bookkeeping itself, over a copy of the
            // manager's list.
            foreach (string name in mainCharacterCustomizationManager.currentPiecesList.ToList())
            {
                if (!currentPiecesList.Contains(name))
                    currentPiecesList.Add(name);
                if (pieceTemplate(name) is { } template)
                    configureStats(true, template.armorClothStatsInfoList, name, false);
                // Runs after the name is added, because the set check counts currentPiecesList.
                // With a set of three, the third pass grants the bonus.
                checkFullArmorClothState(name, true);
            }
            return;
        }
        var list = initialArmorClothInfoList.FirstOrDefault(l => l.Name == initialArmorClothPieceListName);
        if (list == null)
            return;
        foreach (string name in list.initialArmorClothPieceList)
        {
            string category = useInventoryManager
                ? mainCharacterAspectCustomizationUISystem.getArmorClothCategoryByName(name)
                : mainCharacterCustomizationManager.getArmorClothCategoryByName(name);
            // An empty category means no place was found for the piece, so it is skipped and the
            // rest of the list goes on.
            if (category != "")
                equipObject(name, category);
        }
    }

    public void dropArmorClothPieceByCategoryName(string category)
    {
        if (!dropArmorClothPiecesExternallyEnabled)
            return;
        // Without a menu or manager the name becomes "", which dropArmorClothPieceByName turns
        // away.
        string name = useInventoryManager
            ? mainCharacterAspectCustomizationUISystem != null
                ? mainCharacterAspectCustomizationUISystem.getArmorClothPieceByName(category)
                : ""
            : mainCharacterCustomizationManager != null
                ? mainCharacterCustomizationManager.getArmorClothPieceByName(category)
                : "";
        dropArmorClothPieceByName(name);
    }

    public void dropArmorClothPieceByName(string name)
    {
        if (!dropArmorClothPiecesExternallyEnabled || name == "" || !currentPiecesList.Contains(name))
            return;
        if (useInventoryManager)
        {
            if (mainInventoryManager == null)
                return;
            if (instantiatePiecesDroppedExternallyEnabled)
                mainInventoryManager.dropEquipByName(name, 1, true);
            else
            {
                // With no object to throw out, the piece is taken off and one unit is deleted from
                // the inventory. The category is read first because unequipObject needs it.
                string category = mainInventoryManager.getArmorClothPieceCategoryByName(name);
                if (category != "")
                    unequipObject(name, category);
                mainInventoryManager.removeObjectAmountFromInventoryByName(name, 1);
            }
            push(mainInventoryManager.getLastObjectDropped());
            return;
        }

        // Direct mode has no inventory to ask, so the object comes from the catalogue prefab of
        // that name.
        var catalogue = SceneManagers.Find<inventoryListManager>();
        var template = catalogue != null ? catalogue.getInventoryPrefabByName(name) : null;
        if (template == null)
        {
            Log.Warning("WARNING: the object called " + name + " wasn't found", this);
            return;
        }
        // The pickup on the prefab tells the category needed to take the piece off. Without one
        // the method leaves before anything is copied, and the piece stays worn.
        if (template.GetInChildren<armorClothPickup>(includeInactive: true) is not { } piece)
            return;
        if (instantiatePiecesDroppedExternallyEnabled)
        {
            // The copy appears ahead of and above the character, and is switched on explicitly in
            // case the prefab is kept inactive.
            var dropped = template.Copy(Transform.Position + Transform.Forward + Transform.Up, Transform.Rotation);
            dropped.Active = true;
            push(dropped);
        }
        // Happens with or without a copy in the world, so the mesh, stats and set bonus go either
        // way.
        unequipObject(name, piece.categoryName);
    }

    void push(SceneObject dropped)
    {
        if (addForceToDroppedObject && dropped != null && dropped.Get<Body>() is { } body)
            body.AddExplosionForce(
                forceAmountToDroppedObject,
                dropped.Transform.Position,
                3,
                1,
                forceModeForDroppedObject
            );
    }

    /// <summary>The looks panel of the inventory menu: the camera turns onto the character and only armor goes on slots.</summary>
    public void openOrCloseCustomizationMenu(bool state)
    {
        // A repeated call with the same state must do nothing: closing twice would zero the camera
        // pose again and raise the close event a second time.
        if (state == menuOpened)
            return;
        menuOpened = state;
        Stop(menuCoroutine);
        if (mainCameraTransform != null)
        {
            if (state)
            {
                if (originalCameraParent == null)
                    originalCameraParent = mainCameraTransform.Parent;
                checkAssignCharacterAspectCustomizationUISystem();
                if (playerTransform != null)
                {
                    // The offsets are meant relative to the character, so the camera hangs under
                    // it just long enough to take them. It then moves to mainCameraParent with its
                    // world pose kept, and unless that parent is under the character, turning the
                    // character does not swing the camera.
                    mainCameraTransform.SetParent(playerTransform, keepWorldPose: true);
                    mainCameraTransform.LocalEulerAngles = cameraEulerOffset;
                    mainCameraTransform.LocalPosition = cameraPositionOffset;
                }
                mainCameraTransform.SetParent(mainCameraParent, keepWorldPose: true);
                menuCoroutine = Run(panelRoutine());
            }
            else
            {
                if (originalCameraParent != null && mainCameraTransform.Parent != originalCameraParent)
                    mainCameraTransform.SetParent(originalCameraParent, keepWorldPose: true);
                originalCameraParent = null;
                // The resting pose is taken to be zero under the stored parent. A camera with its
                // own local offset there would not get it back.
                mainCameraTransform.LocalPosition = Vec3.Zero;
                mainCameraTransform.LocalRotation = Quat.Identity;
            }
        }
        (state ? eventOnOpenMenu : eventOnCloseMenu).Raise();
        if (mainHeadTrack != null)
            mainHeadTrack.externalHeadTrackPauseActive = state;
        if (mainInventoryQuickAccessSlotsSystem != null)
        {
            mainInventoryQuickAccessSlotsSystem.setCustomizingCharacterActiveState(state);
            mainInventoryQuickAccessSlotsSystem.setCurrentCategoryListToUseActive(currentCategoryListToUseActive);
            mainInventoryQuickAccessSlotsSystem.setCheckObjectCategoriesToUseActiveState(state);
        }
        // Cleared on opening as well as closing, so a rotation button held during the change does
        // not carry over.
        rotationInputActive = false;
        axisValues = Vec2.Zero;
        if (setUnscaledTimeOnAnimator && pauseManager != null)
            pauseManager.setAnimatorUnscaledTimeState(state);
        if (setNewAnimatorIdle && pauseManager != null)
        {
            if (state)
            {
                // -1 means nothing is stored. With idle 2 playing and animatorIdle 5, opening
                // stores 2 and sets 5; closing sets 2 and returns the field to -1.
                if (previousIdleID == -1)
                    previousIdleID = pauseManager.getCurrentIdleID();
                pauseManager.playerControllerManager.setCurrentIdleIDValue(animatorIdle);
            }
            else if (previousIdleID != -1)
            {
                pauseManager.playerControllerManager.setCurrentIdleIDValue(previousIdleID);
                previousIdleID = -1;
            }
        }
        checkFirstPersonOnPanel(state);
    }

    void checkFirstPersonOnPanel(bool state)
    {
        var motor = pauseManager != null ? pauseManager.playerControllerManager : null;
        if (motor == null || !motor.firstPersonActive)
        {
            previousKeepAllCharacterMeshesDisabledActiveValue = false;
            return;
        }
        if (state)
        {
            // Remembers whether the body was hidden for first person. If so, opening switches to
            // the third-person view so the character can be seen, and closing uses the flag to
            // switch back; a body that was already visible is left alone.
            previousKeepAllCharacterMeshesDisabledActiveValue =
                mainCharacterAspectCustomizationUISystem != null
                && mainCharacterAspectCustomizationUISystem.keepAllCharacterMeshesDisabledActive;
            if (previousKeepAllCharacterMeshesDisabledActiveValue)
            {
                checkCameraViewToFirstOrThirdPerson(false);
                motor.pausePlayerRotateToCameraDirectionOnFirstPersonActive = true;
            }
        }
        else if (previousKeepAllCharacterMeshesDisabledActiveValue)
        {
            checkCameraViewToFirstOrThirdPerson(true);
            motor.pausePlayerRotateToCameraDirectionOnFirstPersonActive = false;
            previousKeepAllCharacterMeshesDisabledActiveValue = false;
        }
        motor.setAnimatorState(true);
        if (playerTransform != null)
            playerTransform.LocalRotation = Quat.Identity;
    }

    /// <summary>Every frame while open, also while time stands still: turn the character, and close with the inventory.</summary>
    IEnumerator<Wait> panelRoutine()
    {
        while (menuOpened)
        {
            if (
                rotateCharacterEnabled
                && rotationInputActive
                && playerTransform != null
                && mainInventoryManager != null
                && mainInventoryManager.playerInput != null
            )
            {
                axisValues = mainInventoryManager.playerInput.getPlayerMouseAxis();
                // The factor turns degrees into radians, and the minus sign turns the character
                // against the mouse axis. Speed 10 and axis 1 give about -0.175.
                playerTransform.Rotate(0, -characterRotationSpeed * (MathF.PI / 180) * axisValues.X, 0);
            }
            if (mainInventoryManager != null && !mainInventoryManager.isInventoryMenuOpened())
            {
                // This call also stops the very routine it runs in; the break then leaves the loop
                // at once.
                openOrCloseCustomizationMenu(false);
                yield break;
            }
            yield return Wait.RealSeconds(0.0001f);
        }
    }

    public void inputSetRotationInputActive(bool state)
    {
        if (menuOpened)
            rotationInputActive = state;
    }

    public void checkCameraViewToFirstOrThirdPerson(bool firstPerson)
    {
        if (useInventoryManager && mainCharacterAspectCustomizationUISystem != null)
            mainCharacterAspectCustomizationUISystem.checkCameraViewToFirstOrThirdPerson(firstPerson);
    }

    /// <summary>
    /// Ends the per-frame work but leaves menuOpened true, so the panel must still be closed
    /// through openOrCloseCustomizationMenu before it can open again.
    /// </summary>
    public void stopMenuCoroutineUpdate() => Stop(menuCoroutine);
}
