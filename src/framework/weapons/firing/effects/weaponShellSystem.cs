namespace Tavrin.Weapons;

/// <summary>A spent cartridge case on its way to the ground.</summary>
public class weaponShellSystem : Component
{
    public Body mainRigidbody;
    public Collider mainCollider;
    public AudioSource mainAudioSource;
    public bool addRandomRotationToShells = true;

    /// <summary>The least and the most torque about each axis, before the multiplier.</summary>
    public Vec2 randomRotationXRange = new(-20, 20);
    public Vec2 randomRotationYRange = new(-20, 20);
    public Vec2 randomRotationZRange = new(-20, 20);
    public float randomRotationMultiplier;

    public void setShellValues(Vec3 force, Collider playerCollider, AudioClip clip)
    {
        static float Within(Vec2 range) => Rng.Range(range.X, range.Y);

        mainRigidbody.AddForce(force);
        if (addRandomRotationToShells)
            mainRigidbody.AddTorque(
                new Vec3(Within(randomRotationXRange), Within(randomRotationYRange), Within(randomRotationZRange))
                    * randomRotationMultiplier
            );
        Physics.IgnoreCollision(mainCollider, playerCollider);
        if (clip != null)
            mainAudioSource.Clip = clip;
    }
}
