/*
 * Turns a press on an element into a walk, a start button or nothing, and keeps the panel,
 * captions and buttons in step with it. checkPointAndClickElementPressed finds the element on the
 * pressed object; friends and enemies go on to a walk, while PressDevice decides for devices by
 * reach, buttons and double click. The element stays in currentPointAndClickElement, because
 * arrival and the start button come later and still need to know which device is meant. Hovering
 * keeps its own objects and element, separate from those of a press.
 */
using Tavrin.Devices;
using Tavrin.Progression;

namespace Tavrin.Movement;

// Things to press: devices to walk to and use, vehicles, friends and enemies; the panel that tells of them, its start
// and stop buttons, the double click that a device may ask for, and the pointer hovering over elements.
public partial class playerNavMeshSystem
{
    public bool usePointAndClickPanel;

    /// <summary>A touch that begins on it never moves the character.</summary>
    public SceneObject pointAndClickPanel;
    public bool disablePointAndClickPanelOnSurfacePressed;
    public bool useElementInfoText;
    public Text elementInfoText;
    public bool useElementNameText;
    public Text elementNameText;

    /// <summary>A device in reach is used by the start button, not by walking to it.</summary>
    public bool useDeviceButtons;
    public SceneObject startUseDeviceButton,
        stopToUseDeviceButton;
    public Text startUseDeviceButtonText,
        stopToUseDeviceButtonText;

    /// <summary>The stop caption of a device that is switched on and off.</summary>
    public string cancelActionName = "Cancel";

    /// <summary>A device not yet in reach is walked to on a second press of it within this many seconds.</summary>
    public bool useDoubleClickToMoveTowardDevices;
    public float timeBetweenClicks;
    public bool useCheckHoverPointAndClickElements;

    /// <summary>
    /// Replaced on every press, and null after a press on something without an element, so a walk
    /// to bare ground brings up no device button on arrival.
    /// </summary>
    public pointAndClickElement currentPointAndClickElement;
    public SceneObject currentElementToUse;
    /// <summary>
    /// Null makes the next press on a device count as a first one.
    /// </summary>
    public SceneObject previousElementToUse;
    /// <summary>
    /// Set by the first press on a device and left alone by the second, so the double click is
    /// timed from the first.
    /// </summary>
    public float lastTimePressed;
    public string currentElementDeviceActionText = "";
    /// <summary>
    /// Copied when the start button is shown, and read when that button is pressed.
    /// </summary>
    public bool currentElementUseOnOffDeviceState;
    public SceneObject currentHoverGameObjectDetected,
        previosHoverGameObjectDetected;
    public pointAndClickElement currentHoverPointAndClickElement;
    public Ray vRay;
    public RayHit hit;

    /// <summary>
    /// A missing panel counts as hidden, so code that wants to show it has to test for null as
    /// well.
    /// </summary>
    bool PanelShown => pointAndClickPanel != null && pointAndClickPanel.Active;

