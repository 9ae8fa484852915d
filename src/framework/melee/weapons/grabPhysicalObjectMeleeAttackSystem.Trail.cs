namespace Tavrin.Melee;

// The streak behind a thrown weapon, which fades once it lands.
public partial class grabPhysicalObjectMeleeAttackSystem
{
    const float TrailTime = 1;

    public TrailRenderer mainTraileRenderer;

    /// <summary>How fast the trail fades, in fractions of its length a second squared.</summary>
    public float trailSpeed = 10;
    public bool useTrailOnThrowReturn;

    Routine trailCoroutine;

    public void setTrailActiveState(bool state)
    {
        stopDisableTrailCoroutine();
        if (mainTraileRenderer == null)
            return;

        if (state)
            (mainTraileRenderer.Enabled, mainTraileRenderer.Lifetime) = (true, TrailTime);
        else if (Enabled)
            mainTraileRenderer.Enabled = false;
        else
            trailCoroutine = Run(FadeTrail());
    }

    public void checkDisableTrail()
    {
        if (useTrailOnThrowReturn)
            setTrailActiveState(false);
    }

    public void stopDisableTrailCoroutine() => Stop(trailCoroutine);

    IEnumerator<Wait> FadeTrail()
    {
        float t = 0;
        while (mainTraileRenderer.Lifetime > 0)
        {
            t += Time.Delta / trailSpeed;
            mainTraileRenderer.Lifetime -= t;
            yield return Wait.Frame;
        }
        mainTraileRenderer.Enabled = false;
    }
}
