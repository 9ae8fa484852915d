namespace Tavrin.AI;

/// <summary>Shows the player how far a noise carries, as a sphere that grows and is gone. One serves a scene.</summary>
public class noiseMeshSystem : Component
{
    public const string ManagerName = "Noise Mesh Manager";

    public bool noiseMeshesEnabled = true;
    public string noiseMeshParentName = "Noise Mesh Parent";
    public SceneObject noiseMeshPrefab;
    public Transform noiseMeshesParent;

    /// <param name="size">The scale to grow to.</param>
    public void addNoiseMesh(float size, Vec3 position, float expandSpeed)
    {
        if (!noiseMeshesEnabled)
            return;

        if (noiseMeshesParent == null)
            noiseMeshesParent = (
                Scene.FindObject(noiseMeshParentName) ?? new SceneObject(noiseMeshParentName)
            ).Transform;
        Run(
            Grow(
                noiseMeshPrefab.Copy(position, Quat.Identity, noiseMeshesParent).Transform,
                Vec3.One * size,
                expandSpeed
            )
        );
    }

    static IEnumerator<Wait> Grow(Transform visual, Vec3 scale, float speed)
    {
        while (visual != null && speed > 0 && visual.LocalScale.LengthSquared < scale.LengthSquared)
        {
            visual.LocalScale = Vec3.MoveTowards(visual.LocalScale, scale, Time.Delta * speed);
            yield return Wait.Frame;
        }

        if (visual != null)
            visual.Object.Destroy();
    }
}
