namespace Tavrin.Devices;

/// <summary>An orbiting model: everything tagged "moving" in its tree circles the sun.</summary>
public partial class solarSystem : Component
{
    public SceneObject sun;

    /// <summary>Degrees a second.</summary>
    public float speed;

    /// <summary>Far planets go slower: speed times 20 over their distance.</summary>
    public bool useDistance;
    public List<SceneObject> planets = [];

    protected override void OnStart()
    {
        foreach (var part in GetAllInChildren<Transform>())
            if (part.Object.Tag == "moving")
                planets.Add(part.Object);
    }

    protected override void OnFrame()
    {
        if (sun == null)
            return;
        var centre = sun.Transform.Position;
        foreach (var planet in planets)
        {
            float distance = Vec3.Distance(planet.Transform.Position, centre);
            float rate = useDistance && distance > 0 ? speed * 20 / distance : speed;
            planet.Transform.RotateAround(centre, planet.Transform.Up, rate * Time.Delta);
        }
    }
}
