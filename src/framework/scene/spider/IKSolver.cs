/*
 * Solves a leg by cyclic coordinate descent: a sweep visits each joint once, and solveJointCCD
 * turns that joint alone, using the tip position left by the turns before it. solveChainCCD
 * repeats sweeps within one call, and solveChainCCDFrameByFrame does the same as a routine that
 * can be watched. Both stop when the error is within tolerance, when a sweep changes it too
 * little, or at maxIterations. The Jacobian method stands apart and uses the matrix helpers at the
 * end. The static settings are shared by all chains.
 */
namespace Tavrin.SceneTools;

/// <summary>
/// Bends a chain of hinges until its tip reaches a target: each joint in turn swings the tip's direction onto the
/// target's, as seen in its own plane of turning.
/// </summary>
public static class IKSolver
{
    /// <summary>
    /// Upper limit of sweeps for one solve. It bounds the cost when a target can't be reached.
    /// </summary>
    public static int maxIterations = 10;

    /// <summary>Scales every ordinary joint's step.</summary>
    public static float weight = 1;

    /// <summary>How far from the surface normal a foot is tipped, beyond square, in degrees.</summary>
    public static float footAngleToNormal = 20;

    public static void solveChainCCD(
        ref JointHinge[] joints,
        Transform endEffector,
        TargetInfo target,
        float tolerance,
        float minimumChangePerIteration,
        float singularityRadius,
        bool hasFoot,
        bool printDebugLogs
    )
    {
        float error = Vec3.Distance(endEffector.Position, target.position);
        int iteration = 0;
        // A foot already within tolerance is left untouched.
        while (iteration < maxIterations && error > tolerance)
        {
            SweepOnce(joints, endEffector, target, singularityRadius, hasFoot);
            iteration++;
            float previous = error;
            error = Vec3.Distance(endEffector.Position, target.position);
            float change = MathF.Abs(previous - error);
            // When the target is out of reach, the error levels off above the tolerance. With a
            // minimum of 0.001, going from 0.5 to 0.3 continues, while 0.3 to 0.2995 stops here
            // and saves the remaining sweeps.
            if (change < minimumChangePerIteration)
            {
                if (!printDebugLogs)
                    return;
                Log.Info($"Only moved {(change).ToText()}. Therefore i give up solving.");
                break;
            }
        }

        if (!printDebugLogs)
            return;
        if (iteration == maxIterations)
            Log.Info(
                $"{endEffector.Object.Name} could not solve with {iteration} iterations. The error is {(error).ToText()}"
            );
        else if (iteration > 0)
            Log.Info(
                $"{endEffector.Object.Name} completed CCD with {iteration} iterations and an error of {(error).ToText()}"
            );
    }

    /// <summary>The last joint first, then the rest from the root on.</summary>
    static void SweepOnce(
        JointHinge[] joints,
        Transform endEffector,
        TargetInfo target,
        float singularityRadius,
        bool hasFoot
    )
    {
        int count = joints.Length;
        for (int i = 0; i < count; i++)
        {
            // With four joints, i = 0, 1, 2, 3 visits joints 3, 0, 1, 2. The turns after the first
            // carry the last joint along, and the next sweep sets it anew.
            int k = mod(i - 1, count);
            solveJointCCD(ref joints[k], ref endEffector, ref target, singularityRadius, hasFoot && k == count - 1);
        }
    }

