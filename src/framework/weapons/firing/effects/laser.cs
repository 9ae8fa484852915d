using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

/// <summary>The look of every laser beam: a scrolling texture and a pulsing width. Subclasses cast and place it.</summary>
public class laser : Component
{
    public float scrollSpeed = 0.09f;
    public float pulseSpeed = 0.28f;
    public float noiseSize = 0.19f;
    public float maxWidth = 0.1f;

    /// <summary>The least width, as a fraction of <see cref="maxWidth"/>.</summary>
    public float minWidth = 0.2f;
    public bool animateLaserEnabled = true;
    public LineRenderer lRenderer;
    public Renderer mainRenderer;

    /// <summary>The beam's length now.</summary>
    public float laserDistance;

    float aniDir;

    protected override void OnCreate()
    {
        lRenderer = lRenderer.Or(Get<LineRenderer>());
        mainRenderer = mainRenderer.Or(Get<Renderer>());
    }

    /// <summary>One frame of the animation.</summary>
    public void animateLaser()
    {
        if (!animateLaserEnabled)
            return;

        var material = mainRenderer.Material;
        material.Offset += Vec2.Right * (Time.Delta * aniDir * scrollSpeed);
        material.Tiling = new(laserDistance * 0.1f, material.Tiling.Y);
        lRenderer.SetWidth(maxWidth * Math.Max(minWidth, Maths.PingPong(Time.Now * pulseSpeed, 1)));
    }

    /// <summary>A steady burn where the beam meets something, a little inside its surface, coming along the beam.</summary>
    protected void BurnAt(RayHit hit, float damage, SceneObject attacker, bool ignoreShield, int damageTypeID) =>
        applyDamage.checkHealth(
            Object,
            hit.Object,
            damage,
            -Transform.Forward,
            hit.Point - hit.Normal * 0.25f,
            attacker,
            damageConstant: true,
            searchClosestWeakSpot: true,
            ignoreShield,
            ignoreDamageInScreen: false,
            canActivateReactionSystemTemporally: false,
            damageReactionID: -1,
            damageTypeID
        );

    /// <summary>Sets the glow just off the surface that the beam meets, and turns the sparks out of it.</summary>
    protected void PlaceHitEffects(RayHit hit, SceneObject glow, SceneObject sparks)
    {
        if (glow != null)
            glow.Transform.SetPose(Vec3.Lerp(hit.Point, Transform.Position, 0.02f), Quat.Identity);
        if (sparks != null)
            sparks.Transform.Rotation = Quat.LookRotation(hit.Normal, Transform.Up);
    }

    /// <summary>Run once as the beam begins, so that no two beams scroll and pulse alike.</summary>
    public IEnumerator<Wait> laserAnimation()
    {
        aniDir = aniDir * 0.9f + Rng.Range(0.5f, 1.5f) * 0.1f;
        yield return Wait.Frame;
        minWidth = minWidth * 0.8f + Rng.Range(0.1f, 1) * 0.2f;
        yield return Wait.Seconds(2 * Rng.Value);
    }
}