    /// <summary>Answers whether the press goes on to a walk to <see cref="positionToReach"/>.</summary>
    public bool checkPointAndClickElementPressed()
    {
        currentPointAndClickElement = currentObjectPressed.Get<pointAndClickElement>();
        var element = currentPointAndClickElement;
        if (element == null)
            return true;

        switch (element.elementType)
        {
            case pointAndClickElement.typeOfObject.device:
                return PressDevice(element);
            case pointAndClickElement.typeOfObject.friend:
                // Forgetting also drops the last device's own reach, which ArrivalDistance would
                // otherwise prefer to the distance for this kind of target.
                ForgetElement();
                setTargetType(true, false, false);
                return true;
            case pointAndClickElement.typeOfObject.enemy:
                // With all three flags down, ArrivalDistance falls through to minDistanceToEnemy.
                ForgetElement();
                (targetIsFriendly, targetIsObject, targetIsSurface) = (false, false, false);
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Answers true to walk to the device. False means that it is near enough, has no spot to stand
    /// on, got its start button, or still waits for a second press.
    /// </summary>
    bool PressDevice(pointAndClickElement element)
    {
        (targetIsObject, targetIsFriendly, targetIsSurface) = (true, false, false);
        var spot = element.getPositionForNavMesh(playerTransform.Position);
        if (spot == null)
        {
            Print("WARNING: navmesh position not configured in point and click element");
            return false;
        }

        // Measured on the ground plan only: a spot offset by (3, 2, 4) is 5 away, whatever its
        // height.
        float distance = (spot.Transform.Position - playerTransform.Position).XZ.Length;
        Print($"Distance to target {distance}");
        bool far = distance > minDistanceToObjects;
        // The spot may hang above the floor, so the walk aims at the ground found straight below
        // it.
        if (far && Physics.Raycast(spot.Transform.Position, Vec3.Down, out var ground, layers: layerToFindGround))
        {
            positionToReach = ground.Point;
            if (!usingPlayerNavmeshExternally)
                ShowTargetParticles();
        }

        currentElementToUse = element.getElementToUse();
        // Only a change of device sets the time. A repeated press keeps the first press's time,
        // which IsSecondClick relies on.
        if (currentElementToUse != previousElementToUse)
        {
            (previousElementToUse, lastTimePressed) = (currentElementToUse, Time.Now);
            Print("new element pressed");
        }
        ShowElementTexts(element);

        // A device that is not in the manager's list is out of reach, so no button may offer it.
        // One in the list skips the double click, and with buttons on it also skips the walk.
        if (devicesManager == null || !devicesManager.existInDeviceList(currentElementToUse))
        {
            setStartAndStopUseDeviceButtonsState(false, false);
            if (useDoubleClickToMoveTowardDevices && !IsSecondClick())
                return false;
        }
        else if (useDeviceButtons)
        {
            ShowStartButton(element);
            return false;
        }

        (useCustomElementMinDistance, customElementMinDistance) = (
            element.useCustomElementMinDistance,
            element.customElementMinDistance
        );
        // A device with its own reach is walked to even from nearby, since that reach may be
        // shorter than minDistanceToObjects.
        return far || element.useCustomElementMinDistance;
    }

    /// <summary>
    /// PressDevice has to set the time for a new device before asking. With timeBetweenClicks at
    /// 0.5 and a first press at 10.0, a press at 10.3 is a second click, and one at 10.6 is too
    /// late.
    /// </summary>
    bool IsSecondClick()
    {
        // Equal times mean that this very press has just set the time, so it is the first.
        if (lastTimePressed == Time.Now)
        {
            Print("first presss");
            return false;
        }
        // A late press clears the record, so the next press starts a new pair.
        if (currentElementToUse != previousElementToUse || Time.Now > lastTimePressed + timeBetweenClicks)
        {
            (previousElementToUse, lastTimePressed) = (null, 0);
            Print("too slow press or different element");
            return false;
        }
        return true;
    }

    void ShowElementTexts(pointAndClickElement element)
    {
        // Without text info only the info text is emptied; the name and the panel are not touched
        // here.
        if (!element.useElementTextInfo)
        {
            if (elementInfoText != null)
                elementInfoText.Value = "";
            return;
        }

        if (useElementInfoText && elementInfoText != null)
            elementInfoText.Value = Localized(element.getPointAndClickElementTextInfo());
        if (usePointAndClickPanel && pointAndClickPanel != null && !PanelShown)
            ShowPanel(true);
        if (useElementNameText && elementNameText != null)
            elementNameText.Value = Localized(ElementName(element));
    }

    static string ElementName(pointAndClickElement element)
    {
        // A name from the device's deviceStringAction goes before the element's custom name, and
        // with neither the name is empty.
        var texts = element.objectToUse == null ? null : element.objectToUse.GetInChildren<deviceStringAction>(true);
        return texts != null ? texts.deviceName
            : element.useCustomElementName ? element.customElementName
            : "";
    }

    /// <summary>On arrival at a device in reach, its start button instead of a walk.</summary>
    void ShowDeviceButtonsOnArrival()
    {
        // Has to run before removeTarget, which clears targetIsObject. The reach is asked again
        // here because the walk may have brought the device into the list.
        var element = currentPointAndClickElement;
        if (
            useDeviceButtons
            && targetIsObject
            && element != null
            && element.isDevice()
            && devicesManager != null
            && devicesManager.existInDeviceList(element.getElementToUse())
        )
            ShowStartButton(element);
    }

    /// <summary>
    /// Callers make sure first that devicesManager exists and lists the device, since the caption
    /// comes from the manager's current device.
    /// </summary>
    void ShowStartButton(pointAndClickElement element)
    {
        currentElementDeviceActionText = Localized(devicesManager.getCurrentDeviceActionText());
        currentElementUseOnOffDeviceState = element.useOnOffDeviceState;
        if (startUseDeviceButtonText != null)
            startUseDeviceButtonText.Value = currentElementDeviceActionText;
        setStartAndStopUseDeviceButtonsState(true, false);
        if (usePointAndClickPanel && pointAndClickPanel != null && !PanelShown)
            ShowPanel(true);
        Print($"device: {element.getElementToUse()?.Name}");
    }

    /// <summary>For the start button: uses the element's device.</summary>
    public void startToUseDevice()
    {
        var device = currentPointAndClickElement != null ? currentPointAndClickElement.getElementToUse() : null;
        if (device != null && devicesManager != null)
            devicesManager.useCurrentDevice(device);
        // A device that is switched on and off trades the start button for the stop button; any
        // other keeps its start button for another use.
        if (currentElementUseOnOffDeviceState)
            setStartAndStopUseDeviceButtonsState(false, true);

        string caption;
        if (currentElementUseOnOffDeviceState)
            caption = cancelActionName;
        else
        {
            // The name check comes before the caption is read, and both follow the use, so the
            // caption is the one the manager gives afterwards.
            devicesManager.checkDeviceName();
            caption = devicesManager.getCurrentDeviceActionText();
        }
        if (stopToUseDeviceButtonText != null)
            stopToUseDeviceButtonText.Value = Localized(caption);

        var element = currentPointAndClickElement;
        if (element == null)
            return;
        if (element.disablePanelAfterUse && usePointAndClickPanel && PanelShown)
            ShowPanel(false);
        // Buttons and panel are hidden before the element goes, and the reference is dropped so
        // that no later step works with a removed element.
        if (element.checkIfRemove())
        {
            setStartAndStopUseDeviceButtonsState(false, false);
            if (PanelShown)
                ShowPanel(false);
            element.removeElement();
            currentPointAndClickElement = null;
        }
    }

    /// <summary>For the stop button: uses the device again, which lets go of one that is switched on and off.</summary>
    public void stopToUseDevice()
    {
        // Works on the manager's own current object, not on the pressed element, which may have
        // changed since the start.
        if (devicesManager != null && devicesManager.objectToUse != null)
            devicesManager.useDevice();
        setStartAndStopUseDeviceButtonsState(true, false);
    }

    public void disablePanelInfo()
    {
        if (PanelShown)
            ShowPanel(false);
        setStartAndStopUseDeviceButtonsState(false, false);
    }

    /// <summary>
    /// Sets both buttons in one call, so that (false, true) swaps start for stop and (false, false)
    /// hides both. A button that is missing or already right is left alone.
    /// </summary>
    public void setStartAndStopUseDeviceButtonsState(bool start, bool stop)
    {
        if (startUseDeviceButton != null && startUseDeviceButton.Active != start)
            startUseDeviceButton.Active = start;
        if (stopToUseDeviceButton != null && stopToUseDeviceButton.Active != stop)
            stopToUseDeviceButton.Active = stop;
    }

    public void setPointAndClickDetectedState(bool state) => insideADeviceElement = state;

    void ShowPanel(bool state)
    {
        if (pointAndClickPanel != null)
            pointAndClickPanel.Active = state;
    }

    /// <summary>
    /// The element's two flags act independently: one hides the panel when use begins, the other
    /// brings it back when use ends. An element with neither leaves the panel as it is.
    /// </summary>
    void UpdatePanelOnDeviceUse(bool usingDevice)
    {
        var element = currentPointAndClickElement;
        if (element == null || !usePointAndClickPanel)
            return;
        if (usingDevice && element.disablePanelAfterUse && PanelShown)
            ShowPanel(false);
        else if (!usingDevice && element.activePanelAfterStopUse && !PanelShown)
            ShowPanel(true);
    }

    /// <summary>
    /// Drops a first press whose time has run out, so a later press on the same device counts as
    /// new and sets the time again.
    /// </summary>
    void ExpireDoubleClick()
    {
        if (useDoubleClickToMoveTowardDevices && Time.Now > lastTimePressed + timeBetweenClicks)
            (previousElementToUse, lastTimePressed) = (null, 0);
    }

    /// <summary>A press on the ground forgets an element waiting for its second press, and the last one's own reach.</summary>
    void ForgetElement() =>
        (lastTimePressed, previousElementToUse, useCustomElementMinDistance) = (Time.Now, null, false);

    /// <summary>Tells the element under the pointer that it is pointed at, and the one it left that it is not.</summary>
    public void checkHoverPointAndClickElements(Vec2 pointer)
    {
        if (!useCheckHoverPointAndClickElements || playerIsUsingDevice || mainCamera == null)
            return;

        vRay = mainCamera.ScreenToRay(pointer);
        if (Physics.Raycast(vRay, out hit, layers: layerForElements))
        {
            currentHoverGameObjectDetected = hit.Object;
            // Still on the same object, so the element is told once per change and not on every
            // call.
            if (currentHoverGameObjectDetected == previosHoverGameObjectDetected)
                return;
            // The old element is told before its reference is overwritten below; afterwards it
            // could no longer be reached.
            if (currentHoverPointAndClickElement != null)
                currentHoverPointAndClickElement.setHoveringPointAndClickElementState(false);
            previosHoverGameObjectDetected = currentHoverGameObjectDetected;
            // Null when the object carries no element. The object is remembered all the same,
            // which spares looking it up again.
            currentHoverPointAndClickElement = currentHoverGameObjectDetected.Get<pointAndClickElement>();
            if (currentHoverPointAndClickElement != null)
                currentHoverPointAndClickElement.setHoveringPointAndClickElementState(true);
        }
        else if (currentHoverGameObjectDetected != null)
        {
            // Both are cleared so that coming back to the same object counts as a change. While
            // the pointer stays on nothing, the null here keeps this branch from running again.
            currentHoverGameObjectDetected = previosHoverGameObjectDetected = null;
            if (currentHoverPointAndClickElement != null)
            {
                currentHoverPointAndClickElement.setHoveringPointAndClickElementState(false);
                currentHoverPointAndClickElement = null;
            }
        }
    }

    /// <summary>
    /// Text passes through unchanged unless the language selector's flag is on; otherwise it serves
    /// as the key for the lookup.
    /// </summary>
    static string Localized(string text) =>
        gameLanguageSelector.checkLanguageActiveValue ? pointAndClickLocalizationManager.GetLocalizedValue(text) : text;
}
