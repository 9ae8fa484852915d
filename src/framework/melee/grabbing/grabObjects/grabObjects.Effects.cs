/*
 * Shows and clears the marks of a hold: transparency, cursor, power slider, particles and a smoke
 * trail. ShowGrab runs once the grab has set objectHeld, and AimSmoke turns the trail as the
 * object moves. HideGrab removes all but the transparency, which ReleaseHeld takes off.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// What is seen of a hold and a throw.
public partial class grabObjects
{
    /// <summary>
    /// These are positions in particles, so they must change together with the order of that array.
    /// </summary>
    const int GrabEffect = 0;
    const int ChargeEffect = 1;
    const int ThrowEffect = 2;
    const int SmokeEffect = 3;

    public bool enableTransparency = true;
    public Shader pickableShader;
    public float alphaTransparency = 0.5f;
    public SceneObject grabbedObjectCursor;
    public Slider powerSlider;
    public bool useGrabbedParticles;
    public bool useLoadThrowParticles;

    /// <summary>The grab effect, the charging effect, and the templates of the throw effect and of the smoke.</summary>
    public SceneObject[] particles = [];

    /// <summary>Where the smoke streams to, and the throw effect appears.</summary>
    public Transform grabZoneTransform;

    SceneObject smoke;

    void ShowGrab()
    {
        if (!IsForTheHands)
            SetSeeThrough(true);
        holdTimer = 0;
        if (powerSlider != null)
            powerSlider.Value = 0;
        enableOrDisableGrabObjectCursor(false);
        grabbedObjectCursor.Show(true);
        if (currentGrabMode != grabMode.powers || !useGrabbedParticles)
            return;

        var held = objectHeld.Transform;
        // With grabbed particles on, the array needs an entry at index 3.
        smoke = particles[SmokeEffect].Copy(held.Position, held.Rotation, held);
        smoke.Active = true;
        ShowEffect(GrabEffect, true);
    }

    void HideGrab()
    {
        grabbedObjectCursor.Show(false);
        powerSlider.Show(false);
        ShowEffect(GrabEffect, false);
        ShowEffect(ChargeEffect, false);
        if (smoke != null)
            smoke.Destroy();
        smoke = null;
    }

    /// <summary>
    /// Works on objectHeld, so it has to be called before a drop clears that field.
    /// </summary>
    void SetSeeThrough(bool state)
    {
        if (enableTransparency)
            objectHeld
                .GetInChildren<outlineObjectSystem>()
                ?.setTransparencyState(state, pickableShader, alphaTransparency);
    }

    void AimSmoke()
    {
        if (smoke == null)
            return;

        smoke.Transform.LookAt(grabZoneTransform.Position);
        // Half the distance as speed lets a particle cross the gap in two seconds: 4 units away
        // gives a speed of 2.
        if (smoke.TryGet(out ParticleSystem stream))
            stream.StartSpeed = Vec3.Distance(smoke.Transform.Position, grabZoneTransform.Position) / 2;
    }

    void ShowEffect(int index, bool shown)
    {
        if (index < particles.Length)
            particles[index].Show(shown);
    }
}
