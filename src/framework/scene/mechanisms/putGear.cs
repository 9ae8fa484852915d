using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>A socket that takes a gear brought into its trigger, slides it in to its place and then stops.</summary>
public class putGear : Component
{
    /// <summary>Units a second.</summary>
    const float SlideSpeed = 5;

    public bool disposed;
    public bool engaged;

    /// <summary>Where the gear first slides to, and then where it ends.</summary>
    public SceneObject initPos;
    public SceneObject finalPos;

    /// <summary>What the gear is put under.</summary>
    public SceneObject parent;
    public EventList eventOnGearPlaced = new();
    public SceneObject gear;
    public Vec3 movePos;
    public SceneObject currentGrabbedObject;

    protected override void OnStart() => movePos = initPos.Transform.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (gear != null || !other.Object.TryGet(out rotatoryGear _))
            return;

        gear = currentGrabbedObject = other.Object;
        checkToDropObjectOnRail();
        gear.Get<Body>()?.Destroy();
        gear.Transform.SetParent(parent.Transform);
        eventOnGearPlaced.Raise();
        gear.Transform.Rotation = finalPos.Transform.Rotation;
        After(Wait.Frame, () => disposed = true);
    }

    public void checkToDropObjectOnRail() => TVR_Utils.checkDropObject(currentGrabbedObject);

    protected override void OnFrame()
    {
        if (!disposed || gear == null)
            return;

        var at = gear.Transform.Position = Vec3.MoveTowards(gear.Transform.Position, movePos, SlideSpeed * Time.Delta);
        if (at != movePos)
            return;

        if (!engaged)
        {
            movePos = finalPos.Transform.Position;
            engaged = true;
            return;
        }

        engaged = false;
        Enabled = false;
    }
}