    public static void solveJointCCD(
        ref JointHinge joint,
        ref Transform endEffector,
        ref TargetInfo target,
        float singularityRadius,
        bool adjustToTargetNormal
    )
    {
        // A hinge moves the tip only within the plane at right angles to its axis, so both
        // directions are reduced to that plane. Any offset along the axis is left for other
        // joints.
        var (point, axis) = (joint.getRotationPoint(), joint.getRotationAxis());
        var toTip = Vec3.ProjectOnPlane(endEffector.Position - point, axis);
        var toTarget = Vec3.ProjectOnPlane(target.position - point, axis);
        // Without a length there is no angle to measure. A target close to the axis is skipped
        // too, because there a slight shift of the target would swing the joint widely.
        if (IsZero(toTarget) || IsZero(toTip) || toTarget.Length < singularityRadius)
            return;

        float angle;
        if (adjustToTargetNormal)
        {
            var normal = Vec3.ProjectOnPlane(target.normal, axis);
            // Turns the joint until the angle from the surface normal to the foot is
            // footAngleToNormal + 90. With the setting at 20 that is 110 degrees, so a foot now at
            // 100 turns by 10. The weights play no part here.
            angle = footAngleToNormal + 90 - Vec3.SignedAngle(normal, toTip, axis);
        }
        else
            angle = weight * joint.getWeight() * Vec3.SignedAngle(toTip, toTarget, axis);
        joint.applyRotation(angle);
    }

    /// <summary>
    /// Compares squares and so needs no root; the limit corresponds to a length of about 0.00001.
    /// </summary>
    static bool IsZero(Vec3 v) => v.LengthSquared < 9.99999944e-11f;

    /// <summary>The same sweeps, a stage a frame, pausing for a look at each.</summary>
    public static IEnumerator<Wait> solveChainCCDFrameByFrame(
        JointHinge[] joints,
        Transform endEffector,
        TargetInfo target,
        float tolerance,
        float minimumChangePerIteration,
        float singularityRadius,
        bool hasFoot,
        bool printDebugLogs
    )
    {
        // The joints come in without ref, unlike in solveChainCCD, because an iterator can't have
        // ref parameters. The target handed in at the start is used for the whole run.
        string name = endEffector.Object.Name;
        void Say(string text)
        {
            if (printDebugLogs)
                Log.Info(text);
        }

        Say($"{name} is starting the CCD solving process.");
        float error = Vec3.Distance(endEffector.Position, target.position);
        int iteration = 0;
        while (iteration < maxIterations && error > tolerance)
        {
            Say($"Starting iteration {iteration} with an error of {(error).ToText()}");
            // The pause is requested before yielding, so the view stops on the state reached so
            // far and the next stage runs only after the game goes on.
            DebugView.Pause();
            yield return Wait.Frame;
            int count = joints.Length;
            for (int i = 0; i < count; i++)
            {
                int k = mod(i - 1, count);
                var joint = joints[k];
                // Shows the plane in which this joint can move the tip, before it turns: the hinge
                // axis is the normal, and the line from hinge to tip sets the edge direction.
                DebugShapes.DrawPlane(
                    endEffector.Position,
                    joint.getRotationAxis(),
                    endEffector.Position - joint.getRotationPoint(),
                    0.5f,
                    Color.Yellow,
                    1
                );
                Say($"Iteration {iteration}, joint {joint.Object.Name} gonna happen now.");
                DebugView.Pause();
                yield return Wait.Frame;
                solveJointCCD(ref joints[k], ref endEffector, ref target, singularityRadius, hasFoot && k == count - 1);
                Say($"Iteration {iteration}, joint {joint.Object.Name} done.");
                DebugView.Pause();
                yield return Wait.Frame;
            }

            iteration++;
            float previous = error;
            error = Vec3.Distance(endEffector.Position, target.position);
            // The same stopping rule as in solveChainCCD, checked after a full sweep and not after
            // each joint.
            if (MathF.Abs(previous - error) < minimumChangePerIteration)
            {
                Say($"Only moved {(MathF.Abs(previous - error)).ToText()}. Therefore i give up solving");
                break;
            }
        }

        // The error alone decides which message appears, so a run that gave up early also counts
        // as not solved.
        Say(
            error <= tolerance
                ? $"{name} completed solving with {iteration} iterations and an error of {(error).ToText()}"
                : $"{name} could not solve with {iteration} iterations. The error is {(error).ToText()}"
        );
    }

