/*
 * Lets the weapon's beam take over from a beam sent by a laser device. setLaserInfo stores the
 * device and takes on its tint, and connectLasers is later given the object on which the beam
 * ends. If that object accepts the beam, the weapon's own object goes inactive and HandOver aims
 * the device's connector from the stored position at the target. currentLaser links these steps
 * and is cleared at the end of a completed hand-over.
 */
using Tavrin.Devices;

namespace Tavrin.Weapons;

// Carrying a laser device's beam on to a receiver or a refraction cube.
public partial class weaponLaser
{
    const string TintProperty = "_TintColor";

    SceneObject currentLaser;
    Renderer currentLaserRenderer;
    Vec3 laserHitPosition;

    /// <summary>Continues a device's beam from a position, in its colour.</summary>
    public void setLaserInfo(laserType type, SceneObject device, Vec3 position)
    {
        (lasertype, currentLaser, laserHitPosition) = (type, device, position);
        if (currentLaserRenderer == null)
            currentLaserRenderer = device.Get<Renderer>();
        setColor();
        if (type != laserType.simple)
            return;

        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Vec3.Zero);
    }

    public void removeLaserInfo() => (currentLaser, currentLaserRenderer) = (null, null);

    public void setColor()
    {
        if (currentLaserRenderer != null && currentLaserRenderer.SharedMaterial.HasProperty(TintProperty))
            mainRenderer.Material.Tint = currentLaserRenderer.SharedMaterial.Tint;
    }

    /// <summary>On a receiver of the beam's colour, or an idle cube, the beam hands over to the device's connector.</summary>
    public void connectLasers(SceneObject touched)
    {
        var cube = touched.Get<refractionCube>();
        if (touched.TryGet<laserReceiver>(out var receiver))
        {
            var color = mainRenderer.SharedMaterial.Tint;
            if (receiver.colorNeeded != color)
                return;
            receiver.laserConnected(color);
        }
        else if (cube == null || cube.refractingLaser)
            return;

        Object.Active = false;
        if (currentLaser != null)
            HandOver(touched, cube);
    }

    void HandOver(SceneObject touched, refractionCube cube)
    {
        var connector = currentLaser.Require<laserDevice>().laserConnector.Require<laserConnector>();
        connector.Object.Active = true;
        connector.Transform.Position = laserHitPosition;
        connector.Transform.LookAt(touched.Transform.Position);
        if (cube != null)
        {
            // Reached only by an object with both a matching receiver and a cube in use, because
            // connectLasers turns away a cube in use that has no receiver. The connector goes
            // inactive again and the cube is freed.
            if (cube.refractingLaser)
            {
                connector.Object.Active = cube.refractingLaser = false;
                return;
            }

            connector.cubeRefractionLaser = touched;
            // Copied after LookAt, so that the cube's device faces the way this beam arrives.
            cube.cubeLaserDeviceGameObject.Transform.Rotation = connector.Transform.Rotation;
            cube.refractingLaser = true;
        }

        currentLaser.Send("assignLaser");
        connector.currentLaser = currentLaser;
        connector.setColor();
        currentLaser = null;
    }
}
