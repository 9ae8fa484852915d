namespace Tavrin.Devices;

/// <summary>The character's side of examining: it knows the object examined and passes its inputs on.</summary>
public class examineObjectSystemPlayerManagement : Component
{
    // Seconds after examining begins during which a cancel is not taken, so the press that began it does not end it.
    const float CancelGrace = 0.4f;

    public bool showDebugPrint;
    public bool examiningObject;
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    /// <summary>The object examined last.</summary>
    public examineObjectSystem currentExanimeObject;

    /// <summary>Game time at which examining began; 0 while not examining.</summary>
    public float lastTimeExaminingObject;

    public void setExaminingObjectState(bool state)
    {
        examiningObject = state;
        if (showDebugPrint)
            Log.Info("Setting examine object state " + (state ? "True" : "False"));
        lastTimeExaminingObject = state ? Time.Now : 0;
        checkEventsOnStateChange(state);
    }

    public void setcurrentExanimeObject(examineObjectSystem examined) => currentExanimeObject = examined;

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    bool Examining => examiningObject && currentExanimeObject != null;

    public void examineObjectInputSetZoomValue(bool zoomIn)
    {
        if (Examining)
            currentExanimeObject.inputSetZoomValue(zoomIn);
    }

    public void examineObjectInputResetRotation()
    {
        if (Examining)
            currentExanimeObject.inputResetRotation();
    }

    public void examineObjectInputResetRotationAndPosition()
    {
        if (Examining)
            currentExanimeObject.inputResetRotationAndPosition();
    }

    public void examineObjectInputCancelExamine()
    {
        if (!examiningObject || lastTimeExaminingObject > 0 && Time.Now < lastTimeExaminingObject + CancelGrace)
            return;

        if (
            currentExanimeObject != null
            && currentExanimeObject.usingDevice
            && currentExanimeObject.useSecundaryCancelExamineFunction
        )
            currentExanimeObject.cancelExamine();
    }

    public void examineObjectInputCheckIfMessage()
    {
        if (Examining && currentExanimeObject.usingDevice && currentExanimeObject.useExamineMessage)
            currentExanimeObject.showExamineMessage(!currentExanimeObject.showingMessage);
    }
}
