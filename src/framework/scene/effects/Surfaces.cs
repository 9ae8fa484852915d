namespace Tavrin.SceneTools;

static class Surfaces
{
    /// <summary>What is drawn of an object and its children, particles aside.</summary>
    public static IEnumerable<Renderer> Of(SceneObject root) =>
        root.GetAllInChildren<Renderer>().Where(part => part.Get<ParticleSystem>() == null);
}
