/*
 * Pauses input groups during an action and passes the movement axes to its animation.
 * checkIfPauseInputListDuringActionActive remembers in pausedGroups what it paused, so that a
 * later call can undo it. getInputValuesForActionSystem reads the axes, derives the last direction
 * pressed and has the values written to the animator; it needs mainPlayerInputManager, while the
 * methods that pause or record groups leave them alone without one. ZeroActionAxes clears the axes
 * when an offered action becomes current.
 */
namespace Tavrin.Characters;

// Input during an action: the groups that rest, and the movement axes that steer its animation.
public partial class playerActionSystem
{
    public bool pauseInputListDuringActionActiveAlways = true;
    public List<inputToPauseOnActionIfo> inputToPauseOnActionIfoList = [];

    public string horizontalAnimatorName = "Horizontal Action";
    public string verticalAnimatorName = "Vertical Action";
    public string rawHorizontalAnimatorName = "Raw Horizontal Action";
    public string rawVerticalAnimatorName = "Raw Vertical Action";
    public string lastHorizontalDirectionAnimatorName = "Last Horizontal Direction";
    public string lastVerticalDirectionAnimatorName = "Last Vertical Direction";

    /// <summary>The damping time of the two action axes, in seconds.</summary>
    public float inputLerpSpeed = 0.1f;

    /// <summary>
    /// The very list that was paused, as the current step may be another, or none, by the time it
    /// is released.
    /// </summary>
    List<inputToPauseOnActionIfo> pausedGroups;
    bool actionMovementInputActive;
    bool readInputValuesForActionSystemActiveState;
    Vec2 axisValues;
    Vec2 rawAxisValues;
    int lastHorizontalDirection;
    int lastVerticalDirection;

    /// <summary>Pauses the groups that the current step asks for, or brings back those that were paused.</summary>
    public void checkIfPauseInputListDuringActionActive(bool pause)
    {
        // The old groups are brought back before new ones are paused, so steps with different
        // lists leave none behind.
        if (pausedGroups is not null)
            checkInputListToPauseDuringAction(pausedGroups, false);
        pausedGroups = null;

        // ignorePauseInputListDuringAction overrules both the general switch and the step's own
        // request; without a step nothing is paused.
        if (
            !pause
            || currentActionInfo is not { ignorePauseInputListDuringAction: false } step
            || !(pauseInputListDuringActionActiveAlways || step.pauseInputListDuringActionActive)
        )
            return;

        pausedGroups = step.pauseCustomInputListDuringActionActive
            ? step.customInputToPauseOnActionInfoList
            : inputToPauseOnActionIfoList;
        checkInputListToPauseDuringAction(pausedGroups, true);
    }

    public void checkInputListToPauseDuringAction(List<inputToPauseOnActionIfo> groups, bool pause)
    {
        if (mainPlayerInputManager != null)
            foreach (var group in groups)
                group.SetPaused(mainPlayerInputManager, pause);
    }

    public void updateCurrentInputList()
    {
        if (mainPlayerInputManager != null)
            foreach (var group in inputToPauseOnActionIfoList)
                group.previousActiveState = mainPlayerInputManager.getPlayerInputMultiAxesState(group.inputName);
    }

    public void getInputValuesForActionSystem()
    {
        axisValues = mainPlayerInputManager.getPlayerMovementAxis();
        rawAxisValues = mainPlayerInputManager.getPlayerRawMovementAxis();
        // The cast drops fractions, so a raw value of 0.6 counts as no press. At 0 the last
        // direction stays, so it is still known after the stick or key is let go. With raw -1 and
        // axis -0.5 it becomes -1.
        if ((int)rawAxisValues.X != 0)
            lastHorizontalDirection = axisValues.X < -0.01f ? -1 : 1;
        if ((int)rawAxisValues.Y != 0)
            lastVerticalDirection = axisValues.Y < -0.01f ? -1 : 1;
        updateAnimatorParemeters();
    }

    public void updateAnimatorParemeters()
    {
        // In any mode but 0 the animator gets none of these values, last directions included.
        if (currentCustomActionCategoryID != 0)
            return;

        mainAnimator.SetFloat(horizontalAnimatorName, axisValues.X, inputLerpSpeed, Time.StepLength);
        mainAnimator.SetFloat(verticalAnimatorName, axisValues.Y, inputLerpSpeed, Time.StepLength);
        mainAnimator.SetInt(rawHorizontalAnimatorName, (int)rawAxisValues.X);
        mainAnimator.SetInt(rawVerticalAnimatorName, (int)rawAxisValues.Y);
        updateLastDirectionValues();
    }

    public void updateLastDirectionValues()
    {
        mainAnimator.SetInt(lastHorizontalDirectionAnimatorName, lastHorizontalDirection);
        mainAnimator.SetInt(lastVerticalDirectionAnimatorName, lastVerticalDirection);
    }

    public void setReadInputValuesForActionSystemActiveState(bool state) =>
        readInputValuesForActionSystemActiveState = state;

    public void setActionMovementInputActiveState(bool state) => actionMovementInputActive = state;

    public void setLastHorizontalDirectionValue(int value) => lastHorizontalDirection = value;

    public void setLastVerticalDirectionValue(int value) => lastVerticalDirection = value;

    void ZeroActionAxes()
    {
        // The last directions are kept; only the axes go to zero.
        axisValues = rawAxisValues = Vec2.Zero;
        updateAnimatorParemeters();
    }
}
