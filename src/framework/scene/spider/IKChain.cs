/*
 * Holds the hinges of one leg and has IKSolver bend them towards currentTarget in the late frame.
 * The target comes from setTarget when it is handled externally, as IKStepper does, or else from a
 * debug transform or a ray around it. Each late frame measures the foot's velocity, skips the
 * solve if the distance to the target is unchanged, and otherwise solves and stores the new error.
 * IKStepper reads the error and velocity to decide on steps, and IKStepManager pauses the chain
 * while its leg waits in the queue.
 */
namespace Tavrin.SceneTools;

/// <summary>A leg: hinges from the body out to a foot, bent each frame so that the foot reaches its target.</summary>
public class IKChain : Component
{
    public enum IKSolveMethod
    {
        CCD = 0,
        CCDFrameByFrame = 1,
    }

    public bool printDebugLogs;

    /// <summary>No target updates and no bending.</summary>
    public bool deactivateSolving;
    public IKSolveMethod ikSolveMethod;

    /// <summary>In hundred-thousandths of a world unit at unit scale.</summary>
    public float tolerance;
    /// <summary>
    /// In the same unit as tolerance. A sweep that changes the error by less than this ends the
    /// solve.
    /// </summary>
    public float minChangePerIteration;
    /// <summary>
    /// In the same unit as tolerance. A joint is left unturned while the target lies closer than
    /// this to its axis.
    /// </summary>
    public float singularityRadius;

    /// <summary>Root first.</summary>
    public JointHinge[] joints = [];
    public Transform endEffector;

    /// <summary>The last joint sets the foot against the target's surface instead of aiming at it.</summary>
    public bool adjustLastJointToNormal;
    public TargetMode targetMode;
    public LayerMask debugTargetRayLayer;
    public Transform debugTarget;

    public TargetInfo currentTarget;

    /// <summary>How far the foot was from its target after the last bend.</summary>
    public float error;
    /// <summary>
    /// Stops the bending only: velocity is still measured, and error keeps its value from the last
    /// solve.
    /// </summary>
    public bool pause;
    public Raycasting.RayCast debugModeRay;

    /// <summary>World units per second.</summary>
    public Vec3 endEffectorVelocity;
    public Vec3 lastEndeffectorPos;

    protected override void OnCreate()
    {
        if (targetMode == TargetMode.DebugTargetRay && debugTarget != null)
            debugModeRay = new(
                debugTarget.Position + Vec3.Up,
                debugTarget.Position + Vec3.Down,
                debugTarget,
                debugTarget
            );
        // Without this start value the first velocity would be measured from wherever the field's
        // default lies, not from the foot.
        if (endEffector != null)
            lastEndeffectorPos = endEffector.Position;
    }

    /// <summary>
    /// Gives the debug modes a target before the first solve. The ray mode relies on the ray built
    /// in OnCreate.
    /// </summary>
    protected override void OnStart()
    {
        if (targetMode == TargetMode.DebugTarget)
            currentTarget = getDebugTarget();
        else if (targetMode == TargetMode.DebugTargetRay)
            currentTarget = getDebugTargetRay();
    }

    protected override void OnFrame()
    {
        if (!deactivateSolving && targetMode == TargetMode.DebugTarget)
            currentTarget = getDebugTarget();
    }

    protected override void OnStep()
    {
        if (!deactivateSolving && targetMode == TargetMode.DebugTargetRay)
            currentTarget = getDebugTargetRay();
    }

    /// <summary>After the animation pass, so that the bend overrides whatever the animation left in these bones.</summary>
    protected override void OnLateFrame()
    {
        if (deactivateSolving || endEffector == null)
            return;

        // A paused frame moves nothing and lasts no time; the last measured speed stands for it.
        if (Time.Delta > 0)
            endEffectorVelocity = (endEffector.Position - lastEndeffectorPos) / Time.Delta;
        // Leaves both the pose and the stored foot position as they are when there is nothing to
        // solve.
        if (!hasMovementOccuredSinceLastSolve())
            return;
        if (!pause)
            solve();
        // Stored after the bend, so the next velocity holds what moved the foot between solves,
        // such as the body carrying it, and not the solver's own correction.
        lastEndeffectorPos = endEffector.Position;
    }

