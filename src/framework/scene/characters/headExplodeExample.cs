using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Makes a head, or any part, vanish at once, with a short slow motion for the head.</summary>
public class headExplodeExample : Component
{
    public bool useTimeBullet = true;

    /// <summary>Seconds.</summary>
    public float timeBulletDuration = 3;
    public float timeScale = 0.2f;
    public Transform headTransform;

    public void explode()
    {
        if (useTimeBullet)
            TVR_Utils.activateTimeBulletXSeconds(timeBulletDuration, timeScale);
        if (headTransform != null)
            headTransform.LocalScale = Vec3.Zero;
    }

    public void explodeBodyPart(Transform objectToExplode)
    {
        if (objectToExplode != null)
            objectToExplode.LocalScale = Vec3.Zero;
    }
}
