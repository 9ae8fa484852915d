/*
 * Keeps a cast as two points, an origin and an end, each of which may be stored in the space of
 * its own parent transform. Direction and distance are worked out from the two world points at
 * each call, so a cast follows, turns and stretches with its parents without being aimed again.
 * The base class aims, measures and casts a thin ray; the sphere variant overrides casting and
 * drawing and adds a radius that scales with the origin's parent. That parent has to be set before
 * the radius, which is stored relative to its scale.
 */
namespace Tavrin.SceneTools;

/// <summary>Casts whose ends may ride on moving transforms, kept as objects so they can be aimed once and cast often.</summary>
public static class Raycasting
{
    public enum CastMode
    {
        RayCast = 0,
        SphereCast = 1,
    }

    /// <summary>A point held in a parent's space when it has one, else in the world.</summary>
    public class PositionRelative
    {
        /// <summary>
        /// Local to the parent when there is one, otherwise a world point. Assigning parent
        /// directly gives the same numbers a new meaning, while setParent converts them.
        /// </summary>
        public Vec3 position;
        public Transform parent;

        public PositionRelative(Vec3 position) => this.position = position;

        public PositionRelative(Vec3 position, Transform parent)
        {
            // The parent has to be in place first, because setWorldPosition converts into the
            // space of the current parent.
            this.parent = parent;
            setWorldPosition(position);
        }

        /// <summary>
        /// A stored (1, 0, 0) under an unrotated, unscaled parent at (10, 0, 0) gives (11, 0, 0),
        /// and (21, 0, 0) once that parent has moved to (20, 0, 0).
        /// </summary>
        public Vec3 getWorldPosition() => parent != null ? parent.PointToWorld(position) : position;

        public Vec3 getLocalPosition() => position;

        public Transform getParent() => parent;

        public void setWorldPosition(Vec3 point) => position = parent != null ? parent.PointToLocal(point) : point;

        public void setLocalPosition(Vec3 point) => position = point;

        public void setParent(Transform newParent)
        {
            // The world position is read under the old parent before the swap, so the point keeps
            // its place in the world. A null parent turns it back into a plain world point.
            var world = getWorldPosition();
            parent = newParent;
            setWorldPosition(world);
        }
    }

    public abstract class Cast
    {
        public PositionRelative origin;
        public PositionRelative end;

        protected Cast()
            : this(Vec3.Zero, Vec3.Zero) { }

        /// <summary>
        /// The direction and distance are not kept, just the end they lead to: origin (0, 0, 0),
        /// direction (0, 0, 2) and distance 5 store the end (0, 0, 5).
        /// </summary>
        protected Cast(Vec3 origin, Vec3 direction, float distance)
            : this(origin, origin + direction.Normalized * distance) { }

        protected Cast(Vec3 origin, Vec3 end)
        {
            this.origin = new(origin);
            this.end = new(end);
        }

        protected Cast(Vec3 origin, Vec3 direction, float distance, Transform parentOrigin, Transform parentEnd)
            : this(origin, origin + direction.Normalized * distance, parentOrigin, parentEnd) { }

        protected Cast(Vec3 origin, Vec3 end, Transform parentOrigin, Transform parentEnd)
        {
            this.origin = new(origin, parentOrigin);
            this.end = new(end, parentEnd);
        }

        public Vec3 getOrigin() => origin.getWorldPosition();

        public Vec3 getEnd() => end.getWorldPosition();

        /// <summary>
        /// Not normalized: its length is the reach of the cast, which getDistance reads.
        /// </summary>
        public Vec3 getDirection() => getEnd() - getOrigin();

        public float getDistance() => getDirection().Length;

        public void setOrigin(Vec3 point) => origin.setWorldPosition(point);

        public void setEnd(Vec3 point) => end.setWorldPosition(point);

        public void setParentOrigin(Transform parent) => origin.setParent(parent);

        public void setParentEnd(Transform parent) => end.setParent(parent);

