namespace Tavrin.SceneTools;

/// <summary>Where a leg's foot should go: a point, the surface's normal there, and whether it lies on a surface at all.</summary>
public struct TargetInfo(Vec3 position, Vec3 normal, bool grounded)
{
    public Vec3 position = position;
    public Vec3 normal = normal;
    public bool grounded = grounded;
}

public enum TargetMode
{
    ExternallyHandled = 0,
    DebugTarget = 1,
    DebugTargetRay = 2,
}

/// <summary>One joint of a leg that turns about a single axis, within limits, counting how far it has turned.</summary>
public class JointHinge : Component
{
    public enum rotationAxisMode
    {
        RootX = 0,
        RootY = 1,
        RootZ = 2,
        LocalX = 3,
        LocalY = 4,
        LocalZ = 5,
    }

    public float debugIconScale = 1;
    public bool deactivateJoint;
    public bool useRotationLimits = true;
    public Transform root;
    public rotationAxisMode rotMode;
    public bool negative;

    /// <summary>Euler degrees that turn the chosen axis and its perpendicular.</summary>
    public Vec3 rotationAxisOrientation;

    /// <summary>The pivot, in hundredths of the joint's own unit.</summary>
    public Vec3 rotationPointOffset;
    public float startOrientation;
    public float minAngle = -90;
    public float maxAngle = 90;
    public float weight = 1;

    public Vec3 rotationAxisLocal;
    public Vec3 perpendicularLocal;
    public Vec3 rotPointLocal;
    public Vec3 defaultOrientationLocal;
    public Vec3 orientationLocal;
    public Vec3 minOrientationLocal;
    public Vec3 maxOrientationLocal;

    /// <summary>Degrees turned since setup: what the limits apply to.</summary>
    public float currentAngle;

    protected override void OnCreate() => setupValues();

    protected override void OnFrame()
    {
        if (minAngle <= maxAngle)
            return;
        Log.Error($"The minimum hinge angle on {Object.Name} is larger than the maximum hinge angle.", this);
        maxAngle = minAngle;
    }

    public void setupValues()
    {
        var frame = (int)rotMode < 3 ? (root != null ? root : Transform) : Transform;
        var (axis, perpendicular) = rotMode switch
        {
            rotationAxisMode.RootX or rotationAxisMode.LocalX => (frame.Right, frame.Forward),
            rotationAxisMode.RootY or rotationAxisMode.LocalY => (frame.Up, frame.Right),
            rotationAxisMode.RootZ => (frame.Forward, frame.Up),
            _ => (frame.Forward, frame.Right),
        };
        if (negative)
            (axis, perpendicular) = (-axis, -perpendicular);

        var turn = Quat.Euler(rotationAxisOrientation);
        rotationAxisLocal = turn * Transform.DirectionToLocal(axis);
        perpendicularLocal = turn * Transform.DirectionToLocal(perpendicular);
        var start = Turned(perpendicularLocal, startOrientation);

        if ((int)rotMode >= 3)
        {
            orientationLocal = start;
            defaultOrientationLocal = Turned(start, -currentAngle);
            minOrientationLocal = Turned(start, minAngle - currentAngle);
            maxOrientationLocal = Turned(start, maxAngle - currentAngle);
        }
        else
        {
            defaultOrientationLocal = start;
            orientationLocal = Turned(start, currentAngle);
            minOrientationLocal = Turned(start, minAngle);
            maxOrientationLocal = Turned(start, maxAngle);
        }
    }

    Vec3 Turned(Vec3 local, float degrees) => Quat.AngleAxis(degrees, rotationAxisLocal) * local;

    public Vec3 getRotationAxis() => Transform.DirectionToWorld(rotationAxisLocal);

    public Vec3 getRotationPoint() => Transform.PointToWorld(rotationPointOffset * 0.01f);

    public Vec3 getPerpendicular() => Transform.DirectionToWorld(perpendicularLocal);

    public Vec3 getOrientation() => Transform.DirectionToWorld(orientationLocal);

    public Vec3 getDefaultOrientation() => Transform.DirectionToWorld(defaultOrientationLocal);

    public Vec3 getMinOrientation() => Transform.DirectionToWorld(minOrientationLocal);

    public Vec3 getMaxOrientation() => Transform.DirectionToWorld(maxOrientationLocal);

    public Vec3 getMidOrientation() =>
        Transform.DirectionToWorld(Turned(minOrientationLocal, (maxAngle - minAngle) * 0.5f));

    public float getAngleRange() => maxAngle - minAngle;

    public float getWeight() => weight;

    /// <summary>Turns the joint about its hinge, wrapped to a half turn either way and kept within its limits.</summary>
    public void applyRotation(float angle)
    {
        if (deactivateJoint)
            return;

        float a = angle % 360;
        if (a == -180)
            a = 180;
        else if (a > 180)
            a -= 360;
        else if (a < -180)
            a += 360;
        if (useRotationLimits)
            a = Maths.Clamp(currentAngle + a, minAngle, maxAngle) - currentAngle;

        var (point, axis) = (getRotationPoint(), getRotationAxis());
        Transform.RotateAround(point, axis, a);
        currentAngle += a;
    }

    /// <summary>0 when a direction lies within the swing, else the side it lies off: -1 toward the minimum, 1 toward the maximum.</summary>
    public int isVectorWithinScope(Vec3 v)
    {
        var axis = getRotationAxis();
        float a = Vec3.SignedAngle(getMinOrientation(), v, axis);
        float b = Vec3.SignedAngle(v, getMaxOrientation(), axis);
        if (a >= 0 && b >= 0)
            return 0;
        if (a < 0 && b < 0)
            return Vec3.SignedAngle(getMidOrientation(), v, axis) > 0 ? 1 : -1;
        return a < 0 ? -1 : 1;
    }
}