    public void setTarget(TargetInfo target)
    {
        // In the debug modes OnFrame or OnStep would overwrite the target anyway, so the call is
        // refused with a warning and the old target stays.
        if (targetMode == TargetMode.ExternallyHandled)
            currentTarget = target;
        else
            Log.Warning($"Not allowed to change target of IKChain {Object.Name} since a debug mode is selected.", this);
    }

    public TargetInfo getTarget() => currentTarget;

    public Transform getEndEffector() => endEffector;

    /// <summary>
    /// Needs at least one joint; an empty array throws.
    /// </summary>
    public JointHinge getRootJoint() => joints[0];

    public bool isTargetExternallyHandled() => targetMode == TargetMode.ExternallyHandled;

    public void pauseSolving() => pause = true;

    public void unpauseSolving() => pause = false;

    public float getError() => error;

    public Vec3 getEndeffectorVelocityPerSecond() => endEffectorVelocity;

    /// <summary>
    /// Turns the large inspector-sized numbers into world units that grow with the leg: 1000 at a Y
    /// scale of 2 becomes 0.02.
    /// </summary>
    float Scaled(float value) => value * Transform.Scale.Y * 0.00001f;

    public float getTolerance() => Scaled(tolerance);

    public float getMinimumChangePerIterationOfSolving() => Scaled(minChangePerIteration);

    public float getSingularityRadius() => Scaled(singularityRadius);

    /// <summary>
    /// Adds up the segments from hinge to hinge, the last one running to the foot. It is not the
    /// straight distance from root to foot, so a bent leg measures as long as a stretched one.
    /// </summary>
    public float calculateChainLength()
    {
        float length = 0;
        for (int i = 0; i < joints.Length; i++)
        {
            var next = i + 1 < joints.Length ? joints[i + 1].getRotationPoint() : endEffector.Position;
            length += Vec3.Distance(joints[i].getRotationPoint(), next);
        }
        return length;
    }

    /// <summary>
    /// Compares the present distance with the one stored by solve. float.Epsilon is the smallest
    /// positive float, so practically any difference counts as movement.
    /// </summary>
    public bool hasMovementOccuredSinceLastSolve() =>
        MathF.Abs(Vec3.Distance(endEffector.Position, currentTarget.position) - error) > float.Epsilon;

    public void solve()
    {
        if (ikSolveMethod == IKSolveMethod.CCD)
            IKSolver.solveChainCCD(
                ref joints,
                endEffector,
                currentTarget,
                getTolerance(),
                getMinimumChangePerIterationOfSolving(),
                getSingularityRadius(),
                adjustLastJointToNormal,
                printDebugLogs
            );
        else
        {
            Run(
                IKSolver.solveChainCCDFrameByFrame(
                    joints,
                    endEffector,
                    currentTarget,
                    getTolerance(),
                    getMinimumChangePerIterationOfSolving(),
                    getSingularityRadius(),
                    adjustLastJointToNormal,
                    printDebugLogs
                )
            );
            // The routine runs over many frames. Without this, OnLateFrame would start another one
            // on top of it, and the debug targets would keep changing.
            deactivateSolving = true;
        }
        // Serves as the reference for hasMovementOccuredSinceLastSolve and is what
        // IKStepper.stepCheck compares with the tolerance.
        error = Vec3.Distance(endEffector.Position, currentTarget.position);
    }

    public TargetInfo getDebugTarget() => new(debugTarget.Position, debugTarget.Up, true);

    public TargetInfo getDebugTargetRay()
    {
        debugModeRay.draw(new Color(1, 0.9215686f, 0.01568628f, 1));
        // When the ray hits nothing, the debug transform's own position and up direction serve as
        // the target.
        return debugModeRay.castRay(out var hit, debugTargetRayLayer)
            ? new(hit.Point, hit.Normal, true)
            : getDebugTarget();
    }
}
