using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// The player's own beam, shown by the shield while a laser device's light meets it: sent on where the camera aims,
/// straight or bouncing off surfaces, it links that light to a receiver or a cube and damages what it meets.
/// </summary>
public partial class laserPlayer : laser
{
    const float MissLength = 1000;
    const string TintProperty = "_TintColor";

    public float laserDamage = 0.3f;
    public bool ignoreShield;
    public int damageTypeID = -1;
    public LayerMask layer;
    public SceneObject hitSmoke;
    public SceneObject hitSparks;
    public laserDevice.laserType lasertype;

    /// <summary>Rays of a refraction beam; one more after start.</summary>
    public int reflactionLimit = 10;
    public Transform mainCameraTransform;

    /// <summary>Never damaged by its own beam.</summary>
    public SceneObject player;

    public Vec3 inDirection;
    public Vec3 laserHitPosition;
    public SceneObject currentLaser;
    public int nPoints;

    Renderer currentLaserRenderer;
    RayHit hit;

    bool started;

    protected override void OnStart()
    {
        started = true;
        reflactionLimit++;
        Run(laserAnimation());
    }

    /// <summary>
    /// Lets the beam bounce so many times before the ray that links. Set before the beam was first shown, the one more
    /// that its start adds is left to the start, so that the count comes out the same either way.
    /// </summary>
    public void setRefractionLimit(int bounces) => reflactionLimit = bounces + (started ? 1 : 0);

    protected override void OnFrame()
    {
        if (mainCameraTransform == null)
            return;
        if (lasertype == laserDevice.laserType.refraction)
            Refract();
        else
            Straight();
    }

    void Refract()
    {
        reflactionLimit = Math.Max(reflactionLimit, 1);
        var origin = mainCameraTransform.Position;
        inDirection = mainCameraTransform.Forward;
        lRenderer.PositionCount = 1;
        lRenderer.SetPosition(0, Transform.Position);
        nPoints = 1;
        for (int i = 0; i < reflactionLimit; i++)
        {
            if (!Physics.Raycast(origin, inDirection, out hit, layers: layer))
            {
                if (i == 0)
                    MissAlong(mainCameraTransform.Rotation);
                return;
            }

            inDirection -= 2 * Vec3.Dot(inDirection, hit.Normal) * hit.Normal;
            origin = hit.Point;
            lRenderer.PositionCount = ++nPoints;
            lRenderer.SetPosition(nPoints - 1, hit.Point);
            laserDistance = hit.Distance;
            if (i == reflactionLimit - 1 && i > 0)
            {
                PlaceHitEffects(hit.Point, hit.Normal);
                LinkOrDamage(hit.Object, hit.Point);
            }
        }
    }

    void Straight()
    {
        animateLaser();
        if (!Physics.Raycast(mainCameraTransform.Position, mainCameraTransform.Forward, out hit, layers: layer))
        {
            MissAlong(mainCameraTransform.Rotation);
            return;
        }

        Transform.LookAt(hit.Point);
        LinkOrDamage(hit.Object, hit.Point);
        laserDistance = hit.Distance;
        PlaceHitEffects(hit.Point - Transform.Forward * 0.02f, hit.Normal);
        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Transform.Position);
        lRenderer.SetPosition(1, hit.Point);
    }

    void MissAlong(Quat rotation)
    {
        laserDistance = MissLength;
        Transform.Rotation = rotation;
        ShowHitEffects(false);
        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Transform.Position);
        lRenderer.SetPosition(1, Transform.Position + Transform.Forward * MissLength);
    }

    void ShowHitEffects(bool state)
    {
        if (hitSmoke != null)
            hitSmoke.Active = state;
        if (hitSparks != null)
            hitSparks.Active = state;
    }

    void PlaceHitEffects(Vec3 point, Vec3 normal)
    {
        ShowHitEffects(true);
        if (hitSmoke != null)
            hitSmoke.Transform.SetPose(point, Quat.Identity);
        if (hitSparks != null)
            hitSparks.Transform.Rotation = Quat.LookRotation(normal, Transform.Up);
    }

    void LinkOrDamage(SceneObject touched, Vec3 point)
    {
        if (touched.TryGet<laserReceiver>(out _) || touched.TryGet<refractionCube>(out _))
            connectLasers(touched);
        if (touched == player || player != null && touched.Transform.IsWithin(player.Transform))
            return;
        applyDamage.checkHealth(
            Object,
            touched,
            laserDamage,
            -Transform.Forward,
            point,
            player,
            true,
            true,
            ignoreShield,
            false,
            false,
            -1,
            damageTypeID
        );
    }

    /// <summary>Continues a device's beam from where it met the shield, in the device's colour.</summary>
    public void setLaserInfo(laserDevice.laserType type, SceneObject laser, Vec3 position)
    {
        (laserHitPosition, currentLaser) = (position, laser);
        if (currentLaserRenderer == null && laser != null)
            currentLaserRenderer = laser.Get<Renderer>();
        setColor();
        lasertype = type;
        if (type != laserDevice.laserType.simple)
            return;
        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Vec3.Zero);
    }

    public void removeLaserInfo() => (currentLaser, currentLaserRenderer) = (null, null);

    public void setColor()
    {
        if (currentLaserRenderer != null && currentLaserRenderer.SharedMaterial.HasProperty(TintProperty))
            mainRenderer.Material.SetColor(TintProperty, currentLaserRenderer.SharedMaterial.GetColor(TintProperty));
    }

    Color BeamColor =>
        mainRenderer.SharedMaterial.HasProperty(TintProperty)
            ? mainRenderer.SharedMaterial.GetColor(TintProperty)
            : mainRenderer.SharedMaterial.Tint;

    /// <summary>On a receiver of the beam's exact colour, or a free cube, the device's connector takes over the link.</summary>
    public void connectLasers(SceneObject touched)
    {
        var cube = touched.Get<refractionCube>();
        if (touched.TryGet<laserReceiver>(out var receiver))
        {
            if (BeamColor != receiver.colorNeeded)
                return;
            receiver.laserConnected(BeamColor);
        }
        else if (cube == null || cube.refractingLaser)
            return;

        Object.Active = false;
        if (currentLaser == null || !currentLaser.TryGet<laserDevice>(out var device) || device.laserConnector == null)
            return;

        var connector = device.laserConnector.Require<laserConnector>();
        connector.Object.Active = true;
        connector.Transform.Position = laserHitPosition;
        connector.Transform.LookAt(touched.Transform.Position);
        if (cube != null)
        {
            connector.cubeRefractionLaser = touched;
            if (cube.cubeLaserDeviceGameObject != null)
                cube.cubeLaserDeviceGameObject.Transform.Rotation = connector.Transform.Rotation;
            cube.refractingLaser = true;
        }

        // Handed over before the device is told: told, it lets go of the shield, which clears this beam's device.
        connector.currentLaser = currentLaser;
        connector.setColor();
        currentLaser.Send("assignLaser");
        currentLaser = null;
    }
}
