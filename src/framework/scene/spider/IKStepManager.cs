/*
 * Runs once per late frame and starts steps on the legs, each of which answers for itself through
 * stepCheck (wants to step) and allowedToStep (may step now). In gait mode two groups alternate on
 * a timer and only stepCheck is asked. In the queue modes, legs that want to step are lined up,
 * started when allowed, and have their chains paused while they wait. Both modes end in
 * IKStepper.step with a duration taken from the foot's speed.
 */
namespace Tavrin.SceneTools;

/// <summary>Decides which legs step when: two groups that take turns on a timer, or a queue of legs waiting their turn.</summary>
public class IKStepManager : Component
{
    public enum StepMode
    {
        AlternatingTetrapodGait = 0,
        QueueWait = 1,
        QueueNoWait = 2,
    }

    public enum GaitStepForcing
    {
        NoForcing = 0,
        ForceIfOneLegSteps = 1,
        ForceAlways = 2,
    }

    public bool printDebugLogs;
    public Spider spider;
    public StepMode stepMode;

    /// <summary>The legs handled by the queue.</summary>
    public List<IKStepper> ikSteppers = [];
    public List<IKStepper> stepQueue = [];

    /// <summary>Already queued, by the leg's identity number.</summary>
    public Dictionary<int, bool> waitingForStep = [];
    public List<IKStepper> gaitGroupA = [];
    public List<IKStepper> gaitGroupB = [];
    public List<IKStepper> currentGaitGroup;

    /// <summary>Seconds of game time.</summary>
    public float nextSwitchTime;
    public bool dynamicStepTime = true;
    public float stepTimePerVelocity;
    public float maxStepTime;
    public GaitStepForcing gaitStepForcing;

    protected override void OnCreate()
    {
        stepQueue = [];
        // Legs whose chain follows a debug target would refuse the targets a step sets. The test
        // reads each leg's ikChain, which IKStepper.OnCreate fills, so the legs must be created
        // before this runs.
        foreach (var legs in new[] { ikSteppers, gaitGroupA, gaitGroupB })
            legs.RemoveAll(leg => !leg.allowedTargetManipulationAccess());
        foreach (var leg in ikSteppers)
            waitingForStep[leg.GetHashCode()] = false;
        currentGaitGroup = gaitGroupA;
        // The switch comes before the stepping, so with group A set here it is group B that takes
        // the first step.
        nextSwitchTime = maxStepTime;
    }

    protected override void OnLateFrame()
    {
        if (stepMode == StepMode.AlternatingTetrapodGait)
            AlternatingTetrapodGait();
        else
            QueueStepMode();
    }

    public float calculateStepTime(IKStepper stepper)
    {
        if (!dynamicStepTime)
            return maxStepTime;
        float speed = stepper.getIKChain().getEndeffectorVelocityPerSecond().Length;
        // A faster foot gets a shorter step. With stepTimePerVelocity 2, scale 1 and a maximum of
        // 0.5, speed 10 gives 0.2 seconds, while speed 1 gives 2 and is cut to 0.5. A foot at rest
        // gets the maximum, which avoids dividing by zero.
        return speed == 0 ? maxStepTime : Maths.Clamp(stepTimePerVelocity * spider.getScale() / speed, 0, maxStepTime);
    }

    /// <summary>
    /// The count is checked because Average throws on an empty list.
    /// </summary>
    public float calculateAverageStepTime(List<IKStepper> group) =>
        dynamicStepTime && group.Count > 0 ? group.Average(calculateStepTime) : maxStepTime;

    public void AlternatingTetrapodGait()
    {
        if (Time.Now < nextSwitchTime)
            return;

        currentGaitGroup = currentGaitGroup == gaitGroupA ? gaitGroupB : gaitGroupA;
        float stepTime = calculateAverageStepTime(currentGaitGroup);
        // The same time is the length of the group's steps and the wait until the other group's
        // turn, so one group is due to land about when the next sets off.
        nextSwitchTime = Time.Now + stepTime;
        if (printDebugLogs)
            Log.Info((currentGaitGroup == gaitGroupA ? "Group: A" : "Group B") + " StepTime: " + stepTime.ToText());

        // Forcing bypasses stepCheck for the whole group; ForceAlways therefore steps even when
        // the body stands still.
        bool all = gaitStepForcing switch
        {
            GaitStepForcing.ForceAlways => true,
            GaitStepForcing.ForceIfOneLegSteps => currentGaitGroup.Any(leg => leg.stepCheck()),
            _ => false,
        };
        foreach (var leg in currentGaitGroup)
            if (all || leg.stepCheck())
                leg.step(stepTime);
    }

    public void QueueStepMode()
    {
        foreach (var leg in ikSteppers)
        {
            // The flag keeps a leg from being queued twice while it waits over several frames. A
            // leg without an entry counts as not waiting.
            if (waitingForStep.GetValueOrDefault(leg.GetHashCode()) || !leg.stepCheck())
                continue;
            stepQueue.Add(leg);
            waitingForStep[leg.GetHashCode()] = true;
            if (printDebugLogs)
                Log.Info($"{leg.Object.Name} is enqueued to step at queue position {stepQueue.Count}");
        }

        if (printDebugLogs)
            printQueue();

        // The loop runs over a copy because legs are removed from the queue on the way. i is the
        // position in the live queue and advances only past legs that stay: if A of [A, B, C]
        // stays and B is removed at 1, C moves to 1.
        int i = 0;
        foreach (var leg in stepQueue.ToArray())
        {
            if (leg.allowedToStep())
            {
                // The chain may have been paused while the leg waited; without this the foot would
                // not follow the step.
                leg.getIKChain().unpauseSolving();
                leg.step(calculateStepTime(leg));
                waitingForStep[leg.GetHashCode()] = false;
                stepQueue.RemoveAt(i);
                if (printDebugLogs)
                    Log.Info($"{leg.Object.Name} was allowed to step and is thus removed.");
                continue;
            }

            if (printDebugLogs)
                Log.Info($"{leg.Object.Name} is not allowed to step.");
            // In QueueWait the first blocked leg holds up all behind it; in QueueNoWait the later
            // ones still get their chance in this frame.
            if (stepMode == StepMode.QueueWait)
            {
                if (printDebugLogs)
                    Log.Info("Wait selected, thus stepping ends for this frame.");
                break;
            }
            i++;
        }

        foreach (var leg in stepQueue)
            leg.getIKChain().pauseSolving();
    }

    public void printQueue() =>
        Log.Info("Queue: [" + string.Join(", ", stepQueue.Select(leg => leg.Object.Name)) + "]");
}
