using Tavrin.Devices;

namespace Tavrin.SceneTools;

/// <summary>
/// A rotor, alone or driven by a gear: a gear set on it at the right angle engages, turns with it and unlocks the
/// device on the same object.
/// </summary>
public class mechanismPart : Component
{
    /// <summary>Degrees from the part's up within which a gear engages.</summary>
    const float EngageAngle = 10;

    public bool enableRotation;

    /// <summary>0: a rotor alone; 1: a rotor with a gear.</summary>
    public int mechanimType;
    public Vec3 rotateDirection;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 10;
    public bool gearActivated;
    public bool rotatoryGearEngaged;
    public SceneObject rotor;
    public SceneObject gear;
    public SceneObject currentGrabbedObject;
    public electronicDevice electronicDeviceManager;

    protected override void OnStart() => electronicDeviceManager = Get<electronicDevice>();

    protected override void OnFrame()
    {
        if (!enableRotation)
            return;

        if (mechanimType == 0)
        {
            TurnRotor();
            return;
        }

        if (rotatoryGearEngaged && gear != null)
        {
            gear.Transform.Rotate(0, 0, rotationSpeed * Time.Delta);
            TurnRotor();
        }

        if (!gearActivated || gear == null)
            return;

        float angle = Vec3.SignedAngle(gear.Transform.Up, Transform.Up, gear.Transform.Forward);
        if (Math.Abs(angle) >= EngageAngle)
            return;

        currentGrabbedObject = gear;
        Core.TVR_Utils.checkDropObject(gear);
        gear.Tag = SceneObject.Untagged;
        gearActivated = false;
        rotatoryGearEngaged = true;
        electronicDeviceManager?.unlockObject();
    }

    void TurnRotor() => rotor?.Transform.Rotate(-rotateDirection * rotationSpeed * Time.Delta);

    public void setVelocity(float v) => rotationSpeed = v;

    public void setEnableRotationState(bool state) => enableRotation = state;

    public void setGearActivatedState(bool state)
    {
        gearActivated = state;
        if (gear != null && gear.TryGet(out rotatoryGear turning))
        {
            turning.rotationEnabled = state;
            gear.Tag = "box";
        }
    }
}
