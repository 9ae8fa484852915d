using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

/// <summary>
/// The beam of a vehicle's laser weapon: while on, it runs along the vehicle camera's view to whatever that meets,
/// burns it at a steady rate and sparks where it touches.
/// </summary>
public class vehicleLaser : laser
{
    /// <summary>How far the beam reaches when it meets nothing.</summary>
    const float ReachIntoNothing = 1000;

    /// <summary>Damage of each tick.</summary>
    public float laserDamage = 0.3f;

    /// <summary>Seconds between ticks.</summary>
    public float laserDamageRate = 0.5f;
    public bool ignoreShield;
    public int damageTypeID = -1;
    public LayerMask layer;
    public SceneObject hitParticles;
    public SceneObject hitSparks;
    public SceneObject vehicle;
    public SceneObject vehicleCamera;
    public vehicleCameraController vehicleCameraManager;
    public vehicleHUDManager vehicleHUD;

    public bool laserActive;
    public RayHit hit;
    public Transform mainCameraTransform;
    public SceneObject currentDriver;

    /// <summary>The beam's far end.</summary>
    public Vec3 laserPosition;
    public float lastTimeDamageActive;

    readonly List<RayHit> viewHits = [];

    protected override void OnStart() => changeLaserState(false);

    protected override void OnFrame()
    {
        if (!laserActive || vehicleCameraManager == null)
            return;

        mainCameraTransform = vehicleCameraManager.getCurrentCameraTransform();
        if (FirstBeyondVehicle(mainCameraTransform.Position, mainCameraTransform.Forward, out hit))
            OnTarget();
        else
            IntoNothing();

        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Transform.Position);
        lRenderer.SetPosition(1, laserPosition);
        animateLaser();
    }

    /// <summary>
    /// The first thing the view ray meets that is not part of this vehicle: from a camera behind and above, the ray
    /// may cross the vehicle's own body first, which the beam must not burn.
    /// </summary>
    bool FirstBeyondVehicle(Vec3 origin, Vec3 direction, out RayHit found)
    {
        Physics.RaycastAll(origin, direction, viewHits, layers: layer, triggers: false);
        foreach (var each in viewHits)
            if (vehicleHUD == null || !vehicleHUD.checkIfDetectSurfaceBelongToVehicle(each.Collider))
            {
                found = each;
                return true;
            }
        found = default;
        return false;
    }

    void OnTarget()
    {
        Transform.LookAt(hit.Point);
        if (Time.Now > lastTimeDamageActive + laserDamageRate)
        {
            BurnAt(hit, laserDamage, currentDriver, ignoreShield, damageTypeID);
            lastTimeDamageActive = Time.Now;
        }

        laserDistance = hit.Distance;
        ShowEffects(true);
        PlaceHitEffects(hit, hitParticles, hitSparks);
        laserPosition = hit.Point;
    }

    void IntoNothing()
    {
        ShowEffects(false);
        laserDistance = ReachIntoNothing;
        Transform.Rotation = Quat.LookRotation(mainCameraTransform.Forward);
        // Measured from the beam's own start, so that it points the right way wherever the vehicle is.
        laserPosition = Transform.Position + Transform.Forward * ReachIntoNothing;
    }

    void ShowEffects(bool shown)
    {
        if (hitSparks != null && hitSparks.Active != shown)
            hitSparks.Active = shown;
        if (hitParticles != null && hitParticles.Active != shown)
            hitParticles.Active = shown;
    }

    public void changeLaserState(bool state)
    {
        if (lRenderer != null)
            lRenderer.Enabled = state;
        laserActive = state;
        if (!state)
        {
            ShowEffects(false);
            return;
        }

        Run(laserAnimation());
        // The first tick comes at once.
        lastTimeDamageActive = 0;
        if (vehicleHUD != null)
            currentDriver = vehicleHUD.getCurrentDriver();
    }
}
