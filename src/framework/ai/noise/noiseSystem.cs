/*
 * Sends a detection signal and shows a growing sphere around the prop, at its start, on a
 * collision or on request. Every way in ends in Sound, which alone tests useNoise for all of them
 * and may clear it afterwards. A collision can also pass extra radius, which widens both the
 * signal and the sphere.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.AI;

/// <summary>A prop that characters can hear, when it strikes something or is told to sound.</summary>
public class noiseSystem : Component
{
    public bool useNoise;
    public float noiseRadius;
    public bool activateNoiseAtStart;

    /// <summary>One noise only.</summary>
    public bool enableOnlyUsedByPlayer;

    public bool useNoiseDetection;
    public LayerMask noiseDetectionLayer;
    public float noiseDecibels = 1;

    /// <summary>Heard even by those who otherwise would not.</summary>
    public bool forceNoiseDetection;
    public int noiseID = -1;
    public bool showNoiseDetectionGizmo;

    /// <summary>Sound on every collision.</summary>
    public bool usedOnRigidbody;

    /// <summary>The speed of the collision, multiplied and capped, is added to the radius.</summary>
    public bool useRigidbodyCollisionSpeed;
    public float collisionNoiseMultiplier = 1;
    /// <summary>
    /// Caps the speed after the multiplier. At zero, a collision adds nothing to the radius.
    /// </summary>
    public float maxCollisionSpeedValue;

    public bool useNoiseMesh = true;
    public float noiseExpandSpeed;
    public string mainNoiseMeshManagerName = noiseMeshSystem.ManagerName;

    /// <summary>What the prop last struck.</summary>
    public SceneObject impactObject;

    noiseMeshSystem noiseMeshManager;

    protected override void OnStart()
    {
        if (activateNoiseAtStart)
            activateNoise();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Sound tests useNoise again, but testing it here also keeps a silent prop from replacing
        // impactObject.
        if (!useNoise || !usedOnRigidbody)
            return;

        impactObject = collision.Object;
        // With a speed of 8, a multiplier of 0.5 and a cap of 3, this is min(3, 4) = 3, so a
        // noiseRadius of 10 becomes 13.
        float force = MathF.Min(maxCollisionSpeedValue, collision.RelativeVelocity.Length * collisionNoiseMultiplier);
        Sound(useRigidbodyCollisionSpeed ? force : 0);
    }

    public void activateNoise() => Sound(0);

    public void activateNoiseExternally() => activateNoise();

    public void setUseNoiseState(bool state) => useNoise = state;

    public void setimpactObject(SceneObject struck) => impactObject = struck;

    void Sound(float extraRadius)
    {
        if (!useNoise)
            return;

        var (position, radius) = (Transform.Position, noiseRadius + extraRadius);
        if (useNoiseDetection)
            applyDamage.sendNoiseSignal(
                radius,
                position,
                noiseDetectionLayer,
                noiseDecibels,
                forceNoiseDetection,
                showNoiseDetectionGizmo,
                noiseID
            );
        // The sphere speeds up with the extra radius, so a louder impact also spreads faster: 3
        // extra adds 6 to noiseExpandSpeed.
        if (useNoiseMesh && SceneManagers.FindOrCreate(ref noiseMeshManager, mainNoiseMeshManagerName))
            noiseMeshManager.addNoiseMesh(radius, position + Vec3.Up * 0.3f, noiseExpandSpeed + extraRadius * 2);

        // A single-use prop falls silent here until setUseNoiseState(true) allows one more noise.
        useNoise = !enableOnlyUsedByPlayer;
    }
}
