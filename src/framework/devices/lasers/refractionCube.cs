namespace Tavrin.Devices;

/// <summary>A cube that a beam can light: its emitter, a laser device of the cube's colour, then sends the light on.</summary>
public partial class refractionCube : Component
{
    public Color refractionCubeColor;

    /// <summary>The first child, with a laser device, dark until a beam feeds the cube.</summary>
    public SceneObject cubeLaserDeviceGameObject;
    public SceneObject cubeLaserConnectorGameObject;
    public bool refractingLaser;

    protected override void OnStart()
    {
        if (TryGet<Renderer>(out var cube))
            cube.Material.Color = refractionCubeColor;
    }

    public void setRefractingLaserState(bool state) => refractingLaser = state;

    public bool isRefracting() => refractingLaser;
}
