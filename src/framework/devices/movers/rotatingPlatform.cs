namespace Tavrin.Devices;

/// <summary>Turns by a fixed angle in steps, with a pause after each.</summary>
public class rotatingPlatform : Component
{
    public bool rotationActive = true;

    /// <summary>Seconds one step takes.</summary>
    public float rotationSpeed;

    /// <summary>Game seconds waited after each step.</summary>
    public float rotationDelay;

    /// <summary>Degrees a step.</summary>
    public float rotationAmount;
    public Vec3 rotationAxis;
    public Routine rotationCoroutine;

    protected override void OnStart()
    {
        if (rotationActive)
            rotatePlatform();
    }

    /// <summary>On starts a step; off stops where the platform is, mid-turn too.</summary>
    public void setRotationActiveState(bool state)
    {
        rotationActive = state;
        if (state)
            rotatePlatform();
        else
            stopRotationCoroutine();
    }

    public void rotatePlatform() => Restart(ref rotationCoroutine, Step());

    public void stopRotationCoroutine() => Stop(rotationCoroutine);

    IEnumerator<Wait> Step()
    {
        var target = Transform.EulerAngles + rotationAxis * rotationAmount;
        var start = Transform.Rotation;
        for (float elapsed = 0; elapsed < rotationSpeed; )
        {
            elapsed += Time.Delta;
            Transform.Rotation = start * Quat.AngleAxis(elapsed / rotationSpeed * rotationAmount, rotationAxis);
            yield return Wait.Frame;
        }

        Transform.EulerAngles = target;
        yield return Wait.Seconds(rotationDelay);
        if (rotationActive)
            rotatePlatform();
    }
}
