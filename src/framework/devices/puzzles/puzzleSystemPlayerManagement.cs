/*
 * Stands between a character's input and the puzzle it is using. The puzzle sets itself here first
 * and then reports through setUsingPuzzleState when use starts or stops. The input methods pass
 * their value on only while Using holds, and the puzzle applies its own checks after that.
 */
namespace Tavrin.Devices;

/// <summary>A character's side of the drag-and-place puzzles: which one it uses, and its puzzle inputs handed on to it.</summary>
public partial class puzzleSystemPlayerManagement : Component
{
    public bool usingPuzzle;
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();
    public puzzleSystem currentPuzzleSystem;

    public void setcurrentPuzzleSystem(puzzleSystem newPuzzleObject) => currentPuzzleSystem = newPuzzleObject;

    public void setUsingPuzzleState(bool state)
    {
        // Stored before the events are raised, so listeners see the new state.
        usingPuzzle = state;
        checkEventsOnStateChange(state);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    /// <summary>
    /// Both parts are needed: the puzzle reference stays set after the character leaves, and inputs
    /// outside a puzzle must be dropped.
    /// </summary>
    bool Using => usingPuzzle && currentPuzzleSystem != null;

    public void puzzleObjectInputSetRotateObjectState(bool state)
    {
        if (Using)
            currentPuzzleSystem.inputSetRotateObjectState(state);
    }

    public void puzzleObjectInputIncreaseObjectHolDistanceByButton(bool state)
    {
        if (Using)
            currentPuzzleSystem.inputIncreaseObjectHolDistanceByButton(state);
    }

    public void puzzleObjectInputDecreaseObjectHolDistanceByButton(bool state)
    {
        if (Using)
            currentPuzzleSystem.inputDecreaseObjectHolDistanceByButton(state);
    }

    public void puzzleObjectInputSetObjectHolDistanceByMouseWheel(bool state)
    {
        if (Using)
            currentPuzzleSystem.inputSetObjectHolDistanceByMouseWheel(state);
    }

    public void puzzleObjectInputResetPuzzle()
    {
        if (Using)
            currentPuzzleSystem.inputResetPuzzle();
    }
}