        /// <summary>
        /// Moves the end along the present direction and leaves the origin alone, so the two points
        /// must differ beforehand.
        /// </summary>
        public void setDistance(float distance) => setEnd(getOrigin() + getDirection().Normalized * distance);

        public virtual bool castRay(out RayHit hitInfo, LayerMask layerMask, bool hitTriggers = false) =>
            Physics.Raycast(getOrigin(), getDirection(), out hitInfo, getDistance(), layerMask, hitTriggers);

        public virtual RayHit[] castRayAll(LayerMask layerMask, bool hitTriggers = false)
        {
            var hits = new List<RayHit>();
            Physics.RaycastAll(getOrigin(), getDirection(), hits, getDistance(), layerMask, hitTriggers);
            return [.. hits];
        }

        public virtual void draw(Color col, float duration = 0) =>
            DebugShapes.DrawLine(getOrigin(), getEnd(), col, duration);
    }

    public class RayCast : Cast
    {
        public RayCast() { }

        public RayCast(Vec3 origin, Vec3 direction, float distance)
            : base(origin, direction, distance) { }

        public RayCast(Vec3 origin, Vec3 end)
            : base(origin, end) { }

        public RayCast(Vec3 origin, Vec3 direction, float distance, Transform parentOrigin, Transform parentEnd)
            : base(origin, direction, distance, parentOrigin, parentEnd) { }

        public RayCast(Vec3 origin, Vec3 end, Transform parentOrigin, Transform parentEnd)
            : base(origin, end, parentOrigin, parentEnd) { }
    }

    public class SphereCast : Cast
    {
        /// <summary>In the origin parent's scale when the origin rides on one.</summary>
        public float radius = 1;

        public SphereCast() { }

        public SphereCast(float radius) => this.radius = radius;

        public SphereCast(Vec3 origin, Vec3 direction, float distance, float radius)
            : base(origin, direction, distance) => this.radius = radius;

        /// <summary>
        /// Two vectors and a number mean origin, end and radius here, while the same argument types
        /// in RayCast mean origin, direction and distance.
        /// </summary>
        public SphereCast(Vec3 origin, Vec3 end, float radius)
            : base(origin, end) => this.radius = radius;

        public SphereCast(
            Vec3 origin,
            Vec3 direction,
            float distance,
            float radius,
            Transform parentOrigin,
            Transform parentEnd
        )
            : base(origin, direction, distance, parentOrigin, parentEnd) => setRadius(radius);

        /// <summary>
        /// The base constructor has already set the origin's parent, so setRadius can divide the
        /// world radius given here by that parent's scale.
        /// </summary>
        public SphereCast(Vec3 origin, Vec3 end, float radius, Transform parentOrigin, Transform parentEnd)
            : base(origin, end, parentOrigin, parentEnd) => setRadius(radius);

        /// <summary>
        /// Z stands for the whole scale, so the other axes of an unevenly scaled parent have no
        /// effect on the radius.
        /// </summary>
        float ParentScale => origin.parent != null ? origin.parent.Scale.Z : 1;

        public float getRadius() => radius * ParentScale;

        /// <summary>
        /// Takes a world radius: 1 under a parent of scale 2 is stored as 0.5. getRadius then gives
        /// 1 again, or 2 if the parent grows to scale 4.
        /// </summary>
        public void setRadius(float value) => radius = value / ParentScale;

        public override bool castRay(out RayHit hitInfo, LayerMask layerMask, bool hitTriggers = false) =>
            Physics.SphereCast(
                getOrigin(),
                getRadius(),
                getDirection(),
                out hitInfo,
                getDistance(),
                layerMask,
                hitTriggers
            );

        public override RayHit[] castRayAll(LayerMask layerMask, bool hitTriggers = false)
        {
            var hits = new List<RayHit>();
            Physics.SphereCastAll(
                getOrigin(),
                getRadius(),
                getDirection(),
                hits,
                getDistance(),
                layerMask,
                hitTriggers
            );
            return [.. hits];
        }

        public override void draw(Color col, float duration = 0) =>
            DebugShapes.DrawSphereRay(getOrigin(), getEnd(), getRadius(), 5, col, duration);
    }
}
