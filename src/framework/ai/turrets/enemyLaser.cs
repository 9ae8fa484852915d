using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.AI;

/// <summary>A turret's beam, which burns whatever it touches for as long as its object is active.</summary>
public class enemyLaser : laser
{
    const float Reach = 1000;

    public LayerMask layer;
    public SceneObject hitParticles;
    public SceneObject hitSparks;

    /// <summary>For each frame.</summary>
    public float laserDamage = 0.2f;
    public bool ignoreShield;
    public int damageTypeID = -1;
    public SceneObject owner;

    public void setOwner(SceneObject newOwner) => owner = newOwner;

    protected override void OnStart() => Run(laserAnimation());

    protected override void OnFrame()
    {
        bool touching = Physics.Raycast(
            Transform.Position,
            Transform.Forward,
            out var hit,
            layers: layer,
            triggers: false
        );
        laserDistance = touching ? hit.Distance : Reach;
        hitSparks.Show(touching);
        hitParticles.Show(touching);

        // Frames go on in a paused game.
        if (touching && Time.Delta > 0)
            Burn(hit);

        lRenderer.SetPosition(1, Vec3.Forward * laserDistance);
        animateLaser();
    }

    void Burn(RayHit hit)
    {
        BurnAt(hit, laserDamage, owner, ignoreShield, damageTypeID);
        PlaceHitEffects(hit, hitParticles, hitSparks);
    }
}
