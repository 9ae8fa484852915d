/*
 * Keeps one model, objectInCamera, in front of the inventory camera and decides how it is posed
 * and how wide the view is. showObjectInCamera replaces the model for a selected slot,
 * examineCurrentObject opens and closes the close look, and updateInventoryView applies the
 * player's turning and zooming. Three routines work over several frames, on field of view,
 * position and rotation, so code that sets one of these directly stops its routine first. While
 * currentPickupObject is set, the look belongs to a pickup not yet taken, and closing it closes
 * the inventory too.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The selected object as a model seen by the inventory's own camera, turned and zoomed by the player; examining flies
// it in spinning and widens the view. A pickup can be examined the same way before it is taken.
public partial class inventoryManager
{
    public Camera inventoryCamera;
    public Light inventoryLight;
    public Transform lookObjectsPosition;
    public RawImage objectImage;

    /// <summary>Degrees of turn per unit of look input.</summary>
    public float rotationSpeed;

    /// <summary>Degrees of field of view per second.</summary>
    public float zoomSpeed;

    /// <summary>The narrowest field of view that zooming in reaches.</summary>
    public float maxZoomValue;

    /// <summary>The widest field of view that zooming out reaches.</summary>
    public float minZoomValue;
    public SceneObject examineObjectPanel;
    public Text examineObjectName;
    public Text examineObjectDescription;
    public SceneObject takeObjectInExaminePanelButton;

    /// <summary>Pickups show their object here before it is stored.</summary>
    public bool examineObjectBeforeStoreEnabled;

    /// <summary>Metres ahead from which an examined model flies in.</summary>
    public float distanceToPlaceObjectInCamera = 10;
    /// <summary>
    /// Metres per second of the flight in; the default distance of 10 at a speed of 10 takes about
    /// a second.
    /// </summary>
    public float placeObjectInCameraSpeed = 10;
    /// <summary>
    /// Full turns of the spin; below 1 the model keeps the rotation it has.
    /// </summary>
    public int numberOfRotationsObjectInCamera = 3;

    /// <summary>Seconds over which an examined model's spins come to rest.</summary>
    public float placeObjectInCameraRotationSpeed = 0.02f;
    /// <summary>
    /// Degrees added to the base view when examining starts: a base of 40 opens to 60.
    /// </summary>
    public float extraCameraFovOnExamineObjects = 20;
    public bool useBlurUIPanel = true;
    public playerInputManager playerInput;

    public float originalFov;
    public SceneObject objectInCamera;
    public bool enableRotation;
    public bool zoomingIn;
    public bool zoomingOut;
    public Vec2 axisValues;
    public float currentMaxZoomValue;
    public float currentMinZoomValue;
    public bool examiningObject;
    public pickUpObject currentPickupObject;
    Routine resetCameraFov;
    Routine objectInCameraPositionCoroutine;
    Routine objectInCameraRotationCoroutine;

    public bool playerIsExaminingInventoryObject() => examiningObject;

    public void setCurrentPickupObject(pickUpObject pickup) => currentPickupObject = pickup;

    public void setExamineObjectBeforeStoreEnabledState(bool state) => examineObjectBeforeStoreEnabled = state;

    /// <summary>The selected kind's own starting view, or the camera's.</summary>
    float baseFov =>
        currentInventoryObjectManager != null && currentInventoryObjectManager.useZoomRange
            ? currentInventoryObjectManager.initialZoom
            : originalFov;

    /// <summary>
    /// Opens or closes the close look at the selection. It needs a selection in both directions and
    /// ignores a call for the state it is already in, so the selection must not be cleared before
    /// closing.
    /// </summary>
    public void examineCurrentObject(bool state)
    {
        if (!isCurrentObjectNotNull() || state == examiningObject)
            return;

        TVR_Utils.setSelectedGameObjectOnUI(true, false, null, false);
        examiningObject = state;
        examineObjectPanel.Show(state);
        setText(examineObjectName, localized(currentInventoryObject.Name));
        setText(examineObjectDescription, localized(currentInventoryObject.objectInfo));

        if (state)
        {
            placeObjectInCameraPosition();
            placeObjectInCameraRotation();
            // Set at once, not eased. This also stops any easing still running from when the model
            // was shown, which would otherwise narrow the view again.
            setFov(baseFov + extraCameraFovOnExamineObjects);
            if (pauseManager != null && examineObjectPanel != null)
                pauseManager.openOrClosePlayerMenu(inventoryOpened, examineObjectPanel.Transform, useBlurUIPanel);
        }
        else
        {
            // The routines are stopped before the pose is reset, since a flight or spin still
            // running would write its own values over it on the next frame.
            stopObjectInCameraPositionMovevement();
            stopObjectInCameraRotationMovevement();
            setFov(baseFov);
            if (objectInCamera != null)
            {
                objectInCamera.Transform.LocalPosition = Vec3.Zero;
                objectInCamera.Transform.LocalRotation = Quat.Identity;
            }
            if (pauseManager != null && inventoryPanel != null)
                pauseManager.openOrClosePlayerMenu(inventoryOpened, inventoryPanel.Transform, useBlurUIPanel);
            // After a look at a pickup there is no carried object to return to, so the inventory
            // closes and the temporary selection is dropped.
            if (currentPickupObject != null)
            {
                openOrCloseInventory(false);
                currentPickupObject = null;
                currentInventoryObject = null;
            }
        }
        // Hidden on opening as well as closing; examineCurrentPickupObject shows it again
        // afterwards, so that order has to stay.
        takeObjectInExaminePanelButton.Show(false);
        checkInventoryOptionsOnSlot(false);
    }

    /// <summary>A pickup's record shown before it is taken; the take button confirms.</summary>
    public void examineCurrentPickupObject(inventoryInfo entry)
    {
        openOrCloseInventory(true);
        // The selection is a new record made from the pickup's entry, not a slot of inventoryList.
        currentInventoryObject = new inventoryInfo(entry);
        showSelected(currentInventoryObject);
        examineCurrentObject(true);
        takeObjectInExaminePanelButton.Show(true);
        // Examining has just widened the view, so this eases it back: from 60 to a base of 40, for
        // instance.
        adjustCameraFovToSeeInventoryObject();
        // Replaces the plain name that examineCurrentObject wrote, so it has to come later. An
        // entry of 3 reads as its name followed by "x 3".
        setText(examineObjectName, $"{localized(entry.Name)} x {entry.amount}");
    }

    public void confirmToPickCurrentObjectInExaminingPanel()
    {
        // Read first, because closing the look at a pickup also closes the inventory, and the
        // pause menu should be closed only if the inventory was open before.
        bool menuWasOpen = inventoryOpened;
        var pickup = currentPickupObject;
        if (pickup != null)
            pickup.pickObjectByButton();
        examineCurrentObject(false);
        if (menuWasOpen && pauseManager != null)
            pauseManager.enableOrDisablePlayerMenu(false, true, true);
    }

    /// <summary>
    /// Does nothing unless a pickup is being examined, whereas the method it calls would also close
    /// the look at a carried object.
    /// </summary>
    public void inputConfirmToPickCurrentObjectInExaminingPanel()
    {
        if (currentPickupObject == null)
            return;
        confirmToPickCurrentObjectInExaminingPanel();
        if (usingDevicesManager != null)
            usingDevicesManager.setPauseUseDeviceButtonForDurationState(0.5f);
    }

    public void enableObjectRotation()
    {
        if (objectInCamera != null)
            enableRotation = true;
    }

    public void disableObjectRotation() => enableRotation = false;

    /// <summary>
    /// Press and release count only while the inventory is enabled and open; zoomInEnabled and
    /// zoomInDisabled set the same flag without that test.
    /// </summary>
    public void inputSetZoomInState(bool state)
    {
        if (inventoryEnabled && inventoryOpened)
            zoomingIn = state;
    }

    public void inputSetZoomOutState(bool state)
    {
        if (inventoryEnabled && inventoryOpened)
            zoomingOut = state;
    }

    public void zoomInEnabled() => zoomingIn = true;

    public void zoomInDisabled() => zoomingIn = false;

    public void zoomOutEnabled() => zoomingOut = true;

    public void zoomOutDisabled() => zoomingOut = false;

    public void adjustCameraFovToSeeInventoryObject()
    {
        if (inventoryCamera != null && inventoryCamera.FieldOfView != baseFov)
            checkResetCameraFov(baseFov);
    }

    public void checkResetCameraFov(float target) => Restart(ref resetCameraFov, moveFov(target));

    void setFov(float fov)
    {
        Stop(resetCameraFov);
        if (inventoryCamera != null)
            inventoryCamera.FieldOfView = fov;
    }

    /// <summary>
    /// The exact comparison can end the loop because MoveTowards never passes its target and lands
    /// on it in the last step.
    /// </summary>
    IEnumerator<Wait> moveFov(float target)
    {
        while (inventoryCamera != null && inventoryCamera.FieldOfView != target)
        {
            inventoryCamera.FieldOfView = Maths.MoveTowards(
                inventoryCamera.FieldOfView,
                target,
                zoomSpeed * getDeltaTime()
            );
            yield return Wait.Frame;
        }
    }

    public void placeObjectInCameraPosition() => Restart(ref objectInCameraPositionCoroutine, flyIn());

    public void placeObjectInCameraRotation() => Restart(ref objectInCameraRotationCoroutine, spinIn());

    public void stopObjectInCameraPositionMovevement() => Stop(objectInCameraPositionCoroutine);

    public void stopObjectInCameraRotationMovevement() => Stop(objectInCameraRotationCoroutine);

    IEnumerator<Wait> flyIn()
    {
        if (objectInCamera == null || lookObjectsPosition == null)
            yield break;
        var model = objectInCamera.Transform;
        model.LocalPosition = lookObjectsPosition.Forward * distanceToPlaceObjectInCamera;
        // The field is tested on each frame because the model may be destroyed in mid-flight, when
        // another slot is chosen or this one is emptied.
        while (objectInCamera != null && Vec3.Distance(model.LocalPosition, Vec3.Zero) > 0.00001f)
        {
            model.LocalPosition = Vec3.MoveTowards(
                model.LocalPosition,
                Vec3.Zero,
                placeObjectInCameraSpeed * getDeltaTime()
            );
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Each frame shrinks the angle that is left, by a share that grows with time, so the spin
    /// falls off faster than a linear one. Three turns are 1080 degrees; with a duration of 0.02
    /// and frames of 0.005 the shares are 0.25, 0.5, 0.75 and 1, and the angle goes to 810, 405,
    /// 101.25 and 0.
    /// </summary>
    IEnumerator<Wait> spinIn()
    {
        if (objectInCamera == null || numberOfRotationsObjectInCamera < 1)
            yield break;
        var model = objectInCamera.Transform;
        model.LocalRotation = Quat.Identity;
        var angles = new Vec3(0, 360 * numberOfRotationsObjectInCamera, 0);
        float elapsed = 0;
        while (objectInCamera != null && angles != Vec3.Zero)
        {
            // Capped at the duration so that the share ends at exactly 1, which brings the angle
            // to zero and ends the loop. A duration of zero gives 1 on the first frame.
            elapsed = Math.Min(elapsed + getDeltaTime(), placeObjectInCameraRotationSpeed);
            float share =
                placeObjectInCameraRotationSpeed > 0 ? Maths.Clamp01(elapsed / placeObjectInCameraRotationSpeed) : 1;
            angles = Vec3.Lerp(angles, Vec3.Zero, share);
            model.LocalEulerAngles = angles;
            yield return Wait.Frame;
        }
    }

    public void destroyObjectInCamera()
    {
        if (objectInCamera != null)
            objectInCamera.Destroy();
        // flyIn and spinIn end when they find this field null, and the other users of the model
        // test it too.
        objectInCamera = null;
    }

    /// <summary>The selected kind's model, placed before the inventory's camera.</summary>
    void showObjectInCamera(inventoryInfo slot)
    {
        // The old model goes even if the new slot has none to show.
        destroyObjectInCamera();
        if (slot.inventoryGameObject != null && lookObjectsPosition != null)
        {
            objectInCamera = slot.inventoryGameObject.Copy(lookObjectsPosition);
            objectInCamera.Transform.ResetLocalPose();
            objectInCamera.Active = true;
        }
        // baseFov depends on currentInventoryObjectManager, so that has to match the slot before
        // this runs.
        checkResetCameraFov(baseFov);
    }

    // A frame of the open menu: turning the model by the look input and zooming within the kind's limits.
    void updateInventoryView()
    {
        if (playerInput != null)
        {
            // Look input wins while the model is being dragged; otherwise the movement input turns
            // an examined model.
            if (enableRotation)
                axisValues = playerInput.getPlayerMouseAxis();
            else if (examiningObject)
                axisValues = playerInput.getPlayerMovementAxis();
        }
        if ((enableRotation || examiningObject) && objectInCamera != null && inventoryCamera != null)
        {
            var view = inventoryCamera.Transform;
            // Degrees to radians: a rotationSpeed of 180 gives pi per unit of input.
            float perUnit = rotationSpeed * MathF.PI / 180;
            // Turned about the camera's axes, not the model's own, so the same input moves it the
            // same way on screen however it already lies.
            objectInCamera.Transform.RotateAround(objectInCamera.Transform.Position, view.Up, -axisValues.X * perUnit);
            objectInCamera.Transform.RotateAround(
                objectInCamera.Transform.Position,
                view.Right,
                axisValues.Y * perUnit
            );
        }

        bool ownRange = currentInventoryObjectManager != null && currentInventoryObjectManager.useZoomRange;
        currentMaxZoomValue = ownRange ? currentInventoryObjectManager.maxZoom : maxZoomValue;
        currentMinZoomValue = ownRange ? currentInventoryObjectManager.minZoom : minZoomValue;
        if (inventoryCamera == null)
            return;
        float fov = inventoryCamera.FieldOfView;
        // Zooming in narrows the view, so the "max" zoom is the smallest angle. The limit is
        // tested before the step: with a limit of 20 and steps of 0.5, a view of 20.3 goes to 19.8
        // and is set to 20 on the next frame.
        if (zoomingIn)
            fov = fov > currentMaxZoomValue ? fov - zoomSpeed * getDeltaTime() : currentMaxZoomValue;
        if (zoomingOut)
            fov = fov < currentMinZoomValue ? fov + zoomSpeed * getDeltaTime() : currentMinZoomValue;
        if (zoomingIn || zoomingOut)
        {
            // The player's zoom ends any easing, which would otherwise pull the view back to its
            // own target.
            Stop(resetCameraFov);
            inventoryCamera.FieldOfView = fov;
        }
    }
}
