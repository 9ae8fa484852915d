namespace Tavrin.Content;

/// <summary>Replaces its last copy of an inactive object with a fresh one, over and over.</summary>
public sealed class Dispenser : Component
{
    public SceneObject Original = null!;

    /// <summary>Seconds that each copy lasts.</summary>
    public float Interval = 1;
    public Vec3 Velocity;

    protected override void OnStart() => Run(Dispense());

    IEnumerator<Wait> Dispense()
    {
        while (true)
        {
            var copy = Original.Copy(Transform);
            copy.Active = true;
            copy.GetInChildren<Body>()!.Velocity = Velocity;
            yield return Wait.Seconds(Interval);
            copy.DestroyNow();
        }
    }
}