    /// <summary>A gradient step over all joints at once; no chain uses it, it is kept for comparison.</summary>
    public static void solveJacobianTranspose(
        ref JointHinge[] joints,
        Transform endEffector,
        TargetInfo target,
        float tolerance,
        float singularityRadius
    )
    {
        int iteration = 0;
        var e = target.position - endEffector.Position;
        while (iteration < maxIterations && e.Length > tolerance)
        {
            int n = joints.Length;
            // One column per joint, all taken from the same pose before any joint is turned.
            var jacobian = new float[3, n];
            for (int j = 0; j < n; j++)
            {
                // Axis cross arm gives the direction and rate at which the tip moves when this
                // joint alone turns; a joint far from the tip moves it more.
                var column = Vec3.Cross(
                    joints[j].getRotationAxis(),
                    endEffector.Position - joints[j].getRotationPoint()
                );
                (jacobian[0, j], jacobian[1, j], jacobian[2, j]) = (column.X, column.Y, column.Z);
            }

            var rows = new System.Text.StringBuilder();
            for (int r = 0; r < 3; r++)
            {
                for (int j = 0; j < n; j++)
                    rows.Append((jacobian[r, j]).ToText()).Append(' ');
                rows.Append('\n');
            }
            Log.Info(rows.ToString());

            var transposed = Transpose(jacobian);
            float[] error = [e.X, e.Y, e.Z];
            // The change of the tip that a step along the transposed matrix would bring about, to
            // first order and before scaling.
            var jjte = multiply(multiply(jacobian, transposed), error);
            float dot = error[0] * jjte[0] + error[1] * jjte[1] + error[2] * jjte[2];
            float lengthSquared = jjte[0] * jjte[0] + jjte[1] * jjte[1] + jjte[2] * jjte[2];
            // The quotient is the step length that brings that change closest to the error. For
            // one joint with column (0, 2, 0) and error (0, 1, 0), the change is (0, 4, 0), the
            // quotient 4 / 16 = 0.25, and the angle value 2 * 0.25 = 0.5.
            var angles = multiply(multiply(transposed, error), dot / lengthSquared);
            for (int j = 0; j < n; j++)
                joints[j].applyRotation(angles[j]);

            iteration++;
            e = target.position - endEffector.Position;
        }
    }

    public static float[,] Transpose(float[,] matrix)
    {
        var result = new float[matrix.GetLength(1), matrix.GetLength(0)];
        for (int r = 0; r < matrix.GetLength(0); r++)
        for (int c = 0; c < matrix.GetLength(1); c++)
            result[c, r] = matrix[r, c];
        return result;
    }

    /// <summary>
    /// The columns of a must match the rows of b: the 3 by n matrix times its n by 3 transpose
    /// gives 3 by 3. Sums build up in the new array, which starts at zero.
    /// </summary>
    public static float[,] multiply(float[,] a, float[,] b)
    {
        var result = new float[a.GetLength(0), b.GetLength(1)];
        for (int r = 0; r < a.GetLength(0); r++)
        for (int c = 0; c < b.GetLength(1); c++)
        for (int k = 0; k < a.GetLength(1); k++)
            result[r, c] += a[r, k] * b[k, c];
        return result;
    }

    /// <summary>
    /// Needs one entry in v for each column of a, and returns one for each row.
    /// </summary>
    public static float[] multiply(float[,] a, float[] v)
    {
        var result = new float[a.GetLength(0)];
        for (int r = 0; r < a.GetLength(0); r++)
        for (int k = 0; k < a.GetLength(1); k++)
            result[r] += a[r, k] * v[k];
        return result;
    }

    public static float[] multiply(float[] v, float s) => [.. v.Select(x => x * s)];

    /// <summary>
    /// The % operator keeps the sign of x, so -1 % 4 is -1; adding m and taking the remainder again
    /// gives 3. This is what lets a sweep begin with the last joint. m must be positive.
    /// </summary>
    public static int mod(int x, int m) => ((x % m) + m) % m;
}
