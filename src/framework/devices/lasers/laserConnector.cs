using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// A laser device's second beam, which holds a link once the player's laser has made it: drawn in its own space along
/// its forward, it powers a receiver or lights a cube until something else comes between.
/// </summary>
public partial class laserConnector : laser
{
    const float MissLength = 1000;
    const string TintProperty = "_TintColor";

    public LayerMask layer;
    public SceneObject currentLaser;
    public SceneObject cubeRefractionLaser;
    public SceneObject raycast;

    /// <summary>The fed cube's emitter, once lit.</summary>
    public SceneObject laser2;
    public SceneObject receiver;

    RayHit hit;

    protected override void OnStart() => Run(laserAnimation());

    protected override void OnFrame()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out hit, layers: layer))
            laserDistance = MissLength;
        else if (hit.Object.TryGet<laserReceiver>(out _) || hit.Object.TryGet<refractionCube>(out _))
        {
            if (laser2 == null && cubeRefractionLaser != null && cubeRefractionLaser.Transform.ChildSpan.Length > 0)
                LightCube();
            laserDistance = hit.Distance;
            if (receiver == null)
                receiver = hit.Object;
        }
        else
        {
            disableRefractionState();
            return;
        }

        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Vec3.Zero);
        lRenderer.SetPosition(1, new(0, 0, laserDistance));
        animateLaser();
    }

    void LightCube()
    {
        laser2 = cubeRefractionLaser.Transform.ChildSpan[0].Object;
        laser2.Active = true;
        var cubeColor = cubeRefractionLaser.TryGet<Renderer>(out var cube) ? cube.SharedMaterial.Color : Color.White;
        if (laser2.TryGet<Renderer>(out var emitter))
            emitter.Material.SetColor(TintProperty, cubeColor);
    }

    /// <summary>Takes the owning device's beam colour.</summary>
    public void setColor()
    {
        if (
            currentLaser != null
            && currentLaser.TryGet<Renderer>(out var device)
            && device.SharedMaterial.HasProperty(TintProperty)
        )
            mainRenderer.Material.SetColor(TintProperty, device.SharedMaterial.GetColor(TintProperty));
    }

    public void setCurrentLaser(SceneObject laser) => currentLaser = laser;

    public void setCubeRefractionLaser(SceneObject cube) => cubeRefractionLaser = cube;

    /// <summary>Breaks the link: the cube goes dark, the device runs free, the receiver loses power.</summary>
    public void disableRefractionState()
    {
        if (laser2 != null)
        {
            laser2.Active = false;
            if (cubeRefractionLaser != null && cubeRefractionLaser.TryGet<refractionCube>(out var cube))
                cube.refractingLaser = false;
            (laser2, cubeRefractionLaser) = (null, null);
        }
        if (currentLaser != null && currentLaser.TryGet<laserDevice>(out var device))
            device.assigned = false;
        Object.Active = false;
        if (receiver != null && receiver.TryGet<laserReceiver>(out var powered))
            powered.laserDisconnected();
        receiver = null;
    }
}
