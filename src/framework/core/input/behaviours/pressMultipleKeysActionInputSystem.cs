namespace Tavrin.Core;

/// <summary>Raises an event when several actions are held together, or pressed in order.</summary>
public class pressMultipleKeysActionInputSystem : Component
{
    public bool checkPressKeysEnabled = true;
    public int numberOfKeysToPress;
    public bool resetNumberOfKeysPressedAtEnd;
    public bool resetNumberOfKeysPressedIfNotCorrectOrder;

    /// <summary>A pause of more than <see cref="maxDelayToPressKeys"/> starts the count over.</summary>
    public bool resetNumberOfKeysAfterDelay;
    public float maxDelayToPressKeys;

    /// <summary>The key that ends such a pause is not counted.</summary>
    public bool cancelActionIfMaxDelayReached;
    public bool showDebugPrint;
    public EventList eventToUseOnKeysPressed = new();

    public int currentNumberOfKeysPressed;

    float lastTimeKeyPressed;

    /// <summary>Bind each action's press to true, and its release to false.</summary>
    public void setPressedKeyState(bool state)
    {
        if (!TakesKey())
            return;

        currentNumberOfKeysPressed += state ? 1 : -1;
        Trace(state ? "increasing counter" : "decreasing counter");
        FireIfComplete();
    }

    /// <summary>Bind each action's press to its place in the sequence, from 0.</summary>
    public void setPressedKeyStateInOrder(int keyNumber)
    {
        if (!TakesKey())
            return;

        if (keyNumber == currentNumberOfKeysPressed)
        {
            currentNumberOfKeysPressed++;
            Trace("increasing counter");
        }
        else if (resetNumberOfKeysPressedIfNotCorrectOrder)
            currentNumberOfKeysPressed = 0;
        FireIfComplete();
    }

    /// <summary>Starts the count over if the last key was too long ago, and tells whether it did.</summary>
    public bool checkIfDelayComplete()
    {
        if (
            !resetNumberOfKeysAfterDelay
            || lastTimeKeyPressed <= 0
            || Time.Now <= lastTimeKeyPressed + maxDelayToPressKeys
        )
            return false;

        (currentNumberOfKeysPressed, lastTimeKeyPressed) = (0, 0);
        Trace("Pressed out of time, cancelling action");
        return true;
    }

    public void setCheckPressKeysEnabledState(bool state) => checkPressKeysEnabled = state;

    bool TakesKey()
    {
        if (!checkPressKeysEnabled)
            return false;
        if (!checkIfDelayComplete() || !cancelActionIfMaxDelayReached)
            return true;

        Trace("cancelling action");
        return false;
    }

    void FireIfComplete()
    {
        lastTimeKeyPressed = Time.Now;
        if (currentNumberOfKeysPressed < numberOfKeysToPress)
            return;

        eventToUseOnKeysPressed.Raise();
        if (resetNumberOfKeysPressedAtEnd)
            currentNumberOfKeysPressed = 0;
        Trace("Action activated, reseting");
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text);
    }
}
