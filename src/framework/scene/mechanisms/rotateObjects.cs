/*
 * Turns an object in each step by direccion times speed times the elapsed time, while
 * rotationEnabled is true. The methods that switch spinning on or off go through
 * setRotationEnabledState, which also stops a running turn back to rest. resetRotation starts that
 * turn as a routine, which moves LocalRotation closer to identity frame by frame.
 */
namespace Tavrin.SceneTools;

/// <summary>Spins an object about its own axes, and can turn it back to rest smoothly.</summary>
public class rotateObjects : Component
{
    /// <summary>The axis, with its weight.</summary>
    public Vec3 direccion;
    public float speed = 1;
    public bool rotationEnabled = true;

    /// <summary>Seconds the turn back to rest takes.</summary>
    public float resetRotationSpeed = 5;
    public Transform mainTransform;

    Routine rotationCoroutine;

    protected override void OnStart() => mainTransform = Transform;

    protected override void OnStep()
    {
        if (rotationEnabled)
            mainTransform.Rotate(direccion * (speed * Time.Delta));
    }

    public void enableOrDisableRotation() => setRotationEnabledState(!rotationEnabled);

    public void setRotationEnabledState(bool state)
    {
        rotationEnabled = state;
        stopRotation();
    }

    public void enableRotation() => setRotationEnabledState(true);

    public void disableRotation() => setRotationEnabledState(false);

    /// <summary>Stops a turn back to rest.</summary>
    public void stopRotation() => Stop(rotationCoroutine);

    /// <summary>
    /// Compounds: from a speed of 1, two calls give 1.1 and then 1.21.
    /// </summary>
    public void increaseRotationSpeedTenPercentage() => speed *= 1.1f;

    public void setNewRotationSpeed(float newValue) => speed = newValue;

    public void setRandomDirectionToCurrent() => direccion *= Rng.Value < 0.5f ? 1 : -1;

    public void resetRotation() => Restart(ref rotationCoroutine, BackToRest());

    IEnumerator<Wait> BackToRest()
    {
        float fraction = 0;
        while (mainTransform.LocalRotation != Quat.Identity)
        {
            fraction += Time.Delta / resetRotationSpeed;
            // Each blend starts from the rotation already reached, while fraction grows toward 1
            // over resetRotationSpeed seconds.
            mainTransform.LocalRotation = Quat.Lerp(mainTransform.LocalRotation, Quat.Identity, fraction);
            yield return Wait.Frame;
        }
    }
}
