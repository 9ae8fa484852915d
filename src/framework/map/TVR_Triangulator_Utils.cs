namespace Tavrin.Maps;

/// <summary>Cuts a simple polygon into triangles by clipping its ears one at a time.</summary>
public class TVR_Triangulator_Utils
{
    public List<Vec2> m_points;

    public TVR_Triangulator_Utils(List<Vec2> points) => m_points = [.. points];

    /// <summary>
    /// Three indices into <see cref="m_points"/> per triangle, each triangle clockwise. A polygon that is not simple
    /// gives the triangles found before the search gave up, in the order found.
    /// </summary>
    public int[] Triangulate()
    {
        var indices = new List<int>();
        int n = m_points.Count;
        if (n < 3)
            return [];

        // The remaining polygon, always counter-clockwise.
        var V = new int[n];
        bool counterClockwise = Area() > 0;
        for (int i = 0; i < n; i++)
            V[i] = counterClockwise ? i : n - 1 - i;

        int nv = n;
        int count = 2 * nv;
        for (int v = nv - 1; nv > 2; )
        {
            if (count-- <= 0)
                return [.. indices];

            int u = v;
            if (nv <= u)
                u = 0;
            v = u + 1;
            if (nv <= v)
                v = 0;
            int w = v + 1;
            if (nv <= w)
                w = 0;

            if (Snip(u, v, w, nv, V))
            {
                indices.Add(V[u]);
                indices.Add(V[v]);
                indices.Add(V[w]);
                for (int s = v, t = v + 1; t < nv; s++, t++)
                    V[s] = V[t];
                nv--;
                count = 2 * nv;
            }
        }

        indices.Reverse();
        return [.. indices];
    }

    /// <summary>Signed area, positive when the points run counter-clockwise.</summary>
    public float Area()
    {
        int n = m_points.Count;
        float area = 0;
        for (int p = n - 1, q = 0; q < n; p = q++)
        {
            Vec2 pval = m_points[p];
            Vec2 qval = m_points[q];
            area += pval.X * qval.Y - qval.X * pval.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Whether the corner at v is an ear: turning counter-clockwise, with no other vertex on or in it.</summary>
    public bool Snip(int u, int v, int w, int n, int[] V)
    {
        Vec2 A = m_points[V[u]];
        Vec2 B = m_points[V[v]];
        Vec2 C = m_points[V[w]];
        if (float.Epsilon > ((B.X - A.X) * (C.Y - A.Y)) - ((B.Y - A.Y) * (C.X - A.X)))
            return false;
        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w)
                continue;
            if (InsideTriangle(A, B, C, m_points[V[p]]))
                return false;
        }
        return true;
    }

    /// <summary>Whether P lies in the triangle ABC, edges and corners included.</summary>
    public bool InsideTriangle(Vec2 A, Vec2 B, Vec2 C, Vec2 P) =>
        ((C.X - B.X) * (P.Y - B.Y)) - ((C.Y - B.Y) * (P.X - B.X)) >= 0
        && ((A.X - C.X) * (P.Y - C.Y)) - ((A.Y - C.Y) * (P.X - C.X)) >= 0
        && ((B.X - A.X) * (P.Y - A.Y)) - ((B.Y - A.Y) * (P.X - A.X)) >= 0;
}
