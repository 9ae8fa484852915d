namespace Tavrin.AI;

/// <summary>Draws a field of view as a flat fan that obstacles cut short. It is only a picture: nothing sees with it.</summary>
public class fieldOfViewMeshSystem : Component
{
    public readonly record struct viewCastInfo(bool hit, Vec3 point, float dst, float angle);

    /// <summary>The two sides of an obstacle's edge. A side that was not found is zero.</summary>
    public readonly record struct edgeInfo(Vec3 pointA, Vec3 pointB);

    public bool fieldOfViewActive;
    public Color originalColor = Color.White;
    public Color alertColor = Color.Red;
    public float viewRadius;
    public float viewAngle;
    public bool useObstacleRaycast;
    public LayerMask obstacleMask;

    /// <summary>Rays per degree.</summary>
    public float meshResolution;
    public int edgeResolveIterations;

    /// <summary>Neighbouring rays whose lengths differ by more than this have an edge between them.</summary>
    public float edgeDstThreshold;

    /// <summary>The outline is pushed forward by this, into whatever cuts it.</summary>
    public float maskCutawayDst = 0.1f;
    public MeshRenderer mainMeshRenderer;

    readonly List<Vec3> viewPoints = [];
    Mesh viewMesh;

    protected override void OnStart()
    {
        if (!fieldOfViewActive)
        {
            Enabled = Object.Active = false;
            return;
        }

        mainMeshRenderer.Mesh = viewMesh = new() { Name = "View Mesh" };
        setRegularColor();
    }

    protected override void OnLateFrame()
    {
        if (!fieldOfViewActive)
            return;

        TraceOutline();
        FillMesh();
    }

    public void setMaterialColor(Color newColor) => mainMeshRenderer.Material.Color = newColor;

    public void setRegularColor() => setMaterialColor(originalColor);

    public void setAlertColor() => setMaterialColor(alertColor);

    public void setActiveState(bool state)
    {
        if (fieldOfViewActive)
            Object.Active = state;
    }

    /// <param name="globalAngle">Degrees to the right of the world's forward.</param>
    public viewCastInfo ViewCast(float globalAngle)
    {
        var (sin, cos) = MathF.SinCos(globalAngle * Maths.DegToRad);
        var (origin, direction) = (Transform.Position, new Vec3(sin, 0, cos));
        return
            useObstacleRaycast
            && Physics.Raycast(origin, direction, out var hit, viewRadius, obstacleMask, triggers: false)
            ? new(true, hit.Point, hit.Distance, globalAngle)
            : new(false, origin + direction * viewRadius, viewRadius, globalAngle);
    }

    public edgeInfo FindEdge(viewCastInfo minViewCast, viewCastInfo maxViewCast)
    {
        var (minAngle, maxAngle) = (minViewCast.angle, maxViewCast.angle);
        var (minPoint, maxPoint) = (Vec3.Zero, Vec3.Zero);
        for (int i = 0; i < edgeResolveIterations; i++)
        {
            var middle = ViewCast((minAngle + maxAngle) / 2);
            if (HaveEdgeBetween(minViewCast, middle))
                (maxAngle, maxPoint) = (middle.angle, middle.point);
            else
                (minAngle, minPoint) = (middle.angle, middle.point);
        }
        return new(minPoint, maxPoint);
    }

    bool HaveEdgeBetween(viewCastInfo a, viewCastInfo b) =>
        a.hit != b.hit || MathF.Abs(a.dst - b.dst) > edgeDstThreshold;

    void TraceOutline()
    {
        int steps = Math.Max(1, Maths.RoundToInt(viewAngle * meshResolution));
        float leftmost = Transform.EulerAngles.Y - viewAngle / 2;
        viewPoints.Clear();

        viewCastInfo previous = default;
        for (int i = 0; i <= steps; i++)
        {
            var cast = ViewCast(leftmost + viewAngle / steps * i);
            if (i > 0 && HaveEdgeBetween(previous, cast))
            {
                var (before, after) = FindEdge(previous, cast);
                if (before != Vec3.Zero)
                    viewPoints.Add(before);
                if (after != Vec3.Zero)
                    viewPoints.Add(after);
            }
            viewPoints.Add((previous = cast).point);
        }
    }

    /// <summary>The arrays only grow. Spare vertices pile up on the last point, where their triangles have no area.</summary>
    void FillMesh()
    {
        if (viewMesh.Vertices.Length <= viewPoints.Count)
            GrowMesh(viewPoints.Count + 1);

        var vertices = viewMesh.Vertices;
        for (int i = 1; i < vertices.Length; i++)
            vertices[i] =
                Transform.PointToLocal(viewPoints[Math.Min(i, viewPoints.Count) - 1]) + Vec3.Forward * maskCutawayDst;
        viewMesh.Apply();
    }

    void GrowMesh(int vertexCount)
    {
        viewMesh.Vertices = new Vec3[vertexCount];
        viewMesh.Triangles =
        [
            .. Enumerable.Range(0, vertexCount - 2).SelectMany(static k => new[] { 0, k + 1, k + 2 }),
        ];
    }
}
