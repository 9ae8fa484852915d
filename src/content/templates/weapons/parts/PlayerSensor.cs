/*
 * Raises Entered with the object, or Left with nothing, as a collider tagged Player crosses the
 * trigger sphere that Add builds.
 */
namespace Tavrin.Content;

/// <summary>A sphere that tells when a player walks into it and out of it.</summary>
public sealed class PlayerSensor : Component
{
    public EventList<SceneObject> Entered = new();
    public EventList Left = new();

    public static PlayerSensor Add(SceneObject parent, float radius)
    {
        // The sensor gets a child object, so its layer and collider stay apart from the parent's.
        var sensor = parent.AddChild("Player Sensor");
        sensor.Layer = GameLayers.Sensors;
        sensor.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        return sensor.Add<PlayerSensor>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag("Player"))
            Entered.Raise(other.Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.HasTag("Player"))
            Left.Raise();
    }
}
