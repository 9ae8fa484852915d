namespace Tavrin.Core;

public static class SceneItemExtensions
{
    /// <summary>Activates or deactivates an optional object, or the object of an optional component.</summary>
    public static void Show(this SceneItem item, bool shown)
    {
        if (item != null)
            item.Object.Active = shown;
    }

    public static void Show(this List<SceneObject> objects, bool shown)
    {
        foreach (var item in objects)
            item.Show(shown);
    }

    /// <summary>The rotation that stands a transform on a surface with this normal, keeping its right as far as it can.</summary>
    public static Quat AlignedTo(this Transform transform, Vec3 normal) =>
        Quat.LookRotation(
            Vec3.Cross(transform.Right, normal) is var forward && forward != Vec3.Zero ? forward : transform.Forward,
            normal
        );

    /// <summary>This frame's share of a turn toward a local rotation, closing that part of the gap per second.</summary>
    public static void EaseLocalRotation(this Transform transform, Quat target, float speed) =>
        transform.LocalRotation = Quat.Lerp(transform.LocalRotation, target, Time.Delta * speed);

    /// <summary>The null-coalescing that also sees through destroyed items.</summary>
    public static T Or<T>(this T item, T fallback)
        where T : SceneItem => item != null ? item : fallback;
}
