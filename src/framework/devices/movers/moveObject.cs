namespace Tavrin.Devices;

/// <summary>Swings an object back and forth along a direction, half its swing either side of where it started.</summary>
public class moveObject : Component
{
    public bool movementEnabled = true;

    /// <summary>Radians a second of the swing's cycle.</summary>
    public float speed;

    /// <summary>The whole length of the swing.</summary>
    public float moveAmount;

    /// <summary>Shares of the swing along the right, up and forward axes.</summary>
    public Vec3 direction = Vec3.Up;

    /// <summary>Swing in the parent's space along the fixed axes below, not along the object's own.</summary>
    public bool useLocalPosition;
    public Vec3 vectorRight = Vec3.Right;
    public Vec3 vectorUp = Vec3.Up;
    public Vec3 vectorForward = Vec3.Forward;
    public Vec3 originalPosition;
    public Transform mainTransform;

    protected override void OnStart()
    {
        mainTransform = Transform;
        originalPosition = useLocalPosition ? mainTransform.LocalPosition : mainTransform.Position;
    }

    public void enableMovement() => movementEnabled = true;

    public void disableMovement() => movementEnabled = false;

    public void setMovementEnabledState(bool state) => movementEnabled = state;

    public void changeMovementEnabledState() => movementEnabled = !movementEnabled;

    protected override void OnStep()
    {
        if (!movementEnabled)
            return;

        float offset = moveAmount * 0.5f * MathF.Cos(Time.Now * speed);
        if (useLocalPosition)
            mainTransform.LocalPosition =
                originalPosition
                + (vectorRight * direction.X + vectorUp * direction.Y + vectorForward * direction.Z) * offset;
        else
            mainTransform.Position =
                originalPosition
                + (
                    mainTransform.Right * direction.X
                    + mainTransform.Up * direction.Y
                    + mainTransform.Forward * direction.Z
                ) * offset;
    }
}
