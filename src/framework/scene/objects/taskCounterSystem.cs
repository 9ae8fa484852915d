using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// Counts finished tasks toward a goal, by amounts or by name, and raises an event when the goal is reached: four
/// switches of a gate, three targets shot. Switches, triggers and remote events call it; once complete it ignores
/// further changes, unless it is set to be undone by a decrease.
/// </summary>
public class taskCounterSystem : Component
{
    public class taskInfo
    {
        public string taskName = "";
        public bool taskComplete;
    }

    public bool taskCounterEnabled = true;

    /// <summary>The goal; the number of named tasks once one is added or removed.</summary>
    public int numberOfTasks;
    public List<taskInfo> taskInfoList = [];

    /// <summary>Never below 0.</summary>
    public int currentTaskCounter;
    public bool taskComplete;
    public bool showDebugPrint;
    public EventList eventOnTaskCounterComplete = new();

    /// <summary>A decrease that leaves a completed count below its goal undoes the completion.</summary>
    public bool checkIfUndoTaskComplete;
    public EventList eventOnUndoTaskComplete = new();

    public void increaseTaskCounter() => change(1);

    public void decreaseTaskCounter() => change(-1);

    public void increaseMultipleTaskCounter(int newValue) => change(newValue);

    public void decreaseMultipleTaskCounter(int newValue) => change(-newValue);

    public void completeTaskCounter() => change(numberOfTasks);

    public void addTaskCompleteState(string taskName)
    {
        numberOfTasks = taskInfoList.Count;
        if (taskInfoList.Find(task => task.taskName == taskName && !task.taskComplete) is not { } task)
            return;

        task.taskComplete = true;
        change(1);
    }

    public void removeTaskCompleteState(string taskName)
    {
        numberOfTasks = taskInfoList.Count;
        if (taskInfoList.Find(task => task.taskName == taskName && task.taskComplete) is not { } task)
            return;

        task.taskComplete = false;
        change(-1);
    }

    void change(int amount)
    {
        bool undoing = taskComplete && checkIfUndoTaskComplete && amount < 0;
        if (!taskCounterEnabled || (taskComplete && !undoing))
            return;

        if (showDebugPrint)
            Log.Info(
                amount > 0 ? $"Increasing Task Counter In {amount}" : $"Decreasing Task Counter In {Math.Abs(amount)}"
            );

        currentTaskCounter = Math.Max(0, currentTaskCounter + amount);
        if (undoing)
        {
            if (currentTaskCounter >= numberOfTasks)
                return;

            taskComplete = false;
            eventOnUndoTaskComplete.Raise();
            if (showDebugPrint)
                Log.Info("Undoing task Complete");
            return;
        }

        if (currentTaskCounter < numberOfTasks)
            return;

        eventOnTaskCounterComplete.Raise();
        taskComplete = true;
        if (showDebugPrint)
            Log.Info("Task Complete");
    }
}
