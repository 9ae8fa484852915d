using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Health;
using static Tavrin.Core.mainManagerAdministrator;

namespace Tavrin.Content;

/// <summary>The scene-wide managers that are only created when something asks for them by name.</summary>
public static class ManagerTemplates
{
    public static List<mainManagerInfo> All() =>
        [
            Entry(
                "External Shake List Manager",
                static root => root.Add(new externalShakeListManager { externalShakeInfoList = CameraShakes.All() })
            ),
            Entry(
                "Set Transparent Surfaces Manager",
                static root => root.Add(new setTransparentSurfacesSystem { transparentShader = Shader.Transparent })
            ),
            Entry("Prefabs Manager", static root => root.Add<prefabsManager>()),
            Entry(healthBarManagementSystem.DefaultName, static root => root.Add<healthBarManagementSystem>()),
            Entry(damageOnScreenInfoSystem.DefaultName, static root => root.Add<damageOnScreenInfoSystem>()),
            Entry(decalManager.DefaultName, Surfaces.BuildManager),
            Entry(factionSystem.ManagerName, Factions.BuildManager),
            Entry(noiseMeshSystem.ManagerName, NoiseRings.BuildManager),
        ];

    /// <param name="atStart">Created with the scene, for a manager that nobody asks for by name.</param>
    static mainManagerInfo Entry(string name, Action<SceneObject> build, bool atStart = false) =>
        new()
        {
            Name = name,
            mainManagerPrefab = Template.Shared(name, build),
            spawnManagerOnAwakeEnabled = atStart,
        };
}
