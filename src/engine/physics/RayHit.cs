namespace Tavrin.Engine;

/// <summary>What a ray or a cast met. After a miss, everything is null or zero.</summary>
public readonly record struct RayHit(Collider Collider, Vec3 Point, Vec3 Normal, float Distance)
{
    /// <summary>The collider's own object, which may lie below its body's.</summary>
    public SceneObject Object => Collider == null ? null! : Collider.Object;

    /// <summary>The collider's own transform, which may lie below its body's.</summary>
    public Transform Transform => Collider == null ? null! : Collider.Transform;

    public Body? Body => Collider == null ? null : Collider.Body;
}
