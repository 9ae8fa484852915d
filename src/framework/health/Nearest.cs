namespace Tavrin.Health;

static class Nearest
{
    /// <summary>The first of the items nearest to a point, or -1. Those without a place are passed over.</summary>
    public static int IndexOfNearest<T>(this List<T> items, Vec3 point, Func<T, Transform> placeOf)
    {
        var (nearest, least) = (-1, float.PositiveInfinity);
        for (int i = 0; i < items.Count; i++)
        {
            var place = placeOf(items[i]);
            if (place != null && Vec3.Distance(place.Position, point) is var distance && distance < least)
                (nearest, least) = (i, distance);
        }
        return nearest;
    }

    public static Transform NearestPlace<T>(this List<T> items, Vec3 point, Func<T, Transform> placeOf) =>
        items.IndexOfNearest(point, placeOf) is >= 0 and var index ? placeOf(items[index]) : null;
}
