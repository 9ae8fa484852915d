namespace Tavrin.Engine;

/// <summary>An upright rectangle in the x-y plane. It blocks nothing: it only reports entering, and only other rectangles.</summary>
public sealed class Collider2D : Component
{
    public Vec2 Center { get; set; }
    public Vec2 Size { get; set; } = Vec2.One;
    public bool IsTrigger { get; set; }

    internal Rect Area
    {
        get
        {
            var size = Vec3.Abs(Size.WithZ() * Transform.Scale).XY;
            return new(Transform.PointToWorld(Center.WithZ()).XY - size / 2, size);
        }
    }

    internal override void Attach() => Object.App.PhysicsWorld.Flat.Add(this);

    internal override void Detach() => Object.App.PhysicsWorld.Flat.Remove(this);
}
