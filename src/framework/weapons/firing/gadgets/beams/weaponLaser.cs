using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

/// <summary>A continuous beam from a weapon to what lies under the crosshair, fed from the magazine.</summary>
public partial class weaponLaser : laser
{
    const float MissLength = 1000;

    public enum laserType
    {
        simple,

        /// <summary>Reflected by every surface, up to <see cref="reflactionLimit"/> times.</summary>
        refraction,
    }

    public bool weaponLaserEnabled;
    public laserType lasertype;
    public int reflactionLimit = 10;
    public LayerMask layer;

    /// <summary>Per frame, or per <see cref="laserDamageRate"/> once the damage is paced.</summary>
    public float laserDamage = 0.3f;

    /// <summary>Paces the damage after the first <see cref="minTimeToUseLaserDamageRate"/> seconds.</summary>
    public bool useMinTimeToUseLaserDamageRate;
    public float minTimeToUseLaserDamageRate;
    public float laserDamageRate;

    /// <summary>Seconds between two draughts of <see cref="amountEnergyUsed"/> cartridges.</summary>
    public float useEnergyRate;
    public int amountEnergyUsed;

    public AudioClip laserEffect;
    public float playSoundRate;
    public AudioSource mainAudioSource;
    public SceneObject hitSmoke;
    public SceneObject hitSparks;
    public SceneObject laserLight;
    public playerWeaponSystem weaponManager;

    readonly MagazineDrain drain = new();
    float lastTimeLaserActive;
    float lastTimeLaserDamage;
    float lastTimeSoundPlayed;

    protected override void OnStart()
    {
        Run(laserAnimation());
        reflactionLimit++;
        lRenderer.PositionCount = 0;
    }

    // Late, so that the beam leaves the muzzle where the weapon is drawn.
    protected override void OnLateFrame()
    {
        drain.Recovers(weaponManager);
        if (drain.IsDry || !weaponLaserEnabled || Time.Delta == 0)
            return;

        if (drain.RunsOut(weaponManager, amountEnergyUsed, useEnergyRate))
        {
            disableWeaponLaser();
            drain.IsDry = true;
            return;
        }

        if (Time.Now > lastTimeSoundPlayed + playSoundRate)
        {
            lastTimeSoundPlayed = Time.Now;
            mainAudioSource.PlayAtGameSpeed(laserEffect);
        }

        animateLaser();
        KeepInTheWorld();
        Trace(segments: lasertype == laserType.refraction ? Math.Max(reflactionLimit, 1) : 1);
    }

    /// <summary>
    /// In first person the weapon goes on a layer of its own, drawn by a camera that sees only a few metres and draws
    /// over the world. The beam and what it strikes belong to the world: left there, they would end in mid-air beyond
    /// that camera's reach and shine through walls within it.
    /// </summary>
    void KeepInTheWorld()
    {
        if (Object.Layer != Layers.Default)
            Object.Layer = Layers.Default;
        foreach (var effect in (ReadOnlySpan<SceneObject>)[hitSmoke, hitSparks])
            if (effect != null && effect.Layer != Layers.Default)
                effect.SetLayerOfTree(Layers.Default);
    }

    public void enableWeaponLaser() => setWeaponLaserState(true);

    public void disableWeaponLaser() => setWeaponLaserState(false);

    public void setWeaponLaserState(bool state)
    {
        if (drain.IsDry)
        {
            weaponLaserEnabled = false;
            return;
        }

        if (state && !weaponLaserEnabled)
            lastTimeLaserActive = Time.Now;
        weaponLaserEnabled = state;
        laserLight.Show(state);

        // The smoke stays where it rose, however the weapon moves.
        if (hitSmoke != null)
            hitSmoke.Transform.SetParent(state ? null : Transform);
        if (state)
            return;

        lRenderer.PositionCount = 0;
        HideImpact();
    }

    public void damageTarget(SceneObject target, Vec3 direction, Vec3 point)
    {
        if (useMinTimeToUseLaserDamageRate && Time.Now > lastTimeLaserActive + minTimeToUseLaserDamageRate)
        {
            if (Time.Now <= lastTimeLaserDamage + laserDamageRate)
                return;
            lastTimeLaserDamage = Time.Now;
        }

        applyDamage.checkHealth(
            Object,
            target,
            laserDamage,
            direction,
            point,
            weaponManager.playerControllerGameObject,
            damageConstant: true,
            searchClosestWeakSpot: true,
            weaponManager.weaponSettings.ignoreShield,
            ignoreDamageInScreen: false,
            canActivateReactionSystemTemporally: false,
            damageReactionID: -1,
            weaponManager.weaponSettings.damageTypeID
        );
    }

    void Trace(int segments)
    {
        var ray = weaponManager.CameraRay;
        lRenderer.Positions.Clear();
        lRenderer.Positions.Add(Transform.Position);
        for (int segment = 0; segment < segments; segment++)
        {
            var skipped = segment == 0 ? weaponManager.playerCollider : null;
            if (!Firing.RaycastPast(skipped, ray, out var hit, float.PositiveInfinity, layer, out _))
            {
                HideImpact();
                if (segment == 0)
                    ShineIntoTheDistance(ray.Direction);
                return;
            }

            if (segment == 0)
                Transform.LookAt(hit.Point);
            lRenderer.Positions.Add(hit.Point);
            laserDistance = hit.Distance;
            if (hit.Object != weaponManager.playerControllerGameObject)
                damageTarget(hit.Object, ray.Direction, hit.Point);
            if (segment == segments - 1 && (lasertype == laserType.simple || segments > 1))
                EndAt(hit);
            ray = new Ray(hit.Point + hit.Normal * 0.001f, Vec3.Reflect(ray.Direction, hit.Normal));
        }
    }

    void ShineIntoTheDistance(Vec3 direction)
    {
        Transform.Rotation = Quat.LookRotation(direction);
        laserDistance = MissLength;
        lRenderer.Positions.Add(Transform.Position + direction * MissLength);
    }

    void EndAt(RayHit hit)
    {
        if (hitSmoke != null)
            hitSmoke.Transform.SetPose(
                hit.Point - Transform.Forward * (lasertype == laserType.simple ? 0.02f : 0),
                Quat.Identity
            );
        if (hitSparks != null)
            hitSparks.Transform.SetPose(hit.Point, Quat.LookRotation(hit.Normal, Transform.Up));
        hitSmoke.Show(true);
        hitSparks.Show(true);
        connectLasers(hit.Object);
    }

    void HideImpact()
    {
        hitSmoke.Show(false);
        hitSparks.Show(false);
    }
}
