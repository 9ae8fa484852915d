namespace Tavrin.Devices;

/// <summary>Spins a set of objects about their own up while it is switched on.</summary>
public class deviceToActive : Component
{
    // Degrees a second.
    const float Spin = 200;

    public SceneObject[] centers = [];
    public bool activate;

    public void changeStateMachine(bool state) => activate = state;

    protected override void OnFrame()
    {
        if (!activate)
            return;

        foreach (var center in centers)
            if (center != null)
                center.Transform.Rotation *= Quat.AngleAxis(Spin * Time.Delta, Vec3.Up);
    }
}
