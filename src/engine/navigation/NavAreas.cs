namespace Tavrin.Engine;

/// <summary>Ground and links belong to an area from 0 to 31, and a query takes a mask with a bit for each area it may use.</summary>
public static class NavAreas
{
    public const int Walkable = 0;

    /// <summary>Stands in the way, but is never walked on.</summary>
    public const int NotWalkable = 1;
    public const int Jump = 2;

    /// <summary>The mask of every area.</summary>
    public const int All = -1;

    internal static bool Allows(int mask, int area) => (mask >> area & 1) != 0;
}
